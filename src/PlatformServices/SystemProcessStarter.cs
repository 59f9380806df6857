using System.Diagnostics;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

public sealed class SystemProcessStarter : IProcessStarter
{
    public static readonly SystemProcessStarter Instance = new();

    public bool TryStart(ProcessLaunch launch, out string? error)
    {
        using var process = Start(launch, out error);
        return error is null;
    }

    public Task<int>? StartWatched(ProcessLaunch launch, out string? error)
    {
        var process = Start(launch, out error);
        if (error is not null) return null;
        if (process is null) return Task.FromResult(0); // the desktop handed the address to a program already running
        return WaitForExit(process);
    }

    private static async Task<int> WaitForExit(Process process)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            return process.ExitCode;
        }
    }

    /// <summary>The started process (null when the desktop reused a running one), or the reason it could not start.</summary>
    private static Process? Start(ProcessLaunch launch, out string? error)
    {
        var info = new ProcessStartInfo(launch.FileName)
        {
            UseShellExecute = launch.UseShellExecute,
            CreateNoWindow = true,
        };
        foreach (var argument in launch.Arguments) info.ArgumentList.Add(argument);
        try
        {
            error = null;
            return Process.Start(info);
        }
        catch (Exception e) // a missing or broken helper program is reported, never thrown
        {
            error = e.Message;
            return null;
        }
    }
}
