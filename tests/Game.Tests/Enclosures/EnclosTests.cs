/*
 * Tests an elephant enclosure's food store, animals, income, offline earnings and upgrades, and
 * what it saves. Start writes the enclosure's keys and a last-seen date to a preference backend,
 * starts a zoo on a fake clock and waits until the offline earnings are settled, so each test
 * begins from a known state. Tests then call the Enclos directly, or advance the host where food
 * runs down with time. Results are read from the live object and from the saved data, and the last
 * test inspects each save made during a purchase.
 */
using System.Globalization;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Enclosures;

public class EnclosTests : GameTest
{
    /// <summary>
    /// Prefix of the enclosure's preference keys; one test checks it against GetUniqueId.
    /// </summary>
    private const string Id = "EnclosELEPHANT0";

    private sealed class Fixture
    {
        public required HeadlessHost Host;
        public required ZooScene Zoo;
        public Enclos Enclos => Zoo.Enclosures["Elephant"];
    }

    /// <summary>A ready zoo with one elephant enclosure whose stored values are given; the clock stands still.</summary>
    private static Fixture Start(double secondsAway = 0, params (string Suffix, int Value)[] stored)
    {
        // The same clock gives the stored date and drives the host, so the time away is exactly
        // secondsAway.
        var clock = new FakeClock();
        var data = new PreferenceData();
        // A name starting with an underscore gets the enclosure's prefix, so "_GOLD" becomes
        // "EnclosELEPHANT0_GOLD"; "Inventory_GOLD" is used as it stands.
        foreach (var (suffix, value) in stored) data.Ints[suffix.StartsWith('_') ? Id + suffix : suffix] = value;
        // Ticks are a 64-bit count, too large for an int preference, so they are stored as
        // culture-independent text.
        data.Strings["LAST_DATE"] = (clock.Now - TimeSpan.FromSeconds(secondsAway)).Ticks.ToString(CultureInfo.InvariantCulture);
        var prefs = new MemoryPreferenceBackend();
        prefs.Save(data);
        var zoo = new ZooScene(new Plot("Elephant", 0, 0, PLATFORM_TYPE.ENCLOSURE, DefaultActive: true))
        {
            ConfigureEnclosure = e =>
            {
                e.foodMesh = new GameObject("Food", e.Transform);
                e.outOfFoodSignSprite = new GameObject("OutOfFood", e.Transform);
                // Inactive and without a parent, so the template itself is not counted when a test
                // counts the models under the enclosure.
                var model = new GameObject("ElephantModel");
                model.SetActive(false);
                e.animalTemplate = model;
            },
        };
        var host = zoo.Start(prefs, clock);
        // Set before the wait, so the frames run until the zoo is ready do not add to the time
        // away.
        host.ClockFollowsFrames = false;
        host.RunUntil(() => zoo.Game.isReady && zoo.Enclosures["Elephant"].offlineEarningsDone, 10, "the zoo to start");
        return new Fixture { Host = host, Zoo = zoo };
    }

    /// <summary>
    /// The price follows from the number of upgrades already bought: 50 for the first, 32000000 for
    /// the twentieth. At 20 there is nothing left to buy and the answer is -1; a stored 35 is read
    /// as 20 and gives the same.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(4, 1000)]
    [InlineData(9, 45000)]
    [InlineData(14, 1000000)]
    [InlineData(19, 32000000)]
    [InlineData(20, -1)]
    [InlineData(35, -1)]
    public void TheNextCapacityUpgradeHasItsTablePriceAndNoneAfterTheTwentieth(int stored, int price)
    {
        var f = Start(0, ("_INCREASE_FOOD_UPGRADE_COUNT", stored));
        Assert.Equal(Math.Min(stored, 20), f.Enclos.increaseFoodUpgradeCount);
        Assert.Equal(price, f.Enclos.EstimateIncreaseFoodUpgradePrice());
    }

