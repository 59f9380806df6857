namespace Rerodazuvev.Game.Scripts;

/// <summary>
/// The physics layers of the scene contract by name. Scene builders put the keeper's body on
/// <see cref="Player"/>; components compare an object's layer with these numbers.
/// </summary>
public static class GameLayers
{
    /// <summary>Set by the physics layer table when one exists; otherwise the built-in numbering below is used.</summary>
    public static Func<string, int>? Resolver { get; set; }

    public static int Default => NameToLayer("default");
    public static int Player => NameToLayer("Player");
    public static int PlayerHuntingZone => NameToLayer("PlayerHuntingZone");
    public static int Animal => NameToLayer("Animal");
    public static int AnimalPart => NameToLayer("AnimalPart");
    public static int Walkable => NameToLayer("Walkable");
    public static int FeederMechanic => NameToLayer("FeederMechanic");

    public static int NameToLayer(string name)
    {
        if (Resolver is { } resolve) return resolve(name);
        return name switch
        {
            "default" => 0,
            "UI" => 5,
            "Player" => 8,
            "PlayerHuntingZone" => 9,
            "Animal" => 10,
            "AnimalPart" => 11,
            "Walkable" => 12,
            "FeederMechanic" => 13,
            _ => -1,
        };
    }
}
