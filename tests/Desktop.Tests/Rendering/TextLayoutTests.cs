/*
 * Checks how TextLayout splits text into lines and which letters FontRanges lists for the font. A
 * measurer with a fixed letter width makes each break easy to work out by hand.
 */
using System.Numerics;
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>Ten pixels a letter; a carriage return drawn as a letter would show as a box and widen its line.</summary>
    private sealed class TenPerLetter : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize) => new(text.Length * 10f, fontSize);
    }

    /// <summary>
    /// Both lines are far below the limit of 100 pixels, so in either mode the split comes from the
    /// line break alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowsLineBreakGivesTwoLinesWithoutTheCarriageReturn(bool wrap)
    {
        var lines = new TextLayout().Layout("a\r\nb", 20f, 100f, wrap, new TenPerLetter());
        Assert.Equal(["a", "b"], lines);
    }

    [Fact]
    public void AWrappedSentenceAfterABreakStillWrapsAtSpaces()
    {
        // The limit of 80 pixels holds eight letters: "one two" takes 70, while "one two three"
        // would take 130, so "three" moves down.
        var lines = new TextLayout().Layout("Hi !\r\none two three", 20f, 80f, true, new TenPerLetter());
        Assert.Equal(["Hi !", "one two", "three"], lines);
    }

    [Fact]
    public void TheFontIsLoadedWithTheEnginesLetterRanges()
    {
        var codepoints = FontRanges.Codepoints();
        // No codepoint may be listed twice.
        Assert.Equal(codepoints.Length, codepoints.Distinct().Count());
        Assert.All(new[] { 'ș', 'ț', 'ё', 'ъ', 'ẞ', 'ữ', '„', '“', '«', '»', '’', '\u00A0' }, c => Assert.Contains((int)c, codepoints));
        Assert.DoesNotContain(0x202F, codepoints);
    }
}
