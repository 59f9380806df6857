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
    private readonly List<TriggerPair> fresh = new(64);

    // What became of each of the last step's contacts, and where the moved colliders' chains run through them.
    private enum Fate : byte { Ended, Carried, Found }
    private Fate[] fates = new Fate[PairRoom];
    private TriggerPair[] renewed = new TriggerPair[PairRoom];
    private int[] chainNext = new int[2 * PairRoom];
    private readonly List<Collider> candidates = new();
    private readonly List<TriggerPair> exits = new(64);
    private readonly List<TriggerPair> enters = new(64);
    private readonly List<TriggerPair> stays = new(PairRoom);
    private readonly List<Component> receivers = new();

    public int PairCount => previous.Count;

    public void Step()
    {
        system.Sync();
        FindContacts();
        Compare();
        (previous, current) = (current, previous);
        current.Clear();
        try
        {
            Send(exits, Kind.Exit);
            Send(enters, Kind.Enter);
            // Most games listen only for entries and exits; then the stays go unsent.
            if (GameObject.HooksEverAttached.Has(LifecycleHooks.TriggerStay)) Send(stays, Kind.Stay);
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
    private void FindContacts()
    {
        int count = previous.Count;
        EnsureRoom(count);
        var last = CollectionsMarshal.AsSpan(previous);
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref last[i];
            var a = p.A.runtime;
            var b = p.B.runtime;
            if (a.Active && b.Active && !a.Moved && !b.Moved) { fates[i] = Fate.Carried; continue; }
            fates[i] = Fate.Ended;
            if (!a.Active || !b.Active) continue; // cannot be found again
            if (a.Moved) { chainNext[2 * i] = a.ContactChain; a.ContactChain = 2 * i; }
            if (b.Moved) { chainNext[2 * i + 1] = b.ContactChain; b.ContactChain = 2 * i + 1; }
        }

        var moved = system.Moved;
        var grid = system.Grid;
        for (int i = 0; i < moved.Count; i++)
        {
            var x = moved[i];
            var xr = x.runtime;
            if (!xr.Active || !xr.ShapeValid) continue;
            candidates.Clear();
            grid.GatherOverlapping(xr.AabbMin, xr.AabbMax, candidates, system.NextMark());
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
                var tr = trigger.runtime;
                if (!Touch(tr, other.runtime)) continue; // the boxes meet: the grid gathered only those
                var pair = new TriggerPair(trigger, other);
                int at = LastStepIndex(last, xr, y);
                if (at >= 0)
                {
                    fates[at] = Fate.Found;
                    renewed[at] = pair;
                }
                else fresh.Add(pair);
            }
        }
        for (int i = 0; i < moved.Count; i++)
        {
            var r = moved[i].runtime;
            r.Moved = false;
            r.ContactChain = -1;
        }
        moved.Clear();
        candidates.Clear();
        Collect(last);
    }

    /// <summary>Where the last step listed the contact of <paramref name="xr"/> (a moved collider) with <paramref name="y"/>; -1 when it had none.</summary>
    private int LastStepIndex(ReadOnlySpan<TriggerPair> last, ColliderRuntime xr, Collider y)
    {
        for (int e = xr.ContactChain; e >= 0; e = chainNext[e])
        {
            ref readonly var p = ref last[e >> 1];
            if (p.A == y || p.B == y) return e >> 1;
        }
        return -1;
    }

    /// <summary>The contacts that hold now, in key order: the last step's that were carried or found again, with the new ones sorted in.</summary>
    private void Collect(ReadOnlySpan<TriggerPair> last)
    {
        current.Clear();
        if (fresh.Count > 1) CollectionsMarshal.AsSpan(fresh).Sort();
        int f = 0;
        for (int i = 0; i < last.Length; i++)
        {
            var fate = fates[i];
            if (fate == Fate.Ended) continue;
            var held = fate == Fate.Carried ? last[i] : renewed[i];
            while (f < fresh.Count && fresh[f].Key < held.Key) current.Add(fresh[f++]);
            current.Add(held);
        }
        while (f < fresh.Count) current.Add(fresh[f++]);
        fresh.Clear();
    }

    private void EnsureRoom(int count)
    {
        if (fates.Length >= count) return;
        int room = Math.Max(count, fates.Length * 2);
        fates = new Fate[room];
        renewed = new TriggerPair[room];
        chainNext = new int[2 * room];
    }

    private static bool Touch(ColliderRuntime a, ColliderRuntime b)
    {
        for (int i = 0; i < a.PrimitiveCount; i++)
            if (PhysicsSystem.Touches(b, a.Primitives[i])) return true;
        return false;
    }

    /// <summary>Walks the two sorted contact lists side by side.</summary>
    private void Compare()
    {
        int i = 0, j = 0;
        while (i < previous.Count || j < current.Count)
        {
            if (j >= current.Count || (i < previous.Count && previous[i].Key < current[j].Key))
            {
                exits.Add(previous[i++]);
            }
            else if (i >= previous.Count || current[j].Key < previous[i].Key)
            {
                enters.Add(current[j++]);
            }
            else
            {
                if (previous[i].SameContact(current[j])) stays.Add(current[j]);
                else
                {
                    exits.Add(previous[i]);
                    enters.Add(current[j]);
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
            SendTo(p.A, p.B, kind);
            SendTo(p.B, p.A, kind);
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
