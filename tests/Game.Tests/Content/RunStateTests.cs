/*
 * Checks how long static state lives: it must survive a scene change within a run and be back at
 * its defaults when the next run starts. Creating a new HeadlessHost is what begins a run, so the
 * tests fill statics, call HeadlessHost.Empty and read them again. A reflection check over the
 * engine and game assemblies requires each static to be marked either way, which covers those not
 * named here. The last two tests confirm that the engine's layer and area lookups use the game's
 * tables.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Collectibles;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Content;

/// <summary>What the game keeps from scene to scene lasts for one run: the next run starts as a fresh game does.</summary>
public class RunStateTests : GameTest
{
    [Fact]
    public void StateKeptAcrossScenesSurvivesASceneChangeAndIsGoneWhenTheNextRunStarts()
    {
        var zoo = new ZooScene(new Plot("Elephant", 0, 0, PLATFORM_TYPE.ENCLOSURE, DefaultActive: true));
        var host = zoo.Start();
        host.RunUntil(() => LoadingScreenManager.loaded, 10, "the loading screen to fill");
        var coins = new GameObject("coins").AddComponent<PlayerMoneyInstantiator>();
        host.Step();
        // From here each static gets a value that differs from its default; otherwise the checks
        // after the reset would pass without any reset.
        PlayerMover.speedBonus = true;
        EnclosureTimeTools.RegisterEnclosure(zoo.Enclosures.Values.First());
        Collectible.inventoryManager = zoo.Inventory;
        PlayerManager.inventoryManager = zoo.Inventory;
        GoldTextFormat.Formatter = gold => "HUD " + gold;
        Assert.Same(zoo.Inventory, InventoryManager.instance);
        Assert.Same(zoo.World, WorldManager.instance);
        Assert.Same(coins, PlayerMoneyInstantiator.instance);

        zoo.Game.LoadScene(1);
        host.Step(2);
        // Read before the next run begins: this half proves that a scene change alone resets
        // nothing.
        Assert.True(LoadingScreenManager.loaded, "a scene change keeps the run's loading state");
        Assert.True(GameManager.wasPlayerConnected, "a scene entered from inside the game");
        Assert.True(PlayerMover.speedBonus);
        Assert.NotNull(EnclosureTimeTools.enclosures);

        HeadlessHost.Empty(); // the next run, with the last one's objects still alive in memory

        Assert.False(LoadingScreenManager.loaded);
        Assert.Null(LoadingScreenManager.instance);
        Assert.False(GameManager.wasPlayerConnected);
        Assert.False(PlayerMover.speedBonus);
        Assert.Null(EnclosureTimeTools.enclosures);
        Assert.Null(InventoryManager.instance);
        Assert.Null(WorldManager.instance);
        Assert.Null(PlayerMoneyInstantiator.instance);
        Assert.Null(Collectible.inventoryManager);
        Assert.Null(PlayerManager.inventoryManager);
        Assert.Empty(InventoryManager.animalSprites);
        // The HUD formatter set above would give "HUD 12345"; plain digits show that the default
        // formatter is back.
        Assert.Equal("12345", GoldTextFormat.Format(12345));
    }

    [Fact]
    public void TheHudsManagersOfAnEarlierRunCountAsNone()
    {
        var hud = Hud.HudScene.Start(fadeIn: false);
        Assert.Same(hud.Hud.UIManager, UIManager.instance);
        var button = new GameObject("our games").AddComponent<OurGamesButton>();
        Assert.Same(button, OurGamesButton.instance);

        HeadlessHost.Empty();

        Assert.Null(UIManager.instance);
        Assert.Null(OurGamesButton.instance);
        // The button still lives, so its null instance comes from the reset between runs and not
        // from the object being destroyed.
        Assert.True(button.IsAlive(), "the earlier run's objects were never removed, only left behind");
    }

    [Theory]
    [InlineData(typeof(GameHost))]
    [InlineData(typeof(GameManager))]
    public void EveryStaticOfTheEngineAndTheGameSaysWhetherANewRunResetsIt(Type ofAssembly)
    {
        // Each type only stands for its assembly, GameHost for the engine and GameManager for the
        // game. A new static without a mark in either one fails here by name.
        var faults = StaticState.Unaccounted(ofAssembly.Assembly);
        Assert.True(faults.Count == 0, "Mark each with [ResetPerRun] or [ProcessWide(\"why\")]:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void TheEngineUsesTheGamesLayerTable()
    {
        // The order matters: each number is matched with the name at the same position below.
        int[] numbers = [GameLayers.Default, GameLayers.Player, GameLayers.PlayerHuntingZone, GameLayers.Animal,
                         GameLayers.AnimalPart, GameLayers.Walkable, GameLayers.FeederMechanic, GameLayers.UI, GameLayers.AnimalSense];
        Assert.Equal(["default", "Player", "PlayerHuntingZone", "Animal", "AnimalPart", "Walkable", "FeederMechanic", "UI", "AnimalSense"],
                     numbers.Select(LayerMask.LayerToName));
        // Name to number and back must return the same name, which fails if two layers share a
        // number or a name is unknown.
        Assert.All(GameLayers.Names, name => Assert.Equal(name, LayerMask.LayerToName(LayerMask.NameToLayer(name))));
        // A mask is a bit at the layer's number, not the number itself.
        Assert.Equal(1 << GameLayers.Walkable, LayerMask.GetMask("Walkable"));
    }

    [Fact]
    public void TheEngineUsesTheGamesAreaTable()
    {
        // The boat's area names are constants in its own class, so this also catches a spelling
        // there that the area table does not know.
        Assert.Equal([GameNavAreas.Walkable, GameNavAreas.Path, GameNavAreas.VisitorOnly],
                     new[] { "Walkable", Boat.PATH_AREA, Boat.VISITOR_ONLY_AREA }.Select(NavAreas.GetAreaFromName));
        Assert.Equal(GameNavAreas.Names, NavAreas.Names);
    }
}
