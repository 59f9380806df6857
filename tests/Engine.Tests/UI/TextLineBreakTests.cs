/*
 * Checks that text measuring, best-fit sizing and line splitting agree on what a line break is. A
 * carriage return followed by a line feed must count as one break and add no width.
 */
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Engine.Tests.UI;

public class TextLineBreakTests
{
    [Theory]
    [InlineData("a\r\nb")]
    [InlineData("a\nb")]
    public void AWindowsLineBreakIsOneBreakAndTakesNoWidth(string text)
    {
        float one = TextMetrics.MeasureWidth("a", 10f);
        Assert.Equal(2, TextMetrics.CountWrappedLines(text, 10f, 100f));
        // The box is exactly as wide as "a", so any width given to the break characters would fail
        // here.
        Assert.True(TextMetrics.Fits(text, 10f, one, 2 * 10f * TextMetrics.LineSpacing, wrap: false));
        Assert.False(TextMetrics.Fits(text, 10f, one, 10f * TextMetrics.LineSpacing, wrap: false));

        Assert.Equal(TextMeasurer.Measure("a", 10f).X, TextMeasurer.Measure(text, 10f).X);
        Assert.Equal(2 * TextMeasurer.Measure("a", 10f).Y, TextMeasurer.Measure(text, 10f).Y);
    }

    [Fact]
    public void ABestFitTextWithABreakKeepsItsSizeWhenBothLinesFit()
    {
        var text = new Text { Value = "ab\r\ncd", BestFit = true, FontSize = 40f };
        float width = TextMetrics.MeasureWidth("ab", 40f);
        // The box holds exactly two lines at size 40; a third line counted for the break would not
        // fit.
        Assert.Equal(40f, text.ResolveFontSize(1f, width, 2 * 40f * TextMetrics.LineSpacing));
    }

    [Fact]
    public void LinesSplitAtEveryKindOfBreak()
    {
        // A lone carriage return also breaks, so two in a row leave an empty line between them.
        Assert.Equal(["one", "two", "three", "", "four"], TextLines.Split("one\r\ntwo\nthree\r\rfour"));
        Assert.Equal(["plain"], TextLines.Split("plain"));
    }
}
