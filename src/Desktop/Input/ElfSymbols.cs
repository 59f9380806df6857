/*
 * Walks an ELF file's section headers to each full symbol table, then resolves every entry's name
 * through the string table linked to it. MouseButtonHook subtracts one returned offset from that
 * function's live address to get the load address, then adds the others to it. Names that aren't
 * found are simply absent from the result, so callers must check for each.
 */
using System.Buffers.Binary;
using System.Text;

namespace Rerodazuvev.Desktop.Input;

/// <summary>Reads the addresses of named functions from the symbol table of a 64-bit little-endian ELF shared library.</summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;     // SHT_SYMTAB
    private const int FunctionType = 2;    // STT_FUNC
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The offsets from the library's load address of those of <paramref name="names"/> that are functions in it.</summary>
    public static Dictionary<string, ulong> FindFunctions(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] file = File.ReadAllBytes(path);
        var span = file.AsSpan();
        // Byte 4 is 2 for 64-bit and byte 5 is 1 for little-endian; any other file gives an empty
        // result, while read errors reach the caller.
        if (span.Length < 64 || !span[..4].SequenceEqual("\u007fELF"u8) || span[4] != 2 || span[5] != 1) return found;

        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int s = 0; s < sectionCount; s++)
        {
            var section = Slice(span, sectionsAt + (long)s * SectionHeaderSize, SectionHeaderSize);
            if (section.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            var symbols = Slice(span, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            // A symbol holds only an offset into this linked section, where its name is stored.
            int linked = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var linkedHeader = Slice(span, sectionsAt + (long)linked * SectionHeaderSize, SectionHeaderSize);
            if (linkedHeader.IsEmpty) continue;
            var strings = Slice(span, (long)BinaryPrimitives.ReadUInt64LittleEndian(linkedHeader[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(linkedHeader[0x20..]));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                // The high four bits hold the binding: 0x12, a global function, gives 2 and
                // passes; 0x11, a data object, gives 1.
                if ((symbol[4] & 0xF) != FunctionType) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length) continue;
                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                string name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                // If a name occurs twice, the later entry wins.
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    /// <summary>
    /// A range outside the file comes back empty, which callers skip or loop over zero times.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long start, long length)
        => start < 0 || length < 0 || start + length > file.Length ? default : file.Slice((int)start, (int)length);
}
