using Raylib_cs;
using Rerodazuvev.Desktop.Options;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// The native window: resizable, synchronised to the display (or 60 frames per second), multisampled with a
/// graphics card. Multisampling is chosen before a window opens, but the renderer is only known once one
/// is: unless the player chose, the window first opens hidden without it; on a software renderer (where
/// multisampling costs more than the rest of the frame) that window is kept, with a graphics card it is
/// opened again multisampled. The library's window flags only accumulate, hence this order. The window then takes
/// the size and place it was left at (<see cref="WindowPlacement"/>) before it is shown.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Rerodazuvev";
    public const int DefaultFrameRate = 60;

    private readonly bool unlimited;
    private int appliedFrameRate = DefaultFrameRate;

    public GameWindow(DesktopOptions options, WindowSettings? stored = null)
    {
        RaylibLog.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        unlimited = options.Unlimited;
        if (options.Multisampling != Multisampling.Auto)
        {
            Multisampled = options.Multisampling == Multisampling.On;
            Open(options, ConfigFlags.HiddenWindow | (Multisampled ? ConfigFlags.Msaa4xHint : 0));
            Renderer = GraphicsRenderer.Name();
        }
        else
        {
            Open(options, ConfigFlags.HiddenWindow);
            Renderer = GraphicsRenderer.Name();
            if (GraphicsRenderer.IsSoftware(Renderer))
                Log.Info($"Drawing with the software renderer '{Renderer}': no multisampling (--msaa turns it on).");
            else
            {
                Raylib.CloseWindow();
                Open(options, ConfigFlags.HiddenWindow | ConfigFlags.Msaa4xHint);
                Renderer = GraphicsRenderer.Name() ?? Renderer;
                Multisampled = true;
            }
        }
        Place(WindowPlacement.Choose(options, stored, Screens()));
        WindowSystemErrors.TryInstall();
    }

    /// <summary>The graphics driver's name for its renderer, when it could be read.</summary>
    public string? Renderer { get; }
    public bool Multisampled { get; }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    /// <summary>The player closed the window, or the window system took it away (<see cref="WindowSystemErrors"/>).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose() || WindowSystemErrors.WindowLost;
    /// <summary>
    /// Caps the frames at the rate the game asks for (<paramref name="requested"/>; 0 or less: 60). With
    /// <c>--unlimited</c> the frames stay uncapped whatever the game asks.
    /// </summary>
    public void FollowTargetFrameRate(int requested)
    {
        int rate = requested > 0 ? requested : DefaultFrameRate;
        if (unlimited || rate == appliedFrameRate) return;
        appliedFrameRate = rate;
        Raylib.SetTargetFPS(rate);
    }

    /// <summary>Focused and not minimised: what the game calls having the focus.</summary>
    public bool HasFocus => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    private static void Open(DesktopOptions options, ConfigFlags extra)
    {
        var flags = ConfigFlags.ResizableWindow | extra;
        if (!options.Unlimited) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width ?? WindowPlacement.DefaultWidth, options.Height ?? WindowPlacement.DefaultHeight, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(320, 240);
        // Escape belongs to the game, not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.Unlimited ? 0 : DefaultFrameRate);
    }

    /// <summary>The screens of the desktop, as areas of it.</summary>
    private static List<ScreenArea> Screens()
    {
        var screens = new List<ScreenArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }

    /// <summary>Gives the hidden window its size and place, shows it, and makes it full screen when asked.</summary>
    private void Place(WindowPlacement placement)
    {
        Raylib.SetWindowSize(placement.Width, placement.Height);
        if (placement.Position is { } hidden) Raylib.SetWindowPosition(hidden.X, hidden.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Again once shown: some window managers place a window only as it appears.
        if (placement.Position is { } shown) Raylib.SetWindowPosition(shown.X, shown.Y);
        windowed = WindowedNow();
        if (placement.Fullscreen) ToggleFullscreen();
    }

    /// <summary>Whether the window covers its screen (borderless, at the screen's own resolution).</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>F11 / Alt+Enter: full screen, or back to the window's last size and place.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen) windowed = WindowedNow();
        Raylib.ToggleBorderlessWindowed();
        Log.Info(IsFullscreen ? "The window is full screen." : $"The window is back to {Width} × {Height}.");
    }

    /// <summary>What to keep of the window for the next start; null while it is minimised (nothing sensible to keep).</summary>
    public WindowSettings? Settings(float zoom)
    {
        if (Raylib.IsWindowMinimized()) return null;
        var rect = IsFullscreen ? windowed : WindowedNow();
        return rect with { Fullscreen = IsFullscreen, Zoom = zoom };
    }

    private WindowSettings windowed = new() { Width = WindowPlacement.DefaultWidth, Height = WindowPlacement.DefaultHeight };

    private static WindowSettings WindowedNow()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowSettings { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight(), X = (int)at.X, Y = (int)at.Y };
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
