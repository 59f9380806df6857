/*
 * Exercises GameManager through a one-enclosure zoo: start-up, offline earnings, focus changes,
 * trips to other scenes and developer keys. Most tests store a last-seen date through Stored,
 * start the zoo on a FakeClock, run frames until a condition holds, then read the enclosure,
 * inventory, popup and saved preferences. Time away is the clock's time minus LAST_DATE, so a test
 * controls earnings by that date and by advancing the clock. The sums rest on 12 animals making
 * one visit a second at 120 gold a visit, paid at a tenth after an absence and in full after a
 * trip inside the game.
 */
using System.Globalization;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Core;

public class GameManagerTests : GameTest
{
    private const string ElephantId = "EnclosELEPHANT0";

    private static ZooScene ElephantZoo() => new(new Plot("Elephant", 0, 0, PLATFORM_TYPE.ENCLOSURE, DefaultActive: true));

    /// <summary>
    /// Prepares the preferences an earlier run would have left. The date is stored as ticks in
    /// invariant culture, and secondsAway = 3600 puts it one hour before the clock's present time.
    /// Pass the same clock to Start, or the difference means nothing.
    /// </summary>
    private static MemoryPreferenceBackend Stored(FakeClock clock, double secondsAway, int animals = 12, int food = 2000, int gold = 0)
    {
        var data = new PreferenceData();
        data.Ints[ElephantId + "_NUMBER_OF_ANIMALS"] = animals;
        data.Ints[ElephantId + "_CURRENT_FOOD"] = food;
        data.Ints[ElephantId + "_GOLD"] = gold;
        data.Strings["LAST_DATE"] = (clock.Now - TimeSpan.FromSeconds(secondsAway)).Ticks.ToString(CultureInfo.InvariantCulture);
        var prefs = new MemoryPreferenceBackend();
        prefs.Save(data);
        return prefs;
    }

    [Fact]
    public void AFirstStartFillsTheLoadingBarEarnsNothingAndShowsNoPopup()
    {
        var zoo = ElephantZoo();
        var host = zoo.Start();

        host.RunUntil(() => zoo.Game.isReady, 5, "the zoo to be ready");
        host.RunUntil(() => LoadingScreenManager.loaded, 5, "the loading bar to fill");

        // The bar takes game time to fill, so both a jump straight to the end and a stalled bar
        // fall outside this range.
        Assert.InRange(host.Time.GameTime, 2.5, 4.0);
        Assert.Equal("Loading...100%", zoo.LoadingScreen!.CurrentText);
        Assert.False(zoo.LoadingScreen.GameObject.ActiveSelf);
        Assert.Equal(1, zoo.Hud.Fades);
        Assert.False(zoo.Hud.ShopButtonShown);
        // Extra frames give a late popup the chance to appear before the test says there was none.
        host.Step(10);
        Assert.True(zoo.Enclosures["Elephant"].offlineEarningsDone);
        Assert.Equal(0, zoo.Enclosures["Elephant"].offlineEarnings);
        Assert.Empty(zoo.Popup.Shown);
        Assert.Null(zoo.Game.welcomeBackOffer);
    }

