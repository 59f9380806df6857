using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// Shrinks a panel evenly when its parent (the window) is too small to hold it with a margin, and gives it back
/// its full size when there is room again, so a resized window never cuts a panel off.
/// </summary>
public sealed class UIFitInParent : Component
{
    /// <summary>Space kept free around the panel, in the parent's units.</summary>
    public float margin = 24f;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var rect = GetComponent<RectTransform>();
        var parent = rect?.ParentRect;
        if (rect is null || parent is null) return;
        var own = rect.Size;
        var room = parent.Size - new Vector2(2f * margin);
        if (own.X <= 0f || own.Y <= 0f) return;
        float scale = MathF.Min(1f, MathF.Min(room.X / own.X, room.Y / own.Y));
        if (!float.IsFinite(scale) || scale <= 0.05f) scale = 0.05f;
        var wanted = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != wanted) Transform.LocalScale = wanted;
    }
}
