using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Bench;

/// <summary>
/// The 3D pass of the full zoo (every plot bought, stocked enclosures, visitors walking) drawn by the game's renderer
/// in a real window from the keeper's camera, then again with twice the zoo's parts added out of view: the pass should
/// cost the same, since only what can be seen is visited. Needs a display: <c>xvfb-run -a -s "-screen 0 1280x720x24"
/// dotnet run -c Release --project bench/Rerodazuvev.Bench -- render-offscreen</c>.
/// </summary>
public sealed class RenderOffscreenBenchmark : IBenchmark
{
    public string Name => "render-offscreen";

    private const int Width = 1280, Height = 720;
    private const int Visitors = 108;
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 900;

    public void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("render-offscreen: needs a display (run it under xvfb-run); skipped");
            return;
        }
        var (host, _) = ZooFullSetup.Build(Visitors, output, posesEveryModel: true);
        Screen.Width = Width;
        Screen.Height = Height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "render-offscreen");
        try
        {
            var index = new SceneIndex();
            host.World.AddSystem(index);
            using var textures = new TextureCache();
            using var renderer = new SceneRenderer(index, textures);

            var zoo = Measure(host, renderer);
            int zooParts = index.Meshes.Count;
            output.WriteLine($"render-offscreen: the zoo, {zooParts} parts: {Describe(zoo, renderer)}");

            AddOutOfView(index, copies: 2);
            var more = Measure(host, renderer);
            output.WriteLine($"render-offscreen: with {index.Meshes.Count - zooParts} more parts out of view ({index.Meshes.Count} in all): {Describe(more, renderer)}");
            output.WriteLine($"render-offscreen: 3D pass ratio (more / zoo) {more.Median / zoo.Median:0.00} (aim: about 1)");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static string Describe((double Median, double P90, int CellsRebuilt, long Allocated) m, SceneRenderer r)
        => $"3D pass median {m.Median:0.000} ms, 90th percentile {m.P90:0.000} ms; {r.PartsDrawn} parts, {r.TrianglesDrawn:N0} triangles, "
         + $"{r.DrawCalls} draw calls; {m.CellsRebuilt} cell rebuilds and {m.Allocated / (double)MeasuredFrames:0.#} B allocated a frame while measured";

    private static (double Median, double P90, int CellsRebuilt, long Allocated) Measure(Engine.Hosting.HeadlessHost host, SceneRenderer renderer)
    {
        var times = new double[MeasuredFrames];
        int rebuiltBefore = 0;
        long allocated = 0;
        for (int f = 0; f < WarmUpFrames + MeasuredFrames; f++)
        {
            host.Step(1);
            if (f == WarmUpFrames) rebuiltBefore = renderer.CellsRebuilt;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            renderer.Draw(host.World, Width, Height, f / 60.0);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (f >= WarmUpFrames) allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            Raylib.EndDrawing();
            if (f >= WarmUpFrames) times[f - WarmUpFrames] = ms;
        }
        Array.Sort(times);
        return (times[MeasuredFrames / 2], times[MeasuredFrames * 9 / 10], renderer.CellsRebuilt - rebuiltBefore, allocated);
    }

    /// <summary>Copies of every part of the zoo but the shadow casters, <paramref name="copies"/> times, far behind the camera.</summary>
    private static void AddOutOfView(SceneIndex index, int copies)
    {
        var originals = index.Meshes.Where(r => !r.CastShadow).ToList();
        for (int c = 1; c <= copies; c++)
        {
            var root = new GameObject("OutOfView" + c).Transform;
            root.LocalPosition = new Vector3(0f, 0f, -600f * c);
            foreach (var r in originals)
            {
                var t = r.Transform;
                var copy = ModelBuilder.Part(root, r.GameObject.Name, r.Shape, r.Material, t.Position, t.LossyScale).Transform;
                copy.LocalRotation = t.Rotation;
            }
        }
    }
}
