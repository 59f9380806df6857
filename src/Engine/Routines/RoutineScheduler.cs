/*
 * Runs enumerator bodies in slices, each up to the next value it yields. Start runs the first
 * slice at once; after that the three Resume methods, each called at its own point of the frame,
 * pick the routines whose wait is over and pass them to Advance. Advance moves the innermost body,
 * and SetWait records on the routine what it waits for next. Ended routines stay in the list,
 * marked as not running, until Compact removes them after a pass, so the list can be walked by
 * index while bodies start and stop routines.
 */
using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Routines;

/// <summary>
/// Resumes timed routines at the moments they wait for. Routines waiting for the same moment resume
/// in the order in which they were started.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> routines = new();
    private long nextSequence;
    private bool dirty;

    /// <summary>
    /// Includes ended routines that Compact has not yet removed.
    /// </summary>
    public int Count => routines.Count;

    internal void MarkDirty() => dirty = true;

    /// <summary>
    /// The body runs up to its first wait before this returns. With an inactive owner it never
    /// runs, and the handle returned is already ended.
    /// </summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, owner, body, nextSequence++);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.Name}' is inactive.");
            routine.IsRunning = false;
            return routine;
        }
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        // Stop only marks the routine and sets the dirty flag, so the list does not change under
        // this loop.
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOn(GameObject go)
    {
        foreach (var r in routines)
            if (r.IsRunning && r.Owner.GameObject == go) r.Stop();
    }

    /// <summary>
    /// Frame step 7: next-frame, seconds and condition waits, and waits on other routines. Every wait is
    /// judged first and the ready ones resume after, in start order, so a condition set by one routine
    /// releases all its waiters in the same frame and in the order they were started.
    /// </summary>
    internal void ResumeFrame()
    {
        int frame = Time.State.FrameCount;
        double now = Time.State.GameTime;
        double real = Time.State.RealTime;
        // Routines started during the pass land beyond this count and are not visited; Start has
        // already run their first slice.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            // A wait begun in frame 10 is judged from frame 11 on, even one of zero seconds or
            // with a condition that already holds.
            if (!r.IsRunning || r.waitFrame >= frame) continue;
            r.resumeNow = r.waitKind switch
            {
                RoutineWaitKind.NextFrame => true,
                RoutineWaitKind.Seconds => now >= r.waitUntilTime - 1e-9,
                RoutineWaitKind.RealSeconds => real >= r.waitUntilTime - 1e-9,
                RoutineWaitKind.Until => Check(r),
                RoutineWaitKind.Routine => r.awaited is null || !r.awaited.IsRunning,
                _ => false,
            };
        }
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.resumeNow) continue;
            r.resumeNow = false;
            if (r.IsRunning) Advance(r);
        }
        Compact();
    }

    internal void ResumePhysicsStep()
    {
        int step = Time.State.PhysicsStepCount;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            // The step number recorded at the yield must have passed, so a routine that waits
            // again here is not resumed twice in one step.
            if (r.IsRunning && r.waitKind == RoutineWaitKind.PhysicsStep && r.waitPhysicsStep < step) Advance(r);
        }
    }

    internal void ResumeEndOfFrame()
    {
        int frame = Time.State.FrameCount;
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            // Unlike in ResumeFrame, a wait begun in this same frame counts.
            if (r.IsRunning && r.waitKind == RoutineWaitKind.EndOfFrame && r.waitFrame <= frame) Advance(r);
        }
        Compact();
    }

    private static bool Check(Routine r)
    {
        // A condition that throws ends its routine with a log entry, unless errors are set to be
        // rethrown.
        try { return r.until!.Condition() == r.until.Expected; }
        catch (Exception e) when (!World.RethrowComponentErrors)
        {
            Log.Error($"Routine condition on '{r.Owner.Name}' failed: {e}");
            r.Stop();
            return false;
        }
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    private void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            // Checked before each slice: an inactive owner ends the routine for good rather than
            // pausing it.
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy) { r.Stop(); return; }
            var top = r.Top;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) when (!World.RethrowComponentErrors)
            {
                Log.Error($"Routine on '{r.Owner.Name}' ({r.Owner.GetType().Name}) failed: {e}");
                r.Stop();
                return;
            }
            if (!r.IsRunning) return; // stopped itself
            if (!moved)
            {
                // When a nested body ends, the loop goes straight on with the body that yielded
                // it, without waiting a frame.
                if (!r.PopFinished())
                {
                    r.IsRunning = false;
                    dirty = true;
                    // Reached only when the last body finishes. Waiters of a routine that was
                    // stopped or failed go on in a later ResumeFrame, which sees that it no longer
                    // runs.
                    ResumeWaitersOf(r);
                    return;
                }
                continue;
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>Routines waiting on <paramref name="ended"/> go on at once, in the step in which it ended.</summary>
    private void ResumeWaitersOf(Routine ended)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var w = routines[i];
            if (w.IsRunning && w.waitKind == RoutineWaitKind.Routine && w.awaited == ended)
            {
                // Cleared so that a ResumeFrame pass under way does not advance the waiter a
                // second time.
                w.resumeNow = false;
                Advance(w);
            }
        }
    }

    /// <summary>Records what the routine waits for; false when it should go on at once (a nested routine).</summary>
    private bool SetWait(Routine r, object? value)
    {
        r.waitFrame = Time.State.FrameCount;
        r.until = null;
        r.awaited = null;
        switch (value)
        {
            case null:
            case NextFrameWait:
                r.waitKind = RoutineWaitKind.NextFrame; return true;
            case EndOfFrameWait:
                r.waitKind = RoutineWaitKind.EndOfFrame; return true;
            case PhysicsStepWait:
                r.waitKind = RoutineWaitKind.PhysicsStep;
                r.waitPhysicsStep = Time.State.PhysicsStepCount;
                return true;
            case SecondsWait s:
                r.waitKind = s.Realtime ? RoutineWaitKind.RealSeconds : RoutineWaitKind.Seconds;
                // The deadline counts from the yield: 2 seconds yielded at game time 5 end in the
                // first ResumeFrame at 7 or later.
                r.waitUntilTime = (s.Realtime ? Time.State.RealTime : Time.State.GameTime) + s.Duration;
                return true;
            case UntilWait u:
                r.waitKind = RoutineWaitKind.Until;
                r.until = u;
                return true;
            case Routine other:
                r.waitKind = RoutineWaitKind.Routine;
                r.awaited = other;
                return true;
            case IEnumerator nested:
                r.PushNested(nested);
                return false;
            default:
                // Any other yielded value, such as a number, waits for the next frame.
                r.waitKind = RoutineWaitKind.NextFrame; return true;
        }
    }

    private void Compact()
    {
        if (!dirty) return;
        dirty = false;
        // RemoveAll keeps the order of the rest, so the list stays in start order, on which the
        // resume order rests.
        routines.RemoveAll(r => !r.IsRunning);
    }
}
