/*
 * Tests the life of a single plot in small hand-made zoos: its price, the gold flowing in while
 * the keeper stands on it, the purchase, and what a later run restores. Helpers build the layout
 * and the preferences, StartReady starts the game, and Triggers simulates the keeper stepping on
 * or off. A plot's saved number has two meanings, a part payment when positive and -1 once bought.
 * Tests of a restart pass the same preference backend to a second zoo, whose identical layout
 * gives the plots the same ids.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.ZooWorld;

public class PlatformTests : GameTest
{
    private static PreferenceData Gold(int gold)
    {
        var data = new PreferenceData();
        data.Ints["Inventory_GOLD"] = gold;
        return data;
    }

    /// <summary>
    /// The preferences must be filled before this call, since the zoo loads them on start. Plots
    /// are priced and offered by the time it returns.
    /// </summary>
    private static HeadlessHost StartReady(ZooScene zoo, MemoryPreferenceBackend prefs)
    {
        var host = zoo.Start(prefs);
        host.RunUntil(() => zoo.Game.isReady, 5, "the zoo to be ready");
        return host;
    }

    private static MemoryPreferenceBackend Prefs(PreferenceData data)
    {
        var prefs = new MemoryPreferenceBackend();
        prefs.Save(data);
        return prefs;
    }

    /// <summary>The start plot and a plot for sale to its right.</summary>
    private static ZooScene StartAndShop(int price) => new(new Plot("Start", 0, 0, DefaultActive: true), new Plot("Shop", 1, 0, Price: price));

    /// <summary>The eight plots around (1, 0) are walkable from the start, except those left out.</summary>
    private static ZooScene Surrounded(Plot centre, params (int X, int Z)[] missing)
    {
        var plots = new List<Plot> { centre };
        // Visits nine cells, x from 0 to 2 and z from -1 to 1, and skips (1, 0). The centre plot
        // must therefore be placed at (1, 0) by the caller.
        for (int x = 0; x <= 2; x++)
            for (int z = -1; z <= 1; z++)
                if ((x, z) != (1, 0) && !missing.Contains((x, z))) plots.Add(new Plot($"Ground{x}{z}", x, z, DefaultActive: true));
        return new ZooScene(plots.ToArray());
    }

    /// <summary>
    /// Prices come out in tens, and the enclosure factor of 5 acts before the rounding: at distance
    /// 20 the plain price is 240, yet the enclosure costs 1210, not 1200.
    /// </summary>
    [Theory]
    [InlineData(10, 120, 600)]
    [InlineData(20, 240, 1210)]
    [InlineData(30, 550, 2760)]
    [InlineData(40, 4410, 22090)]
    [InlineData(50, 41610, 208090)]
    public void PricesGrowSteeplyWithDistance(float distance, int price, int enclosurePrice)
    {
        Assert.Equal(price, Platform.ComputePrice(distance, 1));
        Assert.Equal(enclosurePrice, Platform.ComputePrice(distance, 5));
    }

    /// <summary>
    /// Five cells of 8 units are a distance of 40, hence the same 4410 and 22090 as in the table
    /// above. Home is just as far out but owned from the start, so it costs nothing.
    /// </summary>
    [Fact]
    public void APlotIsPricedByItsDistanceFromTheCostCentre()
    {
        var zoo = new ZooScene(new Plot("Far", 5, 0), new Plot("FarEnclosure", 0, 5, PLATFORM_TYPE.ENCLOSURE), new Plot("Home", -5, 0, DefaultActive: true));
        StartReady(zoo, new MemoryPreferenceBackend());
        Assert.Equal(4410, zoo.Platforms["Far"].initialCost);
        Assert.Equal(22090, zoo.Platforms["FarEnclosure"].initialCost);
        Assert.Equal("4410", zoo.Platforms["Far"].PriceLabel);
        Assert.Equal(0, zoo.Platforms["Home"].initialCost);
    }

    /// <summary>
    /// Equal steps are paid until less than a step is missing, and the last payment is cut to fit.
    /// For 1210 that is 63 payments of 19, making 1197, and a final 13.
    /// </summary>
    [Theory]
    [InlineData(240, 60, 4, 4)]
    [InlineData(1210, 64, 19, 13)]
    [InlineData(100, 50, 2, 2)]
    public void GoldFlowsInFrameByFrameAndThePurchaseFollowsTheLastPayment(int price, int frames, int step, int lastStep)
    {
        var zoo = StartAndShop(price);
        var host = StartReady(zoo, Prefs(Gold(100000)));
        var shop = zoo.Platforms["Shop"];
        Assert.True(shop.GameObject.ActiveSelf);

        Triggers.Enter(shop, zoo.KeeperBody);
        var steps = new List<int>();
        int paid = 0;
        // The limit of 200 ends the loop if the purchase never comes, and the frame count below
        // then fails.
        while (!shop.unlocked && steps.Count < 200)
        {
            host.Step();
            // The plot unlocks in a frame after the last payment, and that frame is not a payment,
            // so it is left out of the list.
            if (shop.unlocked) break;
            steps.Add(shop.currentUserPayment - paid);
            paid = shop.currentUserPayment;
        }

        Assert.Equal(frames, steps.Count);
        Assert.All(steps.SkipLast(1), s => Assert.Equal(step, s));
        Assert.Equal(lastStep, steps[^1]);
        Assert.Equal(100000 - price, zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));
        // The bought mark has replaced the part payment under the same key.
        Assert.Equal(-1, host.Backend.Saved.Ints[shop.GetUniqueId()]);
        Assert.False(shop.canvas!.ActiveSelf);
        Assert.True(shop.objectsHolder!.ActiveSelf);
        Assert.Contains("UnlockPlatform", zoo.Audio.Played);
        // The keeper is held once for the purchase and released once within the next 0.6 seconds.
        Assert.Equal(1, zoo.Keeper.Locks);
        host.AdvanceSeconds(0.6);
        Assert.Equal(1, zoo.Keeper.Resets);
    }

    [Fact]
    public void RunningOutOfGoldKeepsThePartPaymentForLaterAndForTheNextRun()
    {
        var zoo = StartAndShop(240);
        var prefs = Prefs(Gold(100));
        var host = StartReady(zoo, prefs);
        var shop = zoo.Platforms["Shop"];
        string id = shop.GetUniqueId();

        // At 4 gold a frame the 100 gold last 25 frames, so 40 frames are enough to run dry.
        Triggers.Enter(shop, zoo.KeeperBody);
        host.Step(40);

        Assert.False(shop.isPaying);
        Assert.Equal(100, shop.currentUserPayment);
        Assert.Equal("140", shop.PriceLabel);
        // Payment and inventory must be saved together: 100 in the plot and 0 in the purse.
        Assert.Equal(100, prefs.Saved.Ints[id]);
        Assert.Equal(0, prefs.Saved.Ints["Inventory_GOLD"]);

        // A new run of the game finds the payment, and paying resumes from it on the next visit.
        var again = StartAndShop(240);
        var host2 = StartReady(again, prefs);
        var shop2 = again.Platforms["Shop"];
        Assert.Equal(100, shop2.currentUserPayment);
        Assert.Equal("140", shop2.PriceLabel);

        again.Inventory.GainResource(500, ResourceType.GOLD);
        Triggers.Exit(shop2, again.KeeperBody);
        Triggers.Enter(shop2, again.KeeperBody);
        host2.RunUntil(() => shop2.unlocked, 3, "the purchase");
        // Only the missing 140 are taken, not the full 240.
        Assert.Equal(500 - 140, again.Inventory.GetResourceAmmount(ResourceType.GOLD));
    }

    /// <summary>
    /// Whatever frame the game is stopped in, no gold may be lost or doubled. Thirty frames at 19
    /// gold pay at most 570 of 1210, so the plot's entry stays a payment and never turns into the
    /// bought mark, which would spoil the sum. Before the first payment there is no entry, which
    /// counts as 0.
    /// </summary>
    [Fact]
    public void EveryFlushedStateKeepsTheGoldEitherInTheInventoryOrInThePlot()
    {
        var zoo = StartAndShop(1210);
        var prefs = Prefs(Gold(5000));
        var host = StartReady(zoo, prefs);
        var shop = zoo.Platforms["Shop"];
        Triggers.Enter(shop, zoo.KeeperBody);
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            var saved = prefs.Saved.Ints;
            Assert.Equal(5000, saved["Inventory_GOLD"] + saved.GetValueOrDefault(shop.GetUniqueId()));
        }
    }

    [Fact]
    public void ARestartRestoresBoughtPlotsWithoutTheirSignOrAnEvent()
    {
        var zoo = Surrounded(new Plot("Lion", 1, 0, PLATFORM_TYPE.ENCLOSURE, Price: 10, Animal: ResourceType.LION));
        var prefs = Prefs(Gold(1000));
        var host = StartReady(zoo, prefs);
        var lion = zoo.Platforms["Lion"];
        Triggers.Enter(lion, zoo.KeeperBody);
        host.RunUntil(() => lion.unlocked, 2, "the lion enclosure purchase");

        Assert.Equal(new[] { "enclosure_LION" }, EventNames.Where(n => n.StartsWith("enclosure_")));
        Assert.Equal(1, prefs.Saved.Ints["LION"]);
        Assert.Equal(-1, prefs.Saved.Ints[lion.GetUniqueId()]);
        var waypoint = lion.Transform.Find("Waypoint")!.Position;
        // The keeper is moved onto the waypoint when the enclosure is bought. Height is left out
        // of the comparison.
        Assert.Equal((waypoint.X, waypoint.Z), (zoo.Keeper.Transform.Position.X, zoo.Keeper.Transform.Position.Z));
        host.Step(2);
        Assert.True(zoo.Enclosures["Lion"].GameObject.ActiveInHierarchy);

        // Drops the first run's events, so that an enclosure event found below could only come
        // from the restore.
        Events.Clear();
        var again = Surrounded(new Plot("Lion", 1, 0, PLATFORM_TYPE.ENCLOSURE, Price: 10, Animal: ResourceType.LION));
        StartReady(again, prefs);
        var restored = again.Platforms["Lion"];
        Assert.True(restored.unlocked);
        Assert.False(restored.canvas!.ActiveSelf);
        Assert.True(restored.enclosureObject!.ActiveSelf);
        Assert.DoesNotContain(EventNames, n => n.StartsWith("enclosure_"));
        Assert.Empty(again.Audio.Played);
    }

    /// <summary>
    /// An enclosure owned from the start is not a purchase, so its flag is saved but no event is
    /// sent.
    /// </summary>
    [Fact]
    public void TheElephantEnclosureSetsItsFlagWithoutAnEvent()
    {
        var zoo = new ZooScene(new Plot("Elephant", 0, 0, PLATFORM_TYPE.ENCLOSURE, DefaultActive: true));
        var prefs = new MemoryPreferenceBackend();
        StartReady(zoo, prefs);
        Assert.Equal(1, prefs.Saved.Ints["ELEPHANT"]);
        Assert.DoesNotContain(EventNames, n => n.StartsWith("enclosure_"));
    }

    [Fact]
    public void AnEnclosurePlotMissingOneOfItsEightNeighboursShowsThePadlockAndTakesNoGold()
    {
        // The missing cell (2, 1) touches the enclosure only at a corner. The plot is still
        // offered because its sides border ground, but buying needs all eight neighbours.
        var zoo = Surrounded(new Plot("Lion", 1, 0, PLATFORM_TYPE.ENCLOSURE, Price: 10, Animal: ResourceType.LION), (2, 1));
        var host = StartReady(zoo, Prefs(Gold(1000)));
        var lion = zoo.Platforms["Lion"];

        Assert.True(lion.GameObject.ActiveSelf);
        Assert.True(lion.lockerCanvas!.ActiveSelf);
        Triggers.Enter(lion, zoo.KeeperBody);
        host.Step(10);
        Assert.Equal(0, lion.currentUserPayment);
        Assert.Equal(1000, zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));

        // The same layout without the gap, to show that the missing corner alone caused the
        // padlock.
        var full = Surrounded(new Plot("Lion", 1, 0, PLATFORM_TYPE.ENCLOSURE, Price: 10, Animal: ResourceType.LION));
        StartReady(full, Prefs(Gold(1000)));
        Assert.False(full.Platforms["Lion"].lockerCanvas!.ActiveSelf);
    }

    [Fact]
    public void PlotsAreOfferedOnceASideTouchesWalkableGround()
    {
        // Corner touches Start only diagonally, so it must wait, like Beyond, until Next is bought
        // and gives it a side.
        var zoo = new ZooScene(
            new Plot("Start", 0, 0, DefaultActive: true),
            new Plot("Next", 1, 0, Price: 50),
            new Plot("Beyond", 2, 0, Price: 50),
            new Plot("Corner", 1, 1, Price: 50));
        var host = StartReady(zoo, Prefs(Gold(1000)));
        Assert.True(zoo.Platforms["Next"].GameObject.ActiveSelf);
        Assert.False(zoo.Platforms["Beyond"].GameObject.ActiveSelf);
        Assert.False(zoo.Platforms["Corner"].GameObject.ActiveSelf);

        Triggers.Enter(zoo.Platforms["Next"], zoo.KeeperBody);
        host.RunUntil(() => zoo.Platforms["Next"].unlocked, 2, "the purchase");
        host.AdvanceSeconds(0.5);
        // New offers come with a delay: still hidden half a second after the purchase, shown by
        // 0.8 seconds.
        Assert.False(zoo.Platforms["Beyond"].GameObject.ActiveSelf);
        host.AdvanceSeconds(0.3);

        Assert.True(zoo.Platforms["Beyond"].GameObject.ActiveSelf);
        Assert.True(zoo.Platforms["Corner"].GameObject.ActiveSelf);
        Assert.Equal(2, zoo.Surface.Rebuilds);
    }

    [Fact]
    public void TheKeeperLeavingStoresThePaymentAndOtherBodiesAreIgnored()
    {
        var zoo = StartAndShop(1000);
        var prefs = Prefs(Gold(5000));
        var host = StartReady(zoo, prefs);
        var shop = zoo.Platforms["Shop"];

        // A body that is not the keeper's must not start a payment.
        Triggers.Enter(shop, new Engine.Core.GameObject("Visitor").AddComponent<TestBody>());
        Assert.False(shop.isPaying);
        Triggers.Enter(shop, zoo.KeeperBody);
        host.Step(5);
        Triggers.Exit(shop, zoo.KeeperBody);
        host.Step(5);

        // Five frames at 15 gold make 75, and the five frames after leaving add nothing.
        Assert.Equal(75, shop.currentUserPayment);
        Assert.Equal(75, prefs.Saved.Ints[shop.GetUniqueId()]);
        Assert.Equal("925", shop.PriceLabel);
    }

    /// <summary>
    /// The payment is limited to between 0 and the price before the label is made. Without that,
    /// 240 minus int.MaxValue would be negative, and 240 minus int.MinValue would overflow and wrap
    /// to a negative number as well.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, "0")]
    [InlineData(240, "0")]
    [InlineData(-7, "240")]
    [InlineData(int.MinValue, "240")]
    public void AStoredPaymentOutOfRangeNeverShowsANegativePrice(int stored, string label)
    {
        // This first run serves only to learn the plot's id, which the second zoo shares because
        // its layout is the same.
        var first = StartAndShop(240);
        StartReady(first, Prefs(Gold(0)));
        string id = first.Platforms["Shop"].GetUniqueId();

        var data = Gold(0);
        data.Ints[id] = stored;
        var zoo = StartAndShop(240);
        StartReady(zoo, Prefs(data));
        Assert.Equal(label, zoo.Platforms["Shop"].PriceLabel);
    }
}
