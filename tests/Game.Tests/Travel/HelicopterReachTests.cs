/*
 * Checks two limits on the helicopter's trigger sphere in the zoo: a keeper at an enclosure's gate
 * must stay outside it, and one standing against the helicopter's solid body must touch it. Only
 * collider positions and sizes are compared; the keeper is not moved.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Content.Travel;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Travel;

public class HelicopterReachTests : GameTest
{
    private const float KeeperRadius = 0.4f;

    [Fact]
    public void AKeeperAtAnEnclosuresGateIsOutsideTheHelicoptersTravelTriggerYetTheHelicopterIsReachedFromEverySide()
    {
        var run = new TravelRun(0);
        var heli = run.Helicopter.Transform;
        var trigger = heli.Find(TravelHelicopter.TriggerName)!.GameObject.GetComponent<SphereCollider>()!;
        var centre = trigger.Transform.Position;
        // Ground distance, with height dropped, so a gate whose centre lies higher or lower than
        // the sphere's gains no extra clearance.
        static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

        // Walking up to a gate must open the enclosure, not the travel panel.
        foreach (var enclos in run.World.FindObjectsOfType<Enclos>(includeInactive: true))
            foreach (var gate in enclos.GetComponents<Collider>().Where(c => c.IsTrigger))
                Assert.True(Flat(gate.Bounds.Center, centre) - KeeperRadius > trigger.Radius,
                    $"{enclos.Name}'s gate is {Flat(gate.Bounds.Center, centre):0.00} from the helicopter");

        // Standing against the solid body on any side touches the trigger.
        var body = heli.GameObject.GetComponent<BoxCollider>()!;
        // The keeper's radius is on both sides of the check below, which therefore comes down to
        // half the body's longer side being less than the trigger's radius.
        float reach = MathF.Max(body.Size.X, body.Size.Z) / 2f + KeeperRadius;
        Assert.True(reach < trigger.Radius + KeeperRadius, $"a keeper against the nose is {reach:0.00} from the middle");
    }
}
