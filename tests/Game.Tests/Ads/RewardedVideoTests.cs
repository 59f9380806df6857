/*
 * Checks that a rewarded video pays the right action, once, and only when it was watched. Rewards
 * are static handlers on RewardedVideo, one set for each placement, and
 * RewardedVideoAdRewardedEvent picks among them by the placement's name. Some tests call that
 * dispatch directly. Others go the whole way: ShowRewarded on the manager, then the ad service's
 * shown, finished, closed or failed events in a chosen order. Handlers are set up after
 * AdScene.Start, so that the test's own are the latest.
 */
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Ads;

public sealed class RewardedVideoTests : GameTest
{
    /// <summary>
    /// Gives every handler its own word in one shared list, so a test reads both what was paid and
    /// in which order. The words with a plus belong to the button manager's handlers.
    /// </summary>
    private static List<string> InstallAll()
    {
        var paid = new List<string>();
        RewardedVideo.SetupMovementSpeedHandlers(() => paid.Add("speed"));
        RewardedVideo.SetupExtraCashHandlers(() => paid.Add("cash"));
        RewardedVideo.SetupFreeAnimalHandlers(() => paid.Add("animal"));
        RewardedVideo.SetupFillAllFoodHandlers(() => paid.Add("food"));
        RewardedVideo.SetupExtraCashPanelHandlers(() => paid.Add("cashPanel"));
        RewardedVideo.SetupWelcomeBackHandlers(() => paid.Add("welcome"));
        RewardedVideo.SetupMoveSpeedPanelHandlers(() => paid.Add("speedPanel"));
        RewardedVideo.SetupExtraAnimalPanelHandlers(() => paid.Add("animalPanel"));
        RewardedVideo.SetupSkinBuyHandlers(() => paid.Add("skin"));
        RewardedVideo.SetupAccessoryBuyHandlers(() => paid.Add("hat"));
        RewardedVideo.SetupFillAllFeedersHandlers(() => paid.Add("feedAll"));
        RewardedVideo.SetupCollectAllMoneyHandlers(() => paid.Add("collectAll"));
        // The four actions go by position: speed, animal, cash, food. The setups above run speed,
        // cash, animal, food, and since the actions share a type, a swap would compile and show
        // only in the expected words.
        RewardedVideo.SetupButtonManagerHandlers(() => paid.Add("+speed"), () => paid.Add("+animal"), () => paid.Add("+cash"), () => paid.Add("+food"));
        // Added with +=, so it joins any earlier subscriber, whereas a setup call replaces the
        // handler before it.
        RewardedVideo.onVideoEnd += () => paid.Add("end");
        return paid;
    }

    /// <summary>
    /// The four rotating offers pay their own action, then the button manager's, then the end
    /// event; the other placements have no middle step. Names match by case, so movement_speed is
    /// unknown: it pays nothing but still raises the end event.
    /// </summary>
    [Theory]
    [InlineData("Movement_Speed", "speed,+speed,end")]
    [InlineData("Extra_Cash", "cash,+cash,end")]
    [InlineData("Free_Animal", "animal,+animal,end")]
    [InlineData("Fill_All_Food", "food,+food,end")]
    [InlineData("Visitors_Extra_Cash", "cashPanel,end")]
    [InlineData("Welcome_Back", "welcome,end")]
    [InlineData("Hunt_Movement_Speed", "speedPanel,end")]
    [InlineData("Enclosure_Free_Animal", "animalPanel,end")]
    [InlineData("Skin_RV", "skin,end")]
    [InlineData("Hat_RV", "hat,end")]
    [InlineData("Feed_All", "feedAll,end")]
    [InlineData("Collect_All", "collectAll,end")]
    [InlineData("movement_speed", "end")]
    [InlineData("Somewhere_Else", "end")]
    public void TheDispatchPaysOnlyThePlacementsOwnActions(string placement, string expected)
    {
        AdScene.Start();
        var paid = InstallAll();
        RewardedVideo.RewardedVideoAdRewardedEvent(placement);
        Assert.Equal(expected, string.Join(",", paid));
    }

    [Fact]
    public void TheLatestSetUpIsTheOnlyOnePaid()
    {
        AdScene.Start();
        var paid = new List<string>();
        RewardedVideo.SetupSkinBuyHandlers(() => paid.Add("first"));
        RewardedVideo.SetupSkinBuyHandlers(() => paid.Add("second"));
        // Goes straight to the dispatch with no video shown, so only the choice of handler is
        // tested. A list of handlers that kept growing would give first and second.
        RewardedVideo.RewardedVideoAdRewardedEvent(AdsPlacement.SKIN_RV);
        Assert.Equal(["second"], paid);
    }

