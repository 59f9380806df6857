using System.Numerics;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// Puts its children in cells of <see cref="CellSize"/>, row by row from the top-left, in sibling order.
/// The number of columns follows <see cref="Constraint"/>; with <see cref="LayoutGroup.FitContent"/> the grid's
/// height (its width for a fixed row count) grows to hold every row.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100f, 100f);
    public Vector2 Spacing;
    public GridConstraint Constraint = GridConstraint.Flexible;
    public int ConstraintCount = 2;

    /// <summary>Columns for <paramref name="count"/> children in a padded area <paramref name="innerWidth"/> wide.</summary>
    public int ColumnsFor(int count, float innerWidth)
    {
        int fixedCount = Math.Max(1, ConstraintCount);
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => fixedCount,
            GridConstraint.FixedRowCount => Math.Max(1, (count + fixedCount - 1) / fixedCount),
            _ => Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / MathF.Max(1f, CellSize.X + Spacing.X))),
        };
    }

    internal override Vector2 Arrange(RectTransform self, Vector2 size, Vector2 parentSize, List<RectTransform> children)
    {
        int n = children.Count;
        int columns = ColumnsFor(n, Inner(size).X);
        int rows = n == 0 ? 0 : (n + columns - 1) / columns;
        int usedColumns = Math.Min(columns, Math.Max(n, 1));
        var block = new Vector2(
            usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * Spacing.X,
            rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        var content = new Vector2(block.X + Padding.Left + Padding.Right, block.Y + Padding.Top + Padding.Bottom);
        bool growWidth = Constraint == GridConstraint.FixedRowCount;
        size = Resize(self, size, parentSize, content, width: growWidth, height: !growWidth);

        var inner = Inner(size);
        float x0 = (inner.X - block.X) * AlignX, y0 = (inner.Y - block.Y) * AlignY;
        for (int i = 0; i < n; i++)
        {
            int column = i % columns, row = i / columns;
            Place(self, size, children[i], x0 + column * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
        return size;
    }
}
