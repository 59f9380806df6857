using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// Places the active child rects of its object each frame, before they are drawn or hit. Children are
/// positioned from the top-left of the padded area; their anchors are kept, their anchored positions and sizes
/// are set by the group. With <see cref="FitContent"/> the group's own rect grows or shrinks along the axis
/// the children stack on (the content of a scroll view).
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding;
    public LayoutAlignment ChildAlignment = LayoutAlignment.UpperLeft;
    public bool FitContent;

    /// <summary>Arranges <paramref name="children"/> inside <paramref name="self"/> and returns the group's (possibly new) size.</summary>
    internal abstract Vector2 Arrange(RectTransform self, Vector2 size, Vector2 parentSize, List<RectTransform> children);

    private protected float AlignX => (int)ChildAlignment % 3 * 0.5f;
    private protected float AlignY => (int)ChildAlignment / 3 * 0.5f;

    private protected Vector2 Resize(RectTransform self, Vector2 size, Vector2 parentSize, Vector2 content, bool width, bool height)
    {
        if (!FitContent || (!width && !height)) return size;
        var wanted = new Vector2(width ? content.X : size.X, height ? content.Y : size.Y);
        self.DriveOwnSize(wanted, parentSize, width, height);
        return self.SizeIn(parentSize);
    }

    /// <summary>Puts a child with its top-left corner at (x, y) from the padded area's top-left (y downwards).</summary>
    private protected void Place(RectTransform self, Vector2 size, RectTransform child, float x, float y, Vector2 childSize)
    {
        var pivot = self.PivotRaw;
        var childPivot = child.PivotRaw;
        float left = -pivot.X * size.X + Padding.Left;
        float top = (1f - pivot.Y) * size.Y - Padding.Top;
        var local = new Vector2(left + x + childPivot.X * childSize.X, top - y - (1f - childPivot.Y) * childSize.Y);
        child.DriveByLayout(local, childSize, size, pivot);
    }

    private protected Vector2 Inner(Vector2 size) => new(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
}
