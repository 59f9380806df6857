/*
 * Decorates the ground in two passes that share no state. Build steps along the outer edges of the
 * ground rectangles and sets props on the sand through BiomeProps.Place, so they carry colliders
 * and obstacles too. Details then covers the floor with a jittered grid of flat patches and tufts.
 * Variation comes from BiomeScatter.Hash of the position, so the same layout gives the same result
 * on each build.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// What dresses the ground without standing in the way: the biome's plants along the beach just off the
/// ground's outer edge, and flat patches and small tufts on the floor that break up its colour.
/// </summary>
public static class BiomeRim
{
    private const float Step = 5f;
    /// <summary>
    /// Must stay below BiomeGround.BeachWidth (3.5), with room for the half unit of jitter, or
    /// props would stand beyond the sand.
    /// </summary>
    private const float Offset = 2f;

    public static void Build(Transform parent, BiomeLayout layout, BiomeMaterials m)
    {
        var rim = new GameObject("Rim", parent).Transform;
        int n = 0;
        foreach (var r in layout.Ground)
        {
            foreach (var (from, to, outward) in Edges(r))
            {
                float length = Vector2.Distance(from, to);
                // Starts half a step in, which keeps props off the corners. An edge of 22 gets
                // four, at 2.5, 7.5, 12.5 and 17.5; one of 2.5 or less gets none.
                for (float a = Step * 0.5f; a < length; a += Step)
                {
                    var p = Vector2.Lerp(from, to, a / length);
                    var at = p + outward * Offset;
                    // The probe 0.3 out finds edges where another rectangle or a bridge adjoins,
                    // such as the seam between the middle and a lobe; the probe at the prop's own
                    // place finds ground further off. A skipped spot does not advance the counter,
                    // so names and the turn through the Rim kinds run on without gaps.
                    if (layout.IsWalkable(p + outward * 0.3f) || layout.IsWalkable(at) || InWater(layout, at) || OnCliff(layout, at)) continue;
                    int h = BiomeScatter.Hash((int)(at.X * 7f), (int)(at.Y * 7f));
                    // Repeating a kind in Rim makes it more frequent, as kinds are taken in turn.
                    // The shift is at most half a unit on each axis and comes after the tests
                    // above, whose margins for water and cliffs leave room for it.
                    var spot = new PropSpot(layout.Rim[n % layout.Rim.Count], at + new Vector2(h % 10 / 10f - 0.5f, (h >> 4) % 10 / 10f - 0.5f),
                        0.8f + h % 5 * 0.1f, h % 360);
                    // Place sets the prop at floor height, y = 1; the 0.3 taken off below brings
                    // it to 0.7, the top of the sand boxes in BiomeGround.Beach.
                    var prop = BiomeProps.Place(rim, spot, "Rim" + n, layout.Palette, m);
                    // Beach sand is below the floor.
                    prop.Transform.LocalPosition -= new Vector3(0f, 0.3f, 0f);
                    n++;
                }
            }
        }
        Details(parent, layout, m);
    }

    private static bool InWater(BiomeLayout layout, Vector2 p)
    {
        foreach (var s in layout.Streams) if (s.Inflate(1.5f).Contains(p)) return true;
        return false;
    }

    private static bool OnCliff(BiomeLayout layout, Vector2 p)
    {
        foreach (var c in layout.Cliffs) if (c.Footprint.Inflate(1f).Contains(p)) return true;
        return false;
    }

    /// <summary>The west, north and east edges; the south beach stays bare, as anything there would stand between the camera and the keeper.</summary>
    private static IEnumerable<(Vector2 From, Vector2 To, Vector2 Outward)> Edges(GroundRect r)
    {
        // The order of the edges decides the running number, and so which kind stands where.
        yield return (new(r.MinX, r.MaxZ), new(r.MaxX, r.MaxZ), Vector2.UnitY);
        yield return (new(r.MinX, r.MinZ), new(r.MinX, r.MaxZ), -Vector2.UnitX);
        yield return (new(r.MaxX, r.MinZ), new(r.MaxX, r.MaxZ), Vector2.UnitX);
    }

    /// <summary>Patches of the ground's lighter and darker tone, and tufts of the biome's green, spread by a fixed hash.</summary>
    private static void Details(Transform parent, BiomeLayout layout, BiomeMaterials m)
    {
        var details = new GameObject("Details", parent).Transform;
        var e = layout.Extents;
        int n = 0;
        // The grid covers the rectangle round all the ground, including gaps and sea, so each
        // point still has to pass the walkable test.
        for (float z = e.MinZ + 2f; z < e.MaxZ; z += 4.2f)
        {
            for (float x = e.MinX + 2f; x < e.MaxX; x += 4.2f)
            {
                int h = BiomeScatter.Hash((int)(x * 3f) + 5, (int)(z * 3f) + 11);
                // Shifts the point by -1.5 to 1.4 on each axis, so neighbours in a row, 4.2 apart,
                // stay at least 1.3 apart.
                var p = new Vector2(x + (h % 30 / 10f - 1.5f), z + ((h >> 5) % 30 / 10f - 1.5f));
                if (!layout.IsWalkable(p) || Vector2.Distance(p, layout.Pad) < BiomeLayout.PadClearance) continue;
                bool inPond = false;
                foreach (var pond in layout.Ponds) inPond |= Vector2.Distance(p, pond.Centre) < pond.Radius + 1f;
                // Bridges count as walkable, so they need their own test to keep patches and tufts
                // off the planks; the flag covers them as well as ponds.
                foreach (var b in layout.Bridges) inPond |= b.Inflate(0.5f).Contains(p);
                if (inPond) continue;
                // Of the five values, 0 and 1 give a patch, 2 and 3 a tuft, and 4 leaves the floor
                // bare but still uses up a number.
                int pick = (h >> 9) % 5;
                var pos = new Vector3(p.X, BiomeGround.FloorTop, p.Y);
                // The lift of 0.012 keeps the disc from lying in the same plane as the floor top,
                // where the two would flicker.
                if (pick <= 1)
                    ModelBuilder.Part(details, "Patch" + n, PrimitiveShape.Disc, pick == 0 ? m.Patch : m.PatchLight, pos + new Vector3(0f, 0.012f, 0f),
                        new Vector3(2.2f + h % 4 * 0.5f, 1f, 1.6f + (h >> 3) % 4 * 0.4f), new Vector3(0f, h % 180, 0f));
                else if (pick <= 3)
                    Tuft(details, "Tuft" + n, pos, m, h);
                n++;
            }
        }
    }

    private static void Tuft(Transform parent, string name, Vector3 pos, BiomeMaterials m, int h)
    {
        // The hash turns the pivot, and the three blades with it, so one fixed shape looks
        // different from tuft to tuft.
        var t = ModelBuilder.Pivot(parent, name, pos, new Vector3(0f, h % 360, 0f)).Transform;
        ModelBuilder.Part(t, "BladeA", PrimitiveShape.Cone, m.FoliageLight, new Vector3(0f, 0.22f, 0f), new Vector3(0.28f, 0.45f, 0.28f));
        ModelBuilder.Part(t, "BladeB", PrimitiveShape.Cone, m.Foliage, new Vector3(0.18f, 0.16f, 0.08f), new Vector3(0.22f, 0.32f, 0.22f), new Vector3(0f, 0f, -18f));
        ModelBuilder.Part(t, "BladeC", PrimitiveShape.Cone, m.Foliage, new Vector3(-0.16f, 0.15f, -0.05f), new Vector3(0.2f, 0.3f, 0.2f), new Vector3(0f, 0f, 20f));
    }
}
