namespace Rerodazuvev.Game.Scripts.Catalogue;

/// <summary>
/// What the game knows about one animal kind. Every name here is derived once from the kind's stored name
/// ("POLARBEAR"), so the storage keys, the picture path, the counter and the string-table key cannot drift apart.
/// </summary>
public sealed class AnimalKindEntry
{
    public AnimalKindEntry(ResourceType kind, BiomeType? biome, string diet, bool lovesWater, bool inDeveloperGift)
    {
        Kind = kind;
        Biome = biome;
        Diet = diet;
        LovesWater = lovesWater;
        InDeveloperGift = inDeveloperGift;
        Name = kind.ToString();
        Title = Name.Substring(0, 1) + Name.Substring(1).ToLowerInvariant();
        NameKey = NAME_KEY_PREFIX + Title;
        CounterName = COUNTER_PREFIX + Title;
        PicturePath = PICTURE_FOLDER + Name.ToLowerInvariant();
    }

    public const string NAME_KEY_PREFIX = "Text";
    public const string COUNTER_PREFIX = "Panel";
    public const string PICTURE_FOLDER = "AnimalSprites/";

    public ResourceType Kind { get; }

    /// <summary>The wild biome the kind lives in; none for the farm kinds, which are only met in the zoo.</summary>
    public BiomeType? Biome { get; }

    /// <summary>What its feeder holds: "Meat", "Fish", "Fruit", "Bamboo" or "Hay".</summary>
    public string Diet { get; }

    /// <summary>Its enclosure has a pond instead of a bush.</summary>
    public bool LovesWater { get; }

    /// <summary>The developer key that gives one animal of each kind includes this one.</summary>
    public bool InDeveloperGift { get; }

    /// <summary>"POLARBEAR": the inventory key's suffix, the unlock flag's key and the model look's key.</summary>
    public string Name { get; }

    /// <summary>"Polarbear".</summary>
    public string Title { get; }

    /// <summary>"TextPolarbear": the string-table key of the kind's shown name.</summary>
    public string NameKey { get; }

    /// <summary>"PanelPolarbear": the kind's counter under the HUD's animal panel.</summary>
    public string CounterName { get; }

    /// <summary>"AnimalSprites/polarbear": the kind's round badge.</summary>
    public string PicturePath { get; }

    public override string ToString() => Name;
}
