using System.Diagnostics;
using Raylib_cs;
using Rerodazuvev.Desktop.Input;
using Rerodazuvev.Desktop.Options;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Hosting.Replays;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Camera = Rerodazuvev.Engine.Rendering.Camera;

namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// Runs the game in the window: each frame feeds input to the host, runs its frame, and draws the 3D
/// scene, the world texts and the UI. Losing focus runs the game's focus-lost path; the end of the run is
/// <see cref="GameSession"/>'s, which saves.
/// </summary>
public sealed class FrameLoop : IDisposable
{
    private readonly GameWindow window;
    private readonly GameHost host;
    private readonly DesktopOptions options;
    private readonly RaylibInput input = new();
    private readonly SceneIndex index = new();
    private readonly TextureCache textures = new();
    private readonly FontSet fonts;
    private readonly SceneRenderer scene;
    private readonly UiDrawer ui;
    private readonly WorldTextDrawer worldTexts;
    private readonly Action draw;
    private readonly PictureTarget scaledScene = new(smooth: true);
    private readonly PictureTarget backdrop = new(smooth: false);
    private readonly StillBackdrop still = new();
    private readonly PictureTarget wholeFrame = new(smooth: false);
    private readonly StillBackdrop stillFrame = new();
    private readonly bool softwareRenderer;
    private float loggedScale = 1f;
    private int trianglesDrawn;
    private bool lastFrame;
    private bool screenshotTried;
    private readonly FrameStatistics statistics = new();
    private AutoplayPilot? pilot;
    private string? stuckPicture;

    public FrameLoop(GameWindow window, GameHost host, DesktopOptions options, string? fontPath)
    {
        this.window = window;
        this.host = host;
        this.options = options;
        fonts = new FontSet(fontPath);
        TextMeasurer.Current = fonts;
        scene = new SceneRenderer(index, textures);
        ui = new UiDrawer(textures, fonts);
        worldTexts = new WorldTextDrawer(index, fonts);
        host.World.AddSystem(index);
        softwareRenderer = GraphicsRenderer.IsSoftware(window.Renderer);
        draw = DrawFrame;
    }

    /// <summary>Lets the autoplayer play (<c>--autoplay</c>); a stuck run's picture goes to <paramref name="stuckPicturePath"/>.</summary>
    /// <param name="picturesDirectory">Where a picture of the first milestone of each kind goes.</param>
    public void StartAutoplay(string stuckPicturePath, string picturesDirectory)
    {
        pilot = new AutoplayPilot(host, options.DeclineOffers);
        stuckPicture = stuckPicturePath;
        autoplayPictures = picturesDirectory;
    }

    private string? autoplayPictures;

    private ReplayRecorder? recorder;
    private SteppedClock? recordClock;
    private Replay? replay;
    private FakeClock? replayClock;

    /// <summary>Records every frame of the run (<c>--record</c>); the clock is read once at each frame's start.</summary>
    public void Record(ReplayRecorder to, SteppedClock clock)
    {
        recorder = to;
        recordClock = clock;
    }

    /// <summary>Plays <paramref name="recording"/> instead of the window's input (<c>--replay</c>); the run ends with its last frame.</summary>
    public void Play(Replay recording, FakeClock clock)
    {
        replay = recording;
        replayClock = clock;
    }

    /// <summary>How many recorded frames were played, and whether that was all of them.</summary>
    public int ReplayedFrames { get; private set; }
    public bool ReplayFinished => replay is not null && ReplayedFrames == replay.Frames.Count;

    /// <summary>Asked once a frame whether to end the run as if the window were closed.</summary>
    public Func<bool>? StopRequested { get; set; }

    /// <summary>Whether the screenshot asked for was written.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>Frames per second over the whole run (after the first second of warm-up).</summary>
    public double MeasuredFps { get; private set; }

