using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.D4E.Global;

internal static class SingletonInstance
{
    /// <summary>
    /// The stored reference when it still counts (alive, and in the running world: a reference left over
    /// from an earlier game session counts as none); otherwise the first <typeparamref name="T"/> of the loaded scenes.
    /// </summary>
    public static T? Resolve<T>(T? stored) where T : Component
        => stored.IsAliveInRunningWorld() ? stored : Component.FindFirstObjectByType<T>();
}