    [Fact]
    public void AWatchedVideoPaysOnceAndStopsGameTimeWhileOnScreen()
    {
        var s = AdScene.Start();
        int paid = 0;
        RewardedVideo.SetupSkinBuyHandlers(() => paid++);
        s.Manager.ShowRewarded(AdsPlacement.SKIN_RV);
        Assert.Contains("ShowRewardedVideo Skin_RV", s.Ads.Calls);

        s.Ads.FireRewardedVideoShown();
        Assert.Equal(0f, Time.TimeScale);
        double frozen = s.Now;
        s.Scene.Host.Step(30);
        // Thirty frames have run, yet game time has not moved because the time scale is 0.
        // Cooldowns counted in game time stand still with it.
        Assert.Equal(frozen, s.Now);

        s.Ads.FireRewardedVideoFinished();
        // A finish may be reported again before the close and once more after it; only the first
        // one pays.
        s.Ads.FireRewardedVideoFinished();
        s.Ads.FireRewardedVideoClosed(true);
        s.Ads.FireRewardedVideoFinished();
        Assert.Equal(1, paid);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AnEarlyCloseOrAFailedShowPaysNothingEvenIfAFinishArrivesLate()
    {
        var s = AdScene.Start();
        int paid = 0;
        RewardedVideo.SetupSkinBuyHandlers(() => paid++);
        s.Manager.ShowRewarded(AdsPlacement.SKIN_RV);
        s.Ads.FireRewardedVideoClosedEarly();
        // The late finish comes after the show has already ended unpaid. The same is repeated
        // below for a failed show, and one check at the end covers both because the count can only
        // rise.
        s.Ads.FireRewardedVideoFinished();

        s.Manager.ShowRewarded(AdsPlacement.SKIN_RV);
        s.Ads.FireRewardedVideoShowFailed(new(Engine.Services.AdErrorCode.NoFill, "none"));
        s.Ads.FireRewardedVideoFinished();
        Assert.Equal(0, paid);
    }

    [Fact]
    public void AShowAskedWhileAVideoRunsIsRefusedAndTheRunningVideoPaysItsOwnReward()
    {
        var s = AdScene.Start();
        var paid = new List<string>();
        RewardedVideo.SetupSkinBuyHandlers(() => paid.Add("skin"));
        RewardedVideo.SetupAccessoryBuyHandlers(() => paid.Add("hat"));
        s.Manager.ShowRewarded(AdsPlacement.SKIN_RV);
        s.Ads.FireRewardedVideoShown();
        s.Manager.ShowRewarded(AdsPlacement.HAT_RV);
        // The refused request must leave the current placement alone; otherwise the finish of the
        // running skin video could pay for the hat.
        Assert.Equal(AdsPlacement.SKIN_RV, RewardedVideo.CurrentPlacementId);
        Assert.Equal(1, s.Ads.Calls.Count(c => c.StartsWith("ShowRewardedVideo")));
        s.Ads.FireRewardedVideoFinished();
        s.Ads.FireRewardedVideoClosed(true);
        Assert.Equal(["skin"], paid);
    }

    [Fact]
    public void WithoutALoadedVideoNothingIsShown()
    {
        var s = AdScene.Start(videoLoaded: false);
        s.Manager.ShowRewarded(AdsPlacement.SKIN_RV);
        Assert.DoesNotContain(s.Ads.Calls, c => c.StartsWith("ShowRewardedVideo"));
        Assert.False(AdsManager.IsRewardedReady());
    }

    [Fact]
    public void BeforeTheTutorialEndsNothingIsOfferedAndItsEndRestartsTheCooldown()
    {
        var s = AdScene.Start(onboardingDone: false);
        s.Ads.FireInterstitialLoaded();
        // At 500 s a first interstitial would be long overdue, so only the unfinished tutorial can
        // be holding it back.
        s.Scene.Host.Time.GameTime = 500;
        Assert.False(AdsManager.IsRewardedReady());
        Assert.False(s.Manager.IsInterstitialReady());
        // With no subscriber this call would do nothing, and the next check would fail because the
        // rewarded video would still not be ready.
        Scripts.Onboarding.OnboardingManager.onUpdateAdsManager?.Invoke();
        Assert.True(AdsManager.IsRewardedReady());
        Assert.False(s.Manager.IsInterstitialReady());
        // The cooldown began again at 500 s. Past 450 s the gap is 60 s, so the ad is ready
        // strictly after 560 s.
        s.Scene.Host.Time.GameTime = 560.5;
        Assert.True(s.Manager.IsInterstitialReady());
    }
}
