using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Keeper;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;

namespace Rerodazuvev.Game.Scripts.Animals;

/// <summary>
/// A wild animal of a biome. It strolls round the spot where it was placed, runs from the keeper whose body
/// comes into its flight range (only while the keeper walks freely), calms down two seconds after the keeper has
/// left, holds still while the keeper shoots, falls asleep when a dart hits, and is caught when the keeper then
/// walks into it: it shrinks away in a puff of smoke.
/// <para>
/// The animal's object carries its body volume on the layer "Animal" (what the keeper's hunting zone sees); its
/// model carries the posed collider on "AnimalPart" (what taps and darts hit); a child with
/// <see cref="AnimalSenses"/> carries the flight and touch ranges.
/// </para>
/// </summary>
public sealed class AIAnimal : Component, ICatchableAnimal
{
    public const float DELAY_BEFORE_LOSING_CAPTURE_STATE = 2.0f;
    public const float FLEEING_MOVE_DISTANCE = 7.5f;
    public const float RUN_SPEED = 5.5f;
    public const float DEFAULT_CIRCLE_SCALE = 4.0f;
    /// <summary>A move is over once the animal stands this close to its target, across the ground.</summary>
    public const float ARRIVAL_DISTANCE = 0.25f;
    /// <summary>A move that gets no closer to its target for this long is given up (a blocked or unreachable target).</summary>
    public const float STUCK_MOVE_TIMEOUT = 3f;
    /// <summary>How much closer a move must get to count as progress.</summary>
    private const float MIN_PROGRESS = 0.05f;
    private const float NAVMESH_SEARCH_RADIUS = 100f;
    private const float MIN_FLEE_DIRECTION = 0.00001f;

    public NavMeshAgent? navMeshAgent;
    /// <summary>The visual root, turned to face the path.</summary>
    public Transform? mainTransform;
    public AnimalAnimator? animalAnimator;

    public ResourceType animalType { get; set; } = ResourceType.ELEPHANT;
    public Vector3 INITIAL_POSITION;

    public float WANDER_MOVE_MIN_DISTANCE = 1f;
    public float WANDER_MOVE_MAX_DISTANCE = 5f;
    public float MIN_DELAY_BETWEEN_MOVES = 15f;
    public float MAX_DELAY_BETWEEN_MOVES = 25f;
    public float delayBetweenMoves;
    public float lastMoveTime;
    public float runSpeedFactor = 1f;
    public float WALK_SPEED = 1.5f;

    public GameObject? stunnedFx;
    public AnimalState animalState = AnimalState.WANDERING;
    public Transform? playerToFlee;
    public Transform? captureCircle;
    /// <summary>The posed model (its parts are what <see cref="RecomputeMeshCollider"/> bakes); hidden when the animal vanishes.</summary>
    public GameObject? skinnedMeshRenderer;
    public MeshCollider? meshCollider;
    public Collider? huntingCollider;
    public Collider? stunnedCollider;
    public GameObject? sniperButton;
    public GameObject? smokeCloudTemplate;
    public PlayerManager? playerManager;

    public bool isStunned;
    public bool isCaught;
    public bool initialized;

    [NotCopied] private Routine? loseCaptureStateTask;
    [NotCopied] private MeshRenderer[]? poseParts;
    [NotCopied] private readonly List<Bounds> bakedPose = new();

    // The running move: the agent walks to moveTarget; see StepMove.
    [NotCopied] private bool moving;
    [NotCopied] private Vector3 moveTarget;
    [NotCopied] private float moveClosestDistance;
    [NotCopied] private float moveProgressTime;

    Transform ICatchableAnimal.Transform => Transform;

    /// <summary>Whether a move is under way (a new destination is then only taken when forced).</summary>
    public bool IsMoving => moving;

    /// <summary>Where the running move goes; meaningful while <see cref="IsMoving"/>.</summary>
    public Vector3 MoveTarget => moveTarget;

    /// <summary>Whether the calm-down after the keeper left is counting.</summary>
    public bool IsCalmingDown => loseCaptureStateTask is { IsRunning: true };

    /// <summary>Whether the keeper's hunt may take this animal as its target: awake and not yet caught.</summary>
    public bool IsTargetable => !isStunned && !isCaught && IsActiveAndEnabled;

