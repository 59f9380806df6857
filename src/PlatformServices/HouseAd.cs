/*
 * Holds the text and colours of the full-screen house ads, one immutable record per ad, together
 * with the separate one-line texts for the banner strip. Both lists are built once, when the type
 * is first used, and are read by index.
 */
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>One of the game's own advertisements shown by the local ad network.</summary>
public sealed record HouseAd(string Headline, string Body, Color Background, Color Accent)
{
    /// <summary>
    /// Colours are parsed while the type initialises, so a malformed hex string here fails on first
    /// use of the type, not when that ad is drawn.
    /// </summary>
    public static readonly IReadOnlyList<HouseAd> Catalogue = new[]
    {
        new HouseAd("Visit the Savanna!", "Elephants, lions and giraffes roam the golden grass. Fly there and bring one home.", Color.FromHex("#E0A84A"), Color.FromHex("#6E8B2F")),
        new HouseAd("The Arctic is calling", "Penguins and polar bears are waiting on the ice for a keeper brave enough.", Color.FromHex("#BFE3F2"), Color.FromHex("#2F6F9F")),
        new HouseAd("Deep in the Jungle", "Chimpanzees, panthers and snakes hide between the vines. Can you spot them?", Color.FromHex("#2FA36B"), Color.FromHex("#0F5E5A")),
        new HouseAd("Dinosaurs?!", "Fly to the prehistoric land and give your zoo a T-Rex of its own.", Color.FromHex("#C2452D"), Color.FromHex("#4E7A27")),
        new HouseAd("Feed your animals", "Full feeders keep the visitors coming and the gold piling up.", Color.FromHex("#F2D16B"), Color.FromHex("#A8602A")),
    };

    /// <summary>
    /// Banner lines are plain strings because the strip has room for one line and uses its own
    /// fixed colours.
    /// </summary>
    public static readonly IReadOnlyList<string> BannerLines = new[]
    {
        "Rerodazuvev - five wild biomes to explore!",
        "Upgrade your boat: more visitors, more gold!",
        "New keeper outfits in the shop!",
    };
}
