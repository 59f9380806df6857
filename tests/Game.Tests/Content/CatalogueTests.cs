/*
 * Cross-checks the tables that describe animal kinds and biomes, so that an entry added or changed
 * in one place fails here until the others follow. GameCatalogue is the reference: its entries are
 * compared with the scenery and looks in ContentCatalogue, the zoo layout, biome rules, UI names,
 * pictures, models, feeders and scenes. Theories run once for each enum value, so a new kind or
 * biome is covered without touching the tests. No scene is started; build lists are created only
 * to look up scene indices.
 */
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Biomes;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Pictures;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Tests.Content;

/// <summary>Every animal kind and biome resolves in every view of the game, and no two views disagree.</summary>
public class CatalogueTests
{
    /// <summary>
    /// GOLD is a ResourceType but no animal. The rest stay in the order of their enum values, which
    /// the catalogue's own order is compared with.
    /// </summary>
    private static readonly ResourceType[] AnimalKinds = Enum.GetValues<ResourceType>().Where(k => k != ResourceType.GOLD).ToArray();

    public static TheoryData<ResourceType> Kinds()
    {
        var data = new TheoryData<ResourceType>();
        foreach (var k in AnimalKinds) data.Add(k);
        return data;
    }

    public static TheoryData<BiomeType> BiomeTypes()
    {
        var data = new TheoryData<BiomeType>();
        foreach (var b in Enum.GetValues<BiomeType>()) data.Add(b);
        return data;
    }

