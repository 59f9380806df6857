using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.D4E.Global;

/// <summary>
/// A component of which the game holds one for the whole run: the first one stays across scene loads, and a
/// copy placed in another scene (or a second one in the same scene) removes its own object when created.
/// A subclass that overrides <see cref="OnAwake"/> calls the base first.
/// </summary>
public abstract class SingletonPersist<T> : D4EBehaviour where T : Component
{
    [ResetPerRun]
    protected static T? _instance;
    protected static readonly object _lock = new();

    /// <summary>The instance; when none is known yet (or it was removed), the first <typeparamref name="T"/> found in the loaded scenes, or null.</summary>
    public static T? Instance
    {
        get
        {
            lock (_lock) return _instance = SingletonInstance.Resolve(_instance);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        var current = Instance;
        if (current.IsAlive() && current.GameObject != GameObject) Destroy(GameObject);
        else GameObject.KeepAcrossLoads();
    }
}
