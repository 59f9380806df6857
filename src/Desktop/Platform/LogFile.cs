using System.Diagnostics;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// Sends the engine's log lines to standard error (debug lines excepted) and appends them all to game.log in the data directory.
/// When the disk is full the file stops being written (standard error goes on) and is opened again a
/// moment later, with a line saying how many lines it missed, once there is room again.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly object gate = new();
    private readonly IDisposable registration;
    private readonly TimeSpan reopenAfter;
    private StreamWriter? writer;
    private long reopenAt;
    private int missedLines;

    /// <summary>A log longer than this at start is moved to game.log.old, so years of play never fill the disk.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    public static readonly TimeSpan DefaultReopenAfter = TimeSpan.FromSeconds(5);

    public LogFile(string path, TimeSpan? reopenAfter = null)
    {
        Path = path;
        this.reopenAfter = reopenAfter ?? DefaultReopenAfter;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes) File.Move(path, path + ".old", overwrite: true);
            writer = Open(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Cannot write the log file '{path}': {e.Message}");
            reopenAt = Stopwatch.GetTimestamp() + (long)(this.reopenAfter.TotalSeconds * Stopwatch.Frequency);
        }
        registration = Log.AddSink(Write);
    }

    public string Path { get; }

    private static StreamWriter Open(string path) =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    private void Write(LogEntry entry)
    {
        var line = $"[{entry.Level}] {entry.Message}";
        if (entry.Level != LogLevel.Debug) Console.Error.WriteLine(line);
        lock (gate)
        {
            var stamp = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} ";
            if (writer is null && !TryReopen(stamp))
            {
                missedLines++;
                return;
            }
            try { writer!.WriteLine(stamp + line); }
            catch (IOException) // a full disk: stop writing the file until there is room again
            {
                Close();
                missedLines++;
            }
        }
    }

    private bool TryReopen(string stamp)
    {
        if (reopenAt == 0 || Stopwatch.GetTimestamp() < reopenAt) return false;
        try
        {
            writer = Open(Path);
            writer.WriteLine($"{stamp}[Warning] {missedLines} log line(s) could not be written while the disk was full.");
            missedLines = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
            return false;
        }
    }

    private void Close()
    {
        try { writer?.Dispose(); }
        catch (IOException) { } // the buffered line cannot go anywhere either
        writer = null;
        reopenAt = Stopwatch.GetTimestamp() + (long)(reopenAfter.TotalSeconds * Stopwatch.Frequency);
    }

    public void Dispose()
    {
        registration.Dispose();
        lock (gate)
        {
            try { writer?.Dispose(); }
            catch (IOException) { }
            writer = null;
        }
    }
}
