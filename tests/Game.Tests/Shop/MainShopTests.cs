/*
 * Checks the main shop panel: two rewarded-video offers with separate cooldowns, the countdown
 * arithmetic and its text, the cart purchase and the listener for loaded videos. Scene tests hand
 * gold, enclosures, stored values or a clock to ShopScene.Start, open the shop, tap or call the
 * panel, and read back gold, labels, events and PlayerPrefs. Rewards are checked only after the
 * watched callback and one host step. A restart is played by starting a second ShopScene with the
 * stored values of the first. The countdown tests call MainShop's static helpers with a given time
 * and need no scene.
 */
using System.Globalization;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Shop;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Shop;

public sealed class MainShopTests : GameTest
{
    /// <summary>
    /// The stored stamp holds only ticks, so the local kind given here must be given again when a
    /// test turns a stamp back into a date.
    /// </summary>
    private static readonly DateTime Ten = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    [Fact]
    public void CollectAllAtTenPaysEveryTableCountsDownFrom35900AndIsUsableAgainAt1359AfterARestart()
    {
        var clock = new FakeClock(Ten);
        var s = ShopScene.Start(enclosures: [ResourceType.ELEPHANT, ResourceType.LION], clock: clock);
        // Both amounts are set before the shop opens, because the total is read right after
        // opening: 120 + 80 = 200.
        s.Scene.Enclosures[ResourceType.ELEPHANT].currentGold = 120;
        s.Scene.Enclosures[ResourceType.LION].currentGold = 80;
        s.Open();
        Assert.Equal("200", s.Main.allEnclosuresMoneyText!.Value);
        Assert.True(s.Main.collectAllEnclosuresMoneyButton!.IsInteractable());

        s.Tap(s.Main.collectAllEnclosuresMoneyButton);
        Assert.Equal(Scripts.Ads.AdsPlacement.COLLECT_ALL, s.Ads.LastPlacement);
        // The tap has only been checked for its placement so far; this callback is what stands for
        // a video watched to the end, and the step after it lets the reward take effect.
        s.Ads.FireRewardedVideoWatched();
        s.Scene.Host.Step();

        Assert.Equal(200, s.Gold);
        Assert.All(s.Scene.Enclosures.Values, e => Assert.Equal(0, e.currentGold));
        Assert.Equal("0", s.Main.allEnclosuresMoneyText.Value);
        Assert.False(s.Main.collectAllEnclosuresMoneyButton.Interactable);
        Assert.True(ShopScene.Shown(s.Main.collectAllEnclosuresMoneyButtonText));
        Assert.False(ShopScene.Shown(s.Main.collectAllEnclosuresMoneyButtonImage));
        // Only the start of the label is compared, so a second or two of countdown between the
        // reward and the check does not fail the test.
        Assert.StartsWith("03:5", s.Main.collectAllEnclosuresMoneyButtonText!.Value);
        // The remaining time is worked out afresh from the stored stamp and the panel's own delay;
        // 239 minutes are 3 hours and 59 minutes.
        Assert.Equal("03:59:00", MainShop.FormatCountdown(MainShop.GetRemainingTime(MainShop.LAST_MONEY_COLLECT_PPREF, s.Main.delayBetweenMoneyCollects)));
        Assert.Contains("COLLECT_ALL_MONEY_USAGE", EventNames);
        string stamp = PlayerPrefs.GetString(MainShop.LAST_MONEY_COLLECT_PPREF, "");
        var collectedAt = new DateTime(long.Parse(stamp, CultureInfo.InvariantCulture), DateTimeKind.Local);
        // The stamp must come from the injected clock, not the machine's; the range leaves a few
        // seconds for the clock to move before the reward is paid.
        Assert.InRange((collectedAt - Ten).TotalSeconds, 0, 5);

        // A restart at 13:58 still waits a minute; at 13:59 the button is back (gold is waiting again).
        foreach (var (minutes, usable) in new[] { (238.0, false), (239.0, true) })
        {
            // Minutes count from the stored collection time rather than from Ten, so the border is
            // exact: 239 - 238 leaves one minute, shown as 00:01:00, and 239 - 239 leaves nothing,
            // which already counts as usable.
            var again = ShopScene.Start(enclosures: [ResourceType.ELEPHANT], clock: new FakeClock(collectedAt.AddMinutes(minutes)),
                storedTexts: new() { [MainShop.LAST_MONEY_COLLECT_PPREF] = stamp });
            // Without gold to collect the button would stay disabled even after the cooldown, and
            // the second case could not tell the two reasons apart.
            again.Scene.Enclosures[ResourceType.ELEPHANT].currentGold = 10;
            again.Open();
            Assert.Equal(usable, again.Main.collectAllEnclosuresMoneyButton!.IsInteractable());
            Assert.Equal(!usable, ShopScene.Shown(again.Main.collectAllEnclosuresMoneyButtonText));
            if (!usable) Assert.Equal("00:01:00", again.Main.collectAllEnclosuresMoneyButtonText!.Value);
        }
    }

