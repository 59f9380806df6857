using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Scenes;

/// <summary>Builds the objects of one scene into the world.</summary>
public delegate void SceneBuilder(World world);

/// <summary>The scenes the game can load, addressed by build index and by name.</summary>
public sealed class SceneBuildList
{
    private readonly List<(string Name, SceneBuilder Build)> entries = new();
    private readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    public SceneBuildList Add(string name, SceneBuilder build)
    {
        if (byName.ContainsKey(name)) throw new ArgumentException($"Scene '{name}' is already in the build list.");
        byName[name] = entries.Count;
        entries.Add((name, build));
        return this;
    }

    public bool TryGetIndex(string name, out int index) => byName.TryGetValue(name, out index);

    public string NameOf(int index) => entries[index].Name;

    internal SceneBuilder BuilderOf(int index) => entries[index].Build;

    public IEnumerable<string> Names => entries.Select(e => e.Name);
}
