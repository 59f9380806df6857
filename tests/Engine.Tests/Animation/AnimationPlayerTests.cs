/*
 * Plays clips from ProceduralClips on small object trees in a headless world, then checks the
 * pose, Time and IsPlaying after a counted number of frames. The tests make the host before the
 * objects, so that the objects belong to that world, and time moves only through Step or
 * AdvanceSeconds, at 60 frames a second. Between them they cover starting, ending, stopping,
 * pausing and restarting a clip, and what happens to the rest pose when other code moves or
 * replaces a part.
 */
using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Tests.Animation;

public class AnimationPlayerTests
{
    /// <summary>
    /// The flag is static. xUnit builds this class anew for each test, so it is set before each
    /// one, and an exception in a component hook then fails the test.
    /// </summary>
    public AnimationPlayerTests() => World.RethrowComponentErrors = true;

    [Fact]
    public void BoatLoopGoesOutAndComesBackToItsStart()
    {
        var host = HeadlessHost.Empty();
        var boat = new GameObject("Boat");
        boat.Transform.LocalPosition = new Vector3(10f, 0f, 40f);
        boat.Transform.LocalRotation = MathUtil.Euler(0f, 30f, 0f);
        // Vector3 and Quaternion are structs, so this is a copy that later movement of the boat
        // can't change.
        var start = (boat.Transform.LocalPosition, boat.Transform.LocalRotation);
        var player = boat.AddComponent<AnimationPlayer>();
        player.PlayOnStart = false;
        player.AddClip(ProceduralClips.BoatLoop(new Vector3(0f, 0f, 60f), 8f));

        float half = player.GetClip("BoatLoop")!.Length / 2f;
        Assert.Equal(4f, half);
        // Without PlayOnStart, stepping alone must not start the clip.
        host.Step(5);
        Assert.False(player.IsPlaying);
        Assert.True(player.Play());
        host.AdvanceSeconds(half);
        // Halfway the boat should be near z = 40 + 60 = 100. The offset adds to where the boat
        // stood, and the tolerance of 0.5 means no frame has to hit the turning point exactly.
        Assert.True(Vector3.Distance(boat.Transform.LocalPosition, start.LocalPosition + new Vector3(0f, 0f, 60f)) < 0.5f);
        host.AdvanceSeconds(half);
        Assert.False(player.IsPlaying);
        // Compared without a tolerance, so any drift left over from the trip fails here.
        Assert.Equal(start, (boat.Transform.LocalPosition, boat.Transform.LocalRotation));

        // The next trip starts again from the beginning, also when asked on the frame the trip would end.
        player.Play();
        host.AdvanceSeconds(7.99);
        player.Play();
        Assert.True(player.IsPlaying);
        // Playing again must rewind: a player that merely carried on would still be close to 8 s.
        Assert.True(player.Time < 0.1f);
    }

