namespace Rerodazuvev.Engine.Hosting.Replays;

/// <summary>How a recorded run began: the build, the random seed, the first scene, the language and the saved game.</summary>
public sealed class ReplayHeader
{
    /// <summary>The version of the build that recorded (the game's informational version, with its commit).</summary>
    public string Build { get; init; } = "";
    public int Seed { get; init; }
    public int Scene { get; init; }
    /// <summary>The language the device gave, as the platform names it ("de_DE.UTF-8"; empty for none).</summary>
    public string Language { get; init; } = "";
    /// <summary>The language asked for on the command line (empty for none), which beats the stored choice.</summary>
    public string AskedLanguage { get; init; } = "";
    /// <summary>The zoo camera's zoom the run started with (1 is the usual distance).</summary>
    public float Zoom { get; init; } = 1f;
    public bool DeveloperKeys { get; init; }
    /// <summary>The device clock when the run started, before its first frame.</summary>
    public long StartClockTicks { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    /// <summary>The data files the run started from, by name ("prefs.json" is the saved game); a missing file is absent.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; init; } = new Dictionary<string, byte[]>();
}
