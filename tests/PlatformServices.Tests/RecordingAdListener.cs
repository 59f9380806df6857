/*
 * Turns the callbacks of all three ad kinds into one list of short texts, so a test can compare
 * their order across kinds. Full-screen ads also stop and restart game time through the static
 * Time.TimeScale, while banners leave it alone. Callbacks without a method here, such as the
 * expired ones, fall to the interfaces' default bodies and leave no entry.
 */
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.PlatformServices.Tests;

/// <summary>Writes every ad callback as a short word, and pauses game time while an ad is on screen as the game does.</summary>
internal sealed class RecordingAdListener : IInterstitialAdListener, IRewardedVideoAdListener, IBannerAdListener
{
    public List<string> Calls { get; } = new();

    public void Clear() => Calls.Clear();

    public void OnInterstitialLoaded(bool isPrecache) => Calls.Add("interstitial loaded");
    public void OnInterstitialFailedToLoad(AdError error) => Calls.Add($"interstitial failed to load {error.Code}");
    public void OnInterstitialShowFailed(AdError error) => Calls.Add($"interstitial show failed {error.Code}");
    /// <summary>
    /// The time scale stays 0 until the closed callback sets it to 1. A failed show changes
    /// nothing, so it needs no closing call.
    /// </summary>
    public void OnInterstitialShown() { Time.TimeScale = 0; Calls.Add("interstitial shown"); }
    public void OnInterstitialClosed() { Time.TimeScale = 1; Calls.Add("interstitial closed"); }
    public void OnInterstitialClicked() => Calls.Add("interstitial clicked");
    public void OnInterstitialRevenuePaid(AdRevenue revenue) => Calls.Add($"interstitial revenue {revenue.Placement}");

    public void OnRewardedVideoLoaded(bool isPrecache) => Calls.Add("rewarded loaded");
    public void OnRewardedVideoFailedToLoad(AdError error) => Calls.Add($"rewarded failed to load {error.Code}");
    public void OnRewardedVideoShowFailed(AdError error) => Calls.Add($"rewarded show failed {error.Code}");
    public void OnRewardedVideoShown() { Time.TimeScale = 0; Calls.Add("rewarded shown"); }
    public void OnRewardedVideoFinished(double amount, string currency) => Calls.Add("rewarded finished");
    /// <summary>
    /// The flag picks the last word: false gives "rewarded closed early". The finished callback has
    /// its own entry, so a full watch leaves both.
    /// </summary>
    public void OnRewardedVideoClosed(bool finished) { Time.TimeScale = 1; Calls.Add($"rewarded closed {(finished ? "finished" : "early")}"); }
    public void OnRewardedVideoClicked() => Calls.Add("rewarded clicked");
    public void OnRewardedVideoRevenuePaid(AdRevenue revenue) => Calls.Add($"rewarded revenue {revenue.Placement}");

    public void OnBannerLoaded(int height, bool isPrecache) => Calls.Add("banner loaded");
    public void OnBannerShown() => Calls.Add("banner shown");
    public void OnBannerClicked() => Calls.Add("banner clicked");
    public void OnBannerRevenuePaid(AdRevenue revenue) => Calls.Add("banner revenue");
}
