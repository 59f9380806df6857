/*
 * Checks on Linux that text written straight to file descriptor 2 inside NativeChatter.Quieten
 * becomes Debug log entries instead of reaching the terminal. The native write runs in the
 * delegate, while a LogRecorder, a LogFile and a substituted Console.Error each receive their
 * share of the log. The results are compared only after the log file has been disposed.
 */
using System.Runtime.InteropServices;
using System.Text;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Tests.Platform;

public sealed class NativeChatterTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("chatter-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void WhatANativeLibraryPrintsWhileItStartsGoesToTheLogFileAtDebugLevelAndNotTheTerminal()
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(dir, "game.log");
        var terminal = new StringWriter();
        var before = Console.Error;
        using var log = new LogRecorder();
        int answer;
        // More than a pipe holds, so a library that goes on printing never waits on the capture.
        var chatter = string.Concat(Enumerable.Range(0, 2000).Select(i => $"ALSA lib conf.c:{i}: cannot find card '0'\n"));
        // Console.Error belongs to the whole process, so it must be put back even when the assert
        // inside the delegate throws.
        try
        {
            Console.SetError(terminal);
            using (new LogFile(path))
            {
                answer = NativeChatter.Quieten("Sound device", () =>
                {
                    var bytes = Encoding.UTF8.GetBytes(chatter);
                    Assert.Equal(bytes.Length, (int)write(2, bytes, bytes.Length));
                    return 42;
                });
                Log.Info("after");
            }
        }
        finally { Console.SetError(before); }

        Assert.Equal(42, answer);
        var debug = log.Entries.Where(e => e.Level == LogLevel.Debug).Select(e => e.Message).ToArray();
        Assert.Equal(2000, debug.Length);
        Assert.Equal("Sound device: ALSA lib conf.c:1999: cannot find card '0'", debug[^1]);
        Assert.Equal("[Info] after" + Environment.NewLine, terminal.ToString());
        var file = File.ReadAllLines(path);
        // The 2000 captured lines plus the single Info line.
        Assert.Equal(2001, file.Length);
        Assert.EndsWith("[Debug] Sound device: ALSA lib conf.c:0: cannot find card '0'", file[0]);
    }

    /// <summary>
    /// Calling libc directly bypasses Console.Error, so SetError cannot catch this text; only a
    /// capture of the descriptor itself can.
    /// </summary>
    [DllImport("libc")]
    private static extern nint write(int fd, byte[] buffer, nint count);
}
