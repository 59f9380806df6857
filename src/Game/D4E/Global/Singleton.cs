using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.D4E.Global;

/// <summary>A component of which the scene holds one, reached through <see cref="Instance"/>.</summary>
public abstract class Singleton<T> : D4EBehaviour where T : Engine.Core.Component
{
    [ResetPerRun]
    private static T? instance;

    /// <summary>The instance; when none is known yet (or it was removed), the first <typeparamref name="T"/> found in the loaded scenes, or null.</summary>
    public static T? Instance => instance = SingletonInstance.Resolve(instance);
}
