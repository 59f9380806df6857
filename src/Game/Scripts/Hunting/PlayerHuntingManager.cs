/*
 * Keeps a set of animals that can be tapped and carries the camera through a hunt. Trigger
 * callbacks add and remove animals; a tap found in Update is handed to the animal itself, while
 * StartHunting here takes over the camera, keeper controls and aiming. During the hunt
 * ManageHunting has to be called repeatedly, since each call moves the camera by one frame's
 * share. EndHunting undoes the setup and starts a routine that brings the camera back and then
 * resets the zone. The target field links these phases: ManageHunting does nothing while it is
 * null.
 */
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
/// The keeper's hunting zone and hunting view. Wild animals whose body is inside the zone are targetable and
/// show their circle and marker; a tap on one starts a hunt: the keeper stops and faces it, the camera moves
/// to the catch view over the shoulder and aiming takes the touch input. When the hunt ends the camera glides
/// home and the zone is switched off and on, so the animals still inside it become targetable again.
/// Its object moves with the keeper, at the keeper's origin; the camera is the keeper's child.
/// </summary>
public sealed class PlayerHuntingManager : Component, IHuntingManager
{
    public const float CATCH_VIEW_LEAD = 1.5f;
    /// <summary>
    /// Both glides stop within this distance and do not snap, so the camera may rest up to 0.2
    /// units from its goal.
    /// </summary>
    public const float CAMERA_SETTLE_DISTANCE = 0.2f;
    public const float CAMERA_GLIDE_RATE = 2f;

    /// <summary>
    /// A bit mask, not a layer number. Taps look for the AnimalPart layer, whereas the zone
    /// callbacks react to colliders on the Animal layer.
    /// </summary>
    public static readonly int TapLayerMask = 1 << GameLayers.AnimalPart;

    [Required] public PlayerMover playerMover = null!;
    [Required] public Transform body = null!;
    [NotCopied] public HashSet<Transform> targetableAnimals = new();
    public Transform? animalToTarget;
    [Required] public Transform cameraCatchViewPosition = null!;
    [Required] public Transform playerCamera = null!;
    public Vector3 initialLocalCameraPosition;
    [Required] public GameObject sniperCanvas = null!;
    [Required] public PlayerAimingManager playerAimingManager = null!;
    [Required] public Collider triggerCollider = null!;

    [NotCopied] private Routine? cameraReturn;
    [NotCopied] private readonly List<Transform> emptying = new();

    protected override void Start()
    {
        targetableAnimals.Clear();
        // Taken once, before any hunt moves the camera; the return routine measures against this
        // value.
        initialLocalCameraPosition = playerCamera.LocalPosition;
    }

