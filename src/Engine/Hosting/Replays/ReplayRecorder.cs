using System.Buffers.Binary;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Hosting.Replays;

/// <summary>
/// Writes a run to a recording as it goes: the header at once, then a block of frames every second (handed to the
/// operating system, so a crash keeps all but the last second), and an end block when the run closes. A recording
/// that cannot be written stops with one log line; the game goes on.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    /// <summary>The name the saved game has among a recording's files.</summary>
    public const string SavedGameFile = "prefs.json";

    private readonly FileStream? file;
    private readonly byte[] block = new byte[4 + ReplayFile.FramesPerBlock * ReplayFrame.Size + 4];
    private int inBlock;
    private int total;
    private bool failed;
    private bool ended;

    public ReplayRecorder(string path, ReplayHeader header)
    {
        Path = path;
        try
        {
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            var headerBytes = ReplayFile.HeaderBytes(header);
            Span<byte> head = stackalloc byte[8];
            file.Write(ReplayFile.Magic);
            BinaryPrimitives.WriteInt32LittleEndian(head, ReplayFile.FormatVersion);
            BinaryPrimitives.WriteInt32LittleEndian(head[4..], headerBytes.Length);
            file.Write(head);
            file.Write(headerBytes);
            BinaryPrimitives.WriteUInt32LittleEndian(head, Crc32.Of(headerBytes));
            file.Write(head[..4]);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    public string Path { get; }
    public int FramesWritten => total;
    public bool Failed => failed;

    public void Frame(in ReplayFrame frame)
    {
        if (failed || ended) return;
        frame.WriteTo(block.AsSpan(4 + inBlock * ReplayFrame.Size, ReplayFrame.Size));
        inBlock++;
        total++;
        if (inBlock == ReplayFile.FramesPerBlock) WriteBlock();
    }

    /// <summary>Closes the recording with the device clock at the run's close.</summary>
    public void End(long shutdownClockTicks)
    {
        if (ended) return;
        ended = true;
        if (failed) return;
        if (inBlock > 0) WriteBlock();
        Span<byte> end = stackalloc byte[4 + 8 + 4 + 4];
        BinaryPrimitives.WriteInt32LittleEndian(end, 0);
        BinaryPrimitives.WriteInt64LittleEndian(end[4..], shutdownClockTicks);
        BinaryPrimitives.WriteInt32LittleEndian(end[12..], total);
        BinaryPrimitives.WriteUInt32LittleEndian(end[16..], Crc32.Of(end[..16]));
        try
        {
            file!.Write(end);
            file.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail(e); }
    }

    private void WriteBlock()
    {
        int length = 4 + inBlock * ReplayFrame.Size;
        BinaryPrimitives.WriteInt32LittleEndian(block, inBlock);
        BinaryPrimitives.WriteUInt32LittleEndian(block.AsSpan(length), Crc32.Of(block.AsSpan(0, length)));
        inBlock = 0;
        try
        {
            file!.Write(block, 0, length + 4);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail(e); }
    }

    private void Fail(Exception e)
    {
        if (failed) return;
        failed = true;
        Log.Error($"The recording '{Path}' could not be written and stops here: {e.Message}");
    }

    public void Dispose() => file?.Dispose();
}
