using System.Runtime.InteropServices;
using System.Text;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// Keeps what native libraries print on their own out of the player's terminal: while one of them starts (the
/// sound stack's search for a device prints some forty lines when there is none), standard error goes into a
/// pipe, and each line it received goes to the log at debug level afterwards. Where the C library's calls are
/// missing the call simply runs as it is.
/// </summary>
public static class NativeChatter
{
    private const int StandardError = 2;
    private const int Interrupted = 4; // EINTR

    /// <summary>Runs <paramref name="call"/> with standard error captured; its lines are logged as "<paramref name="source"/>: line".</summary>
    public static T Quieten<T>(string source, Func<T> call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return call();
        Capture? capture;
        try { capture = Capture.Begin(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { capture = null; }
        if (capture is null) return call();
        try { return call(); }
        finally
        {
            foreach (var line in capture.End())
                if (!string.IsNullOrWhiteSpace(line)) Log.Debug($"{source}: {line.TrimEnd()}");
        }
    }

    private sealed class Capture
    {
        private readonly int saved;
        private readonly int readEnd;
        private readonly Thread reader;
        private readonly MemoryStream received = new();

        private Capture(int saved, int readEnd)
        {
            this.saved = saved;
            this.readEnd = readEnd;
            // Read as it comes, so a library that prints more than a pipe holds never waits on it.
            reader = new Thread(Drain) { IsBackground = true, Name = "Native output" };
            reader.Start();
        }

        /// <summary>Standard error now goes into a pipe; none when it cannot be arranged.</summary>
        public static Capture? Begin()
        {
            Console.Error.Flush();
            Span<int> ends = stackalloc int[2];
            if (pipe(ref ends[0]) != 0) return null;
            int saved = dup(StandardError);
            if (saved < 0 || dup2(ends[1], StandardError) < 0)
            {
                if (saved >= 0) close(saved);
                close(ends[0]);
                close(ends[1]);
                return null;
            }
            close(ends[1]);
            return new Capture(saved, ends[0]);
        }

        /// <summary>Gives standard error back and returns the lines written meanwhile.</summary>
        public string[] End()
        {
            Console.Error.Flush();
            dup2(saved, StandardError); // the pipe's last writer is gone: the reader sees its end
            close(saved);
            reader.Join();
            close(readEnd);
            return Encoding.UTF8.GetString(received.ToArray()).Split('\n');
        }

        private unsafe void Drain()
        {
            var buffer = new byte[4096];
            while (true)
            {
                nint n;
                fixed (byte* b = buffer) n = read(readEnd, b, buffer.Length);
                if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                if (n <= 0) break;
                received.Write(buffer, 0, (int)n);
            }
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int pipe(ref int fds);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int oldFd, int newFd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern unsafe nint read(int fd, byte* buffer, nint count);
}
