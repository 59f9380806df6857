namespace Rerodazuvev.Engine.Persistence;

/// <summary>Where the preference values live between runs.</summary>
public interface IPreferenceBackend
{
    /// <summary>Reads every stored value; never throws (a damaged store yields what can be recovered).</summary>
    PreferenceData Load();

    /// <summary>Writes every value so that a crash at any moment leaves either the old or the new set intact.</summary>
    void Save(PreferenceData data);
}

/// <summary>The stored values: ints and strings by key.</summary>
public sealed class PreferenceData
{
    public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);

    public PreferenceData Clone() => new()
    {
        Ints = new Dictionary<string, int>(Ints, StringComparer.Ordinal),
        Strings = new Dictionary<string, string>(Strings, StringComparer.Ordinal),
    };

    /// <summary>Makes <paramref name="target"/> hold exactly these values, reusing its dictionaries (no allocation once they are big enough).</summary>
    public void CopyInto(PreferenceData target)
    {
        target.Ints.Clear();
        foreach (var (key, value) in Ints) target.Ints[key] = value;
        target.Strings.Clear();
        foreach (var (key, value) in Strings) target.Strings[key] = value;
    }
}

/// <summary>Keeps the values in memory only (tests and simulations); <see cref="Saved"/> is what the last save wrote.</summary>
public sealed class MemoryPreferenceBackend : IPreferenceBackend
{
    public PreferenceData Saved { get; } = new();
    public int SaveCount { get; private set; }

    /// <summary>Raised with a copy of every save: each one is what a crash right after it would leave on disk.</summary>
    public event Action<PreferenceData>? SaveWritten;

    public PreferenceData Load() => Saved.Clone();

    // Copied into the same dictionaries each time: a headless zoo saving every frame allocates nothing for it.
    public void Save(PreferenceData data)
    {
        data.CopyInto(Saved);
        SaveCount++;
        SaveWritten?.Invoke(Saved.Clone());
    }
}
