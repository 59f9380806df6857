/*
 * Checks NavMesh.SamplePosition, which finds the nearest point of the ground that an area mask
 * allows, and the NavAreas table that turns area names into mask bits. NavScene.Host sets the area
 * table and makes the world, so it runs before any floor is added. The table is static: tests that
 * define another one put NavScene.Areas back in a finally block, or later tests would look names
 * up in the wrong table.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Navigation;

namespace Rerodazuvev.Engine.Tests.Navigation;

public class NearestPointTests
{
    [Fact]
    public void PointsOnTheMeshKeepTheirOwnXAndZ()
    {
        NavScene.Host();
        NavScene.Floor(0, 0, 9, 9);
        NavScene.Floor(9, 0, 18, 9);                 // edge to edge with the first
        var parent = new GameObject("platform");
        parent.Transform.Position = new Vector3(30.25f, 0f, 4.5f);
        parent.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        parent.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        var turned = new GameObject("turned floor", parent.Transform).AddComponent<NavigationSource>();
        // Locally the floor covers x from -1 to 3 and z from -1 to 1. The parent doubles that and
        // turns it a quarter, which gives 4 units along world x (28.25 to 32.25) and 8 along z,
        // clear of the other two floors.
        turned.Center = new Vector3(1f, 0.25f, 0f);
        turned.Size = new Vector3(4f, 0.5f, 2f);     // top at y = 0.5 in world space

        // The fixed seed gives the same points on each run, so a failure can be repeated.
        var rng = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            // Spreads over both floors and their seam, with y from -1 to 2, so points lie both
            // below and above the ground at y = 1.
            var p = new Vector3((float)rng.NextDouble() * 18f, (float)rng.NextDouble() * 3f - 1f, (float)rng.NextDouble() * 9f);
            Assert.True(NavMesh.SamplePosition(p, out var hit, 100f, NavMesh.AllAreas));
            // Compares the bits, so even the smallest rounding fails: x and z must come back
            // untouched when the point is over the mesh.
            Assert.Equal(BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(hit.Position.X));
            Assert.Equal(BitConverter.SingleToInt32Bits(p.Z), BitConverter.SingleToInt32Bits(hit.Position.Z));
            Assert.Equal(1f, hit.Position.Y);
            // Only the height differs, so y = -0.5 must give a distance of 1.5.
            Assert.Equal(MathF.Abs(p.Y - 1f), hit.Distance, 4);
        }

        // Samples the way platforms take them: local points turned into world points, on the seam and inside.
        foreach (var local in new[] { new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 1f), new Vector3(-1f, 0f, -1f), new Vector3(2f, 0f, 0.5f) })
        {
            var p = parent.Transform.TransformPoint(local);
            Assert.True(NavMesh.SamplePosition(p, out var hit, 100f, NavMesh.AllAreas));
            float dx = hit.Position.X - p.X, dz = hit.Position.Z - p.Z;
            // Turning a point into world space rounds it, so a corner may land just off the floor.
            // The limit on the squared distance allows a shift of 0.00001 units.
            Assert.True(dx * dx + dz * dz < 1e-10, $"{p} moved to {hit.Position}");
            Assert.Equal(0.5f, hit.Position.Y, 4);
        }
        var seam = new Vector3(9f, 0f, 4.5f);
        Assert.True(NavMesh.SamplePosition(seam, out var seamHit, 100f, NavMesh.AllAreas));
        Assert.Equal(seam.X, seamHit.Position.X);
        Assert.Equal(seam.Z, seamHit.Position.Z);
    }

    [Fact]
    public void PointsOffTheMeshMoveToTheNearestPointWithinReach()
    {
        NavScene.Host();
        NavScene.Floor(0, 0, 10, 10);
        NavScene.Obstacle(4, 4, 6, 6);
        NavScene.Floor(0, 0, 10, 10, top: 6f);       // an upper deck over the same ground

        // The floor ends at x = 10, so the nearest point is exactly 3 away. A reach of 5 finds it
        // and the 2.9 below does not.
        Assert.True(NavMesh.SamplePosition(new Vector3(13f, 1f, 5f), out var beside, 5f, NavMesh.AllAreas));
        Assert.Equal(new Vector3(10f, 1f, 5f), beside.Position);
        Assert.Equal(3f, beside.Distance, 5);
        Assert.False(NavMesh.SamplePosition(new Vector3(13f, 1f, 5f), out var none, 2.9f, NavMesh.AllAreas));
        Assert.False(none.Hit);

        // Inside the rock's hole the edge x = 4 is 0.5 away, z = 6 is 0.8 and the others are
        // further, so the point moves along x only.
        Assert.True(NavMesh.SamplePosition(new Vector3(4.5f, 1f, 5.2f), out var inHole, 5f, NavMesh.AllAreas));
        Assert.Equal(new Vector3(4f, 1f, 5.2f), inHole.Position);

        // From y = 5.5 the deck at 6 is 0.5 away and the ground at 1 is 4.5; from y = 2 below, the
        // ground is nearer, 1 against 4.
        Assert.True(NavMesh.SamplePosition(new Vector3(2f, 5.5f, 2f), out var upper, 5f, NavMesh.AllAreas));
        Assert.Equal(6f, upper.Position.Y);
        Assert.True(NavMesh.SamplePosition(new Vector3(2f, 2f, 2f), out var lower, 5f, NavMesh.AllAreas));
        Assert.Equal(1f, lower.Position.Y);
        // The upper deck has no hole: from above the rock the upper deck is nearest.
        Assert.True(NavMesh.SamplePosition(new Vector3(5f, 4.5f, 5f), out var overRock, 5f, NavMesh.AllAreas));
        // The deck is 1.5 straight up, while the nearest ground is 3.5 down and 1 sideways, about
        // 3.6 in all.
        Assert.Equal(new Vector3(5f, 6f, 5f), overRock.Position);
    }

    /// <summary>
    /// The last two numbers are the expected x and z. The footpath covers z from 10 to 11, so
    /// "Path" is reached at 11 from z = 12 and at 10 from z = 9.5. Where floors overlap, each area
    /// stays reachable: the expected walkable point at (20, 17) also borders visitor ground.
    /// </summary>
    [Theory]
    [InlineData("Path", 5f, 12f, true, 5f, 11f)]        // from open ground to the nearest footpath point
    [InlineData("Walkable", 5f, 12f, true, 5f, 12f)]    // the footpath lies on walkable ground too
    [InlineData("VisitorOnly", 5f, 12f, true, 5f, 15f)]
    [InlineData("Walkable", 25f, 17f, true, 20f, 17f)]  // the visitor quay is not walkable ground for the keeper
    [InlineData("Path", 5f, 9.5f, true, 5f, 10f)]
    public void AreaMasksChooseTheGround(string area, float x, float z, bool found, float hx, float hz)
    {
        NavScene.Host();
        NavScene.Floor(0, 0, 20, 20);
        NavScene.Floor(0, 10, 20, 11, "Path");
        NavScene.Floor(20, 15, 30, 20, "VisitorOnly");
        NavScene.Floor(0, 15, 20, 20, "VisitorOnly");
        // An area's index is its bit, so VisitorOnly with index 2 gives the mask 4.
        int mask = 1 << NavMesh.GetAreaFromName(area);
        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, 1f, z), out var hit, 100f, mask));
        Assert.Equal(new Vector3(hx, 1f, hz), hit.Position);
        Assert.NotEqual(0, hit.Mask & mask);
    }

    [Fact]
    public void AreaNamesHaveTheIndicesOfTheGivenTable()
    {
        NavScene.Host();
        Assert.Equal(0, NavAreas.GetAreaFromName("Walkable"));
        Assert.Equal(1, NavAreas.GetAreaFromName("Path"));
        Assert.Equal(2, NavAreas.GetAreaFromName("VisitorOnly"));
        // An unknown name gives -1, while an index past the end of the table gives an empty name.
        Assert.Equal(-1, NavAreas.GetAreaFromName("Lava"));
        Assert.Equal("VisitorOnly", NavAreas.NameOf(2));
        Assert.Equal(string.Empty, NavAreas.NameOf(3));
        // As an int, -1 has all 32 bits set and so matches each area.
        Assert.Equal(-1, NavMesh.AllAreas);
    }

    [Fact]
    public void ATableReplacesTheLastAndABadOneIsRefusedLeavingTheLastInPlace()
    {
        try
        {
            NavAreas.Define(["Walkable", "Road"]);
            Assert.Equal(1, NavAreas.GetAreaFromName("Road"));
            Assert.Equal(-1, NavAreas.GetAreaFromName("Path"));
            // An unknown name gives an empty mask, which allows no ground, and not a bit made from
            // index -1.
            Assert.Equal(0, NavAreas.MaskOf("Path"));

            Assert.Throws<ArgumentException>(() => NavAreas.Define([]));
            Assert.Throws<ArgumentException>(() => NavAreas.Define(["Road", "Walkable"]));
            Assert.Throws<ArgumentException>(() => NavAreas.Define(["Walkable", "Road", "Road"]));
            Assert.Throws<ArgumentException>(() => NavAreas.Define(["Walkable", ""]));
            // "Walkable" and 32 more make 33 names, one more than an int mask has bits.
            Assert.Throws<ArgumentException>(() => NavAreas.Define(["Walkable", .. Enumerable.Range(0, 32).Select(i => "area " + i)]));
            // "Road" keeps its index after five refused tables, so a table is taken over as a
            // whole or not at all.
            Assert.Equal(1, NavAreas.GetAreaFromName("Road"));
        }
        finally { NavAreas.Define(NavScene.Areas); }
    }

    [Fact]
    public void AFloorNamingAnAreaTheTableLacksIsWalkableGround()
    {
        NavScene.Host();
        // Has to follow Host, which would define the full table again.
        NavAreas.Define(["Walkable"]);
        try
        {
            using var log = new LogRecorder();
            var floor = NavScene.Floor(0, 0, 10, 10, "Path");
            // The unknown name falls back to index 0, and exactly one warning tells of it.
            Assert.Equal(NavAreas.Walkable, floor.AreaIndex);
            Assert.Equal(1, log.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("unknown area 'Path'")));
            Assert.Equal(NavAreas.Walkable, floor.AreaIndex); // said once
        }
        finally { NavAreas.Define(NavScene.Areas); }
    }
}
