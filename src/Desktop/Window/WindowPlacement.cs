using Rerodazuvev.Desktop.Options;

namespace Rerodazuvev.Desktop.Window;

/// <summary>A screen's area on the desktop, in pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Holds(int x, int y, int width, int height)
        => x >= X && y >= Y && x + width <= X + Width && y + height <= Y + Height;
}

/// <summary>Where and how big the window opens, and whether full screen.</summary>
public readonly record struct WindowPlacement(int Width, int Height, (int X, int Y)? Position, bool Fullscreen)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>
    /// The command line first (<c>--width</c>, <c>--height</c>: that size, windowed unless <c>--fullscreen</c>
    /// too), then the stored settings when their window still lies whole on one of <paramref name="screens"/>,
    /// then the usual size, placed by the system. A window left full screen opens full screen again (its windowed
    /// size and place, when they fit, are what leaving full screen returns to).
    /// </summary>
    public static WindowPlacement Choose(DesktopOptions options, WindowSettings? stored, IReadOnlyList<ScreenArea> screens)
    {
        bool sizeAsked = options.Width is not null || options.Height is not null;
        bool fits = stored is not null && FitsAScreen(stored, screens);
        var usable = fits ? stored : null;
        int width = options.Width ?? usable?.Width ?? DefaultWidth;
        int height = options.Height ?? usable?.Height ?? DefaultHeight;
        (int, int)? position = usable is not null && Holds(screens, usable.X, usable.Y, width, height) ? (usable.X, usable.Y) : null;
        bool fullscreen = options.Fullscreen || (!sizeAsked && stored?.Fullscreen == true);
        return new WindowPlacement(width, height, position, fullscreen);
    }

    private static bool FitsAScreen(WindowSettings stored, IReadOnlyList<ScreenArea> screens)
        => Holds(screens, stored.X, stored.Y, stored.Width, stored.Height);

    private static bool Holds(IReadOnlyList<ScreenArea> screens, int x, int y, int width, int height)
    {
        foreach (var screen in screens)
            if (screen.Holds(x, y, width, height)) return true;
        return false;
    }
}
