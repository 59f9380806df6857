using Rerodazuvev.Autoplay.Play;
using ScottPlot;

namespace Rerodazuvev.Bench.Autoplay;

/// <summary>
/// Gold and income over an autoplayed run as a PNG: gold on the left axis, gold gained per minute on the right,
/// and dashed lines at the firsts — the first plot, enclosures as they open, each new biome.
/// </summary>
public static class EconomyChart
{
    public const int WIDTH = 1400;
    public const int HEIGHT = 700;

    public static void Save(string path, IReadOnlyList<EconomySample> samples, IReadOnlyList<Milestone> milestones)
    {
        var plot = new Plot();
        double[] minutes = samples.Select(s => s.GameMinute).ToArray();

        var gold = plot.Add.Scatter(minutes, samples.Select(s => (double)s.Gold).ToArray());
        gold.LegendText = "gold held";
        gold.LineWidth = 2;
        gold.MarkerSize = 0;

        var income = plot.Add.Scatter(minutes, samples.Select(s => (double)s.GoldPerMinute).ToArray());
        income.LegendText = "gold collected per minute";
        income.LineWidth = 2;
        income.MarkerSize = 0;
        income.Axes.YAxis = plot.Axes.Right;

        foreach (var m in Firsts(milestones))
        {
            var line = plot.Add.VerticalLine(m.GameSeconds / 60.0);
            line.Text = m.Label;
            line.LinePattern = LinePattern.Dashed;
            line.LineWidth = 1;
            line.LabelFontSize = 11;
        }

        plot.Title("An autoplayed zoo: gold and income over time");
        plot.Axes.Bottom.Label.Text = "minutes of play";
        plot.Axes.Left.Label.Text = "gold held";
        plot.Axes.Right.Label.Text = "gold collected per minute";
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, WIDTH, HEIGHT);
    }

    /// <summary>The moments worth a line: the first plot, the second, every fifth and the last enclosure, every biome opened.</summary>
    private static IEnumerable<(double GameSeconds, string Label)> Firsts(IReadOnlyList<Milestone> milestones)
    {
        if (milestones.FirstOrDefault(m => m.Kind == "plot") is { What: not null } plot) yield return (plot.GameSeconds, "first plot");
        // Every fifth enclosure and the last one: a line for each would hide the curves.
        var enclosures = milestones.Where(m => m.Kind == "enclosure").ToList();
        for (int i = 0; i < enclosures.Count; i++)
        {
            var m = enclosures[i];
            if (m.What.Split(' ') is not [_, var n, ..] || !int.TryParse(n, out int count)) continue;
            if (count == 2 || count % 5 == 0 || i == enclosures.Count - 1) yield return (m.GameSeconds, "enclosure " + count);
        }
        foreach (var m in milestones.Where(m => m.Kind == "biome"))
            yield return (m.GameSeconds, m.What.Replace(" open", string.Empty));
    }
}
