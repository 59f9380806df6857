/*
 * Checks that DataDirectoryLock.TryAcquire tells two failures apart: a directory held by another
 * copy and one that cannot be written. Both return null, so only the error text separates them.
 */
using Rerodazuvev.Desktop.Platform;

namespace Rerodazuvev.Desktop.Tests.Platform;

public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("lock-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ASecondCopyIsToldTheGameIsAlreadyRunning()
    {
        // The second attempt must be made while this lock is held. The using releases it at the
        // end of the method, before Dispose deletes the directory.
        using var first = DataDirectoryLock.TryAcquire(dir, out var none);
        Assert.NotNull(first);
        Assert.Null(none);

        Assert.Null(DataDirectoryLock.TryAcquire(dir, out var error));
        Assert.Equal($"The game is already running with the data in '{dir}'.", error);
    }

    [Fact]
    public void AFolderThatCannotHoldTheLockIsNotCalledAlreadyRunning()
    {
        // A plain file where the folder should be: nothing can be created in it, as on a read-only disk.
        var notAFolder = Path.Combine(dir, "file");
        File.WriteAllText(notAFolder, "");
        Assert.Null(DataDirectoryLock.TryAcquire(notAFolder, out var error));
        Assert.StartsWith($"The game cannot write in its data directory '{notAFolder}'", error);
        Assert.Contains("--data-dir", error);
    }
}
