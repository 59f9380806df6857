using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Props;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// Rock walls along the ground's edge: a solid block with jutting, stepped boulders on its face and plants (or
/// snow) on its top, so the biome ends in a cliff instead of a beach there.
/// </summary>
public static class BiomeCliffs
{
    public static void Build(Transform parent, BiomeLayout layout, BiomeMaterials m)
    {
        for (int i = 0; i < layout.Cliffs.Count; i++) Wall(parent, "Cliff" + i, layout.Cliffs[i], layout, m);
    }

    private static void Wall(Transform parent, string name, CliffWall wall, BiomeLayout layout, BiomeMaterials m)
    {
        var r = wall.Footprint;
        float top = BiomeGround.FloorTop + wall.Height;
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.LocalPosition = new Vector3(r.Centre.X, 0f, r.Centre.Y);
        var rock = PropMaterials.Get(layout.CliffRock);
        var dark = PropMaterials.Get("RockDark");
        ModelBuilder.Part(t, "Block", PrimitiveShape.Box, rock, new Vector3(0f, top * 0.5f, 0f), new Vector3(r.Size.X, top, r.Size.Y));
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, top * 0.5f, 0f);
        box.Size = new Vector3(r.Size.X, top, r.Size.Y);

        // Boulders along the face towards the ground (the south face), and tufts on the top.
        float faceZ = -r.Size.Y * 0.5f;
        int count = (int)(r.Size.X / 3.2f);
        for (int k = 0; k < count; k++)
        {
            int h = BiomeScatter.Hash(k, 91);
            float x = -r.Size.X * 0.5f + (k + 0.5f) * r.Size.X / count;
            float height = top * (0.45f + h % 40 / 100f);
            ModelBuilder.Part(t, "Face" + k, PrimitiveShape.Box, k % 3 == 0 ? dark : rock, new Vector3(x, height * 0.5f, faceZ + 0.25f),
                new Vector3(2.6f + h % 3 * 0.4f, height, 1.6f), new Vector3(0f, h % 30 - 15f, 0f));
            var plant = layout.Palette == PropBiome.Arctic ? PropMaterials.Get("SnowCap") : k % 2 == 0 ? m.Foliage : m.FoliageLight;
            ModelBuilder.Part(t, "Top" + k, PrimitiveShape.Sphere, plant, new Vector3(x + h % 5 * 0.2f, top + 0.15f, faceZ + 1.4f + h % 4 * 0.5f),
                new Vector3(2.4f, 0.9f, 1.8f));
        }
    }
}
