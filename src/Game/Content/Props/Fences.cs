using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>Wooden fences: a straight segment, and the square that closes an 8×8 enclosure plot with a gap at its front.</summary>
public static class Fences
{
    public const float Height = 1.1f;

    /// <summary>A fence from its origin along +X for <paramref name="length"/> units: posts about every 1.6 units, two rails.</summary>
    public static GameObject Segment(Transform? parent, string name, float length)
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        int posts = Math.Max(1, (int)MathF.Ceiling(length / 1.6f));
        for (int i = 0; i <= posts; i++)
            ModelBuilder.Part(root, "Post" + i, PrimitiveShape.Box, "FencePost", new Vector3(length * i / posts, Height * 0.5f, 0), new Vector3(0.16f, Height, 0.16f));
        ModelBuilder.Part(root, "RailTop", PrimitiveShape.Box, "FenceWood", new Vector3(length * 0.5f, Height * 0.8f, 0), new Vector3(length, 0.12f, 0.08f));
        ModelBuilder.Part(root, "RailLow", PrimitiveShape.Box, "FenceWood", new Vector3(length * 0.5f, Height * 0.4f, 0), new Vector3(length, 0.12f, 0.08f));
        return root.GameObject;
    }

    /// <summary>
    /// The fence round a square plot centred on the origin (place it on the floor's top), <paramref name="inset"/>
    /// inside the plot's edge, leaving a gap of <paramref name="gap"/> units in the middle of the front (−Z, south)
    /// side, where the visitors look in. Children: "FenceNorth", "FenceEast", "FenceWest", "FenceSouthL", "FenceSouthR".
    /// </summary>
    public static GameObject Square(Transform? parent, string name = "Fence", float plotSize = 8f, float gap = 2.4f, float inset = 0.35f)
    {
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        float h = plotSize * 0.5f - inset, side = h * 2f;
        Place(Segment(root, "FenceNorth", side), new Vector3(-h, 0, h), 0);
        Place(Segment(root, "FenceEast", side), new Vector3(h, 0, h), 90);
        Place(Segment(root, "FenceWest", side), new Vector3(-h, 0, -h), -90);
        float piece = (side - gap) * 0.5f;
        Place(Segment(root, "FenceSouthL", piece), new Vector3(-h, 0, -h), 0);
        Place(Segment(root, "FenceSouthR", piece), new Vector3(gap * 0.5f, 0, -h), 0);
        return root.GameObject;
    }

    private static void Place(GameObject go, Vector3 position, float yaw)
    {
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
    }
}
