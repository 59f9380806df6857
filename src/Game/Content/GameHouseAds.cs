/*
 * Supplies a single shared HouseAds object made of two lists: five full advertisements, each with
 * a title, a text and two colours, and three one-line slogans.
 */
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.Game.Content;

/// <summary>The zoo's own advertisements, which the desktop's ad network shows in place of outside ones.</summary>
public static class GameHouseAds
{
    /// <summary>
    /// The initialiser runs once, so each read returns the same object. The texts are plain
    /// literals and do not follow the game's tables: "five wild biomes" matches the five biome rows
    /// with a travel tile in ContentCatalogue, and has to be edited by hand if that number changes.
    /// </summary>
    public static HouseAds All { get; } = new(
        new[]
        {
            new HouseAd("Visit the Savanna!", "Elephants, lions and giraffes roam the golden grass. Fly there and bring one home.", Color.FromHex("#E0A84A"), Color.FromHex("#6E8B2F")),
            new HouseAd("The Arctic is calling", "Penguins and polar bears are waiting on the ice for a keeper brave enough.", Color.FromHex("#BFE3F2"), Color.FromHex("#2F6F9F")),
            new HouseAd("Deep in the Jungle", "Chimpanzees, panthers and snakes hide between the vines. Can you spot them?", Color.FromHex("#2FA36B"), Color.FromHex("#0F5E5A")),
            new HouseAd("Dinosaurs?!", "Fly to the prehistoric land and give your zoo a T-Rex of its own.", Color.FromHex("#C2452D"), Color.FromHex("#4E7A27")),
            new HouseAd("Feed your animals", "Full feeders keep the visitors coming and the gold piling up.", Color.FromHex("#F2D16B"), Color.FromHex("#A8602A")),
        },
        new[]
        {
            "Rerodazuvev - five wild biomes to explore!",
            "Upgrade your boat: more visitors, more gold!",
            "New keeper outfits in the shop!",
        });
}
