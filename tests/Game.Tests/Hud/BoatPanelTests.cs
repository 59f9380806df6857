/*
 * Tests the boat's upgrade panel with a substitute boat that keeps its own counters and prices but
 * talks to the real panel and inventory. KeeperArrives fills the panel, binds the two upgrade
 * methods to its buttons and shows it; a tap then runs an upgrade, which pays and pushes the new
 * values back through the panel's setters. Other tests call InitRender alone with chosen prices,
 * to check when a gold offer is made and how large it is. HudScene supplies the keeper, the
 * inventory and the recorder of offers that the assertions read.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hud;

/// <summary>A boat that drives its panel as the real one does: render, bind, show; and after an upgrade the panel's setters.</summary>
public sealed class PanelDrivingBoat : Component, IBoatUpgrades
{
    /// <summary>
    /// Indexed by the number of upgrades already bought. The first costs nothing, and five
    /// purchases use up the table.
    /// </summary>
    public static readonly int[] VisitorPrices = [0, 600, 3000, 10000, 15000];
    /// <summary>
    /// Ten prices for ten steps of 5, which take the speed factor from 100 to 150.
    /// </summary>
    public static readonly int[] SpeedPrices = [100, 1000, 6000, 25000, 60000, 150000, 1000000, 6000000, 15000000, 320000000];

    public IBoatPanel? panel;
    public InventoryManager? inventory;
    public int maxVisitorNumber, visitorUpgrades, speedUpgrades, speedFactor = 100;
    public int passengers = 4;

    /// <summary>
    /// Returns -1 once the table is used up; the panel shows that as "Max" and disables the button.
    /// </summary>
    public int EstimateMaxNumberOfVisitorUpgradePrice() => visitorUpgrades >= VisitorPrices.Length ? -1 : VisitorPrices[visitorUpgrades];
    /// <summary>
    /// Stays at the last price when the table is used up, so after ten upgrades it still returns
    /// 320000000. The price alone can't tell that the speed is at its highest; the factor of 150
    /// does.
    /// </summary>
    public int EstimateVisitorSpeedUpgradePrice() => SpeedPrices[Math.Min(speedUpgrades, SpeedPrices.Length - 1)];

    public void KeeperArrives()
    {
        panel!.InitRender(maxVisitorNumber, speedFactor, 150, EstimateMaxNumberOfVisitorUpgradePrice(), EstimateVisitorSpeedUpgradePrice());
        panel.InitButtons(UpgradeNumberOfVisitor, UpgradeVisitorSpeedFactor);
        panel.ShowPanelBoat();
    }

    /// <summary>
    /// The price is read before the counter moves, so the keeper pays for the current step and the
    /// panel then gets the next one. Starting from nothing, 0 gold is paid, the limit becomes 4 and
    /// the price shown becomes 600. A price of -1 or too little gold leaves everything unchanged.
    /// </summary>
    public void UpgradeNumberOfVisitor()
    {
        int price = EstimateMaxNumberOfVisitorUpgradePrice();
        if (price < 0 || !inventory!.CanAfford(price, ResourceType.GOLD)) return;
        maxVisitorNumber += passengers;
        inventory.ConsumeResource(price, ResourceType.GOLD);
        panel!.SetMaxNumberOfVisitors(maxVisitorNumber);
        visitorUpgrades++;
        panel.SetMaxNumberOfVisitorsUgpradePrice(EstimateMaxNumberOfVisitorUpgradePrice());
    }

    public void UpgradeVisitorSpeedFactor()
    {
        int price = EstimateVisitorSpeedUpgradePrice();
        if (!inventory!.CanAfford(price, ResourceType.GOLD)) return;
        speedFactor += 5;
        inventory.ConsumeResource(price, ResourceType.GOLD);
        panel!.SetVisitorSpeedFactor(speedFactor, 150);
        speedUpgrades++;
        // At 150 the text setter is used, because the estimate would only repeat the last price.
        if (speedFactor >= 150) panel.SetVisitorSpeedFactorUpgradePrice("Max");
        else panel.SetVisitorSpeedFactorUpgradePrice(EstimateVisitorSpeedUpgradePrice());
    }
}

public class BoatPanelTests : GameTest
{
    private static (HudScene Scene, PanelDrivingBoat Boat, UIBoatManager Panel) Start(int gold, int visitorUpgrades = 0, int speedUpgrades = 0,
        Dictionary<string, int>? stored = null)
    {
        // Copies the stored values, so the caller's dictionary stays as it was, and the gold
        // argument overrides any gold in them.
        var data = new Dictionary<string, int>(stored ?? new()) { ["Inventory_GOLD"] = gold };
        var s = HudScene.Start(data);
        var boat = new GameObject("Boat").AddComponent<PanelDrivingBoat>();
        boat.panel = s.Hud.BoatPanel;
        boat.inventory = s.Inventory;
        boat.visitorUpgrades = visitorUpgrades;
        // The totals are derived from the counters with the same steps the upgrades use, 4
        // visitors and 5 points of speed, so the boat starts as if those upgrades had been bought.
        // Nine speed upgrades give 145.
        boat.maxVisitorNumber = 4 * visitorUpgrades;
        boat.speedUpgrades = speedUpgrades;
        boat.speedFactor = 100 + 5 * speedUpgrades;
        return (s, boat, s.Hud.BoatPanel!);
    }

    [Fact]
    public void TheFirstVisitIsFreeAndTheButtonBuysIt()
    {
        var (s, boat, p) = Start(gold: 0);
        boat.KeeperArrives();
        s.Host.Step();

        Assert.True(p.IsShown);
        Assert.Equal(1, s.Keeper.Locks);
        Assert.Equal(["0", "FREE", "100", "100"], new[] { p.maxNumberOfVisitorText, p.maxNumberOfVisitorUpgradPriceText, p.visitorSpeedFactorText,
            p.visitorSpeedFactorUpgradePriceText }.Select(t => t!.Value));
        Assert.True(p.upgradeMaxNumberOfVisitorButton!.Interactable);
        Assert.False(p.upgradeVisitorSpeedButton!.Interactable);

        // The speed costs 100 and there is no gold, so the tap on the disabled button must not
        // reach the boat. The capacity is free and goes through, after which its next price of 600
        // disables that button too.
        s.Tap(p.upgradeVisitorSpeedButton);
        Assert.Equal(100, boat.speedFactor);
        s.Tap(p.upgradeMaxNumberOfVisitorButton);
        Assert.Equal("4", p.maxNumberOfVisitorText!.Value);
        Assert.Equal("600", p.maxNumberOfVisitorUpgradPriceText!.Value);
        Assert.False(p.upgradeMaxNumberOfVisitorButton.Interactable);

        s.Tap(p.closeButton!);
        Assert.False(p.IsShown);
        Assert.Equal(1, s.Keeper.Resets);
    }

    [Fact]
    public void TheLastSpeedUpgradeReadsMaxAndTheButtonStaysDisabledWhateverTheGold()
    {
        // One step from the end: the factor is 145, the last price is 320000000, and the gold
        // covers it several times over. Whatever disables the button afterwards can't be a lack of
        // gold.
        var (s, boat, p) = Start(gold: 2000000000, speedUpgrades: 9);
        boat.KeeperArrives();
        Assert.Equal("320M", p.visitorSpeedFactorUpgradePriceText!.Value);
        s.Tap(p.upgradeVisitorSpeedButton!);
        Assert.Equal(150, boat.speedFactor);
        Assert.Equal("150", p.visitorSpeedFactorText!.Value);
        Assert.Equal("Max", p.visitorSpeedFactorUpgradePriceText.Value);
        Assert.False(p.upgradeVisitorSpeedButton!.Interactable);

        s.Tap(p.closeButton!);
        // A second visit fills the panel through InitRender instead of the setters, so both ways
        // must arrive at "Max".
        boat.KeeperArrives();
        Assert.Equal("Max", p.visitorSpeedFactorUpgradePriceText.Value);
        Assert.False(p.upgradeVisitorSpeedButton.Interactable);
        s.Tap(p.upgradeVisitorSpeedButton);
        Assert.Equal(150, boat.speedFactor);
    }

    [Fact]
    public void TheLastCapacityUpgradeReadsMaxAndTheButtonStaysDisabledWhateverTheGold()
    {
        // Four of the five upgrades are bought, which leaves the 15000 one. After it the estimate
        // is -1, on this visit and the next.
        var (s, boat, p) = Start(gold: 2000000000, visitorUpgrades: PanelDrivingBoat.VisitorPrices.Length - 1);
        boat.KeeperArrives();
        Assert.Equal("15K", p.maxNumberOfVisitorUpgradPriceText!.Value);
        s.Tap(p.upgradeMaxNumberOfVisitorButton!);
        Assert.Equal("Max", p.maxNumberOfVisitorUpgradPriceText.Value);
        Assert.False(p.upgradeMaxNumberOfVisitorButton!.Interactable);

        s.Tap(p.closeButton!);
        boat.KeeperArrives();
        Assert.Equal("Max", p.maxNumberOfVisitorUpgradPriceText.Value);
        Assert.False(p.upgradeMaxNumberOfVisitorButton.Interactable);
        int visitors = boat.maxVisitorNumber;
        s.Tap(p.upgradeMaxNumberOfVisitorButton);
        Assert.Equal(visitors, boat.maxVisitorNumber);
    }

    [Fact]
    public void AnUpgradeOutOfReachAfterTheTutorialBringsACappedOfferOfGold()
    {
        // The next prices are 10000 and 6000, both beyond 2000 gold. Eleven tenths of the dearer
        // one would be 11000, but with three kinds stored the offer stops at 10000. Adding it to
        // the 2000 held gives 12000, enough for either upgrade.
        var (s, boat, p) = Start(gold: 2000, visitorUpgrades: 3, speedUpgrades: 2,
            stored: new() { ["ELEPHANT"] = 1, ["LION"] = 1, ["GIRAFE"] = 1 });
        boat.KeeperArrives();
        Assert.Equal("10K", p.maxNumberOfVisitorUpgradPriceText!.Value);
        Assert.Equal("6000", p.visitorSpeedFactorUpgradePriceText!.Value);
        var (amount, reward) = Assert.Single(s.Offers.CashOffers);
        Assert.Equal(10000, amount);

        reward();
        Assert.Equal(12000, s.Inventory.GetResourceAmmount(ResourceType.GOLD));
        Assert.True(p.upgradeMaxNumberOfVisitorButton!.Interactable);
        Assert.True(p.upgradeVisitorSpeedButton!.Interactable);
    }

    [Theory]
    [InlineData(0, 600, 1000, 1100)]  // 1.1 × the dearer price, under the cap of 3000 (two kinds unlocked)
    [InlineData(700, 600, 1000, 1100)] // only the speed is out of reach
    [InlineData(5000, 600, 9000, 3000)] // 9900 capped
    public void TheOfferIsElevenTenthsOfTheDearerPriceUpToTheCap(int gold, int visitorPrice, int speedPrice, int expected)
    {
        // Two stored kinds set the cap for these cases. No boat visit is needed, since InitRender
        // itself makes the offer; the prices passed in replace the boat's tables.
        var (s, _, p) = Start(gold, stored: new() { ["ELEPHANT"] = 1, ["LION"] = 1 });
        p.InitRender(4, 100, 150, visitorPrice, speedPrice);
        Assert.Equal(expected, Assert.Single(s.Offers.CashOffers).Amount);
    }

    [Fact]
    public void ASpeedAtItsHighestStillBringsAnOfferForTheDearerPrice()
    {
        var (s, _, p) = Start(gold: 1000, stored: new() { ["ELEPHANT"] = 1, ["LION"] = 1 });
        // The capacity is affordable and the speed already at 150, yet the speed's price of 2000
        // still counts as the dearer one: 1.1 × 2000 = 2200, below the cap of 3000.
        p.InitRender(4, 150, 150, 600, 2000);
        Assert.True(p.upgradeMaxNumberOfVisitorButton!.Interactable);
        Assert.False(p.upgradeVisitorSpeedButton!.Interactable);
        Assert.Equal(2200, Assert.Single(s.Offers.CashOffers).Amount);
    }

    [Fact]
    public void BothUpgradesAffordableOfferNothing()
    {
        var (s, _, p) = Start(gold: 5000);
        p.InitRender(4, 100, 150, 600, 1000);
        Assert.Empty(s.Offers.CashOffers);
    }

    /// <summary>
    /// The capacity upgrade is free here, so gold can't be what disables its button; only the
    /// tutorial's step decides. The speed's 100 is out of reach, which still brings no offer while
    /// a tutorial exists.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void DuringTheTutorialTheLimitWaitsForItsStepAndNoGoldIsOffered(bool stepReached, bool enabled)
    {
        var (s, boat, p) = Start(gold: 0);
        var tutorial = new GameObject("Onboarding").AddComponent<FakeTutorial>();
        tutorial.visitorsUpgradeAvailable = stepReached;
        boat.KeeperArrives();
        Assert.Equal(enabled, p.upgradeMaxNumberOfVisitorButton!.Interactable);
        Assert.Empty(s.Offers.CashOffers);

        s.Tap(p.closeButton!);
        // Closing reports to the tutorial in this order.
        Assert.Equal(["CompleteCloseBoatPanel", "HideAllHands"], tutorial.Calls);
    }
}
