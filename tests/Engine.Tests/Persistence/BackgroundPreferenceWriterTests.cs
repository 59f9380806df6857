using System.Diagnostics;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Engine.Tests.Persistence;

public sealed class BackgroundPreferenceWriterTests
{
    private static PreferenceData Gold(int gold) => new() { Ints = { ["Gold"] = gold } };

    /// <summary>The writer's pacing clock, moved by the test alone.</summary>
    private sealed class ManualTime
    {
        private long ticks;
        public TimeSpan Now => new(Interlocked.Read(ref ticks));
        public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
    }

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10); // real time a loaded machine may need

    private static void WaitUntil(Func<bool> done, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(waited.Elapsed < Patience, $"waited {Patience.TotalSeconds} s for {what}");
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void ABurstBecomesAWriteEveryMinimumIntervalOneAtATimeAndTheNewestWins()
    {
        var time = new ManualTime();
        var disk = new RecordingBackend(TimeSpan.Zero, () => time.Now);
        using var writer = new BackgroundPreferenceWriter(disk, () => time.Now);

        // A cash table collected for a second, one change per 16 ms frame of the clock. Whenever a write is due the
        // test lets the writer finish it before the clock moves on, so what is written depends on the clock alone.
        var dueAt = TimeSpan.Zero;
        var writtenAtFrame = new List<int>();
        for (int frame = 1; frame <= 60; frame++)
        {
            time.Advance(TimeSpan.FromMilliseconds(16));
            writer.Submit(Gold(frame));
            if (time.Now < dueAt)
            {
                Thread.Sleep(2); // room for a write that is not due to show itself
                continue;
            }
            WaitUntil(() => !writer.HasUnwrittenData, $"the write of frame {frame}");
            writtenAtFrame.Add(frame);
            dueAt = time.Now + BackgroundPreferenceWriter.MinimumInterval;
        }
        Assert.True(writer.Flush(Patience));

        // The first change at once, then one write per 0.1 s of the clock (every seventh frame), not 60; the
        // flush writes the last one without waiting its turn.
        Assert.Equal([1, 8, 15, 22, 29, 36, 43, 50, 57], writtenAtFrame);
        Assert.Equal([1, 8, 15, 22, 29, 36, 43, 50, 57, 60], disk.Writes.Select(w => w.Data.Ints["Gold"]));
        Assert.Equal(1, disk.MostAtOnce);
    }

    [Fact]
    public void SubmitReturnsWhileTheDiskIsBusyAndTheWritesThatWaitedBecomeOne()
    {
        var disk = new RecordingBackend(TimeSpan.Zero);
        using var writer = new BackgroundPreferenceWriter(disk);
        disk.Open.Reset();
        writer.Submit(Gold(1));
        Assert.True(disk.Writing.Wait(Patience), "the first write began");

        // The disk is held in the middle of a write: every later hand-over still returns, none waits for it.
        var handOvers = new Thread(() => { for (int i = 2; i <= 30; i++) writer.Submit(Gold(i)); });
        handOvers.Start();
        Assert.True(handOvers.Join(Patience), "Submit waited for a write in progress");
        Assert.True(disk.Writing.IsSet && disk.Writes.Count == 0, "the first write is still under way");

        disk.Open.Set();
        Assert.True(writer.Flush(Patience));
        Assert.Equal([1, 30], disk.Writes.Select(w => w.Data.Ints["Gold"]));
        Assert.Equal(1, disk.MostAtOnce);
    }

    [Fact]
    public void ASnapshotIsACopyTakenWhenHandedOver()
    {
        var disk = new RecordingBackend(TimeSpan.Zero);
        using var writer = new BackgroundPreferenceWriter(disk);
        var live = Gold(1);
        writer.Submit(live);
        live.Ints["Gold"] = 2; // the game goes on changing its values after the frame
        Assert.True(writer.Flush(TimeSpan.FromSeconds(5)));
        // Just one write may exist, and it must hold the value from the moment of Submit.
        Assert.Equal(1, disk.Writes.Single().Data.Ints["Gold"]);
    }

    [Fact]
    public void AFullDiskIsSaidOnceKeepsTheValuesAndTheNextFlushWritesThem()
    {
        var disk = new RecordingBackend(TimeSpan.Zero) { Failing = true };
        using var writer = new BackgroundPreferenceWriter(disk);
        using var log = new LogRecorder();

        for (int i = 1; i <= 20; i++) { writer.Submit(Gold(i)); Thread.Sleep(5); }
        // Flush returns false when the write fails, and the values stay waiting in memory.
        Assert.False(writer.Flush(TimeSpan.FromSeconds(5)));
        Assert.False(writer.Flush(TimeSpan.FromSeconds(5))); // tried again, failed again, not said again
        Assert.True(writer.HasUnwrittenData);
        Assert.Equal("No space left on device", writer.LastFailure);
        // Several attempts have failed by now, but only the first may log an error.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);

        disk.Failing = false;
        // Nothing new was submitted, so this flush must write the values kept from before, the
        // newest being 20.
        Assert.True(writer.Flush(TimeSpan.FromSeconds(5)));
        Assert.Equal(20, disk.Writes[^1].Data.Ints["Gold"]);
        Assert.False(writer.HasUnwrittenData);
        // A successful write clears the failure and logs one message about the recovery.
        Assert.Null(writer.LastFailure);
        Assert.Single(log.Entries, e => e.Message.Contains("saved again"));
    }

    [Fact]
    public void AFailedWriteIsRetriedWithoutAFlushOnceTheRetryDelayHasPassed()
    {
        var time = new ManualTime();
        var disk = new RecordingBackend(TimeSpan.Zero) { Failing = true };
        using var writer = new BackgroundPreferenceWriter(disk, () => time.Now);
        using var log = new LogRecorder();
        writer.Submit(Gold(5));
        WaitUntil(() => writer.LastFailure is not null, "the first write to fail");
        disk.Failing = false;

        time.Advance(BackgroundPreferenceWriter.RetryDelay - TimeSpan.FromMilliseconds(1));
        Thread.Sleep(50);
        Assert.Empty(disk.Writes); // not before its delay on the clock, however long the machine takes

        time.Advance(TimeSpan.FromMilliseconds(1));
        WaitUntil(() => disk.Writes.Count > 0, "the retry");
        Assert.Equal(5, disk.Writes.Single().Data.Ints["Gold"]);
    }
}
