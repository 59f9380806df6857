/*
 * Tests that scenery standing between the camera and the keeper fades to its minimum opacity and
 * comes back once it no longer covers him. Scene builds a headless world with a keeper and a
 * camera, and Tree builds a two-part model with a fader on its root. The tests place such models
 * in or beside the line of sight, step the host and read the renderers' opacities. The
 * segment-against-box check is also tested directly, without a world.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.Tests.Rendering;

public class CoverFadingTests
{
    /// <summary>A keeper at the origin under a camera behind and above him, as the game's camera stands.</summary>
    private static (HeadlessHost Host, GameObject Keeper) Scene()
    {
        var host = HeadlessHost.Empty();
        var keeper = new GameObject("Keeper");
        keeper.AddComponent<KeepInSight>().Height = 1.8f;
        // The camera is the keeper's child, so moving him carries the whole line of sight along.
        var camera = new GameObject("Camera", keeper.Transform) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 10f, -10f);
        camera.Transform.LocalRotation = MathUtil.Euler(45f, 0f, 0f);
        host.Step();
        return (host, keeper);
    }

    /// <summary>
    /// The fader sits on the root and the renderers on its children, so a test can see one fader
    /// drive both parts.
    /// </summary>
    private static (FadeWhenCovering Fader, MeshRenderer Crown, MeshRenderer Trunk) Tree(Vector3 at)
    {
        var root = ModelBuilder.Pivot(null, "Tree", at);
        var trunk = ModelBuilder.Part(root.Transform, "Trunk", PrimitiveShape.Cylinder, "Bark", new Vector3(0f, 1f, 0f), new Vector3(0.3f, 2f, 0.3f));
        var crown = ModelBuilder.Part(root.Transform, "Crown", PrimitiveShape.Sphere, "Leaves", new Vector3(0f, 2.6f, 0f), new Vector3(2f, 1.6f, 2f));
        return (root.AddComponent<FadeWhenCovering>(), crown.GetComponent<MeshRenderer>()!, trunk.GetComponent<MeshRenderer>()!);
    }

    [Fact]
    public void ATreeBetweenTheCameraAndTheKeeperFadesAsAWholeAndComesBackWhenHeWalksOn()
    {
        var (host, keeper) = Scene();
        var front = Tree(new Vector3(0f, 0f, -3f)); // between him and the camera
        var behind = Tree(new Vector3(0f, 0f, 4f));
        var aside = Tree(new Vector3(6f, 0f, -3f));

        // Three steps are fewer than the fade needs, so a value strictly between the ends shows
        // that opacity does not jump.
        host.Step(3);
        Assert.InRange(front.Crown.Opacity, front.Fader.MinOpacity, 0.99f); // on its way down, eased
        host.AdvanceSeconds(CoverFading.FadeSeconds);
        Assert.Equal(front.Fader.MinOpacity, front.Crown.Opacity, 3);
        Assert.Equal(front.Fader.MinOpacity, front.Trunk.Opacity, 3);
        Assert.Equal(1f, behind.Crown.Opacity);
        Assert.Equal(1f, aside.Crown.Opacity);

        // Keeper and camera both shift 6 to the left, which leaves the tree at x 0 beside the
        // line.
        keeper.Transform.Position = new Vector3(-6f, 0f, 0f);
        // The extra 0.05 s is a margin, because the checks below want exactly 1.
        host.AdvanceSeconds(CoverFading.FadeSeconds + 0.05);
        Assert.Equal(1f, front.Crown.Opacity);
        Assert.Equal(1f, front.Trunk.Opacity);
    }

    [Fact]
    public void WithoutAKeeperInSightNothingFadesAndARemovedTreeIsForgotten()
    {
        var (host, keeper) = Scene();
        var front = Tree(new Vector3(0f, 0f, -3f));
        // The tree stays in the way throughout; switching this component off and on is the one
        // difference between staying opaque and fading.
        keeper.GetComponent<KeepInSight>()!.Enabled = false;
        host.AdvanceSeconds(0.5);
        Assert.Equal(1f, front.Crown.Opacity);

        keeper.GetComponent<KeepInSight>()!.Enabled = true;
        host.AdvanceSeconds(0.5);
        Assert.True(front.Crown.Opacity < 1f);
        // The steps that follow run the fading after its faded tree is gone.
        EngineObject.Destroy(front.Fader.GameObject);
        host.Step(2);
        Assert.Empty(host.World.FindObjectsOfType<FadeWhenCovering>());
    }

    /// <summary>
    /// Scenery far from the line of sight is passed over cheaply; what reaches it is not: a wide canopy whose root
    /// stands well off the line, and a fader carried into the line later (the helicopter coming in to land).
    /// </summary>
    [Fact]
    public void ScenerySpreadingOrCarriedIntoTheLineOfSightFadesThoughItsRootStandsOffIt()
    {
        var (host, _) = Scene();
        var root = ModelBuilder.Pivot(null, "Canopy", new Vector3(7f, 0f, -3f));
        // Local x -7 under a root at x 7 puts the branch at world x 0, so the part is in the way
        // while the root is 7 off.
        var branch = ModelBuilder.Part(root.Transform, "Branch", PrimitiveShape.Box, "Leaves", new Vector3(-7f, 3f, 0f), new Vector3(3f, 0.5f, 3f));
        var canopy = root.AddComponent<FadeWhenCovering>();
        var carried = Tree(new Vector3(30f, 0f, -3f));
        host.AdvanceSeconds(0.5);
        Assert.Equal(canopy.MinOpacity, branch.GetComponent<MeshRenderer>()!.Opacity, 3);
        Assert.Equal(1f, carried.Crown.Opacity);

        // The tree has been passed over for 0.5 s at x 30; a verdict kept from then would leave it
        // opaque here.
        carried.Fader.Transform.Position = new Vector3(0f, 0f, -3f);
        host.AdvanceSeconds(0.5);
        Assert.Equal(carried.Fader.MinOpacity, carried.Crown.Opacity, 3);
    }

    [Fact]
    public void AFaderInsideAnotherFadesOnItsOwn()
    {
        var (host, _) = Scene();
        var body = Tree(new Vector3(0f, 0f, -3f)); // in the way
        // Under a root at (0, 0, -3) the pin stands at (8, 4, -3). It is a child of the fading
        // tree, yet its own fader decides for it.
        var pin = ModelBuilder.Part(body.Fader.Transform, "Pin", PrimitiveShape.Cone, "Yellow", new Vector3(8f, 4f, 0f), Vector3.One);
        var pinFader = pin.AddComponent<FadeWhenCovering>(); // off to the side: never in the way
        host.AdvanceSeconds(0.5);
        Assert.Equal(body.Fader.MinOpacity, body.Crown.Opacity, 3);
        Assert.Equal(1f, pin.GetComponent<MeshRenderer>()!.Opacity);
        Assert.Equal(1f, pinFader.Opacity);
    }

    /// <summary>
    /// Each row is a start point, an end point and the expected answer for a box spanning x 4.5 to
    /// 5.5 and -1 to 1 in y and z. The third segment ends at x 4, 0.5 before the box. The diagonal
    /// has y -0.3 at x 4.5 and 0.3 at x 5.5, so it is inside the box all the way across.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0f, 0f, true)] // straight through
    [InlineData(0f, 2f, 0f, 10f, 2f, 0f, false)] // passes above
    [InlineData(0f, 0f, 0f, 4f, 0f, 0f, false)] // stops short
    [InlineData(5f, 0f, 0f, 5f, 0.5f, 0f, true)] // starts inside
    [InlineData(0f, -3f, 0f, 10f, 3f, 0f, true)] // diagonal through the middle
    public void ASegmentHitsABoxOnlyWhereItCrossesIt(float ax, float ay, float az, float bx, float by, float bz, bool hits)
    {
        var min = new Vector3(4.5f, -1f, -1f);
        var max = new Vector3(5.5f, 1f, 1f);
        Assert.Equal(hits, CoverFading.SegmentHitsBox(new Vector3(ax, ay, az), new Vector3(bx, by, bz), min, max));
    }
}
