/*
 * Puts rewarded-video offers on screen and connects each one to what it pays. A show method hands
 * the reward to RewardedVideo, binds the button and makes it visible; the click then asks
 * AdsManager for the ad and hides the offer, while the reward itself runs from the registered
 * handler. The cash, animal and speed panels also pass a cooldown, read afresh through
 * CooldownDate and stamped as soon as a panel is accepted. The side buttons have no cooldown here,
 * since RewardedButtonsManager times their showing and hiding. Update does nothing but keep the
 * speed-bonus countdown current.
 */
using System.Collections;
using System.Globalization;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Scripts.Monetization;

/// <summary>
/// The rewarded offers put in front of the player where they help: the welcome-back popup, the extra-cash panel
/// of the boat, the extra-animal panel of the enclosures, the move-speed panel on arriving in a wild biome, the
/// countdown of a running speed bonus, and the four rotating side buttons. Each panel has its own cooldown on the
/// device clock, kept in the store so that it survives restarts.
/// </summary>
public sealed class UIMonetizationManager : Component, IExtraOffers, IWelcomeBackPopup
{
    public const float DELAY_BEFORE_CASH_RV_PANEL = 1.5f;
    public const float DELAY_BEFORE_ANIMAL_RV_PANEL = 1.5f;
    public const string LAST_EXTRA_CASH_PPREF = SavedKeys.LastExtraCash;
    public const string LAST_EXTRA_ANIMAL_PPREF = SavedKeys.LastExtraAnimal;
    public const string LAST_MOVE_SPEED_PPREF = SavedKeys.LastMoveSpeed;
    /// <summary>
    /// The count passed to the coin burst, not a sum of gold; the gold credited is bonusIncome.
    /// </summary>
    public const int WELCOME_BACK_COINS = 50;
    /// <summary>
    /// Used here for the panel's label alone. The animals come from the action the caller passes
    /// in, so that action has to pay the same number.
    /// </summary>
    public const int EXTRA_ANIMALS = 2;

    // ---- set in the scene ------------------------------------------------------------------
    public InventoryManager? inventoryManager;
    /// <summary>
    /// Read it through the Keeper property, which looks for another keeper when this one is no
    /// longer alive.
    /// </summary>
    public IKeeper? playerManager;
    [Required] public GameObject speedBonusTimerPanel = null!;
    [Required] public Text speedBonusTimerText = null!;
    [Required] public GameObject panelWelcomeBack = null!;
    [Required] public Text welcomeBackCashText = null!;
    /// <summary>The sum the rewarded button pays, written on it.</summary>
    [Required] public Text welcomeBackBonusText = null!;
    [Required] public Button rewardedWelcomeBackButton = null!;
    [Required] public GameObject rewardedWelcomeBackButtonLoader = null!;
    [Required] public Button noThanksWelcomeBackButton = null!;
    [Required] public GameObject moveSpeedPanel = null!;
    [Required] public Button moveSpeedPanelButton = null!;
    [Required] public GameObject moveSpeedPanelButtonLoader = null!;
    [Required] public GameObject extraCashPanel = null!;
    [Required] public Button extraCashPanelButton = null!;
    [Required] public GameObject extraCashPanelButtonLoader = null!;
    [Required] public Text extraCashPanelText = null!;
    [Required] public GameObject extraAnimalPanel = null!;
    [Required] public Button extraAnimalPanelButton = null!;
    [Required] public GameObject extraAnimalPanelButtonLoader = null!;
    [Required] public Image extraAnimalPanelImage = null!;
    [Required] public Text extraAnimalPanelAmmount = null!;
    [Required] public Button moveSpeedButton = null!;
    [Required] public Button extraCashButton = null!;
    [Required] public Text extraCashButtonText = null!;
    [Required] public Button freeAnimalButton = null!;
    [Required] public Image freeAnimalButtonImage = null!;
    /// <summary>
    /// May be null, unlike the other buttons; the food offer is then skipped.
    /// </summary>
    public Button? fillAllFoodButton;

    // ---- settings ------------------------------------------------------------------------------
    public readonly TimeSpan delayBetweenExtraCashPanel = TimeSpan.FromMinutes(10);
    public readonly TimeSpan delayBetweenExtraAnimalPanel = TimeSpan.FromMinutes(10);
    public readonly TimeSpan delayBetweenMoveSpeedPanel = TimeSpan.FromMinutes(5);

    /// <summary>Caps of the boat's extra-cash sum, by the number of unlocked enclosures plus one (index capped at 26).</summary>
    public int[] EXTRA_CASH_MAX_VALUES { get; set; } = BuildMaxValues();

