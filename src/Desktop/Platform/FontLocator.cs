/*
 * Looks for the DejaVu Sans file by asking fontconfig first and then probing fixed install paths.
 * Find returns the first usable path, or null when neither source has one, and Program passes that
 * result to the frame loop as it is. Nothing is cached, so each call to Find runs fc-match again.
 */
using System.Diagnostics;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>Finds a TrueType font with Latin, Vietnamese and Cyrillic letters (DejaVu Sans) on this machine.</summary>
public static class FontLocator
{
    private static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        "C:\\Windows\\Fonts\\DejaVuSans.ttf",
    };

    public static string? Find()
    {
        var fromFontconfig = AskFontconfig();
        if (fromFontconfig is not null) return fromFontconfig;
        // Order matters only when several copies are installed: the first existing file wins.
        foreach (var p in KnownPaths)
            if (File.Exists(p)) return p;
        return null;
    }

    private static string? AskFontconfig()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            // Makes fc-match print only the path of the matched file, so the output can be given
            // to File.Exists below.
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add("DejaVu Sans");
            using var process = Process.Start(psi);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            // ExitCode can be read only after the process has ended, so one that is still running
            // is killed and counts as no answer.
            if (!process.WaitForExit(3000)) { process.Kill(); return null; }
            // fc-match always answers with something; only take it when it really is DejaVu Sans.
            if (process.ExitCode == 0 && output.Contains("DejaVuSans", StringComparison.OrdinalIgnoreCase)
                && !output.Contains("Mono", StringComparison.OrdinalIgnoreCase) && File.Exists(output))
                return output;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig here: the known paths are tried next.
        }
        return null;
    }
}
