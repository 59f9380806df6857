using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts;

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

    public static T? Find<T>() where T : class => Component.FindFirstObjectByType<T>();
}
