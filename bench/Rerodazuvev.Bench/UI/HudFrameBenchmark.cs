/*
 * Measures what a busy overlay costs per frame, in time and in allocated bytes. Run builds the
 * interface on a headless host, hooks its drawing into the host's frame, and warms up with the
 * same drag rounds it then times. Afterwards it calls the UI and tween systems directly to isolate
 * their allocations, and steps an empty host to show what a frame allocates without any interface.
 * The byte counters are read before the matching lines are printed, so that printing stays out of
 * the next measurement.
 */
using System.Diagnostics;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Tweens;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Bench.UI;

/// <summary>
/// A HUD-sized overlay (counters, buttons, a scrolling shop grid of 40 tiles, 20 flying coins) stepped with
/// pointer events, layout and drawing every frame: time per frame and bytes allocated per frame.
/// </summary>
public sealed class HudFrameBenchmark : IBenchmark
{
    public string Name => "ui-hud";

    public void Run(TextWriter output)
    {
        var host = HeadlessHost.Empty();
        var canvas = UIBuilder.CreateCanvas("Hud");
        var root = canvas.Transform;
        for (int i = 0; i < 28; i++)
        {
            var counter = UIBuilder.CreateImage("Panel" + i, root, new Vector2(-900 + i * 60, 480), new Vector2(56, 56), Color.White, "AnimalSprites/lion", 8);
            UIBuilder.CreateText("Text", counter.Transform, new Vector2(0, -30), new Vector2(56, 24), (i * 3).ToString(), 20);
        }
        for (int i = 0; i < 8; i++) UIBuilder.CreateButton("Button" + i, root, new Vector2(-800 + i * 220, -450), new Vector2(200, 100), Color.White, "Go");
        var view = UIBuilder.CreateImage("Shop", root, Vector2.Zero, new Vector2(900, 600), new Color(1, 1, 1, 0.9f), cornerRadius: 24);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = UIBuilder.CreateRect("Content", view.Transform, Vector2.Zero, new Vector2(900, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        // Four cells and their gaps take 4 * 200 + 3 * 20 = 860 of the 900 width, and a fifth
        // would need 1080. Forty tiles then make ten rows, 10 * 240 + 9 * 20 = 2580 high against a
        // view of 600, which leaves plenty to scroll.
        grid.CellSize = new Vector2(200, 240);
        grid.Spacing = new Vector2(20, 20);
        grid.FitContent = true;
        for (int i = 0; i < 40; i++)
        {
            var tile = UIBuilder.CreateButton("Tile" + i, content.Transform, Vector2.Zero, new Vector2(10, 10), Color.White, "1.2K");
            UIBuilder.CreateImage("Icon", tile.Transform, new Vector2(0, 30), new Vector2(120, 120), Color.White, "Skins/hat");
        }
        scroll.Content = content;
        var target = UIBuilder.CreateRect("GoldIcon", root, new Vector2(-850, 480), new Vector2(60, 60));
        for (int i = 0; i < 20; i++)
        {
            var coin = UIBuilder.CreateImage("Coin" + i, root, new Vector2(i * 10, 0), new Vector2(40, 40), Color.White, "UI/coin");
            // Looping without end keeps all 20 tweens running through warm-up and measurement,
            // however many frames pass.
            Rerodazuvev.Engine.Tweens.Tweens.Move(coin.RectTransform, target.Position, 1f).SetLoops(-1, LoopType.Restart);
        }

        var ui = UISystem.For(host.World);
        var list = new DrawList2D();
        // One list is reused and emptied before each collection, so its Count after the run is
        // that of the last frame drawn.
        host.OnDraw = () => { list.Clear(); ui.Collect(list); };
        var from = new Vector2(640, 300);
        for (int i = 0; i < 20; i++) // warm up every path, drags included
        {
            host.Drag(from, from + new Vector2(0, 200), 40);
            host.ReleasePointer();
            host.Step(19);
        }
        const int frames = 600;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        // Each round counts as 60 frames, and the results divide by 600. Changing the 40 or the 19
        // means changing the 60 as well.
        for (int i = 0; i < frames / 60; i++)
        {
            host.Drag(from, from + new Vector2(0, 200), 40);
            host.ReleasePointer();
            host.Step(19);
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        output.WriteLine($"commands per frame: {list.Count}");
        // From here the systems are called directly and not through host.Step, so the host is made
        // current by hand first.
        host.Host.MakeCurrent();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            ui.PreUpdate();
            TweenSystem.For(host.World).Step(1f / 60f);
            list.Clear();
            ui.Collect(list);
        }
        output.WriteLine($"allocated by events, tweens, layout and drawing: {(GC.GetAllocatedBytesForCurrentThread() - before) / 100.0:0} bytes per frame (aim 0)");
        var empty = HeadlessHost.Empty();
        empty.Step(100);
        // Taken after 100 warm-up frames; set against the whole-frame figure, it shows how much
        // the interface adds.
        long baseline = GC.GetAllocatedBytesForCurrentThread();
        empty.Step(600);
        baseline = GC.GetAllocatedBytesForCurrentThread() - baseline;
        output.WriteLine($"an empty headless frame allocates: {baseline / 600.0:0} bytes");
        output.WriteLine($"frame with UI events, layout and drawing: {watch.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us (aim < 1000 us)");
        output.WriteLine($"allocated per whole frame: {bytes / (double)frames:0} bytes (the world's Update call of the scroll view)");
    }
}
