using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>Timings of the local ad network, in seconds of unscaled (real) time.</summary>
public sealed record LocalAdNetworkSettings
{
    /// <summary>From <c>Initialize</c> to the initialisation-finished notice.</summary>
    public double InitializationDelay { get; init; } = 0.5;
    /// <summary>From a pre-load request to the loaded callback.</summary>
    public double LoadDelay { get; init; } = 1.5;
    /// <summary>After a failed load, the next automatic attempt.</summary>
    public double RetryDelay { get; init; } = 10;
    /// <summary>A loaded ad that waited this long expires and is loaded again.</summary>
    public double ExpiryTime { get; init; } = 3600;
    /// <summary>Length of a rewarded video; watched to the end it pays the reward.</summary>
    public double RewardedLength { get; init; } = 5;
    /// <summary>An interstitial can be skipped after this long.</summary>
    public double InterstitialSkipAfter { get; init; } = 3;
    /// <summary>
    /// An ad on screen for less than this takes no press and no key: a tap or a key meant for the game, just as
    /// the ad came, does nothing. The same holds for a banner that has just come on screen.
    /// </summary>
    public double IgnorePressesFor { get; init; } = 0.5;
    /// <summary>After initialising, and after each show, the service loads the next ad by itself.</summary>
    public bool AutoCache { get; init; } = true;
    public double RewardAmount { get; init; } = 1;
    public string RewardCurrency { get; init; } = "reward";
}
