using System.Numerics;

namespace Rerodazuvev.Engine.Rendering;

public enum TextAlignH { Left, Center, Right }
public enum TextAlignV { Top, Middle, Bottom }

/// <summary>A colour with 0..1 float channels.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return h.Length >= 8 ? FromBytes(P(0), P(2), P(4), P(6)) : FromBytes(P(0), P(2), P(4));
    }

    public Color WithAlpha(float a) => this with { A = a };
    public static Color Lerp(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    public Color Scale(float k) => new(R * k, G * k, B * k, A);
}

/// <summary>A screen rectangle in pixels, origin at the top-left of the window, y pointing down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

public enum Draw2DKind { Rect, Image, Text }

/// <summary>
/// One 2D drawing command. Rect: filled (optionally rounded) rectangle. Image: a picture by path, tinted,
/// with a horizontal fill amount. Text: a string laid out inside <see cref="Rect"/>.
/// </summary>
public struct Draw2DCommand
{
    public Draw2DKind Kind;
    public ScreenRect Rect;
    public Color Color;
    /// <summary>Corner radius in pixels (rects and images).</summary>
    public float CornerRadius;
    /// <summary>Picture path for images ("AnimalSprites/lion"); null draws a plain rect.</summary>
    public string? Picture;
    /// <summary>Horizontal fill amount, 0..1, for images.</summary>
    public float Fill;
    public string? Text;
    public float FontSize;
    public TextAlignH AlignH;
    public TextAlignV AlignV;
    public bool Wrap;
    /// <summary>Rotation in degrees about the rect's centre (images).</summary>
    public float Rotation;
    /// <summary>Clip rectangle (scroll views); Width 0 means none.</summary>
    public ScreenRect Clip;
}

/// <summary>The 2D commands of one frame in back-to-front order; the desktop draws them after the 3D scene.</summary>
public sealed class DrawList2D
{
    private Draw2DCommand[] items = new Draw2DCommand[256];

    public int Count { get; private set; }
    public ReadOnlySpan<Draw2DCommand> Commands => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Makes the commands from <paramref name="from"/> up to <paramref name="to"/> draw nothing.</summary>
    public void Hide(int from, int to)
    {
        for (int i = Math.Max(0, from); i < Math.Min(to, Count); i++) items[i].Color = items[i].Color with { A = 0f };
    }

    public void Add(in Draw2DCommand command)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = command;
    }

    public void Rect(ScreenRect rect, Color color, float cornerRadius = 0f, ScreenRect clip = default)
        => Add(new Draw2DCommand { Kind = Draw2DKind.Rect, Rect = rect, Color = color, CornerRadius = cornerRadius, Clip = clip });

    public void Image(ScreenRect rect, string? picture, Color tint, float fill = 1f, float rotation = 0f, float cornerRadius = 0f, ScreenRect clip = default)
        => Add(new Draw2DCommand { Kind = Draw2DKind.Image, Rect = rect, Picture = picture, Color = tint, Fill = fill, Rotation = rotation, CornerRadius = cornerRadius, Clip = clip });

    public void Text(ScreenRect rect, string text, float fontSize, Color color, TextAlignH h = TextAlignH.Center, TextAlignV v = TextAlignV.Middle, bool wrap = false, ScreenRect clip = default)
        => Add(new Draw2DCommand { Kind = Draw2DKind.Text, Rect = rect, Text = text, FontSize = fontSize, Color = color, AlignH = h, AlignV = v, Wrap = wrap, Clip = clip });
}
