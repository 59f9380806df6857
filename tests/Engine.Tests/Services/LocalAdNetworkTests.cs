/*
 * Checks the local ad network that shows house ads, from initialisation and loading through
 * display, reward and closing. The network is built on a headless host's world, so stepping the
 * host moves its timers, and clicks and keys reach it through the host's input. Its callbacks go
 * to one RecordingAdListener, whose list gives the order of events, while Collect shows what would
 * be drawn. Most scenarios begin with StartAndLoad, which leaves the ads ready and the list empty.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Services.Local;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Engine.Tests.Services;

public class LocalAdNetworkTests
{
    private readonly HeadlessHost host;
    private readonly LocalAdNetwork ads;
    private readonly RecordingAdListener listener = new();

    public LocalAdNetworkTests()
    {
        // Makes an exception inside a component reach the test instead of being swallowed.
        World.RethrowComponentErrors = true;
        host = HeadlessHost.Empty();
        ads = new LocalAdNetwork(world: host.World);
        ads.SetInterstitialListener(listener);
        ads.SetRewardedVideoListener(listener);
        ads.SetBannerListener(listener);
    }

    /// <summary>
    /// Brings the network to the point where full-screen ads are ready. The RunUntil limits of 2
    /// and 3 make a load that never comes fail by name.
    /// </summary>
    private void StartAndLoad(AdKinds kinds = AdKinds.Interstitial | AdKinds.RewardedVideo)
    {
        bool finished = false;
        ads.InitializationFinished += () => finished = true;
        ads.Initialize("house", kinds);
        host.RunUntil(() => finished, 2, "the ad network's initialisation");
        // The banner is masked out of the wait; the banner test sees it load only after
        // ShowBanner.
        host.RunUntil(() => ads.IsLoaded(kinds & ~AdKinds.Banner), 3, "the first ads to load");
        // Removes the load callbacks, so a test's expected list starts with its own first action.
        listener.Clear();
    }

    /// <summary>A click on a button given in draw-list pixels (top-left origin), converted to pointer pixels.</summary>
    private void ClickOn(ScreenRect r)
        => host.Click(new Vector2(r.X + r.Width / 2, Screen.Height - (r.Y + r.Height / 2)));

    /// <summary>
    /// Collects a fresh draw list at each call, so it shows the ad as it stands now, without a host
    /// step.
    /// </summary>
    private string?[] DrawnTexts()
    {
        var list = new DrawList2D();
        ads.Collect(list);
        return list.Commands.ToArray().Where(c => c.Kind == Draw2DKind.Text).Select(c => c.Text).ToArray();
    }

    [Fact]
    public void AdsLoadOnlyAfterTheInitialisationAndTheLoadDelay()
    {
        bool finished = false;
        ads.InitializationFinished += () => finished = true;
        ads.Initialize("house", AdKinds.RewardedVideo | AdKinds.Interstitial);
        // Asked for before initialisation has finished, the show must fail with a callback and
        // must not be queued.
        ads.ShowRewardedVideo("Extra_Cash");
        host.Step();
        Assert.Equal(new[] { "rewarded show failed NotInitialized" }, listener.Calls);
        Assert.False(finished);

        host.AdvanceSeconds(0.5);
        Assert.True(finished);
        Assert.False(ads.IsLoaded(AdKinds.RewardedVideo));
        // About 1.9 s after the start the ads are still loading; the further 0.2 s takes them past
        // the load delay.
        host.AdvanceSeconds(1.4);
        Assert.False(ads.IsLoaded(AdKinds.RewardedVideo));
        host.AdvanceSeconds(0.2);
        Assert.True(ads.IsLoaded(AdKinds.RewardedVideo | AdKinds.Interstitial));
        Assert.Equal(new[] { "rewarded show failed NotInitialized", "interstitial loaded", "rewarded loaded" }, listener.Calls);
        Assert.True(ads.CanShowInterstitial());
    }

    [Fact]
    public void RewardedVideoWatchedToTheEndPaysThenCloses()
    {
        StartAndLoad();
        ads.ShowRewardedVideo("Welcome_Back");
        host.Step();
        // Revenue is reported when the ad appears, not when it has been watched.
        Assert.Equal(new[] { "rewarded shown", "rewarded revenue Welcome_Back" }, listener.Calls);
        Assert.True(ads.IsFullScreenAdShowing);
        // The listener stops game time in its shown callback, as the game would.
        Assert.Equal(0f, Timing.Time.TimeScale);

        // The countdown runs on the unscaled clock although game time stands still.
        host.AdvanceSeconds(2);
        Assert.Contains(DrawnTexts(), t => t == "Reward in 3 s");
        // Two seconds in, 3 s remained, so the video lasts 5 s. This reaches about 4.9 s, just
        // short of the reward, and the next 0.2 s crosses it.
        host.AdvanceSeconds(2.9);
        Assert.DoesNotContain("rewarded finished", listener.Calls);
        host.AdvanceSeconds(0.2);
        Assert.Contains("rewarded finished", listener.Calls);
        // Earning the reward does not close the ad; the player still has to do that.
        Assert.True(ads.IsFullScreenAdShowing);

        ClickOn(LocalAdNetwork.CloseButtonRect);
        Assert.False(ads.IsFullScreenAdShowing);
        Assert.Equal(new[] { "rewarded shown", "rewarded revenue Welcome_Back", "rewarded finished", "rewarded closed finished" }, listener.Calls);

        // The next video loads by itself.
        host.AdvanceSeconds(1.6);
        Assert.Equal("rewarded loaded", listener.Calls[^1]);
    }

    [Fact]
    public void RewardedVideoClosedEarlyPaysNothing()
    {
        StartAndLoad();
        ads.ShowRewardedVideo("Extra_Cash");
        host.AdvanceSeconds(2);
        // A click on the card counts as an ad click and leaves the ad open.
        ClickOn(LocalAdNetwork.CardRect);
        // Escape closes the video about 2 s in, well before the reward.
        host.TapKey(Key.Escape);
        // Runs past the moment when the reward would have come, to show that it does not arrive
        // late.
        host.AdvanceSeconds(5);
        // Just the first four calls are compared, because the next video may load during those
        // five seconds.
        Assert.Equal(new[] { "rewarded shown", "rewarded revenue Extra_Cash", "rewarded clicked", "rewarded closed early" }, listener.Calls.Take(4));
        Assert.DoesNotContain("rewarded finished", listener.Calls);
        Assert.Equal(1f, Timing.Time.TimeScale);
    }

    [Fact]
    public void TheHouseAdIsDrawnInThePlayersLanguageAndFollowsAChangeOfIt()
    {
        // The key is the template with {0} still in it, so the text must be translated before the
        // number is filled in.
        var german = new Dictionary<string, string> { ["Skip in {0}"] = "Überspringen in {0}", ["Ad"] = "Werbung", [HouseAd.Catalogue[0].Headline] = "Besuche die Savanne!" };
        try
        {
            // The translation hook is static, so the finally block takes it away again.
            TextTranslation.Translate = text => german.GetValueOrDefault(text, text);
            StartAndLoad();
            ads.ShowInterstitial();
            host.AdvanceSeconds(1);
            var texts = DrawnTexts();
            Assert.Contains("Überspringen in 2", texts);
            Assert.Contains("Werbung", texts);
            Assert.Contains("Besuche die Savanne!", texts);

            // The ad is already on screen; the next drawing must use the new language with no new
            // show.
            TextTranslation.Translate = text => text;
            Assert.Contains("Skip in 2", DrawnTexts());
        }
        finally { TextTranslation.Translate = null!; }
    }

    [Fact]
    public void InterstitialCanBeSkippedOnlyAfterItsDelay()
    {
        StartAndLoad();
        ads.ShowInterstitial();
        host.AdvanceSeconds(1);
        // One second gone and 2 left: skipping is allowed after 3 s, so the click that follows
        // must do nothing.
        Assert.Contains(DrawnTexts(), t => t == "Skip in 2");
        ClickOn(LocalAdNetwork.CloseButtonRect);
        Assert.True(ads.IsFullScreenAdShowing);
        Assert.False(ads.CanCloseNow);

        host.AdvanceSeconds(2);
        ClickOn(LocalAdNetwork.CloseButtonRect);
        Assert.False(ads.IsFullScreenAdShowing);
        Assert.Equal(new[] { "interstitial shown", "interstitial revenue default", "interstitial closed" }, listener.Calls);
    }

    [Fact]
    public void SecondShowWhileAnAdIsOnScreenFails()
    {
        StartAndLoad();
        ads.ShowInterstitial();
        // The refused show must leave the running interstitial alone: no closed callback appears
        // in the list.
        ads.ShowRewardedVideo("Extra_Cash");
        host.Step();
        Assert.Equal(new[] { "interstitial shown", "interstitial revenue default", "rewarded show failed AlreadyShowing" }, listener.Calls);
        Assert.False(ads.CanShowInterstitial());
    }

    [Fact]
    public void BannerShowsOnceLoadedAndDrawsAtTheBottom()
    {
        // Starting with all kinds lets ShowBanner be called before the banner has loaded; it then
        // appears by itself.
        StartAndLoad(AdKinds.All);
        ads.ShowBanner();
        host.RunUntil(() => ads.IsBannerOnScreen, 3, "the banner");
        Assert.Equal(new[] { "banner loaded", "banner shown", "banner revenue" }, listener.Calls);

        var list = new DrawList2D();
        ads.Collect(list);
        Assert.True(list.Count > 0);
        // Draw-list y grows downwards, so top plus height equal to the screen height puts the
        // banner on the bottom edge.
        Assert.Equal(Screen.Height, ads.BannerRect.Y + ads.BannerRect.Height);
        ClickOn(ads.BannerRect);
        Assert.Equal("banner clicked", listener.Calls[^1]);

        ads.HideBanner();
        // Empties the list first, so a count of zero proves that the hidden banner added nothing.
        list.Clear();
        ads.Collect(list);
        Assert.Equal(0, list.Count);
    }
}
