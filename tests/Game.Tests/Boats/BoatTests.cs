/*
 * Tests the boat that brings visitors to the zoo: its trips, its two upgrades, its panel and what
 * it stores. Start builds a small zoo on a prepared preference backend and steps one frame, so a
 * test describes an earlier session simply by the values it plants. A trip lands its whole deck
 * when there are fewer visitors than the limit; otherwise the passengers stay aboard. Upgrades
 * take gold from the inventory and save the new value together with the count of upgrades bought,
 * which picks the next price.
 */
using System.Numerics;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Tests.AI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Boats;

public class BoatTests : GameTest
{
    /// <summary>
    /// Prefix of the boat's preference keys. It is built from the boat's position, so stored values
    /// are found only while the zoo places the boat at that same spot.
    /// </summary>
    private static readonly string Id = "Boat" + ObjectId.SquaredDistanceText(VisitorZoo.BoatPosition);

    /// <summary>
    /// Fills and saves the backend before a zoo exists, so the boat finds the values when it
    /// starts. Each suffix is appended to the boat's own prefix; gold has a key of its own.
    /// </summary>
    private static MemoryPreferenceBackend Stored(int gold = 0, params (string Suffix, int Value)[] values)
    {
        var data = new PreferenceData();
        data.Ints["Inventory_GOLD"] = gold;
        foreach (var (suffix, value) in values) data.Ints[Id + suffix] = value;
        var prefs = new MemoryPreferenceBackend();
        prefs.Save(data);
        return prefs;
    }

    private static (VisitorZoo Zoo, HeadlessHost Host) Start(MemoryPreferenceBackend? prefs = null)
    {
        var zoo = new VisitorZoo(new Pen("Elephant", 1, 1));
        var host = zoo.Start(prefs ?? Stored());
        // One frame runs before the test looks, so visitors restored from the stored limit are
        // already there.
        host.Step();
        return (zoo, host);
    }

    /// <summary>
    /// The first material, compared by reference, tells whether two figures wear the same body.
    /// </summary>
    private static object Body(VisitorSkinManager skin) => ((FakeRenderer)skin.skinnedMeshRenderer!).Materials[0];

    /// <summary>
    /// Time of the first positive velocity given to the animator. It throws if the visitor has not
    /// started to walk, so call it only after enough time has passed.
    /// </summary>
    private static float FirstWalk(Visitor v) => VisitorZoo.AnimatorOf(v).Floats.First(f => f.Name == "velocity" && f.Value > 0f).Time;

    [Fact]
    public void AFreshZooHasNoVisitorsUntilTheFreeUpgradeThenADeckLandsOneSecondApartAndTheNextTripWaits()
    {
        var (zoo, host) = Start();
        host.AdvanceSeconds(20);
        Assert.Empty(zoo.Visitors);
        // The first upgrade is free, which is how a zoo without gold gets its first visitors.
        Assert.Equal(0, zoo.Boat.EstimateMaxNumberOfVisitorUpgradePrice());

        zoo.Boat.UpgradeNumberOfVisitor();
        Assert.Equal(4, zoo.Boat.maxVisitorNumber);
        Assert.Equal(4, host.Backend.Saved.Ints[Id + "_MAX_VISITOR"]);
        Assert.Equal(1, host.Backend.Saved.Ints[Id + "_MAX_VISITOR_UPGRADES_COUNT"]);
        Assert.Contains("numberOfVisitors_4", EventNames);
        // The panel gets the new limit and the next price: with one upgrade bought, the table
        // gives 600.
        Assert.Equal(new[] { "Max 4", "VisitorPrice 600" }, zoo.Panel.Calls);
        Assert.Contains("Upgrade", zoo.Audio.Played);

        host.RunUntil(() => zoo.Visitors.Length == 4, 1, "the deck to land");
        // Sorted by start delay to line each visitor up with its place on deck, as the body
        // comparison below needs.
        var landed = zoo.Visitors.OrderBy(v => v.startDelay).ToArray();
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, landed.Select(v => v.startDelay));
        for (int i = 0; i < 4; i++)
        {
            Assert.True(NavMesh.SamplePosition(landed[i].Transform.Position, out var hit, 0.01f, NavAreas.MaskOf("VisitorOnly")) && hit.Hit,
                "visitors step ashore onto the jetty");
            // Visitor i must wear the very material of deck passenger i, so the figures seem to
            // step off the boat rather than be replaced.
            Assert.Same(Body(zoo.Boat.fakeVisitors[i]), Body(landed[i].GetComponent<VisitorSkinManager>()!));
        }
        Assert.All(zoo.Boat.fakeVisitors, p => Assert.False(p.GameObject.ActiveSelf));