    public void Run()
    {
        int frame = 0;
        var clock = Stopwatch.StartNew();
        double warmStart = -1;
        int warmFrames = 0;
        Screen.Width = window.Width;
        Screen.Height = window.Height;
        while (!window.CloseRequested && !host.QuitRequested && StopRequested?.Invoke() != true)
        {
            if (replay is not null && ReplayedFrames >= replay.Frames.Count) break;
            float dt = frame == 0 ? 1f / 60f : Raylib.GetFrameTime();
            window.FollowTargetFrameRate(host.Time.TargetFrameRate);
            frame++;
            lastFrame = options.Frames is int n && frame >= n;
            if (options.BenchFrames is int benchFrames) lastFrame |= bench.Counting && bench.Measured + 1 >= benchFrames;
            statistics.Begin();
            if (replay is not null) PlayRecordedFrame();
            else
            {
                recordClock?.Step();
                Screen.Width = window.Width;
                Screen.Height = window.Height;
                host.SetFocus(window.HasFocus);
                bool toggleFullscreen = false;
                if (pilot?.Fill() != true)
                {
                    input.Fill(host.Input, Screen.Height);
                    toggleFullscreen = input.FullscreenToggleAsked;
                }
                recorder?.Frame(ReplayFrames.Capture(host, dt));
                host.RunFrame(dt, draw);
                // The window's new size is the next frame's.
                if (toggleFullscreen) window.ToggleFullscreen();
            }
            statistics.EndFrame(trianglesDrawn);
            if (options.BenchFrames is not null && bench.Step(host.World))
            {
                // The frames so far were loading and warm-up: measure from here.
                statistics.Reset();
            }

            double now = clock.Elapsed.TotalSeconds;
            if (now >= 1.0)
            {
                if (warmStart < 0) warmStart = now;
                else warmFrames++;
                if (now > warmStart && warmFrames > 0) MeasuredFps = warmFrames / (now - warmStart);
            }
            if (lastFrame) break;
        }
        if (options.Screenshot is not null && !screenshotTried)
            Log.Warning("The window closed before the last frame; no screenshot was saved.");
        if (options.BenchFrames is not null) ReportBench();
        else if (options.Unlimited || options.ShowFps)
        {
            Log.Info($"Drew {frame} frames; {MeasuredFps:0.0} frames per second after warm-up; last frame: {scene.PartsDrawn} parts, {scene.PartsRebuilt} rebuilt, {scene.DrawCalls} draw calls.");
            Log.Info($"Frame time, {statistics.Summary()}; renderer '{window.Renderer ?? "unknown"}', multisampling {(window.Multisampled ? "on" : "off")}.");
        }
    }

    private readonly BenchWindow bench = new();

    private void ReportBench()
    {
        if (!bench.Counting)
        {
            Log.Warning("The window closed before the measured frames began.");
            return;
        }
        double fps = bench.Measured / bench.Seconds;
        var line = $"bench: {bench.Measured} frames at {window.Width} x {window.Height}, {fps:0.0} fps; {statistics.Summary()}; render scale "
            + $"{RenderScale.Choose(options.RenderScale, softwareRenderer, window.Width, window.Height):0.##}; renderer '{window.Renderer ?? "unknown"}'";
        Console.WriteLine(line);
        Log.Info(line);
    }

    private void PlayRecordedFrame()
    {
        var recorded = replay!.Frames[ReplayedFrames++];
        // The recorded size drives the game; the window follows it where the screen allows.
        if (recorded.Width != window.Width || recorded.Height != window.Height) Raylib.SetWindowSize(recorded.Width, recorded.Height);
        ReplayFrames.Run(host, replayClock!, recorded, draw);
    }

