using Rerodazuvev.Desktop.Rendering;

namespace Rerodazuvev.Desktop.Tests.Rendering;

public class RenderScaleTests
{
    [Theory]
    // A graphics card draws at full resolution whatever the size.
    [InlineData(null, false, 3840, 2160, 1f)]
    // A software renderer in a window up to 1920 × 1080's pixels as well.
    [InlineData(null, true, 1280, 720, 1f)]
    [InlineData(null, true, 1920, 1080, 1f)]
    // Larger: about 1920 × 1080's pixels, in steps of 0.05.
    [InlineData(null, true, 1920, 1200, 0.9f)]
    [InlineData(null, true, 2400, 1350, 0.8f)]
    [InlineData(null, true, 2560, 1440, 0.75f)]
    [InlineData(null, true, 3840, 2160, 0.5f)]
    [InlineData(null, true, 16384, 16384, 0.25f)]
    // The player's choice always wins, kept in range.
    [InlineData(1f, true, 3840, 2160, 1f)]
    [InlineData(0.5f, false, 1280, 720, 0.5f)]
    [InlineData(0.1f, false, 1280, 720, 0.25f)]
    // A minimised window (no pixels) is not scaled.
    [InlineData(null, true, 0, 0, 1f)]
    public void TheScaleFollowsTheRendererAndTheWindow(float? forced, bool software, int width, int height, float expected)
        => Assert.Equal(expected, RenderScale.Choose(forced, software, width, height), 3);

    [Theory]
    [InlineData(1920, 1080, 0.65f, 1248, 702)]
    [InlineData(1280, 720, 0.5f, 640, 360)]
    [InlineData(3, 1, 0.25f, 1, 1)]
    public void TheScaledPictureKeepsAtLeastAPixel(int width, int height, float scale, int w, int h)
        => Assert.Equal((w, h), RenderScale.Scaled(width, height, scale));
}
