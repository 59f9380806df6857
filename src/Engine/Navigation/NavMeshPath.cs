using System.Numerics;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// A walkable route as corner points, from the start to the end. The buffer is reused between
/// calculations, so recomputing a path does not allocate once it has grown to its size.
/// </summary>
public sealed class NavMeshPath
{
    private Vector3[] corners = new Vector3[8];
    private int count;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    /// <summary>The corners, start first. Valid until the path is next changed.</summary>
    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, count);

    public int CornerCount => count;

    public Vector3 GetCorner(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return corners[index];
    }

    /// <summary>Copies the corners into <paramref name="results"/> and returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        int n = Math.Min(results.Length, count);
        Array.Copy(corners, results, n);
        return n;
    }

    public void ClearCorners()
    {
        count = 0;
        Status = NavMeshPathStatus.Invalid;
    }

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    internal void BeginCorners() => count = 0;

    internal void AddCorner(Vector3 p)
    {
        if (count > 0 && Vector3.DistanceSquared(corners[count - 1], p) < 1e-12f) return;
        if (count == corners.Length) Array.Resize(ref corners, count * 2);
        corners[count++] = p;
    }

    internal void SetCorner(int index, Vector3 p) => corners[index] = p;

    internal void InsertFirst(Vector3 p)
    {
        if (count == corners.Length) Array.Resize(ref corners, count * 2);
        Array.Copy(corners, 0, corners, 1, count);
        corners[0] = p;
        count++;
    }

    /// <summary>Drops the first <paramref name="n"/> corners.</summary>
    internal void RemoveFirst(int n)
    {
        if (n <= 0) return;
        if (n >= count) { count = 0; return; }
        Array.Copy(corners, n, corners, 0, count - n);
        count -= n;
    }

    internal void CopyFrom(NavMeshPath other)
    {
        if (corners.Length < other.count) corners = new Vector3[Math.Max(other.count, corners.Length * 2)];
        Array.Copy(other.corners, corners, other.count);
        count = other.count;
        Status = other.Status;
    }
}
