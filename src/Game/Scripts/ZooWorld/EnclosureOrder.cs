using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.ZooWorld;

/// <summary>
/// The zoo's enclosure kinds from the cheapest plot to the dearest, as the zoo's layout places them, so that a
/// locked destination can name the enclosure that opens it in any scene, the wild ones too. The scene content
/// gives the order once per process; it is a fact of the layout and never changes during a run.
/// </summary>
public static class EnclosureOrder
{
    [ProcessWide("given once at set-up")]
    public static IReadOnlyList<ResourceType> Kinds { get; set; } = Array.Empty<ResourceType>();

    /// <summary>The kind whose enclosure opens <paramref name="biome"/> soonest: the cheapest of its kinds, else its first; none for a biome without kinds.</summary>
    public static ResourceType? OpenerOf(BiomeType biome)
    {
        foreach (var kind in Kinds)
            if (BiomeManager.IsOfGivenBiome(kind, biome)) return kind;
        var kinds = BiomeManager.AnimalsOf(biome);
        return kinds.Count > 0 ? kinds[0] : null;
    }
}
