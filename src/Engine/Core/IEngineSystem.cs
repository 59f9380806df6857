namespace Rerodazuvev.Engine.Core;

/// <summary>
/// An engine service that steps with the frame (navigation agents, animators, tweens, physics, UI)
/// and hears when components are added and removed.
/// </summary>
public interface IEngineSystem
{
    void OnComponentAdded(Component component) { }
    void OnComponentRemoved(Component component) { }
    /// <summary>
    /// Once per frame after the Starts and before the Updates (frame step 5b): the UI event system sends this
    /// frame's pointer events here, so a tap on a button is handled before any Update reads the pointer.
    /// </summary>
    void PreUpdate() { }
    /// <summary>Once per physics step, after FixedUpdate.</summary>
    void FixedStep() { }
    /// <summary>Once per frame after the routines (frame step 8).</summary>
    void Step(float deltaTime) { }
}