    protected override void Start()
    {
        INITIAL_POSITION = Transform.Position;
        if (!navMeshAgent.IsAlive()) navMeshAgent = GetComponent<NavMeshAgent>();
        if (!animalAnimator.IsAlive()) animalAnimator = GetComponent<AnimalAnimator>();
        if (!mainTransform.IsAlive()) mainTransform = Transform;
        if (!playerManager.IsAlive()) playerManager = FindFirstObjectByType<PlayerManager>();
        animalState = AnimalState.WANDERING;
        if (navMeshAgent.IsAlive())
        {
            navMeshAgent.Speed = WALK_SPEED;
            // The animal turns itself toward its path (see FacePath).
            navMeshAgent.UpdateRotation = false;
        }
        lastMoveTime = Time.TimeSinceStart;
        delayBetweenMoves = DrawDelay();
        mainTransform.Rotate(new Vector3(0f, Range(-180f, 180f), 0f));
        RecomputeMeshCollider();
        if (captureCircle.IsAlive()) captureCircle.LocalScale = new Vector3(DEFAULT_CIRCLE_SCALE);
        initialized = true;
    }

    protected override void Update()
    {
        if (!initialized) return;
        var agent = Alive(navMeshAgent);
        if (animalAnimator.IsAlive()) animalAnimator.Speed = agent?.Velocity.Length() ?? 0f;
        StepMove();

        switch (animalState)
        {
            case AnimalState.FLEEING:
                SetDestination(DefineNextDestination(), false);
                break;
            case AnimalState.WANDERING:
                float now = Time.TimeSinceStart;
                if (now > lastMoveTime + delayBetweenMoves)
                {
                    SetDestination(DefineNextDestination(), false);
                    lastMoveTime = now;
                    delayBetweenMoves = DrawDelay();
                }
                break;
            case AnimalState.LOCKED:
                return;
        }
        FacePath(agent);
    }

    /// <summary>Turns smoothly toward the path's next bend.</summary>
    private void FacePath(NavMeshAgent? agent)
    {
        if (agent is null || !mainTransform.IsAlive()) return;
        var path = agent.Path;
        if (path.CornerCount <= 1) return;
        var q = mainTransform.Position + mainTransform.Forward;
        var c = path.GetCorner(1);
        mainTransform.LookAt(q + (c - q) * Time.DeltaTime);
    }

    // ---- what the hunt calls ----------------------------------------------------------------------

    public AnimalState GetAnimalState() => animalState;

    public ResourceType GetAnimalType() => animalType;

    public void EnableCircle()
    {
        if (captureCircle.IsAlive()) captureCircle.GameObject.SetActive(!isStunned);
    }

    public void DisableCircle()
    {
        if (captureCircle.IsAlive()) captureCircle.GameObject.SetActive(false);
    }

    public void ShowSniperButton()
    {
        if (sniperButton.IsAlive()) sniperButton.SetActive(true);
    }

    public void HideSniperButton()
    {
        if (sniperButton.IsAlive()) sniperButton.SetActive(false);
    }

    public void ShowStunFx()
    {
        if (stunnedFx.IsAlive()) stunnedFx.SetActive(true);
    }

    /// <summary>The keeper tapped this animal: the hunt begins on it.</summary>
    public void StartHunting()
    {
        Current(playerManager)?.StartHuntingPhase(Transform);
        HideSniperButton();
    }

    /// <summary>Holds the animal and its pose still while the dart flies; the collider takes the frozen pose.</summary>
    public void LockAnimal()
    {
        StopMoving();
        animalState = AnimalState.LOCKED;
        animalAnimator?.Freeze();
        RecomputeMeshCollider();
        SetDestination(DefineNextDestination(), true);
    }

    /// <summary>The dart missed: back to wandering at once, at whatever speed the animal had.</summary>
    public void UnlockAnimal()
    {
        StopMoving();
        animalState = AnimalState.WANDERING;
        animalAnimator?.UnFreeze();
        RecomputeMeshCollider();
        SetDestination(DefineNextDestination(), true);
    }

    /// <summary>The dart hit: the animal lies down asleep where it stands until the keeper walks into it.</summary>
    public void Stun()
    {
        isStunned = true;
        Find<IHaptics>()?.MediumPulse();
        LockAnimal();
        animalAnimator?.UnFreeze();
        animalAnimator?.Sleep();
        ShowStunFx();
        if (huntingCollider.IsAlive()) huntingCollider.Enabled = false;
        if (stunnedCollider.IsAlive()) stunnedCollider.Enabled = true;
        LetTheKeeperIn();
        DisableCircle();
        var onboarding = Find<IAnimalOnboarding>();
        onboarding?.CompleteCatchAnElephant();
        onboarding?.ActivateTakeElephant(Transform);
    }

