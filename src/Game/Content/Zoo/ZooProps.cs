/*
 * Builds trees, rocks, bushes, benches, flower beds and lamps out of primitive shapes. Each
 * builder creates a pivot at the requested position, hangs the shapes below it at fixed local
 * offsets and returns the pivot, so the caller can move or turn the piece as a whole. Trees, rocks
 * and bushes pass their shapes through a private helper that applies a uniform size, while the
 * other pieces have fixed proportions or take their dimensions directly. Colours come from the
 * caller's area look or material, or from the zoo palette.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// Small scenery pieces made of a few primitives each, standing on y = 0 of their parent: trees in each area's
/// style, rocks, bushes, benches, flower beds and lamps.
/// </summary>
public static class ZooProps
{
    /// <summary>
    /// The style in the look picks the silhouette, while size scales it and yaw, in degrees, turns
    /// it about the vertical axis. Offsets are written for size 1 with y = 0 as the ground.
    /// </summary>
    public static GameObject Tree(Transform parent, string name, Vector3 position, AreaLook look, float size = 1f, float yaw = 0f)
    {
        var tree = ModelBuilder.Pivot(parent, name, position, new Vector3(0f, yaw, 0f));
        // Goes on the pivot, above the trunk and crown, so there is one component per tree and not
        // one per shape.
        tree.AddComponent<FadeWhenCovering>();
        var t = tree.Transform;
        switch (look.Trees)
        {
            // Heights overlap so no gap shows between the layers: the trunk ends at 2.2, the crown
            // spans 2.125 to 2.575 and the smaller top starts at 2.5.
            case TreeStyle.Acacia:
                Part(t, "Trunk", PrimitiveShape.Cylinder, look.Trunk, new(0f, 1.1f, 0f), new(0.22f, 2.2f, 0.22f), size);
                Part(t, "Crown", PrimitiveShape.Cylinder, look.Leaves, new(0f, 2.35f, 0f), new(2.8f, 0.45f, 2.4f), size);
                Part(t, "CrownTop", PrimitiveShape.Cylinder, look.LeavesAlt, new(0.3f, 2.65f, 0.1f), new(1.8f, 0.3f, 1.6f), size);
                break;
            case TreeStyle.Pine:
            // Both pine styles share one shape and differ by the look's colours. The lower cone
            // spans 0.6 to 2.6 and the upper one starts at 2.0, inside it.
            case TreeStyle.SnowPine:
                Part(t, "Trunk", PrimitiveShape.Cylinder, look.Trunk, new(0f, 0.5f, 0f), new(0.3f, 1f, 0.3f), size);
                Part(t, "Crown", PrimitiveShape.Cone, look.Leaves, new(0f, 1.6f, 0f), new(1.9f, 2.0f, 1.9f), size);
                Part(t, "Top", PrimitiveShape.Cone, look.Trees == TreeStyle.SnowPine ? look.LeavesAlt : look.LeavesAlt, new(0f, 2.75f, 0f), new(1.3f, 1.5f, 1.3f), size);
                break;
            case TreeStyle.Palm:
                Part(t, "Trunk", PrimitiveShape.Cylinder, look.Trunk, new(0f, 1.4f, 0f), new(0.26f, 2.8f, 0.26f), size);
                Part(t, "Leaves", PrimitiveShape.Sphere, look.Leaves, new(0f, 2.9f, 0f), new(2.4f, 0.9f, 2.4f), size);
                Part(t, "LeavesTop", PrimitiveShape.Sphere, look.LeavesAlt, new(0.2f, 3.3f, -0.1f), new(1.4f, 0.8f, 1.4f), size);
                break;
            case TreeStyle.Fern:
                for (int k = 0; k < 3; k++)
                {
                    // Spreads three fronds 120 degrees apart, each 0.45 out from the centre and
                    // tilted 28 degrees away from it. For k = 0 the direction is (0, 0, 1), giving
                    // a tilt of 28 about X, which leans the tip towards +Z. For k = 1 it is about
                    // (0.87, 0, -0.5), giving roughly -14 about X and -24 about Z.
                    float a = k * 120f;
                    var dir = new Vector3(MathF.Sin(a * MathUtil.Deg2Rad), 0f, MathF.Cos(a * MathUtil.Deg2Rad));
                    Part(t, "Frond" + k, PrimitiveShape.Cone, k == 1 ? look.LeavesAlt : look.Leaves, dir * 0.45f + new Vector3(0f, 0.8f, 0f),
                        new(0.55f, 1.8f, 0.55f), size, new Vector3(dir.Z * 28f, 0f, -dir.X * 28f));
                }
                break;
            // Handles Round, and would also draw any style without a case of its own.
            default:
                Part(t, "Trunk", PrimitiveShape.Cylinder, look.Trunk, new(0f, 0.8f, 0f), new(0.3f, 1.6f, 0.3f), size);
                Part(t, "Crown", PrimitiveShape.Sphere, look.Leaves, new(0f, 2.1f, 0f), new(2.0f, 1.8f, 2.0f), size);
                Part(t, "CrownSide", PrimitiveShape.Sphere, look.LeavesAlt, new(0.55f, 1.8f, 0.25f), new(1.2f, 1.1f, 1.2f), size);
                break;
        }
        return tree;
    }

    public static GameObject Rock(Transform parent, string name, Vector3 position, Material material, float size = 1f, float yaw = 0f)
    {
        var rock = ModelBuilder.Pivot(parent, name, position, new Vector3(0f, yaw, 0f));
        // The centre is lower than half the height (0.3 against 0.4), so the stone sinks 0.1 into
        // the ground and its curved underside does not seem to hover.
        Part(rock.Transform, "Stone", PrimitiveShape.Sphere, material, new(0f, 0.3f, 0f), new(1.3f, 0.8f, 1.0f), size);
        Part(rock.Transform, "Pebble", PrimitiveShape.Sphere, material, new(0.7f, 0.15f, 0.3f), new(0.6f, 0.4f, 0.5f), size);
        return rock;
    }

    public static GameObject Bush(Transform parent, string name, Vector3 position, AreaLook look, float size = 1f)
    {
        var bush = ModelBuilder.Pivot(parent, name, position);
        Part(bush.Transform, "Leaves", PrimitiveShape.Sphere, look.LeavesAlt, new(0f, 0.35f, 0f), new(1.1f, 0.8f, 1.0f), size);
        // Reaches from 0.56 to 0.84 while the leaves end at 0.75, so the blossom pokes out of the
        // bush.
        Part(bush.Transform, "Blossom", PrimitiveShape.Sphere, look.Accent, new(0.25f, 0.7f, -0.2f), new(0.28f, 0.28f, 0.28f), size);
        return bush;
    }

    /// <summary>A bench facing −Z (towards the camera); <paramref name="yaw"/> turns it.</summary>
    public static GameObject Bench(Transform parent, string name, Vector3 position, float yaw = 0f)
    {
        var bench = ModelBuilder.Pivot(parent, name, position, new Vector3(0f, yaw, 0f));
        var t = bench.Transform;
        ModelBuilder.Part(t, "Seat", PrimitiveShape.Box, ZooPalette.Bench, new(0f, 0.45f, 0f), new(1.6f, 0.1f, 0.5f));
        // Sits at +Z, which leaves the open side facing -Z; a yaw of 180 turns the bench the other
        // way.
        ModelBuilder.Part(t, "Back", PrimitiveShape.Box, ZooPalette.Bench, new(0f, 0.8f, 0.22f), new(1.6f, 0.4f, 0.08f));
        ModelBuilder.Part(t, "Legs", PrimitiveShape.Box, ZooPalette.Metal, new(0f, 0.2f, 0f), new(1.4f, 0.4f, 0.4f));
        return bench;
    }

    /// <summary>
    /// Only X and Z of size are used; the heights are fixed and Y is ignored.
    /// </summary>
    public static GameObject FlowerBed(Transform parent, string name, Vector3 position, Material flowers, Vector3 size)
    {
        var bed = ModelBuilder.Pivot(parent, name, position);
        ModelBuilder.Part(bed.Transform, "Soil", PrimitiveShape.Box, ZooPalette.Soil, new(0f, 0.08f, 0f), new(size.X, 0.16f, size.Z));
        // Rests on the soil's top at 0.16 and is narrower, leaving a rim of earth: a 2 by 1 bed
        // gets flowers 1.7 by 0.7, with 0.15 of soil showing on each side.
        ModelBuilder.Part(bed.Transform, "Flowers", PrimitiveShape.Box, flowers, new(0f, 0.24f, 0f), new(size.X * 0.85f, 0.16f, size.Z * 0.7f));
        return bed;
    }

    public static GameObject Lamp(Transform parent, string name, Vector3 position)
    {
        var lamp = ModelBuilder.Pivot(parent, name, position);
        ModelBuilder.Part(lamp.Transform, "Pole", PrimitiveShape.Cylinder, ZooPalette.Metal, new(0f, 1.1f, 0f), new(0.12f, 2.2f, 0.12f));
        // The globe starts at 2.1, just below the pole's end at 2.2, so the two join. Its glow is
        // only a material; no light source is added here.
        ModelBuilder.Part(lamp.Transform, "Light", PrimitiveShape.Sphere, ZooPalette.LampGlow, new(0f, 2.3f, 0f), new(0.4f, 0.4f, 0.4f));
        return lamp;
    }

    /// <summary>
    /// Multiplies offset and scale by the same size, so a shape that touches the ground still does:
    /// a trunk centred at 1.1 and 2.2 tall becomes 2.2 and 4.4 at size 2. Angles are left unscaled.
    /// </summary>
    private static void Part(Transform parent, string name, PrimitiveShape shape, Material material, Vector3 position, Vector3 scale, float size, Vector3 euler = default)
        => ModelBuilder.Part(parent, name, shape, material, position * size, scale * size, euler);
}
