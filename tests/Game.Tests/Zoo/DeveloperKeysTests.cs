/*
 * Compares what the keeper owns before and after shortcut keys are pressed, with the host's
 * DeveloperKeys switch off and then on. Stock and PlotsBought read the live game when they are
 * called, so a test takes its snapshot before it touches the keyboard and reads again afterwards.
 * The last test needs no zoo and compares the switch on two bare hosts.
 */
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The developer shortcuts answer only on a development run; on a player's keyboard W just walks.</summary>
public class DeveloperKeysTests
{
    /// <summary>
    /// Builds a new dictionary with one amount per ResourceType value, so an earlier snapshot keeps
    /// its numbers while the inventory changes.
    /// </summary>
    private static Dictionary<ResourceType, int> Stock(ZooPlay play)
        => Enum.GetValues<ResourceType>().ToDictionary(k => k, play.Inventory.GetResourceAmmount);

    /// <summary>
    /// Inactive platforms are searched too, so a plot counts by its unlocked flag even while its
    /// object is hidden.
    /// </summary>
    private static int PlotsBought(ZooPlay play)
        => play.Host.World.FindObjectsOfType<Scripts.ZooWorld.Platform>(includeInactive: true).Count(p => p.unlocked);

    [Fact]
    public void WithoutTheSwitchHoldingWWalksNorthAndTheInventoryStaysAsItWas()
    {
        var play = new ZooPlay();
        Assert.False(play.Host.DeveloperKeys);
        var before = Stock(play);
        var start = play.KeeperPosition;

        play.Host.HoldKey(Key.W);
        play.Host.Step(40);
        play.Host.ReleaseKey(Key.W);
        play.Host.Step();

        Assert.True(play.KeeperPosition.Z - start.Z > 1f, $"the keeper walked from {start} to {play.KeeperPosition}");
        Assert.Equal(before, Stock(play));
    }

    [Fact]
    public void WithoutTheSwitchTheOtherShortcutsDoNothing()
    {
        var play = new ZooPlay();
        var before = Stock(play);
        int plots = PlotsBought(play);

        foreach (var key in new[] { Key.G, Key.T, Key.K, Key.P }) play.Host.TapKey(key);
        play.Host.Step(5);

        Assert.Equal(before, Stock(play));
        Assert.Equal(plots, PlotsBought(play));
        Assert.False(play.Host.World.FindObjectOfType<PlayerMover>()!.isInCart);
    }

    [Fact]
    public void WithTheSwitchWGivesOneAnimalOfEachKind()
    {
        var play = new ZooPlay();
        play.Host.DeveloperKeys = true;
        var before = Stock(play);

        play.Host.TapKey(Key.W);

        var after = Stock(play);
        foreach (var kind in before.Keys)
        {
            // GOLD and COW must stay as they were and the other kinds must rise by exactly one, so
            // a stock of 3 must read 4.
            int expected = kind is ResourceType.GOLD or ResourceType.COW ? 0 : 1;
            Assert.True(expected == after[kind] - before[kind], $"{kind}: {before[kind]} before, {after[kind]} after");
        }
    }

    [Fact]
    public void TheSwitchDoesNotCarryOverToTheNextHost()
    {
        // The first host is dropped with its switch on; a switch kept in static state would show
        // up as true on the second.
        Engine.Hosting.HeadlessHost.Empty().DeveloperKeys = true;
        Assert.False(Engine.Hosting.HeadlessHost.Empty().DeveloperKeys);
    }
}
