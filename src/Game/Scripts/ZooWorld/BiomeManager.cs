using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts.ZooWorld;

/// <summary>
/// Which animal kinds live in which biome (the rows of <see cref="GameCatalogue"/>), and which biomes are open,
/// read from the enclosure unlock flags (<see cref="KindUnlocks"/>).
/// </summary>
public static class BiomeManager
{
    private static readonly ResourceType[] allTypes = Enum.GetValues<ResourceType>();

    /// <summary>The kinds of a biome in table order; empty for <c>WATER</c>, <c>FARM</c> and unknown values.</summary>
    public static IReadOnlyList<ResourceType> AnimalsOf(BiomeType biomeType)
        => GameCatalogue.Find(biomeType)?.Kinds ?? Array.Empty<ResourceType>();

    public static bool IsOfGivenBiome(ResourceType resourceType, BiomeType biomeType)
        => GameCatalogue.Find(resourceType)?.Biome == biomeType;

    public static bool IsBiomeUnlocked(BiomeType biomeType)
    {
        foreach (var type in allTypes)
            if (IsOfGivenBiome(type, biomeType) && KindUnlocks.IsUnlocked(type)) return true;
        return false;
    }

    public static bool IsBiomeTravelUnlocked(BiomeType biomeType)
    {
        if (!IsBiomeUnlocked(biomeType)) return false;
        switch (biomeType)
        {
            case BiomeType.SAVANA:
            case BiomeType.FOREST:
            case BiomeType.ARCTIC:
            case BiomeType.JUNGLE:
            case BiomeType.JURASSIC:
                foreach (var type in AnimalsOf(biomeType))
                    if (KindUnlocks.IsUnlocked(type)) return true;
                return false;
            default:
                return false;
        }
    }

    /// <summary>How many enclosure kinds have their unlock flag set.</summary>
    public static int GetNumberOfEnclosuresUnlocked()
    {
        int count = 0;
        foreach (var type in allTypes)
            if (KindUnlocks.IsUnlocked(type)) count++;
        return count;
    }
}
