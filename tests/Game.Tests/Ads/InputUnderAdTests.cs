using Rerodazuvev.Game.Scripts.Monetization;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Ads;

public sealed class InputUnderAdTests : GameTest
{
    [Fact]
    public void UnderAFullScreenAdTapsReachNothingAndTheClosingClickPressesNothingBeneath()
    {
        var s = AdScene.Start();
        var shop = s.Scene.Hud.ShopButton;
        shop.GameObject.SetActive(true);
        var at = s.Scene.PixelOf(shop);
        s.Ads.FireRewardedVideoShown();
        s.Scene.Tap(shop);
        Assert.False(s.Scene.Hud.ShopPanel.ActiveSelf);

        // The click that closes the ad is still held when the ad has gone, then released over the button.
        s.Scene.Host.PressPointer(at);
        s.Scene.Host.Step();
        s.Ads.FireRewardedVideoClosed(false);
        s.Scene.Host.Step(2);
        s.Scene.Host.ReleasePointer();
        s.Scene.Host.Step(2);
        Assert.False(s.Scene.Hud.ShopPanel.ActiveSelf);

        s.Scene.Tap(shop);
        Assert.True(s.Scene.Hud.ShopPanel.ActiveSelf);
    }
}

public sealed class CrossPromotionTests : GameTest
{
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
        Assert.Equal([UICrossPromotionGamePanel.StorePageAddress(rows[0].PackageName)!], s.Scene.Services.Web.Requested);
        s.Scene.Tap(rows[0].ClaimButton!);
        Assert.Equal(0, s.Scene.Inventory.GetResourceAmmount(ResourceType.GOLD));
    }
}
