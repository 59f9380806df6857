using System.Runtime.InteropServices;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// The file-system questions plain .NET cannot answer, asked of the C library on Linux and macOS: whether a
/// path is a plain file (a named pipe is opened without waiting for a writer, then tried for a seek, which
/// only files and devices allow), flushing a directory after a rename, and making the backup a hard link. Elsewhere it does what .NET can.
/// </summary>
public sealed class PosixDiskAccess : IDiskAccess
{
    private const int SeekEnd = 2;
    private const int NoDeviceOrAddress = 6; // ENXIO: what opening a socket gives

    private static bool Supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();
    private static int ReadOnlyNonBlocking => OperatingSystem.IsMacOS() ? 0x0004 : 0x0800;

    public bool IsRegularFile(string path)
    {
        if (Directory.Exists(path) || !File.Exists(path)) return false;
        if (!Supported) return true;
        int fd = open(path, ReadOnlyNonBlocking);
        if (fd < 0) return Marshal.GetLastPInvokeError() != NoDeviceOrAddress; // unreadable files are the reader's to report
        try { return lseek(fd, 0, SeekEnd) >= 0; }
        finally { close(fd); }
    }

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void FlushDirectory(string directory)
    {
        if (!Supported) return;
        int fd = open(directory, 0);
        if (fd < 0) return; // nothing to flush through; the rename itself has happened
        try { fsync(fd); }
        finally { close(fd); }
    }

    // A hard link costs no copy and is whole at once; a file system without them (or across devices) gets a flushed copy.
    public void LinkOrCopy(string existing, string newPath)
    {
        if (Supported && link(existing, newPath) == 0) return;
        DurableCopy.Make(existing, newPath);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string newPath);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern long lseek(int fd, long offset, int whence);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
