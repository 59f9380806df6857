using System.Runtime.InteropServices;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// What a path is, asked without opening it: a plain file, a folder, or something else (a named pipe, a
/// socket, a device). Opening a named pipe waits for a writer and reading a device may never end, so the game
/// asks first wherever it reads or writes a file of its own. Links are followed; a link that leads nowhere is
/// <see cref="Kind.Missing"/>.
/// </summary>
public static class FileKind
{
    public enum Kind { Missing, File, Folder, Other }

    public static Kind Of(string path)
    {
        if (OperatingSystem.IsLinux() && TryStatx(path, out var kind)) return kind;
        if (Directory.Exists(path)) return Kind.Folder;
        if (!File.Exists(path)) return Kind.Missing;
        return new PosixDiskAccess().IsRegularFile(path) ? Kind.File : Kind.Other;
    }

    /// <summary>True when nothing is at <paramref name="path"/> or a plain file is.</summary>
    public static bool IsFileOrMissing(string path) => Of(path) is Kind.File or Kind.Missing;

    private const uint StatxType = 0x1;
    private const int FollowLinksFromHere = -100; // AT_FDCWD
    private const int TypeMask = 0xF000, RegularFile = 0x8000, Directory_ = 0x4000;
    private const int NoSuchEntry = 2, NotADirectory = 20, TooManyLinks = 40;

    private static bool TryStatx(string path, out Kind kind)
    {
        kind = Kind.Missing;
        Span<byte> buffer = stackalloc byte[256]; // struct statx: the same layout on every Linux architecture
        int result;
        try { result = statx(FollowLinksFromHere, path, 0, StatxType, ref MemoryMarshal.GetReference(buffer)); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return false; }
        if (result != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is not (NoSuchEntry or NotADirectory or TooManyLinks)) return false; // no permission, no statx: let .NET say
            kind = Kind.Missing;
            return true;
        }
        int mode = BitConverter.ToUInt16(buffer.Slice(28, 2)) & TypeMask;
        kind = mode switch { RegularFile => Kind.File, Directory_ => Kind.Folder, _ => Kind.Other };
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte buffer);
}
