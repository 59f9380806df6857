/*
 * Checks that model parts built with ModelBuilder get correct world bounds, and that instantiated
 * copies keep the right parts of a renderer. Both tests start an empty world, build a part and
 * read its MeshRenderer.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.Tests.Rendering;

public class MeshRendererTests
{
    [Fact]
    public void ModelPartsSitInTheirParentAndBoundTheirTurnedShape()
    {
        HeadlessHost.Empty();
        var root = ModelBuilder.Pivot(null, "Model", new Vector3(10f, 0f, 0f));
        var plank = ModelBuilder.Part(root.Transform, "Plank", PrimitiveShape.Box, "Wood", new Vector3(0f, 1f, 0f), new Vector3(4f, 1f, 1f), new Vector3(0f, 90f, 0f));
        // The parent's x of 10 and the part's y of 1 add up to the centre; the quarter turn about
        // Y swaps the plank's 4 by 1 footprint, so its long side now lies along Z.
        var b = plank.GetComponent<MeshRenderer>()!.WorldBounds;
        Assert.Equal(new Vector3(10f, 1f, 0f), b.Center);
        Assert.Equal(1f, b.Size.X, 4);
        Assert.Equal(4f, b.Size.Z, 4);
        Assert.Equal("Wood", plank.GetComponent<MeshRenderer>()!.Material.Name);
    }

    [Fact]
    public void CopiesShareTheMaterialButNotTheRendererState()
    {
        HeadlessHost.Empty();
        var part = ModelBuilder.Part(null, "Ball", PrimitiveShape.Sphere, "Red", Vector3.Zero, Vector3.One, castShadow: true);
        var r = part.GetComponent<MeshRenderer>()!;
        // Any non-null object will do here: it only has to be absent from the copy.
        r.RendererState = new object();
        var copy = EngineObject.Instantiate(part).GetComponent<MeshRenderer>()!;
        Assert.Same(r.Material, copy.Material);
        Assert.Equal(PrimitiveShape.Sphere, copy.Shape);
        Assert.True(copy.CastShadow);
        Assert.Null(copy.RendererState);
    }
}
