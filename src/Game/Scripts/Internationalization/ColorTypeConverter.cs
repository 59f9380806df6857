using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Scripts.Internationalization;

/// <summary>Rich-text colour tags for texts that mix colours ("&lt;color=#FFCC00&gt;&lt;b&gt;500&lt;/b&gt;&lt;/color&gt;").</summary>
public static class ColorTypeConverter
{
    public static string Colorize(string text, Color color, bool bold)
        => "<color=" + ToRGBHex(color) + ">" + (bold ? "<b>" : "") + text + (bold ? "</b>" : "") + "</color>";

    /// <summary>"#RRGGBB" in upper-case hexadecimal; alpha is left out.</summary>
    public static string ToRGBHex(Color c) => $"#{ToByte(c.R):X2}{ToByte(c.G):X2}{ToByte(c.B):X2}";

    /// <summary>A channel from 0–1 to 0–255, clamped and truncated; a channel that is not a number counts as 0.</summary>
    public static byte ToByte(float f) => float.IsNaN(f) ? (byte)0 : (byte)(Math.Clamp(f, 0f, 1f) * 255f);
}
