using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Keeper;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;
using Queries = Rerodazuvev.Engine.Physics.Physics;

namespace Rerodazuvev.Game.Scripts.Hunting;

/// <summary>
/// Aiming during a hunt: a drag moves the aim around the hunted animal, a release fires the dart. The animal
/// freezes, a ray along the camera's view decides whether the shot hits, and the dart flies to the aimed point
/// with the camera behind it. A hit puts the animal to sleep; either way the hunt then ends. Enabled only while
/// a hunt lasts.
/// </summary>
public sealed class PlayerAimingManager : Component
{
    public const float AIMING_CAMERA_FOV = 80f;
    public const float BASE_CAMERA_FOV = 60f;
    public const float DELTA_FACTOR = 30f;
    public const float MAX_X_DELTA = 4.0f;
    public const float MAX_Y_DELTA = 2.25f;
    public const float DART_SPEED = 6.0f;
    public const float DART_ROTATION_SPEED = 20.0f;
    public const float MAX_DART_RANGE = 8.0f;
    /// <summary>The dart has arrived once this close to its target.</summary>
    public const float DART_ARRIVAL_DISTANCE = 0.1f;
    public const float DART_CAMERA_DISTANCE = 2.5f;

    public static readonly int AimLayerMask = 1 << GameLayers.AnimalPart;
    public static readonly int FallbackLayerMask = (1 << GameLayers.Default) | (1 << GameLayers.Walkable);

    [Required] public PlayerManager playerManager = null!;
    [Required] public PlayerHuntingManager playerHuntingManager = null!;
    [Required] public Transform playerCamera = null!;
    [Required] public GameObject sniperCanvas = null!;
    [Required] public Transform playerBody = null!;
    [Required] public GameObject dartTemplate = null!;
    public Transform? targetTransform;

    public Vector3 initialAimingTarget;
    public Vector3 initialClicPosition;
    public Vector3 delta;
    public float DELTA_FACTOR_X;
    public float DELTA_FACTOR_Y;
    public bool shooting;
    public bool pressed;
    public Vector3 realAimingTarget;

    /// <summary>The frame in which aiming began: the tap that started the hunt is not an aiming press.</summary>
    [NotCopied] private int initFrame = -1;
    [NotCopied] private Camera? camera;

    public void InitAimingSystem(Transform target)
    {
        targetTransform = target;
        shooting = false;
        pressed = false;
        initFrame = Time.FrameCount;
        initialAimingTarget = realAimingTarget = target.Position + Vector3.UnitY;
        delta = Vector3.Zero;
        DELTA_FACTOR_X = DELTA_FACTOR / Math.Max(1, Screen.Width);
        DELTA_FACTOR_Y = DELTA_FACTOR / Math.Max(1, Screen.Height);
        var cam = Camera();
        if (cam is not null) cam.FieldOfView = AIMING_CAMERA_FOV;
    }

    protected override void Update()
    {
        if (shooting) return;
        if (!targetTransform.IsAlive())
        {
            // The hunted animal is gone before the shot: the hunt ends as after a miss.
            shooting = true;
            FinishHunt();
            return;
        }
        initialAimingTarget = targetTransform.Position + Vector3.UnitY;
        ComputeAimingDelta();
        if (shooting) return;
        DefineRealAimingTarget();
        playerCamera.LookAt(realAimingTarget);
    }

    public void ComputeAimingDelta()
    {
        var pointer = GameInput.PointerPosition;
        if (GameInput.PointerDown)
        {
            // The press that started the hunt, or one on a HUD button, is not an aiming press.
            if (Time.FrameCount == initFrame || EventSystem.IsPointerOverUI()) return;
            pressed = true;
            initialClicPosition = new Vector3(pointer, 0f);
        }
        else if (GameInput.PointerHeld && pressed)
        {
            delta = ClampedDelta(new Vector2(pointer.X - initialClicPosition.X, pointer.Y - initialClicPosition.Y), DELTA_FACTOR_X, DELTA_FACTOR_Y);
        }
        else if (GameInput.PointerUp && pressed)
        {
            Shoot();
            pressed = false;
        }
    }

    /// <summary>The aiming offset of a drag of <paramref name="drag"/> pixels, within the limits.</summary>
    public static Vector3 ClampedDelta(Vector2 drag, float factorX, float factorY)
        => new(Math.Clamp(drag.X * factorX, -MAX_X_DELTA, MAX_X_DELTA), Math.Clamp(drag.Y * factorY, -MAX_Y_DELTA, MAX_Y_DELTA), 0f);

