namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// The game's physics layers, at fixed indices so that masks written in scene content stay valid.
/// A mask is an int with bit <c>1 &lt;&lt; layer</c> set for every layer it includes.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int Player = 1;
    public const int PlayerHuntingZone = 2;
    public const int Animal = 3;
    public const int AnimalPart = 4;
    public const int Walkable = 5;
    public const int FeederMechanic = 6;
    public const int UI = 7;

    public const int Count = 32;
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;
    public const int NoLayers = 0;

    private static readonly string[] names = BuildNames();

    private static string[] BuildNames()
    {
        var n = new string[Count];
        Array.Fill(n, string.Empty);
        n[Default] = "default";
        n[Player] = "Player";
        n[PlayerHuntingZone] = "PlayerHuntingZone";
        n[Animal] = "Animal";
        n[AnimalPart] = "AnimalPart";
        n[Walkable] = "Walkable";
        n[FeederMechanic] = "FeederMechanic";
        n[UI] = "UI";
        return n;
    }

    /// <summary>The layer index of a name (exact spelling), or -1 when there is no such layer.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty string for an unnamed or out-of-range index.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? names[layer] : string.Empty;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static int MaskOf(int layer) => (uint)layer < Count ? 1 << layer : 0;

    /// <summary>True when <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < Count && (mask & (1 << layer)) != 0;
}