    [Fact]
    public void WithEveryTableEmptyCollectAllLooksReadyButCannotBeTappedAndAVideoPaysNothingNorStartsTheCooldown()
    {
        var s = ShopScene.Start(enclosures: [ResourceType.ELEPHANT]);
        s.Open();
        // The picture shows that no cooldown runs, while the button is disabled because the total
        // is zero; the two states are independent.
        Assert.True(ShopScene.Shown(s.Main.collectAllEnclosuresMoneyButtonImage));
        Assert.False(s.Main.collectAllEnclosuresMoneyButton!.Interactable);
        // The direct call goes past the disabled button and reaches the collecting code with
        // nothing to collect. No stamp may be written, or the player would wait out a cooldown for
        // no gold.
        s.Main.CollectAllEnclosuresGold();
        Assert.False(PlayerPrefs.HasKey(MainShop.LAST_MONEY_COLLECT_PPREF));
        Assert.DoesNotContain("COLLECT_ALL_MONEY_USAGE", EventNames);
    }

    [Fact]
    public void FeedAllFillsEveryFeederAndStartsItsOwnCooldown()
    {
        var s = ShopScene.Start(enclosures: [ResourceType.ELEPHANT, ResourceType.LION]);
        // The feeders are emptied first, so that full ones afterwards can only come from the
        // offer.
        foreach (var e in s.Scene.Enclosures.Values) e.currentFoodCapacity = 0;
        s.Open();
        s.Tap(s.Main.fillAllEnclosuresFoodButton!);
        Assert.Equal(Scripts.Ads.AdsPlacement.FEED_ALL, s.Ads.LastPlacement);
        s.Ads.FireRewardedVideoWatched();
        s.Scene.Host.Step();
        Assert.All(s.Scene.Enclosures.Values, e => Assert.Equal(e.maxFoodCapacity, e.currentFoodCapacity));
        Assert.False(s.Main.fillAllEnclosuresFoodButton!.Interactable);
        Assert.Contains("FILL_ALL_FEEDERS_USAGE", EventNames);
        Assert.False(PlayerPrefs.HasKey(MainShop.LAST_MONEY_COLLECT_PPREF), "the collect-all cooldown is its own");
    }

