/*
 * Chooses a unique path but does not create it; whoever writes there first must make the
 * directory. Dispose accepts a missing one and ignores an IOException during deletion.
 */
namespace Rerodazuvev.PlatformServices.Tests;

/// <summary>A fresh directory under the system's temporary folder, removed afterwards.</summary>
internal sealed class TempDirectory : IDisposable
{
    public TempDirectory() => Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rerodazuvev-tests-" + Guid.NewGuid().ToString("N"));

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