    [Fact]
    public void FloorUnlockPopsFromNothingAndSettlesAtFullSize()
    {
        var host = HeadlessHost.Empty();
        var floor = new GameObject("Floor");
        floor.Transform.LocalScale = new Vector3(8f, 1f, 8f);
        var player = floor.AddComponent<AnimationPlayer>();
        player.PlayOnStart = false;
        player.DefaultClip = ProceduralClips.FloorUnlock();
        host.Step();
        Assert.Equal(new Vector3(8f, 1f, 8f), floor.Transform.LocalScale);

        // Play applies the clip's first pose at once. The scale is already zero on the next line,
        // with no step between.
        player.Play();
        Assert.Equal(Vector3.Zero, floor.Transform.LocalScale);
        float largest = 0f;
        // 40 frames are about 0.67 s, within which the clip must both overshoot and end.
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            largest = MathF.Max(largest, floor.Transform.LocalScale.X);
        }
        // The clip scales relative to the floor's own size, so the limit is 8.5 against a resting
        // 8, a little over 6 percent.
        Assert.True(largest > 8.5f, $"overshoots (largest {largest})");
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(8f, 1f, 8f), floor.Transform.LocalScale);
    }

    [Fact]
    public void StopRestoresTheRestPose()
    {
        var host = HeadlessHost.Empty();
        var model = new ModelFixture();
        var rest = model.Snapshot();
        var player = model.Root.AddComponent<AnimationPlayer>();
        // PlayOnStart is left at its default here, and stepping is enough to start the default
        // clip.
        player.DefaultClip = ProceduralClips.Walk(ModelFixture.Parts);
        host.Step(13);
        Assert.True(player.IsPlaying);
        // Guards the last check: if the walk had not moved the model, the restored pose would
        // prove nothing.
        Assert.NotEqual(rest, model.Snapshot());
        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Equal(rest, model.Snapshot());
    }

    [Fact]
    public void APartMovedByOtherCodeKeepsItsNewRestPose()
    {
        var host = HeadlessHost.Empty();
        var model = new ModelFixture();
        var player = model.Root.AddComponent<AnimationPlayer>();
        player.DefaultClip = ProceduralClips.Idle(ModelFixture.Parts);
        host.Step(20);
        // A ride in the cart shrinks the body while it breathes.
        model.Body.LocalScale = new Vector3(0.5f);
        // The player has to take the scale written between frames as the new rest scale. If it
        // kept the one from its start, these frames or Stop would write the old size back.
        host.Step(20);
        player.Stop();
        Assert.Equal(new Vector3(0.5f), model.Body.LocalScale);
    }

    [Fact]
    public void PausedGameTimeHoldsThePlayer()
    {
        var host = HeadlessHost.Empty();
        var model = new ModelFixture();
        var player = model.Root.AddComponent<AnimationPlayer>();
        player.DefaultClip = ProceduralClips.Spin("Head", 120f, Vector3.UnitY);
        host.Step(10);
        // TimeScale is static, so the finally block puts it back even when the assert fails;
        // otherwise later tests would run with frozen time.
        Time.TimeScale = 0f;
        try
        {
            var held = model.Head.LocalRotation;
            host.Step(10);
            Assert.Equal(held, model.Head.LocalRotation);
        }
        finally { Time.TimeScale = 1f; }
        host.Step();
        Assert.True(player.Time > 0f);
    }

    [Fact]
    public void FadeDrivesAnOpacityToItsEnd()
    {
        var host = HeadlessHost.Empty();
        // Starts outside 0 to 1, so the range check below passes only once the clip has really
        // called the setter.
        float alpha = -1f;
        var channel = new List<float>();
        var screen = new GameObject("BlackScreen");
        var player = screen.AddComponent<AnimationPlayer>();
        player.DefaultClip = ProceduralClips.Fade(fadeIn: false, 0.5f, a => alpha = a);
        // The same fade is read a second way, through the player's named float output, and both
        // ways must reach exactly 0.
        player.FloatOutput = (name, v) => { if (name == "alpha") channel.Add(v); };
        AnimationClip? finished = null;
        player.Finished += c => finished = c;
        host.Step();
        // One frame is 1/30 of the 0.5 s fade, so the opacity must still be close to 1.
        Assert.InRange(alpha, 0.9f, 1f);
        host.AdvanceSeconds(0.6);
        Assert.Equal(0f, alpha);
        Assert.Equal(0f, channel[^1]);
        Assert.Equal("FadeOut", finished?.Name);
        // Pairs each value with the one after it, so 1, 0.9, 0.8 gives (1, 0.9) and (0.9, 0.8). No
        // pair may rise.
        Assert.True(channel.Zip(channel.Skip(1)).All(p => p.Second <= p.First));
    }

    [Fact]
    public void TakeOffRisesTiltsAndSpinsTheRotor()
    {
        var host = HeadlessHost.Empty();
        var heli = new GameObject("Helicopter");
        var rotor = new GameObject("Rotor", heli.Transform).Transform;
        var player = heli.AddComponent<AnimationPlayer>();
        player.PlayOnStart = false;
        player.DefaultClip = ProceduralClips.TakeOff(["Rotor"]);
        player.Play();
        var angles = new List<Quaternion>();
        for (int i = 0; i < 10; i++) { host.Step(); angles.Add(rotor.LocalRotation); }
        // Distinct compares rotations exactly, so a rotor that stood still for the ten frames
        // would give only one.
        Assert.True(angles.Distinct().Count() > 5);
        host.AdvanceSeconds(2.5);
        Assert.False(player.IsPlaying);
        // The end of this clip leaves the helicopter in its final pose, raised and tilted, where
        // Stop would return it to rest.
        Assert.True(heli.Transform.LocalPosition.Y > 10f);
        Assert.NotEqual(Quaternion.Identity, heli.Transform.LocalRotation);
    }

    [Fact]
    public void AReplacedPartIsFoundAgainByName()
    {
        var host = HeadlessHost.Empty();
        var model = new ModelFixture();
        var player = model.Root.AddComponent<AnimationPlayer>();
        player.DefaultClip = ProceduralClips.Walk(ModelFixture.Parts);
        host.Step(5);
        EngineObject.Destroy(model.LegL.GameObject);
        var newLeg = new GameObject("LegL", model.Root.Transform).Transform;
        // Set before the next step, so this is the rest pose the player finds on the new leg and
        // must return to on Stop.
        newLeg.LocalPosition = new Vector3(-0.3f, 0.4f, 0f);
        host.Step(10);
        Assert.NotEqual(Quaternion.Identity, newLeg.LocalRotation);
        player.Stop();
        Assert.Equal(new Vector3(-0.3f, 0.4f, 0f), newLeg.LocalPosition);
        Assert.Equal(Quaternion.Identity, newLeg.LocalRotation);
    }
    /// <summary>
    /// A clip's end switches off two other players, one stepped before it and one after, in the same frame: those
    /// two hold their poses from then on, the rest go on, and the two go on again once switched back on, with no
    /// allocation from the frame they were dropped.
    /// </summary>
    [Fact]
    public void PlayersSwitchedOffByAClipsEndStopWhereTheyAreAndTheOthersGoOn()
    {
        var host = HeadlessHost.Empty();
        // The name serves both as the object's name and as the part the clip turns, so each
        // spinner turns itself.
        AnimationPlayer Spinner(string name)
        {
            var player = new GameObject(name).AddComponent<AnimationPlayer>();
            player.DefaultClip = ProceduralClips.Spin(name, 90f, Vector3.UnitY);
            return player;
        }
        // The order of creation matters: it puts one spinner ahead of the ender and two behind it.
        var before = Spinner("before");
        var ender = new GameObject("ender").AddComponent<AnimationPlayer>();
        ender.DefaultClip = ProceduralClips.FloorUnlock();
        var after = Spinner("after");
        var goesOn = Spinner("goes on");
        // Runs inside the step in which the clip ends, so the set of running players changes while
        // that step is under way.
        ender.Finished += _ =>
        {
            before.Enabled = false;
            after.Enabled = false;
        };
        host.Step(2);
        long allocated = 0;
        for (int i = 0; i < 120 && ender.IsPlaying; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            // Keeps the count of the ending frame alone, the one in which Finished drops two
            // players. Allocations in earlier frames don't matter.
            if (!ender.IsPlaying) allocated = GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        Assert.False(ender.IsPlaying);
        Assert.Equal(0, allocated);
        float beforeTime = before.Time, afterTime = after.Time, goesOnTime = goesOn.Time;
        host.Step(10);
        Assert.Equal(beforeTime, before.Time);
        Assert.Equal(afterTime, after.Time);
        Assert.NotEqual(goesOnTime, goesOn.Time);
        // Of the four players the two still enabled are counted, the ender among them although its
        // clip has ended.
        Assert.Equal(2, AnimationSystem.For(host.World).ActiveCount);

        before.Enabled = true;
        after.Enabled = true;
        host.Step(10);
        Assert.NotEqual(beforeTime, before.Time);
        Assert.NotEqual(afterTime, after.Time);
    }
}
