/*
 * Checks that a keeper can catch a darted animal by walking into its lying body from four sides,
 * even when the walk is interrupted. For each side the test builds a new field, has
 * DartItWhileItRuns put the animal to sleep, and places the keeper relative to the body's
 * collider. It then holds a walking key, lets Interrupt act partway, and steps until the catch or
 * a frame limit.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Tests.Animals;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hunting;

public class SleepingAnimalCatchTests : GameTest
{
    public enum Interruption { None, Interstitial, Popup, FocusLoss, Resize }

    /// <summary>
    /// Each offset is paired with the key that walks back towards the body: a start at z -7 needs
    /// Up, which moves the keeper towards +z.
    /// </summary>
    private static readonly (Vector3 From, Key Walk)[] Sides =
    [
        (new Vector3(0f, 0f, -7f), Key.Up),
        (new Vector3(0f, 0f, 7f), Key.Down),
        (new Vector3(-7f, 0f, 0f), Key.Right),
        (new Vector3(7f, 0f, 0f), Key.Left),
    ];

    /// <summary>
    /// An animal darted as it runs lies on its side where it fell; the keeper walks at the body the player sees,
    /// from each side in turn, and something interrupts him on the way. Tall kinds lie wider than they stand.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.CAMEL, Interruption.None)]
    [InlineData(ResourceType.CAMEL, Interruption.Interstitial)]
    [InlineData(ResourceType.CAMEL, Interruption.Popup)]
    [InlineData(ResourceType.CAMEL, Interruption.FocusLoss)]
    [InlineData(ResourceType.CAMEL, Interruption.Resize)]
    [InlineData(ResourceType.GIRAFE, Interruption.Interstitial)]
    [InlineData(ResourceType.ELEPHANT, Interruption.None)]
    public void ASleepingAnimalIsCaughtByWalkingIntoItFromAnySideWhateverInterruptsTheWalk(ResourceType kind, Interruption interruption)
    {
        foreach (var (from, walk) in Sides)
        {
            // A new place per side keeps the inventory count at exactly one per catch.
            var place = WildPlace.Field(kind);
            var animal = place.FieldAnimal!;
            DartItWhileItRuns(place, animal);
            var body = animal.skinnedMeshRenderer!.Transform;
            // The collider's bounds give the place where the body lies, which can differ from the
            // model's position. Only x and z are taken from it; the keeper keeps his own height.
            var lying = animal.meshCollider!.Bounds.Center;
            place.KeeperTo(new Vector3(lying.X, place.Keeper.Root.Transform.Position.Y, lying.Z) + from);

            place.Host.HoldKey(walk);
            place.Host.AdvanceSeconds(0.4);
            Interrupt(place, interruption);
            // The key stays held through the interruption and is not pressed again, so the walk
            // must carry on by itself. The limit of 360 frames lets a failed catch reach the
            // assertion and its message.
            for (int frame = 0; frame < 360 && !animal.isCaught; frame++) place.Host.Step();
            place.Host.ReleaseKey(walk);

            Assert.True(animal.isCaught, $"{kind} lying at {lying} (fell from {body.Position}) not caught walking {walk}; the keeper stopped at {place.Keeper.Root.Transform.Position}");
            Assert.Equal(1, place.Inventory.GetResourceAmmount(kind));
        }
    }

    /// <summary>As a hunt does: the animal flees the keeper, freezes as the shot leaves, sleeps as the dart lands, and the hunt ends after the sleep.</summary>
    private static void DartItWhileItRuns(WildPlace place, Scripts.Animals.AIAnimal animal)
    {
        place.KeeperBeside(animal);
        place.Host.AdvanceSeconds(0.6);
        Assert.Equal(Scripts.Animals.AnimalState.FLEEING, animal.GetAnimalState());
        place.Keeper.Mover.controlsEnabled = false;
        animal.LockAnimal();
        place.Host.AdvanceSeconds(0.5);
        animal.Stun();
        // Waiting out the death animation of this kind lets the caller measure the body in its
        // final pose.
        place.Host.AdvanceSeconds(animal.animalAnimator!.GetDeathAnimationDuration(animal.animalType));
        place.Keeper.Mover.controlsEnabled = true;
        place.KeeperTo(WildPlace.FarAway);
    }

    private static void Interrupt(WildPlace place, Interruption interruption)
    {
        switch (interruption)
        {
            case Interruption.Interstitial:
                {
                    var ad = new GameObject("Interstitial").AddComponent<InterstitialVideo>();
                    ad.OnInterstitialShown();
                    place.Host.AdvanceSeconds(3);
                    ad.OnInterstitialClosed();
                    break;
                }
            case Interruption.Popup:
                place.Keeper.Mover.LockControls();
                place.Host.AdvanceSeconds(1);
                place.Keeper.Mover.UnlockControls();
                break;
            case Interruption.FocusLoss:
                place.Host.GoToBackground(TimeSpan.FromSeconds(30));
                break;
            case Interruption.Resize:
                Screen.Width = 800;
                Screen.Height = 1000;
                // One frame has to run at 800 by 1000, or the game would never see the changed
                // size before it is put back.
                place.Host.Step();
                Screen.Width = 1280;
                Screen.Height = 720;
                break;
        }
    }
}
