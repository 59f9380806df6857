/*
 * Lines up several runs milestone by milestone and renders the comparison as Markdown. The
 * constructor builds the rows once; Markdown and PacingChart both draw on them and on the same
 * static helpers for medians, income and number formats, so table and chart agree. A seed that
 * missed a milestone is kept as null in its row and left out of the fastest, median and slowest
 * times, which is why the number of seeds stands beside them. Milestone times are in seconds,
 * sample times in minutes.
 */
using System.Globalization;
using System.Text;
using Rerodazuvev.Autoplay.Play;

namespace Rerodazuvev.Bench.Autoplay;

/// <summary>
/// The pacing of several seeds' runs side by side: when each milestone came (the tutorial's end, the first plot,
/// each enclosure, each biome) with its fastest, median and slowest seed, and the income at set minutes.
/// </summary>
public sealed class PacingReport
{
    public static readonly int[] IncomeMinutes = { 10, 30, 60, 90 };
    public const int AverageMinutes = 5;

    /// <summary>
    /// Expects at least one run, since BuildRows takes a maximum over them.
    /// </summary>
    public PacingReport(IReadOnlyList<SeedRun> runs, double minutes)
    {
        Runs = runs;
        Minutes = minutes;
        Rows = BuildRows(runs).ToList();
    }

    public IReadOnlyList<SeedRun> Runs { get; }
    public double Minutes { get; }
    public IReadOnlyList<MilestoneRow> Rows { get; }

    /// <summary>A milestone and the time each seed reached it (null: not within the run).</summary>
    public sealed record MilestoneRow(string Name, double?[] Seconds)
    {
        /// <summary>
        /// Sorted ascending on each read, so the first entry is the fastest seed, the last the
        /// slowest, and MedianOf can use it directly.
        /// </summary>
        public double[] Reached => Seconds.OfType<double>().Order().ToArray();
        /// <summary>
        /// Covers only the seeds that got there: 120, null and 300 give 210.
        /// </summary>
        public double? Median => Reached is { Length: > 0 } r ? MedianOf(r) : null;
    }

    private static IEnumerable<MilestoneRow> BuildRows(IReadOnlyList<SeedRun> runs)
    {
        yield return new("tutorial's end", runs.Select(r => r.TutorialEndSeconds).ToArray());
        yield return new("first plot", runs.Select(r => First(r, m => m.Kind == "plot")).ToArray());
        // The highest enclosure number in any run. A run without enclosures counts as 0 instead of
        // making Max throw, and a result below 2 yields no enclosure rows.
        int most = runs.Max(r => r.Milestones.Where(m => m.Kind == "enclosure").Select(EnclosureCount).DefaultIfEmpty(0).Max());
        for (int n = 2; n <= most; n++)
        {
            int count = n;
            // Matches this number or a higher one, so a run whose milestones go from 2 straight to
            // 4 still gets a time for 3.
            yield return new($"enclosure {n}", runs.Select(r => First(r, m => m.Kind == "enclosure" && EnclosureCount(m) >= count)).ToArray());
        }
        // Gathered over all runs, so a biome that a single seed opened still has its row.
        var biomes = runs.SelectMany(r => r.Milestones).Where(m => m.Kind == "biome").Select(m => m.What).Distinct().ToList();
        var biomeRows = biomes.Select(b => new MilestoneRow(b, runs.Select(r => First(r, m => m.Kind == "biome" && m.What == b)).ToArray()));
        foreach (var row in biomeRows.OrderBy(r => r.Median ?? double.MaxValue)) yield return row;
    }

    /// <summary>
    /// Null when nothing matches: the default milestone has no What, and its time must not pass for
    /// a real one.
    /// </summary>
    private static double? First(SeedRun run, Func<Milestone, bool> match) =>
        run.Milestones.FirstOrDefault(match) is { What: not null } m ? m.GameSeconds : null;

    /// <summary>"enclosure 7 open (…)" gives 7.</summary>
    private static int EnclosureCount(Milestone m) =>
        m.What.Split(' ') is [_, var n, ..] && int.TryParse(n, out int count) ? count : 0;

    /// <summary>The gold gained per minute, averaged over the <see cref="AverageMinutes"/> minutes up to <paramref name="minute"/>.</summary>
    public static double? IncomeAt(SeedRun run, double minute)
    {
        // The window leaves out its start and takes in its end: minute 10 covers samples after 5
        // and up to 10. The 1e-6 absorbs rounding in sample times, so one that falls on a boundary
        // is not counted on the wrong side.
        var window = run.Samples.Where(s => s.GameMinute > minute - AverageMinutes + 1e-6 && s.GameMinute <= minute + 1e-6).ToList();
        // No samples gives null rather than 0, so callers can drop a run that ended before the
        // window instead of pulling the median down.
        return window.Count == 0 ? null : window.Average(s => (double)s.GoldPerMinute);
    }

