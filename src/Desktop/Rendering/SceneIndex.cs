using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Keeps lists of everything drawable in the world as components come and go, so drawing a frame never
/// searches the scene.
/// </summary>
public sealed class SceneIndex : IEngineSystem
{
    public readonly List<MeshRenderer> Meshes = new();
    public readonly List<LineRenderer> Lines = new();
    public readonly List<WorldText> Texts = new();
    public readonly List<DirectionalLight> Lights = new();
    /// <summary>The same renderers, sorted into still scenery and moving parts for drawing.</summary>
    public readonly StaticScenery Scenery = new();
    private readonly Dictionary<Component, int> slots = new(ReferenceEqualityComparer.Instance);

    /// <summary>Bumped whenever a renderer is added or removed.</summary>
    public int MeshSetVersion { get; private set; }

    public void OnComponentAdded(Component component)
    {
        switch (component)
        {
            case MeshRenderer m: Add(Meshes, m); Scenery.Add(m, Meshes.Count - 1); MeshSetVersion++; break;
            case LineRenderer l: Add(Lines, l); break;
            case WorldText t: Add(Texts, t); break;
            case DirectionalLight d: Add(Lights, d); break;
        }
    }

    public void OnComponentRemoved(Component component)
    {
        switch (component)
        {
            case MeshRenderer m: Scenery.Remove(m); Remove(Meshes, m); MeshSetVersion++; break;
            case LineRenderer l: Remove(Lines, l); break;
            case WorldText t: Remove(Texts, t); break;
            case DirectionalLight d: Remove(Lights, d); break;
        }
    }

    public DirectionalLight? MainLight
    {
        get
        {
            foreach (var l in Lights)
                if (l.IsActiveAndEnabled) return l;
            return null;
        }
    }

    private void Add<T>(List<T> list, T item) where T : Component
    {
        if (slots.ContainsKey(item)) return;
        slots[item] = list.Count;
        list.Add(item);
    }

    // Swap-remove keeps removal O(1); drawing order within a list does not matter.
    private void Remove<T>(List<T> list, T item) where T : Component
    {
        if (!slots.Remove(item, out int i)) return;
        int last = list.Count - 1;
        if (i != last)
        {
            var moved = list[last];
            list[i] = moved;
            slots[moved] = i;
            if (moved is MeshRenderer r) Scenery.Reorder(r, i);
        }
        list.RemoveAt(last);
    }
}
