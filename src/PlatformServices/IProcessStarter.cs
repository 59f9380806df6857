using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>Starts helper programs (the browser opener, the desktop's notifier); replaced in tests.</summary>
public interface IProcessStarter
{
    /// <summary>Starts the program without waiting for it; false (and the reason) when it could not be started.</summary>
    bool TryStart(ProcessLaunch launch, out string? error);

    /// <summary>
    /// Starts the program and watches it end: the task gives its exit code (0 where its end cannot be watched);
    /// null, and the reason, when it could not be started.
    /// </summary>
    Task<int>? StartWatched(ProcessLaunch launch, out string? error) => TryStart(launch, out error) ? Task.FromResult(0) : null;
}
