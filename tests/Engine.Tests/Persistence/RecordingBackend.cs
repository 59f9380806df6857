using System.Diagnostics;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Engine.Tests.Persistence;

/// <summary>
/// A backend that takes its time like a disk with fsync (or, held, until the test lets it go), can fail like a
/// full one, and records every write with the time on its clock (its own stopwatch unless it is given one).
/// </summary>
public sealed class RecordingBackend(TimeSpan writeTime, Func<TimeSpan>? clock = null) : IPreferenceBackend
{
    private readonly object gate = new();
    private readonly List<(PreferenceData Data, TimeSpan At)> writes = new();
    private readonly Func<TimeSpan> now = clock ?? StopwatchClock();
    private int inFlight;

    public volatile bool Failing;
    public int MostAtOnce { get; private set; }
    public TimeSpan Now => now();

    /// <summary>While reset, a write waits in the middle (begun, not finished) until it is set.</summary>
    public ManualResetEventSlim Open { get; } = new(initialState: true);

    /// <summary>Set while a write is under way.</summary>
    public ManualResetEventSlim Writing { get; } = new();

    public IReadOnlyList<(PreferenceData Data, TimeSpan At)> Writes
    {
        get { lock (gate) return writes.ToArray(); }
    }

    public PreferenceData Load() => new();

    private static Func<TimeSpan> StopwatchClock()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed;
    }

    public void Save(PreferenceData data)
    {
        lock (gate) MostAtOnce = Math.Max(MostAtOnce, ++inFlight);
        Writing.Set();
        try
        {
            Thread.Sleep(writeTime);
            Open.Wait();
            if (Failing) throw new IOException("No space left on device");
            lock (gate) writes.Add((data.Clone(), now()));
        }
        finally
        {
            lock (gate) inFlight--;
            Writing.Reset();
        }
    }
}
