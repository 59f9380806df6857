using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// The game's run from its first frame to its end: however it ends (the frames finish, an error stops them, or
/// the window system goes away under them) the game leaves as when its window is closed, once: the focus-lost
/// path, the last save awaited, and the log's last line saying whether it worked.
/// </summary>
public static class GameSession
{
    private static GameHost? running;
    private static int ended;
    private static bool saved;

    /// <summary>Runs the frames; 0 when they ended normally, 1 when an error stopped them (logged to the log file too).</summary>
    /// <param name="beforeShutdown">Runs just before the leave path (a recorded run reads its clock once more).</param>
    public static int Run(GameHost host, Action runFrames, Action? beforeShutdown = null)
    {
        running = host;
        saved = false;
        Volatile.Write(ref ended, 0);
        try
        {
            runFrames();
            return 0;
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an error: {e}");
            return 1;
        }
        finally
        {
            beforeShutdown?.Invoke();
            End(host);
        }
    }

    /// <summary>
    /// Leaves the running game at once, from wherever its frames are, for a caller that cannot return to them (the
    /// connection to the display is gone and the process ends next). True when the last save worked, now or when
    /// the game left before; false when it did not, or no game has run.
    /// </summary>
    public static bool EndNow() => running is { } host && End(host);

    /// <summary>The leave path, the first time only; later calls answer how it went.</summary>
    private static bool End(GameHost host)
    {
        if (Interlocked.Exchange(ref ended, 1) != 0) return saved;
        try { saved = host.Shutdown(); }
        catch (Exception e) // the game's own leave path failed: the store is still flushed, and says so last
        {
            Log.Error($"Leaving the game failed: {e}");
            saved = host.CloseStore();
        }
        return saved;
    }
}
