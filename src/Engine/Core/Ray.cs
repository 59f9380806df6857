using System.Numerics;

namespace Rerodazuvev.Engine.Core;

/// <summary>A half-line from <see cref="Origin"/> along the unit vector <see cref="Direction"/>.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        float len = direction.Length();
        Direction = len > 1e-12f && float.IsFinite(len) ? direction / len : Vector3.Zero;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    /// <summary>False for a zero-length or non-finite direction, or a non-finite origin.</summary>
    public bool IsValid => Direction != Vector3.Zero && MathUtil.IsFinite(Origin);

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
