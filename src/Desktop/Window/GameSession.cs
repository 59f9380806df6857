using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Window;

/// <summary>The game's run from its first frame to its end: however it ends, the game saves on the way out.</summary>
public static class GameSession
{
    /// <summary>Runs the frames; 0 when they ended normally, 1 when an error stopped them (logged to the log file too).</summary>
    /// <param name="beforeShutdown">Runs just before the leave path (a recorded run reads its clock once more).</param>
    public static int Run(GameHost host, Action runFrames, Action? beforeShutdown = null)
    {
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
            Shutdown(host);
        }
    }

    private static void Shutdown(GameHost host)
    {
        try { host.Shutdown(); }
        catch (Exception e) // the game's own leave path failed: the store is still flushed, and says so last
        {
            Log.Error($"Leaving the game failed: {e}");
            host.CloseStore();
        }
    }
}
