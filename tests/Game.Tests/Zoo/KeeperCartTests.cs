/*
 * Switches the keeper into the cart, rides for a while, and compares the world boxes of the drawn
 * cart and the drawn figure with each other, the floor and the screen. A second toggle must hide
 * the cart and put the figure's feet back on the floor. Drawn picks the renderers in use and Union
 * joins them into one box.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The cart in the real zoo: drawn under the keeper, who rides it in sight of the camera.</summary>
public class KeeperCartTests : GameTest
{
    [Fact]
    public void RidingTheCartIsDrawnWithTheKeeperStandingInItInViewAndWalkingBringsBothBack()
    {
        var play = new ZooPlay();
        var mover = play.Host.World.FindObjectOfType<PlayerMover>()!;
        var cart = mover.buggy!;
        var camera = play.Keeper.GetComponentInChildren<Camera>()!;
        var figure = play.Keeper.Transform.FindDeep(ZooSceneBuilder.KeeperModelName)!.GameObject;
        // Read before the cart is mounted, so the later heights are compared with the keeper's
        // level on foot.
        float floor = play.KeeperPosition.Y;

        mover.ToggleCartMode();
        play.Host.HoldKey(Key.Right);
        play.Host.Step(40);
        play.Host.ReleaseKey(Key.Right);
        play.Host.Step(2);

        Assert.True(mover.isInCart);
        Assert.True(cart.ActiveInHierarchy);
        var cartParts = Drawn(cart);
        Assert.True(cartParts.Length >= 4, $"the cart draws {cartParts.Length} parts");
        var cartBox = Union(cartParts);
        Assert.InRange(cartBox.Min.Y, floor - 0.05f, floor + 0.1f); // on its wheels, on the floor

        var keeperParts = Drawn(figure);
        Assert.NotEmpty(keeperParts);
        var keeperBox = Union(keeperParts);
        Assert.True(keeperBox.Max.Y > cartBox.Max.Y + 0.5f, $"the keeper's head ({keeperBox.Max.Y:F2}) shows above the cart ({cartBox.Max.Y:F2})");
        Assert.True(keeperBox.Min.Y >= floor + 0.2f, "the keeper stands in the cart, not in the ground");
        // Distance between the two box centres on the ground plane; offsets of 0.3 in X and 0.4 in
        // Z give 0.5, which passes.
        var flat = new Vector2(keeperBox.Center.X - cartBox.Center.X, keeperBox.Center.Z - cartBox.Center.Z).Length();
        Assert.True(flat < 0.6f, $"the keeper rides {flat:F2} from the cart's middle");
        // Projects the top middle of the figure's box; the ranges below are a 1280 by 720 screen.
        var head = camera.WorldToScreenPoint(new Vector3(keeperBox.Center.X, keeperBox.Max.Y, keeperBox.Center.Z));
        Assert.InRange(head.X, 0f, 1280f);
        Assert.InRange(head.Y, 0f, 720f);

        mover.ToggleCartMode();
        play.Host.Step(2);
        Assert.False(cart.ActiveInHierarchy);
        Assert.InRange(Union(Drawn(figure)).Min.Y, floor - 0.1f, floor + 0.1f);
    }

    private static MeshRenderer[] Drawn(GameObject root)
        => root.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled).ToArray();

    /// <summary>
    /// Needs at least one part, as the first one seeds the box and an empty array throws. That is
    /// why the riding checks assert the part counts first.
    /// </summary>
    private static Bounds Union(MeshRenderer[] parts)
    {
        var box = parts[0].WorldBounds;
        foreach (var part in parts) box = box.Encapsulate(part.WorldBounds);
        return box;
    }
}
