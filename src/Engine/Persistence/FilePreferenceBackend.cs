using System.Text.Json;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Persistence;

/// <summary>
/// Preferences in a JSON file. A save writes a temporary file, flushes it to disk and renames it over the
/// old one, keeping the previous good file as a backup; a damaged file is set aside (renamed, never deleted)
/// and the game starts from the backup, or empty.
/// </summary>
public sealed class FilePreferenceBackend(string path) : IPreferenceBackend
{
    private static readonly JsonSerializerOptions json = new() { WriteIndented = true };

    public string Path { get; } = path;
    public string BackupPath => Path + ".bak";
    public string TempPath => Path + ".tmp";

    /// <summary>Reads the file, or the backup if the file is damaged, or nothing. Says what it set aside in one log line.</summary>
    public PreferenceData Load()
    {
        // A temporary file left by a crash mid-save is never trusted: the live file is still the old, whole one.
        TryDelete(TempPath);
        if (TryRead(Path, out var data)) return data;

        string? story = File.Exists(Path) ? $"Preferences file '{Path}' was damaged and {SetAside(Path)}" : null;
        if (TryRead(BackupPath, out var backup))
        {
            Log.Warning($"{story ?? $"Preferences file '{Path}' was missing"}; restored from the backup '{BackupPath}'.");
            return backup;
        }
        if (File.Exists(BackupPath))
        {
            string backupStory = $"the backup '{BackupPath}' was damaged and {SetAside(BackupPath)}";
            story = story is null ? char.ToUpperInvariant(backupStory[0]) + backupStory[1..] : $"{story}; {backupStory}";
        }
        if (story is not null) Log.Warning($"{story}; starting with empty preferences.");
        return new PreferenceData();
    }

    public void Save(PreferenceData data)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        try
        {
            WriteTemp(data);
            CommitTemp();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk can leave half a temporary file; the live file and its backup are untouched.
            TryDelete(TempPath);
            throw;
        }
    }

    /// <summary>First half of a save: the new content, complete and on disk, beside the live file.</summary>
    internal void WriteTemp(PreferenceData data)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data, json);
        using var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Second half of a save: keep the old file as backup and rename the new one into place.</summary>
    internal void CommitTemp()
    {
        if (File.Exists(Path)) File.Copy(Path, BackupPath, overwrite: true);
        File.Move(TempPath, Path, overwrite: true);
    }

    private static bool TryRead(string file, out PreferenceData data)
    {
        data = new PreferenceData();
        if (!File.Exists(file)) return false;
        try
        {
            var bytes = File.ReadAllBytes(file);
            var parsed = JsonSerializer.Deserialize<PreferenceData>(bytes);
            if (parsed is null) return false;
            data = new PreferenceData
            {
                Ints = new Dictionary<string, int>(parsed.Ints ?? new(), StringComparer.Ordinal),
                Strings = WithoutNulls(parsed.Strings),
            };
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    // A hand-edited file can hold null for a text; the game only ever stores real texts, so such a key is missing.
    private static Dictionary<string, string> WithoutNulls(Dictionary<string, string>? strings)
    {
        var clean = new Dictionary<string, string>(StringComparer.Ordinal);
        if (strings is null) return clean;
        foreach (var (key, value) in strings)
            if (value is not null) clean[key] = value;
        return clean;
    }

    /// <summary>Renames a damaged file out of the way (never deletes it) and says where it went.</summary>
    private static string SetAside(string file)
    {
        var aside = $"{file}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{file}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(file, aside);
            return $"has been set aside as '{aside}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be set aside ({e.Message})";
        }
    }

    private static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
