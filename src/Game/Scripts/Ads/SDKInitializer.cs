using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.Game.Scripts.Ads;

/// <summary>
/// Starts the outside services once per run and stays across scene loads. Its ad half: the ad service, set up
/// for a general audience with verbose logging, for interstitials, banners and rewarded videos; the ad
/// facade is created once the service says it has started.
/// </summary>
public sealed partial class SDKInitializer : Component
{
    /// <summary>The build's application key for the ad service; the local house-ad network needs none.</summary>
    [ProcessWide("a fixed name the game never changes")]
    public static string APP_KEY = string.Empty;

    [ResetPerRun]
    public static SDKInitializer? instance;

    /// <summary>The one initializer of the run, made on first call (every HUD scene asks).</summary>
    public static SDKInitializer Ensure()
    {
        if (instance.IsAlive()) return instance!;
        return new GameObject(nameof(SDKInitializer)).AddComponent<SDKInitializer>();
    }

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.KeepAcrossLoads();
        InitializeAds();
    }

    private static void InitializeAds()
    {
        var ads = Services.Ads;
        if (ads.IsInitialized)
        {
            AdsManager.Init();
            return;
        }
        ads.InitializationFinished -= OnAdsInitialized;
        ads.InitializationFinished += OnAdsInitialized;
        ads.SetChildDirectedTreatment(false);
        ads.SetVerboseLogging(true);
        ads.Initialize(APP_KEY, AdKinds.Interstitial | AdKinds.Banner | AdKinds.RewardedVideo);
    }

    private static void OnAdsInitialized()
    {
        Log.Info("Ad service started.");
        AdsManager.Init();
    }
}
