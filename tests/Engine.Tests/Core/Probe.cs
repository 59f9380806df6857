/*
 * Logs its lifecycle hooks under its own instance, so a test can check their order across objects;
 * Start and Update then run an optional action.
 */
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives to <see cref="CallLog"/> and runs optional actions.</summary>
public class Probe : Component
{
    public Action<Probe>? OnStartDo;
    public Action<Probe>? OnUpdateDo;

    public int Updates { get; private set; }

    protected internal override void Awake() => CallLog.Add(this, "Awake");
    protected internal override void OnEnable() => CallLog.Add(this, "OnEnable");
    protected internal override void Start()
    {
        CallLog.Add(this, "Start");
        OnStartDo?.Invoke(this);
    }
    protected internal override void Update()
    {
        // Counted and logged before the action runs, so the action sees a count that includes the
        // current update.
        Updates++;
        CallLog.Add(this, "Update");
        OnUpdateDo?.Invoke(this);
    }
    protected internal override void FixedUpdate() => CallLog.Add(this, "FixedUpdate");
    protected internal override void LateUpdate() => CallLog.Add(this, "LateUpdate");
    protected internal override void OnDisable() => CallLog.Add(this, "OnDisable");
    protected internal override void OnDestroy() => CallLog.Add(this, "OnDestroy");

    /// <summary>
    /// Start waits for a later step, so the caller can still set the actions on the returned probe.
    /// </summary>
    public static Probe Create(string name, Transform? parent = null) => new GameObject(name, parent).AddComponent<Probe>();
}
