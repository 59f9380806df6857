/*
 * Lets a test play the ad network's part. The game's calls only store their arguments and add a
 * text to a list, and the test then fires callbacks that change the loaded and showing state
 * before they reach the registered listener. A usual run registers a listener, fires a loaded
 * callback, lets the game ask for a show, and fires shown and closed. Without a listener a fired
 * callback still changes the state but reaches nobody.
 */
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

/// <summary>
/// A recording ad service for tests. Every call lands in <see cref="Calls"/> ("ShowRewardedVideo Extra_Cash");
/// nothing happens by itself: the test fires each callback with the <c>Fire…</c> methods, which also keep
/// <see cref="IsLoaded"/> and <see cref="IsFullScreenAdShowing"/> as a real service would.
/// </summary>
public sealed class FakeAdMediationService : IAdMediationService
{
    /// <summary>
    /// One bit for each ad kind that is ready. Loaded callbacks set it, shown and expired ones
    /// clear it; Cache does not touch it.
    /// </summary>
    private AdKinds loaded;

    public List<string> Calls { get; } = new();
    public bool IsInitialized { get; private set; }
    public bool IsFullScreenAdShowing { get; private set; }
    /// <summary>
    /// True before any call, so only Calls can tell whether the treatment was really set.
    /// </summary>
    public bool ChildDirected { get; private set; } = true;
    public bool VerboseLogging { get; private set; }
    public AdKinds InitializedKinds { get; private set; }
    public bool BannerVisible { get; private set; }
    /// <summary>
    /// Shared by interstitials and rewarded videos: the latest show request of either kind wins.
    /// </summary>
    public string? LastPlacement { get; private set; }
    /// <summary>The player's data-use answer last passed on, or null while none was.</summary>
    public bool? Consent { get; private set; }

    /// <summary>The service's own frequency cap, answered by <see cref="CanShowInterstitial"/> together with the loaded state.</summary>
    public bool InterstitialCapAllows { get; set; } = true;

    public IInterstitialAdListener? InterstitialListener { get; private set; }
    public IRewardedVideoAdListener? RewardedVideoListener { get; private set; }
    public IBannerAdListener? BannerListener { get; private set; }

    public event Action? InitializationFinished;

    /// <summary>
    /// Compares the whole text including the argument: "ShowRewardedVideo Extra_Cash" is counted,
    /// "ShowRewardedVideo" alone matches none of those calls.
    /// </summary>
    public int CountCalls(string call) => Calls.Count(c => c == call);

    // ---- the service's operations (recorded) -------------------------------------------------

    public void SetChildDirectedTreatment(bool childDirected) { ChildDirected = childDirected; Calls.Add($"SetChildDirectedTreatment {childDirected}"); }
    public void SetVerboseLogging(bool verbose) { VerboseLogging = verbose; Calls.Add($"SetVerboseLogging {verbose}"); }

    /// <summary>
    /// IsInitialized stays false until the test calls FireInitializationFinished. The key is not
    /// kept.
    /// </summary>
    public void Initialize(string appKey, AdKinds kinds)
    {
        InitializedKinds = kinds;
        Calls.Add($"Initialize {kinds}");
    }

    public void SetInterstitialListener(IInterstitialAdListener? listener) { InterstitialListener = listener; Calls.Add("SetInterstitialListener"); }
    public void SetRewardedVideoListener(IRewardedVideoAdListener? listener) { RewardedVideoListener = listener; Calls.Add("SetRewardedVideoListener"); }
    public void SetBannerListener(IBannerAdListener? listener) { BannerListener = listener; Calls.Add("SetBannerListener"); }
    public void Cache(AdKinds kinds) => Calls.Add($"Cache {kinds}");
    /// <summary>
    /// Stored only; unlike the other operations it adds nothing to Calls.
    /// </summary>
    public void SetConsent(bool granted) => Consent = granted;
    /// <summary>
    /// A combined value needs every kind in it: with only an interstitial loaded, Interstitial |
    /// RewardedVideo gives false. None is ruled out first, since masking with it would always
    /// match.
    /// </summary>
    public bool IsLoaded(AdKinds kind) => kind != AdKinds.None && (loaded & kind) == kind;

    /// <summary>
    /// The placement plays no part in the answer. A rewarded video on screen blocks an interstitial
    /// too, because both kinds share the showing flag.
    /// </summary>
    public bool CanShowInterstitial(string placement = AdPlacementNames.Default)
        => InterstitialCapAllows && IsLoaded(AdKinds.Interstitial) && !IsFullScreenAdShowing;

    /// <summary>
    /// Only records the request, even when CanShowInterstitial would say no. The ad counts as on
    /// screen once FireInterstitialShown is called.
    /// </summary>
    public void ShowInterstitial(string placement = AdPlacementNames.Default)
    {
        LastPlacement = placement;
        Calls.Add($"ShowInterstitial {placement}");
    }

    public void ShowRewardedVideo(string placement)
    {
        LastPlacement = placement;
        Calls.Add($"ShowRewardedVideo {placement}");
    }

