using System.Text;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Tests.Core;

namespace Rerodazuvev.Engine.Tests.Persistence;

public sealed class FilePreferenceBackendTests : EngineTest, IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"prefs-{Guid.NewGuid():N}");
    private string FilePath => Path.Combine(dir, "prefs.json");

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    private static PreferenceData Data(int gold) => new() { Ints = { ["Gold"] = gold }, Strings = { ["Name"] = $"keeper{gold}" } };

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
        Assert.Equal(2, loaded.Ints["Gold"]);
        Assert.False(File.Exists(backend.TempPath));
        Assert.Empty(log.Entries);
    }

    public static TheoryData<string, bool> Damage
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var kind in new[] { "garbage", "truncated", "empty", "null", "wrong shape", "out of range" })
            {
                data.Add(kind, true);
                data.Add(kind, false);
            }
            return data;
        }
    }

    private static byte[] Damaged(string kind, byte[] good) => kind switch
    {
        "garbage" => [0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28, 0x22, 0x9F],
        "truncated" => good[..(good.Length / 2)],
        "empty" => [],
        "null" => Encoding.UTF8.GetBytes("null"),
        "wrong shape" => Encoding.UTF8.GetBytes("[1, 2, 3]"),
        "out of range" => Encoding.UTF8.GetBytes("{\"Ints\": {\"Gold\": 99999999999}}"),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsSetAsideAndTheGameStartsFromTheBackupOrEmpty(string kind, bool withBackup)
    {
        SaveTwice(1, 2);
        if (!withBackup) File.Delete(FilePath + ".bak");
        var bad = Damaged(kind, File.ReadAllBytes(FilePath));
        File.WriteAllBytes(FilePath, bad);

        using var log = new LogRecorder();
        var loaded = new FilePreferenceBackend(FilePath).Load();

        if (withBackup) Assert.Equal(1, loaded.Ints["Gold"]);
        else Assert.Empty(loaded.Ints);
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(FilePath, line.Message);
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
        var line = Assert.Single(log.Entries);
        Assert.Contains(FilePath + ".bak", line.Message);
        Assert.Equal(2, Directory.GetFiles(dir, "*.damaged-*").Length);
    }

    [Fact]
    public void DamageTwiceInOneSecondKeepsBothDamagedFiles()
    {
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
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(49, store.GetInt("Gold"));
    }
}
