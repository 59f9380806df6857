using System.Numerics;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The jetty from the plaza to the boat can be walked along its middle and along either edge, even from just beside it.</summary>
public class JettyWalkTests : GameTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-1.1f)] // on the planks, along the left edge
    [InlineData(1.1f)] // and the right
    [InlineData(-1.5f)] // just beside the jetty: the keeper slides onto it
    [InlineData(1.5f)]
    [InlineData(1.8f)]
    public void AStraightDragDownFromThePlazaTakesTheKeeperToTheJettysEnd(float x)
    {
        var play = new ZooPlay(ZooPlay.TutorialDone());
        play.Teleport(new Vector3(x, 1f, -25.5f));
        play.Host.PressPointer(ZooPlay.ScreenCentre);
        play.Host.Step();
        play.Host.PointerTo(ZooPlay.ScreenCentre - new Vector2(0f, 120f));
        float lowest = play.KeeperPosition.Z;
        for (int f = 0; f < 6 * 60 && play.KeeperPosition.Z > IslandBuilder.JettyEndZ + 4f; f++)
        {
            play.Host.Step();
            lowest = MathF.Min(lowest, play.KeeperPosition.Z);
        }
        play.Host.ReleasePointer();
        Assert.True(play.KeeperPosition.Z <= IslandBuilder.JettyEndZ + 4f,
            $"the keeper stopped at {play.KeeperPosition} (lowest z {lowest:0.00}) walking down from x = {x}");
        Assert.InRange(play.KeeperPosition.Y, 0.9f, 1.2f);
    }
}
