/*
 * Renders one enclosure at a time on a shared panel and wires its buttons to the operations handed
 * in. InitRender records the animal kind, fills the widgets, decides which buttons can be pressed
 * and binds hand feeding; InitButtons binds the other five buttons. Showing the panel is a
 * separate step. Later changes arrive through the setters, whose overloads with a ResourceType
 * drop values for a kind other than the recorded one. Closing resets the keeper's game phase,
 * hides the panel and then notifies the onboarding services.
 */
using System.Globalization;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>
/// The one enclosure panel: the enclosure the keeper steps into fills it with its numbers and binds its buttons
/// to its own operations. Updates from an enclosure of another kind than the one shown are ignored.
/// </summary>
public sealed class UIEnclosManager : Component, IEnclosurePanel
{
    /// <summary>The string-table key of the price shown once every capacity upgrade is bought.</summary>
    public const string SOLD_TEXT_KEY = "TextSold";

    // ---- set in the scene ------------------------------------------------------------------
    public IExtraOffers? uIMonetizationManager;
    public InventoryManager? inventoryManager;
    /// <summary>The object shown and hidden; the component's own object when not set.</summary>
    [Required] public GameObject panel = null!;
    [Required] public Image animalImage = null!;
    [Required] public Text animalNameText = null!;
    [Required] public Text numberOfAnimalsText = null!;
    [Required] public Text foodConsumptionText = null!;
    [Required] public Text incomePerPersonText = null!;
    [Required] public Text maxFoodLevelText = null!;
    [Required] public Text maxFoodCapacityText = null!;
    [Required] public Image foodImage = null!;
    [Required] public Text currentFoodText = null!;
    [Required] public Image currentFoodFillBar = null!;
    [Required] public Text currentGoldText = null!;
    [Required] public Button closeButton = null!;
    [Required] public Button addAnimalButton = null!;
    [Required] public Button increaseMaxFoodButton = null!;
    [Required] public Button fillFoodButton = null!;
    /// <summary>Starts the touch feeder of the enclosure shown; the fill button beside it fills at once.</summary>
    [Required] public Button feedByHandButton = null!;
    [Required] public Button claimGoldButton = null!;
    [Required] public Text increaseMaxFoodUpgradePriceText = null!;
    public IKeeper? playerManager;
    [Required] public Transform positionGoldImage = null!;

    public Vector3 feederToFill { get; set; }
    /// <summary>
    /// Written only by InitRender. The setters that filter on it compare kinds, not instances, so
    /// two enclosures of the same kind would both get through.
    /// </summary>
    public ResourceType currentEnclosureAnimalType { get; private set; }

    private GameObject Panel => panel;

    /// <summary>
    /// The reference set on the component wins while it is alive, then the static instance. Both
    /// can be gone, so callers must handle null.
    /// </summary>
    private InventoryManager? Inventory => SceneServices.Alive(inventoryManager) ?? SceneServices.Alive(InventoryManager.instance);

    // ---- render --------------------------------------------------------------------------------

