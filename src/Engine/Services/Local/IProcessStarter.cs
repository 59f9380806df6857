namespace Rerodazuvev.Engine.Services.Local;

/// <summary>Starts helper programs (the browser opener, the desktop's notifier); replaced in tests.</summary>
public interface IProcessStarter
{
    /// <summary>Starts the program without waiting for it; false (and the reason) when it could not be started.</summary>
    bool TryStart(ProcessLaunch launch, out string? error);
}
