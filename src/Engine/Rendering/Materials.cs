using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// The named materials the scenes share. A handful of common ones exist from the start ("Grass", "Sand",
/// "Water", "Wood", ...); scene code adds its own with <see cref="GetOrCreate"/> or <see cref="Register"/>.
/// </summary>
public static class Materials
{
    [ProcessWide("the materials the game registers once")]
    private static readonly Dictionary<string, Material> byName = new(StringComparer.Ordinal);
    [ProcessWide("a missing material is logged once a process")]
    private static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    /// <summary>What a missing material is drawn with: loud on purpose.</summary>
    public static readonly Material Missing = new("Missing", new Color(1f, 0f, 1f));

    static Materials()
    {
        Add("White", "#F4F1EA");
        Add("Black", "#2A2A2E");
        Add("Grass", "#7CC35A");
        Add("GrassDark", "#5EA444");
        Add("Sand", "#F0D9A0");
        Add("Water", "#3E9FE0");
        Add("WaterLight", "#7CC7F2");
        Add("Wood", "#A8703F");
        Add("WoodDark", "#7A4E2B");
        Add("Bark", "#8A5A36");
        Add("Leaves", "#4FA84A");
        Add("LeavesLight", "#79C65B");
        Add("Stone", "#A9A9A4");
        Add("Rock", "#8C8A85");
        Add("Fence", "#D8B47A");
        Add("Roof", "#D9544A");
        Add("Wall", "#F3E6CF");
        Add("Glass", "#BFE6F5");
        Add("Skin", "#F2C49B");
        Add("Shirt", "#3F8FD8");
        Add("Trousers", "#4B5563");
        Add("Hat", "#E8C25A");
        Add("Gold", "#F5C542");
        Add("Red", "#E24B4B");
        Add("Yellow", "#F7D44C");
        Add("Blue", "#4A86E8");
        Add("Green", "#4CB050");
        Add("Orange", "#F39A3D");
        Add("Pink", "#F28BB5");
        Add("Purple", "#9B6AD6");
        Add("Snow", "#F5FAFF");
        Add("Ice", "#BFE3F2");
    }

    private static void Add(string name, string hex) => byName[name] = new Material(name, Color.FromHex(hex));

    /// <summary>The material called <paramref name="name"/>; an unknown name logs once and gives <see cref="Missing"/>.</summary>
    public static Material Get(string name)
    {
        lock (gate)
        {
            if (byName.TryGetValue(name, out var m)) return m;
            if (!reportedMissing.Add(name)) return Missing;
        }
        Log.Warning($"Material '{name}' is not registered; drawing it magenta.");
        return Missing;
    }

    public static bool TryGet(string name, out Material material)
    {
        lock (gate) return byName.TryGetValue(name, out material!);
    }

    /// <summary>The material called <paramref name="name"/>, made with <paramref name="color"/> if it does not exist yet.</summary>
    public static Material GetOrCreate(string name, Color color, string? picture = null)
    {
        lock (gate)
        {
            if (byName.TryGetValue(name, out var m)) return m;
            m = new Material(name, color, picture);
            byName[name] = m;
            return m;
        }
    }

    /// <summary>Adds or replaces the material under its name.</summary>
    public static Material Register(Material material)
    {
        lock (gate) byName[material.Name] = material;
        return material;
    }

    public static IReadOnlyCollection<string> Names
    {
        get { lock (gate) return byName.Keys.ToArray(); }
    }
}
