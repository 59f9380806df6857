using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>Sends the engine's log lines to standard error and appends them to game.log in the data directory.</summary>
public sealed class LogFile : IDisposable
{
    private readonly object gate = new();
    private readonly IDisposable registration;
    private StreamWriter? writer;

    /// <summary>A log longer than this at start is moved to game.log.old, so years of play never fill the disk.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    public LogFile(string path)
    {
        Path = path;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes) File.Move(path, path + ".old", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Cannot write the log file '{path}': {e.Message}");
        }
        registration = Log.AddSink(Write);
    }

    public string Path { get; }

    private void Write(LogEntry entry)
    {
        var line = $"[{entry.Level}] {entry.Message}";
        Console.Error.WriteLine(line);
        lock (gate)
        {
            if (writer is null) return;
            try { writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}"); }
            catch (IOException) // a full disk: stop writing the file, keep the standard error
            {
                try { writer.Dispose(); } catch (IOException) { }
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        registration.Dispose();
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
