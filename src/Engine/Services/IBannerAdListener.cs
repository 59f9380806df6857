namespace Rerodazuvev.Engine.Services;

/// <summary>Receives the banner callbacks of the ad-mediation service, always on the frame thread.</summary>
public interface IBannerAdListener
{
    /// <summary>A banner is ready; <paramref name="height"/> is its height in pixels.</summary>
    void OnBannerLoaded(int height, bool isPrecache) { }
    void OnBannerFailedToLoad(AdError error) { }
    void OnBannerShown() { }
    void OnBannerShowFailed(AdError error) { }
    void OnBannerClicked() { }
    void OnBannerExpired() { }
    void OnBannerRevenuePaid(AdRevenue revenue) { }
}
