using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance along the ray.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider? Collider)
{
    public Transform? Transform => Collider.IsAlive() ? Collider.Transform : null;
    public GameObject? GameObject => Collider.IsAlive() ? Collider.GameObject : null;
}
