using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Persistence;

/// <summary>
/// Preferences in a JSON file. A save writes a temporary file and flushes it to disk, moves the live file
/// (one this game wrote or read as its own) to the backup by renaming it, renames the temporary file into
/// place and flushes the directory: at every moment a whole file, the new or the previous one, is on disk.
/// At start a damaged file, one without the game's data, or anything that is not a plain file is set aside
/// (renamed, never deleted) and the game starts from the backup, or empty, saying so in one log line.
/// </summary>
public sealed class FilePreferenceBackend(string path, IDiskAccess? disk = null) : IPreferenceBackend
{
    /// <summary>A read that fails is tried this many times, a moment apart, before the file counts as damaged.</summary>
    public const int ReadAttempts = 3;
    private static readonly TimeSpan ReadRetryPause = TimeSpan.FromMilliseconds(50);

    private readonly IDiskAccess disk = disk ?? ManagedDiskAccess.Instance;
    // The live file may become the backup only when it is the game's own: written by it, or read as its data.
    private bool liveFileIsOurs;
    private bool backupFailing;

    public string Path { get; } = path;
    public string BackupPath => Path + ".bak";
    public string TempPath => Path + ".tmp";
    private string Directory => System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? ".";

    /// <summary>Reads the file, or the backup if the file is damaged, or nothing. Says what it set aside in one log line.</summary>
    public PreferenceData Load()
    {
        var story = new List<string>();
        foreach (var file in new[] { Path, BackupPath, TempPath }) SetAsideIfNotAFile(file, story);

        var live = Read(Path, out var data);
        if (live == ReadResult.Good)
        {
            TryDelete(TempPath); // a save cut short before its rename: the live file is still the old, whole one
            liveFileIsOurs = true;
            Tell(story);
            return data;
        }
        if (live == ReadResult.Missing && Read(TempPath, out var finished) == ReadResult.Good && TryCommitTemp())
        {
            // Stopped between moving the live file to the backup and renaming the new one in: that one is whole.
            story.Add($"Preferences file '{Path}' was missing; the save that was being made when the game stopped was complete and is used");
            liveFileIsOurs = true;
            Tell(story);
            return finished;
        }
        TryDelete(TempPath);
        if (live != ReadResult.Missing) story.Add($"Preferences file '{Path}' {Describe(live)} and {SetAside(Path)}");

        var backup = Read(BackupPath, out var restored);
        if (backup == ReadResult.Good)
        {
            story.Add($"{(live == ReadResult.Missing ? $"Preferences file '{Path}' was missing; r" : "r")}estored from the backup '{BackupPath}'");
            Tell(story);
            return restored;
        }
        if (backup != ReadResult.Missing) story.Add($"the backup '{BackupPath}' {Describe(backup)} and {SetAside(BackupPath)}");
        if (story.Count > 0) story.Add("starting with empty preferences");
        Tell(story);
        return new PreferenceData();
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

    /// <summary>Second half of a save: the old file becomes the backup and the new one takes its place.</summary>
    internal void CommitTemp()
    {
        if (liveFileIsOurs && File.Exists(Path)) RefreshBackup();
        File.Move(TempPath, Path, overwrite: true);
        liveFileIsOurs = true;
        disk.FlushDirectory(Directory);
    }

    // A rename, not a copy: the backup is whole at every moment, and the live file's mode (read-only) does not matter.
    private void RefreshBackup()
    {
        try
        {
            File.Move(Path, BackupPath, overwrite: true);
            if (!backupFailing) return;
            backupFailing = false;
            Log.Info($"The preferences backup '{BackupPath}' is being kept again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save itself goes on: a missing backup must never cost the game its progress.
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

    private enum ReadResult { Good, Missing, NotJson, NoGameData, Unreadable }

    private static string Describe(ReadResult result) => result switch
    {
        ReadResult.NoGameData => "held no game data",
        ReadResult.Unreadable => "could not be read",
        _ => "was damaged",
    };

    private ReadResult Read(string file, out PreferenceData data)
    {
        data = new PreferenceData();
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
            switch (PreferenceFileFormat.Parse(bytes, out data, out var dropped))
            {
                case PreferenceFileVerdict.NotJson: return ReadResult.NotJson;
                case PreferenceFileVerdict.NoGameData: return ReadResult.NoGameData;
            }
            if (dropped.Count > 0)
                Log.Warning($"Preferences file '{file}': {dropped.Count} value(s) could not be read and were left out ({string.Join(", ", dropped)}); the rest is loaded.");
            return ReadResult.Good;
        }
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

    /// <summary>Renames a damaged file out of the way (never deletes it) and says where it went.</summary>
    private static string SetAside(string file)
    {
        var aside = $"{file}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (int n = 1; File.Exists(aside) || System.IO.Directory.Exists(aside); n++) aside = $"{file}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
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

    private static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
