/*
 * Checks when routines resume after each kind of wait, and how frame time is turned into game time
 * and fixed physics steps. Small iterators wait once and then record the frame number, either in a
 * list or in CallLog, and the tests compare it with a frame worked out by hand. Starting a routine
 * runs it at once up to its first wait, so frame 1 is the first in which it can resume. Host steps
 * last 1/60 s, while RunFrame takes a length of its own.
 */
using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Tests.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Tests.Routines;

public class RoutineWaitTests : EngineTest
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and the wait is made
    /// here. An unknown name throws instead of quietly testing a plain null.
    /// </summary>
    private static Wait? WaitOf(string kind) => kind switch
    {
        "null" => null,
        "next" => Wait.NextFrame,
        "end" => Wait.EndOfFrame,
        "physics" => Wait.PhysicsStep,
        "seconds" => Wait.Seconds(0.5f),
        "real" => Wait.RealSeconds(0.5f),
        _ => throw new ArgumentException(kind),
    };

    private static IEnumerator RecordFrame(object? wait, List<int> frames)
    {
        yield return wait;
        frames.Add(Time.FrameCount);
    }

    /// <summary>
    /// Half a second is 30 frames at full speed and 60 at half speed. For physics at half speed
    /// each frame adds 0.0083 s, so the 0.02 s step is first reached in frame 3, at 0.025 s. An
    /// expected frame of -1 means that the routine is still waiting after all 120 frames.
    /// </summary>
    [Theory]
    [InlineData("null", 1f, 1)]
    [InlineData("next", 0f, 1)]
    [InlineData("end", 1f, 1)]
    [InlineData("physics", 1f, 2)]   // 1/60 s frames: the first 0.02 s step falls in frame 2
    [InlineData("physics", 0.5f, 3)]
    [InlineData("physics", 0f, -1)]
    [InlineData("seconds", 1f, 30)]
    [InlineData("seconds", 0.5f, 60)]
    [InlineData("seconds", 0f, -1)]  // game time stands still while paused
    [InlineData("real", 1f, 30)]
    [InlineData("real", 0f, 30)]     // real time goes on while paused
    public void EachWaitResumesInTheExpectedFrame(string kind, float timeScale, int expectedFrame)
    {
        var host = HeadlessHost.Empty();
        Time.TimeScale = timeScale;
        var frames = new List<int>();
        var routine = RoutineOwner.Create().StartRoutine(RecordFrame(WaitOf(kind), frames));
        host.Step(120);
        Assert.Equal(expectedFrame < 0 ? [] : [expectedFrame], frames);
        Assert.Equal(expectedFrame < 0, routine.IsRunning);
    }

    private sealed class FixedCounter : Component
    {
        public int Steps;
        public float StepDelta;
        protected internal override void FixedUpdate()
        {
            Steps++;
            // Read inside the step, where the delta must be the fixed step length and not the
            // length of the frame.
            StepDelta = Time.DeltaTime;
        }
    }

    /// <summary>
    /// All cases but the slowed and the paused one add up to 1 s of game time, hence 1 / 0.02 = 50
    /// steps. In the last case three frames of 1 s count as 1/3 s each.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(1f / 60f, 0.5f, 60, 25)]
    [InlineData(1f / 60f, 0f, 60, 0)]
    [InlineData(0.1f, 1f, 10, 50)]   // slow frames run several steps each
    [InlineData(0.05f, 2f, 10, 50)]
    [InlineData(1f, 1f, 3, 50)]      // a long hitch is capped at 1/3 s per frame
    public void PhysicsStepsOfFixedLengthAccumulateFromScaledTime(float realDelta, float timeScale, int frames, int expectedSteps)
    {
        var host = HeadlessHost.Empty();
        var counter = new GameObject("f").AddComponent<FixedCounter>();
        host.Step(); // started, before any step: 1/60 s < 0.02 s
        Time.TimeScale = timeScale;
        // The first frame leaves 1/60 s unspent. It is too short to add a whole step to the
        // expected counts, and keeps the total clear of the exact step boundary.
        int before = counter.Steps;
        for (int i = 0; i < frames; i++) host.Host.RunFrame(realDelta);
        Assert.Equal(expectedSteps, counter.Steps - before);
        if (expectedSteps > 0) Assert.Equal(0.02f, counter.StepDelta);
    }

    /// <summary>
    /// The order matters: 1 s is capped to 1/3 and then halved to 1/6, whereas scaling first would
    /// give 0.5 and then 1/3. A NaN delta counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1f, 0.01f)]
    [InlineData(1f, 1f, 1f / 3f)]
    [InlineData(1f, 0.5f, 1f / 6f)]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    public void FrameDeltaIsCappedThenScaled(float realDelta, float timeScale, float expectedDelta)
    {
        var host = HeadlessHost.Empty();
        Time.TimeScale = timeScale;
        host.Host.RunFrame(realDelta);
        Assert.Equal(expectedDelta, Time.DeltaTime, 6);
        Assert.Equal(expectedDelta, Time.TimeSinceStart, 6);
        float real = float.IsFinite(realDelta) ? realDelta : 0f;
        // The unscaled clock takes the whole frame length, with neither cap nor scale.
        Assert.Equal(real, Time.UnscaledDeltaTime, 6);
        Assert.Equal(real, Time.RealtimeSinceStartup, 6);
    }

    /// <summary>
    /// The flag starts at the value that keeps the routine waiting and flips in frame 5: to true
    /// for Until, to false for While.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AConditionWaitResumesInTheFirstFrameItHolds(bool until)
    {
        var host = HeadlessHost.Empty();
        bool flag = !until;
        var setter = Probe.Create("setter");
        // The flip happens in an update, and the wait must notice it in that same frame, not one
        // later.
        setter.OnUpdateDo = _ => { if (Time.FrameCount == 5) flag = until; };
        var frames = new List<int>();
        RoutineOwner.Create().StartRoutine(RecordFrame(until ? Wait.Until(() => flag) : Wait.While(() => flag), frames));
        host.Step(10);
        Assert.Equal([5], frames);
    }

    /// <summary>
    /// Logs the name together with the frame, so that one entry shows both order and timing.
    /// </summary>
    private static IEnumerator WaitReady(Func<bool> ready, string name)
    {
        yield return Wait.Until(ready);
        CallLog.Add($"{name}@{Time.FrameCount}");
    }

    /// <summary>
    /// A count of 3 calls set in the third frame after the start, matching the update case, which
    /// tests for frame 3.
    /// </summary>
    private static IEnumerator SetAfterFrames(int frames, Action set)
    {
        for (int i = 0; i < frames; i++) yield return null;
        set();
    }

    /// <summary>
    /// The condition may turn true before, between or after the turns of the two waiting routines.
    /// In each case both must resume in the same frame, first before second; a plain check at each
    /// routine's own turn would let second go a frame ahead of first when the setter runs between
    /// them.
    /// </summary>
    [Theory]
    [InlineData("update")]
    [InlineData("routine started before both")]
    [InlineData("routine started between them")]
    [InlineData("routine started after both")]
    public void RoutinesWaitingForTheSameConditionResumeInStartOrderInOneFrame(string setBy)
    {
        var host = HeadlessHost.Empty();
        bool ready = false;
        var owner = RoutineOwner.Create();
        var setter = Probe.Create("setter");
        void StartSetter() => owner.StartRoutine(SetAfterFrames(3, () => ready = true));
        if (setBy == "update") setter.OnUpdateDo = _ => { if (Time.FrameCount == 3) ready = true; };
        if (setBy == "routine started before both") StartSetter();
        owner.StartRoutine(WaitReady(() => ready, "first"));
        if (setBy == "routine started between them") StartSetter();
        owner.StartRoutine(WaitReady(() => ready, "second"));
        if (setBy == "routine started after both") StartSetter();
        CallLog.Clear();
        host.Step(6);

        // The probe writes entries of its own under its name, so they are filtered out to leave
        // the two resumes.
        var resumed = CallLog.Take().Where(l => !l.StartsWith("setter.")).ToArray();
        Assert.Equal(2, resumed.Length);
        Assert.StartsWith("first@", resumed[0]);
        Assert.StartsWith("second@", resumed[1]);
        // Cuts off "first@" (6 characters) and "second@" (7) to compare the bare frame numbers.
        Assert.Equal(resumed[0][6..], resumed[1][7..]);
    }

    private static IEnumerator Outer()
    {
        CallLog.Add("outer.begin");
        // Yielding an iterator runs it as a nested routine, and Outer goes on only when Inner is
        // finished.
        yield return Inner();
        CallLog.Add($"outer.end@{Time.FrameCount}");
    }

    private static IEnumerator Inner()
    {
        CallLog.Add("inner.begin");
        yield return null;
        yield return Wait.Seconds(0.05f);
        CallLog.Add($"inner.end@{Time.FrameCount}");
    }

    /// <summary>
    /// Inner passes its null wait in frame 1, then waits 0.05 s, which is 3 frames, and ends in
    /// frame 4. Outer resumes in that same frame, so returning from a nested routine costs no extra
    /// frame.
    /// </summary>
    [Fact]
    public void StartingARoutineRunsItAtOnceIntoNestedRoutinesUpToTheFirstWait()
    {
        var host = HeadlessHost.Empty();
        var owner = RoutineOwner.Create();
        CallLog.Add("before");
        owner.StartRoutine(Outer());
        CallLog.Add("after");
        Assert.Equal(["before", "outer.begin", "inner.begin", "after"], CallLog.Take());
        host.Step(10);
        Assert.Equal(["inner.end@4", "outer.end@4"], CallLog.Take());
    }

    /// <summary>
    /// The handle comes back already finished, without a single frame having run.
    /// </summary>
    [Fact]
    public void ARoutineWithoutWaitsEndsWhileStarting()
    {
        HeadlessHost.Empty();
        static IEnumerator Instant() { CallLog.Add("ran"); yield break; }
        var routine = RoutineOwner.Create().StartRoutine(Instant());
        Assert.False(routine.IsRunning);
        Assert.Equal(["ran"], CallLog.Take());
    }

    /// <summary>
    /// Ends in the frame numbered count after its start; with a count of 0 it ends while starting.
    /// </summary>
    private static IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    /// <summary>
    /// Takes a function, so the awaited routine can be started from inside the waiting one.
    /// </summary>
    private static IEnumerator AwaitRoutine(Component owner, Func<Routine> other)
    {
        yield return other();
        CallLog.Add($"resumed@{Time.FrameCount}");
    }

    /// <summary>
    /// The awaited routine ends in frame 3, and the waiter resumes in that frame too. After two
    /// frames it must still be waiting, with nothing logged.
    /// </summary>
    [Fact]
    public void WaitingOnAnotherRoutineResumesWhenItEnds()
    {
        var host = HeadlessHost.Empty();
        var owner = RoutineOwner.Create();
        Routine? sub = null;
        owner.StartRoutine(AwaitRoutine(owner, () => sub = owner.StartRoutine(Frames(3))));
        host.Step(2);
        Assert.True(sub!.IsRunning);
        Assert.Empty(CallLog.Take());
        host.Step(3);
        Assert.Equal(["resumed@3"], CallLog.Take());
    }

    /// <summary>
    /// Covers a routine that had ended before the wait began and one stopped while being waited
    /// for. Neither may leave its waiter hanging; both waiters go on in frame 1.
    /// </summary>
    [Fact]
    public void WaitingOnAStoppedOrFinishedRoutineResumesInTheNextFrame()
    {
        var host = HeadlessHost.Empty();
        var owner = RoutineOwner.Create();
        var finished = owner.StartRoutine(Frames(0));
        var stopped = owner.StartRoutine(Frames(100));
        owner.StartRoutine(AwaitRoutine(owner, () => finished));
        owner.StartRoutine(AwaitRoutine(owner, () => stopped));
        stopped.Stop();
        host.Step(3);
        Assert.Equal(["resumed@1", "resumed@1"], CallLog.Take());
    }

    /// <summary>
    /// The call still returns a handle, one that is not running, and reports the reason in the log,
    /// so a caller can read IsRunning without a null check.
    /// </summary>
    [Fact]
    public void ARoutineCannotStartOnAnInactiveObjectAndSaysSo()
    {
        HeadlessHost.Empty();
        var owner = RoutineOwner.Create();
        owner.GameObject.SetActive(false);
        using var log = new Logging.LogRecorder();
        var routine = owner.StartRoutine(Frames(1));
        Assert.False(routine.IsRunning);
        Assert.Contains(log.Entries, e => e.Message.Contains("inactive"));
    }
}
