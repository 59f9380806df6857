/*
 * Builds a small zoo level in code out of primitive parts, most of them hung under one "Zoo"
 * transform, with a keeper the player can walk through it. Build sets the render settings first,
 * makes the sun and the sea, then calls one private builder for each area, and adds the keeper,
 * the camera and the banner at the end. The area builders share no state beyond the zoo transform
 * they get as parent and the materials they look up by name. A builder with many related parts
 * first makes a pivot, so its numbers are local to that pivot.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// A stand-in for the zoo (scene 0): a grass island of 8-unit plots with floors at y = 1 on a sandy beach in
/// a moving sea, trees, an enclosure with an elephant, a ticket house with the game's name, a pier, and the
/// keeper with the main camera behind him, pitched 45 degrees down, looking along +Z.
/// </summary>
public static class PlaceholderZooScene
{
    /// <summary>
    /// Drives the plots, paths, enclosure and house positions. The beach, pier and tree spots use
    /// fixed numbers that fit a 24-unit square of plots, so they must be adjusted by hand if this
    /// changes.
    /// </summary>
    public const float PlotSize = 8f;

    public static void Build(World world)
    {
        // Reset has to run before the sky colours are set, or it would undo them. SeaColor, read a
        // few lines down, then also comes from the freshly reset settings.
        RenderSettings.Reset();
        RenderSettings.SkyTopColor = Color.FromHex("#4FA3E3");
        RenderSettings.SkyBottomColor = Color.FromHex("#CFEFFC");

        var zoo = new GameObject("Zoo").Transform;
        SceneKit.Sun();
        SceneKit.Sea(RenderSettings.SeaColor);

        BuildIsland(zoo);
        BuildEnclosure(zoo, new Vector3(PlotSize, 1f, PlotSize));
        BuildTicketHouse(zoo, new Vector3(-PlotSize, 1f, PlotSize));
        BuildPier(zoo);
        PlaceTrees(zoo);
        PlaceholderAnimals.Giraffe(zoo, new Vector3(PlotSize + 1.5f, 1f, -PlotSize + 0.5f), -140f);
        // The giraffe's plot is fenced on two sides only, along x = 4.5 and z = -4.5, which are
        // the sides facing the two paths. Both runs meet at the corner (4.5, -4.5).
        SceneKit.Fence(zoo, "GiraffeFence1", new Vector3(PlotSize - 3.5f, 1f, -PlotSize - 3.5f), new Vector3(PlotSize - 3.5f, 1f, -PlotSize + 3.5f), Materials.Get("Fence"));
        SceneKit.Fence(zoo, "GiraffeFence2", new Vector3(PlotSize - 3.5f, 1f, -PlotSize + 3.5f), new Vector3(PlotSize + 3.5f, 1f, -PlotSize + 3.5f), Materials.Get("Fence"));

        var keeper = PlaceholderKeeper.Build(null, new Vector3(0f, 1f, -1f));
        keeper.AddComponent<PlaceholderWalker>();
        // The camera is a child of the keeper, so it follows when PlaceholderWalker moves him. The
        // walker turns only the child named "Body", not the keeper's own transform, which keeps
        // the view direction fixed while he changes heading.
        SceneKit.MainCamera(keeper.Transform, 17f);

        var hud = new GameObject("PlaceholderHud");
        PlaceholderBanner.Show(world, hud, "Zoo");
    }

    private static void BuildIsland(Transform zoo)
    {
        var grass = Materials.Get("Grass");
        var grassAlt = Materials.GetOrCreate("GrassPlot", Color.FromHex("#86CB63"));
        var path = Materials.GetOrCreate("Path", Color.FromHex("#EAD3A2"));
        // Heights step down towards the water: plots end at y = 1, the beach at 0.9, the wet shore
        // at 0.5, and the sea lies at 0.2. Keeping the levels apart stops the surfaces from
        // fighting for the same depth.
        ModelBuilder.Part(zoo, "Beach", PrimitiveShape.Cylinder, Materials.Get("Sand"), new Vector3(0f, 0.45f, 0f), new Vector3(38f, 0.9f, 38f));
        ModelBuilder.Part(zoo, "Shore", PrimitiveShape.Cylinder, Materials.GetOrCreate("WetSand", Color.FromHex("#D9BE86")), new Vector3(0f, 0.25f, 0f), new Vector3(41f, 0.5f, 41f));
        for (int x = -1; x <= 1; x++)
            for (int z = -1; z <= 1; z++)
            {
                // Checkerboard: the corners and the middle get the plain grass, the four edge
                // plots the other tone. Comparing with 0 also works for negative sums, as -1 % 2
                // is -1 in C# and -2 % 2 is 0.
                var mat = (x + z) % 2 == 0 ? grass : grassAlt;
                ModelBuilder.Part(zoo, $"Plot_{x}_{z}", PrimitiveShape.Box, mat, new Vector3(x * PlotSize, 0.5f, z * PlotSize), new Vector3(PlotSize, 1f, PlotSize));
            }
        ModelBuilder.Part(zoo, "PathEastWest", PrimitiveShape.Box, path, new Vector3(0f, 1.01f, 0f), new Vector3(PlotSize * 3f, 0.04f, 2.4f));
        // Two units longer than the plots and shifted by -1, so it runs from z = -14 to z = 12:
        // flush with the north edge, and 2 units out over the beach in the south.
        ModelBuilder.Part(zoo, "PathNorthSouth", PrimitiveShape.Box, path, new Vector3(0f, 1.01f, -1f), new Vector3(2.4f, 0.04f, PlotSize * 3f + 2f));
    }

    private static void BuildEnclosure(Transform zoo, Vector3 centre)
    {
        // The pivot already stands at floor height (y = 1), so y = 0 is the ground for everything
        // placed under it.
        var enclosure = ModelBuilder.Pivot(zoo, "EnclosureElephant", centre).Transform;
        var wood = Materials.Get("Fence");
        // Half the fenced square: 8 / 2 - 0.5 = 3.5, which leaves half a unit of grass between the
        // fence and the plot's edge.
        float h = PlotSize / 2f - 0.5f;
        SceneKit.Fence(enclosure, "FenceNorth", new Vector3(-h, 0f, h), new Vector3(h, 0f, h), wood);
        SceneKit.Fence(enclosure, "FenceEast", new Vector3(h, 0f, h), new Vector3(h, 0f, -h), wood);
        // The south side is split in two to leave an entrance 2.4 units wide, from x = -1.2 to x =
        // 1.2. The price sign hangs over this gap.
        SceneKit.Fence(enclosure, "FenceSouthA", new Vector3(h, 0f, -h), new Vector3(1.2f, 0f, -h), wood);
        SceneKit.Fence(enclosure, "FenceSouthB", new Vector3(-1.2f, 0f, -h), new Vector3(-h, 0f, -h), wood);
        SceneKit.Fence(enclosure, "FenceWest", new Vector3(-h, 0f, -h), new Vector3(-h, 0f, h), wood);
        ModelBuilder.Part(enclosure, "Pond", PrimitiveShape.Disc, Materials.Get("Water"), new Vector3(1.6f, 0.03f, 1.6f), new Vector3(2.6f, 1f, 2.0f));
        ModelBuilder.Part(enclosure, "Rock", PrimitiveShape.Sphere, Materials.Get("Rock"), new Vector3(-2.2f, 0.2f, 2.2f), new Vector3(1.2f, 0.8f, 1.0f));
        var elephant = PlaceholderAnimals.Elephant(enclosure, new Vector3(-0.6f, 0f, -0.3f), -150f);
        // Parented to the elephant rather than the enclosure, so the stars stay over its head
        // wherever it is placed or turned.
        var stars = ModelBuilder.Pivot(elephant.Transform, "SleepStars", new Vector3(0f, 2.9f, 1.3f));
        var fx = stars.AddComponent<ParticleEffect>();
        fx.Kind = ParticleKind.SleepStars;
        fx.Loop = true;
        var sign = ModelBuilder.Pivot(enclosure, "PriceSign", new Vector3(0f, 2.4f, -h));
        var text = sign.AddComponent<WorldText>();
        text.Text = "+30";
        text.FontSize = 30f;
        text.Color = Color.FromHex("#FFE066");
    }

    private static void BuildTicketHouse(Transform zoo, Vector3 centre)
    {
        var house = ModelBuilder.Pivot(zoo, "TicketHouse", centre, new Vector3(0f, 20f, 0f)).Transform;
        var wall = Materials.Get("Wall");
        var roof = Materials.Get("Roof");
        ModelBuilder.Part(house, "Walls", PrimitiveShape.Box, wall, new Vector3(0f, 1.25f, 0f), new Vector3(4.2f, 2.5f, 3.2f));
        // The slabs tilt by opposite angles so that their inner ends rise to a ridge. Half a slab
        // spans 1.35 * cos 35 = 1.11 sideways, which brings each inner end to within 0.05 of x =
        // 0, at a height of about 3.77.
        ModelBuilder.Part(house, "RoofLeft", PrimitiveShape.Box, roof, new Vector3(-1.15f, 3.0f, 0f), new Vector3(2.7f, 0.22f, 3.8f), new Vector3(0f, 0f, 35f));
        ModelBuilder.Part(house, "RoofRight", PrimitiveShape.Box, roof, new Vector3(1.15f, 3.0f, 0f), new Vector3(2.7f, 0.22f, 3.8f), new Vector3(0f, 0f, -35f));
        ModelBuilder.Part(house, "Gable", PrimitiveShape.Box, wall, new Vector3(0f, 2.75f, 0f), new Vector3(2.6f, 0.7f, 3.0f));
        ModelBuilder.Part(house, "Door", PrimitiveShape.Box, Materials.Get("WoodDark"), new Vector3(0.8f, 0.85f, -1.62f), new Vector3(0.9f, 1.7f, 0.08f));
        ModelBuilder.Part(house, "Window", PrimitiveShape.Box, Materials.Get("Glass"), new Vector3(-0.9f, 1.4f, -1.62f), new Vector3(1.1f, 0.8f, 0.08f));
        ModelBuilder.Part(house, "Counter", PrimitiveShape.Box, Materials.Get("Wood"), new Vector3(-0.9f, 0.95f, -1.8f), new Vector3(1.4f, 0.12f, 0.4f));
        ModelBuilder.Part(house, "Chimney", PrimitiveShape.Box, Materials.Get("Stone"), new Vector3(1.2f, 3.6f, 0.8f), new Vector3(0.45f, 1.0f, 0.45f));
        var banner = ModelBuilder.Pivot(house, "NameSign", new Vector3(0f, 4.6f, 0f));
        var text = banner.AddComponent<WorldText>();
        text.Text = "Rerodazuvev";
        text.FontSize = 40f;
        text.ReferenceDistance = 18f;
        text.Color = Color.White;

        // Bunting from the roof to a pole: a line drawing.
        ModelBuilder.Part(house, "Pole", PrimitiveShape.Cylinder, Materials.Get("WoodDark"), new Vector3(3.4f, 1.5f, -1.6f), new Vector3(0.12f, 3f, 0.12f));
        var ropeGo = ModelBuilder.Pivot(house, "Bunting", Vector3.Zero);
        var rope = ropeGo.AddComponent<LineRenderer>();
        rope.Width = 0.06f;
        rope.Color = Color.FromHex("#E24B4B");
        rope.PositionCount = 9;
        // TransformPoint applies the house's position and its 20-degree turn to both rope ends.
        // The points are worked out once, so moving the house later means setting them again.
        var a = house.TransformPoint(new Vector3(1.9f, 2.6f, -1.6f));
        var b = house.TransformPoint(new Vector3(3.4f, 3.0f, -1.6f));
        for (int i = 0; i < 9; i++)
        {
            // Dividing by 8, one less than the point count, makes k run from 0 to 1 inclusive. The
            // sine is 0 at both ends and 1 at i = 4, so the rope stays attached and sags 0.35 in
            // the middle.
            float k = i / 8f;
            rope.SetPosition(i, Vector3.Lerp(a, b, k) - new Vector3(0f, MathF.Sin(k * MathF.PI) * 0.35f, 0f));
        }
    }

    private static void BuildPier(Transform zoo)
    {
        var wood = Materials.Get("Wood");
        // The deck reaches from z = -16.5 to z = -24.5 in the zoo's space, while the beach ends
        // near z = -18.6 at this x. The first two units therefore rest over sand and the remainder
        // stands over water.
        var pier = ModelBuilder.Pivot(zoo, "Pier", new Vector3(-4f, 0f, -19f)).Transform;
        ModelBuilder.Part(pier, "Deck", PrimitiveShape.Box, wood, new Vector3(0f, 0.85f, -1.5f), new Vector3(2.6f, 0.2f, 8f));
        for (int i = 0; i < 4; i++)
        {
            ModelBuilder.Part(pier, "PostL" + i, PrimitiveShape.Cylinder, Materials.Get("WoodDark"), new Vector3(-1.2f, 0.45f, 1.5f - i * 2.2f), new Vector3(0.25f, 1.1f, 0.25f));
            ModelBuilder.Part(pier, "PostR" + i, PrimitiveShape.Cylinder, Materials.Get("WoodDark"), new Vector3(1.2f, 0.45f, 1.5f - i * 2.2f), new Vector3(0.25f, 1.1f, 0.25f));
        }
        var boat = ModelBuilder.Pivot(pier, "Boat", new Vector3(3.4f, 0.25f, -3f)).Transform;
        // A capsule is long along Y, so the 90-degree turn about X lays it down: the 5.5 becomes
        // the length along Z and the 1.0 the height.
        ModelBuilder.Part(boat, "Hull", PrimitiveShape.Capsule, Materials.Get("White"), new Vector3(0f, 0.25f, 0f), new Vector3(2f, 5.5f, 1.0f), new Vector3(90f, 0f, 0f));
        ModelBuilder.Part(boat, "Stripe", PrimitiveShape.Box, Materials.Get("Blue"), new Vector3(0f, 0.45f, 0f), new Vector3(2.05f, 0.15f, 4f));
        ModelBuilder.Part(boat, "Cabin", PrimitiveShape.Box, Materials.Get("Yellow"), new Vector3(0f, 1.0f, -0.6f), new Vector3(1.3f, 0.9f, 1.6f));
        ModelBuilder.Part(boat, "CabinRoof", PrimitiveShape.Box, Materials.Get("Red"), new Vector3(0f, 1.5f, -0.6f), new Vector3(1.5f, 0.12f, 1.8f));
    }

    private static void PlaceTrees(Transform zoo)
    {
        var trunk = Materials.Get("Bark");
        var leaves = Materials.Get("Leaves");
        var leavesLight = Materials.Get("LeavesLight");
        // The y value must match the ground under the spot: 1 on the plots (within 12 units of the
        // centre on both axes), 0.9 on the beach.
        Vector3[] spots =
        {
            new(-10.5f, 1f, -10.5f), new(-6f, 1f, -11f), new(10.5f, 1f, -2.5f), new(-11f, 1f, 2.5f),
            new(-3.5f, 1f, 10.5f), new(3.5f, 1f, 11f), new(-11f, 1f, -4f), new(11f, 1f, 3f), new(-4.5f, 1f, -6f),
            new(14.5f, 0.9f, -8f), new(-15f, 0.9f, 6f), new(12f, 0.9f, 12f), new(-13f, 0.9f, -11f), new(5f, 0.9f, -15.5f),
        };
        // The index also picks the tree's shape in SceneKit.Tree, on the same cycle of three as
        // the size. Sizes run 0.8, 0.92, 1.04, so the cone-shaped trees (2, 5, 8, 11) are the ones
        // at 1.04.
        for (int i = 0; i < spots.Length; i++)
            SceneKit.Tree(zoo, "Tree" + i, spots[i], 0.8f + 0.12f * (i % 3), trunk, i % 2 == 0 ? leaves : leavesLight, i);
    }
}
