/*
 * Tests the list of 2D draw commands produced from a UI tree: order, pixel rectangles, tint,
 * opacity, clipping and world-space signs. Each test builds a scene through UIScene, changes
 * elements and calls Draw, which returns a fresh command array to inspect. Sizes are given in
 * canvas units around the window centre with y up, while commands use pixels from the top left
 * with y down. At the starting 1280x720 window one unit is 2/3 px.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void ElementsAreDrawnBackToFrontInTopLeftPixels()
    {
        var s = UIScene.Create();
        var bar = s.Panel("FoodBar", 0, 300, 600, 60); // 400x40 px, centred 200 px above the window centre
        bar.FillAmount = 0.25f;
        bar.Picture = "UI/bar";
        // An inactive element must leave no command, hence the count of two below.
        var hidden = s.Panel("Hidden", 0, 0, 100, 100);
        hidden.GameObject.SetActive(false);
        var label = UIBuilder.CreateText("Gold", s.Root, new Vector2(0, -300), new Vector2(300, 90), "12.3K", fontSize: 48);

        var cmds = s.Draw();

        Assert.Equal(2, cmds.Length);
        var image = cmds[0];
        Assert.Equal(Draw2DKind.Image, image.Kind);
        Assert.Equal(0.25f, image.Fill);
        Assert.Equal("UI/bar", image.Picture);
        // Half of the 400 px width left of the centre: 640 - 200 = 440.
        Assert.Equal(440f, image.Rect.X, 2);
        Assert.Equal(360f - 200f - 20f, image.Rect.Y, 2);
        Assert.Equal(400f, image.Rect.Width, 2);
        Assert.Equal(40f, image.Rect.Height, 2);

        var text = cmds[1];
        Assert.Equal(Draw2DKind.Text, text.Kind);
        Assert.Equal("12.3K", text.Text);
        Assert.Equal(32f, text.FontSize, 3); // 48 canvas units at 2/3 px per unit
        // The label's centre is 300 units, or 200 px, below the window centre, and its 90 units
        // are 60 px tall, so its top is at 530.
        Assert.Equal(360f + 200f - 30f, text.Rect.Y, 2);

        // At 1920x1080 a unit becomes one pixel, so font size and width equal the canvas figures.
        // The second Draw must pick up the new window size without a rebuild of the tree.
        Screen.Width = 1920;
        Screen.Height = 1080;
        var big = s.Draw();
        Assert.Equal(48f, big[1].FontSize, 3);
        Assert.Equal(600f, big[0].Rect.Width, 2);
    }

    [Fact]
    public void GroupOpacityMultipliesDownTheTree()
    {
        var s = UIScene.Create();
        var panel = s.Panel("Panel", 0, 0, 400, 400);
        panel.Color = panel.Color.WithAlpha(0.8f);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = s.Panel("Inner", 0, 0, 100, 100, panel.Transform);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var cmds = s.Draw();
        // The panel's colour alpha times its group's: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, cmds[0].Color.A, 4);
        // Groups multiply, 0.5 * 0.5 = 0.25, but the parent's own colour alpha of 0.8 is not
        // passed down; that would give 0.2.
        Assert.Equal(0.25f, cmds[1].Color.A, 4);

        // A group at zero removes its whole subtree from the list instead of leaving invisible
        // commands.
        panel.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.Empty(s.Draw());
    }

    [Fact]
    public void ButtonStatesTintTheirImageClearly()
    {
        var s = UIScene.Create();
        var button = s.Button("Buy", 0, 0);
        var at = s.Px(0, 0);
        // Draws anew on each call and takes the first command that is not text, which is the
        // button's image and not its label.
        Color Tint() => s.Draw().First(c => c.Kind != Draw2DKind.Text).Color;

        var normal = Tint();
        s.Host.PointerTo(at);
        s.Host.Step();
        var hover = Tint();
        s.Host.PressPointer(at);
        s.Host.Step();
        var pressed = Tint();
        // The press is ended first, so the last tint shows the disabled state and not a held
        // button.
        s.Host.ReleasePointer();
        s.Host.Step();
        button.Interactable = false;
        var disabled = Tint();

        Assert.Equal(1f, normal.R);
        Assert.True(hover.R < normal.R && pressed.R < hover.R - 0.1f, $"{normal} {hover} {pressed}");
        Assert.True(disabled.A < 0.7f && disabled.R < 0.6f, disabled.ToString());
    }

    [Fact]
    public void ScrollViewContentIsClippedToItsViewport()
    {
        var s = UIScene.Create();
        var view = s.Panel("View", 0, 0, 300, 300); // 200x200 px in the window centre
        view.GameObject.AddComponent<ScrollRect>();
        var inside = s.Panel("Tile", 0, 0, 100, 100, view.Transform);
        s.Panel("Far", 0, 1000, 100, 100, view.Transform); // wholly outside the viewport: not drawn

        var cmds = s.Draw();
        Assert.Equal(2, cmds.Length);
        // The view itself carries a zero-width clip; its child carries the viewport's rectangle,
        // 640 - 100 = 540 and 360 - 100 = 260.
        Assert.Equal(0f, cmds[0].Clip.Width);
        Assert.Equal(new ScreenRect(540, 260, 200, 200), cmds[1].Clip);
        Assert.Equal(inside.RectTransform.GetWorldRect().ToScreen(720), cmds[1].Rect);
    }

    [Fact]
    public void WorldSpaceSignsAreProjectedWhenACameraIsKnown()
    {
        var s = UIScene.Create();
        var sign = UIBuilder.CreateCanvas("PriceSign");
        sign.RenderMode = CanvasRenderMode.WorldSpace;
        sign.RectTransform.SizeDelta = new Vector2(2, 1);
        sign.Transform.Position = new Vector3(10, 2, 0);
        var price = UIBuilder.CreateText("Price", sign.Transform, Vector2.Zero, new Vector2(2, 1), "250", fontSize: 0.5f);
        // Without a projection a world-space canvas yields no commands.
        Assert.Empty(s.Draw());

        // A flat test projection: 100 px per world unit around the window centre.
        s.UI.WorldToScreen = p => new Vector3(640 + (p.X - 10) * 100, 360 + (p.Y - 2) * 100, 5);
        var cmd = Assert.Single(s.Draw());
        // The sign spans world x 9 to 11 and y 1.5 to 2.5, which the projection maps to 200x100 px
        // around the window centre. The font scales alike: 0.5 * 100 = 50.
        Assert.Equal(new ScreenRect(540, 310, 200, 100), cmd.Rect);
        Assert.Equal(50f, cmd.FontSize, 3);
        Assert.Equal("250", price.Value);
    }

    [Fact]
    public void AWorldSignUnderWhatTheScreenUIDrawsIsLeftOutWholeAndLabelsCanAskTheSame()
    {
        var s = UIScene.Create();
        s.Panel("Games", -600, -400, 300, 150); // bottom left: x 140..340, y 573..673 (top-left pixels)
        s.Panel("SeeThrough", 0, 0, 1920, 1080).Color = Color.Clear; // a touch catcher covers nothing
        // Each sign is 2x1 world units, so 200x100 px under the projection set below, and gives
        // two commands, board and price.
        Canvas Sign(string name, float x)
        {
            var sign = UIBuilder.CreateCanvas(name);
            sign.RenderMode = CanvasRenderMode.WorldSpace;
            sign.RectTransform.SizeDelta = new Vector2(2, 1);
            sign.Transform.Position = new Vector3(x, 0, 0);
            UIBuilder.CreateImage("Board", sign.Transform, Vector2.Zero, new Vector2(2, 1), Color.White);
            UIBuilder.CreateText("Price", sign.Transform, Vector2.Zero, new Vector2(2, 1), "250", fontSize: 0.5f);
            return sign;
        }
        // Centred on pixel 140 it spans x 40 to 240, and the button starts at 140. Partial overlap
        // is enough to drop board and price together.
        Sign("UnderTheButton", 0f); // its right half would show under the button's left edge
        Sign("InTheOpen", 6f);
        // 100 px per world unit; world x 0 lands at pixel 140, y 0 at 100 px above the window's bottom.
        s.UI.WorldToScreen = p => new Vector3(140 + p.X * 100, 100 + p.Y * 100, 5);

        // The filter takes out the fully transparent touch catcher.
        var drawn = s.Draw().Where(c => c.Color.A > 0f).ToArray();
        // The button, then the open sign's board and price; nothing of the other sign.
        Assert.Equal(3, drawn.Length);
        // World x 6 lands at pixel 740, so the open sign starts at 640.
        Assert.Equal(2, drawn.Count(c => c.Rect.X >= 600));
        // Only the strip from x 330 to 340 lies on the button, and that already counts as covered.
        // The second rectangle lies under the see-through panel alone, which does not count.
        Assert.True(s.UI.ScreenUICovers(new ScreenRect(330, 600, 40, 20)));
        Assert.False(s.UI.ScreenUICovers(new ScreenRect(400, 300, 40, 20)));
    }
}
