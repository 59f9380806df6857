using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Hosting;

/// <summary>
/// Runs the game's frames. The desktop window and the headless host both drive one of these:
/// set the input, call <see cref="RunFrame"/> with the real time that passed, and draw in its callback.
/// </summary>
public sealed class GameHost
{
    [ProcessWide("what every run starts with; registered at set-up")]
    private static readonly List<Action> runResets = new();
    [ProcessWide("the assemblies whose statics every run resets; registered at set-up")]
    private static readonly HashSet<System.Reflection.Assembly> resetAssemblies = new();
    private bool started;

    public GameHost(SceneBuildList buildList, IPreferenceBackend preferences, IClock clock)
    {
        World = new World();
        Time = new TimeState();
        Input = new InputState();
        Clock = clock;
        Preferences = new PreferenceStore(preferences, WriterFor(preferences));
        Scenes = new SceneManager(World, buildList);
        Services = new ServiceRegistry();
        MakeCurrent();
    }

    // A memory store costs nothing to write, and tests read what it holds right after a frame.
    private static IPreferenceWriter WriterFor(IPreferenceBackend backend) =>
        backend is MemoryPreferenceBackend ? new ImmediatePreferenceWriter(backend) : new BackgroundPreferenceWriter(backend);

    public World World { get; }
    public TimeState Time { get; }
    public InputState Input { get; }
    public IClock Clock { get; }
    public PreferenceStore Preferences { get; }
    public SceneManager Scenes { get; }
    public ServiceRegistry Services { get; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>The game asked to end (<see cref="Application.Quit"/>): the window ends the run as if it were closed.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the platform to end the run the way closing the window does (the leave path, the last save).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Whether the platform can restart the game recording a bug report (the desktop window can).</summary>
    public bool CanRecord { get; set; }

    /// <summary>Where this run is recorded for a bug report, or null when it is not.</summary>
    public string? RecordingPath { get; set; }

    /// <summary>The game asked to be restarted recording (<see cref="Application.RecordBugReport"/>); the run ends as for a quit.</summary>
    public bool RecordingRequested { get; private set; }

    public void RequestRecording()
    {
        if (!CanRecord || RecordingPath is not null) return;
        RecordingRequested = true;
        QuitRequested = true;
    }

    /// <summary>Points the static facades (time, input, preferences, scenes, clock) at this host.</summary>
    public void MakeCurrent()
    {
        World.Current = World;
        Engine.Timing.Time.State = Time;
        GameInput.State = Input;
        PlayerPrefs.Store = Preferences;
        DeviceClock.Current = Clock;
        SceneManager.Current = Scenes;
        ServiceRegistry.Current = Services;
        Application.Host = this;
    }

    /// <summary>
    /// Has every run reset the statics of <paramref name="assembly"/> marked <see cref="ResetPerRunAttribute"/> (the
    /// engine's own are always reset). A mark the reset cannot honour throws here, naming the field.
    /// </summary>
    public static void ResetStaticsOf(System.Reflection.Assembly assembly)
    {
        lock (runResets)
        {
            if (!resetAssemblies.Add(assembly)) return;
            runResets.AddRange(StaticState.ResetsOf(assembly));
        }
    }

    static GameHost() => ResetStaticsOf(typeof(GameHost).Assembly);

    /// <summary>Starts a run: resets the statics of one run (<see cref="ResetStaticsOf"/>), then builds the first scene at once.</summary>
    public void Start(int sceneIndex)
    {
        MakeCurrent();
        Action[] resets;
        lock (runResets) resets = runResets.ToArray();
        foreach (var reset in resets) reset();
        started = true;
        Scenes.LoadNow(sceneIndex);
    }

    /// <summary>One frame: steps 1 to 9, then <paramref name="draw"/>, then the end of frame.</summary>
    public void RunFrame(float realDelta, Action? draw = null)
    {
        if (!started) throw new InvalidOperationException("Start the host with a scene first.");
        MakeCurrent();
        Time.BeginFrame(realDelta);                  // 1. time (input was set by the backend: 2)
        SettlePressOwner();
        if (Scenes.IsLoadPending) Preferences.Flush(); // what the old scene stored is on disk before it goes
        Preferences.BeginFrame();
        Scenes.ProcessPending();                     // 3. a scene load asked for last frame
        while (Time.FixedAccumulator >= TimeState.FixedStep - 1e-7) // 4. physics steps
        {
            Time.FixedAccumulator -= TimeState.FixedStep;
            Time.PhysicsStepCount++;
            Time.InFixedStep = true;
            try
            {
                World.RunFixedUpdate();
                World.Routines.ResumePhysicsStep();
                World.RunFixedSystems();
            }
            finally { Time.InFixedStep = false; }
        }
        World.RunStarts();                           // 5.
        World.RunPreUpdateSystems();                 // 5b. pointer events of the UI
        World.RunUpdate();                           // 6.
        World.Routines.ResumeFrame();                // 7.
        World.RunSystems(Time.DeltaTime);            // 8.
        World.RunLateUpdate();                       // 9.
        draw?.Invoke();                              // 10.
        World.Routines.ResumeEndOfFrame();           // 11.
        World.FlushDestroyed();
        Preferences.EndFrame();                      // the frame's changes, as one snapshot, to the writer
    }

    /// <summary>
    /// Who gets this frame's input. A full-screen ad owns the pointer and the keys: the game sees none of them until
    /// it has gone, and a press the game had under way ends there. A press that begins on the ad service's banner
    /// is the banner's. Every other press is the game's, and stays the game's whatever comes over it.
    /// </summary>
    private void SettlePressOwner()
    {
        var ads = Services.Get<IAdMediationService>();
        if (ads is null) return;
        if (ads.IsFullScreenAdShowing) Input.WithholdFromGame();
        else if (Input.RawPointerDown && ads.ClaimsPressAt(Input.PointerPosition)) Input.ClaimPressForOverlay();
    }

    /// <summary>The application lost or regained focus (window focus, or minimised and restored).</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        MakeCurrent();
        // A press held while the window goes to the background is over for the game: its release may never come.
        if (!hasFocus) Input.TakePressFromGame();
        World.SendApplicationFocus(hasFocus);
        if (!hasFocus) Preferences.Flush();
    }

    /// <summary>The window is closing: the focus-lost path runs first, then <see cref="CloseStore"/>.</summary>
    public bool Shutdown()
    {
        MakeCurrent();
        SetFocus(false);
        return CloseStore();
    }

    /// <summary>
    /// Waits for the last save and stops the writer; the last log line of the run says whether that save
    /// worked. True when every value is on the backend.
    /// </summary>
    public bool CloseStore()
    {
        bool saved = Preferences.Flush(PreferenceStore.ShutdownWait);
        Preferences.Writer.Dispose();
        if (saved) Log.Info("Game closed; preferences saved.");
        else Log.Error($"Game closed; the preferences could NOT be saved ({Preferences.Writer.LastFailure ?? "the disk did not answer in time"}). The file keeps the last save that worked.");
        return saved;
    }
}
