using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Persistence;

/// <summary>
/// Preferences in a JSON file. A save writes a temporary file and flushes it to disk, makes the live file (one
/// this game wrote or read as its own) the backup as well by a hard link renamed over the old backup, then
/// renames the temporary file over the live one and flushes the directory: at every moment the live file and
/// the backup are whole files, and the live file is never missing. At start a damaged file, one without the
/// game's whole data, one from a later version, or anything that is not a plain file is set aside (renamed,
/// never deleted) and the game starts from the backup, or from what could be read, or empty, saying so in one
/// log line. A value the schema had to change or leave out is said in that line, and the file as it was is
/// copied aside first.
/// </summary>
public sealed class FilePreferenceBackend(string path, IDiskAccess? disk = null, IPreferenceSchema? schema = null) : IPreferenceBackend
{
    /// <summary>A read that fails is tried this many times, a moment apart, before the file counts as damaged.</summary>
    public const int ReadAttempts = 3;
    private static readonly TimeSpan ReadRetryPause = TimeSpan.FromMilliseconds(50);
    /// <summary>Changed values named in the log line; the rest are counted.</summary>
    private const int ChangesNamed = 8;

    private readonly IDiskAccess disk = disk ?? ManagedDiskAccess.Instance;
    private readonly IPreferenceSchema schema = schema ?? PlainPreferenceSchema.Instance;
    // The live file may become the backup only when it is the game's own: written by it, or read as its data.
    private bool liveFileIsOurs;
    private bool backupFailing;

    public string Path { get; } = path;
    public string BackupPath => Path + ".bak";
    public string TempPath => Path + ".tmp";
    private string BackupStagingPath => BackupPath + ".new";
    private string Directory => System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? ".";

    /// <summary>Reads the file, or the backup if the file is not usable, or what could be read, or nothing. Says what it did in one log line.</summary>
    public PreferenceData Load()
    {
        var story = new List<string>();
        foreach (var file in new[] { Path, BackupPath, TempPath }) SetAsideIfNotAFile(file, story);
        TryDelete(BackupStagingPath); // a backup being made when the game stopped; the old backup is still whole

        var live = Read(Path, out var liveContent);
        if (live == ReadResult.Good)
        {
            TryDelete(TempPath); // a save cut short before its rename: the live file is still the old, whole one
            liveFileIsOurs = true;
            TellChanges(Path, liveContent, story);
            // The next saves replace the backup: one a later version left is moved out of their way first.
            if (Read(BackupPath, out var olderBackup) == ReadResult.Newer)
                story.Add($"the backup '{BackupPath}' {Describe(ReadResult.Newer, olderBackup)} and {SetAside(BackupPath, ReadResult.Newer)}");
            Tell(story);
            return liveContent.Data;
        }
        if (live == ReadResult.Missing && Read(TempPath, out var finished) == ReadResult.Good && TryCommitTemp())
        {
            // Stopped before the very first save's rename (or, in an older version, between its two renames): the new file is whole.
            story.Add($"Preferences file '{Path}' was missing; the save that was being made when the game stopped was complete and is used");
            liveFileIsOurs = true;
            TellChanges(Path, finished, story);
            Tell(story);
            return finished.Data;
        }
        TryDelete(TempPath);
        if (live != ReadResult.Missing) story.Add($"Preferences file '{Path}' {Describe(live, liveContent)} and {SetAside(Path, live)}");

        var backup = Read(BackupPath, out var backupContent);
        if (backup == ReadResult.Good)
        {
            story.Add($"{(live == ReadResult.Missing ? $"Preferences file '{Path}' was missing; r" : "r")}estored from the backup '{BackupPath}'");
            TellChanges(BackupPath, backupContent, story);
            Tell(story);
            return backupContent.Data;
        }
        if (backup != ReadResult.Missing) story.Add($"the backup '{BackupPath}' {Describe(backup, backupContent)} and {SetAside(BackupPath, backup)}");

        // No whole file anywhere: the values a damaged live file still held are better than a new game.
        var salvaged = live == ReadResult.NoGameData ? liveContent.Data : new PreferenceData();
        int kept = salvaged.Ints.Count + salvaged.Strings.Count;
        if (kept > 0) story.Add($"starting with the {kept} value(s) that could be read from it");
        else if (story.Count > 0) story.Add("starting with empty preferences");
        Tell(story);
        return salvaged;
    }

