using System.Numerics;

namespace Rerodazuvev.Game.Scripts.ZooWorld;

/// <summary>
/// A walkable navigation surface of the zoo, as the world and its platforms need it: the nearest walkable
/// point to a position, and a rebuild from the current scene after platforms were bought.
/// </summary>
public interface IWalkableSurface
{
    public const int AllAreas = -1;

    /// <summary>
    /// The nearest point of the surface within <paramref name="maxDistance"/> of <paramref name="source"/> in one of
    /// the areas of <paramref name="areaMask"/>. A position on the surface returns its own x and z exactly.
    /// </summary>
    bool SamplePosition(Vector3 source, out Vector3 hit, float maxDistance, int areaMask);

    /// <summary>Begins rebuilding the surface from the active walkable ground; returns at once.</summary>
    IAsyncOperation Rebuild();
}
