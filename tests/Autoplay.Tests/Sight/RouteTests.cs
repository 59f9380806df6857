using System.Numerics;
using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Autoplay.Tests.Sight;

/// <summary>The routes the autoplayer plans over the zoo's lawn: round the fences, clear of the helicopter's ring.</summary>
public class RouteTests
{
    public RouteTests()
    {
        World.RethrowComponentErrors = true;
        GameSetup.Install();
    }

    [Theory]
    [InlineData(8f, -11f)]  // behind the elephants' fence, from the plaza in front of it
    [InlineData(-8f, -20.2f)] // in front of the camels' plot, beside the helicopter's pad
    [InlineData(0f, -39f)]  // the end of the jetty
    public void ARouteKeepsOffTheFencedLawnsAndTheHelicoptersRing(float x, float z)
    {
        using var run = new HeadlessAutoplay(seed: 1, tutorialDone: true);
        run.PlayUntil(() => run.Player.Eyes.KeeperReady, 10);
        var eyes = run.Player.Eyes;
        var route = eyes.Route(new Vector3(x, 1f, z));
        Assert.NotEmpty(route);

        var elephants = eyes.Enclosures().Single(e => e.Kind == ResourceType.ELEPHANT).Centre;
        // The keeper's body stays clear of the fence's outer face.
        const float keepOff = EnclosureBuilder.FenceInset + EnclosureBuilder.FenceHalfThickness + KeeperFactory.Radius;
        for (int i = 1; i < route.Count; i++)
            for (float t = 0; t <= 1f; t += 0.05f)
            {
                var p = Vector3.Lerp(route[i - 1], route[i], t);
                Assert.False(MathF.Abs(p.X - elephants.X) < keepOff && MathF.Abs(p.Z - elephants.Z) < keepOff, $"the route crosses the elephants' fence at ({p.X:0.0}, {p.Z:0.0})");
                Assert.False(eyes.TouchesHelicopter(p), $"the route crosses the helicopter's ring at ({p.X:0.0}, {p.Z:0.0})");
            }
    }
}
