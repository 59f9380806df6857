using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.D4E.Global;

/// <summary>
/// A component base with three overridable hooks: <see cref="OnAwake"/> when the component is created,
/// <see cref="OnStart"/> when it first becomes active (before its first update) and <see cref="OnUpdate"/>
/// every frame. The engine hooks behind them are sealed so that the three always run.
/// </summary>
public abstract class D4EBehaviour : Component
{
    protected sealed override void Awake() => OnAwake();

    protected sealed override void Start() => OnStart();

    protected sealed override void Update() => OnUpdate();

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }
}
