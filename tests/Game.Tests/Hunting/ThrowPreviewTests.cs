/*
 * Drives a throw preview in an otherwise empty host and checks when its line shows and which
 * points the arc runs through.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Hunting;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hunting;

public class ThrowPreviewTests : GameTest
{
    [Fact]
    public void ATwentyPointArcOverTenUnitsPeaksAtPointElevenAndEndsOneStepShortOfItsTarget()
    {
        var host = HeadlessHost.Empty();
        var start = new GameObject("Start").Transform;
        start.Position = new Vector3(0, 1, 0);
        var go = new GameObject("Preview");
        go.Transform.Position = new Vector3(10, 1, 0);
        var line = go.AddComponent<LineRenderer>();
        var preview = go.AddComponent<ThrowPreview>();
        preview.start = start;
        // One frame with the preview inactive must leave the line renderer disabled, so the later
        // check proves that activation turns it on.
        host.Step();
        Assert.False(line.Enabled);

        preview.active = true;
        host.Step();
        var points = preview.GetPositions();
        Assert.True(line.Enabled);
        Assert.Equal(20, points.Count);
        Assert.Equal(start.Position, points[0]);
        int peak = points.IndexOf(points.MaxBy(p => p.Y));
        Assert.Equal(11, peak);
        // The 20 points advance 10 / 20 = 0.5 units each: index 11 lies at 5.5 and index 19 at
        // 9.5, half a unit short of the preview object at 10.
        Assert.Equal(5.5f, points[11].X, 3);
        Assert.Equal(3.57f, points[11].Y - 1f, 2);
        Assert.Equal(9.5f, points[19].X, 3);
        Assert.Equal(0.75f, points[19].Y - 1f, 2);

        preview.active = false;
        host.Step();
        Assert.False(line.Enabled);
    }
}
