using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// Finds, once per physics step, every enabled trigger touching another enabled collider (solid or trigger,
/// character controllers included; never two colliders of the same object) and sends the contact changes to
/// the components of both objects: first every exit, then every entry, then every stay, each in the order the
/// colliders were first enabled.
///
/// A contact ends at the first physics step after either collider is disabled, deactivated or destroyed. The
/// side that is still alive then always hears the exit; a destroyed object hears nothing. A collider switched
/// off and on again before that step starts a fresh contact: exit, then enter.
/// </summary>
internal sealed class TriggerTracker(PhysicsSystem system)
{
    private enum Kind { Enter, Stay, Exit }

    // Room for the contacts of a busy zoo from the start (a crowd touching plots, fences and enclosures), so a new
    // record crowd does not grow the lists in the middle of play.
    private const int PairRoom = 512;
    private List<TriggerPair> previous = new(PairRoom);
    private List<TriggerPair> current = new(PairRoom);
    private readonly List<TriggerPair> fresh = new(256);

    // What became of each of the last step's contacts, and where the moved colliders' chains run through them.
    private enum Fate : byte { Ended, Carried, Found }
    private Fate[] fates = new Fate[PairRoom];
    private TriggerPair[] renewed = new TriggerPair[PairRoom];
    private int[] chainNext = new int[2 * PairRoom];
    // For each link of a chain: whether the contact's other collider was resting.
    private bool[] otherRests = new bool[2 * PairRoom];
    private readonly List<Collider> candidates = new(64);
    private readonly List<Collider> nearScratch = new(64);

    // The broad phase of the trigger step: colliders that moved in the last RestSteps steps are kept apart, their boxes
    // sorted along x; the others rest, and a moving collider finds them in its neighbourhood, gathered from the grid of
    // every collider once for a box a margin wider than its own and kept while it stays inside. So the ground,
    // plots and fences cost a moving collider a short list, not the columns it walks through.
    private const int RestSteps = 25;
    private const float NeighbourhoodMargin = 1f;
    // Room for the resting colliders around a walker on a busy plot (ground, plot, fences, an enclosure's parts),
    // made at its first gathering, so a walker all but never needs more in the middle of play.
    private const int NeighbourhoodRoom = 16;
    // The moving colliders' boxes in order of their least x, kept from step to step (they move little, so the order
    // is mended in a few swaps); a moved collider's neighbours along x are found by walking out from its place.
    private SweepEntry[] sweep = new SweepEntry[256];
    private int sweepCount;
    private float widest;
    private readonly List<ColliderRuntime> awake = new(256);
    private readonly List<ColliderRuntime> resting = new(64);
    private int step;
    private readonly List<TriggerPair> exits = new(256);
    private readonly List<TriggerPair> enters = new(256);
    private readonly List<TriggerPair> stays = new(PairRoom);
    private readonly List<Component> receivers = new(8);

    public int PairCount => previous.Count;

    // The step's loops are compiled fully optimised at once ([MethodImpl(AggressiveOptimization)] below): the
    // runtime's profile-guided recompilation, fed by the first seconds of a scene when every collider is still
    // moving, settled on forms of them that ran the zoo's steady step at twice the cost in about half the runs.

    /// <summary>Times the moving colliders' boxes or a neighbourhood needed more room than they had (each an allocation).</summary>
    public int GridGrowths => SweepGrowths + NeighbourhoodGrowths;

    private int SweepGrowths;

    private int NeighbourhoodGrowths;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Step()
    {
        system.Sync();
        bool changed = FindContacts();
        // Most games listen only for entries and exits; then the stays go unsent.
        bool sendStays = GameObject.HooksEverAttached.Has(LifecycleHooks.TriggerStay);
        if (changed)
        {
            Compare(sendStays);
            (previous, current) = (current, previous);
            current.Clear();
        }
        else if (sendStays) stays.AddRange(previous); // the same contacts as the last step, every one a stay
        try
        {
            Send(exits, Kind.Exit);
            Send(enters, Kind.Enter);
            if (sendStays) Send(stays, Kind.Stay);
        }
        finally
        {
            exits.Clear();
            enters.Clear();
            stays.Clear();
        }
    }

