using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// Keeps the animal counters in as few narrow columns as the window's height allows: the grid gets as many rows
/// as fit between its top and the bottom margin, so with many kinds in stock a second column starts only when
/// the first reaches the bottom of the window.
/// </summary>
public sealed class CounterColumnFit : Component
{
    [Required] public GridLayoutGroup grid = null!;
    /// <summary>The grid's distance from the top of the canvas, and the margin kept free below it (canvas units).</summary>
    public float top;
    public float bottomMargin = 24f;

    protected override void Update() => Fit();

    public void Fit()
    {
        var rect = GetComponent<RectTransform>();
        if (rect?.Canvas is not { } canvas) return;
        float height = canvas.RectTransform.Size.Y;
        float pitch = grid.CellSize.Y + grid.Spacing.Y;
        int rows = Math.Max(1, (int)MathF.Floor((height - top - bottomMargin + grid.Spacing.Y) / MathF.Max(1f, pitch)));
        if (grid.ConstraintCount != rows) grid.ConstraintCount = rows;
    }
}
