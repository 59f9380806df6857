using System.Collections;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Routines;

namespace Rerodazuvev.Engine.Core;

/// <summary>
/// Base of every behaviour attached to a scene object. The host calls the hooks below; override only
/// the ones you need (the world skips types that do not override a per-frame hook).
///
/// Order within one frame: physics steps (<see cref="FixedUpdate"/>, then trigger callbacks),
/// <see cref="Start"/> for components that became active since the last frame, <see cref="Update"/>,
/// routines, engine systems, <see cref="LateUpdate"/>, end of frame. Components are called in creation order.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enabledCalled;
    internal bool pendingDestroy;
    internal LifecycleHooks hooks;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag => GameObject.Tag;
    public override bool IsDestroyed => destroyed || gameObject is null || gameObject.IsDestroyed;
    internal void MarkDestroyed()
    {
        destroyed = true;
        gameObject?.NoteSubtreeChanged();
    }

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        hooks = LifecycleHookTable.For(GetType());
    }

    /// <summary>A disabled component receives no per-frame calls; its object stays active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject is not null) gameObject.World.Activation.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && gameObject is not null && gameObject.activeInHierarchy && !destroyed;

    // ---- lifecycle hooks -------------------------------------------------------------------

    /// <summary>Once, when the object is first active in the hierarchy (even if this component is disabled).</summary>
    protected internal virtual void Awake() { }
    /// <summary>Each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first <see cref="Update"/>, in the frame after it first became active.</summary>
    protected internal virtual void Start() { }
    /// <summary>Every frame while active and enabled.</summary>
    protected internal virtual void Update() { }
    /// <summary>Every physics step (0.02 s of game time).</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Every frame after the updates, routines and engine systems.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>When the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>When the component or its object is removed, at the end of the frame.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>The application lost (<c>false</c>) or regained (<c>true</c>) focus. Sent to every component.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    /// <summary>A collider entered one of this object's trigger volumes (or this collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // ---- component lookup --------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : class
        => World.Current?.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsByType<T>(bool includeInactive = false) where T : class
        => World.Current?.FindObjectsOfType<T>(includeInactive) ?? Array.Empty<T>();

    // ---- timed routines -----------------------------------------------------------------------

    /// <summary>
    /// Starts a timed routine owned by this component. It runs at once up to its first wait. Routines stop
    /// with <see cref="StopRoutine"/>, <see cref="StopAllRoutines"/>, or when the object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.World.Routines.StopAll(this);

    internal void Invoke(LifecycleCall call)
    {
        try
        {
            switch (call)
            {
                case LifecycleCall.Awake: Awake(); break;
                case LifecycleCall.OnEnable: OnEnable(); break;
                case LifecycleCall.Start: Start(); break;
                case LifecycleCall.Update: Update(); break;
                case LifecycleCall.FixedUpdate: FixedUpdate(); break;
                case LifecycleCall.LateUpdate: LateUpdate(); break;
                case LifecycleCall.OnDisable: OnDisable(); break;
                case LifecycleCall.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e) when (!World.RethrowComponentErrors)
        {
            Logging.Log.Error($"{GetType().Name} on '{Name}' failed in {call}: {e}");
        }
    }

    internal void Invoke(Action hook, string hookName)
    {
        try { hook(); }
        catch (Exception e) when (!World.RethrowComponentErrors)
        {
            Logging.Log.Error($"{GetType().Name} on '{Name}' failed in {hookName}: {e}");
        }
    }
}
