namespace Rerodazuvev.Game.Content.Props;

/// <summary>The palettes the scenery comes in: the zoo's own and one per wild biome.</summary>
public enum PropBiome
{
    Zoo,
    Savanna,
    Forest,
    Arctic,
    Jungle,
    Prehistoric,
}
