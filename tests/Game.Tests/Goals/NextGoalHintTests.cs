/*
 * Plays the zoo through ZooPlay and watches the hint line and its ground arrow react to purchases,
 * panels, a held keeper, stopped time and the tutorial. The tests change the world, advance the
 * host so that the hint can plan or redraw, and then read the line's text and whether line and
 * arrow are active in the hierarchy. One test calls the planner directly, to compare its answer
 * with the hint's and to measure its allocations. Advancing the host between a change and its
 * check is essential, because the hint updates as the game runs.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Onboarding;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Goals;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;

namespace Rerodazuvev.Game.Tests.Goals;

/// <summary>The line with the next step and its arrow, in the real zoo.</summary>
public class NextGoalHintTests : GameTest
{
    private static NextGoalHint Hint(ZooPlay play) => play.Host.World.FindObjectOfType<NextGoalHint>()!;

    /// <summary>
    /// Inactive objects are searched too, so a hidden arrow can still be asked about. Single makes
    /// a missing or doubled name fail at once.
    /// </summary>
    private static OnboardingArrowRotator Arrow(ZooPlay play, string name)
        => play.Host.World.FindObjectsOfType<OnboardingArrowRotator>(includeInactive: true).Single(r => r.GameObject.Name == name);

    private static bool LineShown(ZooPlay play) => Hint(play).line!.ActiveInHierarchy;

    private static bool GoalArrowShown(ZooPlay play) => Arrow(play, OnboardingArrow.GoalArrowName).arrow!.ActiveInHierarchy;

    /// <summary>The goal arrow points (on the ground) at <paramref name="place"/>.</summary>
    private static void AssertPointsAt(ZooPlay play, Vector3 place)
    {
        Assert.True(GoalArrowShown(play), "the goal arrow shows");
        var forward = Arrow(play, OnboardingArrow.GoalArrowName).Transform.Forward;
        var to = place - play.KeeperPosition;
        // Only the ground plane counts, so a difference in height doesn't matter. A dot product
        // above 0.99 allows about 8 degrees of error. The keeper must stand away from the place: a
        // zero distance normalizes to NaN, which fails the comparison.
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(forward.X, forward.Z)), Vector2.Normalize(new Vector2(to.X, to.Z))) > 0.99f,
            $"the arrow points along {forward}, the place lies along {to}");
    }

    /// <summary>
    /// Takes the first close button that can be pressed, then runs the game for 0.6 seconds, so
    /// that callers find the panel gone and the line back.
    /// </summary>
    private static void CloseFrontPanel(ZooPlay play)
    {
        play.Tap(play.Host.World.FindObjectsOfType<Button>().First(b => b.GameObject.Name == "CloseButton" && b.IsInteractable()));
        play.Host.AdvanceSeconds(0.6);
    }

    [Fact]
    public void AfterTheTutorialTheLineNamesTheNextStepAndTheArrowPointsTheWay()
    {
        var play = new ZooPlay(ZooPlay.TutorialDone());
        play.Host.AdvanceSeconds(0.5);

        // The elephants' enclosure is empty: the way to an elephant is the helicopter.
        Assert.True(LineShown(play));
        Assert.Equal("Next catch: Elephant, in the Savanna", Hint(play).text!.Value);
        AssertPointsAt(play, play.Host.World.FindObjectOfType<TravelPanelOpener>()!.Transform.Position);
        Assert.False(Arrow(play, OnboardingArrow.Name).arrow!.ActiveInHierarchy, "the tutorial's arrow stays away");

        // With an elephant in, the next enclosure: the rhinoceroses', whose neighbour for sale is the path north of the start.
        play.Enclosure(ResourceType.ELEPHANT).AddAnimal(true);
        // Just over one planning interval, so the hint has planned again since the elephant went
        // in.
        play.Host.AdvanceSeconds(NextGoalHint.PLAN_SECONDS + 0.05);
        Assert.False(LineShown(play), "hidden under the enclosure's panel");
        CloseFrontPanel(play);
        // The plot costs 90 and the keeper has no gold yet, so the whole price is missing. The 100
        // gold gained below covers it, and the sentence changes from saving to buying.
        Assert.Equal("Collect 90 more gold for the plot beside the Rhinoceros enclosure", Hint(play).text!.Value);
        var path = play.Platform(0, -1);
        AssertPointsAt(play, path.Transform.Position);

        // On the plot there is no way left to point; the gold to pay with changes the words.
        play.Teleport(path.Transform.Position + new Vector3(0f, 1f, -1f));
        play.Host.AdvanceSeconds(0.1);
        Assert.False(GoalArrowShown(play));
        play.Inventory.GainResource(100, ResourceType.GOLD);
        play.Host.AdvanceSeconds(0.5);
        Assert.Equal("Buy the plot beside the Rhinoceros enclosure: 90", Hint(play).text!.Value);
        Assert.True(LineShown(play));
    }

    [Fact]
    public void TheLineAndItsArrowKeepOutOfTheWayOfAPanelALockedKeeperAndAFullScreenAd()
    {
        var play = new ZooPlay(ZooPlay.TutorialDone());
        play.Host.AdvanceSeconds(0.5);
        Assert.True(LineShown(play) && GoalArrowShown(play));

        var settings = play.Host.World.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "ButtonSettings");
        play.Tap(settings);
        play.Host.AdvanceSeconds(0.5);
        Assert.False(LineShown(play) || GoalArrowShown(play), "hidden under the settings");
        CloseFrontPanel(play);
        Assert.True(LineShown(play), "back once the settings are closed");

        play.Keeper.LockMovement();
        // One step is enough for hiding, while the return after the reset is given half a second.
        play.Host.Step();
        Assert.False(LineShown(play) || GoalArrowShown(play), "hidden while the keeper is held");
        play.Keeper.ResetGamePhase();
        play.Host.AdvanceSeconds(0.5);
        Assert.True(LineShown(play));

        // A stopped time scale stands in for the ad. It is static, so it must go back to 1 before
        // the game can run on and show the line again.
        Time.TimeScale = 0f;
        play.Host.Step();
        Assert.False(LineShown(play), "hidden under a full-screen ad");
        Time.TimeScale = 1f;
        play.Host.AdvanceSeconds(0.5);
        Assert.True(LineShown(play));
    }

    [Fact]
    public void LookingForTheNextStepAgainAndAgainMakesNoGarbage()
    {
        var play = new ZooPlay(ZooPlay.TutorialDone());
        play.Enclosure(ResourceType.ELEPHANT).AddAnimal(true);
        CloseFrontPanel(play);
        play.Host.AdvanceSeconds(3);
        Assert.True(LineShown(play));
        var hint = Hint(play);
        // The caller owns this list and hands the same one to every planning call, so the planner
        // needn't create its own.
        var enclosures = new List<Scripts.Enclosures.Enclos>();
        var helicopter = play.Host.World.FindObjectOfType<TravelPanelOpener>()!.Transform;
        // This first call also warms up the code and lets the list grow before the measuring
        // starts. Its result must match what the hint holds, which shows that both plan from the
        // same state.
        var step = NextGoalPlanner.InZoo(play.World, play.Inventory, enclosures, helicopter);
        Assert.Equal(hint.current, step);
        // Results are gathered in two flags and asserted after the second reading, so that the
        // assertions' own allocations stay out of the count.
        bool shown = true, same = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++)
        {
            shown &= hint.MayShow();
            same &= NextGoalPlanner.InZoo(play.World, play.Inventory, enclosures, helicopter) == step;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(shown && same);
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void WhileTheTutorialRunsOnlyItsOwnArrowShows()
    {
        // Started without the finished-tutorial data the other tests pass in, so the onboarding
        // manager exists and its arrow has precedence.
        var play = new ZooPlay();
        Assert.NotNull(OnboardingManager.instance);
        play.Host.AdvanceSeconds(1);
        Assert.True(Arrow(play, OnboardingArrow.Name).arrow!.ActiveInHierarchy, "the tutorial points at the helicopter");
        Assert.False(LineShown(play) || GoalArrowShown(play));
    }
}
