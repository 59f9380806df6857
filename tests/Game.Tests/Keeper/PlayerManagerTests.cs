/*
 * Checks the keeper's manager in a running KeeperScene: its phases, catching an animal, the
 * inactivity count, respawn, hiding and lookup by role. Each test starts its own scene, acts
 * through input or a direct manager call, lets Host advance frames or seconds, then reads the
 * phase, the position or what the scene's fakes recorded. The phase is the shared state behind
 * these cases, since it decides whether a frame walks, hunts or stands. An assertion made with no
 * step after a call demands that the call itself did the work. The two fakes at the end serve the
 * icon flight test.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Keeper;

namespace Rerodazuvev.Game.Tests.Keeper;

public class PlayerManagerTests : KeeperTest
{
    [Fact]
    public void KeeperStandsUntilTheSceneIsReadyThenWalks()
    {
        // The zoo's game manager waits for a world manager this scene does not have.
        var scene = new KeeperScene { SceneIndex = 0 }.Start(waitForKeeper: false);
        scene.Host.HoldKey(Key.D);
        scene.Host.Step(60);
        Assert.False(scene.Manager.initialized);
        Assert.Equal(0f, scene.Position.X, 3);

        // D is still held from the first half, so readiness is the one thing that changes between
        // standing and walking.
        scene.Game.isReady = true;
        scene.Host.Step(30);
        Assert.True(scene.Manager.initialized);
        Assert.True(scene.Position.X > 1f);
        Assert.Equal(1, scene.Skins.Wearing);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name the manager's calls by enum value
    /// and the test's switch turns them into calls.
    /// </summary>
    public enum Writer { Lock, Reset, Hunt, EndHunt }

    /// <summary>
    /// The rows show that the phase is a plain overwrite, not a count or a priority: Lock, Lock,
    /// Reset ends NORMAL after a single reset, and Hunt and Lock each replace the other, whichever
    /// comes later.
    /// </summary>
    [Theory]
    [InlineData(new[] { Writer.Lock }, GamePhase.LOCKED)]
    [InlineData(new[] { Writer.Lock, Writer.Reset }, GamePhase.NORMAL)]
    [InlineData(new[] { Writer.Lock, Writer.Lock, Writer.Reset }, GamePhase.NORMAL)]
    [InlineData(new[] { Writer.Hunt, Writer.Lock }, GamePhase.LOCKED)]
    [InlineData(new[] { Writer.Lock, Writer.Hunt }, GamePhase.HUNTING)]
    [InlineData(new[] { Writer.Hunt, Writer.Reset }, GamePhase.NORMAL)]
    [InlineData(new[] { Writer.Lock, Writer.EndHunt }, GamePhase.END_HUNTING)]
    public void TheLastWriterSetsThePhase(Writer[] writes, GamePhase expected)
    {
        var scene = new KeeperScene().Start();
        var target = new GameObject("Animal").Transform;
        // No frame runs between the writes or before the assertion. That matters for END_HUNTING,
        // which the next frame would already have turned into NORMAL.
        foreach (var w in writes)
        {
            switch (w)
            {
                case Writer.Lock: scene.Manager.LockMovement(); break;
                case Writer.Reset: scene.Manager.ResetGamePhase(); break;
                case Writer.Hunt: scene.Manager.StartHuntingPhase(target); break;
                case Writer.EndHunt: scene.Manager.EndHuntingPhase(); break;
            }
        }
        Assert.Equal(expected, scene.Manager.GetGamePhase());
    }

    [Fact]
    public void LockingStopsTheWalkAndItsAnimationUntilReleased()
    {
        var scene = new KeeperScene().Start();
        scene.Host.HoldKey(Key.D);
        scene.Host.Step(10);
        Assert.Equal(PlayerMover.BASE_SPEED, scene.Velocity, 3);

        // D stays held throughout. The walk animation's value must drop to zero inside
        // LockMovement itself, before a frame runs; the measurement after it then covers frames in
        // which the held key is ignored. After the reset the same key moves the keeper again
        // without a new press.
        scene.Manager.LockMovement();
        Assert.Equal(0f, scene.Velocity);
        Assert.Equal(Vector3.Zero, scene.MeasureVelocity());

        scene.Manager.ResetGamePhase();
        Assert.Equal(PlayerMover.BASE_SPEED, scene.MeasureVelocity().X, 1);
    }

    [Fact]
    public void HuntRunsTheHuntingViewAndItsEndClosesItTwiceBeforeTheKeeperWalksAgain()
    {
        var scene = new KeeperScene().Start();
        var animal = new GameObject("Animal").Transform;
        scene.Host.HoldKey(Key.D);
        scene.Manager.StartHuntingPhase(animal);
        Assert.Same(animal, scene.Hunting.Target);
        // Measuring over 5 frames also runs the hunt for 5 frames, hence exactly 5 ManageHunting
        // calls, while the held D moves nothing.
        Assert.Equal(Vector3.Zero, scene.MeasureVelocity(5));
        Assert.Equal(5, scene.Hunting.Calls.Count(c => c == "ManageHunting"));

        // Dropping the calls made so far leaves just those of the ending to compare.
        scene.Hunting.Calls.Clear();
        scene.Manager.EndHuntingPhase();
        Assert.Equal(["EndHunting"], scene.Hunting.Calls);
        Assert.Equal(GamePhase.END_HUNTING, scene.Manager.gamePhase);

        float x = scene.Position.X;
        // The first EndHunting came from the call, the second comes from this frame, which finds
        // END_HUNTING and sets NORMAL. It does not walk yet, so X is unchanged although D is held;
        // the frame after it does.
        scene.Host.Step();
        Assert.Equal(["EndHunting", "EndHunting"], scene.Hunting.Calls);
        Assert.Equal(GamePhase.NORMAL, scene.Manager.gamePhase);
        Assert.Equal(x, scene.Position.X);
        scene.Host.Step();
        Assert.True(scene.Position.X > x);
    }

    /// <summary>
    /// The hold follows the length of the cheer, which the bonus plays 1.5 times as fast: 1.7 / 1.5
    /// is about 1.13 seconds.
    /// </summary>
    [Theory]
    [InlineData(false, 1.7)]
    [InlineData(true, 1.7 / 1.5)]
    public void VictoryHoldsTheKeeperForTheCheerAndThenReleasesItEvenFromAPanel(bool bonus, double seconds)
    {
        var scene = new KeeperScene().Start();
        if (bonus)
        {
            scene.Manager.ActivateSpeedBonus();
            scene.Host.Step();
        }
        // The kind is left at the fake's default, which the inventory check at the end shows to be
        // LION.
        var animal = new GameObject("Lion").AddComponent<FakeAnimal>();
        scene.Manager.CatchAnimal(animal);
        Assert.Equal(GamePhase.LOCKED, scene.Manager.gamePhase);
        scene.Host.Step(3);
        Assert.Equal("Victory", scene.Keeper.BodyAnimator.CurrentStateName);

        // A panel that opens during the cheer is overruled when the cheer ends: the last writer wins.
        scene.Manager.LockMovement();
        // Together with the three frames above, these two advances bracket the release: without
        // the bonus the keeper is still held 1.6 seconds later and free after another 0.15.
        scene.Host.AdvanceSeconds(seconds - 0.1);
        Assert.Equal(GamePhase.LOCKED, scene.Manager.gamePhase);
        scene.Host.AdvanceSeconds(0.15);
        Assert.Equal(GamePhase.NORMAL, scene.Manager.gamePhase);
        Assert.Equal(1, scene.Inventory.GetResourceAmmount(ResourceType.LION));
    }

    /// <summary>
    /// Both kinds reach the inventory once. The elephant also makes two tutorial calls, compared in
    /// order: the take is completed before the way to the helicopter is activated.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.ELEPHANT, new[] { "CompleteTakeElephant", "ActivateReachHelicopterSavana" })]
    [InlineData(ResourceType.LION, new string[0])]
    public void OnlyACaughtElephantMovesTheTutorialOn(ResourceType kind, string[] calls)
    {
        var scene = new KeeperScene().Start();
        var animal = new GameObject("Animal").AddComponent<FakeAnimal>();
        animal.kind = kind;
        scene.Manager.CatchAnimal(animal);
        Assert.Equal(calls, scene.Onboarding.Calls);
        Assert.Equal(1, scene.Inventory.GetResourceAmmount(kind));
    }

    [Fact]
    public void ACaughtAnimalsIconFliesFromAboveWhereItStoodToItsCounter()
    {
        var scene = new KeeperScene().Start();
        var hud = new GameObject("HUD icons");
        var flight = hud.AddComponent<FakeCollectFlight>();
        var icons = hud.AddComponent<FakeInventoryIcons>();
        scene.Manager.uIAnimalCollect = flight;
        scene.Manager.uiManager = icons;
        // A simple projection, ten times X and Y with a fixed depth of 5, lets the expected screen
        // point be worked out by hand.
        UISystem.For(scene.Host.World).WorldToScreen = p => new Vector3(p.X * 10, p.Y * 10, 5);

        var animal = new GameObject("Bear").AddComponent<FakeAnimal>();
        animal.kind = ResourceType.BEAR;
        animal.Transform.Position = new Vector3(3, 1, 4);
        scene.Manager.CatchAnimal(animal);
        // The animal is gone before the next frame, so the flight may not depend on it still being
        // there.
        EngineObject.Destroy(animal.GameObject);
        scene.Host.Step();

        // The animal stood at (3, 1, 4). A screen Y of 20 means a world Y of 2, so the icon starts
        // one unit above it.
        Assert.Equal([new Vector3(30, 20, 5)], flight.From);
        Assert.Equal(new Vector3((int)ResourceType.BEAR, 0, 0), flight.targetPosition);
    }

    /// <summary>
    /// The count runs to 39.9 without a request and asks at 40.1. It then starts over instead of
    /// asking on each frame: 79.8 seconds in all still means one request, 80.1 means two.
    /// </summary>
    [Fact]
    public void StandingStillForJustOver40SecondsAsksForOneInterstitialAndCountsAgain()
    {
        var scene = new KeeperScene().Start();
        scene.Host.AdvanceSeconds(39.9);
        Assert.Equal(0, scene.Ads.Requests);
        scene.Host.AdvanceSeconds(0.2);
        Assert.Equal(1, scene.Ads.Requests);
        Assert.InRange(scene.Manager.InactivityTime, 0f, 0.2f);
        scene.Host.AdvanceSeconds(39.7);
        Assert.Equal(1, scene.Ads.Requests);
        scene.Host.AdvanceSeconds(0.3);
        Assert.Equal(2, scene.Ads.Requests);
    }

    /// <summary>
    /// 25 and 14.8 seconds of free standing make 39.8, and 0.4 more passes 40. Had the locked
    /// minute counted, the request would have come during it; had it reset the count, 15.2 seconds
    /// would not be enough.
    /// </summary>
    [Fact]
    public void LockedTimeNeitherCountsNorResetsTheInactivity()
    {
        var scene = new KeeperScene().Start();
        scene.Host.AdvanceSeconds(25);
        scene.Manager.LockMovement();
        scene.Host.AdvanceSeconds(60);
        Assert.Equal(0, scene.Ads.Requests);
        scene.Manager.ResetGamePhase();
        scene.Host.AdvanceSeconds(14.8);
        Assert.Equal(0, scene.Ads.Requests);
        scene.Host.AdvanceSeconds(0.4);
        Assert.Equal(1, scene.Ads.Requests);
    }

    [Fact]
    public void AnyFrameOfMovementRestartsTheInactivity()
    {
        var scene = new KeeperScene().Start();
        scene.Host.AdvanceSeconds(30);
        // One tap between two waits of 30 seconds is enough to keep the 60 from adding up to a
        // request.
        scene.Host.TapKey(Key.A);
        scene.Host.AdvanceSeconds(30);
        Assert.Equal(0, scene.Ads.Requests);

        // A finger held exactly on its press point gives no direction: that is standing still.
        scene.Host.PressPointer(KeeperScene.ScreenCentre);
        // 30 seconds since the tap plus 10.2 under the still finger pass 40, so the press itself
        // did not restart the count.
        scene.Host.AdvanceSeconds(10.2);
        Assert.Equal(1, scene.Ads.Requests);
    }

    [Fact]
    public void RespawnReleasesTheKeeperAtTheEndOfTheFrameEvenWhenAPanelHeldIt()
    {
        var scene = new KeeperScene().Start();
        var phases = new List<GamePhase>();
        scene.Manager.LockMovement();
        scene.Manager.Respawn(new Vector3(5, 1, 5));
        Assert.Equal(new Vector3(5, 1, 5), scene.Position);
        // The phase is sampled as each frame is drawn, after its updates, so the list holds what a
        // player would see in the two frames. The move to the new place was already checked before
        // either of them.
        scene.Host.OnDraw = () => phases.Add(scene.Manager.gamePhase);
        scene.Host.Step(2);
        // Begun between frames, it holds through the next frame and ends with it, although a panel had locked the keeper.
        Assert.Equal([GamePhase.LOCKED, GamePhase.NORMAL], phases);
    }

    /// <summary>
    /// Body and rifle are checked by their own active flags, the accessories by the number of hide
    /// calls the skins received. That number stays at one after ShowPlayer, so showing does not
    /// hide them a second time.
    /// </summary>
    [Fact]
    public void HidingTheKeeperForTheFlightHidesBodyRifleAndAccessoriesAndShowingBringsBackOnlyBodyAndRifle()
    {
        var scene = new KeeperScene().Start();
        var rifle = new GameObject("Rifle", scene.Keeper.Holder);
        scene.Manager.sniperRifle = rifle;

        scene.Manager.HidePlayer();
        Assert.False(scene.Keeper.Mesh.ActiveSelf);
        Assert.False(rifle.ActiveSelf);
        Assert.Equal(1, scene.Skins.Hides);

        scene.Manager.ShowPlayer();
        Assert.True(scene.Keeper.Mesh.ActiveSelf);
        Assert.True(rifle.ActiveSelf);
        Assert.Equal(1, scene.Skins.Hides);
    }

    /// <summary>
    /// Other code looks the keeper up by interface, not by class, and physics tells it by the layer
    /// of the object that carries its controller; changing either breaks those lookups.
    /// </summary>
    [Fact]
    public void EnclosuresAndPurchasesFindTheKeeperByItsRoles()
    {
        var scene = new KeeperScene().Start();
        Assert.Same(scene.Manager, SceneServices.Find<IKeeper>());
        Assert.Same(scene.Mover, SceneServices.Find<ICartRider>());
        Assert.Equal("Player", Engine.Physics.LayerMask.LayerToName(scene.Keeper.Controller.GameObject.Layer));
        // Forward has length 1, so with Y below -0.7 and Z above 0.7 almost nothing is left for X:
        // the camera looks down at about 45 degrees toward +Z, which is why up on the screen is +Z
        // on the ground.
        Assert.True(scene.Keeper.Camera.Transform.Forward.Y < -0.7f && scene.Keeper.Camera.Transform.Forward.Z > 0.7f);
    }
}

/// <summary>
/// Keeps each start point in order, so a test sees both where a flight began and how many there
/// were.
/// </summary>
public sealed class FakeCollectFlight : Component, IAnimalCollectFlight
{
    public List<Vector3> From = new();
    public object? sprite { get; set; }
    public Vector3 targetPosition { get; set; }
    public void Animate(Vector3 screenPoint) => From.Add(screenPoint);
}

/// <summary>
/// Puts the kind's number into X, so the target position tells which animal's counter was asked
/// for.
/// </summary>
public sealed class FakeInventoryIcons : Component, IAnimalInventoryIcons
{
    public Vector3 GetAnimalPositionInInventory(ResourceType animalType) => new((int)animalType, 0, 0);
}
