namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>The scenery pieces a biome is dressed with.</summary>
public enum PropKind
{
    Acacia,
    RoundTree,
    Pine,
    SnowyPine,
    Palm,
    Bamboo,
    TreeFern,
    Rock,
    Bush,
    TermiteMound,
    Reeds,
    Log,
    Mushrooms,
    SnowMound,
    IceBlock,
    GiantLeaf,
    LavaRock,
    Bones,
    Volcano,
}
