using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// Builds one buyable plot: the platform with its floor (a solid 8×8 box from y = 0 to 1 that is walkable
/// ground once bought and pops in with a short unlock animation), the dashed outline of a plot for sale, the
/// price sign with a plank under it that says what the plot becomes (with the animal's badge for an
/// enclosure), the padlock of an enclosure plot with its line pointing at the neighbours to buy first, the
/// holder of what appears on purchase, and the trigger volume the keeper stands in to pay.
/// </summary>
public static class PlotBuilder
{
    public const string FloorName = "Floor";
    public const string SlabName = "Slab";
    public const string CanvasName = "Canvas";
    public const string PriceTextName = "PriceText";
    public const string LockerName = "Locker";
    public const string PurposeName = "Purpose";
    public const string PurposeTextName = "PurposeText";
    public const string LockerTextName = "LockerText";
    public const string ObjectsName = "Objects";

    private const float Half = ZooLayout.PlotSize * 0.5f;

    /// <summary>The longest price the sign's board holds at full size; longer ones are drawn smaller.</summary>
    public const int PriceFitCharacters = 3;

    /// <summary>The plank under the price board: as wide as the board and a little more, for the longer words.</summary>
    public const float PlankWidth = 3.4f;

    /// <summary>The longest purpose the plank holds at full size ("Camel enclosure" is 15).</summary>
    public const int PurposeFitCharacters = 14;

    /// <summary>The price of the plot on the origin, just under its neighbours' (which start at 90).</summary>
    public const int OriginPlotPrice = 60;

    public static Platform Build(Transform parent, ZooCell cell)
    {
        var go = new GameObject(cell.PlatformName, parent);
        go.Transform.Position = cell.Centre;
        var platform = go.AddComponent<Platform>();
        platform.platformType = cell.PlatformType;
        platform.defaultActive = cell.DefaultActive;
        // Our plots are centred on their object; the reachability samples go 4.5 units out onto the neighbours.
        platform.relativeCenterPosition = Vector3.Zero;
        if (cell.Centre.LengthSquared() < 1f && !cell.DefaultActive)
        {
            // Prices grow with the distance from the origin, so the plot standing on it would be free.
            platform.forcedPrice = true;
            platform.initialCost = OriginPlotPrice;
        }

        go.Layer = GameLayers.Walkable;
        var pay = go.AddComponent<BoxCollider>();
        pay.IsTrigger = true;
        pay.Center = new Vector3(0f, ZooLayout.FloorTop + 1.1f, 0f);
        pay.Size = new Vector3(ZooLayout.PlotSize - 1f, 2f, ZooLayout.PlotSize - 1f);

        platform.floor = Floor(go.Transform, cell);
        platform.canvas = PriceSign(go.Transform);
        PurposePlank(platform, cell);
        // The padlock hangs from the price sign, so it goes with the sign once the plot is bought.
        if (cell.Kind == PlotKind.Enclosure)
        {
            platform.lockerCanvas = Padlock(platform.canvas.Transform, out var lockerText);
            platform.lockerText = lockerText;
        }
        var objects = new GameObject(ObjectsName, go.Transform);
        objects.SetActive(false);
        platform.objectsHolder = objects;
        return platform;
    }

    private static GameObject Floor(Transform plot, ZooCell cell)
    {
        var floor = new GameObject(FloorName, plot) { Layer = GameLayers.Walkable };
        var solid = floor.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, ZooLayout.FloorTop * 0.5f, 0f);
        solid.Size = new Vector3(ZooLayout.PlotSize, ZooLayout.FloorTop, ZooLayout.PlotSize);
        var ground = floor.AddComponent<NavigationSource>();
        ground.Area = cell.NavigationArea;
        ground.Center = solid.Center;
        ground.Size = solid.Size;
        ground.Enabled = false;

        // The slab grows from its bottom: its pivot sits at y = 0 and the box above it.
        var slab = ModelBuilder.Pivot(floor.Transform, SlabName, Vector3.Zero);
        ModelBuilder.Part(slab.Transform, "SlabMesh", PrimitiveShape.Box, SlabMaterial(cell),
            new Vector3(0f, ZooLayout.FloorTop * 0.5f, 0f), new Vector3(ZooLayout.PlotSize, ZooLayout.FloorTop, ZooLayout.PlotSize));
        slab.SetActive(false);

        var animation = floor.AddComponent<AnimationPlayer>();
        animation.PlayOnStart = false;
        animation.DefaultClip = ProceduralClips.FloorUnlock(SlabName, WorldManager.PLATFORM_ANMATION_LENGTH);
        floor.AddComponent<DefaultClipPlayer>();

