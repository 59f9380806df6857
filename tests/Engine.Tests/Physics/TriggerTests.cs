/*
 * Drives the trigger step through small scenes and compares the hook strings that recorders
 * collect on both sides of a contact. A test places colliders, changes a position, a switch or a
 * component, calls StepPhysics, and only then reads the recorders, because a change is heard at a
 * step and not when it is made. Most tests share a solid ball that starts clear of a trigger box.
 * Expected lists are compared in order, so they also pin down the sequence of enters, stays and
 * exits.
 */
using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Routines;

namespace Rerodazuvev.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Inside is the centre of the 4-wide zone box, which spans x from -2 to 2. A ball of radius
    /// 0.5 at Outside reaches only down to x = 9.5, so it starts well clear.
    /// </summary>
    private static readonly Vector3 Inside = new(0, 1, 0);
    private static readonly Vector3 Outside = new(10, 1, 0);

    /// <summary>A trigger box at the origin with a recorder, and a ball with a recorder starting outside it.</summary>
    private static (PhysicsScene scene, TriggerRecorder zone, TriggerRecorder body, BoxCollider trigger, SphereCollider ball) Setup()
    {
        var scene = new PhysicsScene();
        var trigger = PhysicsScene.Box("zone", Inside, new Vector3(4), TestLayers.PlayerHuntingZone, trigger: true);
        // The ball is solid, so its contact with the zone exists only while the box is a trigger.
        var ball = PhysicsScene.Sphere("ball", Outside, 0.5f, TestLayers.Animal);
        return (scene, trigger.GameObject.AddComponent<TriggerRecorder>(), ball.GameObject.AddComponent<TriggerRecorder>(), trigger, ball);
    }

    [Fact]
    public void BodyEnteringStayingAndLeavingIsReportedToBothObjects()
    {
        var (scene, zone, body, _, ball) = Setup();
        scene.StepPhysics(2);
        Assert.Empty(zone.Events);

        ball.Transform.Position = Inside;
        scene.StepPhysics();
        Assert.Equal(new[] { "Enter ball" }, zone.Events);
        Assert.Equal(new[] { "Enter zone" }, body.Events);

        // The entry step gave an Enter and no Stay, so three further steps give exactly three
        // stays.
        scene.StepPhysics(3);
        Assert.Equal(3, zone.Count("Stay ball"));
        Assert.Equal(3, body.Count("Stay zone"));

        // The centre is 0.4 beyond the face at x = 2, less than the radius of 0.5, so this step
        // adds a fourth stay and no exit.
        ball.Transform.Position = new Vector3(2.4f, 1, 0); // touching the face from outside still counts
        scene.StepPhysics();
        Assert.Equal(4, zone.Count("Stay ball"));

        ball.Transform.Position = Outside;
        // One step is enough for the exit; the second would show up an exit reported twice.
        scene.StepPhysics(2);
        Assert.Equal(new[] { "Enter ball", "Exit ball" }, zone.Changes());
        Assert.Equal(new[] { "Enter zone", "Exit zone" }, body.Changes());
        Assert.Equal(0, scene.System.TriggerPairCount);
    }

    [Fact]
    public void OnlyTriggersReportAndAnObjectsOwnCollidersIgnoreEachOther()
    {
        var scene = new PhysicsScene();
        var a = PhysicsScene.Box("a", Inside, new Vector3(2));
        var b = PhysicsScene.Box("b", Inside, new Vector3(2));
        // This sphere shares a GameObject with a's solid box. If that pair counted, ra would also
        // hear "Enter a".
        var own = a.GameObject.AddComponent<SphereCollider>();
        own.IsTrigger = true;
        var ra = a.GameObject.AddComponent<TriggerRecorder>();
        var rb = b.GameObject.AddComponent<TriggerRecorder>();
        scene.StepPhysics(2);
        // Only a's own trigger touches b; two solids never report, nor does a trigger with its own object's box.
        Assert.Equal(new[] { "Enter b", "Stay b" }, ra.Events);
        Assert.Equal(new[] { "Enter a", "Stay a" }, rb.Events);
    }

    [Fact]
    public void TwoTriggersMakeOneContactSeenFromEachSide()
    {
        var scene = new PhysicsScene();
        var first = PhysicsScene.Sphere("first", Inside, 1f, trigger: true);
        // The box is 1 wide and centred at x = 1.5, so its near face is at x = 1, exactly the
        // sphere's radius away. Contact at zero depth must therefore count as touching.
        var second = PhysicsScene.Box("second", Inside + new Vector3(1.5f, 0, 0), Vector3.One, trigger: true);
        var r1 = first.GameObject.AddComponent<TriggerRecorder>();
        var r2 = second.GameObject.AddComponent<TriggerRecorder>();
        scene.StepPhysics();
        Assert.Equal(new[] { "Enter second" }, r1.Events);
        Assert.Equal(new[] { "Enter first" }, r2.Events);
        // Both colliders are triggers, yet the pair is held once rather than once per trigger.
        Assert.Equal(1, scene.System.TriggerPairCount);
    }

    [Fact]
    public void DisablingAndEnablingEndsAndRestartsTheContact()
    {
        var (scene, zone, body, trigger, ball) = Setup();
        ball.Transform.Position = Inside;
        scene.StepPhysics();

        trigger.Enabled = false;
        // IsSimulated drops as soon as Enabled is cleared, but the exits are heard only at the
        // next step.
        Assert.False(trigger.IsSimulated);
        scene.StepPhysics(2);
        Assert.Equal(new[] { "Enter ball", "Exit ball" }, zone.Changes());
        Assert.Equal(new[] { "Enter zone", "Exit zone" }, body.Changes());

        // The ball has not moved, so switching the box back on is enough to start a fresh contact.
        trigger.Enabled = true;
        scene.StepPhysics();
        Assert.Equal(new[] { "Enter ball", "Exit ball", "Enter ball" }, zone.Changes());

        trigger.IsTrigger = false; // two solids: the contact ends
        scene.StepPhysics();
        Assert.Equal("Exit ball", zone.Changes()[^1]);
    }

    private sealed class ZoneReset : Component
    {
        public Collider? Zone;
        public IEnumerator Reset()
        {
            // This part runs inside StartRoutine, up to the first yield, so Zone must be set
            // before the routine is started.
            Zone!.Enabled = false;
            yield return Wait.EndOfFrame;
            Zone.Enabled = true;
        }
    }

    [Fact]
    public void TriggerSwitchedOffForOneFrameReportsEveryBodyInsideAsEnteringAgain()
    {
        var (scene, zone, body, trigger, ball) = Setup();
        var second = PhysicsScene.Sphere("second ball", Inside + new Vector3(0.5f, 0, 0), 0.5f, TestLayers.Animal);
        ball.Transform.Position = Inside;
        scene.StepPhysics();
        zone.Events.Clear();
        body.Events.Clear();

        var reset = trigger.GameObject.AddComponent<ZoneReset>();
        reset.Zone = trigger;
        reset.StartRoutine(reset.Reset());
        Assert.False(trigger.IsSimulated);
        // Running the frame takes the routine past its end-of-frame wait, which switches the zone
        // on again.
        scene.Host.Step();
        Assert.True(trigger.IsSimulated);
        scene.StepPhysics();

        // Both exits come before both enters, and within each group the ball created first is
        // reported first.
        Assert.Equal(new[] { "Exit ball", "Exit second ball", "Enter ball", "Enter second ball" }, zone.Changes());
        Assert.Equal(new[] { "Exit zone", "Enter zone" }, body.Changes());
        Assert.DoesNotContain(zone.Events, e => e.StartsWith("Stay", StringComparison.Ordinal));
        _ = second;
    }

    [Fact]
    public void DestroyedBodyLeavesTheTriggerButHearsNothingItself()
    {
        var (scene, zone, body, _, ball) = Setup();
        ball.Transform.Position = Inside;
        scene.StepPhysics();

        EngineObject.Destroy(ball.GameObject);
        scene.StepPhysics(2);
        Assert.Equal(new[] { "Enter ball", "Exit ball" }, zone.Changes());
        // The ball's recorder was destroyed with its object, so it gets no exit. Its event list is
        // plain memory and can still be read.
        Assert.Equal(new[] { "Enter zone" }, body.Changes());
    }

    [Fact]
    public void DestroyingOnlyTheColliderOrDeactivatingTheObjectTellsBothSides()
    {
        var (scene, zone, body, trigger, ball) = Setup();
        ball.Transform.Position = Inside;
        scene.StepPhysics();

        EngineObject.Destroy(ball); // removed at the end of this frame, the contact ends at the next step
        scene.StepPhysics(2);
        Assert.Equal(new[] { "Enter ball", "Exit ball" }, zone.Changes());
        // Only the collider was destroyed; the object and its recorder live on, so this side hears
        // the exit too.
        Assert.Equal(new[] { "Enter zone", "Exit zone" }, body.Changes());

        var other = PhysicsScene.Sphere("other", Inside, 0.5f);
        scene.StepPhysics();
        trigger.GameObject.SetActive(false);
        scene.StepPhysics();
        // The zone's recorder sits on the deactivated object and is still told that the other body
        // left.
        Assert.Equal(new[] { "Enter ball", "Exit ball", "Enter other", "Exit other" }, zone.Changes());
        _ = other;
    }

    [Fact]
    public void EventsOfOneStepFollowTheOrderCollidersWereFirstEnabled()
    {
        var scene = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Inside, new Vector3(6), trigger: true).GameObject.AddComponent<TriggerRecorder>();
        // The names are out of alphabetical order, so sorting by name could not pass for creation
        // order.
        var bodies = new[] { "c", "a", "b" }.Select(n => PhysicsScene.Sphere(n, Outside, 0.5f)).ToList();
        scene.StepPhysics();
        // Moved in reverse order, they still enter in the order they were created.
        for (int i = bodies.Count - 1; i >= 0; i--) bodies[i].Transform.Position = Inside + new Vector3(i * 0.3f, 0, 0);
        scene.StepPhysics();
        Assert.Equal(new[] { "Enter c", "Enter a", "Enter b" }, zone.Events);
    }

    private sealed class Failing : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken handler");
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillRun()
    {
        var (scene, _, body, trigger, ball) = Setup();
        // The flag is static and shared with other tests, so the finally block restores it even
        // when an assertion fails.
        World.RethrowComponentErrors = false;
        try
        {
            var failing = trigger.GameObject.AddComponent<Failing>();
            // Added behind the failing component on the same object, this recorder shows that the
            // exception does not cut off later handlers.
            var after = trigger.GameObject.AddComponent<TriggerRecorder>();
            using var log = new LogRecorder();
            ball.Transform.Position = Inside;
            scene.StepPhysics();
            Assert.Equal(new[] { "Enter ball" }, after.Events);
            Assert.Equal(new[] { "Enter zone" }, body.Events);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("OnTriggerEnter"));
            _ = failing;
        }
        finally { World.RethrowComponentErrors = true; }
    }

    [Fact]
    public void HandlersMayDestroyOrSwitchOffWhatTheyTouch()
    {
        var (scene, zone, body, trigger, ball) = Setup();
        // The handler runs in the middle of the step and removes both sides of the contact being
        // reported. The zone must still get one exit, and no pair may be left behind.
        zone.OnEnter = other =>
        {
            EngineObject.Destroy(other.GameObject);
            trigger.Enabled = false;
        };
        ball.Transform.Position = Inside;
        scene.StepPhysics(3);
        Assert.Equal(new[] { "Enter ball", "Exit ball" }, zone.Changes());
        Assert.Equal(0, scene.System.TriggerPairCount);
    }

    [Fact]
    public void CharacterControllerWalkingInIsABodyLikeAnyOther()
    {
        var scene = new PhysicsScene();
        var shop = PhysicsScene.Box("shop", new Vector3(0, 1, 5), new Vector3(2), trigger: true).GameObject.AddComponent<TriggerRecorder>();
        var keeper = new GameObject("keeper") { Layer = TestLayers.Player };
        var controller = keeper.AddComponent<CharacterController>();
        scene.StepPhysics();
        // At 0.25 a move the keeper reaches z = 5 after 20 moves. The limit of 40 ends the loop if
        // something blocks it, and the assertion below then fails.
        for (int i = 0; i < 40 && keeper.Transform.Position.Z < 5; i++)
        {
            controller.Move(new Vector3(0, 0, 0.25f));
            scene.StepPhysics();
        }
        Assert.True(keeper.Transform.Position.Z >= 5, "a trigger does not block the controller");
        Assert.Equal("Enter keeper", shop.Events[0]);
        // Two checks in one: unless exactly one pair is held, the right side becomes -1 and cannot
        // equal the player layer.
        Assert.Equal(TestLayers.Player, scene.System.TriggerPairCount == 1 ? keeper.Layer : -1);
    }
}
