namespace Rerodazuvev.Engine.Persistence;

/// <summary>What the preference file needs of the file system beyond plain reads and writes.</summary>
public interface IDiskAccess
{
    /// <summary>Whether <paramref name="path"/> is a plain file (not a directory, named pipe, socket or device). Opens nothing that could block.</summary>
    bool IsRegularFile(string path);

    /// <summary>The whole content of a plain file (throws <see cref="IOException"/> as a read would).</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Puts the directory's entries (a rename just made) on disk, so a power cut cannot undo them.</summary>
    void FlushDirectory(string directory);

    /// <summary>
    /// Makes <paramref name="newPath"/> (which must not exist) a second name of the file at <paramref name="existing"/>:
    /// a hard link where the file system has them, or else a whole copy flushed to disk. The file keeps its name.
    /// </summary>
    void LinkOrCopy(string existing, string newPath) => DurableCopy.Make(existing, newPath);
}

/// <summary>A copy of a file whose bytes are on disk before it is used (the fallback for a hard link).</summary>
public static class DurableCopy
{
    public static void Make(string existing, string newPath)
    {
        using var source = new FileStream(existing, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var target = new FileStream(newPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        source.CopyTo(target);
        target.Flush(flushToDisk: true);
    }
}

/// <summary>
/// What plain .NET can do: it tells a directory from a file but not a named pipe from a file, and cannot
/// flush a directory. The desktop passes its own, which asks the operating system.
/// </summary>
public sealed class ManagedDiskAccess : IDiskAccess
{
    public static readonly ManagedDiskAccess Instance = new();

    public bool IsRegularFile(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void FlushDirectory(string directory) { }
}
