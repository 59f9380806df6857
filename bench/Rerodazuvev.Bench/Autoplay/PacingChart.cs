using ScottPlot;

namespace Rerodazuvev.Bench.Autoplay;

/// <summary>
/// The pacing report's chart: the gold held on a log axis (so the first minutes show), the income as a moving
/// average with a band from the lowest to the highest seed, and the milestones as numbered markers in lanes above
/// the curves, named in the legend, so no two labels overlap.
/// </summary>
public static class PacingChart
{
    public const int WIDTH = 1600;
    public const int HEIGHT = 800;
    private const double LaneHeight = 0.55;
    // Markers closer than this (in minutes) go to different lanes.
    private const double MarkerSpacingMinutes = 2.6;
    private const double StartSeconds = 10;

    public static void Save(string path, PacingReport report)
    {
        var plot = new Plot();
        int last = (int)Math.Floor(report.Minutes);
        double[] minutes = Enumerable.Range(1, last).Select(m => (double)m).ToArray();

        // Gold held: median of the seeds, log10, with the seeds' range as a light band.
        var gold = minutes.Select(m => report.Runs.Select(r => GoldAt(r, m)).OfType<double>().Select(g => Math.Log10(Math.Max(g, 1))).Order().ToArray()).ToArray();
        var goldBand = plot.Add.FillY(minutes, gold.Select(g => g.Length > 0 ? g[0] : 0).ToArray(), gold.Select(g => g.Length > 0 ? g[^1] : 0).ToArray());
        goldBand.FillColor = Colors.SteelBlue.WithAlpha(0.18);
        goldBand.LineWidth = 0;
        goldBand.LegendText = "gold held: lowest to highest seed";
        var goldLine = plot.Add.Scatter(minutes, gold.Select(g => g.Length > 0 ? PacingReport.MedianOf(g) : 0).ToArray(), Colors.SteelBlue);
        goldLine.LineWidth = 2.5f;
        goldLine.MarkerSize = 0;
        goldLine.LegendText = "gold held (log axis, left): median seed";

        // Income: a moving average per seed, then the median and the range over the seeds, on the right axis.
        var income = minutes.Select(m => report.Runs.Select(r => PacingReport.IncomeAt(r, m)).OfType<double>().Order().ToArray()).ToArray();
        var incomeBand = plot.Add.FillY(minutes, income.Select(v => v.Length > 0 ? v[0] : 0).ToArray(), income.Select(v => v.Length > 0 ? v[^1] : 0).ToArray());
        incomeBand.FillColor = Colors.DarkOrange.WithAlpha(0.2);
        incomeBand.LineWidth = 0;
        incomeBand.Axes.YAxis = plot.Axes.Right;
        incomeBand.LegendText = "income: slowest to fastest seed";
        var incomeLine = plot.Add.Scatter(minutes, income.Select(v => v.Length > 0 ? PacingReport.MedianOf(v) : 0).ToArray(), Colors.DarkOrange);
        incomeLine.LineWidth = 2.5f;
        incomeLine.MarkerSize = 0;
        incomeLine.Axes.YAxis = plot.Axes.Right;
        incomeLine.LegendText = $"gold collected per minute ({PacingReport.AverageMinutes}-minute average, right): median seed";

        double top = Math.Ceiling(gold.Where(g => g.Length > 0).Select(g => g[^1]).DefaultIfEmpty(1).Max()) + 0.4;
        int lanes = DrawMarkers(plot, report, top);

        var ticks = new ScottPlot.TickGenerators.NumericManual();
        for (int decade = 0; decade <= (int)Math.Ceiling(top); decade++) ticks.AddMajor(decade, PacingReport.Gold(Math.Pow(10, decade)));
        plot.Axes.Left.TickGenerator = ticks;
        plot.Axes.SetLimitsY(0, top + LaneHeight * (lanes + 0.5), plot.Axes.Left);
        plot.Axes.SetLimitsX(-1, report.Minutes);
        double incomeTop = income.Where(v => v.Length > 0).Select(v => v[^1]).DefaultIfEmpty(1).Max();
        // The income keeps below the marker lanes, like the gold.
        plot.Axes.SetLimitsY(0, incomeTop * (top + LaneHeight * (lanes + 0.5)) / top, plot.Axes.Right);

        plot.Title($"Pacing over seeds {string.Join(", ", report.Runs.Select(r => r.Seed))}: gold held, income and milestones");
        plot.Axes.Bottom.Label.Text = "minutes of play";
        plot.Axes.Left.Label.Text = "gold held";
        plot.Axes.Right.Label.Text = "gold collected per minute";
        plot.ShowLegend(Edge.Right);
        plot.SavePng(path, WIDTH, HEIGHT);
    }

    /// <summary>Numbered markers at each shown milestone's median time, in lanes so that none overlaps another; gives the lanes used.</summary>
    private static int DrawMarkers(Plot plot, PacingReport report, double baseY)
    {
        var laneEnds = new List<double>();
        int number = 0;
        foreach (var row in Shown(report).OrderBy(r => r.Median))
        {
            double x = row.Median!.Value / 60;
            int lane = laneEnds.FindIndex(end => x - end >= MarkerSpacingMinutes);
            if (lane < 0) { lane = laneEnds.Count; laneEnds.Add(x); }
            else laneEnds[lane] = x;
            double y = baseY + LaneHeight * (lane + 0.5);
            number++;
            var marker = plot.Add.Marker(x, y, MarkerShape.FilledCircle, 20, Colors.DimGray);
            marker.LegendText = $"{number}  {row.Name} ({PacingReport.Clock(row.Median.Value)}, {row.Reached.Length}/{report.Runs.Count} seeds)";
            var label = plot.Add.Text(number.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y);
            label.LabelFontSize = 11;
            label.LabelBold = true;
            label.LabelFontColor = Colors.White;
            label.LabelAlignment = Alignment.MiddleCenter;
            var guide = plot.Add.VerticalLine(x, 1, Colors.DimGray.WithAlpha(0.25), LinePattern.Dotted);
            guide.ExcludeFromLegend = true;
        }
        return Math.Max(laneEnds.Count, 1);
    }

    /// <summary>The milestones worth a marker: the tutorial's end, the first plot, a few enclosures and the last, every biome.</summary>
    private static IEnumerable<PacingReport.MilestoneRow> Shown(PacingReport report)
    {
        var enclosures = report.Rows.Where(r => r.Name.StartsWith("enclosure ", StringComparison.Ordinal) && r.Median is not null).ToList();
        // A place open from the first second (the savanna) is no milestone on the way.
        foreach (var row in report.Rows.Where(r => r.Median is > StartSeconds))
        {
            if (row.Name.StartsWith("enclosure ", StringComparison.Ordinal))
            {
                int n = int.Parse(row.Name["enclosure ".Length..], System.Globalization.CultureInfo.InvariantCulture);
                if (n is 2 or 3 or 5 || n % 5 == 0 || row == enclosures[^1]) yield return row;
            }
            else yield return row;
        }
    }

    private static double? GoldAt(SeedRun run, double minute) =>
        run.Samples.LastOrDefault(s => s.GameMinute <= minute + 1e-6) is { GameMinute: > 0 } s ? s.Gold : null;
}
