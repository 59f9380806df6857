/*
 * Imitates a slow or full disk by sleeping in Save and throwing while Failing is set. Saves may
 * overlap the test's own thread, so the list and the in-flight count are guarded by one lock, and
 * Writes hands out a copy.
 */
using System.Diagnostics;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Engine.Tests.Persistence;

/// <summary>A backend that takes its time like a disk with fsync, can fail like a full one, and records every write.</summary>
public sealed class RecordingBackend(TimeSpan writeTime) : IPreferenceBackend
{
    private readonly object gate = new();
    private readonly List<(PreferenceData Data, TimeSpan At)> writes = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int inFlight;

    public volatile bool Failing;
    public int MostAtOnce { get; private set; }
    public TimeSpan Now => clock.Elapsed;

    public IReadOnlyList<(PreferenceData Data, TimeSpan At)> Writes
    {
        get { lock (gate) return writes.ToArray(); }
    }

    public PreferenceData Load() => new();

    public void Save(PreferenceData data)
    {
        // The sleep happens outside the lock, so overlapping saves are noticed: a second one
        // entering meanwhile raises the peak to 2.
        lock (gate) MostAtOnce = Math.Max(MostAtOnce, ++inFlight);
        try
        {
            Thread.Sleep(writeTime);
            if (Failing) throw new IOException("No space left on device");
            lock (gate) writes.Add((data.Clone(), clock.Elapsed));
        }
        finally { lock (gate) inFlight--; }
    }
}
