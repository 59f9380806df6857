/*
 * Saves twice through FilePreferenceBackend with PosixDiskAccess and compares inode numbers, which
 * shows that the backup is a hard link to the previous file and the new data is a separate file.
 * Each test instance works in its own temporary directory, deleted by Dispose.
 */
using System.Diagnostics;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Desktop.Tests.Platform;

public sealed class BackupLinkTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("prefs-link-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Two paths on one file system with the same inode number are names of the same file.
    /// </summary>
    private static string Inode(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%i", path]) { RedirectStandardOutput = true })!;
        string inode = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return inode;
    }

    [Fact]
    public void TheBackupIsASecondNameOfThePreviousFileAndTheSavedFileIsANewOne()
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(dir, "prefs.json");
        var backend = new FilePreferenceBackend(path, new PosixDiskAccess());
        backend.Save(new PreferenceData { Ints = { ["Gold"] = 1 } });
        // Number and bytes are taken before the second save, after which this path names another
        // file.
        string first = Inode(path);
        var firstBytes = File.ReadAllBytes(path);

        backend.Save(new PreferenceData { Ints = { ["Gold"] = 2 } });

        Assert.Equal(first, Inode(path + ".bak")); // linked, not copied
        // Writing into the old file instead would change the linked backup along with it.
        Assert.NotEqual(first, Inode(path));
        Assert.Equal(firstBytes, File.ReadAllBytes(path + ".bak"));
        Assert.Equal(2, new FilePreferenceBackend(path, new PosixDiskAccess()).Load().Ints["Gold"]);
        Assert.False(File.Exists(path + ".bak.new"));
    }
}
