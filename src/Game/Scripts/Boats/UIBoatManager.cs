/*
 * Renders figures handed in by a caller and forwards button clicks to actions that caller
 * supplies; no upgrade is bought or priced here. InitRender stores the prices and speed limits in
 * fields, pushes them through the setters, then settles both buttons and may go on to the gold
 * offer. The offer's callback reads those fields again once the gold is credited, so they must
 * match what is on screen. InitButtons wires the clicks, and showing the panel is a separate call
 * from rendering it.
 */
using System.Globalization;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Scripts.Boats;

/// <summary>
/// The boat panel: the visitor limit and the visitors' speed, each with the price of its next upgrade and a
/// button bound to the boat's upgrade. The keeper stands still while it is open. After the tutorial, an upgrade
/// the player cannot pay for brings an offer of a rewarded sum of gold.
/// </summary>
public sealed class UIBoatManager : Component, IBoatPanel
{
    public const string FREE_TEXT = "FREE";
    public const string MAX_TEXT = "Max";
    public const float EXTRA_CASH_MARGIN = 1.1f;

    // ---- set in the scene ------------------------------------------------------------------
    public InventoryManager? inventoryManager;
    public IExtraOffers? uIMonetizationManager;
    /// <summary>The object shown and hidden; the component's own object when not set.</summary>
    [Required] public GameObject panel = null!;
    [Required] public Button closeButton = null!;
    [Required] public Text maxNumberOfVisitorText = null!;
    [Required] public Button upgradeMaxNumberOfVisitorButton = null!;
    [Required] public Text maxNumberOfVisitorUpgradPriceText = null!;
    [Required] public Text visitorSpeedFactorText = null!;
    [Required] public Button upgradeVisitorSpeedButton = null!;
    [Required] public Text visitorSpeedFactorUpgradePriceText = null!;
    public IKeeper? playerManager;

    // ---- the last render ----------------------------------------------------------------------
    public int maxNumberOfVisitorUpgradePrice;
    public int visitorSpeedUpgradePrice;
    public int visitorSpeedFactor;
    /// <summary>
    /// Until a first render supplies the real limit, any speed below int.MaxValue counts as
    /// upgradable.
    /// </summary>
    public int maxVisitorSpeedFactor = int.MaxValue;

    private GameObject Panel => panel;

    /// <summary>
    /// False also when the panel itself is active but one of its parents is not.
    /// </summary>
    public bool IsShown => Panel.ActiveInHierarchy;

    private bool SpeedBelowHighest => visitorSpeedFactor < maxVisitorSpeedFactor;

