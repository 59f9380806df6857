using System.Text.Json;
using Rerodazuvev.Desktop.Window;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// The window's settings file (<c>window.json</c> in the data directory). It is written whole or not at all (a
/// flushed temporary file renamed over the old one); one that cannot be read, or holds nonsense, is passed over with
/// a log line and the window opens as it would the first time.
/// </summary>
public sealed class WindowSettingsFile(string path, IDiskAccess? disk = null)
{
    private readonly IDiskAccess disk = disk ?? new PosixDiskAccess();

    public const string FileName = "window.json";
    private const int MaxBytes = 16 * 1024;
    private static readonly JsonSerializerOptions format = new() { WriteIndented = true };

    public string Path { get; } = path;

    /// <summary>The stored settings, or null when there are none or they cannot be used.</summary>
    public WindowSettings? Load()
    {
        try
        {
            if (!File.Exists(Path) && !Directory.Exists(Path)) return null;
            // A directory or a named pipe put there must not stop (or hang) the start.
            if (!disk.IsRegularFile(Path)) return Ignore("it is not a plain file");
            if (new FileInfo(Path).Length > MaxBytes) return Ignore("it is too large");
            using var document = JsonDocument.Parse(disk.ReadAllBytes(Path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Ignore("it is not a JSON object");
            if (!Int(root, "Width", out int width) || !Int(root, "Height", out int height) || width <= 0 || height <= 0)
                return Ignore("it has no window size");
            Int(root, "X", out int x);
            Int(root, "Y", out int y);
            bool fullscreen = root.TryGetProperty("Fullscreen", out var f) && f.ValueKind == JsonValueKind.True;
            float zoom = root.TryGetProperty("Zoom", out var z) && z.ValueKind == JsonValueKind.Number && z.TryGetSingle(out float value) && float.IsFinite(value) ? value : 1f;
            return new WindowSettings { Width = width, Height = height, X = x, Y = y, Fullscreen = fullscreen, Zoom = zoom };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Ignore(e.Message);
        }
    }

    /// <summary>Writes the settings; false (with a log line) when the disk refused, in which case the old file is untouched.</summary>
    public bool Save(WindowSettings settings)
    {
        string temp = Path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, settings, format);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            disk.FlushDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? ".");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's size and place could not be kept in '{Path}': {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to tidy */ }
            return false;
        }
    }

    private WindowSettings? Ignore(string why)
    {
        Log.Warning($"Ignoring the window settings in '{Path}' ({why}); the window opens at its usual size.");
        return null;
    }

    private static bool Int(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }
}
