namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// The named kinds of walkable ground. Each area has a fixed index; a mask has bit <c>1 &lt;&lt; index</c>
/// set for every area it accepts, and <see cref="AllAreas"/> accepts everything.
/// </summary>
public static class NavAreas
{
    public const int Walkable = 0;
    public const int Path = 1;
    public const int VisitorOnly = 2;

    /// <summary>A mask accepting every area.</summary>
    public const int AllAreas = -1;

    private static readonly string[] names = { "Walkable", "Path", "VisitorOnly" };

    public static int Count => names.Length;

    /// <summary>The area's index, or -1 when no area has that name.</summary>
    public static int GetAreaFromName(string? name)
    {
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static string NameOf(int index) => index >= 0 && index < names.Length ? names[index] : string.Empty;

    /// <summary>The mask of one area, or 0 for an unknown name.</summary>
    public static int MaskOf(string? name)
    {
        int index = GetAreaFromName(name);
        return index < 0 ? 0 : 1 << index;
    }

    public static int MaskOf(int index) => index is >= 0 and < 32 ? 1 << index : 0;
}
