namespace Rerodazuvev.Engine.Services;

/// <summary>
/// Receives the rewarded-video callbacks of the ad-mediation service, always on the frame thread.
/// Every method has an empty default. A video watched to its end delivers, in this order:
/// <see cref="OnRewardedVideoShown"/>, <see cref="OnRewardedVideoRevenuePaid"/>, <see cref="OnRewardedVideoFinished"/>
/// and <see cref="OnRewardedVideoClosed"/> with <c>finished</c> true. A video closed early delivers shown,
/// revenue paid and closed with <c>finished</c> false, and never <see cref="OnRewardedVideoFinished"/>.
/// </summary>
public interface IRewardedVideoAdListener
{
    void OnRewardedVideoLoaded(bool isPrecache) { }
    void OnRewardedVideoFailedToLoad(AdError error) { }
    void OnRewardedVideoShowFailed(AdError error) { }
    void OnRewardedVideoShown() { }
    /// <summary>The video was watched to its end: the reward is due (amount and currency as the network names them).</summary>
    void OnRewardedVideoFinished(double amount, string currency) { }
    /// <summary>The video left the screen; <paramref name="finished"/> tells whether it was watched to its end.</summary>
    void OnRewardedVideoClosed(bool finished) { }
    void OnRewardedVideoClicked() { }
    void OnRewardedVideoExpired() { }
    void OnRewardedVideoRevenuePaid(AdRevenue revenue) { }
}
