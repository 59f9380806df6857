/*
 * Checks the corners and status of paths calculated directly on the mesh, without agents. Each
 * test builds its floors, asks for a path between two points and compares the corners, which
 * include both ends and a point for each turn. Together the cases set out when a path is complete,
 * when it is partial because the goal can't be reached, and when it is invalid because the start
 * has no ground. They also cover area masks and which neighbouring floors count as joined.
 */
using System.Numerics;
using Rerodazuvev.Engine.Navigation;

namespace Rerodazuvev.Engine.Tests.Navigation;

public class PathTests
{
    /// <summary>
    /// Drops the return value, so callers judge the result by the path's status and corners.
    /// </summary>
    private static NavMeshPath Path(Vector3 from, Vector3 to, int mask = NavMesh.AllAreas)
    {
        var path = new NavMeshPath();
        NavMesh.CalculatePath(from, to, mask, path);
        return path;
    }

    [Fact]
    public void AStraightWalkOverSeveralFloorsIsTwoCorners()
    {
        NavScene.Host();
        NavScene.Floor(0, 0, 10, 10);
        NavScene.Floor(10, 0, 20, 10, "Path");
        NavScene.Floor(20, -5, 30, 15);
        NavScene.Obstacle(12, 7, 14, 10);   // cuts the middle floor into several cells, not in the way
        var path = Path(new Vector3(1, 1, 5), new Vector3(29, 1, 4));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // Crossing from one floor or cell to the next adds no corner as long as the way is
        // straight.
        Assert.Equal(new[] { new Vector3(1, 1, 5), new Vector3(29, 1, 4) }, path.Corners.ToArray());
    }

    [Fact]
    public void AnLShapedFloorTurnsAtTheInnerCorner()
    {
        NavScene.Host();
        NavScene.Floor(0, 0, 4, 20);
        NavScene.Floor(4, 16, 20, 20);
        var path = Path(new Vector3(2, 1, 1), new Vector3(19, 1, 18));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(3, path.CornerCount);
        // The turn is where the first floor's right edge, x = 4, meets the second floor's lower
        // edge, z = 16.
        Assert.Equal(new Vector3(4, 1, 16), path.GetCorner(1));
        // Both legs are sqrt(229), about 15.13, so the length is about 30.27; all heights are
        // equal and add nothing.
        float expected = Vector2.Distance(new(2, 1), new(4, 16)) + Vector2.Distance(new(4, 16), new(19, 18));
        Assert.Equal(expected, path.Length, 3);
    }

    [Fact]
    public void AWallOfRocksIsPassedThroughItsGap()
    {
        NavScene.Host();
        NavScene.Floor(0, 0, 30, 30);
        var rocks = new List<(float, float, float, float)>();
        for (int i = 0; i < 14; i++)
        {
            if (i == 11) continue;                      // the gap: x 22..24
            var r = (i * 2f, 14f, i * 2f + 2f, 16f);
            // Kept for the crossing check below, which goes through each rock that was really
            // placed.
            rocks.Add(r);
            NavScene.Obstacle(r.Item1, r.Item2, r.Item3, r.Item4);
        }
        // Beyond x = 28 the wall is open too, but the gap is shorter.
        var path = Path(new Vector3(5, 1, 5), new Vector3(5, 1, 25));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // Start, two corners along the gap's near side at x = 22, and goal. This way is about 40.5
        // units long, against about 51.4 around x = 28.
        Assert.Equal(4, path.CornerCount);
        Assert.Equal(new Vector3(22, 1, 14), path.GetCorner(1));
        Assert.Equal(new Vector3(22, 1, 16), path.GetCorner(2));
        for (int i = 1; i < path.CornerCount; i++)
            foreach (var (x0, z0, x1, z1) in rocks)
                Assert.False(NavScene.Crosses(path.GetCorner(i - 1), path.GetCorner(i), x0, z0, x1, z1), $"segment {i} crosses the rock at {x0},{z0}");
    }

