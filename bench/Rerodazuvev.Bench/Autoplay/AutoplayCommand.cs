/*
 * Plays one headless game to a goal or a time limit, then prints what the player recorded and
 * writes the CSV, chart and run files asked for. An argument list with --seeds goes whole to
 * PacingCommand, which starts this same command in a child process for each seed and reads back
 * the file saved for --run-file. The log sink that counts ads is added before the game is built,
 * so it also hears lines logged during start-up. An unknown option ends with 2, a stuck player or
 * a missed --until goal with 1.
 */
using System.Diagnostics;
using System.Globalization;
using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Bench.Autoplay;

/// <summary>
/// <c>autoplay [--minutes N] [--seed N] [--until tutorial] [--csv FILE] [--chart FILE] [--tutorial-done] [--decline-offers]</c>:
/// plays a fresh zoo headless, prints a line per milestone and a summary (with the ads shown and clicked); exit 0 when
/// it got where it was asked to go, 1 when stuck.
/// </summary>
public static class AutoplayCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        // PacingCommand takes --seeds out of what it hands to its children, so a child passes this
        // line and plays its single seed.
        if (args.Contains("--seeds")) return PacingCommand.Run(args, output);
        double minutes = 60;
        int seed = 1;
        string? until = null, csv = null, chart = null, runFile = null;
        bool skipTutorial = false, declineOffers = false;
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index, so a value is not read again as an option: with "--seed
            // 7" at index 0 it returns args[1] and the loop goes on at 2. At the end of the list
            // the index stays put, and the message names the option that lacks its value.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--minutes": minutes = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--until": until = Next(); break;
                case "--csv": csv = Next(); break;
                case "--chart": chart = Next(); break;
                case "--tutorial-done": skipTutorial = true; break;
                case "--run-file": runFile = Next(); break;
                case "--decline-offers": declineOffers = true; break;
                default: output.WriteLine($"Unknown option {args[i]}"); return 2;
            }
        }
        if (until is not null && until != "tutorial") { output.WriteLine("--until knows only 'tutorial'"); return 2; }

        // A new player, tutorial and all, unless asked to start as one who has finished it.
        bool tutorialRun = !skipTutorial;
        var ads = new AdCount();
        // Disposed after the game, as using declarations unwind in reverse, so lines logged while
        // the game closes still reach the sink.
        using var counting = Log.AddSink(ads.Note);
        using var run = new HeadlessAutoplay(seed, tutorialDone: !tutorialRun, declineOffers: declineOffers);
        run.Player.OnMilestone = m => output.WriteLine(m);
        output.WriteLine($"autoplay: seed {seed}, {(tutorialRun ? "a new player" : "tutorial done")}{(declineOffers ? ", declining every rewarded offer" : "")}, up to {minutes:0} game minutes{(until is null ? "" : ", until the " + until + " is done")}");

        var wall = Stopwatch.StartNew();
        double? tutorialEnd = null;
        // Checking the goal also notes when the tutorial ended: the first check that finds it done
        // fixes the time, later ones leave it. Without --until it returns false throughout, so the
        // goal never ends the run early.
        bool Goal()
        {
            if (tutorialEnd is null && FirstLoopDone(run)) tutorialEnd = run.GameSeconds;
            return until == "tutorial" && tutorialEnd is not null;
        }
        bool reached = run.PlayUntil(Goal, minutes * 60);
        wall.Stop();

        var p = run.Player;
        output.WriteLine();
        if (p.StuckReport is not null) output.WriteLine("STUCK: " + p.StuckReport);
        double gameMinutes = run.GameSeconds / 60;
        // The floor of 1e-6 keeps a run with no measurable wall time from dividing by zero. An
        // hour of play in 30 s reads as 2.0 game minutes per wall second and 120x real time.
        output.WriteLine($"summary: {gameMinutes:0.0} game minutes in {wall.Elapsed.TotalSeconds:0.0} s wall ({gameMinutes / Math.Max(wall.Elapsed.TotalSeconds, 1e-6):0.0} game minutes per wall second, {run.GameSeconds / Math.Max(wall.Elapsed.TotalSeconds, 1e-6):0}x real time)");
        var eyes = p.Eyes;
        if (eyes.InZoo)
            output.WriteLine($"summary: gold {eyes.Gold}, enclosures {eyes.Enclosures().Count()}, animals shown {eyes.Enclosures().Sum(e => e.AnimalsShown)}, plots bought {eyes.PlotsBought}, milestones {p.Milestones.Count}");
        output.WriteLine($"summary: ads: {ads.InterstitialsShown} interstitials shown ({ads.InterstitialsClicked} clicked), {ads.RewardedShown} rewarded videos shown ({ads.RewardedClicked} clicked)");
        // A kind that was not reached gives a default milestone whose What is null; the pattern
        // rejects it and no line is printed.
        foreach (var kind in new[] { "plot", "biome", "enclosure", "catch" })
            if (p.Milestones.FirstOrDefault(m => m.Kind == kind) is { What: not null } first)
                output.WriteLine($"first {kind}: {first}");
        if (csv is not null) { EconomyCsv.Write(csv, p.Samples); output.WriteLine($"csv: {csv}"); }
        if (chart is not null) { EconomyChart.Save(chart, p.Samples, p.Milestones); output.WriteLine($"chart: {chart}"); }
        // Saved before the exit code is chosen, so a stuck run leaves its file too; PacingCommand
        // goes by that file to tell whether a seed gave a result.
        if (runFile is not null) SeedRun.Save(runFile, new SeedRun(seed, run.GameSeconds, tutorialEnd, p.StuckReport, p.Milestones.ToList(), p.Samples.ToList()));

        if (p.StuckReport is not null) return 1;
        // Without --until, running out of time is the normal end and reached says nothing, so only
        // a requested goal can fail here.
        if (tutorialRun && until is not null) return reached ? 0 : 1;
        return 0;
    }

    /// <summary>Counts the ad lines of the game's log; every line still goes to standard error, as without it.</summary>
    private sealed class AdCount
    {
        public int InterstitialsShown, InterstitialsClicked, RewardedShown, RewardedClicked;

        /// <summary>
        /// Compares the whole message, so the counts hold only while the game logs exactly these
        /// texts.
        /// </summary>
        public void Note(LogEntry e)
        {
            switch (e.Message)
            {
                case "Interstitial shown": InterstitialsShown++; break;
                case "Interstitial clicked": InterstitialsClicked++; break;
                case "Rewarded video shown": RewardedShown++; break;
                case "Rewarded video clicked": RewardedClicked++; break;
            }
            Console.Error.WriteLine($"[{e.Level}] {e.Message}");
        }
    }

    /// <summary>The tutorial is done once the game has stored its end.</summary>
    public static bool FirstLoopDone(HeadlessAutoplay run) => run.Preferences.Saved.Ints.ContainsKey(GameManager.ONBOARDING_DONE_PPREF);
}
