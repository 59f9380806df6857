using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Engine.Tests.Physics;

/// <summary>
/// The layer table the physics tests give the engine, as a game would at set-up: a player, its zone, animals
/// and their posed parts, walkable ground, a feeder's trigger, UI, and ranges only the player's body reacts to.
/// </summary>
internal static class TestLayers
{
    public const int Default = Layers.Default;
    public const int Player = 1;
    public const int PlayerHuntingZone = 2;
    public const int Animal = 3;
    public const int AnimalPart = 4;
    public const int Walkable = 5;
    public const int FeederMechanic = 6;
    public const int UI = 7;
    public const int AnimalSense = 8;

    public static IReadOnlyList<string> Names { get; } =
        [Layers.DefaultName, "Player", "PlayerHuntingZone", "Animal", "AnimalPart", "Walkable", "FeederMechanic", "UI", "AnimalSense"];
}
