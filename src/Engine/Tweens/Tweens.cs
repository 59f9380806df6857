using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Engine.Tweens;

/// <summary>
/// Starts tweens in the running world. Moves and fades start from the value the target has at the tween's first
/// step; the default ease is <see cref="Ease.OutQuad"/>.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => TweenSystem.For(World.Current ?? throw new InvalidOperationException("No world is running."));

    /// <summary>Moves an object's world position (for a UI element on a screen-space canvas: window pixels).</summary>
    public static Tween Move(Transform transform, Vector3 to, float duration)
        => Vector(transform, () => transform.Position, v => transform.Position = v, to, duration);

    public static Tween MoveLocal(Transform transform, Vector3 to, float duration)
        => Vector(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration);

    /// <summary>Moves a UI rect's world position, for instance onto another rect's <see cref="RectTransform.Position"/>.</summary>
    public static Tween Move(RectTransform rect, Vector3 to, float duration)
        => Vector(rect, () => rect.Position, v => rect.Position = v, to, duration);

    public static Tween MoveAnchored(RectTransform rect, Vector2 to, float duration)
        => Vector(rect, () => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(to, 0f), duration);

    public static Tween Scale(Transform transform, Vector3 to, float duration)
        => Vector(transform, () => transform.LocalScale, v => transform.LocalScale = v, to, duration);

    public static Tween Fade(Graphic graphic, float to, float duration)
        => Float(graphic, () => graphic.Alpha, a => graphic.Alpha = a, to, duration);

    public static Tween Fade(CanvasGroup group, float to, float duration)
        => Float(group, () => group.Alpha, a => group.Alpha = a, to, duration);

    /// <summary>Any float; the tween dies with <paramref name="target"/> when one is given.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, EngineObject? target = null)
        => Float(target, getter, setter, to, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, EngineObject? target = null)
        => Vector(target, getter, setter, to, duration);

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many were running.</summary>
    public static int Kill(EngineObject target, bool complete = false)
        => World.Current?.GetSystem<TweenSystem>()?.Kill(target, complete) ?? 0;

    private static Tween Vector(EngineObject? target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration)
        => System.Add(new Tween(target, () => new Vector4(get(), 0f), v => set(new Vector3(v.X, v.Y, v.Z)), new Vector4(to, 0f), duration));

    private static Tween Float(EngineObject? target, Func<float> get, Action<float> set, float to, float duration)
        => System.Add(new Tween(target, () => new Vector4(get(), 0f, 0f, 0f), v => set(v.X), new Vector4(to, 0f, 0f, 0f), duration));
}
