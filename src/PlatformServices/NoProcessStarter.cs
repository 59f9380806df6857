using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>Starts nothing and says it did: a replayed run opens no browser and shows no notification on the desktop.</summary>
public sealed class NoProcessStarter : IProcessStarter
{
    public static readonly NoProcessStarter Instance = new();

    public bool TryStart(ProcessLaunch launch, out string? error)
    {
        error = null;
        return true;
    }
}
