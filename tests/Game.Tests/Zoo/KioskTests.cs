/*
 * Checks the kiosk in two ways. One test teleports the keeper to a side of it, walks at its centre
 * and expects the walls to stop the walk. The other does not walk at all: it places the camera as
 * if the keeper stood on each point of a grid, projects points on the enclosures' gates to the
 * screen, and uses Crosses to see whether the kiosk's box cuts the line of sight.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The shop kiosk in the real zoo: solid to the keeper, and never between the camera and a gate.</summary>
public class KioskTests : GameTest
{
    private static Transform Kiosk(ZooPlay play)
        => play.Host.World.FindObjectByName(StartAreaBuilder.KioskName)!.Transform;

    [Theory]
    [InlineData(-4f, 0f)] // from the plaza
    [InlineData(0f, -3.5f)] // from the shore
    [InlineData(0f, 3.5f)] // from the path behind it
    public void TheKeeperWalkingAtTheKioskStopsAtItsWalls(float fromX, float fromZ)
    {
        var play = new ZooPlay();
        var walls = Kiosk(play).Find("Walls")!;
        var centre = walls.Position with { Y = play.KeeperPosition.Y };
        play.Teleport(centre + new Vector3(fromX, 0f, fromZ));

        // The result is ignored because the target lies within the walls; the walk is expected to
        // run out of time.
        play.WalkTo(centre, timeout: 3);

        // In the walls' own space they span -0.5 to 0.5 on X and Z, so the test holds whatever
        // their size in the world.
        var inside = walls.InverseTransformPoint(play.KeeperPosition + new Vector3(0f, 1f, 0f));
        Assert.False(Math.Abs(inside.X) < 0.5f && Math.Abs(inside.Z) < 0.5f, $"the keeper stands inside the kiosk at {play.KeeperPosition}");
        Assert.NotNull(walls.GameObject.GetComponent<BoxCollider>());
    }

    [Fact]
    public void FromAnywhereInTheStartAreaNoGateOnScreenLiesBehindTheKiosk()
    {
        var play = new ZooPlay();
        var kiosk = Kiosk(play);
        var parts = kiosk.GameObject.GetComponentsInChildren<MeshRenderer>();
        var box = parts[0].WorldBounds;
        foreach (var part in parts) box = box.Encapsulate(part.WorldBounds);
        var camera = play.Keeper.GetComponentInChildren<Camera>()!;
        // The camera keeps this offset from the keeper, so adding it to a grid point gives the
        // view from there without stepping the game.
        var offset = camera.Transform.Position - play.KeeperPosition;
        // Six sample points per enclosure, three across and two heights, on the fence line at its
        // negative Z side.
        var gates = play.Enclosures
            .SelectMany(e => new[] { -1.2f, 0f, 1.2f }.SelectMany(x => new[] { 0.2f, 1.0f }
                .Select(h => e.Transform.Position + new Vector3(x, h, -EnclosureBuilder.FenceInset))))
            .ToArray();

        int seen = 0;
        var hidden = new List<string>();
        float floor = play.KeeperPosition.Y;
        // The start plots, the path row north of them and the jetty.
        for (float x = -4f; x <= 12f; x += 1f)
            for (float z = x is >= -1f and <= 1f ? -40f : -28f; z <= -16f; z += 1f) // the jetty runs south to -40
            {
                var keeper = new Vector3(x, floor, z);
                // Points inside the kiosk or within 0.5 of its box are skipped, as the keeper is
                // not expected to stand there.
                if (Inflated(box, 0.5f).Contains(keeper)) continue;
                camera.Transform.Position = keeper + offset;
                foreach (var gate in gates)
                {
                    var screen = camera.WorldToScreenPoint(gate);
                    // A Z of zero or less means the point is not in front of the camera, so its X
                    // and Y say nothing about being on screen.
                    if (screen.Z <= 0f || screen.X < 0f || screen.X > 1280f || screen.Y < 0f || screen.Y > 720f) continue;
                    seen++;
                    if (Crosses(camera.Transform.Position, gate, box)) hidden.Add($"({x}, {z}) -> {gate}");
                }
            }
        Assert.True(hidden.Count == 0, $"gates behind the kiosk, from the keeper at: {string.Join("; ", hidden.Take(12))} ({hidden.Count} in all; box {box.Min} {box.Max})");
        // Without enough gates on screen the empty list would prove nothing.
        Assert.True(seen > 100, $"only {seen} gate sightings checked");
    }

    private static Bounds Inflated(Bounds b, float by) => Bounds.FromMinMax(b.Min - new Vector3(by), b.Max + new Vector3(by));

    // Slab test of the segment from a to b against an axis-aligned box.
    private static bool Crosses(Vector3 a, Vector3 b, Bounds box)
    {
        // The part of the segment still inside the box, as fractions from a (0) to b (1). Starting
        // at 0 and 1 leaves out hits beyond either end.
        float enter = 0f, leave = 1f;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = a[axis], delta = d[axis], lo = box.Min[axis], hi = box.Max[axis];
            // The segment hardly moves on this axis, so dividing by delta is avoided: it either
            // starts between the two faces or misses the box.
            if (MathF.Abs(delta) < 1e-6f)
            {
                if (start < lo || start > hi) return false;
                continue;
            }
            // From start 0 with delta 10, faces at 4 and 6 give 0.4 and 0.6. A negative delta
            // gives them in reverse order, hence the swap.
            float t0 = (lo - start) / delta, t1 = (hi - start) / delta;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = Math.Max(enter, t0);
            leave = Math.Min(leave, t1);
            // The axes must overlap: 0.4 to 0.6 on X and 0.7 to 0.9 on Z leave enter at 0.7 and
            // leave at 0.6, which is a miss.
            if (enter > leave) return false;
        }
        return true;
    }
}