        host.AdvanceSeconds(5);
        var starts = landed.Select(FirstWalk).ToArray();
        // The delays must show in the actual walking, each first step one second after the one
        // before, with 0.04 allowed for frame timing.
        for (int i = 1; i < 4; i++) Assert.InRange(starts[i] - starts[i - 1], 1f - 0.04f, 1f + 0.04f);

        host.AdvanceSeconds(10); // 6 s at the jetty and the trip out and back
        Assert.All(zoo.Boat.fakeVisitors, p => Assert.True(p.GameObject.ActiveSelf));
        // The deck is full again, but four visitors already meet the limit of four, so a further
        // minute must land nobody.
        host.AdvanceSeconds(60);
        Assert.Equal(4, zoo.Visitors.Length);
        Assert.Equal(4, zoo.Boat.currentVisitorNumber);
    }

    [Fact]
    public void AWholeDeckLandsEvenAboveTheLimit()
    {
        var (zoo, host) = Start(Stored(0, ("_MAX_VISITOR", 6)));
        Assert.Equal(6, zoo.Visitors.Length);
        host.AdvanceSeconds(30);
        Assert.Equal(6, zoo.Visitors.Length);

        // Six is below eight, so a trip lands, and it lands all four passengers. That makes ten,
        // above the limit, and no later trip may add more.
        zoo.Boat.maxVisitorNumber = 8;
        host.RunUntil(() => zoo.Visitors.Length == 10, 1, "the deck to land");
        host.AdvanceSeconds(60);
        Assert.Equal(10, zoo.Boat.currentVisitorNumber);
    }

    [Fact]
    public void ARestartPlacesTheWholeLimitOnTheFootpathsAtOnceAndTripsResumeAfterTheNextUpgrade()
    {
        var (zoo, host) = Start(Stored(3000, ("_MAX_VISITOR", 10), ("_MAX_VISITOR_UPGRADES_COUNT", 2)));
        var visitors = zoo.Visitors;
        Assert.Equal(10, visitors.Length);
        // Restored visitors must stand within 0.01 of the footpath area, unlike those from a trip,
        // who land on the jetty.
        Assert.All(visitors, v => Assert.True(
            NavMesh.SamplePosition(v.Transform.Position, out var hit, 0.01f, NavAreas.MaskOf("Path")) && hit.Hit, "on a footpath"));
        // No delay, since restored visitors do not file off a boat.
        Assert.All(visitors, v => Assert.Equal(0f, v.startDelay));
        Assert.Equal(10, zoo.Boat.GetMaxVisitorNumber());

        host.AdvanceSeconds(40);
        Assert.Equal(10, zoo.Visitors.Length);
        Assert.All(zoo.Boat.fakeVisitors, p => Assert.True(p.GameObject.ActiveSelf));

        // The third upgrade costs exactly the 3000 held, so the gold ends at zero and a balance
        // equal to the price must be accepted.
        zoo.Boat.UpgradeNumberOfVisitor();
        Assert.Equal(0, zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));
        host.RunUntil(() => zoo.Visitors.Length == 14, 1, "the next trip");
    }

    /// <summary>
    /// The count bought is the index into the prices: 26 is the last entry, and from 27 on the
    /// price is -1, meaning nothing is left to buy. The largest int must give the same answer and
    /// not overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 600)]
    [InlineData(2, 3000)]
    [InlineData(13, 1700000)]
    [InlineData(25, 800000000)]
    [InlineData(26, 1000000000)]
    [InlineData(27, -1)]
    [InlineData(60, -1)]
    [InlineData(int.MaxValue, -1)]
    public void VisitorLimitUpgradesFollowTheirTableAndEndAfterTheLast(int bought, int price)
    {
        var (zoo, _) = Start(Stored(0, ("_MAX_VISITOR_UPGRADES_COUNT", bought)));
        Assert.Equal(price, zoo.Boat.EstimateMaxNumberOfVisitorUpgradePrice());
    }

    /// <summary>
    /// Unlike the visitor limit, this table does not end in -1: a count of 10 still gives the price
    /// of the last entry, 320000000.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 1000)]
    [InlineData(5, 150000)]
    [InlineData(8, 15000000)]
    [InlineData(9, 320000000)]
    [InlineData(10, 320000000)]
    public void SpeedUpgradesFollowTheirTable(int bought, int price)
    {
        var (zoo, _) = Start(Stored(0, ("_VISITOR_SPEED_UPGRADES_COUNT", bought)));
        Assert.Equal(price, zoo.Boat.EstimateVisitorSpeedUpgradePrice());
    }

    [Fact]
    public void AnUpgradeThePlayerCannotAffordChangesNothing()
    {
        // 50 gold is less than either price, 600 for the limit and 100 for the speed.
        var (zoo, host) = Start(Stored(50, ("_MAX_VISITOR", 4), ("_MAX_VISITOR_UPGRADES_COUNT", 1)));
        zoo.Boat.UpgradeNumberOfVisitor();
        zoo.Boat.UpgradeVisitorSpeedFactor();
        Assert.Equal(4, zoo.Boat.maxVisitorNumber);
        Assert.Equal(100, zoo.Boat.currentVisitorSpeedFactor);
        Assert.Equal(50, zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));
        // The speed was not stored beforehand, so a missing key shows that the refused upgrade
        // wrote nothing.
        Assert.False(host.Backend.Saved.Ints.ContainsKey(Id + "_VISITOR_SPEED"));
        Assert.Empty(zoo.Panel.Calls);
    }

    [Fact]
    public void TheLastSpeedUpgradeReaches150ShowsMaxAndEveryVisitorWalksAt1725()
    {
        // One step short of the top: 145 goes to 150 for 320000000, which leaves 80000000 of the
        // 400000000.
        var (zoo, host) = Start(Stored(400000000, ("_MAX_VISITOR", 4), ("_VISITOR_SPEED", 145), ("_VISITOR_SPEED_UPGRADES_COUNT", 9)));
        // The factor is a percentage of the base speed 1.15, so 145 gives 1.6675 and 150 gives
        // 1.725.
        Assert.All(zoo.Visitors, v => Assert.Equal(1.15f * 1.45f, v.GetComponent<NavMeshAgent>()!.Speed, 4));

        zoo.Boat.UpgradeVisitorSpeedFactor();
        Assert.Equal(150, zoo.Boat.currentVisitorSpeedFactor);
        Assert.Equal(150, zoo.Boat.GetVisitorSpeed());
        Assert.Equal(10, host.Backend.Saved.Ints[Id + "_VISITOR_SPEED_UPGRADES_COUNT"]);
        Assert.Equal("Max", zoo.Panel.SpeedPriceText);
        Assert.Contains("Speed 150/150", zoo.Panel.Calls);
        Assert.Equal(80000000, zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));

        // Takes the highest speed really reached over 300 frames, not just the agent's setting. It
        // must exceed the old 1.6675 and stay at 1.725 but for a small tolerance.
        float fastest = 0f;
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            foreach (var v in zoo.Visitors) fastest = MathF.Max(fastest, v.GetComponent<NavMeshAgent>()!.Velocity.Length());
        }
        Assert.InRange(fastest, 1.70f, 1.7251f);

        // Nothing is left to buy at 150, whatever the gold held.
        zoo.Boat.UpgradeVisitorSpeedFactor();
        Assert.Equal(150, zoo.Boat.currentVisitorSpeedFactor);
        Assert.Equal(80000000, zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));
    }

    [Fact]
    public void TheKeeperReachingTheBoatOpensThePanelOnceUntilLeaving()
    {
        var (zoo, _) = Start(Stored(1000, ("_MAX_VISITOR", 4), ("_MAX_VISITOR_UPGRADES_COUNT", 1), ("_VISITOR_SPEED_UPGRADES_COUNT", 1), ("_VISITOR_SPEED", 105)));

        Triggers.Enter(zoo.Boat, zoo.KeeperBody);
        // A second entry without an exit between must not render or show the panel again; the call
        // list below would hold the extra calls.
        Triggers.Enter(zoo.Boat, zoo.KeeperBody);
        // In order: visitor limit, speed, highest speed, price of the next limit upgrade and price
        // of the next speed upgrade.
        Assert.Equal((4, 105, 150, 600, 1000), zoo.Panel.Rendered);
        Assert.Equal(new[] { "InitRender", "InitButtons", "Show" }, zoo.Panel.Calls);
        Assert.True(zoo.Boat.isCanvasOpen);

        // Runs the callback that the boat handed to the panel, as the panel's button would: 4
        // becomes 8 and 1000 gold becomes 400.
        zoo.Panel.UpgradeVisitors!();
        Assert.Equal(8, zoo.Boat.maxVisitorNumber);
        Assert.Equal(400, zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));

        Triggers.Exit(zoo.Boat, zoo.KeeperBody);
        Assert.False(zoo.Boat.isCanvasOpen);
        Triggers.Enter(zoo.Boat, zoo.KeeperBody);
        // Opening again after leaving reads fresh values: the limit is now 8 and its next price
        // 3000.
        Assert.Equal((8, 105, 150, 3000, 1000), zoo.Panel.Rendered);
    }

    [Fact]
    public void AVisitorAskedForFarFromAnyGroundAppearsAtTheBoat()
    {
        var (zoo, _) = Start();
        // No footpath lies near this point, so the search for ground fails and the boat's position
        // is used. The visitor is still created and counted.
        var visitor = zoo.Boat.SpawnSingleVisitor(new Vector3(500f, 1f, 500f), NavAreas.MaskOf("Path"));
        Assert.NotNull(visitor);
        Assert.Equal(VisitorZoo.BoatPosition, visitor.Transform.Position);
        Assert.Equal(1, zoo.Boat.currentVisitorNumber);
    }

    [Fact]
    public void WithoutAnyFootpathARandomWaypointIsTheBoatsOwnPosition()
    {
        var zoo = new VisitorZoo(new Pen("Elephant", 1, 1))
        {
            Extra = z => z.World.Transform.Find("Footpath")!.GameObject.SetActive(false),
        };
        // Extra switches the footpath off while the zoo is set up, so the waypoint search finds no
        // ground and falls back to the boat.
        zoo.Start(Stored());
        Assert.Equal(VisitorZoo.BoatPosition, zoo.Boat.GetRandomVisitorWaypoint());
    }

    [Fact]
    public void StoredValuesOutOfRangeAreReadAsTheNearestValidOnes()
    {
        using var log = new Engine.Logging.LogRecorder();
        // -5 becomes 0, 400 becomes the highest speed 150, and an upgrade count of -1 becomes 0,
        // for which the price is zero.
        var (zoo, _) = Start(Stored(0, ("_MAX_VISITOR", -5), ("_VISITOR_SPEED", 400), ("_MAX_VISITOR_UPGRADES_COUNT", -1)));
        Assert.Equal(0, zoo.Boat.maxVisitorNumber);
        Assert.Equal(150, zoo.Boat.currentVisitorSpeedFactor);
        Assert.Equal(0, zoo.Boat.GetMaxVisitorNumber());
        Assert.Equal(150, zoo.Boat.GetVisitorSpeed());
        Assert.Equal(0, zoo.Boat.EstimateMaxNumberOfVisitorUpgradePrice());
        Assert.Empty(zoo.Visitors);
        // One message for each of the three values, even though the getters were called after the
        // start.
        Assert.Equal(3, log.Count(e => e.Message.Contains("out of range")));
    }

    [Fact]
    public void ACrashAfterAnySaveOfAnUpgradeNeverTakesTheGoldWithoutTheUpgrade()
    {
        var (zoo, host) = Start(Stored(5000, ("_MAX_VISITOR", 4), ("_MAX_VISITOR_UPGRADES_COUNT", 1)));
        var saves = new List<PreferenceData>();
        // Subscribed after the start, so the list holds just the saves that the two upgrades
        // cause. Each one is a state the game could restart from.
        host.Backend.SaveWritten += saves.Add;
        zoo.Boat.UpgradeNumberOfVisitor();   // 600
        zoo.Boat.UpgradeVisitorSpeedFactor(); // 100

        Assert.NotEmpty(saves);
        Assert.All(saves, s =>
        {
            int gold = s.Ints["Inventory_GOLD"];
            // 5000 less 600 is 4400, and less another 100 is 4300; any other sum would be a
            // half-finished payment.
            Assert.True(gold is 5000 or 4400 or 4300, $"gold {gold}");
            // The gold tells which upgrades were paid for. At 4400 or less the same save must
            // already hold the second visitor upgrade and the limit of 8.
            int visitorUpgrades = gold <= 4400 ? 2 : 1;
            Assert.Equal(visitorUpgrades, s.Ints[Id + "_MAX_VISITOR_UPGRADES_COUNT"]);
            Assert.Equal(visitorUpgrades == 2 ? 8 : 4, s.Ints[Id + "_MAX_VISITOR"]);
            if (gold == 4300)
            {
                // At 4300 the speed is paid for too, so its count of 1 and its value of 105 must
                // be in that save.
                Assert.Equal(1, s.Ints[Id + "_VISITOR_SPEED_UPGRADES_COUNT"]);
                Assert.Equal(105, s.Ints[Id + "_VISITOR_SPEED"]);
            }
        });
    }
}
