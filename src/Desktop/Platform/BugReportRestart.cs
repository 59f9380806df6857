using System.Diagnostics;
using System.Globalization;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// Starts the game again with the same command line and <c>--record</c>, after the player asked from the pause menu
/// to record a bug report; the recordings go to the data directory's "bug-reports" folder.
/// </summary>
public static class BugReportRestart
{
    public const string Folder = "bug-reports";

    public static string NewRecordingPath(string dataDirectory)
    {
        string folder = Path.Combine(dataDirectory, Folder);
        Directory.CreateDirectory(folder);
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        return Path.GetFullPath(Path.Combine(folder, $"bug-{stamp}.rzreplay"));
    }

    /// <summary>The command line of the new run: this one's, without what only a single run means, and the recording.</summary>
    public static List<string> ArgumentsFor(IReadOnlyList<string> args, string recordTo)
    {
        var kept = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i].Split('=', 2)[0];
            bool inline = args[i].Contains('=');
            if (name is "--record" or "--frames" or "--screenshot" or "--scene")
            {
                if (!inline) i++; // and its value
                continue;
            }
            if (name is "--autoplay") continue;
            kept.Add(args[i]);
        }
        kept.Add("--record");
        kept.Add(recordTo);
        return kept;
    }

    /// <summary>Starts the new run without waiting for it; false (said on the console) when it could not be started.</summary>
    public static bool Start(IReadOnlyList<string> args, string recordTo)
    {
        string? self = Environment.ProcessPath;
        if (self is null) { Console.Error.WriteLine("The game could not find its own program to start it again."); return false; }
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        // Started through the dotnet host, the game is its assembly: name it first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        foreach (var a in ArgumentsFor(args, recordTo)) start.ArgumentList.Add(a);
        try
        {
            Process.Start(start)?.Dispose();
            Console.WriteLine($"Starting again, recording to '{recordTo}'.");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"The game could not start again to record: {e.Message}");
            return false;
        }
    }
}
