using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Game.Scripts.Collectibles;

/// <summary>A pickup: the keeper touching it gains a fixed amount of one resource, and the pickup is gone.</summary>
public sealed class Collectible : Component
{
    [ResetPerRun]
    public static InventoryManager? inventoryManager;

    public ResourceType resourceType = ResourceType.GOLD;
    public int ammount;

    // Two keeper colliders can touch it in the same physics step, before its removal at the end of the frame.
    [NotCopied] private bool collected;

    protected override void Start()
    {
        if (!inventoryManager.IsAlive()) inventoryManager = FindFirstObjectByType<InventoryManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected || other.GameObject.Layer != GameLayers.Player) return;
        if (!inventoryManager.IsAlive()) inventoryManager = FindFirstObjectByType<InventoryManager>();
        collected = true;
        inventoryManager?.GainResource(ammount, resourceType);
        Destroy(GameObject);
    }
}
