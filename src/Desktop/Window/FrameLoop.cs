using System.Diagnostics;
using Raylib_cs;
using Rerodazuvev.Desktop.Input;
using Rerodazuvev.Desktop.Options;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Hosting.Replays;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;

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
            statistics.EndFrame(scene.TrianglesDrawn);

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
        if (options.Unlimited || options.ShowFps)
        {
            Log.Info($"Drew {frame} frames; {MeasuredFps:0.0} frames per second after warm-up; last frame: {scene.PartsDrawn} parts, {scene.PartsRebuilt} rebuilt, {scene.DrawCalls} draw calls.");
            Log.Info($"Frame time, {statistics.Summary()}; renderer '{window.Renderer ?? "unknown"}', multisampling {(window.Multisampled ? "on" : "off")}.");
        }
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
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ColorPacking.ToRaylib(RenderSettings.SkyBottomColor));
        scene.Draw(host.World, w, h, Engine.Timing.Time.RealtimeSinceStartup);
        statistics.Mark(FrameStatistics.Phase.Scene);
        // The UI's commands first, so the world's labels can keep clear of what it draws over them.
        ui.Collect(host.World);
        worldTexts.Draw(h, host.World.GetSystem<UISystem>());
        ui.DrawCollected();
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
        scene.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
