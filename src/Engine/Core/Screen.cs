namespace Rerodazuvev.Engine.Core;

/// <summary>The size of the game's window (or the headless host's virtual screen) in pixels.</summary>
public static class Screen
{
    [ProcessWide("the window's size, which the platform sets")]
    public static int Width { get; set; } = 1280;
    [ProcessWide("the window's size, which the platform sets")]
    public static int Height { get; set; } = 720;
}
