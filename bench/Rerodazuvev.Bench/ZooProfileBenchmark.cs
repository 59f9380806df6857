using System.Diagnostics;
using System.Reflection;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Bench;

/// <summary>
/// Where a frame of the full zoo goes: the host's frame steps timed one by one, each engine system's pre-update,
/// physics step and frame step, and the Updates and LateUpdates by component type. Runs the same steps the host
/// runs, in the same order, so the figures add up to a frame of <c>zoo-full</c> (plus the timing itself).
/// </summary>
public sealed class ZooProfileBenchmark : IBenchmark
{
    public string Name => "zoo-profile";

    private const int Frames = 60 * 30;

    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;
    private static readonly FieldInfo StartedField = typeof(Component).GetField("started", Hidden)!;
    private static readonly FieldInfo AccumulatorField = typeof(TimeState).GetField("FixedAccumulator", Hidden)!;
    private static readonly Action<Component> UpdateHook = typeof(Component).GetMethod("Update", Hidden)!.CreateDelegate<Action<Component>>();
    private static readonly Action<Component> LateUpdateHook = typeof(Component).GetMethod("LateUpdate", Hidden)!.CreateDelegate<Action<Component>>();

    private static T Field<T>(object owner, string name) => (T)owner.GetType().GetField(name, Hidden)!.GetValue(owner)!;
    private static Action Method(object owner, string name) => owner.GetType().GetMethod(name, Hidden)!.CreateDelegate<Action>(owner);

    private readonly Dictionary<string, long> ticks = new();
    private readonly Dictionary<string, long> bytes = new();
    private bool detailed;

