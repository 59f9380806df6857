using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// Builds a navigation mesh from the active floors and obstacles of a scene. The floors of one height
/// band are cut along every floor and obstacle edge into a grid of pieces; covered, unblocked pieces are
/// merged greedily into rectangles (the mesh cells), and cells sharing an edge are linked through that edge.
/// Floors that touch or overlap are therefore connected; floors at clearly different heights are not.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>Floors whose heights differ by at most this much belong to one band and connect.</summary>
    public const float StepHeight = 0.5f;
    /// <summary>An obstacle blocks a floor when it rises above the floor top and starts below this height above it.</summary>
    public const float AgentHeight = 2f;
    /// <summary>Edges closer than this are treated as one, so floors laid edge to edge join despite rounding.</summary>
    public const float SnapDistance = 1e-3f;

    /// <summary>Copies the active, enabled floors and obstacles of <paramref name="world"/>, in creation order.</summary>
    public static NavBuildInput Snapshot(World world)
    {
        var floors = new List<NavFloorBox>();
        foreach (var source in world.FindObjectsOfType<NavigationSource>())
            if (source.IsActiveAndEnabled) floors.Add(source.GetWorldFloor());
        var blocks = new List<NavBlockBox>();
        foreach (var obstacle in world.FindObjectsOfType<NavigationObstacle>())
            if (obstacle.IsActiveAndEnabled && obstacle.Carve) blocks.Add(obstacle.GetWorldBox());
        return new NavBuildInput(floors, blocks);
    }

    /// <summary>Builds the mesh of the scene's current floors at once.</summary>
    public static NavMeshData Build(World world) => Build(Snapshot(world));

    public static NavMeshData Build(NavBuildInput input)
    {
        var floors = new List<NavFloorBox>(input.Floors.Length);
        foreach (var f in input.Floors)
        {
            if (f.IsUsable) floors.Add(f);
        }
        var blocks = new List<NavBlockBox>(input.Blocks.Length);
        foreach (var b in input.Blocks)
            if (b.IsUsable) blocks.Add(b);
        // Stable sort by height: floors of one band end up next to each other.
        floors = floors.Select((f, i) => (f, i)).OrderBy(p => p.f.Y).ThenBy(p => p.i).Select(p => p.f).ToList();

        var cells = new List<NavCell>();
        var links = new List<(int From, NavLink Link)>();
        int start = 0;
        for (int i = 1; i <= floors.Count; i++)
        {
            if (i < floors.Count && floors[i].Y - floors[i - 1].Y <= StepHeight) continue;
            BuildBand(floors.GetRange(start, i - start), blocks, cells, links);
            start = i;
        }

        var linkStart = new int[cells.Count + 1];
        foreach (var (from, _) in links) linkStart[from + 1]++;
        for (int i = 0; i < cells.Count; i++) linkStart[i + 1] += linkStart[i];
        var table = new NavLink[links.Count];
        var fill = new int[cells.Count];
        foreach (var (from, link) in links) table[linkStart[from] + fill[from]++] = link;
        return new NavMeshData(cells.ToArray(), linkStart, table);
    }

    private static void BuildBand(List<NavFloorBox> floors, List<NavBlockBox> blocks, List<NavCell> cells, List<(int, NavLink)> links)
    {
        float x0 = float.MaxValue, z0 = float.MaxValue, x1 = float.MinValue, z1 = float.MinValue;
        float yLo = float.MaxValue, yHi = float.MinValue;
        var xsRaw = new List<float>();
        var zsRaw = new List<float>();
        foreach (var f in floors)
        {
            x0 = MathF.Min(x0, f.MinX); x1 = MathF.Max(x1, f.MaxX);
            z0 = MathF.Min(z0, f.MinZ); z1 = MathF.Max(z1, f.MaxZ);
            yLo = MathF.Min(yLo, f.Y); yHi = MathF.Max(yHi, f.Y);
            xsRaw.Add(f.MinX); xsRaw.Add(f.MaxX);
            zsRaw.Add(f.MinZ); zsRaw.Add(f.MaxZ);
        }
        var bandBlocks = new List<NavBlockBox>();
        foreach (var b in blocks)
        {
            if (b.MaxX <= x0 || b.MinX >= x1 || b.MaxZ <= z0 || b.MinZ >= z1) continue;
            if (b.MaxY <= yLo + 0.01f || b.MinY >= yHi + AgentHeight) continue;
            var clipped = b with
            {
                MinX = Math.Clamp(b.MinX, x0, x1),
                MaxX = Math.Clamp(b.MaxX, x0, x1),
                MinZ = Math.Clamp(b.MinZ, z0, z1),
                MaxZ = Math.Clamp(b.MaxZ, z0, z1),
            };
            bandBlocks.Add(clipped);
            xsRaw.Add(clipped.MinX); xsRaw.Add(clipped.MaxX);
            zsRaw.Add(clipped.MinZ); zsRaw.Add(clipped.MaxZ);
        }

        var xs = Snap(xsRaw);
        var zs = Snap(zsRaw);
        int nx = xs.Length - 1, nz = zs.Length - 1;
        if (nx <= 0 || nz <= 0) return;
        if ((long)nx * nz > 64_000_000)
        {
            Log.Error($"Navigation: a floor band cut into {nx} x {nz} pieces is too detailed to build; it is left out.");
            return;
        }

        var mask = new int[nx * nz];
        var height = new float[nx * nz];
        Array.Fill(height, float.MinValue);
        foreach (var f in floors)
        {
            int ix0 = IndexOf(xs, f.MinX), ix1 = IndexOf(xs, f.MaxX);
            int iz0 = IndexOf(zs, f.MinZ), iz1 = IndexOf(zs, f.MaxZ);
            int bit = 1 << f.Area;
            for (int iz = iz0; iz < iz1; iz++)
            {
                int row = iz * nx;
                for (int ix = ix0; ix < ix1; ix++)
                {
                    mask[row + ix] |= bit;
                    if (f.Y > height[row + ix]) height[row + ix] = f.Y;
                }
            }
        }
        foreach (var b in bandBlocks)
        {
            int ix0 = IndexOf(xs, b.MinX), ix1 = IndexOf(xs, b.MaxX);
            int iz0 = IndexOf(zs, b.MinZ), iz1 = IndexOf(zs, b.MaxZ);
            for (int iz = iz0; iz < iz1; iz++)
            {
                int row = iz * nx;
                for (int ix = ix0; ix < ix1; ix++)
                {
                    int i = row + ix;
                    if (mask[i] != 0 && b.MaxY > height[i] + 0.01f && b.MinY < height[i] + AgentHeight) mask[i] = 0;
                }
            }
        }

        // Greedy merge into rectangles: widen along x, then grow along z while the whole row matches.
        var owner = new int[nx * nz];
        Array.Fill(owner, -1);
        var extents = new List<(int Id, int Ix0, int Iz0, int Ix1, int Iz1)>();
        for (int iz = 0; iz < nz; iz++)
        {
            for (int ix = 0; ix < nx; ix++)
            {
                int i = iz * nx + ix;
                if (mask[i] == 0 || owner[i] >= 0) continue;
                int m = mask[i];
                float y = height[i];
                int ix2 = ix + 1;
                while (ix2 < nx && Free(iz * nx + ix2)) ix2++;
                int iz2 = iz + 1;
                while (iz2 < nz && RowFree(iz2, ix, ix2)) iz2++;
                int id = cells.Count;
                for (int rz = iz; rz < iz2; rz++)
                    for (int rx = ix; rx < ix2; rx++) owner[rz * nx + rx] = id;
                cells.Add(new NavCell { MinX = xs[ix], MinZ = zs[iz], MaxX = xs[ix2], MaxZ = zs[iz2], Y = y, Mask = m });
                extents.Add((id, ix, iz, ix2, iz2));

                bool Free(int j) => owner[j] < 0 && mask[j] == m && height[j] == y;
                bool RowFree(int rz, int from, int to)
                {
                    for (int rx = from; rx < to; rx++)
                        if (!Free(rz * nx + rx)) return false;
                    return true;
                }
            }
        }

        // Links through the right (+x) and top (+z) edges of every cell; the neighbour's scan covers the others.
        foreach (var (id, ix0, iz0, ix1, iz1) in extents)
        {
            float y = cells[id].Y;
            if (ix1 < nx)
            {
                float x = xs[ix1];
                int run = iz0;
                while (run < iz1)
                {
                    int other = owner[run * nx + ix1];
                    int end = run + 1;
                    while (end < iz1 && owner[end * nx + ix1] == other) end++;
                    if (other >= 0 && MathF.Abs(cells[other].Y - y) <= StepHeight)
                    {
                        float za = zs[run], zb = zs[end];
                        // Crossing towards +x the left side is +z; crossing back it is -z.
                        links.Add((id, new NavLink { To = other, LeftX = x, LeftZ = zb, RightX = x, RightZ = za }));
                        links.Add((other, new NavLink { To = id, LeftX = x, LeftZ = za, RightX = x, RightZ = zb }));
                    }
                    run = end;
                }
            }
            if (iz1 < nz)
            {
                float z = zs[iz1];
                int run = ix0;
                while (run < ix1)
                {
                    int other = owner[iz1 * nx + run];
                    int end = run + 1;
                    while (end < ix1 && owner[iz1 * nx + end] == other) end++;
                    if (other >= 0 && MathF.Abs(cells[other].Y - y) <= StepHeight)
                    {
                        float xa = xs[run], xb = xs[end];
                        // Crossing towards +z the left side is -x; crossing back it is +x.
                        links.Add((id, new NavLink { To = other, LeftX = xa, LeftZ = z, RightX = xb, RightZ = z }));
                        links.Add((other, new NavLink { To = id, LeftX = xb, LeftZ = z, RightX = xa, RightZ = z }));
                    }
                    run = end;
                }
            }
        }
    }

    /// <summary>Sorted edge positions with near-equal ones merged into the first of their group.</summary>
    private static float[] Snap(List<float> raw)
    {
        raw.Sort();
        var reps = new List<float>(raw.Count);
        foreach (var v in raw)
            if (reps.Count == 0 || v - reps[^1] > SnapDistance) reps.Add(v);
        return reps.ToArray();
    }

    /// <summary>The group an edge position fell into: the last representative not above it.</summary>
    private static int IndexOf(float[] reps, float v)
    {
        int lo = 0, hi = reps.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (reps[mid] <= v) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }
}
