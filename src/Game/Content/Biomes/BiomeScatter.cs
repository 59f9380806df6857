using System.Numerics;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// Strews a layout's scenery kinds over its open ground: one candidate per cell of a grid, nudged by a fixed
/// hash, kept only where it leaves the pad, the start, the spawn points, the bridges, the water and the
/// landmarks clear. The same layout always gives the same pieces in the same places.
/// </summary>
public static class BiomeScatter
{
    /// <summary>Scenery keeps this far inside the ground's edge.</summary>
    public const float EdgeMargin = 1.6f;
    /// <summary>One candidate in this many is left out, so glades open between the trees.</summary>
    private const int GladeEvery = 4;

    public static IEnumerable<PropSpot> Strew(BiomeLayout layout)
    {
        var e = layout.Extents;
        float step = layout.ScatterSpacing;
        for (float z = e.MinZ + step * 0.5f; z < e.MaxZ; z += step)
        {
            for (float x = e.MinX + step * 0.5f; x < e.MaxX; x += step)
            {
                int h = Hash((int)MathF.Floor(x * 10f), (int)MathF.Floor(z * 10f));
                if (h % GladeEvery == 0) continue;
                var p = new Vector2(x + ((h >> 3) % 100 / 100f - 0.5f) * step * 0.7f, z + ((h >> 9) % 100 / 100f - 0.5f) * step * 0.7f);
                var kind = layout.Scatter[(h >> 5) % layout.Scatter.Count];
                float half = PropFootprint.HalfWidth(kind);
                if (!IsClear(layout, p, half)) continue;
                float size = 0.85f + (h >> 7) % 40 / 100f;
                yield return new PropSpot(kind, p, size, (h >> 2) % 360);
            }
        }
    }

    /// <summary>Whether a piece of half-width <paramref name="half"/> at <paramref name="p"/> leaves everything it must clear.</summary>
    public static bool IsClear(BiomeLayout layout, Vector2 p, float half)
    {
        float m = EdgeMargin + half;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            if (!layout.IsWalkable(p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * m)) return false;
        }
        if (Vector2.Distance(p, layout.Pad) < BiomeLayout.PadClearance + half) return false;
        if (Vector2.Distance(p, layout.KeeperStart) < BiomeLayout.SpotClearance + half) return false;
        foreach (var zone in layout.Zones)
            foreach (var s in zone.Points)
                if (Vector2.Distance(p, s) < BiomeLayout.SpotClearance + half) return false;
        foreach (var b in layout.Bridges)
            if (b.Inflate(3f).DistanceTo(p) < half) return false;
        foreach (var pond in layout.Ponds)
            if (Vector2.Distance(p, pond.Centre) < pond.Radius + 1.5f + half) return false;
        foreach (var f in layout.Features)
            if (Vector2.Distance(p, f.Position) < (PropFootprint.HalfWidth(f.Kind) * f.Size + half) * 1.3f + 1.2f) return false;
        return true;
    }

    public static int Hash(int i, int j)
    {
        unchecked
        {
            int h = i * 73856093 ^ j * 19349663;
            h ^= h >> 13;
            h *= 0x5bd1e995;
            return (h ^ (h >> 15)) & 0x7fffffff;
        }
    }
}
