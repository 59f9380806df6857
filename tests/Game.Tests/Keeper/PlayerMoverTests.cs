/*
 * Checks how input becomes the keeper's movement and what bounds it. A test starts a KeeperScene,
 * optionally with its own floors or start point, feeds drags or keys through Host, and measures
 * the walk over the following frames. Direction comes from the input, speed from the cart and the
 * bonus, and the walkable floor then limits or corrects the result. The remaining cases cover
 * disabled controls, turning toward an animal and the notices a press sends. Speed, trail and
 * animation values are read after a frame has run, because the frame applies them.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;

namespace Rerodazuvev.Game.Tests.Keeper;

public class PlayerMoverTests : KeeperTest
{
    /// <summary>
    /// Length is dropped and direction kept: (2, 2) becomes (0.707, 0.707), about 3.25 units a
    /// second on each axis, and a drag of a hundredth of a pixel still gives the full 4.6. There is
    /// no dead zone and no slow walk.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 1, 0)]
    [InlineData(-300, 0, -1, 0)]
    [InlineData(0, 250, 0, 1)]
    [InlineData(0, -250, 0, -1)]
    [InlineData(2, 2, 0.70710677f, 0.70710677f)]
    [InlineData(0.01f, 0, 1, 0)]
    public void ADragOfAnyLengthWalksAtFullSpeedScreenRightToPlusXAndScreenUpToPlusZ(float dx, float dy, float x, float z)
    {
        var scene = new KeeperScene().Start();
        scene.Drag(new Vector2(dx, dy));
        var v = scene.MeasureVelocity();
        Assert.Equal(PlayerMover.BASE_SPEED * x, v.X, 2);
        Assert.Equal(PlayerMover.BASE_SPEED * z, v.Z, 2);
        Assert.Equal(PlayerMover.BASE_SPEED, scene.Velocity, 3);
        Assert.InRange(scene.Position.Y, 1f, 1.05f);
        // The keeper faces where it walks.
        var facing = scene.Keeper.Holder.Forward;
        Assert.Equal(x, facing.X, 3);
        Assert.Equal(z, facing.Z, 3);
    }

    [Fact]
    public void TheDirectionIsMeasuredFromWhereThePressBeganNotFromTheLastFrame()
    {
        var scene = new KeeperScene().Start();
        // Moving from 200 back to 20 pixels right of the press is a leftward step of 180. Measured
        // from the last frame the keeper would turn left; measured from the press it keeps walking
        // right.
        scene.Host.Drag(KeeperScene.ScreenCentre, KeeperScene.ScreenCentre + new Vector2(200, 0), 4);
        // The finger comes back toward the press point but stays right of it: still walking right.
        scene.Host.PointerTo(KeeperScene.ScreenCentre + new Vector2(20, 0));
        Assert.Equal(PlayerMover.BASE_SPEED, scene.MeasureVelocity(10).X, 2);

        // Exactly on the press point there is no direction: the keeper stands and its walk animation stops.
        scene.Host.PointerTo(KeeperScene.ScreenCentre);
        Assert.Equal(Vector3.Zero, scene.MeasureVelocity(10));
        Assert.Equal(0f, scene.Velocity);

        scene.Host.ReleasePointer();
        Assert.Equal(Vector3.Zero, scene.MeasureVelocity(5));
    }

    /// <summary>
    /// Letters and arrows are mixed over the rows. D with W must be normalised like a drag, or the
    /// keeper would walk diagonally at about 6.5 instead of 4.6.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 1, 0)]
    [InlineData(new[] { Key.Left }, -1, 0)]
    [InlineData(new[] { Key.W }, 0, 1)]
    [InlineData(new[] { Key.Down }, 0, -1)]
    [InlineData(new[] { Key.D, Key.W }, 0.70710677f, 0.70710677f)]
    public void ArrowKeysWalkTheSameWay(Key[] keys, float x, float z)
    {
        var scene = new KeeperScene().Start();
        foreach (var k in keys) scene.Host.HoldKey(k);
        var v = scene.MeasureVelocity();
        Assert.Equal(PlayerMover.BASE_SPEED * x, v.X, 2);
        Assert.Equal(PlayerMover.BASE_SPEED * z, v.Z, 2);
        Assert.Equal(0, scene.Ads.Requests);
        // Walking frames leave the inactivity count at exactly zero.
        Assert.Equal(0f, scene.Manager.InactivityTime);
    }

    [Fact]
    public void WalkingIntoAnEdgeSlidesAlongItAndNeverLeavesTheWalkableGround()
    {
        // A strip 8 wide in x: the keeper walks diagonally toward its right edge.
        var scene = new KeeperScene { Floors = [new Floor(0, 0, 8, 60)] }.Start();
        // Both keys stay held to the end, so the keeper presses against the edge at x = 4 in each
        // frame, and the bounds are checked frame by frame, not just at the end.
        scene.Host.HoldKey(Key.D);
        scene.Host.HoldKey(Key.W);
        for (int i = 0; i < 180; i++)
        {
            scene.Host.Step();
            Assert.InRange(scene.Position.X, -0.1f, 4.1f);
            Assert.InRange(scene.Position.Y, 1f, 1.05f);
        }
        Assert.Equal(4f, scene.Position.X, 0);
        // Once at the edge the whole step goes along it.
        var v = scene.MeasureVelocity(20);
        // The diagonal's own share along Z would be about 3.25. Demanding 4.14 to 4.65 proves that
        // the blocked part of the step is turned along the edge and not lost.
        Assert.InRange(v.Z, PlayerMover.BASE_SPEED * 0.9f, PlayerMover.BASE_SPEED * 1.01f);
        // A respawn would have locked the keeper; the edge must be handled by walking alone.
        Assert.Equal(GamePhase.NORMAL, scene.Manager.gamePhase);
    }

    [Fact]
    public void OnlyTheWalkableLayerCountsAsGroundAhead()
    {
        var scene = new KeeperScene { Floors = [new Floor(0, 0, 8, 8)] }.Start();
        // The rock fills z 4 to 8, right behind the floor's far edge, so there is something solid
        // ahead that is not on the walkable layer.
        var rock = new GameObject("Rock");
        rock.Transform.Position = new Vector3(0, 0.5f, 6);
        rock.AddComponent<BoxCollider>().Size = new Vector3(8, 1, 4);

        Assert.True(scene.Mover.CanWalk(Vector3.UnitX));
        // With no direction there is nothing ahead to refuse, so the answer is yes.
        Assert.True(scene.Mover.CanWalk(Vector3.Zero));

        // The edges at 4 are now 1.5 units away in +X and +Z and already refuse the step, while
        // from the centre, 4 units away, +X was allowed. Toward +Z the rock lies beyond the edge
        // and must not count as ground. Back toward -X there is floor, so a keeper at an edge can
        // always turn round.
        scene.Keeper.Root.Transform.Position = new Vector3(2.5f, 1, 2.5f);
        Assert.False(scene.Mover.CanWalk(Vector3.UnitX));
        Assert.False(scene.Mover.CanWalk(Vector3.UnitZ));
        Assert.True(scene.Mover.CanWalk(-Vector3.UnitX));
    }

    [Fact]
    public void AKeeperOffTheGroundWithNoInputDriftsBackOntoIt()
    {
        // The keeper starts 2 units beyond the edge at x = 4 but at normal height, so this is the
        // drift back and not the rescue of a fallen keeper.
        var scene = new KeeperScene { Floors = [new Floor(0, 0, 8, 8)], KeeperStart = new Vector3(6, 1, 0) }.Start();
        scene.Host.Step(40);
        Assert.Equal(4f, scene.Position.X, 0);
        Assert.Equal(1f, scene.Position.Y, 1);
    }

    [Fact]
    public void AKeeperThatFellBelow075IsPutBackOnTheNearestWalkablePointInTheSameFrame()
    {
        var scene = new KeeperScene { Floors = [new Floor(0, 0, 8, 8), new Floor(40, 0, 8, 8, "Path")] }.Start();
        var phases = new List<GamePhase>();
        scene.Host.OnDraw = () => phases.Add(scene.Manager.gamePhase);
        // A height of 0.6 is under the limit of 0.75. From x = 30 the first floor's edge is 26
        // units away and the path's edge 6, so the expected point is (36, 1, 2), with Z kept.
        scene.Keeper.Root.Transform.Position = new Vector3(30, 0.6f, 2);
        scene.Host.Step();
        // The path plot at x 36..44 is the nearest ground: the keeper walks paths as well as grass.
        Assert.Equal(36f, scene.Position.X, 2);
        Assert.Equal(2f, scene.Position.Z, 1);
        Assert.Equal(1f, scene.Position.Y, 2);
        scene.Host.Step();
        // The rescue locks the keeper for the frame it happens in, and the next one releases it.
        Assert.Equal([GamePhase.LOCKED, GamePhase.NORMAL], phases);
        Assert.True(scene.Position.Y > 0.75f);
    }

    /// <summary>
    /// The bonus multiplies whichever speed applies: 4.6 * 1.35 = 6.21 on foot and 7.5 * 1.35 =
    /// 10.125 in the cart. The cheer's playback has its own factor of 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4.6f)]
    [InlineData(true, false, 6.21f)]
    [InlineData(false, true, 7.5f)]
    [InlineData(true, true, 10.125f)]
    public void SpeedIsTheBaseOrTheCartSpeedTimes135WithTheBonus(bool bonus, bool cart, float expected)
    {
        var scene = new KeeperScene().Start();
        if (bonus) scene.Manager.ActivateSpeedBonus();
        if (cart) scene.Mover.ToggleCartMode();
        scene.Host.HoldKey(Key.D);
        scene.Host.Step();
        Assert.Equal(expected, scene.Mover.speed, 3);
        Assert.Equal(expected, scene.MeasureVelocity().X, 1);
        Assert.Equal(bonus, scene.Keeper.SpeedTrail.ActiveSelf);
        Assert.Equal(bonus ? 1.5f : 1f, scene.Keeper.BodyAnimator.GetFloat("VictorySpeed"));
        Assert.Equal(cart, scene.Keeper.Cart.ActiveSelf);
        Assert.Equal(cart, scene.Keeper.BodyAnimator.GetBool("Cart"));
    }

    [Fact]
    public void LeavingTheCartRestoresTheBodyAndTheWalkingSpeed()
    {
        var scene = new KeeperScene().Start();
        var body = scene.Keeper.Body;
        // Taken before the cart changes them, because leaving must bring back these very values
        // and not some default pose.
        var (position, scale) = (body.LocalPosition, body.LocalScale);
        scene.Mover.ToggleCartMode();
        // Entering poses the body at once, without a frame.
        Assert.Equal(PlayerMover.BUGGY_PLAYER_SCALE, body.LocalScale);
        Assert.Equal(PlayerMover.BUGGY_BODY_POSITION, body.LocalPosition);
        scene.Mover.ToggleCartMode();
        scene.Host.Step();
        Assert.Equal(position, body.LocalPosition);
        Assert.Equal(scale, body.LocalScale);
        Assert.False(scene.Keeper.Cart.ActiveSelf);
        Assert.Equal(PlayerMover.BASE_SPEED, scene.Mover.speed);
    }

    /// <summary>
    /// At 499.9 seconds after the first activation the bonus still runs, so the second one
    /// restarted it. It ends 0.2 later, so the times do not add up either: two full terms would
    /// last until 600.
    /// </summary>
    [Fact]
    public void TheBonusLasts300SecondsFromItsLastActivation()
    {
        var scene = new KeeperScene().Start();
        scene.Manager.ActivateSpeedBonus();
        scene.Host.AdvanceSeconds(200);
        scene.Manager.ActivateSpeedBonus();
        scene.Host.AdvanceSeconds(299.9);
        Assert.True(PlayerMover.speedBonus);
        Assert.True(scene.Keeper.SpeedTrail.ActiveSelf);

        scene.Host.AdvanceSeconds(0.2);
        Assert.False(PlayerMover.speedBonus);
        Assert.False(scene.Keeper.SpeedTrail.ActiveSelf);
        Assert.Equal(1f, scene.Keeper.BodyAnimator.GetFloat("VictorySpeed"));
        Assert.Equal(PlayerMover.BASE_SPEED, scene.Mover.speed);
    }

    [Fact]
    public void WithControlsDisabledTheKeeperNeitherWalksNorTouchesItsAnimationOrTheJoystick()
    {
        // The joystick is switched on in the preferences, so its absence below is due to the
        // disabled controls and not to the setting.
        var scene = new KeeperScene().Start(KeeperScene.Preferences(("JOYSTICK_VISIBLE", 1)));
        scene.Host.HoldKey(Key.D);
        scene.Host.Step(5);
        scene.Host.ReleaseKey(Key.D);
        // No frame runs between releasing D and the lock, so the animation keeps the walking value
        // it last had. This differs from LockMovement, which sets it to zero.
        scene.Mover.LockControls();
        scene.Drag(new Vector2(100, 0));
        Assert.Equal(Vector3.Zero, scene.MeasureVelocity(10));
        Assert.Equal(PlayerMover.BASE_SPEED, scene.Velocity);
        Assert.False(scene.Joystick.IsShown);
        // Disabled controls leave the phase alone, so the time still counts as standing still.
        Assert.True(scene.Manager.InactivityTime > 0f);
        Assert.False(scene.Mover.AreControlsEnabled());
    }

    [Fact]
    public void LookingAtAnAnimalTurnsTheKeeperOnlyAboutTheVertical()
    {
        var scene = new KeeperScene().Start();
        var animal = new GameObject("Animal").Transform;
        // The animal is placed well above the keeper. A turn that included the height would tilt
        // Forward upward and leave X far from -1.
        animal.Position = new Vector3(-5, 8, 0);
        scene.Mover.LookAtAnimal(animal);
        var f = scene.Keeper.Holder.Forward;
        Assert.Equal(-1f, f.X, 3);
        Assert.Equal(0f, f.Y, 3);
    }

    [Fact]
    public void EveryNewPressTellsTheTutorialAndTheCrossPromotion()
    {
        var scene = new KeeperScene().Start();
        int raised = 0;
        PlayerMover.onDisableCrossPromoWhenMoving += () => raised++;
        scene.Host.Click(KeeperScene.ScreenCentre);
        scene.Host.Click(KeeperScene.ScreenCentre);
        scene.Host.TapKey(Key.W);
        // The two clicks raise the cross-promotion event; the key press does not, but it does
        // count for the tutorial, which makes three calls there.
        Assert.Equal(2, raised);
        Assert.Equal(3, scene.Onboarding.Calls.Count(c => c == "CompleteJoystickOnboarding"));
    }
}
