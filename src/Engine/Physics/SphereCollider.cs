using System.Numerics;

namespace Rerodazuvev.Engine.Physics;

/// <summary>A sphere in the object's local space; its world radius uses the largest scale axis.</summary>
public class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    private protected override void BuildWorldShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        float s = MathF.Max(MaxAbs(scale.X, scale.Y), MathF.Abs(scale.Z));
        runtime.SetPrimitiveCount(1);
        runtime.Primitives[0] = ShapePrimitive.Sphere(LocalToWorld(center, position, rotation, scale), MathF.Abs(radius) * s);
    }
}
