using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The start area's own pieces, on plots open from the first start: the helicopter pad, the plaza with its
/// fountain where the jetty lands, and the shop kiosk. Each leaves a named spot for the parts that act there.
/// </summary>
public static class StartAreaBuilder
{
    public const string HelicopterSpotName = "HelicopterSpot";
    public const string ShopSpotName = "ShopSpot";
    public const string KioskName = "Kiosk";

    /// <summary>
    /// The kiosk stands at the south of its plot: the camera looks north over it, and from there its roof stays
    /// clear of the sight line to the elephant's gate just north of the plot.
    /// </summary>
    public static readonly Vector3 KioskPosition = new(1.9f, 0f, -1.7f);

    public static void Decorate(Transform objects, ZooCell cell)
    {
        switch (cell.Kind)
        {
            case PlotKind.Helipad: Helipad(objects); break;
            case PlotKind.Plaza: Plaza(objects); break;
            case PlotKind.ShopCorner: ShopCorner(objects); break;
        }
    }

    private static void Helipad(Transform objects)
    {
        float y = ZooLayout.FloorTop;
        ModelBuilder.Part(objects, "PadRing", PrimitiveShape.Cylinder, ZooPalette.PadRing, new Vector3(0f, y + 0.02f, 0f), new Vector3(6.8f, 0.04f, 6.8f));
        ModelBuilder.Part(objects, "Pad", PrimitiveShape.Cylinder, ZooPalette.Asphalt, new Vector3(0f, y + 0.04f, 0f), new Vector3(6.2f, 0.04f, 6.2f));
        ModelBuilder.Part(objects, "MarkLeft", PrimitiveShape.Box, ZooPalette.PadMark, new Vector3(-0.8f, y + 0.07f, 0f), new Vector3(0.4f, 0.02f, 2.4f));
        ModelBuilder.Part(objects, "MarkRight", PrimitiveShape.Box, ZooPalette.PadMark, new Vector3(0.8f, y + 0.07f, 0f), new Vector3(0.4f, 0.02f, 2.4f));
        ModelBuilder.Part(objects, "MarkBar", PrimitiveShape.Box, ZooPalette.PadMark, new Vector3(0f, y + 0.07f, 0f), new Vector3(1.2f, 0.02f, 0.4f));
        // The zoo places its helicopter, the way out to the biomes, on this spot.
        ModelBuilder.Pivot(objects, HelicopterSpotName, new Vector3(0f, y, 0f));
    }

    private static void Plaza(Transform objects)
    {
        float y = ZooLayout.FloorTop;
        var basin = ModelBuilder.Part(objects, "Basin", PrimitiveShape.Cylinder, ZooPalette.Wall, new Vector3(0f, y + 0.25f, 1.2f), new Vector3(2.8f, 0.5f, 2.8f));
        Block(basin);
        ModelBuilder.Part(objects, "BasinWater", PrimitiveShape.Cylinder, ZooPalette.Water, new Vector3(0f, y + 0.46f, 1.2f), new Vector3(2.4f, 0.06f, 2.4f));
        ModelBuilder.Part(objects, "Spout", PrimitiveShape.Cylinder, ZooPalette.Wall, new Vector3(0f, y + 0.8f, 1.2f), new Vector3(0.35f, 1.1f, 0.35f));
        ModelBuilder.Part(objects, "SpoutTop", PrimitiveShape.Sphere, ZooPalette.Water, new Vector3(0f, y + 1.45f, 1.2f), new Vector3(0.7f, 0.4f, 0.7f));
        ZooProps.Lamp(objects, "LampWest", new Vector3(-3.3f, y, -3.3f));
        ZooProps.Lamp(objects, "LampEast", new Vector3(3.3f, y, -3.3f));
        ZooProps.FlowerBed(objects, "BedWest", new Vector3(-3.0f, y, 1.2f), ZooPalette.Flowers, new Vector3(1.2f, 0f, 2.6f));
        ZooProps.FlowerBed(objects, "BedEast", new Vector3(3.0f, y, 1.2f), ZooPalette.FlowersAlt, new Vector3(1.2f, 0f, 2.6f));
    }

    private static void ShopCorner(Transform objects)
    {
        float y = ZooLayout.FloorTop;
        var kiosk = ModelBuilder.Pivot(objects, KioskName, KioskPosition with { Y = y }).Transform;
        Block(ModelBuilder.Part(kiosk, "Walls", PrimitiveShape.Box, ZooPalette.Wall, new Vector3(0f, 1.1f, 0f), new Vector3(3.0f, 2.2f, 2.4f)));
        ModelBuilder.Part(kiosk, "Counter", PrimitiveShape.Box, ZooPalette.Bench, new Vector3(0f, 0.9f, -1.35f), new Vector3(2.6f, 0.15f, 0.4f));
        ModelBuilder.Part(kiosk, "Roof", PrimitiveShape.Box, ZooPalette.Roof, new Vector3(0f, 2.45f, -0.1f), new Vector3(3.5f, 0.3f, 3.0f), new Vector3(-8f, 0f, 0f));
        // The striped valance hangs below the roof's front edge, clear of it, so the two never fight for the same pixels.
        ModelBuilder.Part(kiosk, "Stripe", PrimitiveShape.Box, ZooPalette.RoofStripe, new Vector3(0f, 1.95f, -1.52f), new Vector3(3.5f, 0.25f, 0.12f));
        ModelBuilder.Part(kiosk, "Star", PrimitiveShape.Sphere, ZooPalette.Coin, new Vector3(0f, 2.95f, -0.2f), new Vector3(0.6f, 0.6f, 0.6f));
        ZooProps.Bench(objects, "Bench", new Vector3(-2.2f, y, -2.4f));
        // In front of the counter: the keeper walking in here opens the shop.
        ModelBuilder.Pivot(objects, ShopSpotName, new Vector3(KioskPosition.X, y, -3.8f));
    }

    /// <summary>Makes a part solid for the keeper and a hole in the ground the visitors walk round.</summary>
    private static void Block(GameObject part)
    {
        part.AddComponent<BoxCollider>().Size = Vector3.One;
        part.AddComponent<NavigationObstacle>().Size = Vector3.One;
    }
}
