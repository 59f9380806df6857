/*
 * Tests aiming and shooting during a hunt, from the drag that moves the aim to the return to
 * normal play. The tests build a `HuntScene`, place an animal, step a few frames so it becomes
 * targetable, and start the hunt on it. Dragging shifts the aim, and releasing the pointer fires
 * one dart. A hit puts the animal to sleep and ends the hunt after the sleep clip, while a miss
 * lets it go. The last theory destroys the animal mid-hunt and expects the same clean end.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Hunting;
using Rerodazuvev.Game.Tests.Support;
using Queries = Rerodazuvev.Engine.Physics.Physics;

namespace Rerodazuvev.Game.Tests.Hunting;

public class AimingTests : GameTest
{
    /// <summary>
    /// The middle of the 1280x720 window, where drags and clicks begin.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// The offset is the dragged share of the screen times 30, then clamped to 4 sideways and 2.25
    /// up or down. A drag of 64 pixels is 64 / 1280 * 30 = 1.5, and 12 pixels up is 12 / 720 * 30 =
    /// 0.5, while 360 down gives -15 and is cut to -2.25.
    /// </summary>
    [Theory]
    [InlineData(1280, 0, 4f, 0f)]      // a full screen width right: clamped
    [InlineData(-1280, 0, -4f, 0f)]
    [InlineData(0, 720, 0f, 2.25f)]    // a full height up: clamped
    [InlineData(0, -360, 0f, -2.25f)]
    [InlineData(64, 12, 1.5f, 0.5f)]   // 30 units per screen width and per screen height
    public void ADragOffsetsTheAimThirtyUnitsPerScreenWithinItsLimits(int dx, int dy, float x, float y)
    {
        var scene = new HuntScene();
        var animal = scene.AddAnimal(new Vector3(0, 1, 6));
        scene.Host.Step(3);
        scene.StartHuntOn(animal);

        // The drag leaves the pointer down, so the aim can be read before any shot; a release
        // would fire.
        scene.Host.Drag(Centre, Centre + new Vector2(dx, dy), 4);
        scene.Host.Step();

        var aiming = scene.Rig.Aiming;
        Assert.Equal(x, aiming.delta.X, 3);
        Assert.Equal(y, aiming.delta.Y, 3);
        var body = scene.Keeper.Body;
        // The aim starts one unit above the animal's position, and the offset runs along the
        // keeper's own right and up axes, not the world's.
        var expected = animal.Transform.Position + Vector3.UnitY + body.Right * x + body.Up * y;
        Assert.True(Vector3.Distance(expected, aiming.realAimingTarget) < 1e-3f);
        Assert.False(aiming.shooting);
    }

    [Fact]
    public void TheTapThatStartsTheHuntDoesNotShoot()
    {
        var scene = new HuntScene();
        var animal = scene.AddAnimal(new Vector3(0, 1, 6));
        scene.Host.Step(3);
        scene.StartHuntOn(animal);
        // The pointer release of the starting tap falls into these frames and must not be taken
        // for the release that fires.
        scene.Host.Step(5);
        Assert.False(scene.Rig.Aiming.shooting);
        Assert.Equal(0, scene.DartCount);
    }

    [Fact]
    public void AReleaseWithoutDragHitsAndTheHuntEndsAfterTheFlightTheSleepClipAndHalfASecond()
    {
        var scene = new HuntScene();
        var animal = scene.AddAnimal(new Vector3(0, 1, 6));
        scene.Host.Step(3);
        scene.StartHuntOn(animal);
        // The expected flight is computed from the camera's ray, so the camera must have stopped
        // moving first.
        scene.SettleCatchView();
        var cam = scene.Keeper.Camera.Transform;
        var dir = Vector3.Normalize(cam.Forward);
        Assert.True(Queries.Raycast(cam.Position, dir, out var aim, float.PositiveInfinity, PlayerAimingManager.AimLayerMask));
        // Flight time is the distance left to cover divided by the speed. The ray length is cut by
        // 1 and by the arrival distance, at which the dart already counts as having hit.
        float flight = (aim.Distance - 1f - PlayerAimingManager.DART_ARRIVAL_DISTANCE) / PlayerAimingManager.DART_SPEED;
        float sleep = animal.animalAnimator!.GetDeathAnimationDuration(animal.animalType);
        // A clip this long stands well clear of the 0.05 second tolerance, so the end time below
        // really shows that the hunt waited for it.
        Assert.True(sleep > 0.5f);

        scene.Host.Click(Centre);
        double shot = scene.Host.Time.GameTime;
        Assert.True(scene.Rig.Aiming.shooting);
        Assert.False(scene.Rig.SniperCanvas.ActiveSelf);
        Assert.Equal(1, scene.DartCount);
        Assert.Equal(1, scene.Haptics.Medium);

        scene.Host.RunUntil(() => scene.DartCount == 0, 10, "the dart to arrive");
        Assert.Equal(flight, scene.Host.Time.GameTime - shot, 0.05);
        Assert.True(animal.isStunned);
        // The dart has gone and the animal is stunned, but the hunt stays open while the sleep
        // clip plays.
        Assert.Equal(GamePhase.HUNTING, scene.Phase);

        scene.Host.RunUntil(() => scene.Phase != GamePhase.HUNTING, 10, "the hunt to end");
        Assert.Equal(flight + sleep, scene.Host.Time.GameTime - shot, 0.05);
        Assert.Equal(60f, scene.Camera.FieldOfView);
        Assert.Equal(["TriggerElephantCatchHunting", "CompleteCatchAnElephant", "ActivateTakeElephant"], scene.Onboarding.Calls);
    }

    [Fact]
    public void AShotBesideTheAnimalMissesFliesAtMostEightUnitsAndLetsItGoAtOnce()
    {
        var scene = new HuntScene();
        var animal = scene.AddAnimal(new Vector3(0, 1, 6));
        scene.Host.Step(3);
        scene.StartHuntOn(animal);
        scene.SettleCatchView();

        scene.Host.Drag(Centre, Centre + new Vector2(0, 720), 2); // the aim 2.25 units above the animal's back
        scene.Host.Step(30);
        scene.Host.ReleasePointer();
        scene.Host.Step();
        Assert.True(scene.Rig.Aiming.shooting);
        // The animal stays locked while the dart flies, even though the shot will miss; it wanders
        // again only when the hunt ends.
        Assert.Equal(AnimalState.LOCKED, animal.GetAnimalState());

        double shot = scene.Host.Time.GameTime;
        scene.Host.RunUntil(() => scene.Phase != GamePhase.HUNTING, 10, "the hunt to end");
        // A miss adds no sleep clip, so the hunt lasts no longer than a dart needs for its
        // greatest range, plus a small tolerance.
        Assert.InRange(scene.Host.Time.GameTime - shot, 0.5, (PlayerAimingManager.MAX_DART_RANGE - 0.1) / PlayerAimingManager.DART_SPEED + 0.05);
        Assert.False(animal.isStunned);
        Assert.Equal(AnimalState.WANDERING, animal.GetAnimalState());
        Assert.Equal(0, scene.DartCount);
    }

    /// <summary>
    /// The two moments take different paths: before the shot no dart exists, while in flight a dart
    /// has lost its target and must still be cleaned up.
    /// </summary>
    public enum Removal { BeforeTheShot, WhileTheDartFlies }

    [Theory]
    [InlineData(Removal.BeforeTheShot)]
    [InlineData(Removal.WhileTheDartFlies)]
    public void TheHuntedAnimalRemovedMidHuntEndsTheHuntNormally(Removal when)
    {
        var scene = new HuntScene();
        var animal = scene.AddAnimal(new Vector3(0, 1, 6));
        scene.Host.Step(3);
        scene.StartHuntOn(animal);
        scene.SettleCatchView();
        if (when == Removal.WhileTheDartFlies)
        {
            scene.Host.Click(Centre);
            scene.Host.Step(10);
            // Makes sure the dart is still flying, otherwise this row would test a removal after
            // the hit.
            Assert.Equal(1, scene.DartCount);
        }

        EngineObject.Destroy(animal.GameObject);
        // Waits for NORMAL and not merely for the end of HUNTING, because END_HUNTING lies between
        // the two and the controls are checked right after.
        scene.Host.RunUntil(() => scene.Phase == GamePhase.NORMAL, 5, "the hunt to end");

        Assert.Equal(60f, scene.Camera.FieldOfView);
        Assert.True(scene.Keeper.Mover.controlsEnabled);
        Assert.False(scene.Rig.SniperCanvas.ActiveSelf);
        Assert.Equal(0, scene.DartCount);
    }
}
