/*
 * Checks that the desktop opener hands only http and https addresses to the system and reports
 * truthfully how that went. A recording starter takes the place of real processes, so launches can
 * be inspected without a browser, and its Succeeds and Exit settings play a failed start or a
 * chosen exit code. Only the last test starts a real process, through SystemProcessStarter.
 */
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.PlatformServices;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.PlatformServices.Tests;

public class DesktopWebOpenerTests
{
    /// <summary>
    /// Besides other schemes, the cases cover a missing scheme, a local path, a text shaped like a
    /// command option, and https addresses broken by a space or a line break.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com/privacy")]
    [InlineData("/usr/bin/xcalc")]
    [InlineData("--help")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("")]
    [InlineData(null)]
    public void AddressesThatAreNotHttpOrHttpsAreRefused(string? url)
    {
        var starter = new RecordingProcessStarter();
        using var log = new LogRecorder();
        Assert.False(new DesktopWebOpener(starter, DesktopPlatform.Linux).OpenUrl(url!));
        // The fake must refuse the same addresses, or tests built on it would accept what the
        // desktop opener rejects.
        Assert.False(new FakeWebOpener().OpenUrl(url!));
        Assert.Empty(starter.Launches);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("only http and https"));
    }

    [Theory]
    [InlineData(DesktopPlatform.Linux, "xdg-open")]
    [InlineData(DesktopPlatform.MacOS, "open")]
    public void TheAddressIsPassedAsOneArgument(DesktopPlatform platform, string opener)
    {
        var starter = new RecordingProcessStarter();
        // The query carries shell syntax, which must reach the opener as plain data inside one
        // argument.
        const string url = "https://example.com/privacy?lang=en&x=$(touch${IFS}/tmp/owned);y=`id`";
        Assert.True(new DesktopWebOpener(starter, platform).OpenUrl(url));
        var launch = Assert.Single(starter.Launches);
        Assert.Equal(opener, launch.FileName);
        Assert.False(launch.UseShellExecute);
        var argument = Assert.Single(launch.Arguments);
        // Only the beginning and one word are compared, so the check holds whether or not special
        // characters get escaped.
        Assert.StartsWith("https://example.com/privacy?lang=en&x=", argument);
        Assert.Contains("touch", argument);
    }

    [Fact]
    public void OnWindowsTheDesktopOpensTheAddressItself()
    {
        var starter = new RecordingProcessStarter();
        Assert.True(new DesktopWebOpener(starter, DesktopPlatform.Windows).OpenUrl("http://example.com/game"));
        var launch = Assert.Single(starter.Launches);
        Assert.Equal("http://example.com/game", launch.FileName);
        // With shell execution the address itself is the file name and Windows picks the program,
        // so there are no arguments.
        Assert.True(launch.UseShellExecute);
        Assert.Empty(launch.Arguments);
    }

    [Fact]
    public void AFailedOpenerIsReportedOnce()
    {
        var starter = new RecordingProcessStarter { Succeeds = false };
        var opener = new DesktopWebOpener(starter, DesktopPlatform.Linux);
        using var log = new LogRecorder();
        Assert.False(opener.OpenUrl("https://example.com"));
        Assert.False(opener.OpenUrl("https://example.com"));
        // Both calls return false, but the opener instance logs the failure only the first time.
        Assert.Equal(1, log.Count(e => e.Message.Contains("could not be started")));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)] // the opener found no browser
    [InlineData(4, false)]
    public async Task TheReportFollowsTheOpenersExitCode(int code, bool opened)
    {
        var starter = new RecordingProcessStarter { Exit = Task.FromResult(code) };
        using var log = new LogRecorder();
        Assert.Equal(opened, await new DesktopWebOpener(starter, DesktopPlatform.Linux).OpenUrlAndReport("https://example.com"));
        Assert.Equal(opened ? 0 : 1, log.Count(e => e.Message.Contains($"ended with code {code}")));
    }

    [Fact]
    public async Task AReportSaysNoWhenNothingCouldBeStartedAndYesWhenTheOpenerOutlivesTheWait()
    {
        Assert.False(await new DesktopWebOpener(new RecordingProcessStarter { Succeeds = false }, DesktopPlatform.Linux).OpenUrlAndReport("https://example.com"));
        Assert.False(await new DesktopWebOpener(new RecordingProcessStarter(), DesktopPlatform.Linux).OpenUrlAndReport("file:///etc/passwd"));

        var stays = new RecordingProcessStarter { Exit = new TaskCompletionSource<int>().Task }; // the opener waits for the browser
        // This process never ends, so the report can only settle through the 50 ms wait, and a
        // still running opener counts as success.
        var report = new DesktopWebOpener(stays, DesktopPlatform.Linux, TimeSpan.FromMilliseconds(50)).OpenUrlAndReport("https://example.com");
        Assert.False(report.IsCompleted);
        // The ten seconds only keep a broken wait from hanging the test run.
        Assert.True(await report.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public async Task TheSystemStarterGivesTheRealExitCode()
    {
        // The test relies on sh, so on Windows it passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var exit = SystemProcessStarter.Instance.StartWatched(new ProcessLaunch("sh", ["-c", "exit 3"]), out var error);
        Assert.Null(error);
        Assert.Equal(3, await exit!);
        // A program that cannot be started yields a null task and a filled error instead of an
        // exception.
        Assert.Null(SystemProcessStarter.Instance.StartWatched(new ProcessLaunch("/no/such/opener", []), out error));
        Assert.NotNull(error);
    }
}
