using System.Buffers;
using System.Text.Json;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// A file that only grows, one JSON object per line. Each line is handed to the operating system as soon as
/// it is written, so a crash of the game loses nothing that was already appended; a line torn by a power cut
/// is left on a line of its own and the next object starts on a fresh line. Writing never throws: a failure
/// is logged once and the line is dropped.
/// </summary>
public sealed class JsonLinesFile : IDisposable
{
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private readonly Utf8JsonWriter writer;
    private readonly object gate = new();
    private FileStream? stream;
    private bool failureLogged;
    private bool disposed;

    public JsonLinesFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        writer = new Utf8JsonWriter(buffer);
    }

    public string Path { get; }

    /// <summary>Appends one object whose fields <paramref name="write"/> writes (the braces are added here).</summary>
    public bool Append<TState>(TState state, Action<Utf8JsonWriter, TState> write)
    {
        lock (gate)
        {
            if (disposed) return false;
            try
            {
                buffer.ResetWrittenCount();
                writer.Reset(buffer);
                writer.WriteStartObject();
                write(writer, state);
                writer.WriteEndObject();
                writer.Flush();
                var file = stream ??= Open();
                file.Write(buffer.WrittenSpan);
                file.WriteByte((byte)'\n');
                file.Flush();
                return true;
            }
            catch (Exception e) // writing a record must never break the game
            {
                ReportFailure(e);
                CloseQuietly();
                return false;
            }
        }
    }

    /// <summary>Forces what was written onto the disk itself (at focus loss or when closing).</summary>
    public void FlushToDisk()
    {
        lock (gate)
        {
            try { stream?.Flush(flushToDisk: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { ReportFailure(e); }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            try { stream?.Flush(flushToDisk: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { ReportFailure(e); }
            CloseQuietly();
            writer.Dispose();
        }
    }

    private FileStream Open()
    {
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var file = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        try
        {
            if (file.Length > 0)
            {
                file.Seek(-1, SeekOrigin.End);
                bool endsWithNewLine = file.ReadByte() == '\n';
                file.Seek(0, SeekOrigin.End);
                if (!endsWithNewLine) file.WriteByte((byte)'\n');
            }
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private void ReportFailure(Exception e)
    {
        if (failureLogged) return;
        failureLogged = true;
        Log.Warning($"Could not write '{Path}': {LogText.Reason(e)}. Lines that cannot be written are dropped.");
    }

    private void CloseQuietly()
    {
        try { stream?.Dispose(); }
        catch (IOException) { }
        stream = null;
    }
}
