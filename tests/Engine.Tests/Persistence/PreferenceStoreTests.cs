/*
 * Exercises preferences from the setter down to the backend: values change in memory at once and
 * reach an IPreferenceBackend only through a save. The first two tests use the static PlayerPrefs,
 * so they create a HeadlessHost first to give it a store; the other two build a PreferenceStore
 * straight over a backend. The memory backend lets a test look at what was last saved, and
 * FlakyBackend makes saves fail on demand.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Tests.Core;

namespace Rerodazuvev.Engine.Tests.Persistence;

public class PreferenceStoreTests : EngineTest
{
    [Fact]
    public void ValuesAreReadWithDefaultsAndReachTheBackendOnlyOnSave()
    {
        var backend = new MemoryPreferenceBackend();
        HeadlessHost.ForScene(_ => { }, backend);

        Assert.Equal(5, PlayerPrefs.GetInt("Gold", 5));
        Assert.Equal("none", PlayerPrefs.GetString("Name", "none"));
        // With no default passed, a missing key reads as 0 or as the empty string.
        Assert.Equal(0, PlayerPrefs.GetInt("Gold"));
        Assert.Equal("", PlayerPrefs.GetString("Name"));
        // The reads above must not have created the key as a side effect.
        Assert.False(PlayerPrefs.HasKey("Gold"));

        PlayerPrefs.SetInt("Gold", 120);
        PlayerPrefs.SetString("Name", "Ada");
        Assert.Equal(120, PlayerPrefs.GetInt("Gold", 5));
        Assert.Equal("Ada", PlayerPrefs.GetString("Name"));
        Assert.True(PlayerPrefs.HasKey("Gold") && PlayerPrefs.HasKey("Name"));
        Assert.Equal(0, backend.SaveCount);

        PlayerPrefs.Save();
        Assert.Equal(120, backend.Saved.Ints["Gold"]);
        Assert.Equal("Ada", backend.Saved.Strings["Name"]);

        PlayerPrefs.DeleteKey("Gold");
        Assert.False(PlayerPrefs.HasKey("Gold"));
        Assert.Equal(7, PlayerPrefs.GetInt("Gold", 7));
        // Deleting is held back like setting: the backend keeps its 120 until the next save.
        Assert.True(backend.Saved.Ints.ContainsKey("Gold"));
        PlayerPrefs.Save();
        Assert.False(backend.Saved.Ints.ContainsKey("Gold"));
    }

    [Fact]
    public void AKeyHoldsOneKindOfValueAtATime()
    {
        HeadlessHost.Empty();
        PlayerPrefs.SetInt("k", 3);
        PlayerPrefs.SetString("k", "three");
        // Storing the string dropped the integer 3, so the caller's default comes back.
        Assert.Equal(-1, PlayerPrefs.GetInt("k", -1));
        Assert.Equal("three", PlayerPrefs.GetString("k"));
        // A null string is stored as an empty one and the key counts as present, so "default" is
        // not used.
        PlayerPrefs.SetString("s", null!);
        Assert.Equal("", PlayerPrefs.GetString("s", "default"));
    }

    [Fact]
    public void AStoreStartsFromWhatTheBackendSaved()
    {
        var backend = new MemoryPreferenceBackend();
        var store = new PreferenceStore(backend);
        store.SetInt("Level", 4);
        store.Save();
        store.SetInt("Level", 9); // not saved
        // The second store sees the saved 4 and not the pending 9.
        Assert.Equal(4, new PreferenceStore(backend).GetInt("Level"));
    }

    private sealed class FlakyBackend : IPreferenceBackend
    {
        public bool Failing = true;
        public int Saves;
        public PreferenceData Load() => new();
        public void Save(PreferenceData data)
        {
            // Throws before counting, so Saves holds successful writes alone.
            if (Failing) throw new IOException("No space left on device");
            Saves++;
        }
    }

    [Fact]
    public void AFailingDiskIsReportedOnceUntilASaveWorksAgain()
    {
        var backend = new FlakyBackend();
        var store = new PreferenceStore(backend);
        using var log = new LogRecorder();

        // Thirty failures in a row raise nothing here and leave a single log entry.
        for (int i = 0; i < 30; i++) { store.SetInt("Gold", i); store.Save(); }
        Assert.Single(log.Entries);
        Assert.True(store.HasUnsavedChanges);
        Assert.False(store.Flush());

        backend.Failing = false;
        // Flush retries the change still pending, with no new SetInt needed.
        Assert.True(store.Flush());
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, log.Entries.Count); // the recovery is said once too

        backend.Failing = true;
        store.SetInt("Gold", 1);
        store.Save();
        store.SetInt("Gold", 2);
        store.Save();
        // The successful flush armed the report again, so two more failures add one entry: 2 + 1 =
        // 3.
        Assert.Equal(3, log.Entries.Count);
    }
}
