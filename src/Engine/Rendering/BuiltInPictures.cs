/*
 * Draws a small set of pictures in code, so they need no image files. RegisterAll gives
 * PictureLibrary a factory for each path, and each factory paints a new Picture and returns it.
 * The painters share no state. Shapes are laid down back to front with PicturePainter, so the
 * order of calls within a painter decides what stays visible.
 */
using System.Numerics;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>The generic pictures every scene can use: a gold coin, a padlock, discs and particle sprites.</summary>
internal static class BuiltInPictures
{
    public static void RegisterAll()
    {
        PictureLibrary.Register("UI/Coin", Coin);
        PictureLibrary.Register("UI/Lock", Lock);
        PictureLibrary.Register("UI/Circle", () => Disc(64, Color.White));
        PictureLibrary.Register("UI/White", () => { var p = new Picture(4, 4, "UI/White"); p.Fill(Color.White); return p; });
        PictureLibrary.Register("FX/SoftCircle", SoftCircle);
        PictureLibrary.Register("FX/Star", Star);
    }

    private static Picture Disc(int size, Color color)
    {
        var p = new Picture(size, size);
        // The radius stops one pixel short of the edge: size 64 gives 31 around the centre 32.
        PicturePainter.FillCircle(p, new Vector2(size / 2f), size / 2f - 1f, color);
        return p;
    }

    private static Picture Coin()
    {
        const int s = 96;
        var p = new Picture(s, s);
        var c = new Vector2(s / 2f);
        // The darker disc goes first, shifted by 3, so only a thin crescent shows past the main
        // disc. It reaches 48 + 3 + 44 = 95, just inside the 96 pixels.
        PicturePainter.FillCircle(p, c + new Vector2(0, 3), 44, Color.FromHex("#B7791F"));
        PicturePainter.FillCircle(p, c, 44, Color.FromHex("#F6C443"));
        PicturePainter.Ring(p, c, 34, 4, Color.FromHex("#E0A526"));
        PicturePainter.FillCircle(p, c, 31, Color.FromHex("#FFD867"));
        // An embossed star in the middle and a glint on the rim.
        PicturePainter.FillStar(p, c + new Vector2(0, 1.5f), 19, 8, Color.FromHex("#E0A526"));
        PicturePainter.FillStar(p, c, 19, 8, Color.FromHex("#FFF1B8"));
        PicturePainter.Arc(p, c, 40, 4, 100, 160, new Color(1, 1, 1, 0.8f));
        return p;
    }

    private static Picture Lock()
    {
        const int s = 96;
        var p = new Picture(s, s);
        var body = Color.FromHex("#F2B53A");
        var dark = Color.FromHex("#A8701C");
        PicturePainter.Arc(p, new Vector2(48, 42), 19, 9, 0, 180, Color.FromHex("#B9C2CC"));
        // The legs start where the arc ends, at x = 48 ± 19, and run to y = 50 so that the body,
        // painted later from y = 44, covers their ends.
        PicturePainter.Line(p, new Vector2(29, 42), new Vector2(29, 50), 9, Color.FromHex("#B9C2CC"));
        PicturePainter.Line(p, new Vector2(67, 42), new Vector2(67, 50), 9, Color.FromHex("#B9C2CC"));
        PicturePainter.FillRoundedRect(p, new Vector2(16, 46), new Vector2(80, 90), 10, dark);
        // Ends 4 pixels before the dark rectangle, which leaves a shaded strip along that edge.
        PicturePainter.FillRoundedRect(p, new Vector2(16, 44), new Vector2(80, 86), 10, body);
        PicturePainter.FillCircle(p, new Vector2(48, 60), 7, dark);
        PicturePainter.Line(p, new Vector2(48, 62), new Vector2(48, 74), 6, dark);
        return p;
    }

    private static Picture SoftCircle()
    {
        const int s = 64;
        var p = new Picture(s, s);
        for (int y = 0; y < s; y++)
            for (int x = 0; x < s; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(s / 2f)) / (s / 2f);
                // Distances beyond the radius, as in the corners, clamp to 0 and stay transparent.
                float a = Math.Clamp(1f - d, 0f, 1f);
                // Smoothstep flattens the fade at centre and rim: a = 0.25 gives about 0.16, a =
                // 0.5 gives 0.5.
                p.SetPixel(x, y, new Color(1, 1, 1, a * a * (3f - 2f * a)));
            }
        return p;
    }

    private static Picture Star()
    {
        const int s = 64;
        var p = new Picture(s, s);
        // With its centre at y = 34, the outer radius of 30 spans 4 to 64, so a larger one would
        // pass the picture's edge.
        PicturePainter.FillStar(p, new Vector2(s / 2f, s / 2f + 2f), 30, 13, Color.White);
        return p;
    }
}
