using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Biomes;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The island under the plots: grass over the whole grid, a sand beach and a wet shore around it, the sea with
/// drifting swells, and the jetty that runs from the plaza to where the boat docks. The ground follows the
/// grid's outline widened by a margin, with rounded corners, drawn as a few long strips.
/// </summary>
public static class IslandBuilder
{
    public const float GrassMargin = 3.5f;
    public const float SandMargin = 7f;
    public const float ShoreMargin = 9f;
    public const float JettyHalfWidth = 1.2f;
    /// <summary>Where the jetty ends and the boat docks.</summary>
    public const float JettyEndZ = -41f;
    public const string JettyName = "Jetty";
    public const string BoatDockName = "BoatDock";

    private const float StripDepth = 1f;

    public static GameObject Build(Transform? parent)
    {
        var island = new GameObject("Island", parent);
        var t = island.Transform;
        // Each layer is built only where it reaches out from under the one over it (the grass lies whole under the
        // plots, which are not all bought).
        var grass = Strips(GrassMargin);
        var sand = Strips(SandMargin);
        Ground(t, "Shore", ZooPalette.WetSand, BuriedGround.Uncovered(Strips(ShoreMargin), sand), 0.5f);
        Ground(t, "Sand", ZooPalette.Sand, BuriedGround.Uncovered(sand, grass), 0.9f);
        Ground(t, "Grass", ZooPalette.IslandGrass, grass, 0.95f);
        Sea(t);
        Jetty(t);
        return island;
    }

    /// <summary>Half the width of the grid plus <paramref name="margin"/>, rounded, at the height <paramref name="z"/>.</summary>
    public static float HalfWidthAt(float z, float margin)
    {
        float half = 0f;
        float h = ZooLayout.PlotSize * 0.5f;
        foreach (var (rowZ, rowHalf) in Rows())
        {
            float dz = MathF.Max(0f, MathF.Abs(z - rowZ) - h);
            if (dz >= margin) continue;
            half = MathF.Max(half, rowHalf + MathF.Sqrt(margin * margin - dz * dz));
        }
        return half;
    }

    private static IEnumerable<(float Z, float Half)> Rows()
    {
        for (int j = ZooLayout.MinJ; j <= ZooLayout.MaxJ; j++)
        {
            float half = 0f;
            foreach (var c in ZooLayout.Cells)
                if (c.J == j) half = MathF.Max(half, MathF.Abs(c.Centre.X) + ZooLayout.PlotSize * 0.5f);
            if (half > 0f) yield return (j * ZooLayout.PlotSize, half);
        }
    }

    /// <summary>The outline at <paramref name="margin"/> as a few long strips across the grid.</summary>
    private static List<GroundRect> Strips(float margin)
    {
        var strips = new List<GroundRect>();
        float h = ZooLayout.PlotSize * 0.5f;
        float zMin = ZooLayout.MinJ * ZooLayout.PlotSize - h - margin;
        float zMax = ZooLayout.MaxJ * ZooLayout.PlotSize + h + margin;
        // Neighbouring strips of (nearly) the same width are merged into one box.
        float start = zMin, width = Quantise(HalfWidthAt(zMin + StripDepth * 0.5f, margin));
        for (float z = zMin + StripDepth; z < zMax + 1e-3f; z += StripDepth)
        {
            float w = z < zMax - 1e-3f ? Quantise(HalfWidthAt(z + StripDepth * 0.5f, margin)) : -1f;
            if (MathF.Abs(w - width) < 1e-3f) continue;
            if (width > 0f) strips.Add(new GroundRect(-width, start, width, z));
            start = z;
            width = w;
        }
        return strips;
    }

    private static void Ground(Transform parent, string name, Material material, List<GroundRect> pieces, float top)
    {
        var ground = new GameObject(name, parent).Transform;
        int n = 0;
        foreach (var p in pieces)
            ModelBuilder.Part(ground, name + n++, PrimitiveShape.Box, material,
                new Vector3((p.MinX + p.MaxX) * 0.5f, top * 0.5f, (p.MinZ + p.MaxZ) * 0.5f), new Vector3(p.MaxX - p.MinX, top, p.MaxZ - p.MinZ));
    }

    private static float Quantise(float halfWidth) => MathF.Round(halfWidth * 2f) * 0.5f;

    private static void Sea(Transform parent)
    {
        var sea = new GameObject("Sea", parent);
        ModelBuilder.Part(sea.Transform, "Water", PrimitiveShape.Plane, ZooPalette.Sea, new Vector3(0f, 0.2f, 16f), new Vector3(700f, 1f, 700f));
        var swells = sea.AddComponent<SeaWaves>();
        swells.Height = 0.05f;
        swells.Drift = 0.7f;
        int n = 0;
        for (int ring = 0; ring < 2; ring++)
        {
            float r = 84f + ring * 18f;
            int count = 14 + ring * 6;
            for (int i = 0; i < count; i++)
            {
                float a = MathF.Tau * (i + 0.5f * ring) / count;
                var pos = new Vector3(MathF.Cos(a) * r, 0.26f, 16f + MathF.Sin(a) * r);
                var swell = ModelBuilder.Part(sea.Transform, "Swell" + n++, PrimitiveShape.Disc, ZooPalette.SeaSwell, pos,
                    new Vector3(4f, 1f, 1.2f), new Vector3(0f, -a * MathUtil.Rad2Deg + 90f, 0f));
                swells.Add(swell.Transform);
            }
        }
    }

    /// <summary>The walkway is navigation ground only visitors path over ("VisitorOnly"); it is no plot and never for sale.</summary>
    private static void Jetty(Transform parent)
    {
        float from = ZooLayout.MinJ * ZooLayout.PlotSize - ZooLayout.PlotSize * 0.5f;
        float length = from - JettyEndZ;
        // The keeper walks the planks to the boat, so they are solid walkable ground too.
        var jetty = new GameObject(JettyName, parent) { Layer = GameLayers.Walkable };
        jetty.Transform.LocalPosition = new Vector3(0f, 0f, (from + JettyEndZ) * 0.5f);
        var planks = jetty.AddComponent<BoxCollider>();
        planks.Center = new Vector3(0f, 0.925f, 0f);
        planks.Size = new Vector3(JettyHalfWidth * 2f, 0.15f, length);
        var walkway = jetty.AddComponent<NavigationSource>();
        walkway.Area = "VisitorOnly";
        walkway.Center = new Vector3(0f, 0.925f, 0f);
        walkway.Size = new Vector3(JettyHalfWidth * 2f, 0.15f, length);
        ModelBuilder.Part(jetty.Transform, "Deck", PrimitiveShape.Box, ZooPalette.Deck, new Vector3(0f, 0.925f, 0f), new Vector3(JettyHalfWidth * 2f, 0.15f, length));
        int posts = (int)(length / 3f);
        for (int k = 0; k <= posts; k++)
        {
            float z = -length * 0.5f + k * (length / posts);
            foreach (float x in new[] { -JettyHalfWidth, JettyHalfWidth })
                ModelBuilder.Part(jetty.Transform, $"Post{k}{(x < 0 ? "L" : "R")}", PrimitiveShape.Cylinder, ZooPalette.DeckPost,
                    new Vector3(x, 0.55f, z), new Vector3(0.22f, 1.1f, 0.22f));
        }
        var dock = new GameObject(BoatDockName, parent);
        dock.Transform.LocalPosition = new Vector3(0f, ZooLayout.FloorTop, JettyEndZ);
    }
}
