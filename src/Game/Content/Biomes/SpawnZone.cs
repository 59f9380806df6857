using System.Numerics;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>A zone where wild animals appear: its object's name and its spawn points on the ground (x, z).</summary>
public sealed record SpawnZone(string Name, IReadOnlyList<Vector2> Points)
{
    /// <summary>Four points round <paramref name="centre"/>, a few units apart, so two animals drawn from the zone never overlap.</summary>
    public static SpawnZone Around(string name, Vector2 centre) => new(name, new[]
    {
        centre + new Vector2(-2.6f, -1.8f), centre + new Vector2(2.4f, -2.2f),
        centre + new Vector2(-1.8f, 2.4f), centre + new Vector2(2.2f, 2.0f),
    });
}
