using System.Collections;
using System.Globalization;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.Saves;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;

namespace Rerodazuvev.Game.Scripts;

/// <summary>
/// One per scene: runs the scene's start-up, says when the scene is ready, and owns the moments the zoo's
/// progress is saved (focus lost, travel) and how long the game was away.
/// </summary>
public sealed class GameManager : Component
{
    public const string LAST_DATE_PPREF = SavedKeys.LeaveDate;
    public const string SHOP_UNLOCKED_PPREF = SavedKeys.ShopUnlocked;
    public const string ONBOARDING_DONE_PPREF = SavedKeys.OnboardingDone;
    public const int DEVELOPER_GOLD = 1000000;
    public const float WELCOME_BACK_BONUS_FACTOR = 0.25f;

    /// <summary>True while the current scene was entered by a scene change from inside the game.</summary>
    [ResetPerRun]
    public static bool wasPlayerConnected;

    [ResetPerRun]
    private static string? lastReportedBadDate;

    public IHud? uIManager;
    public IWelcomeBackPopup? uIMonetizationManager;
    public IFoodNotifications? notificationManager;
    public IReviewRequest? applicationReviewManager;
    public InventoryManager? inventoryManager;
    public LoadingScreenManager? loadingScreenManager;

    public bool isReady;

    /// <summary>The amounts last handed to the welcome-back popup: the offline income and that sum with the bonus.</summary>
    public (int offlineIncome, int bonusIncome)? welcomeBackOffer { get; private set; }

    // The leave date was written when focus went; only then does a focus gain bring offline earnings.
    private bool leftZooInBackground;

    public IHud? getUiManager() => Alive(uIManager);

    private static bool IsZooActive => SceneManager.GetActiveSceneIndex() == (int)SceneType.ZOO;

    /// <summary>The zoo's world when this scene has one.</summary>
    private static IZooWorld? World => Find<IZooWorld>();

    protected override void Start() => StartRoutine(Init());

