/*
 * Checks how InventoryManager turns stored counts into held amounts and writes changes back. Most
 * tests seed a backend with Stored, pass it to Start, act on the inventory, and then compare the
 * amount in memory with the data the backend has saved. Events come from the lists kept by the
 * GameTest base class. The last two tests use static lookups, which depend on stored unlock flags
 * and on the pictures loaded during Start.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Core;

public class InventoryManagerTests : GameTest
{
    /// <summary>
    /// The HUD is assigned before InitializeInventory, so it is already in place when the stored
    /// counts are loaded.
    /// </summary>
    private static (HeadlessHost Host, InventoryManager Inventory, FakeHud Hud) Start(MemoryPreferenceBackend? prefs = null)
    {
        var host = HeadlessHost.ForScene(_ => { }, prefs);
        var go = new GameObject("Inventory");
        var hud = go.AddComponent<FakeHud>();
        var inventory = go.AddComponent<InventoryManager>();
        inventory.uiManager = hud;
        inventory.InitializeInventory();
        return (host, inventory, hud);
    }

    /// <summary>
    /// Writes the values through Save before any host exists, so the inventory meets them as the
    /// data of an earlier run. A repeated key keeps its last value.
    /// </summary>
    private static MemoryPreferenceBackend Stored(params (string Key, int Value)[] values)
    {
        var prefs = new MemoryPreferenceBackend();
        var data = new PreferenceData();
        foreach (var (k, v) in values) data.Ints[k] = v;
        prefs.Save(data);
        return prefs;
    }

    /// <summary>
    /// A plain int sum of 2147483647 + 1 would wrap to a negative count, so the gain has to stop at
    /// the top. The third row lands exactly on the maximum, 0 + 2147483647, and must not count as
    /// capped.
    /// </summary>
    [Theory]
    [InlineData(2147483647, 1, 2147483647, true)]
    [InlineData(2147483640, 5, 2147483645, false)]
    [InlineData(0, 2147483647, 2147483647, false)]
    public void GoldGainsSaturateAtTheIntRange(int held, int gain, int expected, bool capped)
    {
        var (host, inventory, hud) = Start(Stored(("Inventory_GOLD", held)));
        // Taken after Start, so refreshes made while loading do not count towards the one expected
        // from the gain.
        int refreshes = hud.Refreshes;

        inventory.GainResource(gain, ResourceType.GOLD);

        Assert.Equal(expected, inventory.GetResourceAmmount(ResourceType.GOLD));
        Assert.Equal(expected, host.Backend.Saved.Ints["Inventory_GOLD"]);
        Assert.Equal(refreshes + 1, hud.Refreshes);
        Assert.Equal(capped, EventNames.Contains("MAX_GOLD_REACHED"));
        // The gold total must be the last event, so a cap event comes before it. As floats the
        // large totals round to 2147483648, so the exact numbers rest on the int checks above.
        Assert.Equal(("PLAYER_GOLD", (float?)expected), Events[^1]);
    }

    [Fact]
    public void AnimalsAreStoredWithoutAGoldEventAndHeldUpToWhatPlayCanReach()
    {
        // The oversized stored count is already cut down on loading, before any gain is made.
        var (host, inventory, _) = Start(Stored(("Inventory_LION", 2147483647)));
        Assert.Equal(SavedKeys.MaxAnimalsPerKind, inventory.GetResourceAmmount(ResourceType.LION));
        inventory.GainResource(1, ResourceType.POLARBEAR);
        inventory.GainResource(3, ResourceType.LION);

        Assert.Equal(1, host.Backend.Saved.Ints["Inventory_POLARBEAR"]);
        Assert.Equal(SavedKeys.MaxAnimalsPerKind, inventory.GetResourceAmmount(ResourceType.LION));
        Assert.Equal(SavedKeys.MaxAnimalsPerKind, host.Backend.Saved.Ints["Inventory_LION"]);
        Assert.Empty(EventNames);
    }

    [Fact]
    public void ConsumingMoreThanHeldEmptiesAndNegativeAmountsChangeNothing()
    {
        // Spending 10 out of 3 must stop at 0, not reach -7, both in memory and in the saved data.
        var (host, inventory, _) = Start(Stored(("Inventory_GOLD", 3)));
        inventory.ConsumeResource(10, ResourceType.GOLD);
        Assert.Equal(0, inventory.GetResourceAmmount(ResourceType.GOLD));
        Assert.Equal(0, host.Backend.Saved.Ints["Inventory_GOLD"]);

        inventory.GainResource(-5, ResourceType.GOLD);
        inventory.ConsumeResource(-5, ResourceType.GOLD);
        Assert.Equal(0, inventory.GetResourceAmmount(ResourceType.GOLD));
    }

    [Fact]
    public void NegativeStoredCountsReadAsZero()
    {
        // Gold and an animal kind are both seeded, as each must be raised to zero on loading.
        var (_, inventory, _) = Start(Stored(("Inventory_GOLD", -40), ("Inventory_TIGER", -1)));
        Assert.Equal(0, inventory.GetResourceAmmount(ResourceType.GOLD));
        Assert.Equal(0, inventory.GetResourceAmmount(ResourceType.TIGER));
    }

    [Fact]
    public void CanAffordOnAnUntouchedKindAnswersFalseWithoutWriting()
    {
        var (host, inventory, _) = Start();
        // An entry that was never loaded or gained, as after an inventory built without loading.
        var fresh = new GameObject("Other").AddComponent<InventoryManager>();
        // Counted after both inventories exist, so a save made by CanAfford itself would show.
        int saves = host.Backend.SaveCount;

        Assert.False(fresh.CanAfford(1, ResourceType.LION));
        // A price of zero is affordable even without an entry, because nothing held still covers
        // nothing.
        Assert.True(fresh.CanAfford(0, ResourceType.LION));
        Assert.False(host.Preferences.HasKey("Inventory_LION"));
        Assert.Equal(saves, host.Backend.SaveCount);

        fresh.ConsumeResource(1, ResourceType.FOX);
        Assert.False(host.Preferences.HasKey("Inventory_FOX"));
        Assert.True(inventory.CanAfford(0, ResourceType.GOLD));
    }

    [Fact]
    public void UnlockedKindsAreTheElephantAndEveryFlaggedKind()
    {
        var (host, _, _) = Start();
        Assert.Equal(new[] { ResourceType.ELEPHANT }, InventoryManager.GetAllUnlockedAnimalTypes());

        host.Preferences.SetInt("LION", 1);
        // A stored flag of 0 counts the same as no flag, so PANDA stays out of the list.
        host.Preferences.SetInt("PANDA", 0);
        Assert.Equal(new[] { ResourceType.ELEPHANT, ResourceType.LION }, InventoryManager.GetAllUnlockedAnimalTypes());
        Assert.Contains(InventoryManager.GetRandomUnlockedAnimalType(), new[] { ResourceType.ELEPHANT, ResourceType.LION });
    }

    [Fact]
    public void KindPicturesAreLoadedByLowerCaseName()
    {
        var paths = new List<string>();
        // Must be replaced before Start, which triggers the loading. Returning the path as the
        // picture lets the checks below read which path each kind was given.
        GameAssets.Loader = path => { paths.Add(path); return path; };
        Start();

        Assert.Equal(27, paths.Count);
        Assert.Equal("AnimalSprites/polarbear", InventoryManager.GetAnimalTypeSprite(ResourceType.POLARBEAR));
        Assert.Null(InventoryManager.GetAnimalTypeSprite(ResourceType.GOLD));
    }
}
