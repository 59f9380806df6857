/*
 * Carries a rewarded video from request to payment. Show stores the placement and marks a payment
 * as pending, the service then reports back through the On... callbacks, and
 * OnRewardedVideoFinished hands the stored placement to RewardedVideoAdRewardedEvent, which runs
 * the matching action. Offers must install that action through a Setup method before the video
 * finishes, since an event without a listener pays nothing. Game time stands still from the shown
 * callback to the closed one. AdsManager listens for loads and video ends to keep its ready flag
 * and interstitial cooldown up to date.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Scripts.Ads;

/// <summary>
/// Rewarded videos: shows one under a placement name and, when the service reports it watched to its end, pays
/// the reward installed for that placement. All its state is static so that any offer can reach it; the
/// component only receives the service's callbacks.
/// </summary>
public sealed class RewardedVideo : Component, IRewardedVideoAdListener
{
    public const string REWARD_USER_LOG = "REWARD USER : ";

    /// <summary>The placement of the video most recently asked for.</summary>
    [ResetPerRun("")]
    public static string CurrentPlacementId = string.Empty;

    /// <summary>
    /// From here to onMoveSpeedPanelReward, each event is the payment of one placement; the switch
    /// in RewardedVideoAdRewardedEvent pairs them.
    /// </summary>
    [ResetPerRun]
    public static event Action? onFreeAnimalButtonReward;
    [ResetPerRun]
    public static event Action? onFillAllFeedersReward;
    [ResetPerRun]
    public static event Action? onAccessoryReward;
    /// <summary>
    /// Paid under VISITORS_EXTRA_CASH; EXTRA_CASH pays onExtraCashButtonReward instead. The free
    /// animal and movement speed rewards are split between panel and button in the same way.
    /// </summary>
    [ResetPerRun]
    public static event Action? onExtraCashPanelReward;
    [ResetPerRun]
    public static event Action? onFillAllFoodButtonReward;
    [ResetPerRun]
    public static event Action? onExtraCashButtonReward;
    [ResetPerRun]
    public static event Action? onCollectAllMoneyReward;
    [ResetPerRun]
    public static event Action? onSkinBuyReward;
    [ResetPerRun]
    public static event Action? onExtraAnimalPanelReward;
    [ResetPerRun]
    public static event Action? onMovementSpeedButtonReward;
    [ResetPerRun]
    public static event Action? onWelcomeBackReward;
    [ResetPerRun]
    public static event Action? onMoveSpeedPanelReward;

    /// <summary>
    /// The four manager updates run right after their button's reward, so a listener sees the state
    /// the reward left. They run even when no reward action is installed.
    /// </summary>
    [ResetPerRun]
    public static event Action? onMovementSpeedButtonManagerUpdate;
    [ResetPerRun]
    public static event Action? onFreeAnimalButtonManagerUpdate;
    [ResetPerRun]
    public static event Action? onExtraCashButtonManagerUpdate;
    [ResetPerRun]
    public static event Action? onFillAllFoodSideButtonManagerUpdate;

    [ResetPerRun]
    public static event Action? onMainShopUpdateRewardedStatus;
    /// <summary>
    /// Raised twice for a video watched to its end, once after the payment and once on closing, so
    /// listeners must tolerate repeats. AdsManager merely stores the time again.
    /// </summary>
    [ResetPerRun]
    public static event Action? onVideoEnd;
    [ResetPerRun]
    public static event Action<bool>? onAdsManagerUpdateRewardedStatus;

    // A video was asked for and may still pay: one payment per show, none after it closed or failed.
    [ResetPerRun]
    private static bool awaitingReward;

    /// <summary>
    /// Without a registered listener none of the callbacks below arrives, so a requested video
    /// would neither pay nor clear awaitingReward.
    /// </summary>
    protected override void Start() => Services.Ads.SetRewardedVideoListener(this);

    /// <summary>
    /// Asks the service for a video under <paramref name="placementId"/>. While a video is asked for or on
    /// screen the request is refused and the placement stays the running one's, so that video pays its own reward.
    /// </summary>
    public static void Show(string placementId)
    {
        // The flag covers the time from the request to the payment, and the service's answer
        // covers an ad still on screen after the flag was cleared. For example, Show("Hat_RV")
        // during a "Skin_RV" video returns here, and the finished video still pays Skin_RV.
        if (awaitingReward || Services.Ads.IsFullScreenAdShowing)
        {
            Log.Warning($"Rewarded video for '{placementId}' refused: the video for '{CurrentPlacementId}' is still running.");
            return;
        }
        // Kept because the finished callback brings only an amount and a currency, not the
        // placement.
        CurrentPlacementId = placementId;
        // Set before the service is called: if a failure were reported from inside that call,
        // setting it afterwards would leave the flag on and block later requests.
        awaitingReward = true;
        Services.Ads.ShowRewardedVideo(placementId);
    }

    // ---- reward set-up: each replaces the event's listener with the given action -----------------

    public static void SetupMovementSpeedHandlers(Action action) { onMovementSpeedButtonReward = null; onMovementSpeedButtonReward += action; }
    public static void SetupExtraCashHandlers(Action action) { onExtraCashButtonReward = null; onExtraCashButtonReward += action; }
    public static void SetupFreeAnimalHandlers(Action action) { onFreeAnimalButtonReward = null; onFreeAnimalButtonReward += action; }
    public static void SetupFillAllFoodHandlers(Action action) { onFillAllFoodButtonReward = null; onFillAllFoodButtonReward += action; }
    public static void SetupExtraCashPanelHandlers(Action action) { onExtraCashPanelReward = null; onExtraCashPanelReward += action; }
    public static void SetupWelcomeBackHandlers(Action action) { onWelcomeBackReward = null; onWelcomeBackReward += action; }
    public static void SetupMoveSpeedPanelHandlers(Action action) { onMoveSpeedPanelReward = null; onMoveSpeedPanelReward += action; }
    public static void SetupExtraAnimalPanelHandlers(Action action) { onExtraAnimalPanelReward = null; onExtraAnimalPanelReward += action; }
    /// <summary>
    /// Clearing first keeps one video from paying twice. After calls with A and then B, a finished
    /// Skin_RV video runs B once and A not at all.
    /// </summary>
    public static void SetupSkinBuyHandlers(Action action) { onSkinBuyReward = null; onSkinBuyReward += action; }
    public static void SetupAccessoryBuyHandlers(Action action) { onAccessoryReward = null; onAccessoryReward += action; }
    public static void SetupFillAllFeedersHandlers(Action action) { onFillAllFeedersReward = null; onFillAllFeedersReward += action; }
    public static void SetupCollectAllMoneyHandlers(Action action) { onCollectAllMoneyReward = null; onCollectAllMoneyReward += action; }

    /// <summary>
    /// The four parameters share one type, so swapped arguments still compile but refresh the wrong
    /// button.
    /// </summary>
    public static void SetupButtonManagerHandlers(Action movementSpeedAction, Action freeAnimalAction, Action extraCashAction, Action fillAllFoodAction)
    {
        onMovementSpeedButtonManagerUpdate = null; onMovementSpeedButtonManagerUpdate += movementSpeedAction;
        onFreeAnimalButtonManagerUpdate = null; onFreeAnimalButtonManagerUpdate += freeAnimalAction;
        onExtraCashButtonManagerUpdate = null; onExtraCashButtonManagerUpdate += extraCashAction;
        onFillAllFoodSideButtonManagerUpdate = null; onFillAllFoodSideButtonManagerUpdate += fillAllFoodAction;
    }

    /// <summary>The ad facade's listeners: the one restarting its cooldown replaces any earlier one; the status listener is added.</summary>
    internal static void ListenForAdsManager(Action videoEnd, Action<bool> rewardedStatus)
    {
        onVideoEnd = null;
        onVideoEnd += videoEnd;
        onAdsManagerUpdateRewardedStatus += rewardedStatus;
    }

    /// <summary>Pays the reward of <paramref name="placementName"/> (exact, case-sensitive match), then raises <see cref="onVideoEnd"/>.</summary>
    public static void RewardedVideoAdRewardedEvent(string placementName)
    {
        Log.Info(REWARD_USER_LOG + CurrentPlacementId);
        // A name without a case pays nothing, yet onVideoEnd below is still raised.
        switch (placementName)
        {
            case AdsPlacement.MOVEMENT_SPEED: onMovementSpeedButtonReward?.Invoke(); onMovementSpeedButtonManagerUpdate?.Invoke(); break;
            case AdsPlacement.EXTRA_CASH: onExtraCashButtonReward?.Invoke(); onExtraCashButtonManagerUpdate?.Invoke(); break;
            case AdsPlacement.FREE_ANIMAL: onFreeAnimalButtonReward?.Invoke(); onFreeAnimalButtonManagerUpdate?.Invoke(); break;
            case AdsPlacement.FILL_ALL_FOOD: onFillAllFoodButtonReward?.Invoke(); onFillAllFoodSideButtonManagerUpdate?.Invoke(); break;
            case AdsPlacement.VISITORS_EXTRA_CASH: onExtraCashPanelReward?.Invoke(); break;
            case AdsPlacement.WELCOME_BACK: onWelcomeBackReward?.Invoke(); break;
            case AdsPlacement.HUNT_MOVEMENT_SPEED: onMoveSpeedPanelReward?.Invoke(); break;
            case AdsPlacement.ENCLOSURE_FREE_ANIMAL: onExtraAnimalPanelReward?.Invoke(); break;
            case AdsPlacement.SKIN_RV: onSkinBuyReward?.Invoke(); break;
            case AdsPlacement.HAT_RV: onAccessoryReward?.Invoke(); break;
            case AdsPlacement.FEED_ALL: onFillAllFeedersReward?.Invoke(); break;
            case AdsPlacement.COLLECT_ALL: onCollectAllMoneyReward?.Invoke(); break;
        }
        onVideoEnd?.Invoke();
    }

    // ---- the service's callbacks ----------------------------------------------------------------------

    public void OnRewardedVideoLoaded(bool isPrecache)
    {
        Log.Info($"Rewarded video loaded (precache: {isPrecache})");
        onMainShopUpdateRewardedStatus?.Invoke();
        // Sets AdsManager.isRewardedReady; offers still stay closed until AdsManager.isReady is
        // true as well.
        onAdsManagerUpdateRewardedStatus?.Invoke(true);
    }

    public void OnRewardedVideoFailedToLoad(AdError error) => Log.Info($"Rewarded video failed to load: {error}");

    public void OnRewardedVideoShowFailed(AdError error)
    {
        // No payment can follow a failed show, and a flag left on would make Show refuse the next
        // request.
        awaitingReward = false;
        Log.Info($"Rewarded video show failed: {error}");
    }

    public void OnRewardedVideoExpired() => Log.Info("Rewarded video expired");

    public void OnRewardedVideoClicked() => Log.Info("Rewarded video clicked");

    public void OnRewardedVideoShown()
    {
        Time.TimeScale = 0f;
        Log.Info("Rewarded video shown");
    }

    public void OnRewardedVideoFinished(double amount, string currency)
    {
        Log.Info($"Rewarded video finished: {amount} {currency}");
        // Catches a second finish report for the same video, or one that comes after closing.
        if (!awaitingReward)
        {
            Log.Warning($"A finished video nobody is waiting for (placement '{CurrentPlacementId}'); nothing is paid.");
            return;
        }
        // Cleared before paying, so a repeated report during or after the reward action cannot pay
        // again.
        awaitingReward = false;
        RewardedVideoAdRewardedEvent(CurrentPlacementId);
    }

    public void OnRewardedVideoClosed(bool finished)
    {
        // Ends the claim of a video closed early. The finished argument is only logged; payment
        // depends on OnRewardedVideoFinished having come first.
        awaitingReward = false;
        // Restarts the interstitial cooldown even for an unfinished video. Closed at 200 s, it
        // holds interstitials back until after 260 s with the "New timers" setting, or after 290 s
        // with another.
        onVideoEnd?.Invoke();
        // Returns to normal speed outright, not to the scale in force before the video.
        Time.TimeScale = 1f;
        Log.Info($"Rewarded video closed (watched to the end: {finished})");
    }
}
