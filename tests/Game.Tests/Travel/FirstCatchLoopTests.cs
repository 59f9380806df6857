using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Hunting;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Travel;

/// <summary>
/// The game's first loop from a fresh start, through the real scenes and the player's input: the zoo's
/// helicopter to the savanna, a wild elephant darted and caught, the flight home, and the elephant put into
/// its enclosure from the enclosure panel.
/// </summary>
public class FirstCatchLoopTests : GameTest
{
    [Fact]
    public void AFreshZooFliesToTheSavannaCatchesAnElephantAndBringsItHomeIntoItsEnclosure()
    {
        var prefs = new MemoryPreferenceBackend();
        var run = new TravelRun(0, prefs);
        Assert.Equal(0, run.Inventory.GetResourceAmmount(ResourceType.ELEPHANT));

        // Walk off the plaza and onto the pad: the helicopter's trigger opens the travel panel.
        run.Host.HoldKey(Key.Down);
        run.Host.RunUntil(() => run.Keeper.Transform.Position.Z < -20.6f, 3, "the keeper to reach the plaza");
        run.Host.ReleaseKey(Key.Down);
        run.Host.HoldKey(Key.Left);
        run.Host.RunUntil(() => run.Panel.GameObject.ActiveSelf, 4, "the keeper to walk into the helicopter");
        run.Host.ReleaseKey(Key.Left);
        run.Host.RunUntil(() => run.Panel.initialized, 2, "the panel to fill");
        Assert.True(run.Panel.savanaButton!.Interactable, "the savanna is open from the start: its elephants have a home");
        run.Tap(run.Panel.savanaButton);
        run.ArriveIn(1);

        // The savanna fills with elephants, the only kind with an open enclosure.
        run.Host.RunUntil(() => run.World.FindObjectOfType<AnimalSpawnManager>() is { isReady: true }, 3, "the animals to be placed");
        var elephants = run.World.FindObjectsOfType<AIAnimal>().ToList();
        Assert.Equal(8, elephants.Count);
        Assert.All(elephants, e => Assert.Equal(ResourceType.ELEPHANT, e.animalType));

        // Come within the hunting zone of one, outside its flight range, and tap it.
        var hunting = run.World.FindObjectOfType<PlayerHuntingManager>()!;
        var keeper = run.Keeper.Transform;
        var elephant = elephants.OrderBy(e => Vector3.Distance(e.Transform.Position, keeper.Position)).First();
        var toKeeper = keeper.Position - elephant.Transform.Position;
        toKeeper.Y = 0f;
        keeper.Position = (elephant.Transform.Position + Vector3.Normalize(toKeeper) * 6.5f) with { Y = keeper.Position.Y };
        run.Host.RunUntil(() => hunting.targetableAnimals.Contains(elephant.Transform), 2, "the elephant to be a target");
        run.Host.Tap(ScreenPointOf(elephant));
        Assert.Equal(GamePhase.HUNTING, run.Keeper.GetGamePhase());

        // A release without a drag shoots where the scope looks: the elephant sleeps and the hunt ends.
        run.Host.AdvanceSeconds(4);
        run.Host.Click(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        run.Host.RunUntil(() => run.Keeper.GetGamePhase() == GamePhase.NORMAL, 10, "the hunt to end");
        Assert.True(elephant.isStunned);

        // Walk into the sleeping elephant: it is caught, stored at once, and its icon flies to the counter.
        keeper.Position = (elephant.Transform.Position + Vector3.Normalize(toKeeper) * 1.2f) with { Y = keeper.Position.Y };
        run.Host.RunUntil(() => elephant.isCaught, 3, "the keeper to catch the sleeping elephant");
        var flight = run.World.FindObjectOfType<UIAnimalCollect>()!;
        run.Host.RunUntil(() => flight.IsFlying, 3, "the caught elephant's icon to fly");
        run.Host.RunUntil(() => !flight.IsFlying, 3, "the icon to land");
        Assert.Equal(1, run.Inventory.GetResourceAmmount(ResourceType.ELEPHANT));
        Assert.Equal(1, prefs.Saved.Ints["Inventory_ELEPHANT"]);

        // Home by the savanna's helicopter.
        run.PutKeeperBesideHelicopter();
        run.Host.RunUntil(() => run.Panel.GameObject.ActiveSelf && run.Panel.initialized, 3, "the savanna's travel panel");
        run.Tap(run.Panel.zooButton!);
        run.ArriveIn(0);
        Assert.Equal(1, run.Inventory.GetResourceAmmount(ResourceType.ELEPHANT));

        // Into the elephant enclosure: its panel opens and "ADD ANIMAL" moves the elephant in.
        var enclosure = run.World.FindObjectsOfType<Enclos>().Single(e => e.animalType == ResourceType.ELEPHANT);
        Assert.Equal(0, enclosure.numberOfAnimals);
        var gate = enclosure.GetComponents<Collider>().First(c => c.IsTrigger).Bounds.Center;
        run.Keeper.Transform.Position = gate with { Y = run.Keeper.Transform.Position.Y };
        var panel = run.World.FindObjectOfType<UIEnclosManager>(includeInactive: true)!;
        run.Host.RunUntil(() => panel.GameObject.ActiveInHierarchy, 2, "the enclosure panel to open");
        run.Host.Step(2);
        run.Tap(panel.addAnimalButton!);
        run.Host.Step(2);
        Assert.Equal(1, enclosure.numberOfAnimals);
        Assert.Equal(0, run.Inventory.GetResourceAmmount(ResourceType.ELEPHANT));
    }

    private static Vector2 ScreenPointOf(AIAnimal animal)
    {
        var p = Camera.Main!.WorldToScreenPoint(animal.Transform.Position + new Vector3(0, 0.8f, 0));
        return new Vector2(p.X, p.Y);
    }
}
