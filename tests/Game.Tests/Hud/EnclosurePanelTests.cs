/*
 * Tests the enclosure panel on a zoo with a lion and an elephant enclosure, started by HudScene
 * from stored numbers. Entering an enclosure opens the panel and fills it; taps then change the
 * enclosure and the inventory, and the assertions compare their state with the texts, the food bar
 * and the buttons. The shared fakes record animal offers, keeper locks and tutorial calls. Stored
 * values must be given before the start, and a tutorial or a language set before entering, because
 * the panel is filled and offers are made on entry.
 */
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hud;

public class EnclosurePanelTests : GameTest
{
    /// <summary>
    /// These names are the prefixes of the stored keys: adding "_GOLD" or "_CURRENT_FOOD" gives the
    /// entry that the enclosure starts from.
    /// </summary>
    private const string Lion = "EnclosLION0";
    private const string Elephant = "EnclosELEPHANT100";

    private static HudScene Zoo(Dictionary<string, int>? stored = null)
        => HudScene.Start(stored, [ResourceType.LION, ResourceType.ELEPHANT]);

    private static UIEnclosManager Panel(HudScene s) => s.Hud.EnclosurePanel!;

    [Fact]
    public void AnEmptyEnclosureShowsZerosItsNameAndOnlyTheCloseAndCollectButtonsWork()
    {
        var s = Zoo();
        s.Enter(ResourceType.LION);
        var p = Panel(s);

        Assert.True(p.IsShown);
        Assert.Equal(1, s.Keeper.Locks);
        Assert.Equal("Lion", p.animalNameText!.Value);
        Assert.Equal("AnimalSprites/lion", p.animalImage!.Picture);
        // A new enclosure holds nothing but has room for 2000 food, and its first capacity upgrade
        // asks 50 gold.
        Assert.Equal(["x0", "0", "+0", "lvl 0", "2000 max", "0/2000", "0", "50"],
            new[] { p.numberOfAnimalsText, p.foodConsumptionText, p.incomePerPersonText, p.maxFoodLevelText, p.maxFoodCapacityText,
                p.currentFoodText, p.currentGoldText, p.increaseMaxFoodUpgradePriceText }.Select(t => t!.Value));
        Assert.Equal(0f, p.currentFoodFillBar!.FillAmount);
        // Each button lacks something different: no lion in the inventory to add, no animal in the
        // enclosure to feed, and no gold for the upgrade.
        Assert.False(p.addAnimalButton!.Interactable);
        Assert.False(p.fillFoodButton!.Interactable);
        Assert.False(p.increaseMaxFoodButton!.Interactable);

        // Taps on the disabled buttons change nothing.
        s.Tap(p.fillFoodButton);
        s.Tap(p.increaseMaxFoodButton);
        s.Tap(p.addAnimalButton);
        Assert.Equal(0, s.Enclosures[ResourceType.LION].GetCurrentFood());
        Assert.Equal(0, s.Enclosures[ResourceType.LION].increaseFoodUpgradeCount);
        Assert.Equal("x0", p.numberOfAnimalsText!.Value);

        s.Tap(p.closeButton!);
        Assert.False(p.IsShown);
        Assert.Equal(1, s.Keeper.Resets);
    }

    [Fact]
    public void WithoutAnimalsToAddAfterTheTutorialTheOfferOfTwoAnimalsIsMade()
    {
        var s = Zoo();
        s.Enter(ResourceType.LION);
        var (kind, reward) = Assert.Single(s.Offers.AnimalOffers);
        Assert.Equal(ResourceType.LION, kind);

        // The recorded callback is what accepting the offer runs. It puts two lions straight into
        // the enclosure, and the open panel must follow without being entered again.
        reward();
        Assert.Equal(2, s.Enclosures[ResourceType.LION].numberOfAnimals);
        Assert.Equal("x2", Panel(s).numberOfAnimalsText!.Value);
        Assert.True(Panel(s).fillFoodButton!.Interactable);
    }

