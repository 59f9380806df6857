/*
 * Exercises PartCache on spheres made by ModelBuilder: the facing of triangles and their stored
 * planes, rebuilding on a change of level, and vertex colours while a part fades. Each test
 * empties the host, gets the cache from a renderer through PartCache.Of and calls Refresh, whose
 * result tells whether anything was rebuilt. The cache's arrays are read only after a Refresh.
 */
using System.Numerics;
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Tests.Rendering;

public class PartCacheTests
{
    /// <summary>
    /// One negative axis mirrors the mesh and would turn its triangles inside out unless their
    /// corner order is swapped; two negatives cancel out. Rows two and four have one negative axis,
    /// row three has two.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(-2f, -1f, 0.5f)]
    [InlineData(1.5f, -0.4f, 3f)]
    public void APartsTrianglesFaceOutwardWhateverItsScaleAndPlanesAgree(float sx, float sy, float sz)
    {
        HeadlessHost.Empty();
        var centre = new Vector3(3f, 2f, -1f);
        var go = ModelBuilder.Part(null, "Ball", PrimitiveShape.Sphere, "Red", centre, new Vector3(sx, sy, sz), new Vector3(10f, 30f, 0f));
        var cache = PartCache.Of(go.GetComponent<MeshRenderer>()!);
        Assert.True(cache.Refresh(go.GetComponent<MeshRenderer>()!, new Lighting()));
        // Cached positions are in mirrored drawing space, so the centre has to be mirrored before
        // the two can be compared.
        var drawCentre = ViewSetup.Mirror(centre);
        var p = cache.Positions;
        // A triangle takes three indices but four plane values (a normal and its distance), hence
        // the two different steps.
        for (int i = 0, t = 0; i < cache.Indices.Length; i += 3, t += 4)
        {
            Vector3 At(int k) => new(p[k * 3], p[k * 3 + 1], p[k * 3 + 2]);
            var a = At(cache.Indices[i]);
            var n = Vector3.Cross(At(cache.Indices[i + 1]) - a, At(cache.Indices[i + 2]) - a);
            // A triangle with almost no area has no dependable normal, so its facing cannot be
            // judged.
            if (n.LengthSquared() < 1e-10f) continue;
            // A sphere is convex, so an outward normal points the same way as the line from the
            // centre to the corner.
            Assert.True(Vector3.Dot(n, a - drawCentre) > 0f, "a triangle faces inward");
            // The stored plane sees an eye far outside this triangle as in front of it.
            var eye = a + Vector3.Normalize(n) * 50f;
            Assert.True(cache.Planes[t] * eye.X + cache.Planes[t + 1] * eye.Y + cache.Planes[t + 2] * eye.Z > cache.Planes[t + 3]);
        }
    }

    [Fact]
    public void ALevelChangeRebuildsButTheSameLevelDoesNot()
    {
        HeadlessHost.Empty();
        var r = ModelBuilder.Part(null, "Ball", PrimitiveShape.Sphere, "Red", Vector3.Zero, Vector3.One).GetComponent<MeshRenderer>()!;
        var lighting = new Lighting();
        var cache = PartCache.Of(r);
        Assert.True(cache.Refresh(r, lighting, 0));
        Assert.False(cache.Refresh(r, lighting, 0));
        Assert.True(cache.Refresh(r, lighting, DetailLevels.Count - 1));
        Assert.Equal(UnitMeshes.For(PrimitiveShape.Sphere, DetailLevels.Count - 1).VertexCount, cache.VertexCount);
    }

    [Fact]
    public void AFadedPartIsDrawnSeeThroughAtItsOpacityAndOpaqueAgainOnceBack()
    {
        HeadlessHost.Empty();
        var r = ModelBuilder.Part(null, "Crown", PrimitiveShape.Sphere, "Red", Vector3.Zero, Vector3.One).GetComponent<MeshRenderer>()!;
        var lighting = new Lighting();
        var cache = PartCache.Of(r);
        cache.Refresh(r, lighting);
        Assert.False(cache.Transparent);

        r.Opacity = 0.3f;
        Assert.True(cache.Refresh(r, lighting), "a new opacity rebuilds the colours");
        Assert.True(cache.Transparent);
        // Alpha sits in the top byte, near 76.5 here; Take limits the check to the vertices in
        // use.
        Assert.All(cache.Colors.Take(cache.VertexCount), c => Assert.InRange(c >> 24, 70u, 80u)); // alpha 0.3 of 255

        r.Opacity = 1f;
        Assert.True(cache.Refresh(r, lighting));
        Assert.False(cache.Transparent);
    }
}
