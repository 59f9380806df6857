namespace Rerodazuvev.Engine.Physics;

/// <summary>The core of a world-space shape: a point (sphere), a segment (capsule) or an oriented box; spheres and capsules add a radius.</summary>
internal enum PrimitiveKind : byte
{
    Point,
    Segment,
    Box,
}
