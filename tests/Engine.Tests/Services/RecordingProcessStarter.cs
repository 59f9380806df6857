/*
 * Records each launch, refused ones included, and answers from the Succeeds flag without starting
 * a process, so tests can inspect what was asked for.
 */
using Rerodazuvev.Engine.Services.Local;

namespace Rerodazuvev.Engine.Tests.Services;

internal sealed class RecordingProcessStarter : IProcessStarter
{
    public List<ProcessLaunch> Launches { get; } = new();
    public bool Succeeds { get; set; } = true;

    public bool TryStart(ProcessLaunch launch, out string? error)
    {
        Launches.Add(launch);
        error = Succeeds ? null : "not found";
        return Succeeds;
    }
}
