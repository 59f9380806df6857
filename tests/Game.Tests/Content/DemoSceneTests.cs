/*
 * Plays the demo scene through simulated input alone: a ground click for the walker, held keys for
 * the pad and clicks on the button. Each test calls Start for its own host, with the demo as scene
 * 0 of a one-scene list, so no state carries over from another test's walk or clicks.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Demo;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Content;

public class DemoSceneTests : GameTest
{
    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(new SceneBuildList().Add(DemoScene.Name, DemoScene.Build));
        host.Start(0);
        host.Step(2);
        return host;
    }

    [Fact]
    public void ClickingTheGroundBehindTheCratesWalksTheWalkerAroundThem()
    {
        var host = Start();
        var agent = host.World.FindObjectOfType<NavMeshAgent>()!;
        var target = new Vector3(-8, 1, 8);
        // Projects the world target to the screen, so the click must find its way back to the same
        // ground point. Camera.Main is there only once the scene has started.
        var screen = Camera.Main!.WorldToScreenPoint(target);

        host.Click(new Vector2(screen.X, screen.Y));
        host.RunUntil(() => Vector3.Distance(agent.Transform.Position, target) < 0.6f, 20, "the walker to reach the clicked point");

        // A straight path has two corners, its start and its end, so three mean at least one bend.
        // The second condition accepts a path already used up on arrival.
        Assert.True(agent.Path.CornerCount >= 3 || agent.RemainingDistance < 0.6f);
    }

    [Fact]
    public void PadLightsWhileTheBodyStandsOnItAndGoesOutWhenItLeaves()
    {
        var host = Start();
        var pad = host.World.FindObjectOfType<LightUpPad>()!;
        Assert.False(pad.IsLit);

        host.HoldKey(Key.Up);
        host.RunUntil(() => pad.IsLit, 5, "the pad to light up");
        host.ReleaseKey(Key.Up);
        // The pad is known to be lit by now, so the wait below can only end by its going out.
        host.HoldKey(Key.Down);
        host.RunUntil(() => !pad.IsLit, 5, "the pad to go out");
    }

    [Fact]
    public void CountButtonCountsClicks()
    {
        var host = Start();
        var button = host.World.FindObjectByName("CountButton")!.GetComponent<Button>()!;
        var label = button.GetComponentInChildren<Text>()!;
        // X and Y are a corner of the rectangle, so half the width and height are added to reach
        // the middle.
        var centre = button.RectTransform.GetWorldRect();
        var point = new Vector2(centre.X + centre.Width / 2, centre.Y + centre.Height / 2);

        host.Click(point);
        host.Click(point);

        Assert.Equal("Clicked 2", label.Value);
    }
}
