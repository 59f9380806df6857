using System.Runtime.InteropServices;

namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// Tells before the window is made whether there is a display to open it on. The window library stops the
/// whole process when it finds none, so the game asks first and can say why it cannot start.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise a one-line reason.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), TryOpenX11Display);

    /// <param name="variable">Reads an environment variable.</param>
    /// <param name="usesX11">Whether this system's window library talks to an X server (it does on Linux and the BSDs).</param>
    /// <param name="openDisplay">Tries to connect to the named X display; null when that cannot be asked.</param>
    public static string? Problem(Func<string, string?> variable, bool usesX11, Func<string, bool?> openDisplay)
    {
        if (!usesX11) return null;
        string? display = variable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"))
                ? "No display to open the window on (DISPLAY is not set). Start the game from a desktop session, or without a screen under xvfb-run."
                : "No X display to open the window on (DISPLAY is not set): the game needs XWayland on a Wayland desktop.";
        }
        return openDisplay(display) == false ? $"Cannot connect to the display '{display}'." : null;
    }

    /// <summary>Connects to the display named by DISPLAY and closes the connection again (the library stays loaded: the window loads it next).</summary>
    private static unsafe bool? TryOpenX11Display(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return false; // the window library could not load it either
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return null;
        var connection = ((delegate* unmanaged<nint, nint>)open)(0); // null: the display in DISPLAY, which is `name`
        if (connection == 0) return false;
        ((delegate* unmanaged<nint, int>)close)(connection);
        return true;
    }
}
