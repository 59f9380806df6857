/*
 * Paints one square icon per food name: Draw makes a blank picture, picks a private painter by
 * name, and that painter layers shapes straight into the picture it is given. Later shapes cover
 * earlier ones, so the order of calls inside a painter decides what is in front. Coordinates are
 * pixels with y growing downwards. GamePictures walks Foods and registers a call to Draw for each
 * entry, so a picture is painted only when it is first loaded.
 */
using System.Numerics;
using Rerodazuvev.Engine.Rendering;
using static Rerodazuvev.Game.Content.Pictures.Paint;

namespace Rerodazuvev.Game.Content.Pictures;

/// <summary>The food icons ("FoodSprites/meat" ...) shown on the enclosure panel and the out-of-food signs.</summary>
public static class FoodPictures
{
    /// <summary>
    /// The painters use fixed pixel coordinates laid out for 128, so changing this resizes the
    /// canvas without scaling the drawings.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// Each name needs its own case in Draw, except bamboo, which the default branch handles.
    /// </summary>
    public static readonly string[] Foods = { "meat", "hay", "fish", "fruit", "bamboo" };

    /// <summary>
    /// A name without a case gets the bamboo drawing but keeps its own name in the picture's path.
    /// </summary>
    public static Picture Draw(string food)
    {
        var p = new Picture(Size, Size, "FoodSprites/" + food);
        switch (food)
        {
            case "meat": Meat(p); break;
            case "hay": Hay(p); break;
            case "fish": Fish(p); break;
            case "fruit": Fruit(p); break;
            default: Bamboo(p); break;
        }
        return p;
    }

    private static void Meat(Picture p)
    {
        // The bone goes first so the meat hides its upper end; the two knobs straddle the end left
        // showing.
        var bone = Hex("#F6EEDC");
        PicturePainter.Line(p, new Vector2(70, 66), new Vector2(100, 96), 14, bone);
        PicturePainter.FillCircle(p, new Vector2(98, 104), 9, bone);
        PicturePainter.FillCircle(p, new Vector2(108, 94), 9, bone);
        Ellipse(p, new Vector2(54, 54), 40, 32, Hex("#8E3B26"), 40);
        Ellipse(p, new Vector2(52, 50), 36, 28, Hex("#C8553D"), 40);
        Ellipse(p, new Vector2(44, 42), 14, 9, Hex("#E88A6E"), 40);
    }

    private static void Hay(Picture p)
    {
        var straw = Hex("#F2CD5C");
        var dark = Hex("#C99A2E");
        // The dark copy sits 6 pixels lower, leaving a shaded strip under the bale.
        PicturePainter.FillRoundedRect(p, new Vector2(14, 40), new Vector2(114, 104), 18, dark);
        PicturePainter.FillRoundedRect(p, new Vector2(14, 34), new Vector2(114, 98), 18, straw);
        for (int i = 0; i < 7; i++)
        {
            float x = 26 + i * 13;
            PicturePainter.Line(p, new Vector2(x, 42), new Vector2(x + 6, 90), 2.5f, dark);
        }
        PicturePainter.FillRoundedRect(p, new Vector2(36, 30), new Vector2(46, 102), 3, Hex("#B5452F"));
        PicturePainter.FillRoundedRect(p, new Vector2(82, 30), new Vector2(92, 102), 3, Hex("#B5452F"));
        // Tips are spaced 15 apart but roots 14, so the tufts fan out: the first leans 6 pixels
        // left, the last only 1. Tip heights alternate between 18 and 24.
        for (int i = 0; i < 6; i++)
            PicturePainter.Line(p, new Vector2(30 + i * 14, 34), new Vector2(24 + i * 15, 18 + (i % 2) * 6), 3, straw);
    }

    private static void Fish(Picture p)
    {
        var body = Hex("#5DA9E9");
        // The tail's point at x = 84 lies under the body, which reaches x = 104, so no gap shows
        // at the joint.
        Triangle(p, new Vector2(84, 64), new Vector2(118, 36), new Vector2(118, 92), Hex("#3C7DC0"));
        Ellipse(p, new Vector2(58, 64), 46, 28, body);
        Ellipse(p, new Vector2(58, 74), 36, 14, Hex("#BFE3F5"));
        PicturePainter.Arc(p, new Vector2(46, 64), 20, 3, 300, 60, Hex("#3C7DC0"));
        Paint.Eye(p, new Vector2(28, 58), 6);
        Triangle(p, new Vector2(50, 38), new Vector2(74, 38), new Vector2(66, 22), Hex("#3C7DC0"));
    }

    private static void Fruit(Picture p)
    {
        // A banana behind an apple.
        PicturePainter.Arc(p, new Vector2(70, 40), 42, 16, 200, 330, Hex("#D9B227"));
        PicturePainter.Arc(p, new Vector2(70, 38), 42, 12, 200, 330, Hex("#F7D44C"));
        // The darker disc is 2 pixels larger and shifted down and right, so it shows as shade on
        // that side only.
        PicturePainter.FillCircle(p, new Vector2(52, 78), 34, Hex("#B52F2F"));
        PicturePainter.FillCircle(p, new Vector2(50, 76), 32, Hex("#E24B4B"));
        Ellipse(p, new Vector2(38, 64), 9, 6, Hex("#F29A9A"), -30);
        PicturePainter.Line(p, new Vector2(52, 46), new Vector2(56, 32), 5, Hex("#6E4B33"));
        Ellipse(p, new Vector2(66, 34), 12, 6, Hex("#4CB050"), -20);
    }

    private static void Bamboo(Picture p)
    {
        var stalk = Hex("#7DBE4A");
        var knot = Hex("#4E8A2C");
        foreach (var (x, top, lean) in new[] { (40f, 14f, -6f), (66f, 8f, 4f), (90f, 20f, 10f) })
        {
            // The foot shifts against the lean and the top with it: x = 40 with lean -6 runs from
            // 41.8 to 34.
            var a = new Vector2(x - lean * 0.3f, 118);
            var b = new Vector2(x + lean, top);
            PicturePainter.Line(p, a, b, 14, stalk);
            for (int k = 1; k <= 3; k++)
            {
                // Knots sit at a quarter, half and three quarters of the stalk. Dividing by 4f
                // matters: integer division would put them all at the foot.
                var m = Vector2.Lerp(a, b, k / 4f);
                PicturePainter.Line(p, m + new Vector2(-8, 0), m + new Vector2(8, 0), 4, knot);
            }
        }
        Ellipse(p, new Vector2(100, 52), 16, 6, Hex("#4CB050"), -30);
        Ellipse(p, new Vector2(28, 40), 16, 6, Hex("#4CB050"), 30);
        Ellipse(p, new Vector2(78, 30), 14, 5, Hex("#5EC25A"), -50);
    }
}
