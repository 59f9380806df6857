/*
 * Plays ten minutes of a small zoo, with one fed elephant and the four visitors of the free
 * upgrade, to check that income, bills and feeding work together.
 */
using Rerodazuvev.Game.Tests.AI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Boats;

public class ZooDayTests : GameTest
{
    [Fact]
    public void TenMinutesWithOneFedElephantAndTheFreeUpgradeLeaveGoldOnItsTable()
    {
        var zoo = new VisitorZoo(new Pen("Elephant", 1, 1, Animals: 1, Food: 2000));
        var host = zoo.Start();
        zoo.Boat.UpgradeNumberOfVisitor();

        host.AdvanceSeconds(600);

        var elephant = zoo.Enclosures["Elephant"];
        Assert.Equal(4, zoo.Visitors.Length);
        // Four visitors, each seeing the one enclosure about every half minute, paying 10 a visit.
        Assert.InRange(elephant.currentGold, 10 * 4 * 5, 10 * 4 * 60);
        // One bill stands for 10 gold, up to ten bills.
        Assert.Equal(elephant.currentGold / 10 >= 10 ? 10 : elephant.currentGold / 10, zoo.Tables["Elephant"].bills.Count(b => b.ActiveSelf));
        // The elephant eats 10 in 600 seconds, one portion a minute.
        Assert.Equal(2000 - 10, elephant.currentFoodCapacity);
    }
}
