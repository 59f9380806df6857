using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;

namespace Rerodazuvev.Game.Scripts.AI;

/// <summary>
/// A zoo visitor: tours every active enclosure in random order, stops at each, shows a reaction and pays the
/// enclosure's income when it has food and animals, then strolls to a footpath point and starts again.
/// The visitor template carries this component (disabled until the boat has set <see cref="startDelay"/>), a
/// navigation agent, a <see cref="VisitorSkinManager"/>, an animation controller below it and a body collider
/// that enters the trigger volume of each enclosure's object; an enclosure's viewing point ("Waypoint" of its
/// plot) must lie inside that volume.
/// </summary>
public sealed class Visitor : Component
{
    public const float WAITING_TIME_BETWEEN_WAYPOINTS = 3.0f;
    public const float WAITING_TIME_IN_ENCLOS = 3.0f;
    public const float PAYMENT_DELAY = 1.0f;
    public const float ARRIVAL_DISTANCE = 0.25f;
    public const float NEAREST_MESH_POINT_DISTANCE = 100f;
    public const float WAYPOINT_SPREAD = 0.66f;
    public const float WALKING_VELOCITY = 3f;
    public const string VELOCITY_PARAMETER = "velocity";

    // Waits hold no state of their own, so every visitor yields the same ones instead of making new ones each leg.
    private static readonly Wait BetweenWaypoints = Wait.Seconds(WAITING_TIME_BETWEEN_WAYPOINTS);
    private static readonly Wait PaymentDelay = Wait.Seconds(PAYMENT_DELAY);

    // ---- set in the scene ------------------------------------------------------------------
    public VisitorEmojiPlayer? emojiPlayer;

    // ---- state --------------------------------------------------------------------------------
    [NotCopied] public NavMeshAgent? navMeshAgent;
    [NotCopied] public IAnimatorControl? animator;
    [NotCopied] public Routine? currentTask;
    [NotCopied] public List<GameObject> visitedEnclosures = new(EnclosureRoom);
    [NotCopied] public Enclos? lastEnclosureVisited;

    /// <summary>Seconds to wait before the first walk; the boat sets it before the visitor starts.</summary>
    public float startDelay { get; set; }

    /// <summary>The mesh point the visitor walks to now.</summary>
    [NotCopied] private Vector3 currentTarget;
    [NotCopied] private Vector3 nextDestination;
    [NotCopied] private bool walking;
    [NotCopied] private Func<bool>? arrived;
    [NotCopied] private Wait? untilArrived;
    [NotCopied] private IVisitorWaypoints? boat;
    [NotCopied] private readonly List<Enclos> candidates = new(EnclosureRoom);
    [NotCopied] private readonly List<Enclos> activeEnclosures = new(EnclosureRoom);

    // Room for every enclosure of a full zoo from the start, so that a tour never has to grow these lists.
    private const int EnclosureRoom = 32;

    public Vector3 CurrentTarget => currentTarget;

    protected override void Start() => StartRoutine(Initialise());

    private IEnumerator Initialise()
    {
        if (startDelay > 0f) yield return Wait.Seconds(startDelay);
        navMeshAgent = GetComponent<NavMeshAgent>();
        animator = GetComponentInChildren<IAnimatorControl>(includeInactive: true);
        currentTask = null;
        visitedEnclosures.Clear();
        arrived = HasArrived;
        yield return Wait.Until(() => WorldManager.instance.IsAlive());
        yield return Wait.Until(() => WorldManager.instance.IsAlive() && WorldManager.instance.initialized);
        SetDestination(DefineNextDestination(), true);
    }

    public void PlayEmoji(EmojiType emojiType)
    {
        if (emojiPlayer.IsAlive()) emojiPlayer.PlayEmoji(emojiType);
    }

    public void PlayCashFx(int ammount)
    {
        if (emojiPlayer.IsAlive()) emojiPlayer.PlayCashFx(ammount);
    }

    /// <summary>
    /// Walks to <paramref name="destination"/>. While a walk is under way it goes on unless <paramref name="force"/>;
    /// a stop or a payment under way is given up for the new walk.
    /// </summary>
    public void SetDestination(Vector3 destination, bool force)
    {
        bool running = currentTask is { IsRunning: true };
        if (running && walking && !force) return;
        if (running) StopRoutine(currentTask);
        nextDestination = destination;
        currentTask = StartRoutine(Tour());
    }

