using System.Diagnostics;

namespace Rerodazuvev.Bench;

/// <summary>
/// What the full zoo's first minute after start-up is made of where it is not steady: each second that allocates,
/// with the steps (engine systems, component types) that allocated in it, and the slowest frames after the first
/// second, with the steps that took longest in them. The frames run step by step as <c>zoo-profile</c> runs them.
/// </summary>
public sealed class ZooFirstMinuteBenchmark : IBenchmark
{
    public string Name => "zoo-first-minute";

    private const int Frames = 60 * 60;
    private const int WorstShown = 8;

    private readonly Dictionary<string, (long Ticks, long Bytes)> frameSteps = new();

    public void Run(TextWriter output)
    {
        var (host, _) = ZooFullSetup.Build(108, output);
        var frame = new ProfiledFrame(host, (name, t, b) =>
        {
            frameSteps.TryGetValue(name, out var sum);
            frameSteps[name] = (sum.Ticks + t, sum.Bytes + b);
        });
        var allocating = new SortedDictionary<int, Dictionary<string, long>>();
        var slowest = new List<(double Ms, int Frame, string Parts)>();
        for (int f = 0; f < Frames; f++)
        {
            frameSteps.Clear();
            int collections = GC.CollectionCount(0);
            double ms = frame.Step(detailed: true) * 1000.0 / Stopwatch.Frequency;
            double between = ms - frameSteps.Values.Sum(p => p.Ticks) * 1000.0 / Stopwatch.Frequency;
            int second = f / 60;
            foreach (var (name, (_, b)) in frameSteps)
            {
                if (b <= 0 || second == 0) continue;
                if (!allocating.TryGetValue(second, out var byName)) allocating[second] = byName = new();
                byName.TryGetValue(name, out long sum);
                byName[name] = sum + b;
            }
            if (f < 60) continue;
            string parts = string.Join(", ", frameSteps.OrderByDescending(p => p.Value.Ticks).Take(3)
                .Select(p => $"{p.Key} {p.Value.Ticks * 1000.0 / Stopwatch.Frequency:0.00} ms"));
            slowest.Add((ms, f, $"{parts}; between the steps {between:0.00} ms{(GC.CollectionCount(0) > collections ? " (a collection)" : "")}"));
            slowest.Sort((a, b) => b.Ms.CompareTo(a.Ms));
            if (slowest.Count > WorstShown) slowest.RemoveAt(WorstShown);
        }
        output.WriteLine(allocating.Count == 0 ? "seconds 1-59 allocate nothing" : "seconds that allocate, by step:");
        foreach (var (second, byName) in allocating)
            output.WriteLine($"  {second,2}s  {string.Join(", ", byName.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value} B"))}");
        output.WriteLine("slowest frames after the first second (step by step, so a little slower than in zoo-full):");
        foreach (var (ms, f, parts) in slowest)
            output.WriteLine($"  {ms,6:0.00} ms at {f / 60.0,4:0.0} s: {parts}");
    }
}
