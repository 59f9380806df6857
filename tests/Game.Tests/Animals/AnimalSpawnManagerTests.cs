/*
 * Checks how a savanna fills itself with wild animals: which spawn points are picked, which kinds
 * stand on them, and which material the floor wears. Savana builds a headless scene through
 * WildPlace, waits until the spawner is ready and only then hands the place to the test. The
 * unlocked kinds decide which animal templates exist, and a callback can change the site before
 * the spawner sees it. The tests then compare the spawner's ordered points and templates with the
 * live animals in the world.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Biomes;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Animals;

public class AnimalSpawnManagerTests : GameTest
{
    private static readonly BiomeEntry Savanna = GameCatalogue.Find(BiomeType.SAVANA)!;

    private static WildPlace Savana(ResourceType[] unlocked, Action<BiomeSite>? alter = null)
    {
        // The alter callback runs after the site is built but before it is populated, so a test
        // can take spawn points away in time for the selection.
        var place = WildPlace.Biome(BiomeLayouts.Savanna, Savanna, unlocked, alter);
        place.Host.RunUntil(() => place.Spawner!.isReady, 2, "the spawner");
        // Two further frames pass after the spawner is ready, before a test looks at the animals
        // and their initialized flags.
        place.Host.Step(2);
        return place;
    }

    [Fact]
    public void WithOnlyTheElephantUnlockedEveryOneOfTheEightPointsGetsAnElephantTwoPerZone()
    {
        var place = Savana([ResourceType.ELEPHANT]);
        var spawner = place.Spawner!;
        Assert.Equal(8, spawner.selectedSpawnPoints.Distinct().Count());
        var zones = place.Site!.Zones;
        // The points are ordered by zone: zone z owns entries 2z and 2z + 1, so zone 3 has entries
        // 6 and 7.
        for (int z = 0; z < 4; z++)
            Assert.All(spawner.selectedSpawnPoints.Skip(2 * z).Take(2), p => Assert.Same(zones[z], p.Parent));
        var animals = place.Animals;
        Assert.Equal(8, animals.Length);
        Assert.All(animals, a => Assert.Equal(ResourceType.ELEPHANT, a.animalType));
        Assert.All(animals, a => Assert.True(a.initialized));
        // Each stands where its point is (the templates themselves stay hidden).
        foreach (var point in spawner.selectedSpawnPoints)
            Assert.Contains(animals, a => Vector2Distance(a.INITIAL_POSITION, point.Position) < 0.3f);
    }

    [Fact]
    public void TwoUnlockedKindsTakeTurnsInTemplateOrderAndLockedKindsNeverAppear()
    {
        var place = Savana([ResourceType.GIRAFE, ResourceType.ELEPHANT]);
        var spawner = place.Spawner!;
        // The kinds were unlocked giraffe first, yet the elephant is expected first, so the order
        // cannot come from the unlock list.
        Assert.Equal([ResourceType.ELEPHANT, ResourceType.GIRAFE],
            spawner.animalsTemplates.Select(t => t!.GetComponent<AIAnimal>()!.animalType));
        var animals = place.Animals;
        // The animal nearest to a point is taken as the one spawned there, which gives the kinds
        // in the order of the points.
        var kindAtPoint = spawner.selectedSpawnPoints
            .Select(p => animals.OrderBy(a => Vector2Distance(a.INITIAL_POSITION, p.Position)).First().animalType).ToArray();
        // Even entries are elephants and odd ones giraffes, so each zone's pair holds one of both.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i % 2 == 0 ? ResourceType.ELEPHANT : ResourceType.GIRAFE), kindAtPoint);
    }

    [Fact]
    public void AZoneWithTooFewPointsGivesWhatItHasAndSaysSoOnce()
    {
        var lines = new List<string>();
        using var sink = Log.AddSink(e => lines.Add(e.Message));
        var place = Savana([ResourceType.ELEPHANT], site =>
        {
            // Index 1 is the zone the log calls "Spawn zone 2". Detaching child 0 moves the next
            // child up, so the loop ends with one point left and the total is 3 × 2 + 1 = 7.
            var zone = site.Zones[1];
            while (zone.ChildCount > 1) zone.GetChild(0).SetParent(null);
        });
        Assert.Equal(7, place.Spawner!.selectedSpawnPoints.Count);
        Assert.Equal(7, place.Animals.Length);
        Assert.Single(lines, l => l.Contains("Spawn zone 2"));
    }

    [Fact]
    public void WithNoKindUnlockedTheBiomeStaysEmptyButReady()
    {
        var lines = new List<string>();
        using var sink = Log.AddSink(e => lines.Add(e.Message));
        var place = Savana([]);
        Assert.True(place.Spawner!.isReady);
        Assert.Empty(place.Spawner.animalsTemplates);
        Assert.Empty(place.Animals);
        Assert.Single(lines, l => l.Contains("is unlocked"));
    }

    [Theory]
    [InlineData("DEFAULT", false)]
    [InlineData("CUSTOM", true)]
    public void TheFloorTakesItsSecondPatternOnlyWhenTheVariantSaysCustom(string pattern, bool swapped)
    {
        var place = Savana([ResourceType.ELEPHANT]);
        var site = place.Site!;
        MeshRenderer[] floor = site.Floor.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // The pattern is set before the initialized flag, and five frames pass in between to show
        // that the floor reacts to the flag and not to the value alone.
        ABTesting.FLOOR_PATTERN_TYPE = pattern;
        place.Host.Step(5);
        Assert.All(floor, r => Assert.Same(site.FloorMaterial, r.Material)); // still waiting for the variants
        ABTesting.initialized = true;
        place.Host.Step(2);
        Assert.All(floor, r => Assert.Same(swapped ? site.FloorPatternMaterial : site.FloorMaterial, r.Material));
    }

    /// <summary>
    /// Distance on the ground only: Y is dropped, so an animal standing higher or lower than its
    /// point still matches it.
    /// </summary>
    private static float Vector2Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b)
        => System.Numerics.Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
}
