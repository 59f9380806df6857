/*
 * Flies between the real scenes through TravelRun and checks what must outlast a scene change,
 * then inspects each biome scene by itself. The round trip drives the keeper by keys and position,
 * waits for the panel to fill before tapping a destination, and waits in ArriveIn until the next
 * scene is ready. TravelRun looks up the inventory, keeper and panel in the current world at each
 * access, so the same expression reads the new scene's objects after a flight. The preference
 * backend and the analytics names belong to the whole run.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Biomes;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Content.Travel;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Travel;

public class TravelLoopTests : GameTest
{
    [Fact]
    public void TheKeeperWalksIntoTheZoosHelicopterFliesToTheSavannaAndBackAndKeepsWhatItHolds()
    {
        // Kept in a variable so that StoredInt can read what the game writes while it runs.
        var prefs = TestPreferences.WithTutorialDone();
        var run = new TravelRun(0, prefs);
        run.Inventory.GainResource(500, ResourceType.GOLD);
        run.Inventory.GainResource(2, ResourceType.ELEPHANT);

        // Off the plaza's north edge, then west onto the pad: the helicopter's trigger opens the panel.
        run.Host.HoldKey(Key.Down);
        run.Host.RunUntil(() => run.Keeper.Transform.Position.Z < -20.6f, 3, "the keeper to reach the plaza");
        run.Host.ReleaseKey(Key.Down);
        run.Host.HoldKey(Key.Left);
        run.Host.RunUntil(() => run.Panel.GameObject.ActiveSelf, 4, "the keeper to walk into the helicopter");
        run.Host.ReleaseKey(Key.Left);
        // Checked before the panel has filled, so the lock has to come with the opening itself.
        Assert.Equal(GamePhase.LOCKED, run.Keeper.GetGamePhase());
        run.Host.RunUntil(() => run.Panel.initialized, 2, "the panel to fill");
        run.Tap(run.Panel.savanaButton!);
        run.ArriveIn(1);

        // A catch in the wild is stored at once: a game closed here has it on the next start.
        run.Inventory.GainResource(1, ResourceType.ELEPHANT);
        run.Host.Step();
        // Two elephants from the zoo plus the one gained here make three; the gold gained before
        // the flight must be in the store as well.
        Assert.Equal(3, StoredInt(prefs, "Inventory_ELEPHANT"));
        Assert.Equal(500, StoredInt(prefs, "Inventory_GOLD"));

        run.PutKeeperBesideHelicopter();
        run.Host.RunUntil(() => run.Panel.GameObject.ActiveSelf, 2, "the keeper to enter the savanna's helicopter");
        run.Host.RunUntil(() => run.Panel.initialized, 2, "the panel to fill");
        // The savanna does not offer itself as a destination.
        Assert.False(run.Panel.savanaButton!.GameObject.ActiveSelf);
        // Added only once the panel has filled, so the list holds just what the tap on the zoo
        // button causes.
        var tutorial = run.AddTutorial();
        run.Tap(run.Panel.zooButton!);
        Assert.Equal(new[] { "CompleteTravelToZoo" }, tutorial.Calls);
        run.ArriveIn(0);

        // Read from the zoo's own inventory manager after the reload, so the amounts must have
        // come across with the flight.
        Assert.Equal(3, run.Inventory.GetResourceAmmount(ResourceType.ELEPHANT));
        Assert.Equal(500, run.Inventory.GetResourceAmmount(ResourceType.GOLD));
        Assert.Equal(new[] { "Travel_SAVANA", "Travel_ZOO" }, run.EventNames.Where(n => n.StartsWith("Travel_")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryBiomeIsAPlaceWithItsKeeperHudAndHelicopterAndItsBlackScreenLifts(int scene)
    {
        // Ready() waits for the black screen to fade: a biome that left it up would fail here.
        var run = new TravelRun(scene);
        Assert.Null(run.BlackScreen);
        Assert.Null(run.World.GetSystem<PlaceholderBanner>());

        var keeper = run.Keeper;
        Assert.Single(run.World.FindObjectsOfType<PlayerManager>());
        Assert.Equal(BiomeSceneBuilder.KeeperFieldOfView, Camera.Main!.FieldOfView);
        // The camera must keep the keeper on the vertical middle line of the screen, compared to
        // one decimal place.
        Assert.Equal(Screen.Width / 2f, Camera.Main.WorldToScreenPoint(keeper.Transform.Position).X, 1);
        Assert.Same(run.Inventory, run.Game.inventoryManager);
        Assert.NotNull(run.World.FindObjectOfType<AudioManager>());

        var panel = run.Panel;
        var buttons = new[] { panel.zooButton, panel.savanaButton, panel.forestButton, panel.arcticButton, panel.jungleButton, panel.jurassicButton };
        // Inactive children are included because a biome hides its own button, yet
        // TravelRun.Listed reads the label of that one too.
        Assert.All(buttons, b =>
        {
            Assert.NotNull(b!.GetComponentInChildren<Text>(includeInactive: true));
            Assert.NotNull(b.Transform.Find(TravelPanelContentManager.IMAGE_LOCK_NAME));
        });
        Assert.NotNull(run.Ui.textCoin);
        Assert.NotNull(run.Ui.panelAnimals);
        Assert.Same(keeper, run.Pointer.player);

        var heli = run.Helicopter;
        // The helicopter is found by its TravelAnimationManager, so the arrow must aim at the very
        // object that takes off.
        Assert.Same(heli, run.Pointer.helicopterBody);
        Assert.Equal(BiomeSceneBuilder.PadName, heli.Transform.Parent!.GameObject.Name);
        var trigger = heli.Transform.Find(TravelHelicopter.TriggerName)!;
        Assert.True(trigger.GameObject.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.NotNull(trigger.GameObject.GetComponent<TravelPanelOpener>());
        var ring = heli.Transform.FindDeep(TravelHelicopter.PipeCircleName)!;
        // The arrow has to be the first child of the ring; another child placed before it fails
        // here.
        Assert.Equal(TravelHelicopter.ArrowName, ring.GetChild(0).GameObject.Name);

        // The take-off: the rotors spin up while the helicopter lifts off.
        var rotor = heli.Transform.FindDeep(Rerodazuvev.Game.Content.Props.Helicopter.RotorName)!;
        // Position and rotation are structs, so these two locals keep the starting values while
        // the transforms move on.
        var cabinStart = heli.Transform.FindDeep(TravelHelicopter.AnimationHolderName)!.Position;
        var rotorStart = rotor.Rotation;
        heli.GetComponent<TravelAnimationManager>()!.PlayTravelAnimations();
        run.Host.AdvanceSeconds(2);
        Assert.True(heli.Transform.FindDeep(TravelHelicopter.AnimationHolderName)!.Position.Y > cabinStart.Y + 1f, "the helicopter lifts off");
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // both mean no turn. The limit of 0.999 asks for a difference of about 5 degrees or more.
        Assert.True(Quaternion.Dot(rotorStart, rotor.Rotation) is < 0.999f and > -0.999f, "the rotor turns");
    }

    private static int StoredInt(MemoryPreferenceBackend prefs, string key)
    {
        // A missing key gives -1, which a failed assertion shows apart from a stored zero.
        return prefs.Saved.Ints.TryGetValue(key, out int value) ? value : -1;
    }
}
