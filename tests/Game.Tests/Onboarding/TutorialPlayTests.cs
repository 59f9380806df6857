using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Tests.Support;
using static Rerodazuvev.Game.Scripts.Onboarding.OnboardingManager;

namespace Rerodazuvev.Game.Tests.Onboarding;

/// <summary>A new player led through the twenty steps in the real zoo and a small savanna, by the real frame loop.</summary>
public class TutorialPlayTests : GameTest
{
    private readonly List<string> endNotices = new();

    private void AssertStep(TutorialRun run, string key, int? eventNumber, int? bubbleText)
    {
        Assert.True(run.Host.Preferences.HasKey(key), $"{key} is stored");
        Assert.True(run.Saved.Saved.Ints.ContainsKey(key), $"{key} is on disk");
        if (eventNumber is int n) Assert.Equal(1, run.TutorialEvents.Count(e => e == "tutorial_" + n));
        if (bubbleText is int t) Assert.Equal(TutorialRun.English(t), run.Bubble);
    }

    [Fact]
    public void ANewPlayerIsLedThroughTheTwentyStepsAndTheEndWakesTheAdsOffersAndReview()
    {
        var run = new TutorialRun();
        onUpdateAdsManager += () => endNotices.Add("ads");
        var tutorial = run.Started;
        Assert.True(tutorial.onboardingStarted);

        // A fresh zoo greets the keeper, shows the drag hint and points at the helicopter.
        Assert.Equal(TutorialRun.English(0), run.Bubble);
        Assert.True(run.Shown(JOYSTICK_ONBOARDING_NAME));
        Assert.Same(run.HelicopterCircle, run.ArrowTarget);
        Assert.Empty(run.TutorialEvents);

        // 1: the first drag.
        Assert.True(run.Hands.WalkTo(run.Keeper.Transform.Position + new Vector3(0f, 0f, 2f), timeout: 3));
        Assert.False(run.Shown(JOYSTICK_ONBOARDING_NAME));
        AssertStep(run, JOYSTICK_ONBOARDING_PPREF, 1, 1);

        // 2 and 3: the helicopter's panel, then the savanna tile.
        run.OpenTravelPanel();
        AssertStep(run, REACH_HELICOPTER_ONBOARDING_PPREF, 2, 2);
        Assert.Null(run.ArrowTarget);
        Assert.True(run.Shown(HAND_TRAVEL_TO_SAVANA_NAME), "the hand points at the savanna tile");
        run.FlyTo(SceneType.SAVANA);
        AssertStep(run, TRAVEL_TO_SAVANA_ONBOARDING_PPREF, 3, 3);
        Assert.Same(tutorial, run.Started);

        // 4: in the savanna the arrow and the hand find the nearest elephant (the lion is nearer, not an elephant).
        var near = run.World.FindObjectsOfType<FakeWildAnimal>().Single(a => a.Transform.Position.X < 0f);
        Assert.Same(near.Transform, run.ArrowTarget);
        Assert.True(run.Shown(HAND_ELEPHANT_NAME));
        SceneServices.Find<IHuntOnboarding>()!.TriggerElephantCatchHunting();
        Assert.False(run.Shown(HAND_ELEPHANT_NAME), "a hunt's start takes the hand away");
        near.Stun();
        AssertStep(run, CATCH_AN_ELEPHANT_ONBOARDING_PPREF, 4, 4);

        // 5 and 6: the sleeping elephant, then back to the helicopter.
        Assert.Same(near.Transform, run.ArrowTarget);
        run.Keeper.CatchAnimal(near);
        AssertStep(run, TAKE_ELEPHANT_ONBOARDING_PPREF, 5, 5);
        Assert.Same(run.HelicopterCircle, run.ArrowTarget);
        run.OpenTravelPanel();
        AssertStep(run, REACH_HELICOPTER_SAVANA_ONBOARDING_PPREF, 6, 5);
        Assert.True(run.Shown(HAND_TRAVEL_TO_ZOO_NAME));

        // 7 and 8: home, where the arrow leads to the elephants' gate; a second manager made by the zoo stepped aside.
        run.FlyTo(SceneType.ZOO);
        AssertStep(run, TRAVEL_TO_ZOO_ONBOARDING_PPREF, 7, 6);
        Assert.Single(run.World.FindObjectsOfType<OnboardingManager>());
        Assert.Same(tutorial, run.Started);
        Assert.Equal("Waypoint", run.ArrowTarget?.Name);
        var elephants = run.Elephants;
        Assert.True(run.Hands.WalkTo(TutorialRun.ConnectorSouth));
        Assert.True(run.Hands.WalkTo(TutorialRun.ElephantPath));
        run.Hands.WalkTo(TutorialRun.ElephantFront, timeout: 3);
        var panel = elephants.uiEnclosManager as Scripts.Enclosures.UIEnclosManager;
        run.Host.RunUntil(() => panel!.IsShown, 2, "the enclosure panel to open");
        AssertStep(run, REACH_ENCLOSURE_ONBOARDING_PPREF, 8, 7);
        Assert.True(run.Shown(HAND_ADD_ELEPHANT_NAME));
        // The bubble leaves the panel's buttons in sight: it moves up to the screen's top edge.
        run.Host.Step(2);
        var bubbleRect = run.Ui.Transform.Find(PANEL_MESSAGE_ONBOARDING_NAME)!.GameObject.GetComponent<Engine.UI.RectTransform>()!.GetWorldRect();
        foreach (var button in new Engine.Core.Component?[] { panel!.addAnimalButton, panel.fillFoodButton, panel.claimGoldButton })
        {
            var overlap = bubbleRect.Intersect(button!.GameObject.GetComponent<Engine.UI.RectTransform>()!.GetWorldRect());
            Assert.True(overlap.Width * overlap.Height == 0f, button.GameObject.Name);
        }

        // 9 to 12: add the caught elephant, fill the feeder (at once, from the panel), close the panel.
        run.Hands.Tap(panel!.addAnimalButton!);
        AssertStep(run, ADD_ELEPHANT_ONBOARDING_PPREF, 9, 8);
        Assert.True(run.Shown(HAND_FILL_FOOD_NAME));
        run.Hands.Tap(panel.fillFoodButton!);
        AssertStep(run, CLICK_FILL_FOOD_ONBOARDING_PPREF, 10, null);
        AssertStep(run, FILL_FOOD_ONBOARDING_PPREF, 11, 10);
        Assert.False(run.Shown(SWIPE_ONBOARDING_NAME));
        Assert.True(run.Shown(HAND_CLOSE_ENCLOSURE_PANEL_NAME));
        run.Hands.Tap(panel.closeButton!);
        AssertStep(run, CLOSE_PANEL_ENCLOSURE_ONBOARDING_PPREF, 12, 11);
        Assert.False(run.Shown(HAND_CLOSE_ENCLOSURE_PANEL_NAME));
        Assert.Equal(PIPE_CIRCLE_NAME, run.ArrowTarget?.Name);

        // 13 to 15: the boat, its free visitors, its panel closed.
        Assert.True(run.Hands.WalkTo(TutorialRun.ElephantPath));
        Assert.True(run.Hands.WalkTo(TutorialRun.ConnectorSouth));
        Assert.True(run.Hands.WalkTo(TutorialRun.PastTheFountain));
        Assert.True(run.Hands.WalkTo(TutorialRun.PlazaSouth));
        run.Hands.WalkTo(TutorialRun.JettyEnd, timeout: 10);
        var boatPanel = run.World.FindObjectOfType<Scripts.Boats.UIBoatManager>(includeInactive: true)!;
        run.Host.RunUntil(() => boatPanel.IsShown, 2, "the boat panel to open");
        AssertStep(run, REACH_BOAT_ONBOARDING_PPREF, 13, 12);
        Assert.True(run.Shown(HAND_ADD_VISITOR_NAME));
        Assert.True(boatPanel.upgradeMaxNumberOfVisitorButton!.Interactable, "the feeder was filled: the visitors may come");
        run.Hands.Tap(boatPanel.upgradeMaxNumberOfVisitorButton!);
        AssertStep(run, ADD_VISITOR_ONBOARDING_PPREF, 14, 13);
        Assert.True(run.Shown(HAND_CLOSE_BOAT_PANEL_NAME));
        run.Hands.Tap(boatPanel.closeButton!);
        AssertStep(run, CLOSE_BOAT_PANEL_ONBOARDING_PPREF, 15, 13);

        // 16 and 17: the first payment sends the keeper to the cash table; 18: the gold is the keeper's.
        run.Host.RunUntil(() => elephants.currentGold > 0, 90, "a visitor to pay the elephants");
        AssertStep(run, VISITOR_DROPPED_MONEY_ONBOARDING_PPREF, null, 14);
        Assert.Equal("CashTable", run.ArrowTarget?.Name);
        Assert.True(run.Hands.WalkTo(TutorialRun.ElephantPath));
        Assert.True(run.Hands.WalkTo(TutorialRun.ElephantTable, within: 0.3f));
        run.Host.RunUntil(() => run.Host.Preferences.HasKey(CLAIM_GOLD_ONBOARDING_PPREF), 5, "the table to pay the keeper");
        AssertStep(run, REACH_ENCLOSURE_MONEY_TABLE_ONBOARDING_PPREF, 16, null);
        AssertStep(run, CLAIM_GOLD_ONBOARDING_PPREF, 17, 15);
        Assert.Same(run.World.FindObjectOfType<Scripts.ZooWorld.WorldManager>()!.firstPlatformToBuy, run.ArrowTarget);

        // 19: a plot bought (with gold to spare); 20 points back at the helicopter.
        run.Inventory.GainResource(100000, ResourceType.GOLD);
        Assert.True(run.Hands.WalkTo(TutorialRun.ElephantPath));
        Assert.True(run.Hands.WalkTo(TutorialRun.ConnectorSouth));
        Assert.True(run.Hands.WalkTo(TutorialRun.FirstPlot));
        run.Host.RunUntil(() => run.Host.Preferences.HasKey(REACH_PLATFORM_TO_BUY_ONBOARDING_PPREF), 10, "the plot to be bought");
        AssertStep(run, REACH_PLATFORM_TO_BUY_ONBOARDING_PPREF, 18, 16);
        Assert.Same(run.HelicopterCircle, run.ArrowTarget);
        Assert.Empty(endNotices);
        Assert.Empty(run.Services.Review.Requests);
        Assert.False(Scripts.Monetization.RewardedButtonsManager.onboardingDone, "no side offers during the tutorial");

        // 20: off to the savanna once more, and the tutorial is over.
        run.FlyTo(SceneType.SAVANA);
        AssertStep(run, TRAVEL_TO_SAVANAH_AGAIN_ONBOARDING_PPREF, null, null);
        Assert.True(run.Host.Preferences.HasKey(ONBOARDING_DONE_PPREF));
        // The side offers and the review prompt listen for the end themselves (each scene's take the notice over).
        Assert.Equal(new[] { "ads" }, endNotices);
        Assert.Single(run.Services.Review.Requests);
        Assert.True(Scripts.Monetization.RewardedButtonsManager.onboardingDone, "the side offers wake at the end");
        Assert.Equal(Enumerable.Range(1, 19).Select(n => "tutorial_" + n), run.TutorialEvents);
        Assert.Null(run.Tutorial);
        Assert.Empty(run.World.FindObjectsOfType<OnboardingManager>(includeInactive: true));
        Assert.Null(run.Bubble);
        Assert.Null(run.ArrowTarget);

        // And back in the zoo nothing of the tutorial comes back.
        run.FlyTo(SceneType.ZOO);
        Assert.Null(run.Tutorial);
        Assert.Null(run.Bubble);
        Assert.Equal(19, run.TutorialEvents.Count());
        Assert.Single(run.Services.Review.Requests); // the review prompt, asked once through the end notice
    }