    [Fact]
    public void NoOfferIsMadeWhileTheTutorialRuns()
    {
        var s = Zoo();
        // The tutorial has to exist before the keeper enters, since that is when the offer would
        // be made. The situation is otherwise the one that brings an offer in the test above.
        new Engine.Core.GameObject("Onboarding").AddComponent<FakeTutorial>();
        s.Enter(ResourceType.LION);
        Assert.Empty(s.Offers.AnimalOffers);

        s.Tap(Panel(s).closeButton!);
        Assert.Equal(["CompleteClosePanelEnclosure", "ActivateReachBoat", "HideAllHands"],
            Engine.Core.Component.FindFirstObjectByType<FakeTutorial>()!.Calls);
    }

    [Fact]
    public void EscapeClosesThePanelAsItsCloseButtonDoes()
    {
        var s = Zoo();
        new Engine.Core.GameObject("Onboarding").AddComponent<FakeTutorial>();
        s.Enter(ResourceType.LION);
        Assert.True(Panel(s).GameObject.ActiveInHierarchy);

        // The expected calls and their order equal those of a tap on the close button, so the key
        // can't merely hide the panel and leave the tutorial waiting.
        s.Host.TapKey(Engine.Input.Key.Escape);
        Assert.Equal(["CompleteClosePanelEnclosure", "ActivateReachBoat", "HideAllHands"],
            Engine.Core.Component.FindFirstObjectByType<FakeTutorial>()!.Calls);
    }

    [Fact]
    public void TheButtonsDoTheEnclosuresOperationsAndThePanelFollows()
    {
        // The gold can be followed through the test: 120 held less 50 for the upgrade leaves 70,
        // and claiming the enclosure's 5000 makes 5070. Filling the food in between costs nothing.
        var s = Zoo(new() { ["Inventory_LION"] = 1, ["Inventory_GOLD"] = 120, [Lion + "_GOLD"] = 5000 });
        s.Enter(ResourceType.LION);
        var p = Panel(s);
        Assert.True(p.addAnimalButton!.Interactable);
        Assert.True(p.increaseMaxFoodButton!.Interactable);
        Assert.Equal("5000", p.currentGoldText!.Value);

        s.Tap(p.addAnimalButton);
        Assert.Equal("x1", p.numberOfAnimalsText!.Value);
        Assert.Equal("+10", p.incomePerPersonText!.Value);
        Assert.Equal("-1", p.foodConsumptionText!.Value);
        Assert.False(p.addAnimalButton.Interactable);
        // The only lion left the inventory for the enclosure, so its entry in the HUD's animal
        // list disappears.
        Assert.False(s.Hud.UIManager.panelAnimals!.Transform.Find("PanelLion")!.GameObject.ActiveSelf);

        s.Tap(p.increaseMaxFoodButton);
        Assert.Equal(["lvl 1", "2500 max", "100"], new[] { p.maxFoodLevelText, p.maxFoodCapacityText, p.increaseMaxFoodUpgradePriceText }.Select(t => t!.Value));
        Assert.Equal("70", s.Hud.UIManager.textCoin!.Value);
        Assert.False(p.increaseMaxFoodButton.Interactable); // 100 asked, 70 held

        // One tap fills up to the capacity as just upgraded, 2000 + 500 = 2500, and not to the
        // earlier one.
        s.Tap(p.fillFoodButton!);
        Assert.Equal("2500/2500", p.currentFoodText!.Value);
        Assert.Equal(1f, p.currentFoodFillBar!.FillAmount);

        s.Tap(p.claimGoldButton!);
        Assert.Equal("0", p.currentGoldText.Value);
        Assert.Equal(5070, s.Inventory.GetResourceAmmount(ResourceType.GOLD));
        Assert.Equal("5070", s.Hud.UIManager.textCoin.Value);
        Assert.Equal(0, s.Hud.Coins.IdleCoins); // the claimed sum flies as the whole pool
        // The reported position must lie inside the gold image's rectangle on screen.
        var start = p.GetGoldImagePosition();
        Assert.True(p.positionGoldImage!.GameObject.GetComponent<RectTransform>()!.GetWorldRect()
            .Contains(new System.Numerics.Vector2(start.X, start.Y)));
    }

