/*
 * Builds a whole zoo in code and starts it headless, so that its frames can be run without loading
 * art. The constructor only lays out the plot plan. Start writes a save for that plan, runs the
 * host until the game is ready and the visitors have arrived, then refreshes the trigger zones.
 * Build runs when the host loads the scene and creates the objects from the same plan. Saved
 * entries and built objects agree only while names, positions and enclosure numbering match in
 * both. Game, World, Boat, Zones and Host are null until Start runs.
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
using Rerodazuvev.Game.Scripts.Shared;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Bench;

/// <summary>
/// The full zoo without its art: a 9 x 9 grid of 8-unit plots, all bought. 27 enclosures with three animals and
/// food each stand in rows with footpath ("Path") rows between them; a jetty ("VisitorOnly") leads south to the
/// boat. The boat's stored limit is 108 visitors, so they are all placed on the footpaths at start.
/// </summary>
public sealed class ZooBenchScene
{
    public const float Spacing = 8f;
    /// <summary>
    /// Plots run from -4 to 4 on both axes, which makes 9 a side; at 8 units each the ground
    /// reaches from -36 to 36.
    /// </summary>
    public const int Half = 4;
    public const int Enclosures = 27;
    public const int VisitorLimit = 108;
    /// <summary>
    /// Used both for the boat's save key and for the object itself, so the two move together.
    /// </summary>
    public static readonly Vector3 BoatPosition = new(0f, 1f, -50f);

    public GameManager Game { get; private set; } = null!;
    public WorldManager World { get; private set; } = null!;
    public Boat Boat { get; private set; } = null!;
    public ZooBenchZones Zones { get; private set; } = null!;
    public List<Enclos> Pens { get; } = new();
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>
    /// Filled once and walked in the same order by Start and Build; the order decides which animal
    /// kind each enclosure gets.
    /// </summary>
    private readonly List<(string Name, Vector3 Position, bool IsEnclosure)> plots = new();

    public ZooBenchScene()
    {
        int enclosures = 0;
        for (int z = -Half; z <= Half; z++)
            for (int x = -Half; x <= Half; x++)
            {
                // Odd rows hold enclosures, and the outermost columns stay footpath so that the
                // rows are joined. Testing against 0 matters, since -3 % 2 is -1 in C#. Rows -3,
                // -1, 1 and 3 offer 7 places each, 28 in all, so the limit of 27 leaves the plot
                // at x = 3, z = 3 as footpath.
                bool pen = z % 2 != 0 && Math.Abs(x) < Half && enclosures < Enclosures;
                if (pen) enclosures++;
                plots.Add(($"Plot_{x}_{z}", new Vector3(x * Spacing, 0f, z * Spacing), pen));
            }
    }

    public HeadlessHost Start()
    {
        var data = new PreferenceData();
        // Keys join an object's name to a text made from its position, so renaming or moving a
        // plot in only one of Start and Build would leave its entry unmatched.
        foreach (var (name, position, _) in plots) data.Ints[name + ObjectId.SquaredDistanceText(position)] = -1;
        data.Ints["Boat" + ObjectId.SquaredDistanceText(BoatPosition) + Boat.MAX_VISITOR_PPREF] = VisitorLimit;
        int kind = 1;
        foreach (var (name, position, pen) in plots)
        {
            if (!pen) continue;
            // Enclosures take the enum values 1 to 27 in plan order. Build counts the same way,
            // and the kind is part of the key.
            var type = (ResourceType)kind++;
            string id = "Enclos" + type + ObjectId.SquaredDistanceText(position);
            data.Ints[id + Enclos.NUMBER_OF_ANIMALS_PPREF] = 3;
            data.Ints[id + Enclos.CURRENT_FOOD_PPREF] = Enclos.FOOD_MINIMAL_CAPACITY;
        }
        var prefs = new MemoryPreferenceBackend();
        // Saved before the host exists, so the zoo finds these values when its scene starts.
        prefs.Save(data);

        Host = new HeadlessHost(new SceneBuildList().Add("Zoo", Build), prefs);
        Host.Start(0);
        Host.RunUntil(() => Game.isReady && Boat.currentVisitorNumber >= VisitorLimit, 30, "the full zoo to start");
        Host.Step();
        // Must come after the visitors have arrived: Refresh takes a list of those present and
        // sizes its arrays to it, so visitors who land later are missed until it is called again.
        Zones.Refresh();
        return Host;
    }

    private void Build(World world)
    {
        // This list outlives a loaded scene, so enclosures of an earlier build are dropped; the
        // zones list starts empty with its new component.
        Pens.Clear();
        var managers = new GameObject("Managers");
        var inventory = managers.AddComponent<InventoryManager>();
        Game = managers.AddComponent<GameManager>();
        Game.inventoryManager = inventory;
        new GameObject("Keeper") { Layer = GameLayers.Player }.Transform.Position = new Vector3(0f, 1f, 0f);

        var root = new GameObject("World");
        World = root.AddComponent<WorldManager>();
        World.navMeshSurfaces.Add(new ZooBenchSurface());
        Zones = root.AddComponent<ZooBenchZones>();
        int kind = 1;
        foreach (var (name, position, pen) in plots) BuildPlot(root.Transform, name, position, pen ? (ResourceType)kind++ : null);
        // Spans z from -48 to -36, so it meets the edge of the southernmost footpath row and ends
        // 2 units short of the boat's position.
        Floor(root.Transform, "Jetty", new Vector3(0f, 0f, -42f), new Vector3(3f, 1f, 12f), "VisitorOnly");
        BuildBoat(managers);
    }

    /// <summary>
    /// Ignores the height of the given centre and places the slab so that its top is at y = 1: a
    /// thickness of 1 puts the middle at 0.5.
    /// </summary>
    private static void Floor(Transform parent, string name, Vector3 centre, Vector3 size, string area)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = new Vector3(centre.X, 1f - size.Y / 2f, centre.Z);
        var floor = go.AddComponent<NavigationSource>();
        floor.Size = size;
        floor.Area = area;
    }

    /// <summary>
    /// A null animal makes a footpath plot. Zones must already be set, because an enclosure
    /// registers its trigger body there.
    /// </summary>
    private void BuildPlot(Transform parent, string name, Vector3 position, ResourceType? animal)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        var platform = go.AddComponent<Platform>();
        platform.relativeCenterPosition = Vector3.Zero;
        platform.forcedPrice = true;
        platform.initialCost = 100;
        var objects = new GameObject("Objects", go.Transform);
        objects.SetActive(false);
        platform.objectsHolder = objects;
        // Footpath plots are visitor ground; an enclosure's own plot is ground the keeper walks on only.
        Floor(objects.Transform, "Floor", position, new Vector3(Spacing, 1f, Spacing), animal is null ? "Path" : "Walkable");
        if (animal is not ResourceType kind) return;

        platform.platformType = PLATFORM_TYPE.ENCLOSURE;
        // The plot's edge is 4 units from its centre, so this point lies 1.5 units out on the
        // footpath row to the south. A zone of half size 1.5 around it covers -7 to -4 and ends at
        // the plot's edge.
        new GameObject(Platform.WAYPOINT_NAME, go.Transform).Transform.LocalPosition = new Vector3(0f, 0f, -5.5f);
        // Placed on the plot without an offset, as the save key for this enclosure is made from
        // the plot's position.
        var enclosureGo = new GameObject("Enclos" + kind, go.Transform);
        var enclos = enclosureGo.AddComponent<Enclos>();
        enclos.animalType = kind;
        var body = enclosureGo.AddComponent<ZooBenchBody>();
        body.IsTrigger = true;
        enclosureGo.SetActive(false);
        platform.enclosureObject = enclosureGo;

        var table = new GameObject("MoneyTable", enclosureGo.Transform).AddComponent<MoneyTable>();
        var holder = new GameObject("Bills", table.Transform);
        for (int i = 0; i < 10; i++) new GameObject("Bill" + i, holder.Transform);
        table.BillsHolder = holder;
        Pens.Add(enclos);
        Zones.Zones.Add((enclos, body));
    }

    /// <summary>
    /// Relies on Game being set and on managers already carrying the InventoryManager.
    /// </summary>
    private void BuildBoat(GameObject managers)
    {
        var go = new GameObject("Boat");
        go.Transform.Position = BoatPosition;
        Boat = go.AddComponent<Boat>();
        Boat.gameManager = Game;
        Boat.inventoryManager = managers.GetComponent<InventoryManager>();
        Boat.boatAnimation = go.AddComponent<ZooBenchClip>();
        Boat.visitorsParentObject = new GameObject("Visitors");
        for (int i = 0; i < 4; i++)
        {
            var passenger = new GameObject("Passenger" + i, go.Transform);
            // Seats two by two: even numbers on the left at x = -0.6, odd on the right, with the
            // first pair in front at z = 0.5.
            passenger.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.6f : 0.6f, 0f, i < 2 ? 0.5f : -0.5f);
            Boat.fakeVisitors.Add(Person(passenger));
        }
        Boat.visitorTemplate = VisitorTemplate();
    }

    /// <summary>
    /// Dresses both the boat's passengers and the visitor template. The material lists hold plain
    /// objects, so strings fill them and nothing has to be loaded.
    /// </summary>
    private static VisitorSkinManager Person(GameObject root)
    {
        var skin = root.AddComponent<VisitorSkinManager>();
        skin.skinnedMeshRenderer = new GameObject("Body", root.Transform).AddComponent<ZooBenchRenderer>();
        skin.maleMaterials = new List<object> { "Man_darkhair" };
        skin.femaleMaterials = new List<object> { "Woman_blondhair" };
        skin.blondHairMaterial = "HairBlond";
        skin.darkHairMaterial = "HairDark";
        skin.whiteHairBaseMaterial = "HairWhiteBase";
        skin.headAccessories.Add(Part(root, "Cap"));
        skin.faceAccessories.Add(Part(root, "Glasses"));
        var style = Part(root, "Ponytail");
        style.AddComponent<ZooBenchRenderer>();
        skin.femaleHairTransforms.Add(style);
        return skin;
    }

    private static GameObject Part(GameObject root, string name)
    {
        var part = new GameObject(name, root.Transform);
        // Accessories and hair start hidden.
        part.SetActive(false);
        return part;
    }

    private static GameObject VisitorTemplate()
    {
        var go = new GameObject("Visitor");
        go.SetActive(false);
        // Visitors may walk on footpaths and the jetty but not on the "Walkable" floor of
        // enclosure plots, which keeps their routes between the pens.
        go.AddComponent<NavMeshAgent>().AreaMask = NavAreas.MaskOf("Path") | NavAreas.MaskOf("VisitorOnly");
        var visitor = go.AddComponent<Visitor>();
        visitor.Enabled = false;
        Person(go);
        new GameObject("Model", go.Transform).AddComponent<ZooBenchAnimator>();
        var bubble = new GameObject("Bubble", go.Transform);
        var emoji = bubble.AddComponent<VisitorEmojiPlayer>();
        emoji.GoodEmojis.Add("Emoji/good");
        emoji.BadEmojis.Add("Emoji/bad");
        emoji.LookAtEmojis.Add("Emoji/looking");
        emoji.canvasAnimation = bubble.AddComponent<ZooBenchClip>();
        emoji.emojiImage = new GameObject("Emoji", bubble.Transform).AddComponent<ZooBenchImage>();
        emoji.cashText = new GameObject("Cash", bubble.Transform).AddComponent<ZooBenchText>();
        emoji.cashImage = new GameObject("Coin", bubble.Transform);
        visitor.emojiPlayer = emoji;
        return go;
    }
}
