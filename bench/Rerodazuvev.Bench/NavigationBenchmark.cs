/*
 * Builds a navigation mesh over scattered rocks and times its use in stages: building,
 * nearest-point queries, path finding and moving agents. Every stage depends on the mesh built at
 * the start, and all random choices come from one seeded generator, so adding or removing a draw
 * changes the data of all later stages. The rock rectangles are also kept in a plain list, which
 * lets InRock and FreePoint choose positions without asking the mesh being measured.
 */
using System.Diagnostics;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;

namespace Rerodazuvev.Bench;

/// <summary>
/// A 100 x 100 ground with 300 rocks: nearest-point queries, 60-unit paths, and 200 walkers.
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    public string Name => "navigation";

    private const int Rocks = 300;
    private const int Walkers = 200;

    public void Run(TextWriter output)
    {
        var host = HeadlessHost.Empty();
        var rng = new Random(1234);
        var ground = new GameObject("ground").AddComponent<NavigationSource>();
        ground.Transform.Position = new Vector3(50f, 0.5f, 50f);
        ground.Size = new Vector3(100f, 1f, 100f);
        var rocks = new List<(float X0, float Z0, float X1, float Z1)>();
        for (int i = 0; i < Rocks; i++)
        {
            float w = 0.5f + (float)rng.NextDouble() * 2.5f, d = 0.5f + (float)rng.NextDouble() * 2.5f;
            // The corner is drawn from what the rock's size leaves free, so the rock stays on the
            // ground: a width of 3 limits x to below 97.
            float x = (float)rng.NextDouble() * (100f - w), z = (float)rng.NextDouble() * (100f - d);
            var rock = new GameObject($"rock {i}").AddComponent<NavigationObstacle>();
            rock.Transform.Position = new Vector3(x + w / 2f, 1.5f, z + d / 2f);
            rock.Size = new Vector3(w, 1f, d);
            rocks.Add((x, z, x + w, z + d));
        }

        var system = NavigationSystem.For(host.World);
        var build = Stopwatch.StartNew();
        system.RebuildNow();
        build.Stop();
        double first = build.Elapsed.TotalMilliseconds;
        // The second build is the one reported as the main figure, because the first also pays for
        // start-up work.
        build.Restart();
        system.RebuildNow();
        build.Stop();
        var mesh = system.Mesh;
        output.WriteLine($"mesh build: {build.Elapsed.TotalMilliseconds:0.00} ms ({first:0.00} ms the first time, with start-up); {mesh.CellCount} cells, {mesh.LinkCount} links");

        var op = system.RebuildAsync();
        int frames = 0;
        // The host must be stepped for the operation to finish; the loop has no frame limit.
        while (!op.IsDone) { host.Step(); frames++; }
        output.WriteLine($"asynchronous rebuild: done after {frames} frame(s)");

        // Tests the bare rectangles with strict comparisons: a point exactly on a rock's edge
        // counts as free, and no clearance for a walker's width is added.
        bool InRock(float x, float z)
        {
            foreach (var r in rocks)
                if (x > r.X0 && x < r.X1 && z > r.Z0 && z < r.Z1) return true;
            return false;
        }
        // Redraws until a point misses every rock, staying half a unit inside the ground's border.
        // Its height of 1 is the ground's top. It would not return if rocks covered the whole
        // area.
        Vector3 FreePoint()
        {
            while (true)
            {
                float x = 0.5f + (float)rng.NextDouble() * 99f, z = 0.5f + (float)rng.NextDouble() * 99f;
                if (!InRock(x, z)) return new Vector3(x, 1f, z);
            }
        }

        // Nearest point: points over the ground, inside rocks, and beside the ground.
        const int batch = 200, batches = 500;
        var points = new Vector3[batch * batches];
        // Coordinates run from -5 to 105 on ground that spans 0 to 100, so some queries have to
        // find the nearest point from outside.
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector3(-5f + (float)rng.NextDouble() * 110f, 0.5f + (float)rng.NextDouble(), -5f + (float)rng.NextDouble() * 110f);
        var batchTimes = new double[batches];
        float sink = 0f;
        // The second round overwrites the first round's times, which makes the first a warm-up
        // over the same points.
        for (int round = 0; round < 2; round++)
        {
            for (int b = 0; b < batches; b++)
            {
                // One clock reading covers 200 queries, since a single query is too short to time
                // well; the median is therefore taken over batch averages.
                long t0 = Stopwatch.GetTimestamp();
                for (int i = 0; i < batch; i++)
                {
                    NavMesh.SamplePosition(points[b * batch + i], out var hit, 100f, NavMesh.AllAreas);
                    sink += hit.Position.X;
                }
                batchTimes[b] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds / batch;
            }
        }
        output.WriteLine($"nearest point: {Median(batchTimes):0.000} us median per query (aim < 2 us)");

        // Paths of 60 units between free points.
        var path = new NavMeshPath();
        var pathTimes = new List<double>();
        int complete = 0, corners = 0;
        for (int i = 0; i < 2000; i++)
        {
            Vector3 a, b;
            // Both ends are drawn again until the far one is on the ground and clear of rocks.
            // From x = 50 at angle 0 the end would be at x = 110, so that pair is rejected.
            do
            {
                a = FreePoint();
                float angle = (float)(rng.NextDouble() * Math.PI * 2);
                b = a + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 60f;
            } while (b.X < 0.5f || b.X > 99.5f || b.Z < 0.5f || b.Z > 99.5f || InRock(b.X, b.Z));
            long t0 = Stopwatch.GetTimestamp();
            NavMesh.CalculatePath(a, b, NavMesh.AllAreas, path);
            double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            // The first 200 paths warm up and are not timed, but they still count towards the
            // complete and corner figures, which are divided by 2000.
            if (i >= 200) pathTimes.Add(us);
            if (path.Status == NavMeshPathStatus.Complete) complete++;
            corners += path.CornerCount;
        }
        output.WriteLine($"60-unit path: {Median(pathTimes.ToArray()):0.0} us median, {Percentile(pathTimes.ToArray(), 0.99):0.0} us at the 99th percentile (aim < 200 us); {complete} of 2000 complete, {corners / 2000.0:0.0} corners on average");

        // Walkers: each takes a new random destination when it arrives (outside the measured step).
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < Walkers; i++)
        {
            var go = new GameObject($"walker {i}");
            go.Transform.Position = FreePoint();
            var agent = go.AddComponent<NavMeshAgent>();
            agent.Speed = 1.5f + (float)rng.NextDouble() * 4f;
            agents.Add(agent);
        }
        host.Step();
        var stepTimes = new List<double>();
        var destinationTimes = new List<double>();
        for (int frame = 0; frame < 1200; frame++)
        {
            foreach (var agent in agents)
            {
                // Walkers that still have a path keep it. The others get a new target, and that
                // call is timed separately from the agent update.
                if (agent.HasPath) continue;
                long t0 = Stopwatch.GetTimestamp();
                agent.SetDestination(FreePoint());
                destinationTimes.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            }
            host.Step();
            // Uses the system's own timing of the agent update, not the whole host step, and
            // leaves out the first 60 frames, when all walkers are starting.
            if (frame >= 60) stepTimes.Add(system.LastAgentUpdateSeconds * 1000.0);
        }
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        // Steps the system directly for one simulated second, so neither the host's frame work nor
        // new destinations add to the allocation count.
        for (int i = 0; i < 60; i++) system.Step(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        output.WriteLine($"{Walkers} walkers: {Median(stepTimes.ToArray()):0.000} ms median agent update per frame, {stepTimes.Max():0.000} ms worst (aim < 0.5 ms); {allocated} bytes allocated in 60 steps");
        output.WriteLine($"walker destinations: {destinationTimes.Count} set, {Median(destinationTimes.ToArray()):0.0} us median each");
        // Reading sink here keeps the query results in use, so the compiler cannot treat them as
        // dead values.
        if (sink == 12345.678f) output.WriteLine();
    }

    private static double Median(double[] values) => Percentile(values, 0.5);

    /// <summary>
    /// Sorts a copy, so the caller's array keeps its order, and picks one existing value without
    /// interpolating: for 1, 2, 3, 4 and q = 0.5 the index is 2 and the result 3. The upper clamp
    /// covers q = 1, and an empty array gives 0.
    /// </summary>
    private static double Percentile(double[] values, double q)
    {
        if (values.Length == 0) return 0;
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
