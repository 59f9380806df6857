using System.Diagnostics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Bench;

/// <summary>
/// The real zoo scene as the game builds it, with its art and HUD: every plot bought through the developer key,
/// 27 enclosures with three animals and full feeders, and 108 visitors walking. Game logic per frame (the whole
/// headless frame: scripts, routines, physics, navigation, animation, UI layout; no drawing), allocation per
/// frame, and headless simulation speed as a multiple of real time.
/// </summary>
public sealed class ZooFullBenchmark : IBenchmark
{
    public string Name => "zoo-full";

    private const int Visitors = 108;
    // The boat lets its visitors start one after another, the last well after a minute and a half; until every one
    // has toured once, first-time set-ups (a bubble's first pop, a tour's lists) still allocate. Measured after.
    internal const int WarmUpSeconds = 180;
    private const int MeasuredFrames = 60 * 60;
    private const int SimulatedSeconds = 300;
    private const int FirstMinuteFrames = 60 * 60;

    /// <summary>
    /// The first minute after start-up, as a player meets it: the bytes allocated in each second after the first
    /// (the first holds the visitors' first set-ups) and the worst frame, with the second it fell in.
    /// </summary>
    private static void MeasureFirstMinute(HeadlessHost host, TextWriter output)
    {
        var secondBytes = new long[FirstMinuteFrames / 60];
        double worst = 0;
        int worstFrame = 0;
        int collections = GC.CollectionCount(0);
        for (int f = 0; f < FirstMinuteFrames; f++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            secondBytes[f / 60] += GC.GetAllocatedBytesForCurrentThread() - b0;
            if (f >= 60 && ms > worst) { worst = ms; worstFrame = f; }
        }
        long after = secondBytes.Skip(1).Sum();
        var allocating = secondBytes.Select((b, s) => (b, s)).Where(p => p.s > 0 && p.b > 0).Select(p => $"{p.s}s {p.b} B").ToList();
        output.WriteLine($"first minute: second 0 allocates {secondBytes[0]} B; seconds 1-59 {after / (FirstMinuteFrames - 60.0):0.0} B per frame " +
                         $"({after} B in all{(allocating.Count > 0 ? ": " + string.Join(", ", allocating.Take(8)) : "")}), " +
                         $"worst frame after the first second {worst:0.00} ms (at {worstFrame / 60.0:0.0} s), {GC.CollectionCount(0) - collections} gen-0 collections");
    }

    public void Run(TextWriter output)
    {
        var (host, pens) = ZooFullSetup.Build(Visitors, output);
        MeasureFirstMinute(host, output);
        host.AdvanceSeconds(WarmUpSeconds - FirstMinuteFrames / 60);
        long goldBefore = pens.Sum(p => (long)p.currentGold);

        var frameMs = new double[MeasuredFrames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        for (int f = 0; f < MeasuredFrames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            frameMs[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        int gcs = GC.CollectionCount(0) - collections;
        Array.Sort(frameMs);
        output.WriteLine($"game logic per frame, {Visitors} visitors: mean {frameMs.Average():0.000} ms, median {frameMs[MeasuredFrames / 2]:0.000} ms, " +
                         $"99th percentile {frameMs[MeasuredFrames * 99 / 100]:0.000} ms, worst {frameMs[^1]:0.000} ms (aim below 1 ms)");
        output.WriteLine($"allocation: {bytes / (double)MeasuredFrames:0} bytes per frame over {MeasuredFrames} frames ({bytes} B in all), {gcs} gen-0 collections");

        var watch = Stopwatch.StartNew();
        host.AdvanceSeconds(SimulatedSeconds);
        watch.Stop();
        long gold = pens.Sum(p => (long)p.currentGold) - goldBefore;
        output.WriteLine($"headless simulation: {SimulatedSeconds} s of game time in {watch.Elapsed.TotalSeconds:0.00} s, " +
                         $"{SimulatedSeconds / watch.Elapsed.TotalSeconds:0}x real time");
        output.WriteLine($"gold waiting on the cash tables after {(WarmUpSeconds + MeasuredFrames / 60 + SimulatedSeconds) / 60} minutes: {gold} more, " +
                         $"{pens.Count(p => p.currentGold > 0)} of {pens.Count} tables with bills");
    }
}
