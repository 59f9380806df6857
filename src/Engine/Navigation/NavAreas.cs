using Rerodazuvev.Engine.Core;
namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// The named kinds of walkable ground: up to 32 areas, named by the game once at set-up (<see cref="Define"/>).
/// Until then only area 0, "Walkable", has a name. Each area has a fixed index; a mask has bit
/// <c>1 &lt;&lt; index</c> set for every area it accepts, and <see cref="AllAreas"/> accepts everything.
/// </summary>
public static class NavAreas
{
    public const int Walkable = 0;
    public const string WalkableName = "Walkable";

    /// <summary>The most areas a mask can tell apart.</summary>
    public const int MaxCount = 32;

    /// <summary>A mask accepting every area.</summary>
    public const int AllAreas = -1;

    [ProcessWide("the game names its areas once at set-up, like its physics layers")]
    private static string[] names = TableOf([WalkableName]);

    public static int Count => names.Length;

    /// <summary>The name of each area by index.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>
    /// Replaces the table: area <c>i</c> is named <paramref name="areaNames"/>[i], and area 0 stays "Walkable", the
    /// ground a floor that names no known area counts as. A table that does not fit in a mask, leaves a name empty or
    /// gives one twice is a set-up mistake and is refused.
    /// </summary>
    /// <exception cref="ArgumentException">No areas or more than 32, area 0 not "Walkable", or a name empty or given twice.</exception>
    public static void Define(IReadOnlyList<string> areaNames) => names = TableOf(areaNames);

    private static string[] TableOf(IReadOnlyList<string> areaNames)
    {
        if (areaNames.Count is 0 or > MaxCount) throw new ArgumentException($"An area table holds 1 to {MaxCount} areas; {areaNames.Count} were given.");
        if (areaNames[Walkable] != WalkableName) throw new ArgumentException($"Area {Walkable} is \"{WalkableName}\", not \"{areaNames[Walkable]}\".");
        var table = new string[areaNames.Count];
        for (int i = 0; i < table.Length; i++)
        {
            var name = areaNames[i];
            if (string.IsNullOrEmpty(name)) throw new ArgumentException($"Area {i} has no name.");
            if (Array.IndexOf(table, name, 0, i) >= 0) throw new ArgumentException($"The area name \"{name}\" is given twice.");
            table[i] = name;
        }
        return table;
    }

    /// <summary>The area's index, or -1 when no area has that name.</summary>
    public static int GetAreaFromName(string? name)
    {
        var table = names;
        for (int i = 0; i < table.Length; i++)
            if (string.Equals(table[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static string NameOf(int index)
    {
        var table = names;
        return index >= 0 && index < table.Length ? table[index] : string.Empty;
    }

    /// <summary>The mask of one area, or 0 for an unknown name.</summary>
    public static int MaskOf(string? name)
    {
        int index = GetAreaFromName(name);
        return index < 0 ? 0 : 1 << index;
    }

    public static int MaskOf(int index) => index is >= 0 and < 32 ? 1 << index : 0;
}
