/*
 * Writes through the static Log while a LogFile is open and then reads the file back: moving a
 * long log aside, lines refused by a full disk, torn lines, hostile text, and a pipe or folder in
 * the log's place. A LogFile receives entries from its construction until Dispose, so each test
 * closes it before counting lines. The full-disk tests pass Disk.Open as the way to open the file,
 * and switch Disk.Full to make opening and writing fail or work again.
 */
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("log-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ALongLogIsMovedAsideAtStartAndTheNewRunStartsAFreshOne()
    {
        var path = Path.Combine(dir, "game.log");
        // One byte over the limit is enough to have the log moved.
        File.WriteAllText(path, new string('x', (int)LogFile.MaxBytes + 1));
        using (new LogFile(path)) Log.Info("a new run");

        // The length shows that the old log was moved whole, not cut.
        Assert.Equal(LogFile.MaxBytes + 1, new FileInfo(path + ".old").Length);
        Assert.EndsWith("[Info] a new run" + Environment.NewLine, File.ReadAllText(path));

        using (new LogFile(path)) Log.Info("and another");
        Assert.Contains("a new run", File.ReadAllText(path)); // a short log is kept and appended to
    }

    /// <summary>The log's disk: while it is full every write to the log fails as a full disk's does, files opened before included.</summary>
    private sealed class Disk
    {
        /// <summary>
        /// Read at every open and every write, so a test can switch it while a LogFile is in use.
        /// </summary>
        public bool Full;

        public Stream Open(string path)
        {
            if (Full) throw new IOException("No space left on device");
            // Without a buffer the bytes reach the file within Write itself, so nothing waits for
            // a later flush. Sharing for writing lets a test append to the file while the log has
            // it open.
            return new Guarded(this, new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
        }

        /// <summary>
        /// Holds the Disk and not a copy of its flag, so a stream opened while there was room fails
        /// as soon as the disk fills.
        /// </summary>
        private sealed class Guarded(Disk disk, FileStream file) : Stream
        {
            /// <summary>
            /// Both overloads pass through the one check for a full disk.
            /// </summary>
            public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
            public override void Write(ReadOnlySpan<byte> buffer)
            {
                if (disk.Full) throw new IOException("No space left on device");
                file.Write(buffer);
            }
            public override void Flush() => file.Flush();
            protected override void Dispose(bool disposing) { if (disposing) file.Dispose(); }
            public override bool CanRead => false;
            public override bool CanSeek => false;
            public override bool CanWrite => true;
            public override long Length => file.Length;
            public override long Position { get => file.Position; set => throw new NotSupportedException(); }
            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
            public override void SetLength(long value) => throw new NotSupportedException();
        }
    }

    [Fact]
    public void AFullDiskStopsTheLogFileAndItIsOpenedAgainWhenThereIsRoom()
    {
        var path = Path.Combine(dir, "game.log");
        // The disk is full from the start, so even the first open fails, and the constructor must
        // get through that.
        var disk = new Disk { Full = true };
        // A pause of zero lets each new line try to open the file again.
        using (new LogFile(path, reopenAfter: TimeSpan.Zero, open: disk.Open))
        {
            Log.Info("lost one");
            Log.Info("lost two");
            disk.Full = false;
            Log.Info("back");
        }
        var lines = File.ReadAllLines(path);
        // Two lines are refused but only the last is kept: "back" opens the file, and the warning
        // with the count 2, "lost two" and "back" are written in that order.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("[Warning] 2 log line(s) could not be written while the disk was full; the last of them follows.", lines[0]);
        Assert.EndsWith("[Info] lost two", lines[1]);
        Assert.EndsWith("[Info] back", lines[2]);
    }

    [Fact]
    public void AfterALineTornByAFullDiskTheCloseTriesAgainAndTheLogEndsWithTheGamesLastLineOnALineOfItsOwn()
    {
        var path = Path.Combine(dir, "game.log");
        var disk = new Disk();
        using (new LogFile(path, open: disk.Open)) // the default pause: no retry during these lines
        {
            Log.Info("playing");
            // Written past the LogFile and without a line break, as a write that stopped halfway
            // leaves it.
            File.AppendAllText(path, "2027-01-04 06:00:00.000 [Info] half a li"); // what the disk took of the next line
            disk.Full = true;
            Log.Info("a line the full disk refused");
            Log.Info("Game closed; preferences saved.");
            // No line is logged after this, so only the close can still write the kept one.
            disk.Full = false; // the final save made room
        }
        var lines = File.ReadAllLines(path);
        // The two refused lines leave a count of 2 and the text of the second; the first one's
        // text is lost.
        Assert.Equal(4, lines.Length);
        Assert.EndsWith("[Info] playing", lines[0]);
        // The line ends here only if a line break was added before the warning; otherwise the two
        // would be joined.
        Assert.EndsWith("half a li", lines[1]);
        Assert.EndsWith("[Warning] 2 log line(s) could not be written while the disk was full; the last of them follows.", lines[2]);
        Assert.EndsWith("[Info] Game closed; preferences saved.", lines[3]);
    }

    [Fact]
    public void ATornLineLeftByAnEarlierRunIsEndedBeforeTheNewRunWrites()
    {
        var path = Path.Combine(dir, "game.log");
        // No line break at the end, as when a process is killed while writing.
        File.WriteAllText(path, "2027-01-04 06:00:00.000 [Info] killed mid-li");
        using (new LogFile(path)) Log.Info("the next run");
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[Info] the next run", lines[1]);
    }

    [Fact]
    public void StoredTextCannotForgeALogLineNorFloodTheLog()
    {
        var path = Path.Combine(dir, "game.log");
        // Holds line breaks, a NUL and an escape sequence that clears a terminal, followed by text
        // shaped like a genuine closing entry.
        var skin = "Skin\n\0\u001b[2J\n2027-01-04 06:00:00.000 [Info] Game closed; preferences saved.";
        skin = System.Text.RegularExpressions.Regex.Unescape(skin);
        using (new LogFile(path))
        {
            Log.Warning($"The worn skin '{LogText.Value(skin)}' is not in the wardrobe.");
            Log.Warning($"The worn skin '{LogText.Value(new string('x', 20_000_000))}' is not in the wardrobe.");
            // This text does not pass through LogText.Value, so the logging itself has to escape
            // the line break and limit the length.
            Log.Error("a message built without care\n[Info] Game closed; preferences saved." + new string('y', 1_000_000));
        }
        var lines = File.ReadAllLines(path);
        // Three calls give three lines, so none of the embedded line breaks reached the file as
        // such.
        Assert.Equal(3, lines.Length);
        Assert.DoesNotContain(lines, l => l.Contains('\0') || l.Contains('\u001b'));
        Assert.Contains(@"'Skin\n\u0000\u001B[2J\n2027-01-04", lines[0]);
        Assert.True(lines[1].Length < 400, "a stored value is cut to 200 characters");
        // 20,000,000 characters less the 200 that are kept leaves 19,999,800.
        Assert.Contains("(19999800 more characters)", lines[1]);
        Assert.True(lines[2].Length < LogText.MaxEntryLength + 100, "an entry is bounded");
        // The imitation may appear inside a line but must not end one, where it would pass for the
        // game's own closing entry.
        Assert.DoesNotContain(lines, l => l.EndsWith("Game closed; preferences saved."));
    }

    /// <summary>
    /// The two kinds go wrong differently: opening a pipe can block, while opening a folder as a
    /// file fails.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public async Task SomethingThatIsNotAPlainFileInTheLogsPlaceIsMovedAsideNotOpened(string kind)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var path = Path.Combine(dir, "game.log");
        if (kind == "pipe") { using var make = System.Diagnostics.Process.Start("mkfifo", [path]); make.WaitForExit(); }
        else Directory.CreateDirectory(path);

        await Task.Run(() => { using (new LogFile(path)) Log.Info("started"); }).WaitAsync(TimeSpan.FromSeconds(10)); // throws if it waits on the pipe
        // Checked before the file is read, because reading a pipe could block the test.
        Assert.Equal(FileKind.Kind.File, FileKind.Of(path));
        Assert.Contains("[Info] started", File.ReadAllText(path));
        // The notice about the move goes into the new log itself, where whoever reads that log
        // will see it.
        Assert.Contains("was not a plain file", File.ReadAllText(path));
        // Lists folders as well as files, since the moved entry keeps its kind; a listing of files
        // alone would miss the folder.
        Assert.Single(Directory.GetFileSystemEntries(dir, "game.log.damaged-*"));
    }
}
