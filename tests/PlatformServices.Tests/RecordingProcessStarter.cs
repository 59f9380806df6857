/*
 * Stands in for starting programs: it records each launch and answers as the test has set, without
 * running anything.
 */
using Rerodazuvev.PlatformServices;

namespace Rerodazuvev.PlatformServices.Tests;

internal sealed class RecordingProcessStarter : IProcessStarter
{
    public List<ProcessLaunch> Launches { get; } = new();
    public bool Succeeds { get; set; } = true;

    /// <summary>The end of every program started; completed with 0 unless a test sets it.</summary>
    public Task<int> Exit { get; set; } = Task.FromResult(0);

    public bool TryStart(ProcessLaunch launch, out string? error)
    {
        // Recorded before the answer, so refused launches are counted too.
        Launches.Add(launch);
        error = Succeeds ? null : "not found";
        return Succeeds;
    }

    /// <summary>
    /// Every accepted launch shares the one Exit task.
    /// </summary>
    public Task<int>? StartWatched(ProcessLaunch launch, out string? error) => TryStart(launch, out error) ? Exit : null;
}
