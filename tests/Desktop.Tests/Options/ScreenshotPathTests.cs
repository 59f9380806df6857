/*
 * Checks how ScreenshotPath.Problem judges a target path before a picture is written there: null
 * means the path can be used, otherwise a message names the obstacle. xUnit builds a new instance
 * for each test, so each one works in its own temporary folder, made by the field initialiser and
 * removed by Dispose.
 */
using Rerodazuvev.Desktop.Options;

namespace Rerodazuvev.Desktop.Tests.Options;

public sealed class ScreenshotPathTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("shot-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AMissingFolderIsMadeAndNothingIsLeftInIt()
    {
        var path = Path.Combine(root, "new", "deeper", "shot.png");
        Assert.Null(ScreenshotPath.Problem(path));
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        // Whatever the check does to find out that the folder can be written must leave no entry
        // behind.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void AnExistingPictureIsKeptUntilTheLastFrameReplacesIt()
    {
        var path = Path.Combine(root, "shot.png");
        File.WriteAllText(path, "old");
        Assert.Null(ScreenshotPath.Problem(path));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void AFolderThatCannotBeMadeOrWrittenIsNamed()
    {
        // A plain file in the place of a parent folder makes creating "sub" fail, whoever runs the
        // test.
        File.WriteAllText(Path.Combine(root, "file"), "");
        Assert.Contains("Cannot write the screenshot", ScreenshotPath.Problem(Path.Combine(root, "file", "sub", "shot.png")));
        Directory.CreateDirectory(Path.Combine(root, "taken.png"));
        Assert.Contains("is a folder", ScreenshotPath.Problem(Path.Combine(root, "taken.png")));
        if (OperatingSystem.IsLinux()) // not even the administrator writes there
            Assert.Contains("Cannot write the screenshot", ScreenshotPath.Problem("/proc/rerodazuvev-shot.png"));
    }
}
