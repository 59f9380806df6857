using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Hosting.Replays;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.PlatformServices;

namespace Rerodazuvev.Autoplay.Running;

/// <summary>
/// Plays a recording without a window, as fast as the machine goes: a data directory of its own holding the saved
/// game the run started from, the recorded seed, language and clock, and every frame's input as it came. Ends as
/// the window ends a run (the focus-lost path, the last save) and gives the saved game's digest.
/// </summary>
public static class HeadlessReplay
{
    /// <param name="SavedGame">The preferences as the replay left them, to look at what differs.</param>
    public sealed record Result(string Digest, int Frames, bool ClosedCleanly, PreferenceStore SavedGame);

    /// <summary>Plays <paramref name="replay"/>; throws <see cref="ReplayFileException"/> when this build cannot play it.</summary>
    public static Result Play(Replay replay, string name = "recording")
    {
        RecordedRuns.CheckBuild(replay, name);
        var header = replay.Header;
        string dataDirectory = Path.Combine(Path.GetTempPath(), "rerodazuvev-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDirectory);
        try
        {
            RecordedRuns.WriteStartFiles(replay, dataDirectory);
            GameRandom.UseSeed(header.Seed);
            DeviceLanguage.Current = header.Language;
            DeviceLanguage.Asked = header.AskedLanguage;
            CameraZoom.Zoom = header.Zoom;
            Screen.Width = header.Width;
            Screen.Height = header.Height;
            var clock = new FakeClock(new DateTime(header.StartClockTicks, DateTimeKind.Local));
            var host = new GameHost(GameScenes.CreateBuildList(), new FilePreferenceBackend(Path.Combine(dataDirectory, ReplayRecorder.SavedGameFile), schema: SavedKeys.Schema), clock);
            host.Input.DeveloperKeys = header.DeveloperKeys;
            var services = LocalServices.RegisterAll(host.Services, dataDirectory, host.World, GameHouseAds.All, starter: NoProcessStarter.Instance);
            try
            {
                GameSetup.Install(host);
                host.Start(header.Scene);
                foreach (var frame in replay.Frames) ReplayFrames.Run(host, clock, frame);
                if (replay.ShutdownClockTicks is long end) clock.Now = new DateTime(end, DateTimeKind.Local);
                host.Shutdown();
                return new Result(SavedGameDigest.Of(host.Preferences), replay.Frames.Count, replay.ClosedCleanly, host.Preferences);
            }
            finally
            {
                services.Analytics.Dispose();
                services.Record.Dispose();
            }
        }
        finally
        {
            try { Directory.Delete(dataDirectory, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
