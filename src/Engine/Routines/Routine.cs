using System.Collections;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Routines;

internal enum RoutineWaitKind { None, NextFrame, EndOfFrame, PhysicsStep, Seconds, RealSeconds, Until, Routine }

/// <summary>A running timed routine. Keep the handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new(2);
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
        stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        scheduler.MarkDirty();
    }
}
