using System.Numerics;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// Broad phase: a uniform grid of columns over the ground plane (x, z). Each collider is listed (by what the
/// system keeps about it, its box at hand) in every column its world box touches; colliders that would cover too many columns go to a short list every query tests.
/// Columns stay allocated once used, so bodies moving over known ground cause no allocation.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 256;
    private const int CellLimit = 1 << 20;

    // Room for a crowd from the start (a 4 m column on a busy path holds the ground, a plot and a dozen visitors),
    // so walkers gathering in a column all but never grow its list.
    private const int CellCapacity = 32;

    /// <summary>Times the grid made room: a column no collider had entered before, or a fuller one than ever.</summary>
    public int Growths { get; private set; }

    private readonly Dictionary<long, List<ColliderRuntime>> cells = new(CellKeyComparer.Instance);
    private readonly List<Collider> large = new();
    private bool boundsDirty;

    // The same columns laid out as a flat array over every column ever made, while that area is small enough: a
    // lookup is then an index, not a hash. Rebuilt when a column is made (rare once the walkers have been about).
    private const int DenseCellLimit = 1 << 16;
    private List<ColliderRuntime>?[]? dense;
    private int denseX0, denseZ0, denseWidth, denseDepth;
    private const int MaxDenseRebuilds = 16;
    private int denseRebuilds;
    private bool denseGivenUp;
    private int madeMinX = int.MaxValue, madeMinZ = int.MaxValue, madeMaxX = int.MinValue, madeMaxZ = int.MinValue;

    public SpatialGrid(float cellSize)
    {
        CellSize = cellSize;
        InverseCellSize = 1f / cellSize;
    }

    public float CellSize { get; }
    public float InverseCellSize { get; }
    public IReadOnlyList<Collider> Large => large;

    /// <summary>Cells that hold at least one collider lie within these bounds (inclusive); empty when Min &gt; Max.</summary>
    public int MinX { get; private set; } = int.MaxValue;
    public int MinZ { get; private set; } = int.MaxValue;
    public int MaxX { get; private set; } = int.MinValue;
    public int MaxZ { get; private set; } = int.MinValue;

    public static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    public int CellOf(float v) => (int)Math.Clamp(MathF.Floor(v * InverseCellSize), -CellLimit, CellLimit);

    public List<ColliderRuntime>? Cell(int x, int z)
    {
        if (dense is not null)
        {
            uint dx = (uint)(x - denseX0), dz = (uint)(z - denseZ0);
            // Every column ever made lies inside the flat array's area.
            return dx < (uint)denseWidth && dz < (uint)denseDepth ? dense[dx * (uint)denseDepth + dz] : null;
        }
        return cells.TryGetValue(Key(x, z), out var list) ? list : null;
    }

    private void ColumnMade(int x, int z)
    {
        madeMinX = Math.Min(madeMinX, x); madeMaxX = Math.Max(madeMaxX, x);
        madeMinZ = Math.Min(madeMinZ, z); madeMaxZ = Math.Max(madeMaxZ, z);
        long width = (long)madeMaxX - madeMinX + 1, depth = (long)madeMaxZ - madeMinZ + 1;
        if (denseGivenUp || width * depth > DenseCellLimit)
        {
            dense = null;
            return;
        }
        if (dense is not null && x >= denseX0 && x < denseX0 + denseWidth && z >= denseZ0 && z < denseZ0 + denseDepth)
        {
            dense[(x - denseX0) * denseDepth + (z - denseZ0)] = cells[Key(x, z)];
            return;
        }
        // Wide room around the area (256 m at the default cell size, less where that does not fit), so walkers
        // reaching new ground all but never rebuild the array once a level is built. Ground that keeps growing past
        // the room leaves the lookups to the table for good, so the rebuilding stays bounded.
        if (denseRebuilds++ >= MaxDenseRebuilds)
        {
            dense = null;
            denseGivenUp = true;
            return;
        }
        int margin = 64;
        while (margin > 0 && (width + 2 * margin) * (depth + 2 * margin) > DenseCellLimit) margin /= 2;
        long paddedWidth = width + 2 * margin, paddedDepth = depth + 2 * margin;
        denseX0 = madeMinX - margin;
        denseZ0 = madeMinZ - margin;
        denseWidth = (int)paddedWidth;
        denseDepth = (int)paddedDepth;
        dense = new List<ColliderRuntime>?[denseWidth * denseDepth];
        foreach (var (key, list) in cells)
        {
            int cx = (int)(key >> 32), cz = (int)(uint)key;
            dense[(cx - denseX0) * denseDepth + (cz - denseZ0)] = list;
        }
    }

    /// <summary>Puts the collider where its current world box says, moving it only when its columns changed.</summary>
    public void Place(Collider c)
    {
        var r = c.runtime;
        if (!r.ShapeValid) { Remove(c); return; }
        int x0 = CellOf(r.AabbMin.X), z0 = CellOf(r.AabbMin.Z), x1 = CellOf(r.AabbMax.X), z1 = CellOf(r.AabbMax.Z);
        long count = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        bool wantsLarge = count > MaxCellsPerCollider;
        if (wantsLarge)
        {
            if (r.InLarge) return;
            Remove(c);
            large.Add(c);
            r.InLarge = true;
            return;
        }
        if (r.InGrid && r.CellMinX == x0 && r.CellMinZ == z0 && r.CellMaxX == x1 && r.CellMaxZ == z1) return;
        Remove(c);
        r.CellMinX = x0; r.CellMinZ = z0; r.CellMaxX = x1; r.CellMaxZ = z1;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list))
                {
                    list = MakeColumn(x, z);
                    // The columns around it too: a body at the edge of the ground the colliders cover (a path's
                    // edge, the shore) then finds its column made when the scene was built, not in the middle of play.
                    for (int nx = x - 1; nx <= x + 1; nx++)
                        for (int nz = z - 1; nz <= z + 1; nz++)
                            if (!cells.ContainsKey(Key(nx, nz))) MakeColumn(nx, nz);
                }
                else if (list.Count == list.Capacity) Growths++;
                list.Add(r);
            }
        r.InGrid = true;
        if (x0 < MinX) MinX = x0;
        if (z0 < MinZ) MinZ = z0;
        if (x1 > MaxX) MaxX = x1;
        if (z1 > MaxZ) MaxZ = z1;
    }

    private List<ColliderRuntime> MakeColumn(int x, int z)
    {
        var list = new List<ColliderRuntime>(CellCapacity);
        cells.Add(Key(x, z), list);
        ColumnMade(x, z);
        Growths++;
        return list;
    }

    public void Remove(Collider c)
    {
        var r = c.runtime;
        if (r.InLarge)
        {
            large.Remove(c);
            r.InLarge = false;
        }
        if (!r.InGrid) return;
        for (int x = r.CellMinX; x <= r.CellMaxX; x++)
            for (int z = r.CellMinZ; z <= r.CellMaxZ; z++)
            {
                var list = Cell(x, z)!;
                int i = list.IndexOf(r);
                int last = list.Count - 1;
                list[i] = list[last];
                list.RemoveAt(last);
                if (last == 0 && (x == MinX || x == MaxX || z == MinZ || z == MaxZ)) boundsDirty = true;
            }
        r.InGrid = false;
    }

    /// <summary>Shrinks the occupied bounds after colliders left their edge.</summary>
    public void RefreshBounds()
    {
        if (!boundsDirty) return;
        boundsDirty = false;
        int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;
        foreach (var (key, list) in cells)
        {
            if (list.Count == 0) continue;
            int x = (int)(key >> 32), z = (int)(uint)key;
            if (x < minX) minX = x;
            if (x > maxX) maxX = x;
            if (z < minZ) minZ = z;
            if (z > maxZ) maxZ = z;
        }
        MinX = minX; MinZ = minZ; MaxX = maxX; MaxZ = maxZ;
    }

    /// <summary>Adds every collider whose columns meet the box (each once, using <paramref name="mark"/>), large ones included.</summary>
    public void Gather(Vector3 min, Vector3 max, List<Collider> into, int mark)
    {
        for (int i = 0; i < large.Count; i++) Take(large[i], into, mark);
        int x0 = Math.Max(CellOf(min.X), MinX), z0 = Math.Max(CellOf(min.Z), MinZ);
        int x1 = Math.Min(CellOf(max.X), MaxX), z1 = Math.Min(CellOf(max.Z), MaxZ);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var list = Cell(x, z);
                if (list is null) continue;
                for (int i = 0; i < list.Count; i++) Take(list[i], into, mark);
            }
    }

    /// <summary>Like <see cref="Gather"/>, keeping only the colliders whose world box meets the box (the trigger step's broad phase).</summary>
    public void GatherOverlapping(Vector3 min, Vector3 max, List<Collider> into, int mark)
    {
        for (int i = 0; i < large.Count; i++) TakeOverlapping(large[i], min, max, into, mark);
        int x0 = Math.Max(CellOf(min.X), MinX), z0 = Math.Max(CellOf(min.Z), MinZ);
        int x1 = Math.Min(CellOf(max.X), MaxX), z1 = Math.Min(CellOf(max.Z), MaxZ);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var list = Cell(x, z);
                if (list is null) continue;
                for (int i = 0; i < list.Count; i++) TakeOverlapping(list[i], min, max, into, mark);
            }
    }

    private static void TakeOverlapping(Collider c, Vector3 min, Vector3 max, List<Collider> into, int mark)
        => TakeOverlapping(c.runtime, min, max, into, mark);

    // The boxes are compared first: a collider listed in several columns is either kept at the first one or at
    // none, so only the kept ones need the mark that stops a second taking.
    private static void TakeOverlapping(ColliderRuntime r, Vector3 min, Vector3 max, List<Collider> into, int mark)
    {
        if (!PhysicsSystem.AabbOverlap(r, min, max) || r.QueryMark == mark) return;
        r.QueryMark = mark;
        into.Add(r.Owner);
    }

    /// <summary>The default hash of a long folds x onto z, so neighbouring columns would share buckets.</summary>
    private sealed class CellKeyComparer : IEqualityComparer<long>
    {
        public static readonly CellKeyComparer Instance = new();
        public bool Equals(long a, long b) => a == b;
        public int GetHashCode(long key) => (int)((ulong)(key * -7046029254386353131L) >> 32);
    }

    private static void Take(Collider c, List<Collider> into, int mark) => Take(c.runtime, into, mark);

    private static void Take(ColliderRuntime r, List<Collider> into, int mark)
    {
        if (r.QueryMark == mark) return;
        r.QueryMark = mark;
        into.Add(r.Owner);
    }
}
