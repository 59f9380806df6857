using Raylib_cs;
using Rerodazuvev.Desktop.Options;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// The native window: resizable, synchronised to the display (or 60 frames per second), multisampled with a
/// graphics card. Multisampling is chosen before a window opens, but the renderer is only known once one
/// is: unless the player chose, the window first opens hidden without it; on a software renderer (where
/// multisampling costs more than the rest of the frame) that window is kept, with a graphics card it is
/// opened again multisampled. The library's window flags only accumulate, hence this order.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Rerodazuvev";
    public const int DefaultFrameRate = 60;

    private readonly bool unlimited;
    private int appliedFrameRate = DefaultFrameRate;

    public GameWindow(DesktopOptions options)
    {
        RaylibLog.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        unlimited = options.Unlimited;
        if (options.Multisampling != Multisampling.Auto)
        {
            Multisampled = options.Multisampling == Multisampling.On;
            Open(options, Multisampled ? ConfigFlags.Msaa4xHint : 0);
            Renderer = GraphicsRenderer.Name();
            WindowSystemErrors.TryInstall();
            return;
        }
        Open(options, ConfigFlags.HiddenWindow);
        Renderer = GraphicsRenderer.Name();
        if (GraphicsRenderer.IsSoftware(Renderer))
            Log.Info($"Drawing with the software renderer '{Renderer}': no multisampling (--msaa turns it on).");
        else
        {
            Raylib.CloseWindow();
            Open(options, ConfigFlags.Msaa4xHint);
            Renderer = GraphicsRenderer.Name() ?? Renderer;
            Multisampled = true;
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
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
        if (options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(320, 240);
        // Escape belongs to the game, not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.Unlimited ? 0 : DefaultFrameRate);
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
