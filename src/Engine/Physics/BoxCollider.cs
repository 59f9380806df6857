using System.Numerics;

namespace Rerodazuvev.Engine.Physics;

/// <summary>A box given by its centre and full size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public Vector3 Size { get => size; set { size = value; ShapeChanged(); } }

    private protected override void BuildWorldShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        runtime.SetPrimitiveCount(1);
        runtime.Primitives[0] = ShapePrimitive.Box(LocalToWorld(center, position, rotation, scale), rotation, Vector3.Abs(size * scale) * 0.5f);
    }
}