    [Fact]
    public void TheCatalogueHoldsEachAnimalKindOnceInStoredOrderAndNoKindInTwoBiomes()
    {
        // Compares element by element, so a missing, doubled or misplaced kind fails.
        Assert.Equal(AnimalKinds, GameCatalogue.Kinds.Select(k => k.Kind));
        Assert.Null(GameCatalogue.Find(ResourceType.GOLD));
        // A number that no enum member has must give null rather than throw.
        Assert.Null(GameCatalogue.Find((ResourceType)999));
        Assert.Equal(Enum.GetValues<BiomeType>(), GameCatalogue.Biomes.Select(b => b.Biome));
        var placed = GameCatalogue.Biomes.SelectMany(b => b.Kinds).ToList();
        // All biomes' kinds are put in one list; a kind listed twice, in one biome or in two,
        // makes the distinct count smaller.
        Assert.Equal(placed.Count, placed.Distinct().Count());
        Assert.Equal(AnimalKinds, ContentCatalogue.Kinds.Select(k => k.Entry.Kind));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryViewOfAKindResolvesAndAgrees(ResourceType kind)
    {
        var entry = GameCatalogue.Find(kind)!;
        string name = kind.ToString();
        Assert.Equal(name, entry.Name);
        Assert.Equal("Text" + entry.Title, entry.NameKey);
        // The title is the enum name with only its first letter kept in capitals: LION gives the
        // title Lion, and with it the name key TextLion.
        Assert.Equal(name.Substring(0, 1) + name.Substring(1).ToLowerInvariant(), entry.Title);

        // Names the overlay and the pictures use.
        Assert.Equal(entry.NameKey, UIKindNames.NameKey(kind));
        Assert.Equal(entry.CounterName, UIKindNames.CounterName(kind));
        Assert.Equal(entry.PicturePath, UIPictures.AnimalPath(kind));
        Assert.Equal(entry.PicturePath, GamePictures.AnimalPath(name));
        Assert.Contains(entry.PicturePath, GamePictures.Paths);

        // Its biome in the game's rules.
        foreach (var biome in Enum.GetValues<BiomeType>())
        {
            // A farm kind's Biome is null, which equals no enum value, so for it both rules must
            // answer false for every biome.
            Assert.Equal(entry.Biome == biome, BiomeManager.IsOfGivenBiome(kind, biome));
            Assert.Equal(entry.Biome == biome, BiomeManager.AnimalsOf(biome).Contains(kind));
        }

        // Its place in the zoo: one enclosure, in the area of its home.
        var look = ContentCatalogue.Find(kind)!;
        Assert.Same(entry, look.Entry);
        // A null biome falls back to the farm's scenery. Same is used because both views must
        // share one object, not hold equal copies.
        Assert.Same(ContentCatalogue.SceneryOf(entry.Biome ?? ContentCatalogue.FarmBiome), look.Home);
        Assert.Equal(look.Home.Area, ZooLayout.AreaOf(kind));
        // Single fails on none as well as on two, so each kind has exactly one enclosure cell.
        var cell = Assert.Single(ZooLayout.Cells, c => c.Animal == kind);
        Assert.Equal(look.Home.Area, cell.Area);

        // Its model, badge and feeder.
        Assert.Contains(name, AnimalLooks.Kinds);
        Assert.Equal(name, look.Model.Kind);
        Assert.Equal(look.BadgeColour, AnimalBadges.MainColours[name]);
        // The badge colour must also be the colour of the palette entry that the model's body
        // material names, so badge and animal match. Hex digits may differ in case here.
        Assert.Equal(look.BadgeColour, AnimalLooks.Palette.Single(p => p.Name == look.Model.BodyMaterial).Hex, ignoreCase: true);
        Assert.Equal(entry.Diet, EnclosureBuilder.DietOf(kind));
        Assert.Contains(entry.Diet.ToLowerInvariant(), FoodPictures.Foods);
    }

    [Fact]
    public void ABadgeIsDrawnOnTheBackdropOfItsKindsHome()
    {
        foreach (var look in ContentCatalogue.Kinds)
        {
            var badge = AnimalBadges.Draw(look.Entry.Name);
            // Inside the rim, above and right of every face: backdrop only.
            var pixel = badge.GetPixel(100, 28);
            var expected = Color.FromHex(look.Home.BadgeBackdrop);
            // Drawn and declared colours are compared with a tolerance, since a picture's channels
            // need not hold the exact value.
            Assert.True(Near(expected, pixel), $"{look.Entry.Name}: backdrop {pixel} where its home {look.Home.Biome} is {expected}");
        }
    }

    [Theory]
    [InlineData(ResourceType.COW)]
    [InlineData(ResourceType.HIPPO)]
    [InlineData(ResourceType.PANDA)]
    [InlineData(ResourceType.FOX)]
    public void TheFarmKindsBelongToNoWildBiomeAndStandOnTheFarmInEveryView(ResourceType kind)
    {
        // Null here does not mean homeless: the rules know no wild biome for these kinds, while
        // the content tables place them on the farm.
        Assert.Null(GameCatalogue.Find(kind)!.Biome);
        Assert.All(Enum.GetValues<BiomeType>(), b => Assert.False(BiomeManager.IsOfGivenBiome(kind, b)));
        Assert.Equal(ZooArea.Farm, ZooLayout.AreaOf(kind));
        Assert.Equal(BiomeType.FARM, ContentCatalogue.Find(kind)!.Home.Biome);
    }

    [Theory]
    [MemberData(nameof(BiomeTypes))]
    public void EveryViewOfABiomeResolvesAndAgrees(BiomeType biome)
    {
        var entry = GameCatalogue.Find(biome)!;
        Assert.Equal(entry.Kinds, BiomeManager.AnimalsOf(biome));
        // The reverse link: each kind a biome lists must name that biome as its own.
        Assert.All(entry.Kinds, k => Assert.Equal(biome, GameCatalogue.Find(k)!.Biome));
        // A biome without a scene holds no animals and has index -1. The checks further down need
        // a scene, so the test ends here for it.
        if (!entry.HasScene)
        {
            Assert.Empty(entry.Kinds);
            Assert.Equal(-1, entry.SceneIndex);
            return;
        }

        var scene = entry.Scene!.Value;
        // The two enums are tied by member name, so renaming a member in one of them alone breaks
        // the pairing.
        Assert.Equal(biome.ToString(), scene.ToString());
        Assert.Same(entry, GameCatalogue.FindByScene(scene));
        Assert.True(GameScenes.CreateBuildList().TryGetIndex(entry.SceneName, out int index));
        // The SceneType value, the entry's index and the position in the build list must be one
        // number, because scenes are loaded by index.
        Assert.Equal((int)scene, index);
        Assert.Equal(entry.SceneIndex, index);
        Assert.NotEmpty(entry.Kinds);

        var scenery = ContentCatalogue.SceneryOf(biome)!;
        Assert.NotNull(scenery.Palette);
        Assert.Equal(entry.SceneName, scenery.Palette!.Title);
        Assert.Same(scenery, ContentCatalogue.SceneryOf(scenery.Area));
        Assert.NotNull(ZooPalette.For(scenery.Area));

        // Its travel tile and its wild layout.
        var destination = Assert.Single(GameCatalogue.Destinations, d => d.Biome == entry);
        Assert.Equal(scene, destination.Scene);
        Assert.NotNull(scenery.Tile);
        Assert.Same(scenery.Tile, ContentCatalogue.TileOf(destination));
        Assert.Equal(entry.SceneName, Assert.Single(BiomeLayouts.All, l => l.Biome == biome).SceneName);

        // Buying one of these plots opens the biome; each kind of the biome has its plot in the zoo.
        var plots = ZooLayout.OpeningPlots(biome).ToList();
        // Both sides are sorted since plot order does not matter; a kind with two opening plots,
        // or with none, still fails.
        Assert.Equal(entry.Kinds.OrderBy(k => k), plots.Select(p => p.Kind).OrderBy(k => k));
    }

    [Fact]
    public void TheTravelPanelListsTheZooThenEveryBiomeSceneInBuildOrderWithItsOpenText()
    {
        var list = GameScenes.CreateBuildList();
        // Destinations must run 0 to 5 without gaps, so a destination's place in the list is also
        // its scene index.
        Assert.Equal(Enumerable.Range(0, 6), GameCatalogue.Destinations.Select(d => (int)d.Scene));
        Assert.All(GameCatalogue.Destinations, d =>
        {
            Assert.True(list.TryGetIndex(d.SceneName, out int index));
            Assert.Equal((int)d.Scene, index);
        });
        Assert.Equal(["Zoo", "Savane", "Forest", "Arctic", "Jungle", "Jurassic"], GameCatalogue.Destinations.Select(d => d.Label));
        Assert.Same(ContentCatalogue.ZooTile, ContentCatalogue.TileOf(GameCatalogue.Destinations[0]));
    }

    [Fact]
    public void EveryZooAreaAndPropStyleBelongsToExactlyOneBiomeAndEverySceneTypeButTheZooToOne()
    {
        // Sorting and comparing with the full enum proves both halves at once: an unused area is
        // missing from the list, a shared one appears twice.
        Assert.Equal(Enum.GetValues<ZooArea>().OrderBy(a => a), ContentCatalogue.Sceneries.Select(s => s.Area).OrderBy(a => a));
        Assert.Equal(Enum.GetValues<PropBiome>().OrderBy(p => p), ContentCatalogue.Sceneries.Select(s => s.Props).OrderBy(p => p));
        Assert.Null(GameCatalogue.FindByScene(SceneType.ZOO));
        Assert.All(Enum.GetValues<SceneType>().Where(s => s != SceneType.ZOO), s => Assert.NotNull(GameCatalogue.FindByScene(s)));
        Assert.Null(ContentCatalogue.SceneryOf(BiomeType.WATER));
    }

    /// <summary>
    /// Allows just under 0.02 per channel, about five steps of 255, and ignores alpha.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.02f && MathF.Abs(a.G - b.G) < 0.02f && MathF.Abs(a.B - b.B) < 0.02f;
}
