using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Engine.Tests.Physics;

/// <summary>
/// A trigger volume that has stood still for a while (a plot, an enclosure's front) and the bodies that come to it:
/// what it and they hear must not depend on how long either has been at rest.
/// </summary>
public class RestingColliderTests
{
    // Long enough for anything standing still to come to rest.
    private const int RestLong = 100;

    private static (PhysicsScene Scene, BoxCollider Pad, TriggerRecorder PadHears, SphereCollider Walker, TriggerRecorder WalkerHears) Field(Vector3 walkerAt)
    {
        var scene = new PhysicsScene();
        var pad = PhysicsScene.Box("pad", Vector3.Zero, new Vector3(4f, 1f, 4f), trigger: true);
        var walker = PhysicsScene.Sphere("walker", walkerAt, 0.5f);
        var padHears = pad.GameObject.AddComponent<TriggerRecorder>();
        var walkerHears = walker.GameObject.AddComponent<TriggerRecorder>();
        scene.StepPhysics(RestLong);
        return (scene, pad, padHears, walker, walkerHears);
    }

    [Fact]
    public void AWalkerCrossingARestingPadEntersStaysAndLeavesOnce()
    {
        var (scene, _, padHears, walker, walkerHears) = Field(new Vector3(-8f, 0f, 0f));
        int steps = 0;
        while (walker.Transform.Position.X < 8f)
        {
            walker.Transform.Position += new Vector3(0.1f, 0f, 0f);
            scene.StepPhysics();
            steps++;
        }
        Assert.Equal(["Enter walker", "Exit walker"], padHears.Changes());
        Assert.Equal(["Enter pad", "Exit pad"], walkerHears.Changes());
        // Touching from x = -2.5 to 2.5: about fifty steps, every one of them heard as a stay after the entry.
        int stays = padHears.Count("Stay walker");
        Assert.InRange(stays, 45, 52);
        Assert.Equal(stays, walkerHears.Count("Stay pad"));

        // Standing on the far side long enough to rest, then coming back: a fresh contact.
        scene.StepPhysics(RestLong);
        walker.Transform.Position = new Vector3(1f, 0f, 1f);
        scene.StepPhysics();
        Assert.Equal("Enter walker", padHears.Changes()[^1]);
    }

    public enum PadChange { MovedOntoWalker, SwitchedOnOverWalker, CreatedOverWalker, WalkerMadeTrigger }

