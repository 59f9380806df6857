/*
 * Checks how OnboardingManager resumes from stored step keys, when it finishes, and how it picks
 * its elephant and its bubble text. StepsDone fills a preference store with the first so many step
 * keys, and a TutorialRun started on that store plays the part of a relaunched game. The tests
 * then call the tutorial or move the keeper, and read back the bubble, the arrow, the stored keys
 * and the tutorial_ events. TutorialChoiceTests borrows StepsDone too, but builds a bare scene for
 * its elephant and bubble tables, holding just the objects the choice needs.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Tests.Support;
using static Rerodazuvev.Game.Scripts.Onboarding.OnboardingManager;

namespace Rerodazuvev.Game.Tests.Onboarding;

/// <summary>The tutorial taken up again after a restart, what stored values count, and the calls that do not fit the step.</summary>
public class TutorialRestartTests : GameTest
{
    /// <summary>The twenty step keys in step order.</summary>
    public static readonly string[] StepKeys =
    [
        JOYSTICK_ONBOARDING_PPREF, REACH_HELICOPTER_ONBOARDING_PPREF, TRAVEL_TO_SAVANA_ONBOARDING_PPREF,
        CATCH_AN_ELEPHANT_ONBOARDING_PPREF, TAKE_ELEPHANT_ONBOARDING_PPREF, REACH_HELICOPTER_SAVANA_ONBOARDING_PPREF,
        TRAVEL_TO_ZOO_ONBOARDING_PPREF, REACH_ENCLOSURE_ONBOARDING_PPREF, ADD_ELEPHANT_ONBOARDING_PPREF,
        CLICK_FILL_FOOD_ONBOARDING_PPREF, FILL_FOOD_ONBOARDING_PPREF, CLOSE_PANEL_ENCLOSURE_ONBOARDING_PPREF,
        REACH_BOAT_ONBOARDING_PPREF, ADD_VISITOR_ONBOARDING_PPREF, CLOSE_BOAT_PANEL_ONBOARDING_PPREF,
        VISITOR_DROPPED_MONEY_ONBOARDING_PPREF, REACH_ENCLOSURE_MONEY_TABLE_ONBOARDING_PPREF, CLAIM_GOLD_ONBOARDING_PPREF,
        REACH_PLATFORM_TO_BUY_ONBOARDING_PPREF, TRAVEL_TO_SAVANAH_AGAIN_ONBOARDING_PPREF,
    ];

    /// <summary>The steps whose completion moves the bubble on.</summary>
    private static readonly int[] countedSteps = [1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 12, 13, 14, 16, 18, 19];

    /// <summary>
    /// Stores the leading entries of StepKeys, so the order of that array decides which step comes
    /// next. 0 gives an empty store, 3 leaves catching an elephant as the next step, and more than
    /// 20 runs past the array and throws.
    /// </summary>
    public static MemoryPreferenceBackend StepsDone(int steps)
    {
        var preferences = new MemoryPreferenceBackend();
        for (int i = 0; i < steps; i++) preferences.Saved.Ints[StepKeys[i]] = 1;
        return preferences;
    }

    /// <summary>
    /// Yields 0 to 19. With 20 no tutorial is left and run.Started would throw, so that case has
    /// its own test.
    /// </summary>
    public static TheoryData<int> EveryRestart() => new(Enumerable.Range(0, 20));

    [Theory]
    [MemberData(nameof(EveryRestart))]
    public void ARestartAfterAnyStepTakesTheTutorialUpWhereItStopped(int stepsDone)
    {
        // The constructor returns only after the zoo is ready, the black screen has lifted and a
        // first skin is chosen if asked for, so the checks see a settled tutorial.
        var run = new TutorialRun(StepsDone(stepsDone));
        var tutorial = run.Started;
        // The index equals the number of counted steps already done. Steps 6, 15 and 17 leave it
        // unchanged: 5 and 6 stored steps both give 5, 7 gives 6, and 19 gives 16.
        int expectedText = countedSteps.Count(s => s <= stepsDone);
        Assert.Equal(expectedText, tutorial.messageIndex);
        // Taking up stored steps must be silent, or each restart would report the same steps
        // again.
        Assert.Empty(run.TutorialEvents);
        Assert.False(run.Host.Preferences.HasKey(ONBOARDING_DONE_PPREF));

        // In the zoo just these texts open the bubble at start. For the others it stays hidden
        // although messageIndex already points at them: 9 stored steps give index 8 and no bubble.
        bool zooStartText = new[] { 0, 6, 11, 14, 15, 16 }.Contains(expectedText);
        Assert.Equal(zooStartText ? TutorialRun.English(expectedText) : null, run.Bubble);
        Assert.Equal(stepsDone == 0, run.Shown(JOYSTICK_ONBOARDING_NAME));

        var expectedArrow = stepsDone switch
        {
            < 2 => run.HelicopterCircle,
            7 => tutorial.enclosCircle,
            19 => run.HelicopterCircle, // the last step is offered again rather than dropped
            _ => null,
        };
        // ArrowTarget is null while the arrow object is inactive, so the null cases demand that
        // nothing is pointed at. The others must be the very same transform, not one that looks
        // alike.
        Assert.Same(expectedArrow, run.ArrowTarget);
    }

    [Fact]
    public void ARestartAfterTheLastPlotFlightEndsTheTutorialOnTheNextFlightToTheSavanna()
    {
        var run = new TutorialRun(StepsDone(19));
        Assert.Equal(TutorialRun.English(16), run.Bubble);
        // FlyTo returns once the wild scene is ready, so the checks below see what the arrival
        // did.
        run.FlyTo(SceneType.SAVANA);
        Assert.True(run.Host.Preferences.HasKey(ONBOARDING_DONE_PPREF));
        Assert.Equal(new[] { "tutorial_19" }, run.TutorialEvents);
        Assert.Null(run.Tutorial);
    }

    [Fact]
    public void AllTwentyStepsStoredWithoutTheEndFinishTheTutorialAtStart()
    {
        // This is the state of a player whose last step was stored but whose end was not. The
        // start itself has to write the done key and send the closing event.
        var run = new TutorialRun(StepsDone(20));
        Assert.Null(run.Tutorial);
        Assert.True(run.Host.Preferences.HasKey(ONBOARDING_DONE_PPREF));
        Assert.Equal(new[] { "tutorial_19" }, run.TutorialEvents);
        Assert.Null(run.Bubble);
    }

    [Fact]
    public void ARestartAfterTheAddedElephantShowsTheFillHandAndItsTextOnlyAtTheEnclosure()
    {
        var run = new TutorialRun(StepsDone(9));
        Assert.Equal(8, run.Started.messageIndex);
        // Text 8 is already due, but it waits until the keeper stands at the enclosure.
        Assert.Null(run.Bubble);
        Assert.True(run.Hands.WalkTo(TutorialRun.ConnectorSouth));
        Assert.True(run.Hands.WalkTo(TutorialRun.ElephantPath));
        // The result is ignored on purpose: WalkTo returns false on a timeout, here after 180
        // frames, and the wait for the hand below is what decides.
        run.Hands.WalkTo(TutorialRun.ElephantFront, timeout: 3);
        run.Host.RunUntil(() => run.Shown(HAND_FILL_FOOD_NAME), 2, "the fill-food hand");
        Assert.Equal(TutorialRun.English(8), run.Bubble);
        Assert.False(run.Shown(HAND_ADD_ELEPHANT_NAME));
        Assert.Empty(run.TutorialEvents);
    }

    [Fact]
    public void AStepKeyCountsByItsPresenceWhateverItHolds()
    {
        var preferences = new MemoryPreferenceBackend();
        // A zero and a text that is no number both count as done, because the flag depends on the
        // key being there and not on its value.
        preferences.Saved.Ints[JOYSTICK_ONBOARDING_PPREF] = 0;
        preferences.Saved.Strings[REACH_HELICOPTER_ONBOARDING_PPREF] = "not a number";
        var run = new TutorialRun(preferences);
        var tutorial = run.Started;
        Assert.True(tutorial.joystickOnboardingDone && tutorial.reachHelicoterDone);
        Assert.Equal(2, tutorial.messageIndex);
        Assert.False(run.Shown(JOYSTICK_ONBOARDING_NAME));
        Assert.Null(run.ArrowTarget);
        // Completing a step that is already done must neither send an event nor overwrite the
        // stored text, which the last check reads back.
        tutorial.CompleteJoystickOnboarding();
        tutorial.CompleteReachHelicopter();
        Assert.Empty(run.TutorialEvents);
        Assert.Equal("not a number", run.Host.Preferences.GetString(REACH_HELICOPTER_ONBOARDING_PPREF));
    }

    [Fact]
    public void AFinishedTutorialIsNeverMadeAgainAndTellsTheAdsAtOnce()
    {
        int adsTold = 0;
        // The handler is added inside the scene build, before the zoo exists, because the ads are
        // told during the start and a later subscriber would miss it.
        var run = new TutorialRun(Zoo.ZooPlay.TutorialDone(), beforeScene: () => onUpdateAdsManager += () => adsTold++);
        Assert.Null(run.Tutorial);
        Assert.Empty(run.World.FindObjectsOfType<OnboardingManager>(includeInactive: true));
        Assert.Equal(1, adsTold);
        Assert.Null(run.Bubble);
        Assert.Null(run.ArrowTarget);
        Assert.False(run.Shown(JOYSTICK_ONBOARDING_NAME));
        // Shown is also false for an overlay that does not exist, so this makes sure the
        // onboarding panel is still in the HUD.
        Assert.True(run.Ui.Transform.Find(PANEL_ONBOARDING_NAME) is not null, "the scene still holds the pieces");
    }

    [Fact]
    public void ClaimingTheGoldFromThePanelBeforeTheCashTableCompletesNeitherStep()
    {
        // With 16 keys stored, reaching the money table is next and claiming the gold follows it,
        // so both are still open.
        var run = new TutorialRun(StepsDone(16));
        var elephants = run.Elephants;
        elephants.ForceFullFood(); // a hungry enclosure earns nothing
        elephants.GenerateGold();
        Assert.Equal("CashTable", run.ArrowTarget?.Name);
        elephants.ClaimGold();
        Assert.False(run.Host.Preferences.HasKey(REACH_ENCLOSURE_MONEY_TABLE_ONBOARDING_PPREF));
        Assert.False(run.Host.Preferences.HasKey(CLAIM_GOLD_ONBOARDING_PPREF));
        Assert.Empty(run.TutorialEvents);
        Assert.Equal("CashTable", run.ArrowTarget?.Name);
    }

    [Fact]
    public void CallsOutOfTheirStepChangeNothingStoreNothingAndSendNothing()
    {
        var run = new TutorialRun();
        var tutorial = run.Started;
        // The snapshots are taken after the start has done its own saving. The save count catches
        // a write that leaves the set of keys unchanged.
        int saves = run.Saved.SaveCount;
        var keys = run.Host.Preferences.Keys.ToHashSet();
        tutorial.CompleteTravelToSavana();
        tutorial.ActivateTravelToSavana();
        tutorial.CompleteCatchAnElephant();
        tutorial.ActivateTakeElephant(run.Keeper.Transform);
        tutorial.CompleteTakeElephant();
        tutorial.CompleteReachEnclosure();
        tutorial.ActivateAddElephant();
        tutorial.ActivateFillFood();
        tutorial.ActivateReachEnclosureMoneyTable();
        tutorial.CompleteClaimGold();
        tutorial.CompleteReachPlatformToBuy();
        tutorial.CompleteTravelToSavanahAgain();
        tutorial.ActivateTravelToZoo();
        tutorial.CompleteTravelToZoo();
        Assert.Empty(run.TutorialEvents);
        Assert.Equal(keys, run.Host.Preferences.Keys.ToHashSet());
        Assert.Equal(saves, run.Saved.SaveCount);
        Assert.False(run.Shown(HAND_TRAVEL_TO_SAVANA_NAME) || run.Shown(HAND_ADD_ELEPHANT_NAME) || run.Shown(SWIPE_ONBOARDING_NAME));
        Assert.Same(run.HelicopterCircle, run.ArrowTarget);
        Assert.Equal(TutorialRun.English(0), run.Bubble);
    }
}

/// <summary>The tutorial's own judgements: the nearest elephant, and which bubble text a scene shows.</summary>
public class TutorialChoiceTests : GameTest
{
    /// <summary>Elephants at these places round a keeper at the origin (a lion at 1 in every case): the chosen one's index.</summary>
    public static TheoryData<float[], int> Elephants() => new()
    {
        { [5f, 3f, 8f], 1 },
        { [3f, 3f], 0 },          // the same distance: the first stays
        { [4f, 3.999f], 1 },      // strictly closer wins
        { [2f], 0 },
    };

    [Theory]
    [MemberData(nameof(Elephants))]
    public void TheNearestElephantToTheKeeperIsChosenTheFirstOfEqualOnesStays(float[] distances, int expected)
    {
        var host = HeadlessHost.ForScene(_ =>
        {
            new GameObject("Keeper").AddComponent<PlayerManager>();
            // At distance 1 the lion is nearer than any elephant in the table, so a search that
            // ignored the kind would pick it.
            var lion = new GameObject("Lion").AddComponent<FakeWildAnimal>();
            lion.animalType = ResourceType.LION;
            lion.Transform.Position = new Vector3(1f, 0f, 0f);
            for (int i = 0; i < distances.Length; i++)
            {
                // Round the keeper, each in its own direction.
                float a = i * 1.3f;
                var elephant = new GameObject("Elephant" + i).AddComponent<FakeWildAnimal>();
                elephant.animalType = ResourceType.ELEPHANT;
                // A unit direction times the distance: for 5, 3, 8 the elephant at index 1 stands
                // near (0.80, 0, 2.89), which is 3 from the keeper.
                elephant.Transform.Position = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * distances[i];
            }
            new GameObject("Tutorial").AddComponent<OnboardingManager>();
        });
        host.Start(0);
        var chosen = host.World.FindObjectOfType<OnboardingManager>()!.FindClosestElephant();
        Assert.Equal("Elephant" + expected, chosen?.Name);
    }

    [Fact]
    public void WithNoElephantTheArrowHidesAndTheHandHasNothingToFollow()
    {
        // Three stored steps make catching an elephant the open step, so the activation below is
        // in its turn and only the missing animals can stop it.
        var run = new TutorialRun(TutorialRestartTests.StepsDone(3));
        foreach (var animal in run.World.FindObjectsOfType<FakeWildAnimal>()) EngineObject.Destroy(animal.GameObject);
        run.Started.ActivateCatchAnElephant();
        Assert.Null(run.ArrowTarget);
        Assert.False(run.Shown(HAND_ELEPHANT_NAME));
    }

    /// <summary>Flags done, the scene: the bubble text shown, or none when the bubble keeps what it had.</summary>
    public static TheoryData<int, SceneType, int?> Bubbles() => new()
    {
        { 1, SceneType.ZOO, 1 },
        { 3, SceneType.ZOO, null },       // the savanna's text waits for the savanna
        { 3, SceneType.SAVANA, 3 },
        { 3, SceneType.FOREST, 3 },       // any wild scene shows the wild texts
        { 7, SceneType.SAVANA, null },    // the zoo's text waits for the zoo
        { 7, SceneType.ZOO, 6 },
        { 20, SceneType.ZOO, 16 },
    };

    [Theory]
    [MemberData(nameof(Bubbles))]
    public void TheBubbleShowsATextOnlyInTheKindOfSceneItTalksAbout(int stepsDone, SceneType scene, int? shown)
    {
        var host = HeadlessHost.ForScene(_ =>
        {
            var bubble = new GameObject("Bubble");
            var text = new GameObject("Text", bubble.Transform).AddComponent<Text>();
            text.Value = "before";
            // The bubble starts hidden with a marker text, so an untouched bubble can be told from
            // one that was set.
            bubble.SetActive(false);
            var tutorial = new GameObject("Tutorial").AddComponent<OnboardingManager>();
            tutorial.panelMessageOnboarding = bubble;
            tutorial.onboardingBubbleMessage = text;
        }, TutorialRestartTests.StepsDone(stepsDone));
        host.Start(0);
        var tutorial = host.World.FindObjectOfType<OnboardingManager>()!;
        tutorial.InitOnboardingCompletion();
        // Set by hand after the stored steps are read, so one bare scene serves each row. With 7
        // steps done text 6 is due: ZOO shows it, SAVANA leaves the marker.
        tutorial.activeSceneType = scene;
        tutorial.SetOnboardingMessageText();
        var message = tutorial.onboardingBubbleMessage!;
        Assert.Equal(shown is int t ? TutorialRun.English(t) : "before", message.Value);
        // Text and visibility are checked together: a text for the wrong kind of scene must
        // neither be written nor open the bubble.
        Assert.Equal(shown is not null, tutorial.panelMessageOnboarding!.ActiveSelf);
    }

    [Fact]
    public void AnUnknownTextLeavesTheBubbleAndAKnownOneFollowsThePlayersLanguage()
    {
        Assert.Null(OnboardingManager.MessageText(17));
        // The language is shared static state, so the finally block puts English back even when
        // the check fails; later tests compare the bubble with the English texts.
        Scripts.Internationalization.I18N.SetLang("fr");
        try { Assert.Equal(Scripts.Internationalization.I18N.langs["fr"].lang["TextOnboarding1"], OnboardingManager.MessageText(1)); }
        finally { Scripts.Internationalization.I18N.SetLang("en"); }
    }
}
