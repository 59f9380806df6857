using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Timing;
using static Rerodazuvev.Game.Scripts.SceneServices;

namespace Rerodazuvev.Game.Scripts.Animals;

/// <summary>
/// An animal on show in a zoo enclosure: every 15 to 25 seconds it strolls to a nearby point, never faster than
/// a walk. When the enclosure gives it an open area (<see cref="home"/> with <see cref="areaMin"/> and
/// <see cref="areaMax"/>, in the enclosure's own x and z) its points stay inside it, so it keeps within the fence
/// and clear of the trough, rocks and plants whichever way it turns.
/// </summary>
public sealed class AIAnimalEnclos : Component
{
    public const float WANDER_MAX_RANGE = 6.0f;
    public const float MIN_DELAY_BETWEEN_MOVES = 15.0f;
    public const float MAX_DELAY_BETWEEN_MOVES = 25.0f;
    private const float NAVMESH_SEARCH_RADIUS = 5f;
    private const float MAX_SHOWN_SPEED = 1f;

    public NavMeshAgent? navMeshAgent;
    public AnimalAnimator? animalAnimator;
    public float delayBetweenMoves;
    public float lastMoveTime;

    /// <summary>The enclosure whose open area bounds the walks; none lets the animal stroll anywhere.</summary>
    [Required] public Transform home = null!;
    public Vector2 areaMin;
    public Vector2 areaMax;

    protected override void Start()
    {
        if (!navMeshAgent.IsAlive()) navMeshAgent = GetComponent<NavMeshAgent>();
        if (!animalAnimator.IsAlive()) animalAnimator = GetComponent<AnimalAnimator>();
        lastMoveTime = Time.TimeSinceStart;
        delayBetweenMoves = DrawDelay();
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

    /// <summary>A point up to 6 units away on the ground, inside the open area when there is one.</summary>
    public Vector3 NextDestination()
    {
        float angle = GameRandom.Shared.NextSingle() * MathF.PI * 2f;
        float radius = MathF.Sqrt(GameRandom.Shared.NextSingle()) * WANDER_MAX_RANGE;
        var here = Transform.Position;
        var wanted = new Vector3(here.X + MathF.Cos(angle) * radius, here.Y, here.Z + MathF.Sin(angle) * radius);
        wanted = IntoArea(wanted);
        if (NavMesh.SamplePosition(wanted, out var hit, NAVMESH_SEARCH_RADIUS, NavMesh.AllAreas)) return hit.Position;
        return here;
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

    private static float ClampOrMiddle(float v, float min, float max) => min <= max ? Math.Clamp(v, min, max) : (min + max) * 0.5f;

    private static float DrawDelay()
        => MIN_DELAY_BETWEEN_MOVES + (MAX_DELAY_BETWEEN_MOVES - MIN_DELAY_BETWEEN_MOVES) * GameRandom.Shared.NextSingle();
}