    private void DrawFrame()
    {
        int w = window.Width, h = window.Height;
        statistics.Mark(FrameStatistics.Phase.Update);
        trianglesDrawn = 0;
        ui.Collect(host.World);
        int commands = ui.Commands.Length;
        var cover = ScreenCover.Find(ui.Commands, w, h);
        float scale = RenderScale.Choose(options.RenderScale, softwareRenderer, w, h);
        if (scale != loggedScale) LogRenderScale(scale, w, h);
        Raylib.BeginDrawing();
        if (cover.Opaque)
        {
            // A full-window screen hides the scene and everything drawn before it, and covers every pixel.
            still.Forget();
            stillFrame.Forget();
            statistics.Mark(FrameStatistics.Phase.Scene);
            ui.ExecuteRange(cover.Index, commands);
        }
        else if (cover.Found) DrawUnderDimmer(cover, w, h, scale, commands);
        else
        {
            still.Forget();
            stillFrame.Forget();
            Raylib.ClearBackground(ColorPacking.ToRaylib(RenderSettings.SkyBottomColor));
            DrawWorld(w, h, scale);
            ui.ExecuteRange(0, commands);
        }
        if (pilot is { Active: true }) DrawAutoplayPointer(h);
        if (recorder is not null || replay is not null) DrawRecordingMark(w);
        if (pilot?.StuckReport is not null && stuckPicture is not null)
        {
            SavePicture(stuckPicture);
            stuckPicture = null;
        }
        if (pilot?.TakePendingPicture() is { } name && autoplayPictures is not null) SavePicture(Path.Combine(autoplayPictures, name + ".png"));
        if (options.ShowFps)
        {
            var text = $"{Raylib.GetFPS()} fps  {scene.PartsDrawn} parts  {scene.DrawCalls} draws";
            fonts.Draw(text, new System.Numerics.Vector2(9, h - 29), 20, new Raylib_cs.Color(0, 0, 0, 160));
            fonts.Draw(text, new System.Numerics.Vector2(8, h - 30), 20, Raylib_cs.Color.White);
        }
        if (lastFrame && options.Screenshot is string path) SaveScreenshot(path);
        Rlgl.DrawRenderBatchActive();
        statistics.Mark(FrameStatistics.Phase.Overlay);
        Raylib.EndDrawing();
        statistics.Mark(FrameStatistics.Phase.Present);
    }

    /// <summary>
    /// A frame with a panel's dimmer over the whole window. What lies under the dimmer is kept (copied off the
    /// window as it was drawn) once it holds still (see <see cref="StillBackdrop"/>), and then copied back instead
    /// of drawn; while nothing in front of the dimmer changes either (no button pressed, no countdown), the whole
    /// frame is kept and copied back the same way.
    /// </summary>
    private void DrawUnderDimmer(ScreenCover cover, int w, int h, float scale, int commands)
    {
        int under = BackdropUnder(cover, w, h, scale);
        var step = still.Decide(under);
        if (step == StillBackdrop.Step.DrawLive)
        {
            stillFrame.Forget();
            Raylib.ClearBackground(ColorPacking.ToRaylib(RenderSettings.SkyBottomColor));
            DrawWorld(w, h, scale);
            ui.ExecuteRange(0, commands);
            return;
        }
        if (step == StillBackdrop.Step.Keep)
        {
            Raylib.ClearBackground(ColorPacking.ToRaylib(RenderSettings.SkyBottomColor));
            DrawWorld(w, h, scale);
            ui.ExecuteRange(0, cover.Index + 1);
            backdrop.CopyFromWindow(w, h);
            still.Kept(under);
        }
        else backdrop.CopyToWindow();
        statistics.Mark(FrameStatistics.Phase.Scene);

        var hash = new HashCode();
        hash.Add(under);
        BackdropSignature.Add(ref hash, ui.Commands[(cover.Index + 1)..commands]);
        int whole = hash.ToHashCode();
        var frameStep = stillFrame.Decide(whole);
        if (frameStep == StillBackdrop.Step.ShowKept)
        {
            wholeFrame.CopyToWindow();
            return;
        }
        ui.ExecuteRange(cover.Index + 1, commands);
        if (frameStep != StillBackdrop.Step.Keep) return;
        wholeFrame.CopyFromWindow(w, h);
        stillFrame.Kept(whole);
    }

    /// <summary>
    /// The 3D scene and the world texts. Below full scale the scene is drawn smaller off screen and stretched
    /// over the window; the world texts are drawn at the window's resolution either way.
    /// </summary>
    private void DrawWorld(int w, int h, float scale)
    {
        double time = Engine.Timing.Time.RealtimeSinceStartup;
        if (scale < 1f)
        {
            var (sw, sh) = RenderScale.Scaled(w, h, scale);
            scaledScene.Begin(sw, sh);
            Raylib.ClearBackground(ColorPacking.ToRaylib(RenderSettings.SkyBottomColor));
            scene.Draw(host.World, sw, sh, time);
            scaledScene.End();
            scaledScene.DrawStretched(w, h);
        }
        else scene.Draw(host.World, w, h, time);
        trianglesDrawn = scene.TrianglesDrawn;
        statistics.Mark(FrameStatistics.Phase.Scene);
        // The UI's commands were gathered first, so the world's labels can keep clear of what it draws over them.
        worldTexts.Draw(h, host.World.GetSystem<UISystem>());
    }

