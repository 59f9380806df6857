using System.Diagnostics;
using System.Text;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// Sends the engine's log lines to standard error (debug lines excepted) and appends them all to game.log in the data directory.
/// When the disk is full the file stops being written (standard error goes on) and is opened again a
/// moment later, and once more when the game closes, with a line saying how many lines it missed followed by
/// the last of them, so the file still ends with the game's closing line. Text always starts on a line of
/// its own, even after a line torn by a full disk or a crash. Something that is not a plain file in the log's
/// place (a named pipe, a folder, a device) is moved aside, never opened.
/// </summary>
public sealed class LogFile : IDisposable
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new();
    private readonly IDisposable registration;
    private readonly TimeSpan reopenAfter;
    private readonly Func<string, Stream> open;
    private Stream? stream;
    private long reopenAt;
    private int missedLines;
    private string? lastMissedLine;

    /// <summary>A log longer than this at start is moved to game.log.old, so years of play never fill the disk.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    public static readonly TimeSpan DefaultReopenAfter = TimeSpan.FromSeconds(5);

    /// <param name="open">How the file is opened for appending; tests give one whose disk fills up.</param>
    public LogFile(string path, TimeSpan? reopenAfter = null, Func<string, Stream>? open = null)
    {
        Path = path;
        this.reopenAfter = reopenAfter ?? DefaultReopenAfter;
        this.open = open ?? OpenForAppend;
        string? setAside = null;
        try
        {
            setAside = SetAsideIfNotAFile(path);
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes) File.Move(path, path + ".old", overwrite: true);
            stream = OpenOnFreshLine();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Cannot write the log file '{path}': {LogText.Reason(e)}.");
            reopenAt = After(this.reopenAfter);
        }
        registration = Log.AddSink(Write);
        if (setAside is not null) Log.Warning($"'{path}' was not a plain file; it has been moved aside as '{setAside}'.");
    }

    public string Path { get; }

    private static Stream OpenForAppend(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    /// <summary>The log's name renamed out of the way when something other than a plain file has it; the new name, or null.</summary>
    private static string? SetAsideIfNotAFile(string path)
    {
        if (FileKind.Of(path) is FileKind.Kind.File or FileKind.Kind.Missing) return null;
        var stamp = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stamp}-{n}";
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }

    private void Write(LogEntry entry)
    {
        var line = $"[{entry.Level}] {entry.Message}";
        if (entry.Level != LogLevel.Debug) Console.Error.WriteLine(line);
        lock (gate)
        {
            var stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}";
            if (stream is null && !TryReopen(force: false)) Miss(stamped);
            else if (!TryAppend(stamped)) Miss(stamped);
        }
    }

    private void Miss(string stamped)
    {
        missedLines++;
        lastMissedLine = stamped;
    }

    private bool TryAppend(string stamped)
    {
        try
        {
            stream!.Write(Utf8.GetBytes(stamped + "\n"));
            return true;
        }
        catch (IOException) // a full disk: stop writing the file until there is room again
        {
            Close();
            return false;
        }
    }

    private bool TryReopen(bool force)
    {
        if (!force && (reopenAt == 0 || Stopwatch.GetTimestamp() < reopenAt)) return false;
        try
        {
            if (FileKind.Of(Path) is not (FileKind.Kind.File or FileKind.Kind.Missing)) throw new IOException("it is not a plain file");
            stream = OpenOnFreshLine();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
            return false;
        }
        if (missedLines == 0) return true;
        var stamp = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} ";
        var note = $"{stamp}[Warning] {missedLines} log line(s) could not be written while the disk was full; the last of them follows.";
        if (!TryAppend(note) || !TryAppend(lastMissedLine!)) return false;
        missedLines = 0;
        lastMissedLine = null;
        return true;
    }

    /// <summary>Opens the log for appending; a file whose last line was torn first gets the line break it lacks.</summary>
    private Stream OpenOnFreshLine()
    {
        bool torn = EndsInTornLine(Path);
        var s = open(Path);
        try
        {
            if (torn) s.Write("\n"u8);
            return s;
        }
        catch
        {
            s.Dispose();
            throw;
        }
    }

    private static bool EndsInTornLine(string path)
    {
        if (!File.Exists(path)) return false;
        using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        if (read.Length == 0) return false;
        read.Seek(-1, SeekOrigin.End);
        return read.ReadByte() != '\n';
    }

    private static long After(TimeSpan wait) => Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency);

    private void Close()
    {
        try { stream?.Dispose(); }
        catch (IOException) { } // nothing is buffered; the file is closed either way
        stream = null;
        reopenAt = After(reopenAfter);
    }

    public void Dispose()
    {
        registration.Dispose();
        lock (gate)
        {
            // Lines missed since the last failure get one more try, so the file ends as the game ended.
            if (stream is null && missedLines > 0) TryReopen(force: true);
            try { stream?.Dispose(); }
            catch (IOException) { }
            stream = null;
        }
    }
}
