/*
 * Checks the geometry of rects and of the layout groups against values worked out by hand. Rect
 * tests change anchors, offsets or the window size and read the result directly, while layout
 * tests build a group with children and call RefreshLayout before reading. Sizes and offsets are
 * in canvas units with y up, and world rects are in window pixels. Children keep their default
 * centre pivot, so their local positions are those of their centres, measured from the parent's
 * pivot.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// The third scale is the geometric mean of the two ratios: sqrt(4/3 * 1) = 1.1547.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2560, 1080, 1.1547f)] // wider: blended between width (4/3) and height (1)
    public void CornerAnchoredRectsStayInTheirCornerAtAnyWindowSize(int width, int height, float scale)
    {
        var s = UIScene.Create();
        // The window changes after the canvas exists, so the scale must follow the current size.
        Screen.Width = width;
        Screen.Height = height;
        // With anchor and pivot both at the top right, the offset runs from the window's corner to
        // the badge's own corner; -20 becomes 20 * scale pixels inside the right edge.
        var badge = UIBuilder.CreateRect("Gold", s.Root, new Vector2(-20, -30), new Vector2(200, 100), anchor: Vector2.One, pivot: Vector2.One);
        var bar = UIBuilder.CreateRect("Bar", s.Root, Vector2.Zero, Vector2.Zero);
        // Stretch replaces the zero size with margins from the parent's edges, so the bar's width
        // follows the window.
        bar.Stretch(left: 10, right: 10, top: 0, bottom: 900);

        var r = badge.GetWorldRect();
        Assert.Equal(scale, s.Canvas.ScaleFactor, 3);
        Assert.Equal(width - 20 * scale, r.Max.X, 1);
        Assert.Equal(height - 30 * scale, r.Max.Y, 1);
        Assert.Equal(200 * scale, r.Width, 1);
        Assert.Equal(100 * scale, r.Height, 1);

        var b = bar.GetWorldRect();
        Assert.Equal(10 * scale, b.X, 1);
        Assert.Equal(width - 10 * scale, b.Max.X, 1);
        Assert.Equal(height, b.Max.Y, 1);
        Assert.Equal(900 * scale, b.Y, 1);
    }

    [Fact]
    public void LocalAndWorldMovesBecomeTheAnchoredPositionAndSurviveAResize()
    {
        var s = UIScene.Create();
        var parent = UIBuilder.CreateRect("Panel", s.Root, Vector2.Zero, new Vector2(600, 400));
        var button = UIBuilder.CreateRect("Settings", parent.Transform, new Vector2(0, 0), new Vector2(100, 100), anchor: new Vector2(0.5f, 1f));
        // The anchor is the middle of the parent's top edge, half of 400 above its centre, so a
        // zero offset means a local y of 200.
        Assert.Equal(new Vector3(0, 200, 0), button.Transform.LocalPosition);

        button.Transform.LocalPosition = new Vector3(30, 150, 0); // a slide moves the local position
        // The anchored position is the local one minus the anchor: 150 - 200 = -50.
        Assert.Equal(new Vector2(30, -50), button.AnchoredPosition);

        parent.SizeDelta = new Vector2(600, 800); // the top edge moves up by 200
        // The anchor rises from 200 to 400 and the offset of -50 is kept, giving 350.
        Assert.Equal(new Vector3(30, 350, 0), button.LocalPosition);

        button.Position = new Vector3(640, 360, 0); // window centre in pixels
        // The panel is centred in the window, so the window's centre is its local origin.
        Assert.Equal(Vector3.Zero, button.LocalPosition);
        Assert.Equal(new Vector2(640, 360), new Vector2(button.Transform.Position.X, button.Transform.Position.Y));

        Assert.True(button.ScreenPointToLocal(new Vector2(640 + 20, 360), out var local));
        Assert.Equal(30f, local.X, 3); // 20 px at 2/3 px per unit
    }

    [Fact]
    public void VerticalListsStackTopDownAndFitTheirContent()
    {
        var s = UIScene.Create();
        var list = UIBuilder.CreateRect("List", s.Root, Vector2.Zero, new Vector2(300, 100), pivot: new Vector2(0.5f, 1f));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10, 10, 20, 5);
        group.Spacing = 10;
        group.ControlChildWidth = true;
        group.FitContent = true;
        var items = Enumerable.Range(0, 3).Select(i => UIBuilder.CreateRect("Item" + i, list.Transform, Vector2.Zero, new Vector2(50, 100))).ToArray();
        // An inactive child takes up neither its height nor a gap of spacing.
        items[1].GameObject.SetActive(false);
        // Sizes and positions of the children are valid only after this pass.
        s.UI.RefreshLayout();

        Assert.Equal(new Vector2(300, 20 + 100 + 10 + 100 + 5), list.Size);
        // The width is 300 less 10 of padding on both sides. The height stays 100 because only the
        // width is controlled.
        Assert.Equal(new Vector2(280, 100), items[0].Size);
        Assert.Equal(new Vector2(0, -70), new Vector2(items[0].LocalPosition.X, items[0].LocalPosition.Y)); // 20 padding + half an item
        // Item 2 follows item 0 directly: 20 padding + 100 + 10 spacing + half an item = 180 below
        // the top.
        Assert.Equal(-180f, items[2].LocalPosition.Y, 3);
    }

    [Fact]
    public void HorizontalRowsAlignAndShareTheirHeight()
    {
        var s = UIScene.Create();
        var row = UIBuilder.CreateRect("Row", s.Root, Vector2.Zero, new Vector2(500, 120));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20;
        group.ChildAlignment = LayoutAlignment.MiddleCenter;
        group.ControlChildHeight = true;
        var a = UIBuilder.CreateRect("A", row.Transform, Vector2.Zero, new Vector2(100, 10));
        var b = UIBuilder.CreateRect("B", row.Transform, Vector2.Zero, new Vector2(100, 10));
        s.UI.RefreshLayout();

        // Height is taken from the row, replacing 10 by 120, while the width stays as set.
        Assert.Equal(new Vector2(100, 120), b.Size);
        Assert.Equal(-60f, a.LocalPosition.X, 3); // block of 220 centred: -110 + 50
        // The second item starts at -110 + 100 + 20 = 10, so its centre is at 60.
        Assert.Equal(60f, b.LocalPosition.X, 3);
        Assert.Equal(0f, b.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Rows are given as negative numbers because y points up. With two columns, index 4 is the
    /// first tile of the third row: column 0, row -2, so its centre is at (50, -270).
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 2, 4, 0f, -2f)]
    [InlineData(GridConstraint.Flexible, 0, 4, 1f, -1f)] // 350 wide holds three 100-unit cells with 10 spacing
    [InlineData(GridConstraint.FixedRowCount, 2, 4, 1f, -1f)] // two rows of five: three columns
    public void GridsFillRowByRowFromTheTopLeft(GridConstraint constraint, int count, int index, float column, float row)
    {
        var s = UIScene.Create();
        // The pivot at the top left makes the children's local positions count from that corner.
        var grid = UIBuilder.CreateRect("Grid", s.Root, Vector2.Zero, new Vector2(350, 100), pivot: new Vector2(0f, 1f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 100);
        layout.Spacing = new Vector2(10, 10);
        layout.Constraint = constraint;
        layout.ConstraintCount = count;
        layout.FitContent = true;
        var tiles = Enumerable.Range(0, 5).Select(i => UIBuilder.CreateRect("Tile" + i, grid.Transform, Vector2.Zero, new Vector2(10, 10))).ToArray();
        s.UI.RefreshLayout();

        var tile = tiles[index];
        Assert.Equal(new Vector2(100, 100), tile.Size);
        Assert.Equal(50f + column * 110f, tile.LocalPosition.X, 3);
        Assert.Equal(-50f + row * 110f, tile.LocalPosition.Y, 3);
        int columns = layout.ColumnsFor(5, 350);
        // Division rounded up: five tiles in two columns need three rows, in three columns two.
        int rows = (5 + columns - 1) / columns;
        // A fixed row count makes the grid fit its width, here 3 * 110 - 10 = 320; the other
        // constraints keep the width and fit the height. The last cell has no spacing after it,
        // hence the -10.
        if (constraint == GridConstraint.FixedRowCount) Assert.Equal(columns * 110f - 10f, grid.Size.X, 3);
        else Assert.Equal(rows * 110f - 10f, grid.Size.Y, 3);
    }
}