    public void InitRender(IEnclosure enclos, int numberOfAnimals, int foodConsumption, int incomePerPerson, int maxFoodCapacity,
        int currentFood, int currentGold, int increaseFoodUpgradeCost, int increaseFoodUpgradeCount, object? foodSprite)
    {
        var kind = enclos.animalType;
        // Must be set before the widgets are filled, because SetAnimalImage reads it to build its
        // default picture path.
        currentEnclosureAnimalType = kind;
        SetAnimalImage(InventoryManager.GetAnimalTypeSprite(kind));
        SetAnimalName(I18N.Get(UIKindNames.NameKey(kind)));

        SetNumberOfAnimals(numberOfAnimals);
        SetFoodConsumption(foodConsumption);
        SetIncomePerPerson(incomePerPerson);
        SetMaxFoodCapacity(maxFoodCapacity);
        SetFoodImage(foodSprite);
        SetCurrentFoodText(currentFood, maxFoodCapacity);
        SetCurrentGold(currentGold);
        SetIncreaseFoodUpgradePrice(increaseFoodUpgradeCost);
        SetMaxFoodLevel(increaseFoodUpgradeCount);

        var inventory = Inventory;
        // An animal is paid for with one unit of its own kind, not with gold. Without an inventory
        // nothing can be added.
        bool canAdd = inventory is not null && inventory.CanAfford(1, kind);
        addAnimalButton.Interactable = canAdd;
        // A cost of -1 means there is no upgrade left to buy, so it is ruled out before the
        // inventory is asked about it as a price.
        increaseMaxFoodButton.Interactable = increaseFoodUpgradeCost != -1 && inventory is not null && inventory.CanAfford(increaseFoodUpgradeCost, ResourceType.GOLD);
        fillFoodButton.Interactable = numberOfAnimals >= 1;
        // Hand feeding needs room in the store as well as an animal: at 50 of 50 it is disabled,
        // while the fill button stays enabled. This class sets these button states only during
        // InitRender; SetCurrentFoodText does not refresh them.
        feedByHandButton.Interactable = numberOfAnimals >= 1 && currentFood < maxFoodCapacity;
        Bind(feedByHandButton, enclos.StartFillingFood);

        if (!canAdd && !TutorialRuns)
        {
            var offers = Offers;
            offers?.ShowExtraAnimalPanel(kind, () =>
            {
                // The callback runs whenever the offer is granted, by which time the enclosure may
                // have been destroyed, so it is checked again before the two animals are added.
                if (SceneServices.Alive(enclos) is null) return;
                enclos.AddAnimal(true);
                enclos.AddAnimal(true);
            });
        }
    }

    public void InitButtons(Action addAnimal, Action increaseMaxFood, Action fillFood, Action claimGold)
    {
        Bind(closeButton, ClosePanelEnclos);
        Bind(addAnimalButton, addAnimal);
        Bind(increaseMaxFoodButton, increaseMaxFood);
        Bind(fillFoodButton, fillFood);
        Bind(claimGoldButton, claimGold);
    }

