namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// How much ground a piece of scenery blocks at size 1: the half-width of the square the keeper and the animals
/// walk round, and the blocker's height. Trees block at their trunk (or their lowest boughs), so the keeper can
/// pass close under a crown.
/// </summary>
public static class PropFootprint
{
    public static float HalfWidth(PropKind kind) => kind switch
    {
        PropKind.Acacia => 0.45f,
        PropKind.RoundTree => 0.5f,
        PropKind.Pine or PropKind.SnowyPine => 0.75f,
        PropKind.Palm => 0.45f,
        PropKind.Bamboo => 0.6f,
        PropKind.TreeFern => 0.5f,
        PropKind.Rock => 0.8f,
        PropKind.Bush => 0.6f,
        PropKind.TermiteMound => 0.7f,
        PropKind.Reeds => 0.45f,
        PropKind.Log => 1.3f,
        PropKind.Mushrooms => 0.35f,
        PropKind.SnowMound => 1.1f,
        PropKind.IceBlock => 0.8f,
        PropKind.GiantLeaf => 0.5f,
        PropKind.LavaRock => 0.9f,
        PropKind.Bones => 1.3f,
        PropKind.Volcano => 6f,
        _ => 0.5f,
    };

    public static float Height(PropKind kind) => kind switch
    {
        PropKind.Mushrooms or PropKind.Bones or PropKind.Log => 0.9f,
        PropKind.Volcano => 6.5f,
        _ => 2.5f,
    };
}
