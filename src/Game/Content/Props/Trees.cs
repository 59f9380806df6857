/*
 * Builds trees and tall plants from primitive parts under one root object. ForBiome maps a biome
 * and a variant number to one of the public builders, which can also be called directly. Each
 * builder gets its pivot from Root, adds parts in that pivot's local space and returns the root
 * object at its parent's origin, so the caller does the placing. The class keeps no state between
 * calls.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>
/// Trees and tall plants, a few parts each, standing on their origin. <paramref name="size"/> scales the whole tree.
/// Each fades while it stands between the camera and the keeper.
/// </summary>
public static class Trees
{
    /// <summary>
    /// Materials are registered first because the parts added next refer to them by name. Size goes
    /// on the root's scale, so builders write their numbers for size 1: at 0.8 a trunk 1.6 high
    /// becomes 1.28 and still stands on the ground.
    /// </summary>
    private static Transform Root(Transform? parent, string name, float size)
    {
        PropMaterials.Register();
        var t = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        t.LocalScale = new Vector3(size);
        t.GameObject.AddComponent<FadeWhenCovering>();
        return t;
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The savanna's flat-topped tree.</summary>
    public static GameObject Acacia(Transform? parent, string name = "Acacia", float size = 1f)
    {
        var t = Root(parent, name, size);
        // Parts are placed by their centre, so a trunk 2.2 high sits at y = 1.1 to have its foot
        // at the origin; change the height and the position together.
        ModelBuilder.Part(t, "Trunk", PrimitiveShape.Cylinder, "AcaciaTrunk", V(0, 1.1f, 0), V(0.28f, 2.2f, 0.28f), V(0, 0, 6));
        ModelBuilder.Part(t, "Branch", PrimitiveShape.Cylinder, "AcaciaTrunk", V(0.45f, 2.2f, 0), V(0.16f, 1.1f, 0.16f), V(0, 0, -40));
        ModelBuilder.Part(t, "Crown", PrimitiveShape.Cylinder, "Acacia", V(0.1f, 2.7f, 0), V(3.4f, 0.45f, 2.8f), castShadow: true);
        ModelBuilder.Part(t, "CrownTop", PrimitiveShape.Cylinder, "Acacia", V(0.5f, 2.95f, 0.2f), V(2.0f, 0.35f, 1.8f));
        return t.GameObject;
    }

    /// <summary>A round leafy tree (the zoo's and the forest's).</summary>
    public static GameObject Round(Transform? parent, string name = "RoundTree", float size = 1f)
    {
        var t = Root(parent, name, size);
        ModelBuilder.Part(t, "Trunk", PrimitiveShape.Cylinder, "Bark", V(0, 0.8f, 0), V(0.32f, 1.6f, 0.32f));
        // The sphere spans y = 1.25 to 3.15, so it swallows the trunk's end at 1.6 and leaves no
        // gap.
        ModelBuilder.Part(t, "Leaves", PrimitiveShape.Sphere, "TreeRound", V(0, 2.2f, 0), V(2.1f, 1.9f, 2.1f), castShadow: true);
        ModelBuilder.Part(t, "LeavesSide", PrimitiveShape.Sphere, "TreeRoundLight", V(0.55f, 1.85f, 0.35f), V(1.3f, 1.2f, 1.3f));
        return t.GameObject;
    }

    public static GameObject Pine(Transform? parent, string name = "Pine", float size = 1f) => PineTree(parent, name, size, snowy: false);

    /// <summary>The arctic's pine with snow on its tiers.</summary>
    public static GameObject SnowyPine(Transform? parent, string name = "SnowyPine", float size = 1f) => PineTree(parent, name, size, snowy: true);

    /// <summary>
    /// The snowy form differs in two places: the top tier takes the snow material, and one more
    /// snow cone is added over the low tier. The middle tier stays green.
    /// </summary>
    private static GameObject PineTree(Transform? parent, string name, float size, bool snowy)
    {
        var t = Root(parent, name, size);
        ModelBuilder.Part(t, "Trunk", PrimitiveShape.Cylinder, "Bark", V(0, 0.5f, 0), V(0.3f, 1f, 0.3f));
        ModelBuilder.Part(t, "TierLow", PrimitiveShape.Cone, "PineDark", V(0, 1.6f, 0), V(2.1f, 1.8f, 2.1f), castShadow: true);
        ModelBuilder.Part(t, "TierMid", PrimitiveShape.Cone, "Pine", V(0, 2.5f, 0), V(1.6f, 1.6f, 1.6f));
        ModelBuilder.Part(t, "TierTop", PrimitiveShape.Cone, snowy ? "SnowCap" : "Pine", V(0, 3.3f, 0), V(1.0f, 1.3f, 1.0f));
        if (snowy) ModelBuilder.Part(t, "SnowLow", PrimitiveShape.Cone, "SnowCap", V(0, 2.05f, 0), V(1.25f, 0.75f, 1.25f));
        return t.GameObject;
    }

    /// <summary>The jungle's palm: a leaning trunk, a fan of leaves and coconuts.</summary>
    public static GameObject Palm(Transform? parent, string name = "Palm", float size = 1f)
    {
        var t = Root(parent, name, size);
        ModelBuilder.Part(t, "Trunk", PrimitiveShape.Cylinder, "PalmTrunk", V(0.25f, 1.5f, 0), V(0.26f, 3.0f, 0.26f), V(0, 0, -10));
        // This is the tip of the leaning trunk: x is 0.25 + 1.5 × sin 10° ≈ 0.51 and y is 1.5 +
        // 1.5 × cos 10° ≈ 2.98. A new trunk length or lean needs a new pivot, or the leaves float
        // free.
        var top = ModelBuilder.Pivot(t, "Top", V(0.52f, 3.0f, 0)).Transform;
        // 1.2566 is 72 degrees in radians, a fifth of a turn, and must agree with the yaw of i *
        // 72 so that each leaf points away from the trunk. Another leaf count means changing all
        // three numbers.
        for (int i = 0; i < 5; i++)
            ModelBuilder.Part(top, "Leaf" + i, PrimitiveShape.Box, "PalmLeaf", new Vector3(MathF.Sin(i * 1.2566f), -0.12f, MathF.Cos(i * 1.2566f)) * 0.8f,
                V(0.5f, 0.06f, 1.7f), V(18, i * 72f, 0));
        ModelBuilder.Part(top, "Coconuts", PrimitiveShape.Sphere, "WoodDark", V(0, -0.15f, 0), V(0.35f, 0.3f, 0.35f));
        return t.GameObject;
    }

    /// <summary>A prehistoric fern: a clump of arching fronds.</summary>
    public static GameObject Fern(Transform? parent, string name = "Fern", float size = 1f)
    {
        var t = Root(parent, name, size);
        for (int i = 0; i < 6; i++)
        {
            // One angle serves twice: in radians for the frond's offset and in degrees for its
            // yaw, which keeps the frond pointing outwards. Frond 1, at 60 degrees, goes towards
            // (0.87, 0, 0.5).
            float a = i * 60f;
            var dir = new Vector3(MathF.Sin(a * MathUtil.Deg2Rad), 0, MathF.Cos(a * MathUtil.Deg2Rad));
            // With the 35 degree tilt, the inner end of a 1.3 long frond comes down almost to the
            // origin, where the heart covers the joint.
            ModelBuilder.Part(t, "Frond" + i, PrimitiveShape.Box, i % 2 == 0 ? "Fern" : "FernDark", dir * 0.55f + V(0, 0.45f, 0), V(0.35f, 0.06f, 1.3f), V(-35, a, 0));
        }
        ModelBuilder.Part(t, "Heart", PrimitiveShape.Sphere, "FernDark", V(0, 0.25f, 0), V(0.5f, 0.5f, 0.5f));
        return t.GameObject;
    }

    /// <summary>A clump of bamboo canes with knots (the pandas' corner).</summary>
    public static GameObject Bamboo(Transform? parent, string name = "Bamboo", float size = 1f)
    {
        var t = Root(parent, name, size);
        // These are the canes' feet on the ground; half the height is added later to get each
        // centre.
        var canes = new[] { V(0, 0, 0), V(0.35f, 0, 0.15f), V(-0.25f, 0, 0.3f), V(0.1f, 0, -0.3f) };
        for (int i = 0; i < canes.Length; i++)
        {
            // Heights alternate between 2.6 and 3.2, which also staggers the knots, at 1.43 and
            // 1.76.
            float h = 2.6f + (i % 2) * 0.6f;
            ModelBuilder.Part(t, "Cane" + i, PrimitiveShape.Cylinder, "Bamboo", canes[i] + V(0, h * 0.5f, 0), V(0.13f, h, 0.13f));
            ModelBuilder.Part(t, "Knot" + i, PrimitiveShape.Cylinder, "BambooKnot", canes[i] + V(0, h * 0.55f, 0), V(0.16f, 0.06f, 0.16f));
        }
        ModelBuilder.Part(t, "Leaves", PrimitiveShape.Sphere, "PalmLeaf", V(0.05f, 3.0f, 0.05f), V(1.1f, 0.5f, 1.1f));
        return t.GameObject;
    }

    /// <summary>A tree fitting <paramref name="biome"/>; <paramref name="variant"/> picks among that biome's kinds.</summary>
    public static GameObject ForBiome(PropBiome biome, Transform? parent, string name, int variant = 0, float size = 1f)
    {
        // The remainder of a negative number is negative in C#, so without this -2 would never
        // match the case for 2.
        int v = Math.Abs(variant);
        // Variants repeat in cycles of two or three: in the savanna 0 and 1 give an acacia and 2 a
        // round tree. The arctic ignores the variant, and the last arm serves Zoo and any unlisted
        // value. Factors multiply the caller's size, so a fern asked for at 1.5 is built at 2.1.
        return biome switch
        {
            PropBiome.Savanna => v % 3 == 2 ? Round(parent, name, size * 0.8f) : Acacia(parent, name, size),
            PropBiome.Forest => v % 2 == 0 ? Pine(parent, name, size) : Round(parent, name, size),
            PropBiome.Arctic => SnowyPine(parent, name, size),
            PropBiome.Jungle => v % 3 == 2 ? Bamboo(parent, name, size) : Palm(parent, name, size),
            PropBiome.Prehistoric => v % 2 == 0 ? Fern(parent, name, size * 1.4f) : Palm(parent, name, size),
            _ => v % 3 == 2 ? Pine(parent, name, size) : Round(parent, name, size),
        };
    }
}
