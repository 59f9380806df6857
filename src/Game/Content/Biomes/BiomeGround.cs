using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// The walkable ground of a biome: one floor box per ground rectangle from y = 0 to the floor top at y = 1, on
/// the "Walkable" layer with a "Walkable" navigation source, the plank bridges over the streams (walkable
/// too), and the sand beach and wet shore below the floor's edge that lead down into the water.
/// </summary>
public static class BiomeGround
{
    public const string FloorName = "Floor";
    public const float FloorTop = 1f;
    public const float BeachWidth = 3.5f;
    public const float ShoreWidth = 6f;
    private const float DeckThickness = 0.2f;

    /// <summary>Builds the ground under <paramref name="parent"/>; returns the floor holder, whose renderers the floor reskin swaps.</summary>
    public static Transform Build(Transform parent, BiomeLayout layout, BiomeMaterials m)
    {
        var floor = new GameObject(FloorName, parent).Transform;
        for (int i = 0; i < layout.Ground.Count; i++)
        {
            var r = layout.Ground[i];
            var piece = Walkable(floor, "Ground" + i, r, 0.5f, 1f);
            ModelBuilder.Part(piece, "Surface", PrimitiveShape.Box, m.Floor, new Vector3(0f, 0.5f, 0f), new Vector3(r.Size.X, 1f, r.Size.Y));
        }
        for (int i = 0; i < layout.Bridges.Count; i++) Bridge(parent, "Bridge" + i, layout.Bridges[i], m);
        Beach(parent, layout, m);
        return floor;
    }

    /// <summary>A floor object over <paramref name="r"/> whose box, centred at <paramref name="centreY"/>, tops out at y = 1.</summary>
    private static Transform Walkable(Transform parent, string name, GroundRect r, float centreY, float height)
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.Walkable };
        go.Transform.LocalPosition = new Vector3(r.Centre.X, 0f, r.Centre.Y);
        var size = new Vector3(r.Size.X, height, r.Size.Y);
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, centreY, 0f);
        box.Size = size;
        var nav = go.AddComponent<NavigationSource>();
        nav.Area = "Walkable";
        nav.Center = box.Center;
        nav.Size = size;
        return go.Transform;
    }

    /// <summary>Planks across the stream between two rails; it spans along its longer side.</summary>
    private static void Bridge(Transform parent, string name, GroundRect r, BiomeMaterials m)
    {
        var t = Walkable(parent, name, r, FloorTop - DeckThickness * 0.5f, DeckThickness);
        bool alongZ = r.Size.Y >= r.Size.X;
        float span = alongZ ? r.Size.Y : r.Size.X, width = alongZ ? r.Size.X : r.Size.Y;
        int planks = (int)MathF.Round(span / 0.55f);
        for (int k = 0; k < planks; k++)
        {
            float a = -span * 0.5f + (k + 0.5f) * span / planks;
            var pos = alongZ ? new Vector3(0f, FloorTop - 0.08f, a) : new Vector3(a, FloorTop - 0.08f, 0f);
            var size = alongZ ? new Vector3(width, 0.16f, span / planks * 0.86f) : new Vector3(span / planks * 0.86f, 0.16f, width);
            ModelBuilder.Part(t, "Plank" + k, PrimitiveShape.Box, k % 3 == 1 ? m.TrunkLight : PropMaterials.Get("BenchWood"), pos, size);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            float off = side * (width * 0.5f - 0.1f);
            var rail = alongZ ? new Vector3(off, FloorTop + 0.75f, 0f) : new Vector3(0f, FloorTop + 0.75f, off);
            var railSize = alongZ ? new Vector3(0.12f, 0.12f, span) : new Vector3(span, 0.12f, 0.12f);
            ModelBuilder.Part(t, "Rail" + (side < 0 ? "L" : "R"), PrimitiveShape.Box, m.Trunk, rail, railSize);
            for (int k = 0; k < 3; k++)
            {
                float a = -span * 0.5f + 0.2f + k * (span - 0.4f) / 2f;
                var post = alongZ ? new Vector3(off, FloorTop + 0.35f, a) : new Vector3(a, FloorTop + 0.35f, off);
                ModelBuilder.Part(t, $"Post{(side < 0 ? "L" : "R")}{k}", PrimitiveShape.Cylinder, m.Trunk, post, new Vector3(0.16f, 1.3f, 0.16f));
            }
        }
    }

    /// <summary>
    /// Sand round every piece of ground a little below the floor, then a wet shore lower still, down to the sea; both
    /// with rounded corners. Only what reaches out from under the floor (and, for the shore, the sand) is built.
    /// </summary>
    private static void Beach(Transform parent, BiomeLayout layout, BiomeMaterials m)
    {
        var beach = new GameObject("Beach", parent).Transform;
        var sand = layout.Ground.SelectMany(r => Spread(r, BeachWidth)).ToList();
        var shore = layout.Ground.SelectMany(r => Spread(r, ShoreWidth)).ToList();
        Slab(beach, "Sand", BuriedGround.Uncovered(sand, layout.Ground), layout.Ground, BeachWidth, 0.7f, m.Beach);
        Slab(beach, "Shore", BuriedGround.Uncovered(shore, sand.Concat(layout.Ground)), layout.Ground, ShoreWidth, 0.4f, m.Shore);
    }

    /// <summary>The ground rectangle widened by <paramref name="margin"/> across and along: a slab's square-cut outline.</summary>
    private static IEnumerable<GroundRect> Spread(GroundRect r, float margin)
    {
        yield return new GroundRect(r.MinX - margin, r.MinZ, r.MaxX + margin, r.MaxZ);
        yield return new GroundRect(r.MinX, r.MinZ - margin, r.MaxX, r.MaxZ + margin);
    }

    /// <summary>A slab from y = 0 to <paramref name="top"/> over <paramref name="pieces"/>, each ground rectangle's corners rounded with <paramref name="margin"/>.</summary>
    private static void Slab(Transform parent, string name, List<GroundRect> pieces, IReadOnlyList<GroundRect> ground, float margin, float top, Material material)
    {
        var t = new GameObject(name, parent).Transform;
        int k = 0;
        foreach (var p in pieces)
            ModelBuilder.Part(t, "Piece" + k++, PrimitiveShape.Box, material, new Vector3(p.Centre.X, top * 0.5f, p.Centre.Y), new Vector3(p.Size.X, top, p.Size.Y));
        k = 0;
        foreach (var r in ground)
            foreach (var (x, z) in new[] { (r.MinX, r.MinZ), (r.MaxX, r.MinZ), (r.MinX, r.MaxZ), (r.MaxX, r.MaxZ) })
                ModelBuilder.Part(t, "Corner" + k++, PrimitiveShape.Cylinder, material, new Vector3(x, top * 0.5f, z), new Vector3(margin * 2f, top, margin * 2f));
    }
}