    /// <summary>
    /// The visitor's legs, one after the other in one routine (a routine started per leg would cost the frame an
    /// allocation each time): walk to the destination, stop, pay the enclosure just seen, choose the next one.
    /// </summary>
    private IEnumerator Tour()
    {
        while (true)
        {
            walking = true;
            currentTarget = FindNearestMeshPoint(nextDestination);
            var agent = navMeshAgent.IsAlive() ? navMeshAgent : null;
            agent?.SetDestination(currentTarget);
            var animation = Alive(animator);
            if (animation is not null)
            {
                animation.SetFloat(VELOCITY_PARAMETER, WALKING_VELOCITY);
                animation.Speed = agent?.Speed ?? 1f;
            }
            yield return untilArrived ??= Wait.Until(arrived ??= HasArrived);
            walking = false;
            Alive(animator)?.SetFloat(VELOCITY_PARAMETER, 0f);

            bool hadEnclosure = lastEnclosureVisited is not null;
            yield return BetweenWaypoints;
            if (hadEnclosure)
            {
                var enclos = lastEnclosureVisited;
                if (!enclos.IsAlive())
                {
                    lastEnclosureVisited = null;
                }
                else if (enclos.currentFoodCapacity > 0 && enclos.currentIncomePerVisitor > 0)
                {
                    int golds = enclos.currentIncomePerVisitor;
                    PlayEmoji(EmojiType.GOOD);
                    yield return PaymentDelay;
                    if (lastEnclosureVisited.IsAlive()) lastEnclosureVisited.GenerateGold();
                    PlayCashFx(golds);
                    lastEnclosureVisited = null;
                }
                else PlayEmoji(EmojiType.BAD);
            }
            nextDestination = DefineNextDestination();
        }
    }

    /// <summary>
    /// At the target, or stopped at the end of the path because the target cannot be reached (another island,
    /// ground the visitor may not walk, a mesh rebuilt under its feet): a visitor never waits forever for a
    /// point it will not reach.
    /// </summary>
    private bool HasArrived()
    {
        var here = Transform.Position;
        float dx = here.X - currentTarget.X, dz = here.Z - currentTarget.Z;
        if (dx * dx + dz * dz <= ARRIVAL_DISTANCE * ARRIVAL_DISTANCE) return true;
        var agent = navMeshAgent;
        return !agent.IsAlive() || !agent.IsActiveAndEnabled || !agent.HasPath;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var enclos = other.GameObject.GetComponent<Enclos>();
        if (!enclos.IsAlive() || visitedEnclosures.Contains(enclos.GameObject)) return;
        visitedEnclosures.Add(enclos.GameObject);
        lastEnclosureVisited = enclos;
        PlayEmoji(EmojiType.LOOKINGAT);
    }

    /// <summary>An enclosure not yet seen in this tour, near its viewing point; after the last one, a footpath point.</summary>
    public Vector3 DefineNextDestination()
    {
        candidates.Clear();
        var world = WorldManager.instance;
        if (world.IsAlive())
        {
            world.GetAllActiveEnclos(activeEnclosures);
            foreach (var enclos in activeEnclosures)
                if (enclos.IsAlive() && !visitedEnclosures.Contains(enclos.GameObject)) candidates.Add(enclos);
            activeEnclosures.Clear();
        }
        if (candidates.Count > 0)
        {
            var chosen = candidates[GameRandom.Shared.Next(candidates.Count)];
            candidates.Clear();
            var viewPoint = chosen.waypoint.IsAlive() ? chosen.waypoint.Position : chosen.Transform.Position;
            var r = RandomInsideUnitSphere();
            return viewPoint + new Vector3(WAYPOINT_SPREAD * r.X, 0f, WAYPOINT_SPREAD * r.Z);
        }
        visitedEnclosures.Clear();
        if (SceneServices.Alive(boat) is null) boat = FindFirstObjectByType<IVisitorWaypoints>();
        return SceneServices.Alive(boat)?.GetRandomVisitorWaypoint() ?? Transform.Position;
    }

    /// <summary>The nearest mesh point of any area within 100 units, or the visitor's own position.</summary>
    public Vector3 FindNearestMeshPoint(Vector3 position)
        => NavMesh.SamplePosition(position, out var hit, NEAREST_MESH_POINT_DISTANCE, NavMesh.AllAreas) ? hit.Position : Transform.Position;

    public static Vector3 RandomInsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(
                (float)(GameRandom.Shared.NextDouble() * 2 - 1),
                (float)(GameRandom.Shared.NextDouble() * 2 - 1),
                (float)(GameRandom.Shared.NextDouble() * 2 - 1));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

}
