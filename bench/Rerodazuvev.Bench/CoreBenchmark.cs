using System.Diagnostics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;

namespace Rerodazuvev.Bench;

/// <summary>
/// The cost of the frame loop itself: a scene of active objects whose components do nothing in Update,
/// measured per component update and in bytes allocated per frame once the scene has settled.
/// </summary>
public sealed class CoreBenchmark : IBenchmark
{
    private const int ObjectCount = 5_000;
    private const int WarmupFrames = 200;
    private const int MeasuredFrames = 2_000;

    public string Name => "core";

    public void Run(TextWriter output)
    {
        var host = HeadlessHost.Empty();
        for (int i = 0; i < ObjectCount; i++)
            new GameObject($"Idle{i}").AddComponent<IdleComponent>();
        host.HoldKey(Rerodazuvev.Engine.Input.Key.W); // the player walking: input is read every frame too
        host.Step(WarmupFrames);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(MeasuredFrames);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        double nsPerUpdate = watch.Elapsed.TotalNanoseconds / MeasuredFrames / ObjectCount;
        double bytesPerFrame = (double)allocated / MeasuredFrames;
        output.WriteLine($"objects: {ObjectCount}");
        output.WriteLine($"frame: {watch.Elapsed.TotalMilliseconds / MeasuredFrames:0.000} ms");
        output.WriteLine($"per component update: {nsPerUpdate:0.0} ns (aim < 50 ns)");
        output.WriteLine($"allocated per frame: {bytesPerFrame:0.#} bytes (aim 0)");
    }

    private sealed class IdleComponent : Component
    {
        protected override void Update() { }
    }
}
