/*
 * Checks the winding, facing, triangle count and covered area of the unit meshes at each detail
 * level. The Normals helper walks an index array, mirrors the positions in x as drawing does, and
 * yields a normal and a centre per triangle for the tests to judge. Mirroring reverses the
 * winding, so judging the raw positions would turn each result round.
 */
using System.Numerics;
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Tests.Rendering;

public class UnitMeshesTests
{
    /// <summary>
    /// Plane and Disc are left out because they enclose no volume and so have no outside;
    /// FlatShapesFaceUp covers them.
    /// </summary>
    public static TheoryData<PrimitiveShape, int> ClosedShapesAtEveryLevel()
    {
        var data = new TheoryData<PrimitiveShape, int>();
        foreach (var shape in new[] { PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Cylinder, PrimitiveShape.Cone })
            for (int level = 0; level < DetailLevels.Count; level++)
                data.Add(shape, level);
        return data;
    }

    /// <summary>Back faces are culled by winding, so every triangle must run counter-clockwise seen from outside the mirrored shape.</summary>
    [Theory]
    [MemberData(nameof(ClosedShapesAtEveryLevel))]
    public void EveryTriangleFacesOutwardInTheMirroredWorld(PrimitiveShape shape, int level)
    {
        var mesh = UnitMeshes.For(shape, level);
        // The shapes surround the origin, so a triangle's centre also serves as its outward
        // direction, and a positive dot product means that it faces out.
        Assert.All(Normals(mesh, mesh.Indices), t => Assert.True(Vector3.Dot(t.Normal, t.Centre) > 0f, $"{shape} level {level}: a triangle faces inward"));
        // The second index array must wind the same positions the other way.
        Assert.All(Normals(mesh, mesh.FlippedIndices), t => Assert.True(Vector3.Dot(t.Normal, t.Centre) < 0f, $"{shape} level {level}: a flipped triangle faces outward"));
    }

    [Theory]
    [InlineData(PrimitiveShape.Plane)]
    [InlineData(PrimitiveShape.Disc)]
    public void FlatShapesFaceUp(PrimitiveShape shape)
    {
        for (int level = 0; level < DetailLevels.Count; level++)
            Assert.All(Normals(UnitMeshes.For(shape, level), UnitMeshes.For(shape, level).Indices), t => Assert.True(t.Normal.Y > 0f));
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Disc)]
    public void CoarserLevelsHaveFewerTrianglesButCoverTheSameArea(PrimitiveShape shape)
    {
        float fullArea = AreaFromAbove(UnitMeshes.For(shape, 0));
        for (int level = 1; level < DetailLevels.Count; level++)
        {
            // Neighbouring levels may have equal counts, but the coarsest must end with less than
            // half the triangles of the finest.
            Assert.True(UnitMeshes.For(shape, level).TriangleCount <= UnitMeshes.For(shape, level - 1).TriangleCount);
            // A coarse outline drawn inside the circle would lose area: a square in a circle of
            // radius 1 covers 2 of 3.14. Staying within one percent means that the coarser shapes
            // have to make up for their missing corners.
            Assert.InRange(AreaFromAbove(UnitMeshes.For(shape, level)) / fullArea, 0.99f, 1.01f);
        }
        Assert.True(UnitMeshes.For(shape, DetailLevels.Count - 1).TriangleCount * 2 < UnitMeshes.For(shape, 0).TriangleCount);
    }

    [Fact]
    public void TheSmallestSphereIsAnOctahedron() => Assert.Equal(8, UnitMeshes.For(PrimitiveShape.Sphere, DetailLevels.Count - 1).TriangleCount);

    /// <summary>
    /// The normal is the raw cross product, not a unit vector. Its length is twice the triangle's
    /// area, which AreaFromAbove relies on.
    /// </summary>
    private static IEnumerable<(Vector3 Normal, Vector3 Centre)> Normals(UnitMesh mesh, ushort[] indices)
    {
        var p = mesh.Positions;
        // The drawing world is the game's mirrored in x.
        Vector3 At(int i) => new(-p[i * 3], p[i * 3 + 1], p[i * 3 + 2]);
        for (int i = 0; i < indices.Length; i += 3)
        {
            var a = At(indices[i]);
            var b = At(indices[i + 1]);
            var c = At(indices[i + 2]);
            var n = Vector3.Cross(b - a, c - a);
            // Triangles without area give a normal near zero, which would fail the strict sign
            // checks.
            if (n.LengthSquared() < 1e-12f) continue;
            yield return (n, (a + b + c) / 3f);
        }
    }

    /// <summary>The area of the upward-facing triangles projected onto the ground: the outline seen from above.</summary>
    private static float AreaFromAbove(UnitMesh mesh)
    {
        float area = 0f;
        // The Y part of the normal is twice the area projected onto the ground, hence the half.
        // Downward triangles are left out, or a closed shape would cancel itself to zero.
        foreach (var (n, _) in Normals(mesh, mesh.Indices))
            if (n.Y > 0f) area += n.Y * 0.5f;
        return area;
    }
}
