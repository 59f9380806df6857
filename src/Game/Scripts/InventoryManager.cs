/*
 * Counts gold and animals in a dictionary per resource type and mirrors each count to PlayerPrefs
 * under a key made from the type's name. InitializeInventory has to run before any gain:
 * GainResource takes a missing count as 0 and would write over the stored amount. Gains and
 * consumptions then follow one path: work out the new count, keep it in memory, store and flush
 * it, and let the HUD read the result back from this object. The static methods need no instance,
 * but pictures are found only once InitializeInventory has filled the shared table.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts;

/// <summary>
/// Everything the player holds: gold and the caught animals waiting for an enclosure. Every change is
/// stored and flushed at once, the HUD is refreshed, and gold changes are reported.
/// </summary>
public sealed class InventoryManager : Component, IInventory
{
    public const string INVENTORY_PROPERTY_VALUE_PPREF = SavedKeys.InventoryPrefix;

    private static readonly ResourceType[] allTypes = Enum.GetValues<ResourceType>();
    /// <summary>
    /// Runs parallel to allTypes and must stay declared below it, since static fields are
    /// initialised in textual order.
    /// </summary>
    private static readonly string[] pprefKeys = allTypes.Select(t => INVENTORY_PROPERTY_VALUE_PPREF + t).ToArray();

    [ResetPerRun]
    public static InventoryManager? instance;
    [ResetPerRun(Fresh = true)]
    public static Dictionary<ResourceType, object?> animalSprites = new();

    /// <summary>The HUD to refresh after every change (scene reference).</summary>
    public IHud? uiManager;

    private Dictionary<ResourceType, int> resources = new();

    protected override void Awake() => instance = this;

    public void InitializeInventory()
    {
        resources = new Dictionary<ResourceType, int>();
        var sprites = new Dictionary<ResourceType, object?>();
        foreach (var type in allTypes)
        {
            int stored = PlayerPrefs.GetInt(GetPPrefKey(type), 0);
            // Gold can fail this test only by being negative, as its limit is int.MaxValue. A
            // stored -5 is read as 0, and the stored value itself stays until the next change
            // writes it.
            if (stored < 0 || stored > Limit(type))
            {
                int fitted = Math.Clamp(stored, 0, Limit(type));
                Log.Warning($"Stored amount of {type} was {stored}; reading it as {fitted}.");
                stored = fitted;
            }
            resources[type] = stored;
            if (type != ResourceType.GOLD) sprites[type] = GameAssets.Load(GameCatalogue.PicturePath(type));
        }
        // Swapped in only when complete, so a load that throws leaves the previous pictures in
        // place.
        animalSprites = sprites;
        RefreshHud();
    }

    public void GainResource(int ammount, ResourceType resourceType)
    {
        if (ammount < 0)
        {
            Log.Warning($"Ignored a gain of {ammount} {resourceType}.");
            return;
        }
        int current = resources.TryGetValue(resourceType, out var held) ? held : 0;
        int next;
        // Added as long because an int sum could wrap: 2147483600 gold plus 100 would turn
        // negative, pass as below the limit and be stored.
        if ((long)current + ammount > Limit(resourceType))
        {
            if (resourceType == ResourceType.GOLD) DesignEvents.Send(GAEvents.MAX_GOLD_REACHED);
            next = Limit(resourceType);
        }
        else next = current + ammount;
        resources[resourceType] = next;
        PlayerPrefs.SetInt(GetPPrefKey(resourceType), next);
        PlayerPrefs.Save();
        RefreshHud();
        // Reports the new total, not the amount gained.
        if (resourceType == ResourceType.GOLD) DesignEvents.Send(GAEvents.PLAYER_GOLD, next);
    }

    public void ConsumeResource(int ammount, ResourceType resourceType)
    {
        if (!resources.TryGetValue(resourceType, out var current)) return;
        if (ammount < 0)
        {
            Log.Warning($"Ignored a consumption of {ammount} {resourceType}.");
            return;
        }
        // Never goes below zero: consuming 5 of 3 leaves 0 and the caller is not told, so ask
        // CanAfford first.
        int next = current - Math.Min(ammount, current);
        resources[resourceType] = next;
        PlayerPrefs.SetInt(GetPPrefKey(resourceType), next);
        PlayerPrefs.Save();
        RefreshHud();
    }

    /// <summary>The most the inventory holds of a resource: gold to the int range, animals what play can reach.</summary>
    public static int Limit(ResourceType resourceType) => resourceType == ResourceType.GOLD ? int.MaxValue : SavedKeys.MaxAnimalsPerKind;

    public int GetResourceAmmount(ResourceType resourceType) => resources.TryGetValue(resourceType, out var v) ? v : 0;

    public bool CanAfford(int price, ResourceType resourceType)
    {
        if (!resources.TryGetValue(resourceType, out var current))
        {
            resources[resourceType] = 0;
            return false;
        }
        return current >= price;
    }

    public static string GetPPrefKey(ResourceType resourceType)
    {
        int index = (int)resourceType;
        // The ready-made key serves only when the enum value equals its position in allTypes; any
        // other value has its key built on the spot, in the same form.
        return index >= 0 && index < pprefKeys.Length && allTypes[index] == resourceType
            ? pprefKeys[index]
            : INVENTORY_PROPERTY_VALUE_PPREF + resourceType;
    }

    public static object? GetAnimalTypeSprite(ResourceType resourceType)
        => resourceType != ResourceType.GOLD && animalSprites.TryGetValue(resourceType, out var sprite) ? sprite : null;

    /// <summary>The kinds whose enclosures are unlocked, in declaration order; always holds <c>ELEPHANT</c>.</summary>
    public static List<ResourceType> GetAllUnlockedAnimalTypes()
    {
        var list = new List<ResourceType>();
        foreach (var type in allTypes)
        {
            if (type == ResourceType.GOLD) continue;
            if (type == ResourceType.ELEPHANT || KindUnlocks.IsUnlocked(type)) list.Add(type);
        }
        return list;
    }

    public static ResourceType GetRandomUnlockedAnimalType()
    {
        var list = GetAllUnlockedAnimalTypes();
        // ELEPHANT is in the list even when nothing is unlocked, so there is an element to pick.
        return list[GameRandom.Shared.Next(list.Count)];
    }

    private void RefreshHud()
    {
        // A destroyed HUD is still a non-null reference, which the null check below would let
        // through.
        if (uiManager is EngineObject hud && !hud.IsAlive()) return;
        uiManager?.UpdateFullResources(this);
    }
}
