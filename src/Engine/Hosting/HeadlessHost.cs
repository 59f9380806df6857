using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Hosting;

/// <summary>
/// Runs the game without a window, for tests and simulations: frames of exactly 1/60 s, a fake device
/// clock that moves with the frames, an in-memory preference store, and scripted pointer and keys.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    /// <summary>The length of each stepped frame; <see cref="FrameTime"/> unless a test runs at another frame rate.</summary>
    public float FrameSeconds { get; set; } = FrameTime;

    private readonly HashSet<Key> keys = new();
    private readonly Func<Key, bool> isKeyHeld;
    private Vector2 pointer;
    private bool pointerHeld;
    private bool pointerPressed;
    private float scroll;

    public HeadlessHost(SceneBuildList buildList, MemoryPreferenceBackend? preferences = null, FakeClock? clock = null, int screenWidth = 1280, int screenHeight = 720)
    {
        isKeyHeld = keys.Contains;
        Backend = preferences ?? new MemoryPreferenceBackend();
        Clock = clock ?? new FakeClock();
        global::Rerodazuvev.Engine.Hosting.DeviceLanguage.Current = string.Empty;
        global::Rerodazuvev.Engine.Hosting.DeviceLanguage.Asked = string.Empty;
        Screen.Width = screenWidth;
        Screen.Height = screenHeight;
        Host = new GameHost(buildList, Backend, Clock);
    }

    /// <summary>A host with a single scene built by <paramref name="build"/> (engine tests).</summary>
    public static HeadlessHost ForScene(SceneBuilder build, MemoryPreferenceBackend? preferences = null, FakeClock? clock = null)
    {
        var list = new SceneBuildList().Add("Test", build);
        var host = new HeadlessHost(list, preferences, clock);
        host.Start(0);
        return host;
    }

    /// <summary>A host with an empty scene: tests build their objects directly.</summary>
    public static HeadlessHost Empty() => ForScene(_ => { });

    public GameHost Host { get; }

    /// <summary>The language the device is set to, as the platform names it ("de_DE.UTF-8"); a new host has none.</summary>
    public string DeviceLanguage
    {
        get => global::Rerodazuvev.Engine.Hosting.DeviceLanguage.Current;
        set => global::Rerodazuvev.Engine.Hosting.DeviceLanguage.Current = value;
    }
    public MemoryPreferenceBackend Backend { get; }
    public FakeClock Clock { get; }
    public World World => Host.World;
    public PreferenceStore Preferences => Host.Preferences;
    public SceneManager Scenes => Host.Scenes;
    public ServiceRegistry Services => Host.Services;
    public TimeState Time => Host.Time;

    /// <summary>
    /// Turns the developer shortcuts on for this host's run (tests that use them). Off in every new host,
    /// as in a player's game, so it never carries over from one run to the next.
    /// </summary>
    public bool DeveloperKeys
    {
        get => Host.Input.DeveloperKeys;
        set => Host.Input.DeveloperKeys = value;
    }

    /// <summary>Whether the device clock moves with the frames (true, as on a device).</summary>
    public bool ClockFollowsFrames { get; set; } = true;

    /// <summary>Called after every frame, before the end-of-frame step (a place for checks or screenshots).</summary>
    public Action? OnDraw { get; set; }

    public void Start(int sceneIndex) => Host.Start(sceneIndex);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.MakeCurrent();
            Host.Input.BeginFrame(pointer, pointerHeld, isKeyHeld, scroll, pointerPressed);
            pointerPressed = false;
            scroll = 0f;
            if (ClockFollowsFrames) Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Host.RunFrame(FrameSeconds, OnDraw);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time passed.</summary>
    public void AdvanceSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails with a readable message after <paramref name="timeoutSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds, string awaited)
    {
        int limit = (int)Math.Ceiling(timeoutSeconds / FrameSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
        }
        if (condition()) return;
        throw new TimeoutException($"Waited {timeoutSeconds:0.##} s of game time for {awaited}; it did not happen (frame {Host.Time.FrameCount}, game time {Host.Time.GameTime:0.###} s).");
    }

    // ---- scripted input ----------------------------------------------------------------------

    public void PointerTo(Vector2 position) => pointer = position;

    public void PressPointer(Vector2 position)
    {
        pointer = position;
        pointerHeld = true;
    }

    public void ReleasePointer() => pointerHeld = false;

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and keeps holding.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        PressPointer(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }
    }

    /// <summary>
    /// Press and release at one point between two frames, as a quick touchpad tap arrives: the game sees
    /// the press in the next frame and the release in the one after (two frames).
    /// </summary>
    public void Tap(Vector2 position)
    {
        pointer = position;
        pointerPressed = true;
        pointerHeld = false;
        Step(2);
    }

    /// <summary>Press and release at one point (two frames).</summary>
    public void Click(Vector2 position)
    {
        PressPointer(position);
        Step();
        ReleasePointer();
        Step();
    }

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (fractions for smooth scrolling) in the next frame, then steps it.</summary>
    public void Scroll(float notches)
    {
        scroll = notches;
        Step();
    }

    public void HoldKey(Key key) => keys.Add(key);
    public void ReleaseKey(Key key) => keys.Remove(key);

    public void TapKey(Key key)
    {
        keys.Add(key);
        Step();
        keys.Remove(key);
        Step();
    }

    /// <summary>The game goes to the background for <paramref name="away"/> (device clock moves on) and comes back.</summary>
    public void GoToBackground(TimeSpan away)
    {
        Host.SetFocus(false);
        Clock.Advance(away);
        Host.SetFocus(true);
    }
}
