using Raylib_cs;
using Rerodazuvev.Desktop.Options;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Window;

/// <summary>The native window: resizable, synchronised to the display (or 60 frames per second), multisampled where it can be.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Rerodazuvev";

    public GameWindow(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Unlimited) flags |= ConfigFlags.VSyncHint;
        if (!options.NoMsaa) flags |= ConfigFlags.Msaa4xHint;
        if (options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(320, 240);
        // Escape belongs to the game, not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.Unlimited ? 0 : 60);
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool CloseRequested => Raylib.WindowShouldClose();
    /// <summary>Focused and not minimised: what the game calls having the focus.</summary>
    public bool HasFocus => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
