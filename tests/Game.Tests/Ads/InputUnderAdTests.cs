/*
 * Checks that input meant for an ad does not leak into the game, and that game input does not
 * click the ad. Two tests drive the pointer frame by frame across an ad's opening and closing, one
 * on the HUD with fired ad events and one in a playable zoo with house ads. What decides the
 * outcome is where and when a press began, not where it is released. The cross-promotion tests
 * check which package ids become a store address and what the buttons of a game row do.
 */
using System.Numerics;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Game.Scripts.Monetization;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;
using Rerodazuvev.PlatformServices;

namespace Rerodazuvev.Game.Tests.Ads;

public sealed class InputUnderAdTests : GameTest
{
    [Fact]
    public void UnderAFullScreenAdTapsReachNothingAndTheClosingClickPressesNothingBeneath()
    {
        var s = AdScene.Start();
        var shop = s.Scene.Hud.ShopButton;
        // The button is activated by hand so that the taps have a target; its pixel is taken
        // before the ad opens.
        shop.GameObject.SetActive(true);
        var at = s.Scene.PixelOf(shop);
        s.Ads.FireRewardedVideoShown();
        s.Scene.Tap(shop);
        Assert.False(s.Scene.Hud.ShopPanel.ActiveSelf);

        // The click that closes the ad is still held when the ad has gone, then released over the button.
        s.Scene.Host.PressPointer(at);
        s.Scene.Host.Step();
        // The ad closes between press and release, so the release lands on the bare button. A
        // button that looked only at the release would open the shop here.
        s.Ads.FireRewardedVideoClosed(false);
        s.Scene.Host.Step(2);
        s.Scene.Host.ReleasePointer();
        s.Scene.Host.Step(2);
        Assert.False(s.Scene.Hud.ShopPanel.ActiveSelf);

        // A fresh tap opens the shop, which proves that the earlier taps failed because of the ad
        // and not because they missed.
        s.Scene.Tap(shop);
        Assert.True(s.Scene.Hud.ShopPanel.ActiveSelf);
    }

    [Fact]
    public void AWalkThatAnInterstitialCutsShortNeverClicksItAndLeavesTheStickAndTheKeeperIdle()
    {
        var prefs = ZooPlay.TutorialDone();
        prefs.Saved.Ints[UIJoystickManager.JOYSTICK_VISIBILITY_PPREF] = 1;
        var play = new ZooPlay(prefs, houseAds: true);
        var ads = play.HouseAds!;
        // Showing an interstitial needs a loaded one, so the test waits up to 5 seconds for it.
        play.Host.RunUntil(() => ads.IsLoaded(AdKinds.Interstitial), 5, "the house ads to load");
        using var log = new LogRecorder();
        var stick = UIJoystickManager.instance!;
        var centre = ZooPlay.ScreenCentre; // inside the ad's card

        // This press begins before the ad exists and is held while it opens, which makes it a
        // walking finger and not a click on the card.
        play.Host.PressPointer(centre);
        play.Host.Step();
        play.Host.PointerTo(centre + new Vector2(0f, 120f));
        play.Host.Step(20);
        Assert.True(stick.IsShown);

        ads.ShowInterstitial();
        play.Host.Step();
        Assert.True(ads.IsFullScreenAdShowing);
        Assert.False(stick.IsShown);
        // Taken once the ad is up and used twice: the keeper must stay within 0.01 of it while the
        // held press is ignored, then pass it by more than 1 unit in X after a new press.
        var stoodAt = play.KeeperPosition;

        // The walking finger goes on over the card and lets go there: no ad click.
        play.Host.PointerTo(centre);
        play.Host.Step(30);
        play.Host.ReleasePointer();
        play.Host.Step(2);
        Assert.Equal(0, log.Count(e => e.Message == "Interstitial clicked"));
        // One begun on the card while the ad is up is a click.
        play.Host.Click(centre);
        Assert.Equal(1, log.Count(e => e.Message == "Interstitial clicked"));

        // A press begun beside the card, held while the ad is skipped with a key and on after it has gone, walks nothing.
        var beside = new Vector2(100f, 100f);
        play.Host.AdvanceSeconds(3);
        play.Host.PressPointer(beside);
        play.Host.Step();
        play.Host.TapKey(Key.Escape);
        Assert.False(ads.IsFullScreenAdShowing);
        // The pointer moves 120 pixels with the button still down, a drag that walks the keeper
        // when the press is a new one, as the last step shows.
        play.Host.PointerTo(beside + new Vector2(120f, 0f));
        play.Host.Step(30);
        Assert.False(stick.IsShown);
        Assert.True(Vector3.Distance(stoodAt, play.KeeperPosition) < 0.01f, $"the keeper walked from {stoodAt} to {play.KeeperPosition}");
        Assert.Equal(1, log.Count(e => e.Message == "Interstitial clicked"));

        // Released and pressed anew, the stick walks again.
        play.Host.ReleasePointer();
        play.Host.Step();
        play.Host.PressPointer(centre);
        play.Host.Step();
        play.Host.PointerTo(centre + new Vector2(120f, 0f));
        play.Host.Step(30);
        Assert.True(stick.IsShown);
        Assert.True(play.KeeperPosition.X > stoodAt.X + 1f);
    }
}

public sealed class CrossPromotionTests : GameTest
{
    /// <summary>
    /// An id needs at least two non-empty parts joined by dots, made of characters such as letters,
    /// digits and underscores. "com..game" fails on its empty part and "com.game&amp;x=1" on the
    /// ampersand, so an id cannot add a parameter to the address. Empty and null also give null.
    /// </summary>
    [Theory]
    [InlineData("com.studio.game", "https://store.rerodazuvev.example/apps/details?id=com.studio.game")]
    [InlineData("com.studio_2.Game3", "https://store.rerodazuvev.example/apps/details?id=com.studio_2.Game3")]
    [InlineData("nodots", null)]
    [InlineData("com..game", null)]
    [InlineData(".com.game", null)]
    [InlineData("com.game&x=1", null)]
    [InlineData("com.game/../evil", null)]
    [InlineData("com.game id", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void OnlyAPackageIdEntersTheStoreAddress(string? package, string? address)
        => Assert.Equal(address, UICrossPromotionGamePanel.StorePageAddress(package));

    [Fact]
    public void TheGamesPanelListsTheGamesWhoseGetItOpensTheStoreAndWhoseClaimStaysShut()
    {
        var s = AdScene.Start();
        s.Scene.Hud.OurGamesPanel.SetActive(true);
        s.Scene.Host.Step();
        var rows = s.Scene.Hud.OurGamesPanel.GetComponentsInChildren<UICrossPromotionGamePanel>();
        Assert.Equal(3, rows.Length);
        Assert.Equal(rows[0].GameName, rows[0].GameNameText!.Value);
        Assert.False(rows[0].ClaimButton!.Interactable);
        s.Scene.Tap(rows[0].GetItButton!);
        // Compares the whole list of requests, so one tap must open one page and nothing else.
        Assert.Equal([UICrossPromotionGamePanel.StorePageAddress(rows[0].PackageName)!], s.Scene.Services.Web.Requested);
        s.Scene.Tap(rows[0].ClaimButton!);
        // The claim button is not interactable, so tapping it must leave the gold at zero.
        Assert.Equal(0, s.Scene.Inventory.GetResourceAmmount(ResourceType.GOLD));
    }
}
