using Rerodazuvev.Game.Scripts.Catalogue;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// Names the overlay builds from an animal kind, as the catalogue spells them: the kind's name with its first
/// letter kept and the rest in lower case ("POLARBEAR" gives "Polarbear"), behind "Panel" for its counter and
/// "Text" for its name's key.
/// </summary>
public static class UIKindNames
{
    public const string COUNTER_PREFIX = AnimalKindEntry.COUNTER_PREFIX;
    public const string NAME_KEY_PREFIX = AnimalKindEntry.NAME_KEY_PREFIX;

    /// <summary>"Elephant", "Polarbear", "Trex".</summary>
    public static string TitleOf(ResourceType kind) => GameCatalogue.Find(kind)?.Title ?? Title(kind.ToString());

    /// <summary>"PanelElephant": the name of the kind's counter under the animal panel.</summary>
    public static string CounterName(ResourceType kind) => GameCatalogue.Find(kind)?.CounterName ?? COUNTER_PREFIX + TitleOf(kind);

    /// <summary>"TextElephant": the string table key of the kind's name.</summary>
    public static string NameKey(ResourceType kind) => GameCatalogue.Find(kind)?.NameKey ?? NAME_KEY_PREFIX + TitleOf(kind);

    private static string Title(string name)
        => name.Length == 0 ? name : name.Substring(0, 1) + name.Substring(1).ToLowerInvariant();
}
