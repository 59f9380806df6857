using Rerodazuvev.Desktop.Platform;

namespace Rerodazuvev.Desktop.Tests.Platform;

public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("lock-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ASecondCopyOfTheGameCannotUseTheSameDataUntilTheFirstEnds()
    {
        using (var first = DataDirectoryLock.TryAcquire(dir, out var none))
        {
            Assert.NotNull(first);
            Assert.Null(none);
            Assert.Null(DataDirectoryLock.TryAcquire(dir, out var error));
            Assert.Contains("already running", error);
            Assert.Contains(dir, error);
        }
        using var again = DataDirectoryLock.TryAcquire(dir, out _);
        Assert.NotNull(again);
    }
}
