/*
 * Checks when an interstitial may show and what it does to game time. The cooldown compares game
 * time with the manager's lastInterstitialTime, using a gap chosen by the phase of the session and
 * by the variant text in PlayerPrefs. That text must therefore be stored before the scene starts,
 * while the times can be set afterwards. The remaining tests let frames run or read the calls
 * recorded by the ad service.
 */
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Ads;

public sealed class InterstitialTests : GameTest
{
    [Theory]
    [InlineData(null, 100, -1, true)]          // first after a start: 89 s and a bit
    [InlineData(null, 89, -1, false)]          // -1 + 90 = 89: strictly after only
    [InlineData(null, 449, 359, false)]        // control: 90 s until 450 s
    [InlineData(null, 460, 400, false)]        // then 60 s, equality refused
    [InlineData(null, 461, 400, true)]
    [InlineData("New timers", 200, 140, false)] // the short early phase: 60 s from 180 s
    [InlineData("New timers", 201, 140, true)]
    [InlineData("new timers", 201, 140, false)] // any other text is the control
    public void TheCooldownIsStrictlyAfterTheGapOfItsPhase(string? variant, double now, float last, bool ready)
    {
        var texts = variant is null ? null : new Dictionary<string, string> { [AdsManager.COOLDOWN_CONFIG_PPREF] = variant };
        var s = AdScene.Start(storedTexts: texts);
        s.Ads.FireInterstitialLoaded();
        // The last time and the clock are set directly, with no frame stepped in between, so the
        // manager cannot show the loaded ad by itself before the check.
        s.Manager.lastInterstitialTime = last;
        s.Scene.Host.Time.GameTime = now;
        Assert.Equal(ready, s.Manager.IsInterstitialReady());
    }

    [Fact]
    public void TheFirstStartStoresTheEmptyVariant()
    {
        AdScene.Start();
        // The fallback differs from the expected value, so a key that was never written fails the
        // test.
        Assert.Equal(string.Empty, PlayerPrefs.GetString(AdsManager.COOLDOWN_CONFIG_PPREF, "absent"));
    }

    [Fact]
    public void AnInterstitialShowsByItselfJustAfter89SecondsAndStopsGameTime()
    {
        var s = AdScene.Start();
        s.Ads.FireInterstitialLoaded();
        s.RunTo(88.9);
        Assert.DoesNotContain(s.Ads.Calls, c => c.StartsWith("ShowInterstitial"));
        s.RunTo(89.1);
        Assert.Equal(1, s.Ads.Calls.Count(c => c.StartsWith("ShowInterstitial")));
        s.Ads.FireInterstitialShown();
        Assert.Equal(0f, Engine.Timing.Time.TimeScale);
        s.Ads.FireInterstitialClosed();
        Assert.Equal(1f, Engine.Timing.Time.TimeScale);
        s.Ads.FireInterstitialLoaded();
        // Another ad is loaded, but 60 s after the first one is still inside the 90 s gap that
        // holds until 450 s, so the count stays at one.
        s.RunTo(s.Now + 60);
        Assert.Equal(1, s.Ads.Calls.Count(c => c.StartsWith("ShowInterstitial")));
    }

    [Fact]
    public void TheAdComponentsAskForAGeneralAudienceAndAllThreeKinds()
    {
        var s = AdScene.Start();
        Assert.Contains("SetChildDirectedTreatment False", s.Ads.Calls);
        Assert.Contains("SetVerboseLogging True", s.Ads.Calls);
        Assert.Contains("Initialize All", s.Ads.Calls);
        // The test only reports the banner as loaded; making it visible is left to the ad
        // components.
        s.Ads.FireBannerLoaded();
        Assert.True(s.Ads.BannerVisible);
    }
}
