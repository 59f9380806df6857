using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// Small whole-file saves that a crash cannot tear: the content goes to a temporary file beside the target,
/// is flushed to the disk, and only then renamed over the old file. A reader sees the old file or the new
/// one, never half of either.
/// </summary>
public static class AtomicFile
{
    public static string TempPathOf(string path) => path + ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = TempPathOf(path);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The file's bytes, or null when it does not exist. A temporary file left by a crash is removed first.</summary>
    public static byte[]? TryRead(string path)
    {
        try
        {
            var temp = TempPathOf(path);
            if (File.Exists(temp)) File.Delete(temp);
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read '{path}': {LogText.Reason(e)}.");
            return null;
        }
    }

    /// <summary>Moves a damaged file out of the way (never deletes it) so the game can start from empty.</summary>
    public static void SetAside(string path, string why = "was damaged")
    {
        var stamp = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stamp}-{n}"; // an earlier damaged copy is kept too
        try
        {
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Warning($"'{path}' {why} and has been set aside as '{aside}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' {why} and could not be set aside: {LogText.Reason(e)}.");
        }
    }
}
