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
        File.WriteAllText(path, new string('x', (int)LogFile.MaxBytes + 1));
        using (new LogFile(path)) Log.Info("a new run");

        Assert.Equal(LogFile.MaxBytes + 1, new FileInfo(path + ".old").Length);
        Assert.EndsWith("[Info] a new run" + Environment.NewLine, File.ReadAllText(path));

        using (new LogFile(path)) Log.Info("and another");
        Assert.Contains("a new run", File.ReadAllText(path)); // a short log is kept and appended to
    }
}
