using System.Numerics;
using System.Text;
using Raylib_cs;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// The game's font: DejaVu Sans rasterised once at a large size (so scaled text stays crisp) with the
/// letters of every language the game speaks. Strings are composed (NFC) before drawing so Vietnamese
/// accents come from precomposed letters, and their UTF-8 bytes are cached to keep drawing allocation-free.
/// </summary>
public sealed unsafe class FontSet : ITextMeasurer, IDisposable
{
    public const int BaseSize = 48;
    private readonly Dictionary<string, byte[]> utf8 = new(StringComparer.Ordinal);
    private readonly bool owned;

    public FontSet(string? path)
    {
        if (path is not null && File.Exists(path))
        {
            var codepoints = FontRanges.Codepoints();
            Font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Font.Texture.Id != 0 && Font.GlyphCount > 0)
            {
                owned = true;
                Raylib.GenTextureMipmaps(ref Font.Texture);
                Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
                Log.Info($"Font '{path}' loaded with {Font.GlyphCount} letters.");
                return;
            }
        }
        Font = Raylib.GetFontDefault();
        Log.Warning("No DejaVu Sans font found; using the built-in font, which lacks accented and Cyrillic letters.");
    }

    public Font Font;

    /// <summary>Space between letters at a size.</summary>
    public static float Spacing(float fontSize) => fontSize / 48f;

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, fontSize);
        fixed (byte* p = Bytes(text))
            return Raylib.MeasureTextEx(Font, (sbyte*)p, fontSize, Spacing(fontSize));
    }

    public void Draw(string text, Vector2 topLeft, float fontSize, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        fixed (byte* p = Bytes(text))
            Raylib.DrawTextEx(Font, (sbyte*)p, topLeft, fontSize, Spacing(fontSize), color);
    }

    /// <summary>Zero-terminated UTF-8 of the composed text, kept for the strings drawn frame after frame.</summary>
    private byte[] Bytes(string text)
    {
        if (utf8.TryGetValue(text, out var bytes)) return bytes;
        if (utf8.Count > 4096) utf8.Clear();
        var composed = text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
        int n = Encoding.UTF8.GetByteCount(composed);
        bytes = new byte[n + 1];
        Encoding.UTF8.GetBytes(composed, bytes);
        utf8[text] = bytes;
        return bytes;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
