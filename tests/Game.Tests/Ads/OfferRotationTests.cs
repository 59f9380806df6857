/*
 * Follows the offer buttons along the game clock: when each first appears, how long it stays, when
 * it returns and what holds it back. Each test starts a scene, runs to just before and just after
 * an expected moment, and checks which buttons show. The rotation keeps its last display times in
 * static fields of RewardedButtonsManager, and the speed bonus is a static flag too, so tests read
 * and set them directly.
 */
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Monetization;
using Rerodazuvev.Game.Tests.Support;
using static Rerodazuvev.Game.Tests.Ads.AdScene;

namespace Rerodazuvev.Game.Tests.Ads;

public sealed class OfferRotationTests : GameTest
{
    [Fact]
    public void OffersComeAtTheirTimesAndStayFifteenSeconds()
    {
        var s = AdScene.Start();
        var o = s.Offers;
        s.RunTo(28.9);
        Assert.False(Shown(o.moveSpeedButton));
        s.RunTo(29.1);
        Assert.True(Shown(o.moveSpeedButton));
        s.RunTo(33.9);
        Assert.False(Shown(o.freeAnimalButton) || Shown(o.extraCashButton));
        s.RunTo(34.1);
        Assert.True(Shown(o.freeAnimalButton) && Shown(o.extraCashButton));
        // The default scene has two open enclosures, and ExtraCashFor(2) is 500.
        Assert.Equal("500", o.extraCashButtonText!.Value);
        s.RunTo(43.9);
        Assert.True(Shown(o.moveSpeedButton));
        // Up since about 29, so fifteen seconds end at about 44; the checks at 43.9 and 44.2 close
        // in on that moment.
        s.RunTo(44.2);
        Assert.False(Shown(o.moveSpeedButton));
        s.RunTo(58.9);
        Assert.False(Shown(o.fillAllFoodButton));
        s.RunTo(59.1);
        Assert.True(Shown(o.fillAllFoodButton));
        // Back 30 s after it hid at 44.
        s.RunTo(73.9);
        Assert.False(Shown(o.moveSpeedButton), $"at {s.Now}, hid at {RewardedButtonsManager.lastTimeMovementSpeedDisplayed}");
        s.RunTo(74.2);
        Assert.True(Shown(o.moveSpeedButton));
    }

    [Fact]
    public void TheSpeedOfferWaitsForTheRunningBonusToEnd()
    {
        var s = AdScene.Start();
        PlayerMover.speedBonus = true;
        s.RunTo(40);
        Assert.False(Shown(s.Offers.moveSpeedButton));
        // The display time is still -1, so an offer held back by the bonus has not been recorded
        // as displayed.
        Assert.Equal(-1f, RewardedButtonsManager.lastTimeMovementSpeedDisplayed);
        PlayerMover.speedBonus = false;
        // The offer's time passed long ago at 29, so a single frame after the bonus ends is enough
        // to show it.
        s.Scene.Host.Step();
        Assert.True(Shown(s.Offers.moveSpeedButton));
    }

    [Fact]
    public void AWatchedFreeAnimalPaysAndBringsTheOtherThreeFiveSecondsLater()
    {
        var s = AdScene.Start();
        var o = s.Offers;
        s.RunTo(45); // everything shown at 29 and 34 has hidden again by 49
        s.RunTo(50);
        Assert.False(Shown(o.moveSpeedButton) || Shown(o.extraCashButton));
        // The button is shown by hand here, outside the rotation, so its display time is set by
        // hand as well.
        RewardedButtonsManager.lastTimeFreeAnimalDisplayed = (float)s.Now;
        o.ShowRewardedFreeAnimal(ResourceType.LION);
        s.Scene.Tap(o.freeAnimalButton!);
        Assert.False(Shown(o.freeAnimalButton));
        s.Ads.FireRewardedVideoWatched();
        Assert.Equal(1, s.Scene.Inventory.GetResourceAmmount(ResourceType.LION));
        // The five seconds count from the watched video, not from the button's appearance or the
        // tap.
        double watched = s.Now;

        s.RunTo(watched + 4.9);
        Assert.False(Shown(o.moveSpeedButton) || Shown(o.extraCashButton));
        s.RunTo(watched + 5.1);
        Assert.True(Shown(o.moveSpeedButton) && Shown(o.extraCashButton) && Shown(o.fillAllFoodButton));
        Assert.False(Shown(o.freeAnimalButton));
    }

    /// <summary>
    /// The sum is zero below two enclosures and keeps growing past fourteen, up to 850000 at
    /// thirty.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 500)]
    [InlineData(14, 250000)]
    [InlineData(30, 850000)]
    public void TheExtraCashSumFollowsTheUnlockedEnclosures(int unlocked, int gold)
        => Assert.Equal(gold, RewardedButtonsManager.ExtraCashFor(unlocked));

    [Fact]
    public void WithOneEnclosureNoExtraCashIsOffered()
    {
        var s = AdScene.Start(stored: new() { ["ELEPHANT"] = 1 });
        s.RunTo(40);
        Assert.False(Shown(s.Offers.extraCashButton));
        // The free animal comes at the same moment as extra cash, so its presence shows that the
        // rotation ran and only the sum of zero held the cash back.
        Assert.True(Shown(s.Offers.freeAnimalButton));
    }

    [Fact]
    public void WithoutAVideoNoOfferShows()
    {
        var s = AdScene.Start(videoLoaded: false);
        s.RunTo(40);
        Assert.False(Shown(s.Offers.moveSpeedButton) || Shown(s.Offers.freeAnimalButton));
    }
}
