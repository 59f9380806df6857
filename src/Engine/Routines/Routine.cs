using System.Collections;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Routines;

internal enum RoutineWaitKind { None, NextFrame, EndOfFrame, PhysicsStep, Seconds, RealSeconds, Until, Routine }

/// <summary>A running timed routine. Keep the handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    // The running body on top; the bodies it is nested in below, kept only once a body nests another.
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;
    internal RoutineWaitKind waitKind;
    internal int waitFrame;
    internal int waitPhysicsStep;
    internal double waitUntilTime;
    internal UntilWait? until;
    internal Routine? awaited;
    internal bool resumeNow;
    internal readonly long sequence;
    private readonly RoutineScheduler scheduler;

    internal Routine(RoutineScheduler scheduler, Component owner, IEnumerator body, long sequence)
    {
        this.scheduler = scheduler;
        Owner = owner;
        this.sequence = sequence;
        top = body;
    }

    internal IEnumerator Top => top!;

    internal void PushNested(IEnumerator nested)
    {
        if (top is not null) (outer ??= new Stack<IEnumerator>(2)).Push(top);
        top = nested;
    }

    /// <summary>The top body finished: the one it was nested in goes on (false when none is left).</summary>
    internal bool PopFinished()
    {
        top = outer is { Count: > 0 } ? outer.Pop() : null;
        return top is not null;
    }

    public Component Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        top = null;
        outer?.Clear();
        scheduler.MarkDirty();
    }
}
