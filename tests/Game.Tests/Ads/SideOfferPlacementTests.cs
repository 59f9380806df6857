/*
 * Checks that the four side offers cannot be pressed through an open panel and that each keeps its
 * own place on screen. ShowAllOffers puts them up directly, without waiting for the rotation, and
 * returns them in a fixed order. A tap counts as taken when the fake ad service has recorded a
 * request for a rewarded video, which VideosAsked counts.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Ads;

public sealed class SideOfferPlacementTests : GameTest
{
    private static Button[] ShowAllOffers(AdScene s)
    {
        var o = s.Offers;
        o.ShowRewardedMoveSpeedButton();
        o.ShowRewardedFreeAnimal(ResourceType.LION);
        o.ShowRewardedExtraCashButton(500);
        o.ShowRewardedFillAllFoodButton();
        s.Scene.Host.Step();
        return [o.moveSpeedButton!, o.freeAnimalButton!, o.extraCashButton!, o.fillAllFoodButton!];
    }

    /// <summary>
    /// Matches by prefix because the recorded call also carries the placement, as in
    /// "ShowRewardedVideo Hunt_Movement_Speed".
    /// </summary>
    private static int VideosAsked(AdScene s) => s.Ads.Calls.Count(c => c.StartsWith("ShowRewardedVideo", StringComparison.Ordinal));

    [Theory]
    [InlineData("PanelSettings")]
    [InlineData("PanelShop")]
    [InlineData("PanelEnclos")]
    [InlineData("PanelBoat")]
    [InlineData(HudTravelPanel.PanelName)]
    [InlineData("PanelPlayerSkin")]
    [InlineData("PanelOurGames")]
    [InlineData("NotificationPopupConsent")]
    [InlineData("GDPRPopup")]
    [InlineData("PanelWelcomeBack")]
    [InlineData("PanelExtraCash")]
    public void AnOfferUnderAnOpenPanelCannotBePressed(string panelName)
    {
        var s = AdScene.Start();
        var panel = s.Scene.Hud.Canvas.Transform.FindDeep(panelName)!.GameObject;
        foreach (var offer in ShowAllOffers(s))
        {
            // A tap on the panel may close it (a tap outside the settings card does): it is opened for each offer.
            panel.SetActive(true);
            s.Scene.Host.Step();
            s.Scene.Tap(offer);
            Assert.True(offer.GameObject.ActiveSelf, $"{offer.Name} was pressed through {panelName}");
            // The count covers the scene so far, so it must still be zero after each of the four
            // taps.
            Assert.Equal(0, VideosAsked(s));
            panel.SetActive(false);
        }

        // With the panel closed the same tap takes the offer.
        s.Scene.Host.Step();
        s.Scene.Tap(s.Offers.extraCashButton!);
        // Exactly one request proves that the offer was reachable and only the panel had stopped
        // it.
        Assert.Equal(1, VideosAsked(s));
    }

    [Fact]
    public void EachOfferKeepsItsPlaceWhileTheOthersComeAndGo()
    {
        var s = AdScene.Start();
        var offers = ShowAllOffers(s);
        var places = offers.Select(s.Scene.PixelOf).ToArray();
        // Four different pixels first, since offers stacked on one spot would pass the check
        // below.
        Assert.Equal(4, places.Distinct().Count());

        // Whichever of them are up, each stands where it stood among all four.
        for (int shown = 1; shown < 16; shown++)
        {
            // Each bit of shown switches one offer, so 1 to 15 cover every non-empty combination.
            // With 5, binary 0101, offers 0 and 2 are up and the other two are hidden.
            for (int i = 0; i < offers.Length; i++) offers[i].GameObject.SetActive((shown & (1 << i)) != 0);
            s.Scene.Host.Step();
            for (int i = 0; i < offers.Length; i++)
                if (offers[i].GameObject.ActiveSelf) Assert.Equal(places[i], s.Scene.PixelOf(offers[i]));
        }
    }
}
