/*
 * Checks the complete zoo scene against its layout table: what is built, what is owned and offered
 * at the start, what plots cost, and whether gates, fences and ground let the keeper through. Each
 * test builds its own ZooRun, usually initialised, and the broader ones buy plots with the
 * developer key and wait for the ground before looking. Offers depend on walkable ground, which is
 * rebuilt after a purchase, so the tests wait for that instead of expecting new plots in the same
 * frame.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;
using Xunit.Abstractions;

namespace Rerodazuvev.Game.Tests.Zoo;

public class ZooSceneTests : GameTest
{
    private readonly ITestOutputHelper output;

    public ZooSceneTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Computes from the layout alone which plots should be for sale in a new zoo: cells sharing a
    /// side with a start plot, not owned already and present in the layout. Diagonal cells do not
    /// count, and the set drops a cell reached from two start plots.
    /// </summary>
    private static HashSet<(int, int)> StartNeighbours()
    {
        var start = ZooLayout.StartPlots.ToHashSet();
        var offered = new HashSet<(int, int)>();
        foreach (var (i, j) in start)
            foreach (var (di, dj) in new[] { (0, 1), (1, 0), (0, -1), (-1, 0) })
                if (!start.Contains((i + di, j + dj)) && ZooLayout.Find(i + di, j + dj) is not null) offered.Add((i + di, j + dj));
        return offered;
    }

    [Fact]
    public void TheZooBuildsWithoutComplaintAndHoldsEveryEnclosureOfTheLayout()
    {
        // The recorder has to exist before the zoo is built, or messages logged during building
        // would be missed.
        using var log = new LogRecorder();
        var zoo = new ZooRun().Initialised();
        zoo.Host.Step(5);

        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        // Both lists are sorted before they are compared, so the order of building is irrelevant
        // but a missing or doubled kind still fails.
        var kinds = zoo.Enclosures.Select(e => e.animalType).OrderBy(k => k).ToArray();
        Assert.Equal(ZooLayout.Enclosures.Select(e => e.Kind).OrderBy(k => k).ToArray(), kinds);
        Assert.Equal(27, kinds.Length);
        foreach (var enclos in zoo.Enclosures)
        {
            Assert.Equal("Enclos" + enclos.animalType, enclos.Name);
            Assert.True(enclos.Transform.IsChildOf(zoo.World.Transform), $"{enclos.Name} is below the world manager");
        }
        Assert.Same(zoo.Platform(0, -1).Transform, zoo.World.GetFirstPlatformToBuy());

        var renderers = zoo.Host.World.FindObjectsOfType<MeshRenderer>(includeInactive: true).Count();
        var drawn = zoo.Host.World.FindObjectsOfType<MeshRenderer>().Count();
        output.WriteLine($"plots {zoo.Platforms.Count}, parts {renderers}, drawn at start {drawn}");
        zoo.EverythingBought();
        // Started after the buying and the ground rebuild, so the time covers only the 120 steps
        // and the division gives an average frame. It is printed for the reader and not asserted,
        // as it depends on the machine.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        zoo.Host.Step(120);
        output.WriteLine($"all bought: drawn {zoo.Host.World.FindObjectsOfType<MeshRenderer>().Count()}, headless frame {clock.Elapsed.TotalMilliseconds / 120:F2} ms");
        // The count was taken before the buying and includes hidden parts, so it measures the size
        // of the scene, not what is drawn.
        Assert.InRange(renderers, 1000, 8000);
    }

    [Fact]
    public void AFreshZooOwnsTheStartAreaAndOffersOnlyThePlotsTouchingIt()
    {
        var zoo = new ZooRun().Initialised();

        var offered = StartNeighbours();
        foreach (var platform in zoo.Platforms)
        {
            var cell = ZooRun.CellOf(platform);
            bool start = ZooLayout.StartPlots.Contains(cell);
            Assert.True(start == platform.unlocked, $"{platform.Name} bought: {platform.unlocked}");
            // Shown must hold in both directions: a start or offered plot that is hidden fails,
            // and so does a remote plot that is visible.
            Assert.True((start || offered.Contains(cell)) == platform.GameObject.ActiveSelf, $"{platform.Name} shown: {platform.GameObject.ActiveSelf}");
        }
        // An offered plot is not ground yet, or the offers would spread on the next rebuild.
        Assert.False(zoo.IsWalkable(zoo.Platform(0, -1).Transform.Position));
        // Contrast to the plot above: this one is bought, so the same question must give yes.
        Assert.True(zoo.IsWalkable(zoo.Platform(0, -2).Transform.Position));
        Assert.True(zoo.IsWalkable(new Vector3(0f, 1f, IslandBuilder.JettyEndZ + 0.5f)), "the jetty is ground for visitors");

        var elephant = zoo.Enclosures.Single(e => e.animalType == ResourceType.ELEPHANT);
        Assert.True(elephant.GameObject.ActiveInHierarchy);
        Assert.True(elephant.IsUnlocked());
        // One active enclosure is expected at the start, so the other 26 must not appear in the
        // world manager's list.
        Assert.Equal(new[] { elephant }, zoo.World.GetAllActiveEnclos());
        Assert.True(BiomeManager.IsBiomeTravelUnlocked(BiomeType.SAVANA));
        Assert.True(zoo.Platform(-1, -2).lockerCanvas!.ActiveInHierarchy, "the camel's plot waits for its neighbours");
        Assert.False(zoo.Platform(1, -2).lockerCanvas!.ActiveInHierarchy, "the elephant's plot shows no padlock");
    }

    [Fact]
    public void PricesStartSmallBesideTheStartAndClimbToHundredsOfThousandsAtTheRim()
    {
        var zoo = new ZooRun().Initialised();

        // Active but not unlocked is what being for sale means here.
        var offered = zoo.Platforms.Where(p => p.GameObject.ActiveSelf && !p.unlocked).ToList();
        var cheapest = offered.MinBy(p => p.initialCost)!;
        Assert.InRange(cheapest.initialCost, 90, 130);
        Assert.Equal(ZooLayout.PlatformName(0, -1), cheapest.Name);
        // The sign carries the plain number, so the text is compared with the cost itself.
        Assert.Equal(cheapest.initialCost.ToString(), cheapest.canvas!.GetComponentInChildren<WorldText>(includeInactive: true)!.Text);
        Assert.InRange(zoo.Platforms.Max(p => p.initialCost), 100_000, int.MaxValue);
        Assert.All(zoo.Platforms.Where(p => p.defaultActive), p => Assert.Equal(0, p.initialCost));
        Assert.All(zoo.Platforms.Where(p => !p.defaultActive), p => Assert.True(p.initialCost >= 50, $"{p.Name} costs {p.initialCost}"));
    }

    [Fact]
    public void EveryEnclosureBecomesBuyableOnceTheGroundAroundItIsBought()
    {
        var zoo = new ZooRun().Initialised();
        // Buys paths and other ground only, leaving the enclosure plots unsold so that their own
        // condition can be tested.
        foreach (var platform in zoo.Platforms.Where(p => p.platformType != PLATFORM_TYPE.ENCLOSURE))
        {
            platform.GameObject.SetActive(true);
            platform.CheatBuy();
        }
        zoo.WaitForGround();

        // Of the 27 enclosures the elephants' is owned from the start, which leaves 26 to check.
        // The count also keeps the loop below from passing on an empty list.
        var enclosurePlots = zoo.Platforms.Where(p => p.platformType == PLATFORM_TYPE.ENCLOSURE && !p.unlocked).ToList();
        Assert.Equal(26, enclosurePlots.Count);
        foreach (var plot in enclosurePlots)
            Assert.True(plot.CheckIfUnlockableCanBeBought(), $"{plot.Name} is surrounded by walkable ground");
    }

    [Fact]
    public void EveryEnclosureHasItsSpawnsFeederSignCashTableAndAGateIntoItsFrontVolume()
    {
        var zoo = new ZooRun().Initialised().EverythingBought();

        foreach (var enclos in zoo.Enclosures)
        {
            var plot = enclos.GetComponentInParent<Platform>()!;
            Assert.True(enclos.Transform.Children.Count(c => c.GameObject.CompareTag(Enclos.SPAWN_TAG)) >= 3, enclos.Name);
            Assert.NotNull(enclos.animalTemplate);
            Assert.False(enclos.animalTemplate!.ActiveSelf);
            Assert.NotNull(enclos.foodMesh);
            var food = enclos.outOfFoodSignSprite!.Transform.Find(EnclosureBuilder.SignImageName)?.GameObject.GetComponent<SignImageView>();
            Assert.Equal(enclos.foodSprite, food?.Sprite);
            Assert.True(enclos.outOfFoodSignSprite.ActiveSelf, $"{enclos.Name}: an empty feeder shows its sign");
            Assert.NotNull(enclos.Transform.Find(EnclosureBuilder.CashTableName));

            // The front volume is the enclosure's only trigger box; Single fails if a second one
            // is added. The waypoint is raised by half a unit so that the tested point is inside
            // the box and not on its floor.
            var front = enclos.GetComponents<BoxCollider>().Single(c => c.IsTrigger);
            Assert.True(front.Bounds.Contains(plot.Transform.Find(Platform.WAYPOINT_NAME)!.Position + Vector3.UnitY * 0.5f), $"{enclos.Name}: waypoint in the front volume");

            // Walking north from the path: through the gate, but not through the fence beside it.
            var south = plot.Transform.Position + new Vector3(0f, 1.5f, -6f);
            // The ray starts 6 units south of the plot's centre and runs 5 north, so it crosses
            // the fence line, which lies 3 to 4 units south. Triggers are ignored, since the front
            // volume would otherwise count as an obstacle.
            Assert.False(Physics.Raycast(south, Vector3.UnitZ, out _, 5f, Layers.AllLayers, TriggerInteraction.Ignore), $"{enclos.Name}: gate open");
            // The same ray moved 2.6 units sideways misses the opening and must hit the fence.
            Assert.True(Physics.Raycast(south + new Vector3(2.6f, 0f, 0f), Vector3.UnitZ, out var hit, 5f, Layers.AllLayers, TriggerInteraction.Ignore), $"{enclos.Name}: fence shut");
            Assert.InRange(hit.Point.Z, plot.Transform.Position.Z - 4f, plot.Transform.Position.Z - 3f);
        }
    }

    /// <summary>
    /// Purchases are saved under these ids, so an id that changed between two builds would lose
    /// what the player has bought. Sorting by ordinal makes the comparison independent of search
    /// order and culture, and the distinct count rules out two objects sharing one key.
    /// </summary>
    [Fact]
    public void PlatformAndEnclosureIdentifiersAreTheSameInEveryBuild()
    {
        static string[] Ids(ZooRun zoo) => zoo.Platforms.Select(p => p.GetUniqueId())
            .Concat(zoo.Enclosures.Select(e => e.GetUniqueId())).Order(StringComparer.Ordinal).ToArray();

        var first = Ids(new ZooRun());
        var second = Ids(new ZooRun());

        Assert.Equal(first, second);
        Assert.Equal(first.Length, first.Distinct().Count());
        // Pins one id literally: cell (1, -2) at 8 units per plot stands at (8, 0, -16), and the
        // id ends in a text made from that position.
        Assert.Contains("Platform_1_-2" + ObjectId.SquaredDistanceText(new Vector3(8f, 0f, -16f)), first);
    }

    [Fact]
    public void TheKeeperStandingOnTheFirstPlotPaysForItAndItsNeighboursAreOffered()
    {
        // The gold is saved before the zoo starts, because the inventory reads it from the
        // preferences.
        var data = new PreferenceData();
        data.Ints["Inventory_GOLD"] = 500;
        var prefs = new MemoryPreferenceBackend();
        prefs.Save(data);
        var zoo = new ZooRun(prefs).Initialised();
        var plot = zoo.Platform(0, -1);
        var keeper = zoo.Host.World.FindObjectsOfType<CharacterController>().Single();
        Assert.Equal(GameLayers.Player, keeper.GameObject.Layer);
        Assert.False(zoo.Platform(0, 0).GameObject.ActiveSelf);

        // Standing inside the plot is enough to start paying; no input is needed.
        keeper.Transform.Position = plot.Transform.Position + new Vector3(1f, ZooLayout.FloorTop, 0.5f);
        zoo.Host.RunUntil(() => plot.unlocked, 3, "the first plot to be paid");

        // With a price between 90 and 130, between 370 and 410 gold remain.
        Assert.Equal(500 - plot.initialCost, InventoryManager.instance!.GetResourceAmmount(ResourceType.GOLD));
        Assert.Equal(plot.UNLOCKED_PPREF_CODE, zoo.Host.Preferences.GetInt(plot.GetUniqueId(), 0));
        // The neighbours appear only after the ground has been rebuilt, some time after the
        // purchase itself.
        zoo.Host.RunUntil(() => zoo.Platform(0, 0).GameObject.ActiveSelf && zoo.Platform(-1, -1).GameObject.ActiveSelf,
            3, "the plots beyond the first to be offered");
        Assert.True(zoo.IsWalkable(plot.Transform.Position));
        // This plot lies beyond (0, 0), which is now offered but not bought, so it stays hidden.
        Assert.False(zoo.Platform(0, 1).GameObject.ActiveSelf);
    }
}
