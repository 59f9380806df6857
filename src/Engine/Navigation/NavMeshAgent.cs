using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh: give it a destination and it follows the smoothed path
/// at <see cref="Speed"/>, keeps its feet on the surface and turns to face where it goes. It moves at the
/// engine-system step of every frame, with the scaled frame time. A destination that cannot be reached
/// is replaced by the nearest reachable point; when it gets there it stops with no path left.
/// Other agents are not avoided.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>How far from the mesh an agent may stand and still be put onto it.</summary>
    public const float AttachDistance = 5f;

    /// <summary>Top speed, units per second.</summary>
    public float Speed = 3.5f;
    /// <summary>Turning speed, degrees per second (0 or less turns at once).</summary>
    public float AngularSpeed = 120f;
    /// <summary>Speed gained per second (0 or less reaches top speed at once).</summary>
    public float Acceleration = 8f;
    /// <summary>The agent stops this far before the end of its path.</summary>
    public float StoppingDistance;
    /// <summary>Areas the agent may walk on.</summary>
    public int AreaMask = NavAreas.AllAreas;
    public float Radius = 0.5f;
    public float Height = 2f;
    /// <summary>Height of the object's origin above the surface.</summary>
    public float BaseOffset;
    public bool UpdatePosition = true;
    public bool UpdateRotation = true;
    /// <summary>Slow down before the end of the path so as to stop there.</summary>
    public bool AutoBraking = true;

    [NotCopied] private readonly NavMeshPath path = new();
    [NotCopied] private NavMeshPathStatus pathStatus = NavMeshPathStatus.Invalid;
    [NotCopied] private bool hasPath;
    [NotCopied] private bool hasDestination;
    [NotCopied] private bool isStopped;
    [NotCopied] private bool needsRepath;
    [NotCopied] private bool needsPlacement = true;
    [NotCopied] private bool wrotePosition;
    [NotCopied] private Vector3 destination;
    [NotCopied] private Vector3 velocity;
    [NotCopied] private Vector3 desiredVelocity;
    [NotCopied] private Vector3 lastWritten;
    [NotCopied] private float currentSpeed;
    [NotCopied] private float remainingDistance;
    // Whether remainingDistance is the length of the path's corners as they stand (so a walker that nobody moved
    // since its last step measures its path once a step, not twice).
    [NotCopied] private bool remainingIsPathLength;
    [NotCopied] private bool headingKnown;
    [NotCopied] private Quaternion headingRotation;
    [NotCopied] private float heading;

    private NavMeshData Mesh => NavigationSystem.For(GameObject.World).Mesh;
    private Vector3 Offset => new(0f, BaseOffset, 0f);

    /// <summary>The point asked for last; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => hasDestination ? destination : Transform.Position - Offset;
        set => SetDestination(value);
    }

    /// <summary>Whether the agent is following a path it has not finished.</summary>
    public bool HasPath => hasPath;

    /// <summary>Paths are computed at once, so none is ever waiting.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => pathStatus;

    /// <summary>The remaining route: the agent's own position first, then the corners still ahead. Empty once arrived.</summary>
    public NavMeshPath Path => path;

    /// <summary>Distance left along the path; 0 when there is none.</summary>
    public float RemainingDistance => hasPath ? remainingDistance : 0f;

    /// <summary>How the agent moved in the last frame, units per second.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>Where and how fast the agent wants to go now.</summary>
    public Vector3 DesiredVelocity => desiredVelocity;

    /// <summary>The next corner it is heading for (its own position when it has no path).</summary>
    public Vector3 SteeringTarget => hasPath && path.CornerCount > 1 ? path.GetCorner(1) : Transform.Position - Offset;

    /// <summary>Its position on the surface.</summary>
    public Vector3 NextPosition => Transform.Position - Offset;

    /// <summary>A stopped agent keeps its path but does not move.</summary>
    public bool IsStopped
    {
        get => isStopped;
        set
        {
            isStopped = value;
            if (value) { velocity = desiredVelocity = Vector3.Zero; currentSpeed = 0f; }
        }
    }

    /// <summary>Whether the agent stands on the mesh.</summary>
    public bool IsOnNavMesh
    {
        get
        {
            var p = Transform.Position - Offset;
            if (!Mesh.FindNearest(p, MathF.Max(Height, 0.5f), AreaMask, out _, out var point)) return false;
            float dx = point.X - p.X, dz = point.Z - p.Z;
            return dx * dx + dz * dz <= NavMeshData.OnMeshTolerance * NavMeshData.OnMeshTolerance;
        }
    }

    protected internal override void Awake() => NavigationSystem.For(GameObject.World);

    protected internal override void OnEnable()
    {
        needsPlacement = true;
        wrotePosition = false;
    }

    protected internal override void OnDisable()
    {
        velocity = desiredVelocity = Vector3.Zero;
        currentSpeed = 0f;
    }

    /// <summary>
    /// Starts walking to <paramref name="target"/>, or to the reachable point nearest to it. False when the
    /// agent is not on the mesh (it tries again when the mesh is next rebuilt).
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        destination = target;
        hasDestination = true;
        needsRepath = false;
        return Repath();
    }

    /// <summary>Computes a path from the agent to <paramref name="target"/> without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath result)
        => Mesh.CalculatePath(Transform.Position - Offset, target, AreaMask, result);

    /// <summary>Drops the path and the destination; the agent stands still.</summary>
    public void ResetPath()
    {
        hasPath = false;
        hasDestination = false;
        needsRepath = false;
        path.ClearCorners();
        pathStatus = NavMeshPathStatus.Invalid;
        remainingDistance = 0f;
        remainingIsPathLength = false;
        currentSpeed = 0f;
        velocity = desiredVelocity = Vector3.Zero;
    }

    /// <summary>Moves the agent at once to the mesh point nearest to <paramref name="position"/>; false when there is none near.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Mesh.FindNearest(position, AttachDistance, AreaMask, out _, out var point)) return false;
        ResetPath();
        Write(point);
        needsPlacement = false;
        return true;
    }

    internal void OnMeshChanged()
    {
        needsPlacement = true;
        if (hasDestination) needsRepath = true;
    }

    private bool Repath()
    {
        var mesh = Mesh;
        var here = Transform.Position - Offset;
        if (!mesh.CalculatePath(here, destination, AreaMask, path))
        {
            hasPath = false;
            pathStatus = NavMeshPathStatus.Invalid;
            remainingDistance = 0f;
            remainingIsPathLength = false;
            velocity = desiredVelocity = Vector3.Zero;
            return false;
        }
        pathStatus = path.Status;
        // The path starts where the agent stands; when it stands a little off the mesh it first walks onto it.
        var first = path.GetCorner(0);
        float dx = first.X - here.X, dz = first.Z - here.Z;
        if (dx * dx + dz * dz > NavMeshData.OnMeshTolerance * NavMeshData.OnMeshTolerance) path.InsertFirst(here);
        else path.SetCorner(0, here);
        remainingDistance = path.Length;
        remainingIsPathLength = true;
        if (path.CornerCount <= 1 || remainingDistance <= StoppingDistance) Arrive();
        else hasPath = true;
        return true;
    }

    private void Arrive()
    {
        hasPath = false;
        path.BeginCorners();
        remainingDistance = 0f;
        remainingIsPathLength = false;
        currentSpeed = 0f;
        desiredVelocity = Vector3.Zero;
    }

    private void Write(Vector3 surfacePoint)
    {
        var p = surfacePoint + Offset;
        Transform.Position = p;
        lastWritten = p;
        wrotePosition = true;
    }

    /// <summary>One frame of walking (engine-system step).</summary>
    internal void Advance(float dt, NavMeshData mesh)
    {
        var t = Transform;
        var pos = t.Position;
        if (wrotePosition && Vector3.DistanceSquared(pos, lastWritten) > 1e-6f && hasDestination)
            needsRepath = true; // moved by someone else: find the way again from where it is now
        if (needsPlacement)
        {
            needsPlacement = false;
            if (UpdatePosition && mesh.FindNearest(pos - Offset, AttachDistance, AreaMask, out _, out var onMesh))
            {
                if (Vector3.DistanceSquared(onMesh + Offset, pos) > 0f) Write(onMesh);
                pos = t.Position;
            }
        }
        if (needsRepath)
        {
            needsRepath = false;
            if (hasDestination) Repath();
        }
        if (!hasPath || isStopped || !UpdatePosition)
        {
            velocity = desiredVelocity = Vector3.Zero;
            if (!hasPath) currentSpeed = 0f;
            return;
        }
        if (dt <= 0f) return;

        var here = pos - Offset;
        bool unmoved = remainingIsPathLength && path.GetCorner(0) == here;
        path.SetCorner(0, here);
        float remaining = unmoved ? remainingDistance : path.Length;
        float wanted = MathF.Max(Speed, 0f);
        if (AutoBraking && Acceleration > 0f)
            wanted = MathF.Min(wanted, MathF.Max(MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance)), 0.01f));
        if (Acceleration <= 0f || wanted < currentSpeed) currentSpeed = wanted;
        else currentSpeed = MathF.Min(wanted, currentSpeed + Acceleration * dt);

        float travel = MathF.Min(currentSpeed * dt, MathF.Max(0f, remaining - StoppingDistance));
        var p = here;
        int k = 1;
        int count = path.CornerCount;
        while (k < count)
        {
            var c = path.GetCorner(k);
            float hx = c.X - p.X, hz = c.Z - p.Z;
            float len = MathF.Sqrt(hx * hx + hz * hz);
            if (len <= travel) { p = c; travel -= len; k++; continue; }
            if (travel > 0f) p += (c - p) * (travel / len);
            break;
        }
        path.RemoveFirst(k - 1);
        bool arrived = path.CornerCount <= 1;
        if (!arrived) path.SetCorner(0, p);
        remainingDistance = arrived ? 0f : path.Length;
        remainingIsPathLength = !arrived;
        if (!arrived && remainingDistance <= StoppingDistance + 1e-5f) arrived = true;

        var moved = p - here;
        velocity = moved / dt;
        if (!arrived)
        {
            var next = path.GetCorner(1) - p;
            float nl = MathF.Sqrt(next.X * next.X + next.Z * next.Z);
            desiredVelocity = nl > 1e-6f ? next / nl * wanted : Vector3.Zero;
        }
        Write(p);
        if (UpdateRotation) Turn(t, moved, dt);
        if (arrived) Arrive();
    }

    /// <summary>
    /// The heading of a rotation about the vertical. A walker going straight on keeps its rotation from frame to
    /// frame, so the heading last worked out is given again while the rotation is the same to the bit.
    /// </summary>
    private float HeadingOf(Quaternion rotation)
    {
        if (headingKnown && SameBits(rotation, headingRotation)) return heading;
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        heading = MathF.Atan2(f.X, f.Z);
        headingRotation = rotation;
        headingKnown = true;
        return heading;
    }

    private static bool SameBits(Quaternion a, Quaternion b)
        => BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    private void Turn(Transform t, Vector3 moved, float dt)
    {
        if (moved.X * moved.X + moved.Z * moved.Z < 1e-12f) return;
        float goal = MathF.Atan2(moved.X, moved.Z);
        float now = HeadingOf(t.Rotation);
        float delta = goal - now;
        while (delta > MathF.PI) delta -= 2f * MathF.PI;
        while (delta < -MathF.PI) delta += 2f * MathF.PI;
        // Walking straight on: already facing the way, so the transform is left untouched (and unmarked).
        if (MathF.Abs(delta) < 1e-5f) return;
        if (AngularSpeed > 0f)
        {
            float step = AngularSpeed * MathUtil.Deg2Rad * dt;
            delta = Math.Clamp(delta, -step, step);
        }
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, now + delta);
    }
}
