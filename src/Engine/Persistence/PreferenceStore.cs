using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Persistence;

/// <summary>
/// The device preference store: int and string values by key. Writes change memory at once and mark the
/// store changed; at the end of each frame the host hands a snapshot of every value to the writer, so all
/// the changes of one frame (a payment and the gold it took) reach the disk together or not at all.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>How long leaving the game waits for the last write before it gives up.</summary>
    public static readonly TimeSpan ShutdownWait = TimeSpan.FromSeconds(5);

    private readonly IPreferenceBackend backend;
    private readonly IPreferenceWriter writer;
    private readonly PreferenceData data;
    private bool changed;
    private bool inFrame;

    public PreferenceStore(IPreferenceBackend backend, IPreferenceWriter? writer = null)
    {
        this.backend = backend;
        this.writer = writer ?? new ImmediatePreferenceWriter(backend);
        data = backend.Load();
    }

    public IPreferenceBackend Backend => backend;
    public IPreferenceWriter Writer => writer;

    /// <summary>Whether some value is not on the backend yet (changed since the last snapshot, or its write is pending or failed).</summary>
    public bool HasUnsavedChanges => changed || writer.HasUnwrittenData;

    public int GetInt(string key, int defaultValue = 0) => data.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => data.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        data.Strings.Remove(key);
        data.Ints[key] = value;
        changed = true;
    }

    public void SetString(string key, string value)
    {
        data.Ints.Remove(key);
        data.Strings[key] = value ?? string.Empty;
        changed = true;
    }

    public bool HasKey(string key) => data.Ints.ContainsKey(key) || data.Strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (data.Ints.Remove(key) | data.Strings.Remove(key)) changed = true;
    }

    public void DeleteAll()
    {
        data.Ints.Clear();
        data.Strings.Clear();
        changed = true;
    }

    public IEnumerable<string> Keys => data.Ints.Keys.Concat(data.Strings.Keys);

    /// <summary>
    /// Asks for the values to be saved. During a frame this is the frame's end (every change is already marked,
    /// so it costs nothing); between frames (tests, tools) the snapshot is handed over at once. A full or
    /// read-only disk never stops the game: the values stay in memory, the failure is logged once, and the
    /// writer tries again.
    /// </summary>
    public void Save()
    {
        if (!inFrame) Commit();
    }

    /// <summary>The host starts a frame: changes wait for its end.</summary>
    public void BeginFrame() => inFrame = true;

    /// <summary>The host ends a frame: whatever changed in it goes to the writer as one snapshot.</summary>
    public void EndFrame()
    {
        inFrame = false;
        Commit();
    }

    /// <summary>Hands the changes over and waits until they are on the backend; true when they are.</summary>
    public bool Flush(TimeSpan? timeout = null)
    {
        Commit();
        return writer.Flush(timeout ?? ShutdownWait);
    }

    private void Commit()
    {
        if (!changed) return;
        changed = false;
        writer.Submit(data);
    }
}

/// <summary>The running game's preference store, as components reach it.</summary>
public static class PlayerPrefs
{
    [ProcessWide("the running host's; GameHost.MakeCurrent points it at the host")]
    private static PreferenceStore? current;

    public static PreferenceStore Store
    {
        get => current ?? throw new InvalidOperationException("No preference store: run inside a host.");
        internal set => current = value;
    }

    /// <summary>Whether a host has given the game a store (code that also runs outside a host asks first).</summary>
    public static bool HasStore => current is not null;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}
