using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// A visible UI element: a colour, and whether the pointer can hit it (<see cref="RaycastTarget"/>). A disabled
/// graphic is neither drawn nor hit. Subclasses add their drawing commands in <see cref="Emit"/>.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;
    /// <summary>The pointer stops at this element (and the UI counts as under the pointer).</summary>
    public bool RaycastTarget = true;

    [NotCopied] internal Button? tintSource;

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour's opacity (what fades change).</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>The colour to draw with: tinted by the button this graphic shows, faded by the canvas groups above.</summary>
    protected Color PaintColor(in UIPaint paint)
    {
        var c = Color;
        if (tintSource.IsAlive() && tintSource.TargetGraphic == this)
        {
            var tint = tintSource.CurrentTint;
            c = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }
        return c.WithAlpha(c.A * paint.Alpha);
    }

    /// <summary>Appends this graphic's drawing commands.</summary>
    protected internal abstract void Emit(DrawList2D list, in UIPaint paint);
}
