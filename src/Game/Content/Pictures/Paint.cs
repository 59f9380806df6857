using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Pictures;

/// <summary>Drawing helpers the game's icons share, on top of the engine's <see cref="PicturePainter"/>.</summary>
public static class Paint
{
    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>An ellipse with radii <paramref name="rx"/>, <paramref name="ry"/>, turned by <paramref name="degrees"/> (clockwise on screen).</summary>
    public static void Ellipse(Picture pic, Vector2 centre, float rx, float ry, Color color, float degrees = 0f)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        float k = MathF.Min(rx, ry);
        PicturePainter.FillShape(pic, p =>
        {
            var d = p - centre;
            var q = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            var n = new Vector2(q.X / rx, q.Y / ry);
            return (n.Length() - 1f) * k;
        }, color);
    }

    public static void Triangle(Picture pic, Vector2 a, Vector2 b, Vector2 c, Color color)
        => PicturePainter.FillPolygon(pic, new[] { a, b, c }, color);

    /// <summary>A round eye with a white glint.</summary>
    public static void Eye(Picture pic, Vector2 centre, float radius, Color? iris = null)
    {
        PicturePainter.FillCircle(pic, centre, radius, iris ?? Hex("#1E1E22"));
        PicturePainter.FillCircle(pic, centre + new Vector2(-radius * 0.35f, -radius * 0.35f), radius * 0.38f, Color.White);
    }

    public static void Eyes(Picture pic, Vector2 centre, float spacing, float radius, Color? iris = null)
    {
        Eye(pic, centre + new Vector2(-spacing, 0), radius, iris);
        Eye(pic, centre + new Vector2(spacing, 0), radius, iris);
    }

    /// <summary>A heart centred on <paramref name="centre"/>, <paramref name="size"/> pixels across.</summary>
    public static void Heart(Picture pic, Vector2 centre, float size, Color color)
    {
        var poly = new Vector2[48];
        for (int i = 0; i < poly.Length; i++)
        {
            float t = MathF.Tau * i / poly.Length;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            poly[i] = centre + new Vector2(x, -y - 2f) * (size / 34f);
        }
        PicturePainter.FillPolygon(pic, poly, color);
    }

    /// <summary>A soft darker copy under a shape, offset downwards, so icons stand off the background.</summary>
    public static Color Shade(Color c, float k = 0.75f) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static Color Tint(Color c, float towardsWhite) => Color.Lerp(c, Color.White, towardsWhite) with { A = c.A };
}
