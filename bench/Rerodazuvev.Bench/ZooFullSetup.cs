/*
 * Brings up the headless zoo that the zoo benchmarks then step frame by frame, and hands back the
 * running host with its enclosures. Each stage relies on the one before: services and the game are
 * installed before the host starts, plots are bought once the game reports ready, and enclosures
 * are stocked after the ground is rebuilt and they have opened. The waits step the host, so game
 * time has already passed when a caller's first frame runs.
 */
using System.Diagnostics;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Bench;

/// <summary>The real zoo scene with every plot bought, every enclosure stocked with three animals and full feeders, and a crowd of visitors.</summary>
public static class ZooFullSetup
{
    public static (HeadlessHost Host, List<Enclos> Pens) Build(int visitors, TextWriter output, bool posesEveryModel = false)
    {
        // Static, so it stays set for the whole process after this method returns.
        Engine.Core.World.RethrowComponentErrors = true;
        var startWatch = Stopwatch.StartNew();
        var host = new HeadlessHost(GameScenes.CreateBuildList(), BenchPreferences.DataConsentAnswered());
        FakeServices.RegisterAll(host.Services);
        GameSetup.Install(host.Host);
        host.Start(0);
        var world = host.World;
        // Nothing draws here: only the models whose pose the game reads (colliders on them) are posed.
        Engine.Animation.AnimationSystem.For(world).PosesEveryModel = posesEveryModel;
        // Looked up afresh on each poll, so the wait reads whichever manager the world holds at
        // that moment.
        GameManager Game() => world.FindObjectOfType<GameManager>()!;
        host.RunUntil(() => Game().isReady && world.FindObjectOfType<WorldManager>()!.initialized, 20, "the zoo to be ready");
        host.Step(2);

        host.DeveloperKeys = true;
        host.TapKey(Key.P); // the developer key: every plot bought
        host.RunUntil(() => !NavigationSystem.For(world).IsRebuilding, 20, "the ground to be rebuilt");
        // A snapshot: an enclosure that appears later is neither waited for, stocked nor returned,
        // and callers sum their gold over this list.
        var pens = world.FindObjectsOfType<Enclos>().ToList();
        host.RunUntil(() => pens.All(e => e.offlineEarningsDone), 20, "every enclosure to open");
        foreach (var enclos in pens)
        {
            enclos.numberOfAnimals = 3;
            // Runs between the two assignments, so the stats see three animals and the fill uses
            // the maximum as it stands after the recompute.
            enclos.ComputeAllStats();
            enclos.currentFoodCapacity = enclos.maxFoodCapacity;
        }

        var boat = world.FindObjectOfType<Boat>()!;
        boat.maxVisitorNumber = visitors;
        int pathMask = NavAreas.MaskOf(Boat.PATH_AREA);
        for (int i = 0; i < visitors; i++) boat.SpawnSingleVisitor(boat.GetRandomVisitorWaypoint(), pathMask);
        // Stopped before the scene searches below, which only serve the report, so the printed
        // time leaves them out.
        startWatch.Stop();
        int parts = world.FindObjectsOfType<MeshRenderer>().Count();
        output.WriteLine($"zoo-full start-up: {startWatch.Elapsed.TotalMilliseconds:0} ms; {pens.Count} enclosures open, " +
                         $"{world.FindObjectsOfType<Visitor>().Count()} visitors, {parts} drawn parts, {NavMesh.Current!.CellCount} mesh cells");
        return (host, pens);
    }
}
