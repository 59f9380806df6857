using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>
/// An enclosure's feeder: it owns the food pile that shows the fill level, and runs the touch-filling mini-game.
/// The camera flies to <see cref="feedingCameraWaypoint"/>, the player holds on the trough's touch target while food
/// rains into it and the store rises by 1 % every 0.05 s, and once the store is full the camera flies back exactly
/// to where it was and the enclosure takes over again.
/// </summary>
public sealed class FoodFiller : Component, IFoodFiller
{
    public const float CAMERA_SPEED = 16f;
    public const int BASE_CAMERA_FOV = 60;
    public const int FEEDING_CAMERA_FOV = 70;
    public const float DELAY_BETWEEN_FOOD_INSTANTIATIONS = 0.05f;
    public const float DELAY_BETWEEN_FOOD_INCREASE = 0.05f;
    public const float DELAY_BETWEEN_VIBRATIONS = 0.33f;
    public const string FOOD_PILE_NAME = "FoodPile";
    /// <summary>How close counts as arrived for the camera's flights.</summary>
    public const float ARRIVAL_DISTANCE = 0.5f;
    /// <summary>The camera looks at this far above the feeder while it flies in and fills.</summary>
    public const float LOOK_HEIGHT = 1.5f;
    /// <summary>Food pieces appear this far above the feeder.</summary>
    public const float DROP_HEIGHT = 1f;
    public const float HOME_PITCH = 45f;

    public static readonly Vector3 INITIAL_FOOD_MESH_POSITION = new(-0.015f, 0.08f, 0.012f);

    // ---- set in the scene ------------------------------------------------------------------
    [Required] public Transform feedingCameraWaypoint = null!;
    /// <summary>The touch target on the layer "FeederMechanic", enabled when filling begins.</summary>
    [Required] public Collider mechanicCollider = null!;
    [Required] public GameObject foodUnitTemplate = null!;
    [Required] public GameObject fullFoodTemplate = null!;

    // ---- state --------------------------------------------------------------------------------
    public Enclos? enclosure;
    public Camera? _camera;
    public FeedingPhase feedingPhase = FeedingPhase.DISABLED;
    public double lastFoodInstantiation = -1;
    public double lastFoodIncrease = -1;
    public double lastVibration = -1;
    public Vector3 initialCameraPosition;

    private readonly List<RaycastHit> hits = new();
    private readonly ScreenUiLock uiLock = new();

    protected override void Awake()
    {
        enclosure = Transform.Parent?.GameObject.GetComponent<Enclos>();
        PlacePile();
    }

    /// <summary>The scene's pile (the first child) gives way to a copy of the full pile, which the enclosure scales with its fill level.</summary>
    private void PlacePile()
    {
        var first = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (first is null || first.GameObject.Name != FOOD_PILE_NAME)
        {
            Log.Warning($"Feeder '{Name}' keeps its own food pile: its first child is not \"{FOOD_PILE_NAME}\".");
            return;
        }
        Destroy(first.GameObject);
        var pile = Instantiate(fullFoodTemplate, Transform);
        pile.Name = FOOD_PILE_NAME;
        pile.Transform.LocalPosition = INITIAL_FOOD_MESH_POSITION;
        pile.Transform.LocalRotation = Quaternion.Identity;
        pile.SetActive(true);
        if (enclosure.IsAlive()) enclosure.foodMesh = pile;
    }

    protected override void Start()
    {
        lastFoodInstantiation = lastFoodIncrease = lastVibration = -1;
        feedingPhase = FeedingPhase.DISABLED;
        _camera = Camera.Main;
    }

    public void StartFilling()
    {
        if (feedingPhase != FeedingPhase.DISABLED)
        {
            Log.Info($"Feeder '{Name}' is already filling; the new start is ignored.");
            return;
        }
        if (!_camera.IsAlive()) _camera = Camera.Main;
        if (!_camera.IsAlive())
        {
            Log.Warning($"Feeder '{Name}' cannot start filling: there is no main camera.");
            if (enclosure.IsAlive()) enclosure.EndFillingFood();
            return;
        }
        initialCameraPosition = _camera.Transform.Position;
        uiLock.Lock();
        feedingPhase = FeedingPhase.INIT_CAMERA;
    }

    protected override void Update()
    {
        switch (feedingPhase)
        {
            case FeedingPhase.INIT_CAMERA: FlyIn(); break;
            case FeedingPhase.FEEDING: Feed(); break;
            case FeedingPhase.ENDING: FlyHome(); break;
        }
    }

    private Vector3 LookPoint => Transform.Position + new Vector3(0f, LOOK_HEIGHT, 0f);

    private void FlyIn()
    {
        if (!CameraAndEnclosureAlive()) return;
        IgnoredPressNote("flies to");
        var camera = _camera!.Transform;
        var waypoint = feedingCameraWaypoint.Position;
        if (StepToward(camera, waypoint))
        {
            camera.LookAt(LookPoint);
            return;
        }
        camera.Position = waypoint;
        camera.LookAt(LookPoint);
        mechanicCollider.Enabled = true;
        _camera.FieldOfView = FEEDING_CAMERA_FOV;
        SceneServices.Find<IOnboarding>()?.ActivateFillFood();
        feedingPhase = FeedingPhase.FEEDING;
        SceneServices.Find<IFeedingHint>()?.ShowFeedingHint(true);
    }

