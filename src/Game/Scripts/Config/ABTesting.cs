namespace Rerodazuvev.Game.Scripts.Config;

/// <summary>
/// The remotely tested variants of the game. Nothing fetches them yet: until something sets
/// <see cref="initialized"/>, whoever waits for them keeps waiting and the defaults hold.
/// </summary>
public static class ABTesting
{
    public const string DEFAULT_FLOOR_PATTERN = "DEFAULT";

    /// <summary>The values below have been received for this run.</summary>
    public static bool initialized;

    /// <summary>"CUSTOM" gives the biomes' floors their second pattern; any other value keeps the scene's.</summary>
    public static string FLOOR_PATTERN_TYPE = DEFAULT_FLOOR_PATTERN;

    /// <summary>A new run has received nothing yet.</summary>
    public static void ResetProcessState()
    {
        initialized = false;
        FLOOR_PATTERN_TYPE = DEFAULT_FLOOR_PATTERN;
    }
}
