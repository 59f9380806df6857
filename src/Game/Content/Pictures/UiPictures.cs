using System.Numerics;
using Rerodazuvev.Engine.Rendering;
using static Rerodazuvev.Game.Content.Pictures.Paint;

namespace Rerodazuvev.Game.Content.Pictures;

/// <summary>The HUD's own pictures: banknote, panels, buttons in their states, a heart and the travel icons.</summary>
public static class UiPictures
{
    public static Picture Bill()
    {
        var p = new Picture(128, 72, "UI/Bill");
        PicturePainter.FillRoundedRect(p, new Vector2(4, 8), new Vector2(124, 70), 8, Hex("#2E7D3A"));
        PicturePainter.FillRoundedRect(p, new Vector2(4, 4), new Vector2(124, 66), 8, Hex("#5CBF60"));
        PicturePainter.FillRoundedRect(p, new Vector2(12, 12), new Vector2(116, 58), 5, Hex("#8AD98A"));
        PicturePainter.FillCircle(p, new Vector2(64, 35), 17, Hex("#3F9E48"));
        PicturePainter.FillCircle(p, new Vector2(64, 35), 13, Hex("#A6E6A2"));
        // A coin's star in the middle medallion, and corner dots as on a real note.
        PicturePainter.FillStar(p, new Vector2(64, 36), 10, 4.5f, Hex("#3F9E48"));
        foreach (var c in new[] { new Vector2(22, 22), new Vector2(106, 22), new Vector2(22, 48), new Vector2(106, 48) })
            PicturePainter.FillCircle(p, c, 5, Hex("#3F9E48"));
        return p;
    }

    /// <summary>A rounded white panel with a soft edge shadow; drawn stretched behind HUD panels.</summary>
    public static Picture Panel()
    {
        var p = new Picture(96, 96, "UI/Panel");
        PicturePainter.FillRoundedRect(p, new Vector2(2, 5), new Vector2(94, 95), 20, new Color(0.2f, 0.25f, 0.35f, 0.35f));
        PicturePainter.FillRoundedRect(p, new Vector2(2, 2), new Vector2(94, 92), 20, Hex("#FFFFFF"));
        PicturePainter.FillRoundedRect(p, new Vector2(8, 8), new Vector2(88, 86), 15, Hex("#F7F4EE"));
        return p;
    }

    public static Picture Button(string name, string top, string edge)
    {
        var p = new Picture(96, 64, name);
        PicturePainter.FillRoundedRect(p, new Vector2(2, 6), new Vector2(94, 62), 16, Hex(edge));
        PicturePainter.FillRoundedRect(p, new Vector2(2, 2), new Vector2(94, 56), 16, Hex(top));
        PicturePainter.FillRoundedRect(p, new Vector2(10, 6), new Vector2(86, 22), 8, new Color(1, 1, 1, 0.28f));
        return p;
    }

    /// <summary>The pressed look: no raised edge, the face sunk to where the edge was.</summary>
    public static Picture ButtonPressed()
    {
        var p = new Picture(96, 64, "UI/ButtonPressed");
        PicturePainter.FillRoundedRect(p, new Vector2(2, 8), new Vector2(94, 62), 16, Hex("#3E9A3E"));
        return p;
    }

    public static Picture Heart()
    {
        var p = new Picture(96, 96, "UI/Heart");
        Paint.Heart(p, new Vector2(48, 52), 84, Hex("#B8283A"));
        Paint.Heart(p, new Vector2(48, 48), 80, Hex("#F0475C"));
        Ellipse(p, new Vector2(30, 32), 9, 6, new Color(1, 1, 1, 0.6f), -35);
        return p;
    }

    public static Picture Helicopter()
    {
        var p = new Picture(96, 96, "UI/Helicopter");
        var body = Hex("#F2B53A");
        PicturePainter.Line(p, new Vector2(14, 18), new Vector2(82, 18), 5, Hex("#4B5563"));
        PicturePainter.Line(p, new Vector2(48, 18), new Vector2(48, 32), 5, Hex("#4B5563"));
        PicturePainter.Line(p, new Vector2(52, 50), new Vector2(88, 44), 9, body);
        PicturePainter.FillCircle(p, new Vector2(88, 44), 7, Hex("#E24B4B"));
        Ellipse(p, new Vector2(42, 54), 30, 22, body);
        Ellipse(p, new Vector2(30, 50), 13, 11, Hex("#BFE6F5"));
        PicturePainter.Line(p, new Vector2(20, 84), new Vector2(70, 84), 5, Hex("#4B5563"));
        PicturePainter.Line(p, new Vector2(30, 74), new Vector2(28, 84), 4, Hex("#4B5563"));
        PicturePainter.Line(p, new Vector2(56, 74), new Vector2(58, 84), 4, Hex("#4B5563"));
        return p;
    }

