/*
 * Builds small scenery props out of primitive shapes. Every builder first calls Root, which
 * registers the shared materials and makes an empty pivot, then hangs parts on that pivot and
 * returns its GameObject. The pivot sits at the parent's origin, so the caller moves the prop
 * after it is built. Part positions and sizes are local to the pivot, with y = 0 as the ground.
 * Parts name their material by a string from PropMaterials.Palette.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>Small scenery: rocks, bushes, flower beds, benches, lamp posts, bins. Each stands on its origin and faces +Z.</summary>
public static class Decor
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static Transform Root(Transform? parent, string name, float size = 1f)
    {
        // Must come before any part is added, because the parts refer to their materials by name
        // only.
        PropMaterials.Register();
        var t = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        // Scales the pivot rather than the parts, so the builders can write their numbers for size
        // 1 and the whole prop grows evenly about its ground point.
        t.LocalScale = new Vector3(size);
        return t;
    }

    /// <summary>A cluster of boulders in the biome's stone (grey, volcanic red, ice).</summary>
    public static GameObject Rock(Transform? parent, string name = "Rock", float size = 1f, PropBiome biome = PropBiome.Zoo)
    {
        var t = Root(parent, name, size);
        // Only two biomes have their own stone; the others, Zoo included, fall through to grey.
        // The "Small" boulder ignores this choice and stays "RockDark".
        string main = biome switch { PropBiome.Prehistoric => "RockRed", PropBiome.Arctic => "RockIce", _ => "RockGrey" };
        ModelBuilder.Part(t, "Big", PrimitiveShape.Sphere, main, V(0, 0.35f, 0), V(1.2f, 0.8f, 1.0f), V(0, 20, 8), castShadow: true);
        ModelBuilder.Part(t, "Small", PrimitiveShape.Sphere, "RockDark", V(0.65f, 0.2f, 0.25f), V(0.6f, 0.45f, 0.55f), V(0, -30, 0));
        ModelBuilder.Part(t, "Pebble", PrimitiveShape.Sphere, main, V(-0.55f, 0.12f, 0.35f), V(0.35f, 0.25f, 0.3f));
        return t.GameObject;
    }

    /// <summary>
    /// Two lighter balls overlap the main one on opposite sides, so the bush looks uneven from any
    /// direction. Only the main ball asks for a shadow.
    /// </summary>
    public static GameObject Bush(Transform? parent, string name = "Bush", float size = 1f)
    {
        var t = Root(parent, name, size);
        ModelBuilder.Part(t, "Ball", PrimitiveShape.Sphere, "Bush", V(0, 0.4f, 0), V(1.1f, 0.85f, 1.0f), castShadow: true);
        ModelBuilder.Part(t, "BallSide", PrimitiveShape.Sphere, "BushLight", V(0.45f, 0.32f, 0.2f), V(0.7f, 0.6f, 0.7f));
        ModelBuilder.Part(t, "BallBack", PrimitiveShape.Sphere, "BushLight", V(-0.4f, 0.3f, -0.2f), V(0.65f, 0.55f, 0.65f));
        return t.GameObject;
    }

    /// <summary>A bed of soil with flowers in three colours, <paramref name="width"/> along X by 1 along Z.</summary>
    public static GameObject FlowerBed(Transform? parent, string name = "FlowerBed", float width = 2f)
    {
        var t = Root(parent, name);
        ModelBuilder.Part(t, "Edge", PrimitiveShape.Box, "FencePost", V(0, 0.1f, 0), V(width + 0.1f, 0.2f, 1.1f));
        // The soil's top is at 0.15 + 0.06 = 0.21, just above the edge's 0.2, so the soil shows
        // inside a rim 0.05 wide.
        ModelBuilder.Part(t, "Soil", PrimitiveShape.Box, "Soil", V(0, 0.15f, 0), V(width, 0.12f, 1.0f));
        string[] colours = { "FlowerRed", "FlowerYellow", "FlowerPink", "FlowerWhite" };
        // Two flowers per unit of width, rounded down, but at least two: width 2 gives 4, width
        // 0.5 gives 2 instead of 1.
        int n = Math.Max(2, (int)(width * 2f));
        for (int i = 0; i < n; i++)
        {
            // Centres each flower in its own share of the width, which keeps them off the ends.
            // With width 2 and n = 4, x runs -0.75, -0.25, 0.25, 0.75.
            float x = (i + 0.5f) / n * width - width * 0.5f;
            float z = i % 2 == 0 ? -0.22f : 0.22f;
            // Colours repeat after four flowers while the rows alternate, so red and pink land in
            // the −Z row, yellow and white in the +Z row.
            ModelBuilder.Part(t, "Flower" + i, PrimitiveShape.Sphere, colours[i % colours.Length], V(x, 0.32f, z), V(0.26f, 0.18f, 0.26f));
        }
        return t.GameObject;
    }

    /// <summary>A park bench whose seat faces +Z.</summary>
    public static GameObject Bench(Transform? parent, string name = "Bench")
    {
        var t = Root(parent, name);
        ModelBuilder.Part(t, "Seat", PrimitiveShape.Box, "BenchWood", V(0, 0.45f, 0), V(1.6f, 0.08f, 0.5f), castShadow: true);
        ModelBuilder.Part(t, "Back", PrimitiveShape.Box, "BenchWood", V(0, 0.78f, -0.24f), V(1.6f, 0.32f, 0.07f), V(-10, 0, 0));
        // The legs reach 0.445, past the seat's underside at 0.41, so no gap shows between them.
        ModelBuilder.Part(t, "LegL", PrimitiveShape.Box, "Metal", V(-0.68f, 0.22f, 0), V(0.08f, 0.45f, 0.46f));
        ModelBuilder.Part(t, "LegR", PrimitiveShape.Box, "Metal", V(0.68f, 0.22f, 0), V(0.08f, 0.45f, 0.46f));
        return t.GameObject;
    }

    public static GameObject LampPost(Transform? parent, string name = "LampPost")
    {
        var t = Root(parent, name);
        ModelBuilder.Part(t, "Base", PrimitiveShape.Cylinder, "Metal", V(0, 0.1f, 0), V(0.3f, 0.2f, 0.3f));
        // The pole runs from the ground to 2.6; the lamp and its cap are placed by absolute
        // height, so a change of pole length means moving both.
        ModelBuilder.Part(t, "Pole", PrimitiveShape.Cylinder, "Metal", V(0, 1.3f, 0), V(0.1f, 2.6f, 0.1f), castShadow: true);
        ModelBuilder.Part(t, "Lamp", PrimitiveShape.Sphere, "LampGlow", V(0, 2.75f, 0), V(0.36f, 0.36f, 0.36f));
        ModelBuilder.Part(t, "Cap", PrimitiveShape.Cone, "Metal", V(0, 2.98f, 0), V(0.44f, 0.2f, 0.44f));
        return t.GameObject;
    }

    public static GameObject Bin(Transform? parent, string name = "Bin")
    {
        var t = Root(parent, name);
        ModelBuilder.Part(t, "Can", PrimitiveShape.Cylinder, "BinGreen", V(0, 0.4f, 0), V(0.5f, 0.8f, 0.5f), castShadow: true);
        ModelBuilder.Part(t, "Lid", PrimitiveShape.Cylinder, "Metal", V(0, 0.82f, 0), V(0.56f, 0.06f, 0.56f));
        // Slightly wider than the can (0.52 against 0.5), so the band stands 0.01 proud of it
        // instead of being hidden inside.
        ModelBuilder.Part(t, "Band", PrimitiveShape.Cylinder, "FlowerWhite", V(0, 0.55f, 0), V(0.52f, 0.08f, 0.52f));
        return t.GameObject;
    }
}
