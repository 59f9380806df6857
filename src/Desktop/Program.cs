/*
 * Takes the desktop game from its command line to a process exit code. Main calls Run, which
 * checks the options, any replay, the scene, the screenshot path, the display and the data
 * directory before it opens a window, then builds the host and the frame loop and plays one
 * session. Recording and replaying take the same path as ordinary play, with the clock, seed, zoom
 * and data directory swapped for ones that can be repeated. What Run opens is held in using
 * declarations, so it is released in reverse order as Run returns, and Main relaunches the game
 * for a bug report only after that.
 */
using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Desktop.Audio;
using Rerodazuvev.Desktop.Options;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Desktop.Window;
using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Hosting.Replays;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Sounds;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.PlatformServices;

namespace Rerodazuvev.Desktop;

public static class Program
{
    /// <summary>The options of this run (the language code is read from here by the localisation).</summary>
    public static DesktopOptions Options { get; private set; } = new();

    public static int Main(string[] args)
    {
        DeviceLanguageReader.GuardProcessCulture();
        // Run is a method of its own so that its using declarations, the data directory lock among
        // them, have ended before the restart below. Restarting from inside Run would launch the
        // new process while the lock was still held.
        int code = Run(args, out string? recordTo);
        // The pause menu's "Record a bug report": the game has saved and closed; it starts again on the saved game,
        // recording, once this run has let go of the data directory.
        if (recordTo is not null) return BugReportRestart.Start(args, recordTo) ? code : 1;
        return code;
    }

    /// <summary>
    /// Returns 2 when the command line, replay file, scene, screenshot path or data directory
    /// cannot be used, 1 when there is no display or window or a requested screenshot was not
    /// saved, and otherwise the session's own code.
    /// </summary>
    private static int Run(string[] args, out string? recordTo)
    {
        // Stays null on every early return, so a run that failed to start is never restarted; only
        // the end of a session can set it.
        recordTo = null;
        var (options, error) = OptionParser.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }
        // Set before the replay is looked at, and set again below, because the with expression
        // makes a new object that this property would otherwise not see.
        Options = options;

