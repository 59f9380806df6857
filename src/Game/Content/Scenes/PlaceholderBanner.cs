using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// A small 2D overlay for the placeholder scenes: a gold counter with its coin, the scene title and a line
/// of help in several scripts (it shows that the UI drawing and the font work). It draws while its scene's
/// marker object exists.
/// </summary>
public sealed class PlaceholderBanner : IEngineSystem, IDraw2DSource
{
    public const string HelpLine = "Drag to walk · Kéo để đi · Тяните, чтобы идти · Glisser pour marcher";

    public GameObject? Marker { get; set; }
    public string Title { get; set; } = "";

    /// <summary>The world's banner, made on first use, now shown for <paramref name="marker"/>.</summary>
    public static PlaceholderBanner Show(World world, GameObject marker, string title)
    {
        var banner = world.GetSystem<PlaceholderBanner>();
        if (banner is null)
        {
            banner = new PlaceholderBanner();
            world.AddSystem(banner);
        }
        banner.Marker = marker;
        banner.Title = title;
        return banner;
    }

    public void Collect(DrawList2D list)
    {
        if (!Marker.IsAlive()) return;
        int w = Screen.Width, h = Screen.Height;
        var panel = new ScreenRect(16, 16, 210, 64);
        list.Rect(panel with { Y = panel.Y + 4 }, new Color(0f, 0f, 0f, 0.18f), 18);
        list.Rect(panel, Color.FromHex("#FFF7E6"), 18);
        list.Image(new ScreenRect(26, 24, 48, 48), "UI/Coin", Color.White);
        list.Text(new ScreenRect(84, 16, 132, 64), "1,250", 36, Color.FromHex("#6B4A1E"), TextAlignH.Left);

        var title = new ScreenRect(w / 2f - 160, 16, 320, 56);
        list.Rect(title, new Color(0.13f, 0.36f, 0.62f, 0.85f), 28);
        list.Text(title, Title, 32, Color.White);

        var lockRect = new ScreenRect(w - 80, 20, 56, 56);
        list.Rect(lockRect, new Color(1f, 1f, 1f, 0.8f), 14);
        list.Image(new ScreenRect(w - 74, 26, 44, 44), "UI/Lock", Color.White);

        var help = new ScreenRect(24, h - 64, w - 48, 44);
        list.Rect(help, new Color(0f, 0f, 0f, 0.35f), 22);
        list.Text(help, HelpLine, 22, Color.White, wrap: true);
    }
}
