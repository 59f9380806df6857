using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// Something the main camera must always show (the keeper): scenery marked <see cref="FadeWhenCovering"/> that
/// comes between the camera and it fades. It stands on its object's position and is <see cref="Height"/> tall.
/// </summary>
public sealed class KeepInSight : Component
{
    public float Height { get; set; } = 1.8f;

    protected internal override void Awake() => CoverFading.For(GameObject.World).Add(this);

    protected internal override void OnDestroy() => CoverFading.For(GameObject.World).Remove(this);
}
