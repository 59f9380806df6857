/*
 * Joins the headline and body of each full-screen house ad with the banner lines and requires
 * GameTexts to have each one, naming the text that fails.
 */
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts.Internationalization;

namespace Rerodazuvev.Game.Tests.Ads;

public class HouseAdsTests
{
    [Fact]
    public void EveryHouseAdTextHasItsTranslations()
    {
        var ads = GameHouseAds.All;
        var texts = ads.FullScreen.SelectMany(ad => new[] { ad.Headline, ad.Body }).Concat(ads.BannerLines);
        Assert.All(texts, text => Assert.True(GameTexts.Has(text), $"'{text}' has its translations"));
    }
}
