using System.Diagnostics;
using System.Reflection;

namespace Rerodazuvev.Bench;

/// <summary>
/// Where a frame of the full zoo goes: the host's frame steps timed one by one, each engine system's pre-update,
/// physics step and frame step, and the Updates and LateUpdates by component type. Runs the same steps the host
/// runs, in the same order, so the figures add up to a frame of <c>zoo-full</c> (plus the timing itself).
/// </summary>
public sealed class ZooProfileBenchmark : IBenchmark
{
    public string Name => "zoo-profile";

    /// <summary>
    /// 1800 frames per pass, 30 seconds of game time at 60 frames a second.
    /// </summary>
    private const int Frames = 60 * 30;

    /// <summary>
    /// Add writes both dictionaries under the same label, so Report can look up a label of one in
    /// the other. They are cleared at the start of each pass.
    /// </summary>
    private readonly Dictionary<string, long> ticks = new();
    private readonly Dictionary<string, long> bytes = new();
    private bool detailed;

    public void Run(TextWriter output)
    {
        var (host, _) = ZooFullSetup.Build(108, output);
        host.AdvanceSeconds(ZooFullBenchmark.WarmUpSeconds); // the same steady zoo that zoo-full measures
        var frame = new ProfiledFrame(host, Add);
        var world = frame.World;

        for (int pass = 0; pass < 2; pass++)
        {
            detailed = pass == 1;
            ticks.Clear();
            bytes.Clear();
            long total = 0;
            for (int f = 0; f < Frames; f++) total += frame.Step(detailed);
            Report(output, total, pass == 0 ? "by engine system (light timing)" : "by component type, with allocation (heavy timing)");
        }

        var physics = world.Systems.OfType<Engine.Physics.PhysicsSystem>().First();
        var colliders = ProfiledFrame.Field<List<Engine.Physics.Collider>>(physics, "active");
        output.WriteLine($"colliders {colliders.Count} ({colliders.Count(c => c.IsTrigger)} triggers), trigger pairs {physics.TriggerPairCount}; " +
                         $"by type: {string.Join(", ", colliders.GroupBy(c => c.GetType().Name + (c.IsTrigger ? " trigger" : "")).Select(g => $"{g.Key} {g.Count()}"))}");
        var grid = physics.GetType().GetProperty("Grid", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(physics)!;
        var large = (IReadOnlyList<Engine.Physics.Collider>)grid.GetType().GetProperty("Large")!.GetValue(grid)!;
        output.WriteLine($"large {large.Count}: {string.Join(", ", large.Take(10).Select(c => c.Name + (c.IsTrigger ? "(t)" : "")))}");
        var animation = world.Systems.OfType<Engine.Animation.AnimationSystem>().First();
        var animated = ProfiledFrame.Field<System.Collections.IList>(animation, "items");
        output.WriteLine($"animated {animated.Count}: {string.Join(", ", animated.Cast<object>().GroupBy(a => a.GetType().Name).Select(g => $"{g.Key} {g.Count()}"))}");
        output.WriteLine($"updaters {frame.Updaters.Count}, late {frame.LateUpdaters.Count}, routines {world.Routines.Count}");
    }

    private void Report(TextWriter output, long total, string what)
    {
        // Stopwatch ticks to microseconds per frame: at 10,000,000 ticks a second, 18,000,000
        // ticks are 1.8 s, and over 1800 frames 1000 µs.
        double Us(long t) => t * 1e6 / Stopwatch.Frequency / Frames;
        output.WriteLine($"profiled frame {what}: {Us(total):0.0} µs (with the timing itself)");
        foreach (var (name, t) in ticks.OrderByDescending(p => p.Value).Where(p => Us(p.Value) >= 0.5))
            output.WriteLine(detailed ? $"  {Us(t),8:0.0} µs  {bytes[name] / (double)Frames,6:0} B  {name}" : $"  {Us(t),8:0.0} µs  {name}");
        // Labels too quick for the list above but which allocate. The light pass records 0 bytes
        // throughout, so it prints none of these.
        foreach (var (name, b) in bytes.Where(p => p.Value > 0 && Us(ticks[p.Key]) < 0.5))
            output.WriteLine($"  (quick) {b / (double)Frames,6:0} B  {name}");
    }

    private void Add(string name, long t, long allocated)
    {
        // A missing label yields 0, so its first call starts the sum; components of one type share
        // a label and add up.
        ticks.TryGetValue(name, out long sum);
        ticks[name] = sum + t;
        bytes.TryGetValue(name, out long b);
        bytes[name] = b + allocated;
    }
}
