using System.Numerics;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>Still water sunk into the ground (a waterhole), which the keeper walks round.</summary>
public readonly record struct Pond(Vector2 Centre, float Radius)
{
    /// <summary>The square the pond takes out of the walkable ground.</summary>
    public GroundRect Footprint => new(Centre.X - Radius, Centre.Y - Radius, Centre.X + Radius, Centre.Y + Radius);
}