    public void Save(PreferenceData data)
    {
        System.IO.Directory.CreateDirectory(Directory);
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
        var bytes = PreferenceFileFormat.Serialize(data);
        TryDelete(TempPath); // a leftover may be read-only
        using var stream = new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Second half of a save: the old file becomes the backup too, and the new one replaces it in one rename.</summary>
    internal void CommitTemp()
    {
        if (liveFileIsOurs && File.Exists(Path)) RefreshBackup();
        File.Move(TempPath, Path, overwrite: true);
        liveFileIsOurs = true;
        disk.FlushDirectory(Directory);
    }

    // A second name for the live file, renamed over the old backup: the backup is whole at every moment, the live
    // file stays where it is until the new one replaces it, and its mode (read-only) does not matter.
    private void RefreshBackup()
    {
        try
        {
            TryDelete(BackupStagingPath);
            disk.LinkOrCopy(Path, BackupStagingPath);
            File.Move(BackupStagingPath, BackupPath, overwrite: true);
            if (!backupFailing) return;
            backupFailing = false;
            Log.Info($"The preferences backup '{BackupPath}' is being kept again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save itself goes on: a missing backup must never cost the game its progress.
            TryDelete(BackupStagingPath);
            if (backupFailing) return;
            backupFailing = true;
            Log.Warning($"The preferences backup '{BackupPath}' could not be refreshed ({e.Message}); saving goes on without it.");
        }
    }

    private bool TryCommitTemp()
    {
        try
        {
            File.Move(TempPath, Path, overwrite: false);
            disk.FlushDirectory(Directory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private enum ReadResult { Good, Missing, NotJson, NoGameData, Newer, Unreadable }

    private static string Describe(ReadResult result, PreferenceFileContent content) => result switch
    {
        ReadResult.NoGameData => "held no whole game data",
        ReadResult.Newer => $"was written by a later version of the game (format {content.Version}, this game reads up to {PreferenceFileFormat.CurrentVersion}); it is never written over",
        ReadResult.Unreadable => "could not be read",
        _ => "was damaged",
    };

    private ReadResult Read(string file, out PreferenceFileContent content)
    {
        content = new PreferenceFileContent();
        if (!disk.IsRegularFile(file)) return ReadResult.Missing;
        for (int attempt = 1; ; attempt++)
        {
            byte[] bytes;
            try { bytes = disk.ReadAllBytes(file); }
            catch (FileNotFoundException) { return ReadResult.Missing; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A disk that hiccups for a moment must not cost a good save: try again before giving up.
                if (attempt >= ReadAttempts) return ReadResult.Unreadable;
                Thread.Sleep(ReadRetryPause);
                continue;
            }
            catch (Exception e) when (e is NotSupportedException or ArgumentException or OutOfMemoryException)
            {
                return ReadResult.Unreadable;
            }
            content = PreferenceFileFormat.Parse(bytes, schema);
            return content.Verdict switch
            {
                PreferenceFileVerdict.GameData => ReadResult.Good,
                PreferenceFileVerdict.NoGameData => ReadResult.NoGameData,
                PreferenceFileVerdict.NewerVersion => ReadResult.Newer,
                _ => ReadResult.NotJson,
            };
        }
    }

    /// <summary>Names the values the schema changed or left out, after copying the file as it was aside.</summary>
    private void TellChanges(string file, PreferenceFileContent content, List<string> story)
    {
        if (content.Changes.Count == 0) return;
        int changed = content.Changes.Count(c => c.Outcome == StoredValueOutcome.Changed);
        int dropped = content.Changes.Count - changed;
        var named = content.Changes.Take(ChangesNamed).Select(c => $"{LogText.Value(c.Key, 60)}: {c.Note}");
        string more = content.Changes.Count > ChangesNamed ? $", and {content.Changes.Count - ChangesNamed} more" : "";
        var counts = new List<string>();
        if (changed > 0) counts.Add($"{changed} value(s) were changed to fit");
        if (dropped > 0) counts.Add($"{dropped} value(s) were left out");
        story.Add($"preferences file '{file}': {string.Join(" and ", counts)} ({string.Join("; ", named)}{more}); {CopyAside(file)}");
    }

    private void SetAsideIfNotAFile(string file, List<string> story)
    {
        bool directory = System.IO.Directory.Exists(file);
        if (!directory && (!File.Exists(file) || disk.IsRegularFile(file))) return;
        story.Add($"'{file}' was {(directory ? "a directory" : "not a plain file")} and {SetAside(file)}");
    }

    private static void Tell(List<string> story)
    {
        if (story.Count == 0) return;
        var line = string.Join("; ", story);
        Log.Warning(char.ToUpperInvariant(line[0]) + line[1..] + ".");
    }

    /// <summary>Renames a damaged (or later version's) file out of the way, never deletes it, and says where it went.</summary>
    private static string SetAside(string file, ReadResult why = ReadResult.NotJson)
    {
        var aside = AsideName(file, why == ReadResult.Newer ? "newer" : "damaged");
        try
        {
            if (System.IO.Directory.Exists(file)) System.IO.Directory.Move(file, aside);
            else File.Move(file, aside);
            return $"has been set aside as '{aside}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be set aside ({e.Message})";
        }
    }

    /// <summary>Keeps the file as it was before any value in it was changed, beside it.</summary>
    private static string CopyAside(string file)
    {
        var aside = AsideName(file, "damaged");
        try
        {
            DurableCopy.Make(file, aside);
            return $"the file as it was is kept as '{aside}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file as it was could not be kept aside ({e.Message})";
        }
    }

    private static string AsideName(string file, string what)
    {
        var aside = $"{file}.{what}-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (int n = 1; File.Exists(aside) || System.IO.Directory.Exists(aside); n++) aside = $"{file}.{what}-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        return aside;
    }

    private static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
