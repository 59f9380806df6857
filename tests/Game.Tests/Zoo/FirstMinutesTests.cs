using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>A player's first minutes in the real zoo, by pointer drags and taps only (and the developer keys).</summary>
public class FirstMinutesTests : GameTest
{
    private static readonly Vector3 FirstPlot = new(0f, 1f, -8f);
    private static readonly Vector3 ConnectorSouth = new(0f, 1f, -20.6f); // just north of the fountain
    private static readonly Vector3 ElephantPath = new(8f, 1f, -20.6f);
    private static readonly Vector3 ElephantFront = new(8f, 1f, -18.6f);
    private static readonly Vector3 JettyEnd = new(0f, 1f, -40f);
    private static readonly Vector3 PastTheFountain = new(2.4f, 1f, -25.5f);
    private static readonly Vector3 PlazaSouth = new(0f, 1f, -27f);
    private static readonly Vector3 ElephantTable = new(5.3f, 1f, -20.9f);

    private static bool Moves(ZooPlay play)
    {
        var before = play.KeeperPosition;
        play.Host.PressPointer(ZooPlay.ScreenCentre);
        play.Host.Step();
        play.Host.PointerTo(ZooPlay.ScreenCentre + new Vector2(0f, 120f));
        play.Host.Step(20);
        play.Host.ReleasePointer();
        play.Host.Step();
        return Vector3.Distance(before, play.KeeperPosition) > 0.2f;
    }

    private static int Flying() => Component.FindObjectsByType<MoneyInstance>().Length;

