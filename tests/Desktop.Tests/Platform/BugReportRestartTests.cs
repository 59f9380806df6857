/*
 * Checks the argument list BugReportRestart builds for a recorded run, with --record and its file
 * placed last, and the path it picks for a new recording.
 */
using Rerodazuvev.Desktop.Platform;

namespace Rerodazuvev.Desktop.Tests.Platform;

public class BugReportRestartTests
{
    /// <summary>
    /// A dropped option takes its value along in both forms: "--frames 300" loses two arguments,
    /// "--frames=300" one.
    /// </summary>
    [Theory]
    [InlineData("", "--record R")]
    [InlineData("--data-dir /d --lang de --dev", "--data-dir /d --lang de --dev --record R")]
    [InlineData("--frames 300 --screenshot s.png --scene 1 --autoplay --seed 4", "--seed 4 --record R")]
    [InlineData("--frames=300 --scene=Savana --width 900", "--width 900 --record R")]
    public void TheRecordedRunKeepsTheCommandLineButWhatOnlyOneRunMeans(string line, string expected)
    {
        // Splitting an empty string gives one empty argument, not an empty array.
        var args = line.Length == 0 ? Array.Empty<string>() : line.Split(' ');
        Assert.Equal(expected, string.Join(' ', BugReportRestart.ArgumentsFor(args, "R")));
    }

    [Fact]
    public void RecordingsGoToTheDataDirectorysBugReportsFolder()
    {
        var dir = Directory.CreateTempSubdirectory("rerodazuvev-bug-").FullName;
        try
        {
            var path = BugReportRestart.NewRecordingPath(dir);
            // Comparing the parent directory shows that the recording lies directly in the folder.
            Assert.Equal(Path.Combine(dir, BugReportRestart.Folder), Path.GetDirectoryName(path));
            Assert.EndsWith(".rzreplay", path);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