    /// <summary>An arrow pointing right (+X of the picture); the HUD turns it toward what it points at.</summary>
    public static Picture Arrow()
    {
        var p = new Picture(64, 64, "UI/Arrow");
        var poly = new[] { new Vector2(6, 24), new Vector2(34, 24), new Vector2(34, 8), new Vector2(60, 32), new Vector2(34, 56), new Vector2(34, 40), new Vector2(6, 40) };
        PicturePainter.FillPolygon(p, poly, Hex("#FFFFFF"));
        PicturePainter.FillPolygon(p, poly.Select(v => (v - new Vector2(32)) * 0.8f + new Vector2(32)).ToArray(), Hex("#F39A3D"));
        return p;
    }

    /// <summary>The rewarded-video mark: a play triangle on a film frame.</summary>
    public static Picture Video()
    {
        var p = new Picture(64, 64, "UI/Video");
        PicturePainter.FillRoundedRect(p, new Vector2(4, 12), new Vector2(60, 52), 8, Hex("#9B6AD6"));
        Triangle(p, new Vector2(25, 21), new Vector2(25, 43), new Vector2(44, 32), Color.White);
        return p;
    }

    /// <summary>A three-quarter ring with a bright head: the busy sign that turns on a button while a video loads.</summary>
    public static Picture Loader()
    {
        var p = new Picture(64, 64, "UI/Loader");
        PicturePainter.Arc(p, new Vector2(32, 32), 24, 8, 0, 270, new Color(1, 1, 1, 0.85f));
        PicturePainter.FillCircle(p, new Vector2(56, 32), 5, Color.White);
        return p;
    }

    public static Picture Close()
    {
        var p = new Picture(64, 64, "UI/Close");
        PicturePainter.FillCircle(p, new Vector2(32, 34), 28, Hex("#A8322E"));
        PicturePainter.FillCircle(p, new Vector2(32, 32), 28, Hex("#E24B4B"));
        PicturePainter.Line(p, new Vector2(21, 21), new Vector2(43, 43), 7, Color.White);
        PicturePainter.Line(p, new Vector2(43, 21), new Vector2(21, 43), 7, Color.White);
        return p;
    }

    public static Picture Food()
    {
        // The "feed everything" mark: a trough full of hay.
        var p = new Picture(64, 64, "UI/Food");
        PicturePainter.FillRoundedRect(p, new Vector2(8, 22), new Vector2(56, 36), 6, Hex("#F2CD5C"));
        PicturePainter.FillPolygon(p, new[] { new Vector2(4, 30), new Vector2(60, 30), new Vector2(52, 54), new Vector2(12, 54) }, Hex("#A8703F"));
        PicturePainter.Line(p, new Vector2(10, 40), new Vector2(54, 40), 2.5f, Hex("#7A4E2B"));
        return p;
    }

    /// <summary>A cupped hand holding a heap of food: fill the trough by hand.</summary>
    public static Picture HandFood()
    {
        var p = new Picture(96, 96, "UI/HandFood");
        var skin = Hex("#F6C9A0");
        var skinShade = Hex("#D99A6C");
        // The food heaped on the palm, drawn first so the fingers' tips overlap it.
        PicturePainter.FillCircle(p, new Vector2(36, 50), 13, Hex("#E3A93A"));
        PicturePainter.FillCircle(p, new Vector2(58, 48), 13, Hex("#F2CD5C"));
        PicturePainter.FillCircle(p, new Vector2(47, 36), 13, Hex("#F7DA7A"));
        PicturePainter.FillCircle(p, new Vector2(43, 31), 4, new Color(1, 1, 1, 0.55f));
        // The cupped palm, the curled fingers on the right and the thumb on the left.
        Ellipse(p, new Vector2(48, 70), 36, 15, skinShade);
        Ellipse(p, new Vector2(48, 67), 34, 13, skin);
        Ellipse(p, new Vector2(82, 58), 9, 16, skinShade, -15);
        Ellipse(p, new Vector2(81, 57), 7, 14, skin, -15);
        Ellipse(p, new Vector2(15, 60), 7, 13, skinShade, 20);
        Ellipse(p, new Vector2(16, 59), 5, 11, skin, 20);
        // The cuff of the keeper's sleeve.
        PicturePainter.FillRoundedRect(p, new Vector2(30, 80), new Vector2(66, 94), 5, Hex("#3F8F55"));
        return p;
    }
}
