using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Timing;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;

namespace Rerodazuvev.Game.Scripts.Animals;

/// <summary>
/// An animal on show in a zoo enclosure: every 15 to 25 seconds it strolls to a nearby point, never faster than
/// a walk. When the enclosure gives it an open area (<see cref="home"/> with <see cref="areaMin"/> and
/// <see cref="areaMax"/>, in the enclosure's own x and z) its points stay inside it, so it keeps within the fence
/// and clear of the trough, rocks and plants whichever way it turns.
/// <para>
/// With a <see cref="footprint"/> the animal also keeps apart from the others of its enclosure, so each one can be
/// seen and counted: the area then bounds its whole footprint rather than its pivot, a walk is taken only when
/// every pose along it (turning as the agent turns) stays inside the area and clear of where the others stand and
/// are walking to, and a newly placed animal that would stand in another moves to a free spot (one of
/// <see cref="spots"/>, else the freest place of the area).
/// </para>
/// </summary>
public sealed class AIAnimalEnclos : Component
{
    public const float WANDER_MAX_RANGE = 6.0f;
    public const float MIN_DELAY_BETWEEN_MOVES = 15.0f;
    public const float MAX_DELAY_BETWEEN_MOVES = 25.0f;
    private const float NAVMESH_SEARCH_RADIUS = 5f;
    private const float MAX_SHOWN_SPEED = 1f;
    /// <summary>The least room left between two animals' footprints.</summary>
    public const float SPACING = 0.3f;
    /// <summary>How many points a stroll tries before it stays where it is until the next time.</summary>
    private const int DESTINATION_TRIES = 16;
    private const float SWEEP_STEP = 0.1f;
    private const float FREE_SPOT_STEP = 0.25f;
    private const float TURN_STEP = MathF.PI / 12f;
    private const float TURN_ROOM = 0.5f;
    private const float AHEAD_MAX_TURN = MathF.PI / 4f;
    private const float AHEAD_MIN = 0.8f, AHEAD_MAX = 3f;

    public NavMeshAgent? navMeshAgent;
    public AnimalAnimator? animalAnimator;
    public float delayBetweenMoves;
    public float lastMoveTime;

    /// <summary>The enclosure whose open area bounds the walks; none lets the animal stroll anywhere.</summary>
    [Required] public Transform home = null!;
    public Vector2 areaMin;
    public Vector2 areaMax;
    /// <summary>The ground the animal covers; empty for an animal that only keeps its pivot inside the area.</summary>
    public AnimalFootprint footprint;
    /// <summary>Where a newly placed animal may stand, tried in order when the place it was given is taken.</summary>
    public List<Transform> spots = new();

    [NotCopied] private readonly List<AIAnimalEnclos> neighbours = new();

    private bool KeepsApart => home.IsAlive() && !footprint.IsEmpty;

    protected override void Start()
    {
        if (!navMeshAgent.IsAlive()) navMeshAgent = GetComponent<NavMeshAgent>();
        if (!animalAnimator.IsAlive()) animalAnimator = GetComponent<AnimalAnimator>();
        lastMoveTime = Time.TimeSinceStart;
        delayBetweenMoves = DrawDelay();
        if (KeepsApart) TakeFreeSpot();
    }

    protected override void Update()
    {
        var agent = Alive(navMeshAgent);
        if (animalAnimator.IsAlive()) animalAnimator.Speed = MathF.Min(agent?.Velocity.Length() ?? 0f, MAX_SHOWN_SPEED);
        float now = Time.TimeSinceStart;
        if (now <= lastMoveTime + delayBetweenMoves) return;
        agent?.SetDestination(NextDestination());
        lastMoveTime = now;
        delayBetweenMoves = DrawDelay();
    }

    /// <summary>
    /// A point up to 6 units away on the ground, inside the open area when there is one; for an animal that keeps
    /// apart, one it can walk to clear of the others, or where it stands when none of the tries is.
    /// </summary>
    public Vector3 NextDestination()
    {
        if (!KeepsApart) return RandomPoint();
        GatherNeighbours();
        for (int i = 0; i < DESTINATION_TRIES; i++)
        {
            // Every other try goes on roughly the way it faces: a short turn gets out of a tight row.
            var candidate = i % 2 == 0 ? RandomPoint() : PointAhead();
            if (WalkIsClear(candidate)) return candidate;
        }
        return Transform.Position;
    }

