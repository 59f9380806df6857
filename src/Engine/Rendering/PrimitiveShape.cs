namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// The shapes a <see cref="MeshRenderer"/> draws. Each one fills the unit box centred on its object
/// (−0.5..0.5 on every axis) before the object's scale: a sphere of diameter 1, a cylinder and a cone of
/// diameter 1 and height 1 (the cone points up +Y), a capsule whose round ends keep their shape under a
/// stretched height, and a plane and a disc that lie flat in XZ at y = 0, seen from above.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Disc,
}
