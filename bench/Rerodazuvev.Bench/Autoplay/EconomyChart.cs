using Rerodazuvev.Autoplay.Play;
using ScottPlot;

namespace Rerodazuvev.Bench.Autoplay;

/// <summary>
/// Gold and income over an autoplayed run as a PNG: gold on the left axis, gold gained per minute on the right,
/// and a dashed line at each first — the first plot, each new enclosure, each new biome.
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

    /// <summary>The moments worth a line: the first plot, every enclosure opened, every biome opened, the tutorial's end.</summary>
    private static IEnumerable<(double GameSeconds, string Label)> Firsts(IReadOnlyList<Milestone> milestones)
    {
        if (milestones.FirstOrDefault(m => m.Kind == "plot") is { What: not null } plot) yield return (plot.GameSeconds, "first plot");
        foreach (var m in milestones.Where(m => m.Kind == "enclosure"))
            yield return (m.GameSeconds, m.What.Split(' ') is [_, var n, ..] ? "enclosure " + n : "enclosure");
        foreach (var m in milestones.Where(m => m.Kind == "biome"))
            yield return (m.GameSeconds, m.What.Replace(" open", string.Empty));
    }
}
