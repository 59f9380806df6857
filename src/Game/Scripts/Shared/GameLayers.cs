using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>
/// The game's physics layers, the one table of them: <see cref="Names"/> is given to the engine at set-up,
/// so a layer found by name ("Player") and the numbers below are the same everywhere, in tests as in the
/// game. Scene builders put the keeper's body on <see cref="Player"/>; components compare an object's layer
/// with these numbers.
/// </summary>
public static class GameLayers
{
    public const int Default = Layers.Default;
    public const int Player = 1;
    public const int PlayerHuntingZone = 2;
    public const int Animal = 3;
    public const int AnimalPart = 4;
    public const int Walkable = 5;
    public const int FeederMechanic = 6;
    public const int UI = 7;
    /// <summary>A wild animal's flight and touch ranges: only the keeper's body reacts to them, no ray hits them as the animal.</summary>
    public const int AnimalSense = 8;

    /// <summary>The name of each layer by its number.</summary>
    public static IReadOnlyList<string> Names { get; } = BuildNames();

    private static string[] BuildNames()
    {
        var names = new string[AnimalSense + 1];
        names[Default] = Layers.DefaultName;
        names[Player] = "Player";
        names[PlayerHuntingZone] = "PlayerHuntingZone";
        names[Animal] = "Animal";
        names[AnimalPart] = "AnimalPart";
        names[Walkable] = "Walkable";
        names[FeederMechanic] = "FeederMechanic";
        names[UI] = "UI";
        names[AnimalSense] = "AnimalSense";
        return names;
    }
}
