using Rerodazuvev.Engine.Logging;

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

    /// <summary>
    /// Makes the folder when it is missing. Null when it is there to use; otherwise the one line that says why not
    /// (a file or a link that leads nowhere in its place, no permission, a read-only disk).
    /// </summary>
    public static string? Prepare(string dir)
    {
        var kind = FileKind.Of(dir);
        if (kind == FileKind.Kind.Folder) return null;
        if (kind != FileKind.Kind.Missing) return $"Cannot use the data directory '{dir}': it is a file, not a folder.";
        if (BrokenLink(dir) is string link)
            return $"Cannot use the data directory '{dir}': the symbolic link '{link}' leads nowhere (to a missing place or round in a loop).";
        if (FileAbove(dir) is string file)
            return $"Cannot use the data directory '{dir}': '{file}' on the way to it is a file, not a folder.";
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Cannot use the data directory '{dir}': {LogText.Reason(e)}.";
        }
        return null;
    }

    /// <summary>The nearest existing place above <paramref name="dir"/> when it is not a folder.</summary>
    private static string? FileAbove(string dir)
    {
        for (var path = Path.GetDirectoryName(dir); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            var kind = FileKind.Of(path);
            if (kind == FileKind.Kind.Folder) return null;
            if (kind != FileKind.Kind.Missing) return path;
        }
        return null;
    }

    /// <summary>The first link on the way to <paramref name="dir"/> (itself or a folder above it) that does not lead to a folder.</summary>
    private static string? BrokenLink(string dir)
    {
        for (var path = dir; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            FileSystemInfo info = new FileInfo(path);
            if (info.LinkTarget is not null && FileKind.Of(path) != FileKind.Kind.Folder) return path;
        }
        return null;
    }
}