    public void Run(TextWriter output)
    {
        var (host, _) = ZooFullSetup.Build(108, output);
        host.AdvanceSeconds(ZooFullBenchmark.WarmUpSeconds); // the same steady zoo that zoo-full measures
        var game = host.Host;
        var world = game.World;
        var updaters = Field<List<Component>>(world, "updaters");
        var lateUpdaters = Field<List<Component>>(world, "lateUpdaters");
        var runFixedUpdate = Method(world, "RunFixedUpdate");
        var runStarts = Method(world, "RunStarts");
        var flush = Method(world, "FlushDestroyed");
        var processScenes = Method(game.Scenes, "ProcessPending");
        var physicsRoutines = Method(world.Routines, "ResumePhysicsStep");
        var frameRoutines = Method(world.Routines, "ResumeFrame");
        var endRoutines = Method(world.Routines, "ResumeEndOfFrame");
        var runUpdate = Method(world, "RunUpdate");
        var runLateUpdate = Method(world, "RunLateUpdate");
        var syncPhysics = Method(world.Systems.OfType<Engine.Physics.PhysicsSystem>().First(), "Sync");
        var noKeys = new HashSet<Key>();
        var pointer = new System.Numerics.Vector2(-1000, -1000);

        for (int pass = 0; pass < 2; pass++)
        {
            detailed = pass == 1;
            ticks.Clear();
            bytes.Clear();
            long total = 0;
            for (int f = 0; f < Frames; f++)
            {
                long frameStart = Stopwatch.GetTimestamp();
                game.MakeCurrent();
                game.Input.BeginFrame(pointer, false, noKeys);
                host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameTime));
                var time = game.Time;
                time.BeginFrame(HeadlessHost.FrameTime);
                processScenes();
                while ((double)AccumulatorField.GetValue(time)! >= TimeState.FixedStep - 1e-7)
                {
                    AccumulatorField.SetValue(time, (double)AccumulatorField.GetValue(time)! - TimeState.FixedStep);
                    time.PhysicsStepCount++;
                    time.InFixedStep = true;
                    try
                    {
                        Timed("fixed: FixedUpdates", runFixedUpdate);
                        Timed("fixed: routines", physicsRoutines);
                        // The physics step first brings the moved colliders' shapes up to date; timed on its own here,
                        // so the step's own figure is the trigger contacts and their calls.
                        Timed("fixed: PhysicsSystem shapes", syncPhysics);
                        foreach (var s in world.Systems) Timed("fixed: " + s.GetType().Name + (s is Engine.Physics.PhysicsSystem ? " contacts" : ""), s.FixedStep);
                    }
                    finally { time.InFixedStep = false; }
                }
                Timed("Starts", runStarts);
                foreach (var s in world.Systems) Timed("pre: " + s.GetType().Name, s.PreUpdate);
                if (detailed) RunTyped("Update: ", updaters, UpdateHook);
                else Timed("Updates", runUpdate);
                Timed("routines", frameRoutines);
                foreach (var s in world.Systems) Timed("step: " + s.GetType().Name, () => s.Step(time.DeltaTime));
                if (detailed) RunTyped("LateUpdate: ", lateUpdaters, LateUpdateHook);
                else Timed("LateUpdates", runLateUpdate);
                Timed("end-of-frame routines", endRoutines);
                Timed("destroy", flush);
                total += Stopwatch.GetTimestamp() - frameStart;
            }
            Report(output, total, pass == 0 ? "by engine system (light timing)" : "by component type, with allocation (heavy timing)");
        }

        var physics = world.Systems.OfType<Engine.Physics.PhysicsSystem>().First();
        var colliders = Field<List<Engine.Physics.Collider>>(physics, "active");
        output.WriteLine($"colliders {colliders.Count} ({colliders.Count(c => c.IsTrigger)} triggers), trigger pairs {physics.TriggerPairCount}; " +
                         $"by type: {string.Join(", ", colliders.GroupBy(c => c.GetType().Name + (c.IsTrigger ? " trigger" : "")).Select(g => $"{g.Key} {g.Count()}"))}");
        var grid = physics.GetType().GetProperty("Grid", Hidden)!.GetValue(physics)!;
        var large = (IReadOnlyList<Engine.Physics.Collider>)grid.GetType().GetProperty("Large")!.GetValue(grid)!;
        output.WriteLine($"large {large.Count}: {string.Join(", ", large.Take(10).Select(c => c.Name + (c.IsTrigger ? "(t)" : "")))}");
        var animation = world.Systems.OfType<Engine.Animation.AnimationSystem>().First();
        var animated = Field<System.Collections.IList>(animation, "items");
        output.WriteLine($"animated {animated.Count}: {string.Join(", ", animated.Cast<object>().GroupBy(a => a.GetType().Name).Select(g => $"{g.Key} {g.Count()}"))}");
        output.WriteLine($"updaters {updaters.Count}, late {lateUpdaters.Count}, routines {world.Routines.Count}");
    }

    private void Report(TextWriter output, long total, string what)
    {
        double Us(long t) => t * 1e6 / Stopwatch.Frequency / Frames;
        output.WriteLine($"profiled frame {what}: {Us(total):0.0} µs (with the timing itself)");
        foreach (var (name, t) in ticks.OrderByDescending(p => p.Value).Where(p => Us(p.Value) >= 0.5))
            output.WriteLine(detailed ? $"  {Us(t),8:0.0} µs  {bytes[name] / (double)Frames,6:0} B  {name}" : $"  {Us(t),8:0.0} µs  {name}");
        foreach (var (name, b) in bytes.Where(p => p.Value > 0 && Us(ticks[p.Key]) < 0.5))
            output.WriteLine($"  (quick) {b / (double)Frames,6:0} B  {name}");
    }

    private void RunTyped(string prefix, List<Component> list, Action<Component> call)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || !(bool)StartedField.GetValue(c)!) continue;
            long b0 = GC.GetTotalAllocatedBytes(true);
            long t0 = Stopwatch.GetTimestamp();
            call(c);
            long t = Stopwatch.GetTimestamp() - t0, b = GC.GetTotalAllocatedBytes(true) - b0;
            Add(prefix + c.GetType().Name, t, b);
        }
    }

    private void Timed(string name, Action action)
    {
        long b0 = detailed ? GC.GetTotalAllocatedBytes(true) : 0;
        long t0 = Stopwatch.GetTimestamp();
        action();
        long t = Stopwatch.GetTimestamp() - t0, b = detailed ? GC.GetTotalAllocatedBytes(true) - b0 : 0;
        Add(name, t, b);
    }

    private void Add(string name, long t, long allocated)
    {
        ticks.TryGetValue(name, out long sum);
        ticks[name] = sum + t;
        bytes.TryGetValue(name, out long b);
        bytes[name] = b + allocated;
    }
}
