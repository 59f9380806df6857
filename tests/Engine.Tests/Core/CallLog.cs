using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Tests.Core;

/// <summary>The calls the probes saw, in order, as "object.Hook" lines.</summary>
public static class CallLog
{
    private static readonly List<string> lines = new();

    public static void Add(string line) => lines.Add(line);
    public static void Add(Component c, string hook) => lines.Add($"{c.GameObject.Name}.{hook}");
    public static void Clear() => lines.Clear();

    /// <summary>The lines written since the last take.</summary>
    public static string[] Take()
    {
        var taken = lines.ToArray();
        lines.Clear();
        return taken;
    }

    public static int CountOf(string line) => lines.Count(l => l == line);
}
