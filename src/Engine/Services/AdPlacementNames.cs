namespace Rerodazuvev.Engine.Services;

public static class AdPlacementNames
{
    /// <summary>The placement used when the game names none.</summary>
    public const string Default = "default";
}