    /// <summary>
    /// Hours are total hours, not the hour part of a day: 27 * 60 + 59 minutes stay 27:59:00
    /// instead of turning into 03:59:00. Half a minute gives 30 seconds, and a negative span is
    /// shown as zero.
    /// </summary>
    [Theory]
    [InlineData(239.0, "03:59:00")]
    [InlineData(27 * 60 + 59.0, "27:59:00")]
    [InlineData(0.5, "00:00:30")]
    [InlineData(-5.0, "00:00:00")]
    public void TheCountdownShowsWholeHoursPastADay(double minutes, string shown)
        => Assert.Equal(shown, MainShop.FormatCountdown(TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// Each text fails in another way: nothing, no number, twenty digits that exceed a long, and
    /// ticks below the smallest DateTime. All must give zero remaining time rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("", 0.0)]
    [InlineData("not a date", 0.0)]
    [InlineData("99999999999999999999", 0.0)]
    [InlineData("-1", 0.0)]
    public void AnEmptyOrDamagedDateMeansNoCooldown(string stored, double minutes)
        => Assert.Equal(minutes, MainShop.RemainingTime(stored, TimeSpan.FromMinutes(239), Ten).TotalMinutes);

    [Fact]
    public void AClockMovedBackOrADateInTheFutureWaitsOneCooldownAtMostAndAPassedOneGoesNegative()
    {
        string stamp = Ten.Ticks.ToString(CultureInfo.InvariantCulture);
        // This date lies so close to the end of DateTime's range that adding 239 minutes to it
        // would overflow.
        string lastDay = new DateTime(9999, 12, 31, 23, 59, 59).Ticks.ToString(CultureInfo.InvariantCulture);
        // With the clock at 08:00 and the stamp at 10:00 the plain difference would be 120 + 239 =
        // 359 minutes; the result is capped at one full cooldown.
        Assert.Equal(239, MainShop.RemainingTime(stamp, TimeSpan.FromMinutes(239), Ten.AddHours(-2)).TotalMinutes);
        Assert.Equal(239, MainShop.RemainingTime(lastDay, TimeSpan.FromMinutes(239), Ten).TotalMinutes);
        Assert.Equal("03:59:00", MainShop.FormatCountdown(MainShop.RemainingTime(lastDay, TimeSpan.FromMinutes(239), Ten)));
        // Five hours are 300 minutes, so 239 - 300 = -61. The lower end is not clamped here;
        // turning negatives into zero is left to FormatCountdown.
        Assert.True(MainShop.RemainingTime(stamp, TimeSpan.FromMinutes(239), Ten.AddHours(5)).TotalMinutes < 0);
    }

    [Fact]
    public void TheCartBoughtWithExactly500LeavesNothingShowsTheHudButtonAtOnceAndIsNeverPaidAgain()
    {
        var s = ShopScene.Start(gold: 500);
        s.Open();
        Assert.Equal("500", s.Main.cartButtonText!.Value);
        s.Tap(s.Main.cartButton!);
        Assert.Equal(0, s.Gold);
        Assert.True(PlayerPrefs.HasKey(ShopManager.CART_UNLOCKED_PPREF));
        Assert.True(s.Scene.Hud.CartButton.GameObject.ActiveSelf);
        Assert.False(s.Main.cartPanel!.ActiveSelf);
        Assert.Contains("CART_UNLOCKED", EventNames);

        // 900 would pay for the cart again, so the unchanged amount shows that the second call is
        // refused because the cart is owned, not for lack of gold.
        s.Inventory.GainResource(900, ResourceType.GOLD);
        s.Main.UnlockCart();
        Assert.Equal(900, s.Gold);

        // The HUD button is checked before the shop is opened, so the stored flag alone must bring
        // it back.
        var later = ShopScene.Start(stored: new() { [ShopManager.CART_UNLOCKED_PPREF] = 1 });
        Assert.True(later.Scene.Hud.CartButton.GameObject.ActiveSelf);
        later.Open();
        Assert.False(later.Main.cartPanel!.ActiveSelf);
    }

    [Fact]
    public void TooLittleGoldForTheCartTakesNothing()
    {
        // One gold below the price; UnlockCart is called directly so that its own check is tested
        // and not just the button's state.
        var s = ShopScene.Start(gold: 499);
        s.Open();
        s.Main.UnlockCart();
        Assert.Equal(499, s.Gold);
        Assert.False(PlayerPrefs.HasKey(ShopManager.CART_UNLOCKED_PPREF));
    }

    [Fact]
    public void ThreeOpeningsLeaveOneListenerForLoadedVideosAndAClosedShopHearsNone()
    {
        var s = ShopScene.Start();
        // A listener left behind by any of these closings would make the single loaded event below
        // run the set-up more than once.
        for (int i = 0; i < 3; i++)
        {
            s.Open();
            s.Close();
        }
        s.Open();
        // Read after the last opening, so that set-ups caused by opening are not counted against
        // the event.
        int before = s.Main.SetUpCount;
        s.Ads.FireRewardedVideoLoaded();
        Assert.Equal(before + 1, s.Main.SetUpCount);
        s.Close();
        s.Ads.FireRewardedVideoLoaded();
        Assert.Equal(before + 1, s.Main.SetUpCount);
    }

    [Fact]
    public void TheTotalOfEveryTableStaysAtTheLargestAmountInsteadOfWrapping()
    {
        var s = ShopScene.Start(enclosures: [ResourceType.ELEPHANT, ResourceType.LION]);
        // The plain sum is 2 * (int.MaxValue - 5), which wraps to -12 in 32 bits.
        foreach (var e in s.Scene.Enclosures.Values) e.currentGold = int.MaxValue - 5;
        Assert.Equal(int.MaxValue, s.Main.GetEnclosuresTotalMoney());
    }
}
