/*
 * Computes where the children of a row or column go, with the axis picked by the subclass through
 * IsVertical. Arrange measures each child into the shared sizes buffer, resizes the group to its
 * content when FitContent is set, measures again, then hands the sizes and their total to Lay. Lay
 * turns alignment into a starting offset and places the children in list order.
 */
using System.Numerics;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// Stacks children in a row or a column with <see cref="Spacing"/> between them. Controlling a child's width
/// or height stretches it across the padded area (across the stack) or shares the area equally (along it).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing;
    public bool ControlChildWidth;
    public bool ControlChildHeight;

    /// <summary>
    /// Scratch space reused between calls and only ever grown, so entries past the current child
    /// count can be stale.
    /// </summary>
    [Core.NotCopied] private Vector2[] sizes = new Vector2[8];

    private protected abstract bool IsVertical { get; }

    internal override Vector2 Arrange(RectTransform self, Vector2 size, Vector2 parentSize, List<RectTransform> children)
    {
        int n = children.Count;
        bool vertical = IsVertical;
        if (sizes.Length < n) sizes = new Vector2[Math.Max(n, sizes.Length * 2)];
        // The second pass runs only with FitContent, because child sizes and shares depend on the
        // size Resize returned.
        for (int pass = 0; pass < 2; pass++)
        {
            var inner = Inner(size);
            float main = 0f, cross = 0f;
            float along = vertical ? inner.Y : inner.X;
            // Gaps come off before the split: 320 along, three children and Spacing 10 give (320 -
            // 20) / 3 = 100 each.
            float share = n > 0 ? (along - Spacing * (n - 1)) / n : 0f;
            for (int i = 0; i < n; i++)
            {
                var s = children[i].SizeIn(size);
                if (ControlChildWidth) s.X = vertical ? inner.X : share;
                if (ControlChildHeight) s.Y = vertical ? share : inner.Y;
                sizes[i] = s;
                main += vertical ? s.Y : s.X;
                cross = MathF.Max(cross, vertical ? s.X : s.Y);
            }
            if (n > 1) main += Spacing * (n - 1);
            if (pass == 1 || !FitContent) { Lay(self, size, children, sizes, main); break; }
            var content = vertical
                ? new Vector2(cross + Padding.Left + Padding.Right, main + Padding.Top + Padding.Bottom)
                : new Vector2(main + Padding.Left + Padding.Right, cross + Padding.Top + Padding.Bottom);
            size = Resize(self, size, parentSize, content, width: !vertical, height: vertical);
        }
        return size;
    }

    private void Lay(RectTransform self, Vector2 size, List<RectTransform> children, Vector2[] sizes, float main)
    {
        var inner = Inner(size);
        bool vertical = IsVertical;
        // Leftover space times alignment: 300 inside, 200 used and 0.5 start at 50; an overflowing
        // stack makes the leftover negative.
        float offset = vertical ? (inner.Y - main) * AlignY : (inner.X - main) * AlignX;
        for (int i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            if (vertical)
            {
                Place(self, size, children[i], (inner.X - s.X) * AlignX, offset, s);
                offset += s.Y + Spacing;
            }
            else
            {
                Place(self, size, children[i], offset, (inner.Y - s.Y) * AlignY, s);
                offset += s.X + Spacing;
            }
        }
    }
}
