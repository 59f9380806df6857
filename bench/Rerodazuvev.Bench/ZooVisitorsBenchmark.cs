/*
 * Measures the bare zoo of ZooBenchScene in four stages on one host: start-up, a minute of single
 * frames after a warm-up, bursts of path queries, and a long run at full speed. Counters kept by
 * the scene's zones and the navigation only grow or are read per frame, so Run and MeasureSpeed
 * take a value before a stage and report the difference. The path queries do not step the host, so
 * the speed run continues from where the frame measurement ended.
 */
using System.Diagnostics;
using System.Numerics;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Game.Scripts.Boats;

namespace Rerodazuvev.Bench;

/// <summary>
/// The full zoo (27 enclosures, every plot bought, 108 visitors walking): game logic per frame, allocation per
/// frame, path queries, headless speed against real time, and the gold the visitors leave.
/// </summary>
public sealed class ZooVisitorsBenchmark : IBenchmark
{
    public string Name => "zoo";

    private const int WarmUpSeconds = 60;
    private const int MeasuredFrames = 60 * 60;
    private const int SimulatedSeconds = 600;

    public void Run(TextWriter output)
    {
        var scene = new ZooBenchScene();
        var startWatch = Stopwatch.StartNew();
        var host = scene.Start();
        startWatch.Stop();
        var visitors = scene.Zones.Visitors;
        output.WriteLine($"zoo start-up: {startWatch.Elapsed.TotalMilliseconds:0} ms; {visitors.Count} visitors, {scene.Pens.Count} enclosures, " +
                         $"{NavMesh.Current!.CellCount} mesh cells");

        host.AdvanceSeconds(WarmUpSeconds);

        // Per frame: the whole headless frame, with the stand-in trigger volumes timed apart.
        var frameMs = new double[MeasuredFrames];
        // Holds each visitor's last seen target. A change between two frames counts as one walk
        // started, so the list must keep its size and order during the loop.
        var targets = new Vector3[visitors.Count];
        for (int i = 0; i < visitors.Count; i++) targets[i] = visitors[i].CurrentTarget;
        long walks = 0;
        double agentSeconds = 0;
        var navigation = NavigationSystem.For(host.World);
        long zoneTicks = scene.Zones.Ticks;
        // Read after the arrays above are made, so they are not counted. It covers this thread
        // only.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        for (int f = 0; f < MeasuredFrames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            frameMs[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            agentSeconds += navigation.LastAgentUpdateSeconds;
            for (int i = 0; i < visitors.Count; i++)
            {
                var target = visitors[i].CurrentTarget;
                if (target != targets[i]) { walks++; targets[i] = target; }
            }
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        int gcs = GC.CollectionCount(0) - collections;
        // The zones' Ticks are read as TimeSpan ticks of 100 ns, not as Stopwatch ticks.
        double zoneMs = TimeSpan.FromTicks(scene.Zones.Ticks - zoneTicks).TotalMilliseconds / MeasuredFrames;
        double agentMs = agentSeconds * 1000 / MeasuredFrames;
        // Sorting loses the frame order but lets percentiles be read by index: the median at 1800,
        // the 99th percentile at 3564 of 3600.
        Array.Sort(frameMs);
        double mean = frameMs.Average();
        output.WriteLine($"frame, 108 visitors walking: mean {mean:0.000} ms, median {frameMs[MeasuredFrames / 2]:0.000} ms, " +
                         $"99th percentile {frameMs[MeasuredFrames * 99 / 100]:0.000} ms, worst {frameMs[^1]:0.000} ms (aim below 1 ms)");
        output.WriteLine($"  of which navigation agents {agentMs:0.000} ms, the stand-in trigger volumes {zoneMs:0.000} ms; " +
                         $"game logic without the stand-in: {mean - zoneMs:0.000} ms");
        // The lower bound of 1 keeps the division valid when no walk started.
        output.WriteLine($"allocation: {bytes / (double)MeasuredFrames:0} bytes per frame over {MeasuredFrames} frames, {gcs} gen-0 collections " +
                         $"(walks started: {walks}, {bytes / Math.Max(1.0, walks):0} bytes per walk)");
        output.WriteLine($"visitor path queries: {walks / (MeasuredFrames / 60.0):0.0} per second of game time (each walk: one nearest point, one path)");

        MeasurePathQueries(output, scene);
        MeasureSpeed(output, scene, host);
    }

