/*
 * Tests feeding by hand in the real zoo, from the tap on the panel's button to the camera's
 * return. Start brings up the zoo, puts an animal in the elephant enclosure and waits until the
 * button can be tapped; the tests then drive the pointer and step frames. Feeding moves through
 * the phases INIT_CAMERA, FEEDING and ENDING to DISABLED, and each test checks what presses do in
 * some of them. Pointer positions are worked out from the current layout or camera, so they must
 * be computed again after the camera moves.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Enclosures;

/// <summary>Counts the tutorial's calls that the feeder makes.</summary>
public sealed class FillTutorial : Component, IOnboarding
{
    /// <summary>
    /// The single call that is counted; the other methods are empty because the interface requires
    /// them.
    /// </summary>
    public int FillFoodActivations;
    public void NextStep() { }
    public void CompleteReachEnclosure() { }
    public void ActivateAddElephant() { }
    public void CompleteAddElephant() { }
    public void ActivateClickFillFood() { }
    public void CompleteClickFillFood() { }
    public void ActivateFillFood() => FillFoodActivations++;
    public void CompleteFillFood() { }
    public void ActivateClosePanelEnclosure() { }
    public void ActivateReachEnclosureMoneyTable() { }
    public void CompleteReachEnclosureMoneyTable() { }
    public void CompleteClaimGold() { }
    public void ActivateReachPlatformToBuy() { }
    public void CompleteReachPlatformToBuy() { }
}

public class FoodFillerTests : GameTest
{
    private sealed class Fixture
    {
        public required HeadlessHost Host;
        public required FakeServiceSet Services;
        public required Enclos Enclos;
        public required FoodFiller Filler;
        public required UIEnclosManager Panel;
        public required FillTutorial Tutorial;
        public Camera Camera => Filler._camera!;

        /// <summary>
        /// Refreshes the layout before reading the rectangle, as an outdated one would send the
        /// click to the wrong place.
        /// </summary>
        public Vector2 PixelOf(Component element)
        {
            UISystem.For(Host.World).RefreshLayout();
            return element.GameObject.GetComponent<RectTransform>()!.GetWorldRect().Center;
        }

        /// <summary>
        /// Projects a point half a unit above the feeder's origin through the camera as it stands
        /// now, so a pixel taken before the flight does not fit the view after it.
        /// </summary>
        public Vector2 TroughPixel()
        {
            var p = Camera.WorldToScreenPoint(Filler.Transform.Position + new Vector3(0f, 0.5f, 0f));
            return new Vector2(p.X, p.Y);
        }

        /// <summary>
        /// Counts pieces by the component they carry, so a piece drops out of the count once it is
        /// destroyed.
        /// </summary>
        public int PiecesAlive => Host.World.FindObjectsOfType<FoodInstanceDestroyer>().Length;
    }

    /// <summary>The real zoo, its first elephant enclosure with one animal and its panel open.</summary>
    private static Fixture Start()
    {
        var host = new HeadlessHost(new SceneBuildList().Add("Zoo", ZooSceneBuilder.Build), TestPreferences.WithDataConsentAnswered(TestPreferences.WithTutorialDone()));
        var services = FakeServices.RegisterAll(host.Services);
        host.Start(0);
        host.RunUntil(() => Component.FindFirstObjectByType<GameManager>() is { isReady: true }, 15, "the zoo to be ready");
        FirstSkin.ChooseIfAsked(host);
        // Added once the zoo is ready, so FillFoodActivations starts from zero for the test.
        var tutorial = new GameObject("Tutorial").AddComponent<FillTutorial>();
        var enclos = host.World.FindObjectsOfType<Enclos>().First(e => e.animalType == ResourceType.ELEPHANT);
        // The animal is added only after offline earnings are done, so the enclosure's own start
        // is over before its state changes.
        host.RunUntil(() => enclos.offlineEarningsDone, 5, "the enclosure to start");
        enclos.AddAnimal(force: true);
        host.Step();
        var panel = Component.FindFirstObjectByType<UIEnclosManager>(includeInactive: true)!;
        // The loading screen fades out over the HUD first.
        var ui = UISystem.For(host.World);
        // Ready means that the topmost element at the button's centre is the button or one of its
        // children. A click made earlier would land on whatever still covers it.
        host.RunUntil(() =>
        {
            ui.RefreshLayout();
            var hand = panel.feedByHandButton!.GetComponent<RectTransform>()!.GetWorldRect().Center;
            return ui.RaycastTop(hand)?.Transform.IsChildOf(panel.feedByHandButton.Transform) == true;
        }, 10, "the hand button to take taps");
        // As stepping into the enclosure does: the keeper stands while its panel is open.
        Component.FindFirstObjectByType<IKeeper>()!.LockMovement();
        return new Fixture
        {
            Host = host,
            Services = services,
            Enclos = enclos,
            Filler = enclos.GetComponentInChildren<FoodFiller>()!,
            Panel = panel,
            Tutorial = tutorial,
        };
    }

    /// <summary>
    /// Follows one complete feeding, including a second start during it, a press beside the trough
    /// and a start with a full store, none of which may disturb it.
    /// </summary>
    [Fact]
    public void TheHandButtonFliesInHoldingOnTheTroughFillsTheStoreAndTheCameraReturnsExactlyHome()
    {
        var f = Start();
        Assert.True(f.Panel.IsShown);
        Assert.True(f.Panel.feedByHandButton!.Interactable);
        // Remembered before the flight, as the camera must later return to exactly this position.
        var home = f.Camera.Transform.Position;
        var hint = f.Host.World.FindObjectOfType<HudFeedingHint>()!.hint!;
        Assert.False(hint.ActiveInHierarchy);

        f.Host.Click(f.PixelOf(f.Panel.feedByHandButton));
        Assert.Equal(FeedingPhase.INIT_CAMERA, f.Filler.feedingPhase);
        Assert.False(f.Panel.IsShown);
        f.Host.RunUntil(() => f.Filler.feedingPhase == FeedingPhase.FEEDING, 5, "the camera to reach the feeder");
        Assert.True(hint.ActiveInHierarchy, "while the feeder runs a line says to hold on the trough");
        Assert.Equal(FoodFiller.FEEDING_CAMERA_FOV, f.Camera.FieldOfView);
        Assert.Equal(1, f.Tutorial.FillFoodActivations);
        Assert.Equal(f.Filler.feedingCameraWaypoint!.Position, f.Camera.Transform.Position);

        // A second start while filling would take the moved camera for home.
        f.Enclos.StartFillingFood();
        // The remembered home must still be the position from before the flight, or the camera
        // would fly back to the feeder.
        Assert.Equal(home, f.Filler.initialCameraPosition);

        // Holding beside the trough adds nothing.
        f.Host.PressPointer(new Vector2(40f, 40f));
        // Thirty frames of holding would be enough to show food or pieces if the press position
        // were ignored.
        f.Host.Step(30);
        Assert.Equal(0, f.Enclos.GetCurrentFood());
        Assert.Equal(0, f.PiecesAlive);

        f.Host.PressPointer(f.TroughPixel());
        int frames = 0, mostPieces = 0;
        var pulses = new List<double>();
        int pulsesBefore = f.Services.Haptics.Pulses.Count;
        // The limit of 600 frames ends the loop if feeding never finishes; the food check below
        // then fails with the details in its message.
        while (f.Filler.feedingPhase == FeedingPhase.FEEDING && frames < 600)
        {
            f.Host.Step();
            frames++;
            mostPieces = Math.Max(mostPieces, f.PiecesAlive);
            // Compares the service's total with the pulses noted so far and stores the game time
            // of the frame in which a new one appeared.
            if (f.Services.Haptics.Pulses.Count > pulsesBefore + pulses.Count) pulses.Add(f.Host.Time.GameTime);
        }
        f.Host.ReleasePointer();

        Assert.True(f.Enclos.GetCurrentFood() == 2000, $"frames {frames} phase {f.Filler.feedingPhase} pieces {mostPieces} time {f.Host.Time.GameTime} pulses {pulses.Count} pixel {f.TroughPixel()} cam {f.Camera.Transform.Position} wp {f.Filler.feedingCameraWaypoint!.Position} feeder {f.Filler.Transform.Position} fwd {f.Camera.Transform.Forward}");
        // Filling 2000 from empty in about five seconds means roughly 400 units of food per second
        // of holding.
        Assert.InRange(frames * HeadlessHost.FrameTime, 4.9f, 5.3f);
        Assert.InRange(mostPieces, 20, 31);
        // Pairs each pulse with the one after it, so every gap must be longer than the minimum
        // delay.
        Assert.All(pulses.Zip(pulses.Skip(1)), pair => Assert.True(pair.Second - pair.First > FoodFiller.DELAY_BETWEEN_VIBRATIONS));
        // Around 15 pulses in five seconds is about one every third of a second.
        Assert.InRange(pulses.Count, 13, 16);

        Assert.False(hint.ActiveInHierarchy);
        f.Host.RunUntil(() => f.Filler.feedingPhase == FeedingPhase.DISABLED, 5, "the camera to fly home");
        Assert.Equal(home, f.Camera.Transform.Position);
        var forward = f.Camera.Transform.Forward;
        // The forward vector's Y is minus the sine of the downward tilt, so the arcsine of -Y
        // gives the angle back: 0.7071 becomes 45 degrees. An X of zero means the view is not
        // turned sideways.
        Assert.Equal(45f, MathF.Asin(-forward.Y) * MathUtil.Rad2Deg, 3);
        Assert.Equal(0f, forward.X, 4);
        Assert.Equal(FoodFiller.BASE_CAMERA_FOV, f.Camera.FieldOfView);
        // The key joins the enclosure's id and the food suffix, so each enclosure stores its own
        // amount.
        Assert.Equal(2000, f.Host.Preferences.GetInt(f.Enclos.GetUniqueId() + Enclos.CURRENT_FOOD_PPREF));
        Assert.True(f.Panel.IsShown);
        Assert.Equal(1f, f.Panel.currentFoodFillBar!.FillAmount);
        // With a full store the button is switched off, while the food has already begun to
        // decrease again.
        Assert.False(f.Panel.feedByHandButton.Interactable);
        Assert.True(f.Enclos.IsFoodDecreaseRunning);

        // A full store starts nothing.
        f.Enclos.StartFillingFood();
        // The phase must still be DISABLED straight after the call, so not even the flight to the
        // feeder begins.
        Assert.Equal(FeedingPhase.DISABLED, f.Filler.feedingPhase);
        Assert.True(f.Panel.IsShown);
    }

    [Fact]
    public void TheLastIncreaseCapsTheStoreAndEndsFeedingInTheSameFrame()
    {
        var f = Start();
        // This field holds the current amount, not the limit: it is set 10 short of 2000, so a
        // single increase is enough to fill the store.
        f.Enclos.currentFoodCapacity = 1990;
        f.Enclos.StartFillingFood();
        f.Host.RunUntil(() => f.Filler.feedingPhase == FeedingPhase.FEEDING, 5, "the camera to reach the feeder");

        f.Host.PressPointer(f.TroughPixel());
        // One frame must both stop the amount at exactly 2000 and change the phase, leaving no
        // frame in which a full store is still being fed.
        f.Host.Step();
        Assert.Equal(2000, f.Enclos.GetCurrentFood());
        Assert.Equal(FeedingPhase.ENDING, f.Filler.feedingPhase);
    }

    [Fact]
    public void PressesDuringTheFlightsAddNothingAndTheHudTakesNoTaps()
    {
        var f = Start();
        f.Enclos.StartFillingFood();
        using var log = new Engine.Logging.LogRecorder();
        // The click comes while the camera is still flying in, so the phase and the food must not
        // change and the log must explain why just once.
        f.Host.Click(f.TroughPixel());
        Assert.Equal(FeedingPhase.INIT_CAMERA, f.Filler.feedingPhase);
        Assert.Equal(0, f.Enclos.GetCurrentFood());
        Assert.Single(log.Entries, e => e.Message.Contains("adds no food"));

        // The panel's close button, shown by force, cannot free the keeper under the camera.
        f.Panel.ShowPanelEnclos();
        f.Host.Click(f.PixelOf(f.Panel.closeButton!));
        // The panel is still shown after the tap on its close button, so the tap had no effect
        // during the flight.
        Assert.True(f.Panel.IsShown);
    }
}
