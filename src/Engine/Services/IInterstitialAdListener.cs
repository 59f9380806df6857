namespace Rerodazuvev.Engine.Services;

/// <summary>
/// Receives the interstitial callbacks of the ad-mediation service, always on the frame thread.
/// Every method has an empty default, so a listener implements only what it reacts to.
/// A show delivers <see cref="OnInterstitialShown"/>, then <see cref="OnInterstitialRevenuePaid"/>, then
/// (when the player leaves it) <see cref="OnInterstitialClosed"/>; a show that cannot happen delivers only
/// <see cref="OnInterstitialShowFailed"/>.
/// </summary>
public interface IInterstitialAdListener
{
    void OnInterstitialLoaded(bool isPrecache) { }
    void OnInterstitialFailedToLoad(AdError error) { }
    void OnInterstitialShowFailed(AdError error) { }
    void OnInterstitialShown() { }
    void OnInterstitialClosed() { }
    void OnInterstitialClicked() { }
    /// <summary>A loaded interstitial grew too old to be shown; the service loads a fresh one by itself.</summary>
    void OnInterstitialExpired() { }
    void OnInterstitialRevenuePaid(AdRevenue revenue) { }
}
