/*
 * Offers two rewards paid for by rewarded videos and one purchase paid for in gold. Init
 * subscribes to the video-status event and calls InitButtons, which hands the reward methods to
 * RewardedVideo; a click on either reward button only asks for a video. Each reward stores the
 * device clock's ticks under its own key. InitButtons turns those stamps into two in-memory
 * cooldowns, which Update counts down and translates into button state. The cart button skips the
 * video and calls UnlockCart directly.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Scripts.Shop;

/// <summary>
/// The shop's first tab: collect every enclosure's gold, or fill every feeder, for a rewarded video, each at most
/// once every 239 minutes by the device clock; and the cart, bought once for gold.
/// </summary>
public sealed class MainShop : Component
{
    public const string LAST_MONEY_COLLECT_PPREF = SavedKeys.LastMoneyCollect;
    public const string LAST_FEEDERS_FILLING_PPREF = SavedKeys.LastFeedersFilling;
    public const string COLLECT_SOUND = "CollectCash";
    /// <summary>
    /// The count handed to the HUD's InstantiateGolds; the gold claimed from the enclosures does
    /// not depend on it.
    /// </summary>
    public const int COLLECT_COINS = 50;

    public InventoryManager? inventoryManager;
    public UIManager? uiManager;
    public WorldManager? worldManager;
    [Required] public GameObject cartPanel = null!;
    [Required] public Button cartButton = null!;
    [Required] public Text cartButtonText = null!;
    [Required] public Text allEnclosuresMoneyText = null!;
    [Required] public Button collectAllEnclosuresMoneyButton = null!;
    [Required] public Image collectAllEnclosuresMoneyButtonImage = null!;
    [Required] public Text collectAllEnclosuresMoneyButtonText = null!;
    [Required] public Button fillAllEnclosuresFoodButton = null!;
    [Required] public Image fillAllEnclosuresFoodButtonImage = null!;
    [Required] public Text fillAllEnclosuresFoodButtonText = null!;
    [Required] public ScrollRect scrollView = null!;
    /// <summary>
    /// Both the amount charged and the amount on the button, but the label is written only in
    /// InitButtons, so a later change needs another set-up to show.
    /// </summary>
    public int cartPrice = 500;

    public readonly TimeSpan delayBetweenMoneyCollects = TimeSpan.FromMinutes(239);
    public readonly TimeSpan delayBetweenFeedersFilling = TimeSpan.FromMinutes(239);
    /// <summary>
    /// Counted down by Update and allowed to run below zero, since only the sign decides whether
    /// the button is ready. InitButtons replaces it with a value computed from the stored stamp.
    /// </summary>
    public TimeSpan moneyCollectRemainingCooldown;
    public TimeSpan feedersFillingRemainingCooldown;

    /// <summary>
    /// Key and stored text of the dates already logged, so set-ups that read the same bad date
    /// again do not repeat the warning.
    /// </summary>
    [ResetPerRun]
    private static readonly HashSet<string> reportedDates = new(StringComparer.Ordinal);

    /// <summary>
    /// True while InitButtons is attached to the rewarded-video event; it keeps subscribing and
    /// unsubscribing strictly paired.
    /// </summary>
    [NotCopied] private bool listening;
    /// <summary>
    /// One buffer refilled by every ActiveEnclosures call, which spares a new list each time the
    /// total is computed from Update.
    /// </summary>
    [NotCopied] private readonly List<Enclos> enclosures = new();
    /// <summary>
    /// The whole second last written to each label; long.MinValue means none, so the next countdown
    /// writes its text.
    /// </summary>
    [NotCopied] private long shownMoneySeconds = long.MinValue, shownFeedSeconds = long.MinValue;

    /// <summary>How often the buttons were set up (each opening and each loaded video while open).</summary>
    public int SetUpCount { get; private set; }

    /// <summary>Called by the shop at every opening.</summary>
    public void Init(InventoryManager? inventoryManager, UIManager? uiManager)
    {
        // Init runs at every opening; without this guard a second subscription would run
        // InitButtons twice for one event.
        if (!listening)
        {
            RewardedVideo.onMainShopUpdateRewardedStatus += InitButtons;
            listening = true;
        }
        this.inventoryManager = inventoryManager;
        this.uiManager = uiManager;
        InitButtons();
        if (GameObject.ActiveInHierarchy) StartRoutine(ResetScroll());
    }

    /// <summary>
    /// Enabling the component again does not subscribe it; only the next Init does.
    /// </summary>
    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        // Disabling and destroying can both arrive here, and the second call then has nothing to
        // detach.
        if (!listening) return;
        RewardedVideo.onMainShopUpdateRewardedStatus -= InitButtons;
        listening = false;
    }

    public void InitButtons()
    {
        SetUpCount++;
        // Set-up repeats on the same buttons, so old listeners go first; otherwise one click would
        // run the action once per past set-up.
        cartButton.OnClick.RemoveAllListeners();
        cartButton.OnClick.AddListener(UnlockCart);
        // The key's presence alone marks the cart as bought; its value is not read.
        if (PlayerPrefs.HasKey(ShopManager.CART_UNLOCKED_PPREF))
        {
            Hud?.ShowCartButton();
            cartPanel.SetActive(false);
        }
        else cartButtonText.Value = UIManager.FormatGoldString(cartPrice);

        allEnclosuresMoneyText.Value = UIManager.FormatGoldString(GetEnclosuresTotalMoney());

        RewardedVideo.SetupCollectAllMoneyHandlers(CollectAllEnclosuresGold);
        RewardedVideo.SetupFillAllFeedersHandlers(FillAllFeeders);
        collectAllEnclosuresMoneyButton.OnClick.RemoveAllListeners();
        collectAllEnclosuresMoneyButton.OnClick.AddListener(() => AdsManager.instance?.ShowRewarded(AdsPlacement.COLLECT_ALL));
        fillAllEnclosuresFoodButton.OnClick.RemoveAllListeners();
        fillAllEnclosuresFoodButton.OnClick.AddListener(() => AdsManager.instance?.ShowRewarded(AdsPlacement.FEED_ALL));
        // Both remaining times must be read before the two Manage calls below, which choose
        // between countdown and ready from these fields.
        moneyCollectRemainingCooldown = GetRemainingTime(LAST_MONEY_COLLECT_PPREF, delayBetweenMoneyCollects);
        feedersFillingRemainingCooldown = GetRemainingTime(LAST_FEEDERS_FILLING_PPREF, delayBetweenFeedersFilling);
        ManageCollectMoneyButtonCooldown();
        ManageFeedersFillingButtonCooldown();
    }

    private IEnumerator ResetScroll()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        scrollView.VerticalNormalizedPosition = 1f;
        scrollView.StopMovement();
    }

    protected override void Update()
    {
        // Uses frame time instead of reading the stored date again. With 0.5 s left, a step of 0.6
        // s gives -0.1 s and the button becomes ready in that frame.
        var step = TimeSpan.FromSeconds(Time.DeltaTime);
        feedersFillingRemainingCooldown -= step;
        ManageFeedersFillingButtonCooldown();
        moneyCollectRemainingCooldown -= step;
        ManageCollectMoneyButtonCooldown();
    }

    // ---- the two rewards ---------------------------------------------------------------------------

    public void CollectAllEnclosuresGold()
    {
        // With nothing to collect it returns before the stamp, so no cooldown starts.
        if (GetEnclosuresTotalMoney() <= 0) return;
        foreach (var enclos in ActiveEnclosures()) enclos.ClaimGoldNoFX();
        SceneServices.Find<IAudioPlayer>()?.PlaySound(COLLECT_SOUND);
        SceneServices.Find<IHaptics>()?.MediumPulse();
        if (Hud is { } hud)
        {
            var from = CentreOf(allEnclosuresMoneyText);
            hud.InstantiateGolds(from, COLLECT_COINS);
        }
        allEnclosuresMoneyText.Value = "0";
        collectAllEnclosuresMoneyButton.Interactable = false;
        // The stamp is saved for later set-ups, while the field is set directly to the full delay.
        // Both precede the last Manage call, which would otherwise still see the expired cooldown
        // and show the button as ready.
        StampNow(LAST_MONEY_COLLECT_PPREF);
        moneyCollectRemainingCooldown = delayBetweenMoneyCollects;
        DesignEvents.Send(GAEvents.COLLECT_ALL_MONEY_FEATURE_USAGE);
        ManageCollectMoneyButtonCooldown();
    }

    public void FillAllFeeders()
    {
        // There is no early return as in the gold collection: each call starts a new cooldown.
        foreach (var enclos in ActiveEnclosures()) enclos.ForceFullFood();
        StampNow(LAST_FEEDERS_FILLING_PPREF);
        feedersFillingRemainingCooldown = delayBetweenFeedersFilling;
        ManageFeedersFillingButtonCooldown();
        DesignEvents.Send(GAEvents.FILL_ALL_FEEDERS_FEATURE_USAGE);
    }

    // ---- the cart ---------------------------------------------------------------------------------------

    /// <summary>Buys the cart once: a cart already bought costs nothing more.</summary>
    public void UnlockCart()
    {
        if (PlayerPrefs.HasKey(ShopManager.CART_UNLOCKED_PPREF))
        {
            DisableCartButton();
            return;
        }
        var inventory = inventoryManager.IsAlive() ? inventoryManager : InventoryManager.instance;
        if (inventory is null || !inventory.CanAfford(cartPrice, ResourceType.GOLD))
        {
            Log.Info($"The cart costs {cartPrice}, {inventory?.GetResourceAmmount(ResourceType.GOLD) ?? 0} held");
            return;
        }
        // The gold is taken first, then the key is set and saved. From then on the check at the
        // top returns early, so another call charges nothing.
        inventory.ConsumeResource(cartPrice, ResourceType.GOLD);
        PlayerPrefs.SetInt(ShopManager.CART_UNLOCKED_PPREF, 1);
        PlayerPrefs.Save();
        Hud?.ShowCartButton();
        DesignEvents.Send(GAEvents.CART_UNLOCKED);
        DisableCartButton();
    }

    public void DisableCartButton()
    {
        cartPanel.SetActive(false);
    }

    // ---- gold of every enclosure ---------------------------------------------------------------------------

    /// <summary>The gold waiting in every open enclosure; a sum past the int range stays at its largest value.</summary>
    public int GetEnclosuresTotalMoney()
    {
        // Summed as long because two enclosures holding 2,147,483,647 each already give
        // 4,294,967,294, which is cut to the int maximum on return. A negative amount counts as
        // zero.
        long sum = 0;
        foreach (var enclos in ActiveEnclosures()) sum += Math.Max(0, enclos.currentGold);
        return (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>
    /// The returned list is the shared buffer. Calling this or GetEnclosuresTotalMoney inside a
    /// loop over it would refill the list being enumerated and break the loop. The search over the
    /// scene is used only when there is no world manager.
    /// </summary>
    private List<Enclos> ActiveEnclosures()
    {
        var world = worldManager.IsAlive() ? worldManager : WorldManager.instance;
        if (world is not null) world.GetAllActiveEnclos(enclosures);
        else
        {
            enclosures.Clear();
            enclosures.AddRange(FindObjectsByType<Enclos>());
        }
        return enclosures;
    }

    // ---- cooldowns -----------------------------------------------------------------------------------------

    /// <summary>The time left before the feature under <paramref name="featureDateTimePpref"/> may be used again.</summary>
    public static TimeSpan GetRemainingTime(string featureDateTimePpref, TimeSpan featureDelay)
    {
        string stored = PlayerPrefs.GetString(featureDateTimePpref, string.Empty);
        // Read once, so the future-date check and the remaining time use the same moment.
        var now = DeviceClock.Now;
        bool isDate = TryParseDate(stored, out var then);
        // Empty text means the feature has no stamp and is not reported. Unreadable text and a
        // future date are each logged once per key and value, because Add returns false for a
        // repeat.
        if (stored.Length > 0 && !isDate)
        {
            if (reportedDates.Add(featureDateTimePpref + "=" + stored))
                Log.Warning($"The date under '{LogText.Value(featureDateTimePpref)}' ('{LogText.Value(stored)}') is not a tick count; no cooldown.");
        }
        else if (isDate && then > now && reportedDates.Add(featureDateTimePpref + "=" + stored))
            Log.Warning($"The date under '{featureDateTimePpref}' lies in the future ({then:yyyy-MM-dd HH:mm}); the wait is one cooldown at most.");
        return RemainingTime(stored, featureDelay, now);
    }

    /// <summary>
    /// The delay minus the minutes since the stored tick count (negative once passed, never more than the delay:
    /// a date in the future, the clock set back or a hand-edited file, waits one cooldown); 0 for an empty or
    /// damaged date.
    /// </summary>
    public static TimeSpan RemainingTime(string stored, TimeSpan delay, DateTime now)
    {
        if (!TryParseDate(stored, out var then)) return TimeSpan.Zero;
        // With a delay of 239 minutes, a stamp 60 minutes old leaves 179 and one 300 minutes old
        // gives -61. A stamp 10 minutes ahead gives -10 elapsed, so 249, which the minimum cuts to
        // 239.
        float elapsedMinutes = (float)(now - then).TotalMinutes;
        return TimeSpan.FromMinutes(Math.Min(delay.TotalMinutes, delay.TotalMinutes - elapsedMinutes));
    }

    /// <summary>Whole hours (past a day too), minutes and seconds: "03:59:00", "27:59:00". A part second counts as a whole one.</summary>
    public static string FormatCountdown(TimeSpan remaining)
    {
        // The millisecond taken off keeps a tiny excess from adding a second: 59.0004 s gives 59,
        // while 59.5 s gives 60. A full delay of 14,340 s reads "03:59:00", and negative time
        // reads "00:00:00".
        long seconds = Math.Max(0L, (long)Math.Ceiling(remaining.TotalSeconds - 1e-3));
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }

    private static bool TryParseDate(string stored, out DateTime date)
    {
        date = default;
        if (string.IsNullOrEmpty(stored)) return false;
        // Only digits with an optional leading sign pass, without spaces or separators, whatever
        // the device's language.
        if (!long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks)) return false;
        // The DateTime constructor throws outside this range, so negative and oversized counts are
        // rejected here.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
        date = new DateTime(ticks, DateTimeKind.Local);
        return true;
    }

    private static void StampNow(string key)
    {
        // Written in the invariant form TryParseDate expects, and saved at once so that the
        // cooldown outlasts the session.
        PlayerPrefs.SetString(key, DeviceClock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }

    public void ManageCollectMoneyButtonCooldown()
    {
        // Exactly zero counts as ready.
        if (moneyCollectRemainingCooldown.TotalMinutes > 0) DisableCollectMoneyButton();
        else ActivateCollectMoneyButton();
    }

    public void ManageFeedersFillingButtonCooldown()
    {
        if (feedersFillingRemainingCooldown.TotalMinutes > 0) DisableFeedersFillingButton();
        else ActivateFeedersFillingButton();
    }

    public void DisableCollectMoneyButton() =>
        ShowCountdown(collectAllEnclosuresMoneyButton, collectAllEnclosuresMoneyButtonImage, collectAllEnclosuresMoneyButtonText, moneyCollectRemainingCooldown, ref shownMoneySeconds);

    /// <summary>
    /// The total is computed only when a video is ready, because the condition stops at its first
    /// false part. With no gold waiting the button looks ready but cannot be clicked.
    /// </summary>
    public void ActivateCollectMoneyButton() =>
        ShowReady(collectAllEnclosuresMoneyButton, collectAllEnclosuresMoneyButtonImage, collectAllEnclosuresMoneyButtonText,
            AdsManager.IsRewardedReady() && GetEnclosuresTotalMoney() > 0, ref shownMoneySeconds);

    public void DisableFeedersFillingButton() =>
        ShowCountdown(fillAllEnclosuresFoodButton, fillAllEnclosuresFoodButtonImage, fillAllEnclosuresFoodButtonText, feedersFillingRemainingCooldown, ref shownFeedSeconds);

    public void ActivateFeedersFillingButton() =>
        ShowReady(fillAllEnclosuresFoodButton, fillAllEnclosuresFoodButtonImage, fillAllEnclosuresFoodButtonText, AdsManager.IsRewardedReady(), ref shownFeedSeconds);

    /// <summary>
    /// Runs every frame during a cooldown, so active states and text are touched only when they
    /// differ. Each feature passes its own shownSeconds field; sharing one would make the two
    /// labels suppress each other's updates.
    /// </summary>
    private static void ShowCountdown(Button? button, Image? picture, Text? label, TimeSpan remaining, ref long shownSeconds)
    {
        if (button.IsAlive()) button.Interactable = false;
        if (picture.IsAlive() && picture.GameObject.ActiveSelf) picture.GameObject.SetActive(false);
        if (!label.IsAlive()) return;
        // The label changes once a second: no new text every frame.
        long seconds = (long)Math.Ceiling(remaining.TotalSeconds - 1e-3);
        if (seconds != shownSeconds)
        {
            label.Value = FormatCountdown(remaining);
            shownSeconds = seconds;
        }
        // Shown after its text is set, so the label does not reappear with the text of an earlier
        // countdown.
        if (!label.GameObject.ActiveSelf) label.GameObject.SetActive(true);
    }

    private static void ShowReady(Button? button, Image? picture, Text? label, bool clickable, ref long shownSeconds)
    {
        if (button.IsAlive()) button.Interactable = clickable;
        if (picture.IsAlive() && !picture.GameObject.ActiveSelf) picture.GameObject.SetActive(true);
        if (label.IsAlive() && label.GameObject.ActiveSelf) label.GameObject.SetActive(false);
        // Forgets the last second shown, so the next countdown writes its label even if it starts
        // at that same second.
        shownSeconds = long.MinValue;
    }

    /// <summary>
    /// Looked up at each use, so a manager that has been removed since Init gives way to the
    /// current instance; with neither, callers skip the HUD step.
    /// </summary>
    private UIManager? Hud => uiManager.IsAlive() ? uiManager : UIManager.instance;

    private static Vector3 CentreOf(Component element)
    {
        var rect = element.GetComponent<RectTransform>();
        return rect is not null ? rect.Position : element.Transform.Position;
    }
}
