namespace Rerodazuvev.Game.Scripts.Saves;

/// <summary>
/// One row of the stored keys: a key, or a family of keys (every key that starts with <see cref="Prefix"/> and
/// ends with <see cref="Suffix"/>, an object's identifier between them), its type and what it may hold.
/// </summary>
public sealed record SavedKey(string Prefix, string Suffix, bool Exact, SavedType Type, long Min = 0, long Max = 1,
    IReadOnlyList<long>? Specials = null, IReadOnlyList<string>? Values = null, int MaxLength = 0)
{
    public static SavedKey Number(string key, long min, long max, params long[] specials)
        => new(key, "", true, SavedType.Number, min, max, specials.Length > 0 ? specials : null);

    public static SavedKey Flag(string key) => new(key, "", true, SavedType.Flag);

    public static SavedKey Choice(string key, params string[] values) => new(key, "", true, SavedType.Choice, Values: values);

    public static SavedKey Name(string key, int maxLength) => new(key, "", true, SavedType.Name, MaxLength: maxLength);

    public static SavedKey Ticks(string key) => new(key, "", true, SavedType.Ticks, 0, DateTime.MaxValue.Ticks);

    /// <summary>A family: <paramref name="prefix"/>, anything, <paramref name="suffix"/>.</summary>
    public static SavedKey Family(string prefix, string suffix, SavedType type, long min, long max, params long[] specials)
        => new(prefix, suffix, false, type, min, max, specials.Length > 0 ? specials : null);

    public bool Matches(string key) => Exact
        ? key == Prefix
        : key.Length > Prefix.Length + Suffix.Length && key.StartsWith(Prefix, StringComparison.Ordinal) && key.EndsWith(Suffix, StringComparison.Ordinal);

    /// <summary>How the row is written in the README and in messages: "Inventory_GOLD", "Enclos…_GOLD".</summary>
    public string Pattern => Exact ? Prefix : Prefix + "…" + Suffix;
}
