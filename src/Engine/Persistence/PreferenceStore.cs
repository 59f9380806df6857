using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Persistence;

/// <summary>
/// The device preference store: int and string values by key. Writes change memory at once;
/// <see cref="Save"/> flushes them to the backend.
/// </summary>
public sealed class PreferenceStore
{
    private readonly IPreferenceBackend backend;
    private readonly PreferenceData data;
    private bool failing;

    public PreferenceStore(IPreferenceBackend backend)
    {
        this.backend = backend;
        data = backend.Load();
    }

    public IPreferenceBackend Backend => backend;
    public bool HasUnsavedChanges { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => data.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => data.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        data.Strings.Remove(key);
        data.Ints[key] = value;
        HasUnsavedChanges = true;
    }

    public void SetString(string key, string value)
    {
        data.Ints.Remove(key);
        data.Strings[key] = value ?? string.Empty;
        HasUnsavedChanges = true;
    }

    public bool HasKey(string key) => data.Ints.ContainsKey(key) || data.Strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (data.Ints.Remove(key) | data.Strings.Remove(key)) HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        data.Ints.Clear();
        data.Strings.Clear();
        HasUnsavedChanges = true;
    }

    public IEnumerable<string> Keys => data.Ints.Keys.Concat(data.Strings.Keys);

    /// <summary>
    /// Flushes every value. A full or read-only disk never stops the game: the values stay in memory, the
    /// first failure is logged once (not at every save of a busy cash table) and the next save tries again.
    /// </summary>
    public void Save()
    {
        try
        {
            backend.Save(data);
            HasUnsavedChanges = false;
            if (!failing) return;
            failing = false;
            Log.Info("Preferences are being saved again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (failing) return;
            failing = true;
            Log.Error($"Preferences could not be saved: {e.Message}. The game keeps them in memory and tries again at each save.");
        }
    }
}

/// <summary>The running game's preference store, as components reach it.</summary>
public static class PlayerPrefs
{
    private static PreferenceStore? current;

    public static PreferenceStore Store
    {
        get => current ?? throw new InvalidOperationException("No preference store: run inside a host.");
        internal set => current = value;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}
