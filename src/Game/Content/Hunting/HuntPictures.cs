using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Hunting;

/// <summary>The hunt's own pictures: the scope's reticle, the drag hint's finger and the marks of a hit and a miss.</summary>
public static class HuntPictures
{
    public const string Reticle = "UI/ScopeReticle";
    public const string DragHint = "UI/DragHint";
    public const string HitMark = "UI/DartHit";
    public const string MissMark = "UI/DartMiss";

    private static readonly Color Dark = new(0.08f, 0.1f, 0.14f, 0.85f);
    private static readonly Color Light = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Accent = new(0.94f, 0.32f, 0.32f, 1f);

    public static void Register()
    {
        if (!PictureLibrary.Exists(Reticle)) PictureLibrary.Register(Reticle, DrawReticle);
        if (!PictureLibrary.Exists(DragHint)) PictureLibrary.Register(DragHint, DrawDragHint);
        if (!PictureLibrary.Exists(HitMark)) PictureLibrary.Register(HitMark, DrawHitMark);
        if (!PictureLibrary.Exists(MissMark)) PictureLibrary.Register(MissMark, DrawMissMark);
    }

    private static readonly Color HitGreen = Color.FromHex("#2FBF5B");
    private static readonly Color MissRed = Color.FromHex("#E8463C");

    /// <summary>A hit: a white tick on a green disc with a white rim, with four little sparkles around it.</summary>
    public static Picture DrawHitMark()
    {
        var p = new Picture(256, 256, HitMark);
        var c = new Vector2(128, 128);
        PicturePainter.FillCircle(p, c, 92, Dark);
        PicturePainter.FillCircle(p, c, 86, Light);
        PicturePainter.FillCircle(p, c, 74, HitGreen);
        PicturePainter.Line(p, new Vector2(86, 132), new Vector2(116, 162), 20, Light);
        PicturePainter.Line(p, new Vector2(116, 162), new Vector2(172, 98), 20, Light);
        foreach (var d in new[] { new Vector2(1, -1), new Vector2(-1, -1), new Vector2(1, 1), new Vector2(-1, 1) })
            PicturePainter.FillStar(p, c + Vector2.Normalize(d) * 112, 14, 5, Light, 4);
        return p;
    }

    /// <summary>A miss: a white cross on a red disc with a white rim.</summary>
    public static Picture DrawMissMark()
    {
        var p = new Picture(256, 256, MissMark);
        var c = new Vector2(128, 128);
        PicturePainter.FillCircle(p, c, 92, Dark);
        PicturePainter.FillCircle(p, c, 86, Light);
        PicturePainter.FillCircle(p, c, 74, MissRed);
        PicturePainter.Line(p, c + new Vector2(-34, -34), c + new Vector2(34, 34), 20, Light);
        PicturePainter.Line(p, c + new Vector2(-34, 34), c + new Vector2(34, -34), 20, Light);
        return p;
    }

    /// <summary>A scope's ring with four ticks pointing at a red centre dot, light on dark so it reads on grass and snow alike.</summary>
    public static Picture DrawReticle()
    {
        var p = new Picture(256, 256, Reticle);
        var c = new Vector2(128, 128);
        PicturePainter.Ring(p, c, 112, 10, Dark);
        PicturePainter.Ring(p, c, 112, 5, Light);
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            PicturePainter.Line(p, c + d * 30, c + d * 100, 8, Dark);
            PicturePainter.Line(p, c + d * 31, c + d * 99, 4, Light);
        }
        PicturePainter.FillCircle(p, c, 9, Dark);
        PicturePainter.FillCircle(p, c, 6, Accent);
        return p;
    }

    /// <summary>Two arrows out of a dot: drag any way, then let go.</summary>
    public static Picture DrawDragHint()
    {
        var p = new Picture(128, 64, DragHint);
        var c = new Vector2(64, 32);
        PicturePainter.Line(p, c - new Vector2(44, 0), c + new Vector2(44, 0), 6, Light);
        PicturePainter.FillPolygon(p, new[] { new Vector2(8, 32), new Vector2(24, 20), new Vector2(24, 44) }, Light);
        PicturePainter.FillPolygon(p, new[] { new Vector2(120, 32), new Vector2(104, 20), new Vector2(104, 44) }, Light);
        PicturePainter.FillCircle(p, c, 13, Accent);
        PicturePainter.Ring(p, c, 13, 3, Light);
        return p;
    }
}
