namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// Keeps a second copy of the game off the same data directory. Two copies would each save their own
/// gold and purchases over the other's, so whatever one of them bought or earned would be lost or doubled.
/// The lock is the operating system's on an open file, so it goes away with the process, even after a crash.
/// Only a lock held by another process means "already running"; any other failure (a read-only disk, no
/// room for a new file, no permission) means the game cannot keep its data here, and says why. A lock file
/// that can be opened does not prove the folder can take the saves, so a small file is written, flushed to the
/// disk and removed as well: a read-only folder or a full disk is refused at start, not after a game played
/// for nothing.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "game.lock";

    // What a lock held elsewhere reports: EWOULDBLOCK on Linux (11) and macOS (35), a sharing violation on Windows.
    private static readonly int[] HeldByAnotherProcess = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream stream;

    private DataDirectoryLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock on <paramref name="dataDirectory"/>, or null with the reason: another copy holds it, or the directory cannot be written.</summary>
    /// <param name="openProbe">How the test file is created; tests give one on a disk that is full.</param>
    public static DataDirectoryLock? TryAcquire(string dataDirectory, out string? error, Func<string, Stream>? openProbe = null)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (FileKind.Of(path) is FileKind.Kind.Folder or FileKind.Kind.Other)
        {
            error = $"The game cannot use its data directory '{dataDirectory}': '{FileName}' in it is not a plain file. Remove it, or choose another folder with --data-dir.";
            return null;
        }
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try { WriteProbe(Path.Combine(dataDirectory, ProbeName), openProbe ?? OpenProbe); }
            catch
            {
                stream.Dispose();
                throw;
            }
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

    /// <summary>The test file's name; it only exists for a moment at start, while the lock is held.</summary>
    public const string ProbeName = "game.lock.write-test";

    private const int ProbeBytes = 4096; // a whole block: a full disk refuses it even where an empty file still fits

    private static Stream OpenProbe(string path)
    {
        if (FileKind.Of(path) is not FileKind.Kind.Missing) File.Delete(path); // one left by a crash, whatever it is now
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
    }

    private static void WriteProbe(string path, Func<string, Stream> open)
    {
        try
        {
            using var probe = open(path);
            probe.Write(new byte[ProbeBytes]);
            if (probe is FileStream file) file.Flush(flushToDisk: true);
        }
        finally
        {
            try { File.Delete(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    public void Dispose() => stream.Dispose();
}
