/*
 * Builds scenery models out of primitives, one static factory method per model. Each factory calls
 * Root for an empty object under the given parent, scaled uniformly by size, adds its parts as
 * children in unscaled local coordinates and returns that object, so a caller handles the model as
 * a single piece. Parts take their look either from the BiomeMaterials passed in, which lets it
 * follow the biome, or from a fixed material name, which keeps it the same everywhere. No state is
 * kept between calls, and only the tree fern and the volcano add components of their own.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Props;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>The wild biomes' own scenery models, a few primitives each, standing on their origin.</summary>
public static class BiomeDecor
{
    /// <summary>
    /// Keeps the long lists of part positions, sizes and angles readable. In the part calls the
    /// order is centre, full size, then rotation in degrees.
    /// </summary>
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Carries the size of the whole model in the root's scale, so the part numbers are written for
    /// size 1 and keep their proportions. A caller that sets LocalScale on the returned object
    /// replaces size instead of adding to it.
    /// </summary>
    private static Transform Root(Transform parent, string name, float size)
    {
        var t = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        t.LocalScale = new Vector3(size);
        return t;
    }

    /// <summary>A tall lumpy earth mound with a smaller chimney beside it.</summary>
    public static GameObject TermiteMound(Transform parent, BiomeMaterials m, float size)
    {
        var t = Root(parent, "Mound", size);
        // Centred at 0.25 with a height of 0.9, the base reaches 0.2 below the origin, so it meets
        // the ground as a dome rather than touching it at a point.
        ModelBuilder.Part(t, "Base", PrimitiveShape.Sphere, m.AccentDark, V(0, 0.25f, 0), V(1.7f, 0.9f, 1.5f));
        ModelBuilder.Part(t, "Tower", PrimitiveShape.Capsule, m.Accent, V(0, 1.1f, 0), V(0.95f, 2.2f, 0.95f), castShadow: true);
        // The cone spans y 1.9 to 2.7 and the tower ends at 2.2, so the two overlap by 0.3 and no
        // gap shows at the tower's rounded end.
        ModelBuilder.Part(t, "Tip", PrimitiveShape.Cone, m.Accent, V(0.05f, 2.3f, 0), V(0.5f, 0.8f, 0.5f));
        ModelBuilder.Part(t, "Chimney", PrimitiveShape.Capsule, m.Accent, V(0.55f, 0.7f, 0.25f), V(0.55f, 1.3f, 0.55f));
        ModelBuilder.Part(t, "Lump", PrimitiveShape.Sphere, m.AccentDark, V(-0.35f, 0.7f, -0.2f), V(0.6f, 0.5f, 0.6f));
        return t.GameObject;
    }

    /// <summary>A clump of reeds with brown seed heads, for a water's edge.</summary>
    public static GameObject Reeds(Transform parent, BiomeMaterials m, float size)
    {
        var t = Root(parent, "Reeds", size);
        var stems = new[] { V(0, 0, 0), V(0.25f, 0, 0.15f), V(-0.2f, 0, 0.2f), V(0.1f, 0, -0.25f), V(-0.25f, 0, -0.1f) };
        for (int i = 0; i < stems.Length; i++)
        {
            // Heights repeat every three stems: 1.1, 1.35, 1.6, 1.1, 1.35.
            float h = 1.1f + (i % 3) * 0.25f;
            // Subtracting 2 centres the lean on the middle of the five stems, giving -10, -5, 0, 5
            // and 10 degrees. With a different number of stems the 2 has to change too, or the
            // clump leans to one side.
            float tilt = (i - 2) * 5f;
            // Half the height is added because a part is placed by its centre; this puts the
            // stem's foot at ground level.
            ModelBuilder.Part(t, "Stem" + i, PrimitiveShape.Cylinder, m.Foliage, stems[i] + V(0, h * 0.5f, 0), V(0.06f, h, 0.06f), V(tilt, 0, -tilt));
            // Stems 0, 2 and 4 carry a head, set 0.05 below the stem's full height so that it
            // wraps the tip.
            if (i % 2 == 0)
                ModelBuilder.Part(t, "Head" + i, PrimitiveShape.Capsule, m.Trunk, stems[i] + V(tilt * -0.004f, h - 0.05f, tilt * 0.004f), V(0.11f, 0.3f, 0.11f));
        }
        ModelBuilder.Part(t, "Blades", PrimitiveShape.Cone, m.FoliageLight, V(0, 0.35f, 0), V(0.7f, 0.7f, 0.7f));
        return t.GameObject;
    }

    /// <summary>A fallen trunk lying along X with pale cut ends and a tuft of moss.</summary>
    public static GameObject Log(Transform parent, BiomeMaterials m, float size)
    {
        var t = Root(parent, "Log", size);
        // A cylinder's length runs along Y, so the 90 degree turn about Z lays it along X. It then
        // reaches from x = -1.2 to 1.2, and with a radius of 0.31 at height 0.32 it rests just
        // above the ground.
        ModelBuilder.Part(t, "Trunk", PrimitiveShape.Cylinder, m.Trunk, V(0, 0.32f, 0), V(0.62f, 2.4f, 0.62f), V(0, 0, 90), castShadow: true);
        // Centred exactly on the trunk's end at 1.2 and 0.04 thick, the pale disc stands out by
        // 0.02 and is not hidden in the trunk. A change to the trunk's length must move both ends.
        ModelBuilder.Part(t, "EndA", PrimitiveShape.Cylinder, m.TrunkLight, V(1.2f, 0.32f, 0), V(0.52f, 0.04f, 0.52f), V(0, 0, 90));
        ModelBuilder.Part(t, "EndB", PrimitiveShape.Cylinder, m.TrunkLight, V(-1.2f, 0.32f, 0), V(0.52f, 0.04f, 0.52f), V(0, 0, 90));
        ModelBuilder.Part(t, "Moss", PrimitiveShape.Sphere, m.FoliageLight, V(0.3f, 0.6f, 0), V(0.8f, 0.22f, 0.5f));
        ModelBuilder.Part(t, "Branch", PrimitiveShape.Cylinder, m.Trunk, V(-0.5f, 0.6f, 0.2f), V(0.12f, 0.6f, 0.12f), V(40, 0, 20));
        return t.GameObject;
    }

    /// <summary>Three red toadstools with white spots.</summary>
    public static GameObject Mushrooms(Transform parent, BiomeMaterials m, float size)
    {
        var t = Root(parent, "Mushrooms", size);
        // Each entry is a toadstool's foot and its scale. The scale applies to heights and sizes
        // but not to the foot, so a smaller one stays on the ground: at 0.7 the stem is 0.308 high
        // and centred at 0.154.
        var spots = new[] { (V(0, 0, 0), 1f), (V(0.35f, 0, 0.2f), 0.7f), (V(-0.25f, 0, 0.3f), 0.55f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (p, s) = spots[i];
            ModelBuilder.Part(t, "Stem" + i, PrimitiveShape.Cylinder, "FlowerWhite", p + V(0, 0.22f * s, 0), V(0.14f, 0.44f, 0.14f) * s);
            ModelBuilder.Part(t, "Cap" + i, PrimitiveShape.Sphere, "FlowerRed", p + V(0, 0.46f * s, 0), V(0.5f, 0.3f, 0.5f) * s, castShadow: i == 0);
            // At this offset from the middle the cap's curved surface is about 0.6 high before
            // scaling, so the flat spot is half sunk in it and half showing.
            ModelBuilder.Part(t, "Spot" + i, PrimitiveShape.Sphere, "FlowerWhite", p + V(0.08f * s, 0.6f * s, 0.05f * s), V(0.1f, 0.05f, 0.1f) * s);
        }
        return t.GameObject;
    }

    /// <summary>Soft heaps of snow.</summary>
    public static GameObject SnowMound(Transform parent, float size)
    {
        var t = Root(parent, "SnowMound", size);
        // Both heaps reach below the origin, this one by 0.25, so only their rounded upper parts
        // show above the ground.
        ModelBuilder.Part(t, "Heap", PrimitiveShape.Sphere, "SnowCap", V(0, 0.2f, 0), V(2.2f, 0.9f, 1.7f), castShadow: true);
        ModelBuilder.Part(t, "HeapSmall", PrimitiveShape.Sphere, "FloorSnow", V(0.9f, 0.15f, 0.5f), V(1.1f, 0.6f, 1.0f));
        ModelBuilder.Part(t, "Ice", PrimitiveShape.Sphere, "RockIce", V(-0.6f, 0.3f, -0.2f), V(0.6f, 0.5f, 0.5f));
        return t.GameObject;
    }

    /// <summary>Blocks of clear blue ice leaning together, capped with snow.</summary>
    public static GameObject IceBlock(Transform parent, float size)
    {
        var t = Root(parent, "IceBlock", size);
        ModelBuilder.Part(t, "BlockA", PrimitiveShape.Box, "RockIce", V(0, 0.6f, 0), V(1.1f, 1.2f, 1.0f), V(0, 20, 6), castShadow: true);
        ModelBuilder.Part(t, "BlockB", PrimitiveShape.Box, "HeliGlass", V(0.65f, 0.4f, 0.3f), V(0.7f, 0.8f, 0.7f), V(8, -25, 0));
        // Uses the same rotation as BlockA so the slab lies parallel to its top, overlapping it
        // slightly and overhanging by 0.025 on each side. Turn or resize the two together.
        ModelBuilder.Part(t, "Snow", PrimitiveShape.Box, "SnowCap", V(0, 1.22f, 0), V(1.15f, 0.1f, 1.05f), V(0, 20, 6));
        ModelBuilder.Part(t, "Chunk", PrimitiveShape.Box, "RockIce", V(-0.6f, 0.2f, 0.4f), V(0.45f, 0.4f, 0.4f), V(0, 40, 0));
        return t.GameObject;
    }

    /// <summary>A clump of huge jungle leaves on short stalks.</summary>
    public static GameObject GiantLeaf(Transform parent, BiomeMaterials m, float size)
    {
        var t = Root(parent, "GiantLeaves", size);
        for (int i = 0; i < 4; i++)
        {
            // Spreads the leaves a quarter turn apart at 20, 110, 200 and 290 degrees; the 20
            // keeps them off the model's axes.
            float a = i * 90f + 20f;
            // The outward direction for yaw a, measured from +Z: 20 degrees gives about (0.34, 0,
            // 0.94). The same angle is passed as the parts' yaw, so the leaf's long Z side follows
            // this direction.
            var dir = new Vector3(MathF.Sin(a * MathUtil.Deg2Rad), 0, MathF.Cos(a * MathUtil.Deg2Rad));
            ModelBuilder.Part(t, "Stalk" + i, PrimitiveShape.Cylinder, m.FoliageDark, dir * 0.35f + V(0, 0.5f, 0), V(0.07f, 1.0f, 0.07f), V(-25, a, 0));
            // Odd leaves sit 0.25 higher and use the lighter material, so neighbours stay distinct
            // where they overlap.
            ModelBuilder.Part(t, "Leaf" + i, PrimitiveShape.Sphere, i % 2 == 0 ? m.Foliage : m.FoliageLight, dir * 1.0f + V(0, 1.0f + (i % 2) * 0.25f, 0),
                V(0.9f, 0.08f, 1.7f), V(-20, a, 0), castShadow: i == 0);
        }
        return t.GameObject;
    }

    /// <summary>A fern on a shaggy trunk, as tall as a small tree.</summary>
    public static GameObject TreeFern(Transform parent, BiomeMaterials m, float size)
    {
        var t = Root(parent, "TreeFern", size);
        ModelBuilder.Part(t, "Trunk", PrimitiveShape.Cylinder, m.Trunk, V(0, 1.1f, 0), V(0.36f, 2.2f, 0.36f));
        ModelBuilder.Part(t, "Shag", PrimitiveShape.Cylinder, m.TrunkLight, V(0, 1.6f, 0), V(0.44f, 0.5f, 0.44f));
        // As a child of the scaled root the crown also grows with size, on top of the 1.5 given
        // here.
        var crown = Trees.Fern(t, "Crown", 1.5f);
        // The trunk ends at 2.2, so the crown starts 0.35 inside it and the join stays covered.
        crown.Transform.LocalPosition = V(0, 1.85f, 0);
        // The whole tree fades as one, the crown with its trunk.
        EngineObject.Destroy(crown.GetComponent<FadeWhenCovering>());
        t.GameObject.AddComponent<FadeWhenCovering>();
        return t.GameObject;
    }

    /// <summary>Dark volcanic boulders with glowing cracks.</summary>
    public static GameObject LavaRock(Transform parent, float size)
    {
        var t = Root(parent, "LavaRock", size);
        ModelBuilder.Part(t, "Big", PrimitiveShape.Sphere, "RockDark", V(0, 0.45f, 0), V(1.5f, 1.0f, 1.3f), V(0, 15, 10), castShadow: true);
        ModelBuilder.Part(t, "Small", PrimitiveShape.Sphere, "RockRed", V(0.8f, 0.25f, 0.3f), V(0.7f, 0.55f, 0.6f));
        // The cracks are thin bars partly sunk in the big boulder, and just the stretches that
        // break its surface are seen. Moving or resizing the boulder means placing them again.
        ModelBuilder.Part(t, "CrackA", PrimitiveShape.Box, "Lava", V(0.1f, 0.75f, 0.05f), V(0.9f, 0.06f, 0.1f), V(0, 30, 20));
        ModelBuilder.Part(t, "CrackB", PrimitiveShape.Box, "Lava", V(-0.3f, 0.55f, 0.5f), V(0.08f, 0.06f, 0.6f), V(10, 0, 0));
        // Lifted by 0.01 so the flat disc does not share a plane with the ground and flicker.
        ModelBuilder.Part(t, "Glow", PrimitiveShape.Disc, "Lava", V(0.2f, 0.01f, -0.6f), V(0.9f, 1f, 0.5f));
        return t.GameObject;
    }

    /// <summary>The bleached skeleton of a big beast: spine, ribs and a horned skull, lying along X.</summary>
    public static GameObject Bones(Transform parent, float size)
    {
        var t = Root(parent, "Bones", size);
        ModelBuilder.Part(t, "Spine", PrimitiveShape.Capsule, "FoodMeatBone", V(0, 0.12f, 0), V(0.18f, 2.6f, 0.18f), V(0, 0, 90));
        for (int i = 0; i < 4; i++)
        {
            // Places the rib pairs at x = -0.6, -0.18, 0.24 and 0.66, within the spine's reach of
            // -1.3 to 1.3.
            float x = -0.6f + i * 0.42f;
            // The two ribs of a pair mirror each other across the spine: opposite Z and opposite
            // tilt. Change both together.
            ModelBuilder.Part(t, "RibL" + i, PrimitiveShape.Capsule, "FoodMeatBone", V(x, 0.4f, 0.35f), V(0.1f, 0.9f, 0.1f), V(-35, 0, 0));
            ModelBuilder.Part(t, "RibR" + i, PrimitiveShape.Capsule, "FoodMeatBone", V(x, 0.4f, -0.35f), V(0.1f, 0.9f, 0.1f), V(35, 0, 0));
        }
        // The skull begins at x = 1.175, inside the spine's end at 1.3, so the two stay joined.
        ModelBuilder.Part(t, "Skull", PrimitiveShape.Sphere, "FoodMeatBone", V(1.55f, 0.3f, 0), V(0.75f, 0.55f, 0.6f), castShadow: true);
        ModelBuilder.Part(t, "Jaw", PrimitiveShape.Box, "FoodMeatBone", V(1.95f, 0.12f, 0), V(0.6f, 0.15f, 0.35f));
        ModelBuilder.Part(t, "HornL", PrimitiveShape.Cone, "FoodMeatBone", V(1.6f, 0.65f, 0.22f), V(0.14f, 0.5f, 0.14f), V(0, 0, -30));
        ModelBuilder.Part(t, "HornR", PrimitiveShape.Cone, "FoodMeatBone", V(1.6f, 0.65f, -0.22f), V(0.14f, 0.5f, 0.14f), V(0, 0, -30));
        ModelBuilder.Part(t, "EyeHole", PrimitiveShape.Sphere, "RockDark", V(1.75f, 0.4f, 0.25f), V(0.14f, 0.14f, 0.1f));
        return t.GameObject;
    }

    /// <summary>A smoking volcano: a wide rocky cone with lava running down from a glowing crater, smoke rising.</summary>
    public static GameObject Volcano(Transform parent, float size)
    {
        var t = Root(parent, "Volcano", size);
        ModelBuilder.Part(t, "Foot", PrimitiveShape.Cylinder, "RockDark", V(0, 0.4f, 0), V(13f, 0.8f, 13f));
        // The cone runs from y = 0.2 to 6.2, so its lower edge is buried in the foot, whose top is
        // at 0.8.
        ModelBuilder.Part(t, "Cone", PrimitiveShape.Cone, "RockRed", V(0, 3.2f, 0), V(11.5f, 6f, 11.5f), castShadow: true);
        ModelBuilder.Part(t, "Rim", PrimitiveShape.Cylinder, "RockDark", V(0, 5.7f, 0), V(3.4f, 0.7f, 3.4f));
        // The rim's top is at 6.05 and this disc's at 6.08, so the lava shows just above it, with
        // a ring of rim 0.4 wide left around it.
        ModelBuilder.Part(t, "Crater", PrimitiveShape.Cylinder, "Lava", V(0, 6.06f, 0), V(2.6f, 0.04f, 2.6f));
        // Each entry is a heading in degrees and a factor for the flow's length and its distance
        // from the centre.
        var flows = new[] { (-10f, 0.9f), (25f, 1f), (200f, 0.8f) };
        for (int i = 0; i < flows.Length; i++)
        {
            var (yaw, len) = flows[i];
            // Heading 0 points to -Z, so the first two flows run down that side; 200 gives about
            // (-0.34, 0, 0.94), down the opposite one.
            var dir = new Vector3(MathF.Sin(yaw * MathUtil.Deg2Rad), 0, -MathF.Cos(yaw * MathUtil.Deg2Rad));
            // Down the cone's flank: the slope climbs 6 over a run of 5.75.
            ModelBuilder.Part(t, "Flow" + i, PrimitiveShape.Box, "Lava", dir * 2.9f * len + V(0, 3.4f, 0), V(0.5f, 0.1f, 6.2f * len), V(46f, 180f + yaw, 0));
        }
        // Two looping puffs above the crater, the second higher and to the side. Their durations
        // (0.9 and 1.25) and seeds (7 and 8) differ so that they do not pulse in step as one
        // cloud.
        for (int i = 0; i < 2; i++)
        {
            var smoke = new GameObject("Smoke" + i, t);
            smoke.Transform.LocalPosition = V(i * 0.5f - 0.25f, 6.3f + i * 0.6f, 0);
            var fx = smoke.AddComponent<ParticleEffect>();
            fx.Kind = ParticleKind.SmokePuff;
            fx.Loop = true;
            fx.Duration = 0.9f + i * 0.35f;
            fx.Scale = 2.4f;
            fx.Seed = 7 + i;
        }
        return t.GameObject;
    }
}
