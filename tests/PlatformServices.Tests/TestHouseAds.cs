using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices.Tests;

/// <summary>A game's own ads for the ad network's tests: two full-screen ads and two banner lines.</summary>
internal static class TestHouseAds
{
    public static HouseAds Two { get; } = new(
        new[]
        {
            new HouseAd("Visit the museum", "Old clocks and older maps.", Color.FromHex("#E0A84A"), Color.FromHex("#6E8B2F")),
            new HouseAd("Try the bakery", "Bread at dawn, cake at noon.", Color.FromHex("#BFE3F2"), Color.FromHex("#2F6F9F")),
        },
        new[] { "First banner line", "Second banner line" });
}
