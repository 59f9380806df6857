using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>A zoo that runs by itself (visitors touring, reacting and paying, animals fed) makes no garbage frame after frame.</summary>
public class ZooFrameAllocationTests : GameTest
{
    private const int VisitorCount = 8;

    [Fact]
    public void OnceEveryVisitorHasToured_TheRunningZooAllocatesOnlyWhenItsGroundGridGrows()
    {
        var data = new PreferenceData();
        data.Ints["Boat1682_MAX_VISITOR"] = VisitorCount;
        data.Ints["Boat1682_MAX_VISITOR_UPGRADES_COUNT"] = VisitorCount / 4;
        var prefs = new MemoryPreferenceBackend();
        prefs.Save(data);
        var play = new ZooPlay(prefs);
        var open = play.Enclosures.Where(e => e.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(open);
        foreach (var enclos in open)
        {
            enclos.numberOfAnimals = 3;
            enclos.ComputeAllStats();
            enclos.currentFoodCapacity = enclos.maxFoodCapacity;
        }
        DesignEvents.Sink = static (_, _) => { }; // the test's own event log would grow
        var physics = PhysicsSystem.For(play.Host.World);

        // The first tours fill every list and cache once: bubbles popped, pictures shown, paths walked.
        play.Host.AdvanceSeconds(120);
        long goldBefore = open.Sum(e => (long)e.currentGold);
        var garbage = new List<string>();
        long total = 0;
        for (int frame = 0; frame < 2 * 60 * 60; frame++)
        {
            int growths = physics.BroadPhaseGrowths;
            long before = GC.GetAllocatedBytesForCurrentThread();
            play.Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            // A visitor stepping into a patch of ground no collider had entered gives the grid a new column: a
            // one-off for each patch, not garbage. Anything else is.
            if (bytes > 0 && physics.BroadPhaseGrowths == growths && garbage.Count < 10)
                garbage.Add($"{bytes} B at {play.Host.Time.GameTime:0.00} s");
        }

        Assert.True(open.Sum(e => (long)e.currentGold) > goldBefore, "visitors paid during the measured minutes");
        Assert.Empty(garbage);
        Assert.True(total < 4096, $"{total} B in two minutes, more than a few new grid columns");
    }
}
