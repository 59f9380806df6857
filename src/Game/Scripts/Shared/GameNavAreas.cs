using Rerodazuvev.Engine.Navigation;

namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>
/// The game's kinds of walkable ground, the one table of them: <see cref="Names"/> is given to the engine at
/// set-up, so an area found by name ("Path") and the numbers below are the same everywhere. The keeper walks
/// all three; visitors keep to the footpaths and to the ground made for them alone (the jetty, the boat's deck).
/// </summary>
public static class GameNavAreas
{
    public const int Walkable = NavAreas.Walkable;
    public const int Path = 1;
    public const int VisitorOnly = 2;

    public const string PathName = "Path";
    public const string VisitorOnlyName = "VisitorOnly";

    /// <summary>The name of each area by its number.</summary>
    public static IReadOnlyList<string> Names { get; } = [NavAreas.WalkableName, PathName, VisitorOnlyName];
}
