/*
 * Starts a helper program and reports only whether the launch itself succeeded, not how the
 * program later ended.
 */
using System.Diagnostics;

namespace Rerodazuvev.Engine.Services.Local;

public sealed class SystemProcessStarter : IProcessStarter
{
    public static readonly SystemProcessStarter Instance = new();

    public bool TryStart(ProcessLaunch launch, out string? error)
    {
        var info = new ProcessStartInfo(launch.FileName)
        {
            UseShellExecute = launch.UseShellExecute,
            CreateNoWindow = true,
        };
        // Each argument stays a separate entry, so spaces or quotes in it need no escaping here.
        foreach (var argument in launch.Arguments) info.ArgumentList.Add(argument);
        try
        {
            // Disposing releases only this handle; the started program keeps running.
            using var process = Process.Start(info);
            error = null;
            return true;
        }
        catch (Exception e) // a missing or broken helper program is reported, never thrown
        {
            error = e.Message;
            return false;
        }
    }
}
