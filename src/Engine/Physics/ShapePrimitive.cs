using System.Numerics;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// One convex piece of a collider in world space. A sphere is a point with a radius, a capsule a segment
/// <see cref="A"/>–<see cref="B"/> with a radius, a box an oriented box centred on <see cref="A"/>.
/// </summary>
internal struct ShapePrimitive
{
    public PrimitiveKind Kind;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    public Quaternion Rotation;
    public Quaternion InverseRotation;
    public Vector3 HalfExtents;

    public static ShapePrimitive Sphere(Vector3 center, float radius) => new()
    {
        Kind = PrimitiveKind.Point,
        A = center,
        B = center,
        Radius = radius,
        Rotation = Quaternion.Identity,
        InverseRotation = Quaternion.Identity,
    };

    public static ShapePrimitive Capsule(Vector3 a, Vector3 b, float radius) => new()
    {
        Kind = PrimitiveKind.Segment,
        A = a,
        B = b,
        Radius = radius,
        Rotation = Quaternion.Identity,
        InverseRotation = Quaternion.Identity,
    };

    public static ShapePrimitive Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = PrimitiveKind.Box,
        A = center,
        B = center,
        Rotation = rotation,
        InverseRotation = Quaternion.Conjugate(rotation),
        HalfExtents = halfExtents,
    };

    /// <summary>World axis-aligned box that holds the primitive.</summary>
    public readonly void GetAabb(out Vector3 min, out Vector3 max)
    {
        if (Kind == PrimitiveKind.Box)
        {
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            var h = HalfExtents;
            var e = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            min = A - e;
            max = A + e;
            return;
        }
        var r = new Vector3(Radius);
        min = Vector3.Min(A, B) - r;
        max = Vector3.Max(A, B) + r;
    }

    /// <summary>A point in the box's own frame (box primitives only).</summary>
    public readonly Vector3 ToBoxSpace(Vector3 world) => Vector3.Transform(world - A, InverseRotation);
}
