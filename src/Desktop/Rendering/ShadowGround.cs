using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Finds the surface a shadow falls on: the highest flat top (floors, plots, the sea) under a point. The
/// flat parts are sorted into a coarse grid, rebuilt when renderers come and go and every half second; tops wider
/// than a few cells (the sea, the island's ground) are kept in a short list of their own instead, so a rebuild
/// does not file one part into thousands of cells.
/// </summary>
public sealed class ShadowGround
{
    private const float Cell = 4f;
    private readonly Dictionary<long, List<int>> grid = new();
    private readonly List<(Vector2 Min, Vector2 Max, float Top)> tops = new();
    /// <summary>Tops spanning more than <see cref="WideCells"/> cells, tested for every point.</summary>
    private readonly List<int> wide = new();
    private const int WideCells = 64;
    private readonly Stack<List<int>> spare = new();
    private int builtForSet = -1;
    private int framesSinceBuild;

    public void Update(SceneIndex index)
    {
        if (builtForSet == index.MeshSetVersion && ++framesSinceBuild < 30) return;
        builtForSet = index.MeshSetVersion;
        framesSinceBuild = 0;
        foreach (var list in grid.Values) { list.Clear(); spare.Push(list); }
        grid.Clear();
        tops.Clear();
        wide.Clear();
        foreach (var r in index.Meshes)
        {
            if (r.CastShadow || !r.IsActiveAndEnabled || r.Shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule or PrimitiveShape.Cone) continue;
            if (r.Transform.Up.Y < 0.97f) continue;
            var b = r.WorldBounds;
            var min = new Vector2(b.Min.X, b.Min.Z);
            var max = new Vector2(b.Max.X, b.Max.Z);
            // Thin decorations (fence rails, posts) catch no shadow.
            if (max.X - min.X < 0.6f || max.Y - min.Y < 0.6f) continue;
            int id = tops.Count;
            tops.Add((min, max, b.Max.Y));
            int x0 = CellOf(min.X), x1 = CellOf(max.X), z0 = CellOf(min.Y), z1 = CellOf(max.Y);
            long cells = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
            if (cells > 40_000) continue;
            if (cells > WideCells)
            {
                wide.Add(id);
                continue;
            }
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                {
                    long key = Key(x, z);
                    if (!grid.TryGetValue(key, out var list))
                    {
                        list = spare.Count > 0 ? spare.Pop() : new List<int>();
                        grid[key] = list;
                    }
                    list.Add(id);
                }
        }
    }

    /// <summary>
    /// The round shadow of <paramref name="caster"/> where it stands now: its centre on the ground below it, its
    /// radius and how dark it is (fading out with height). None for a caster that is hidden or not marked as
    /// casting, nor where no ground lies below it. Read from the caster's transform, never from what was drawn
    /// last, so a shadow cannot stay behind where its owner once stood.
    /// </summary>
    public bool TryShadow(MeshRenderer caster, out Vector3 centre, out float radius, out float fade)
    {
        centre = default;
        radius = fade = 0f;
        if (!caster.CastShadow || !caster.IsActiveAndEnabled) return false;
        var b = caster.WorldBounds;
        float width = 0.6f * MathF.Max(b.Size.X, b.Size.Z);
        if (width <= 0.01f || !float.IsFinite(width)) return false;
        if (TopUnder(b.Center.X, b.Center.Z, b.Min.Y + 0.25f) is not float y) return false;
        float height = MathF.Max(0f, b.Min.Y - y);
        fade = Math.Clamp(1f - height / MaxShadowHeight, 0f, 1f);
        if (fade <= 0f) return false;
        radius = width * (1f + height * 0.1f);
        centre = new Vector3(b.Center.X, y, b.Center.Z);
        return true;
    }

    /// <summary>A caster this far above the ground casts no shadow.</summary>
    public const float MaxShadowHeight = 4f;

    /// <summary>The highest top at (x, z) that is no higher than <paramref name="below"/>, or null.</summary>
    public float? TopUnder(float x, float z, float below)
    {
        float best = float.NegativeInfinity;
        if (grid.TryGetValue(Key(CellOf(x), CellOf(z)), out var list))
            foreach (int id in list) best = Highest(id, x, z, below, best);
        foreach (int id in wide) best = Highest(id, x, z, below, best);
        return float.IsNegativeInfinity(best) ? null : best;
    }

    private float Highest(int id, float x, float z, float below, float best)
    {
        var (min, max, top) = tops[id];
        return top <= below && top > best && x >= min.X && x <= max.X && z >= min.Y && z <= max.Y ? top : best;
    }

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);
    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
