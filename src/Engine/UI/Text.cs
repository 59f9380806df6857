using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// A string laid out inside the element's rect. <see cref="FontSize"/> is in canvas units, so text keeps its
/// size relative to the layout at any window size. With <see cref="BestFit"/> the size shrinks (down to
/// <see cref="MinFontSize"/>) until the text fits the rect. Texts are not raycast targets unless asked: a
/// button's label lets the tap through to the button.
/// </summary>
public sealed class Text : Graphic
{
    private string value = string.Empty;
    private string? fitValue;
    private float fitWidth, fitHeight, fitMax, fitResult;
    private bool fitWrap;

    public float FontSize = 36f;
    public TextAlignH AlignH = TextAlignH.Center;
    public TextAlignV AlignV = TextAlignV.Middle;
    public bool Wrap;
    public bool BestFit;
    public float MinFontSize = 10f;

    public Text()
    {
        Color = Color.Black;
        RaycastTarget = false;
    }

    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    /// <summary>The font size in window pixels used for a box of the given pixel size.</summary>
    public float ResolveFontSize(float scale, float width, float height)
    {
        float max = FontSize * scale;
        if (!BestFit || value.Length == 0) return max;
        if (fitValue == value && fitWidth == width && fitHeight == height && fitMax == max && fitWrap == Wrap) return fitResult;
        float min = MathF.Min(MinFontSize * scale, max);
        float size = max;
        while (size > min && !TextMetrics.Fits(value, size, width, height, Wrap)) size = MathF.Max(min, size - MathF.Max(1f, size * 0.05f));
        (fitValue, fitWidth, fitHeight, fitMax, fitWrap, fitResult) = (value, width, height, max, Wrap, size);
        return size;
    }

    protected internal override void Emit(DrawList2D list, in UIPaint paint)
    {
        if (value.Length == 0) return;
        var color = PaintColor(paint);
        if (color.A <= 0f) return;
        float size = ResolveFontSize(paint.Scale, paint.Rect.Width, paint.Rect.Height);
        list.Text(paint.Rect, value, size, color, AlignH, AlignV, Wrap, paint.Clip);
    }
}
