/*
 * Covers how animals become targetable and how a tap turns one into a hunt. An awake animal inside
 * the keeper's zone shows its circle and can be tapped; starting the hunt hides the circles,
 * empties `targetableAnimals` and hands over to the aiming view. `EndHuntingPhase` leads back to
 * normal play, but the zone is armed again only when the camera is home. The remaining tests cover
 * taps that must not start a hunt, among them one on a HUD button in front of an animal.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hunting;

public class CaptureTests : GameTest
{
    [Fact]
    public void AnimalsInsideTheZoneShowTheirCircleAndATapStartsAHuntThatHidesEveryCircle()
    {
        var scene = new HuntScene();
        var hunted = scene.AddAnimal(new Vector3(0, 1, 6));
        var other = scene.AddAnimal(new Vector3(-4, 1, 5), name: "Other");
        var far = scene.AddAnimal(new Vector3(14, 1, 10), name: "Far");
        scene.Host.Step(3);
        // Checked before the hunt starts, so that the missing circles afterwards are known to have
        // been hidden by it.
        Assert.True(HuntScene.Shows(hunted));
        Assert.True(HuntScene.Shows(other));
        Assert.True(HuntScene.ShowsNothing(far));

        scene.StartHuntOn(hunted);

        Assert.True(HuntScene.ShowsNothing(hunted));
        Assert.True(HuntScene.ShowsNothing(other));
        // The hunted animal leaves the list as well; from here on the hunt does not depend on the
        // zone.
        Assert.Empty(scene.Rig.Hunting.targetableAnimals);
        Assert.True(scene.Rig.SniperCanvas.ActiveSelf);
        Assert.True(scene.Rig.Aiming.Enabled);
        Assert.Equal(80f, scene.Camera.FieldOfView);
        Assert.False(scene.Keeper.Mover.controlsEnabled);
        Assert.Equal(["TriggerElephantCatchHunting"], scene.Onboarding.Calls);

        // The catch view settles 1.5 units ahead of its point along the keeper's facing, then stays.
        scene.SettleCatchView();
        var goal = scene.Rig.CatchView.Transform.Position + scene.Keeper.Body.Forward * 1.5f;
        var settled = scene.Keeper.Camera.Transform.Position;
        Assert.InRange(Vector3.Distance(settled, goal), 0f, 0.2f);
        // Ten more frames must leave the position exactly equal, which shows that the view has
        // come to rest and is not still creeping towards its goal.
        scene.Host.Step(10);
        Assert.Equal(settled, scene.Keeper.Camera.Transform.Position);
    }

    public enum Tap { Nothing, SleepingAnimal, AnimalOutsideTheZone }

    [Theory]
    [InlineData(Tap.Nothing)]
    [InlineData(Tap.SleepingAnimal)]
    [InlineData(Tap.AnimalOutsideTheZone)]
    public void ATapOnNothingASleepingAnimalOrOneOutsideTheZoneDoesNothing(Tap tap)
    {
        var scene = new HuntScene();
        // `Nothing` adds no animal, so the tap below falls back to a fixed pixel; the other two
        // tap the animal itself, which shows no circle.
        var animal = tap switch
        {
            Tap.SleepingAnimal => scene.AddAnimal(new Vector3(2, 1, 5), stunned: true),
            Tap.AnimalOutsideTheZone => scene.AddAnimal(new Vector3(9, 1, 8)),
            _ => null,
        };
        scene.Host.Step(3);
        if (animal is not null) Assert.True(HuntScene.ShowsNothing(animal));

        scene.Host.Tap(animal is null ? new Vector2(640, 200) : scene.ScreenPointOf(animal));

        Assert.Equal(GamePhase.NORMAL, scene.Phase);
        Assert.Null(scene.Rig.Hunting.animalToTarget);
        // The list must be empty too: an animal that is merely ignored by the tap but still listed
        // would fail here.
        Assert.Empty(scene.Rig.Hunting.targetableAnimals);
        Assert.False(scene.Rig.SniperCanvas.ActiveSelf);
    }

    [Fact]
    public void AnAnimalThatFallsAsleepInsideTheZoneIsNotTargetableWhenTheZoneIsReArmed()
    {
        var scene = new HuntScene();
        var animal = scene.AddAnimal(new Vector3(0, 1, 6));
        scene.Host.Step(3);
        scene.StartHuntOn(animal);
        // Set by hand in place of a dart hit, so the animal is asleep inside the zone when the
        // hunt ends.
        animal.isStunned = true;
        scene.Manager.EndHuntingPhase();
        // Five seconds give the camera time to get home and the zone time to arm again; checked
        // sooner, the list would be empty for that reason alone.
        scene.Host.AdvanceSeconds(5);

        Assert.Empty(scene.Rig.Hunting.targetableAnimals);
        Assert.True(HuntScene.ShowsNothing(animal));
    }

    [Fact]
    public void AfterAHuntTheAnimalsStillInsideAreTargetableAgainOnlyOnceTheCameraIsHome()
    {
        var scene = new HuntScene();
        var hunted = scene.AddAnimal(new Vector3(0, 1, 6));
        var other = scene.AddAnimal(new Vector3(-4, 1, 5), name: "Other");
        scene.Host.Step(3);
        // Taken before the hunt moves the camera, and in local space, so it stays comparable
        // wherever the keeper stands.
        var home = scene.Keeper.Camera.Transform.LocalPosition;
        scene.StartHuntOn(hunted);
        scene.SettleCatchView();

        scene.Manager.EndHuntingPhase();
        // END_HUNTING lasts until the next frame, which restores the controls and switches aiming
        // off; the camera is still on its way back then.
        Assert.Equal(GamePhase.END_HUNTING, scene.Phase);
        scene.Host.Step();
        Assert.Equal(GamePhase.NORMAL, scene.Phase);
        Assert.True(scene.Keeper.Mover.controlsEnabled);
        Assert.False(scene.Rig.Aiming.Enabled);
        Assert.False(scene.Rig.SniperCanvas.ActiveSelf);

        bool CameraHome() => Vector3.Distance(scene.Keeper.Camera.Transform.LocalPosition, home) <= 0.2f;
        // Checks every frame of the way back, so a circle that appears even one frame before the
        // camera is within 0.2 units of home fails the test.
        while (!CameraHome())
        {
            Assert.True(HuntScene.ShowsNothing(other));
            Assert.Empty(scene.Rig.Hunting.targetableAnimals);
            scene.Host.Step();
        }
        // The zone needs a few frames after the camera's return to pick up the animals that never
        // left it.
        scene.Host.Step(3);
        Assert.True(HuntScene.Shows(other));
        Assert.True(HuntScene.Shows(hunted));
        Assert.Equal(2, scene.Rig.Hunting.targetableAnimals.Count);
    }

    [Fact]
    public void ATapOnAHudButtonIsTheButtonsEvenWithATargetableAnimalBehindIt()
    {
        var scene = new HuntScene();
        var button = scene.Hud.SettingsButton.RectTransform.GetWorldRect().Center;
        // The animal stands where the ray through the button meets its body; the zone reaches it.
        scene.Rig.ZoneTrigger.Radius = 40f;
        var ray = scene.Camera.ScreenPointToRay(button);
        // Solves the ray for height 1.8, the level at which it should meet the body. From a height
        // of 10 with a downward slope of -0.5, that is (1.8 - 10) / -0.5 = 16.4 units along the
        // ray.
        float along = (1.8f - ray.Origin.Y) / ray.Direction.Y;
        var at = ray.Origin + ray.Direction * along;
        var animal = scene.AddAnimal(new Vector3(at.X, 1, at.Z));
        scene.Host.Step(3);
        Assert.True(HuntScene.Shows(animal));
        // Together with the circle above, this proves that the button and a targetable animal
        // really share the pixel; without both, the tap would prove nothing.
        Assert.True(EventSystemAt(scene, button));

        scene.Host.Tap(button);
        Assert.NotEqual(GamePhase.HUNTING, scene.Phase);
        Assert.True(HuntScene.Shows(animal));

        // The same tap with the button out of the way starts the hunt.
        scene.Hud.UIManager.OnButtonCloseSettings();
        // Hides the button so that nothing of it covers the pixel and the second tap can reach the
        // animal.
        scene.Hud.SettingsButton.GameObject.SetActive(false);
        // Puts the phase back to its starting state, since the first tap went to the settings
        // button and the hunt must start from normal play.
        scene.Manager.ResetGamePhase();
        scene.Host.Step();
        scene.Host.Tap(button);
        Assert.Equal(GamePhase.HUNTING, scene.Phase);
    }

    /// <summary>
    /// Moves the pointer and steps one frame before asking, because the answer depends on the
    /// pointer position the last frame processed.
    /// </summary>
    private static bool EventSystemAt(HuntScene scene, Vector2 point)
    {
        scene.Host.PointerTo(point);
        scene.Host.Step();
        return EventSystem.IsPointerOverUI();
    }
}
