/*
 * Checks Animator and its controllers: parameters and triggers choose a state, and the state's
 * clip or blend poses the model's parts. The tests set parameters, step the host and read the
 * state name, because transitions are taken during a step. Snapshots of the model show when the
 * pose must change and when it must hold. The allocation test steps the animation system directly
 * instead of the host.
 */
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Tests.Animation;

public class AnimatorTests
{
    public AnimatorTests() => World.RethrowComponentErrors = true;

    /// <summary>
    /// Makes a fresh host and a model with the standard character controller. No step has run when
    /// it returns, so a caller can set parameters before the first frame.
    /// </summary>
    private static (HeadlessHost host, ModelFixture model, Animator animator) Keeper()
    {
        var host = HeadlessHost.Empty();
        var model = new ModelFixture("Keeper");
        var animator = model.Root.AddComponent<Animator>();
        animator.Controller = StandardControllers.Character(ModelFixture.Parts);
        return (host, model, animator);
    }

    [Fact]
    public void ParametersAndTriggersDriveTheStateMachine()
    {
        var (host, _, animator) = Keeper();
        host.Step();
        Assert.Equal("Locomotion", animator.CurrentStateName);

        animator.SetBool("Cart", true);
        host.Step();
        Assert.Equal("Riding", animator.CurrentStateName);
        animator.SetBool("Cart", false);
        host.Step();
        Assert.Equal("Locomotion", animator.CurrentStateName);

        animator.SetTrigger("Victory");
        // Setting a trigger changes no state yet; it waits for the next step, which takes the
        // transition and clears it.
        Assert.True(animator.IsTriggerSet("Victory"));
        host.Step();
        Assert.Equal("Victory", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Victory")); // consumed by the transition

        // The victory clip is 1.7 s; at exit time it goes back to walking and does not restart by itself.
        host.AdvanceSeconds(1.6);
        // After 1.6 s and the frame above, the clip is still short of its end; the 0.2 s that
        // follow carry it past.
        Assert.Equal("Victory", animator.CurrentStateName);
        host.AdvanceSeconds(0.2);
        Assert.Equal("Locomotion", animator.CurrentStateName);
    }

    /// <summary>
    /// The speed divides the length: at 1.5 the 1.7 s clip takes about 1.13 s.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.7)]
    [InlineData(1.5f, 1.7 / 1.5)]
    public void VictorySpeedScalesTheVictoryState(float victorySpeed, double expectedSeconds)
    {
        var (host, _, animator) = Keeper();
        animator.SetFloat("VictorySpeed", victorySpeed);
        animator.SetTrigger("Victory");
        host.Step();
        // The clock is read after the step that entered the victory, so part of the clip may
        // already have played. The 0.04 s of play covers this and the frame in which the end is
        // noticed.
        double start = host.Time.GameTime;
        host.RunUntil(() => animator.CurrentStateName == "Locomotion", 3, "the end of the victory");
        Assert.InRange(host.Time.GameTime - start, expectedSeconds - 0.04, expectedSeconds + 0.04);
    }

    [Fact]
    public void FloatConditionsAndBlendFollowVelocity()
    {
        var host = HeadlessHost.Empty();
        var model = new ModelFixture();
        var controller = new AnimatorController("Animal").AddFloat("velocity");
        // A state without a clip poses nothing, so the model is expected to stay in its rest pose.
        controller.AddState("Stand", null);
        // The numbers are positions on the velocity axis: 3 lies (3 - 0.1) / (4 - 0.1), about
        // 0.74, of the way from the walk to the run.
        controller.AddState("Move", new BlendTree1D("velocity")
            .Add(0.1f, ProceduralClips.Walk(ModelFixture.Parts))
            .Add(4f, ProceduralClips.Run(ModelFixture.Parts)));
        // A duration of zero leaves no cross-fade, so one step after the change back the pose can
        // be compared exactly with the rest pose.
        controller.AddTransition("Stand", "Move").WhenGreater("velocity", 0.1f).WithDuration(0f);
        controller.AddTransition("Move", "Stand").WhenLess("velocity", 0.1f).WithDuration(0f);
        var animator = model.Root.AddComponent<Animator>();
        animator.Controller = controller;
        var rest = model.Snapshot();

        host.Step(10);
        Assert.Equal("Stand", animator.CurrentStateName);
        Assert.Equal(rest, model.Snapshot());

        animator.SetFloat("velocity", 3f);
        host.Step(10);
        Assert.Equal("Move", animator.CurrentStateName);
        // Entry 3 of the snapshot stands for the left leg, so this index depends on the order in
        // which ModelFixture lists its parts.
        Assert.NotEqual(rest[3].Item2, model.LegL.LocalRotation);
        // The blended cycle is between the walk (0.9 s) and the run (0.55 s).
        Assert.InRange(animator.CurrentStateLength, 0.55f, 0.9f);

        animator.SetFloat("velocity", 0f);
        host.Step();
        Assert.Equal("Stand", animator.CurrentStateName);
        Assert.Equal(rest, model.Snapshot());
    }

    [Fact]
    public void SpeedZeroFreezesThePoseAndTheClock()
    {
        var (host, model, animator) = Keeper();
        animator.SetFloat("velocity", 2f);
        host.Step(7);
        animator.Speed = 0f;
        // One step runs at speed zero before the snapshot, so the snapshot holds the pose that has
        // to stay.
        host.Step();
        var frozen = model.Snapshot();
        float time = animator.NormalizedTime;
        // A trigger set while frozen is neither acted on nor lost: thirty steps leave the state
        // alone, and the first step at normal speed takes the transition.
        animator.SetTrigger("Victory");
        host.Step(30);
        Assert.Equal(frozen, model.Snapshot());
        Assert.Equal(time, animator.NormalizedTime);
        Assert.Equal("Locomotion", animator.CurrentStateName);

        animator.Speed = 1f;
        host.Step();
        Assert.Equal("Victory", animator.CurrentStateName);
        Assert.NotEqual(frozen, model.Snapshot());
    }

    [Fact]
    public void UnknownOrMistypedParametersAreReportedOnceAndIgnored()
    {
        var (host, _, animator) = Keeper();
        using var log = new LogRecorder();
        for (int i = 0; i < 5; i++)
        {
            // The controller has no "speed", and "velocity" is a float that is set here as a bool.
            // Both calls are ignored, and five rounds must log one message for each name.
            animator.SetFloat("speed", 2f);
            animator.SetBool("velocity", true);
        }
        // Reading the unknown name gives 0 and, as the counts below show, adds no second message.
        Assert.Equal(0f, animator.GetFloat("speed"));
        Assert.Equal(0f, animator.GetFloat("velocity"));
        Assert.Equal(1, log.Count(e => e.Message.Contains("\"speed\"")));
        Assert.Equal(1, log.Count(e => e.Message.Contains("\"velocity\"")));
        host.Step();
        Assert.Equal("Locomotion", animator.CurrentStateName);
    }

    [Fact]
    public void ClipsListNamesAndLengthsInStateOrder()
    {
        var controller = StandardControllers.Animal(ModelFixture.Parts);
        var clips = controller.AnimationClips;
        Assert.Equal(new[] { "Idle", "Walk", "Run", "SleepDeath" }, clips.Select(c => c.Name));
        // The average is 5.25 / 4 = 1.3125 s, compared to four decimals.
        Assert.Equal((3f + 0.9f + 0.55f + 0.8f) / 4f, clips.Average(c => c.Length), 4);
        // The clip is found by a part of its name, whatever the case, so renaming it without
        // "death" would break such a search.
        var sleep = clips.First(c => c.Name.ToLowerInvariant().Contains("death"));
        Assert.Equal(0.8f, sleep.AverageDuration, 4);
        Assert.DoesNotContain(StandardControllers.Animal(ModelFixture.Parts, canRun: false).AnimationClips, c => c.Name == "Run");
    }

    [Fact]
    public void PlayJumpsToAStateAndAnimalSleepsOnItsSide()
    {
        var host = HeadlessHost.Empty();
        var model = new ModelFixture();
        var animator = model.Root.AddComponent<Animator>();
        animator.Controller = StandardControllers.Animal(ModelFixture.Parts);
        // Play switches at once: the state name is read before any step has run.
        animator.Play("Walk");
        Assert.Equal("Walk", animator.CurrentStateName);
        animator.SetBool("isDead", true);
        // This leaves the 0.8 s sleep clip time to finish, so the pose checked below is its last
        // one.
        host.AdvanceSeconds(1.2);
        Assert.Equal("Sleep", animator.CurrentStateName);
        // The model's own up axis is turned by its rotation; a Y part near zero means that this
        // axis lies level.
        var up = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, model.Root.Transform.LocalRotation);
        Assert.True(MathF.Abs(up.Y) < 0.01f, $"lying on the side, up is {up}");
    }

