using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// How wide a line of text is at a font size, for texts that shrink to fit. The desktop installs its font's
/// measure; headless runs use an average glyph width.
/// </summary>
public static class TextMetrics
{
    public const float AverageGlyphWidth = 0.55f;
    public const float LineSpacing = 1.2f;

    /// <summary>Width in pixels of one line of text at a font size in pixels.</summary>
    [ProcessWide("the platform's measure of text, given once at start-up")]
    public static Func<string, float, float> MeasureWidth { get; set; } = (text, size) => text.Length * size * AverageGlyphWidth;

    /// <summary>Number of lines the text takes when wrapped at whole words into <paramref name="width"/> pixels.</summary>
    public static int CountWrappedLines(string text, float size, float width)
    {
        int lines = 0;
        foreach (var paragraph in TextLines.Split(text))
        {
            lines++;
            string current = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && MeasureWidth(candidate, size) > width)
                {
                    lines++;
                    current = word;
                }
                else current = candidate;
            }
        }
        return lines;
    }

    /// <summary>Whether the text fits a box of the given pixel size at font size <paramref name="size"/>.</summary>
    public static bool Fits(string text, float size, float width, float height, bool wrap)
    {
        if (wrap) return CountWrappedLines(text, size, width) * size * LineSpacing <= height;
        int lines = 1;
        float widest = 0f;
        foreach (var line in TextLines.Split(text))
        {
            widest = MathF.Max(widest, MeasureWidth(line, size));
            lines++;
        }
        return widest <= width && (lines - 1) * size * LineSpacing <= height;
    }
}