    /// <summary>
    /// The list must be sorted and not empty. 1, 3, 10 gives 3; 1, 3, 10, 20 gives 6.5, the mean of
    /// the middle two.
    /// </summary>
    public static double MedianOf(IReadOnlyList<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;

    public static string Clock(double seconds)
    {
        // Rounded before the format is chosen, as the format cuts off fractions: 59.6 reads 1:00,
        // and 3599.7 reads 1:00:00.
        var t = TimeSpan.FromSeconds(Math.Round(seconds));
        return t.TotalHours >= 1 ? t.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture) : t.ToString(@"m\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Tested from the largest down: 2,500,000 gives "2.5 M", 12,400 gives "12 k" and 9,999 stays
    /// "9999". PacingChart labels its gold axis with it too.
    /// </summary>
    public static string Gold(double amount) => amount switch
    {
        >= 1_000_000 => (amount / 1_000_000).ToString("0.#", CultureInfo.InvariantCulture) + " M",
        >= 10_000 => (amount / 1000).ToString("0", CultureInfo.InvariantCulture) + " k",
        _ => amount.ToString("0", CultureInfo.InvariantCulture),
    };

    public string Markdown(string chartPath)
    {
        var seeds = string.Join(", ", Runs.Select(r => r.Seed));
        var md = new StringBuilder();
        md.AppendLine("# Pacing");
        md.AppendLine();
        md.AppendLine($"A new player's zoo autoplayed from a fresh start (tutorial and all) on seeds {seeds}, {Minutes:0} minutes of play each,");
        md.AppendLine("headless through the real frame loop. Times are minutes of play; \"seeds\" says how many of them got there within the run.");
        md.AppendLine("Made by `dotnet run -c Release --project bench/Rerodazuvev.Bench -- autoplay --seeds " + SeedRange() + $" --minutes {Minutes:0} --report docs/pacing.md`.");
        md.AppendLine();
        md.AppendLine("| milestone | seeds | fastest | median | slowest |");
        md.AppendLine("|---|---|---|---|---|");
        foreach (var row in Rows)
        {
            var r = row.Reached;
            // The empty case comes first because r[0], r[^1] and the median exist only when some
            // seed got there.
            md.AppendLine(r.Length == 0
                ? $"| {row.Name} | 0/{Runs.Count} | — | — | — |"
                : $"| {row.Name} | {r.Length}/{Runs.Count} | {Clock(r[0])} | {Clock(row.Median!.Value)} | {Clock(r[^1])} |");
        }
        md.AppendLine();
        md.AppendLine($"Gold collected per minute, averaged over the {AverageMinutes} minutes up to the time given:");
        md.AppendLine();
        md.AppendLine("| minute | seeds | lowest | median | highest |");
        md.AppendLine("|---|---|---|---|---|");
        // Leaves out minutes beyond the planned length: a 60-minute report lists 10, 30 and 60.
        foreach (int minute in IncomeMinutes.Where(m => m <= Minutes + 1e-6))
        {
            var values = Runs.Select(r => IncomeAt(r, minute)).OfType<double>().Order().ToArray();
            md.AppendLine(values.Length == 0
                ? $"| {minute} | 0/{Runs.Count} | — | — | — |"
                : $"| {minute} | {values.Length}/{Runs.Count} | {Gold(values[0])} | {Gold(MedianOf(values))} | {Gold(values[^1])} |");
        }
        foreach (var stuck in Runs.Where(r => r.StuckReport is not null))
        {
            md.AppendLine();
            // Only the first line of the stuck report is used, so each stuck seed stays one line
            // of text.
            md.AppendLine($"Seed {stuck.Seed} stopped at {Clock(stuck.GameSeconds)}, stuck: {stuck.StuckReport!.Split('\n')[0]}");
        }
        md.AppendLine();
        md.AppendLine($"![Gold held and income over the seeds' runs, with the milestones]({chartPath})");
        return md.ToString();
    }

    private string SeedRange()
    {
        // Sorted seeds without gaps span one less than their count: 1, 2, 3 gives "1-3", while 1,
        // 4, 7 is listed in full. PacingCommand.ParseSeeds reads both forms, so the printed
        // command can be run again.
        var s = Runs.Select(r => r.Seed).Order().ToList();
        return s.Count > 1 && s[^1] - s[0] == s.Count - 1 ? $"{s[0]}-{s[^1]}" : string.Join(",", s);
    }
}
