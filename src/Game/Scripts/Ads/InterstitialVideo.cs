using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts.Ads;

/// <summary>
/// Interstitials: receives the service's callbacks and, every frame, shows one as soon as the cooldown has
/// passed and one is loaded, whatever the player is doing. The keeper's long idle asks for one too.
/// </summary>
public sealed class InterstitialVideo : Component, IInterstitialAdListener, IInterstitialAds
{
    [ResetPerRun]
    public static event Action? onInterstitialAdReady;
    [ResetPerRun]
    public static event Action? onIntersitialFinished;

    protected override void Awake() => Services.Ads.SetInterstitialListener(this);

    protected override void Update()
    {
        // AdsManager may not exist yet while the ad service is starting; a null instance simply
        // skips the frame.
        var ads = AdsManager.instance;
        if (ads is not null && ads.IsInterstitialReady()) ads.ShowInterstitial();
    }

    public void ShowInterstitial() => AdsManager.instance?.ShowInterstitial();

    /// <summary>
    /// Adds to the events without replacing, so registering the same actions twice runs them twice.
    /// </summary>
    internal static void ListenForAdsManager(Action ready, Action finished)
    {
        onInterstitialAdReady += ready;
        onIntersitialFinished += finished;
    }

    public void OnInterstitialLoaded(bool isPrecache)
    {
        onInterstitialAdReady?.Invoke();
        Log.Info("Interstitial loaded");
    }

    public void OnInterstitialFailedToLoad(AdError error) => Log.Info("Interstitial failed to load");

    public void OnInterstitialShowFailed(AdError error) => Log.Info("Interstitial show failed");

    public void OnInterstitialShown()
    {
        Time.TimeScale = 0f;
        Log.Info("Interstitial shown");
    }

    public void OnInterstitialClosed()
    {
        // Time runs again before the listeners are called, and the scale becomes 1 whatever it was
        // before the ad.
        Time.TimeScale = 1f;
        onIntersitialFinished?.Invoke();
        Log.Info("Interstitial closed");
    }

    public void OnInterstitialClicked() => Log.Info("Interstitial clicked");

    public void OnInterstitialExpired() => Log.Info("Interstitial expired");
}
