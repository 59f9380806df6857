namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// Keeps a second copy of the game off the same data directory. Two copies would each save their own
/// gold and purchases over the other's, so whatever one of them bought or earned would be lost or doubled.
/// The lock is the operating system's on an open file, so it goes away with the process, even after a crash.
/// Only a lock held by another process means "already running"; any other failure (a read-only disk, no
/// room for a new file, no permission) means the game cannot keep its data here, and says why.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "game.lock";

    // What a lock held elsewhere reports: EWOULDBLOCK on Linux (11) and macOS (35), a sharing violation on Windows.
    private static readonly int[] HeldByAnotherProcess = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream stream;

    private DataDirectoryLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock on <paramref name="dataDirectory"/>, or null with the reason: another copy holds it, or the directory cannot be written.</summary>
    public static DataDirectoryLock? TryAcquire(string dataDirectory, out string? error)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            error = null;
            return new DataDirectoryLock(stream);
        }
        catch (IOException e) when (HeldByAnotherProcess.Contains(e.HResult))
        {
            error = $"The game is already running with the data in '{dataDirectory}'.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"The game cannot write in its data directory '{dataDirectory}': {e.Message.TrimEnd('.', ' ', ':')}. " +
                    "Free some space, fix its permissions, or choose another folder with --data-dir.";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