    [Fact]
    public void TheTutorialsOverlayLiesOverThePanelsUnderTheBlackScreenAndTakesNoTap()
    {
        var run = new TutorialRun();
        var canvas = run.Ui.Transform;
        int panel = canvas.Find(PANEL_ONBOARDING_NAME)!.SiblingIndex;
        int bubble = canvas.Find(PANEL_MESSAGE_ONBOARDING_NAME)!.SiblingIndex;
        Assert.True(bubble < panel, "the hands are drawn over the bubble");
        Assert.True(canvas.Find("PanelTravel")!.SiblingIndex < bubble && canvas.Find("PanelEnclos")!.SiblingIndex < bubble);
        Assert.True(panel < canvas.Find("BlackScreen")!.SiblingIndex);
        // The data-use question is answered first: it lies over the hands and the bubble.
        int question = canvas.Find("GDPRPopup")!.SiblingIndex;
        Assert.True(question > panel && question > bubble && question < canvas.Find("BlackScreen")!.SiblingIndex);
        foreach (var name in new[] { PANEL_ONBOARDING_NAME, PANEL_MESSAGE_ONBOARDING_NAME })
            Assert.All(canvas.Find(name)!.GameObject.GetComponentsInChildren<Engine.UI.Graphic>(includeInactive: true), g => Assert.False(g.RaycastTarget, g.Name));
    }

