using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;

namespace Rerodazuvev.Game.Scripts.ZooWorld;

/// <summary>
/// The zoo's walkable ground as the world manager and the platforms use it: the engine's navigation mesh,
/// built from every active floor of the scene.
/// </summary>
public sealed class ZooNavigationSurface : Component, IWalkableSurface
{
    public bool SamplePosition(Vector3 source, out Vector3 hit, float maxDistance, int areaMask)
    {
        var mesh = NavigationSystem.For(GameObject.World).Mesh;
        if (mesh.SamplePosition(source, out var navHit, maxDistance, areaMask))
        {
            hit = navHit.Position;
            return true;
        }
        hit = source;
        return false;
    }

    public IAsyncOperation Rebuild() => new Operation(NavigationSystem.For(GameObject.World).RebuildAsync());

    private sealed class Operation(NavMeshUpdateOperation inner) : IAsyncOperation
    {
        public bool IsDone => inner.IsDone;
    }
}
