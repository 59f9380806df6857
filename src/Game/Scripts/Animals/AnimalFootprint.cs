using System.Numerics;

namespace Rerodazuvev.Game.Scripts.Animals;

/// <summary>
/// The ground an animal covers, as a rectangle turned with it: <see cref="HalfWidth"/> to each side of its pivot,
/// <see cref="Front"/> ahead of it and <see cref="Back"/> behind, in a flat plane (x, z).
/// </summary>
public readonly record struct AnimalFootprint(float HalfWidth, float Front, float Back)
{
    public bool IsEmpty => HalfWidth <= 0f || Front + Back <= 0f;

    /// <summary>Every corner of the footprint at <paramref name="at"/>, facing <paramref name="forward"/> (unit), lies inside the box.</summary>
    public bool Inside(Vector2 at, Vector2 forward, Vector2 min, Vector2 max)
    {
        var right = new Vector2(forward.Y, -forward.X) * HalfWidth;
        var ahead = forward * Front;
        var behind = forward * -Back;
        return In(at + ahead + right, min, max) && In(at + ahead - right, min, max)
            && In(at + behind + right, min, max) && In(at + behind - right, min, max);
    }

    private static bool In(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    /// <summary>
    /// Whether two footprints come closer than <paramref name="gap"/>: a separating-axis test of the two turned
    /// rectangles, each grown by half the gap.
    /// </summary>
    public static bool Overlap(AnimalFootprint a, Vector2 atA, Vector2 forwardA, AnimalFootprint b, Vector2 atB, Vector2 forwardB, float gap)
    {
        float g = gap * 0.5f;
        var ca = atA + forwardA * ((a.Front - a.Back) * 0.5f);
        var cb = atB + forwardB * ((b.Front - b.Back) * 0.5f);
        float la = (a.Front + a.Back) * 0.5f + g, wa = a.HalfWidth + g;
        float lb = (b.Front + b.Back) * 0.5f + g, wb = b.HalfWidth + g;
        var ra = new Vector2(forwardA.Y, -forwardA.X);
        var rb = new Vector2(forwardB.Y, -forwardB.X);
        var d = cb - ca;
        return !Separates(forwardA, d, la, wa, lb, wb, forwardA, ra, forwardB, rb)
            && !Separates(ra, d, la, wa, lb, wb, forwardA, ra, forwardB, rb)
            && !Separates(forwardB, d, la, wa, lb, wb, forwardA, ra, forwardB, rb)
            && !Separates(rb, d, la, wa, lb, wb, forwardA, ra, forwardB, rb);
    }

    private static bool Separates(Vector2 axis, Vector2 d, float la, float wa, float lb, float wb,
        Vector2 fa, Vector2 ra, Vector2 fb, Vector2 rb)
    {
        float reachA = la * MathF.Abs(Vector2.Dot(fa, axis)) + wa * MathF.Abs(Vector2.Dot(ra, axis));
        float reachB = lb * MathF.Abs(Vector2.Dot(fb, axis)) + wb * MathF.Abs(Vector2.Dot(rb, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) > reachA + reachB;
    }
}
