using System.Numerics;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// A built navigation mesh: rectangular cells with their links, and a bucket grid that finds the cells
/// near a point. Nearest-point queries are read-only; path queries share search buffers and belong to the
/// main thread.
/// </summary>
public sealed class NavMeshData
{
    /// <summary>A query point this close (horizontally) to the mesh counts as lying on it and keeps its own x and z.</summary>
    public const float OnMeshTolerance = 1.01f * NavMeshBuilder.SnapDistance;
    /// <summary>How far from the mesh the start of a path may be.</summary>
    public const float PathStartDistance = 5f;

    internal readonly NavCell[] Cells;
    internal readonly int[] LinkStart;
    internal readonly NavLink[] Links;

    private readonly float gridX, gridZ, bucketSize, inverseBucket;
    private readonly int gridWidth, gridDepth;
    private readonly int[] bucketStart;
    private readonly int[] bucketCells;
    private readonly float minY, maxY;
    private readonly int allMasks;
    private NavPathfinder? pathfinder;

    public static readonly NavMeshData Empty = new(Array.Empty<NavCell>(), new int[1], Array.Empty<NavLink>());

    internal NavMeshData(NavCell[] cells, int[] linkStart, NavLink[] links)
    {
        Cells = cells;
        LinkStart = linkStart;
        Links = links;
        if (cells.Length == 0)
        {
            bucketStart = new int[1];
            bucketCells = Array.Empty<int>();
            gridWidth = gridDepth = 0;
            bucketSize = inverseBucket = 1f;
            return;
        }

        float x0 = float.MaxValue, z0 = float.MaxValue, x1 = float.MinValue, z1 = float.MinValue;
        minY = float.MaxValue; maxY = float.MinValue;
        double area = 0;
        foreach (var c in cells)
        {
            x0 = MathF.Min(x0, c.MinX); x1 = MathF.Max(x1, c.MaxX);
            z0 = MathF.Min(z0, c.MinZ); z1 = MathF.Max(z1, c.MaxZ);
            minY = MathF.Min(minY, c.Y); maxY = MathF.Max(maxY, c.Y);
            area += (double)(c.MaxX - c.MinX) * (c.MaxZ - c.MinZ);
            allMasks |= c.Mask;
        }
        Bounds = Core.Bounds.FromMinMax(new Vector3(x0, minY, z0), new Vector3(x1, maxY, z1));
        // About one cell per bucket, within limits that keep the grid small.
        float size = (float)Math.Clamp(Math.Sqrt(area / cells.Length), 1.0, 32.0);
        while ((long)((x1 - x0) / size + 2) * (long)((z1 - z0) / size + 2) > 1 << 20) size *= 2f;
        gridX = x0; gridZ = z0; bucketSize = size; inverseBucket = 1f / size;
        gridWidth = BucketX(x1) + 1;
        gridDepth = BucketZ(z1) + 1;

        var counts = new int[gridWidth * gridDepth + 1];
        foreach (var c in cells)
            ForBuckets(c, b => counts[b + 1]++);
        for (int i = 0; i < gridWidth * gridDepth; i++) counts[i + 1] += counts[i];
        bucketStart = counts;
        bucketCells = new int[counts[^1]];
        var fill = new int[gridWidth * gridDepth];
        for (int ci = 0; ci < cells.Length; ci++)
        {
            int id = ci;
            ForBuckets(cells[ci], b => bucketCells[bucketStart[b] + fill[b]++] = id);
        }
    }

    public int CellCount => Cells.Length;
    public int LinkCount => Links.Length;
    public bool IsEmpty => Cells.Length == 0;
    /// <summary>The box holding every cell (zero for an empty mesh).</summary>
    public Core.Bounds Bounds { get; }

    /// <summary>Sum of the walkable area of the cells accepted by <paramref name="areaMask"/>.</summary>
    public float WalkableArea(int areaMask = NavAreas.AllAreas)
    {
        double sum = 0;
        foreach (var c in Cells)
            if ((c.Mask & areaMask) != 0) sum += (double)(c.MaxX - c.MinX) * (c.MaxZ - c.MinZ);
        return (float)sum;
    }

    private int BucketX(float x) => (int)MathF.Floor(Math.Clamp((x - gridX) * inverseBucket, -1e7f, 1e7f));
    private int BucketZ(float z) => (int)MathF.Floor(Math.Clamp((z - gridZ) * inverseBucket, -1e7f, 1e7f));

    private void ForBuckets(in NavCell c, Action<int> visit)
    {
        int bx0 = Math.Max(0, BucketX(c.MinX)), bx1 = Math.Min(gridWidth - 1, BucketX(c.MaxX));
        int bz0 = Math.Max(0, BucketZ(c.MinZ)), bz1 = Math.Min(gridDepth - 1, BucketZ(c.MaxZ));
        for (int bz = bz0; bz <= bz1; bz++)
            for (int bx = bx0; bx <= bx1; bx++) visit(bz * gridWidth + bx);
    }

