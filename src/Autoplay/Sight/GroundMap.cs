using System.Numerics;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Autoplay.Sight;

/// <summary>
/// The zoo's ground as a player reads it: a grid of one-unit cells that the keeper can stand on, without the
/// lawns behind an enclosure's fence. Routes are found on the grid (A*, eight neighbours) and then straightened
/// where a straight line stays on walkable cells.
/// </summary>
public sealed class GroundMap
{
    public const float CELL = 1f;
    private const int HALF = 64;
    private const int SIZE = HALF * 2;
    /// <summary>How far off a fence's line the keeper's middle stays: its radius and a little more.</summary>
    private const float FENCE_MARGIN = 0.6f;
    private const float FENCE_HALF = EnclosureBuilder.FenceInset + FENCE_MARGIN;

    private readonly bool[] walkable = new bool[SIZE * SIZE];
    private readonly float[] cost = new float[SIZE * SIZE];
    private readonly int[] from = new int[SIZE * SIZE];
    private readonly PriorityQueue<int, float> open = new();

    /// <param name="fencedSquares">The middles of the enclosures' fenced squares.</param>
    /// <param name="keepOff">Round spots (middle, radius) to walk around: the helicopter's would open its panel.</param>
    public GroundMap(IEnumerable<Vector3> fencedSquares, IEnumerable<(Vector3 Centre, float Radius)> keepOff)
    {
        var avoid = keepOff.ToList();
        int mask = NavAreas.MaskOf(NavAreas.Walkable) | NavAreas.MaskOf(GameNavAreas.Path) | NavAreas.MaskOf(GameNavAreas.VisitorOnly);
        var fences = fencedSquares.ToList();
        for (int z = 0; z < SIZE; z++)
            for (int x = 0; x < SIZE; x++)
            {
                var p = CellCentre(x, z);
                bool ok = NavMesh.SamplePosition(p, out var hit, 0.5f, mask)
                          && MathF.Abs(hit.Position.X - p.X) < 0.45f && MathF.Abs(hit.Position.Z - p.Z) < 0.45f;
                if (ok)
                    foreach (var f in fences)
                        if (MathF.Abs(p.X - f.X) < FENCE_HALF && MathF.Abs(p.Z - f.Z) < FENCE_HALF) { ok = false; break; }
                if (ok)
                    foreach (var (c, r) in avoid)
                        if ((p.X - c.X) * (p.X - c.X) + (p.Z - c.Z) * (p.Z - c.Z) < r * r) { ok = false; break; }
                walkable[z * SIZE + x] = ok;
            }
    }

    private static Vector3 CellCentre(int x, int z) => new((x - HALF + 0.5f) * CELL, 1f, (z - HALF + 0.5f) * CELL);

    private static (int X, int Z) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / CELL) + HALF, (int)MathF.Floor(p.Z / CELL) + HALF);

    private bool Open(int x, int z) => x >= 0 && z >= 0 && x < SIZE && z < SIZE && walkable[z * SIZE + x];

    public bool IsWalkable(Vector3 p) { var (x, z) = CellOf(p); return Open(x, z); }

    /// <summary>The walkable cell nearest to <paramref name="p"/> in a straight line (within 12 cells), or null.</summary>
    public Vector3? NearestWalkable(Vector3 p)
    {
        var (cx, cz) = CellOf(p);
        if (Open(cx, cz)) return CellCentre(cx, cz);
        Vector3? best = null;
        float bestD = float.MaxValue;
        for (int dz = -12; dz <= 12; dz++)
            for (int dx = -12; dx <= 12; dx++)
            {
                if (!Open(cx + dx, cz + dz)) continue;
                var c = CellCentre(cx + dx, cz + dz);
                float d = (c.X - p.X) * (c.X - p.X) + (c.Z - p.Z) * (c.Z - p.Z);
                if (d < bestD) { bestD = d; best = c; }
            }
        return best;
    }

    /// <summary>Corners from <paramref name="start"/> to the walkable cell nearest <paramref name="goal"/>; empty when none.</summary>
    public List<Vector3> Route(Vector3 start, Vector3 goal)
    {
        var corners = new List<Vector3>();
        if (NearestWalkable(start) is not { } s || NearestWalkable(goal) is not { } g) return corners;
        var (sx, sz) = CellOf(s);
        var (gx, gz) = CellOf(g);
        Array.Fill(cost, float.MaxValue);
        open.Clear();
        int startIndex = sz * SIZE + sx, goalIndex = gz * SIZE + gx;
        cost[startIndex] = 0;
        from[startIndex] = -1;
        open.Enqueue(startIndex, 0);
        while (open.TryDequeue(out int i, out _))
        {
            if (i == goalIndex) break;
            int x = i % SIZE, z = i / SIZE;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (!Open(nx, nz)) continue;
                    if (dx != 0 && dz != 0 && (!Open(x + dx, z) || !Open(x, z + dz))) continue; // no corner cutting
                    int n = nz * SIZE + nx;
                    float c = cost[i] + (dx != 0 && dz != 0 ? 1.4142f : 1f);
                    if (c >= cost[n]) continue;
                    cost[n] = c;
                    from[n] = i;
                    open.Enqueue(n, c + MathF.Sqrt((nx - gx) * (nx - gx) + (nz - gz) * (nz - gz)));
                }
        }
        if (cost[goalIndex] == float.MaxValue) return corners;
        var cells = new List<int>();
        for (int i = goalIndex; i != -1; i = from[i]) cells.Add(i);
        cells.Reverse();
        // Straighten: from each corner, jump to the farthest cell still in a clear straight line.
        int at = 0;
        corners.Add(start);
        while (at < cells.Count - 1)
        {
            int next = at + 1;
            for (int j = cells.Count - 1; j > at + 1; j--)
                if (Clear(cells[at], cells[j])) { next = j; break; }
            corners.Add(CellCentre(cells[next] % SIZE, cells[next] / SIZE));
            at = next;
        }
        return corners;
    }

    private bool Clear(int a, int b)
    {
        var pa = CellCentre(a % SIZE, a / SIZE);
        var pb = CellCentre(b % SIZE, b / SIZE);
        float length = Vector3.Distance(pa, pb);
        int steps = (int)MathF.Ceiling(length / (CELL * 0.25f));
        for (int k = 1; k < steps; k++)
        {
            var p = Vector3.Lerp(pa, pb, k / (float)steps);
            // Keep a body's width from blocked cells on either side.
            var side = Vector3.Normalize(new Vector3(-(pb.Z - pa.Z), 0, pb.X - pa.X)) * 0.45f;
            if (!IsWalkable(p) || !IsWalkable(p + side) || !IsWalkable(p - side)) return false;
        }
        return true;
    }
}