    /// <summary>
    /// Filling the panel also locks the keeper. ClosePanelBoat is the counterpart that releases it,
    /// while HidePanelBoat alone leaves the lock in place.
    /// </summary>
    public void InitRender(int maxNumberOfVisitor, int visitorSpeedFactor, int maxVisitorSpeedFactor, int maxNumberOfVisitorUpgradePrice, int visitorSpeedUpgradePrice)
    {
        Keeper?.LockMovement();
        this.maxNumberOfVisitorUpgradePrice = maxNumberOfVisitorUpgradePrice;
        this.visitorSpeedUpgradePrice = visitorSpeedUpgradePrice;

        SetMaxNumberOfVisitors(maxNumberOfVisitor);
        // Must precede the price text below, because SpeedBelowHighest reads the two fields this
        // call stores, not the parameters.
        SetVisitorSpeedFactor(visitorSpeedFactor, maxVisitorSpeedFactor);
        SetMaxNumberOfVisitorsUgpradePrice(maxNumberOfVisitorUpgradePrice);
        // At the highest speed the text overload is chosen, which leaves the stored price and the
        // button untouched.
        if (SpeedBelowHighest) SetVisitorSpeedFactorUpgradePrice(visitorSpeedUpgradePrice);
        else SetVisitorSpeedFactorUpgradePrice(MAX_TEXT);

        bool speedAffordable = CanAfford(visitorSpeedUpgradePrice);
        bool visitorAffordable = CanAfford(maxNumberOfVisitorUpgradePrice);
        var tutorial = SceneServices.Find<IOnboardingPanels>();
        // Either service being present counts as a running tutorial, which also suppresses the
        // gold offer at the end.
        bool tutorialRuns = tutorial is not null || SceneServices.Find<IOnboarding>() is not null;
        bool speedEnabled = SpeedBelowHighest && speedAffordable;
        // With the panel service present, its answer decides; with only IOnboarding present, the
        // ?? true leaves the button to the price alone. This has to come after the setters, since
        // SetMaxNumberOfVisitorsUgpradePrice sets the same button without asking the tutorial.
        bool visitorEnabled = maxNumberOfVisitorUpgradePrice >= 0 && visitorAffordable && (!tutorialRuns || (tutorial?.IsVisitorsUpgradeAvailable() ?? true));
        SetInteractable(upgradeVisitorSpeedButton, speedEnabled);
        SetInteractable(upgradeMaxNumberOfVisitorButton, visitorEnabled);

        // Either button disabled after the tutorial: a sum that pays for the dearer of the two upgrades.
        if ((!speedEnabled || !visitorEnabled) && !tutorialRuns) OfferExtraCash();
    }

    public void InitButtons(Action upgradeMaxNumberOfVisitor, Action upgradeVisitorSpeed)
    {
        // The close button gets ClosePanelBoat rather than HidePanelBoat, so a click also frees
        // the keeper and advances the tutorial.
        Bind(closeButton, ClosePanelBoat);
        Bind(upgradeMaxNumberOfVisitorButton, upgradeMaxNumberOfVisitor);
        Bind(upgradeVisitorSpeedButton, upgradeVisitorSpeed);
    }

    public void ShowPanelBoat() => Panel.SetActive(true);

    public void HidePanelBoat() => Panel.SetActive(false);

    public void ClosePanelBoat()
    {
        Keeper?.ResetGamePhase();
        HidePanelBoat();
        var tutorial = SceneServices.Find<IOnboardingPanels>();
        tutorial?.CompleteCloseBoatPanel();
        tutorial?.HideAllHands();
    }

    // ---- setters ----------------------------------------------------------------------------------

    public void SetMaxNumberOfVisitors(int maxNumberOfVisitor)
        => SetText(maxNumberOfVisitorText, maxNumberOfVisitor.ToString(CultureInfo.InvariantCulture));

    public void SetMaxNumberOfVisitorsUgpradePrice(int price)
    {
        maxNumberOfVisitorUpgradePrice = price;
        // A price below zero: every capacity upgrade is bought.
        SetText(maxNumberOfVisitorUpgradPriceText, price < 0 ? I18N.Translate(MAX_TEXT) : price == 0 ? I18N.Translate(FREE_TEXT) : UIManager.FormatGoldString(price));
        // A price of 0 shows the free label and still goes through CanAfford, whereas -1 shows the
        // maximum label and disables the button.
        SetInteractable(upgradeMaxNumberOfVisitorButton, price >= 0 && CanAfford(price));
    }

    public void SetVisitorSpeedFactor(int visitorSpeedFactor, int maxVisitorSpeedFactor)
    {
        this.visitorSpeedFactor = visitorSpeedFactor;
        this.maxVisitorSpeedFactor = maxVisitorSpeedFactor;
        SetText(visitorSpeedFactorText, visitorSpeedFactor.ToString(CultureInfo.InvariantCulture));
        // Only ever disables; enabling is left to the price setter, which knows whether the gold
        // suffices.
        if (!SpeedBelowHighest) SetInteractable(upgradeVisitorSpeedButton, false);
    }

