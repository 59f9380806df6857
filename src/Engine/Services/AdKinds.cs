namespace Rerodazuvev.Engine.Services;

/// <summary>The kinds of ad the game asks the ad-mediation service for; combined when initialising or pre-loading.</summary>
[Flags]
public enum AdKinds
{
    None = 0,
    Interstitial = 1,
    Banner = 2,
    RewardedVideo = 4,
    All = Interstitial | Banner | RewardedVideo,
}