    protected override void Update()
    {
        if (!GameInput.PointerDown || EventSystem.IsPointerOverUI()) return;
        var camera = Camera.Main;
        if (camera is null) return;
        if (!Queries.Raycast(camera.ScreenPointToRay(GameInput.PointerPosition), out var hit, float.PositiveInfinity, TapLayerMask)) return;
        var animal = hit.Collider is { } collider && collider.IsAlive() ? collider.GetComponentInParent<AIAnimal>() : null;
        // Stun is checked again here because an animal can be stunned after it joined the set.
        if (animal is null || animal.isStunned || !targetableAnimals.Contains(animal.Transform)) return;
        animal.StartHunting();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Animal) return;
        var animal = other.GetComponentInParent<AIAnimal>(includeInactive: true);
        if (animal is not null) AddTargetableAnimal(animal.Transform);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Animal) return;
        var animal = other.GetComponentInParent<AIAnimal>(includeInactive: true);
        if (animal is not null) RemoveTargetableAnimal(animal.Transform);
    }

    public void AddTargetableAnimal(Transform animal)
    {
        // Works on a set, so adding an animal twice keeps one entry. Dead or stunned animals are
        // left out.
        var ai = animal.IsAlive() ? animal.GameObject.GetComponent<AIAnimal>() : null;
        if (ai is null || ai.isStunned) return;
        targetableAnimals.Add(animal);
        ai.EnableCircle();
        ai.ShowSniperButton();
    }

    public void RemoveTargetableAnimal(Transform? animal)
    {
        if (animal is null) return;
        // Removal comes before the alive check, so a destroyed animal also leaves the set.
        targetableAnimals.Remove(animal);
        var ai = animal.IsAlive() ? animal.GameObject.GetComponent<AIAnimal>() : null;
        if (ai is null) return;
        ai.DisableCircle();
        ai.HideSniperButton();
    }

    public void EmptyTargetableAnimals()
    {
        emptying.Clear();
        // The loop runs over a copy, so the set is already empty when the animals are called and a
        // change to it cannot break the enumeration.
        emptying.AddRange(targetableAnimals);
        targetableAnimals.Clear();
        foreach (var animal in emptying)
        {
            var ai = animal.IsAlive() ? animal.GameObject.GetComponent<AIAnimal>() : null;
            if (ai is null) continue;
            ai.DisableCircle();
            ai.HideSniperButton();
        }
        emptying.Clear();
    }

    public void StartHunting(Transform target)
    {
        // A return glide still running from the last hunt would pull the camera home against the
        // catch view.
        if (cameraReturn is not null) StopRoutine(cameraReturn);
        EmptyTargetableAnimals();
        sniperCanvas.SetActive(true);
        var mover = Alive(playerMover);
        if (mover is not null)
        {
            mover.ResetAnimationVelocity();
            mover.controlsEnabled = false;
        }
        // Must be set before InitCameraForHunting, which reads it to turn the camera.
        animalToTarget = target;
        mover?.LookAtAnimal(target);
        InitCameraForHunting();
        var aiming = Alive(playerAimingManager);
        if (aiming is not null)
        {
            aiming.Enabled = true;
            aiming.InitAimingSystem(target);
        }
        Find<IHuntOnboarding>()?.TriggerElephantCatchHunting();
    }

    public void InitCameraForHunting()
    {
        if (!cameraCatchViewPosition.IsAlive()) return;
        // Jumps straight to the catch view; only later ManageHunting calls glide. The camera looks
        // one unit above the animal's origin.
        playerCamera.Position = cameraCatchViewPosition.Position;
        if (animalToTarget.IsAlive()) playerCamera.LookAt(animalToTarget.Position + Vector3.UnitY);
    }

    public void ManageHunting()
    {
        if (!animalToTarget.IsAlive()) return;
        // The keeper turns first because the goal below is built from the body's forward
        // direction: the catch view position plus 1.5 units that way.
        Alive(playerMover)?.LookAtAnimal(animalToTarget);
        if (!cameraCatchViewPosition.IsAlive()) return;
        var facing = body.Forward;
        var goal = cameraCatchViewPosition.Position + facing * CATCH_VIEW_LEAD;
        Glide(goal);
    }

    public void EndHunting()
    {
        sniperCanvas.SetActive(false);
        cameraReturn = StartRoutine(ReinitializeCamera());
        // From here ManageHunting returns at once, so it does not compete with the return glide.
        animalToTarget = null;
        var mover = Alive(playerMover);
        if (mover is not null) mover.controlsEnabled = true;
        var aiming = Alive(playerAimingManager);
        if (aiming is not null) aiming.Enabled = false;
        // The circles were hidden when the hunt began; the zone's reset brings back the animals still inside.
        targetableAnimals.Clear();
    }

    /// <summary>Moves the camera a share of the way to <paramref name="goal"/> (all of it at half a second per frame or more), unless already close.</summary>
    private void Glide(Vector3 goal)
    {
        var position = playerCamera!.Position;
        if (Vector3.Distance(position, goal) <= CAMERA_SETTLE_DISTANCE) return;
        // With a frame time of 0.05 s the share is 2 × 0.05 = 0.1, so a camera 3 units away moves
        // 0.3. The cap at 1 prevents overshooting after a long frame.
        playerCamera.Position = position + (goal - position) * MathF.Min(1f, CAMERA_GLIDE_RATE * Time.DeltaTime);
    }

    private IEnumerator ReinitializeCamera()
    {
        while (true)
        {
            // Tested before moving, so a camera already near home goes straight to the zone reset.
            if (Vector3.Distance(playerCamera.LocalPosition, initialLocalCameraPosition) <= CAMERA_SETTLE_DISTANCE)
            {
                StartRoutine(ResetTrigger());
                cameraReturn = null;
                yield break;
            }
            var home = Transform.Position + initialLocalCameraPosition;
            var position = playerCamera.Position;
            playerCamera.Position = position + (home - position) * MathF.Min(1f, CAMERA_GLIDE_RATE * Time.DeltaTime);
            playerCamera.LookAt(body.Position);
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator ResetTrigger()
    {
        triggerCollider.Enabled = false;
        // Without this wait the collider would go off and on in one step, with no frame in which
        // it is off.
        yield return Wait.EndOfFrame;
        triggerCollider.Enabled = true;
    }
}
