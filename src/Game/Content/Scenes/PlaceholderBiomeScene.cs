/*
 * Lays out one scene in a single pass from a BiomeLook. Render settings are reset first, then sky
 * and sea colours, ground, scatter, keeper, camera and title banner follow. Nothing is random, so
 * the same look gives the same layout each time. The keeper has to exist before the camera, which
 * is given its transform.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>A stand-in for a biome or the shop: a ground island in the biome's palette with trees, rocks and the keeper.</summary>
public static class PlaceholderBiomeScene
{
    public static void Build(World world, BiomeLook look)
    {
        RenderSettings.Reset();
        RenderSettings.SkyTopColor = look.SkyTop;
        RenderSettings.SkyBottomColor = look.SkyBottom;
        RenderSettings.SeaColor = look.Sea;

        var root = new GameObject(look.Title).Transform;
        SceneKit.Sun();
        SceneKit.Sea(look.Sea);
        var ground = new Material(look.Title + "Ground", look.Ground);
        var accent = new Material(look.Title + "Accent", look.Accent);
        var foliage = new Material(look.Title + "Foliage", look.Foliage);
        var trunk = new Material(look.Title + "Trunk", look.Trunk);
        ModelBuilder.Part(root, "Ground", PrimitiveShape.Cylinder, ground, new Vector3(0f, 0.5f, 0f), new Vector3(44f, 1f, 44f));
        ModelBuilder.Part(root, "Shore", PrimitiveShape.Cylinder, accent, new Vector3(0f, 0.3f, 0f), new Vector3(47f, 0.6f, 47f));
        for (int i = 0; i < 16; i++)
        {
            // The angle advances 2.4 radians per item and the radius stays between 6 and 18, which
            // leaves the middle free for the keeper at the origin. For i = 1, 37 % 13 = 11, so r =
            // 17.
            float a = i * 2.4f, r = 6f + (i * 37 % 13);
            var p = new Vector3(MathF.Cos(a) * r, 1f, MathF.Sin(a) * r);
            // Indices 3, 7, 11 and 15 become rocks; the other twelve become trees sized 0.9, 1.0
            // or 1.1.
            if (i % 4 == 3)
                ModelBuilder.Part(root, "Rock" + i, PrimitiveShape.Sphere, accent, p + new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 1.1f, 1.3f));
            else
                SceneKit.Tree(root, "Tree" + i, p, 0.9f + 0.1f * (i % 3), trunk, foliage, i);
        }
        var keeper = PlaceholderKeeper.Build(null, new Vector3(0f, 1f, 0f));
        keeper.AddComponent<PlaceholderWalker>().Limit = 18f;
        SceneKit.MainCamera(keeper.Transform, 17f);
        PlaceholderBanner.Show(world, new GameObject("PlaceholderHud"), look.Title);
    }
}
