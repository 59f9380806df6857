namespace Rerodazuvev.Desktop.Platform;

/// <summary>Where the game keeps its files: --data-dir, else $XDG_DATA_HOME/rerodazuvev, else ~/.local/share/rerodazuvev.</summary>
public static class DataDirectory
{
    public const string AppFolder = "rerodazuvev";

    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG base directory rules say relative values are to be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
