using System.Numerics;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>The answer of a nearest-point query: where, how far, and which areas the ground there belongs to.</summary>
public struct NavMeshHit
{
    /// <summary>The point on the mesh. For a query point lying on the mesh its x and z are the query's own.</summary>
    public Vector3 Position;
    /// <summary>Distance from the query point to <see cref="Position"/>.</summary>
    public float Distance;
    /// <summary>Area bits of the ground at <see cref="Position"/> (several when floors of different areas overlap).</summary>
    public int Mask;
    /// <summary>Whether a point was found.</summary>
    public bool Hit;

    public readonly Vector3 Normal => Vector3.UnitY;
}
