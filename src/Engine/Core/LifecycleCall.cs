namespace Rerodazuvev.Engine.Core;

/// <summary>A lifecycle hook the world calls, named so the call needs no delegate (the per-frame loops allocate nothing).</summary>
internal enum LifecycleCall
{
    Awake,
    OnEnable,
    Start,
    Update,
    FixedUpdate,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
