using System.Numerics;
using System.Runtime.InteropServices;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// The physics of one world: every enabled collider of an active object, a broad-phase grid of their world
/// boxes, ray and sphere queries, and the trigger contacts evaluated once per physics step. Colliders add
/// themselves when enabled (<see cref="For"/> creates the system on first use), so scenes need no set-up.
/// </summary>
public sealed class PhysicsSystem : IEngineSystem
{
    public const float DefaultCellSize = 4f;

    private readonly List<Collider> active = new();
    // Room for what a query or a walking character meets on a busy plot (ground, plots, fences, a crowd), made at
    // the start, so the first busy spot in the middle of play does not grow them.
    private const int ScratchRoom = 128;
    private readonly List<Collider> candidates = new(ScratchRoom);
    private readonly List<RaycastHit> hitScratch = new();
    private readonly List<Collider> moved = new();
    private readonly List<Collider> posesChanged = new();
    private readonly SpatialGrid grid;
    private readonly TriggerTracker triggers;
    private int nextId = 1;
    private int queryMark;
    private bool shapesDirty = true;
    private bool warnedInvalidQuery;

    public PhysicsSystem(float cellSize = DefaultCellSize)
    {
        grid = new SpatialGrid(cellSize > 0f && float.IsFinite(cellSize) ? cellSize : DefaultCellSize);
        triggers = new TriggerTracker(this);
    }

    /// <summary>The world's physics system, added to the world the first time it is asked for.</summary>
    public static PhysicsSystem For(World world)
    {
        var system = world.GetSystem<PhysicsSystem>();
        if (system is not null) return system;
        system = new PhysicsSystem();
        world.AddSystem(system);
        return system;
    }

    /// <summary>Colliders currently taking part (enabled, on active objects).</summary>
    public int ColliderCount => active.Count;

    /// <summary>Queries refused because of a non-finite or zero-length ray or a bad distance or radius.</summary>
    public int InvalidQueryCount { get; private set; }

    /// <summary>
    /// Times the broad phase made room for colliders: a column of the ground no collider had entered before, or
    /// more colliders in one than ever. Each costs an allocation; once the walkers have been everywhere it stops.
    /// </summary>
    public int BroadPhaseGrowths => grid.Growths + triggers.GridGrowths;

    /// <summary>Trigger contacts as of the last physics step.</summary>
    public int TriggerPairCount => triggers.PairCount;

    internal List<Collider> Active => active;

    /// <summary>Changes whenever a collider starts or stops taking part, in any world (lets others cache what depends on colliders).</summary>
    [ProcessWide("a stamp that only grows, so a copy made for an older state never matches")]
    internal static int MembershipStamp { get; private set; }
    internal List<Collider> ControllerScratch { get; } = new(ScratchRoom);
    internal SpatialGrid Grid => grid;
    internal int NextMark() => ++queryMark;

    // ---- membership ---------------------------------------------------------------------------

    internal void Add(Collider c)
    {
        var r = c.runtime;
        if (r.Active) return;
        r.System = this;
        r.Transform = c.Transform;
        r.Transform.AddPoseWatcher(r);
        if (r.Id == 0) r.Id = nextId++;
        r.Generation++;
        r.Active = true;
        r.ListIndex = active.Count;
        active.Add(c);
        MembershipStamp++;
        NoteMoved(c);
        c.RefreshShape();
        grid.Place(c);
    }

    internal void Remove(Collider c)
    {
        var r = c.runtime;
        if (!r.Active) return;
        r.Active = false;
        r.Transform?.RemovePoseWatcher(r);
        MembershipStamp++;
        grid.Remove(c);
        triggers.Forget(c);
        int last = active.Count - 1;
        var moved = active[last];
        active[r.ListIndex] = moved;
        moved.runtime.ListIndex = r.ListIndex;
        active.RemoveAt(last);
        r.ListIndex = -1;
    }

    internal void MarkShapesDirty() => shapesDirty = true;

    /// <summary>Colliders whose contacts must be tested again at the next trigger step (see <see cref="ColliderRuntime.Moved"/>).</summary>
    internal List<Collider> Moved => moved;

    internal void NoteMoved(Collider c)
    {
        if (c.runtime.Moved) return;
        c.runtime.Moved = true;
        moved.Add(c);
    }

    /// <summary>Colliders whose transform's pose went stale since the last <see cref="Sync"/> (see <see cref="ColliderRuntime.PosePending"/>).</summary>
    internal List<Collider> PosesChanged => posesChanged;

    /// <summary>
    /// Brings every cached world shape and the grid up to date. Only the colliders whose pose went stale are
    /// looked at (all of them after a shape setting changed), in the order of the active list, as a walk over
    /// every collider would meet them, so the grid's columns list them in the same order.
    /// </summary>
    internal void Sync()
    {
        if (shapesDirty)
        {
            ClearPosesChanged();
            for (int i = 0; i < active.Count; i++) active[i].RefreshShape();
            shapesDirty = false;
        }
        else if (posesChanged.Count > 0)
        {
            int kept = 0;
            for (int i = 0; i < posesChanged.Count; i++)
            {
                var c = posesChanged[i];
                c.runtime.PosePending = false;
                if (c.runtime.Active) posesChanged[kept++] = c;
            }
            posesChanged.RemoveRange(kept, posesChanged.Count - kept);
            if (posesChanged.Count > 1 && !InListOrder(posesChanged)) posesChanged.Sort(CompareListIndex);
            for (int i = 0; i < posesChanged.Count; i++) posesChanged[i].RefreshShape();
            posesChanged.Clear();
        }
        grid.RefreshBounds();
    }

