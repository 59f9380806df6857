/*
 * Puts pipes, looping and dangling links, plain files and a failing disk where the game expects
 * its own folder and files, and checks how the platform classes answer. Each test instance has its
 * own temporary directory, which Dispose deletes. Tests that need pipes or links return at once on
 * systems other than Linux and macOS. Calls that could block on a pipe run in a task with a
 * ten-second limit, so a hang shows up as a failure.
 */
using Rerodazuvev.Desktop.Options;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.PlatformServices;

namespace Rerodazuvev.Desktop.Tests.Platform;

/// <summary>Data folders and files the player's machine may hold in place of the game's own: each is refused or set aside, never waited on.</summary>
public sealed class HostileDataFolderTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("hostile-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static bool Posix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>
    /// Opening a pipe normally blocks until the other end is opened too, which is how code that
    /// skips the kind check would hang.
    /// </summary>
    private static void MakePipe(string path)
    {
        using var make = System.Diagnostics.Process.Start("mkfifo", [path])!;
        make.WaitForExit();
    }

    [Fact]
    public void FileKindTellsAFileAFolderAPipeADeviceAndABrokenLinkApart()
    {
        if (!Posix) return;
        var file = Path.Combine(dir, "file");
        File.WriteAllText(file, "x");
        var pipe = Path.Combine(dir, "pipe");
        MakePipe(pipe);
        // A link to itself can never be resolved, so it counts as missing, just like a path with
        // nothing there.
        var loop = Path.Combine(dir, "loop");
        File.CreateSymbolicLink(loop, loop);
        var toDevice = Path.Combine(dir, "zero");
        File.CreateSymbolicLink(toDevice, "/dev/zero");

        Assert.Equal(FileKind.Kind.File, FileKind.Of(file));
        Assert.Equal(FileKind.Kind.Folder, FileKind.Of(dir));
        Assert.Equal(FileKind.Kind.Other, FileKind.Of(pipe));
        Assert.Equal(FileKind.Kind.Missing, FileKind.Of(loop));
        Assert.Equal(FileKind.Kind.Missing, FileKind.Of(Path.Combine(dir, "none")));
        // The link is followed, so the device behind it decides the answer.
        if (OperatingSystem.IsLinux()) Assert.Equal(FileKind.Kind.Other, FileKind.Of(toDevice)); // a device that never ends
    }

    [Fact]
    public void ADataFolderThatIsABrokenLinkOrAFileGetsOneLineThatSaysSo()
    {
        if (!Posix) return;
        var loop = Path.Combine(dir, "loop");
        File.CreateSymbolicLink(loop, loop);
        var dangling = Path.Combine(dir, "gone");
        File.CreateSymbolicLink(dangling, Path.Combine(dir, "nowhere", "at", "all"));
        var file = Path.Combine(dir, "file");
        File.WriteAllText(file, "");

        // The nested paths show that the folders above are examined too: "loop/sub" is put down to
        // the broken link and "file/sub/data" to the file on the way.
        foreach (var (folder, expected) in new[] { (loop, "leads nowhere"), (Path.Combine(loop, "sub"), "leads nowhere"), (dangling, "leads nowhere"), (file, "is a file, not a folder"), (Path.Combine(file, "sub", "data"), "on the way to it is a file") })
        {
            var problem = DataDirectory.Prepare(folder);
            Assert.NotNull(problem);
            Assert.Contains(expected, problem);
            Assert.DoesNotContain("already exists", problem);
            // The test directory's own path is removed first, so that only the wording is searched
            // for doubled dots.
            Assert.DoesNotContain("..", problem.Replace(dir, ""));
        }
        // Two levels are missing here; Prepare creates both and returns null for success.
        var fresh = Path.Combine(dir, "new", "data");
        Assert.Null(DataDirectory.Prepare(fresh));
        Assert.True(Directory.Exists(fresh));
    }

    [Fact]
    public void AFolderThatHoldsAWritableLockButTakesNoWriteIsRefusedAndTheLockIsLetGo()
    {
        // The lock file exists and can be opened, so only the trial write, replaced by FullDisk,
        // can fail.
        File.WriteAllText(Path.Combine(dir, DataDirectoryLock.FileName), "");
        static Stream FullDisk(string path) => throw new IOException("No space left on device");

        Assert.Null(DataDirectoryLock.TryAcquire(dir, out var error, FullDisk));
        Assert.Equal($"The game cannot write in its data directory '{dir}': No space left on device. " +
                     "Free some space, fix its permissions, or choose another folder with --data-dir.", error);

        // This succeeds only if the refused attempt above released the lock.
        using var next = DataDirectoryLock.TryAcquire(dir, out var none);
        Assert.NotNull(next);
        Assert.Null(none);
        // Checked while the lock is held: the trial file must be gone by then, not just after
        // release.
        Assert.False(File.Exists(Path.Combine(dir, DataDirectoryLock.ProbeName)));
    }

    [Fact]
    public async Task APipeInPlaceOfTheNotificationsIsSetAsideAndAScreenshotIntoAPipeIsRefused()
    {
        if (!Posix) return;
        var notifications = Path.Combine(dir, RecordedLocalNotificationService.FileName);
        MakePipe(notifications);
        using var log = new LogRecorder();
        // The pipe is met inside the constructor, so the construction itself has to run under the
        // time limit.
        var service = await Task.Run(() => new RecordedLocalNotificationService(dir, notifier: "", sessionTimer: ("", ""),
            isPlainFile: p => FileKind.Of(p) == FileKind.Kind.File)).WaitAsync(TimeSpan.FromSeconds(10)); // throws if it waits on the pipe
        Assert.Empty(service.Pending);
        Assert.Contains(log.Entries, e => e.Message.Contains("is not a plain file and has been set aside"));
        // Setting aside frees the name, so a later save can create a plain file there.
        Assert.False(File.Exists(notifications));

        var shot = Path.Combine(dir, "shot.png");
        MakePipe(shot);
        // The pipe must be recognised by its kind, since opening it to try a write could block.
        var problem = await Task.Run(() => ScreenshotPath.Problem(shot)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal($"--screenshot: '{shot}' is not a plain file (a named pipe, a socket or a device).", problem);
    }
}
