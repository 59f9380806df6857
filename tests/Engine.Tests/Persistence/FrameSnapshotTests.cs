/*
 * Checks when preference values leave memory for the backend while a host runs frames. One test
 * counts the snapshots a headless host hands over. The others use OnASlowDisk, whose writes take
 * 40 ms, so a call that returns without waiting is caught with an old or missing value. They set
 * values inside a frame, then change scene, drop focus or shut down, and look at the recorded
 * writes or the log.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Tests.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Tests.Persistence;

/// <summary>When the values of a frame reach the disk: together at its end, and at once when the game is left.</summary>
public sealed class FrameSnapshotTests : EngineTest
{
    /// <summary>Pays 10 gold a frame into a plot: the plot's share in Update, the purse in LateUpdate, a save after each.</summary>
    private sealed class Payer : Component
    {
        public int Paid;
        protected internal override void Update()
        {
            // Plot and Gold add up to 1000 only once LateUpdate has run. In the second frame, Plot
            // is already 20 while Gold is still 990, so a snapshot taken between the two would
            // show 1010.
            Paid += 10;
            PlayerPrefs.SetInt("Plot", Paid);
            PlayerPrefs.Save();
        }
        protected internal override void LateUpdate()
        {
            PlayerPrefs.SetInt("Gold", 1000 - Paid);
            PlayerPrefs.Save();
        }
    }

    [Fact]
    public void EveryChangeOfAFrameIsInOneSnapshotTakenAtItsEnd()
    {
        var host = HeadlessHost.ForScene(_ => new GameObject("plot").AddComponent<Payer>());
        var saves = new List<PreferenceData>();
        host.Backend.SaveWritten += saves.Add;

        host.Step(30);

        Assert.Equal(30, saves.Count); // one a frame, not one a Save call
        Assert.All(saves, s => Assert.Equal(1000, s.Ints["Plot"] + s.Ints["Gold"]));
        // 30 frames at 10 gold each.
        Assert.Equal(300, host.Backend.Saved.Ints["Plot"]);
    }

    private static (GameHost Host, RecordingBackend Disk) OnASlowDisk(SceneBuildList scenes)
    {
        var disk = new RecordingBackend(TimeSpan.FromMilliseconds(40));
        var host = new GameHost(scenes, disk, new FakeClock());
        host.Start(0);
        return (host, disk);
    }

    [Fact]
    public void ASceneChangeWaitsUntilTheOldScenesValuesAreOnDisk()
    {
        int? levelOnDiskWhenTheShopWasBuilt = null;
        // The scene list must exist before OnASlowDisk can create the disk, so the Shop's builder
        // captures this variable and it is filled in before any frame runs.
        RecordingBackend? disk = null;
        // The builder records what is on disk at the moment the Shop is built. With no write yet,
        // LastOrDefault gives a tuple whose Data is null, and the result stays null instead of
        // throwing.
        var scenes = new SceneBuildList()
            .Add("Zoo", _ => { })
            .Add("Shop", _ => levelOnDiskWhenTheShopWasBuilt = disk!.Writes.LastOrDefault().Data?.Ints.GetValueOrDefault("Level"));
        var (host, slowDisk) = OnASlowDisk(scenes);
        disk = slowDisk;

        // Gives the disk an older value first, so a scene change that waited only for that write
        // would be seen as 1.
        host.RunFrame(1f / 60f, () => PlayerPrefs.SetInt("Level", 1));
        host.RunFrame(1f / 60f, () => // the last frame of the zoo
        {
            PlayerPrefs.SetInt("Level", 2);
            SceneManager.LoadScene(1);
        });
        host.RunFrame(1f / 60f);

        Assert.Equal(2, levelOnDiskWhenTheShopWasBuilt);
        host.CloseStore();
    }

    [Fact]
    public void LosingFocusReturnsOnlyOnceTheValuesAreOnDisk()
    {
        var (host, disk) = OnASlowDisk(new SceneBuildList().Add("Zoo", _ => { }));
        host.RunFrame(1f / 60f, () => PlayerPrefs.SetInt("Gold", 77));
        // No frame or pause follows before the check, so SetFocus itself must wait for the write.
        host.SetFocus(false);
        Assert.Equal(77, disk.Writes[^1].Data.Ints["Gold"]);
        host.CloseStore();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastLineSaysWhetherTheFinalSaveWorked(bool diskFull)
    {
        var (host, disk) = OnASlowDisk(new SceneBuildList().Add("Zoo", _ => { }));
        host.RunFrame(1f / 60f, () => PlayerPrefs.SetInt("Gold", 5));
        // The disk looks at this flag after its 40 ms sleep, so even a write already under way can
        // still fail.
        disk.Failing = diskFull;
        using var log = new LogRecorder();

        bool saved = host.Shutdown();

        Assert.Equal(!diskFull, saved);
        // Takes the last entry because an earlier failed write may have logged a line of its own.
        var last = log.Entries[^1];
        if (diskFull)
        {
            Assert.Equal(LogLevel.Error, last.Level);
            Assert.Contains("could NOT be saved (No space left on device)", last.Message);
        }
        else Assert.Equal("Game closed; preferences saved.", last.Message);
    }
}
