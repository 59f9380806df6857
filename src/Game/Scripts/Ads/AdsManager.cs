using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts.Ads;

/// <summary>
/// What the rest of the game asks of ads: may a rewarded video or an interstitial be shown, show one. It owns
/// the interstitial cooldown: never within 60 s of the previous ad (90 s in the first minutes of a run).
/// Nothing is offered before the tutorial has ended.
/// </summary>
public sealed class AdsManager
{
    public const float EARLY_PHASE_NEW_TIMERS = 180f;
    public const float EARLY_PHASE = 450f;
    public const float EARLY_INTERSTITIAL_DELAY = 90f;
    public const float INTERSTITIAL_DELAY = 60f;
    public const string NO_REWARDED_READY = "No rewarded ready !";

    [ResetPerRun]
    public static AdsManager? instance;
    [ResetPerRun]
    public static bool isRewardedReady;
    [ResetPerRun]
    public static bool isInterstitialReady;
    [ResetPerRun]
    public static bool isReady;

    [ProcessWide("a fixed name the game never changes")]
    public static string COOLDOWN_CONFIG_PPREF = SavedKeys.AdCooldownConfig;
    [ResetPerRun("Control")]
    public static string COOLDOWN_CONFIG_VALUE = "Control";
    [ProcessWide("a fixed name the game never changes")]
    public static string COOLDOWN_CONFIG_KEY = "InterstitialsSetup";
    [ProcessWide("a fixed name the game never changes")]
    public static string COOLDOWN_CONFIG_DEFAULT_VALUE = "New timers";

    /// <summary>Game time of the last ad event that restarts the interstitial cooldown.</summary>
    public float lastInterstitialTime = -1f;
    public float interstitialDelay;

    private static float Now => Time.TimeSinceStart;

    private AdsManager() { }

    /// <summary>Creates the one ad facade once the ad service has started; later calls do nothing.</summary>
    public static void Init()
    {
        if (instance is not null) return;
        var ads = new AdsManager();
        instance = ads;

        if (PlayerPrefs.HasKey(COOLDOWN_CONFIG_PPREF)) COOLDOWN_CONFIG_VALUE = PlayerPrefs.GetString(COOLDOWN_CONFIG_PPREF, string.Empty);
        else
        {
            COOLDOWN_CONFIG_VALUE = string.Empty;
            PlayerPrefs.SetString(COOLDOWN_CONFIG_PPREF, COOLDOWN_CONFIG_VALUE);
            PlayerPrefs.Save();
        }

        isReady = PlayerPrefs.HasKey(GameManager.ONBOARDING_DONE_PPREF);
        if (!isReady)
        {
            OnboardingManager.onUpdateAdsManager = null;
            OnboardingManager.onUpdateAdsManager += () =>
            {
                isReady = true;
                ads.lastInterstitialTime = Now;
            };
        }

        Services.Ads.Cache(AdKinds.RewardedVideo);
        RewardedVideo.ListenForAdsManager(() => ads.lastInterstitialTime = Now, ready => isRewardedReady = ready);
        InterstitialVideo.ListenForAdsManager(() => isInterstitialReady = true, () => ads.lastInterstitialTime = Now);
        Services.Ads.Cache(AdKinds.Banner);
    }

    public static bool IsRewardedReady() => isReady && isRewardedReady;

    /// <summary>Whether the cooldown allows an interstitial now (strictly after it) and one is loaded.</summary>
    public bool IsInterstitialReady()
    {
        if (!isReady) return false;
        float earlyPhase = COOLDOWN_CONFIG_VALUE == COOLDOWN_CONFIG_DEFAULT_VALUE ? EARLY_PHASE_NEW_TIMERS : EARLY_PHASE;
        float now = Now;
        interstitialDelay = now < earlyPhase ? EARLY_INTERSTITIAL_DELAY : INTERSTITIAL_DELAY;
        return now > lastInterstitialTime + interstitialDelay && isInterstitialReady;
    }

    public void ShowRewarded(string placementId)
    {
        if (!isRewardedReady)
        {
            isRewardedReady = Services.Ads.IsLoaded(AdKinds.RewardedVideo);
            if (!isRewardedReady)
            {
                Log.Info(NO_REWARDED_READY);
                return;
            }
        }
        RewardedVideo.Show(placementId);
        lastInterstitialTime = Now;
    }

    public void ShowInterstitial()
    {
        if (!Services.Ads.CanShowInterstitial() || !IsInterstitialReady()) return;
        Services.Ads.ShowInterstitial();
        isInterstitialReady = false;
        lastInterstitialTime = Now;
    }
}
