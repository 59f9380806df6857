using System.Numerics;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The elephant's cash table in the real zoo gives its bills to a keeper who stops beside it on any side.</summary>
public class CashTableReachTests : GameTest
{
    private const float KeeperRadius = 0.4f;
    private const float Gap = 0.5f; // where a player stops in front of a table

    [Theory]
    [InlineData(0f, -1f)] // from the plaza, where a player comes from
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)] // from the gate
    public void StandingJustBesideTheTableOnThisSideCollectsItsBills(float dx, float dz)
    {
        var play = new ZooPlay();
        var elephants = play.Enclosure(ResourceType.ELEPHANT);
        var table = play.Table(ResourceType.ELEPHANT);
        elephants.currentIncomePerVisitor = Math.Max(1, elephants.currentIncomePerVisitor);
        int waiting = 5 * elephants.currentIncomePerVisitor;
        elephants.currentGold = waiting;
        table.UpdateBills();
        var centre = table.Transform.Position with { Y = play.KeeperPosition.Y };
        var side = new Vector3(dx, 0f, dz);
        float halfTable = Math.Abs(dx) * CashTable.TopSize.X / 2f + Math.Abs(dz) * CashTable.TopSize.Z / 2f;

        play.Teleport(centre + side * (halfTable + KeeperRadius + Gap + 1.5f));
        play.Host.Step(10);
        Assert.Equal(waiting, elephants.currentGold); // too far

        play.Teleport(centre + side * (halfTable + KeeperRadius + Gap));
        play.Host.RunUntil(() => elephants.currentGold == 0, 3, $"the bills to come to the keeper at {play.KeeperPosition}");
    }
}