    /// <summary>Something happens to a pad or a body while both rest side by side: the contact starts at the next step.</summary>
    [Theory]
    [InlineData(PadChange.MovedOntoWalker)]
    [InlineData(PadChange.SwitchedOnOverWalker)]
    [InlineData(PadChange.CreatedOverWalker)]
    [InlineData(PadChange.WalkerMadeTrigger)]
    public void AContactStartsWhenARestingPadOrBodyChangesBesideTheOther(PadChange change)
    {
        var (scene, pad, padHears, walker, walkerHears) = Field(change == PadChange.MovedOntoWalker ? new Vector3(10f, 0f, 0f) : new Vector3(1f, 0f, 0f));
        TriggerRecorder heardBy = padHears;
        switch (change)
        {
            case PadChange.MovedOntoWalker:
                Assert.Empty(padHears.Events);
                pad.Transform.Position = new Vector3(9f, 0f, 0f);
                break;
            case PadChange.SwitchedOnOverWalker:
                pad.Enabled = false;
                scene.StepPhysics(RestLong);
                padHears.Events.Clear();
                walkerHears.Events.Clear();
                pad.Enabled = true;
                break;
            case PadChange.CreatedOverWalker:
                var fresh = PhysicsScene.Box("fresh", new Vector3(2f, 0f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
                heardBy = fresh.GameObject.AddComponent<TriggerRecorder>();
                walkerHears.Events.Clear();
                scene.StepPhysics();
                // It touches the pad too; the walker's contact is the one that matters here.
                Assert.Equal(["Enter walker"], heardBy.Changes().Where(e => e.EndsWith(" walker", StringComparison.Ordinal)));
                Assert.Equal(["Enter fresh"], walkerHears.Changes());
                return;
            case PadChange.WalkerMadeTrigger:
                // A solid body resting inside a solid block, then made a trigger (an animal asleep in a pen).
                var block = PhysicsScene.Box("block", new Vector3(1f, 0f, 0f), Vector3.One * 3f);
                heardBy = block.GameObject.AddComponent<TriggerRecorder>();
                scene.StepPhysics(RestLong);
                walkerHears.Events.Clear();
                walker.IsTrigger = true;
                scene.StepPhysics();
                Assert.Equal(["Enter walker"], heardBy.Changes().Where(e => e.EndsWith(" walker", StringComparison.Ordinal)));
                Assert.Equal(["Enter block"], walkerHears.Changes());
                return;
        }
        scene.StepPhysics();
        Assert.Equal(["Enter walker"], heardBy.Changes());
        Assert.Equal(["Enter pad"], walkerHears.Changes());
    }

    /// <summary>A resting pad with a resting body on it is moved away, switched off and on, or destroyed.</summary>
    [Fact]
    public void ARestingPadMovedSwitchedOrDestroyedEndsTheContactOfTheBodyOnIt()
    {
        var (scene, pad, padHears, walker, walkerHears) = Field(new Vector3(1f, 0f, 0f));
        Assert.Equal(["Enter walker"], padHears.Changes());

        pad.Transform.Position = new Vector3(20f, 0f, 0f);
        scene.StepPhysics();
        Assert.Equal(["Enter pad", "Exit pad"], walkerHears.Changes());

        pad.Transform.Position = Vector3.Zero;
        scene.StepPhysics(RestLong);
        pad.Enabled = false;
        pad.Enabled = true;
        scene.StepPhysics();
        Assert.Equal(["Enter pad", "Exit pad", "Enter pad", "Exit pad", "Enter pad"], walkerHears.Changes());

        scene.StepPhysics(RestLong);
        EngineObject.Destroy(pad.GameObject);
        scene.StepPhysics(2);
        Assert.Equal("Exit pad", walkerHears.Changes()[^1]);
        Assert.Equal(0, scene.System.TriggerPairCount);
        // The body walks on over where the pad stood: nothing left to hear.
        walker.Transform.Position += new Vector3(-1f, 0f, 0f);
        scene.StepPhysics();
        Assert.Equal("Exit pad", walkerHears.Events[^1]);
    }
    /// <summary>
    /// A walker (a trigger sphere, as a visitor is) wanders among resting pads and blocks of several sizes, some
    /// turned, near and far, with small steps and now and then a jump: after every step the pads it is heard touching
    /// are exactly those a sphere query finds there, however long it has stayed clear of each.
    /// </summary>
    [Fact]
    public void AWandererAmongRestingPadsTouchesExactlyWhatASphereQueryFindsAtEveryStep()
    {
        var scene = new PhysicsScene();
        var random = new Random(7);
        var pads = new List<Collider>();
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(random.NextSingle() * 16f - 8f, 0f, random.NextSingle() * 16f - 8f);
            var size = new Vector3(0.3f + random.NextSingle() * 3f, 1f, 0.3f + random.NextSingle() * 3f);
            var pad = PhysicsScene.Box("pad" + i, at, size, trigger: i % 3 != 0);
            if (i % 4 == 1) pad.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * 3f);
            pads.Add(pad);
        }
        var walker = PhysicsScene.Sphere("walker", new Vector3(-9f, 0f, -9f), 0.5f, trigger: true);
        var hears = walker.GameObject.AddComponent<TriggerRecorder>();
        scene.StepPhysics(RestLong);

        var touching = new HashSet<string>();
        var found = new List<Collider>();
        var heading = new Vector2(1f, 1f);
        for (int step = 0; step < 3000; step++)
        {
            float turn = (random.NextSingle() - 0.5f) * 0.6f;
            heading = Vector2.Transform(heading, Matrix3x2.CreateRotation(turn));
            var at = walker.Transform.Position;
            if (at.Length() > 9f) heading = Vector2.Normalize(new Vector2(-at.X, -at.Z)); // back into the field
            var p = at + new Vector3(heading.X, 0f, heading.Y) * 0.04f;
            if (step % 250 == 249) p += new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * 3f;
            walker.Transform.Position = Vector3.Clamp(p, new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f));
            int heard = hears.Events.Count;
            scene.StepPhysics();
            foreach (var e in hears.Events.Skip(heard))
            {
                if (e.StartsWith("Enter ", StringComparison.Ordinal)) touching.Add(e[6..]);
                else if (e.StartsWith("Exit ", StringComparison.Ordinal)) touching.Remove(e[5..]);
            }
            scene.System.OverlapSphere(walker.Transform.Position, 0.5f, found);
            var expected = found.Where(c => c != walker).Select(c => c.Name).OrderBy(n => n, StringComparer.Ordinal);
            Assert.Equal(expected, touching.OrderBy(n => n, StringComparer.Ordinal));
        }
        Assert.True(hears.Events.Count(e => e.StartsWith("Enter", StringComparison.Ordinal)) > 10, "the walk met pads");
    }
}
