namespace Rerodazuvev.Desktop.Options;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    /// <summary>Quit after this many frames (smoke runs and screenshots).</summary>
    public int? Frames { get; init; }
    /// <summary>Save the last frame as a PNG here.</summary>
    public string? Screenshot { get; init; }
    /// <summary>The scene to start in: a build index or a scene name; null starts the zoo.</summary>
    public string? Scene { get; init; }
    /// <summary>A language code such as "fr" or "pt-BR", kept for the localisation to read.</summary>
    public string? Language { get; init; }
    /// <summary>The window's size asked for; null keeps the size the window was left at (or 1280 × 720).</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    /// <summary>Start full screen, whatever the window was left as.</summary>
    public bool Fullscreen { get; init; }
    /// <summary>Draws frames as fast as possible instead of at 60 per second, and reports the rate (measurements).</summary>
    public bool Unlimited { get; init; }
    public bool ShowFps { get; init; }
    public Multisampling Multisampling { get; init; } = Multisampling.Auto;
    public bool ShowHelp { get; init; }
    /// <summary>The developer shortcuts (G, W, T, K, P) answer; a player's run leaves them off.</summary>
    public bool DeveloperKeys { get; init; }
    /// <summary>The game plays itself through the pointer until a real key, click or mouse move.</summary>
    public bool Autoplay { get; init; }
    /// <summary>The autoplayer leaves every rewarded offer.</summary>
    public bool DeclineOffers { get; init; }
    /// <summary>Seeds the game's random draws so that a run repeats; null draws differently every run.</summary>
    public int? Seed { get; init; }
    /// <summary>Records the run (its start, seed and every frame's input) to this file, for a bug report.</summary>
    public string? Record { get; init; }
    /// <summary>Plays a recording in the window instead of the player's input, on a data directory of its own.</summary>
    public string? Replay { get; init; }
    /// <summary>Measures this many frames after the loading screen and quits, printing the frame rate and its breakdown.</summary>
    public int? BenchFrames { get; init; }
    /// <summary>The 3D scene's resolution as a fraction of the window's (1: full); null lets <see cref="Rendering.RenderScale"/> choose.</summary>
    public float? RenderScale { get; init; }
}