        Replay? replay = null;
        if (options.Replay is string replayPath)
        {
            try
            {
                replay = ReplayFile.Read(replayPath);
                RecordedRuns.CheckBuild(replay, replayPath);
            }
            catch (ReplayFileException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
            // The recording's window size and a fresh data directory replace whatever the command
            // line gave, so a replay neither reads nor changes the player's own saved game.
            options = options with { Width = replay.Header.Width, Height = replay.Header.Height, DataDir = ReplayDataDirectory(replay) };
            Options = options;
        }

        var buildList = GameScenes.CreateBuildList();
        int sceneIndex;
        if (replay is not null) sceneIndex = replay.Header.Scene;
        else if (!SceneChoice.TryResolve(options.Scene, buildList, out sceneIndex, out var sceneError))
        {
            Console.Error.WriteLine(sceneError);
            return 2;
        }
        // Asked before the window opens, so an unusable path ends the run at once and not after a
        // whole session.
        if (options.Screenshot is not null && ScreenshotPath.Problem(options.Screenshot) is string screenshotError)
        {
            Console.Error.WriteLine(screenshotError);
            return 2;
        }
        if (DisplayCheck.Problem() is string displayError)
        {
            Console.Error.WriteLine(displayError);
            return 1;
        }

        string dataDir = DataDirectory.Resolve(options.DataDir);
        if (DataDirectory.Prepare(dataDir) is string dataDirError)
        {
            Console.Error.WriteLine(dataDirError);
            return 2;
        }

        using var dataLock = DataDirectoryLock.TryAcquire(dataDir, out var lockError);
        if (dataLock is null)
        {
            Console.Error.WriteLine(lockError);
            return 2;
        }

        // Opened only once the lock is held, because opening can rename game.log when it has grown
        // too long, and a second copy of the game must not do that to a running one. Being
        // declared after the lock, it is also closed before the lock is released.
        using var log = new LogFile(Path.Combine(dataDir, "game.log"));
        // --lang beats the language chosen in the settings, which beats the device's.
        DeviceLanguage.Current = replay?.Header.Language ?? DeviceLanguageReader.ReadCurrent(null, Log.Warning);
        DeviceLanguage.Asked = replay?.Header.AskedLanguage ?? options.Language ?? string.Empty;
        Log.Info($"Rerodazuvev starting; data in '{dataDir}'" + (DeviceLanguage.Current.Length == 0 ? "." : $", device language '{LogText.Value(DeviceLanguage.Current)}'.")
            + (DeviceLanguage.Asked.Length == 0 ? "" : $" Language '{LogText.Value(DeviceLanguage.Asked)}' asked for."));

        // A replay's seed beats --seed. With neither, nothing is seeded here; a recorded run still
        // gets a seed in StartRecording.
        if ((replay?.Header.Seed ?? options.Seed) is int seed)
        {
            GameRandom.UseSeed(seed);
            Log.Info($"Random draws seeded with {seed}.");
        }

        var windowFile = new WindowSettingsFile(Path.Combine(dataDir, WindowSettingsFile.FileName));
        var windowSettings = windowFile.Load();
        // The recording's zoom comes first, then the saved one, then 1: with 1.5 in window.json
        // and 1.2 in the replay, the game starts at 1.2.
        CameraZoom.Zoom = replay?.Header.Zoom ?? windowSettings?.Zoom ?? 1f;
        // A recorded run reads the device clock once a frame, so the recording holds every time the game saw;
        // a replay's clock says what the recording says.
        var steppedClock = options.Record is not null ? new SteppedClock(new SystemClock()) : null;
        var replayClock = replay is not null ? new FakeClock(new DateTime(replay.Header.StartClockTicks, DateTimeKind.Local)) : null;
        using var recorder = options.Record is string recordPath ? StartRecording(recordPath, options, sceneIndex, dataDir, steppedClock!) : null;
        IClock clock = (IClock?)steppedClock ?? (IClock?)replayClock ?? new SystemClock();

        var host = new GameHost(buildList, new FilePreferenceBackend(Path.Combine(dataDir, "prefs.json"), new PosixDiskAccess(), SavedKeys.Schema), clock);
        host.Input.DeveloperKeys = replay?.Header.DeveloperKeys ?? options.DeveloperKeys;
        host.CanRecord = replay is null;
        host.RecordingPath = recorder is null ? null : Path.GetFullPath(recorder.Path);
        if (options.DeveloperKeys) Log.Info("Developer keys on: G gold, W one animal of each kind, P every plot, K the cart, T the next tutorial step.");
        GameWindow window;
        try { window = new GameWindow(options, windowSettings); }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return 1;
        }
        // The scope starts only after the constructor has succeeded. The audio, services and loop
        // are declared later and so are disposed while the window still exists.
        using var windowScope = window;
        using var audio = new RaylibAudioBackend();
        host.Services.Register<IAudioBackend>(audio);
        // Runs on the thread pool; start-up goes on without waiting for it.
        Task.Run(GameSounds.Prepare);
        using var services = LocalServices.RegisterAll(host.Services, dataDir, host.World, GameHouseAds.All, path => FileKind.Of(path) == FileKind.Kind.File,
            replay is not null ? NoProcessStarter.Instance : null);
        DesktopHaptics.Shake += CameraShake.Request;
        GameSetup.Install(host);
        using var loop = new FrameLoop(window, host, options, FontLocator.Find());
        if (options.Autoplay) loop.StartAutoplay(Path.Combine(dataDir, "autoplay-stuck.png"), Path.Combine(dataDir, "autoplay"));
        // From here the first Ctrl+C or similar signal only sets a flag, which the loop polls
        // through StopRequested; until this point such a signal ends the process in the usual way.
        using var quit = new QuitSignals();
        loop.StopRequested = () => quit.Requested;
        if (recorder is not null) loop.Record(recorder, steppedClock!);
        if (replay is not null) loop.Play(replay, replayClock!);
        int code = GameSession.Run(host, () =>
        {
            host.Start(sceneIndex);
            loop.Run();
        }, beforeShutdown: () =>
        {
            // One last step gives the shutdown a single time, the same one handed to recorder.End
            // below. A replay that played to its end has its clock set to the recorded shutdown
            // time; one stopped early keeps the time it had reached.
            steppedClock?.Step();
            if (replay?.ShutdownClockTicks is long end && loop.ReplayFinished) replayClock!.Now = new DateTime(end, DateTimeKind.Local);
        });
        // A replay's window is the recording's, not the player's to keep.
        if (replay is null && window.Settings(CameraZoom.Zoom) is { } left) windowFile.Save(left);
        if (recorder is not null)
        {
            // Ended explicitly, ahead of its disposal, so that the message below reports the
            // finished recording.
            recorder.End(clock.Now.Ticks);
            Console.WriteLine(recorder.Failed
                ? $"The recording '{Path.GetFullPath(recorder.Path)}' could not be finished (see the log)."
                : $"Recorded {recorder.FramesWritten} frames to '{Path.GetFullPath(recorder.Path)}'.");
        }
        if (replay is not null)
        {
            Console.WriteLine(loop.ReplayFinished
                ? $"Played {replay.Frames.Count} recorded frames."
                : $"The replay was stopped after {loop.ReplayedFrames} of {replay.Frames.Count} frames.");
            if (!replay.ClosedCleanly) Console.WriteLine("The recorded run stopped before it could close its recording; it played up to its last whole second.");
            Console.WriteLine($"The replay's data directory: '{dataDir}'.");
        }
        if (recorder is not null || replay is not null)
        {
            // Printed for recordings and replays alike, so the saved game a replay ends with can
            // be compared with that of the recorded run.
            string digest = SavedGameDigest.Of(host.Preferences);
            Log.Info($"Saved game digest: {digest}");
            Console.WriteLine($"Saved game digest: {digest}");
        }
        // A run asked for its picture failed when there is none, whatever stopped it.
        if (host.RecordingRequested) recordTo = BugReportRestart.NewRecordingPath(dataDir);
        // Only a success is turned into 1 by a missing screenshot; a session that already failed
        // keeps its own code.
        return code == 0 && options.Screenshot is not null && !loop.ScreenshotSaved ? 1 : code;
    }

    private static ReplayRecorder StartRecording(string path, DesktopOptions options, int sceneIndex, string dataDir, SteppedClock clock)
    {
        // Gives back the seed in use even when --seed was absent. It goes into the header, from
        // which a replay seeds its own draws.
        int seed = RecordedRuns.StartDraws(options.Seed);
        // The size the window opens at; every frame records the size it really had.
        var header = RecordedRuns.Header(seed, sceneIndex, options.DeveloperKeys, clock.Step(), options.Width ?? 1280, options.Height ?? 720, dataDir);
        var recorder = new ReplayRecorder(path, header);
        Log.Info($"Recording this run to '{Path.GetFullPath(path)}' (seed {seed}).");
        return recorder;
    }

    /// <summary>A new data directory for a replay, holding the saved game the recorded run started from.</summary>
    private static string ReplayDataDirectory(Replay replay)
    {
        // Each replay gets a new, uniquely named directory, so playing the same recording twice
        // starts from the same files. It is left in place afterwards, and Run prints where it is.
        var dir = Directory.CreateTempSubdirectory("rerodazuvev-replay-").FullName;
        RecordedRuns.WriteStartFiles(replay, dir);
        return dir;
    }
}
