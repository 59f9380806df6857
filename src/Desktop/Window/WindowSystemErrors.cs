using System.Runtime.InteropServices;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// What the X window system reports when the window goes away under the game: a window destroyed from outside
/// (a forced close by the window manager) shows as a request error, a client killed off the display as a lost
/// connection. Left to the X library, either prints a message and ends the process on the spot, without the
/// last save. Here a request error marks the window lost, so the frame loop ends as when the window is closed;
/// a lost connection, after which the X library lets no caller go on, runs the leave path (<see cref="GameSession.EndNow"/>)
/// and then ends the process itself. Elsewhere than X (no library to load) nothing is installed.
/// </summary>
public static unsafe class WindowSystemErrors
{
    private const string X11 = "libX11.so.6";

    private static int lost;
    private static int connectionLost;

    /// <summary>Whether the window system said the window is gone; the frame loop then ends.</summary>
    public static bool WindowLost => Volatile.Read(ref lost) != 0;

    public static bool Installed { get; private set; }

    /// <summary>Puts the game's handlers in place of the X library's; false (and logged) where there is no X library.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        try
        {
            XSetErrorHandler(&OnRequestError);
            XSetIOErrorHandler(&OnConnectionLost);
            Installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Info($"A window closed from outside ends the game without its last save: {e.Message}");
        }
        return Installed;
    }

    /// <summary>The window system refused a request (the window or its drawing surface no longer exists).</summary>
    internal static void RequestFailed(int errorCode, int requestCode)
    {
        if (Interlocked.Exchange(ref lost, 1) != 0) return;
        Log.Warning($"The window system reported the window gone (error {errorCode} on request {requestCode}); saving and closing.");
    }

    [UnmanagedCallersOnly]
    private static int OnRequestError(nint display, ErrorEvent* error)
    {
        RequestFailed(error->ErrorCode, error->RequestCode);
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        // Whatever happens below, the X library must never get this call back: it would end the process unsaved.
        if (Interlocked.Exchange(ref connectionLost, 1) == 0)
        {
            Volatile.Write(ref lost, 1);
            Log.Warning("The connection to the display was lost; saving and closing.");
            bool saved = false;
            try { saved = GameSession.EndNow(); }
            catch (Exception e) { Log.Error($"Leaving the game failed: {e}"); }
            Environment.Exit(saved ? 0 : 1);
        }
        Environment.Exit(1);
        return 0;
    }

    /// <summary>The X library's description of a refused request (its leading fields).</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [DllImport(X11)]
    private static extern nint XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [DllImport(X11)]
    private static extern nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