    [Fact]
    public void TheDeveloperKeyFromAFreshStartCompletesTheFirstTwoSteps()
    {
        var run = new TutorialRun(developerKeys: true);
        run.Host.TapKey(Key.T);
        Assert.Equal(new[] { "tutorial_2", "tutorial_1" }, run.TutorialEvents);
        Assert.Equal(TutorialRun.English(2), run.Bubble);
        Assert.False(run.Shown(JOYSTICK_ONBOARDING_NAME));
        Assert.Null(run.ArrowTarget);
        // Further presses go on through the savanna's steps, but the flight home is the zoo's to make.
        for (int i = 0; i < 6; i++) run.Host.TapKey(Key.T);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, run.TutorialEvents.Select(e => int.Parse(e["tutorial_".Length..])).Order());
        Assert.False(run.Host.Preferences.HasKey(TRAVEL_TO_ZOO_ONBOARDING_PPREF));
    }

    [Fact]
    public void FlyingToTheForestDuringTheSavannaStepLeavesTheStepOpen()
    {
        var run = new TutorialRun();
        run.OpenTravelPanel();
        run.Host.Preferences.SetInt("BEAR", 1); // the forest open for travel
        run.Ui.CloseTravelPanel();
        Assert.False(run.Shown(HAND_TRAVEL_TO_SAVANA_NAME), "closing the panel takes its hand away");
        run.FlyTo(SceneType.FOREST);
        Assert.False(run.Host.Preferences.HasKey(TRAVEL_TO_SAVANA_ONBOARDING_PPREF));
        Assert.DoesNotContain("tutorial_3", run.TutorialEvents);
        Assert.Null(run.ArrowTarget);
        Assert.False(run.Shown(HAND_ELEPHANT_NAME));
        Assert.Same(run.Started, OnboardingManager.instance);

        // The forest has no boat, no plots and no enclosure: pointing at them hides the arrow.
        var tutorial = run.Started;
        Assert.Null(tutorial.boatCircle);
        Assert.Null(tutorial.enclosCircle);
        Assert.Null(tutorial.enclosMoneyTable);
        Assert.NotNull(tutorial.helicopterCircle);
        // Its travel panel offers the savanna without the zoo's hand.
        run.OpenTravelPanel();
        Assert.False(run.Shown(HAND_TRAVEL_TO_SAVANA_NAME));
        run.FlyTo(SceneType.SAVANA);
        Assert.True(run.Host.Preferences.HasKey(TRAVEL_TO_SAVANA_ONBOARDING_PPREF), "any flight to the savanna counts");
        Assert.True(run.Shown(HAND_ELEPHANT_NAME));
    }

    [Fact]
    public void StunningALionInTheSavannaCompletesTheCatchButOnlyAnElephantIsTaken()
    {
        var run = new TutorialRun();
        run.OpenTravelPanel();
        run.FlyTo(SceneType.SAVANA);
        var lion = run.World.FindObjectsOfType<FakeWildAnimal>().Single(a => a.animalType == ResourceType.LION);
        lion.Stun();
        Assert.True(run.Host.Preferences.HasKey(CATCH_AN_ELEPHANT_ONBOARDING_PPREF));
        Assert.Same(lion.Transform, run.ArrowTarget);
        run.Keeper.CatchAnimal(lion);
        Assert.False(run.Host.Preferences.HasKey(TAKE_ELEPHANT_ONBOARDING_PPREF));
        Assert.DoesNotContain("tutorial_5", run.TutorialEvents);
        var elephant = run.World.FindObjectsOfType<FakeWildAnimal>().First(a => a.animalType == ResourceType.ELEPHANT);
        run.Keeper.CatchAnimal(elephant);
        Assert.True(run.Host.Preferences.HasKey(TAKE_ELEPHANT_ONBOARDING_PPREF));
    }
}
