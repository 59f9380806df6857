/*
 * Checks the house-ad network in a headless host: loading, showing, paying, closing, drawing and
 * sharing presses with the game. One recording listener serves all three ad kinds, so its Calls
 * list shows their callbacks in a single order. Most tests call StartAndLoad, which waits for the
 * first ads and empties that list, then show an ad, let host time pass and compare the calls. Ad
 * rectangles are measured from the top of the screen but the pointer from the bottom, so positions
 * are flipped before a click.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.PlatformServices;

namespace Rerodazuvev.PlatformServices.Tests;

public class LocalAdNetworkTests
{
    private readonly HeadlessHost host;
    private readonly LocalAdNetwork ads;
    private readonly RecordingAdListener listener = new();

    public LocalAdNetworkTests()
    {
        // Errors inside components should fail the test instead of passing unnoticed.
        World.RethrowComponentErrors = true;
        host = HeadlessHost.Empty();
        ads = new LocalAdNetwork(TestHouseAds.Two, world: host.World);
        host.Services.Register<IAdMediationService>(ads); // the host settles whose each press is
        ads.SetInterstitialListener(listener);
        ads.SetRewardedVideoListener(listener);
        ads.SetBannerListener(listener);
    }

    private void StartAndLoad(AdKinds kinds = AdKinds.Interstitial | AdKinds.RewardedVideo)
    {
        bool finished = false;
        // Subscribed before Initialize, so the event cannot be missed.
        ads.InitializationFinished += () => finished = true;
        ads.Initialize("house", kinds);
        host.RunUntil(() => finished, 2, "the ad network's initialisation");
        // The banner is masked out because its load is reported only after ShowBanner; waiting
        // with AdKinds.All thus covers the full-screen ads alone.
        host.RunUntil(() => ads.IsLoaded(kinds & ~AdKinds.Banner), 3, "the first ads to load");
        // Drops the loading calls, so a test's expected list begins with its own first action.
        listener.Clear();
    }

    /// <summary>A click on a button given in draw-list pixels (top-left origin), converted to pointer pixels.</summary>
    private void ClickOn(ScreenRect r)
        => host.Click(new Vector2(r.X + r.Width / 2, Screen.Height - (r.Y + r.Height / 2)));

    /// <summary>
    /// Collects into a fresh list at each call, so the texts are those drawn at this moment, in
    /// drawing order.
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
        // Asking too early must end in a failure callback, and the video must not appear later by
        // itself.
        ads.ShowRewardedVideo("Extra_Cash");
        host.Step();
        Assert.Equal(new[] { "rewarded show failed NotInitialized" }, listener.Calls);
        Assert.False(finished);

        host.AdvanceSeconds(0.5);
        Assert.True(finished);
        Assert.False(ads.IsLoaded(AdKinds.RewardedVideo));
        // At about 1.9 s after the start the ads are still loading; at about 2.1 s both are ready.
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
        // Revenue is reported as soon as the video appears, separately from the player's reward,
        // which needs the full viewing.
        Assert.Equal(new[] { "rewarded shown", "rewarded revenue Welcome_Back" }, listener.Calls);
        Assert.True(ads.IsFullScreenAdShowing);
        Assert.Equal(0f, Engine.Timing.Time.TimeScale);

        // The countdown runs on the unscaled clock although game time stands still.
        host.AdvanceSeconds(2);
        Assert.Contains(DrawnTexts(), t => t == "Reward in 3 s");
        // Now about 4.9 s in, just short of the five-second end; the next 0.2 s crosses it.
        host.AdvanceSeconds(2.9);
        Assert.DoesNotContain("rewarded finished", listener.Calls);
        host.AdvanceSeconds(0.2);
        Assert.Contains("rewarded finished", listener.Calls);
        // Reaching the end pays but does not close the ad; that takes a press on the button.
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
        ClickOn(LocalAdNetwork.CardRect);
        host.TapKey(Key.Escape);
        // Long enough to pass the video's end if it were still counting, which proves that closing
        // stopped it.
        host.AdvanceSeconds(5);
        // Only four calls are compared, because the next video loads during the wait and may add
        // its own.
        Assert.Equal(new[] { "rewarded shown", "rewarded revenue Extra_Cash", "rewarded clicked", "rewarded closed early" }, listener.Calls.Take(4));
        Assert.DoesNotContain("rewarded finished", listener.Calls);
        Assert.Equal(1f, Engine.Timing.Time.TimeScale);
    }

    [Fact]
    public void TheHouseAdIsDrawnInThePlayersLanguageAndFollowsAChangeOfIt()
    {
        // The countdown is looked up with its {0} still in place, so the number goes in after
        // translation. Texts without an entry stay as they are.
        var german = new Dictionary<string, string> { ["Skip in {0}"] = "Überspringen in {0}", ["Ad"] = "Werbung", [TestHouseAds.Two.FullScreen[0].Headline] = "Besuche das Museum!" };
        try
        {
            TextTranslation.Translate = text => german.GetValueOrDefault(text, text);
            StartAndLoad();
            ads.ShowInterstitial();
            host.AdvanceSeconds(1);
            var texts = DrawnTexts();
            Assert.Contains("Überspringen in 2", texts);
            Assert.Contains("Werbung", texts);
            Assert.Contains("Besuche das Museum!", texts);

            // The language changes while the ad is up, so the texts must be translated at each
            // drawing and not once when the ad is shown.
            TextTranslation.Translate = text => text;
            Assert.Contains("Skip in 2", DrawnTexts());
        }
        finally { TextTranslation.Translate = null!; }
    }

    [Fact]
    public void TheAdsShownAreTheGivenOnesInTurnAndAnEmptyListIsRefused()
    {
        StartAndLoad(AdKinds.All);
        var headlines = new List<string>();
        // Three shows from a list of two, so the third must wrap round to the first headline.
        for (int show = 0; show < 3; show++)
        {
            host.RunUntil(() => ads.CanShowInterstitial(), 3, "the next interstitial");
            ads.ShowInterstitial();
            host.Step();
            // Only the headline survives the intersection, and Single fails if none or two are
            // drawn.
            headlines.Add(DrawnTexts().Intersect(TestHouseAds.Two.FullScreen.Select(ad => ad.Headline)).Single()!);
            // Past the skip delay of about three seconds, so the close button works.
            host.AdvanceSeconds(3.5);
            ClickOn(LocalAdNetwork.CloseButtonRect);
            Assert.False(ads.IsFullScreenAdShowing);
        }
        Assert.Equal(new[] { "Visit the museum", "Try the bakery", "Visit the museum" }, headlines);

        ads.ShowBanner();
        host.RunUntil(() => ads.IsBannerOnScreen, 3, "the banner");
        Assert.Contains(DrawnTexts(), text => TestHouseAds.Two.BannerLines.Contains(text));

        // An empty list is refused on construction, so there is always an ad and a line to take a
        // turn with.
        Assert.Throws<ArgumentException>(() => new HouseAds(Array.Empty<HouseAd>(), ["a line"]));
        Assert.Throws<ArgumentException>(() => new HouseAds(TestHouseAds.Two.FullScreen, Array.Empty<string>()));
    }

    [Fact]
    public void InterstitialCanBeSkippedOnlyAfterItsDelay()
    {
        StartAndLoad();
        ads.ShowInterstitial();
        host.AdvanceSeconds(1);
        Assert.Contains(DrawnTexts(), t => t == "Skip in 2");
        // One second in, the button is past the ad's opening half second, so it is the skip delay
        // that holds this press back.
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
        ads.ShowRewardedVideo("Extra_Cash");
        host.Step();
        // The second show fails at once and is not queued behind the first.
        Assert.Equal(new[] { "interstitial shown", "interstitial revenue default", "rewarded show failed AlreadyShowing" }, listener.Calls);
        Assert.False(ads.CanShowInterstitial());
    }

    [Fact]
    public void BannerShowsOnceLoadedAndDrawsAtTheBottom()
    {
        StartAndLoad(AdKinds.All);
        ads.ShowBanner();
        host.RunUntil(() => ads.IsBannerOnScreen, 3, "the banner");
        Assert.Equal(new[] { "banner loaded", "banner shown", "banner revenue" }, listener.Calls);

        var list = new DrawList2D();
        ads.Collect(list);
        Assert.True(list.Count > 0);
        // The rectangle is measured from the top, so its lower edge equals the screen height.
        Assert.Equal(Screen.Height, ads.BannerRect.Y + ads.BannerRect.Height);
        // A banner that has only just come does not take presses, so the click waits half a
        // second.
        host.AdvanceSeconds(0.5);
        ClickOn(ads.BannerRect);
        Assert.Equal("banner clicked", listener.Calls[^1]);

        ads.HideBanner();
        list.Clear();
        ads.Collect(list);
        // The list was cleared before collecting, so zero means that a hidden banner adds nothing.
        Assert.Equal(0, list.Count);
    }
    /// <summary>Where a press lands: the card (an ad click) or the close button.</summary>
    public enum Aim { Card, Close }

    /// <summary>
    /// A press begun at 0.3 s is too early and one begun at 0.6 s counts. One held from before the
    /// ad never counts, even when released at 2 s, because its beginning decides.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3, Aim.Card, false)]
    [InlineData(false, 0.6, Aim.Card, true)]
    [InlineData(false, 0.3, Aim.Close, false)]
    [InlineData(false, 0.6, Aim.Close, true)]
    [InlineData(true, 0.3, Aim.Card, false)]
    [InlineData(true, 2.0, Aim.Card, false)]
    [InlineData(true, 2.0, Aim.Close, false)]
    public void APressCountsOnTheAdOnlyWhenItBeganThereHalfASecondOrMoreAfterTheAdCame(bool heldFromBefore, double releasedAt, Aim aim, bool counts)
    {
        StartAndLoad();
        var rect = aim == Aim.Card ? LocalAdNetwork.CardRect : LocalAdNetwork.CloseButtonRect;
        var point = new Vector2(rect.X + rect.Width / 2, Screen.Height - (rect.Y + rect.Height / 2));
        // The pointer goes down on the spot before the ad exists and stays down while it appears.
        if (heldFromBefore)
        {
            host.PressPointer(point);
            host.Step();
        }
        ads.ShowRewardedVideo("Extra_Cash");
        host.AdvanceSeconds(releasedAt);
        // For a held press releasedAt is the moment of release; otherwise the press only begins
        // then and ends a frame later.
        if (heldFromBefore) host.ReleasePointer();
        else host.PressPointer(point);
        host.Step();
        host.ReleasePointer();
        host.Step();

        string expected = aim == Aim.Card ? "rewarded clicked" : "rewarded closed early";
        Assert.Equal(counts, listener.Calls.Contains(expected));
        // Only a counted press on the close button removes the ad; a counted click on the card
        // leaves it up.
        Assert.Equal(!(counts && aim == Aim.Close), ads.IsFullScreenAdShowing);
    }

    [Fact]
    public void AKeyInTheAdsFirstHalfSecondDoesNotCloseIt()
    {
        StartAndLoad();
        ads.ShowRewardedVideo("Extra_Cash");
        host.AdvanceSeconds(0.2);
        host.TapKey(Key.Escape);
        Assert.True(ads.IsFullScreenAdShowing);
        // Brings the ad to about 0.7 s, past the half second in which keys are ignored.
        host.AdvanceSeconds(0.5);
        host.TapKey(Key.Escape);
        Assert.False(ads.IsFullScreenAdShowing);
    }

    [Fact]
    public void APressOnTheBannerIsTheBannersOnceItHasBeenUpAMomentAndTheGameNeverSeesIt()
    {
        StartAndLoad(AdKinds.All);
        ads.ShowBanner();
        host.RunUntil(() => ads.IsBannerOnScreen, 3, "the banner");
        var banner = ads.BannerRect;
        // The pointer is measured from the bottom, where the banner sits, so half its height is
        // already its middle.
        var point = new Vector2(banner.X + banner.Width / 2, banner.Height / 2);
        var seen = new PressProbe();
        // The probe reads input during the world's step, so it counts just what the banner did not
        // take.
        host.World.AddSystem(seen);

        // Just come: the press is the game's.
        host.Click(point);
        Assert.DoesNotContain("banner clicked", listener.Calls);
        Assert.Equal(1, seen.Downs);

        host.AdvanceSeconds(0.5);
        host.Click(point);
        Assert.Equal("banner clicked", listener.Calls[^1]);
        Assert.Equal(1, seen.Downs);
        // Press and release were both kept from the game, so it is not left with a release that
        // has no press.
        Assert.Equal(1, seen.Ups);

        // Above the banner the press is the game's again.
        host.Click(point + new Vector2(0, banner.Height * 2));
        // That click landed 2.5 banner heights above the bottom, clear of the banner.
        Assert.Equal(2, seen.Downs);
    }

    /// <summary>Counts the presses and releases the game sees.</summary>
    private sealed class PressProbe : IEngineSystem
    {
        public int Downs, Ups;

        public void Step(float deltaTime)
        {
            if (GameInput.PointerDown) Downs++;
            if (GameInput.PointerUp) Ups++;
        }
    }
}
