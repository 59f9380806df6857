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
