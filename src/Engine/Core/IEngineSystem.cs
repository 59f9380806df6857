namespace Rerodazuvev.Engine.Core;

/// <summary>
/// An engine service that steps with the frame (navigation agents, animators, tweens, physics, UI)
/// and hears when components are added and removed.
/// </summary>
public interface IEngineSystem
{
    void OnComponentAdded(Component component) { }
    void OnComponentRemoved(Component component) { }
    /// <summary>Once per physics step, after FixedUpdate.</summary>
    void FixedStep() { }
    /// <summary>Once per frame after the routines (frame step 8).</summary>
    void Step(float deltaTime) { }
}
