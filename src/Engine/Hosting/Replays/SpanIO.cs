/*
 * Packs and unpacks the fixed-size record of a ReplayFrame, one field after another. No tags or
 * lengths are stored, so ReplayFrame.WriteTo and ReadFrom must call the matching methods in the
 * same order.
 */
using System.Buffers.Binary;

namespace Rerodazuvev.Engine.Hosting.Replays;

/// <summary>Little-endian values written one after another into a span.</summary>
internal ref struct SpanWriter(Span<byte> span)
{
    private readonly Span<byte> span = span;
    /// <summary>
    /// Offset of the next free byte; it lives in the struct, so a copied writer advances
    /// separately.
    /// </summary>
    private int at;

    public void Byte(byte v) => span[at++] = v;
    /// <summary>
    /// Too little room throws before the offset moves.
    /// </summary>
    public void UInt16(ushort v) { BinaryPrimitives.WriteUInt16LittleEndian(span[at..], v); at += 2; }
    public void Int64(long v) { BinaryPrimitives.WriteInt64LittleEndian(span[at..], v); at += 8; }
    public void UInt64(ulong v) { BinaryPrimitives.WriteUInt64LittleEndian(span[at..], v); at += 8; }
    public void Single(float v) { BinaryPrimitives.WriteSingleLittleEndian(span[at..], v); at += 4; }
}

/// <summary>Little-endian values read one after another from a span.</summary>
internal ref struct SpanReader(ReadOnlySpan<byte> span)
{
    private readonly ReadOnlySpan<byte> span = span;
    private int at;

    public byte Byte() => span[at++];
    public ushort UInt16() { var v = BinaryPrimitives.ReadUInt16LittleEndian(span[at..]); at += 2; return v; }
    /// <summary>
    /// Needs no alignment: in a frame the clock ticks start at byte 9 (4 + 2 + 2 + 1) and leave the
    /// offset at 17.
    /// </summary>
    public long Int64() { var v = BinaryPrimitives.ReadInt64LittleEndian(span[at..]); at += 8; return v; }
    public ulong UInt64() { var v = BinaryPrimitives.ReadUInt64LittleEndian(span[at..]); at += 8; return v; }
    public float Single() { var v = BinaryPrimitives.ReadSingleLittleEndian(span[at..]); at += 4; return v; }
}
