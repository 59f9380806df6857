using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;

namespace Rerodazuvev.Engine.Tests.Navigation;

/// <summary>
/// Builds floors, obstacles and agents in a headless world on a three-area table (<see cref="Areas"/>); floors
/// have their top at y = 1 unless told.
/// </summary>
internal static class NavScene
{
    /// <summary>Open ground, footpaths on it, and ground only some walkers may use.</summary>
    public static readonly string[] Areas = ["Walkable", "Path", "VisitorOnly"];

    public static HeadlessHost Host()
    {
        World.RethrowComponentErrors = true;
        NavAreas.Define(Areas);
        return HeadlessHost.Empty();
    }

    public static NavigationSource Floor(float x0, float z0, float x1, float z1, string area = "Walkable", float top = 1f, bool active = true)
    {
        var go = new GameObject($"floor {area} {x0},{z0}");
        // The box is one unit tall, so its centre lies half a unit below the top: a top of 1 gives
        // a box from y = 0 to 1.
        go.Transform.Position = new Vector3((x0 + x1) * 0.5f, top - 0.5f, (z0 + z1) * 0.5f);
        var source = go.AddComponent<NavigationSource>();
        source.Size = new Vector3(x1 - x0, 1f, z1 - z0);
        source.Area = area;
        // Hidden only after size and area are set; a test can show it later through the returned
        // source.
        if (!active) go.SetActive(false);
        return source;
    }

    public static NavigationObstacle Obstacle(float x0, float z0, float x1, float z1, float bottom = 1f)
    {
        var go = new GameObject($"rock {x0},{z0}");
        // Measured from the bottom, unlike a floor: a bottom of 1 puts the rock on a default
        // floor, reaching up to y = 2.
        go.Transform.Position = new Vector3((x0 + x1) * 0.5f, bottom + 0.5f, (z0 + z1) * 0.5f);
        var obstacle = go.AddComponent<NavigationObstacle>();
        obstacle.Size = new Vector3(x1 - x0, 1f, z1 - z0);
        return obstacle;
    }

    public static NavMeshAgent Agent(Vector3 at, float speed = 3.5f)
    {
        var go = new GameObject("walker");
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        return agent;
    }

    /// <summary>
    /// Leaves out height, so an agent's base offset does not count as distance.
    /// </summary>
    public static float Horizontal(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

    /// <summary>Whether the segment a-b passes through the open interior of the rectangle.</summary>
    public static bool Crosses(Vector3 a, Vector3 b, float x0, float z0, float x1, float z1)
    {
        const int samples = 200;
        for (int i = 0; i <= samples; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)samples);
            // The rectangle is narrowed by 0.001 on each side because paths run along edges and
            // round corners, which must not count as crossing.
            if (p.X > x0 + 1e-3f && p.X < x1 - 1e-3f && p.Z > z0 + 1e-3f && p.Z < z1 - 1e-3f) return true;
        }
        return false;
    }
}
