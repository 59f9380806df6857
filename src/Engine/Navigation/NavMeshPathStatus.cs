namespace Rerodazuvev.Engine.Navigation;

public enum NavMeshPathStatus
{
    /// <summary>The path ends at the goal.</summary>
    Complete = 0,
    /// <summary>The goal cannot be reached (another island, or off the mesh); the path ends at the nearest reachable point.</summary>
    Partial = 1,
    /// <summary>No path: the start is not on the mesh, or there is no mesh.</summary>
    Invalid = 2,
}
