using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.UI;
using Queries = Rerodazuvev.Engine.Physics.Physics;

namespace Rerodazuvev.Game.Scripts.Keeper;

/// <summary>
/// Walks the keeper. The point where the pointer goes down is the centre of an invisible stick: any drag away
/// from it walks at full speed, screen right toward world +X and screen up toward world +Z, whatever the camera
/// does. The arrow keys (the "Horizontal" and "Vertical" axes) walk the same way. A ray two units ahead keeps the
/// keeper on walkable ground: where it finds none, the step bends toward the nearest walkable point instead.
/// </summary>
public sealed class PlayerMover : Component, ICartRider
{
    public const float SPEED_BONUS_DURATION = 300f;
    public const float MAX_EDGE_DISTANCE = 2f;
    public const float RESPAWN_HEIGHT = 0.75f;
    public const float NAVMESH_SEARCH_RADIUS = 100f;
    private const float WALKABLE_RAY_LENGTH = 5f;
    private const float MIN_DIRECTION_LENGTH = 0.00001f;
    private const float MIN_ANIMATED_INPUT = 0.1f;

    // Riding, the keeper stands in the cart's tub between the seat and the steering wheel, a little smaller so
    // the figure fits the cart; the feet's origin is raised onto the tub's floor, so the keeper stays in sight.
    public static readonly Vector3 BUGGY_BODY_POSITION = new(0f, 0.5f, -0.2f);
    public static readonly Vector3 BUGGY_PLAYER_SCALE = new(0.85f, 0.85f, 0.85f);
    public const float BASE_SPEED = 4.6f;
    public const float BUGGY_SPEED = 7.5f;
    public const float SPEED_BONUS_FACTOR = 1.35f;

    /// <summary>The rewarded speed bonus lasts for the whole run of the application, across scenes.</summary>
    [ResetPerRun]
    public static bool speedBonus;
    [ResetPerRun(-1f)]
    public static float speedBonusActivationTime = -1f;

    /// <summary>Raised at every new press.</summary>
    [ResetPerRun]
    public static event Action? onDisableCrossPromoWhenMoving;

    [Required] public Transform body = null!;
    [Required] public GameObject speedTrailFX = null!;
    [Required] public GameObject buggy = null!;

    /// <summary>
    /// The navigation areas the keeper walks on. The zoo's paths are their own area, and the keeper uses them
    /// as much as the grass; the jetty's planks carry the visitors' own area, and the keeper walks them to the
    /// boat. All three count as walkable ground for the edge slide and the respawn, so a keeper walking down
    /// beside the jetty slides onto it instead of stopping at the plaza's edge.
    /// </summary>
    public int walkableAreaMask = NavAreas.MaskOf(NavAreas.Walkable) | NavAreas.MaskOf(GameNavAreas.Path) | NavAreas.MaskOf(GameNavAreas.VisitorOnly);

    public Vector3 clicPosition;
    public CharacterController? characterController;
    public Animator? animator;
    public Transform? holder;
    public Vector3 initialBodyPosition;
    public Vector3 basePlayerScale = Vector3.One;
    public bool isInCart;
    public float speed = BASE_SPEED;
    public bool controlsEnabled = true;

    [NotCopied] private PlayerManager? playerManager;
    [NotCopied] private int walkableLayerMask = -1;
    // The press the keeper walks by: one that began while he walked. It outlasts a short hold of the keeper (a
    // purchase, the victory dance), but a full-screen ad or a lost focus that takes the pointer, a panel or popup
    // that opens under it, or a hunt ends it; a press still held then walks nothing until released and pressed anew.
    [NotCopied] private bool walkPress;
    [NotCopied] private bool walkPressOnGround;
    [NotCopied] private bool stickDrawn;

    public void Init()
    {
        controlsEnabled = true;
        clicPosition = Vector3.Zero;
        characterController = GetComponent<CharacterController>();
        holder = Transform.Find("Holder") ?? Transform.FindDeep("Holder");
        body.GameObject.SetActive(true);
        initialBodyPosition = body.LocalPosition;
        basePlayerScale = body.LocalScale;
        animator = body.GameObject.GetComponent<Animator>();
        playerManager = GetComponent<PlayerManager>();
        walkableLayerMask = LayerMask.GetMask("Walkable");
        SetupSpeed();
    }

    protected override void Update()
    {
        speedBonus = speedBonusActivationTime != -1f && Time.TimeSinceStart < speedBonusActivationTime + SPEED_BONUS_DURATION;
        SetupSpeed();
        if (animator.IsAlive()) animator.SetFloat("VictorySpeed", speedBonus ? 1.5f : 1f);
    }

