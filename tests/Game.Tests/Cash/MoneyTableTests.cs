/*
 * Tests the table on which an enclosure's gold lies as bills until the keeper collects it. Start
 * builds a zoo with one elephant pen, sets its gold and refreshes the table; entering the table's
 * trigger begins the collection and leaving it stops it. Each bill moves its share from the
 * enclosure to the inventory and sends a flying copy to the keeper. Collect watches this frame by
 * frame and returns what was claimed, when, and which bills flew.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Tests.AI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Cash;

public class MoneyTableTests : GameTest
{
    private sealed record Table(VisitorZoo Zoo, HeadlessHost Host, Enclos Enclos, MoneyTable Cash)
    {
        public int Shown => Cash.bills.Count(b => b.ActiveSelf);
        public int Gold => Zoo.Inventory.GetResourceAmmount(ResourceType.GOLD);
    }

    private static Table Start(int animals, int gold)
    {
        var zoo = new VisitorZoo(new Pen("Elephant", 1, 1, Animals: animals));
        var host = zoo.Start();
        var enclos = zoo.Enclosures["Elephant"];
        enclos.currentGold = gold;
        var table = zoo.Tables["Elephant"];
        // The gold was set directly on the enclosure, so the table must be told to work out its
        // bills again.
        table.UpdateBills();
        return new Table(zoo, host, enclos, table);
    }

    /// <summary>Steps until the table is empty, noting each claim and every flying bill that appeared.</summary>
    private static (List<int> Claims, List<float> Times, HashSet<MoneyInstance> Flying) Collect(Table t, double timeout)
    {
        var claims = new List<int>();
        var times = new List<float>();
        var flying = new HashSet<MoneyInstance>();
        int held = t.Gold;
        // The condition also does the recording. A claim is noted before the check for an empty
        // enclosure, so the last one is not lost, and the set counts a bill once however many
        // frames it flies.
        t.Host.RunUntil(() =>
        {
            foreach (var bill in Component.FindObjectsByType<MoneyInstance>()) flying.Add(bill);
            if (t.Gold != held)
            {
                claims.Add(t.Gold - held);
                times.Add((float)t.Host.Time.GameTime);
                held = t.Gold;
            }
            return t.Enclos.currentGold == 0;
        }, timeout, "the table to be emptied");
        return (claims, times, flying);
    }

    /// <summary>
    /// With three animals a bill is worth at least 30. 300 gold makes ten bills of 30; 3000 would
    /// need a hundred, so ten are shown at 300 each; 45 shows one bill of 30 and leaves 15 over.
    /// </summary>
    [Theory]
    [InlineData(300, 10, 30, 10)]
    [InlineData(3000, 10, 300, 10)]
    [InlineData(45, 1, 30, 1)]
    public void TheKeeperOnTheTableTakesTheBillsOneByOneAndTheirGoldGoesToTheInventory(int gold, int shown, int perBill, int fullBills)
    {
        var t = Start(animals: 3, gold);
        Assert.Equal(shown, t.Shown);
        Assert.Equal(perBill, t.Cash.goldAmmountToClaim);

        Triggers.Enter(t.Cash, t.Zoo.KeeperBody);
        var (claims, times, flying) = Collect(t, 2);

        var expected = Enumerable.Repeat(perBill, fullBills).ToList();
        // A remainder smaller than a bill is claimed last, with a flying bill of its own: 45 gives
        // the claims 30 and 15.
        if (gold - perBill * fullBills > 0) expected.Add(gold - perBill * fullBills);
        Assert.Equal(expected, claims);
        Assert.Equal(gold, t.Gold);
        Assert.Equal(claims.Count, flying.Count);
        Assert.Equal(0, t.Shown);
        // Ten claims have nine gaps, so this allows about 0.031 to 0.038 s between two bills.
        if (claims.Count == 10) Assert.InRange(times[^1] - times[0], 0.28f, 0.34f);
        Assert.Single(t.Zoo.Audio.Played, "CollectCash");
        Assert.InRange(t.Zoo.Pulses.Light.Count, 1, 2);
    }

    [Fact]
    public void LeavingTheTableStopsTheCollectionAtOnceAndTheRestStaysInTheEnclosure()
    {
        var t = Start(animals: 3, gold: 300);
        Triggers.Enter(t.Cash, t.Zoo.KeeperBody);
        t.Host.Step(7);
        Triggers.Exit(t.Cash, t.Zoo.KeeperBody);
        int taken = t.Gold;
        // Seven frames are enough for two to five bills of 30, so the collection is caught
        // halfway.
        Assert.InRange(taken, 60, 150);

        t.Host.AdvanceSeconds(2);
        Assert.Equal(taken, t.Gold);
        Assert.Equal(300 - taken, t.Enclos.currentGold);
        // One bill has left the table for every 30 gold taken.
        Assert.Equal(10 - taken / 30, t.Shown);
    }

    [Fact]
    public void BillsFlyToWhereTheKeeperStoodAndVanishOnArrival()
    {
        var t = Start(animals: 3, gold: 30);
        t.Zoo.Keeper.Transform.Position = new System.Numerics.Vector3(20f, 1f, 20f);
        Triggers.Enter(t.Cash, t.Zoo.KeeperBody);
        t.Host.Step();
        var bill = Component.FindObjectsByType<MoneyInstance>().Single();
        Assert.Equal(t.Zoo.Keeper.Transform.Position, bill.destination);
        // The keeper walks off while the bill is in the air. The target was fixed at the throw, so
        // the bill must still end at (20, 1, 20).
        t.Zoo.Keeper.Transform.Position = new System.Numerics.Vector3(-20f, 1f, -20f);

        t.Host.RunUntil(() => !bill.IsAlive(), 10, "the bill to arrive");
        Assert.Equal(new System.Numerics.Vector3(20f, 1f, 20f), bill.destination);
    }

    [Fact]
    public void AnEnclosureWithoutIncomeShowsNoBills()
    {
        // With no animals there is no income to size a bill by, so the table stays empty although
        // the enclosure holds 300 gold.
        var t = Start(animals: 0, gold: 300);
        Assert.Equal(0, t.Shown);
    }
}
