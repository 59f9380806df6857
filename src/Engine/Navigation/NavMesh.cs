using System.Numerics;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>Navigation queries on the running world's mesh.</summary>
public static class NavMesh
{
    public const int AllAreas = NavAreas.AllAreas;

    public static int GetAreaFromName(string areaName) => NavAreas.GetAreaFromName(areaName);

    /// <summary>The mesh in use, or null outside a running world.</summary>
    public static NavMeshData? Current => NavigationSystem.Current?.Mesh;

    /// <summary>
    /// The nearest point of the mesh within <paramref name="maxDistance"/> among the areas of
    /// <paramref name="areaMask"/>. A point lying on the mesh keeps its own x and z exactly.
    /// </summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        var mesh = Current;
        if (mesh is null)
        {
            hit = default;
            return false;
        }
        return mesh.SamplePosition(sourcePosition, out hit, maxDistance, areaMask);
    }

    /// <summary>A path between two points; see <see cref="NavMeshData.CalculatePath"/>.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        var mesh = Current;
        if (mesh is null)
        {
            path.ClearCorners();
            return false;
        }
        return mesh.CalculatePath(sourcePosition, targetPosition, areaMask, path);
    }

    /// <summary>Begins rebuilding the mesh from the floors as they are now.</summary>
    public static NavMeshUpdateOperation RebuildAsync()
    {
        var system = NavigationSystem.Current;
        if (system is not null) return system.RebuildAsync();
        var op = new NavMeshUpdateOperation();
        op.Finish(null);
        return op;
    }
}