    /// <summary>What the picture under a dimmer is made of: the 2D commands up to it, the world texts, the camera and the sizes.</summary>
    private int BackdropUnder(ScreenCover cover, int w, int h, float scale)
    {
        var hash = new HashCode();
        BackdropSignature.Add(ref hash, ui.Commands[..(cover.Index + 1)]);
        worldTexts.AddTo(ref hash);
        hash.Add(w);
        hash.Add(h);
        hash.Add(scale);
        if (Camera.Main is { } cam)
        {
            hash.Add(cam.Transform.Position);
            hash.Add(cam.Transform.Rotation);
            hash.Add(cam.FieldOfView);
            hash.Add(cam.Near);
            hash.Add(cam.Far);
            hash.Add(CameraShake.Offset(Engine.Timing.Time.RealtimeSinceStartup));
        }
        return hash.ToHashCode();
    }

    private void LogRenderScale(float scale, int w, int h)
    {
        bool chosen = options.RenderScale is null;
        if (scale < 1f)
        {
            var (sw, sh) = RenderScale.Scaled(w, h, scale);
            Log.Info($"Drawing the 3D scene at {sw} × {sh} for the {w} × {h} window (render scale {scale:0.##}"
                + (chosen ? ", chosen for the software renderer; --render-scale 1 turns it off)." : ")."));
        }
        else if (loggedScale < 1f) Log.Info($"Drawing the 3D scene at the window's full {w} × {h}.");
        loggedScale = scale;
    }

    /// <summary>The autoplayer's finger: a ring where its pointer is, filled while pressed, and what it is doing.</summary>
    private void DrawAutoplayPointer(int h)
    {
        var (at, pressed) = pilot!.Pointer(h);
        var ring = new Raylib_cs.Color(255, 80, 60, 230);
        if (pressed) Raylib.DrawCircleV(at, 16, new Raylib_cs.Color(255, 80, 60, 140));
        Raylib.DrawRing(at, 14, 19, 0, 360, 32, ring);
        var text = "AUTOPLAY: " + pilot.Player.Doing;
        // Under the gold counter, clear of the HUD's top row.
        fonts.Draw(text, new System.Numerics.Vector2(25, 121), 22, new Raylib_cs.Color(0, 0, 0, 160));
        fonts.Draw(text, new System.Numerics.Vector2(24, 120), 22, Raylib_cs.Color.White);
    }

    /// <summary>A small mark at the top of the window, in the middle (clear of the counters and the ad banner), while a run is recorded or played back.</summary>
    private void DrawRecordingMark(int w)
    {
        bool recording = recorder is not null;
        var text = recording ? "REC" : "REPLAY";
        float x = w / 2f - 30;
        Raylib.DrawCircleV(new System.Numerics.Vector2(x, 22), 8, recording ? new Raylib_cs.Color(230, 40, 40, 230) : new Raylib_cs.Color(60, 140, 255, 230));
        fonts.Draw(text, new System.Numerics.Vector2(x + 15, 11), 20, new Raylib_cs.Color(0, 0, 0, 160));
        fonts.Draw(text, new System.Numerics.Vector2(x + 14, 10), 20, Raylib_cs.Color.White);
    }

    private void SaveScreenshot(string path)
    {
        screenshotTried = true;
        ScreenshotSaved = SavePicture(path);
    }

    /// <summary>Writes the frame drawn so far to a PNG; false (with a log line) when it cannot.</summary>
    private static bool SavePicture(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        try { if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the screenshot to '{full}': {LogText.Reason(e)}.");
            return false;
        }
        if (FileKind.Of(full) is FileKind.Kind.Folder or FileKind.Kind.Other)
        {
            Log.Error($"Could not save the screenshot to '{full}': it is not a plain file.");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to '{full}'.");
        else Log.Error($"Could not save the screenshot to '{full}'.");
        return ok;
    }

    public void Dispose()
    {
        scaledScene.Dispose();
        backdrop.Dispose();
        wholeFrame.Dispose();
        scene.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
