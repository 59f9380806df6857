/*
 * Builds a small zoo in code so that tests can run the game's managers on a headless host. Start
 * registers two scene builders, lets BeforeStart work on the host and starts scene 0, which runs
 * BuildZoo: managers, optional loading screen, world manager, one platform per plot, then
 * AddToScene. Loading scene 1 runs BuildBiome, which makes only the managers and the extra
 * content. The public properties are filled by these builds and not by the constructor, so read
 * them after Start, and read the managers again after a scene change.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Tests.Support;

/// <summary>One plot of a test zoo, on a grid of 8-unit squares.</summary>
public sealed record Plot(string Name, int X, int Z, PLATFORM_TYPE Type = PLATFORM_TYPE.DEFAULT, bool DefaultActive = false,
    int? Price = null, ResourceType Animal = ResourceType.ELEPHANT);

/// <summary>
/// A small zoo for tests (scene 0) and an empty biome (scene 1): the managers, a keeper on the "Player"
/// layer, a world manager over a fake walkable surface, and the given plots with their enclosures.
/// </summary>
public sealed class ZooScene
{
    public const float Spacing = 8f;

    private readonly Plot[] plots;

    public ZooScene(params Plot[] plots) => this.plots = plots;

    /// <summary>Tuning applied to every enclosure as it is built.</summary>
    public Action<Enclos>? ConfigureEnclosure { get; init; }
    public bool WithLoadingScreen { get; init; } = true;
    public int FramesToRebuild { get; init; } = 3;
    /// <summary>More of the scene, built last in the zoo (true) and in the biome (false).</summary>
    public Action<bool>? AddToScene { get; init; }
    /// <summary>Runs on the new host before its first scene is built (to register services).</summary>
    public Action<HeadlessHost>? BeforeStart { get; init; }

    // The objects of the scene built last.
    public GameManager Game { get; private set; } = null!;
    public InventoryManager Inventory { get; private set; } = null!;
    public WorldManager World { get; private set; } = null!;
    public FakeHud Hud { get; private set; } = null!;
    public FakeWelcomePopup Popup { get; private set; } = null!;
    public FakeAudio Audio { get; private set; } = null!;
    public FakeBoat Boat { get; private set; } = null!;
    public FakeKeeper Keeper { get; private set; } = null!;
    public TestBody KeeperBody { get; private set; } = null!;
    public FakeWalkableSurface Surface { get; private set; } = null!;
    /// <summary>
    /// Stays null when WithLoadingScreen is false.
    /// </summary>
    public LoadingScreenManager? LoadingScreen { get; private set; }
    public Dictionary<string, Platform> Platforms { get; } = new();
    public Dictionary<string, Enclos> Enclosures { get; } = new();

    public HeadlessHost Start(MemoryPreferenceBackend? preferences = null, FakeClock? clock = null)
    {
        // Only registers the builders; the zoo itself is built when the host starts scene 0.
        var list = new SceneBuildList().Add("Zoo", BuildZoo).Add("Savana", BuildBiome);
        var host = new HeadlessHost(list, preferences, clock);
        BeforeStart?.Invoke(host);
        host.Start(0);
        return host;
    }

    /// <summary>
    /// Both scene builders call this, so each scene gets new managers and new fakes, whose counters
    /// begin again at zero.
    /// </summary>
    private void BuildManagers()
    {
        var managers = new GameObject("Managers");
        Hud = managers.AddComponent<FakeHud>();
        Popup = managers.AddComponent<FakeWelcomePopup>();
        Audio = managers.AddComponent<FakeAudio>();
        Boat = managers.AddComponent<FakeBoat>();
        Inventory = managers.AddComponent<InventoryManager>();
        // The inventory and the game manager share one HUD fake, so its counts mix the calls of
        // both.
        Inventory.uiManager = Hud;
        Game = managers.AddComponent<GameManager>();
        Game.inventoryManager = Inventory;
        Game.uIManager = Hud;
        Game.uIMonetizationManager = Popup;

        var keeper = new GameObject("Keeper") { Layer = GameLayers.Player };
        // Height 1 is also the height of the points that FakeWalkableSurface returns.
        keeper.Transform.Position = new Vector3(0, 1, 0);
        Keeper = keeper.AddComponent<FakeKeeper>();
        // Gives tests a collider on the keeper's object that they can pass to Triggers.Enter and
        // Triggers.Exit.
        KeeperBody = keeper.AddComponent<TestBody>();
    }

    private void BuildZoo(Engine.Core.World world)
    {
        // The dictionaries live as long as this ZooScene, while a reload builds new platforms, so
        // entries of the earlier scene must go first.
        Platforms.Clear();
        Enclosures.Clear();
        BuildManagers();
        if (WithLoadingScreen)
        {
            LoadingScreen = new GameObject("LoadingScreen").AddComponent<LoadingScreenManager>();
            Game.loadingScreenManager = LoadingScreen;
        }

        var root = new GameObject("World");
        World = root.AddComponent<WorldManager>();
        // A new surface for each build starts with no squares and with Rebuilds at 0.
        Surface = new FakeWalkableSurface { FramesToRebuild = FramesToRebuild };
        World.navMeshSurfaces.Add(Surface);
        foreach (var plot in plots) BuildPlot(root.Transform, plot);
        // Runs after the plots, so the callback can already use Platforms and Enclosures.
        AddToScene?.Invoke(true);
    }

    private void BuildPlot(Transform parent, Plot plot)
    {
        var go = new GameObject(plot.Name, parent);
        // Grid position times Spacing: a plot at X 1, Z -2 stands at (8, 0, -16).
        go.Transform.Position = new Vector3(plot.X * Spacing, 0, plot.Z * Spacing);
        var platform = go.AddComponent<Platform>();
        platform.relativeCenterPosition = Vector3.Zero;
        platform.platformType = plot.Type;
        platform.defaultActive = plot.DefaultActive;
        // Any non-null price is forced, 0 included; with null the platform keeps its own values
        // for both fields.
        if (plot.Price is int price)
        {
            platform.forcedPrice = true;
            platform.initialCost = price;
        }

        var floor = new GameObject("Floor", go.Transform);
        new GameObject(Platform.PLACEHOLDER_NAME, floor.Transform);
        platform.floor = floor;
        var canvas = new GameObject("Canvas", go.Transform);
        new GameObject("PriceText", canvas.Transform).AddComponent<FakeText>();
        platform.canvas = canvas;
        platform.lockerCanvas = new GameObject("Locker", go.Transform);
        var objects = new GameObject("Objects", go.Transform);
        // The ground sits inside the hidden objects, and a surface rebuild takes only active
        // ground, so a plot becomes walkable only once its objects are shown and the surface is
        // rebuilt after that.
        objects.AddComponent<WalkableGround>();
        objects.SetActive(false);
        platform.objectsHolder = objects;

        if (plot.Type == PLATFORM_TYPE.ENCLOSURE)
        {
            var waypoint = new GameObject(Platform.WAYPOINT_NAME, go.Transform);
            waypoint.Transform.LocalPosition = new Vector3(1, 0, 1);
            var enclosureGo = new GameObject("Enclos" + plot.Animal, go.Transform);
            var enclos = enclosureGo.AddComponent<Enclos>();
            enclos.animalType = plot.Animal;
            new GameObject("Spawn", enclosureGo.Transform) { Tag = Enclos.SPAWN_TAG };
            // The tuning runs when the animal type and the spawn point are in place, and before
            // the enclosure is hidden, so it can override the type.
            ConfigureEnclosure?.Invoke(enclos);
            enclosureGo.SetActive(false);
            platform.enclosureObject = enclosureGo;
            // Only plots of type ENCLOSURE get an entry here; looking up another plot by name
            // throws.
            Enclosures[plot.Name] = enclos;
        }
        // Plot names should be unique: a second plot of the same name replaces the first in this
        // lookup, while both stay in the scene.
        Platforms[plot.Name] = platform;
    }

    private void BuildBiome(Engine.Core.World world)
    {
        BuildManagers();
        // The biome has no plots, so the zoo's entries are dropped rather than left pointing at
        // objects of the scene before.
        Platforms.Clear();
        Enclosures.Clear();
        AddToScene?.Invoke(false);
    }
}
