namespace Rerodazuvev.Game.Scripts.Catalogue;

/// <summary>
/// The one table of animal kinds and biomes. Which kinds live in which biome is written once, in the biome
/// rows; each kind's row takes its biome from there. Scene content adds its looks on top of this table
/// (<c>Content/Catalogue</c>) and never repeats a fact kept here.
/// </summary>
public static class GameCatalogue
{
    private static readonly BiomeEntry[] biomes =
    {
        new(BiomeType.SAVANA, SceneType.SAVANA, "Savana", "Savanna", "Savane",
            [ResourceType.CAMEL, ResourceType.CROCODILE, ResourceType.ELEPHANT, ResourceType.GIRAFE, ResourceType.LION, ResourceType.RHINOCEROS]),
        new(BiomeType.FOREST, SceneType.FOREST, "Forest", "Forest", "Forest",
            [ResourceType.BEAR, ResourceType.WOLF, ResourceType.DEER, ResourceType.HORSE, ResourceType.BOAR]),
        new(BiomeType.ARCTIC, SceneType.ARCTIC, "Arctic", "Arctic", "Arctic",
            [ResourceType.PENGUIN, ResourceType.POLARBEAR, ResourceType.ARCTICWOLF]),
        new(BiomeType.JUNGLE, SceneType.JUNGLE, "Jungle", "Jungle", "Jungle",
            [ResourceType.CHIMPANZEE, ResourceType.GORILLA, ResourceType.TIGER, ResourceType.SNAKE, ResourceType.PANTHER]),
        new(BiomeType.WATER, null, "Water", "Water", "Water", []),
        new(BiomeType.FARM, null, "Farm", "Farm", "Farm", []),
        new(BiomeType.JURASSIC, SceneType.JURASSIC, "Jurassic", "Jurassic", "Jurassic",
            [ResourceType.TREX, ResourceType.TRICERATOPS, ResourceType.VELOCIRAPTOR, ResourceType.STEGOSAURUS]),
    };

    // COW, HIPPO, PANDA and FOX live in no wild biome: they are kept on the zoo's farm.
    private static readonly AnimalKindEntry[] kinds =
    {
        Kind(ResourceType.ELEPHANT, "Hay", lovesWater: true),
        Kind(ResourceType.GIRAFE, "Hay"),
        Kind(ResourceType.GORILLA, "Fruit"),
        Kind(ResourceType.CROCODILE, "Meat", lovesWater: true),
        Kind(ResourceType.TIGER, "Meat"),
        Kind(ResourceType.BEAR, "Fish"),
        Kind(ResourceType.COW, "Hay", inDeveloperGift: false),
        Kind(ResourceType.DEER, "Hay"),
        Kind(ResourceType.HORSE, "Hay"),
        Kind(ResourceType.WOLF, "Meat"),
        Kind(ResourceType.LION, "Meat"),
        Kind(ResourceType.CAMEL, "Hay"),
        Kind(ResourceType.BOAR, "Hay"),
        Kind(ResourceType.PENGUIN, "Fish", lovesWater: true),
        Kind(ResourceType.POLARBEAR, "Fish", lovesWater: true),
        Kind(ResourceType.ARCTICWOLF, "Meat"),
        Kind(ResourceType.CHIMPANZEE, "Fruit"),
        Kind(ResourceType.PANTHER, "Meat"),
        Kind(ResourceType.SNAKE, "Meat"),
        Kind(ResourceType.RHINOCEROS, "Hay"),
        Kind(ResourceType.STEGOSAURUS, "Hay"),
        Kind(ResourceType.TREX, "Meat"),
        Kind(ResourceType.TRICERATOPS, "Hay"),
        Kind(ResourceType.VELOCIRAPTOR, "Meat"),
        Kind(ResourceType.HIPPO, "Hay", lovesWater: true),
        Kind(ResourceType.PANDA, "Bamboo"),
        Kind(ResourceType.FOX, "Meat"),
    };

    /// <summary>The zoo's name in the build list.</summary>
    public const string ZooSceneName = "Zoo";
    public const string ZooTravelLabel = "Zoo";

    // The travel panel's tiles in the order it fills them: the zoo, then each biome with a scene by scene index.
    private static readonly TravelDestination[] destinations = new[] { new TravelDestination(SceneType.ZOO, null, ZooTravelLabel) }
        .Concat(biomes.Where(b => b.HasScene).OrderBy(b => b.SceneIndex).Select(b => new TravelDestination(b.Scene!.Value, b, b.TravelLabel)))
        .ToArray();

    // Indexed by the enumerations' values; a value outside them finds nothing.
    private static readonly AnimalKindEntry?[] kindByValue = IndexKinds();
    private static readonly BiomeEntry?[] biomeByValue = IndexBiomes();

    /// <summary>Every animal kind in <c>ResourceType</c> order (gold is no animal).</summary>
    public static IReadOnlyList<AnimalKindEntry> Kinds => kinds;

    /// <summary>Every biome in <c>BiomeType</c> order.</summary>
    public static IReadOnlyList<BiomeEntry> Biomes => biomes;

    /// <summary>The travel panel's destinations: the zoo first, then the biomes by scene index.</summary>
    public static IReadOnlyList<TravelDestination> Destinations => destinations;

    /// <summary>The kind's row; none for <c>GOLD</c> and values outside the enumeration.</summary>
    public static AnimalKindEntry? Find(ResourceType kind)
    {
        int i = (int)kind;
        return i >= 0 && i < kindByValue.Length ? kindByValue[i] : null;
    }

    /// <summary>The kind's picture: "AnimalSprites/" + its name in lower case ("AnimalSprites/polarbear"), also for a kind without a row.</summary>
    public static string PicturePath(ResourceType kind)
        => Find(kind)?.PicturePath ?? AnimalKindEntry.PICTURE_FOLDER + kind.ToString().ToLowerInvariant();

    /// <summary>The biome's row; none for values outside the enumeration.</summary>
    public static BiomeEntry? Find(BiomeType biome)
    {
        int i = (int)biome;
        return i >= 0 && i < biomeByValue.Length ? biomeByValue[i] : null;
    }

    /// <summary>The biome whose scene has this type; none for the zoo.</summary>
    public static BiomeEntry? FindByScene(SceneType scene)
    {
        foreach (var b in biomes) if (b.Scene == scene) return b;
        return null;
    }

    private static AnimalKindEntry Kind(ResourceType kind, string diet, bool lovesWater = false, bool inDeveloperGift = true)
        => new(kind, BiomeOf(kind), diet, lovesWater, inDeveloperGift);

    private static BiomeType? BiomeOf(ResourceType kind)
    {
        foreach (var b in biomes)
            foreach (var k in b.Kinds)
                if (k == kind) return b.Biome;
        return null;
    }

    private static AnimalKindEntry?[] IndexKinds()
    {
        var index = new AnimalKindEntry?[Enum.GetValues<ResourceType>().Max(k => (int)k) + 1];
        foreach (var k in kinds) index[(int)k.Kind] = k;
        return index;
    }

    private static BiomeEntry?[] IndexBiomes()
    {
        var index = new BiomeEntry?[Enum.GetValues<BiomeType>().Max(b => (int)b) + 1];
        foreach (var b in biomes) index[(int)b.Biome] = b;
        return index;
    }
}
