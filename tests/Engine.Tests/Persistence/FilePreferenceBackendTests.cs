/*
 * Checks FilePreferenceBackend against real files: what Load returns, what it sets aside, what it
 * logs, and what later saves leave in prefs.json and prefs.json.bak. Many tests begin with
 * SaveTwice, so that the file and its backup hold different gold, then harm one of them and load
 * through a new backend, as the next run would. The gold that comes back tells which of the two
 * was used. Log recorders are opened after that set-up, so the entries counted belong to the load
 * or save under test. HiccupDisk replaces the disk access where a read has to fail.
 */
using System.Text;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Tests.Core;

namespace Rerodazuvev.Engine.Tests.Persistence;

public sealed class FilePreferenceBackendTests : EngineTest, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives every case its own
    /// directory. Nothing creates it here: Save does so itself, and a test that writes files before
    /// any save must create it first.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"prefs-{Guid.NewGuid():N}");
    private string FilePath => Path.Combine(dir, "prefs.json");

    public void Dispose()
    {
        // A test that only loads may never have created the directory, and Directory.Delete throws
        // on a missing one.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The name repeats the gold, so gold 2 goes with "keeper2" and a mix of two saves would show.
    /// </summary>
    private static PreferenceData Data(int gold) => new() { Ints = { ["Gold"] = gold }, Strings = { ["Name"] = $"keeper{gold}" } };

    /// <summary>
    /// The second save turns the first file into the backup: SaveTwice(1, 2) leaves gold 2 in
    /// prefs.json and gold 1 in prefs.json.bak. The backend is returned for tests that go on within
    /// the same run.
    /// </summary>
    private FilePreferenceBackend SaveTwice(int first, int second)
    {
        var backend = new FilePreferenceBackend(FilePath);
        backend.Save(Data(first));
        backend.Save(Data(second));
        return backend;
    }

    [Fact]
    public void SavedValuesComeBackInTheNextRun()
    {
        SaveTwice(1, 2);
        // A second backend shares no memory with the first, so these values can only have come
        // from the disk.
        var loaded = new FilePreferenceBackend(FilePath).Load();
        Assert.Equal(2, loaded.Ints["Gold"]);
        Assert.Equal("keeper2", loaded.Strings["Name"]);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void ACrashBetweenWritingAndRenamingLeavesTheOldFileAndTheTempIsIgnored()
    {
        var backend = SaveTwice(1, 2);
        var before = File.ReadAllBytes(FilePath);
        backend.WriteTemp(Data(3)); // the game dies here, before the rename
        Assert.Equal(before, File.ReadAllBytes(FilePath));

        using var log = new LogRecorder();
        var loaded = new FilePreferenceBackend(FilePath).Load();
        // With a readable prefs.json in place, the leftover temp file (gold 3) is deleted unused
        // and without a log line. Only when prefs.json is missing does Load take the temp file, as
        // AStopBetweenTheTwoRenamesKeepsTheNewSave shows.
        Assert.Equal(2, loaded.Ints["Gold"]);
        Assert.False(File.Exists(backend.TempPath));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Pairs each kind of damage with and without a backup, so 8 kinds give 16 cases.
    /// </summary>
    public static TheoryData<string, bool> Damage
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var kind in new[] { "garbage", "truncated", "empty", "null", "wrong shape", "no sections", "null section", "other spelling" })
            {
                data.Add(kind, true);
                data.Add(kind, false);
            }
            return data;
        }
    }

    /// <summary>
    /// Only "truncated" uses the good bytes: half of them leaves JSON that is never closed. "other
    /// spelling" is sound JSON, but section names are matched by case, so its gold 9 must not be
    /// loaded.
    /// </summary>
    private static byte[] Damaged(string kind, byte[] good) => kind switch
    {
        "garbage" => [0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28, 0x22, 0x9F],
        "truncated" => good[..(good.Length / 2)],
        "empty" => [],
        "null" => Encoding.UTF8.GetBytes("null"),
        "wrong shape" => Encoding.UTF8.GetBytes("[1, 2, 3]"),
        "no sections" => Encoding.UTF8.GetBytes("{}"),
        "null section" => Encoding.UTF8.GetBytes("{\"Ints\": null}"),
        "other spelling" => Encoding.UTF8.GetBytes("{\"ints\": {\"Gold\": 9}, \"strings\": {}}"),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsSetAsideAndTheGameStartsFromTheBackupOrEmpty(string kind, bool withBackup)
    {
        SaveTwice(1, 2);
        if (!withBackup) File.Delete(FilePath + ".bak");
        // The good file has to be read before it is overwritten, because the truncated case is cut
        // from it.
        var bad = Damaged(kind, File.ReadAllBytes(FilePath));
        File.WriteAllBytes(FilePath, bad);

        using var log = new LogRecorder();
        var loaded = new FilePreferenceBackend(FilePath).Load();

        // The backup is one save behind, so falling back to it gives gold 1 and not 2. Without a
        // backup there is nothing to restore and the start is empty.
        if (withBackup) Assert.Equal(1, loaded.Ints["Gold"]);
        else Assert.Empty(loaded.Ints);
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(FilePath, line.Message);
        // Exactly one file is set aside, and its bytes must equal the damaged ones, so nothing is
        // lost for a later look.
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        Assert.Contains(aside, line.Message);
        Assert.Equal(bad, File.ReadAllBytes(aside));

        // The next save and load work normally and say nothing.
        var backend = new FilePreferenceBackend(FilePath);
        backend.Save(Data(5));
        using var quiet = new LogRecorder();
        Assert.Equal(5, new FilePreferenceBackend(FilePath).Load().Ints["Gold"]);
        Assert.Empty(quiet.Entries);
    }

    [Fact]
    public void WhenTheBackupIsDamagedTooBothAreSetAsideInOneLine()
    {
        SaveTwice(1, 2);
        File.WriteAllText(FilePath, "{ broken");
        File.WriteAllText(FilePath + ".bak", "also broken");
        using var log = new LogRecorder();
        var loaded = new FilePreferenceBackend(FilePath).Load();
        Assert.Empty(loaded.Ints);
        // Two files are damaged, but the load reports them in a single entry, which therefore has
        // to name the backup as well.
        var line = Assert.Single(log.Entries);
        Assert.Contains(FilePath + ".bak", line.Message);
        // The wider pattern matches the set-aside names of both prefs.json and prefs.json.bak.
        Assert.Equal(2, Directory.GetFiles(dir, "*.damaged-*").Length);
    }

    [Fact]
    public void DamageTwiceInOneSecondKeepsBothDamagedFiles()
    {
        // Both rounds normally fall within one second, so a set-aside name that differed only by
        // the second would clash. The first load moves its file away, which is why the second
        // round writes prefs.json anew.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(dir).FullName, "prefs.json"), $"bad {i}");
            new FilePreferenceBackend(FilePath).Load();
        }
        Assert.Equal(2, Directory.GetFiles(dir, "prefs.json.damaged-*").Length);
    }

    [Fact]
    public void AFirstRunStartsEmptyWithoutComplaint()
    {
        // Neither the directory nor a file exists yet. A missing file is a normal first start and
        // not damage, so nothing is logged.
        using var log = new LogRecorder();
        Assert.Empty(new FilePreferenceBackend(FilePath).Load().Ints);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void ANullStringInTheFileReadsAsMissingInsteadOfReachingTheGame()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "{\"Ints\": {\"Gold\": 7}, \"Strings\": {\"LAST_DATE\": null, \"Name\": \"Ada\"}}");
        var store = new PreferenceStore(new FilePreferenceBackend(FilePath));
        Assert.Equal(7, store.GetInt("Gold"));
        // The null entry is dropped on loading, so the caller's default "now" comes back and
        // HasKey says false, while the other values of the same file stay usable.
        Assert.Equal("now", store.GetString("LAST_DATE", "now"));
        Assert.False(store.HasKey("LAST_DATE"));
        Assert.Equal("Ada", store.GetString("Name"));
    }

    [Fact]
    public void AnUnwritableDataDirectoryKeepsTheGameRunningWithOneLogLine()
    {
        // A plain file where the directory should be: nothing below it can be created, even by an administrator.
        Directory.CreateDirectory(dir);
        var blocker = Path.Combine(dir, "blocked");
        File.WriteAllText(blocker, "not a directory");
        var store = new PreferenceStore(new FilePreferenceBackend(Path.Combine(blocker, "prefs.json")));

        using var log = new LogRecorder();
        for (int i = 0; i < 50; i++)
        {
            store.SetInt("Gold", i);
            store.Save();
        }
        // Save returns normally although each of the 50 attempts fails, and only one error is
        // logged for all of them.
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        // The failed saves lose nothing in memory: the last value set, 49, is still readable and
        // still marked as unsaved.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(49, store.GetInt("Gold"));
    }

    // ---- values, reads and what lies where the file should be ---------------------------------------

    [Theory]
    [InlineData("{\"Ints\": {\"Gold\": 7, \"SOUND\": \"on\"}, \"Strings\": {}}", "SOUND")]
    [InlineData("{\"Ints\": {\"Gold\": 7, \"Level\": 1e400}, \"Strings\": {}}", "Level")]
    [InlineData("{\"Ints\": {\"Gold\": 7, \"Level\": 99999999999}, \"Strings\": {}}", "Level")]
    [InlineData("{\"Ints\": {\"Gold\": 7, \"Level\": 2.5}, \"Strings\": {}}", "Level")]
    [InlineData("{\"Ints\": {\"Gold\": 7}, \"Strings\": {\"Name\": 12}}", "Name")]
    public void OneBadValueIsLeftOutWithAWarningTheRestLoadsAndTheFileAsItWasIsKeptAside(string content, string bad)
    {
        SaveTwice(1, 2);
        File.WriteAllText(FilePath, content);
        using var log = new LogRecorder();
        var store = new PreferenceStore(new FilePreferenceBackend(FilePath));

        // The backup holds gold 1, so 7 proves that the file with the bad value was itself loaded
        // and not replaced by the backup.
        Assert.Equal(7, store.GetInt("Gold"));
        // A bad value counts as missing and is not converted: 2.5 is not rounded, and 99999999999,
        // beyond the int limit of 2147483647, is not clamped.
        Assert.False(store.HasKey(bad));
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(bad, line.Message);
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        Assert.Contains(aside, line.Message);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(content, File.ReadAllText(FilePath)); // a copy: the live file stays where it is
    }

    [Fact]
    public void AByteOrderMarkIsReadAsTheGamesOwnFile()
    {
        SaveTwice(1, 2);
        // The array is built in full before the write begins, so the file can be read and
        // overwritten in one statement. The three bytes in front are the UTF-8 byte order mark.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(FilePath)]);
        using var log = new LogRecorder();
        // Gold 2 shows that the marked file itself was read; treating the mark as damage would
        // have given the backup's 1.
        Assert.Equal(2, new FilePreferenceBackend(FilePath).Load().Ints["Gold"]);
        Assert.Empty(log.Entries);
    }

    /// <summary>A disk whose first reads of a path fail, as a flaky drive or network folder does.</summary>
    private sealed class HiccupDisk(int failures) : IDiskAccess
    {
        /// <summary>
        /// Counts the reads of all paths together, so the failures are used up once for the whole
        /// disk: with 2 failures, reads 1 and 2 throw and the third returns the real bytes.
        /// </summary>
        public int Reads;
        /// <summary>
        /// Answers from the real disk, so the file is seen to exist even while reading it fails.
        /// </summary>
        public bool IsRegularFile(string path) => File.Exists(path);
        public byte[] ReadAllBytes(string path) => ++Reads <= failures ? throw new IOException("Input/output error") : File.ReadAllBytes(path);
        public void FlushDirectory(string directory) { }
    }

    [Fact]
    public void AReadThatFailsForAMomentIsTriedAgainBeforeAnythingIsSetAside()
    {
        SaveTwice(1, 2);
        // One failure fewer than the attempts allowed, so the last attempt succeeds and neither a
        // log line nor a set-aside file may result.
        var disk = new HiccupDisk(FilePreferenceBackend.ReadAttempts - 1);
        using var log = new LogRecorder();
        Assert.Equal(2, new FilePreferenceBackend(FilePath, disk).Load().Ints["Gold"]);
        Assert.Empty(log.Entries);
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
    }

    [Fact]
    public void AFileThatCannotBeReadAtAllIsSetAsideAndTheBackupUsed()
    {
        SaveTwice(1, 2);
        // Exactly as many failures as attempts: prefs.json uses them all up, and the next read,
        // that of the backup, succeeds with gold 1.
        var disk = new HiccupDisk(FilePreferenceBackend.ReadAttempts);
        using var log = new LogRecorder();
        Assert.Equal(1, new FilePreferenceBackend(FilePath, disk).Load().Ints["Gold"]);
        Assert.Contains("could not be read", Assert.Single(log.Entries).Message);
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void ADirectoryInPlaceOfAFileIsSetAsideAtStartAndSavingWorks(string name)
    {
        SaveTwice(1, 2);
        File.Delete(Path.Combine(dir, name));
        // The inner directory makes the obstacle non-empty, so a plain, non-recursive delete could
        // not clear it away.
        Directory.CreateDirectory(Path.Combine(dir, name, "inside"));
        using var log = new LogRecorder();
        var backend = new FilePreferenceBackend(FilePath);
        var loaded = backend.Load();
        // With prefs.json blocked the backup's 1 is loaded; with only the backup blocked the
        // file's own 2 is.
        Assert.Equal(name == "prefs.json" ? 1 : 2, loaded.Ints["Gold"]);
        Assert.Contains("a directory", Assert.Single(log.Entries).Message);
        Assert.True(Directory.Exists(Assert.Single(Directory.GetDirectories(dir, name + ".damaged-*"))));

        // It takes two saves to fill both places: 3 goes to prefs.json and then moves to the
        // backup when 4 is saved.
        backend.Save(Data(3));
        backend.Save(Data(4));
        Assert.Equal(4, new FilePreferenceBackend(FilePath).Load().Ints["Gold"]);
        Assert.Equal(3, Read(FilePath + ".bak"));
    }

    /// <summary>
    /// Parses one file directly. Load could fall back to the other file and hide which of them
    /// holds the value.
    /// </summary>
    private static int Read(string file)
    {
        var content = PreferenceFileFormat.Parse(File.ReadAllBytes(file));
        Assert.Equal(PreferenceFileVerdict.GameData, content.Verdict);
        return content.Data.Ints["Gold"];
    }

    // ---- the backup ---------------------------------------------------------------------------------

    [Theory]
    [InlineData("read-only file")]
    [InlineData("read-only backup")]
    [InlineData("backup turned into a directory")]
    public void ABackupThatCannotBeRefreshedNeverStopsSaving(string fault)
    {
        // SetUnixFileMode is not supported on Windows, so there the test returns without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        var backend = SaveTwice(1, 2);
        switch (fault)
        {
            // On Unix a rename needs write permission on the directory and not on the file, so a
            // read-only file can still be moved or replaced.
            case "read-only file": File.SetUnixFileMode(FilePath, UnixFileMode.UserRead); break;
            case "read-only backup": File.SetUnixFileMode(FilePath + ".bak", UnixFileMode.UserRead); break;
            default:
                // A file cannot be renamed over a directory, so here the backup cannot be
                // refreshed, yet saving must go on.
                File.Delete(FilePath + ".bak");
                Directory.CreateDirectory(Path.Combine(FilePath + ".bak", "inside"));
                break;
        }
        using var log = new LogRecorder();
        for (int gold = 3; gold <= 5; gold++) backend.Save(Data(gold));

        Assert.Equal(5, Read(FilePath));
        // Three saves meet the same obstacle, but it is logged once.
        if (fault == "backup turned into a directory") Assert.Contains(FilePath + ".bak", Assert.Single(log.Entries).Message);
        else
        {
            // The backup trails by one save: after 3, 4 and 5 it holds 4.
            Assert.Equal(4, Read(FilePath + ".bak"));
            Assert.Empty(log.Entries);
        }
    }

    [Fact]
    public void TheBackupIsThePreviousFileExactlyAndAlwaysWhole()
    {
        var backend = SaveTwice(1, 2);
        var previous = File.ReadAllBytes(FilePath);
        backend.Save(Data(3));
        // Compared byte by byte: the backup is the earlier file as it stood, not merely one with
        // equal values.
        Assert.Equal(previous, File.ReadAllBytes(FilePath + ".bak"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"Ints\": null}")]
    [InlineData("not json")]
    public void AFileThatIsNotTheGamesOwnNeverBecomesTheBackup(string content)
    {
        SaveTwice(1, 2); // the backup holds gold 1
        File.WriteAllText(FilePath, content);
        var backend = new FilePreferenceBackend(FilePath);
        var restored = backend.Load();
        Assert.Equal(1, restored.Ints["Gold"]);

        backend.Save(restored);
        // Load has set the bad file aside, so this first save finds nothing to turn into a backup
        // and the good one stays.
        Assert.Equal(1, Read(FilePath + ".bak"));
        restored.Ints["Gold"] = 6;
        backend.Save(restored);
        Assert.Equal(1, Read(FilePath + ".bak")); // the file that replaced the bad one, with the same progress
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"))));
    }

    [Fact]
    public void AStopBetweenTheTwoRenamesKeepsTheNewSave()
    {
        var backend = SaveTwice(1, 2);
        backend.WriteTemp(Data(3));
        File.Move(FilePath, FilePath + ".bak", overwrite: true); // the game dies before the new file is renamed in

        using var log = new LogRecorder();
        // At this point prefs.json is missing, the backup holds 2 and the temp file holds 3. The
        // complete temp file is newer than the backup, so it wins.
        Assert.Equal(3, new FilePreferenceBackend(FilePath).Load().Ints["Gold"]);
        // Load itself has put the temp file in place as prefs.json; no save was needed for that.
        Assert.Equal(3, Read(FilePath));
        Assert.Equal(2, Read(FilePath + ".bak"));
        Assert.Contains("complete", Assert.Single(log.Entries).Message);
    }
}
