/*
 * Puts content the game would not have written into prefs.json or its backup, and checks that a
 * load still yields usable data and that the saves after it destroy nothing worth keeping. Fixed
 * tables and single cases cover damaged sections, bad UTF-8 and files from later versions. CsCheck
 * generators then drive two properties: saved values survive a round trip, and arbitrary content
 * in prefs.json does not cost the backup's data. PreferenceFileFormat.Parse serves as the direct
 * view of a file, because it returns a verdict without moving anything on disk.
 */
using System.Text;
using CsCheck;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Tests.Core;

namespace Rerodazuvev.Engine.Tests.Persistence;

/// <summary>Files a player's disk may hold in place of the game's own, and the start each one gives.</summary>
public sealed class HostilePreferenceFileTests : EngineTest, IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"prefs-{Guid.NewGuid():N}");
    private string FilePath => Path.Combine(dir, "prefs.json");
    private string BackupPath => FilePath + ".bak";

    /// <summary>
    /// Several tests write files by hand before any backend has saved, so the directory must exist
    /// from the start.
    /// </summary>
    public HostilePreferenceFileTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Fills both sections. The damaged samples that carry an intact answer say NO_CONSENT, so
    /// CONSENT after a load shows that it came from the backup.
    /// </summary>
    private static PreferenceData Progress(int gold) => new() { Ints = { ["Gold"] = gold }, Strings = { ["Answer"] = "CONSENT" } };

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Each entry must be refused as a whole, even where one section is intact, such as null Ints
    /// beside good Strings. That differs from a single bad value among good ones, which is only
    /// left out; "no value usable" marks the border, since both sections exist but nothing in them
    /// can be kept. The first item names the shape for test output.
    /// </summary>
    public static TheoryData<string, byte[]> WholeFileDamage => new()
    {
        { "ints only, empty", Utf8("{\"Ints\": {}}") },
        { "ints null beside good strings", Utf8("{\"Ints\": null, \"Strings\": {\"Answer\": \"NO_CONSENT\"}}") },
        { "strings only", Utf8("{\"Strings\": {\"Answer\": \"NO_CONSENT\"}}") },
        { "ints a text", Utf8("{\"Ints\": \"oops\", \"Strings\": {}}") },
        { "ints an array", Utf8("{\"Ints\": [1, 2], \"Strings\": {}}") },
        { "both sections empty", Utf8("{\"Ints\": {}, \"Strings\": {}}") },
        { "strings a number", Utf8("{\"Ints\": {\"Gold\": 3}, \"Strings\": 5}") },
        { "invalid UTF-8 in a key", [.. Utf8("{\"Ints\": {\"Go"), 0xC3, 0x28, .. Utf8("ld\": 3}, \"Strings\": {}}")] },
        { "invalid UTF-8 in a value", [.. Utf8("{\"Ints\": {\"Gold\": 3}, \"Strings\": {\"Answer\": \"a"), 0xFF, .. Utf8("\"}}")] },
        { "invalid UTF-8 outside any text", [.. Utf8("{\"Ints\": {\"Gold\": 3}, \"Strings\": {}} "), 0xFE] },
        { "a lone surrogate", Utf8("{\"Ints\": {\"Gold\": 3}, \"Strings\": {\"Answer\": \"\\ud800\"}}") },
        { "a lone surrogate in a key", Utf8("{\"Ints\": {\"\\udc00\": 3}, \"Strings\": {}}") },
        { "version a text", Utf8("{\"Version\": \"2\", \"Ints\": {\"Gold\": 3}, \"Strings\": {}}") },
        { "version zero", Utf8("{\"Version\": 0, \"Ints\": {\"Gold\": 3}, \"Strings\": {}}") },
        { "no value usable", Utf8("{\"Ints\": {\"Gold\": \"x\"}, \"Strings\": {\"Answer\": 5}}") },
        { "empty object", Utf8("{}") },
        { "not JSON", Utf8("{\"Ints\": {\"Gold\": 3") },
    };

    [Theory]
    [MemberData(nameof(WholeFileDamage))]
    public void AFileWithoutTheWholeGameDataIsSetAsideAndTheBackupsProgressOutlivesTheNextSaves(string shape, byte[] bad)
    {
        var first = new FilePreferenceBackend(FilePath);
        first.Save(Progress(1));
        first.Save(Progress(2)); // the backup holds gold 1
        File.WriteAllBytes(FilePath, bad);

        using var log = new LogRecorder();
        var backend = new FilePreferenceBackend(FilePath);
        var restored = backend.Load();

        // TryGetValue lets a missing key fail with the shape's name in the message instead of
        // throwing KeyNotFoundException.
        Assert.True(restored.Ints.TryGetValue("Gold", out int gold) && gold == 1, $"{shape}: the backup's gold");
        // Nothing is merged from the damaged file: an intact NO_CONSENT in it must not replace the
        // backup's answer.
        Assert.Equal("CONSENT", restored.Strings["Answer"]);
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        Assert.Contains(aside, line.Message);
        Assert.Equal(bad, File.ReadAllBytes(aside));

        // The first saves after it keep that progress in both files: the good backup is never rotated away.
        restored.Ints["Gold"] = 4;
        // The damaged file is already out of the way, so the first save only fills prefs.json, and
        // the second turns that file into the backup. Both therefore end with gold 4.
        backend.Save(restored);
        backend.Save(restored);
        Assert.Equal(4, Parse(FilePath).Ints["Gold"]);
        Assert.Equal(4, Parse(BackupPath).Ints["Gold"]);
    }

    [Fact]
    public void WithoutABackupTheValuesADamagedFileStillHoldsAreKept()
    {
        File.WriteAllText(FilePath, "{\"Ints\": {\"Gold\": 7}, \"Strings\": null}");
        using var log = new LogRecorder();
        var loaded = new FilePreferenceBackend(FilePath).Load();
        // With no backup to prefer, the readable part of a damaged file is better than an empty
        // start, so gold 7 survives the null Strings section.
        Assert.Equal(7, loaded.Ints["Gold"]);
        // The count covers the values rescued, here Gold alone.
        Assert.Contains("1 value(s) that could be read", Assert.Single(log.Entries).Message);
    }

    [Fact]
    public void AFileFromALaterVersionIsKeptAsideNeverWrittenOverAndTheBackupIsUsed()
    {
        var first = new FilePreferenceBackend(FilePath);
        first.Save(Progress(1));
        first.Save(Progress(2));
        // Apart from its version this content is well formed, so only the number 3 can be the
        // reason for refusing it.
        const string later = "{\"Version\": 3, \"Ints\": {\"Gold\": 900}, \"Strings\": {\"Answer\": \"CONSENT\"}}";
        File.WriteAllText(FilePath, later);

        using var log = new LogRecorder();
        var backend = new FilePreferenceBackend(FilePath);
        var loaded = backend.Load();
        // The backup's 1 is used; the 900 of the later version must not leak into the game.
        Assert.Equal(1, loaded.Ints["Gold"]);
        var line = Assert.Single(log.Entries).Message;
        Assert.Contains("later version", line);
        // Such a file gets a .newer- name, which tells it apart from damage; the last check
        // confirms that no .damaged- file appears.
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.newer-*"));
        Assert.Contains(aside, line);

        // Two saves replace both prefs.json and its backup, so the later file survives only
        // because it was moved aside.
        backend.Save(loaded);
        backend.Save(loaded);
        Assert.Equal(later, File.ReadAllText(aside));
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
    }

    [Fact]
    public void ABackupFromALaterVersionIsKeptAsideBeforeTheSavesCouldReplaceIt()
    {
        // A single save leaves no backup, so the later file written next is the only thing in the
        // backup's place.
        new FilePreferenceBackend(FilePath).Save(Progress(5));
        const string later = "{\"Version\": 9, \"Ints\": {\"Gold\": 900}, \"Strings\": {}}";
        File.WriteAllText(BackupPath, later);

        using var log = new LogRecorder();
        var backend = new FilePreferenceBackend(FilePath);
        // prefs.json is sound and supplies gold 5, yet Load must look at the backup too, because a
        // following save would replace it.
        Assert.Equal(5, backend.Load().Ints["Gold"]);
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.bak.newer-*"));
        Assert.Contains(aside, Assert.Single(log.Entries).Message);
        backend.Save(Progress(6));
        backend.Save(Progress(7));
        Assert.Equal(later, File.ReadAllText(aside));
    }

    [Fact]
    public void TheFileSaysItsVersionAndAFileWithoutOneReadsAsTheFirst()
    {
        new FilePreferenceBackend(FilePath).Save(Progress(5));
        var written = PreferenceFileFormat.Parse(File.ReadAllBytes(FilePath));
        Assert.Equal(PreferenceFileFormat.CurrentVersion, written.Version);

        // A file without a Version member is accepted as version 1 and keeps its values.
        var old = PreferenceFileFormat.Parse(Utf8("{\"Ints\": {\"Gold\": 5}, \"Strings\": {}}"));
        Assert.Equal(PreferenceFileVerdict.GameData, old.Verdict);
        Assert.Equal(1, old.Version);
        Assert.Equal(5, old.Data.Ints["Gold"]);
    }

    [Fact]
    public void ALoneSurrogateInAStoredTextIsSavedAsAReplacementCharacterInsteadOfFailingTheSave()
    {
        var backend = new FilePreferenceBackend(FilePath);
        // Only Strings has entries, which is enough for the file to count as game data. The same
        // lone surrogate written as an escape in a file on disk is treated as damage; here it is
        // replaced while saving, in keys as well as in values.
        backend.Save(new PreferenceData { Strings = { ["Name"] = "a\ud800b", ["\udfffKey"] = "ok" } });
        var loaded = new FilePreferenceBackend(FilePath).Load();
        Assert.Equal("a\ufffdb", loaded.Strings["Name"]);
        Assert.Equal("ok", loaded.Strings["\ufffdKey"]);
    }

    [Fact]
    public async Task AReaderAlwaysFindsTheFileWhileTheGameSaves()
    {
        var backend = new FilePreferenceBackend(FilePath);
        // The file must exist before the reader starts, or its first looks would count as missing.
        backend.Save(Progress(0));
        // Only the reader task changes these counters, and they are checked after it has been
        // awaited, so they need no lock.
        int missing = 0, reads = 0;
        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                reads++;
                if (!File.Exists(FilePath)) missing++;
            }
        });
        for (int gold = 1; gold <= 300; gold++) backend.Save(Progress(gold));
        stop.Cancel();
        await reader;

        // Guards against an empty proof: had the reader hardly run, zero missing files would say
        // nothing.
        Assert.True(reads > 300, $"the reader looked only {reads} times");
        Assert.Equal(0, missing);
        // The last save wrote 300, so the backup, one save behind, holds 299.
        Assert.Equal(299, Parse(BackupPath).Ints["Gold"]);
    }

    // ---- properties -------------------------------------------------------------------------------------------

    private static readonly Gen<string> anyText = Gen.String;

    /// <summary>
    /// Each section gets 0 to 12 entries. A text whose key is already among the ints is dropped, so
    /// no key stands in both sections.
    /// </summary>
    private static readonly Gen<PreferenceData> anyData =
        Gen.Select(Gen.Dictionary(anyText, Gen.Int)[0, 12], Gen.Dictionary(anyText, anyText)[0, 12], (ints, strings) =>
        {
            var data = new PreferenceData();
            foreach (var (key, value) in ints) data.Ints[key] = value;
            foreach (var (key, value) in strings)
                if (!data.Ints.ContainsKey(key)) data.Strings[key] = value;
            return data;
        });

    [Fact]
    public void AnyValuesComeBackAsTheyWereSaved()
    {
        anyData.Sample(data =>
        {
            var read = PreferenceFileFormat.Parse(PreferenceFileFormat.Serialize(data));
            bool empty = data.Ints.Count + data.Strings.Count == 0;
            // Data without a single value still serializes, but reads back as NoGameData, in line
            // with the "both sections empty" shape above.
            Assert.Equal(empty ? PreferenceFileVerdict.NoGameData : PreferenceFileVerdict.GameData, read.Verdict);
            Assert.Empty(read.Changes);
            // The expected keys go through Readable too, because a lone surrogate in a key is
            // replaced just as in a value.
            Assert.Equal(data.Ints.ToDictionary(kv => Readable(kv.Key), kv => kv.Value), read.Data.Ints);
            Assert.Equal(data.Strings.ToDictionary(kv => Readable(kv.Key), kv => Readable(kv.Value)), read.Data.Strings);
        }, iter: 300);
    }

    // What a lone surrogate becomes; every other text is kept exactly.
    private static string Readable(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Must stay above anyBytes: static fields are initialized in textual order, and anyBytes reads
    /// goodFile.Length while it is being built.
    /// </summary>
    private static readonly byte[] goodFile = PreferenceFileFormat.Serialize(Progress(1));

    /// <summary>Random bytes, and the game's own file with bytes changed, cut or added (which reaches deeper into the reader).</summary>
    private static readonly Gen<byte[]> anyBytes = Gen.Frequency(
        (1, Gen.Byte.Array[0, 64]),
        (3, Gen.Select(Gen.Int[0, goodFile.Length - 1], Gen.Byte, Gen.Int[0, 3], (at, value, how) =>
        {
            // Works on a copy, since goodFile is shared by all samples and is also the expected
            // backup content.
            var bytes = goodFile.ToList();
            switch (how)
            {
                case 0: bytes[at] = value; break;
                // Cuts the tail off from the chosen position; position 0 leaves an empty file.
                case 1: bytes.RemoveRange(at, bytes.Count - at); break;
                case 2: bytes.Insert(at, value); break;
                default: bytes.RemoveAt(at); break;
            }
            return bytes.ToArray();
        })));

    /// <summary>
    /// Yields finished JSON text, not values. Long gives numbers that may exceed an int and Int
    /// gives ones that fit, while 1e400 is too large even for a double. The invariant culture keeps
    /// the minus sign in the form JSON requires.
    /// </summary>
    private static readonly Gen<string> Leaf = Gen.OneOf(
        Gen.Const("null"), Gen.Const("true"), Gen.Const("false"), Gen.Const("1e400"), Gen.Const("-0.5"), Gen.Const("\"\\ud800\""),
        Gen.Long.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Int.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.String[0, 6].Select(Quote));

    /// <summary>Any JSON value: nulls, flags, numbers of every size, texts, arrays and objects, nested.</summary>
    private static readonly Gen<string> anyJson = Gen.Recursive<string>((depth, inner) => depth >= 3
        ? Leaf
        : Gen.Frequency(
            (3, Leaf),
            (1, inner.Array[0, 3].Select(items => "[" + string.Join(",", items) + "]")),
            (2, Gen.Select(Gen.OneOf(Gen.OneOf("Ints", "Strings", "Version", "Gold"), Gen.String[0, 4]), inner).Array[0, 4]
                .Select(members => "{" + string.Join(",", members.Select(m => Quote(m.Item1) + ":" + m.Item2)) + "}"))));

    /// <summary>
    /// The serializer adds the quotation marks and escapes what JSON forbids inside them, so any
    /// generated text can serve as a member name or a value.
    /// </summary>
    private static string Quote(string text) => System.Text.Json.JsonSerializer.Serialize(text);

    [Fact]
    public void AnyBytesOrAnyJsonAsTheFileGiveAStartAndNeverLoseTheBackupsGameData()
    {
        var files = Gen.OneOf(anyBytes, anyJson.Select(Utf8));
        files.Sample(bytes =>
        {
            // All samples share one directory, so whatever the previous one left, set-aside files
            // included, has to go first. For the same reason the sampling runs on one thread.
            foreach (var file in Directory.GetFiles(dir)) File.Delete(file);
            File.WriteAllBytes(BackupPath, goodFile);
            File.WriteAllBytes(FilePath, bytes);

            var backend = new FilePreferenceBackend(FilePath);
            var loaded = backend.Load();
            // Parsing the same bytes directly decides what to expect: game data must be loaded as
            // read, and any other verdict must lead to the backup's gold 1.
            var asRead = PreferenceFileFormat.Parse(bytes);
            if (asRead.Verdict != PreferenceFileVerdict.GameData)
            {
                Assert.Equal(1, loaded.Ints["Gold"]);
                backend.Save(loaded);
                // The save after a refused file must leave the good backup untouched to the byte
                // and write the restored progress to prefs.json.
                Assert.Equal(goodFile, File.ReadAllBytes(BackupPath));
                Assert.Equal(1, Parse(FilePath).Ints["Gold"]);
            }
            else Assert.Equal(asRead.Data.Ints, loaded.Ints);
        }, iter: 400, threads: 1);
    }

    /// <summary>
    /// Fails at once when the file is not game data, so a check on its gold cannot pass on values
    /// rescued from a damaged file.
    /// </summary>
    private static PreferenceData Parse(string file)
    {
        var content = PreferenceFileFormat.Parse(File.ReadAllBytes(file));
        Assert.Equal(PreferenceFileVerdict.GameData, content.Verdict);
        return content.Data;
    }
}
