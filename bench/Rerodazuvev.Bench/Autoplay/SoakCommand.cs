using System.Diagnostics;
using System.Globalization;
using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Bench.Autoplay;

/// <summary>
/// <c>autoplay-soak [--minutes N] [--seed N]</c>: the autoplayer plays on through interruptions — the game losing and
/// regaining focus, the window resized, a restart from the saved data every few minutes — and the run reports the
/// error lines logged, the resident memory and the frame time every 5 minutes of play, and whether every restart
/// found the game exactly as it was saved. Exit 0 when clean, 1 otherwise.
/// </summary>
public static class SoakCommand
{
    private static readonly (int W, int H)[] windowSizes = { (1280, 720), (1024, 768), (1920, 1080), (800, 600) };

    public static int Run(string[] args, TextWriter output)
    {
        double minutes = 120;
        int seed = 1;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--minutes") minutes = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else { output.WriteLine($"Unknown option {args[i]}"); return 2; }
        }
        var random = new Random(seed);
        using var log = new LogRecorder();
        var backend = new MemoryPreferenceBackend();
        double played = 0, nextReport = 0, nextRestart = RestartGap(random);
        int restarts = 0, focusLosses = 0, resizes = 0, lostValues = 0, stuck = 0;
        long frames = 0;
        var frameTime = new Stopwatch();
        var wall = Stopwatch.StartNew();
        output.WriteLine($"soak: seed {seed}, {minutes:0} minutes of play; restarts every 4-8 minutes, focus lost and window resized every 20-60 s");
        output.WriteLine("minute  resident MB  managed MB  ms per frame  errors");

        var run = new HeadlessAutoplay(seed, tutorialDone: false, preferences: backend);
        double runStart = 0, nextInterruption = random.Next(20, 60);
        try
        {
            while (played < minutes * 60)
            {
                frameTime.Start();
                run.Frame();
                frameTime.Stop();
                frames++;
                played = runStart + run.GameSeconds;

                if (run.Player.StuckReport is not null)
                {
                    stuck++;
                    output.WriteLine($"[{played / 60:0.0}] STUCK: {run.Player.StuckReport}");
                    nextRestart = played; // a player who is stuck closes the game and comes back
                }
                if (played >= nextInterruption)
                {
                    nextInterruption = played + random.Next(20, 60);
                    if (random.Next(2) == 0)
                    {
                        run.Host.GoToBackground(TimeSpan.FromSeconds(random.Next(5, 300)));
                        focusLosses++;
                    }
                    else
                    {
                        var (w, h) = windowSizes[random.Next(windowSizes.Length)];
                        Screen.Width = w;
                        Screen.Height = h;
                        resizes++;
                    }
                }
                if (played >= nextRestart)
                {
                    nextRestart = played + RestartGap(random);
                    lostValues += Restart(ref run, backend, output, played);
                    runStart = played;
                    nextInterruption = played + random.Next(20, 60);
                    restarts++;
                }
                if (played >= nextReport)
                {
                    nextReport += 300;
                    using var me = Process.GetCurrentProcess();
                    double ms = frames > 0 ? frameTime.Elapsed.TotalMilliseconds / frames : 0;
                    output.WriteLine($"{played / 60,6:0}  {me.WorkingSet64 / 1048576.0,11:0.0}  {GC.GetTotalMemory(false) / 1048576.0,10:0.0}  {ms,12:0.000}  {log.Count(e => e.Level == LogLevel.Error),6}");
                    frameTime.Reset();
                    frames = 0;
                }
            }
        }
        finally { run.Dispose(); }

        int errors = log.Count(e => e.Level == LogLevel.Error);
        foreach (var e in log.Entries.Where(e => e.Level == LogLevel.Error).Take(10)) output.WriteLine("error: " + e.Message);
        output.WriteLine($"soak: {minutes:0} minutes of play in {wall.Elapsed.TotalSeconds:0} s; {restarts} restarts, {focusLosses} focus losses, {resizes} resizes; " +
                         $"{errors} error lines, {log.Count(e => e.Level == LogLevel.Warning)} warnings; {lostValues} saved values lost or changed across restarts; {stuck} stuck");
        return errors == 0 && lostValues == 0 && stuck == 0 ? 0 : 1;
    }

    private static double RestartGap(Random random) => random.Next(240, 480);

    /// <summary>
    /// Closes the game as the window does (the focus-lost path, then the last save) and opens it again on the same
    /// data. Returns how many values the game held at the close that the saved data does not hold alike.
    /// </summary>
    private static int Restart(ref HeadlessAutoplay run, MemoryPreferenceBackend backend, TextWriter output, double played)
    {
        run.Host.Host.Shutdown();
        var store = run.Host.Preferences;
        var saved = backend.Saved;
        int lost = 0;
        foreach (var key in store.Keys.ToList())
        {
            bool same = saved.Ints.TryGetValue(key, out int i) ? i == store.GetInt(key) : saved.Strings.TryGetValue(key, out var s) && s == store.GetString(key);
            if (same) continue;
            lost++;
            if (lost <= 5) output.WriteLine($"[{played / 60:0.0}] after the close '{key}' is not saved as the game held it");
        }
        var clock = run.Host.Clock;
        clock.Advance(TimeSpan.FromSeconds(30)); // the game is opened again half a minute later
        run.Dispose();
        run = new HeadlessAutoplay(seed: null, tutorialDone: false, preferences: backend, clock: clock);
        return lost;
    }
}
