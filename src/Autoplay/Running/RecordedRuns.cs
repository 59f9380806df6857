using System.Reflection;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Hosting.Replays;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts.Keeper;

namespace Rerodazuvev.Autoplay.Running;

/// <summary>What the window and the headless player share about recordings: the build's name, a new header, the build check.</summary>
public static class RecordedRuns
{
    /// <summary>The data files a run starts from that a recording keeps: the saved game and its backup.</summary>
    public static readonly string[] StartFiles = { ReplayRecorder.SavedGameFile, ReplayRecorder.SavedGameFile + ".bak" };

    /// <summary>This build's version, with the commit it was built from.</summary>
    public static string Build { get; } =
        typeof(GameScenes).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>
    /// Starts the draws of a recorded run afresh from <paramref name="given"/>, or from a new seed when none was given,
    /// and gives the seed: a replay starts from the same seed, so the draws must not go on from an earlier run.
    /// </summary>
    public static int StartDraws(int? given)
    {
        int seed = given ?? Environment.TickCount & int.MaxValue;
        GameRandom.UseSeed(seed);
        return seed;
    }

    /// <summary>The header of a run about to start from the files in <paramref name="dataDirectory"/>.</summary>
    public static ReplayHeader Header(int seed, int scene, bool developerKeys, DateTime startClock, int width, int height, string dataDirectory)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in StartFiles)
        {
            var path = Path.Combine(dataDirectory, name);
            try { if (File.Exists(path)) files[name] = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return Header(seed, scene, developerKeys, startClock, width, height, files);
    }

    public static ReplayHeader Header(int seed, int scene, bool developerKeys, DateTime startClock, int width, int height, IReadOnlyDictionary<string, byte[]> files) => new()
    {
        Build = Build,
        Seed = seed,
        Scene = scene,
        Language = DeviceLanguage.Current,
        AskedLanguage = DeviceLanguage.Asked,
        Zoom = CameraZoom.Zoom,
        DeveloperKeys = developerKeys,
        StartClockTicks = startClock.Ticks,
        Width = width,
        Height = height,
        Files = files,
    };

    /// <summary>Throws with a message for the player when the recording was made by another build.</summary>
    public static void CheckBuild(Replay replay, string name)
    {
        if (replay.Header.Build != Build)
            throw new ReplayFileException($"'{name}' was recorded by build {replay.Header.Build}; this is build {Build}, which would not play it the same way.");
    }

    /// <summary>Writes the recording's start files into an empty data directory.</summary>
    public static void WriteStartFiles(Replay replay, string dataDirectory)
    {
        foreach (var (name, bytes) in replay.Header.Files)
        {
            if (Array.IndexOf(StartFiles, name) < 0) continue; // only the files a run starts from, never a path of the recording's choosing
            File.WriteAllBytes(Path.Combine(dataDirectory, name), bytes);
        }
    }
}
