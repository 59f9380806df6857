/*
 * Checks the reader of the HUD's gold text against the formatter that writes it, and that text
 * without an amount reads as zero.
 */
using Rerodazuvev.Autoplay.Sight;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Autoplay.Tests.Sight;

public class GoldTextTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(950)]
    [InlineData(9999)]
    [InlineData(12500)]
    [InlineData(10000)]
    [InlineData(3000000)]
    [InlineData(2147483647)]
    public void TheHudsGoldReadsBackAsTheAmountShownRoundedDown(int gold)
    {
        string shown = UIManager.FormatGoldString(gold);
        int read = GoldText.Parse(shown);
        Assert.True(read <= gold, $"{shown} read as {read}");
        // Rounding may lose digits, so the amount read need not equal gold, only format to the
        // same text.
        Assert.Equal(shown, UIManager.FormatGoldString(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Max")]
    [InlineData(null)]
    public void ATextThatIsNoAmountReadsAsNothing(string? text) => Assert.Equal(0, GoldText.Parse(text));
}