    /// <summary>
    /// The point of the mesh, among the areas of <paramref name="areaMask"/>, nearest to <paramref name="source"/>
    /// (straight-line distance) and at most <paramref name="maxDistance"/> away. A source lying on the mesh keeps
    /// its own x and z exactly; only its height moves onto the surface.
    /// </summary>
    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        if (!FindNearest(source, maxDistance, areaMask, out int cell, out var point))
        {
            hit = default;
            hit.Position = new Vector3(float.PositiveInfinity);
            hit.Distance = float.PositiveInfinity;
            return false;
        }
        hit.Position = point;
        hit.Distance = Vector3.Distance(source, point);
        hit.Mask = Cells[cell].Mask;
        hit.Hit = true;
        return true;
    }

    /// <summary>Nearest cell and point; a point within <see cref="OnMeshTolerance"/> keeps its own x and z.</summary>
    internal bool FindNearest(Vector3 p, float maxDistance, int areaMask, out int bestCell, out Vector3 point)
    {
        bestCell = -1;
        point = default;
        int found = -1;
        if (Cells.Length == 0 || (allMasks & areaMask) == 0 || !(maxDistance >= 0f) || !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) return false;
        float dyMin = MathF.Max(0f, MathF.Max(minY - p.Y, p.Y - maxY));
        if (dyMin > maxDistance) return false;

        float bestSq = maxDistance * maxDistance;
        if (float.IsInfinity(bestSq)) bestSq = float.MaxValue;
        float bestX = 0, bestZ = 0;
        float fx = Math.Clamp((p.X - gridX) * inverseBucket, -1e7f, 1e7f);
        float fz = Math.Clamp((p.Z - gridZ) * inverseBucket, -1e7f, 1e7f);
        int bx = (int)MathF.Floor(fx), bz = (int)MathF.Floor(fz);
        float edge = MathF.Min(MathF.Min(fx - bx, 1f - (fx - bx)), MathF.Min(fz - bz, 1f - (fz - bz)));
        int firstRing = Math.Max(Math.Max(Math.Max(0, -bx), bx - (gridWidth - 1)), Math.Max(-bz, bz - (gridDepth - 1)));
        int lastRing = Math.Max(Math.Max(Math.Abs(bx), Math.Abs(bx - (gridWidth - 1))), Math.Max(Math.Abs(bz), Math.Abs(bz - (gridDepth - 1))));

        for (int r = firstRing; r <= lastRing; r++)
        {
            if (r > 0)
            {
                float h = (r - 1 + edge) * bucketSize;
                float bound = h * h + dyMin * dyMin;
                if (found >= 0 ? bound >= bestSq : bound > bestSq) break;
            }
            if (r == 0)
            {
                ScanBucket(bx, bz);
                continue;
            }
            int xa = Math.Max(0, bx - r), xb = Math.Min(gridWidth - 1, bx + r);
            if (bz - r >= 0) for (int x = xa; x <= xb; x++) ScanBucket(x, bz - r);
            if (bz + r < gridDepth) for (int x = xa; x <= xb; x++) ScanBucket(x, bz + r);
            int za = Math.Max(0, bz - r + 1), zb = Math.Min(gridDepth - 1, bz + r - 1);
            if (bx - r >= 0) for (int z = za; z <= zb; z++) ScanBucket(bx - r, z);
            if (bx + r < gridWidth) for (int z = za; z <= zb; z++) ScanBucket(bx + r, z);
        }
        if (found < 0) return false;
        bestCell = found;

        float dx = bestX - p.X, dz = bestZ - p.Z;
        bool onMesh = dx * dx + dz * dz <= OnMeshTolerance * OnMeshTolerance;
        point = onMesh ? new Vector3(p.X, Cells[found].Y, p.Z) : new Vector3(bestX, Cells[found].Y, bestZ);
        return true;

        void ScanBucket(int x, int z)
        {
            if ((uint)x >= (uint)gridWidth || (uint)z >= (uint)gridDepth) return;
            int b = z * gridWidth + x;
            for (int k = bucketStart[b], end = bucketStart[b + 1]; k < end; k++)
            {
                int ci = bucketCells[k];
                ref readonly var c = ref Cells[ci];
                if ((c.Mask & areaMask) == 0) continue;
                float cx = Math.Clamp(p.X, c.MinX, c.MaxX);
                float cz = Math.Clamp(p.Z, c.MinZ, c.MaxZ);
                float ddx = cx - p.X, ddy = c.Y - p.Y, ddz = cz - p.Z;
                float d = ddx * ddx + ddy * ddy + ddz * ddz;
                if (d < bestSq || (found < 0 && d <= bestSq))
                {
                    bestSq = d; found = ci; bestX = cx; bestZ = cz;
                }
            }
        }
    }

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> over the areas of <paramref name="areaMask"/>,
    /// smoothed to the corners where it turns. When the goal cannot be reached the path ends at the reachable
    /// point nearest to it and is <see cref="NavMeshPathStatus.Partial"/>. False (and an invalid, empty path)
    /// when the start is not on the mesh.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        path.BeginCorners();
        path.Status = NavMeshPathStatus.Invalid;
        if (!FindNearest(from, PathStartDistance, areaMask, out int startCell, out var start)) return false;
        if (!FindNearest(to, float.PositiveInfinity, areaMask, out int goalCell, out var goal)) return false;
        pathfinder ??= new NavPathfinder(this);
        bool complete = pathfinder.Find(startCell, start, goalCell, goal, to, areaMask, path);
        float gx = goal.X - to.X, gz = goal.Z - to.Z;
        bool goalOnMesh = gx * gx + gz * gz <= OnMeshTolerance * OnMeshTolerance;
        path.Status = complete && goalOnMesh ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
        return true;
    }

    /// <summary>Whether the areas of <paramref name="areaMask"/> connect the cells under two points (for tests and tools).</summary>
    public bool AreConnected(Vector3 a, Vector3 b, int areaMask = NavAreas.AllAreas)
    {
        var path = new NavMeshPath();
        return CalculatePath(a, b, areaMask, path) && path.Status == NavMeshPathStatus.Complete;
    }
}
