using Rerodazuvev.Autoplay.Hands;
using Rerodazuvev.Autoplay.Play;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Hosting.Replays;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.PlatformServices;

namespace Rerodazuvev.Autoplay.Running;

/// <summary>
/// The game without a window, played by the <see cref="Autoplayer"/> as fast as the machine goes: the real scenes,
/// the game's own local services (its house ads included), frames of 1/60 s, and the autoplayer's hands as the
/// only input.
/// </summary>
public sealed class HeadlessAutoplay : IDisposable
{
    private readonly LocalServiceSet services;
    private readonly string dataDirectory;

    /// <param name="tutorialDone">Starts as a player who finished the tutorial ("ONBOARDING_DONE" stored).</param>
    /// <param name="stuckAfterSeconds">How long the player may see nothing change before the run counts as stuck.</param>
    /// <param name="clock">The device clock to go on from (a restart keeps the date moving forward); a new one by default.</param>
    /// <param name="recordTo">Records the run to this file (see <see cref="HeadlessReplay"/>); close it with <see cref="Finish"/>.</param>
    /// <param name="declineOffers">The player leaves every rewarded offer (<see cref="Autoplayer.DeclineOffers"/>).</param>
    public HeadlessAutoplay(int? seed = null, bool tutorialDone = true, MemoryPreferenceBackend? preferences = null, double stuckAfterSeconds = Autoplayer.STUCK_SECONDS,
        FakeClock? clock = null, string? recordTo = null, bool declineOffers = false)
    {
        if (seed is int s) GameRandom.UseSeed(s);
        int recordedSeed = recordTo is null ? 0 : RecordedRuns.StartDraws(seed);
        Preferences = preferences ?? new MemoryPreferenceBackend();
        if (tutorialDone && preferences is null) Preferences.Saved.Ints[GameManager.ONBOARDING_DONE_PPREF] = 1;
        Host = new HeadlessHost(GameScenes.CreateBuildList(), Preferences, clock);
        dataDirectory = Path.Combine(Path.GetTempPath(), "rerodazuvev-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDirectory);
        services = LocalServices.RegisterAll(Host.Services, dataDirectory, Host.World, GameHouseAds.All);
        GameSetup.Install(Host.Host);
        if (recordTo is not null)
        {
            var files = new Dictionary<string, byte[]> { [ReplayRecorder.SavedGameFile] = PreferenceFileFormat.Serialize(Preferences.Saved) };
            recorder = new ReplayRecorder(recordTo, RecordedRuns.Header(recordedSeed, 0, Host.DeveloperKeys, Host.Clock.Now, Screen.Width, Screen.Height, files));
        }
        Host.Start(0);
        Player = new Autoplayer(Host.World, Hands, stuckAfterSeconds) { DeclineOffers = declineOffers };
    }

    public HeadlessHost Host { get; }
    public MemoryPreferenceBackend Preferences { get; }
    public PlayerHands Hands { get; } = new();
    public Autoplayer Player { get; }

    public double GameSeconds => Host.Time.RealTime;

    /// <summary>One frame: the autoplayer thinks, its hands become the frame's input, the game runs.</summary>
    public void Frame()
    {
        var game = Host.Host;
        game.MakeCurrent();
        Player.Think();
        game.Input.BeginFrame(Hands.Pointer, Hands.PointerHeld, Hands.IsKeyHeld, pointerPressed: Hands.PointerPressed);
        Hands.FrameSent();
        Host.Clock.Advance(TimeSpan.FromSeconds(Host.FrameSeconds));
        recorder?.Frame(ReplayFrames.Capture(game, Host.FrameSeconds));
        game.RunFrame(Host.FrameSeconds);
    }

    private readonly ReplayRecorder? recorder;

    /// <summary>Ends the run as closing the window does (the focus-lost path, the last save), closes its recording, and gives the saved game's digest.</summary>
    public string Finish()
    {
        Host.Host.Shutdown();
        recorder?.End(Host.Clock.Now.Ticks);
        recorder?.Dispose();
        return SavedGameDigest.Of(Host.Preferences);
    }

    /// <summary>Plays until <paramref name="done"/> holds, the game time passes <paramref name="maxGameSeconds"/>, or the player is stuck.</summary>
    public bool PlayUntil(Func<bool> done, double maxGameSeconds)
    {
        while (GameSeconds < maxGameSeconds)
        {
            if (done()) return true;
            if (Player.StuckReport is not null) return false;
            Frame();
        }
        return done();
    }

    public void Dispose()
    {
        recorder?.Dispose();
        services.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
