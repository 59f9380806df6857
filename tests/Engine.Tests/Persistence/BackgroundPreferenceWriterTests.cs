/*
 * Checks a writer that takes preference snapshots from the game and stores them through a backend
 * without making the caller wait. Submit hands over a copy and returns quickly, and Flush waits up
 * to a limit and tells whether everything was written. The tests read the backend's record of
 * writes, so they flush or poll before looking at it. The later tests switch the backend to
 * failing and back to check that values are kept, retried and reported once.
 */
using System.Diagnostics;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Engine.Tests.Persistence;

public sealed class BackgroundPreferenceWriterTests
{
    private static PreferenceData Gold(int gold) => new() { Ints = { ["Gold"] = gold } };

    [Fact]
    public void ABurstBecomesAFewWritesOneAtATimeAndTheNewestWins()
    {
        var disk = new RecordingBackend(TimeSpan.FromMilliseconds(15));
        using var writer = new BackgroundPreferenceWriter(disk);

        // A cash table collected for a second, one change per frame.
        var submitted = new List<TimeSpan>();
        for (int frame = 1; frame <= 60; frame++)
        {
            // Times Submit alone; the sleep that stands for the rest of the frame comes after the
            // check.
            var before = Stopwatch.GetTimestamp();
            writer.Submit(Gold(frame));
            Assert.True(Stopwatch.GetElapsedTime(before) < TimeSpan.FromMilliseconds(5), "a frame waited for the disk");
            // Taken from the backend's clock, so it can be subtracted from the time of a write
            // below.
            submitted.Add(disk.Now);
            Thread.Sleep(16);
        }
        // Makes sure the last value is stored before the list of writes is read.
        Assert.True(writer.Flush(TimeSpan.FromSeconds(5)));

        var writes = disk.Writes;
        Assert.Equal(60, writes[^1].Data.Ints["Gold"]);
        Assert.Equal(1, disk.MostAtOnce);
        Assert.InRange(writes.Count, 5, 30); // about one per 0.1 s (more when a loaded machine stretches the frames), not 60
        var golds = writes.Select(w => w.Data.Ints["Gold"]).ToList();
        // A list equal to its sorted self shows that an older value is never written after a newer
        // one.
        Assert.Equal(golds.Order(), golds);
        // Every change is on disk soon (about 0.2 s; the bound leaves room for a loaded test machine): for each
        // frame, some write with its value or a newer one came soon enough.
        for (int frame = 1; frame <= 60; frame++)
        {
            // A later value covers the earlier ones: if 10 is the first stored value from 7 on,
            // that write also counts for frames 7, 8 and 9. Frames start at 1, hence the index of
            // frame - 1 below.
            var onDisk = writes.First(w => w.Data.Ints["Gold"] >= frame).At;
            Assert.True(onDisk - submitted[frame - 1] < TimeSpan.FromSeconds(0.5), $"frame {frame} reached the disk after {(onDisk - submitted[frame - 1]).TotalMilliseconds:0} ms");
        }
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
    public void AFailedWriteIsRetriedWithoutAFlush()
    {
        var disk = new RecordingBackend(TimeSpan.Zero) { Failing = true };
        using var writer = new BackgroundPreferenceWriter(disk);
        using var log = new LogRecorder();
        writer.Submit(Gold(5));
        var wait = Stopwatch.StartNew();
        while (writer.LastFailure is null && wait.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(5);
        // The backend may work again only after a failure has been noted, so the write that
        // follows is a retry. Neither Submit nor Flush is called again, and one stopwatch limits
        // both waits to 5 s together.
        disk.Failing = false;
        while (disk.Writes.Count == 0 && wait.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(10);
        // Failed attempts are not in the backend's list, so it holds only the retry that worked.
        Assert.Equal(5, disk.Writes.Single().Data.Ints["Gold"]);
    }
}
