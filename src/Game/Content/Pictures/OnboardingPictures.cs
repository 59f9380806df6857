using System.Numerics;
using Rerodazuvev.Engine.Rendering;
using static Rerodazuvev.Game.Content.Pictures.Paint;

namespace Rerodazuvev.Game.Content.Pictures;

/// <summary>The tutorial's pointing hand: a white glove with its index finger up, the fingertip near the top left.</summary>
public static class OnboardingPictures
{
    public const string HAND = "UI/OnboardingHand";
    public const int Size = 128;
    /// <summary>Where the fingertip is, as a pivot (0 left, 1 right; 0 bottom, 1 top): what the hand points with.</summary>
    public static readonly Vector2 FingertipPivot = new(40f / Size, 1f - 10f / Size);

    public static void Register() => PictureLibrary.Register(HAND, Hand);

    public static Picture Hand()
    {
        var p = new Picture(Size, Size, HAND);
        var outline = Hex("#3A3F4B");
        var glove = Hex("#FFFFFF");
        var shade = Hex("#DCE3EE");
        // The outline first, the glove over it a little smaller.
        Glove(p, outline, 6f);
        Glove(p, glove, 0f);
        PicturePainter.FillRoundedRect(p, new Vector2(46, 92), new Vector2(98, 118), 12, shade);
        PicturePainter.FillRoundedRect(p, new Vector2(44, 112), new Vector2(100, 124), 6, Hex("#F39A3D"));
        return p;
    }

    private static void Glove(Picture p, Color color, float grow)
    {
        // Index finger, three folded fingers, the thumb on the left, the palm and the cuff.
        PicturePainter.Line(p, new Vector2(40, 14), new Vector2(44, 64), 20 + grow, color);
        PicturePainter.Line(p, new Vector2(62, 56), new Vector2(62, 70), 18 + grow, color);
        PicturePainter.Line(p, new Vector2(78, 60), new Vector2(78, 74), 18 + grow, color);
        PicturePainter.Line(p, new Vector2(93, 66), new Vector2(92, 80), 16 + grow, color);
        PicturePainter.Line(p, new Vector2(26, 70), new Vector2(40, 88), 18 + grow, color);
        float g = grow / 2f;
        PicturePainter.FillRoundedRect(p, new Vector2(34 - g, 60 - g), new Vector2(102 + g, 114 + g), 20 + g, color);
        PicturePainter.FillRoundedRect(p, new Vector2(42 - g, 104 - g), new Vector2(102 + g, 126 + g), 8 + g, color);
    }
}
