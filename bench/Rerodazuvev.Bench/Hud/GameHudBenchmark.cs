/*
 * Measures whole frames of the complete HUD in three states that build on one another. Run wires
 * the HUD to an inventory, lets it settle, opens the enclosure panel and hooks the draw collection
 * into the host, so each step also pays for drawing. Measure then runs the idle frames, the frames
 * with a gold gain and the frames with coins in flight, in that order, on the same host.
 */
using System.Diagnostics;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Bench.Hud;

/// <summary>
/// The game's whole HUD (built by the HUD builder) with every animal counter shown and the enclosure panel open,
/// stepped and drawn every frame: idle, and with gold arriving every frame as it does at a cash table.
/// </summary>
public sealed class GameHudBenchmark : IBenchmark
{
    public string Name => "game-hud";

    public void Run(TextWriter output)
    {
        World.RethrowComponentErrors = true;
        var host = HeadlessHost.Empty();
        var inventory = new GameObject("Managers").AddComponent<InventoryManager>();
        var hud = HudBuilder.Build();
        hud.Connect(null, inventory, null);
        inventory.InitializeInventory();
        foreach (var kind in Enum.GetValues<ResourceType>()) inventory.GainResource(5, kind);
        hud.UIManager.FadeOutBlackScreen();
        host.Step(60);
        hud.EnclosurePanel!.ShowPanelEnclos();

        var ui = UISystem.For(host.World);
        var list = new DrawList2D();
        // Clearing first keeps the list at one frame's commands, so list.Count read after a
        // measurement is the last frame's figure and not a sum.
        host.OnDraw = () => { list.Clear(); ui.Collect(list); };
        host.Step(120);

        const int frames = 600;
        var (idleUs, idleBytes) = Measure(host, frames, () => { });
        output.WriteLine($"draw commands per frame: {list.Count}");
        output.WriteLine($"idle HUD frame: {idleUs:0.0} us (aim < 1000 us), {idleBytes:0} bytes allocated");

        // The gain comes before the step inside Measure, so the refresh it causes can fall into
        // the same timed frame.
        var (gainUs, gainBytes) = Measure(host, frames, () => inventory.GainResource(7, ResourceType.GOLD));
        output.WriteLine($"frame with a gold gain (store, HUD refresh, new gold text): {gainUs:0.0} us, {gainBytes:0} bytes allocated");

        hud.UIManager.InstantiateGolds(new Vector3(640, 300, 0), 5000);
        // Only 60 frames are taken, and the average runs from the moment the coins are launched.
        var (coinsUs, _) = Measure(host, 60, () => { });
        output.WriteLine($"frame with 20 coins flying: {coinsUs:0.0} us");
    }

    /// <summary>
    /// Gives means per frame: 30 ms over 600 frames comes out as 50 us. The bytes are those
    /// allocated on the calling thread, and perFrame's own cost is part of both figures.
    /// </summary>
    private static (double Us, double Bytes) Measure(HeadlessHost host, int frames, Action perFrame)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            perFrame();
            host.Step();
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (watch.Elapsed.TotalMilliseconds * 1000 / frames, bytes / (double)frames);
    }
}
