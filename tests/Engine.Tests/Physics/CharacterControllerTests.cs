/*
 * Walks a CharacterController through small box scenes and checks where it ends up and which
 * CollisionFlags each move returns. Zoo builds the floor and the keeper, and Walk plays one frame,
 * a Move followed by a host step; most tests repeat Walk and compare the position with speed times
 * frames times Dt, or with the face of an obstacle. The controller rests a skin width away from
 * what it touches, so expected positions include SkinWidth. The last two tests call Move directly
 * and run no frames.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// Units per second; multiplied by Dt it gives the motion of one frame.
    /// </summary>
    private const float Speed = 4.6f;
    private const float Dt = HeadlessHost.FrameTime;

    /// <summary>Two walkable plots side by side, 8 units across with their top at y = 1, and a keeper standing above the first.</summary>
    private static (PhysicsScene scene, CharacterController keeper) Zoo()
    {
        var scene = new PhysicsScene();
        // Centre 0.5 and height 1 put the top at y = 1. Plot A covers x from -4 to 4 and plot B
        // from 4 to 12, so they meet in a seam at x = 4.
        PhysicsScene.Box("plot A", new Vector3(0, 0.5f, 0), new Vector3(8, 1, 8), TestLayers.Walkable);
        PhysicsScene.Box("plot B", new Vector3(8, 0.5f, 0), new Vector3(8, 1, 8), TestLayers.Walkable);
        var go = new GameObject("keeper") { Layer = TestLayers.Player };
        // Starts half a unit above the floor, so a test has to let the keeper settle before it can
        // expect contact.
        go.Transform.Position = new Vector3(0, 1.5f, 0);
        return (scene, go.AddComponent<CharacterController>());
    }

    /// <summary>One frame of walking as the keeper does: the step plus a downward push of the same speed.</summary>
    private static CollisionFlags Walk(PhysicsScene scene, CharacterController c, Vector3 direction)
    {
        // The downward part leaves the horizontal speed at its full value and presses the keeper
        // onto the floor, which is why a plain walk reports Below. A zero direction gives the push
        // alone.
        var flags = c.Move((direction - Vector3.UnitY) * Speed * Dt);
        scene.Host.Step();
        return flags;
    }

    [Fact]
    public void KeeperSettlesOnTheFloorAndWalksAcrossPlotsAtTheSameHeight()
    {
        var (scene, keeper) = Zoo();
        for (int i = 0; i < 10; i++) Walk(scene, keeper, Vector3.Zero);
        Assert.True(keeper.IsGrounded);
        // The transform marks the keeper's feet: at rest it lies one skin width above the floor's
        // top.
        Assert.Equal(1f + keeper.SkinWidth, keeper.Transform.Position.Y, 3);

        for (int i = 0; i < 120; i++)
        {
            // The flags must be exactly Below on each frame; Sides would mean the keeper had
            // caught on the seam between the plots.
            Assert.Equal(CollisionFlags.Below, Walk(scene, keeper, Vector3.UnitX));
            Assert.InRange(keeper.Transform.Position.Y, 1f, 1.03f);
        }
        Assert.Equal(Speed * 120 * Dt, keeper.Transform.Position.X, 2);
        Assert.Equal(Speed, keeper.Velocity.X, 2);
        // The downward push is stopped by the floor and must not show up as velocity.
        Assert.Equal(0f, keeper.Velocity.Y, 2);
    }

    [Fact]
    public void FenceStopsTheKeeperAndAnAngledWalkSlidesAlongIt()
    {
        var (scene, keeper) = Zoo();
        PhysicsScene.Box("fence", new Vector3(3, 2, 0), new Vector3(1, 2, 8));
        for (int i = 0; i < 60; i++) Walk(scene, keeper, Vector3.UnitX);
        // The fence is 1 thick around x = 3, so its near face is at 2.5; the keeper's centre stops
        // a radius and a skin width short of it.
        float stop = 2.5f - keeper.Radius - keeper.SkinWidth;
        Assert.Equal(stop, keeper.Transform.Position.X, 2);
        Assert.Equal(CollisionFlags.Below | CollisionFlags.Sides, Walk(scene, keeper, Vector3.UnitX));

        float z = keeper.Transform.Position.Z;
        var diagonal = Vector3.Normalize(new Vector3(1, 0, 1));
        for (int i = 0; i < 30; i++) Walk(scene, keeper, diagonal);
        Assert.Equal(stop, keeper.Transform.Position.X, 2);
        // Only the part of the motion that points into the fence is lost. The z part, about 0.707
        // of the speed, is kept in full over the 30 frames.
        Assert.Equal(z + diagonal.Z * Speed * 30 * Dt, keeper.Transform.Position.Z, 2);
        Assert.InRange(keeper.Transform.Position.Y, 1f, 1.03f);
    }

    [Fact]
    public void RotatedFenceDeflectsInsteadOfLettingThrough()
    {
        var (scene, keeper) = Zoo();
        // At 20 units long the fence leaves no way round its ends within the walk.
        var fence = PhysicsScene.Box("fence", new Vector3(3, 2, 0), new Vector3(0.5f, 2, 20));
        fence.Transform.Rotation = MathUtil.Euler(0, 30, 0);
        for (int i = 0; i < 120; i++) Walk(scene, keeper, Vector3.UnitX);
        // In the fence's own frame its near face is flat again, at x = -0.25 (half of 0.5), so one
        // comparison of X shows which side the keeper is on; 0.01 is tolerance.
        var local = fence.Transform.InverseTransformPoint(keeper.Transform.Position);
        Assert.True(local.X < -0.25f - keeper.Radius + 0.01f, $"keeper ended at {local} in the fence's frame");
        Assert.True(keeper.Transform.Position.Z > 0.5f, $"sliding along the slanted face moves the keeper along it, ended at {keeper.Transform.Position}");
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void LowLedgesAreClimbedAndHighOnesBlock(float ledgeHeight, bool climbs)
    {
        var (scene, keeper) = Zoo();
        // The centre is raised by half the height so that the ledge stands on the floor, with its
        // top at 1 + ledgeHeight. It spans x from 3 to 5, so passing 4 means standing on it and
        // staying below 3 means being blocked by its face.
        PhysicsScene.Box("ledge", new Vector3(4, 1 + ledgeHeight / 2, 0), new Vector3(2, ledgeHeight, 8));
        for (int i = 0; i < 60; i++) Walk(scene, keeper, Vector3.UnitX);
        var p = keeper.Transform.Position;
        if (climbs)
        {
            Assert.True(p.X > 4f, $"keeper at {p}");
            Assert.InRange(p.Y, 1 + ledgeHeight, 1 + ledgeHeight + 0.05f);
        }
        else Assert.True(p.X < 3f, $"keeper at {p}");
    }

    [Fact]
    public void TriggersMaskedLayersAndTheKeepersOwnCollidersDoNotBlock()
    {
        var (scene, keeper) = Zoo();
        // A sphere of radius 3 surrounds the keeper and reaches into the floor, and the child's
        // box moves along with it; either would jam the walk if the keeper's own colliders
        // counted.
        keeper.GameObject.AddComponent<SphereCollider>().Radius = 3f;
        new GameObject("camera", keeper.Transform).AddComponent<BoxCollider>().Size = new Vector3(2);
        PhysicsScene.Box("enclosure zone", new Vector3(2, 2, 0), new Vector3(1, 2, 8), trigger: true);
        PhysicsScene.Box("animal", new Vector3(4, 2, 0), new Vector3(1, 2, 8), TestLayers.Animal);
        // Everything except Animal blocks, so the solid box at x = 4 is passed like the trigger
        // before it.
        keeper.CollisionMask = ~LayerMask.GetMask("Animal");
        for (int i = 0; i < 60; i++) Walk(scene, keeper, Vector3.UnitX);
        Assert.Equal(Speed * 60 * Dt, keeper.Transform.Position.X, 2);
        Assert.Equal(1f + keeper.SkinWidth, keeper.Transform.Position.Y, 2);
        // No sideways drift: an ignored collider must not push the keeper aside either.
        Assert.Equal(0f, keeper.Transform.Position.Z, 3);
    }

    [Fact]
    public void DisabledControllerDoesNotMoveAndBadMotionIsIgnored()
    {
        var (scene, keeper) = Zoo();
        var start = keeper.Transform.Position;
        // A motion with one NaN component is dropped whole, so the position stays finite.
        Assert.Equal(CollisionFlags.None, keeper.Move(new Vector3(float.NaN, 0, 0)));
        Assert.Equal(start, keeper.Transform.Position);
        keeper.Enabled = false;
        Assert.Equal(CollisionFlags.None, keeper.Move(Vector3.UnitX));
        Assert.Equal(start, keeper.Transform.Position);
        Assert.False(keeper.IsGrounded);
        _ = scene;
    }

    [Fact]
    public void FastFallDoesNotTunnelThroughTheFloor()
    {
        var (scene, keeper) = Zoo();
        // One move of 6 would take the feet from 1.5 to -4.5, below the floor's underside at 0.
        // Testing the end position alone would miss the floor, so the path between has to be
        // checked.
        keeper.Move(new Vector3(0, -6f, 0));
        Assert.True(keeper.IsGrounded);
        Assert.Equal(1f + keeper.SkinWidth, keeper.Transform.Position.Y, 3);
        _ = scene;
    }
}