        var placeholder = new GameObject(Platform.PLACEHOLDER_NAME, floor.Transform);
        var look = placeholder.AddComponent<PlotPlaceholder>();
        look.ground = ground;
        look.slab = slab;
        DashedOutline(placeholder.Transform);
        return floor;
    }

    private static Material SlabMaterial(ZooCell cell) => cell.Kind switch
    {
        PlotKind.Enclosure => ZooPalette.For(cell.Area).Ground,
        PlotKind.Decoration => ZooPalette.GardenGrass,
        PlotKind.Helipad or PlotKind.Plaza or PlotKind.ShopCorner => ZooPalette.PlazaTile,
        PlotKind.Path when ((cell.I + cell.J) & 1) != 0 => ZooPalette.PavingAlt,
        _ => ZooPalette.Paving,
    };

    /// <summary>Two dashes along each edge, just above the floor's top.</summary>
    private static void DashedOutline(Transform parent)
    {
        const float inset = 0.45f, length = 2.4f, width = 0.24f;
        float edge = Half - inset;
        int n = 0;
        foreach (float along in new[] { -1.9f, 1.9f })
        {
            foreach (float side in new[] { -edge, edge })
            {
                ModelBuilder.Part(parent, "Dash" + n++, PrimitiveShape.Box, ZooPalette.PlaceholderDash,
                    new Vector3(along, ZooLayout.FloorTop + 0.04f, side), new Vector3(length, 0.06f, width));
                ModelBuilder.Part(parent, "Dash" + n++, PrimitiveShape.Box, ZooPalette.PlaceholderDash,
                    new Vector3(side, ZooLayout.FloorTop + 0.04f, along), new Vector3(width, 0.06f, length));
            }
        }
    }

    /// <summary>A post with a board that tilts to the camera's pitch, a coin and the remaining price.</summary>
    private static GameObject PriceSign(Transform plot)
    {
        var canvas = new GameObject(CanvasName, plot);
        canvas.Transform.LocalPosition = new Vector3(0f, ZooLayout.FloorTop, -0.6f);
        ModelBuilder.Part(canvas.Transform, "Post", PrimitiveShape.Cylinder, ZooPalette.SignPost, new Vector3(0f, 0.7f, 0f), new Vector3(0.16f, 1.4f, 0.16f));
        var board = ModelBuilder.Pivot(canvas.Transform, "Board", new Vector3(0f, 1.75f, 0f), new Vector3(30f, 0f, 0f));
        board.AddComponent<CanvasCameraRotator>();
        ModelBuilder.Part(board.Transform, "BoardMesh", PrimitiveShape.Box, ZooPalette.SignBoard, Vector3.Zero, new Vector3(2.6f, 1.0f, 0.12f));
        ModelBuilder.Part(board.Transform, "Coin", PrimitiveShape.Cylinder, ZooPalette.Coin, new Vector3(-0.85f, 0f, -0.08f), new Vector3(0.6f, 0.06f, 0.6f), new Vector3(90f, 0f, 0f));
        var price = ModelBuilder.Pivot(board.Transform, PriceTextName, new Vector3(0.3f, 0f, -0.12f));
        SignWords(price, 30f, 14f, 48f, onBoard: true).fitCharacters = PriceFitCharacters;
        return canvas;
    }

    /// <summary>
    /// A plank on the post under the price board, tilted like it, that says what the plot becomes ("Path",
    /// "Garden", "Camel enclosure"); an enclosure's plank has the tint of its animal's badges.
    /// </summary>
    private static void PurposePlank(Platform platform, ZooCell cell)
    {
        bool enclosure = cell.Kind == PlotKind.Enclosure;
        var plank = ModelBuilder.Pivot(platform.canvas!.Transform, PurposeName, new Vector3(0f, 0.84f, -0.14f), new Vector3(30f, 0f, 0f));
        ModelBuilder.Part(plank.Transform, "PlankMesh", PrimitiveShape.Box, enclosure ? ZooPalette.EnclosurePlank(cell.Area) : ZooPalette.SignBoard,
            Vector3.Zero, new Vector3(PlankWidth, 0.7f, 0.1f));
        var words = ModelBuilder.Pivot(plank.Transform, PurposeTextName, new Vector3(0f, 0f, -0.1f));
        var view = SignWords(words, 20f, 11f, 32f, onBoard: true);
        view.fitCharacters = PurposeFitCharacters;
        platform.purposeText = view;
    }

    /// <summary>
    /// Shown above the sign while an enclosure plot is not yet surrounded by walkable ground, with a line over
    /// it pointing at the neighbours still to buy.
    /// </summary>
    private static GameObject Padlock(Transform sign, out WorldTextView line)
    {
        var locker = ModelBuilder.Pivot(sign, LockerName, new Vector3(0f, 3.3f, 0f), new Vector3(30f, 0f, 0f));
        locker.AddComponent<CanvasCameraRotator>();
        var t = locker.Transform;
        ModelBuilder.Part(t, "LockBody", PrimitiveShape.Box, ZooPalette.PadlockBody, Vector3.Zero, new Vector3(0.9f, 0.75f, 0.3f));
        ModelBuilder.Part(t, "ShackleLeft", PrimitiveShape.Box, ZooPalette.Padlock, new Vector3(-0.28f, 0.55f, 0f), new Vector3(0.14f, 0.5f, 0.14f));
        ModelBuilder.Part(t, "ShackleRight", PrimitiveShape.Box, ZooPalette.Padlock, new Vector3(0.28f, 0.55f, 0f), new Vector3(0.14f, 0.5f, 0.14f));
        ModelBuilder.Part(t, "ShackleTop", PrimitiveShape.Box, ZooPalette.Padlock, new Vector3(0f, 0.8f, 0f), new Vector3(0.7f, 0.14f, 0.14f));
        // Over the shackle: under the lock body the line ran into the price board below it.
        var words = ModelBuilder.Pivot(t, LockerTextName, new Vector3(0f, 1.3f, -0.1f));
        line = SignWords(words, 19f, 10f, 30f, onBoard: false);
        return locker;
    }

    /// <summary>
    /// Words on a sign, sized for the zoo camera's distance. On a board they are dark letters with a pale edge that
    /// keeps them readable where they pass the board's edge.
    /// </summary>
    private static WorldTextView SignWords(GameObject at, float size, float min, float max, bool onBoard)
    {
        var text = at.AddComponent<WorldText>();
        text.FontSize = size;
        text.ReferenceDistance = 26f;
        text.MinFontSize = min;
        text.MaxFontSize = max;
        if (onBoard)
        {
            text.Color = Color.FromHex("#5A3514");
            text.OutlineColor = new Color(1f, 0.96f, 0.86f, 0.9f);
        }
        return at.AddComponent<WorldTextView>();
    }
}
