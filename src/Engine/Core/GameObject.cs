using Rerodazuvev.Engine.Scenes;

namespace Rerodazuvev.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, a physics layer, its active flag, a transform and components.
/// Creating one adds it to the current world at the root, or under <c>parent</c>.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string name;
    private bool activeSelf = true;
    internal bool activeInHierarchy;
    internal readonly List<Component> components = new(2);

    /// <summary>Every hook some component ever attached here overrides (kept when one leaves), so a call can skip objects where none listens.</summary>
    internal LifecycleHooks componentHooks;

    /// <summary>Every hook some component attached anywhere, in any world, ever overrode: a call nobody could hear is skipped.</summary>
    [ProcessWide("the lifecycle hooks any component type has; only grows")]
    internal static LifecycleHooks HooksEverAttached { get; private set; }
    internal bool pendingDestroy;
    internal bool awakeDeferred;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(World.Current ?? throw new InvalidOperationException("No world is running: create scene objects inside a host."), name, parent) { }

    public GameObject(World world, string name, Transform? parent = null)
    {
        World = world;
        this.name = name;
        Transform = new Transform(this);
        Scene = world.SceneForNewObjects;
        world.Register(this);
        if (parent is not null) Transform.SetParent(parent, false);
        else activeInHierarchy = true;
    }

    public World World { get; }
    public Transform Transform { get; }
    public override string Name { get => name; set => name = value ?? string.Empty; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Scene Scene { get; internal set; }

    /// <summary>Serial number in creation order; stable within a run.</summary>
    public int InstanceId { get; internal set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;

    public override bool IsDestroyed => destroyed;
    internal void MarkDestroyed()
    {
        destroyed = true;
        NoteSubtreeChanged();
    }

    /// <summary>
    /// Changes whenever something at or below this object is made, destroyed, moved to another parent, turns
    /// active or inactive in the hierarchy, or gains or loses a component: what a search of this part of the tree
    /// found still holds while it has the same value. Compare for equality only.
    /// </summary>
    public int SubtreeVersion => subtreeVersion;

    private int subtreeVersion;

    internal void NoteSubtreeChanged()
    {
        for (var t = Transform; t is not null; t = t.Parent) t.GameObject.subtreeVersion++;
    }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        var parent = Transform.Parent;
        bool parentActive = parent is null || parent.GameObject.activeInHierarchy;
        World.Activation.Propagate(this, parentActive && activeSelf);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}"));
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c, bool awaken = true)
    {
        c.Attach(this);
        components.Add(c);
        componentHooks |= c.hooks;
        HooksEverAttached |= c.hooks;
        NoteSubtreeChanged();
        World.Register(c);
        if (awaken) World.Activation.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Keeps this object's root alive when another scene is loaded.</summary>
    public void KeepAcrossLoads() => World.KeepAcrossLoads(this);
}