    private Vector3 PointAhead()
    {
        var f = Transform.Forward;
        float yaw = MathF.Atan2(f.X, f.Z) + (GameRandom.Shared.NextSingle() * 2f - 1f) * AHEAD_MAX_TURN;
        float distance = AHEAD_MIN + (AHEAD_MAX - AHEAD_MIN) * GameRandom.Shared.NextSingle();
        var here = Transform.Position;
        return OnGround(new Vector3(here.X + MathF.Sin(yaw) * distance, here.Y, here.Z + MathF.Cos(yaw) * distance));
    }

    private Vector3 RandomPoint()
    {
        float angle = GameRandom.Shared.NextSingle() * MathF.PI * 2f;
        float radius = MathF.Sqrt(GameRandom.Shared.NextSingle()) * WANDER_MAX_RANGE;
        var here = Transform.Position;
        return OnGround(new Vector3(here.X + MathF.Cos(angle) * radius, here.Y, here.Z + MathF.Sin(angle) * radius));
    }

    private Vector3 OnGround(Vector3 wanted)
    {
        if (home.IsAlive()) wanted = IntoArea(wanted);
        if (NavMesh.SamplePosition(wanted, out var hit, NAVMESH_SEARCH_RADIUS, NavMesh.AllAreas)) return hit.Position;
        return Transform.Position;
    }

    /// <summary>The point moved into the open area (its middle, along an axis where the area has no room).</summary>
    private Vector3 IntoArea(Vector3 world)
    {
        var local = home!.InverseTransformPoint(world);
        local.X = ClampOrMiddle(local.X, areaMin.X, areaMax.X);
        local.Z = ClampOrMiddle(local.Z, areaMin.Y, areaMax.Y);
        var back = home.TransformPoint(local);
        return new Vector3(back.X, world.Y, back.Z);
    }

    // ---- keeping apart (in the enclosure's flat x, z) -----------------------------------------------------

    private Vector2 Local(Vector3 world)
    {
        var p = home!.InverseTransformPoint(world);
        return new Vector2(p.X, p.Z);
    }

    private Vector2 LocalForward(Vector3 worldForward)
    {
        var f = home!.InverseTransformDirection(worldForward);
        var flat = new Vector2(f.X, f.Z);
        return flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY;
    }

    private void GatherNeighbours()
    {
        neighbours.Clear();
        home!.GameObject.GetComponentsInChildren(neighbours);
        neighbours.Remove(this);
    }

    /// <summary>The footprint at this pose is inside the area and clear of every other animal, standing or walking.</summary>
    private bool IsFree(Vector2 at, Vector2 forward)
    {
        if (!footprint.Inside(at, forward, areaMin, areaMax)) return false;
        foreach (var other in neighbours)
            if (other.IsAlive() && other.Covers(footprint, at, forward)) return false;
        return true;
    }

    /// <summary>Whether an animal with <paramref name="foot"/> at this pose would come too close to this one, where it stands or along the walk it is on.</summary>
    private bool Covers(AnimalFootprint foot, Vector2 at, Vector2 forward)
    {
        var here = Local(Transform.Position);
        var facing = LocalForward(Transform.Forward);
        if (AnimalFootprint.Overlap(footprint, here, facing, foot, at, forward, SPACING)) return true;
        var agent = Alive(navMeshAgent);
        if (agent is null || !agent.HasPath) return false;
        var to = Local(agent.Destination);
        var way = to - here;
        float length = way.Length();
        if (length < 1e-3f) return false;
        var heading = way / length;
        for (float s = SWEEP_STEP; ; s += SWEEP_STEP)
        {
            float d = MathF.Min(s, length);
            if (AnimalFootprint.Overlap(footprint, here + heading * d, heading, foot, at, forward, SPACING)) return true;
            if (d >= length) return false;
        }
    }

