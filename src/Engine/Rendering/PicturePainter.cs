/*
 * Turns shapes into pixels by distance. Each shape supplies a function from a point to its signed
 * distance, and FillShape evaluates it at every pixel centre and blends the colour in by the
 * coverage that follows. Stars are first turned into polygon corners. No state is kept here: the
 * picture passed in is what changes, so later calls paint over earlier ones.
 */
using System.Numerics;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// Anti-aliased drawing onto a <see cref="Picture"/>, for the game's procedural icons. Shapes are given by a
/// signed distance (negative inside) and blended with one pixel of soft edge.
/// </summary>
public static class PicturePainter
{
    /// <summary>Paints every pixel whose centre lies inside <paramref name="distance"/> (negative inside).</summary>
    public static void FillShape(Picture pic, Func<Vector2, float> distance, Color color)
    {
        for (int y = 0; y < pic.Height; y++)
            for (int x = 0; x < pic.Width; x++)
            {
                float d = distance(new Vector2(x + 0.5f, y + 0.5f));
                // Distance -0.5 or less gives full coverage, 0 gives a half, and 0.5 or more gives
                // none.
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f) pic.Blend(x, y, color, coverage);
            }
    }

    public static void FillCircle(Picture pic, Vector2 centre, float radius, Color color)
        => FillShape(pic, p => Vector2.Distance(p, centre) - radius, color);

    public static void Ring(Picture pic, Vector2 centre, float radius, float thickness, Color color)
        => FillShape(pic, p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f, color);

    public static void FillRoundedRect(Picture pic, Vector2 min, Vector2 max, float radius, Color color)
        => FillShape(pic, p => RoundedRectDistance(p, min, max, radius), color);

    /// <summary>A capsule-shaped stroke from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Line(Picture pic, Vector2 a, Vector2 b, float thickness, Color color)
        => FillShape(pic, p => SegmentDistance(p, a, b) - thickness * 0.5f, color);

    /// <summary>An arc of a circle between two angles in degrees (0 = right, counter-clockwise on screen).</summary>
    public static void Arc(Picture pic, Vector2 centre, float radius, float thickness, float fromDeg, float toDeg, Color color)
    {
        FillShape(pic, p =>
        {
            var d = p - centre;
            // Y grows downwards in the picture, so it is negated to make angles run
            // counter-clockwise on screen.
            float ang = MathF.Atan2(-d.Y, d.X) * 180f / MathF.PI;
            if (ang < 0) ang += 360f;
            // A start above the end means the arc passes through 0: from 300 to 60 accepts both
            // 330 and 30. Pixel angles lie in 0..360, so the bounds must too.
            bool inside = fromDeg <= toDeg ? ang >= fromDeg && ang <= toDeg : ang >= fromDeg || ang <= toDeg;
            if (!inside) return 10f;
            return MathF.Abs(d.Length() - radius) - thickness * 0.5f;
        }, color);
    }

    public static void FillStar(Picture pic, Vector2 centre, float outer, float inner, Color color, int points = 5)
    {
        var poly = new Vector2[points * 2];
        for (int i = 0; i < poly.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // The first corner points straight up, and the step is 180 / points degrees, 36 for
            // five points.
            float a = -MathF.PI / 2f + i * MathF.PI / points;
            poly[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        FillPolygon(pic, poly, color);
    }

    public static void FillPolygon(Picture pic, Vector2[] poly, Color color)
        => FillShape(pic, p => PolygonDistance(p, poly), color);

    public static float RoundedRectDistance(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var c = (min + max) * 0.5f;
        // The box shrinks by the radius here, and subtracting the radius from the final distance
        // grows it back with round corners.
        var h = (max - min) * 0.5f - new Vector2(radius);
        var q = Vector2.Abs(p - c) - h;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Equal end points would divide by zero; t = 0 then measures to the single point.
        float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    public static float PolygonDistance(Vector2 p, Vector2[] poly)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            d = MathF.Min(d, SegmentDistance(p, poly[j], poly[i]));
            // Each edge crossed by a ray going right flips the state, so an odd count means
            // inside. Horizontal edges fail the first test, which keeps the divisor from being
            // zero.
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) &&
                p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        }
        return inside ? -d : d;
    }
}