    [Fact]
    public void ACapacityUpgradeCostsItsPriceAndGrowsTheStoreUntilTheLastOne()
    {
        // Two upgrades remain, at 16000000 and 32000000, each adding 500 to the store: 11000 to
        // 12000. The third call must neither charge nor grow anything, although 52000000 gold is
        // left.
        var f = Start(0, ("Inventory_GOLD", 100000000), ("_INCREASE_FOOD_UPGRADE_COUNT", 18), ("_MAX_FOOD", 11000));
        f.Enclos.UpgradeMaxFoodCapacity();
        f.Enclos.UpgradeMaxFoodCapacity();
        f.Enclos.UpgradeMaxFoodCapacity();

        Assert.Equal(100000000 - 16000000 - 32000000, f.Zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));
        Assert.Equal(12000, f.Enclos.maxFoodCapacity);
        Assert.Equal(20, f.Host.Backend.Saved.Ints[Id + "_INCREASE_FOOD_UPGRADE_COUNT"]);
        Assert.Equal(12000, f.Host.Backend.Saved.Ints[Id + "_MAX_FOOD"]);
        Assert.Equal(-1, f.Enclos.EstimateIncreaseFoodUpgradePrice());
    }

    [Fact]
    public void TwelveAnimalsEarnTenTimesTheirIncomeForAtMostTenThousandSecondsAway()
    {
        // Twelve animals eat 12 a minute, so 2000 food lasts 2000 / 12 minutes, which is 10000 s:
        // half of the 20000 s away.
        var f = Start(20000, ("_NUMBER_OF_ANIMALS", 12), ("_CURRENT_FOOD", 2000));

        Assert.Equal(120, f.Enclos.currentIncomePerVisitor);
        Assert.Equal(12, f.Enclos.totalFoodConsumption);
        // One visit a second for 10000 s, at a tenth, 120 gold a visit; the store is then empty.
        Assert.Equal(120000, f.Enclos.offlineEarnings);
        Assert.Equal(0, f.Enclos.currentFoodCapacity);
        Assert.Equal(0, f.Host.Backend.Saved.Ints[Id + "_CURRENT_FOOD"]);
    }

    [Fact]
    public void AFullStoreOfTwoThousandLastsOneHundredSixtySixMinutesForTwelveAnimals()
    {
        var f = Start(0, ("_NUMBER_OF_ANIMALS", 12), ("_CURRENT_FOOD", 2000));
        // 2000 / 12 is 166.67, cut down to whole minutes.
        Assert.Equal(166, f.Enclos.GetRemainingFoodTime());
        Assert.Equal(1f, f.Enclos.GetFoodCapacityPercentage());
    }

    [Fact]
    public void FoodForSixHundredSecondsOfAnHourAwayEarnsForSixHundredSeconds()
    {
        // 120 food at 12 a minute lasts 10 minutes. That gives 600 visits at a tenth of 120 gold,
        // so 7200, added to the 30 already held.
        var f = Start(3600, ("_NUMBER_OF_ANIMALS", 12), ("_CURRENT_FOOD", 120), ("_GOLD", 30));

        Assert.Equal(7200, f.Enclos.offlineEarnings);
        Assert.Equal(30 + 7200, f.Enclos.currentGold);
        Assert.Equal(0, f.Enclos.currentFoodCapacity);
        Assert.True(f.Enclos.outOfFoodSignSprite!.ActiveSelf);
        // An empty store still leaves the food mesh at a height of 0.05, not zero.
        Assert.Equal(0.05f, f.Enclos.foodMesh!.Transform.LocalScale.Y);
    }

    [Fact]
    public void AnEnclosureWithoutAnimalsOrFoodEarnsNothing()
    {
        // Without animals nothing is eaten either, so the store is still at 2000 after 5000 s
        // away.
        var f = Start(5000, ("_CURRENT_FOOD", 2000));
        Assert.Equal(0, f.Enclos.offlineEarnings);
        Assert.Equal(0, f.Enclos.currentIncomePerVisitor);
        Assert.Equal(2000, f.Enclos.currentFoodCapacity);

        // The reverse case: there are animals, but with no food a visit pays nothing.
        var hungry = Start(0, ("_NUMBER_OF_ANIMALS", 5), ("_CURRENT_FOOD", 0));
        hungry.Enclos.GenerateGold();
        Assert.Equal(0, hungry.Enclos.currentGold);
    }

    [Fact]
    public void StoredValuesOutOfRangeAreClampedWhenRead()
    {
        // Negative values are raised to 0, the upgrade count is cut to 20 and the store size to
        // 12000, its size after the last upgrade.
        var f = Start(0, ("_NUMBER_OF_ANIMALS", -3), ("_CURRENT_FOOD", -50), ("_GOLD", -9), ("_INCREASE_FOOD_UPGRADE_COUNT", 99), ("_MAX_FOOD", 99999));
        Assert.Equal(0, f.Enclos.numberOfAnimals);
        Assert.Equal(0, f.Enclos.currentFoodCapacity);
        Assert.Equal(0, f.Enclos.currentGold);
        Assert.Equal(20, f.Enclos.increaseFoodUpgradeCount);
        Assert.Equal(12000, f.Enclos.maxFoodCapacity);

        // No store size is given here, so the starting size of 2000 is the limit for the stored
        // 5000.
        var overfull = Start(0, ("_CURRENT_FOOD", 5000));
        Assert.Equal(2000, overfull.Enclos.currentFoodCapacity);
    }

    [Fact]
    public void AnimalsComeFromTheInventoryAndEveryTenthSendsAnEvent()
    {
        // The first call takes the one elephant from the inventory and makes ten; the second finds
        // none and changes nothing. The later call with true needs no elephant in the inventory
        // and makes eleven. So there are two additions, two sounds and one event, sent at ten.
        var f = Start(0, ("_NUMBER_OF_ANIMALS", 9), ("Inventory_ELEPHANT", 1));
        f.Enclos.AddAnimal(false);
        f.Enclos.AddAnimal(false);
        Assert.Equal(10, f.Enclos.numberOfAnimals);
        Assert.Equal(0, f.Zoo.Inventory.GetResourceAmmount(ResourceType.ELEPHANT));

        f.Enclos.AddAnimal(true);
        Assert.Equal(11, f.Enclos.numberOfAnimals);
        Assert.Equal(110, f.Enclos.currentIncomePerVisitor);
        Assert.Equal(11, f.Host.Backend.Saved.Ints[Id + "_NUMBER_OF_ANIMALS"]);
        Assert.Equal(2, f.Host.Backend.Saved.Ints[Id + "_ADD_ANIMAL_UPGRADE_COUNT"]);
        Assert.Equal(new[] { "numberOfAnimals10_ELEPHANT" }, EventNames.Where(n => n.StartsWith("numberOf")));
        Assert.Equal(new[] { "Upgrade", "Upgrade" }, f.Zoo.Audio.Played);
    }

    /// <summary>
    /// The count after the addition decides: 19 becomes 20 and sends, 20 becomes 21 and does not,
    /// 99 becomes 100 and sends.
    /// </summary>
    [Theory]
    [InlineData(19, "numberOfAnimals20_ELEPHANT")]
    [InlineData(20, null)]
    [InlineData(99, "numberOfAnimals100_ELEPHANT")]
    public void TheAnimalCountEventIsSentWhenTheCountReachesAMultipleOfTen(int before, string? expected)
    {
        var f = Start(0, ("_NUMBER_OF_ANIMALS", before));
        f.Enclos.AddAnimal(true);
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, EventNames.Where(n => n.StartsWith("numberOf")));
    }

    [Fact]
    public void AnimalModelsAppearOnlyUpToThree()
    {
        var f = Start(0, ("_NUMBER_OF_ANIMALS", 2));
        // Matches by prefix, so a copy may carry a suffix after the template's name.
        int Models() => f.Enclos.Transform.Children.Count(c => c.Name.StartsWith("ElephantModel"));
        f.Host.Step();
        Assert.Equal(2, Models());

        // This makes four animals, one more than the number of models that may be shown.
        f.Enclos.AddAnimal(true);
        f.Enclos.AddAnimal(true);
        f.Host.Step();
        Assert.Equal(3, Models());
        Assert.Equal(3, f.Enclos.currentVisualAnimals);
    }

    [Fact]
    public void FoodRunsDownEveryMinuteAndAFreeFillRestartsTheWait()
    {
        // Ten animals eat 10 a minute, so 25 drops to 15 after 61 s. The fill comes 30 s into the
        // next minute: 45 s later nothing is gone, as the wait began again, and 61 s after the
        // fill the store is at 1990.
        var f = Start(0, ("_NUMBER_OF_ANIMALS", 10), ("_CURRENT_FOOD", 25));
        f.Host.AdvanceSeconds(61);
        Assert.Equal(15, f.Enclos.currentFoodCapacity);
        f.Host.AdvanceSeconds(30);
        f.Enclos.ForceFullFood();
        Assert.Equal(2000, f.Enclos.currentFoodCapacity);
        Assert.Equal(1f, f.Enclos.foodMesh!.Transform.LocalScale.Y);
        f.Host.AdvanceSeconds(45);
        Assert.Equal(2000, f.Enclos.currentFoodCapacity);
        f.Host.AdvanceSeconds(16);
        Assert.Equal(1990, f.Enclos.currentFoodCapacity);
        Assert.False(f.Enclos.outOfFoodSignSprite!.ActiveSelf);
    }

    [Fact]
    public void AnEmptyStoreStopsTheDecreaseAndShowsTheSign()
    {
        // The store goes 15, 5, 0: the second minute has only 5 left to take, and the result stops
        // at zero instead of -5.
        var f = Start(0, ("_NUMBER_OF_ANIMALS", 10), ("_CURRENT_FOOD", 15));
        f.Host.AdvanceSeconds(121);
        Assert.Equal(0, f.Enclos.currentFoodCapacity);
        // One more minute passes before the check, giving the decrease time to find the store
        // empty and end.
        f.Host.AdvanceSeconds(60);
        Assert.False(f.Enclos.IsFoodDecreaseRunning);
        f.Host.Step();
        Assert.True(f.Enclos.outOfFoodSignSprite!.ActiveSelf);
    }

    [Fact]
    public void TouchFillingAddsOnePercentUpToTheStoreSize()
    {
        var f = Start(0, ("_NUMBER_OF_ANIMALS", 1), ("_CURRENT_FOOD", 1990));
        // Without a feeder there is no mini-game: the store keeps running down as before.
        f.Enclos.StartFillingFood();
        Assert.True(f.Enclos.IsFoodDecreaseRunning);
        // One percent of 2000 is 20, and 1990 + 20 would be 2010, so the store is held at 2000.
        f.Enclos.AddFood();
        Assert.True(f.Enclos.IsFullOfFood());
        Assert.Equal(2000, f.Enclos.currentFoodCapacity);
        f.Enclos.EndFillingFood();
        Assert.True(f.Enclos.IsFoodDecreaseRunning);
        Assert.Equal(2000, f.Host.Preferences.GetInt(Id + "_CURRENT_FOOD"));
    }

    [Fact]
    public void GoldIsPaidPerVisitAndClaimedWithoutEverTakingMoreThanHeld()
    {
        // Three animals pay 30 a visit, so two visits give 60. The first claim takes 45, the
        // second just the 15 that are left, and the negative one moves nothing. One more visit,
        // claimed whole, brings the inventory to 90.
        var f = Start(0, ("_NUMBER_OF_ANIMALS", 3), ("_CURRENT_FOOD", 100));
        f.Enclos.GenerateGold();
        f.Enclos.GenerateGold();
        Assert.Equal(60, f.Enclos.currentGold);

        f.Enclos.ClaimGoldAmmount(45);
        f.Enclos.ClaimGoldAmmount(45);
        f.Enclos.ClaimGoldAmmount(-10);
        Assert.Equal(0, f.Enclos.currentGold);
        Assert.Equal(60, f.Zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));

        f.Enclos.GenerateGold();
        f.Enclos.ClaimGold();
        Assert.Equal(90, f.Zoo.Inventory.GetResourceAmmount(ResourceType.GOLD));
        Assert.Equal(0, f.Host.Preferences.GetInt(Id + "_GOLD"));
        Assert.Contains("CollectCash", f.Zoo.Audio.Played);
    }

    [Fact]
    public void GoldSaturatesAtTheIntRange()
    {
        // Adding 30 would pass the largest int by 23 and wrap to a negative number; the gold must
        // stop at 2147483647 instead.
        var f = Start(0, ("_NUMBER_OF_ANIMALS", 3), ("_CURRENT_FOOD", 100), ("_GOLD", 2147483640));
        f.Enclos.GenerateGold();
        Assert.Equal(2147483647, f.Enclos.currentGold);
    }

    [Fact]
    public void TheKeeperSteppingInIsHeld()
    {
        var f = Start();
        Triggers.Enter(f.Enclos, f.Zoo.KeeperBody);
        Assert.Equal(1, f.Zoo.Keeper.Locks);

        // A body that is not the keeper's must not lock the keeper, so the count stays at 1.
        var stranger = new GameObject("Visitor").AddComponent<TestBody>();
        Triggers.Enter(f.Enclos, stranger);
        Assert.Equal(1, f.Zoo.Keeper.Locks);
    }

    [Fact]
    public void TheWaypointIsThePlatformsChild()
    {
        var f = Start();
        Assert.Same(f.Zoo.Platforms["Elephant"].Transform.Find("Waypoint"), f.Enclos.waypoint);
        Assert.Equal(Id, f.Enclos.GetUniqueId());
    }

    /// <summary>
    /// A key that is absent from a save counts as 0, so the sums below also work for saves made
    /// before the key was first written.
    /// </summary>
    private static int Stored(PreferenceData saved, string key) => saved.Ints.TryGetValue(key, out var v) ? v : 0;

    /// <summary>Runs <paramref name="act"/> and returns every save it made: what a crash right after each would leave.</summary>
    private static List<PreferenceData> SavesDuring(Fixture f, Action act)
    {
        var saves = new List<PreferenceData>();
        // Attached only around the action, so the saves made while the zoo started are left out.
        // Removing works although saves.Add is written twice, because delegates with the same
        // target and method are equal.
        f.Host.Backend.SaveWritten += saves.Add;
        act();
        f.Host.Backend.SaveWritten -= saves.Add;
        // Assert.All passes on an empty list, so without this an action that saved nothing would
        // seem to keep the rule.
        Assert.NotEmpty(saves);
        return saves;
    }

    [Fact]
    public void ACrashAfterAnySaveOfAPurchaseNeverLosesOrDuplicatesGoldOrAnimals()
    {
        // The totals that each save must keep are 1000 + 500 = 1500 gold and 2 + 1 = 3 elephants,
        // wherever the parts are held.
        var f = Start(0, ("Inventory_GOLD", 1000), ("Inventory_ELEPHANT", 2), ("_NUMBER_OF_ANIMALS", 1),
            ("_CURRENT_FOOD", 100), ("_GOLD", 500));

        // Claiming moves gold; at no save is it in the enclosure and the inventory both.
        foreach (var claim in new Action[] { () => f.Enclos.ClaimGoldAmmount(200), f.Enclos.ClaimGold })
            Assert.All(SavesDuring(f, claim), s => Assert.Equal(1500, Stored(s, "Inventory_GOLD") + Stored(s, Id + "_GOLD")));

        // An animal leaves the inventory in the same save that puts it in the enclosure.
        Assert.All(SavesDuring(f, () => f.Enclos.AddAnimal(false)),
            s => Assert.Equal(3, Stored(s, "Inventory_ELEPHANT") + Stored(s, Id + "_NUMBER_OF_ANIMALS")));

        // A save that has taken the upgrade's price also holds the whole upgrade.
        Assert.All(SavesDuring(f, f.Enclos.UpgradeMaxFoodCapacity), s =>
        {
            // Both claims have run by now, so the inventory held all 1500 gold before the first
            // upgrade took its 50.
            Assert.Equal(1500 - 50, Stored(s, "Inventory_GOLD"));
            Assert.Equal(1, Stored(s, Id + "_INCREASE_FOOD_UPGRADE_COUNT"));
            Assert.Equal(f.Enclos.maxFoodCapacity, Stored(s, Id + "_MAX_FOOD"));
        });
    }
}