    /// <summary>
    /// The banner counts as visible at once, loaded or not; FireBannerShown is not needed for it.
    /// </summary>
    public void ShowBanner(BannerPosition position = BannerPosition.Bottom) { BannerVisible = true; Calls.Add($"ShowBanner {position}"); }
    public void HideBanner() { BannerVisible = false; Calls.Add("HideBanner"); }

    // ---- callbacks a test fires ----------------------------------------------------------------

    public void FireInitializationFinished()
    {
        // Set before the event, so a handler that asks already sees true.
        IsInitialized = true;
        InitializationFinished?.Invoke();
    }

    /// <summary>
    /// The bit is set before the listener is told, so a listener may check IsLoaded or show the ad
    /// from inside the callback.
    /// </summary>
    public void FireInterstitialLoaded(bool isPrecache = false) { loaded |= AdKinds.Interstitial; InterstitialListener?.OnInterstitialLoaded(isPrecache); }
    public void FireInterstitialFailedToLoad(AdError error) => InterstitialListener?.OnInterstitialFailedToLoad(error);
    /// <summary>
    /// Leaves the state alone: the ad stays loaded and nothing counts as showing.
    /// </summary>
    public void FireInterstitialShowFailed(AdError error) => InterstitialListener?.OnInterstitialShowFailed(error);
    /// <summary>
    /// Showing uses the ad up. IsLoaded is false from here until the next loaded callback, also
    /// after the ad has closed.
    /// </summary>
    public void FireInterstitialShown() { loaded &= ~AdKinds.Interstitial; IsFullScreenAdShowing = true; InterstitialListener?.OnInterstitialShown(); }
    public void FireInterstitialClosed() { IsFullScreenAdShowing = false; InterstitialListener?.OnInterstitialClosed(); }
    public void FireInterstitialClicked() => InterstitialListener?.OnInterstitialClicked();
    public void FireInterstitialExpired() { loaded &= ~AdKinds.Interstitial; InterstitialListener?.OnInterstitialExpired(); }
    public void FireInterstitialRevenuePaid(AdRevenue revenue) => InterstitialListener?.OnInterstitialRevenuePaid(revenue);

    public void FireRewardedVideoLoaded(bool isPrecache = false) { loaded |= AdKinds.RewardedVideo; RewardedVideoListener?.OnRewardedVideoLoaded(isPrecache); }
    public void FireRewardedVideoFailedToLoad(AdError error) => RewardedVideoListener?.OnRewardedVideoFailedToLoad(error);
    public void FireRewardedVideoShowFailed(AdError error) => RewardedVideoListener?.OnRewardedVideoShowFailed(error);
    public void FireRewardedVideoShown() { loaded &= ~AdKinds.RewardedVideo; IsFullScreenAdShowing = true; RewardedVideoListener?.OnRewardedVideoShown(); }
    /// <summary>
    /// Reports the reward only; the video still counts as showing until the closed callback.
    /// </summary>
    public void FireRewardedVideoFinished(double amount = 1, string currency = "reward") => RewardedVideoListener?.OnRewardedVideoFinished(amount, currency);
    public void FireRewardedVideoClosed(bool finished) { IsFullScreenAdShowing = false; RewardedVideoListener?.OnRewardedVideoClosed(finished); }
    public void FireRewardedVideoClicked() => RewardedVideoListener?.OnRewardedVideoClicked();
    public void FireRewardedVideoExpired() { loaded &= ~AdKinds.RewardedVideo; RewardedVideoListener?.OnRewardedVideoExpired(); }
    public void FireRewardedVideoRevenuePaid(AdRevenue revenue) => RewardedVideoListener?.OnRewardedVideoRevenuePaid(revenue);

    /// <summary>A rewarded video watched to its end: shown, finished, closed (finished).</summary>
    public void FireRewardedVideoWatched(double amount = 1, string currency = "reward")
    {
        // The showing flag is true while the listener hears of the reward and already false when
        // it hears of the closing.
        FireRewardedVideoShown();
        FireRewardedVideoFinished(amount, currency);
        FireRewardedVideoClosed(true);
    }

    /// <summary>A rewarded video closed before its end: shown, closed (not finished).</summary>
    public void FireRewardedVideoClosedEarly()
    {
        // No finished callback is sent, so a listener that grants its reward there must grant
        // nothing.
        FireRewardedVideoShown();
        FireRewardedVideoClosed(false);
    }

    public void FireBannerLoaded(int height = 50, bool isPrecache = false) { loaded |= AdKinds.Banner; BannerListener?.OnBannerLoaded(height, isPrecache); }
    public void FireBannerFailedToLoad(AdError error) => BannerListener?.OnBannerFailedToLoad(error);
    public void FireBannerShown() => BannerListener?.OnBannerShown();
    public void FireBannerShowFailed(AdError error) => BannerListener?.OnBannerShowFailed(error);
    public void FireBannerClicked() => BannerListener?.OnBannerClicked();
    /// <summary>
    /// Clears the loaded bit but not BannerVisible, which follows ShowBanner and HideBanner alone.
    /// </summary>
    public void FireBannerExpired() { loaded &= ~AdKinds.Banner; BannerListener?.OnBannerExpired(); }
    public void FireBannerRevenuePaid(AdRevenue revenue) => BannerListener?.OnBannerRevenuePaid(revenue);
}