    [Fact]
    public void TheKeeperBuysAPlotStocksTheElephantsOpensTheBoatAndCollectsWhatTheVisitorsPay()
    {
        // Past the tutorial: during it the boat's visitor upgrade waits for the tutorial's feeding step.
        var play = new ZooPlay(ZooPlay.TutorialDone());
        Assert.Equal(0, play.Gold);
        Assert.Empty(play.Visitors);

        play.Host.DeveloperKeys = true;
        play.Host.TapKey(Key.G);
        Assert.Equal(GameManager.DEVELOPER_GOLD, play.Gold);
        int inStock = play.Inventory.GetResourceAmmount(ResourceType.ELEPHANT);
        play.Host.TapKey(Key.W);
        Assert.Equal(inStock + 1, play.Inventory.GetResourceAmmount(ResourceType.ELEPHANT));

        // The first plot: standing on it pays it off, bill after bill, and its floor pops up.
        var plot = play.Platform(0, -1);
        int price = plot.initialCost;
        int mostFlying = 0;
        bool popped = false;
        var pop = plot.floor!.GetComponentInChildren<AnimationPlayer>(includeInactive: true);
        bool Watch()
        {
            mostFlying = Math.Max(mostFlying, Flying());
            popped |= pop is { IsPlaying: true };
            return plot.unlocked;
        }
        Assert.True(play.WalkTo(FirstPlot, everyFrame: () => Watch()), $"the keeper reaches the first plot (at {play.KeeperPosition})");
        play.Host.RunUntil(Watch, 10, "the first plot to be paid off");
        play.Host.Step(10);
        popped |= pop is { IsPlaying: true };
        Assert.Equal(GameManager.DEVELOPER_GOLD - price, play.Gold);
        Assert.True(mostFlying > 0, "bills fly from the keeper to the plot");
        Assert.True(popped, "the bought floor pops up");
        Assert.True(plot.objectsHolder!.ActiveSelf);

        // The elephants' front opens their panel and holds the keeper; closing it frees the keeper.
        Assert.True(play.WalkTo(ConnectorSouth));
        Assert.True(play.WalkTo(ElephantPath));
        play.WalkTo(ElephantFront, timeout: 3);
        play.Host.RunUntil(() => play.EnclosurePanel.IsShown, 2, "the enclosure panel to open");
        Assert.False(Moves(play), "the keeper stands still while the panel is open");
        var elephants = play.Enclosure(ResourceType.ELEPHANT);
        int animals = elephants.numberOfAnimals;
        play.Tap(play.EnclosurePanel.addAnimalButton!);
        Assert.Equal(animals + 1, elephants.numberOfAnimals);
        play.Tap(play.EnclosurePanel.fillFoodButton!);
        Assert.True(elephants.currentFoodCapacity > 0, "the feeder is filled");
        play.Tap(play.EnclosurePanel.closeButton!);
        Assert.False(play.EnclosurePanel.IsShown);
        Assert.True(Moves(play), "the keeper walks again once the panel is closed");

        // The boat: its panel offers the first visitors for free.
        Assert.True(play.WalkTo(ElephantPath));
        Assert.True(play.WalkTo(ConnectorSouth));
        Assert.True(play.WalkTo(PastTheFountain));
        Assert.True(play.WalkTo(PlazaSouth));
        play.WalkTo(JettyEnd, timeout: 10); // the panel stops the keeper on the jetty's last stretch
        play.Host.RunUntil(() => play.BoatPanel.IsShown, 2, "the boat panel to open");
        Assert.InRange(play.KeeperPosition.Z, -41f, -37f);
        Assert.Equal("FREE", play.BoatPanel.maxNumberOfVisitorUpgradPriceText!.Value);
        int gold = play.Gold;
        play.Tap(play.BoatPanel.upgradeMaxNumberOfVisitorButton!);
        Assert.Equal(4, play.Boat.maxVisitorNumber);
        Assert.Equal(gold, play.Gold);
        play.Tap(play.BoatPanel.closeButton!);
        Assert.False(play.BoatPanel.IsShown);

        // A deck of four steps ashore, one second after the other, and tours the paths.
        play.Host.RunUntil(() => play.Visitors.Length == 4, 2, "the deck to land");
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, play.Visitors.Select(v => v.startDelay).OrderBy(d => d));
        bool looked = false, paidBubble = false;
        int highestPile = 0;
        var table = play.Table(ResourceType.ELEPHANT);
        play.Host.RunUntil(() =>
        {
            foreach (var v in play.Visitors)
            {
                var bubble = v.GetComponentInChildren<SpeechBubble>()!;
                if (!bubble.IsShown) continue;
                var emoji = v.emojiPlayer!;
                if (((Component)emoji.emojiImage!).GameObject.ActiveSelf) looked = true;
                if (((Component)emoji.cashText!).GameObject.ActiveSelf && emoji.cashText!.Text == "+" + elephants.currentIncomePerVisitor) paidBubble = true;
            }
            highestPile = Math.Max(highestPile, table.bills.Count(b => b.ActiveSelf));
            return elephants.currentGold >= 4 * elephants.currentIncomePerVisitor && looked && paidBubble;
        }, 90, "every visitor of the deck to pay the elephants");
        Assert.True(highestPile >= 1, "the visitors' bills pile up on the cash table");
        Assert.All(play.Visitors, v => Assert.True(v.visitedEnclosures.Count > 0 || v.lastEnclosureVisited is null));

        // On the table, the bills fly to the keeper and their gold is the keeper's.
        int waiting = elephants.currentGold;
        gold = play.Gold;
        // The table's reach spans the path beside it, so the bills may start flying on the way.
        mostFlying = 0;
        void WatchBills() => mostFlying = Math.Max(mostFlying, Flying());
        Assert.True(play.WalkTo(ElephantPath, everyFrame: WatchBills));
        Assert.True(play.WalkTo(ElephantTable, within: 0.3f, everyFrame: WatchBills));
        play.Host.RunUntil(() =>
        {
            mostFlying = Math.Max(mostFlying, Flying());
            return elephants.currentGold == 0;
        }, 5, "the table to be emptied");
        Assert.True(mostFlying > 0, "bills fly from the table to the keeper");
        Assert.True(play.Gold >= gold + waiting, $"the keeper holds the table's {waiting} gold ({play.Gold - gold} gained)");
        Assert.All(table.bills, b => Assert.False(b.ActiveSelf));
    }
}
