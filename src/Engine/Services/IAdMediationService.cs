namespace Rerodazuvev.Engine.Services;

/// <summary>
/// The ad-mediation service: rewarded videos under placement names, interstitials and a banner.
/// Results arrive later through the three listeners (one of each kind), on the frame thread; no call
/// here throws or blocks.
/// </summary>
public interface IAdMediationService
{
    /// <summary>True once <see cref="InitializationFinished"/> has been raised.</summary>
    bool IsInitialized { get; }

    /// <summary>Raised once, on the frame thread, when the initialisation asked for by <see cref="Initialize"/> has finished.</summary>
    event Action? InitializationFinished;

    /// <summary>Whether the audience is treated as children (set before <see cref="Initialize"/>).</summary>
    void SetChildDirectedTreatment(bool childDirected);

    void SetVerboseLogging(bool verbose);

    /// <summary>Starts the service for the given ad kinds; <paramref name="appKey"/> is the build's application key.</summary>
    void Initialize(string appKey, AdKinds kinds);

    void SetInterstitialListener(IInterstitialAdListener? listener);
    void SetRewardedVideoListener(IRewardedVideoAdListener? listener);
    void SetBannerListener(IBannerAdListener? listener);

    /// <summary>Pre-loads the given kinds; each load ends in a loaded or failed-to-load callback.</summary>
    void Cache(AdKinds kinds);

    /// <summary>Whether an ad of <paramref name="kind"/> is loaded and waiting to be shown.</summary>
    bool IsLoaded(AdKinds kind);

    /// <summary>Whether the service would show an interstitial now (loaded, nothing else on screen, its own caps allow it).</summary>
    bool CanShowInterstitial(string placement = AdPlacementNames.Default);

    void ShowInterstitial(string placement = AdPlacementNames.Default);

    /// <summary>Shows a rewarded video; the placement name travels with it to the revenue callback.</summary>
    void ShowRewardedVideo(string placement);

    void ShowBanner(BannerPosition position = BannerPosition.Bottom);

    void HideBanner();

    /// <summary>A full-screen ad (interstitial or rewarded video) is on screen and takes the pointer.</summary>
    bool IsFullScreenAdShowing { get; }

    /// <summary>
    /// Whether a press beginning at <paramref name="pointer"/> (window pixels, origin bottom-left) lands on what the
    /// service draws over the game outside a full-screen ad (its banner), and so belongs to the service.
    /// </summary>
    bool ClaimsPressAt(System.Numerics.Vector2 pointer) => false;

    /// <summary>The player's answer to the data-use question: false asks for ads that use no personal data.</summary>
    void SetConsent(bool granted) { }
}
