/*
 * Pins down how gold amounts are written in the HUD, in the enclosure panel and on price signs.
 * The three differ in letters, in a zero tenth and in what happens without a HUD, so a change to
 * one must not be copied blindly to another.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hud;

public class GoldFormatTests : GameTest
{
    /// <summary>
    /// Tenths are cut, not rounded: 999999 stays 999.9K instead of becoming 1000K, and 1099999
    /// loses its 09 to read 1M. Shortening starts at 10000, so negative amounts are written in
    /// full.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(10099, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1000000, "1M")]
    [InlineData(1099999, "1M")]
    [InlineData(1250000, "1.2M")]
    [InlineData(2147483647, "2147.4M")]
    [InlineData(-5, "-5")]
    [InlineData(-20000, "-20000")]
    public void TheHudWritesThousandsAndMillionsWithATruncatedTenthLeftOutWhenZero(int gold, string expected)
        => Assert.Equal(expected, UIManager.FormatGoldString(gold));

    /// <summary>
    /// A divider of 0 leaves the amount undivided but still adds the letter.
    /// </summary>
    [Theory]
    [InlineData(-12345, 1000, "K", "-12.3K")]
    [InlineData(12345, 5, "x", "2469x")]
    [InlineData(12345, 0, "K", "12345K")]
    public void TheDividedFormKeepsTheSignAndNeverDividesByZero(int gold, int divider, string letter, string expected)
        => Assert.Equal(expected, UIManager.FormatGoldString(gold, divider, letter));

    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10.0k")]
    [InlineData(12000, "12.0k")]
    [InlineData(12345, "12.3k")]
    [InlineData(999999, "999.9k")]
    [InlineData(1000000, "1.0M")]
    [InlineData(1500000, "1.5M")]
    [InlineData(2000000, "2.0M")]
    [InlineData(2147483647, "2147.4M")]
    public void TheEnclosurePanelAlwaysWritesItsTenth(int gold, string expected)
        => Assert.Equal(expected, UIEnclosManager.FormatGold(gold));

    [Fact]
    public void PriceSignsUseTheHudFormatOnceTheHudExists()
    {
        // Must come before the HUD starts, as the format depends on whether one exists.
        HeadlessHost.Empty(); // a run without the HUD
        Assert.Equal("12345", GoldTextFormat.Format(12345));
        HudScene.Start(fadeIn: false);
        Assert.Equal("12.3K", GoldTextFormat.Format(12345));
    }
}
