using System.Runtime.InteropServices;
using Raylib_cs;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Input;

/// <summary>
/// Hears every press of the left mouse button as the window system reports it. The window library keeps
/// only the button's state at each poll, so a press and its release between two frames (a quick touchpad
/// tap) would vanish. Its bundled window toolkit has a public call to add a button listener; the library
/// does not export it, but its symbol table names it, so the hook finds it there and passes every event
/// on to the library's own listener. Where any of that is missing the hook stays off and only presses
/// that last into a frame are seen.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int Press = 1;
    private const string SetListener = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";
    private const string KnownExport = "InitWindow";

    private static delegate* unmanaged<nint, int, int, int, void> previous;
    private static int presses;

    public static bool Installed { get; private set; }

    /// <summary>Adds the listener to the open window; false (and logged once) when it cannot.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        try
        {
            Installed = Install();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Info($"Quick taps shorter than a frame may be missed: {e.Message}");
            return false;
        }
        if (!Installed) Log.Info("Quick taps shorter than a frame may be missed: the window library's button listener was not found.");
        return Installed;
    }

    /// <summary>Whether the left button went down since the last call.</summary>
    public static bool TakePressed()
    {
        bool any = presses > 0;
        presses = 0;
        return any;
    }

    private static bool Install()
    {
        if (!OperatingSystem.IsLinux() || !Raylib.IsWindowReady()) return false;
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        if (!NativeLibrary.TryGetExport(library, KnownExport, out var knownAddress)) return false;
        var path = LoadedPath("libraylib");
        if (path is null) return false;
        var offsets = ElfSymbols.FindFunctions(path, [KnownExport, SetListener, CurrentWindow]);
        if (!offsets.TryGetValue(KnownExport, out var knownOffset) || !offsets.TryGetValue(SetListener, out var setOffset) || !offsets.TryGetValue(CurrentWindow, out var windowOffset))
            return false;
        nint loadedAt = knownAddress - (nint)knownOffset;
        var currentWindow = (delegate* unmanaged<nint>)(loadedAt + (nint)windowOffset);
        var setListener = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(loadedAt + (nint)setOffset);
        nint window = currentWindow();
        if (window == 0) return false;
        previous = setListener(window, &OnButton);
        return true;
    }

    /// <summary>The file of the loaded library whose name starts with <paramref name="prefix"/>, from the process's map.</summary>
    private static string? LoadedPath(string prefix)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            var path = line[slash..];
            if (Path.GetFileName(path).StartsWith(prefix, StringComparison.Ordinal)) return path;
        }
        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press) presses++;
        if (previous != null) previous(window, button, action, mods);
    }
}
