using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Pictures;
using Rerodazuvev.Game.Content.Sounds;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// Builds the enclosure on an enclosure plot, in the plot's space with y = 0 on the floor's top: a fence with a
/// gap in the middle of its south side, the trigger volume just inside the gap that opens the enclosure panel,
/// the spots where animals stand, the animal model they are copied from, a feeder with its food pile, the
/// out-of-food sign, the place of the cash table beside the gap, and a few plants and rocks of the area.
/// </summary>
public static class EnclosureBuilder
{
    public const string Prefix = SavedKeys.EnclosurePrefix;
    public const string CashTableName = "CashTable";
    public const string FeederName = "Feeder";
    public const string FoodPileName = Props.Feeder.FoodPileName;
    public const string SignName = "OutOfFoodSign";
    public const string SignImageName = "ImageFood";
    /// <summary>How far the fence's line lies from the enclosure's middle, on each side of its square.</summary>
    public const float FenceInset = 3.7f;
    /// <summary>Half the thickness of the fence's solid wall, on each side of its line.</summary>
    public const float FenceHalfThickness = 0.15f;
    public const float GapHalfWidth = 1.5f;

    /// <summary>The strip just inside the gap, in the enclosure's space: entering it opens the panel.</summary>
    public static readonly Vector3 FrontCentre = new(0f, 1.1f, -2.5f);
    public static readonly Vector3 FrontSize = new(6f, 2f, 2f);

    // The props stand along the back fence (trough, rock, tree) and in the front right corner (bush, sign); the
    // animals stand side by side across the open middle, the outer two facing the camera and the middle one away,
    // so even three of the biggest kind stand apart, each clear of every prop and of the fence.
    private static readonly (Vector3 Position, float Yaw)[] spawns =
    {
        (new Vector3(-2.55f, 0f, -1.1f), 180f), (new Vector3(-0.6f, 0f, -1.1f), 0f), (new Vector3(1.35f, 0f, -1.1f), 180f),
    };

    public static Enclos Build(Platform platform, ZooCell cell)
    {
        var kind = cell.Animal ?? ResourceType.ELEPHANT;
        var look = ZooPalette.For(cell.Area);
        var plot = platform.Transform;

        var waypoint = new GameObject(Platform.WAYPOINT_NAME, plot);
        waypoint.Transform.LocalPosition = new Vector3(FrontCentre.X, ZooLayout.FloorTop, FrontCentre.Z);

        var go = new GameObject(Prefix + kind, plot) { Layer = GameLayers.Walkable };
        go.Transform.LocalPosition = new Vector3(0f, ZooLayout.FloorTop, 0f);
        var t = go.Transform;
        var enclos = go.AddComponent<Enclos>();
        enclos.animalType = kind;
        go.AddComponent<AnimalSoundPlayer>().call = AnimalCalls.ClipFor(kind);
        go.AddComponent<EnclosureCallOnPass>().enclos = enclos;
        var front = go.AddComponent<BoxCollider>();
        front.IsTrigger = true;
        front.Center = FrontCentre;
        front.Size = FrontSize;

        Fence(t);
        var spots = new List<Transform>();
        foreach (var (position, yaw) in spawns)
        {
            var spawn = ModelBuilder.Pivot(t, "Spawn", position, new Vector3(0f, yaw, 0f));
            spawn.Tag = Enclos.SPAWN_TAG;
            spots.Add(spawn.Transform);
        }
        enclos.animalTemplate = AnimalTemplate(t, kind, spots);
        var diet = DietOf(kind);
        enclos.foodMesh = Feeder(t, diet);
        enclos.outOfFoodSignSprite = OutOfFoodSign(t, diet);
        enclos.foodSprite = GamePictures.FoodPath(diet.ToLowerInvariant());
        CashTableSpot(t);
        Scenery(t, kind, look);

        go.SetActive(false);
        platform.enclosureObject = go;
        return enclos;
    }

    private static void Fence(Transform enclosure)
    {
        float e = FenceInset, g = GapHalfWidth;
        FenceSegment(enclosure, "FenceNorth", new(-e, 0f, e), new(e, 0f, e), endPost: true);
        FenceSegment(enclosure, "FenceEast", new(e, 0f, e), new(e, 0f, -e), endPost: true);
        FenceSegment(enclosure, "FenceSouthEast", new(e, 0f, -e), new(g, 0f, -e), endPost: true);
        FenceSegment(enclosure, "FenceSouthWest", new(-g, 0f, -e), new(-e, 0f, -e), endPost: true);
        FenceSegment(enclosure, "FenceWest", new(-e, 0f, -e), new(-e, 0f, e), endPost: false);
    }