    // The walkers move in the same order every frame, so their colliders mostly report in the active list's order.
    private static bool InListOrder(List<Collider> colliders)
    {
        for (int i = 1; i < colliders.Count; i++)
            if (colliders[i - 1].runtime.ListIndex > colliders[i].runtime.ListIndex) return false;
        return true;
    }

    private void ClearPosesChanged()
    {
        for (int i = 0; i < posesChanged.Count; i++) posesChanged[i].runtime.PosePending = false;
        posesChanged.Clear();
    }

    private static readonly Comparison<Collider> CompareListIndex = (a, b) => a.runtime.ListIndex.CompareTo(b.runtime.ListIndex);

    void IEngineSystem.OnComponentRemoved(Component component)
    {
        if (component is Collider c) Remove(c);
    }

    void IEngineSystem.FixedStep() => triggers.Step();

    /// <summary>Evaluates the trigger contacts now, as a physics step does.</summary>
    public void StepTriggers() => triggers.Step();

    // ---- queries ------------------------------------------------------------------------------

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!CheckRay(ray, maxDistance)) return false;
        return Cast(ray, maxDistance, layerMask, HitsTriggers(triggerInteraction), null, out hit);
    }

    /// <summary>Every collider the ray meets, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
    {
        results.Clear();
        if (!CheckRay(ray, maxDistance)) return 0;
        Cast(ray, maxDistance, layerMask, HitsTriggers(triggerInteraction), results, out _);
        CollectionsMarshal.AsSpan(results).Sort(CompareHits);
        return results.Count;
    }

    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
    {
        RaycastAll(ray, hitScratch, maxDistance, layerMask, triggerInteraction);
        var array = hitScratch.ToArray();
        hitScratch.Clear();
        return array;
    }

    /// <summary>Colliders touching the sphere, in the order they were first enabled, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
    {
        results.Clear();
        SphereQuery(center, radius, layerMask, HitsTriggers(triggerInteraction), results);
        CollectionsMarshal.AsSpan(results).Sort(CompareIds);
        return results.Count;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
        => SphereQuery(center, radius, layerMask, HitsTriggers(triggerInteraction), null);

    internal static bool HitsTriggers(TriggerInteraction t) => t switch
    {
        TriggerInteraction.Ignore => false,
        TriggerInteraction.Collide => true,
        _ => Physics.QueriesHitTriggers,
    };

    private static bool Accepts(Collider c, int layerMask, bool hitTriggers)
        => (hitTriggers || !c.IsTrigger) && Layers.Contains(layerMask, c.GameObject.Layer);

    private static readonly Comparison<RaycastHit> CompareHits = (a, b) =>
    {
        int d = a.Distance.CompareTo(b.Distance);
        return d != 0 ? d : a.Collider!.runtime.Id.CompareTo(b.Collider!.runtime.Id);
    };

    private static readonly Comparison<Collider> CompareIds = (a, b) => a.runtime.Id.CompareTo(b.runtime.Id);

    private bool CheckRay(Ray ray, float maxDistance)
    {
        if (ray.IsValid && !float.IsNaN(maxDistance) && maxDistance >= 0f) return true;
        ReportInvalid($"ray from {ray.Origin} along {ray.Direction} (max distance {maxDistance})");
        return false;
    }

    internal void ReportInvalid(string what)
    {
        InvalidQueryCount++;
        if (warnedInvalidQuery) return;
        warnedInvalidQuery = true;
        Log.Warning($"Physics query ignored: {what} is not a usable query; it hits nothing. Later ones are counted, not logged.");
    }

    private bool SphereQuery(Vector3 center, float radius, int layerMask, bool hitTriggers, List<Collider>? results)
    {
        if (!MathUtil.IsFinite(center) || !float.IsFinite(radius) || radius < 0f)
        {
            ReportInvalid($"sphere at {center} of radius {radius}");
            return false;
        }
        Sync();
        var sphere = ShapePrimitive.Sphere(center, radius);
        var reach = new Vector3(radius);
        var min = center - reach;
        var max = center + reach;
        candidates.Clear();
        grid.Gather(min, max, candidates, NextMark());
        bool any = false;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!Accepts(c, layerMask, hitTriggers) || !AabbOverlap(c.runtime, min, max) || !Touches(c.runtime, sphere)) continue;
            any = true;
            if (results is null) break;
            results.Add(c);
        }
        candidates.Clear();
        return any;
    }

    internal static bool AabbOverlap(ColliderRuntime r, Vector3 min, Vector3 max)
        => r.AabbMin.X <= max.X && r.AabbMax.X >= min.X && r.AabbMin.Y <= max.Y && r.AabbMax.Y >= min.Y && r.AabbMin.Z <= max.Z && r.AabbMax.Z >= min.Z;

    internal static bool Touches(ColliderRuntime r, in ShapePrimitive shape)
    {
        for (int i = 0; i < r.PrimitiveCount; i++)
            if (ShapeMath.Overlaps(r.Primitives[i], shape)) return true;
        return false;
    }

    /// <summary>
    /// Walks the grid columns along the ray (a 2D digital differential analyser over x and z), nearest first,
    /// stopping once the next column starts beyond the best hit. With <paramref name="all"/> every hit is kept.
    /// </summary>
    private bool Cast(Ray ray, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit>? all, out RaycastHit best)
    {
        Sync();
        int mark = NextMark();
        var cast = new CastState(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers, mark, all);
        var large = grid.Large;
        for (int i = 0; i < large.Count; i++) cast.Test(large[i].runtime);
        WalkColumns(ref cast);
        best = cast.Best;
        return cast.Best.Collider is not null;
    }

    private void WalkColumns(ref CastState cast)
    {
        if (grid.MinX > grid.MaxX) return;
        var o = cast.Origin; var d = cast.Direction;
        float cs = grid.CellSize;
        float tEnter = 0f, tExit = cast.MaxDistance;
        if (!ClipSlab(o.X, d.X, grid.MinX * cs, (grid.MaxX + 1) * cs, ref tEnter, ref tExit)) return;
        if (!ClipSlab(o.Z, d.Z, grid.MinZ * cs, (grid.MaxZ + 1) * cs, ref tEnter, ref tExit)) return;
        float ex = o.X + d.X * tEnter, ez = o.Z + d.Z * tEnter;
        int ix = Math.Clamp(grid.CellOf(ex), grid.MinX, grid.MaxX);
        int iz = Math.Clamp(grid.CellOf(ez), grid.MinZ, grid.MaxZ);
        int stepX = d.X > 0 ? 1 : d.X < 0 ? -1 : 0;
        int stepZ = d.Z > 0 ? 1 : d.Z < 0 ? -1 : 0;
        float tMaxX = stepX == 0 ? float.PositiveInfinity : ((ix + (stepX > 0 ? 1 : 0)) * cs - o.X) / d.X;
        float tMaxZ = stepZ == 0 ? float.PositiveInfinity : ((iz + (stepZ > 0 ? 1 : 0)) * cs - o.Z) / d.Z;
        float tDeltaX = stepX == 0 ? float.PositiveInfinity : cs / MathF.Abs(d.X);
        float tDeltaZ = stepZ == 0 ? float.PositiveInfinity : cs / MathF.Abs(d.Z);
        long guard = (long)(grid.MaxX - grid.MinX + 1) + (grid.MaxZ - grid.MinZ + 1) + 2;
        while (guard-- > 0)
        {
            var cell = grid.Cell(ix, iz);
            if (cell is not null)
                for (int i = 0; i < cell.Count; i++) cast.Test(cell[i]);
            float tNext = MathF.Min(tMaxX, tMaxZ);
            if (tNext > tExit || (cast.All is null && tNext > cast.BestDistance)) return;
            if (tMaxX < tMaxZ) { ix += stepX; tMaxX += tDeltaX; }
            else { iz += stepZ; tMaxZ += tDeltaZ; }
            if (ix < grid.MinX || ix > grid.MaxX || iz < grid.MinZ || iz > grid.MaxZ) return;
        }
    }

    private static bool ClipSlab(float o, float d, float lo, float hi, ref float tEnter, ref float tExit)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= lo && o <= hi;
        float t0 = (lo - o) / d, t1 = (hi - o) / d;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > tEnter) tEnter = t0;
        if (t1 < tExit) tExit = t1;
        return tEnter <= tExit;
    }

    private struct CastState(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, int mark, List<RaycastHit>? all)
    {
        public readonly Vector3 Origin = origin;
        public readonly Vector3 Direction = direction;
        public readonly float MaxDistance = maxDistance;
        public readonly List<RaycastHit>? All = all;
        public float BestDistance = maxDistance;
        public RaycastHit Best;

        public void Test(ColliderRuntime r)
        {
            var c = r.Owner;
            if (r.QueryMark == mark) return;
            r.QueryMark = mark;
            if (!Accepts(c, layerMask, hitTriggers)) return;
            float limit = All is null ? BestDistance : MaxDistance;
            float nearest = float.PositiveInfinity;
            Vector3 normal = default;
            for (int i = 0; i < r.PrimitiveCount; i++)
            {
                if (ShapeMath.Raycast(r.Primitives[i], Origin, Direction, limit, out float t, out var n) && t < nearest)
                {
                    nearest = t;
                    normal = n;
                }
            }
            if (float.IsPositiveInfinity(nearest)) return;
            var hit = new RaycastHit(Origin + Direction * nearest, normal, nearest, c);
            if (All is not null) { All.Add(hit); return; }
            if (Best.Collider is null || nearest < BestDistance || (nearest == BestDistance && r.Id < Best.Collider.runtime.Id))
            {
                BestDistance = nearest;
                Best = hit;
            }
        }
    }
}
