using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Persistence;

/// <summary>
/// Says a failing disk once (not at every save of a busy cash table) and says once when saving works again.
/// </summary>
internal sealed class SaveFailureLog
{
    private bool failing;

    public string? LastFailure { get; private set; }

    public void Succeeded()
    {
        LastFailure = null;
        if (!failing) return;
        failing = false;
        Log.Info("Preferences are being saved again.");
    }

    public void Failed(Exception e)
    {
        LastFailure = e.Message;
        if (failing) return;
        failing = true;
        Log.Error($"Preferences could not be saved: {e.Message}. The game keeps them in memory and tries again.");
    }

    public static bool IsDiskFault(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;
}