    private static void Bind(Button? button, Action action)
    {
        if (!button.IsAlive()) return;
        // The buttons are shared by all enclosures, so old listeners go first. Otherwise one press
        // would also run the operation of the enclosure shown before, or run the same one twice
        // after a second render.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    // ---- one widget each -------------------------------------------------------------------------

    public void SetAnimalName(string animalName) => SetText(animalNameText, animalName);

    public void SetNumberOfAnimals(int numberOfAnimals) => SetText(numberOfAnimalsText, "x" + Plain(numberOfAnimals));

    // Nothing eaten reads "0": a minus before a zero looks like a fault.
    public void SetFoodConsumption(int foodConsumption) => SetText(foodConsumptionText, foodConsumption == 0 ? "0" : "-" + Plain(foodConsumption));

    public void SetIncomePerPerson(int incomePerPerson) => SetText(incomePerPersonText, "+" + FormatGold(incomePerPerson));

    public void SetMaxFoodCapacity(int maxFoodCapacity) => SetText(maxFoodCapacityText, Plain(maxFoodCapacity) + " " + I18N.Translate("max"));

    public void SetMaxFoodLevel(int level) => SetText(maxFoodLevelText, I18N.Translate("lvl") + " " + Plain(level));

    public void SetIncreaseFoodUpgradePrice(int price)
        => SetText(increaseMaxFoodUpgradePriceText, price == -1 ? I18N.Get(SOLD_TEXT_KEY) : FormatGold(price));

    public void SetFoodImage(object? foodSprite)
    {
        foodImage.Picture = UIPictures.PathOf(foodSprite, foodImage.Picture);
    }

    public void SetAnimalImage(object? animalSprite)
    {
        animalImage.Picture = UIPictures.PathOf(animalSprite, UIPictures.AnimalPath(currentEnclosureAnimalType));
    }

    public void SetCurrentFoodText(int currentFood, int maxFood)
    {
        SetText(currentFoodText, Plain(currentFood) + "/" + Plain(maxFood));
        // The cast keeps the fraction: 3 of 4 gives 0.75, where integer division would give 0. A
        // capacity of zero gives an empty bar instead of a division by zero.
        currentFoodFillBar.FillAmount = maxFood > 0 ? currentFood / (float)maxFood : 0f;
    }

    public void SetCurrentFoodText(int currentFood, int maxFood, ResourceType resourceType)
    {
        if (resourceType == currentEnclosureAnimalType) SetCurrentFoodText(currentFood, maxFood);
    }

    public void SetCurrentGold(int currentGold) => SetText(currentGoldText, FormatGold(currentGold));

    public void SetCurrentGold(int currentGold, ResourceType resourceType)
    {
        if (resourceType == currentEnclosureAnimalType) SetCurrentGold(currentGold);
    }

    // ---- showing -----------------------------------------------------------------------------------

    public void ShowPanelEnclos() => Panel.SetActive(true);

    public void HidePanelEnclos() => Panel.SetActive(false);

    public bool IsShown => Panel.ActiveInHierarchy;

    public void ClosePanelEnclos()
    {
        // A destroyed component is still a non-null reference when held through an interface, so
        // engine objects are also asked whether they are alive; for any other implementation the
        // null check is enough. Failing that, the scene's keeper is looked up.
        if (playerManager is not null && (playerManager is not EngineObject k || k.IsAlive())) playerManager.ResetGamePhase();
        else SceneServices.Find<IKeeper>()?.ResetGamePhase();
        HidePanelEnclos();
        SceneServices.Find<IOnboardingPanels>()?.CompleteClosePanelEnclosure();
        SceneServices.Find<IOnboardingPanels>()?.ActivateReachBoat();
        SceneServices.Find<IOnboarding>()?.ActivateReachPlatformToBuy();
        // Comes after the Activate calls above, so hiding the hands has the last word.
        SceneServices.Find<IOnboardingPanels>()?.HideAllHands();
    }

    public Vector3 GetGoldImagePosition()
    {
        var rect = positionGoldImage.GameObject.GetComponent<RectTransform>();
        return rect is not null ? rect.Position : positionGoldImage.Position;
    }

    public void InitFeedingSystem(Vector3 feederPosition) => feederToFill = feederPosition;

    // ---- texts ----------------------------------------------------------------------------------------

    /// <summary>
    /// The panel's own gold text: above 999999 in millions ("2.0M"), above 9999 in thousands ("12.3k"), always
    /// with one truncated decimal; otherwise the plain number.
    /// </summary>
    public static string FormatGold(int gold)
    {
        // The limits are exclusive: 9999 stays "9999" and 10000 becomes "10.0k"; 999999 is still
        // "999.9k" and 1000000 becomes "1.0M". Negative amounts fall through to the plain number.
        if (gold > 999999) return Scaled(gold, 1000000, "M");
        if (gold > 9999) return Scaled(gold, 1000, "k");
        return Plain(gold);
    }

    private static string Scaled(int gold, int divider, string letter)
    {
        int whole = gold / divider;
        // The remainder is divided by a tenth of the divider and truncated: 12399 leaves 399, and
        // 399 / 100 gives 3, so the text is "12.3k". Rounding down means the panel never shows
        // more gold than there is.
        int tenth = gold % divider / (divider / 10);
        return whole.ToString(CultureInfo.InvariantCulture) + "." + tenth.ToString(CultureInfo.InvariantCulture) + letter;
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string value)
    {
        // A missing or destroyed text is skipped, so the setters built on this can be called
        // without checking the widget first.
        if (text.IsAlive()) text.Value = value;
    }

    private IExtraOffers? Offers
    {
        get
        {
            // Uses the same liveness test as the keeper in ClosePanelEnclos, with a scene search
            // as the fallback. The result can be null, in which case no offer is made.
            if (uIMonetizationManager is not null && (uIMonetizationManager is not EngineObject o || o.IsAlive())) return uIMonetizationManager;
            return SceneServices.Find<IExtraOffers>();
        }
    }

    /// <summary>
    /// Presence alone counts: either onboarding service in the scene holds back the extra animal
    /// offer, whatever step it has reached.
    /// </summary>
    private static bool TutorialRuns => SceneServices.Find<IOnboarding>() is not null || SceneServices.Find<IOnboardingPanels>() is not null;
}
