using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// The text measurer of the running game. The desktop installs one that asks its real font; headless runs
/// keep an estimate (an average glyph is a little over half as wide as the font size).
/// </summary>
public static class TextMeasurer
{
    [ProcessWide("the platform's measure of text, given once at start-up")]
    public static ITextMeasurer Current { get; set; } = new EstimatingTextMeasurer();

    public static Vector2 Measure(string text, float fontSize) => Current.Measure(text, fontSize);

    private sealed class EstimatingTextMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize)
        {
            int longest = 0, lines = 1, run = 0;
            foreach (char ch in text)
            {
                if (ch == '\n') { lines++; run = 0; continue; }
                if (ch == '\r') continue;
                if (char.IsLowSurrogate(ch) || (ch >= '\u0300' && ch <= '\u036F')) continue;
                run++;
                if (run > longest) longest = run;
            }
            return new Vector2(longest * fontSize * 0.55f, lines * fontSize * 1.2f);
        }
    }
}
