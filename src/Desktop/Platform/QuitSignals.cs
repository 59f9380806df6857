using System.Runtime.InteropServices;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// Turns a request to end the process (Ctrl+C, the terminal closing, the session logging out) into a normal
/// quit: the frame loop ends and the game saves as when the window is closed, instead of being cut off with
/// the values of the last few seconds unsaved.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT })
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { } // not every signal exists everywhere
        }
    }

    /// <summary>Whether a quit was asked for; read by the frame loop once a frame.</summary>
    public bool Requested => requested;

    private void OnSignal(PosixSignalContext context)
    {
        // A second request while the game is still saving is left to end the process at once.
        if (requested) return;
        context.Cancel = true;
        requested = true;
        Log.Info($"Asked to quit ({context.Signal}); saving and closing.");
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
