/*
 * Tests when the offer panels may open and what the speed bonus countdown reads. A panel that
 * opens stores its time as a tick count in text under its own preference key, and GetRemainingTime
 * works out from that text and the clock how long the offer stays blocked. The tests plant such
 * texts, move a fake clock and rebuild the scene to stand for a restart. Refused offers must leave
 * no stored time, or they would block the next real one.
 */
using System.Globalization;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Monetization;
using Rerodazuvev.Game.Tests.Support;
using static Rerodazuvev.Game.Tests.Ads.AdScene;

namespace Rerodazuvev.Game.Tests.Ads;

public sealed class OfferPanelTests : GameTest
{
    [Fact]
    public void TheExtraCashPanelWaitsItsTenMinutesAcrossARestart()
    {
        var clock = new FakeClock();
        var s = AdScene.Start(clock: clock);
        int paid = 0;
        s.Offers.ShowExtraCashPanel(1100, () => paid++);
        Assert.False(Shown(s.Offers.extraCashPanel));
        // The panel does not open within the call: it is still hidden just after it and up once
        // 1.6 seconds have passed.
        s.Scene.Host.AdvanceSeconds(1.6);
        Assert.True(Shown(s.Offers.extraCashPanel));
        Assert.Equal("1100", s.Offers.extraCashPanelText!.Value);
        string stamp = PlayerPrefs.GetString(UIMonetizationManager.LAST_EXTRA_CASH_PPREF, "");

        // The second scene gets only the stored stamp and a clock 9.9 minutes on, which is still
        // inside the ten. Adding 0.2 makes 10.1 minutes, and the same call then opens the panel.
        var later = new FakeClock(clock.Now.AddMinutes(9.9));
        var again = AdScene.Start(storedTexts: new() { [UIMonetizationManager.LAST_EXTRA_CASH_PPREF] = stamp }, clock: later);
        again.Offers.ShowExtraCashPanel(1100, () => paid++);
        again.Scene.Host.AdvanceSeconds(1.6);
        Assert.False(Shown(again.Offers.extraCashPanel));
        later.Now = later.Now.AddMinutes(0.2);
        again.Offers.ShowExtraCashPanel(1100, () => paid++);
        again.Scene.Host.AdvanceSeconds(1.6);
        Assert.True(Shown(again.Offers.extraCashPanel));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(70_000_000)]
    public void ADateInTheFutureBlocksThePanelForOneDelayAtMostAndSaysSoOnce(int hoursAhead)
    {
        var clock = new FakeClock();
        // 70,000,000 hours are 2.52e18 ticks, which still fits a long. The minimum keeps the sum
        // within what a DateTime can hold, so the case tests a far date and not an unreadable one.
        string future = Math.Min(clock.Now.Ticks + hoursAhead * TimeSpan.TicksPerHour, DateTime.MaxValue.Ticks).ToString(CultureInfo.InvariantCulture);
        using var log = new Engine.Logging.LogRecorder();
        var s = AdScene.Start(storedTexts: new() { [UIMonetizationManager.LAST_EXTRA_ANIMAL_PPREF] = future }, clock: clock);
        for (int i = 0; i < 3; i++)
        {
            // Asked three times, the answer stays at the full ten minutes, yet the log may hold
            // only one entry about the cooldown.
            var left = s.Offers.GetRemainingTime(UIMonetizationManager.LAST_EXTRA_ANIMAL_PPREF, TimeSpan.FromMinutes(10));
            Assert.Equal(10, left.TotalMinutes, 3);
        }
        Assert.Contains("future", Assert.Single(log.Entries, e => e.Message.Contains("cooldown")).Message);
    }

    /// <summary>
    /// The last two differ: twenty nines overflow a long, while 9223372036854775807 parses as a
    /// long but lies beyond the largest DateTime. Both must read as no cooldown and not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("12.5")]
    [InlineData("-5")]
    [InlineData("99999999999999999999")]
    [InlineData("9223372036854775807")]
    public void AStoredDateThatIsNoTickCountMeansNoCooldown(string stored)
    {
        var s = AdScene.Start(storedTexts: new() { [UIMonetizationManager.LAST_MOVE_SPEED_PPREF] = stored });
        Assert.Equal(TimeSpan.Zero, s.Offers.GetRemainingTime(UIMonetizationManager.LAST_MOVE_SPEED_PPREF, TimeSpan.FromMinutes(5)));
    }

    [Fact]
    public void NothingIsOfferedForNoGoldOrForGoldAsAnAnimal()
    {
        var s = AdScene.Start();
        s.Offers.ShowExtraCashPanel(0, () => { });
        s.Offers.ShowExtraAnimalPanel(ResourceType.GOLD, () => { });
        // Waits longer than the panel's opening delay, so a panel that was merely late would be
        // caught.
        s.Scene.Host.AdvanceSeconds(2);
        Assert.False(Shown(s.Offers.extraCashPanel) || Shown(s.Offers.extraAnimalPanel));
        Assert.False(PlayerPrefs.HasKey(UIMonetizationManager.LAST_EXTRA_CASH_PPREF));
    }

    [Fact]
    public void TheMoveSpeedPanelIsNotOfferedDuringABonusAndStartsNoCooldown()
    {
        var s = AdScene.Start();
        PlayerMover.speedBonus = true;
        s.Offers.ShowMoveSpeedPanel();
        Assert.False(Shown(s.Offers.moveSpeedPanel));
        // A stamp written here would block the offer once the bonus ends; the same call below must
        // open the panel at once.
        Assert.False(PlayerPrefs.HasKey(UIMonetizationManager.LAST_MOVE_SPEED_PPREF));
        PlayerMover.speedBonus = false;
        s.Offers.ShowMoveSpeedPanel();
        Assert.True(Shown(s.Offers.moveSpeedPanel));
        s.Scene.Tap(s.Offers.moveSpeedPanelButton!);
        Assert.False(Shown(s.Offers.moveSpeedPanel));
        Assert.Contains("ShowRewardedVideo Hunt_Movement_Speed", s.Ads.Calls);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 61.9 gives 01:01 and 0.4 gives 00:00. Time below zero reads
    /// as 00:00.
    /// </summary>
    [Theory]
    [InlineData(300f, "05:00")]
    [InlineData(61.9f, "01:01")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-3f, "00:00")]
    public void TheBonusCountdownReadsMinutesAndSeconds(float seconds, string text)
        => Assert.Equal(text, UIMonetizationManager.FormatRemainingBonusTime(seconds));

    [Fact]
    public void TheCountdownShowsUnderTheGoldWhileTheBonusRuns()
    {
        var s = AdScene.Start();
        // The start time is set before the flag, so the countdown runs from now. After 1.5 seconds
        // 298.5 of 300 are left, which is cut to 298 and reads 04:58.
        PlayerMover.speedBonusActivationTime = (float)s.Now;
        PlayerMover.speedBonus = true;
        s.Scene.Host.AdvanceSeconds(1.5);
        Assert.True(s.Offers.speedBonusTimerPanel!.ActiveSelf);
        Assert.Equal("04:58", s.Offers.speedBonusTimerText!.Value);
        PlayerMover.speedBonus = false;
        s.Scene.Host.Step();
        Assert.False(s.Offers.speedBonusTimerPanel.ActiveSelf);
    }
}
