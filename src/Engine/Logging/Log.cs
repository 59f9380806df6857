using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Logging;

/// <summary>How much a line matters. <see cref="Debug"/> lines are for the log file only, never the terminal.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>One line the engine or the game wrote to its log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine's log. Lines go to every attached sink; the default sink writes to standard error. Every entry is
/// one line: control characters in it are escaped and its length is bounded (<see cref="LogText"/>).
/// Tests attach a <see cref="LogRecorder"/> to read what was said.
/// </summary>
public static class Log
{
    [ProcessWide("where the log goes, given by the platform")]
    private static readonly List<Action<LogEntry>> sinks = new();
    private static readonly object gate = new();

    /// <summary>Detail worth keeping for a bug report but not worth a player's attention (what native libraries chatter).</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, LogText.ForEntry(message));
        Action<LogEntry>[] current;
        lock (gate) current = sinks.ToArray();
        if (current.Length == 0)
        {
            if (level != LogLevel.Debug) Console.Error.WriteLine($"[{level}] {entry.Message}");
            return;
        }
        foreach (var sink in current) sink(entry);
    }

    public static IDisposable AddSink(Action<LogEntry> sink)
    {
        lock (gate) sinks.Add(sink);
        return new Removal(sink);
    }

    private sealed class Removal(Action<LogEntry> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (gate) sinks.Remove(sink);
        }
    }
}

/// <summary>Keeps every log line written while it is attached.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly IDisposable registration;
    private readonly List<LogEntry> entries = new();

    public LogRecorder() => registration = Log.AddSink(e => { lock (entries) entries.Add(e); });

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entries) return entries.ToArray(); }
    }

    public int Count(Func<LogEntry, bool> match) => Entries.Count(match);

    public void Dispose() => registration.Dispose();
}
