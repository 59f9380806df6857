/*
 * Writes a header and then one line per sample, replacing a file already at that path.
 */
using System.Globalization;
using Rerodazuvev.Autoplay.Play;

namespace Rerodazuvev.Bench.Autoplay;

/// <summary>The economy samples as a CSV file, one row per game minute.</summary>
public static class EconomyCsv
{
    /// <summary>
    /// The column order must match the order of the values joined in Write.
    /// </summary>
    public const string Header = "game_minute,gold,gold_per_minute,enclosures,animals,plots,visitors,food_left";

    public static void Write(string path, IEnumerable<EconomySample> samples)
    {
        using var w = new StreamWriter(path);
        w.WriteLine(Header);
        // Invariant formatting keeps a decimal comma from splitting game_minute in two.
        foreach (var s in samples)
            w.WriteLine(string.Join(",", s.GameMinute.ToString("0.0", CultureInfo.InvariantCulture), s.Gold, s.GoldPerMinute, s.Enclosures, s.Animals, s.Plots, s.Visitors, s.FoodLeft));
    }
}
