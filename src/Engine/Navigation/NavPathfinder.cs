/*
 * Searches a mesh's cells for a route and writes its corners into a caller's path. Find runs the
 * search from the start cell through Open, Push and Pop, leaving in the per-cell arrays the link
 * by which each reached cell was entered. BuildCorners follows those links back from the end cell,
 * lays the crossed edges out in travel order and lets Funnel pick the bends between start and end.
 * The buffers belong to the instance and are overwritten by the next search, so two searches must
 * not overlap on one instance.
 */
using System.Numerics;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// A* over the cells of one mesh, then the funnel pull that turns the chain of crossed edges into the
/// few corners where the route actually bends. Buffers are kept between searches, so a search does not
/// allocate once they have grown.
/// </summary>
internal sealed class NavPathfinder
{
    private readonly NavMeshData mesh;
    /// <summary>
    /// Cost, link and entry point of a cell hold meaning only while seen[cell] equals the current
    /// search number; otherwise they are leftovers.
    /// </summary>
    private readonly float[] cost;
    /// <summary>
    /// Index into the mesh's links of the link that entered the cell, or -1 for the start cell.
    /// </summary>
    private readonly int[] cameFromLink;
    /// <summary>
    /// Point (x, z) where the route enters the cell; the cost of leaving is measured from here, not
    /// from the cell's centre.
    /// </summary>
    private readonly Vector2[] entry;
    private readonly int[] seen;
    private readonly int[] closed;
    private int search;

    private int[] heapCell = new int[64];
    private float[] heapKey = new float[64];
    private int heapCount;

    /// <summary>
    /// Link indices from the end back to the start, so BuildCorners reads them in reverse.
    /// </summary>
    private int[] route = new int[64];
    private Vector2[] portalLeft = new Vector2[64];
    private Vector2[] portalRight = new Vector2[64];
    private float[] portalY = new float[64];

    public NavPathfinder(NavMeshData mesh)
    {
        this.mesh = mesh;
        int n = mesh.Cells.Length;
        cost = new float[n];
        cameFromLink = new int[n];
        entry = new Vector2[n];
        seen = new int[n];
        closed = new int[n];
    }

    /// <summary>
    /// Fills <paramref name="path"/> from <paramref name="start"/> towards <paramref name="goal"/>; returns whether
    /// the goal cell was reached. Otherwise the path ends at the reachable point nearest to <paramref name="requested"/>.
    /// </summary>
    public bool Find(int startCell, Vector3 start, int goalCell, Vector3 goal, Vector3 requested, int areaMask, NavMeshPath path)
    {
        var cells = mesh.Cells;
        var links = mesh.Links;
        var linkStart = mesh.LinkStart;
        // A new search number makes earlier seen and closed marks stale without clearing the
        // arrays. Before the counter can overflow the marks are wiped and numbering restarts at 1,
        // because a wiped mark of 0 must not match a live search.
        if (++search == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            search = 1;
        }
        var goal2 = new Vector2(goal.X, goal.Z);
        heapCount = 0;
        Open(startCell, 0f, -1, new Vector2(start.X, start.Z), goal2);

        int endCell = startCell;
        float nearest = float.MaxValue;
        bool reached = false;
        while (heapCount > 0)
        {
            int c = Pop();
            // A cell is pushed again when a cheaper way in turns up. Pushed with keys 9 and then
            // 7, it is handled at 7, and the entry with 9 is dropped here.
            if (closed[c] == search) continue;
            closed[c] = search;
            // The goal is tested when popped, not when first opened, so a cheaper entry found in
            // between still counts.
            if (c == goalCell) { reached = true; endCell = c; break; }

            // Remembers the closest cell handled so far as a fallback end, measured to the
            // requested point with height included; a tie keeps the earlier cell.
            float d = DistanceSquared(in cells[c], requested);
            if (d < nearest) { nearest = d; endCell = c; }

            var from = entry[c];
            float g = cost[c];
            for (int k = linkStart[c], end = linkStart[c + 1]; k < end; k++)
            {
                ref readonly var link = ref links[k];
                int n = link.To;
                if (closed[n] == search || (cells[n].Mask & areaMask) == 0) continue;
                var a = new Vector2(link.LeftX, link.LeftZ);
                var b = new Vector2(link.RightX, link.RightZ);
                // The step goes to the nearest point of the shared edge, so the cost is an
                // estimate of the route; the funnel later settles the real bends.
                var at = ClosestOnSegment(a, b, from);
                float ng = g + Vector2.Distance(from, at);
                if (seen[n] == search && ng >= cost[n]) continue;
                Open(n, ng, k, at, goal2);
            }
        }

        Vector3 end3;
        if (reached) end3 = goal;
        else
        {
            ref readonly var ec = ref cells[endCell];
            float x = Math.Clamp(requested.X, ec.MinX, ec.MaxX), z = Math.Clamp(requested.Z, ec.MinZ, ec.MaxZ);
            float dx = x - requested.X, dz = z - requested.Z;
            end3 = dx * dx + dz * dz <= NavMeshData.OnMeshTolerance * NavMeshData.OnMeshTolerance
                ? new Vector3(requested.X, ec.Y, requested.Z)
                : new Vector3(x, ec.Y, z);
        }
        BuildCorners(startCell, start, endCell, end3, path);
        return reached;
    }

    private static float DistanceSquared(in NavCell c, Vector3 p)
    {
        float dx = Math.Clamp(p.X, c.MinX, c.MaxX) - p.X;
        float dz = Math.Clamp(p.Z, c.MinZ, c.MaxZ) - p.Z;
        float dy = c.Y - p.Y;
        return dx * dx + dy * dy + dz * dz;
    }

