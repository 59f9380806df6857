/*
 * Tests that a pickup gives its amount to the inventory once, only to the keeper, and then
 * disappears.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Collectibles;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Collectibles;

public class CollectibleTests : GameTest
{
    [Fact]
    public void TheKeeperTouchingAPickupGainsItsAmountOnceAndThePickupIsGone()
    {
        // The inventory reference is static and outlives a test. Clearing it makes the pickup find
        // the manager created here, which the last assertion confirms.
        Collectible.inventoryManager = null;
        var host = HeadlessHost.Empty();
        var inventory = new GameObject("Inventory").AddComponent<InventoryManager>();
        inventory.InitializeInventory();
        var pickup = new GameObject("Coin").AddComponent<Collectible>();
        pickup.resourceType = ResourceType.LION;
        pickup.ammount = 3;
        var stranger = new GameObject("Animal") { Layer = GameLayers.Animal }.AddComponent<TestBody>();
        var keeper = new GameObject("Keeper") { Layer = GameLayers.Player }.AddComponent<TestBody>();
        host.Step();

        // A body on the Animal layer must not collect anything.
        Triggers.Enter(pickup, stranger);
        Assert.Equal(0, inventory.GetResourceAmmount(ResourceType.LION));
        Triggers.Enter(pickup, keeper);
        // The second touch comes before the next frame, while the pickup may still exist; the
        // total must be 3, not 6.
        Triggers.Enter(pickup, keeper);
        host.Step();

        Assert.Equal(3, inventory.GetResourceAmmount(ResourceType.LION));
        Assert.False(pickup.IsAlive());
        Assert.Same(inventory, Collectible.inventoryManager);
    }
}