    protected override void Update()
    {
        if (GameInput.GetDeveloperKeyDown(Key.G)) Alive(inventoryManager)?.GainResource(DEVELOPER_GOLD, ResourceType.GOLD);
        if (GameInput.GetDeveloperKeyDown(Key.W)) GiveAnimalOfEach();
        if (GameInput.GetDeveloperKeyDown(Key.T)) SceneServices.Find<IOnboarding>()?.NextStep();
        if (GameInput.GetDeveloperKeyDown(Key.K)) SceneServices.Find<ICartRider>()?.ToggleCartMode();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) ResumeApplication();
        else LeaveApplication();
    }

    // The roles the game finds through the scene services. A role's first search walks every component of the
    // scene (a few milliseconds in a full zoo), so they are indexed together, in one walk, as the scene starts; the
    // first interstitial or onboarding step in the middle of play then finds a list.
    [ProcessWide("a fixed table of the roles, the same in every run")]
    private static readonly Type[] ManagerRoles =
    [
        typeof(IOnboarding), typeof(IKeeper), typeof(IHaptics), typeof(IAudioPlayer), typeof(IOnboardingPanels),
        typeof(IFeedingHint), typeof(ITravelOnboarding), typeof(ISoundSettings), typeof(IShotFeedback),
        typeof(IOnboardingStart), typeof(IHuntOnboarding), typeof(IExtraOffers), typeof(ICartRider),
        typeof(IBoatOnboarding), typeof(IZooWorld), typeof(IVisitorSupply), typeof(IKeeperOnboarding),
        typeof(IInterstitialAds), typeof(IHuntingManager), typeof(IFoodNotifications), typeof(IDataConsent),
        typeof(ICoinThrower), typeof(IAnimalSpawner), typeof(IAnimalOnboarding), typeof(IAnimalInventoryIcons),
        typeof(IAnimalCollectFlight),
    ];

    public IEnumerator Init()
    {
        GameObject.World.IndexRoles(ManagerRoles);
        I18N.TranslateAllText();
        SceneServices.Find<IAudioPlayer>()?.Init();
        Alive(inventoryManager)?.InitializeInventory();

        if (IsZooActive)
        {
            yield return Wait.Until(() => World is { initialized: true });
            ShowZoo();
            if (PlayerPrefs.HasKey(SHOP_UNLOCKED_PPREF)) getUiManager()?.ShowShopButton();
            else getUiManager()?.HideShopButton();
            StartRoutine(StampLeaveDateOnceOfflineApplied());
        }
        else
        {
            // A biome has no loading screen of its own: its black screen lifts as soon as the place is set.
            getUiManager()?.FadeOutBlackScreen();
        }

        isReady = true;

        TakeNotificationInstance();
        var notifications = Alive(notificationManager);
        if (notifications is not null)
        {
            notifications.Init();
            notifications.CancelNotification();
        }
        Alive(applicationReviewManager)?.Init();
        StartRoutine(ShowWelcomeBackPopup());
        if (PlayerPrefs.HasKey(ONBOARDING_DONE_PPREF)) Alive(notificationManager)?.RequestNotificationsConsent();
    }

    private void ShowZoo()
    {
        if (LoadingScreenManager.loaded)
        {
            getUiManager()?.FadeOutBlackScreen();
            return;
        }
        var screen = loadingScreenManager.IsAlive() ? loadingScreenManager : null;
        if (screen is null)
        {
            // Without a loading screen nothing would ever lift the black screen.
            getUiManager()?.FadeOutBlackScreen();
            return;
        }
        LoadingScreenManager.onLoadingFinished += FadeOutBlackScreenIfAlive;
        screen.HideLoadingScreen();
    }

    private void FadeOutBlackScreenIfAlive()
    {
        LoadingScreenManager.onLoadingFinished -= FadeOutBlackScreenIfAlive;
        if (this.IsAlive()) getUiManager()?.FadeOutBlackScreen();
    }

    /// <summary>
    /// Once every enclosure has taken the time away into account, that time is settled: the leave date
    /// moves to now, so a run that ends without losing focus (a crash) is not paid for the same absence twice.
    /// </summary>
    private IEnumerator StampLeaveDateOnceOfflineApplied()
    {
        var world = World;
        if (world is null) yield break;
        var enclosures = world.GetAllActiveEnclosures();
        yield return Wait.Until(() => AllOfflineEarningsDone(enclosures));
        PersistDateForProgression();
        PlayerPrefs.Save();
    }

    public IEnumerator ShowWelcomeBackPopup()
    {
        if (wasPlayerConnected) yield break;
        var world = World;
        if (world is null) yield break;
        var enclosures = world.GetAllActiveEnclosures();
        yield return Wait.Until(() => AllOfflineEarningsDone(enclosures));

        long sum = 0;
        foreach (var enclos in enclosures) if (Alive(enclos) is not null) sum += enclos.offlineEarnings;
        int totalMoney = IntMath.Clamp(sum);
        if (totalMoney <= 0) yield break;
        int withBonus = IntMath.SaturatingAdd(totalMoney, ComputeWelcomeBackBonus(totalMoney));

        yield return Wait.Until(() => isReady);
        welcomeBackOffer = (totalMoney, withBonus);
        Log.Info($"Welcome back: {totalMoney} gold earned while away, {withBonus} with the bonus.");
        // The claim pays once, and never more than was offered, however often or with whatever the popup calls it.
        bool claimed = false;
        Alive(uIMonetizationManager)?.ShowWelcomeBackPopup(totalMoney, withBonus, amount =>
        {
            if (claimed) return;
            claimed = true;
            ClaimWelcomeBackGold(enclosures, Math.Clamp(amount, 0, withBonus));
        });
    }

    /// <summary>A quarter of the offline income, rounded up in single precision (1 gives 1, 101 gives 26).</summary>
    public static int ComputeWelcomeBackBonus(int totalMoney) => IntMath.Ceiling(totalMoney * WELCOME_BACK_BONUS_FACTOR);

    /// <summary>
    /// The popup's claim: the gold earned while away leaves the enclosures and the granted amount goes to the
    /// inventory. Gold that waited in the enclosures before the absence stays there to be collected.
    /// </summary>
    public void ClaimWelcomeBackGold(IReadOnlyList<IEnclosure> enclosures, int amount)
    {
        foreach (var enclos in enclosures) Alive(enclos)?.WithdrawOfflineEarnings();
        Alive(inventoryManager)?.GainResource(amount, ResourceType.GOLD);
    }

    private static bool AllOfflineEarningsDone(IReadOnlyList<IEnclosure> enclosures)
    {
        for (int i = 0; i < enclosures.Count; i++)
            if (Alive(enclosures[i]) is not null && !enclosures[i].offlineEarningsDone) return false;
        return true;
    }

    public void LeaveApplication()
    {
        if (IsZooActive)
        {
            PersistStatsForOfflineIncome();
            leftZooInBackground = true;
        }
        TakeNotificationInstance();
        Alive(notificationManager)?.SendFoodNotification();
        wasPlayerConnected = false;
    }

    public void ResumeApplication()
    {
        TakeNotificationInstance();
        Alive(notificationManager)?.CancelNotification();
        if (!IsZooActive || !leftZooInBackground) return;
        leftZooInBackground = false;
        foreach (var enclos in FindObjectsByType<IEnclosure>()) enclos.ManageOfflineGains(true);
        PersistDateForProgression();
        PlayerPrefs.Save();
    }

    public void PersistStatsForOfflineIncome()
    {
        PersistDateForProgression();
        PersistEnclosStats();
        PlayerPrefs.Save();
    }

    public void PersistDateForProgression()
        => PlayerPrefs.SetString(LAST_DATE_PPREF, DeviceClock.Now.Ticks.ToString(CultureInfo.InvariantCulture));

    public void PersistEnclosStats()
    {
        var world = World;
        if (world is null) return;
        foreach (var enclos in world.GetAllActiveEnclosures()) enclos.PersistStatsForOfflineIncome();
    }

    /// <summary>
    /// Seconds from the stored leave date to now. A missing date, a value that is not a whole tick count, or
    /// a date in the future (the device clock was set back) all count as no time away.
    /// </summary>
    public static float GetOfflineElapsedTime()
    {
        var now = DeviceClock.Now;
        string stored = PlayerPrefs.GetString(LAST_DATE_PPREF, now.Ticks.ToString(CultureInfo.InvariantCulture));
        if (!long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            ReportBadDate(stored, $"The stored leave date '{stored}' is not a tick count; no time away is counted.");
            return 0f;
        }
        double seconds = (now - new DateTime(ticks, DateTimeKind.Local)).TotalSeconds;
        if (seconds < 0)
        {
            ReportBadDate(stored, $"The stored leave date lies {-seconds:0} s in the future (clock set back?); no time away is counted.");
            return 0f;
        }
        return (float)seconds;
    }

    // Every enclosure asks for the elapsed time; a bad date is reported once, not once per enclosure.
    private static void ReportBadDate(string stored, string message)
    {
        if (lastReportedBadDate == stored) return;
        lastReportedBadDate = stored;
        Log.Warning(message);
    }

    public void LoadScene(int sceneIndex)
    {
        if (IsZooActive) PersistStatsForOfflineIncome();
        wasPlayerConnected = true;
        Alive(notificationManager)?.StopAllRoutines();
        SceneManager.LoadScene(sceneIndex);
    }

    public void GiveAnimalOfEach()
    {
        var inventory = Alive(inventoryManager);
        if (inventory is null) return;
        foreach (var entry in GameCatalogue.Kinds)
            if (entry.InDeveloperGift) inventory.GainResource(1, entry.Kind);
    }

    public void UnlockAllAnimals()
    {
        foreach (var type in Enum.GetValues<ResourceType>())
            if (type != ResourceType.GOLD) KindUnlocks.Unlock(type);
        PlayerPrefs.Save();
    }

    private void TakeNotificationInstance()
    {
        var found = SceneServices.Find<IFoodNotifications>();
        if (found is not null) notificationManager = found;
    }

}
