using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// Pictures by path ("UI/Coin", "AnimalSprites/lion"). Each path has a generator that draws the picture the
/// first time it is asked for; the result is kept. A path nobody registered gives null and one log line.
/// </summary>
public static class PictureLibrary
{
    [ProcessWide("the pictures the game registers once")]
    private static readonly Dictionary<string, Func<Picture>> generators = new(StringComparer.Ordinal);
    [ProcessWide("a cache of pictures made; the same path always makes the same picture")]
    private static readonly Dictionary<string, Picture> loaded = new(StringComparer.Ordinal);
    [ProcessWide("a missing picture is logged once a process")]
    private static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    static PictureLibrary() => BuiltInPictures.RegisterAll();

    /// <summary>Registers (or replaces) the generator for <paramref name="path"/>.</summary>
    public static void Register(string path, Func<Picture> generator)
    {
        lock (gate)
        {
            generators[path] = generator;
            loaded.Remove(path);
            reportedMissing.Remove(path);
        }
    }

    public static bool Exists(string path)
    {
        lock (gate) return generators.ContainsKey(path);
    }

    /// <summary>The picture at <paramref name="path"/>, or null (logged once per path) when there is none.</summary>
    public static Picture? Load(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        Func<Picture>? generator;
        lock (gate)
        {
            if (loaded.TryGetValue(path, out var pic)) return pic;
            if (!generators.TryGetValue(path, out generator))
            {
                if (reportedMissing.Add(path)) Log.Warning($"No picture at '{path}'.");
                return null;
            }
        }
        var made = generator();
        if (string.IsNullOrEmpty(made.Name)) made.Name = path;
        lock (gate) loaded[path] = made;
        return made;
    }
}
