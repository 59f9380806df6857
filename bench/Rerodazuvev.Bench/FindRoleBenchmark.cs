/*
 * Measures role look-ups in two settings. Run builds the full zoo and times SceneServices.Find in
 * a tight loop, once for a role that is present and once for one that is absent. PayingFrames then
 * starts a second host from the game's own scenes, fills the gold store and lets one plot after
 * another be paid for, timing each host step. Those times are sorted to give the median, the 99th
 * percentile and the worst frame.
 */
using System.Diagnostics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Shared;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Bench;

/// <summary>
/// Finding the scene's managers by role (<see cref="SceneServices.Find{T}"/>) in the full zoo, one present, one
/// absent; and the frames of the real zoo while the keeper pays for plots, where every paid step looks one up.
/// </summary>
public sealed class FindRoleBenchmark : IBenchmark
{
    public string Name => "find-role";

    private const int Lookups = 20_000;

    public void Run(TextWriter output)
    {
        var (full, _) = ZooFullSetup.Build(108, output);
        int components = full.World.FindObjectsOfType<Component>(includeInactive: true).Length;
        output.WriteLine($"full zoo: {components} components; per lookup: " +
                         $"present {NanosecondsPerFind<ICoinThrower>():0} ns, absent {NanosecondsPerFind<IHuntingManager>():0} ns");
        PayingFrames(output);
    }

    private static double NanosecondsPerFind<T>() where T : class
    {
        // One untimed call keeps the first call's compilation and set-up out of the figure.
        SceneServices.Find<T>();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < Lookups; i++) SceneServices.Find<T>();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1e6 / Lookups;
    }

    private static void PayingFrames(TextWriter output)
    {
        var host = new HeadlessHost(GameScenes.CreateBuildList(), BenchPreferences.DataConsentAnswered());
        FakeServices.RegisterAll(host.Services);
        GameSetup.Install(host.Host);
        host.Start(0);
        host.RunUntil(() => host.World.FindObjectOfType<WorldManager>() is { initialized: true }, 20, "the zoo to be ready");
        host.Step(2);
        // The gold must be in the store before the loop, which asks whether an enclosure can be
        // bought.
        InventoryManager.instance!.GainResource(50_000_000, ResourceType.GOLD);

        var frameMs = new List<double>();
        foreach (var plot in host.World.FindObjectsOfType<Platform>())
        {
            if (plot.unlocked || !plot.isInitialized || (plot.platformType == PLATFORM_TYPE.ENCLOSURE && !plot.CheckIfUnlockableCanBeBought())) continue;
            plot.isPaying = true;
            // Ends when the plot clears isPaying, or after 300 frames, so a plot that never
            // finishes cannot hang the run.
            for (int f = 0; f < 300 && plot.isPaying; f++)
            {
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                frameMs.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }
        if (frameMs.Count == 0) { output.WriteLine("paying frames: no plot left to pay for"); return; }
        frameMs.Sort();
        // The list must be sorted by now, as the figures are picked by index: with 250 frames the
        // median is entry 125, the 99th percentile entry 247 (250 * 99 / 100) and the worst entry
        // 249.
        output.WriteLine($"paying frames ({frameMs.Count}): mean {frameMs.Average():0.000} ms, median {frameMs[frameMs.Count / 2]:0.000} ms, " +
                         $"99th percentile {frameMs[frameMs.Count * 99 / 100]:0.000} ms, worst {frameMs[^1]:0.000} ms");
    }
}
