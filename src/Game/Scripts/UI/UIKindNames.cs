namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// Names the overlay builds from an animal kind: the kind's name with its first letter kept and the rest in
/// lower case ("POLARBEAR" gives "Polarbear"), behind "Panel" for its counter and "Text" for its name's key.
/// </summary>
public static class UIKindNames
{
    public const string COUNTER_PREFIX = "Panel";
    public const string NAME_KEY_PREFIX = "Text";

    private static readonly ResourceType[] kinds = Enum.GetValues<ResourceType>();
    private static readonly string[] titles = kinds.Select(k => Title(k.ToString())).ToArray();
    private static readonly string[] counters = titles.Select(t => COUNTER_PREFIX + t).ToArray();
    private static readonly string[] keys = titles.Select(t => NAME_KEY_PREFIX + t).ToArray();

    /// <summary>"Elephant", "Polarbear", "Trex".</summary>
    public static string TitleOf(ResourceType kind) => Lookup(titles, kind) ?? Title(kind.ToString());

    /// <summary>"PanelElephant": the name of the kind's counter under the animal panel.</summary>
    public static string CounterName(ResourceType kind) => Lookup(counters, kind) ?? COUNTER_PREFIX + TitleOf(kind);

    /// <summary>"TextElephant": the string table key of the kind's name.</summary>
    public static string NameKey(ResourceType kind) => Lookup(keys, kind) ?? NAME_KEY_PREFIX + TitleOf(kind);

    private static string? Lookup(string[] table, ResourceType kind)
    {
        int i = (int)kind;
        return i >= 0 && i < table.Length && kinds[i] == kind ? table[i] : null;
    }

    private static string Title(string name)
        => name.Length == 0 ? name : name.Substring(0, 1) + name.Substring(1).ToLowerInvariant();
}