    /// <summary>
    /// Every pose of the walk to <paramref name="target"/> is free: along the straight way facing it, and over the
    /// stretch the agent needs to turn toward it (with room to spare), every facing between the present one and the way's.
    /// </summary>
    private bool WalkIsClear(Vector3 target)
    {
        var from = Local(Transform.Position);
        var way = Local(target) - from;
        float length = way.Length();
        if (length < 0.5f) return false;
        var heading = way / length;
        var facing = LocalForward(Transform.Forward);
        float turn = MathF.Atan2(facing.X * heading.Y - facing.Y * heading.X, Vector2.Dot(facing, heading));
        var agent = Alive(navMeshAgent);
        float speed = MathF.Max(agent?.Speed ?? 1f, 0.1f);
        float turnRate = MathF.Max(agent?.AngularSpeed ?? 180f, 1f) * MathUtil.Deg2Rad;
        float turning = MathF.Min(length, speed * MathF.Abs(turn) / turnRate + TURN_ROOM);
        int facings = 1 + (int)MathF.Ceiling(MathF.Abs(turn) / TURN_STEP);
        for (float s = 0f; ; s += SWEEP_STEP)
        {
            float d = MathF.Min(s, length);
            var at = from + heading * d;
            if (d <= turning)
            {
                for (int k = 0; k <= facings; k++)
                    if (!IsFree(at, Rotate(facing, turn * k / facings))) return false;
            }
            else if (!IsFree(at, heading)) return false;
            if (d >= length) return true;
        }
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>
    /// A newly placed animal standing in another (or outside the area) moves to the first free spot, else to the
    /// free place of the area farthest from the others; it stays put when the area has no free place.
    /// </summary>
    private void TakeFreeSpot()
    {
        GatherNeighbours();
        var at = Local(Transform.Position);
        if (IsFree(at, LocalForward(Transform.Forward))) return;
        foreach (var spot in spots)
        {
            if (!spot.IsAlive()) continue;
            if (IsFree(Local(spot.Position), LocalForward(spot.Forward)))
            {
                MoveTo(spot.Position, spot.Rotation);
                return;
            }
        }
        float best = -1f;
        Vector2 bestAt = default, bestForward = default;
        for (float x = areaMin.X; x <= areaMax.X; x += FREE_SPOT_STEP)
            for (float z = areaMin.Y; z <= areaMax.Y; z += FREE_SPOT_STEP)
                for (int quarter = 0; quarter < 4; quarter++)
                {
                    var p = new Vector2(x, z);
                    var f = Rotate(Vector2.UnitY, quarter * MathF.PI * 0.5f);
                    if (!IsFree(p, f)) continue;
                    float room = RoomAround(p);
                    if (room > best) (best, bestAt, bestForward) = (room, p, f);
                }
        if (best < 0f) return;
        var world = home!.TransformPoint(new Vector3(bestAt.X, home.InverseTransformPoint(Transform.Position).Y, bestAt.Y));
        var worldForward = home.TransformDirection(new Vector3(bestForward.X, 0f, bestForward.Y));
        MoveTo(world, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(worldForward.X, worldForward.Z)));
    }

    private float RoomAround(Vector2 p)
    {
        float room = float.MaxValue;
        foreach (var other in neighbours)
            if (other.IsAlive()) room = MathF.Min(room, Vector2.Distance(p, Local(other.Transform.Position)));
        return room;
    }

    private void MoveTo(Vector3 position, Quaternion rotation)
    {
        var agent = Alive(navMeshAgent);
        if (agent is null || !agent.Warp(position)) Transform.Position = position;
        Transform.Rotation = rotation;
    }

    private static float ClampOrMiddle(float v, float min, float max) => min <= max ? Math.Clamp(v, min, max) : (min + max) * 0.5f;

    private static float DrawDelay()
        => MIN_DELAY_BETWEEN_MOVES + (MAX_DELAY_BETWEEN_MOVES - MIN_DELAY_BETWEEN_MOVES) * GameRandom.Shared.NextSingle();
}
