using System.Numerics;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Tests.Support;
using static Rerodazuvev.Game.Scripts.Onboarding.OnboardingManager;

namespace Rerodazuvev.Game.Tests.Onboarding;

public class FirstHuntTutorialTests : GameTest
{
    /// <summary>
    /// The first elephant, hunted as a new player does: the tap's text goes once the scope is up, the bubble stays
    /// clear of the scope's hint, a miss asks for another try with the hand back over the elephant, and a hit moves on.
    /// </summary>
    [Fact]
    public void TheBubbleLeadsThroughAimingAMissAndAHitWithoutCoveringTheScopesHint()
    {
        var run = new TutorialRun();
        Assert.True(run.Hands.WalkTo(run.Keeper.Transform.Position + new Vector3(0f, 0f, 2f), timeout: 3));
        run.OpenTravelPanel();
        run.FlyTo(SceneType.SAVANA);
        Assert.Equal(TutorialRun.English(3), run.Bubble);
        var near = run.World.FindObjectsOfType<FakeWildAnimal>().Single(a => a.Transform.Position.X < 0f);

        run.Keeper.StartHuntingPhase(near.Transform);
        run.Host.Step(2);
        Assert.Equal(HUNT_AIM_TEXT, run.Bubble);
        Assert.False(run.Shown(HAND_ELEPHANT_NAME));
        var scopeHint = run.Overlay("TextHint")!;
        Assert.True(scopeHint.ActiveInHierarchy);
        UISystem.For(run.World).RefreshLayout();
        var bubble = run.Overlay(PANEL_MESSAGE_ONBOARDING_NAME)!.GetComponent<RectTransform>()!.GetWorldRect();
        var hint = scopeHint.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.GetWorldRect();
        var overlap = bubble.Intersect(hint);
        Assert.True(overlap.Width * overlap.Height == 0f, $"bubble {bubble} over the scope's hint {hint}");

        // Nothing on the animal to hit: a release shoots into the sand.
        run.Host.Click(new Vector2(640, 360));
        run.Host.RunUntil(() => run.Keeper.GetGamePhase() == GamePhase.NORMAL, 5, "the missed hunt to end");
        Assert.Equal(HUNT_MISSED_TEXT, run.Bubble);
        Assert.True(run.Shown(HAND_ELEPHANT_NAME), "the hand points at the elephant again");
        Assert.Same(near.Transform, run.ArrowTarget);

        run.Keeper.StartHuntingPhase(near.Transform);
        run.Host.Step(2);
        Assert.Equal(HUNT_AIM_TEXT, run.Bubble);
        near.Stun();
        Assert.Equal(TutorialRun.English(4), run.Bubble);
    }
}
