namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// How the player left the window: its size and place when windowed, whether it was full screen, and the zoom of
/// the zoo's camera. Kept in the data directory beside (not inside) the saved game.
/// </summary>
public sealed record WindowSettings
{
    public int Width { get; init; }
    public int Height { get; init; }
    /// <summary>The top-left corner of the window's drawing area on the desktop.</summary>
    public int X { get; init; }
    public int Y { get; init; }
    public bool Fullscreen { get; init; }
    public float Zoom { get; init; } = 1f;
}
