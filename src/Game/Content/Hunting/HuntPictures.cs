using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Hunting;

/// <summary>The hunt's own pictures: the scope's reticle and the drag hint's finger.</summary>
public static class HuntPictures
{
    public const string Reticle = "UI/ScopeReticle";
    public const string DragHint = "UI/DragHint";

    private static readonly Color Dark = new(0.08f, 0.1f, 0.14f, 0.85f);
    private static readonly Color Light = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Accent = new(0.94f, 0.32f, 0.32f, 1f);

    public static void Register()
    {
        if (!PictureLibrary.Exists(Reticle)) PictureLibrary.Register(Reticle, DrawReticle);
        if (!PictureLibrary.Exists(DragHint)) PictureLibrary.Register(DragHint, DrawDragHint);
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
