/*
 * Plays a list of seeds in parallel child processes of this bench and merges their results into
 * one Markdown report and one chart. Each child leaves a run file and a log in a temporary folder;
 * Run loads the files, builds a PacingReport from those it found, and deletes the folder once the
 * report is written. The parallel iterations share only the output writer, which they lock, and
 * the result array, where each fills its own slot. A stuck seed still counts as finished, since it
 * leaves a run file.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Rerodazuvev.Bench.Autoplay;

/// <summary>
/// <c>autoplay --seeds 1-10 [--minutes 90] --report docs/pacing.md [--chart FILE] [--jobs N]</c>: plays a new zoo on
/// every seed at once, one process a seed on the machine's cores, and writes the pacing report: the milestones'
/// times over the seeds and the chart. Any other option goes to every seed's run as it is.
/// </summary>
public static class PacingCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        List<int>? seeds = null;
        double minutes = 90;
        string? report = null, chart = null;
        int jobs = Environment.ProcessorCount;
        var passOn = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--seeds": seeds = ParseSeeds(Next()); break;
                case "--minutes": minutes = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--report": report = Next(); break;
                case "--chart": chart = Next(); break;
                // Raised to at least 1 because ParallelOptions refuses 0 and reads -1 as no limit.
                case "--jobs": jobs = Math.Max(1, int.Parse(Next(), CultureInfo.InvariantCulture)); break;
                // Nothing is checked here: an option unknown to the child makes it exit with 2 and
                // no run file, and the seed is then listed as having no result.
                default: passOn.Add(args[i]); break;
            }
        }
        if (seeds is null || seeds.Count == 0) { output.WriteLine("--seeds needs a list such as 1-10 or 1,4,7"); return 2; }
        if (report is null) { output.WriteLine("--report needs the Markdown file to write"); return 2; }
        chart ??= Path.ChangeExtension(report, ".png");

        string work = Directory.CreateTempSubdirectory("rerodazuvev-pacing-").FullName;
        var wall = Stopwatch.StartNew();
        output.WriteLine($"pacing: seeds {string.Join(",", seeds)}, {minutes:0} game minutes each, {Math.Min(jobs, seeds.Count)} at a time");
        // Indexed like seeds, so the report keeps the order of the list whichever child ends
        // first.
        var runs = new SeedRun?[seeds.Count];
        Parallel.For(0, seeds.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            int seed = seeds[i];
            string runFile = Path.Combine(work, $"seed-{seed}.json");
            // Numbers are written in the invariant culture because the child parses them so; 1.5
            // minutes must not become "1,5".
            var childArgs = new List<string> { "autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--minutes", minutes.ToString(CultureInfo.InvariantCulture), "--run-file", runFile };
            childArgs.AddRange(passOn);
            int code = RunChild(childArgs, Path.Combine(work, $"seed-{seed}.log"));
            // The file decides, not the exit code: a stuck run exits with 1 but still has
            // milestones and samples to report.
            runs[i] = File.Exists(runFile) ? SeedRun.Load(runFile) : null;
            lock (output) output.WriteLine($"  seed {seed}: {(runs[i] is null ? $"no result (exit {code}; see {work})" : code == 0 ? "done" : "stuck")}");
        });
        var finished = runs.OfType<SeedRun>().ToList();
        // PacingReport needs at least one run. Returning here also leaves the work folder in
        // place, so the logs named in the message can be read.
        if (finished.Count == 0) { output.WriteLine($"No seed finished; the logs are in {work}."); return 1; }

        var dir = Path.GetDirectoryName(Path.GetFullPath(report));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var pacing = new PacingReport(finished, minutes);
        PacingChart.Save(chart, pacing);
        // The link is made relative to the report's folder: docs/pacing.md with docs/pacing.png
        // gives "pacing.png".
        File.WriteAllText(report, pacing.Markdown(Path.GetRelativePath(dir ?? ".", Path.GetFullPath(chart))));
        output.WriteLine($"report: {report}, chart: {chart} ({wall.Elapsed.TotalSeconds:0} s)");
        Directory.Delete(work, recursive: true);
        return finished.Count == seeds.Count ? 0 : 1;
    }

    /// <summary>"1-10", "3", "1,4,7" or a mix: "1-3,8".</summary>
    public static List<int> ParseSeeds(string text)
    {
        var seeds = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A part without a dash is a range of one, so "1-3,8" gives 1, 2, 3, 8. A range that
            // runs backwards, such as "5-3", adds nothing.
            var ends = part.Split('-', 2);
            int from = int.Parse(ends[0], CultureInfo.InvariantCulture);
            int to = ends.Length == 2 ? int.Parse(ends[1], CultureInfo.InvariantCulture) : from;
            for (int s = from; s <= to; s++) seeds.Add(s);
        }
        return seeds;
    }

    /// <summary>Runs this bench again with <paramref name="args"/>, its output to <paramref name="logPath"/>; gives its exit code.</summary>
    private static int RunChild(List<string> args, string logPath)
    {
        string self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started through the dotnet host, the bench is its assembly: name it first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        using var log = new StreamWriter(logPath);
        // Standard error is drained in the background while standard output is read to its end;
        // reading them in turn could hang both processes once the child fills the pipe nobody
        // reads. The log therefore holds all of the output first, then the errors.
        var errors = child.StandardError.ReadToEndAsync();
        log.Write(child.StandardOutput.ReadToEnd());
        child.WaitForExit();
        log.Write(errors.Result);
        return child.ExitCode;
    }
}