    /// <summary>
    /// A contact between two colliders that did not change since the last step still holds as it was; only the
    /// colliders that moved (or changed shape, trigger flag or membership) are tested against their neighbours.
    /// The contacts of the last step stay in key order, so a contact found again takes its old place and only
    /// the few new ones need sorting in: each moved collider keeps a chain of its last step's contacts to look
    /// a contact up in.
    /// </summary>
    /// <returns>Whether the contacts differ from the last step's (when they do not, the last step's list stands).</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool FindContacts()
    {
        int count = previous.Count;
        EnsureRoom(count);
        var last = CollectionsMarshal.AsSpan(previous);
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref last[i];
            var a = p.A;
            var b = p.B;
            if (a.Active && b.Active && !a.Moved && !b.Moved) { fates[i] = Fate.Carried; continue; }
            fates[i] = Fate.Ended;
            if (!a.Active || !b.Active) continue; // cannot be found again
            if (a.Moved) { chainNext[2 * i] = a.ContactChain; a.ContactChain = 2 * i; otherRests[2 * i] = b.Resting; }
            if (b.Moved) { chainNext[2 * i + 1] = b.ContactChain; b.ContactChain = 2 * i + 1; otherRests[2 * i + 1] = a.Resting; }
        }

        var moved = system.Moved;
        step++;
        // Every collider taking part is either resting or among the moving ones; the moved ones join those before any
        // is tested, so each pair below is met through exactly one of the two.
        for (int i = 0; i < moved.Count; i++) Stir(moved[i]);
        SortMoving();
        for (int i = 0; i < moved.Count; i++)
        {
            var x = moved[i];
            var xr = x.runtime;
            if (!xr.Active || !xr.ShapeValid) continue;
            GatherMoving(xr);
            var owner = x.GameObject;
            for (int j = 0; j < candidates.Count; j++)
            {
                var y = candidates[j];
                var yr = y.runtime;
                if (y == x || y.GameObject == owner) continue;
                Collider trigger, other;
                if (x.IsTrigger && (!y.IsTrigger || xr.Id < yr.Id)) { trigger = x; other = y; }
                else if (y.IsTrigger && (!x.IsTrigger || yr.Id < xr.Id))
                {
                    if (yr.Moved) continue; // the other one moved too and finds this pair itself
                    trigger = y; other = x;
                }
                else continue;
                if (!Touch(trigger.runtime, other.runtime)) continue; // the boxes meet: only those were gathered
                Found(last, xr, y, new TriggerPair(trigger, other));
            }
            MeetRestingNeighbours(last, x);
        }
        SettleResting();
        for (int i = 0; i < moved.Count; i++)
        {
            var r = moved[i].runtime;
            r.Moved = false;
            r.ContactChain = -1;
        }
        moved.Clear();
        candidates.Clear();
        if (Unchanged(last)) return false;
        Collect(last);
        return true;
    }

    /// <summary>No contact began or ended, and each one found again is the same contact: the last step's list holds as it is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Unchanged(ReadOnlySpan<TriggerPair> last)
    {
        if (fresh.Count > 0) return false;
        for (int i = 0; i < last.Length; i++)
        {
            var fate = fates[i];
            if (fate == Fate.Ended || (fate == Fate.Found && !renewed[i].SameContact(last[i]))) return false;
        }
        return true;
    }

    private struct SweepEntry
    {
        public ColliderRuntime Collider;
        public Vector3 Min, Max;
    }

    /// <summary>Brings the moving colliders' boxes up to date, drops those that rest or left, adds the new ones, and sorts them by least x.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortMoving()
    {
        int n = 0;
        for (int i = 0; i < sweepCount; i++)
        {
            var r = sweep[i].Collider;
            if (!r.Awake || !r.Active || !r.ShapeValid) { r.InSweep = false; continue; }
            sweep[n++] = new SweepEntry { Collider = r, Min = r.AabbMin, Max = r.AabbMax };
        }
        for (int i = 0; i < awake.Count; i++)
        {
            var r = awake[i];
            if (r.InSweep || !r.Active || !r.ShapeValid) continue;
            if (n == sweep.Length)
            {
                Array.Resize(ref sweep, 2 * sweep.Length);
                SweepGrowths++;
            }
            sweep[n++] = new SweepEntry { Collider = r, Min = r.AabbMin, Max = r.AabbMax };
            r.InSweep = true;
        }
        for (int i = n; i < sweepCount; i++) sweep[i] = default;
        sweepCount = n;
        for (int i = 1; i < n; i++)
        {
            var e = sweep[i];
            int j = i - 1;
            while (j >= 0 && sweep[j].Min.X > e.Min.X)
            {
                sweep[j + 1] = sweep[j];
                j--;
            }
            sweep[j + 1] = e;
        }
        widest = 0f;
        for (int i = 0; i < n; i++)
        {
            ref readonly var e = ref sweep[i];
            e.Collider.SweepIndex = i;
            widest = MathF.Max(widest, e.Max.X - e.Min.X);
        }
    }

    /// <summary>Every moving collider whose box meets the moved collider's (itself included), into the candidates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void GatherMoving(ColliderRuntime xr)
    {
        candidates.Clear();
        var min = xr.AabbMin;
        var max = xr.AabbMax;
        int at = xr.SweepIndex;
        var entries = sweep.AsSpan(0, sweepCount);
        for (int j = at + 1; j < entries.Length && entries[j].Min.X <= max.X; j++)
            if (MeetsAcross(entries[j], min, max)) candidates.Add(entries[j].Collider.Owner);
        float reach = min.X - widest;
        for (int j = at - 1; j >= 0 && entries[j].Min.X >= reach; j--)
            if (entries[j].Max.X >= min.X && MeetsAcross(entries[j], min, max)) candidates.Add(entries[j].Collider.Owner);
    }

    private static bool MeetsAcross(in SweepEntry e, Vector3 min, Vector3 max)
        => e.Min.Y <= max.Y && e.Max.Y >= min.Y && e.Min.Z <= max.Z && e.Max.Z >= min.Z;

    /// <summary>A moved collider is awake: it is among the moving colliders until it has stood still a while.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Stir(Collider c)
    {
        var r = c.runtime;
        if (!r.Active) return;
        r.LastMovedStep = step;
        if (r.Resting) Wake(r);
        else if (!r.Awake)
        {
            r.Awake = true;
            awake.Add(r);
        }
    }

    private void Wake(ColliderRuntime r)
    {
        r.Resting = false;
        r.NearValid = false;
        ForgetNeighbourhoods(r.RestMin, r.RestMax);
        r.Awake = true;
        awake.Add(r);
    }

    /// <summary>The colliders that have not moved for <see cref="RestSteps"/> steps come to rest.</summary>
    private void SettleResting()
    {
        int kept = 0;
        for (int i = 0; i < awake.Count; i++)
        {
            var r = awake[i];
            if (!r.Active) { r.Awake = false; continue; }
            if (step - r.LastMovedStep < RestSteps) { awake[kept++] = r; continue; }
            r.Awake = false;
            r.Resting = true;
            r.NearValid = false;
            r.RestMin = r.AabbMin;
            r.RestMax = r.AabbMax;
            resting.Add(r);
        }
        awake.RemoveRange(kept, awake.Count - kept);
        // Told once every collider is placed, so a neighbourhood gathered later this step cannot miss one.
        for (int i = 0; i < resting.Count; i++)
        {
            var r = resting[i];
            if (r.ShapeValid) ForgetNeighbourhoods(r.RestMin, r.RestMax);
        }
        resting.Clear();
    }

    /// <summary>A collider stops taking part: it is neither resting nor moving any more.</summary>
    internal void Forget(Collider c)
    {
        var r = c.runtime;
        if (r.Resting) ForgetNeighbourhoods(r.RestMin, r.RestMax);
        r.Resting = false;
        r.NearValid = false;
    }

    /// <summary>The moving colliders whose neighbourhood meets the box gather theirs again: a resting collider came or went there.</summary>
    private void ForgetNeighbourhoods(System.Numerics.Vector3 min, System.Numerics.Vector3 max)
    {
        for (int i = 0; i < awake.Count; i++)
        {
            var r = awake[i];
            if (r.NearValid && r.NearMin.X <= max.X && r.NearMax.X >= min.X && r.NearMin.Y <= max.Y && r.NearMax.Y >= min.Y
                && r.NearMin.Z <= max.Z && r.NearMax.Z >= min.Z)
                r.NearValid = false;
        }
    }

    /// <summary>
    /// The pairs of a moved collider with the resting colliders around it, from its neighbourhood: the resting ones
    /// whose boxes meet a box a margin wider than its own, gathered from the grid of every collider once and kept
    /// while it stays inside that box and no collider there comes to rest or wakes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MeetRestingNeighbours(ReadOnlySpan<TriggerPair> last, Collider x)
    {
        var xr = x.runtime;
        if (!xr.NearValid || !Inside(xr.AabbMin, xr.AabbMax, xr.NearMin, xr.NearMax)) GatherNeighbourhood(xr);
        bool xTrigger = x.IsTrigger;
        var near = xr.Near.AsSpan(0, xr.NearCount);
        if (StillCalm(xr, xTrigger))
        {
            // Nothing around can have begun or ended touching it: its last step's contacts with resting colliders are
            // exactly those its last test found, and hold as they were.
            for (int e = xr.ContactChain; e >= 0; e = chainNext[e])
                if (otherRests[e]) fates[e >> 1] = Fate.Carried;
            return;
        }
        var xMin = xr.AabbMin;
        var xMax = xr.AabbMax;
        var xShapes = xr.Primitives.AsSpan(0, xr.PrimitiveCount);
        bool sphere = xr.PrimitiveCount == 1 && xShapes[0].Kind == PrimitiveKind.Point;
        var centre = sphere ? xShapes[0].A : default;
        float radius = sphere ? xShapes[0].Radius : 0f;
        float calm = float.PositiveInfinity;
        for (int i = 0; i < near.Length; i++)
        {
            ref var y = ref near[i];
            if (!xTrigger && !y.IsTrigger) continue;
            if (sphere && y.StillCalm(centre, radius, xTrigger, out float left))
            {
                // Not far enough from where it was last tested against this neighbour to begin or end touching it.
                calm = MathF.Min(calm, left);
                if (y.CalmTouching) Found(last, xr, y.Collider, PairWith(x, xr, y));
                continue;
            }
            var yr = y.Collider.runtime;
            var yShapes = yr.Primitives.AsSpan(0, yr.PrimitiveCount);
            float reach = sphere ? Clearance(xShapes[0], yShapes) - CalmMargin : 0f;
            bool touching = y.Min.X <= xMax.X && y.Max.X >= xMin.X && y.Min.Z <= xMax.Z && y.Max.Z >= xMin.Z && y.Min.Y <= xMax.Y && y.Max.Y >= xMin.Y
                && ((xTrigger && (!y.IsTrigger || xr.Id < y.Id)) ? Touch(xShapes, yShapes) : Touch(yShapes, xShapes));
            if (sphere)
            {
                calm = MathF.Min(calm, reach);
                y.NoteCalm(centre, radius, xTrigger, reach, touching);
            }
            if (touching) Found(last, xr, y.Collider, PairWith(x, xr, y));
        }
        xr.CalmValid = sphere && calm > 0f;
        if (!xr.CalmValid) return;
        xr.CalmCentre = centre;
        xr.CalmRadius = radius;
        xr.CalmReach = calm;
        xr.CalmTrigger = xTrigger;
    }

    // Far beyond the rounding of the shape tests at the zoo's distances, so a contact the tests would see begin or
    // end is never carried over.
    private const float CalmMargin = 0.002f;

    private static bool StillCalm(ColliderRuntime xr, bool xTrigger)
    {
        if (!xr.CalmValid || xr.CalmTrigger != xTrigger || xr.PrimitiveCount != 1) return false;
        ref readonly var p = ref xr.Primitives[0];
        return p.Kind == PrimitiveKind.Point && p.Radius == xr.CalmRadius
            && Vector3.DistanceSquared(p.A, xr.CalmCentre) < xr.CalmReach * xr.CalmReach;
    }

    /// <summary>
    /// How far the sphere is from beginning or ending touching the shapes: the distance between their surfaces
    /// (the depth when they overlap). It changes by no more than the sphere's centre moves.
    /// </summary>
    private static float Clearance(in ShapePrimitive sphere, ReadOnlySpan<ShapePrimitive> shapes)
    {
        float least = float.PositiveInfinity;
        for (int i = 0; i < shapes.Length; i++)
        {
            ref readonly var q = ref shapes[i];
            float gap;
            if (q.Kind == PrimitiveKind.Box) gap = ShapeMath.BoxSignedDistance(q.ToBoxSpace(sphere.A), q.HalfExtents) - sphere.Radius;
            else
            {
                ShapeMath.ClosestBetweenSegments(sphere.A, sphere.B, q.A, q.B, out var c1, out var c2);
                gap = Vector3.Distance(c1, c2) - (sphere.Radius + q.Radius);
            }
            least = MathF.Min(least, MathF.Abs(gap));
        }
        return least;
    }

    private static TriggerPair PairWith(Collider x, ColliderRuntime xr, in RestingNeighbour y)
        => xr.Id < y.Id
            ? new TriggerPair(x, xr.Id, xr.Generation, y.Collider, y.Id, y.Generation)
            : new TriggerPair(y.Collider, y.Id, y.Generation, x, xr.Id, xr.Generation);

    private void GatherNeighbourhood(ColliderRuntime xr)
    {
        var margin = new System.Numerics.Vector3(NeighbourhoodMargin);
        xr.NearMin = xr.AabbMin - margin;
        xr.NearMax = xr.AabbMax + margin;
        xr.NearValid = true;
        xr.CalmValid = false;
        xr.NearCount = 0;
        nearScratch.Clear();
        system.Grid.GatherOverlapping(xr.NearMin, xr.NearMax, nearScratch, system.NextMark());
        var owner = xr.Owner.GameObject;
        for (int i = 0; i < nearScratch.Count; i++)
        {
            var r = nearScratch[i].runtime;
            if (!r.Resting || r == xr || r.Owner.GameObject == owner) continue;
            if (xr.NearCount == xr.Near.Length)
            {
                Array.Resize(ref xr.Near, Math.Max(NeighbourhoodRoom, 2 * xr.Near.Length));
                NeighbourhoodGrowths++;
            }
            xr.Near[xr.NearCount++] = RestingNeighbour.Of(r);
        }
        nearScratch.Clear();
    }

    /// <summary>A contact holds now: it takes its old place when the last step had it, or goes with the new ones.</summary>
    private void Found(ReadOnlySpan<TriggerPair> last, ColliderRuntime xr, Collider y, in TriggerPair pair)
    {
        int at = LastStepIndex(last, xr, y);
        if (at >= 0)
        {
            fates[at] = Fate.Found;
            renewed[at] = pair;
        }
        else fresh.Add(pair);
    }

    private static bool Inside(System.Numerics.Vector3 min, System.Numerics.Vector3 max, System.Numerics.Vector3 outerMin, System.Numerics.Vector3 outerMax)
        => min.X >= outerMin.X && min.Y >= outerMin.Y && min.Z >= outerMin.Z && max.X <= outerMax.X && max.Y <= outerMax.Y && max.Z <= outerMax.Z;

    /// <summary>Where the last step listed the contact of <paramref name="xr"/> (a moved collider) with <paramref name="y"/>; -1 when it had none.</summary>
    private int LastStepIndex(ReadOnlySpan<TriggerPair> last, ColliderRuntime xr, Collider y)
    {
        var yr = y.runtime;
        for (int e = xr.ContactChain; e >= 0; e = chainNext[e])
        {
            ref readonly var p = ref last[e >> 1];
            if (p.A == yr || p.B == yr) return e >> 1;
        }
        return -1;
    }

    /// <summary>The contacts that hold now, in key order: the last step's that were carried or found again, with the new ones sorted in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Collect(ReadOnlySpan<TriggerPair> last)
    {
        var added = CollectionsMarshal.AsSpan(fresh);
        if (added.Length > 1) added.Sort();
        // At most every last contact and every new one: written in place, then cut to what was written.
        current.Clear();
        CollectionsMarshal.SetCount(current, last.Length + added.Length);
        var into = CollectionsMarshal.AsSpan(current);
        int n = 0, f = 0;
        for (int i = 0; i < last.Length; i++)
        {
            var fate = fates[i];
            if (fate == Fate.Ended) continue;
            ref readonly var held = ref fate == Fate.Carried ? ref last[i] : ref renewed[i];
            while (f < added.Length && added[f].Key < held.Key) into[n++] = added[f++];
            into[n++] = held;
        }
        while (f < added.Length) into[n++] = added[f++];
        CollectionsMarshal.SetCount(current, n);
        fresh.Clear();
    }

    private void EnsureRoom(int count)
    {
        if (fates.Length >= count) return;
        int room = Math.Max(count, fates.Length * 2);
        fates = new Fate[room];
        renewed = new TriggerPair[room];
        chainNext = new int[2 * room];
        otherRests = new bool[2 * room];
    }

    /// <summary>Whether a trigger's primitives meet the other collider's, tested in the order <see cref="Touch(ColliderRuntime, ColliderRuntime)"/> tests them.</summary>
    private static bool Touch(ReadOnlySpan<ShapePrimitive> trigger, ReadOnlySpan<ShapePrimitive> other)
    {
        for (int i = 0; i < trigger.Length; i++)
            for (int j = 0; j < other.Length; j++)
                if (ShapeMath.Overlaps(other[j], trigger[i])) return true;
        return false;
    }

    private static bool Touch(ColliderRuntime a, ColliderRuntime b)
    {
        for (int i = 0; i < a.PrimitiveCount; i++)
            if (PhysicsSystem.Touches(b, a.Primitives[i])) return true;
        return false;
    }

    /// <summary>Walks the two sorted contact lists side by side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Compare(bool keepStays)
    {
        var before = CollectionsMarshal.AsSpan(previous);
        var now = CollectionsMarshal.AsSpan(current);
        int i = 0, j = 0;
        while (i < before.Length || j < now.Length)
        {
            if (j >= now.Length || (i < before.Length && before[i].Key < now[j].Key))
            {
                exits.Add(before[i++]);
            }
            else if (i >= before.Length || now[j].Key < before[i].Key)
            {
                enters.Add(now[j++]);
            }
            else
            {
                if (before[i].SameContact(now[j])) { if (keepStays) stays.Add(now[j]); }
                else
                {
                    exits.Add(before[i]);
                    enters.Add(now[j]);
                }
                i++;
                j++;
            }
        }
    }

    private void Send(List<TriggerPair> pairs, Kind kind)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            SendTo(p.A.Owner, p.B.Owner, kind);
            SendTo(p.B.Owner, p.A.Owner, kind);
        }
    }

    /// <summary>Calls the hook on every live component of <paramref name="receiver"/>'s object that overrides it.</summary>
    private void SendTo(Collider receiver, Collider other, Kind kind)
    {
        var go = receiver.GameObject;
        if (!go.IsAlive()) return;
        var hook = kind switch { Kind.Enter => LifecycleHooks.TriggerEnter, Kind.Stay => LifecycleHooks.TriggerStay, _ => LifecycleHooks.TriggerExit };
        if (!go.componentHooks.Has(hook)) return;
        receivers.Clear();
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.hooks.Has(hook) && !c.IsDestroyed) receivers.Add(c);
        }
        if (receivers.Count == 0) return;
        for (int i = 0; i < receivers.Count; i++)
        {
            var c = receivers[i];
            if (c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: c.OnTriggerEnter(other); break;
                    case Kind.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) when (!World.RethrowComponentErrors)
            {
                Log.Error($"{c.GetType().Name} on '{go.Name}' failed in OnTrigger{kind}: {e}");
            }
        }
        receivers.Clear();
    }
}