    public void DefineRealAimingTarget()
    {
        var right = playerBody.Right;
        var up = playerBody.Up;
        realAimingTarget = initialAimingTarget + right * delta.X + up * delta.Y;
    }

    public void Shoot()
    {
        shooting = true;
        var animal = HuntedAnimal();
        animal?.LockAnimal();

        var origin = playerCamera.Position;
        var dir = Vector3.Normalize(playerCamera.Forward);
        bool aimHits = Queries.Raycast(origin, dir, out var hit, float.PositiveInfinity, AimLayerMask);
        if (!aimHits && !Queries.Raycast(origin, dir, out hit, MAX_DART_RANGE, FallbackLayerMask, TriggerInteraction.Ignore)) hit = default;

        GameObject? dart = null;
        dart = Instantiate(dartTemplate, origin + dir, Quaternion.Identity);
        dart.SetActive(true);
        dart.Transform.LookAt(origin + dir * 2f);
        sniperCanvas.SetActive(false);
        StartRoutine(ThrowDart(dart, hit, animal, aimHits));
    }

    /// <summary>The dart's flight, then the sleep of a hit animal, then the end of the hunt.</summary>
    public IEnumerator ThrowDart(GameObject? dart, RaycastHit hit, AIAnimal? animal, bool aimHits)
    {
        Find<IHaptics>()?.MediumPulse();
        // Where the shot's mark goes: the dart's end, or without a dart what it was aimed at.
        var landing = hit.Collider is not null ? hit.Point : targetTransform.IsAlive() ? targetTransform.Position : Transform.Position;
        if (dart.IsAlive())
        {
            var forward = playerCamera.Forward;
            var target = hit.Collider is not null ? hit.Point : dart.Transform.Position + forward * MAX_DART_RANGE;
            landing = target;
            var spin = Transform.Forward * DART_ROTATION_SPEED;
            while (dart.IsAlive() && Vector3.Distance(dart.Transform.Position, target) > DART_ARRIVAL_DISTANCE)
            {
                var t = dart.Transform;
                t.Position = DartStep(t.Position, target, DART_SPEED * Time.DeltaTime);
                t.Rotate(spin);
                playerCamera.Position = t.Position - t.Forward * DART_CAMERA_DISTANCE + Vector3.UnitY;
                playerCamera.LookAt(t.Position);
                yield return Wait.EndOfFrame;
            }
            if (dart.IsAlive()) Destroy(dart);
        }

        animal = Alive(animal);
        if (aimHits && animal is not null)
        {
            Find<IShotFeedback>()?.ShowShot(landing, hit: true);
            Alive(playerHuntingManager)?.RemoveTargetableAnimal(animal.Transform);
            animal.Stun();
            float sleep = Alive(animal.animalAnimator)?.GetDeathAnimationDuration(animal.animalType) ?? 0f;
            if (sleep > 0f) yield return Wait.Seconds(sleep);
        }
        else
        {
            Find<IShotFeedback>()?.ShowShot(landing, hit: false);
            animal?.UnlockAnimal();
            Find<IHuntOnboarding>()?.HuntMissed();
        }
        FinishHunt();
    }

    /// <summary>
    /// The dart's position after one frame's flight: <paramref name="maxStep"/> toward <paramref name="target"/>,
    /// never past it, so a slow frame cannot make it hop back and forth over the target for ever.
    /// </summary>
    public static Vector3 DartStep(Vector3 position, Vector3 target, float maxStep) => MathUtil.MoveTowards(position, target, maxStep);

    private void FinishHunt()
    {
        var cam = Camera();
        if (cam is not null) cam.FieldOfView = BASE_CAMERA_FOV;
        var keeper = Alive(playerManager);
        if (keeper is not null) keeper.EndHuntingPhase();
        else Alive(playerHuntingManager)?.EndHunting();
    }

    private AIAnimal? HuntedAnimal() => targetTransform.IsAlive() ? targetTransform.GameObject.GetComponent<AIAnimal>() : null;

    private Camera? Camera()
    {
        if (camera is null || camera.IsDestroyed) camera = playerCamera.GameObject.GetComponent<Camera>();
        return camera;
    }
}