    /// <summary>One frame of walking; true when this frame's input gave a direction.</summary>
    public bool Move()
    {
        if (!controlsEnabled) return false;

        float a = GameInput.GetAxis("Horizontal");
        float b = GameInput.GetAxis("Vertical");
        var joystick = UIJoystickManager.instance;

        if (walkPress && !(GameInput.PointerHeld || GameInput.PointerUp)) EndWalkPress();

        if (new Vector3(a, 0f, b).Length() > 0f)
        {
            playerManager?.Onboarding()?.CompleteJoystickOnboarding();
            joystick?.Hide();
            stickDrawn = false; // the keys took over: the stick stays hidden for the rest of this press
        }
        else if (GameInput.PointerDown)
        {
            walkPress = true;
            walkPressOnGround = UISystem.Current?.Hovered is null; // this frame's pointer events found no UI under it
            joystick?.Show();
            stickDrawn = joystick?.IsShown ?? false;
            playerManager?.Onboarding()?.CompleteJoystickOnboarding();
            var pointer = GameInput.PointerPosition;
            clicPosition = new Vector3(pointer.X, pointer.Y, 0f);
            onDisableCrossPromoWhenMoving?.Invoke();
        }
        else if (GameInput.PointerHeld && walkPress)
        {
            var pointer = GameInput.PointerPosition;
            var drag = new Vector3(pointer.X, pointer.Y, 0f) - clicPosition;
            float length = drag.Length();
            if (length > MIN_DIRECTION_LENGTH)
            {
                a = drag.X / length;
                b = drag.Y / length;
            }
            else
            {
                a = 0f;
                b = 0f;
            }
            // Back from a short hold, the stick is drawn again where the press began.
            if (stickDrawn && joystick is { IsShown: false }) joystick.ShowAt(clicPosition);
            joystick?.UpdateJoystick(drag);
        }
        else if (GameInput.PointerUp && walkPress)
        {
            walkPress = false;
            joystick?.Hide();
        }

        var input = new Vector3(a, 0f, b);
        float c = input.Length();
        var direction = c > MIN_DIRECTION_LENGTH ? input / c : Vector3.Zero;

        if (holder.IsAlive()) holder.LookAt(holder.Position + input);

        float dt = Time.DeltaTime;
        var displacement = CanWalk(direction)
            ? (direction - Vector3.UnitY) * speed * dt
            : ComputeAdaptedDirection(direction) * speed * dt;
        if (characterController.IsAlive()) characterController.Move(displacement);

        SetVelocity(speed);

        if (Transform.Position.Y <= RESPAWN_HEIGHT)
            playerManager?.Respawn(FindClosestNavMeshPoint(Transform.Position));

        if (c < MIN_ANIMATED_INPUT) SetVelocity(0f);
        return c != 0f;
    }

    /// <summary>The stick lets go: the press walks no more and the drawn stick goes.</summary>
    public void EndWalkPress()
    {
        walkPress = false;
        stickDrawn = false;
        UIJoystickManager.instance?.Hide();
    }

    /// <summary>
    /// Every frame that something holds the keeper: the walk's press waits for the walk to come back, unless it is
    /// released, the pointer is taken from the game, or a panel or popup has come under it.
    /// </summary>
    public void HoldWalkPress()
    {
        if (!walkPress) return;
        bool coveredByUI = walkPressOnGround && UISystem.Current?.Hovered is not null;
        if (!GameInput.PointerHeld || coveredByUI) EndWalkPress();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) EndWalkPress();
    }

    /// <summary>Whether there is walkable ground two units ahead of the keeper along <paramref name="direction"/>.</summary>
    public bool CanWalk(Vector3 direction)
    {
        var origin = Origin() + direction * MAX_EDGE_DISTANCE;
        if (walkableLayerMask == -1) walkableLayerMask = LayerMask.GetMask("Walkable");
        return Queries.Raycast(origin, -Vector3.UnitY, WALKABLE_RAY_LENGTH, walkableLayerMask);
    }

    /// <summary>The horizontal direction from the keeper to the walkable point nearest to one unit ahead.</summary>
    public Vector3 ComputeAdaptedDirection(Vector3 direction)
    {
        var origin = Origin();
        var p = FindClosestNavMeshPoint(origin + direction);
        var v = new Vector3(p.X - origin.X, direction.Y, p.Z - origin.Z);
        float length = v.Length();
        return length > MIN_DIRECTION_LENGTH ? v / length : Vector3.Zero;
    }

    /// <summary>The nearest walkable navigation point within 100 units, or the keeper's own position when there is none.</summary>
    public Vector3 FindClosestNavMeshPoint(Vector3 position)
    {
        if (NavMesh.SamplePosition(position, out var hit, NAVMESH_SEARCH_RADIUS, walkableAreaMask)) return hit.Position;
        return Transform.Position;
    }

    public void SetupSpeed()
    {
        speed = isInCart ? BUGGY_SPEED : BASE_SPEED;
        if (speedBonus) speed *= SPEED_BONUS_FACTOR;
        if (speedTrailFX.ActiveSelf != speedBonus) speedTrailFX.SetActive(speedBonus);
    }

    /// <summary>Starts (or restarts) the five minutes of faster walking that a rewarded video pays.</summary>
    public void ActivateSpeedBonus()
    {
        speedBonus = true;
        speedBonusActivationTime = Time.TimeSinceStart;
    }

    public void RideCart()
    {
        isInCart = true;
        if (animator.IsAlive()) animator.SetBool("Cart", true);
        buggy.SetActive(true);
        body.LocalScale = BUGGY_PLAYER_SCALE;
        body.LocalPosition = BUGGY_BODY_POSITION;
    }

    public void LeaveCart()
    {
        isInCart = false;
        if (animator.IsAlive()) animator.SetBool("Cart", false);
        buggy.SetActive(false);
        body.LocalPosition = initialBodyPosition;
        body.LocalScale = basePlayerScale;
    }

    public void ToggleCartMode()
    {
        if (isInCart) LeaveCart();
        else RideCart();
    }

    /// <summary>Turns the keeper toward an animal about the vertical axis only.</summary>
    public void LookAtAnimal(Transform animal)
    {
        if (!holder.IsAlive() || !animal.IsAlive()) return;
        var target = animal.Position;
        holder.LookAt(new Vector3(target.X, holder.Position.Y, target.Z));
    }

    public void ResetAnimationVelocity() => SetVelocity(0f);

    public void LockControls() => controlsEnabled = false;
    public void UnlockControls() => controlsEnabled = true;
    public bool AreControlsEnabled() => controlsEnabled;

    private Vector3 Origin() => holder.IsAlive() ? holder.Position : Transform.Position;

    private void SetVelocity(float value)
    {
        if (animator.IsAlive()) animator.SetFloat("velocity", value);
    }
}
