/*
 * Checks a wild animal from wandering through flight and sleep to being caught, using a small
 * field with a keeper, an animal and real physics. Most tests move the keeper in or out of the
 * animal's range, or call Stun, Catch or SetDestination, then advance the host and read the state,
 * the agent and the colliders. The last two look at the animator alone: how long the sleep lasts
 * and which pose a speed gives. Time.TimeScale is shared by all tests, so the one that changes it
 * must put it back.
 */
using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Content.Wild;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Animals;

public class AIAnimalTests : GameTest
{
    /// <summary>
    /// Distance over the ground only. Height is ignored, so uneven ground does not disturb the
    /// comparisons.
    /// </summary>
    private static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void TheKeeperScaresItOnlyWithControlsOnAndItCalmsDownTwoSecondsAfterTheKeeperHasReallyGone()
    {
        var place = WildPlace.Field();
        var animal = place.FieldAnimal!;
        var agent = animal.navMeshAgent!;
        Assert.Equal(AnimalState.WANDERING, animal.GetAnimalState());
        Assert.Equal(animal.WALK_SPEED, agent.Speed);

        // Hunting, the keeper walks up unnoticed.
        place.Keeper.Mover.controlsEnabled = false;
        place.KeeperBeside(animal);
        Assert.Equal(AnimalState.WANDERING, animal.GetAnimalState());
        // The keeper has to leave before the controls come on, so that the next approach is a new
        // entry into the range.
        place.KeeperTo(WildPlace.FarAway);

        place.Keeper.Mover.controlsEnabled = true;
        place.KeeperBeside(animal);
        Assert.Equal(AnimalState.FLEEING, animal.GetAnimalState());
        Assert.Equal(AIAnimal.RUN_SPEED, agent.Speed);
        Assert.True(animal.IsMoving);

        // Out and back within two seconds: the calm-down is cancelled and the animal keeps running.
        place.KeeperTo(WildPlace.FarAway);
        Assert.True(animal.IsCalmingDown);
        place.Host.AdvanceSeconds(1.0);
        place.KeeperBeside(animal);
        Assert.False(animal.IsCalmingDown);
        Assert.Equal(AnimalState.FLEEING, animal.GetAnimalState());

        // Gone for good: two seconds after this exit (not the first one) it walks again, circle hidden.
        animal.captureCircle!.GameObject.SetActive(true);
        place.KeeperTo(WildPlace.FarAway);
        // 1.8 s is short of two seconds and 2.2 s is past them. Counted from the first exit, 1.0 s
        // had already gone, and the animal would be calm at this check.
        place.Host.AdvanceSeconds(1.8);
        Assert.Equal(AnimalState.FLEEING, animal.GetAnimalState());
        place.Host.AdvanceSeconds(0.4);
        Assert.Equal(AnimalState.WANDERING, animal.GetAnimalState());
        Assert.Equal(animal.WALK_SPEED, agent.Speed);
        Assert.False(animal.captureCircle.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASleepingAnimalIsNeverATargetAndIsCaughtOnceWhenTheKeeperWalksIntoItThenVanishes()
    {
        var place = WildPlace.Field();
        var animal = place.FieldAnimal!;
        Assert.True(animal.IsTargetable);
        animal.Stun();
        Assert.True(animal.isStunned);
        Assert.False(animal.IsTargetable);
        Assert.Equal(AnimalState.LOCKED, animal.GetAnimalState());
        // Asking for the circle has no effect on a sleeping animal, because it is no longer a
        // target.
        animal.EnableCircle();
        Assert.False(animal.captureCircle!.GameObject.ActiveSelf);
        Assert.True(animal.stunnedFx!.ActiveSelf);
        Assert.False(animal.huntingCollider!.Enabled);

        // Half a unit away is close enough to touch. The catch comes from this contact, before the
        // test calls Catch itself.
        place.KeeperTo(animal.Transform.Position + new Vector3(0.5f, 0f, 0f));
        Assert.True(animal.isCaught);
        // A second catch of the same animal must not add a second elephant.
        animal.Catch();
        Assert.Equal(1, place.Inventory.GetResourceAmmount(ResourceType.ELEPHANT));

        place.Host.AdvanceSeconds(0.5);
        // Half a second in, the animal has shrunk to nothing, but the object goes later: it and
        // the smoke puff are checked 2.5 s after the catch.
        Assert.Equal(Vector3.Zero, animal.Transform.LocalScale);
        place.Host.AdvanceSeconds(2.0);
        Assert.False(animal.IsAlive());
        Assert.DoesNotContain(place.Host.World.FindObjectsOfType<ParticleEffect>(), p => p.Kind == ParticleKind.SmokePuff);
    }

    [Fact]
    public void ACaughtAnimalVanishesEvenWhenTheGameWasPausedAsTheCatchBegan()
    {
        var place = WildPlace.Field();
        var animal = place.FieldAnimal!;
        animal.Stun();
        Time.TimeScale = 0f;
        try
        {
            animal.Catch();
            // Frames pass but game time does not, so the vanishing has begun and cannot finish
            // yet.
            place.Host.Step(5);
            Assert.True(animal.IsAlive());
        }
        finally { Time.TimeScale = 1f; }
        place.Host.AdvanceSeconds(3.0);
        Assert.False(animal.IsAlive());
    }

    [Fact]
    public void WanderingAimsAroundTheHomeSpotAndEachFlightLegRunsSevenAndAHalfUnitsAwayFromTheKeeper()
    {
        var place = WildPlace.Field();
        var animal = place.FieldAnimal!;
        var home = animal.INITIAL_POSITION;
        animal.Transform.Position = home + new Vector3(20f, 0f, 0f);
        // The animal stands 20 units from home, so destinations drawn around its own position
        // would miss this range. The draw is random, hence 200 tries; the small extra allows for
        // float rounding.
        for (int i = 0; i < 200; i++) Assert.InRange(Across(animal.DefineNextDestination(), home), 0f, animal.WANDER_MOVE_MAX_DISTANCE + 1e-3f);
        animal.Transform.Position = home;
        place.Host.Step(2);

        place.KeeperBeside(animal);
        Assert.Equal(AnimalState.FLEEING, animal.GetAnimalState());
        var keeper = place.Keeper.Root.Transform.Position;
        var from = animal.Transform.Position;
        var leg = animal.DefineNextDestination();
        Assert.Equal(AIAnimal.FLEEING_MOVE_DISTANCE, Across(leg, from), 2);
        // Running straight away adds the full 7.5 units to the distance. From a keeper 2 units off
        // that gives 9.5, while a leg to the side would give only about 7.8 and fail against the 9
        // required.
        Assert.True(Across(leg, keeper) > Across(from, keeper) + 7f, $"the leg runs straight away from the keeper: {leg} {from} {keeper}");

        // It finishes the leg, then takes the next one from where it stands.
        var first = animal.MoveTarget;
        // A target more than one unit from the old one can only be a new leg.
        place.Host.RunUntil(() => Across(animal.MoveTarget, first) > 1f, 4, "the next leg");
        Assert.Equal(AnimalState.FLEEING, animal.GetAnimalState());
        Assert.InRange(Across(animal.Transform.Position, first), 0f, AIAnimal.ARRIVAL_DISTANCE + 0.1f);
        // The lower bound is 0.3 looser because the animal may already have run a little of the
        // new leg when it is measured.
        Assert.InRange(Across(animal.MoveTarget, animal.Transform.Position), AIAnimal.FLEEING_MOVE_DISTANCE - 0.3f, AIAnimal.FLEEING_MOVE_DISTANCE + 1e-3f);
    }

    [Fact]
    public void AMoveThatCanNeverFinishIsGivenUpAfterThreeSecondsWithoutProgress()
    {
        var place = WildPlace.Field();
        var animal = place.FieldAnimal!;
        animal.navMeshAgent!.Enabled = false; // held fast: it will never get there
        animal.SetDestination(animal.Transform.Position + new Vector3(4f, 0f, 0f), true);
        place.Host.AdvanceSeconds(2.5);
        Assert.True(animal.IsMoving);
        // 2.5 s is within the three seconds allowed without progress, and 3.2 s is past them.
        place.Host.AdvanceSeconds(0.7);
        Assert.False(animal.IsMoving);
        // A wandering animal then takes its next destination as usual.
        animal.navMeshAgent.Enabled = true;
        var givenUp = animal.MoveTarget;
        // Puts the last move far in the past, so that no pause between moves delays the next
        // destination.
        animal.lastMoveTime = -100f;
        place.Host.Step(2);
        // (a drawn destination that happens to lie within arrival distance ends at once, so the target tells)
        Assert.NotEqual(givenUp, animal.MoveTarget);
    }

    [Fact]
    public void TapsAndDartsHitThePoseShownButNeverTheFlightRange()
    {
        var place = WildPlace.Field();
        var animal = place.FieldAnimal!;
        var top = animal.Transform.Position + new Vector3(0f, 10f, 0f);
        Assert.True(Physics.Raycast(top, -Vector3.UnitY, out var hit, 20f, LayerMask.GetMask("AnimalPart")));
        // The hit collider may sit on a child object, so the animal is looked up through its
        // parents.
        Assert.Same(animal, hit.Collider!.GetComponentInParent<AIAnimal>());
        // The flight range (four units round it) is not in the way of a ray on the ground's layers.
        var side = animal.Transform.Position + new Vector3(3.5f, 10f, 0f);
        // 3.5 units to the side is inside the flight range. The ray starts 10 units up and is 9.5
        // long, so it ends half a unit above the animal's base height, and a hit would mean that
        // the range is in the way.
        Assert.False(Physics.Raycast(side, -Vector3.UnitY, out _, 9.5f, LayerMask.GetMask("default", "Walkable")));

        // Frozen for the shot, then asleep: the collider follows the pose that is shown.
        animal.LockAnimal();
        var standing = animal.meshCollider!.Bounds;
        animal.Stun();
        place.Host.AdvanceSeconds(1.5);
        // Called once the animal has had 1.5 s to lie down; the collider has to be rebuilt from
        // that pose before its bounds are compared.
        animal.RecomputeMeshCollider();
        var lying = animal.meshCollider.Bounds;
        Assert.True(lying.Max.Y < standing.Max.Y - 0.2f, $"asleep it lies lower: {lying.Max.Y} vs {standing.Max.Y}");
        Assert.True(lying.Min.Y > 0.8f, "its flank lies on the ground, not under it");
    }

    [Fact]
    public void TheSleepLastsTheDeathClipAndHalfASecondAndNothingWithoutOne()
    {
        var place = WildPlace.Field();
        var animator = place.FieldAnimal!.animalAnimator!;
        var clip = animator.animator!.Controller!.AnimationClips.First(c => c.Name.Contains("death", StringComparison.OrdinalIgnoreCase));
        // The length is read from the controller's own clip whose name contains death, in any
        // case, plus half a second. A clip replaced by a longer one therefore lengthens the sleep.
        Assert.Equal(clip.AverageDuration + 0.5f, animator.GetDeathAnimationDuration(ResourceType.ELEPHANT), 4);

        var plain = new GameObject("Plain");
        var model = new GameObject("Model", plain.Transform).AddComponent<Animator>();
        model.Controller = StandardControllers.Walker(new BodyParts());
        var noSleep = plain.AddComponent<AnimalAnimator>();
        place.Host.Step();
        // With no such clip the answer is exactly 0: the extra half second is not added on its
        // own.
        Assert.Equal(0f, noSleep.GetDeathAnimationDuration(ResourceType.LION));
    }

    /// <summary>
    /// 0.05 is too slow to count as walking, and 5.5 sets the running flag and leaves the walking
    /// flag off, so the two are not on together in these cases.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, false)]
    [InlineData(1.5f, true, false)]
    [InlineData(5.5f, false, true)]
    public void SpeedShowsAsIdleWalkOrRun(float speed, bool walking, bool running)
    {
        var place = WildPlace.Field();
        var animator = place.FieldAnimal!.animalAnimator!;
        // Switched off so that the animal's own update cannot replace the speed set by hand below.
        place.FieldAnimal.Enabled = false;
        animator.Speed = speed;
        place.Host.Step();
        Assert.Equal(walking, animator.animator!.GetBool("isWalking"));
        Assert.Equal(running, animator.animator.GetBool("isRunning"));
    }
}
