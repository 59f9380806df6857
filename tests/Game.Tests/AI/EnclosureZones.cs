using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.AI;

/// <summary>
/// Stands in for the physics step: a square trigger volume around each enclosure's viewing point, and a visitor
/// walking into one receives the trigger contact with the enclosure's body.
/// </summary>
public sealed class EnclosureZones : Component
{
    public readonly List<(Enclos Enclos, Collider Body, float HalfSize)> Zones = new();
    private readonly HashSet<(Visitor, Enclos)> inside = new();

    protected override void Update()
    {
        var visitors = FindObjectsByType<Visitor>();
        foreach (var (enclos, body, half) in Zones)
        {
            if (!enclos.IsAlive() || !enclos.GameObject.ActiveInHierarchy) continue;
            var centre = enclos.waypoint.IsAlive() ? enclos.waypoint.Position : enclos.Transform.Position;
            foreach (var visitor in visitors)
            {
                var p = visitor.Transform.Position;
                bool within = MathF.Abs(p.X - centre.X) <= half && MathF.Abs(p.Z - centre.Z) <= half;
                if (within && inside.Add((visitor, enclos))) Triggers.Enter(visitor, body);
                else if (!within) inside.Remove((visitor, enclos));
            }
        }
    }
}
