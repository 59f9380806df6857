/*
 * Measures the keeper's movement, first inside whole frames and then alone. Run loads a scene that
 * builds the plots, the rocks and the keeper, waits until the keeper is initialized and presses
 * the pointer. Circle then moves the pointer before each step, through an untimed warm-up and a
 * timed run. Last, Mover.Move is called directly in a loop without stepping the host, on the same
 * keeper and in the same zoo.
 */
using System.Diagnostics;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;

namespace Rerodazuvev.Bench;

/// <summary>
/// The keeper walking a zoo of 13 × 11 plots with 600 rocks and fences, by a finger that circles its press point
/// so the keeper keeps meeting the island's edge: whole frames, and one step of the keeper's walk on its own.
/// </summary>
public sealed class KeeperBenchmark : IBenchmark
{
    public string Name => "keeper";

    public void Run(TextWriter output)
    {
        // Filled by the Biome scene's builder, so it is null until that scene has been loaded by
        // host.Start.
        KeeperRig? keeper = null;
        // The empty Zoo entry takes index 0, which makes Biome the scene that Start(1) loads.
        var list = new SceneBuildList().Add("Zoo", _ => { }).Add("Biome", _ =>
        {
            BuildZoo();
            var game = new GameObject("Managers").AddComponent<GameManager>();
            keeper = KeeperFactory.Build(new Vector3(0, 1, 0), game);
        });
        var host = new HeadlessHost(list);
        host.Start(1);
        host.RunUntil(() => keeper!.Manager.initialized, 1, "the keeper's set-up");

        var centre = new Vector2(640, 360);
        host.PressPointer(centre);
        host.Step();
        int frame = 0;
        // Turns the pointer by 0.01 radians a call at 120 units from the press point, so a full
        // turn takes about 628 frames. The counter runs on from the warm-up into the timed loop,
        // so the finger does not jump between them.
        void Circle()
        {
            float angle = frame++ * 0.01f;
            host.PointerTo(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 120f);
        }

        for (int i = 0; i < 600; i++) { Circle(); host.Step(); }
        const int frames = 3000;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) { Circle(); host.Step(); }
        watch.Stop();
        long frameBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        output.WriteLine($"keeper frame: {watch.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us per frame (aim < 1000)");
        output.WriteLine($"keeper frame allocation: {frameBytes / (double)frames:0.0} bytes per frame (aim 0)");

        // The walk alone, with the finger held to the right of its press point.
        var mover = keeper!.Mover;
        const int moves = 20000;
        allocated = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (int i = 0; i < moves; i++)
        {
            // Puts the keeper back at the start every 400 moves, which gives 50 equal walks and
            // keeps it from spending the whole loop against one obstacle or edge.
            if (i % 400 == 0) keeper.Root.Transform.Position = new Vector3(0, 1, 0);
            mover.Move();
        }
        watch.Stop();
        long moveBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        output.WriteLine($"keeper walk step: {watch.Elapsed.TotalMilliseconds * 1000 / moves:0.00} us per step (aim < 50)");
        output.WriteLine($"keeper walk allocation: {moveBytes / (double)moves:0.0} bytes per step (aim 0)");
    }

    private static void BuildZoo()
    {
        // The plots carry the Walkable layer; the rocks keep the default one.
        int walkable = LayerMask.NameToLayer("Walkable");
        for (int i = -6; i <= 6; i++)
            for (int j = -3; j <= 7; j++)
            {
                var plot = new GameObject($"Plot {i} {j}") { Layer = walkable };
                // Centres run from -48 to 48 in x and from -24 to 56 in z, so the 8-unit plots
                // join into ground from -52 to 52 and from -28 to 60, with its top at y = 1.
                plot.Transform.Position = new Vector3(i * 8, 0.5f, j * 8);
                plot.AddComponent<BoxCollider>().Size = new Vector3(8, 1, 8);
                var nav = plot.AddComponent<NavigationSource>();
                nav.Size = new Vector3(8, 1, 8);
                // Rows alternate between the two areas; j & 1 is also 1 for negative odd rows such
                // as -3.
                nav.Area = (j & 1) != 0 ? "Path" : "Walkable";
            }
        // The fixed seed gives the same rocks in each run, so the figures can be compared.
        var random = new Random(3);
        for (int k = 0; k < 600; k++)
        {
            var rock = new GameObject("Rock " + k);
            // The ranges cover just the ground laid above (104 by 88 units), and a centre at 1.5
            // rests a rock of height 1 on the plots' top.
            rock.Transform.Position = new Vector3(random.NextSingle() * 104 - 52, 1.5f, random.NextSingle() * 88 - 28);
            rock.AddComponent<BoxCollider>().Size = new Vector3(0.3f + random.NextSingle(), 1, 0.3f + random.NextSingle());
        }
    }
}
