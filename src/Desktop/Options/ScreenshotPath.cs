using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Options;

/// <summary>
/// Checks before the first frame that the screenshot can be written where it was asked for, so a run of
/// many frames does not end without its picture.
/// </summary>
public static class ScreenshotPath
{
    /// <summary>Null when the folder exists (or was made) and the file can be written there; otherwise why not.</summary>
    public static string? Problem(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot: '{path}' is not a usable file name ({LogText.Reason(e)}).";
        }
        switch (FileKind.Of(full))
        {
            case FileKind.Kind.Folder: return $"--screenshot: '{full}' is a folder, not a file.";
            case FileKind.Kind.Other: return $"--screenshot: '{full}' is not a plain file (a named pipe, a socket or a device).";
        }
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(full))
            {
                // Opened for writing without changing it: the last frame replaces it.
                using var existing = new FileStream(full, FileMode.Open, FileAccess.Write);
            }
            else
            {
                using var probe = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Cannot write the screenshot '{full}': {LogText.Reason(e)}.";
        }
        return null;
    }
}