    public void SetVisitorSpeedFactorUpgradePrice(int price)
    {
        visitorSpeedUpgradePrice = price;
        SetText(visitorSpeedFactorUpgradePriceText, UIManager.FormatGoldString(price));
        SetInteractable(upgradeVisitorSpeedButton, SpeedBelowHighest && CanAfford(price));
    }

    /// <summary>
    /// Changes the label only, so the price stored earlier still feeds the extra-cash sum.
    /// </summary>
    public void SetVisitorSpeedFactorUpgradePrice(string text) => SetText(visitorSpeedFactorUpgradePriceText, I18N.Translate(text));

    // ---- the extra-cash offer ------------------------------------------------------------------------

    /// <summary>The rewarded sum: 1.1 × the dearer of the two upgrade prices, rounded up, capped by the zoo's progress.</summary>
    public int ComputeExtraCashAmount(IExtraOffers offers)
    {
        int dearest = Math.Max(visitorSpeedUpgradePrice, maxNumberOfVisitorUpgradePrice);
        // Prices of 95 and 40 give 1.1 × 95 = 104.5, hence 105.
        int amount = IntMath.Ceiling(EXTRA_CASH_MARGIN * dearest);
        var caps = offers.EXTRA_CASH_MAX_VALUES;
        if (caps is { Length: > 0 })
        {
            // With five caps, two unlocked enclosures select caps[3]; four or more stay on the
            // last entry, caps[4].
            int index = Math.Clamp(BiomeManager.GetNumberOfEnclosuresUnlocked() + 1, 0, caps.Length - 1);
            amount = Math.Min(amount, caps[index]);
        }
        return amount;
    }

    private void OfferExtraCash()
    {
        var offers = Offers;
        if (offers is null) return;
        int amount = ComputeExtraCashAmount(offers);
        // Two prices at or below zero end here, for example 0 and -1, whose dearer value is 0.
        if (amount <= 0) return;
        // The amount is fixed when the offer is made, but the prices and speed limits are read
        // when the callback runs, so a render in between is respected.
        offers.ShowExtraCashPanel(amount, () =>
        {
            Inventory?.GainResource(amount, ResourceType.GOLD);
            SetInteractable(upgradeVisitorSpeedButton, SpeedBelowHighest && CanAfford(visitorSpeedUpgradePrice));
            SetInteractable(upgradeMaxNumberOfVisitorButton, CanAfford(maxNumberOfVisitorUpgradePrice));
        });
    }

    // ---- helpers -----------------------------------------------------------------------------------------

    private bool CanAfford(int price) => Inventory is { } inventory && inventory.CanAfford(price, ResourceType.GOLD);

    /// <summary>
    /// The scene's reference wins over the shared instance. With neither, CanAfford is false and
    /// both upgrade buttons end up disabled.
    /// </summary>
    private InventoryManager? Inventory => SceneServices.Alive(inventoryManager) ?? SceneServices.Alive(InventoryManager.instance);

    private IKeeper? Keeper => SceneServices.Alive(playerManager) ?? SceneServices.Find<IKeeper>();

    private IExtraOffers? Offers
    {
        get
        {
            // The field is an interface, so only an implementation that is an EngineObject can be
            // tested for being alive; any other non-null one is used as it is.
            if (uIMonetizationManager is not null && (uIMonetizationManager is not EngineObject o || o.IsAlive())) return uIMonetizationManager;
            return SceneServices.Find<IExtraOffers>();
        }
    }

    private static void Bind(Button? button, Action action)
    {
        if (!button.IsAlive()) return;
        // Clearing first keeps a repeated InitButtons from running an upgrade twice per click, but
        // it also drops listeners added elsewhere.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private static void SetInteractable(Button? button, bool value)
    {
        // A missing or destroyed widget is skipped, so the rest of the render still completes.
        if (button.IsAlive()) button.Interactable = value;
    }

    private static void SetText(Text? text, string value)
    {
        if (text.IsAlive()) text.Value = value;
    }
}