    [Fact]
    public void AGoalOnAnotherIslandGivesAPartialPathToTheNearestReachablePoint()
    {
        NavScene.Host();
        NavScene.Floor(0, 0, 10, 10);
        NavScene.Floor(14, 0, 24, 10);                  // across the water
        NavScene.Floor(10, 0, 14, 10, top: 4f);         // a roof over the gap, too high to step on
        // The roof is 3 units above both islands, so it must not serve as a bridge.
        var path = Path(new Vector3(2, 1, 2), new Vector3(20, 1, 6));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        // The path ends at the point of the first island nearest to the goal, which keeps the
        // goal's z of 6.
        Assert.Equal(new Vector3(10, 1, 6), path.GetCorner(path.CornerCount - 1));

        // A goal beside the mesh is treated like one on another island: the path is partial and
        // ends at the edge z = 10.
        var offMesh = Path(new Vector3(2, 1, 2), new Vector3(5, 1, 40));
        Assert.Equal(NavMeshPathStatus.Partial, offMesh.Status);
        Assert.Equal(new Vector3(5, 1, 10), offMesh.GetCorner(offMesh.CornerCount - 1));

        var nowhere = new NavMeshPath();
        // A start off the mesh is different: the call fails and leaves an invalid path without
        // corners.
        Assert.False(NavMesh.CalculatePath(new Vector3(2, 1, 60), new Vector3(2, 1, 2), NavMesh.AllAreas, nowhere));
        Assert.Equal(NavMeshPathStatus.Invalid, nowhere.Status);
        Assert.Equal(0, nowhere.CornerCount);
    }

    [Fact]
    public void AreaMasksKeepWalkersOffForbiddenGround()
    {
        NavScene.Host();
        NavScene.Floor(0, 0, 10, 4);
        NavScene.Floor(0, 4, 4, 10, "VisitorOnly");       // short way up the left side
        NavScene.Floor(6, 4, 10, 10);                     // long way up the right side
        NavScene.Floor(0, 10, 10, 14);
        var from = new Vector3(1, 1, 1);
        var to = new Vector3(1, 1, 13);
        // With all areas allowed, the left strip is open and the way is straight along x = 1.
        Assert.Equal(2, Path(from, to).CornerCount);
        var walkable = Path(from, to, 1 << NavAreas.Walkable);
        Assert.Equal(NavMeshPathStatus.Complete, walkable.Status);
        // Without the left strip the path hugs the inner edge of the right one, x = 6, where it
        // begins at z = 4 and ends at z = 10.
        Assert.Equal(new[] { from, new Vector3(6, 1, 4), new Vector3(6, 1, 10), to }, walkable.Corners.ToArray());
    }

    [Theory]
    [InlineData(0f, 0f, true)]          // edge to edge
    [InlineData(0.0004f, 0f, true)]     // a rounding gap between neighbouring plots
    [InlineData(-2f, 0.3f, true)]       // overlapping, one step higher
    [InlineData(0.1f, 0f, false)]       // a real gap
    [InlineData(0f, 3f, false)]         // touching from above: a different level
    public void NeighbouringFloorsConnectOnlyWhenTheyMeet(float gap, float rise, bool connected)
    {
        NavScene.Host();
        NavScene.Floor(0, 0, 9, 9);
        // A negative gap overlaps the floors: -2 places the second one from x = 7 to 16, so the
        // goal at x = 16 is still on its edge.
        NavScene.Floor(9 + gap, 0, 18 + gap, 9, top: 1f + rise);
        // The goal's height follows the rise, so it lies on the second floor and not on the one
        // below.
        var path = Path(new Vector3(2, 1, 4), new Vector3(16, 1 + rise, 4));
        Assert.Equal(connected ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial, path.Status);
        // The connection check has to agree with the path status in each case.
        Assert.Equal(connected, NavMesh.Current!.AreConnected(new Vector3(2, 1, 4), new Vector3(16, 1 + rise, 4)));
    }
}
