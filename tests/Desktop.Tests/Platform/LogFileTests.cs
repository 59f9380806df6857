/*
 * Checks what LogFile does with a log that has grown too long and with a full disk. Lines written
 * through the static Log reach the file while a LogFile exists, so the tests log inside a using
 * block and read the file after it is disposed.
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
        // WriteAllText writes no byte order mark and 'x' takes one byte, so the file is one byte
        // over the limit.
        File.WriteAllText(path, new string('x', (int)LogFile.MaxBytes + 1));
        using (new LogFile(path)) Log.Info("a new run");

        Assert.Equal(LogFile.MaxBytes + 1, new FileInfo(path + ".old").Length);
        Assert.EndsWith("[Info] a new run" + Environment.NewLine, File.ReadAllText(path));

        using (new LogFile(path)) Log.Info("and another");
        Assert.Contains("a new run", File.ReadAllText(path)); // a short log is kept and appended to
    }

    [Fact]
    public void AFullDiskStopsTheLogFileAndItIsOpenedAgainWhenThereIsRoom()
    {
        if (!File.Exists("/dev/full")) return; // a device that answers every write with "no space left"
        var path = Path.Combine(dir, "game.log");
        // Writes through the link reach the device, while deleting it removes only the link and
        // frees the name.
        File.CreateSymbolicLink(path, "/dev/full");
        // With no delay before reopening, the line logged right after the deletion can already
        // reach the new file.
        using (new LogFile(path, reopenAfter: TimeSpan.Zero))
        {
            Log.Info("lost one");
            Log.Info("lost two");
            File.Delete(path); // room again: the name now leads to a plain file
            Log.Info("back");
        }
        var lines = File.ReadAllLines(path);
        // The lost lines are counted, not kept: the warning comes first, then the line that found
        // room.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[Warning] 2 log line(s) could not be written while the disk was full.", lines[0]);
        Assert.EndsWith("[Info] back", lines[1]);
    }
}