    /// <summary>The keeper walked into the sleeping animal: one of its kind goes to the inventory and it vanishes.</summary>
    public void Catch()
    {
        if (isCaught) return;
        isCaught = true;
        Current(playerManager)?.CatchAnimal(this);
        GetComponent<IAnimalSoundPlayer>()?.Call(always: true);
        Find<IHaptics>()?.MediumPulse();
        StartRoutine(ReduceAndRemove());
    }

    // ---- moving -----------------------------------------------------------------------------------

    /// <summary>Starts a move to <paramref name="position"/> unless one is running; <paramref name="force"/> drops the running one first.</summary>
    public void SetDestination(Vector3 position, bool force)
    {
        if (moving && force) moving = false;
        if (moving) return;
        moveTarget = FindClosestNavMeshPoint(position);
        moving = true;
        moveClosestDistance = HorizontalDistance(Transform.Position, moveTarget);
        moveProgressTime = Time.TimeSinceStart;
        Alive(navMeshAgent)?.SetDestination(moveTarget);
    }

    /// <summary>
    /// Ends the move once the animal is within <see cref="ARRIVAL_DISTANCE"/> of its target across the ground, or
    /// when it has come no closer for <see cref="STUCK_MOVE_TIMEOUT"/> seconds (no path there, or something in the
    /// way): an animal never stays frozen on a move that cannot finish.
    /// </summary>
    private void StepMove()
    {
        if (!moving) return;
        float distance = HorizontalDistance(Transform.Position, moveTarget);
        if (distance <= ARRIVAL_DISTANCE)
        {
            moving = false;
            return;
        }
        float now = Time.TimeSinceStart;
        if (distance < moveClosestDistance - MIN_PROGRESS)
        {
            moveClosestDistance = distance;
            moveProgressTime = now;
        }
        else if (now - moveProgressTime >= STUCK_MOVE_TIMEOUT) moving = false;
    }

    /// <summary>Stops the running move and every routine (the calm-down too).</summary>
    private void StopMoving()
    {
        StopAllRoutines();
        loseCaptureStateTask = null;
        moving = false;
    }

    /// <summary>The next point to walk to: around the home spot, away from the keeper, or where it stands.</summary>
    public Vector3 DefineNextDestination()
    {
        switch (animalState)
        {
            case AnimalState.WANDERING:
                {
                    var p = RandomInsideUnitCircle() * Range(WANDER_MOVE_MIN_DISTANCE, WANDER_MOVE_MAX_DISTANCE);
                    return FindClosestNavMeshPoint(new Vector3(INITIAL_POSITION.X + p.X, INITIAL_POSITION.Y, INITIAL_POSITION.Z + p.Y));
                }
            case AnimalState.FLEEING:
                {
                    var here = Transform.Position;
                    var away = Vector3.Zero;
                    if (playerToFlee.IsAlive())
                    {
                        var from = playerToFlee.Position;
                        away = new Vector3(here.X - from.X, 0f, here.Z - from.Z);
                        float length = away.Length();
                        away = length < MIN_FLEE_DIRECTION ? Vector3.Zero : away / length;
                    }
                    return FindClosestNavMeshPoint(here + away * FLEEING_MOVE_DISTANCE);
                }
            default:
                return FindClosestNavMeshPoint(Transform.Position);
        }
    }

    /// <summary>The closest point of the navigation surface (any area) within 100 units, or the animal's own position.</summary>
    public Vector3 FindClosestNavMeshPoint(Vector3 position)
    {
        if (NavMesh.SamplePosition(position, out var hit, NAVMESH_SEARCH_RADIUS, NavMesh.AllAreas)) return hit.Position;
        return Transform.Position;
    }

    // ---- contacts -----------------------------------------------------------------------------------

    /// <summary>Something entered the flight range (awake) or the touch range (asleep).</summary>
    public void SenseEnter(Collider other)
    {
        if (!initialized || !other.IsAlive() || other.GameObject.Layer != GameLayers.Player) return;
        switch (animalState)
        {
            case AnimalState.LOCKED:
                if (isStunned) Catch();
                break;
            case AnimalState.FLEEING:
                // The keeper came back before the animal calmed down.
                if (loseCaptureStateTask is not null)
                {
                    StopRoutine(loseCaptureStateTask);
                    loseCaptureStateTask = null;
                }
                break;
            case AnimalState.WANDERING:
                if (!KeeperControlsEnabled(other)) break;
                playerToFlee = other.Transform;
                animalState = AnimalState.FLEEING;
                GetComponent<IAnimalSoundPlayer>()?.Call();
                if (navMeshAgent.IsAlive()) navMeshAgent.Speed = runSpeedFactor * RUN_SPEED;
                SetDestination(DefineNextDestination(), true);
                break;
        }
    }

