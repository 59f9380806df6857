using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// What the physics system keeps about one collider: its identity, its cached world shape and where it sits
/// in the broad phase. Held in a read-only field so template copies start with a fresh one.
/// </summary>
internal sealed class ColliderRuntime(Collider owner) : IPoseWatcher
{
    public readonly Collider Owner = owner;

    /// <summary>Stable serial given when the collider is first enabled; orders pairs and events.</summary>
    public int Id;
    /// <summary>Bumped every time the collider is enabled, so a switch off and on ends its old contacts.</summary>
    public int Generation;
    public bool Active;
    public PhysicsSystem? System;
    public Transform? Transform;
    /// <summary>Index in the system's list of active colliders.</summary>
    public int ListIndex = -1;

    public int ShapeVersion;
    public int CachedShapeVersion = -1;
    public int CachedTransformVersion = -1;
    public bool HasShape;
    public bool ShapeValid;
    public Vector3 AabbMin;
    public Vector3 AabbMax;
    public ShapePrimitive[] Primitives = new ShapePrimitive[1];
    public int PrimitiveCount;

    // Broad phase.
    public bool InGrid;
    public bool InLarge;
    public int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    public int QueryMark;

    /// <summary>It has not moved for a while: the trigger step finds it through the moving colliders' neighbourhoods.</summary>
    public bool Resting;
    /// <summary>In the trigger step's list of moving colliders.</summary>
    public bool Awake;
    /// <summary>In the trigger step's boxes of moving colliders sorted along x, at <see cref="SweepIndex"/> as of this step.</summary>
    public bool InSweep;
    public int SweepIndex;
    /// <summary>The last trigger step at which it moved (or started taking part).</summary>
    public int LastMovedStep;
    /// <summary>Its box when it came to rest (what the neighbourhoods that hold it saw).</summary>
    public Vector3 RestMin, RestMax;

    /// <summary>While it moves: the resting colliders whose boxes meet <see cref="NearMin"/>–<see cref="NearMax"/>, a margin around its own.</summary>
    public RestingNeighbour[] Near = [];
    public int NearCount;
    public Vector3 NearMin, NearMax;
    public bool NearValid;

    /// <summary>
    /// For a moving sphere: how far its centre may go from <see cref="CalmCentre"/> before a contact with a resting
    /// neighbour could begin or end (the nearest neighbour's surface, less a safety margin); valid with the
    /// neighbourhood, for the radius and trigger flag it had then.
    /// </summary>
    public bool CalmValid;
    public Vector3 CalmCentre;
    public float CalmRadius;
    public float CalmReach;
    public bool CalmTrigger;

    /// <summary>Its world shape, trigger flag or membership changed since the last trigger step: its contacts are tested again.</summary>
    public bool Moved;

    /// <summary>During a trigger step, the first of this moved collider's last-step contacts (see the trigger tracker); -1 when none.</summary>
    public int ContactChain = -1;

    /// <summary>Its transform's pose went stale since the system last refreshed it (it is in the system's pending list).</summary>
    public bool PosePending;

    void IPoseWatcher.PoseChanged()
    {
        if (PosePending || System is null) return;
        PosePending = true;
        System.PosesChanged.Add(Owner);
    }

    public void SetPrimitiveCount(int count)
    {
        if (Primitives.Length < count) Array.Resize(ref Primitives, Math.Max(count, Primitives.Length * 2));
        PrimitiveCount = count;
    }
}
