/*
 * Paints the visitors' 96-pixel reaction faces. The three arrays group the picture paths by mood,
 * and Draw takes one of those paths, lays down a shaded disc with a highlight and adds the eyes
 * and mouth that belong to it. The path is both the picture's name and the key of the switch, so
 * the strings in the arrays and the case labels must stay identical.
 */
using System.Numerics;
using Rerodazuvev.Engine.Rendering;
using static Rerodazuvev.Game.Content.Pictures.Paint;

namespace Rerodazuvev.Game.Content.Pictures;

/// <summary>
/// The visitors' reaction faces. Each reaction has a few variants so a crowd does not all pull the same face:
/// <see cref="Good"/> (about to pay), <see cref="Bad"/> (nothing to pay for) and <see cref="Looking"/> (just arrived).
/// </summary>
public static class EmojiPictures
{
    public static readonly string[] Good = { "Emoji/good", "Emoji/good_love", "Emoji/good_star" };
    public static readonly string[] Bad = { "Emoji/bad", "Emoji/bad_angry", "Emoji/bad_sad" };
    public static readonly string[] Looking = { "Emoji/looking", "Emoji/looking_wow", "Emoji/looking_curious" };

    /// <summary>
    /// Built anew on each enumeration, in the order good, bad, looking.
    /// </summary>
    public static IEnumerable<string> All => Good.Concat(Bad).Concat(Looking);

    public static Picture Draw(string path)
    {
        var p = new Picture(96, 96, path);
        var c = new Vector2(48, 48);
        bool angry = path == "Emoji/bad_angry";
        // The darker disc sits 3 pixels lower, so only a crescent of it shows as a shadow; it ends
        // at 48 + 3 + 42 = 93, inside the picture.
        PicturePainter.FillCircle(p, c + new Vector2(0, 3), 42, angry ? Hex("#B8322E") : Hex("#D99A1E"));
        PicturePainter.FillCircle(p, c, 42, angry ? Hex("#F26B4B") : Hex("#FFD23F"));
        Ellipse(p, c + new Vector2(-18, -24), 10, 6, new Color(1, 1, 1, 0.45f), -30);
        var ink = Hex("#5A3A1A");
        switch (path)
        {
            case "Emoji/good":
                Paint.Eyes(p, c + new Vector2(0, -8), 14, 6, ink);
                PicturePainter.Arc(p, c + new Vector2(0, 4), 20, 6, 200, 340, ink);
                break;
            case "Emoji/good_love":
                Paint.Heart(p, c + new Vector2(-15, -8), 22, Hex("#F0475C"));
                Paint.Heart(p, c + new Vector2(15, -8), 22, Hex("#F0475C"));
                // An open mouth as a half disc: a point counts as inside when both terms are
                // negative, that is within 18 of the centre and below its height. At c + (0, 18)
                // they are -8 and -10, so it is filled; at c they are -10 and 8, so it is not.
                PicturePainter.FillShape(p, q => MathF.Max(Vector2.Distance(q, c + new Vector2(0, 8)) - 18, c.Y + 8 - q.Y), ink);
                break;
            case "Emoji/good_star":
                PicturePainter.FillStar(p, c + new Vector2(-15, -8), 11, 5, Hex("#F39A3D"));
                PicturePainter.FillStar(p, c + new Vector2(15, -8), 11, 5, Hex("#F39A3D"));
                PicturePainter.Arc(p, c + new Vector2(0, 6), 18, 6, 200, 340, ink);
                break;
            case "Emoji/bad":
                Paint.Eyes(p, c + new Vector2(0, -8), 14, 6, ink);
                // The arc's centre lies well below the face's middle and it spans 40 to 140
                // degrees, the opposite side of the circle from the smiles' 200 to 340.
                PicturePainter.Arc(p, c + new Vector2(0, 30), 16, 6, 40, 140, ink);
                break;
            case "Emoji/bad_angry":
                PicturePainter.Line(p, c + new Vector2(-24, -22), c + new Vector2(-8, -14), 5, ink);
                PicturePainter.Line(p, c + new Vector2(24, -22), c + new Vector2(8, -14), 5, ink);
                Paint.Eyes(p, c + new Vector2(0, -5), 14, 5, ink);
                PicturePainter.Arc(p, c + new Vector2(0, 30), 14, 6, 40, 140, ink);
                break;
            case "Emoji/bad_sad":
                Paint.Eyes(p, c + new Vector2(0, -8), 14, 6, ink);
                Ellipse(p, c + new Vector2(-15, 8), 4, 7, Hex("#5DA9E9"));
                PicturePainter.Line(p, c + new Vector2(-12, 20), c + new Vector2(12, 20), 5, ink);
                break;
            case "Emoji/looking":
                Paint.Eyes(p, c + new Vector2(0, -8), 14, 7, ink);
                PicturePainter.Line(p, c + new Vector2(-8, 16), c + new Vector2(8, 16), 5, ink);
                break;
            case "Emoji/looking_wow":
                PicturePainter.FillCircle(p, c + new Vector2(-14, -10), 10, Color.White);
                PicturePainter.FillCircle(p, c + new Vector2(14, -10), 10, Color.White);
                Paint.Eyes(p, c + new Vector2(0, -10), 14, 5, ink);
                Ellipse(p, c + new Vector2(0, 18), 8, 10, ink);
                break;
            // "Emoji/looking_curious" has no case of its own and is drawn here, as is any path not
            // listed above. The single raised brow sits over the right eye only.
            default:
                Paint.Eye(p, c + new Vector2(-14, -8), 6, ink);
                Paint.Eye(p, c + new Vector2(14, -8), 6, ink);
                PicturePainter.Line(p, c + new Vector2(6, -22), c + new Vector2(22, -26), 4, ink);
                PicturePainter.Arc(p, c + new Vector2(6, 16), 10, 5, 200, 320, ink);
                break;
        }
        return p;
    }
}
