namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// The letters the game's font is loaded with: every text the game shows must stay inside these ranges,
/// or it draws as a box.
/// </summary>
public static class FontRanges
{
    /// <summary>Inclusive code point ranges.</summary>
    public static readonly IReadOnlyList<(int From, int To)> Ranges = new (int, int)[]
    {
        (0x20, 0x7E),     // ASCII
        (0xA0, 0x17F),    // Latin-1 and Latin Extended-A
        (0x180, 0x24F),   // Latin Extended-B (Romanian ș ț, Vietnamese ơ ư)
        (0x300, 0x36F),   // combining marks
        (0x370, 0x3FF),   // Greek (µ, π and friends)
        (0x400, 0x52F),   // Cyrillic
        (0x1E00, 0x1EFF), // Latin Extended Additional (Vietnamese, ẞ)
        (0x2010, 0x2027), // dashes, quotes, ellipsis
        (0x2030, 0x203A),
        (0x20AC, 0x20AC), (0x20AB, 0x20AB), (0x20B9, 0x20B9), (0x20BD, 0x20BD), (0x2122, 0x2122),
        (0x2190, 0x2199), (0x2605, 0x2606), (0x2713, 0x2715), (0x2022, 0x2022), (0x25B6, 0x25B6),
        (0x25C0, 0x25C0), (0x2764, 0x2764),
    };

    /// <summary>Every code point of <see cref="Ranges"/>, once each.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (from, to) in Ranges)
            for (int c = from; c <= to; c++) list.Add(c);
        return list.Distinct().ToArray();
    }

    public static bool Contains(int codepoint)
    {
        foreach (var (from, to) in Ranges)
            if (codepoint >= from && codepoint <= to) return true;
        return false;
    }
}