    [Fact]
    public void AFreshStartPaysATenthOfTheTimeAwayAndOffersItWithAQuarterMore()
    {
        var clock = new FakeClock();
        var zoo = ElephantZoo();
        using var log = new LogRecorder();
        var host = zoo.Start(Stored(clock, 3600, gold: 500), clock);
        // Holds the clock still while frames run, so the time away stays at exactly 3600 s and the
        // gold can be compared exactly.
        host.ClockFollowsFrames = false;

        host.RunUntil(() => zoo.Popup.Shown.Count == 1, 10, "the welcome-back popup");

        // 12 animals, one visit a second, 3600 s at a tenth, 120 gold a visit.
        var enclos = zoo.Enclosures["Elephant"];
        // 3600 s at a tenth is 360 visits, and 360 × 120 = 43200. A quarter of that is 10800,
        // which makes the larger offer 54000.
        Assert.Equal((43200, 54000), (zoo.Popup.Shown[0].Offline, zoo.Popup.Shown[0].Bonus));
        Assert.Equal(500 + 43200, enclos.currentGold);
        // The 360 paid visits also use up food, 2 units each, so 720 is taken from the 2000
        // stored.
        Assert.Equal(2000 - 720, enclos.currentFoodCapacity);
        Assert.Contains(log.Entries, e => e.Message.Contains("43200") && e.Message.Contains("54000"));

        zoo.Popup.Shown[0].Claim(54000);
        Assert.Equal(54000, zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));
        // The offline gold waits in the enclosure until it is claimed. Claiming takes the 43200
        // out again, leaving the 500 that was there before, so the same gold can't be collected
        // twice.
        Assert.Equal(500, enclos.currentGold);
        Assert.Equal(500, host.Preferences.GetInt(ElephantId + "_GOLD"));
    }

    [Fact]
    public void TheWelcomeBackGoldIsPaidOnceAndNeverAboveTheOffer()
    {
        var clock = new FakeClock();
        var zoo = ElephantZoo();
        var host = zoo.Start(Stored(clock, 3600, gold: 500), clock);
        host.ClockFollowsFrames = false;
        host.RunUntil(() => zoo.Popup.Shown.Count == 1, 10, "the welcome-back popup");

        // The delegate is kept so that it can be called twice, as two quick taps would do.
        var claim = zoo.Popup.Shown[0].Claim;
        claim(int.MaxValue); // a popup asking for more than it offered gets the offer
        claim(54000);        // a second tap pays nothing more
        Assert.Equal(54000, zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));
        // Read from the backend's saved data, which shows that the payment was written out and not
        // just held in memory.
        Assert.Equal(54000, host.Backend.Saved.Ints["Inventory_GOLD"]);
        Assert.Equal(500, zoo.Enclosures["Elephant"].currentGold);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 3)]
    [InlineData(100, 25)]
    [InlineData(101, 26)]
    [InlineData(2147483647, 536870912)]
    public void TheWelcomeBackBonusIsAQuarterRoundedUp(int total, int bonus)
        => Assert.Equal(bonus, GameManager.ComputeWelcomeBackBonus(total));

    [Fact]
    public void TheTimeAwayIsSettledOnceSoARestartWithoutLeavingEarnsNothingMore()
    {
        var clock = new FakeClock();
        var zoo = ElephantZoo();
        var prefs = Stored(clock, 3600);
        var host = zoo.Start(prefs, clock);
        // The clock is left to follow the frames here, which is why the second run is checked
        // against small ranges and not exact sums.
        host.RunUntil(() => zoo.Popup.Shown.Count == 1, 10, "the welcome-back popup");
        host.Step(2);
        int gold = zoo.Enclosures["Elephant"].currentGold;

        // The process ends without a focus loss; a new run starts from what was flushed.
        var again = ElephantZoo();
        // The same backend serves both runs. Had the first not stored a new date when it settled
        // the hour, this run would pay 43200 again.
        var host2 = again.Start(prefs, clock);
        host2.RunUntil(() => again.Enclosures["Elephant"].offlineEarningsDone, 10, "offline earnings");

        Assert.InRange(again.Enclosures["Elephant"].offlineEarnings, 0, 10);
        Assert.InRange(again.Enclosures["Elephant"].currentGold, gold, gold + 10);
    }

    [Fact]
    public void LosingFocusSavesTheZooAndReturningPaysTheBackgroundTimeOnce()
    {
        var clock = new FakeClock();
        var zoo = ElephantZoo();
        // Zero seconds away means start-up pays nothing, so the 120 gold below comes from the
        // single GenerateGold call.
        var host = zoo.Start(Stored(clock, 0), clock);
        host.ClockFollowsFrames = false;
        host.RunUntil(() => zoo.Enclosures["Elephant"].offlineEarningsDone && zoo.Game.isReady, 10, "start-up");
        var enclos = zoo.Enclosures["Elephant"];
        enclos.GenerateGold();
        Assert.Equal(120, enclos.currentGold);

        host.Host.SetFocus(false);
        // Losing focus must save both the date and the gold, since the process may end in the
        // background.
        Assert.Equal(clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), host.Backend.Saved.Strings["LAST_DATE"]);
        Assert.Equal(120, host.Backend.Saved.Ints[ElephantId + "_GOLD"]);
        Assert.True(EnclosureTimeTools.enclosures!.ContainsKey(ElephantId));
        Assert.False(GameManager.wasPlayerConnected);

        clock.Advance(TimeSpan.FromSeconds(3600));
        host.Host.SetFocus(true);
        // The background hour is paid at the same tenth as a fresh start, on top of the 120
        // already held, but without a popup.
        Assert.Equal(120 + 43200, enclos.currentGold);

        // A second resume finds the time already settled and must add nothing.
        zoo.Game.ResumeApplication();
        Assert.Equal(120 + 43200, enclos.currentGold);
        Assert.Empty(zoo.Popup.Shown);
    }

    [Fact]
    public void ATripToABiomePaysTheZooAtFullRateWithoutPopupOrLoadingScreen()
    {
        var clock = new FakeClock();
        var zoo = ElephantZoo();
        var host = zoo.Start(Stored(clock, 0), clock);
        host.ClockFollowsFrames = false;
        host.RunUntil(() => LoadingScreenManager.loaded, 10, "the first loading screen");
        string leftAt = clock.Now.Ticks.ToString(CultureInfo.InvariantCulture);

        zoo.Game.LoadScene((int)SceneType.SAVANA);
        host.Step();
        Assert.True(GameManager.wasPlayerConnected);
        Assert.Equal(leftAt, host.Backend.Saved.Strings["LAST_DATE"]);

        clock.Advance(TimeSpan.FromSeconds(300));
        // Losing and regaining focus during the trip must not move the stored date. If it did, the
        // first 300 s would be lost to the zoo.
        host.Host.SetFocus(false);
        host.Host.SetFocus(true);
        Assert.Equal(leftAt, host.Preferences.GetString("LAST_DATE"));
        zoo.Game.LoadScene((int)SceneType.ZOO);
        // The clock moves on after LoadScene but before the step that performs the change, so
        // these 300 s still count as part of the trip.
        clock.Advance(TimeSpan.FromSeconds(300));
        host.Step();

        host.RunUntil(() => zoo.Game.isReady && zoo.Enclosures["Elephant"].offlineEarningsDone, 10, "the zoo again");
        host.Step(5);

        // Woken at the end of the trip: 600 s, full rate, one visit a second, 120 gold a visit.
        Assert.Equal(72000, zoo.Enclosures["Elephant"].offlineEarnings);
        Assert.Empty(zoo.Popup.Shown);
        Assert.True(zoo.LoadingScreen!.IsDestroyed);
        Assert.Equal(1, zoo.Hud.Fades);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    [InlineData("-5")]
    [InlineData("future")]
    public void AStoredDateThatCannotBeUsedCountsAsNoTimeAwayWithOneLogLine(string stored)
    {
        var host = Engine.Hosting.HeadlessHost.Empty();
        // Attribute arguments must be constants, so "future" is a marker that is replaced here by
        // a date five hours ahead of the clock. The other cases are text, a fraction, a number too
        // large for a long, and negative ticks.
        if (stored == "future") stored = (host.Clock.Now + TimeSpan.FromHours(5)).Ticks.ToString(CultureInfo.InvariantCulture);
        host.Preferences.SetString("LAST_DATE", stored);
        using var log = new LogRecorder();

        Assert.Equal(0f, GameManager.GetOfflineElapsedTime());
        // Asked twice on purpose: the answer stays 0, but the warning is logged once.
        Assert.Equal(0f, GameManager.GetOfflineElapsedTime());
        Assert.Equal(1, log.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void TheElapsedTimeIsTheSecondsSinceTheStoredDate()
    {
        var host = Engine.Hosting.HeadlessHost.Empty();
        // With no date stored, as on a first start, the time away is 0.
        Assert.Equal(0f, GameManager.GetOfflineElapsedTime());
        host.Preferences.SetString("LAST_DATE", (host.Clock.Now - TimeSpan.FromMinutes(90)).Ticks.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(5400f, GameManager.GetOfflineElapsedTime());
    }

    [Fact]
    public void DeveloperKeysGiveGoldAndOneAnimalOfEachKindButTheCow()
    {
        var zoo = ElephantZoo();
        var host = zoo.Start();
        host.RunUntil(() => zoo.Game.isReady, 5, "the zoo to be ready");

        // The keys are switched on before any is tapped. The checks below look at the combined
        // result of the four taps, so they don't show which key gave what.
        host.DeveloperKeys = true;
        host.TapKey(Key.G);
        host.TapKey(Key.W);
        host.TapKey(Key.T);
        host.TapKey(Key.K);

        Assert.Equal(1000000, zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));
        Assert.Equal(0, zoo.Inventory.GetResourceAmmount(ResourceType.COW));
        foreach (var kind in Enum.GetValues<ResourceType>().Where(k => k is not ResourceType.GOLD and not ResourceType.COW))
            Assert.Equal(1, zoo.Inventory.GetResourceAmmount(kind));
    }

    [Fact]
    public void UnlockAllAnimalsSetsEveryKindFlag()
    {
        var zoo = ElephantZoo();
        var host = zoo.Start();
        zoo.Game.UnlockAllAnimals();
        Assert.Equal(27, BiomeManager.GetNumberOfEnclosuresUnlocked());
        // Unlock flags are stored under the bare kind name, while held amounts use the
        // "Inventory_" prefix. GOLD is a ResourceType but no animal, so it must get no flag.
        Assert.False(host.Backend.Saved.Ints.ContainsKey("GOLD"));
    }
}
