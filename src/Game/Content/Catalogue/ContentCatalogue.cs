using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Catalogue;

namespace Rerodazuvev.Game.Content.Catalogue;

/// <summary>
/// The looks laid over <see cref="GameCatalogue"/>: one scenery row per biome that has a place in the zoo,
/// one look row per animal kind. Which kind lives where is read from the game's table, never kept here.
/// </summary>
public static class ContentCatalogue
{
    /// <summary>Where the kinds of no wild biome are kept.</summary>
    public const BiomeType FarmBiome = BiomeType.FARM;

    private static readonly BiomeScenery[] sceneries =
    {
        new(BiomeType.SAVANA, ZooArea.Savana, BiomeLook.Savanna, PropBiome.Savanna, "#F6DFA4",
            new(ResourceType.ELEPHANT, HudPalette.Orange, HudPalette.OrangeBase)),
        new(BiomeType.FOREST, ZooArea.Forest, BiomeLook.Forest, PropBiome.Forest, "#B9DE9A",
            new(ResourceType.BEAR, new Color(0.3f, 0.62f, 0.35f), new Color(0.17f, 0.4f, 0.2f))),
        new(BiomeType.ARCTIC, ZooArea.Arctic, BiomeLook.Arctic, PropBiome.Arctic, "#BFE3F5",
            new(ResourceType.PENGUIN, HudPalette.Blue, HudPalette.BlueBase)),
        new(BiomeType.JUNGLE, ZooArea.Jungle, BiomeLook.Jungle, PropBiome.Jungle, "#9FE0C4",
            new(ResourceType.GORILLA, new Color(0.2f, 0.72f, 0.55f), new Color(0.1f, 0.47f, 0.35f))),
        new(BiomeType.FARM, ZooArea.Farm, null, PropBiome.Zoo, "#F8E7C8", null),
        new(BiomeType.JURASSIC, ZooArea.Jurassic, BiomeLook.Jurassic, PropBiome.Prehistoric, "#F5B7A0",
            new(ResourceType.TREX, HudPalette.Red, HudPalette.RedBase)),
    };

    /// <summary>The zoo's travel tile: the zoo is a destination but no biome.</summary>
    public static readonly TravelTileLook ZooTile = new(ResourceType.PANDA, HudPalette.Green, HudPalette.GreenBase);

    [ProcessWide("a table of the game's data, never changed")]
    private static readonly Dictionary<ResourceType, BadgeFace> faces = new()
    {
        [ResourceType.ELEPHANT] = BadgeFace.Elephant,
        [ResourceType.GIRAFE] = BadgeFace.Giraffe,
        [ResourceType.GORILLA] = BadgeFace.Gorilla,
        [ResourceType.CROCODILE] = BadgeFace.Crocodile,
        [ResourceType.TIGER] = BadgeFace.Cat,
        [ResourceType.LION] = BadgeFace.Cat,
        [ResourceType.PANTHER] = BadgeFace.Cat,
        [ResourceType.BEAR] = BadgeFace.Bear,
        [ResourceType.POLARBEAR] = BadgeFace.Bear,
        [ResourceType.PANDA] = BadgeFace.Bear,
        [ResourceType.COW] = BadgeFace.Cow,
        [ResourceType.DEER] = BadgeFace.Deer,
        [ResourceType.HORSE] = BadgeFace.Horse,
        [ResourceType.WOLF] = BadgeFace.Canine,
        [ResourceType.ARCTICWOLF] = BadgeFace.Canine,
        [ResourceType.FOX] = BadgeFace.Canine,
        [ResourceType.CAMEL] = BadgeFace.Camel,
        [ResourceType.BOAR] = BadgeFace.Boar,
        [ResourceType.PENGUIN] = BadgeFace.Penguin,
        [ResourceType.CHIMPANZEE] = BadgeFace.Chimpanzee,
        [ResourceType.SNAKE] = BadgeFace.Snake,
        [ResourceType.RHINOCEROS] = BadgeFace.Rhinoceros,
        [ResourceType.HIPPO] = BadgeFace.Hippo,
        [ResourceType.STEGOSAURUS] = BadgeFace.Stegosaurus,
        [ResourceType.TREX] = BadgeFace.TRex,
        [ResourceType.TRICERATOPS] = BadgeFace.Triceratops,
        [ResourceType.VELOCIRAPTOR] = BadgeFace.Velociraptor,
    };

    private static readonly AnimalKindLook[] kinds = GameCatalogue.Kinds
        .Select(k => new AnimalKindLook(k, SceneryOf(k.Biome ?? FarmBiome)!, FaceOf(k)))
        .ToArray();

    [ProcessWide("a table built once from the game's data")]
    private static readonly Dictionary<ResourceType, AnimalKindLook> kindsByKind = kinds.ToDictionary(k => k.Entry.Kind);
    [ProcessWide("a table built once from the game's data")]
    private static readonly Dictionary<string, AnimalKindLook> kindsByName = kinds.ToDictionary(k => k.Entry.Name, StringComparer.Ordinal);

    /// <summary>The zoo's themed areas, one per biome that has one (water has none).</summary>
    public static IReadOnlyList<BiomeScenery> Sceneries => sceneries;

    /// <summary>Every animal kind's look, in <c>ResourceType</c> order.</summary>
    public static IReadOnlyList<AnimalKindLook> Kinds => kinds;

    private static BadgeFace FaceOf(AnimalKindEntry kind) => faces.TryGetValue(kind.Kind, out var face) ? face
        : throw new InvalidOperationException($"The animal kind {kind.Name} has no badge face.");

    public static BiomeScenery? SceneryOf(BiomeType biome)
    {
        foreach (var s in sceneries) if (s.Biome == biome) return s;
        return null;
    }

    public static BiomeScenery SceneryOf(ZooArea area)
    {
        foreach (var s in sceneries) if (s.Area == area) return s;
        throw new ArgumentOutOfRangeException(nameof(area), area, "No biome has this zoo area.");
    }

    /// <summary>The look of a travel panel's tile.</summary>
    public static TravelTileLook TileOf(TravelDestination destination) => destination.Biome is { } biome
        ? SceneryOf(biome.Biome)?.Tile ?? throw new InvalidOperationException($"The destination {destination.SceneName} has no travel tile.")
        : ZooTile;

    /// <summary>The kind's look; none for gold.</summary>
    public static AnimalKindLook? Find(ResourceType kind) => kindsByKind.GetValueOrDefault(kind);

    /// <summary>The look of a kind by its stored name ("LION"); none for an unknown name.</summary>
    public static AnimalKindLook? Find(string kindName) => kindsByName.GetValueOrDefault(kindName);

    /// <summary>The zoo area of a kind's enclosure: its biome's, or the farm.</summary>
    public static ZooArea AreaOf(ResourceType kind) => Find(kind)?.Home.Area ?? ZooArea.Farm;
}