    private static void MeasurePathQueries(TextWriter output, ZooBenchScene scene)
    {
        // The fixed seed gives the same points on each run, so results can be compared.
        var rng = new Random(7);
        var path = new NavMeshPath();
        int mask = NavAreas.MaskOf("Path") | NavAreas.MaskOf("VisitorOnly");
        var points = new Vector3[2048];
        for (int i = 0; i < points.Length; i++)
        {
            // Spreads points from -36 to 36 on both axes, the full width of the 9 plots of 8
            // units.
            var p = new Vector3((float)(rng.NextDouble() * 72 - 36), 1f, (float)(rng.NextDouble() * 72 - 36));
            // Moves the point to visitor ground; if none is found within reach, the raw point
            // stays in use.
            points[i] = NavMesh.SamplePosition(p, out var hit, 100f, mask) ? hit.Position : p;
        }
        // Untimed queries first, so that first-call costs stay out of the measurement.
        for (int i = 0; i < 500; i++) NavMesh.CalculatePath(points[i], points[^(i + 1)], mask, path);
        const int queries = 20000;
        var watch = Stopwatch.StartNew();
        float length = 0f;
        for (int i = 0; i < queries; i++)
        {
            // Pairs points in a fixed scattered order: 0 to 3, 1 to 10, 2 to 17. The two indexes
            // differ by 6i + 3, which is odd and so no multiple of 2048, so a point is not paired
            // with itself.
            NavMesh.CalculatePath(points[i % points.Length], points[(i * 7 + 3) % points.Length], mask, path);
            length += path.Length;
        }
        watch.Stop();
        output.WriteLine($"path queries between footpath points: {queries / watch.Elapsed.TotalSeconds:0} per second of wall time " +
                         $"({watch.Elapsed.TotalMilliseconds * 1000 / queries:0.0} µs each, mean length {length / queries:0.0} units)");

        watch.Restart();
        int found = 0;
        for (int i = 0; i < queries; i++)
            if (scene.Boat.GetRandomVisitorWaypoint() != scene.Boat.Transform.Position) found++;
        watch.Stop();
        output.WriteLine($"random footpath points: {queries / watch.Elapsed.TotalSeconds:0} per second ({100.0 * found / queries:0.0} % found)");
    }

    private static void MeasureSpeed(TextWriter output, ZooBenchScene scene, Engine.Hosting.HeadlessHost host)
    {
        // Summed as long so that the total of all enclosures cannot overflow an int.
        long goldBefore = scene.Pens.Sum(p => (long)p.currentGold);
        int contactsBefore = scene.Zones.Contacts;
        var watch = Stopwatch.StartNew();
        host.AdvanceSeconds(SimulatedSeconds);
        watch.Stop();
        long gold = scene.Pens.Sum(p => (long)p.currentGold) - goldBefore;
        output.WriteLine($"headless simulation: {SimulatedSeconds} s of game time in {watch.Elapsed.TotalSeconds:0.00} s, " +
                         $"{SimulatedSeconds / watch.Elapsed.TotalSeconds:0}x real time (aim above 500x)");
        int paid = scene.Pens.Count(p => p.currentGold > 0);
        // The payment rate divides the gold by 30, then by the minutes and the visitors: 32,400
        // gold in 10 minutes gives 1080 payments, 108 a minute, 1.00 for each of 108 visitors.
        output.WriteLine($"over those {SimulatedSeconds / 60} minutes: {gold} gold left on {paid} of {scene.Pens.Count} enclosures, " +
                         $"{scene.Zones.Contacts - contactsBefore} enclosure entries, " +
                         $"{gold / 30.0 / (SimulatedSeconds / 60.0) / ZooBenchScene.VisitorLimit:0.00} payments per visitor per minute " +
                         $"(the offline formula counts {60.0 / Boat.AVERAGE_DELAY_BETWEEN_VISITS:0.00}: one visit per {Boat.AVERAGE_DELAY_BETWEEN_VISITS} s)");
    }
}
