/*
 * Checks that preferences survive a path that is not a plain file, and that PosixDiskAccess tells
 * plain files from other entries. FilePreferenceBackend is given the path and the disk access, and
 * loads and saves PreferenceData.
 */
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Desktop.Tests.Platform;

public sealed class PreferenceFileTypeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("prefs-kind-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public async Task ANamedPipeInPlaceOfThePreferencesIsSetAsideWithoutBeingOpened()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var path = Path.Combine(dir, "prefs.json");
        using (var make = System.Diagnostics.Process.Start("mkfifo", [path])) make.WaitForExit();
        // File.Exists is true for a pipe, so existence alone cannot tell it from a file.
        Assert.True(File.Exists(path));

        using var log = new LogRecorder();
        var backend = new FilePreferenceBackend(path, new PosixDiskAccess());
        // Load runs on the thread pool because opening a pipe without a writer blocks; the wait
        // then fails after ten seconds.
        var loaded = await Task.Run(backend.Load).WaitAsync(TimeSpan.FromSeconds(10)); // throws if the game hangs on the pipe
        Assert.Empty(loaded.Ints);
        Assert.Contains("not a plain file", Assert.Single(log.Entries).Message);

        // Saving must work at the same path once the pipe is out of the way. A second backend
        // reads the value, so it comes from disk and not from memory.
        backend.Save(new PreferenceData { Ints = { ["Gold"] = 3 } });
        Assert.Equal(3, new FilePreferenceBackend(path, new PosixDiskAccess()).Load().Ints["Gold"]);
    }

    [Fact]
    public void APlainFileIsOneAndADirectoryIsNot()
    {
        var disk = new PosixDiskAccess();
        var file = Path.Combine(dir, "a");
        File.WriteAllText(file, "{}");
        Assert.True(disk.IsRegularFile(file));
        Assert.False(disk.IsRegularFile(dir));
        // A missing path answers false instead of throwing.
        Assert.False(disk.IsRegularFile(Path.Combine(dir, "missing")));
        disk.FlushDirectory(dir); // and a directory can be flushed
    }
}
