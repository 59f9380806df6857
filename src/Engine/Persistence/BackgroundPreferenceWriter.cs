using System.Diagnostics;

namespace Rerodazuvev.Engine.Persistence;

/// <summary>
/// Writes the preference snapshots on a thread of its own, so the frame never waits for the disk. One write
/// is in flight at a time and a newer snapshot replaces one still waiting, so a burst of changes (a plot being
/// paid for, a cash table being collected) costs a few writes a second, each at most
/// <see cref="MinimumInterval"/> after the one before: a change is on disk within about twice that.
/// A write that fails is kept and tried again after <see cref="RetryDelay"/>, unless a newer snapshot came.
/// The pace is kept on the clock it is given (the system's stopwatch unless a test hands in its own); a flush's
/// timeout is always the caller's real wait.
/// </summary>
public sealed class BackgroundPreferenceWriter : IPreferenceWriter
{
    public static readonly TimeSpan MinimumInterval = TimeSpan.FromSeconds(0.1);
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    private readonly IPreferenceBackend backend;
    private readonly Func<TimeSpan> elapsed;
    private readonly SaveFailureLog failures = new();
    private readonly object gate = new();
    private readonly Thread thread;
    private PreferenceData? waiting;
    private PreferenceData? spare;
    private bool stopping;
    private long submitted;   // number of the newest snapshot handed over
    private long attempted;   // number of the newest snapshot whose write finished, well or not
    private long written;     // number of the newest snapshot that is on the backend
    private bool flushWanted; // a flush is waiting: write what waits now, without the pause
    private long waitingNumber;
    private long started;     // writes begun so far
    private long attempts;    // writes finished so far, well or not
    private TimeSpan nextWriteAt; // on the pacing clock

    /// <param name="elapsed">The pacing clock: time elapsed since some fixed start, never going back.</param>
    public BackgroundPreferenceWriter(IPreferenceBackend backend, Func<TimeSpan>? elapsed = null)
    {
        this.backend = backend;
        var watch = Stopwatch.StartNew();
        this.elapsed = elapsed ?? (() => watch.Elapsed);
        thread = new Thread(WriteLoop) { IsBackground = true, Name = "Preference writer" };
        thread.Start();
    }

    public bool HasUnwrittenData
    {
        get { lock (gate) return written < submitted; }
    }

    public string? LastFailure
    {
        get { lock (gate) return failures.LastFailure; }
    }

    public void Submit(PreferenceData current)
    {
        lock (gate)
        {
            var target = waiting ?? spare ?? new PreferenceData();
            if (ReferenceEquals(target, spare)) spare = null;
            current.CopyInto(target);
            waiting = target;
            waitingNumber = ++submitted;
            Monitor.PulseAll(gate);
        }
    }

    public bool Flush(TimeSpan timeout)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (gate)
        {
            long target = submitted;
            long startedBefore = started;
            if (written < target) flushWanted = true;
            Monitor.PulseAll(gate);
            // Done when the target is written, or when a write of it that began after this call finished (and
            // failed): a write already under way when the call came may have met a fault that has gone since.
            while (written < target && !(attempts > startedBefore && attempted >= target) && !stopping)
            {
                long left = deadline - Stopwatch.GetTimestamp();
                if (left <= 0) break;
                Monitor.Wait(gate, TimeSpan.FromSeconds(left / (double)Stopwatch.Frequency));
            }
            return written >= target;
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            PreferenceData snapshot;
            long number;
            lock (gate)
            {
                while (true)
                {
                    if (stopping) return;
                    if (waiting is not null)
                    {
                        var pause = flushWanted ? TimeSpan.Zero : nextWriteAt - elapsed();
                        if (pause <= TimeSpan.Zero) break;
                        Monitor.Wait(gate, pause);
                    }
                    else Monitor.Wait(gate);
                }
                snapshot = waiting;
                number = waitingNumber;
                waiting = null;
                // One immediate try per flush: a disk that keeps failing is retried at the slower pace.
                flushWanted = false;
                started++;
            }

            Exception? failure = null;
            try { backend.Save(snapshot); }
            catch (Exception e) when (SaveFailureLog.IsDiskFault(e)) { failure = e; }

            lock (gate)
            {
                attempts++;
                attempted = Math.Max(attempted, number);
                if (failure is null)
                {
                    written = Math.Max(written, number);
                    failures.Succeeded();
                    nextWriteAt = elapsed() + MinimumInterval;
                    spare = snapshot;
                }
                else
                {
                    failures.Failed(failure);
                    nextWriteAt = elapsed() + RetryDelay;
                    // Kept for another try unless something newer is already waiting.
                    if (waiting is null)
                    {
                        waiting = snapshot;
                        waitingNumber = number;
                    }
                }
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Stops the thread once the current write is done (flush first to keep what is waiting).</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join(TimeSpan.FromSeconds(5));
    }
}
