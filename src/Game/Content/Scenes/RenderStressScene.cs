using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// A field of about 3,000 parts (little trees and crates, some of them turning) seen from high up, to
/// measure the renderer: <c>--scene RenderStress --unlimited --frames 600</c>.
/// </summary>
public static class RenderStressScene
{
    public const int Columns = 30, Rows = 25;

    public static void Build(World world)
    {
        RenderSettings.Reset();
        var root = new GameObject("Stress").Transform;
        SceneKit.Sun();
        ModelBuilder.Part(root, "Ground", PrimitiveShape.Box, "Grass", new Vector3(0f, 0.5f, 0f), new Vector3(Columns * 2.2f + 4f, 1f, Rows * 2.2f + 4f));
        var spinners = new List<Transform>();
        for (int x = 0; x < Columns; x++)
            for (int z = 0; z < Rows; z++)
            {
                var p = new Vector3((x - Columns / 2f) * 2.2f, 1f, (z - Rows / 2f) * 2.2f);
                var cell = ModelBuilder.Pivot(root, $"Cell_{x}_{z}", p).Transform;
                if ((x + z) % 2 == 0)
                {
                    ModelBuilder.Part(cell, "Trunk", PrimitiveShape.Cylinder, "Bark", new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 0.3f));
                    ModelBuilder.Part(cell, "Leaves", PrimitiveShape.Sphere, "Leaves", new Vector3(0f, 1.4f, 0f), new Vector3(1.3f, 1.2f, 1.3f));
                    ModelBuilder.Part(cell, "Top", PrimitiveShape.Cone, "LeavesLight", new Vector3(0f, 2.2f, 0f), new Vector3(0.9f, 0.9f, 0.9f));
                    ModelBuilder.Part(cell, "Stone", PrimitiveShape.Capsule, "Stone", new Vector3(0.6f, 0.15f, 0.4f), new Vector3(0.3f, 0.5f, 0.3f), new Vector3(0f, 0f, 90f));
                }
                else
                {
                    var crate = ModelBuilder.Part(cell, "Crate", PrimitiveShape.Box, "Wood", new Vector3(0f, 0.5f, 0f), Vector3.One);
                    ModelBuilder.Part(crate.Transform, "Lid", PrimitiveShape.Box, "WoodDark", new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 0.1f, 1.1f));
                    ModelBuilder.Part(cell, "Ball", PrimitiveShape.Sphere, (x * z) % 3 == 0 ? "Red" : "Blue", new Vector3(0.7f, 0.3f, -0.6f), new Vector3(0.6f, 0.6f, 0.6f), castShadow: true);
                    ModelBuilder.Part(cell, "Plate", PrimitiveShape.Disc, "Sand", new Vector3(0f, 0.02f, 0f), new Vector3(2f, 1f, 2f));
                    if ((x + 3 * z) % 7 == 0) spinners.Add(crate.Transform);
                }
            }
        var camHolder = ModelBuilder.Pivot(null, "Viewer", new Vector3(0f, 1f, -6f));
        SceneKit.MainCamera(camHolder.Transform, 40f);
        root.GameObject.AddComponent<PartSpinner>().Targets = spinners;
    }
}
