/*
 * Turns a local centre, radius, height and axis into one world-space capsule; setters only mark
 * the shape changed, and the base class calls BuildWorldShape at its next refresh.
 */
using System.Numerics;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// A capsule along a local axis (<see cref="Direction"/> 0 = X, 1 = Y, 2 = Z): <see cref="Height"/> is its full
/// length including the round ends, never shorter than the diameter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    public float Height { get => height; set { height = value; ShapeChanged(); } }
    /// <summary>
    /// Clamped because it indexes the scale vector in BuildWorldShape: 5 becomes 2.
    /// </summary>
    public int Direction { get => direction; set { direction = Math.Clamp(value, 0, 2); ShapeChanged(); } }

    private protected override void BuildWorldShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var axis = direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        float axisScale = MathF.Abs(scale[direction]);
        // The cross-section stays round, so uneven scale takes the larger side factor.
        float sideScale = direction switch
        {
            0 => MaxAbs(scale.Y, scale.Z),
            2 => MaxAbs(scale.X, scale.Y),
            _ => MaxAbs(scale.X, scale.Z),
        };
        float r = MathF.Abs(radius) * sideScale;
        // Distance from centre to each cap's centre: the defaults with scale (2, 3, 1) give r = 1
        // and half = 3 - 1 = 2; heights under the diameter give 0, a sphere.
        float half = MathF.Max(0f, MathF.Abs(height) * axisScale * 0.5f - r);
        var c = LocalToWorld(center, position, rotation, scale);
        var offset = Vector3.Transform(axis, rotation) * half;
        runtime.SetPrimitiveCount(1);
        runtime.Primitives[0] = ShapePrimitive.Capsule(c - offset, c + offset, r);
    }
}
