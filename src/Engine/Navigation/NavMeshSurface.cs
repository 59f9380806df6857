using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// A handle on the scene's walkable surface. The scene has one navigation mesh, built from every active
/// floor; rebuilding through any surface rebuilds that mesh from the floors as they are at the call.
/// </summary>
public sealed class NavMeshSurface : Component
{
    /// <summary>Begins a rebuild from the current floors; the returned operation is done a frame later.</summary>
    public NavMeshUpdateOperation UpdateNavMesh() => NavigationSystem.For(GameObject.World).RebuildAsync();

    /// <summary>Rebuilds at once, on the calling thread.</summary>
    public void BuildNavMesh() => NavigationSystem.For(GameObject.World).RebuildNow();

    /// <summary>The mesh currently in use.</summary>
    public NavMeshData NavMeshData => NavigationSystem.For(GameObject.World).Mesh;
}
