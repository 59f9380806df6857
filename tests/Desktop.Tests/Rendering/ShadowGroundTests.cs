using System.Numerics;
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Tests.Rendering;

/// <summary>A round shadow lies under its owner as the owner stands now, and only while the owner is shown.</summary>
public class ShadowGroundTests
{
    private readonly SceneIndex index = new();
    private readonly ShadowGround ground = new();
    private readonly GameObject caster;

    public ShadowGroundTests()
    {
        HeadlessHost.Empty();
        // One unit high and centred at y -0.5, the path has its top at y 0. It reaches from -10 to
        // 10 in x and from -2 to 2 in z.
        Add(ModelBuilder.Part(null, "Path", PrimitiveShape.Box, "Grey", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 4f)));
        caster = Add(ModelBuilder.Part(null, "Boat", PrimitiveShape.Box, "Red", new Vector3(0f, 0.6f, 0f), new Vector3(1f, 1f, 1f), castShadow: true));
        ground.Update(index);
    }

    /// <summary>
    /// The index belongs to the test, so each part is registered by hand before Update looks at it.
    /// </summary>
    private GameObject Add(GameObject part)
    {
        index.OnComponentAdded(part.GetComponent<MeshRenderer>()!);
        return part;
    }

    private bool Shadow(out Vector3 centre) => ground.TryShadow(caster.GetComponent<MeshRenderer>()!, out centre, out _, out _);

    [Fact]
    public void TheShadowFollowsItsOwnerAndStaysNowhereItLeft()
    {
        Assert.True(Shadow(out var under));
        Assert.Equal(new Vector3(0f, 0f, 0f), under);

        caster.Transform.Position = new Vector3(7f, 0.6f, 1f);
        Assert.True(Shadow(out var moved));
        // Only x and z follow the owner; y stays at the top of the path.
        Assert.Equal(new Vector3(7f, 0f, 1f), moved);

        caster.Transform.Position = new Vector3(40f, 0.6f, 0f); // off the path, over nothing
        Assert.False(Shadow(out _));
    }

    [Fact]
    public void AHiddenUnmarkedOrHighOwnerCastsNone()
    {
        // Each change is undone before the next, so a missing shadow has one cause. The last check
        // shows that the owner casts again once everything is restored.
        caster.SetActive(false);
        Assert.False(Shadow(out _));
        caster.SetActive(true);

        caster.GetComponent<MeshRenderer>()!.Enabled = false;
        Assert.False(Shadow(out _));
        caster.GetComponent<MeshRenderer>()!.Enabled = true;

        caster.GetComponent<MeshRenderer>()!.CastShadow = false;
        Assert.False(Shadow(out _));
        caster.GetComponent<MeshRenderer>()!.CastShadow = true;

        // Above the path's top at 0, the box's centre is one unit over the limit and its underside
        // half a unit, so it is too high by either measure.
        caster.Transform.Position = new Vector3(0f, ShadowGround.MaxShadowHeight + 1f, 0f);
        Assert.False(Shadow(out _));
        caster.Transform.Position = new Vector3(0f, 0.6f, 0f);
        Assert.True(Shadow(out _));
    }

    [Fact]
    public void TheHighestTopBelowWinsWhetherWideOrSmall()
    {
        // A sea far wider than the grid's cells, a beach over part of it and the path (top 0) from the fixture.
        Add(ModelBuilder.Part(null, "Sea", PrimitiveShape.Plane, "Blue", new Vector3(0f, -0.8f, 0f), new Vector3(700f, 1f, 700f)));
        Add(ModelBuilder.Part(null, "Beach", PrimitiveShape.Box, "Sand", new Vector3(30f, -0.7f, 0f), new Vector3(40f, 0.6f, 40f)));
        ground.Update(index);

        Assert.Equal(0f, ground.TopUnder(0f, 0f, 0.5f));       // the path over the sea
        Assert.Equal(-0.4f, ground.TopUnder(30f, 10f, 0.5f)!.Value, 4); // the beach over the sea
        Assert.Equal(-0.8f, ground.TopUnder(-200f, 5f, 0.5f)); // the open sea
        Assert.Equal(-0.8f, ground.TopUnder(30f, 10f, -0.5f)); // below the beach's top only the sea counts
        Assert.Null(ground.TopUnder(400f, 0f, 0.5f));          // past the sea's edge
    }
}
