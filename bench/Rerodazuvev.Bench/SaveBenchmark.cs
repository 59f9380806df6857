using System.Diagnostics;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Shared;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Bench;

/// <summary>
/// The zoo on the real preference file (in a temporary folder), paced at 60 frames a second as in the window:
/// frame time (the whole frame, saves included) while the keeper pays for a plot and while he collects a cash
/// table, and how many writes reach the disk per second.
/// </summary>
public sealed class SaveBenchmark : IBenchmark
{
    public string Name => "saves";

    private const int Frames = 600;
    private const double FrameSeconds = 1.0 / 60.0;

    public void Run(TextWriter output)
    {
        var dir = Directory.CreateTempSubdirectory("rerodazuvev-bench-").FullName;
        try { Measure(dir, output); }
        finally { Directory.Delete(dir, recursive: true); }
    }

    private static void Measure(string dir, TextWriter output)
    {
        Engine.Core.World.RethrowComponentErrors = true;
        var backend = new CountingPreferenceBackend(new FilePreferenceBackend(Path.Combine(dir, "prefs.json")));
        var clock = new FakeClock();
        var host = new GameHost(GameScenes.CreateBuildList(), backend, clock);
        FakeServices.RegisterAll(host.Services);
        GameSetup.Install(host);
        host.Start(0);
        var world = host.World;
        for (int i = 0; i < 600 && !(world.FindObjectOfType<GameManager>()?.isReady == true && world.FindObjectOfType<WorldManager>()?.initialized == true); i++)
            Frame(host, clock);

        // The same zoo with nothing being saved: how much of the worst frame is this machine's own noise.
        Scenario("nothing to save (for comparison)", host, clock, backend, output, () => { });

        var inventory = world.FindObjectOfType<InventoryManager>()!;
        inventory.GainResource(int.MaxValue / 2, ResourceType.GOLD);
        var plot = world.FindObjectsOfType<Platform>().Where(p => !p.unlocked && p.platformType != PLATFORM_TYPE.ENCLOSURE)
            .OrderByDescending(p => p.initialCost).First();
        // The payment is started over before it completes, so every measured frame is a paying one.
        Scenario("paying for a plot", host, clock, backend, output, () =>
        {
            if (plot.currentUserPayment > plot.initialCost * 9 / 10) plot.currentUserPayment = 0;
            plot.isPaying = true;
        });
        plot.isPaying = false;

        var pen = world.FindObjectsOfType<Enclos>().First(e => e.GameObject.ActiveInHierarchy);
        var table = pen.GetComponentInChildren<MoneyTable>(includeInactive: true)!;
        Scenario("collecting a cash table", host, clock, backend, output, () =>
        {
            if (pen.currentGold < 1000) pen.currentGold = 1_000_000;
            table.goldAmmountToClaim = 1000;
            table.playerCollecting = true;
        });
        table.playerCollecting = false;
        host.Shutdown();
    }

    private static void Scenario(string what, GameHost host, FakeClock clock, CountingPreferenceBackend backend, TextWriter output, Action everyFrame)
    {
        var frameMs = new double[Frames];
        int writesBefore = backend.Writes;
        var watch = Stopwatch.StartNew();
        for (int f = 0; f < Frames; f++)
        {
            everyFrame();
            long t0 = Stopwatch.GetTimestamp();
            Frame(host, clock);
            frameMs[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // Paced like the window: the next frame starts on the next 1/60 s boundary.
            double next = (f + 1) * FrameSeconds;
            while (watch.Elapsed.TotalSeconds < next) Thread.Sleep(0);
        }
        double seconds = watch.Elapsed.TotalSeconds;
        int writes = backend.Writes - writesBefore;
        Array.Sort(frameMs);
        output.WriteLine($"{what}: frame time median {frameMs[Frames / 2]:0.000} ms, 99th percentile {frameMs[Frames * 99 / 100]:0.000} ms, " +
                         $"worst {frameMs[^1]:0.000} ms over {Frames} frames; {writes / seconds:0.0} writes per second");
    }

    private static void Frame(GameHost host, FakeClock clock)
    {
        host.Input.BeginFrame(default, false, _ => false);
        clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        host.RunFrame((float)FrameSeconds);
    }
}
