/*
 * Checks what becomes of saved preferences when they are read back through SavedKeys. One path
 * builds a small JSON file in memory, parses it against SavedKeys.Schema and compares the value
 * and the list of changes. A second asks the schema directly, with random values drawn from the
 * rows of SavedKeys.Table. The last tests start a real zoo from extreme stored data, once through
 * the file backend and once around it, to see that both the parser and the running game keep to
 * the limits.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.Shop;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;

namespace Rerodazuvev.Game.Tests.Saves;

public class SavedKeysTests : GameTest
{
    /// <summary>
    /// Takes the bare members of each section, without their outer braces. Read("\"SOUND\": 7")
    /// parses {"Ints": {"SOUND": 7}, "Strings": {"Other": "kept"}}, so a value can be passed as raw
    /// JSON of any kind, even a malformed type for its key.
    /// </summary>
    private static PreferenceFileContent Read(string ints, string strings = "\"Other\": \"kept\"")
        => PreferenceFileFormat.Parse(Encoding.UTF8.GetBytes($"{{\"Ints\": {{{ints}}}, \"Strings\": {{{strings}}}}}"), SavedKeys.Schema);

    /// <summary>
    /// Midnight of the last day is still below DateTime.MaxValue.Ticks, so the schema keeps it
    /// unchanged although it lies far in the future. That makes it a legal timestamp which only the
    /// game's own cooldown arithmetic can bring back to a sensible wait.
    /// </summary>
    private static readonly string LastDay = new DateTime(9999, 12, 31).Ticks.ToString(CultureInfo.InvariantCulture);

    // The stored key, the value as the file holds it (in the int section unless it says Strings), what the game reads,
    // and whether that is a change (the file as it was is then kept aside).
    public static TheoryData<string, string, object?, bool> Cases => new()
    {
        { "Inventory_GOLD", "5000000", 5000000, false },
        { "Inventory_GOLD", "\"5000000\"", 5000000, true },
        { "Inventory_GOLD", "5000000.5", 5000000, true },
        { "Inventory_GOLD", "1.0", 1, true },
        { "Inventory_GOLD", "99999999999", int.MaxValue, true },
        { "Inventory_GOLD", "1e400", int.MaxValue, true },
        { "Inventory_GOLD", "2147483648", int.MaxValue, true },
        { "Inventory_GOLD", "9223372036854775807", int.MaxValue, true },
        { "Inventory_GOLD", "-9223372036854775808", 0, true },
        { "Inventory_GOLD", "\"lots\"", null, true },
        { "Inventory_GOLD", "[1]", null, true },
        { "Inventory_LION", "2147483647", SavedKeys.MaxAnimalsPerKind, true },
        { "Boat1682_MAX_VISITOR", "2147483647", SavedKeys.MaxVisitors, true },
        { "Boat1682_MAX_VISITOR_UPGRADES_COUNT", "20000", SavedKeys.BoatCapacityUpgrades, true },
        { "Boat1682_VISITOR_SPEED", "5", SavedKeys.MinVisitorSpeed, true },
        { "EnclosLION321_CURRENT_FOOD", "-3", 0, true },
        { "EnclosLION321_GOLD", "700", 700, false },
        { "Platform_1_2321", "-1", SavedKeys.PlotBought, false },
        { "Platform_1_2321", "-5", 0, true },
        { "SHOPITEM_Cap", "1.0", 1, true },
        { "SHOPITEM_Cap", "\"yes\"", 1, true },
        { "SOUND", "false", 0, true },
        { "SOUND", "7", 1, true },
        { "ONBOARDING_DONE", "1", 1, false },
        { "Strings:GDPR_CONSENT", "\"CONSENT\"", "CONSENT", false },
        { "Strings:GDPR_CONSENT", "\"consent\"", "CONSENT", true },
        { "Strings:GDPR_CONSENT", "5", null, true },
        { "Strings:GDPR_CONSENT", "\"maybe\"", null, true },
        { "Strings:LAST_MONEY_COLLECT", $"\"{LastDay}\"", LastDay, false },
        { "Strings:LAST_DATE", "638400000000000000", "638400000000000000", true },
        { "Strings:LAST_DATE", "\"99999999999999999999\"", DateTime.MaxValue.Ticks.ToString(CultureInfo.InvariantCulture), true },
        { "Strings:LAST_DATE", "\"tomorrow\"", null, true },
        { "Strings:SELECTED_PLAYER_SKIN", $"\"{new string('x', 5000)}\"", null, true },
        { "Strings:SELECTED_PLAYER_SKIN", "\"\"", "", false },
        { "SomethingNew", "12", 12, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachStoredValueIsKeptConvertedClampedOrDroppedAsItsRowSays(string key, string json, object? read, bool changed)
    {
        // The "Strings:" mark belongs to the row, not to the stored key; it picks the section and
        // is stripped before the file is built.
        bool inStrings = key.StartsWith("Strings:", StringComparison.Ordinal);
        key = key.Replace("Strings:", "");
        var content = inStrings ? Read("\"Gold\": 1", $"\"{key}\": {json}") : Read($"\"{key}\": {json}");

        // One bad value must not condemn the file: even a row whose value is dropped still reads
        // as game data.
        Assert.Equal(PreferenceFileVerdict.GameData, content.Verdict);
        // A dropped value is in neither section, so the lookup ends in null, which is what such
        // rows expect. An int and its text do not compare equal, so a number left as text would
        // fail here.
        object? actual = content.Data.Ints.TryGetValue(key, out int number) ? number : content.Data.Strings.GetValueOrDefault(key);
        Assert.Equal(read, actual);
        Assert.Equal(changed, content.Changes.Any(c => c.Key == key));
    }

    /// <summary>
    /// Picks a row of the table, makes a key that belongs to it, then a value inside that row's own
    /// limits, so rows added to the table are covered without touching this test.
    /// </summary>
    private static readonly Gen<(string Key, StoredValue Value)> anyValueInItsRow =
        Gen.Int[0, SavedKeys.Table.Count - 1].SelectMany(i =>
        {
            var row = SavedKeys.Table[i];
            // An exact row's prefix is the whole key; a family's key needs something between
            // prefix and suffix, here "Thing".
            string key = row.Exact ? row.Prefix : row.Prefix + "Thing" + row.Suffix;
            // Both ends of each range can be drawn, and a name may be empty. Types not named here
            // are generated as tick counts up to DateTime.MaxValue.
            return row.Type switch
            {
                SavedType.Number or SavedType.Flag => Gen.Long[row.Min, row.Max].Select(v => (key, new StoredValue(key, StoredSection.Ints, StoredKind.Number, v.ToString(CultureInfo.InvariantCulture)))),
                SavedType.Choice => Gen.OneOf(row.Values!.ToArray()).Select(v => (key, new StoredValue(key, StoredSection.Strings, StoredKind.Text, v))),
                SavedType.Name => Gen.String[0, row.MaxLength].Select(v => (key, new StoredValue(key, StoredSection.Strings, StoredKind.Text, v))),
                _ => Gen.Long[0, DateTime.MaxValue.Ticks].Select(v => (key, new StoredValue(key, StoredSection.Strings, StoredKind.Text, v.ToString(CultureInfo.InvariantCulture)))),
            };
        });

    [Fact]
    public void AnyValueThePlayCanStoreIsReadBackUnchanged()
    {
        anyValueInItsRow.Sample(pair =>
        {
            var check = SavedKeys.Schema.Check(pair.Value);
            Assert.Equal(StoredValueOutcome.Kept, check.Outcome);
            // The check answers with either text or an int, so the int is written out again in the
            // same culture as the generated text before comparing.
            Assert.Equal(pair.Value.Text, check.IsText ? check.Text : check.Int.ToString(CultureInfo.InvariantCulture));
        }, iter: 2000);
    }

    /// <summary>
    /// Guards keys that share a beginning: "Boat1682_MAX_VISITOR_UPGRADES_COUNT" must find the
    /// counter's row and not the one for "Boat1682_MAX_VISITOR". A bare family prefix such as
    /// "Enclos" finds no row.
    /// </summary>
    [Fact]
    public void EveryKeyFindsItsOwnRowAndFamiliesDoNotSwallowOneAnother()
    {
        Assert.Equal(SavedType.Number, SavedKeys.Find("Inventory_GOLD")!.Type);
        Assert.Equal(int.MaxValue, SavedKeys.Find("Inventory_GOLD")!.Max);
        Assert.Equal(SavedKeys.EnclosureGold, SavedKeys.Find("EnclosLION321_GOLD")!.Suffix);
        Assert.Equal(SavedKeys.BoatCapacityUpgradeCount, SavedKeys.Find("Boat1682_MAX_VISITOR_UPGRADES_COUNT")!.Suffix);
        Assert.Equal(SavedKeys.BoatMaxVisitors, SavedKeys.Find("Boat1682_MAX_VISITOR")!.Suffix);
        Assert.Equal(SavedKeys.BoatSpeedUpgradeCount, SavedKeys.Find("Boat1682_VISITOR_SPEED_UPGRADES_COUNT")!.Suffix);
        Assert.Equal(SavedType.Flag, SavedKeys.Find("LION")!.Type);
        Assert.Null(SavedKeys.Find("Enclos"));
        Assert.Equal(SavedKeys.Table.Count, SavedKeys.Table.Select(r => r.Pattern).Distinct().Count());
    }

    /// <summary>
    /// Each price buys one upgrade, so the highest count worth storing is the length of the price
    /// array. If a boat capacity price were added without raising its limit, a fully upgraded save
    /// would be cut back on loading.
    /// </summary>
    [Fact]
    public void TheLimitsAreThePriceTablesOfTheGame()
    {
        Assert.Equal(SavedKeys.BoatCapacityUpgrades, Boat.MAX_VISITOR_NUMBER_PRICES.Length);
        Assert.Equal(SavedKeys.VisitorSpeedUpgrades, Boat.VISITOR_SPEED_PRICES.Length);
        Assert.Equal(SavedKeys.FoodUpgrades, Scripts.Enclosures.Enclos.INCREASE_MAX_FOOD_UPGRADE_PRICES.Length);
    }

    [Fact]
    public void AHostileFileStartsTheRealZooWithTheGoldItMeantAFullBoatAndCooldownsOfOneDelay()
    {
        // This first run serves only to learn the boat's id, which the keys in the file must carry
        // for the second run's boat to find them.
        string boat = new ZooRun().Initialised().Host.World.FindObjectOfType<Boat>()!.GetUniqueId();
        var dir = Directory.CreateTempSubdirectory("prefs-").FullName;
        try
        {
            var file = Path.Combine(dir, "prefs.json");
            File.WriteAllText(file, $$$"""
                {"Ints": {"{{{boat}}}_MAX_VISITOR": 2147483647, "{{{boat}}}_MAX_VISITOR_UPGRADES_COUNT": 2147483647, "ONBOARDING_DONE": 1.0},
                 "Strings": {"Inventory_GOLD": "5000000", "LAST_MONEY_COLLECT": "{{{LastDay}}}", "LAST_FEEDERS_FILLING": "{{{LastDay}}}", "GDPR_CONSENT": "CONSENT"}}
                """);
            // The recorder has to be listening before Load, which reports all its repairs in a
            // single line that also names the copy set aside.
            using var log = new Engine.Logging.LogRecorder();
            var loaded = new FilePreferenceBackend(file, schema: SavedKeys.Schema).Load();
            var line = Assert.Single(log.Entries).Message;
            Assert.Contains("Inventory_GOLD", line);
            Assert.Contains(Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*")), line);

            var memory = new MemoryPreferenceBackend();
            memory.Save(loaded);
            var zoo = new ZooRun(memory).Initialised();
            zoo.Host.AdvanceSeconds(2);
            var started = zoo.Host.World.FindObjectOfType<Boat>()!;
            Assert.Equal(SavedKeys.MaxVisitors, started.maxVisitorNumber);
            // With the upgrade count cut to the length of the price table no price is left, which
            // the boat reports as -1.
            Assert.Equal(-1, started.EstimateMaxNumberOfVisitorUpgradePrice());
            Assert.Equal(5000000, InventoryManager.instance!.GetResourceAmmount(ResourceType.GOLD));
            // Taken literally, a collection in the year 9999 would block the button for millennia;
            // the wait must be one full delay instead. The lower bound leaves 0.01 hours, 36
            // seconds, for the time the test itself takes.
            Assert.InRange(MainShop.GetRemainingTime(MainShop.LAST_MONEY_COLLECT_PPREF, TimeSpan.FromHours(4)).TotalHours, 3.99, 4.0);
            Assert.InRange(MainShop.GetRemainingTime(MainShop.LAST_FEEDERS_FILLING_PPREF, TimeSpan.FromHours(4)).TotalHours, 3.99, 4.0);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void AStoredVisitorLimitPastEveryUpgradeNeverMakesTheStartPlaceMoreThanAFullBoat()
    {
        string boat = new ZooRun().Initialised().Host.World.FindObjectOfType<Boat>()!.GetUniqueId();
        var memory = new MemoryPreferenceBackend();
        memory.Saved.Ints[boat + SavedKeys.BoatMaxVisitors] = int.MaxValue; // not through the file's checks
        var zoo = new ZooRun(memory).Initialised();
        zoo.Host.AdvanceSeconds(2);
        Assert.Equal(SavedKeys.MaxVisitors, zoo.Host.World.FindObjectOfType<Boat>()!.maxVisitorNumber);
        // Inactive visitors count too, since the start may create them hidden. The lower bound
        // proves that visitors were placed at all, so an empty zoo cannot pass.
        Assert.InRange(zoo.Host.World.FindObjectsOfType<Scripts.AI.Visitor>(includeInactive: true).Count(), 1, SavedKeys.MaxVisitors + SavedKeys.BoatSeats);
    }
}
