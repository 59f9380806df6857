using System.Numerics;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>An axis-aligned rectangle of the ground plane (x, z), as the navigation mesh and the floor boxes use them.</summary>
public readonly record struct GroundRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public Vector2 Centre => new((MinX + MaxX) * 0.5f, (MinZ + MaxZ) * 0.5f);
    public Vector2 Size => new(MaxX - MinX, MaxZ - MinZ);
    public bool IsEmpty => MaxX <= MinX || MaxZ <= MinZ;

    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinZ && p.Y <= MaxZ;

    public GroundRect Inflate(float by) => new(MinX - by, MinZ - by, MaxX + by, MaxZ + by);

    public bool Overlaps(GroundRect o) => MinX < o.MaxX && o.MinX < MaxX && MinZ < o.MaxZ && o.MinZ < MaxZ;

    /// <summary>Distance from <paramref name="p"/> to the rectangle (0 inside).</summary>
    public float DistanceTo(Vector2 p)
    {
        float dx = MathF.Max(0f, MathF.Max(MinX - p.X, p.X - MaxX));
        float dz = MathF.Max(0f, MathF.Max(MinZ - p.Y, p.Y - MaxZ));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>What is left of this rectangle once <paramref name="cut"/> is taken out: up to four rectangles.</summary>
    public IEnumerable<GroundRect> Minus(GroundRect cut)
    {
        if (!Overlaps(cut))
        {
            yield return this;
            yield break;
        }
        var south = this with { MaxZ = cut.MinZ };
        var north = this with { MinZ = cut.MaxZ };
        float z0 = MathF.Max(MinZ, cut.MinZ), z1 = MathF.Min(MaxZ, cut.MaxZ);
        var west = new GroundRect(MinX, z0, cut.MinX, z1);
        var east = new GroundRect(cut.MaxX, z0, MaxX, z1);
        foreach (var r in new[] { south, north, west, east })
            if (!r.IsEmpty) yield return r;
    }

    /// <summary>The rectangle from the two corners, in either order.</summary>
    public static GroundRect From(float x0, float z0, float x1, float z1) => new(MathF.Min(x0, x1), MathF.Min(z0, z1), MathF.Max(x0, x1), MathF.Max(z0, z1));
}