    private void Feed()
    {
        if (!CameraAndEnclosureAlive()) return;
        if (GameInput.PointerHeld) ActionOnRaycastFeeder(OnFeederTouched);
        if (!enclosure!.IsFullOfFood()) return;
        feedingPhase = FeedingPhase.ENDING;
        SceneServices.Find<IFeedingHint>()?.ShowFeedingHint(false);
    }

    // Cached once: the touch handler must not allocate a delegate every frame.
    private Action<Vector3>? onFeederTouched;
    private Action<Vector3> OnFeederTouched => onFeederTouched ??= point =>
    {
        InstantiateFoodVisual(new Vector3(point.X, Transform.Position.Y + DROP_HEIGHT, point.Z));
        IncreaseEnclosureFood();
    };

    /// <summary>
    /// Casts from the camera through the pointer against "FeederMechanic" and runs <paramref name="action"/> with the
    /// point where it meets this feeder's own target; another feeder's target never counts.
    /// </summary>
    public void ActionOnRaycastFeeder(Action<Vector3> action)
    {
        if (!_camera.IsAlive()) return;
        var ray = _camera.ScreenPointToRay(GameInput.PointerPosition);
        Physics.RaycastAll(ray, hits, float.PositiveInfinity, 1 << GameLayers.FeederMechanic, TriggerInteraction.Collide);
        foreach (var hit in hits)
        {
            if (hit.Collider != mechanicCollider) continue;
            action(hit.Point);
            return;
        }
    }

    public void InstantiateFoodVisual(Vector3 position)
    {
        double now = Time.TimeSinceStartPrecise;
        if (now - lastFoodInstantiation <= DELAY_BETWEEN_FOOD_INSTANTIATIONS) return;
        lastFoodInstantiation = now;
        var random = GameRandom.Shared;
        var rotation = MathUtil.Euler(random.NextSingle() * 360f, random.NextSingle() * 360f, random.NextSingle() * 360f);
        var piece = Instantiate(foodUnitTemplate, position, rotation, null);
        if (piece.GetComponent<FoodPieceDrop>() is { } drop) drop.restHeight = PileTop();
        piece.SetActive(true);
    }

    private float PileTop()
    {
        float level = enclosure.IsAlive() ? enclosure.GetFoodCapacityPercentage() : 0f;
        var pile = enclosure.IsAlive() && enclosure.foodMesh.IsAlive() ? enclosure.foodMesh.Transform : Transform;
        return pile.Position.Y + 0.1f + 0.3f * level;
    }

    public void IncreaseEnclosureFood()
    {
        double now = Time.TimeSinceStartPrecise;
        if (now - lastFoodIncrease <= DELAY_BETWEEN_FOOD_INCREASE) return;
        lastFoodIncrease = now;
        enclosure!.AddFood();
        if (now - lastVibration <= DELAY_BETWEEN_VIBRATIONS) return;
        lastVibration = now;
        SceneServices.Find<IHaptics>()?.LightPulse();
    }

    private void FlyHome()
    {
        if (!CameraAndEnclosureAlive()) return;
        IgnoredPressNote("flies back from");
        var camera = _camera!.Transform;
        if (StepToward(camera, initialCameraPosition))
        {
            camera.LookAt(Transform.Position);
            return;
        }
        camera.Position = initialCameraPosition;
        camera.Rotation = MathUtil.Euler(HOME_PITCH, 0f, 0f);
        _camera.FieldOfView = BASE_CAMERA_FOV;
        feedingPhase = FeedingPhase.DISABLED;
        uiLock.Unlock();
        enclosure!.EndFillingFood();
    }

    /// <summary>Moves <paramref name="camera"/> one frame toward <paramref name="target"/>; false once it is within arrival distance.</summary>
    private static bool StepToward(Transform camera, Vector3 target)
    {
        var toTarget = target - camera.Position;
        float distance = toTarget.Length();
        if (distance <= ARRIVAL_DISTANCE) return false;
        camera.Position += toTarget / distance * MathF.Min(1f, CAMERA_SPEED * Time.DeltaTime);
        return true;
    }

    private void IgnoredPressNote(string flight)
    {
        if (GameInput.PointerDown) Log.Info($"A press while the camera {flight} feeder '{Name}' adds no food.");
    }

    // A camera or enclosure removed mid-game ends it rather than leaving the HUD locked.
    private bool CameraAndEnclosureAlive()
    {
        if (_camera.IsAlive() && enclosure.IsAlive()) return true;
        Log.Warning($"Feeder '{Name}' lost its camera or enclosure mid-fill; the fill stops.");
        if (feedingPhase == FeedingPhase.FEEDING) SceneServices.Find<IFeedingHint>()?.ShowFeedingHint(false);
        feedingPhase = FeedingPhase.DISABLED;
        uiLock.Unlock();
        if (enclosure.IsAlive()) enclosure.EndFillingFood();
        return false;
    }

    protected override void OnDestroy()
    {
        uiLock.Unlock();
        if (feedingPhase == FeedingPhase.FEEDING) SceneServices.Find<IFeedingHint>()?.ShowFeedingHint(false);
    }
}
