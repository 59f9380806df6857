/*
 * Fills a large round island with repeated plots to give the renderer a heavy, slowly changing
 * load. Build walks a grid, drops the cells outside the circle and hands each remaining plot to
 * PathPlot, Enclosure or DecorationPlot. Variety comes from arithmetic on grid indices and
 * counters instead of random numbers, so the layout is the same on every run. Along the way it
 * collects the transforms that should move in lists, and passes these at the end to PartSpinner
 * components on the root object. Plot pivots lie at y = 0, so floor level inside a plot is y = 1.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// A full zoo's worth of parts (about 5,000) to measure the renderer: a round island of 8-unit plots in
/// the sea, 27 fenced enclosures with two animals, a pond, a feeder and a cash table each, decoration plots
/// with trees, benches and flower beds, path rows with verges, and rings of visitors walking round. The
/// camera looks over most of the island from high up and turns slowly round it, so the level of detail keeps
/// changing: <c>--scene RenderStress --unlimited --frames 600</c>.
/// </summary>
public static class RenderStressScene
{
    /// <summary>
    /// Fence and floor sizes follow this value, but the verges, lamps, bins and bushes sit at fixed
    /// offsets such as 3.4, chosen for a half-width of 4.
    /// </summary>
    public const float PlotSize = 8f;
    /// <summary>
    /// Limits the distance of plot centres, not of their corners. The sand adds 10 units, more than
    /// a plot's half diagonal of 5.7, so a plot at the limit still lies wholly on the sand.
    /// </summary>
    public const float IslandRadius = 62f;

    public static void Build(World world)
    {
        RenderSettings.Reset();
        RenderSettings.SkyTopColor = Color.FromHex("#4FA3E3");
        RenderSettings.SkyBottomColor = Color.FromHex("#CFEFFC");
        var root = new GameObject("Stress").Transform;
        SceneKit.Sun();
        SceneKit.Sea(RenderSettings.SeaColor, 110f);
        ModelBuilder.Part(root, "Island", PrimitiveShape.Cylinder, "Sand", new Vector3(0f, 0.45f, 16f), new Vector3(2f * (IslandRadius + 10f), 0.9f, 2f * (IslandRadius + 10f)));

        var spinners = new List<Transform>();
        var walkers = new List<Transform>();
        int enclosure = 0;
        // The j range is centred on 2, which puts the middle of the grid at z = 2 * 8 = 16, the
        // same centre as the sand and the distance test below.
        for (int i = -6; i <= 6; i++)
            for (int j = -3; j <= 7; j++)
            {
                var centre = new Vector3(i * PlotSize, 0f, j * PlotSize);
                // Cuts only the four corner cells: i = 6, j = 7 lies at (48, 40) from the centre,
                // a distance of 62.5. The next one in, i = 5, j = 7, is at 56.6 and stays, which
                // leaves 139 of 143 cells.
                if (new Vector2(centre.X, centre.Z - 16f).Length() > IslandRadius) continue;
                var plot = ModelBuilder.Pivot(root, $"Plot_{i}_{j}", centre).Transform;
                // The bit test is also right for negative rows, since -3 & 1 is 1.
                bool pathRow = (j & 1) != 0;
                // The order matters: odd rows and the columns 0 and 4 on either side become paths
                // before the others are sorted. What remains is odd columns for enclosures, six
                // columns by five rows making 30, and columns 2 and 6 on either side for
                // decoration. The enclosure number goes up only when one is built, so it runs from
                // 0 without gaps.
                if (pathRow || i == 0 || Math.Abs(i) == 4) PathPlot(plot, pathRow);
                else if ((i & 1) != 0) Enclosure(plot, enclosure++, spinners);
                else DecorationPlot(plot, (i + 6) * 31 + (j + 3) * 7);
            }

        // Visitors walk round in rings along the path rows.
        for (int ring = 0; ring < 12; ring++)
        {
            // Rings come in pairs, one at x = -20 and one at x = 20. Integer division makes ring /
            // 2 run from 0 to 5, so 2 * (ring / 2) - 3 gives -3, -1, 1, 3, 5, 7: exactly the odd
            // rows that are paths.
            var pivot = ModelBuilder.Pivot(root, "VisitorRing" + ring, new Vector3(ring % 2 == 0 ? -20f : 20f, 1f, (2 * (ring / 2) - 3) * PlotSize));
            for (int v = 0; v < 5; v++)
            {
                float a = MathF.Tau * v / 5f;
                // The visitors stand on an ellipse, 9 by 2.5, and the negated angle turns each one
                // along with its place on it: v = 1 stands at 72 degrees and has a yaw of -72.
                // They are children of the pivot, so turning the pivot carries all five.
                Visitor(pivot.Transform, v + ring, new Vector3(MathF.Cos(a) * 9f, 0f, MathF.Sin(a) * 2.5f), -a * MathUtil.Rad2Deg);
            }
            walkers.Add(pivot.Transform);
        }

        // The viewer has no visible part; it is the point the camera circles. The camera is its
        // child, 46 units away, so turning the viewer swings the camera round it.
        var viewer = ModelBuilder.Pivot(null, "Viewer", new Vector3(0f, 1f, 4f));
        SceneKit.MainCamera(viewer.Transform, 46f);
        // Each group needs its own PartSpinner because the speed belongs to the component. The
        // animals keep its default speed, the visitor rings get 12 degrees per second, and the
        // viewer gets 4, which is one full turn in 90 seconds.
        root.GameObject.AddComponent<PartSpinner>().Targets = spinners;
        var walking = root.GameObject.AddComponent<PartSpinner>();
        walking.Targets = walkers;
        walking.DegreesPerSecond = 12f;
        var turning = root.GameObject.AddComponent<PartSpinner>();
        turning.Targets = new List<Transform> { viewer.Transform };
        turning.DegreesPerSecond = 4f;
    }

    private static void PathPlot(Transform plot, bool pathRow)
    {
        var paving = Materials.GetOrCreate("Paving", Color.FromHex("#EAD3A2"));
        var verge = Materials.GetOrCreate("GrassPlot", Color.FromHex("#86CB63"));
        ModelBuilder.Part(plot, "Floor", PrimitiveShape.Box, paving, new Vector3(0f, 0.5f, 0f), new Vector3(PlotSize, 1f, PlotSize));
        // A path row runs along X and has its verges on the north and south edges; a path column
        // runs along Z with verges east and west. Where both meet, pathRow is true and the row
        // layout wins. A 1.2-wide strip centred at 3.4 ends exactly at the plot's edge, leaving
        // 5.6 units of paving.
        var size = pathRow ? new Vector3(PlotSize, 0.06f, 1.2f) : new Vector3(1.2f, 0.06f, PlotSize);
        var off = pathRow ? new Vector3(0f, 0f, 3.4f) : new Vector3(3.4f, 0f, 0f);
        ModelBuilder.Part(plot, "VergeA", PrimitiveShape.Box, verge, new Vector3(0f, 1.03f, 0f) + off, size);
        ModelBuilder.Part(plot, "VergeB", PrimitiveShape.Box, verge, new Vector3(0f, 1.03f, 0f) - off, size);
        ModelBuilder.Part(plot, "Lamp", PrimitiveShape.Cylinder, "Black", new Vector3(3.4f, 2f, 3.4f), new Vector3(0.12f, 2f, 0.12f));
        ModelBuilder.Part(plot, "LampTop", PrimitiveShape.Sphere, "Yellow", new Vector3(3.4f, 3.1f, 3.4f), new Vector3(0.35f, 0.35f, 0.35f));
        ModelBuilder.Part(plot, "Bin", PrimitiveShape.Cylinder, "Green", new Vector3(-3.4f, 1.35f, 3.4f), new Vector3(0.5f, 0.7f, 0.5f));
        ModelBuilder.Part(plot, "BinLid", PrimitiveShape.Cylinder, "GrassDark", new Vector3(-3.4f, 1.73f, 3.4f), new Vector3(0.56f, 0.06f, 0.56f));
        for (int k = 0; k < 3; k++)
            ModelBuilder.Part(plot, "Bush" + k, PrimitiveShape.Sphere, "GrassDark", new Vector3(-1.5f + k * 1.5f, 1.25f, -3.4f), new Vector3(0.7f, 0.5f, 0.7f));
    }

    private static void DecorationPlot(Transform plot, int seed)
    {
        var grass = Materials.Get("Grass");
        ModelBuilder.Part(plot, "Floor", PrimitiveShape.Box, grass, new Vector3(0f, 0.5f, 0f), new Vector3(PlotSize, 1f, PlotSize));
        var bark = Materials.Get("Bark");
        for (int k = 0; k < 4; k++)
        {
            // k % 2 picks the side in x and k < 2 the side in z, so the four trees stand one in
            // each corner.
            var p = new Vector3((k % 2 == 0 ? -2.2f : 2.2f), 1f, (k < 2 ? -2.2f : 2.2f));
            // The & 3 gives four sizes from 0.7 to 1.0: with seed 7 the first tree is 1.0 and the
            // second 0.7. The same sum chooses leaf tone and shape, and as k is consecutive, each
            // plot gets at least one cone-shaped tree.
            SceneKit.Tree(plot, "Tree" + k, p, 0.7f + 0.1f * ((seed + k) & 3), bark, Materials.Get((seed + k) % 2 == 0 ? "Leaves" : "LeavesLight"), seed + k);
        }
        var bench = ModelBuilder.Pivot(plot, "Bench", new Vector3(0f, 1f, -1.2f)).Transform;
        ModelBuilder.Part(bench, "Seat", PrimitiveShape.Box, "Wood", new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.1f, 0.5f));
        ModelBuilder.Part(bench, "Back", PrimitiveShape.Box, "Wood", new Vector3(0f, 0.75f, -0.22f), new Vector3(1.6f, 0.4f, 0.08f));
        ModelBuilder.Part(bench, "LegL", PrimitiveShape.Box, "WoodDark", new Vector3(-0.7f, 0.22f, 0f), new Vector3(0.1f, 0.45f, 0.45f));
        ModelBuilder.Part(bench, "LegR", PrimitiveShape.Box, "WoodDark", new Vector3(0.7f, 0.22f, 0f), new Vector3(0.1f, 0.45f, 0.45f));
        ModelBuilder.Part(plot, "Bed", PrimitiveShape.Disc, "GrassDark", new Vector3(0f, 1.02f, 1.2f), new Vector3(2.2f, 1f, 1.6f));
        string[] petals = { "Red", "Yellow", "Pink", "Purple", "Orange", "White" };
        for (int k = 0; k < 14; k++)
        {
            float a = MathF.Tau * k / 14f;
            // Fourteen flowers share six colours, so the remainder starts the list again; the seed
            // only shifts the starting colour. The ring's centre, z = 1.2, and its radii of 0.8
            // and 0.55 keep it inside the bed.
            ModelBuilder.Part(plot, "Flower" + k, PrimitiveShape.Sphere, petals[(seed + k) % petals.Length],
                new Vector3(MathF.Cos(a) * 0.8f, 1.12f, 1.2f + MathF.Sin(a) * 0.55f), new Vector3(0.16f, 0.16f, 0.16f));
        }
    }

    private static void Enclosure(Transform plot, int number, List<Transform> spinners)
    {
        var ground = Materials.GetOrCreate("GrassPlot", Color.FromHex("#86CB63"));
        var wood = Materials.Get("Fence");
        ModelBuilder.Part(plot, "Floor", PrimitiveShape.Box, ground, new Vector3(0f, 0.5f, 0f), new Vector3(PlotSize, 1f, PlotSize));
        float h = PlotSize / 2f - 0.5f;
        SceneKit.Fence(plot, "FenceNorth", new Vector3(-h, 1f, h), new Vector3(h, 1f, h), wood);
        SceneKit.Fence(plot, "FenceEast", new Vector3(h, 1f, h), new Vector3(h, 1f, -h), wood);
        // The south side is left open between x = -1.2 and x = 1.2 as the entrance.
        SceneKit.Fence(plot, "FenceSouthA", new Vector3(h, 1f, -h), new Vector3(1.2f, 1f, -h), wood);
        SceneKit.Fence(plot, "FenceSouthB", new Vector3(-1.2f, 1f, -h), new Vector3(-h, 1f, -h), wood);
        SceneKit.Fence(plot, "FenceWest", new Vector3(-h, 1f, -h), new Vector3(-h, 1f, h), wood);
        ModelBuilder.Part(plot, "Pond", PrimitiveShape.Disc, "Water", new Vector3(1.6f, 1.03f, 1.6f), new Vector3(2.6f, 1f, 2.0f));
        ModelBuilder.Part(plot, "Rock", PrimitiveShape.Sphere, "Rock", new Vector3(-2.2f, 1.2f, 2.2f), new Vector3(1.2f, 0.8f, 1.0f));
        SceneKit.Tree(plot, "Tree", new Vector3(2.4f, 1f, -1.8f), 0.8f, Materials.Get("Bark"), Materials.Get("Leaves"), number);
        for (int k = 0; k < 3; k++)
            ModelBuilder.Part(plot, "Bush" + k, PrimitiveShape.Sphere, "GrassDark", new Vector3(-3f + k * 0.7f, 1.25f, 3f - (k & 1) * 0.5f), new Vector3(0.8f, 0.55f, 0.8f));
        // Lying on its side through the 90-degree turn, the bale has a radius of 0.35, so a centre
        // at y = 1.35 rests it on the floor.
        ModelBuilder.Part(plot, "Hay", PrimitiveShape.Cylinder, "Yellow", new Vector3(0.4f, 1.35f, 2.6f), new Vector3(0.7f, 1.0f, 0.7f), new Vector3(0f, 0f, 90f));

        var feeder = ModelBuilder.Pivot(plot, "Feeder", new Vector3(-2.3f, 1f, -1.4f)).Transform;
        ModelBuilder.Part(feeder, "Trough", PrimitiveShape.Box, "WoodDark", new Vector3(0f, 0.25f, 0f), new Vector3(1.2f, 0.5f, 0.6f));
        for (int k = 0; k < 6; k++)
            ModelBuilder.Part(feeder, "Food" + k, PrimitiveShape.Sphere, k % 2 == 0 ? "Green" : "Orange", new Vector3(-0.4f + k * 0.16f, 0.55f, (k % 2) * 0.12f - 0.06f), new Vector3(0.22f, 0.2f, 0.22f));

        // At z = -4.7 the table stands outside this plot, whose edge is at -4. The neighbour to
        // the south is an odd row and so a path plot with its floor at the same height, and the
        // distance test removes none of those below an enclosure. The sign post further down
        // stands there too.
        var table = ModelBuilder.Pivot(plot, "CashTable", new Vector3(-2.2f, 1f, -h - 1.2f)).Transform;
        ModelBuilder.Part(table, "Top", PrimitiveShape.Box, "Wood", new Vector3(0f, 0.7f, 0f), new Vector3(1.2f, 0.08f, 0.6f));
        ModelBuilder.Part(table, "Leg", PrimitiveShape.Cylinder, "WoodDark", new Vector3(0f, 0.35f, 0f), new Vector3(0.12f, 0.7f, 0.12f));
        for (int k = 0; k < 10; k++)
            ModelBuilder.Part(table, "Bill" + k, PrimitiveShape.Box, "Green", new Vector3(-0.45f + (k % 5) * 0.22f, 0.76f + (k / 5) * 0.02f, (k / 5) * 0.2f - 0.1f), new Vector3(0.18f, 0.02f, 0.1f), new Vector3(0f, k * 17f, 0f));
        var sign = ModelBuilder.Pivot(plot, "Sign", new Vector3(2.2f, 1f, -h - 0.9f)).Transform;
        ModelBuilder.Part(sign, "Post", PrimitiveShape.Cylinder, "WoodDark", new Vector3(0f, 0.6f, 0f), new Vector3(0.1f, 1.2f, 0.1f));
        ModelBuilder.Part(sign, "Board", PrimitiveShape.Box, "White", new Vector3(0f, 1.3f, 0f), new Vector3(0.9f, 0.5f, 0.06f));

        for (int k = 0; k < 2; k++)
        {
            var at = new Vector3(k == 0 ? -0.8f : 1.2f, 1f, k == 0 ? 0.6f : -0.6f);
            float yaw = number * 53f + k * 140f;
            // Both animals of an enclosure are of one kind, elephants for even numbers and
            // giraffes for odd ones.
            var animal = number % 2 == 0 ? PlaceholderAnimals.Elephant(plot, at, yaw) : PlaceholderAnimals.Giraffe(plot, at, yaw);
            animal.Transform.LocalScale = new Vector3(0.7f);
            // One animal in four turns, and never both in one enclosure: the first where number %
            // 4 is 0, the second where it is 3. With numbers 0 to 29 that makes 15 of 60.
            if ((number + k) % 4 == 0) spinners.Add(animal.Transform);
        }
    }

    /// <summary>
    /// The look must not be negative, as it indexes the shirts. It picks the shirt by its remainder
    /// with 7 and the hair by odd or even, so the same pair comes back only after 14 looks.
    /// </summary>
    private static void Visitor(Transform parent, int look, Vector3 position, float yaw)
    {
        string[] shirts = { "Shirt", "Red", "Yellow", "Purple", "Orange", "Pink", "Green" };
        var v = ModelBuilder.Pivot(parent, "Visitor", position, new Vector3(0f, yaw, 0f)).Transform;
        var shirt = Materials.Get(shirts[look % shirts.Length]);
        ModelBuilder.Part(v, "LegLeft", PrimitiveShape.Capsule, "Trousers", new Vector3(-0.15f, 0.36f, 0f), new Vector3(0.2f, 0.7f, 0.2f));
        ModelBuilder.Part(v, "LegRight", PrimitiveShape.Capsule, "Trousers", new Vector3(0.15f, 0.36f, 0f), new Vector3(0.2f, 0.7f, 0.2f));
        ModelBuilder.Part(v, "Torso", PrimitiveShape.Capsule, shirt, new Vector3(0f, 1.0f, 0f), new Vector3(0.55f, 0.75f, 0.38f), castShadow: true);
        ModelBuilder.Part(v, "ArmLeft", PrimitiveShape.Capsule, shirt, new Vector3(-0.37f, 0.98f, 0f), new Vector3(0.16f, 0.6f, 0.16f), new Vector3(0f, 0f, -10f));
        ModelBuilder.Part(v, "ArmRight", PrimitiveShape.Capsule, shirt, new Vector3(0.37f, 0.98f, 0f), new Vector3(0.16f, 0.6f, 0.16f), new Vector3(0f, 0f, 10f));
        ModelBuilder.Part(v, "Head", PrimitiveShape.Sphere, "Skin", new Vector3(0f, 1.6f, 0f), new Vector3(0.45f, 0.45f, 0.45f));
        ModelBuilder.Part(v, "Hair", PrimitiveShape.Sphere, look % 2 == 0 ? "WoodDark" : "Yellow", new Vector3(0f, 1.72f, -0.04f), new Vector3(0.47f, 0.3f, 0.47f));
        ModelBuilder.Part(v, "EyeLeft", PrimitiveShape.Sphere, "Black", new Vector3(-0.09f, 1.64f, 0.2f), new Vector3(0.06f, 0.07f, 0.05f));
        ModelBuilder.Part(v, "EyeRight", PrimitiveShape.Sphere, "Black", new Vector3(0.09f, 1.64f, 0.2f), new Vector3(0.06f, 0.07f, 0.05f));
    }
}
