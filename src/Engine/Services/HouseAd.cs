using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.Services;

/// <summary>One of the game's own advertisements, shown full screen by an ad network that has no outside ads to show.</summary>
public sealed record HouseAd(string Headline, string Body, Color Background, Color Accent);

/// <summary>
/// The game's own advertisements and the lines its banner takes turns with, given to such an ad network when the
/// services are set up. Both lists hold at least one entry.
/// </summary>
public sealed record HouseAds
{
    public HouseAds(IReadOnlyList<HouseAd> fullScreen, IReadOnlyList<string> bannerLines)
    {
        if (fullScreen.Count == 0) throw new ArgumentException("At least one full-screen house ad is needed.", nameof(fullScreen));
        if (bannerLines.Count == 0) throw new ArgumentException("At least one banner line is needed.", nameof(bannerLines));
        FullScreen = fullScreen;
        BannerLines = bannerLines;
    }

    public IReadOnlyList<HouseAd> FullScreen { get; }
    public IReadOnlyList<string> BannerLines { get; }
}