    /// <summary>Something left the flight or touch range.</summary>
    public void SenseExit(Collider other)
    {
        if (!other.IsAlive()) return;
        if (other.GameObject.Layer == GameLayers.Player && animalState == AnimalState.FLEEING && loseCaptureStateTask is null)
            loseCaptureStateTask = StartRoutine(LoseCaptureState());
    }

    /// <summary>The body volume left the keeper's hunting zone: no longer a target, so no circle.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsAlive() && other.GameObject.Layer == GameLayers.PlayerHuntingZone) DisableCircle();
    }

    /// <summary>While the keeper hunts (controls off) an approach does not scare a wandering animal.</summary>
    private static bool KeeperControlsEnabled(Collider keeperBody)
    {
        var mover = keeperBody.GetComponent<PlayerMover>() ?? keeperBody.GetComponentInParent<PlayerMover>();
        return mover is null || mover.controlsEnabled;
    }

    private IEnumerator LoseCaptureState()
    {
        yield return Wait.Seconds(DELAY_BEFORE_LOSING_CAPTURE_STATE);
        DisableCircle();
        animalState = AnimalState.WANDERING;
        if (navMeshAgent.IsAlive()) navMeshAgent.Speed = WALK_SPEED;
        SetDestination(DefineNextDestination(), false);
        loseCaptureStateTask = null;
    }

    // ---- vanishing ----------------------------------------------------------------------------------

    /// <summary>
    /// Shrinks the caught animal to nothing, then a puff of smoke takes its place. The shrink step is taken from
    /// each frame's time, so a frame at time scale 0 (an ad on screen) pauses it instead of stopping it for good.
    /// </summary>
    private IEnumerator ReduceAndRemove()
    {
        if (stunnedFx.IsAlive()) stunnedFx.SetActive(false);
        DisableCircle();
        float size = Transform.LocalScale.Length();
        while (Transform.LocalScale.X > 0f)
        {
            float step = 2f * Time.DeltaTime * size;
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale.X - step < 0f ? Vector3.Zero : scale - new Vector3(step);
            yield return Wait.EndOfFrame;
        }
        if (skinnedMeshRenderer.IsAlive()) skinnedMeshRenderer.SetActive(false);
        if (smokeCloudTemplate.IsAlive())
        {
            var puff = Instantiate(smokeCloudTemplate, Transform.Position, smokeCloudTemplate.Transform.Rotation);
            puff.SetActive(true);
            var effect = puff.GetComponentInChildren<ParticleEffect>();
            if (effect is not null) yield return Wait.Seconds(effect.Duration);
            Destroy(puff);
        }
        Destroy(GameObject);
    }

    // ---- the posed collider -----------------------------------------------------------------------

    /// <summary>
    /// Gives the "AnimalPart" collider the shape of the pose now shown (with the model's scale), so taps and darts
    /// hit what the player sees.
    /// </summary>
    public void RecomputeMeshCollider()
    {
        if (!meshCollider.IsAlive() || !skinnedMeshRenderer.IsAlive()) return;
        animalAnimator?.animator?.UpdatePose();
        poseParts ??= skinnedMeshRenderer.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        bakedPose.Clear();
        var into = meshCollider.Transform;
        foreach (var part in poseParts)
        {
            if (!part.IsAlive() || !part.Enabled || !part.GameObject.ActiveInHierarchy) continue;
            bakedPose.Add(MeshCollider.ToLocalSpace(part.LocalBounds, part.Transform, into));
        }
        meshCollider.ClearPartBoxes();
        meshCollider.SetPartBoxes(bakedPose);
    }

    /// <summary>
    /// The sleeping body stops blocking the keeper's walk; taps and darts still meet it. The posed collider keeps
    /// the pose the animal had when it fell and lies down with the model, so a tall kind reaches its full height
    /// sideways, beyond the touch range measured from the standing animal: as a wall it would hold the keeper
    /// outside that range on the side the animal fell to, and he could never walk into it.
    /// </summary>
    private void LetTheKeeperIn()
    {
        if (meshCollider.IsAlive()) meshCollider.IsTrigger = true;
    }

    // ---- helpers ------------------------------------------------------------------------------------

    private float DrawDelay() => Range(MIN_DELAY_BETWEEN_MOVES, MAX_DELAY_BETWEEN_MOVES);

    private static float Range(float min, float max) => min + (max - min) * GameRandom.Shared.NextSingle();

    private static Vector2 RandomInsideUnitCircle()
    {
        float angle = GameRandom.Shared.NextSingle() * MathF.PI * 2f;
        float radius = MathF.Sqrt(GameRandom.Shared.NextSingle());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
