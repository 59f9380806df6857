/*
 * Boots the real zoo scene in a headless host so that tests can drive it like a running game. The
 * constructor registers the fakes and then starts scene 0, but the world may still be
 * initialising, so a test chains Initialised() before relying on it and EverythingBought() when it
 * needs the whole map. The lookups search the host's world at each access and so follow the scene
 * as it changes.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The real zoo scene as scene 0 of a headless host, with fake outside services.</summary>
public sealed class ZooRun
{
    public ZooRun(MemoryPreferenceBackend? preferences = null)
    {
        Host = new HeadlessHost(new SceneBuildList().Add("Zoo", ZooSceneBuilder.Build), TestPreferences.WithDataConsentAnswered(preferences));
        FakeServices.RegisterAll(Host.Services);
        Host.Start(0);
    }

    public HeadlessHost Host { get; }

    public WorldManager World => Host.World.FindObjectOfType<WorldManager>()!;

    public List<Platform> Platforms => Host.World.FindObjectsOfType<Platform>(includeInactive: true).ToList();

    public List<Enclos> Enclosures => Host.World.FindObjectsOfType<Enclos>(includeInactive: true).ToList();

    public Platform Platform(int i, int j) => Platforms.Single(p => p.Name == ZooLayout.PlatformName(i, j));

    public static (int I, int J) CellOf(Platform platform)
    {
        var p = platform.Transform.Position;
        return ((int)MathF.Round(p.X / ZooLayout.PlotSize), (int)MathF.Round(p.Z / ZooLayout.PlotSize));
    }

    public ZooRun Initialised()
    {
        Host.RunUntil(() => World.initialized, 10, "the zoo's world to initialise");
        return this;
    }

    /// <summary>Every plot bought at once (the developer key), with the ground rebuilt.</summary>
    public ZooRun EverythingBought()
    {
        foreach (var platform in Platforms)
        {
            platform.GameObject.SetActive(true);
            platform.CheatBuy();
        }
        WaitForGround();
        return this;
    }

    public void WaitForGround()
    {
        // The rebuild finishes over later frames, so the host is stepped until each operation is
        // done.
        var operations = World.RecomputeNavMesh();
        Host.RunUntil(() => operations.All(o => o.IsDone), 10, "the walkable ground to be rebuilt");
    }

    /// <summary>
    /// The search reaches 100 units and may hit distant ground, so only a hit with matching X and Z
    /// counts; height is ignored.
    /// </summary>
    public bool IsWalkable(Vector3 point)
        => World.navMeshSurfaces[0].SamplePosition(point, out var hit, 100f, -1)
           && MathF.Abs(hit.X - point.X) < 1e-4f && MathF.Abs(hit.Z - point.Z) < 1e-4f;
}
