using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Engine.Tests.Physics;

/// <summary>
/// The broad phase keeps its columns in a flat array while the ground they cover is small and in a table once it
/// is not; colliders reaching new ground, near and then very far, must be found the same way throughout.
/// </summary>
public class BroadPhaseTests
{
    [Fact]
    public void CollidersOnNewGroundNearAndFarAreHitTouchedAndOverlapped()
    {
        var scene = new PhysicsScene();
        var results = new List<Collider>();
        // Each spot grows the ground the columns cover: next to the first, then beyond the array's margin, then far
        // enough that the whole would not fit a flat array, then on the other side.
        var spots = new[] { new Vector3(0, 1, 0), new Vector3(9, 1, -5), new Vector3(600, 1, 300), new Vector3(5000, 1, 4000), new Vector3(-3000, 1, 7000) };
        var placed = new List<(BoxCollider Box, TriggerRecorder Zone, SphereCollider Ball)>();
        foreach (var at in spots)
        {
            var box = PhysicsScene.Box($"box {at.X}", at, new Vector3(2));
            var zone = PhysicsScene.Box($"zone {at.X}", at + new Vector3(0, 0, 10), new Vector3(4), trigger: true);
            var ball = PhysicsScene.Sphere($"ball {at.X}", at + new Vector3(0, 0, 20), 0.5f);
            placed.Add((box, zone.GameObject.AddComponent<TriggerRecorder>(), ball));
            scene.StepPhysics();

            foreach (var (b, z, s) in placed)
            {
                var p = b.Transform.Position;
                Assert.True(scene.System.Raycast(new Ray(p + new Vector3(0, 0, -5), Vector3.UnitZ), out var hit, 4.5f));
                Assert.Same(b, hit.Collider);
                scene.System.OverlapSphere(p, 0.1f, results);
                Assert.Equal(new Collider[] { b }, results);

                s.Transform.Position = p + new Vector3(0, 0, 10); // into the zone
                scene.StepPhysics();
                Assert.Equal("Enter " + s.Name, z.Changes()[^1]);
                s.Transform.Position = p + new Vector3(0, 0, 20);
                scene.StepPhysics();
                Assert.Equal("Exit " + s.Name, z.Changes()[^1]);
            }
        }
    }

    [Fact]
    public void AWalkerReachingNewGroundFarAndFarAgainIsAlwaysFound()
    {
        var scene = new PhysicsScene();
        var results = new List<Collider>();
        var post = PhysicsScene.Box("post", Vector3.Zero, new Vector3(2));
        var walker = PhysicsScene.Sphere("walker", new Vector3(0, 0, 1.2f), 0.5f, trigger: true);
        var heard = walker.GameObject.AddComponent<TriggerRecorder>();
        scene.StepPhysics();
        Assert.Equal(new[] { "Enter post" }, heard.Changes());
        // Each stop lies well beyond the room the columns' array keeps around the ground seen so far, so the array
        // is made again and again until the broad phase leaves the lookups to its table.
        for (int stop = 1; stop <= 30; stop++)
        {
            var at = new Vector3(stop * 300f, 0f, 0f);
            walker.Transform.Position = at;
            scene.StepPhysics();
            Assert.Equal("Exit post", heard.Changes()[^1]);
            post.Transform.Position = at - new Vector3(0, 0, 1.2f);
            scene.StepPhysics();
            Assert.Equal("Enter post", heard.Changes()[^1]);
            scene.System.OverlapSphere(at + new Vector3(0, 0, 0.4f), 0.1f, results);
            Assert.Equal(new Collider[] { walker }, results);
            Assert.True(scene.System.Raycast(new Ray(at + new Vector3(0, 0, 10), -Vector3.UnitZ), out var hit, 20f, triggerInteraction: TriggerInteraction.Ignore));
            Assert.Same(post, hit.Collider);
        }
    }
}
