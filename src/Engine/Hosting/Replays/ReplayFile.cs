using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Rerodazuvev.Engine.Hosting.Replays;

/// <summary>
/// The layout of a recording: a magic word and format version, the header as JSON with its checksum, then blocks
/// of frames, each with its checksum, and an end block with the device clock at the close. A run that stopped
/// without closing its recording leaves the blocks written so far, which still play.
/// </summary>
public static class ReplayFile
{
    public const int FormatVersion = 1;
    internal static ReadOnlySpan<byte> Magic => "RZREPLAY"u8;
    internal const int FramesPerBlock = 60;
    private static readonly JsonSerializerOptions json = new() { WriteIndented = false };

    internal static byte[] HeaderBytes(ReplayHeader header) => JsonSerializer.SerializeToUtf8Bytes(header, json);

    /// <summary>Reads a whole recording; a file that is not one, or is damaged, throws with a message a player can read.</summary>
    public static Replay Read(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"Cannot read the recording '{path}': {e.Message}");
        }
        return Parse(bytes, path);
    }

    public static Replay Parse(ReadOnlySpan<byte> bytes, string name = "recording")
    {
        if (bytes.Length < Magic.Length + 8 || !bytes[..Magic.Length].SequenceEqual(Magic))
            throw new ReplayFileException($"'{name}' is not a recording of this game.");
        int at = Magic.Length;
        int version = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
        at += 4;
        if (version != FormatVersion)
            throw new ReplayFileException($"'{name}' is a recording of format {version}; this build plays format {FormatVersion}.");
        int headerLength = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
        at += 4;
        if (headerLength <= 0 || headerLength > bytes.Length - at - 4) throw Damaged(name, "its header is cut short");
        var headerBytes = bytes.Slice(at, headerLength);
        at += headerLength;
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]) != Crc32.Of(headerBytes)) throw Damaged(name, "its header does not match its checksum");
        at += 4;
        ReplayHeader header;
        try { header = JsonSerializer.Deserialize<ReplayHeader>(headerBytes, json) ?? throw Damaged(name, "its header is empty"); }
        catch (JsonException e) { throw Damaged(name, $"its header cannot be read ({e.Message})"); }

        var frames = new List<ReplayFrame>();
        while (at + 4 <= bytes.Length)
        {
            int count = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
            if (count == 0)
            {
                const int endLength = 4 + 8 + 4;
                if (at + endLength + 4 > bytes.Length) break;
                var end = bytes.Slice(at, endLength);
                if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + endLength)..]) != Crc32.Of(end)) throw Damaged(name, "its end does not match its checksum");
                long shutdown = BinaryPrimitives.ReadInt64LittleEndian(end[4..]);
                int total = BinaryPrimitives.ReadInt32LittleEndian(end[12..]);
                if (total != frames.Count) throw Damaged(name, $"it says it holds {total} frames but {frames.Count} were found");
                return new Replay(header, frames, shutdown);
            }
            if (count < 0 || count > FramesPerBlock) throw Damaged(name, $"the block after frame {frames.Count} is not a block of frames");
            int length = 4 + count * ReplayFrame.Size;
            if (at + length + 4 > bytes.Length) break; // the run stopped while writing this block
            var block = bytes.Slice(at, length);
            if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + length)..]) != Crc32.Of(block))
                throw Damaged(name, $"the frames after frame {frames.Count} do not match their checksum");
            for (int i = 0; i < count; i++) frames.Add(ReplayFrame.ReadFrom(block.Slice(4 + i * ReplayFrame.Size, ReplayFrame.Size)));
            at += length + 4;
        }
        return new Replay(header, frames, shutdownClockTicks: null);
    }

    private static ReplayFileException Damaged(string name, string why) => new($"The recording '{name}' is damaged: {why}.");
}

/// <summary>A recording read back: how the run began, its frames, and the clock when it closed (none if it never closed).</summary>
public sealed class Replay(ReplayHeader header, IReadOnlyList<ReplayFrame> frames, long? shutdownClockTicks)
{
    public ReplayHeader Header { get; } = header;
    public IReadOnlyList<ReplayFrame> Frames { get; } = frames;
    public long? ShutdownClockTicks { get; } = shutdownClockTicks;
    /// <summary>False when the recording run stopped (a crash, a kill) before it could close the file.</summary>
    public bool ClosedCleanly => ShutdownClockTicks is not null;

    /// <summary>The saved game the run started from, or none for a first start.</summary>
    public byte[]? SavedGame => Header.Files.TryGetValue(ReplayRecorder.SavedGameFile, out var b) ? b : null;
}

/// <summary>A recording that cannot be played; the message says why, in words for the player.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
