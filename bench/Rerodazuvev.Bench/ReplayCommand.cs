/*
 * Replays one recorded game without a window and reports how long it took and the digest of the
 * resulting save, so that two runs can be compared. Bad usage and an unreadable recording both
 * return 2, with the message on the error writer.
 */
using System.Diagnostics;
using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Engine.Hosting.Replays;

namespace Rerodazuvev.Bench;

/// <summary><c>replay FILE</c>: plays a recording headless as fast as the machine goes and prints the saved game's digest.</summary>
public static class ReplayCommand
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 1)
        {
            errors.WriteLine("Usage: replay FILE   (a recording made with the game's --record)");
            return 2;
        }
        try
        {
            var replay = ReplayFile.Read(args[0]);
            // Started after the file is read, so parsing is left out of the reported time.
            var clock = Stopwatch.StartNew();
            var result = HeadlessReplay.Play(replay, args[0]);
            // Length of play as recorded, summed from the frame deltas, not time spent here.
            double played = replay.Frames.Sum(f => (double)f.Delta);
            output.WriteLine($"Played {result.Frames} frames ({played:0.0} s of play) in {clock.Elapsed.TotalSeconds:0.00} s.");
            if (!result.ClosedCleanly) output.WriteLine("The recorded run stopped before it could close its recording; it played up to its last whole second.");
            output.WriteLine($"Saved game digest: {result.Digest}");
            return 0;
        }
        catch (ReplayFileException e)
        {
            errors.WriteLine(e.Message);
            return 2;
        }
    }
}
