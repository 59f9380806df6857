namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// Keeps a second copy of the game off the same data directory. Two copies would each save their own
/// gold and purchases over the other's, so whatever one of them bought or earned would be lost or doubled.
/// The lock is the operating system's on an open file, so it goes away with the process, even after a crash.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream stream;

    private DataDirectoryLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock on <paramref name="dataDirectory"/>, or null (with the reason) when another copy holds it.</summary>
    public static DataDirectoryLock? TryAcquire(string dataDirectory, out string? error)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            error = null;
            return new DataDirectoryLock(stream);
        }
        catch (IOException)
        {
            error = $"The game is already running with the data in '{dataDirectory}'.";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            error = $"Cannot use the data directory '{dataDirectory}': {e.Message}";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
