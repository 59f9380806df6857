/*
 * Builds a biome's water under one holder object, placing everything by arithmetic and a fixed
 * hash, so the same layout gives the same water. Build lays the sea first, then the streams cut to
 * the shore's extents, then the ponds, and last a waterfall for each stream and cliff that meet.
 * The sea's swells and floes move with their own SeaWaves, while the ripples of all streams share
 * a second one on the holder.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Content.Scenes;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// The water of a biome: the sea round the ground with drifting swells (and ice floes in the arctic), the
/// streams through it with their ripples, the waterholes sunk into the floor (solid to the keeper), and a
/// waterfall wherever a stream comes out of a cliff.
/// </summary>
public static class BiomeWater
{
    public const float SeaLevel = 0.2f;
    public const float StreamLevel = 0.8f;

    public static Transform Build(Transform parent, BiomeLayout layout, BiomeMaterials m)
    {
        var water = new GameObject("Water", parent).Transform;
        Sea(water, layout, m);
        // A stream may be laid out longer than the ground; its surface is cut 2 units past the
        // shore's width.
        var extents = layout.Extents.Inflate(BiomeGround.ShoreWidth + 2f);
        var ripples = water.GameObject.AddComponent<SeaWaves>();
        ripples.Height = 0.02f;
        ripples.Drift = 0.15f;
        for (int i = 0; i < layout.Streams.Count; i++) Stream(water, "Stream" + i, Clip(layout.Streams[i], extents), m, ripples);
        for (int i = 0; i < layout.Ponds.Count; i++) Pond(water, "Waterhole" + i, layout.Ponds[i], m);
        // Each pair is tested with the uncut stream. Growing the cliff by 0.5 also catches a
        // stream that stops just short of its face, since Overlaps is false for rectangles that
        // merely touch.
        foreach (var s in layout.Streams)
            foreach (var c in layout.Cliffs)
                if (s.Overlaps(c.Footprint.Inflate(0.5f))) Waterfall(water, s, c, m);
        return water;
    }

    /// <summary>
    /// Intersection of the two rectangles. They must overlap, or a minimum ends up above its
    /// maximum and Size turns negative.
    /// </summary>
    private static GroundRect Clip(GroundRect r, GroundRect to) =>
        new(MathF.Max(r.MinX, to.MinX), MathF.Max(r.MinZ, to.MinZ), MathF.Min(r.MaxX, to.MaxX), MathF.Min(r.MaxZ, to.MaxZ));

    private static void Sea(Transform parent, BiomeLayout layout, BiomeMaterials m)
    {
        var sea = new GameObject("Sea", parent).Transform;
        var e = layout.Extents;
        ModelBuilder.Part(sea, "Surface", PrimitiveShape.Plane, m.Water, new Vector3(e.Centre.X, SeaLevel, e.Centre.Y), new Vector3(400f, 1f, 400f));
        var waves = sea.GameObject.AddComponent<SeaWaves>();
        bool arctic = layout.Palette == PropBiome.Arctic;
        var ring = e.Inflate(BiomeGround.ShoreWidth + 4f);
        int n = 0;
        // Swells (or floes) on a ring round the shore, drifting in and out.
        for (int k = 0; k < 44; k++)
        {
            float a = MathF.Tau * k / 44f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Distance from the centre to the ring's edge along dir: the nearer of the two sides
            // it would cross. For half sizes 30 and 20 at k = 0, dir is (1, 0) and the result is
            // min(30, 20000) = 30; the 1e-3 floor avoids dividing by zero.
            float scale = MathF.Min(ring.Size.X * 0.5f / MathF.Max(1e-3f, MathF.Abs(dir.X)), ring.Size.Y * 0.5f / MathF.Max(1e-3f, MathF.Abs(dir.Y)));
            int h = BiomeScatter.Hash(k, 17);
            // Hash is never negative, so this pushes a piece 0 to 8 units outwards from the ring,
            // never towards the shore.
            var p = ring.Centre + dir * (scale + h % 9);
            var pos = new Vector3(p.X, SeaLevel + 0.07f, p.Y);
            GameObject swell;
            if (arctic && k % 2 == 0)
            {
                float size = 1.6f + h % 5 * 0.5f;
                swell = ModelBuilder.Pivot(sea, "Floe" + n, pos, new Vector3(0f, h % 360, 0f));
                ModelBuilder.Part(swell.Transform, "Ice", PrimitiveShape.Cylinder, "RockIce", new Vector3(0f, 0.05f, 0f), new Vector3(size * 1.3f, 0.3f, size));
                ModelBuilder.Part(swell.Transform, "Snow", PrimitiveShape.Cylinder, "SnowCap", new Vector3(0f, 0.22f, 0f), new Vector3(size * 1.15f, 0.1f, size * 0.85f));
            }
            else
            {
                // The yaw lays the long side along the shore: at k = 0 the swell lies towards +x,
                // and the yaw of 90 turns its 3.4 side along z.
                swell = ModelBuilder.Part(sea, "Swell" + n, PrimitiveShape.Disc, m.Swell, pos, new Vector3(3.4f, 1f, 1.1f), new Vector3(0f, -a * MathUtil.Rad2Deg + 90f, 0f));
            }
            waves.Add(swell.Transform);
            n++;
        }
    }

    private static void Stream(Transform parent, string name, GroundRect r, BiomeMaterials m, SeaWaves ripples)
    {
        var t = new GameObject(name, parent).Transform;
        ModelBuilder.Part(t, "Surface", PrimitiveShape.Box, m.Water, new Vector3(r.Centre.X, StreamLevel - 0.1f, r.Centre.Y), new Vector3(r.Size.X, 0.2f, r.Size.Y));
        bool alongX = r.Size.X >= r.Size.Y;
        float length = alongX ? r.Size.X : r.Size.Y, width = alongX ? r.Size.Y : r.Size.X;
        // One ripple per full 4 units. A stream shorter than 4 gets none, and the loop then never
        // divides by count. A length of 18 gives 4 ripples 4.5 apart, the first 2.25 from the end.
        int count = (int)(length / 4f);
        for (int k = 0; k < count; k++)
        {
            float a = (alongX ? r.MinX : r.MinZ) + (k + 0.5f) * length / count;
            // The remainder runs 0, 2, 4, 6, 1, 3, 5 and repeats, which puts ripples between -0.3
            // and about 0.21 of the width off the middle line.
            float across = ((k * 37) % 7 / 7f - 0.5f) * width * 0.6f;
            var pos = alongX ? new Vector3(a, StreamLevel + 0.01f, r.Centre.Y + across) : new Vector3(r.Centre.X + across, StreamLevel + 0.01f, a);
            var scale = alongX ? new Vector3(1.6f, 1f, 0.35f) : new Vector3(0.35f, 1f, 1.6f);
            var ripple = ModelBuilder.Part(t, "Ripple" + k, PrimitiveShape.Disc, m.Swell, pos, scale);
            ripples.Add(ripple.Transform);
        }
    }

    /// <summary>A round pool with a muddy lip; a solid, carved block so that nobody walks on the water.</summary>
    private static void Pond(Transform parent, string name, Pond pond, BiomeMaterials m)
    {
        var t = ModelBuilder.Pivot(parent, name, new Vector3(pond.Centre.X, BiomeGround.FloorTop, pond.Centre.Y));
        float d = pond.Radius * 2f;
        ModelBuilder.Part(t.Transform, "Lip", PrimitiveShape.Cylinder, m.Patch, new Vector3(0f, 0.02f, 0f), new Vector3(d + 1.2f, 0.04f, d + 1.2f));
        ModelBuilder.Part(t.Transform, "Water", PrimitiveShape.Cylinder, m.Water, new Vector3(0f, 0.04f, 0f), new Vector3(d, 0.04f, d));
        ModelBuilder.Part(t.Transform, "Shine", PrimitiveShape.Disc, m.Swell, new Vector3(pond.Radius * 0.3f, 0.065f, pond.Radius * 0.25f), new Vector3(d * 0.3f, 1f, d * 0.12f), new Vector3(0f, 30f, 0f));
        // The square box rises 1.5 from the floor and matches Pond.Footprint, so the corners
        // outside the round water block too. The obstacle takes the same box, which keeps physics
        // and navigation in agreement.
        var box = t.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.75f, 0f);
        box.Size = new Vector3(d, 1.5f, d);
        var obstacle = t.AddComponent<NavigationObstacle>();
        obstacle.Center = box.Center;
        obstacle.Size = box.Size;
    }

    /// <summary>Water pouring from the cliff top into the stream below, with foam and spray where it lands.</summary>
    private static void Waterfall(Transform parent, GroundRect stream, CliffWall cliff, BiomeMaterials m)
    {
        // A cliff starting at or beyond the stream's lower z end counts as north, and its water
        // falls towards -z. Below, face is the cliff side turned to the stream and dir points away
        // from the rock, so subtracting dir goes back over the cliff top.
        bool fromNorth = cliff.Footprint.MinZ >= stream.MinZ;
        // The x size is taken as the width, so the stream must run along z.
        float x = stream.Centre.X, width = stream.Size.X;
        float face = fromNorth ? cliff.Footprint.MinZ : cliff.Footprint.MaxZ;
        float top = BiomeGround.FloorTop + cliff.Height;
        float dir = fromNorth ? -1f : 1f;
        var t = new GameObject("Waterfall", parent).Transform;
        ModelBuilder.Part(t, "Lip", PrimitiveShape.Box, m.Water, new Vector3(x, top + 0.02f, face - dir * 2f), new Vector3(width, 0.1f, 4.2f));
        ModelBuilder.Part(t, "Fall", PrimitiveShape.Box, m.Swell, new Vector3(x, (top + StreamLevel) * 0.5f, face + dir * 0.25f), new Vector3(width * 0.9f, top - StreamLevel, 0.3f));
        for (int k = 0; k < 3; k++)
            ModelBuilder.Part(t, "Streak" + k, PrimitiveShape.Box, m.Foam, new Vector3(x - width * 0.3f + k * width * 0.3f, (top + StreamLevel) * 0.5f + 0.4f * (k % 2), face + dir * 0.42f),
                new Vector3(0.18f, (top - StreamLevel) * 0.8f, 0.05f));
        for (int k = 0; k < 4; k++)
            ModelBuilder.Part(t, "Foam" + k, PrimitiveShape.Sphere, m.Foam, new Vector3(x - width * 0.38f + k * width * 0.25f, StreamLevel + 0.05f, face + dir * (0.9f + (k % 2) * 0.5f)),
                new Vector3(1.3f, 0.45f, 1.0f));
        var spray = new GameObject("Spray", t);
        spray.Transform.LocalPosition = new Vector3(x, StreamLevel + 0.3f, face + dir * 1.2f);
        var fx = spray.AddComponent<ParticleEffect>();
        fx.Kind = ParticleKind.SmokePuff;
        fx.Loop = true;
        fx.Duration = 0.8f;
        fx.Scale = 1.3f;
        fx.Seed = 3;
    }
}
