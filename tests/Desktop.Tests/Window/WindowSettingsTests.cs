/*
 * Tests how the window's size, place and mode survive between runs, in two halves. The first saves
 * and loads a WindowSettingsFile in a temporary directory, including damaged or unusual files, and
 * counts the warnings logged. The second passes command line options, stored settings and screen
 * areas to WindowPlacement.Choose and compares the resulting placement. xUnit makes a new instance
 * for each test case, so the directory and the warning list start empty every time.
 */
using Rerodazuvev.Desktop.Options;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Desktop.Window;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Tests.Window;

public sealed class WindowSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("window-").FullName;
    private readonly List<string> warnings = new();
    private readonly IDisposable sink;

    /// <summary>
    /// The sink hears the process-wide log, so Dispose has to remove it or it would go on
    /// collecting after the test.
    /// </summary>
    public WindowSettingsTests() => sink = Log.AddSink(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });

    public void Dispose()
    {
        sink.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Each use makes a new object, so a Load after a Save does not lean on fields of the object
    /// that saved. The name hides System.IO.File, which is why the tests spell that one out.
    /// </summary>
    private WindowSettingsFile File => new(Path.Combine(dir, WindowSettingsFile.FileName));

    [Fact]
    public void WhatIsSavedIsLoadedAgainAndTheWriteLeavesNoTemporaryFile()
    {
        Assert.Null(File.Load()); // a first start: nothing kept, nothing said
        // A negative X is valid: it is a window on a screen to the left of the main one.
        var left = new WindowSettings { Width = 1000, Height = 640, X = -1900, Y = 40, Fullscreen = true, Zoom = 1.3f };
        Assert.True(File.Save(left));
        Assert.Equal(left, File.Load());
        Assert.Equal([WindowSettingsFile.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// In order: empty, cut off midway, not an object, a width of the wrong type, a zero width, and
    /// a width beyond the int limit of 2,147,483,647. A bad size rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Width\": 1000, \"Hei")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Width\": \"wide\", \"Height\": 600}")]
    [InlineData("{\"Width\": 0, \"Height\": 600}")]
    [InlineData("{\"Width\": 99999999999, \"Height\": 600}")]
    public void ABadFileIsPassedOverWithOneLogLine(string content)
    {
        System.IO.File.WriteAllText(File.Path, content);
        Assert.Null(File.Load());
        Assert.Single(warnings);
        Assert.Contains(File.Path, warnings[0]);
    }

    [Fact]
    public void AFileThatIsADirectoryIsPassedOverAndAFailedSaveKeepsTheOldFile()
    {
        Directory.CreateDirectory(File.Path);
        Assert.Null(File.Load());
        Assert.False(File.Save(new WindowSettings { Width = 800, Height = 600 }));
        Assert.True(Directory.Exists(File.Path));
        // One warning from the failed load and one from the failed save.
        Assert.Equal(2, warnings.Count);
    }

    /// <summary>
    /// Opening a pipe for reading normally blocks until something opens it for writing, so a plain
    /// read here would hang instead of failing.
    /// </summary>
    [Fact]
    public void ANamedPipeInItsPlaceDoesNotHoldTheStartUp()
    {
        if (!OperatingSystem.IsLinux()) return;
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", File.Path)) mkfifo.WaitForExit();
        Assert.Null(File.Load());
        Assert.Single(warnings);
    }

    [Fact]
    public void MissingOrOddValuesBesideTheSizeTakeTheirUsualOnes()
    {
        // Zoom is text and Fullscreen a number, yet the valid size is kept and only these two fall
        // back to their defaults.
        System.IO.File.WriteAllText(File.Path, "{\"Width\": 800, \"Height\": 600, \"Zoom\": \"near\", \"Fullscreen\": 1}");
        Assert.Equal(new WindowSettings { Width = 800, Height = 600 }, File.Load());
    }

    private static readonly ScreenArea[] OneScreen = [new(0, 0, 1920, 1080)];
    private static readonly ScreenArea[] TwoScreens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <summary>
    /// A placement is width, height, position (null leaves it to the system) and full screen. X
    /// 2000 with width 1000 ends at 3000, inside the second screen's 1920 to 3200; without that
    /// screen, both size and position fall back to the defaults. With --width 1900 at X 100 the
    /// right edge would be 2000, past 1920, so the size stays and only the position is dropped.
    /// </summary>
    public static TheoryData<string, DesktopOptions, WindowSettings?, ScreenArea[], WindowPlacement> Placements => new()
    {
        { "a first start", new(), null, OneScreen, new(1280, 720, null, false) },
        { "the window as it was left", new(), new() { Width = 1000, Height = 700, X = 100, Y = 50 }, OneScreen, new(1000, 700, (100, 50), false) },
        { "on the second screen", new(), new() { Width = 1000, Height = 700, X = 2000, Y = 100 }, TwoScreens, new(1000, 700, (2000, 100), false) },
        { "the second screen is gone", new(), new() { Width = 1000, Height = 700, X = 2000, Y = 100 }, OneScreen, new(1280, 720, null, false) },
        { "larger than the screen now", new(), new() { Width = 2560, Height = 1400, X = 0, Y = 0 }, OneScreen, new(1280, 720, null, false) },
        { "left full screen", new(), new() { Width = 1000, Height = 700, X = 100, Y = 50, Fullscreen = true }, OneScreen, new(1000, 700, (100, 50), true) },
        { "--width and --height win and open a window", new() { Width = 800, Height = 500 }, new() { Width = 1000, Height = 700, X = 100, Y = 50, Fullscreen = true }, OneScreen, new(800, 500, (100, 50), false) },
        { "--width alone keeps the stored height", new() { Width = 800 }, new() { Width = 1000, Height = 700, X = 100, Y = 50 }, OneScreen, new(800, 700, (100, 50), false) },
        { "a size that would run off the screen there is placed by the system", new() { Width = 1900 }, new() { Width = 1000, Height = 700, X = 100, Y = 50 }, OneScreen, new(1900, 700, null, false) },
        { "--fullscreen wins", new() { Fullscreen = true }, new() { Width = 1000, Height = 700, X = 100, Y = 50 }, OneScreen, new(1000, 700, (100, 50), true) },
    };

    /// <summary>
    /// The first argument is unused by the test body; it labels the row in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void TheCommandLineBeatsWhatWasKeptWhichIsUsedWhenItStillFitsAScreen(string _, DesktopOptions options, WindowSettings? stored, ScreenArea[] screens, WindowPlacement expected)
        => Assert.Equal(expected, WindowPlacement.Choose(options, stored, screens));
}
