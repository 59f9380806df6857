/*
 * Checks how colours become the hex codes and rich text tags that wrap a label.
 */
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Internationalization;

namespace Rerodazuvev.Game.Tests.Internationalization;

public class ColorTypeConverterTests
{
    /// <summary>
    /// Truncation shows where rounding would differ: 0.5 × 255 = 127.5 gives 127, and 0.999 × 255 =
    /// 254.7 gives 254. NaN must give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 127)]
    [InlineData(0.999f, 254)]
    [InlineData(-3f, 0)]
    [InlineData(7f, 255)]
    [InlineData(float.NaN, 0)]
    public void AChannelIsClampedScaledAndTruncated(float channel, int expected)
        => Assert.Equal(expected, ColorTypeConverter.ToByte(channel));

    [Fact]
    public void TheHexCodeIsUpperCaseRgbWithoutAlpha()
    {
        // 0.502 × 255 = 128.01, which is 80 in hex; the alpha of 0.1 leaves no trace.
        Assert.Equal("#FF8000", ColorTypeConverter.ToRGBHex(new Color(1f, 0.502f, 0f, 0.1f)));
        Assert.Equal("#0A0B0C", ColorTypeConverter.ToRGBHex(Color.FromBytes(10, 11, 12)));
    }

    [Fact]
    public void ColorizeWrapsTheTextInAColourTagAndBoldWhenAsked()
    {
        Assert.Equal("<color=#FFFFFF><b>500</b></color>", ColorTypeConverter.Colorize("500", Color.White, true));
        Assert.Equal("<color=#000000>Zoo</color>", ColorTypeConverter.Colorize("Zoo", Color.Black, false));
    }
}
