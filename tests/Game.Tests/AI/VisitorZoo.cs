/*
 * Builds a complete zoo scene in code, so visitor and boat tests can run against real game
 * components with fake views. The constructor and init properties only store settings; Start
 * registers Build as the scene, runs the host until the managers are ready, and then stocks the
 * pens. Build creates the managers first, then the ground and enclosures, then the boat with its
 * passengers and visitor template, and finally any extra content. The properties filled along the
 * way give tests direct access to these objects and are null until Start has run.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.AI;

/// <summary>An enclosure of the test zoo on the 8-unit grid, with its animals and food set once the zoo is ready.</summary>
public sealed record Pen(string Name, int X, int Z, int Animals = 3, int Food = 2000, ResourceType Animal = ResourceType.ELEPHANT);

/// <summary>
/// A small zoo with real navigation: one square of footpath ("Path") around the origin, a jetty
/// ("VisitorOnly") to the south with the boat at its end, enclosures whose viewing points lie on the path,
/// each with a cash table, and the managers. Trigger contacts come from <see cref="EnclosureZones"/>.
/// </summary>
public sealed class VisitorZoo
{
    /// <summary>
    /// Grid cells are multiplied by this, so the cell (5, 0) stands at x 40, outside the footpath
    /// that ends at x 24.
    /// </summary>
    public const float Spacing = 8f;
    public const float PathHalfSize = 24f;
    /// <summary>
    /// The jetty runs from z -24 to z -34, which leaves the boat two units beyond its end.
    /// </summary>
    public static readonly Vector3 BoatPosition = new(0f, 1f, -36f);
    /// <summary>
    /// Relative to the platform, so a pen at (8, 0, 0) is viewed from (8, 0, -3).
    /// </summary>
    public static readonly Vector3 WaypointOffset = new(0f, 0f, -3f);

    private readonly Pen[] pens;

    public VisitorZoo(params Pen[] pens) => this.pens = pens;

    /// <summary>
    /// These settings are read while the scene is being built, so they are set in the object
    /// initializer before Start.
    /// </summary>
    public int Passengers { get; init; } = 4;
    public float BoatLoopLength { get; init; } = 10f;
    public int BillModels { get; init; } = 10;
    public float ZoneHalfSize { get; init; } = 1.5f;
    /// <summary>Extra scene content, built after the rest.</summary>
    public Action<VisitorZoo>? Extra { get; init; }

    public GameManager Game { get; private set; } = null!;
    public InventoryManager Inventory { get; private set; } = null!;
    public WorldManager World { get; private set; } = null!;
    public Boat Boat { get; private set; } = null!;
    public FakeBoatPanel Panel { get; private set; } = null!;
    public FakeAudio Audio { get; private set; } = null!;
    public FakePulses Pulses { get; private set; } = null!;
    public GameObject Keeper { get; private set; } = null!;
    public TestBody KeeperBody { get; private set; } = null!;
    public GameObject VisitorsParent { get; private set; } = null!;
    public GameObject VisitorTemplate { get; private set; } = null!;
    public EnclosureZones Zones { get; private set; } = null!;
    /// <summary>
    /// Keyed by pen name, as is Tables, so two pens with the same name would leave only the later
    /// one reachable here.
    /// </summary>
    public Dictionary<string, Enclos> Enclosures { get; } = new();
    public Dictionary<string, MoneyTable> Tables { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>
    /// Visitors may use the footpath and the jetty. Ground in another area, such as "Walkable", is
    /// closed to them even when it touches the path.
    /// </summary>
    public static int VisitorMask => NavAreas.MaskOf("Path") | NavAreas.MaskOf("VisitorOnly");

    /// <summary>Builds the zoo and runs it until it is ready and every enclosure is stocked.</summary>
    public HeadlessHost Start(MemoryPreferenceBackend? preferences = null)
    {
        var list = new SceneBuildList().Add("Zoo", Build);
        Host = new HeadlessHost(list, preferences);
        Host.Start(0);
        // Stocking waits for the start-up and the offline earnings, so these run before the test's
        // values are written. With no pens the second condition is true at once.
        Host.RunUntil(() => Game.isReady && Enclosures.Values.All(e => e.offlineEarningsDone), 10, "the zoo to be ready");
        foreach (var pen in pens)
        {
            var enclos = Enclosures[pen.Name];
            // The animal count is set before the stats that are computed from the enclosure, and
            // the food last, so the pen's own figure is what remains.
            enclos.numberOfAnimals = pen.Animals;
            enclos.ComputeAllStats();
            enclos.currentFoodCapacity = pen.Food;
        }
        return Host;
    }

    /// <summary>
    /// Searches the scene at every read, so visitors that appear later are included.
    /// </summary>
    public Visitor[] Visitors => Component.FindObjectsByType<Visitor>();

    private void Build(Engine.Core.World world)
    {
        // The dictionaries belong to this object, not to the scene, so entries from an earlier
        // build are removed before new ones are added.
        Enclosures.Clear();
        Tables.Clear();
        var managers = new GameObject("Managers");
        var hud = managers.AddComponent<FakeHud>();
        Audio = managers.AddComponent<FakeAudio>();
        Pulses = managers.AddComponent<FakePulses>();
        Inventory = managers.AddComponent<InventoryManager>();
        Inventory.uiManager = hud;
        Game = managers.AddComponent<GameManager>();
        Game.inventoryManager = Inventory;
        Game.uIManager = hud;

        Keeper = new GameObject("Keeper") { Layer = GameLayers.Player };
        Keeper.Transform.Position = new Vector3(0f, 1f, 0f);
        KeeperBody = Keeper.AddComponent<TestBody>();

        var root = new GameObject("World");
        World = root.AddComponent<WorldManager>();
        // The world manager gets the real navigation mesh through this adapter, so what is
        // walkable depends on the floors created below.
        World.navMeshSurfaces.Add(new EngineWalkableSurface());
        Floor(root.Transform, "Footpath", Vector3.Zero, new Vector3(PathHalfSize * 2f, 1f, PathHalfSize * 2f), "Path");
        Floor(root.Transform, "Jetty", new Vector3(0f, 0f, -PathHalfSize - 5f), new Vector3(3f, 1f, 10f), "VisitorOnly");
        // Must exist before the pens are built, because BuildPen adds its trigger square to this
        // component's list.
        Zones = root.AddComponent<EnclosureZones>();
        foreach (var pen in pens) BuildPen(root.Transform, pen);

        // Comes after the managers, since the boat takes references to Game and Inventory.
        BuildBoat();
        // Runs last, so the callback can use the world, the pens and the boat.
        Extra?.Invoke(this);
    }

    public static NavigationSource Floor(Transform parent, string name, Vector3 centre, Vector3 size, string area)
    {
        var go = new GameObject(name, parent);
        // The height of the given centre is ignored. Half the thickness is taken from 1, so a
        // floor one unit thick sits at y 0.5 with its top at y 1, the height where the tests place
        // visitors.
        go.Transform.Position = new Vector3(centre.X, 1f - size.Y / 2f, centre.Z);
        var floor = go.AddComponent<NavigationSource>();
        floor.Size = size;
        floor.Area = area;
        return floor;
    }

    private void BuildPen(Transform parent, Pen pen)
    {
        var go = new GameObject(pen.Name, parent);
        go.Transform.Position = new Vector3(pen.X * Spacing, 0f, pen.Z * Spacing);
        var platform = go.AddComponent<Platform>();
        platform.platformType = PLATFORM_TYPE.ENCLOSURE;
        platform.defaultActive = true;
        // The viewing point is a child recognised by this name. The enclosure's waypoint field is
        // not assigned here, although the tests and EnclosureZones read it.
        new GameObject(Platform.WAYPOINT_NAME, go.Transform).Transform.LocalPosition = WaypointOffset;

        var enclosureGo = new GameObject("Enclos" + pen.Name, go.Transform);
        var enclos = enclosureGo.AddComponent<Enclos>();
        enclos.animalType = pen.Animal;
        var body = enclosureGo.AddComponent<TestBody>();
        // This body is the collider that EnclosureZones passes on as the thing a visitor has
        // entered.
        body.IsTrigger = true;
        platform.enclosureObject = enclosureGo;
        Tables[pen.Name] = BuildTable(enclosureGo.Transform);
        Enclosures[pen.Name] = enclos;
        // Without this entry EnclosureZones would not report visitors arriving at the pen, and
        // they would not react to it.
        Zones.Zones.Add((enclos, body, ZoneHalfSize));
    }

    private MoneyTable BuildTable(Transform enclosure)
    {
        var tableGo = new GameObject("MoneyTable", enclosure);
        tableGo.Transform.LocalPosition = new Vector3(3f, 1f, -3f);
        var table = tableGo.AddComponent<MoneyTable>();
        var holder = new GameObject("Bills", tableGo.Transform);
        for (int i = 0; i < BillModels; i++)
            new GameObject("Bill" + i, holder.Transform).Transform.LocalPosition = new Vector3(0f, 0.05f * i, 0f);
        table.BillsHolder = holder;
        var template = new GameObject("FlyingBill", tableGo.Transform);
        template.AddComponent<MoneyInstance>();
        // The flying bill is a pattern for copies, so it stays hidden itself.
        template.SetActive(false);
        table.MoneyInstanceTemplate = template;
        return table;
    }

    private void BuildBoat()
    {
        var boatGo = new GameObject("Boat");
        boatGo.Transform.Position = BoatPosition;
        Boat = boatGo.AddComponent<Boat>();
        Panel = boatGo.AddComponent<FakeBoatPanel>();
        Boat.uIBoatManager = Panel;
        Boat.gameManager = Game;
        Boat.inventoryManager = Inventory;
        var clip = boatGo.AddComponent<FakeClip>();
        // The fake clip returns 0 for unknown names, so the loop's length has to be supplied here.
        clip.Lengths[Boat.BOAT_LOOP_CLIP] = BoatLoopLength;
        Boat.boatAnimation = clip;
        VisitorsParent = new GameObject("Visitors");
        Boat.visitorsParentObject = VisitorsParent;
        for (int i = 0; i < Passengers; i++)
        {
            var passenger = new GameObject("Passenger" + i, boatGo.Transform);
            // Seats fill a two by two block: even indexes left, odd right, the first two in front.
            // From index 4 on the back seats are used again, so passengers overlap.
            passenger.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.6f : 0.6f, 0f, i < 2 ? 0.5f : -0.5f);
            Boat.fakeVisitors.Add(People.Build(passenger));
        }
        VisitorTemplate = BuildVisitorTemplate();
        Boat.visitorTemplate = VisitorTemplate;
    }

    private static GameObject BuildVisitorTemplate()
    {
        var go = new GameObject("Visitor");
        // Switched off before components are added, so the template itself does not act as a
        // visitor in the scene.
        go.SetActive(false);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AreaMask = VisitorMask;
        var visitor = go.AddComponent<Visitor>();
        // A copy needs both its object activated and this component enabled, as PlaceVisitor does,
        // before it starts walking.
        visitor.Enabled = false;
        People.Build(go);
        new GameObject("Model", go.Transform).AddComponent<FakeAnimator>();

        var bubble = new GameObject("Bubble", go.Transform);
        var emoji = bubble.AddComponent<VisitorEmojiPlayer>();
        // One picture per list removes the randomness, so tests can recognise a reaction by its
        // exact sprite name.
        emoji.GoodEmojis.Add("Emoji/good");
        emoji.BadEmojis.Add("Emoji/bad");
        emoji.LookAtEmojis.Add("Emoji/looking");
        emoji.canvasAnimation = bubble.AddComponent<FakeClip>();
        emoji.emojiImage = new GameObject("Emoji", bubble.Transform).AddComponent<FakeImage>();
        emoji.cashText = new GameObject("Cash", bubble.Transform).AddComponent<RecordingText>();
        emoji.cashImage = new GameObject("Coin", bubble.Transform);
        visitor.emojiPlayer = emoji;
        return go;
    }

    /// <summary>A visitor placed by hand at a point, walking at the base speed once started.</summary>
    public Visitor PlaceVisitor(Vector3 position)
    {
        // Needs the template and parent made by Build, so the zoo must have been started.
        var copy = EngineObject.Instantiate(VisitorTemplate, position, Quaternion.Identity, VisitorsParent.Transform);
        copy.SetActive(true);
        // The speed is set before the Visitor component is enabled, so it already applies when the
        // visitor begins to walk.
        copy.GetComponent<NavMeshAgent>()!.Speed = Boat.BASE_VISITOR_SPEED;
        var visitor = copy.GetComponent<Visitor>()!;
        visitor.Enabled = true;
        return visitor;
    }

    /// <summary>
    /// The casts hold for visitors copied from the template above, whose bubble is wired to these
    /// fakes.
    /// </summary>
    public static FakeImage EmojiOf(Visitor v) => (FakeImage)v.emojiPlayer!.emojiImage!;
    public static RecordingText CashOf(Visitor v) => (RecordingText)v.emojiPlayer!.cashText!;
    /// <summary>
    /// The animator sits on the child "Model", so the search covers children, including inactive
    /// ones.
    /// </summary>
    public static FakeAnimator AnimatorOf(Visitor v) => v.GetComponentInChildren<FakeAnimator>(includeInactive: true)!;
}
