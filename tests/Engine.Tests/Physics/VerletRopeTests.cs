/*
 * Simulates a rope hung between two anchors and checks its shape through the points it exposes.
 * Hang builds the scene, lays the rope and lets it settle; each test then measures it, changes an
 * anchor, steps the host again and measures once more. The checks on the hanging shape use
 * tolerances, while pinned ends are compared exactly.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.Tests.Physics;

public class VerletRopeTests
{
    private static (HeadlessHost Host, VerletRope Rope, Transform A, Transform B, LineRenderer Line) Hang(float gap, float length)
    {
        var host = HeadlessHost.Empty();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.Position = new Vector3(0, 5, 0);
        b.Position = new Vector3(gap, 5, 0);
        var go = new GameObject("Rope");
        var line = go.AddComponent<LineRenderer>();
        var start = go.AddComponent<RopeAttachment>();
        start.end = RopeEnd.Start;
        start.target = a;
        var end = go.AddComponent<RopeAttachment>();
        end.end = RopeEnd.End;
        end.target = b;
        var rope = go.AddComponent<VerletRope>();
        // The length is set before the rope is laid, so that the laying already works with it.
        rope.length = length;
        rope.LayBetweenAttachments();
        // Gives the rope 120 frames to fall from its laid position and come to rest before it is
        // measured.
        host.Step(120);
        return (host, rope, a, b, line);
    }

    [Fact]
    public void ARopeBetweenTwoAnchorsSagsBelowThemKeepsItsLengthAndFollowsAMovedAnchor()
    {
        var (host, rope, _, b, line) = Hang(gap: 2f, length: 2.4f);
        var points = rope.Points.ToArray();
        Assert.Equal(new Vector3(0, 5, 0), points[0]);
        Assert.Equal(new Vector3(2, 5, 0), points[^1]);
        // Two straight halves of 1.2 over a half gap of 1 would drop by about 0.66, so a sag of
        // 0.2 is a loose lower limit.
        Assert.True(points[points.Length / 2].Y < 4.8f, "the middle hangs below the anchors");
        float walked = 0f;
        for (int i = 1; i < points.Length; i++) walked += Vector3.Distance(points[i - 1], points[i]);
        Assert.InRange(walked, 2.3f, 2.5f);
        Assert.Equal(points, line.Points.ToArray());

        // This spot is about 2.45 from the other anchor, slightly more than the length of 2.4; the
        // end must sit on its anchor all the same.
        b.Position = new Vector3(1, 3, 1);
        host.Step(60);
        Assert.Equal(b.Position, rope.Points[^1]);
    }

    [Fact]
    public void WithOneEndFreeTheRopeHangsStraightDownFromTheOther()
    {
        var (host, rope, a, _, _) = Hang(gap: 1f, length: 2f);
        foreach (var attachment in rope.GetComponents<RopeAttachment>())
            if (attachment.end == RopeEnd.End) attachment.target = null;
        // The freed end swings like a pendulum, so it gets far longer to calm down than the 120
        // frames in Hang.
        host.Step(600);
        var last = rope.Points[^1];
        Assert.InRange(last.X - a.Position.X, -0.15f, 0.15f);
        Assert.InRange(last.Y, a.Position.Y - 2.05f, a.Position.Y - 1.9f);
    }
}
