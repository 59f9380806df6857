using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// A resting collider as a moving one's neighbourhood keeps it: what the trigger step needs of it, copied while it
/// rests (nothing of it changes until it moves, is switched or retagged, which wakes it and drops the copies).
/// </summary>
internal struct RestingNeighbour
{
    public Collider Collider;
    public GameObject Owner;
    public Vector3 Min, Max;
    public int Id;
    public int Generation;
    public bool IsTrigger;

    // A moving sphere's last test against this neighbour: where its centre was, how far it may go from there
    // before touching could begin or end (the gap between their surfaces, less a safety margin), and whether they touched.
    public bool CalmKnown;
    public bool CalmTrigger;
    public bool CalmTouching;
    public float CalmRadius;
    public float CalmReach;
    public Vector3 CalmCentre;

    public void NoteCalm(Vector3 centre, float radius, bool trigger, float reach, bool touching)
    {
        CalmKnown = reach > 0f;
        CalmCentre = centre;
        CalmRadius = radius;
        CalmTrigger = trigger;
        CalmReach = reach;
        CalmTouching = touching;
    }

    /// <summary>Whether a sphere of this radius at <paramref name="centre"/> still touches this neighbour exactly as at its last test; <paramref name="left"/> is how much farther it may go.</summary>
    public readonly bool StillCalm(Vector3 centre, float radius, bool trigger, out float left)
    {
        left = 0f;
        if (!CalmKnown || CalmRadius != radius || CalmTrigger != trigger) return false;
        left = CalmReach - Vector3.Distance(centre, CalmCentre);
        return left > 0f;
    }

    public static RestingNeighbour Of(ColliderRuntime r) => new()
    {
        Collider = r.Owner,
        Owner = r.Owner.GameObject,
        Min = r.AabbMin,
        Max = r.AabbMax,
        Id = r.Id,
        Generation = r.Generation,
        IsTrigger = r.Owner.IsTrigger,
    };
}
