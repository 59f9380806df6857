using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// A filled rectangle, or a picture from the desktop's picture library ("AnimalSprites/lion") tinted by
/// <see cref="Graphic.Color"/>. <see cref="FillAmount"/> shows only the left part of it (progress bars).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>Picture path; null draws a plain coloured rectangle.</summary>
    public string? Picture;
    /// <summary>Rounded corners, in canvas units.</summary>
    public float CornerRadius;

    /// <summary>The shown fraction from the left edge, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    protected internal override void Emit(DrawList2D list, in UIPaint paint)
    {
        var color = PaintColor(paint);
        if (color.A <= 0f || fillAmount <= 0f) return;
        float radius = CornerRadius * paint.Scale;
        if (Picture is null && fillAmount >= 1f && paint.Rotation == 0f)
            list.Rect(paint.Rect, color, radius, paint.Clip);
        else
            list.Image(paint.Rect, Picture, color, fillAmount, paint.Rotation, radius, paint.Clip);
    }
}
