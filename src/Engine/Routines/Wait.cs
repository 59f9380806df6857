namespace Rerodazuvev.Engine.Routines;

/// <summary>
/// What a timed routine yields to wait. <c>yield return null</c> is the same as <see cref="NextFrame"/>;
/// yielding another <see cref="System.Collections.IEnumerator"/> runs it inside this routine, and yielding
/// a <see cref="Routine"/> waits until that routine ends.
/// </summary>
public abstract class Wait
{
    internal Wait() { }

    /// <summary>Resume in the next frame's routine step.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();
    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();
    /// <summary>Resume after the next physics step's FixedUpdate.</summary>
    public static readonly Wait PhysicsStep = new PhysicsStepWait();

    /// <summary>Resume in the first frame whose game time is at least <paramref name="seconds"/> after the wait began.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    /// <summary>Like <see cref="Seconds"/>, on the unscaled clock (goes on while the game is paused).</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realtime: true);

    /// <summary>Resume in the first frame's routine step in which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition, expected: true);

    /// <summary>Resume in the first frame's routine step in which <paramref name="condition"/> no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new UntilWait(condition, expected: false);
}

internal sealed class NextFrameWait : Wait;
internal sealed class EndOfFrameWait : Wait;
internal sealed class PhysicsStepWait : Wait;

internal sealed class SecondsWait(float seconds, bool realtime) : Wait
{
    public readonly float Duration = seconds;
    public readonly bool Realtime = realtime;
}

internal sealed class UntilWait(Func<bool> condition, bool expected) : Wait
{
    public readonly Func<bool> Condition = condition;
    public readonly bool Expected = expected;
}
