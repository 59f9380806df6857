/*
 * Gives the scenes ready-made objects, built from ModelBuilder parts and engine components with
 * fixed proportions. The methods are independent and keep no state, so they can be called in any
 * order. Sun, MainCamera, Sea and Tree return what they create for further setup, while Fence only
 * adds parts under its parent. Positions are local to the given parent.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>Pieces the placeholder scenes share: sea, light, camera, trees, fences.</summary>
public static class SceneKit
{
    /// <summary>A sun from the upper left-front, warm and a little soft.</summary>
    public static DirectionalLight Sun(Transform? parent = null)
    {
        var go = new GameObject("Sun", parent);
        go.Transform.LocalRotation = MathUtil.Euler(52f, 35f, 0f);
        var light = go.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF0D8");
        light.Intensity = 1f;
        return light;
    }

    /// <summary>The main camera, pitched 45 degrees down and looking along +Z, <paramref name="distance"/> behind and above its parent.</summary>
    public static Camera MainCamera(Transform? parent, float distance = 14f)
    {
        var go = new GameObject("Main Camera", parent) { Tag = Camera.MainCameraTag };
        // 0.7071 is the sine and the cosine of 45 degrees, so equal steps up and back put the
        // camera at the given distance and, with the pitch below, aim it at the parent's origin. A
        // distance of 17 gives (0, 12.02, -12.02).
        go.Transform.LocalPosition = new Vector3(0f, distance * 0.7071f, -distance * 0.7071f);
        go.Transform.LocalRotation = MathUtil.Euler(45f, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        return cam;
    }

    /// <summary>A wide sea at y = 0.2 with gently bobbing lighter swells.</summary>
    public static GameObject Sea(Color sea, float radius = 70f)
    {
        var root = new GameObject("Sea");
        var water = new Material("Sea", sea);
        var swell = new Material("SeaSwell", Color.Lerp(sea, Color.White, 0.28f));
        ModelBuilder.Part(root.Transform, "Water", PrimitiveShape.Plane, water, new Vector3(0f, 0.2f, 0f), new Vector3(radius * 6f, 1f, radius * 6f));
        var waves = root.AddComponent<SeaWaves>();
        int n = 0;
        for (int ring = 0; ring < 3; ring++)
        {
            // The rings lie at 0.35, 0.55 and 0.75 of the radius; the default of 70 gives 24.5,
            // 38.5 and 52.5. A scene's island should stay inside the first ring if all swells are
            // to be seen.
            float r = radius * (0.35f + 0.2f * ring);
            int count = 10 + ring * 6;
            for (int i = 0; i < count; i++)
            {
                float a = MathF.Tau * (i + 0.5f * ring) / count;
                var pos = new Vector3(MathF.Cos(a) * r, 0.27f, MathF.Sin(a) * r);
                // The counter runs on across the rings, so the 48 names stay unique. The yaw of 90
                // - a lays the long side along the ring: at a = 0 the swell is out on +X and its
                // length points along Z.
                var w = ModelBuilder.Part(root.Transform, "Swell" + n++, PrimitiveShape.Disc, swell, pos, new Vector3(3.2f, 1f, 1.1f), new Vector3(0f, -a * MathUtil.Rad2Deg + 90f, 0f));
                waves.Add(w.Transform);
            }
        }
        return root;
    }

    /// <summary>A round tree: trunk and two or three leaf balls.</summary>
    public static GameObject Tree(Transform? parent, string name, Vector3 position, float size, Material trunk, Material leaves, int variant = 0)
    {
        var tree = ModelBuilder.Pivot(parent, name, position, new Vector3(0f, variant * 47f, 0f));
        var t = tree.Transform;
        // Offsets and sizes are both multiplied by size, so the trunk's foot stays at the given
        // position whatever the scale.
        ModelBuilder.Part(t, "Trunk", PrimitiveShape.Cylinder, trunk, new Vector3(0f, 0.9f * size, 0f), new Vector3(0.35f, 1.8f, 0.35f) * size);
        // The remainder with 3 chooses the shape: 2 is two stacked cones, 1 is three leaf balls,
        // and 0 is two.
        if (variant % 3 == 2)
        {
            ModelBuilder.Part(t, "Crown", PrimitiveShape.Cone, leaves, new Vector3(0f, 2.6f * size, 0f), new Vector3(2.0f, 2.6f, 2.0f) * size);
            ModelBuilder.Part(t, "Top", PrimitiveShape.Cone, leaves, new Vector3(0f, 3.6f * size, 0f), new Vector3(1.4f, 1.8f, 1.4f) * size);
        }
        else
        {
            ModelBuilder.Part(t, "Leaves", PrimitiveShape.Sphere, leaves, new Vector3(0f, 2.4f * size, 0f), new Vector3(2.2f, 2.0f, 2.2f) * size);
            ModelBuilder.Part(t, "LeavesSide", PrimitiveShape.Sphere, leaves, new Vector3(0.6f * size, 2.0f * size, 0.3f * size), new Vector3(1.4f, 1.3f, 1.4f) * size);
            if (variant % 3 == 1)
                ModelBuilder.Part(t, "LeavesTop", PrimitiveShape.Sphere, leaves, new Vector3(-0.3f * size, 3.1f * size, -0.2f * size), new Vector3(1.3f, 1.2f, 1.3f) * size);
        }
        return tree;
    }

    /// <summary>A straight fence from <paramref name="from"/> to <paramref name="to"/> (ground level), posts every ~1.5 units.</summary>
    public static void Fence(Transform parent, string name, Vector3 from, Vector3 to, Material wood)
    {
        var fence = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        var d = to - from;
        float len = d.Length();
        // A fence of 7 units gets Round(4.67) + 1 = 6 posts, 1.4 apart. The minimum of two puts a
        // post at each end of short runs and keeps posts - 1, the divisor below, from being zero.
        int posts = Math.Max(2, (int)MathF.Round(len / 1.5f) + 1);
        for (int i = 0; i < posts; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)(posts - 1));
            ModelBuilder.Part(fence, "Post" + i, PrimitiveShape.Box, wood, p + new Vector3(0f, 0.5f, 0f), new Vector3(0.18f, 1.0f, 0.18f));
        }
        // The rails are long along Z, so the angle is measured from Z, with X first in Atan2: a
        // run along +X gives 90. Only yaw is applied, so both ends must have the same height for
        // the rails to meet the posts.
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        var mid = (from + to) * 0.5f;
        ModelBuilder.Part(fence, "RailTop", PrimitiveShape.Box, wood, mid + new Vector3(0f, 0.8f, 0f), new Vector3(0.1f, 0.12f, len), new Vector3(0f, yaw, 0f));
        ModelBuilder.Part(fence, "RailLow", PrimitiveShape.Box, wood, mid + new Vector3(0f, 0.4f, 0f), new Vector3(0.1f, 0.12f, len), new Vector3(0f, yaw, 0f));
    }
}