    /// <summary>
    /// Covers plenty of gold and none, so the button is disabled by the upgrade count and not by
    /// the price. The stored capacity fits the count: 2000 + 20 × 500 = 12000.
    /// </summary>
    [Theory]
    [InlineData(20, 2000000000, "en", "SOLD")]
    [InlineData(20, 0, "en", "SOLD")]
    [InlineData(20, 0, "fr", "VENDU")]
    [InlineData(20, 0, "ru", "ПРОДАНО")]
    public void AllTwentyUpgradesBoughtReadSoldInThePlayersLanguageAndTheButtonStaysDisabled(int upgrades, int gold, string language, string sold)
    {
        var s = Zoo(new() { [Lion + "_INCREASE_FOOD_UPGRADE_COUNT"] = upgrades, [Lion + "_MAX_FOOD"] = 12000, ["Inventory_GOLD"] = gold });
        I18N.SetLang(language);
        s.Enter(ResourceType.LION);
        Assert.Equal(sold, Panel(s).increaseMaxFoodUpgradePriceText!.Value);
        Assert.Equal(I18N.Translate("lvl") + " 20", Panel(s).maxFoodLevelText!.Value);
        Assert.False(Panel(s).increaseMaxFoodButton!.Interactable);
        s.Tap(Panel(s).increaseMaxFoodButton!);
        Assert.Equal(12000, s.Enclosures[ResourceType.LION].maxFoodCapacity);
    }

    [Fact]
    public void FoodEatenInAnEnclosureOfAnotherKindLeavesThePanelAsItIs()
    {
        // Both kinds have animals and food, so a change in either could reach the one open panel;
        // only the lions' may.
        var s = Zoo(new()
        {
            [Lion + "_NUMBER_OF_ANIMALS"] = 2,
            [Lion + "_CURRENT_FOOD"] = 1000,
            [Elephant + "_NUMBER_OF_ANIMALS"] = 3,
            [Elephant + "_CURRENT_FOOD"] = 1500,
        });
        s.Enter(ResourceType.LION);
        Assert.Equal("1000/2000", Panel(s).currentFoodText!.Value);

        // Just over a minute, in which an animal eats one unit: three elephants go from 1500 to
        // 1497 and two lions from 1000 to 998.
        s.Host.AdvanceSeconds(61);
        Assert.Equal(1497, s.Enclosures[ResourceType.ELEPHANT].GetCurrentFood());
        Assert.Equal("998/2000", Panel(s).currentFoodText!.Value);
        Assert.Equal(998f / 2000f, Panel(s).currentFoodFillBar!.FillAmount, 4);

        // The elephants earn first, while the panel must stay at 0. Two lions at 10 each then
        // bring it to 20.
        s.Enclosures[ResourceType.ELEPHANT].GenerateGold();
        Assert.Equal("0", Panel(s).currentGoldText!.Value);
        s.Enclosures[ResourceType.LION].GenerateGold();
        Assert.Equal("20", Panel(s).currentGoldText!.Value);
    }

    [Fact]
    public void WhileThePanelIsOpenTheHudBehindItTakesNoTaps()
    {
        var s = Zoo();
        s.Enter(ResourceType.LION);
        s.Tap(s.Hud.SettingsButton);
        Assert.False(s.Hud.UIManager.panelSettings!.ActiveSelf);
        s.Tap(Panel(s).closeButton!);
        // The same tap works once the panel is closed, which shows that the panel had stopped it
        // and that the button itself was in order.
        s.Tap(s.Hud.SettingsButton);
        Assert.True(s.Hud.UIManager.panelSettings.ActiveSelf);
    }
}
