using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The price signs of the plots for sale stay on their boards whatever the price.</summary>
public class PriceSignTests : GameTest
{
    [Fact]
    public void ALongPriceIsDrawnSmallerAndTheFullSizeComesBackAsThePriceCountsDown()
    {
        var play = new ZooPlay();
        WorldText Sign(int i, int j) => play.Platform(i, j).canvas!.GetComponentInChildren<WorldText>(includeInactive: true)!;

        var shortPrice = Sign(1, -1);  // the three-figure plot beside the elephants
        var longPrice = Sign(-1, -2);  // the camels' plot, in four figures
        Assert.Equal(3, shortPrice.Text.Length);
        Assert.Equal(4, longPrice.Text.Length);
        Assert.Equal(shortPrice.FontSize * 3f / 4f, longPrice.FontSize, 3);
        Assert.Equal(shortPrice.MinFontSize * 3f / 4f, longPrice.MinFontSize, 3);
        Assert.Equal(shortPrice.MaxFontSize * 3f / 4f, longPrice.MaxFontSize, 3);

        var view = longPrice.GetComponent<WorldTextView>()!;
        view.Text = "999";
        Assert.Equal(shortPrice.FontSize, longPrice.FontSize, 3);
        view.Text = "12345";
        Assert.Equal(shortPrice.FontSize * 3f / 5f, longPrice.FontSize, 3);
    }
}
