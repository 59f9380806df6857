using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// Builds models as trees of primitives. A part is a child object with a <see cref="MeshRenderer"/>; a pivot
/// is an empty child that groups parts (so a leg can swing about its hip).
/// <code>
/// var body = ModelBuilder.Part(root, "Body", PrimitiveShape.Sphere, Materials.Get("Skin"), new(0, 1, 0), new(1, 1.2f, 1));
/// </code>
/// </summary>
public static class ModelBuilder
{
    /// <summary>A child of <paramref name="parent"/> drawn as <paramref name="shape"/>, placed in its parent's space.</summary>
    public static GameObject Part(Transform? parent, string name, PrimitiveShape shape, Material material,
        Vector3 localPosition, Vector3 localScale, Vector3 eulerDegrees = default, bool castShadow = false)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.LocalPosition = localPosition;
        t.LocalScale = localScale;
        if (eulerDegrees != default) t.LocalRotation = MathUtil.Euler(eulerDegrees);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Material = material;
        r.CastShadow = castShadow;
        return go;
    }

    /// <summary>Same as <see cref="Part(Transform?, string, PrimitiveShape, Material, Vector3, Vector3, Vector3, bool)"/> with the material by name.</summary>
    public static GameObject Part(Transform? parent, string name, PrimitiveShape shape, string material,
        Vector3 localPosition, Vector3 localScale, Vector3 eulerDegrees = default, bool castShadow = false)
        => Part(parent, name, shape, Materials.Get(material), localPosition, localScale, eulerDegrees, castShadow);

    /// <summary>An empty child used as a pivot or group.</summary>
    public static GameObject Pivot(Transform? parent, string name, Vector3 localPosition, Vector3 eulerDegrees = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        if (eulerDegrees != default) go.Transform.LocalRotation = MathUtil.Euler(eulerDegrees);
        return go;
    }
}
