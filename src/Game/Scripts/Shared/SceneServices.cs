using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>
/// The scene's one-of-a-kind managers (audio, haptics, onboarding, notifications ...) found by the role they
/// play. A removed one counts as none, and so does one on an inactive object. The world keeps its components
/// indexed by role as they are added and removed, so a search is a lookup and may run every frame.
/// </summary>
public static class SceneServices
{
    /// <summary>The reference, or none when it points at a removed scene object or component.</summary>
    public static T? Alive<T>(T? reference) where T : class
        => reference is EngineObject obj && !obj.IsAlive() ? null : reference;

    /// <summary>
    /// A manager's kept reference when it is a live component of the running game; none when it was removed or
    /// belongs to an earlier run. What every static <c>instance</c> of the game answers with.
    /// </summary>
    public static T? Current<T>(T? reference) where T : Component
        => reference.IsAliveInRunningWorld() ? reference : null;

    public static T? Find<T>() where T : class => Component.FindFirstObjectByType<T>();
}