    /// <summary>Posts about every 2.5 units, two rails, and a solid box so the keeper cannot walk through.</summary>
    private static void FenceSegment(Transform parent, string name, Vector3 from, Vector3 to, bool endPost)
    {
        var d = to - from;
        float length = d.Length();
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        var segment = ModelBuilder.Pivot(parent, name, (from + to) * 0.5f, new Vector3(0f, yaw, 0f));
        var s = segment.Transform;
        int spans = Math.Max(1, (int)MathF.Ceiling(length / 2.5f));
        int posts = endPost ? spans + 1 : spans;
        for (int k = 0; k < posts; k++)
        {
            float z = -length * 0.5f + length * k / spans;
            ModelBuilder.Part(s, "Post" + k, PrimitiveShape.Box, ZooPalette.FenceDark, new Vector3(0f, 0.65f, z), new Vector3(0.22f, 1.3f, 0.22f));
        }
        ModelBuilder.Part(s, "RailLow", PrimitiveShape.Box, ZooPalette.Fence, new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 0.16f, length));
        ModelBuilder.Part(s, "RailTop", PrimitiveShape.Box, ZooPalette.Fence, new Vector3(0f, 1.05f, 0f), new Vector3(0.1f, 0.16f, length));
        var wall = segment.AddComponent<BoxCollider>();
        wall.Center = new Vector3(0f, 0.75f, 0f);
        wall.Size = new Vector3(2f * FenceHalfThickness, 1.5f, length + 0.2f);
    }

    /// <summary>
    /// The floor the enclosure's animals may stroll over, in the enclosure's x and z: inside the fence and short of
    /// the trough, rock and low crown of the tree along the back and the bush on the right. An animal's whole
    /// footprint stays inside this at every pose of its walks (<see cref="AIAnimalEnclos"/>).
    /// </summary>
    public static readonly Vector2 OpenAreaMin = new(-FenceInset + FenceHalfThickness, -FenceInset + FenceHalfThickness);
    public static readonly Vector2 OpenAreaMax = new(2.35f, 1.3f);
    private const float EnclosureWalkSpeed = 1f;

    /// <summary>The model the enclosure copies for each animal it shows, strolling in the open area; kept hidden itself.</summary>
    private static GameObject? AnimalTemplate(Transform enclosure, ResourceType kind, List<Transform> spots)
    {
        var look = AnimalLooks.Get(kind.ToString());
        if (look is null)
        {
            Log.Warning($"No animal look for {kind}; its enclosure shows no animals.");
            return null;
        }
        var root = new GameObject("Animal" + kind, enclosure);
        var model = AnimalModelFactory.Build(look, root.Transform);
        model.AddComponent<Animator>().Controller = AnimalRigs.Controller(canRun: false);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = EnclosureWalkSpeed;
        agent.AngularSpeed = 180f;
        root.AddComponent<AnimalAnimator>().notAbleToRun = true;
        var stroll = root.AddComponent<AIAnimalEnclos>();
        stroll.home = enclosure;
        stroll.areaMin = OpenAreaMin;
        stroll.areaMax = OpenAreaMax;
        stroll.footprint = AnimalRigs.Footprint(model);
        stroll.spots = spots;
        root.SetActive(false);
        return root;
    }

    public const string FeedingCameraWaypointName = "FeedingCameraWaypoint";
    public const string FeederTouchTargetName = "FeederTouchTarget";
    /// <summary>Where the camera stands while the trough is filled by hand: toward the gap and up, looking north at the trough.</summary>
    public static readonly Vector3 FeedingCameraOffset = new(0f, 4f, -4.5f);
    private const float FeederScale = 1.2f;

    /// <summary>
    /// The trough at the back left with its touch feeder: the pile (its first child) gives way to a copy of the diet's
    /// full pile, the camera's waypoint for filling, the touch target over the trough (off until filling) and the food
    /// piece that rains in. Returns the feeder's own pile; the feeder hands the enclosure its copy when it wakes.
    /// </summary>
    private static GameObject Feeder(Transform enclosure, string diet)
    {
        string food = diet.ToLowerInvariant();
        var feeder = Props.Feeder.Build(enclosure, food, FeederName);
        var f = feeder.Transform;
        f.LocalPosition = new Vector3(-2.3f, 0f, 2.5f);
        f.LocalRotation = MathUtil.Euler(0f, 15f, 0f);
        f.LocalScale = new Vector3(FeederScale);

        var filler = feeder.AddComponent<FoodFiller>();
        var pileTemplate = Props.Feeder.FoodPile(f, food);
        pileTemplate.Name = "FullFoodTemplate";
        pileTemplate.SetActive(false);
        filler.fullFoodTemplate = pileTemplate;

        var piece = Props.Feeder.FoodPiece(f, food);
        piece.Name = "FoodUnitTemplate";
        piece.AddComponent<FoodInstanceDestroyer>();
        piece.AddComponent<FoodPieceDrop>();
        piece.SetActive(false);
        filler.foodUnitTemplate = piece;

        var waypoint = new GameObject(FeedingCameraWaypointName, f);
        waypoint.Transform.Position = f.Position + FeedingCameraOffset;
        filler.feedingCameraWaypoint = waypoint.Transform;

        var target = new GameObject(FeederTouchTargetName, f) { Layer = GameLayers.FeederMechanic };
        var box = target.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 0.45f, 0f);
        box.Size = new Vector3(2f, 0.9f, 1.3f);
        box.Enabled = false;
        filler.mechanicCollider = box;

        return f.GetChild(0).GameObject;
    }

    private static GameObject OutOfFoodSign(Transform enclosure, string diet)
    {
        var sign = ModelBuilder.Pivot(enclosure, SignName, new Vector3(2.6f, 0f, -3.3f));
        var s = sign.Transform;
        ModelBuilder.Part(s, "Post", PrimitiveShape.Cylinder, ZooPalette.SignPost, new Vector3(0f, 0.8f, 0f), new Vector3(0.12f, 1.6f, 0.12f));
        var board = ModelBuilder.Pivot(s, "Board", new Vector3(0f, 1.85f, 0f), new Vector3(30f, 0f, 0f));
        ModelBuilder.Part(board.Transform, "BoardMesh", PrimitiveShape.Cylinder, ZooPalette.Warning, Vector3.Zero, new Vector3(1.0f, 0.08f, 1.0f), new Vector3(90f, 0f, 0f));
        // The enclosure looks the picture up as a direct child of the sign.
        var image = ModelBuilder.Part(s, SignImageName, PrimitiveShape.Cylinder, DietMaterial(diet), new Vector3(0f, 1.885f, -0.06f), new Vector3(0.7f, 0.04f, 0.7f), new Vector3(-60f, 0f, 0f));
        image.AddComponent<SignImageView>();
        return sign;
    }

    /// <summary>Beside the gap on the path, where visitors' bills pile up.</summary>
    private static void CashTableSpot(Transform enclosure)
    {
        // ZooCash puts the cash table and its bills on this spot.
        ModelBuilder.Pivot(enclosure, CashTableName, new Vector3(-2.7f, 0f, -FenceInset - 1.2f));
    }

    private static void Scenery(Transform enclosure, ResourceType kind, AreaLook look)
    {
        ZooProps.Tree(enclosure, "Tree", new Vector3(2.5f, 0f, 2.4f), look, 0.8f, (int)kind * 37f);
        ZooProps.Rock(enclosure, "Rock", new Vector3(-0.4f, 0f, 2.9f), look.Rock, 0.8f, (int)kind * 53f);
        if (LovesWater(kind))
            ModelBuilder.Part(enclosure, "Pond", PrimitiveShape.Cylinder, ZooPalette.Water, new Vector3(1.9f, 0.02f, -0.9f), new Vector3(2.2f, 0.04f, 1.6f));
        else
            ZooProps.Bush(enclosure, "Bush", new Vector3(3.0f, 0f, -1.2f), look, 0.8f);
    }

    private static bool LovesWater(ResourceType kind) => GameCatalogue.Find(kind)?.LovesWater ?? false;

    /// <summary>What the kind's feeder holds ("Meat", "Hay" ...), as the catalogue says.</summary>
    public static string DietOf(ResourceType kind) => GameCatalogue.Find(kind)?.Diet ?? "Hay";

    private static Material DietMaterial(string diet) => diet switch
    {
        "Meat" => Materials.GetOrCreate("FoodMeat", Color.FromHex("#C9483E")),
        "Fish" => Materials.GetOrCreate("FoodFish", Color.FromHex("#7FA7C9")),
        "Fruit" => Materials.GetOrCreate("FoodFruit", Color.FromHex("#F2D04B")),
        "Bamboo" => Materials.GetOrCreate("FoodBamboo", Color.FromHex("#7CB342")),
        _ => Materials.GetOrCreate("FoodHay", Color.FromHex("#E3C15A")),
    };
}
