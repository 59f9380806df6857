/*
 * Covers two questions about a frame's list of 2D commands: which command, if any, hides or tints
 * the whole window, and whether the drawn content has changed. ScreenCover.Find is run over a
 * table of frames, each giving the expected index and opacity, with -1 for no cover.
 * BackdropSignature.Of is compared between lists that differ in one detail. Commands later in a
 * list lie in front of earlier ones.
 */
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Tests.Rendering;

public class ScreenCoverTests
{
    private const int W = 1280, H = 720;
    private static readonly ScreenRect Window = new(0, 0, W, H);
    private static readonly Color Dim = new(0.05f, 0.08f, 0.15f, 0.55f);

    /// <summary>
    /// Leaving clip at its default means unclipped: the full-window rectangles in the table rely on
    /// this to count as covers.
    /// </summary>
    private static Draw2DCommand Rect(ScreenRect r, Color c, float radius = 0f, ScreenRect clip = default)
        => new() { Kind = Draw2DKind.Rect, Rect = r, Color = c, CornerRadius = radius, Clip = clip };

    private static readonly Draw2DCommand Card = Rect(new ScreenRect(240, 86, 800, 546), Color.White, 29f);
    private static readonly Draw2DCommand Hud = Rect(new ScreenRect(20, 20, 250, 70), Color.White, 30f);

    /// <summary>
    /// Each row holds a label, the commands, the expected index and whether the cover is opaque.
    /// With two dimmers at 1 and 3 the answer is 3, because the search wants the front-most one and
    /// the card at 4 is too small. Dim has alpha 0.55, so it covers without being opaque, whereas
    /// white gives true. A rectangle from -10 to 1290 still covers 1280 pixels, but one 1279 wide
    /// does not.
    /// </summary>
    public static TheoryData<string, Draw2DCommand[], int, bool> Frames => new()
    {
        { "no panel", [Hud, Card], -1, false },
        { "a dimmer under a card", [Hud, Rect(Window, Dim), Card], 1, false },
        { "the front-most of two dimmers", [Hud, Rect(Window, Dim), Card, Rect(Window, Dim), Card], 3, false },
        { "an opaque screen", [Hud, Rect(Window, Color.White), Card], 1, true },
        { "larger than the window", [Rect(new ScreenRect(-10, -10, W + 20, H + 20), Dim)], 0, false },
        { "a plain picture-less image filled", [new Draw2DCommand { Kind = Draw2DKind.Image, Rect = Window, Color = Dim, Fill = 1f }], 0, false },
        { "an image only partly filled", [new Draw2DCommand { Kind = Draw2DKind.Image, Rect = Window, Color = Dim, Fill = 0.5f }], -1, false },
        { "a picture (it may be transparent)", [new Draw2DCommand { Kind = Draw2DKind.Image, Rect = Window, Color = Color.White, Fill = 1f, Picture = "Backdrops/sky" }], -1, false },
        { "rounded corners leave the corners", [Rect(Window, Color.White, 20f)], -1, false },
        { "a pixel short", [Rect(new ScreenRect(0, 0, W - 1, H), Color.White)], -1, false },
        { "clipped", [Rect(Window, Color.White, clip: new ScreenRect(0, 0, 100, 100))], -1, false },
        { "invisible", [Rect(Window, Color.Clear)], -1, false },
        { "a full-window text", [new Draw2DCommand { Kind = Draw2DKind.Text, Rect = Window, Color = Color.White, Text = "Hi", FontSize = 20 }], -1, false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void TheFrontMostFlatRectangleOverTheWholeWindowCovers(string what, Draw2DCommand[] commands, int index, bool opaque)
    {
        var cover = ScreenCover.Find(commands, W, H);
        // Assert.True is used rather than Assert.Equal so that a failure names the row and shows
        // what was found.
        Assert.True(cover == new ScreenCover(index, opaque), $"{what}: found {cover}");
    }

    [Fact]
    public void TheSignatureChangesWithWhatIsDrawnAndOnlyWithThat()
    {
        Draw2DCommand Gold(string amount) => new() { Kind = Draw2DKind.Text, Rect = new ScreenRect(90, 30, 160, 50), Color = Color.Black, Text = amount, FontSize = 40 };
        int before = BackdropSignature.Of([Hud, Gold("10"), Rect(Window, Dim)]);
        // The string is put together at run time, so it is a different object from the literal
        // "10"; equal signatures show that text counts by content, not by reference.
        Assert.Equal(before, BackdropSignature.Of([Hud, Gold(new string('1', 1) + "0"), Rect(Window, Dim)]));
        Assert.NotEqual(before, BackdropSignature.Of([Hud, Gold("11"), Rect(Window, Dim)]));
        // Only the dimmer's alpha differs, 0.5 against 0.55, and that alone must change the
        // signature.
        Assert.NotEqual(before, BackdropSignature.Of([Hud, Gold("10"), Rect(Window, Dim with { A = 0.5f })]));
        Assert.NotEqual(before, BackdropSignature.Of([Hud, Gold("10")]));
    }
}
