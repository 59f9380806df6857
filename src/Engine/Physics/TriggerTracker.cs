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
    private List<TriggerPair> merged = new(PairRoom);
    private readonly List<Collider> candidates = new();
    private readonly List<TriggerPair> exits = new(64);
    private readonly List<TriggerPair> enters = new(64);
    private readonly List<TriggerPair> stays = new(PairRoom);
    private readonly List<Component> receivers = new();
    private long[] sortKeys = new long[PairRoom];
    private int[] sortOrder = new int[PairRoom];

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
    /// </summary>
    private void FindContacts()
    {
        for (int i = 0; i < previous.Count; i++)
        {
            var p = previous[i];
            var a = p.A.runtime;
            var b = p.B.runtime;
            if (a.Active && b.Active && !a.Moved && !b.Moved) current.Add(p);
        }

        int carried = current.Count; // in key order, as the previous step left them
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
                current.Add(new TriggerPair(trigger, other));
            }
        }
        for (int i = 0; i < moved.Count; i++) moved[i].runtime.Moved = false;
        moved.Clear();
        candidates.Clear();
        MergeFound(carried);
    }

    /// <summary>
    /// Puts the contacts found this step (after <paramref name="carried"/>) in key order among the carried ones,
    /// which are in key order already. The two parts never share a pair, so the order is unique. Sorting the keys
    /// alone and copying each contact once is cheaper than sorting the contacts themselves.
    /// </summary>
    private void MergeFound(int carried)
    {
        int found = current.Count - carried;
        if (found == 0) return;
        if (sortKeys.Length < found)
        {
            sortKeys = new long[Math.Max(found, sortKeys.Length * 2)];
            sortOrder = new int[sortKeys.Length];
        }
        var keys = sortKeys.AsSpan(0, found);
        var order = sortOrder.AsSpan(0, found);
        var all = CollectionsMarshal.AsSpan(current);
        for (int k = 0; k < found; k++)
        {
            keys[k] = all[carried + k].Key;
            order[k] = carried + k;
        }
        keys.Sort(order);
        merged.Clear();
        if (merged.Capacity < current.Count) merged.Capacity = Math.Max(current.Count, merged.Capacity * 2);
        int i = 0, j = 0;
        while (i < carried && j < found)
            merged.Add(all[i].Key < keys[j] ? all[i++] : all[order[j++]]);
        while (i < carried) merged.Add(all[i++]);
        while (j < found) merged.Add(all[order[j++]]);
        (current, merged) = (merged, current);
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
