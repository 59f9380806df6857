using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>Keeps an overlay element over a scene object: every frame it moves to the camera's projection of <see cref="target"/>.</summary>
public sealed class PositionOnScreen : Component
{
    public Transform? target;

    protected override void Update()
    {
        if (!target.IsAlive()) return;
        var project = UISystem.For(GameObject.World).WorldToScreen;
        if (project is null) return;
        var screen = project(target.Position);
        if (!float.IsFinite(screen.X) || !float.IsFinite(screen.Y)) return;
        var rect = GetComponent<RectTransform>();
        float z = Transform.Position.Z;
        var at = new Vector3(screen.X, screen.Y, z);
        if (rect is not null) rect.Position = at;
        else Transform.Position = at;
    }
}
