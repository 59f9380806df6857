/*
 * Turns a text into the array of lines to draw and works out where each line goes. Layout splits
 * the text into paragraphs, fills each line greedily word by word using the widths the measurer
 * reports, and keeps the result in a cache. LineOrigin holds no state and places one line of a
 * finished block inside its rectangle.
 */
using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>Breaks a text into the lines that fit a width (at spaces, or inside a word that is too long).</summary>
public sealed class TextLayout
{
    private readonly List<string> lines = new();
    private readonly Dictionary<(string, float, float, bool), string[]> cache = new();

    public IReadOnlyList<string> Lines => lines;

    public string[] Layout(string text, float fontSize, float width, bool wrap, ITextMeasurer measure)
    {
        // Width is keyed to the nearest whole unit, so 199.8 and 200.2 share one entry. A hit
        // returns the stored array itself, so callers must not change it.
        var key = (text, fontSize, MathF.Round(width), wrap);
        if (cache.TryGetValue(key, out var hit)) return hit;
        if (cache.Count > 2048) cache.Clear();
        lines.Clear();
        foreach (var paragraph in TextLines.Split(text))
        {
            if (!wrap || width <= 0 || measure.Measure(paragraph, fontSize).X <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var attempt = current.Length == 0 ? word : current + " " + word;
                if (measure.Measure(attempt, fontSize).X <= width || current.Length == 0 && measure.Measure(word, fontSize).X <= width)
                {
                    current = attempt;
                    continue;
                }
                if (current.Length > 0) lines.Add(current);
                // The word that did not fit starts the next line, and what is left after cutting
                // stays in current so following words can join it.
                current = word;
                // A single word wider than the box is cut where it stops fitting.
                while (current.Length > 1 && measure.Measure(current, fontSize).X > width)
                {
                    // At least one character is taken each time, which guarantees the loop ends
                    // even when a single character is wider than the box.
                    int cut = current.Length - 1;
                    while (cut > 1 && measure.Measure(current[..cut], fontSize).X > width) cut--;
                    lines.Add(current[..cut]);
                    current = current[cut..];
                }
            }
            lines.Add(current);
        }
        var result = lines.ToArray();
        cache[key] = result;
        return result;
    }

    public static Vector2 LineOrigin(ScreenRect rect, Vector2 lineSize, float blockHeight, int lineIndex, float lineHeight, TextAlignH h, TextAlignV v)
    {
        float x = h switch
        {
            TextAlignH.Left => rect.X,
            TextAlignH.Right => rect.X + rect.Width - lineSize.X,
            _ => rect.X + (rect.Width - lineSize.X) * 0.5f,
        };
        float top = v switch
        {
            TextAlignV.Top => rect.Y,
            TextAlignV.Bottom => rect.Y + rect.Height - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) * 0.5f,
        };
        return new Vector2(x, top + lineIndex * lineHeight);
    }
}
