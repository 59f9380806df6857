using System.Numerics;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>A line through world points (an aiming arc, a rope), drawn as a flat ribbon facing the camera.</summary>
public sealed class LineRenderer : Core.Component
{
    private Vector3[] points = Array.Empty<Vector3>();

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    /// <summary>How many of <see cref="Points"/> are drawn.</summary>
    public int PositionCount
    {
        get => points.Length;
        set { if (value != points.Length) Array.Resize(ref points, Math.Max(0, value)); }
    }

    public ReadOnlySpan<Vector3> Points => points;

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)points.Length) points[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)points.Length ? points[index] : Vector3.Zero;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length != points.Length) points = new Vector3[positions.Length];
        positions.CopyTo(points);
    }
}
