using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// The physics layer table: up to 32 named layers, given by the game once at set-up (<see cref="Define"/>).
/// Until then only layer 0, "default", has a name. A mask is an int with bit <c>1 &lt;&lt; layer</c> set for
/// every layer it includes.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const string DefaultName = "default";

    public const int Count = 32;
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;
    public const int NoLayers = 0;

    [ProcessWide("the game's layer table, given once at set-up")]
    private static string[] names = TableOf([DefaultName]);

    /// <summary>The name of each layer by index; unnamed layers are empty.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>
    /// Replaces the table: layer <c>i</c> is named <paramref name="layerNames"/>[i]; an empty name leaves a
    /// layer unnamed. A table that does not fit in a mask or names a layer twice is a set-up mistake and is refused.
    /// </summary>
    /// <exception cref="ArgumentException">More than 32 layers, or a name given twice.</exception>
    public static void Define(IReadOnlyList<string> layerNames) => names = TableOf(layerNames);

    private static string[] TableOf(IReadOnlyList<string> layerNames)
    {
        if (layerNames.Count > Count) throw new ArgumentException($"A layer table holds at most {Count} layers; {layerNames.Count} were given.");
        var table = new string[Count];
        Array.Fill(table, string.Empty);
        for (int i = 0; i < layerNames.Count; i++)
        {
            var name = layerNames[i] ?? string.Empty;
            if (name.Length > 0 && Array.IndexOf(table, name, 0, i) >= 0)
                throw new ArgumentException($"The layer name \"{name}\" is given twice.");
            table[i] = name;
        }
        return table;
    }

    /// <summary>The layer index of a name (exact spelling), or -1 when there is no such layer.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        var table = names;
        for (int i = 0; i < Count; i++)
            if (table[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty string for an unnamed or out-of-range index.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? names[layer] : string.Empty;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static int MaskOf(int layer) => (uint)layer < Count ? 1 << layer : 0;

    /// <summary>True when <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < Count && (mask & (1 << layer)) != 0;
}