    /// <summary>
    /// A snapshot that does not count down by itself. InitCooldowns has to refresh it before it is
    /// compared, as the three panel methods do.
    /// </summary>
    public TimeSpan extraCashPanelRemainingCooldown;
    public TimeSpan extraAnimalPanelRemainingCooldown;
    public TimeSpan moveSpeedPanelRemainingCooldown;

    /// <summary>
    /// The whole second last written to the countdown text; -1 can match no real value, so the
    /// first running frame writes.
    /// </summary>
    [NotCopied] private int shownBonusSeconds = -1;

    private static int[] BuildMaxValues()
    {
        int[] values = [0, 1000, 1000, 3000, 10000, 20000, 30000, 40000, 60000, 120000, 200000, 300000, 350000, 400000, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        // Fills indexes 14 to 26 in steps of 100000: 14 gives 500000, 20 gives 1100000 and 26
        // gives 1700000. The literal must keep its 27 entries.
        for (int i = 14; i <= 26; i++) values[i] = 500000 + (i - 14) * 100000;
        return values;
    }

    protected override void Start()
    {
        inventoryManager ??= FindFirstObjectByType<InventoryManager>();
        playerManager ??= SceneServices.Find<IKeeper>();
        InitCooldowns();
        // Tried once per scene start: if the ad is not ready or the cooldown still runs at this
        // moment, nothing here tries again until another Start.
        if (SceneManager.GetActiveSceneIndex() != (int)SceneType.ZOO && SceneServices.Find<IOnboarding>() is null) ShowMoveSpeedPanel();
    }

    protected override void Update() => UpdateSpeedBonusTimer();

    // ---- cooldowns -------------------------------------------------------------------------------

    public TimeSpan GetRemainingTime(string featureDateTimePpref, TimeSpan featureDelay) => CooldownDate.Remaining(featureDateTimePpref, featureDelay);

    public void InitCooldowns()
    {
        // Zero without a usable stamp, negative once the delay has passed, so callers test for
        // more than zero. A 5-minute delay stamped 2 minutes ago leaves 3 minutes; stamped 7
        // minutes ago, it leaves -2.
        moveSpeedPanelRemainingCooldown = GetRemainingTime(LAST_MOVE_SPEED_PPREF, delayBetweenMoveSpeedPanel);
        extraCashPanelRemainingCooldown = GetRemainingTime(LAST_EXTRA_CASH_PPREF, delayBetweenExtraCashPanel);
        extraAnimalPanelRemainingCooldown = GetRemainingTime(LAST_EXTRA_ANIMAL_PPREF, delayBetweenExtraAnimalPanel);
    }

    // ---- welcome back ------------------------------------------------------------------------------

    public void ShowWelcomeBackPopup(int offlineIncome, int bonusIncome, Action<int> claimAllGold)
    {
        // CloseWelcomeBackPopup answers this with ResetGamePhase, so each way out of the popup has
        // to go through it.
        Keeper?.LockMovement();
        SetText(welcomeBackCashText, UIManager.FormatGoldString(offlineIncome));
        SetText(welcomeBackBonusText, UIManager.FormatGoldString(bonusIncome));
        // The claim action credits the sum; the reward adds the coin burst only, so the bonus is paid once.
        RewardedVideo.SetupWelcomeBackHandlers(() =>
        {
            // Runs when the reward arrives, by which time the click has already closed the panel;
            // the button serves just as the place where the coins start.
            UIManager.instance?.InstantiateGolds(rewardedWelcomeBackButton!.Transform.Position, WELCOME_BACK_COINS);
            claimAllGold(bonusIncome);
        });
        // The two buttons are alternatives: this one leads to bonusIncome through the reward
        // handler, the other pays offlineIncome at once. Neither path adds the two sums together.
        Bind(rewardedWelcomeBackButton, () =>
        {
            AdsManager.instance?.ShowRewarded(AdsPlacement.WELCOME_BACK);
            CloseWelcomeBackPopup();
        });
        Bind(noThanksWelcomeBackButton, () =>
        {
            claimAllGold(offlineIncome);
            CloseWelcomeBackPopup();
        });
        // Locked and covered by the loader before the panel appears, so the player cannot press it
        // while no ad is ready. The refusal button is not locked, so the popup can be left
        // meanwhile.
        SetInteractable(rewardedWelcomeBackButton, false);
        SetActive(rewardedWelcomeBackButtonLoader, true);
        SetActive(panelWelcomeBack, true);
        StartRoutine(EnableWhenRewardedReady(rewardedWelcomeBackButton, rewardedWelcomeBackButtonLoader));
    }

    public void CloseWelcomeBackPopup()
    {
        SetActive(panelWelcomeBack, false);
        Keeper?.ResetGamePhase();
    }

    // ---- extra cash (boat) -------------------------------------------------------------------------

    public void ShowExtraCashPanel(int goldAmmount, Action action)
    {
        // Returns before the cooldown is touched, so an empty offer does not use up the ten
        // minutes.
        if (goldAmmount <= 0) return;
        InitCooldowns();
        // A refusal here stamps nothing either, and the next call may succeed.
        if (!AdsManager.IsRewardedReady() || extraCashPanelRemainingCooldown.TotalSeconds > 0) return;
        // The action does the paying; goldAmmount is only written on the panel, so the caller must
        // keep the two equal.
        RewardedVideo.SetupExtraCashPanelHandlers(action);
        SetText(extraCashPanelText, UIManager.FormatGoldString(goldAmmount));
        Bind(extraCashPanelButton, () =>
        {
            AdsManager.instance?.ShowRewarded(AdsPlacement.VISITORS_EXTRA_CASH);
            HideExtraCashPanel();
        });
        SetActive(extraCashPanelButton, true);
        // Stamped now and not when the panel opens, so a second call during the 1.5-second wait is
        // refused. The cooldown therefore runs from the offer, whether or not a video is watched.
        extraCashPanelRemainingCooldown = delayBetweenExtraCashPanel;
        CooldownDate.StampNow(LAST_EXTRA_CASH_PPREF);
        StartRoutine(LoadExtraCashPanelButton());
    }

    public IEnumerator LoadExtraCashPanelButton()
    {
        yield return Wait.Seconds(DELAY_BEFORE_CASH_RV_PANEL);
        // The button is reset while the panel is still hidden, because an earlier showing may have
        // left it enabled.
        SetInteractable(extraCashPanelButton, false);
        SetActive(extraCashPanelButtonLoader, true);
        SetActive(extraCashPanel, true);
        // Readiness is awaited again, since the check in ShowExtraCashPanel is 1.5 seconds old by
        // now.
        yield return EnableWhenRewardedReady(extraCashPanelButton, extraCashPanelButtonLoader);
    }

    public void HideExtraCashPanel() => SetActive(extraCashPanel, false);

    // ---- extra animals (enclosure) -----------------------------------------------------------------

    public void ShowExtraAnimalPanel(ResourceType animalType, Action action)
    {
        // Gold shares the enum with the animals but is not one, so it gets no panel and starts no
        // cooldown.
        if (animalType == ResourceType.GOLD) return;
        InitCooldowns();
        if (!AdsManager.IsRewardedReady() || extraAnimalPanelRemainingCooldown.TotalSeconds > 0) return;
        // As with the cash panel, the caller's action hands over the animals; this method shows
        // the picture and the count.
        RewardedVideo.SetupExtraAnimalPanelHandlers(action);
        extraAnimalPanelImage.Picture = UIPictures.PathOf(InventoryManager.GetAnimalTypeSprite(animalType), UIPictures.AnimalPath(animalType));
        SetText(extraAnimalPanelAmmount, "x" + EXTRA_ANIMALS.ToString(CultureInfo.InvariantCulture));
        Bind(extraAnimalPanelButton, () =>
        {
            AdsManager.instance?.ShowRewarded(AdsPlacement.ENCLOSURE_FREE_ANIMAL);
            HideExtraAnimalPanel();
        });
        SetActive(extraAnimalPanelButton, true);
        // Set before the delayed opening, so that a second enclosure asking within 1.5 seconds
        // finds the cooldown running.
        extraAnimalPanelRemainingCooldown = delayBetweenExtraAnimalPanel;
        CooldownDate.StampNow(LAST_EXTRA_ANIMAL_PPREF);
        StartRoutine(LoadExtraAnimalButton());
    }

    public IEnumerator LoadExtraAnimalButton()
    {
        yield return Wait.Seconds(DELAY_BEFORE_ANIMAL_RV_PANEL);
        // Same order as for the cash panel: lock the button, show the loader, then open the panel.
        SetInteractable(extraAnimalPanelButton, false);
        SetActive(extraAnimalPanelButtonLoader, true);
        SetActive(extraAnimalPanel, true);
        yield return EnableWhenRewardedReady(extraAnimalPanelButton, extraAnimalPanelButtonLoader);
    }

    public void HideExtraAnimalPanel() => SetActive(extraAnimalPanel, false);

    // ---- move speed (wild biomes) ------------------------------------------------------------------

    public void ShowMoveSpeedPanel()
    {
        InitCooldowns();
        // A running bonus blocks the panel as well, and without a stamp, so the offer is still
        // open on a later arrival.
        if (!AdsManager.IsRewardedReady() || moveSpeedPanelRemainingCooldown.TotalSeconds > 0 || PlayerMover.speedBonus) return;
        RewardedVideo.SetupMoveSpeedPanelHandlers(ActivateSpeedBonus);
        Bind(moveSpeedPanelButton, () =>
        {
            AdsManager.instance?.ShowRewarded(AdsPlacement.HUNT_MOVEMENT_SPEED);
            HideMoveSpeedPanel();
        });
        SetActive(moveSpeedPanelButton, true);
        // Opened straight away, unlike the cash and animal panels, which wait 1.5 seconds in their
        // routines.
        SetActive(moveSpeedPanel, true);
        moveSpeedPanelRemainingCooldown = delayBetweenMoveSpeedPanel;
        CooldownDate.StampNow(LAST_MOVE_SPEED_PPREF);
        StartRoutine(LoadMoveSpeedPanelButton());
    }

    public IEnumerator LoadMoveSpeedPanelButton()
    {
        // Locks the button until an ad is confirmed ready, even though ShowMoveSpeedPanel has just
        // checked.
        SetInteractable(moveSpeedPanelButton, false);
        SetActive(moveSpeedPanelButtonLoader, true);
        yield return EnableWhenRewardedReady(moveSpeedPanelButton, moveSpeedPanelButtonLoader);
    }

    public void HideMoveSpeedPanel() => SetActive(moveSpeedPanel, false);

    // ---- the side offers ------------------------------------------------------------------------------

    public void ShowRewardedMoveSpeedButton()
    {
        if (!AdsManager.IsRewardedReady())
        {
            // Takes down a button left from an earlier showing, which would otherwise offer an ad
            // that is not there.
            HideRewardedMovementSpeedButton();
            return;
        }
        RewardedVideo.SetupMovementSpeedHandlers(ActivateSpeedBonus);
        Bind(moveSpeedButton, () =>
        {
            AdsManager.instance?.ShowRewarded(AdsPlacement.MOVEMENT_SPEED);
            HideRewardedMovementSpeedButton();
        });
        SetActive(moveSpeedButton, true);
    }

    public void ShowRewardedFreeAnimal(ResourceType animalType)
    {
        bool ready = AdsManager.IsRewardedReady();
        if (ready)
        {
            freeAnimalButtonImage.Picture = UIPictures.PathOf(InventoryManager.GetAnimalTypeSprite(animalType), UIPictures.AnimalPath(animalType));
            // The animal type is captured with the handler, so the reward matches the picture
            // shown, while Inventory is looked up only when the reward is paid.
            RewardedVideo.SetupFreeAnimalHandlers(() => Inventory?.GainResource(1, animalType));
            Bind(freeAnimalButton, () =>
            {
                AdsManager.instance?.ShowRewarded(AdsPlacement.FREE_ANIMAL);
                HideRewardedFreeAnimalButton();
            });
        }
        // Without a ready ad the old picture and bindings stay, but the button is hidden and
        // cannot be pressed.
        SetActive(freeAnimalButton, ready);
    }

    public void ShowRewardedExtraCashButton(int goldAmmount)
    {
        bool ready = AdsManager.IsRewardedReady();
        if (ready)
        {
            SetText(extraCashButtonText, UIManager.FormatGoldString(goldAmmount));
            // Captures the same sum that was written on the button, so a later change in the
            // number of enclosures does not alter this reward.
            RewardedVideo.SetupExtraCashHandlers(() => Inventory?.GainResource(goldAmmount, ResourceType.GOLD));
            Bind(extraCashButton, () =>
            {
                AdsManager.instance?.ShowRewarded(AdsPlacement.EXTRA_CASH);
                HideRewardedExtraCashButton();
            });
        }
        SetActive(extraCashButton, ready);
    }

    public void ShowRewardedFillAllFoodButton()
    {
        // Checked before anything is registered, so a scene without the button leaves the food
        // handler alone.
        if (!fillAllFoodButton.IsAlive()) return;
        bool ready = AdsManager.IsRewardedReady();
        if (ready)
        {
            RewardedVideo.SetupFillAllFoodHandlers(FillAllFood);
            Bind(fillAllFoodButton, () =>
            {
                AdsManager.instance?.ShowRewarded(AdsPlacement.FILL_ALL_FOOD);
                HideRewardedFillAllFoodButton();
            });
        }
        SetActive(fillAllFoodButton, ready);
    }

    /// <summary>
    /// Called from the click and again from the rotation's timer; hiding a hidden button changes
    /// nothing, so the order does not matter.
    /// </summary>
    public void HideRewardedMovementSpeedButton() => SetActive(moveSpeedButton, false);
    public void HideRewardedFreeAnimalButton() => SetActive(freeAnimalButton, false);
    public void HideRewardedExtraCashButton() => SetActive(extraCashButton, false);
    /// <summary>
    /// Also called repeatedly outside the zoo, where the button may be null; SetActive ignores
    /// that.
    /// </summary>
    public void HideRewardedFillAllFoodButton() => SetActive(fillAllFoodButton, false);

    // ---- the speed-bonus countdown ---------------------------------------------------------------------

    /// <summary>Seconds as two-digit minutes and seconds, floored at 0: 300 → "05:00", 61.9 → "01:01".</summary>
    public static string FormatRemainingBonusTime(float seconds)
    {
        // Not-a-number and negative input become 0, and the cap keeps the cast within int even for
        // infinity. The largest text is 5999:59.
        int whole = seconds <= 0f || float.IsNaN(seconds) ? 0 : (int)MathF.Min(MathF.Floor(seconds), 359999f);
        // The format sets a minimum of two digits, so long times simply grow: 6000 seconds give
        // 100:00.
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private void UpdateSpeedBonusTimer()
    {
        // PlayerMover's own Update turns this flag off after the 300 seconds; here it is only
        // read.
        bool running = PlayerMover.speedBonus;
        if (speedBonusTimerPanel!.ActiveSelf != running) speedBonusTimerPanel.SetActive(running);
        if (!running) return;
        // Activated at 120 and read at 200.5, this leaves 219.5 seconds, which shows as 03:39.
        float left = PlayerMover.speedBonusActivationTime + PlayerMover.SPEED_BONUS_DURATION - Time.TimeSinceStart;
        // Rounded down just as FormatRemainingBonusTime does, so the compared second and the
        // written text change together.
        int seconds = left <= 0f ? 0 : (int)MathF.Floor(left);
        // The text changes once a second; the frames in between write nothing.
        if (seconds == shownBonusSeconds) return;
        shownBonusSeconds = seconds;
        speedBonusTimerText.Value = FormatRemainingBonusTime(left);
    }

    // ---- rewards ------------------------------------------------------------------------------------------

    private void ActivateSpeedBonus()
    {
        // The bonus is started on the concrete PlayerManager, so a keeper of another type is
        // passed over and the scene is searched instead.
        var keeper = Keeper as PlayerManager ?? FindFirstObjectByType<PlayerManager>();
        keeper?.ActivateSpeedBonus();
    }

    private static void FillAllFood()
    {
        var world = WorldManager.instance;
        if (!world.IsAlive()) return;
        foreach (var enclos in world.GetAllActiveEnclos())
            if (enclos.IsAlive()) enclos.ForceFullFood();
        // One save after the loop covers all the enclosures, instead of a disk write for each.
        PlayerPrefs.Save();
    }

    // ---- helpers --------------------------------------------------------------------------------------

    private IEnumerator EnableWhenRewardedReady(Button? button, GameObject? loader)
    {
        // Waits without a time limit: while no ad is ready, the button stays locked and the loader
        // stays visible.
        yield return Wait.Until(AdsManager.IsRewardedReady);
        SetActive(loader, false);
        SetInteractable(button, true);
    }

    /// <summary>
    /// Looked up at each use, so a reward that arrives late reaches a living inventory, or null,
    /// which the callers skip.
    /// </summary>
    private InventoryManager? Inventory => SceneServices.Alive(inventoryManager) ?? SceneServices.Alive(InventoryManager.instance);

    private IKeeper? Keeper => SceneServices.Alive(playerManager) ?? SceneServices.Find<IKeeper>();

    private static void Bind(Button? button, Action action)
    {
        if (!button.IsAlive()) return;
        // The offers are shown many times with the same buttons. Without this, a button shown
        // three times would run three actions on one click, the older ones with outdated sums.
        button!.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button.IsAlive()) button!.Interactable = interactable;
    }

    private static void SetActive(Component? component, bool active)
    {
        // Switches the GameObject that carries the component, so a button disappears as a whole;
        // SetInteractable merely locks it.
        if (component.IsAlive()) component!.GameObject.SetActive(active);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }

    private static void SetText(Text? text, string value)
    {
        if (text.IsAlive()) text!.Value = value;
    }
}
