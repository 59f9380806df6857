/*
 * Checks the popup that offers a returning player the offline sum, or a larger bonus for watching
 * a video. Popup opens it through Offers and collects each claimed amount in a list, so a test
 * sees both how often and how much was paid. Declining pays at once, while the bonus waits for the
 * ad service to report a watched video.
 */
using Rerodazuvev.Game.Tests.Support;
using static Rerodazuvev.Game.Tests.Ads.AdScene;

namespace Rerodazuvev.Game.Tests.Ads;

public sealed class WelcomeBackTests : GameTest
{
    private static (AdScene Scene, List<int> Claims) Popup(int offline, int bonus, bool videoLoaded = true)
    {
        var s = AdScene.Start(videoLoaded: videoLoaded);
        var claims = new List<int>();
        s.Offers.ShowWelcomeBackPopup(offline, bonus, claims.Add);
        // One frame lets the popup settle before a test reads its buttons.
        s.Scene.Host.Step();
        return (s, claims);
    }

    [Fact]
    public void DecliningClaimsTheOfflineSumAndFreesTheKeeper()
    {
        var (s, claims) = Popup(1, 2);
        Assert.True(s.Offers.panelWelcomeBack!.ActiveSelf);
        Assert.Equal("1", s.Offers.welcomeBackCashText!.Value);
        Assert.Equal("2", s.Offers.welcomeBackBonusText!.Value);
        // The keeper is locked once while the popup is open and reset once when it is declined.
        Assert.Equal(1, s.Scene.Keeper.Locks);
        s.Scene.Tap(s.Offers.noThanksWelcomeBackButton!);
        Assert.Equal([1], claims);
        Assert.False(s.Offers.panelWelcomeBack.ActiveSelf);
        Assert.Equal(1, s.Scene.Keeper.Resets);
    }

    [Fact]
    public void AWatchedVideoClaimsTheBonusOnce()
    {
        var (s, claims) = Popup(10000, 12500);
        // Only the text is shortened: the claim below is still the full 12500.
        Assert.Equal("12.5K", s.Offers.welcomeBackBonusText!.Value);
        s.Scene.Tap(s.Offers.rewardedWelcomeBackButton!);
        Assert.False(s.Offers.panelWelcomeBack!.ActiveSelf);
        s.Ads.FireRewardedVideoWatched();
        Assert.Equal([12500], claims);
    }

    [Fact]
    public void AnEarlyCloseClaimsNothing()
    {
        var (s, claims) = Popup(100, 125);
        s.Scene.Tap(s.Offers.rewardedWelcomeBackButton!);
        s.Ads.FireRewardedVideoClosedEarly();
        // The tap gave up the choice to decline, so not even the offline sum of 100 is claimed.
        Assert.Empty(claims);
    }

    [Fact]
    public void WithoutAVideoOnlyDecliningIsPossible()
    {
        var (s, claims) = Popup(100, 125, videoLoaded: false);
        Assert.False(s.Offers.rewardedWelcomeBackButton!.Interactable);
        Assert.True(s.Offers.rewardedWelcomeBackButtonLoader!.ActiveSelf);
        s.Scene.Tap(s.Offers.rewardedWelcomeBackButton);
        Assert.Empty(claims);
        s.Ads.FireRewardedVideoLoaded();
        // The open popup picks up the newly loaded video within two frames: the button becomes
        // usable and the loader goes.
        s.Scene.Host.Step(2);
        Assert.True(s.Offers.rewardedWelcomeBackButton.Interactable);
        Assert.False(s.Offers.rewardedWelcomeBackButtonLoader.ActiveSelf);
    }
}