    [Fact]
    public void TemplateCopiesAnimateOnTheirOwn()
    {
        var (host, model, animator) = Keeper();
        var copy = EngineObject.Instantiate(model.Root, null).GetComponent<Animator>()!;
        // The copy shares the controller but keeps its own parameter values, so setting its
        // velocity must leave the first animator at 0.
        Assert.Same(animator.Controller, copy.Controller);
        copy.SetFloat("velocity", 3f);
        host.Step(5);
        Assert.Equal(0f, animator.GetFloat("velocity"));
        Assert.Equal(3f, copy.GetFloat("velocity"));
        Assert.NotEqual(model.LegL.LocalRotation, copy.Transform.Find("LegL")!.LocalRotation);
    }

    [Fact]
    public void SteadyStateStepDoesNotAllocate()
    {
        var host = HeadlessHost.Empty();
        for (int i = 0; i < 50; i++)
        {
            var model = new ModelFixture($"F{i}");
            var a = model.Root.AddComponent<Animator>();
            a.Controller = StandardControllers.Character(ModelFixture.Parts);
            // Velocities from 0 to 4 spread the figures over different blends, so the measurement
            // does not cover just one case.
            a.SetFloat("velocity", i % 5);
            var p = new ModelFixture($"P{i}").Root.AddComponent<AnimationPlayer>();
            p.DefaultClip = ProceduralClips.Spin("Body", 90f, System.Numerics.Vector3.UnitY);
        }
        // These steps let the components start and do their first-time work before anything is
        // measured.
        host.Step(3);
        var system = host.World.GetSystem<AnimationSystem>()!;
        // Fifty animators and fifty players have to be active, or the loop below would measure too
        // little work.
        Assert.Equal(100, system.ActiveCount);
        // One direct call before the count starts keeps first-call costs out of the result.
        system.Step(1f / 60f);
        // The counter covers only the current thread, so tests running in parallel do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) system.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
