/*
 * Prepares a headless world for the physics tests and fills it with simple colliders. The
 * constructor resets the static settings and the layer table before it creates the host, so each
 * scene starts from the same state. Box and Sphere are static and name no world, so a scene must
 * be constructed before they are called.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Physics;
using Queries = Rerodazuvev.Engine.Physics.Physics;

namespace Rerodazuvev.Engine.Tests.Physics;

/// <summary>A headless host on the tests' layer table, with helpers to place colliders and run physics steps.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        World.RethrowComponentErrors = true;
        Queries.QueriesHitTriggers = true;
        Layers.Define(TestLayers.Names);
        Host = HeadlessHost.Empty();
    }

    public HeadlessHost Host { get; }
    public PhysicsSystem System => PhysicsSystem.For(Host.World);

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = Layers.Default, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = Layers.Default, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>Runs frames until <paramref name="steps"/> more physics steps have happened.</summary>
    public void StepPhysics(int steps = 1)
    {
        // Frames and physics steps need not match one to one, so the loop watches the step counter
        // instead of counting frames. With steps at 0 no frame runs.
        int target = Host.Time.PhysicsStepCount + steps;
        while (Host.Time.PhysicsStepCount < target) Host.Step();
    }
}
