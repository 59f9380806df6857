using System.Globalization;

namespace Rerodazuvev.Autoplay.Sight;

/// <summary>Reads the gold as the HUD writes it ("950", "12.5K", "3M") back into a number, rounded down as shown.</summary>
public static class GoldText
{
    public static int Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0;
        var t = text.Trim();
        int factor = 1;
        char last = char.ToUpperInvariant(t[^1]);
        if (last == 'K') factor = 1000;
        else if (last == 'M') factor = 1000000;
        if (factor != 1) t = t[..^1];
        if (!double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return 0;
        double gold = value * factor;
        return gold >= int.MaxValue ? int.MaxValue : (int)gold;
    }
}
