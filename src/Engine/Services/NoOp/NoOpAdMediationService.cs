/*
 * Lets game code call the ad service when none is registered: queries answer false, requests
 * return at once, and one shared instance is enough because nothing is stored.
 */
namespace Rerodazuvev.Engine.Services.NoOp;

/// <summary>Stands in when no ad service is registered: never initialises, never has an ad.</summary>
internal sealed class NoOpAdMediationService : IAdMediationService
{
    public static readonly NoOpAdMediationService Instance = new();

    public bool IsInitialized => false;
    public bool IsFullScreenAdShowing => false;

    /// <summary>
    /// The empty accessors drop the handler, so code that continues only from this event never
    /// continues.
    /// </summary>
    public event Action? InitializationFinished { add { } remove { } }

    public void SetChildDirectedTreatment(bool childDirected) { }
    public void SetVerboseLogging(bool verbose) { }
    public void Initialize(string appKey, AdKinds kinds) { }
    /// <summary>
    /// The listener is not kept, so no callback follows a later Cache or Show call.
    /// </summary>
    public void SetInterstitialListener(IInterstitialAdListener? listener) { }
    public void SetRewardedVideoListener(IRewardedVideoAdListener? listener) { }
    public void SetBannerListener(IBannerAdListener? listener) { }
    public void Cache(AdKinds kinds) { }
    /// <summary>
    /// Stays false even after Cache, so a loop waiting for true would not end.
    /// </summary>
    public bool IsLoaded(AdKinds kind) => false;
    public bool CanShowInterstitial(string placement = AdPlacementNames.Default) => false;
    public void ShowInterstitial(string placement = AdPlacementNames.Default) { }
    public void ShowRewardedVideo(string placement) { }
    public void ShowBanner(BannerPosition position = BannerPosition.Bottom) { }
    public void HideBanner() { }
}