    private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        // An edge of zero length would divide by zero below. Otherwise t is clamped to stay on the
        // edge: for a (0,0), b (4,0) and p (6,3), 24 / 16 = 1.5 becomes 1, giving (4,0).
        if (len <= 0f) return a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    private void Open(int cell, float g, int viaLink, Vector2 at, Vector2 goal)
    {
        seen[cell] = search;
        cost[cell] = g;
        cameFromLink[cell] = viaLink;
        entry[cell] = at;
        // The key adds the straight x/z distance to the goal, leaving height out.
        Push(cell, g + Vector2.Distance(at, goal));
    }

    // ---- binary heap keyed by estimated total cost (stale entries are skipped when popped) ----

    private void Push(int cell, float key)
    {
        if (heapCount == heapCell.Length)
        {
            Array.Resize(ref heapCell, heapCount * 2);
            Array.Resize(ref heapKey, heapCount * 2);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (heapKey[parent] <= key) break;
            heapCell[i] = heapCell[parent];
            heapKey[i] = heapKey[parent];
            i = parent;
        }
        heapCell[i] = cell;
        heapKey[i] = key;
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry is lifted out and smaller children move up until it
    /// fits in the gap; if it was the only entry, nothing is written back.
    /// </summary>
    private int Pop()
    {
        int top = heapCell[0];
        int lastCell = heapCell[--heapCount];
        float lastKey = heapKey[heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child]) child++;
            if (heapKey[child] >= lastKey) break;
            heapCell[i] = heapCell[child];
            heapKey[i] = heapKey[child];
            i = child;
        }
        if (heapCount > 0)
        {
            heapCell[i] = lastCell;
            heapKey[i] = lastKey;
        }
        return top;
    }

    // ---- corners ----

    private void BuildCorners(int startCell, Vector3 start, int endCell, Vector3 end, NavMeshPath path)
    {
        var links = mesh.Links;
        var cells = mesh.Cells;
        int hops = 0;
        // Ends at the start cell because that cell is popped and closed first, so its link is not
        // replaced. If end and start are the same cell there are no hops.
        for (int c = endCell; c != startCell;)
        {
            int k = cameFromLink[c];
            if (hops == route.Length) Array.Resize(ref route, hops * 2);
            route[hops++] = k;
            c = OwnerOf(k);
        }

        // The start and end points join the crossed edges as zero-width portals: 3 hops give 5
        // portals.
        int portals = hops + 2;
        if (portalLeft.Length < portals)
        {
            int size = Math.Max(portals, portalLeft.Length * 2);
            // Old contents need no copying, since the portals are refilled below.
            portalLeft = new Vector2[size];
            portalRight = new Vector2[size];
            portalY = new float[size];
        }
        var s = new Vector2(start.X, start.Z);
        var e = new Vector2(end.X, end.Z);
        portalLeft[0] = portalRight[0] = s;
        portalY[0] = start.Y;
        for (int i = 0; i < hops; i++)
        {
            ref readonly var link = ref links[route[hops - 1 - i]];
            portalLeft[i + 1] = new Vector2(link.LeftX, link.LeftZ);
            portalRight[i + 1] = new Vector2(link.RightX, link.RightZ);
            // A corner on this edge takes the height of the cell being entered.
            portalY[i + 1] = cells[link.To].Y;
        }
        portalLeft[portals - 1] = portalRight[portals - 1] = e;
        portalY[portals - 1] = end.Y;

        path.BeginCorners();
        path.AddCorner(start);
        Funnel(portals, path);
        path.AddCorner(end);
    }

    /// <summary>The link table is grouped by owning cell: find the owner of link <paramref name="k"/>.</summary>
    private int OwnerOf(int k)
    {
        var starts = mesh.LinkStart;
        // Rounding mid up lets lo = mid make progress when two candidates remain; rounding down
        // would loop forever.
        int lo = 0, hi = starts.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (starts[mid] <= k) lo = mid;
            else hi = mid - 1;
        }
        // Cells without links share a start value with the next cell: take the last cell starting at or before k.
        while (lo + 1 < starts.Length - 1 && starts[lo + 1] <= k) lo++;
        return lo;
    }

    /// <summary>Positive when <paramref name="c"/> lies to the left of the ray from <paramref name="a"/> through <paramref name="b"/>.</summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-12f;

    private void Funnel(int portals, NavMeshPath path)
    {
        var apex = portalLeft[0];
        var left = portalLeft[0];
        var right = portalRight[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < portals; i++)
        {
            var l = portalLeft[i];
            var r = portalRight[i];

            // Narrows the right side only if r does not widen the funnel. With apex (0,0), left
            // (2,1) and right (2,-1), r (4,0) gives 4 and then -4, so right moves in; r (4,3)
            // gives 10 and then 2, so left becomes a corner.
            if (Cross(apex, right, r) >= 0f)
            {
                if (Same(apex, right) || Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    // The right side crossed over the left: the left point is a corner.
                    if (i < portals - 1 || !Same(left, portalLeft[portals - 1]))
                        path.AddCorner(new Vector3(left.X, portalY[leftIndex], left.Y));
                    apex = left;
                    apexIndex = leftIndex;
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    // Scanning resumes at the portal after the new apex, as the loop still
                    // increments i; portals already passed are examined again from there.
                    i = apexIndex;
                    continue;
                }
            }

            // Mirror of the right side, with the signs reversed.
            if (Cross(apex, left, l) <= 0f)
            {
                if (Same(apex, left) || Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    // At the last portal a corner equal to the end point is left out, because
                    // BuildCorners adds the end with its own height.
                    if (i < portals - 1 || !Same(right, portalRight[portals - 1]))
                        path.AddCorner(new Vector3(right.X, portalY[rightIndex], right.Y));
                    apex = right;
                    apexIndex = rightIndex;
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
    }
}
