using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Scenes;

namespace Rerodazuvev.Engine.Core;

/// <summary>
/// Every scene object and component of a running game, the per-frame call lists, the routines,
/// deferred destruction and the engine systems that step with the frame.
/// </summary>
public sealed class World
{
    [ProcessWide("the running host's; GameHost.MakeCurrent points it at the host")]
    private static World? current;

    /// <summary>The world of the host running on this thread.</summary>
    public static World? Current { get => current; internal set => current = value; }

    /// <summary>When true, an exception in a component hook reaches the caller (tests); otherwise it is logged.</summary>
    [ProcessWide("a setting of the tests, which want a component's error to fail them")]
    public static bool RethrowComponentErrors { get; set; }

    internal readonly List<Transform> roots = new();
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> startScratch = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<GameObject> batchCreated = new();
    private readonly List<IEngineSystem> systems = new();
    private readonly ComponentIndex roles = new();
    private readonly List<Component> focusScratch = new();
    private int batchDepth;
    private int nextInstanceId = 1;
    private bool listsDirty;

    public World()
    {
        Activation = new Activation(this);
        Routines = new RoutineScheduler();
    }

    internal Activation Activation { get; }
    public RoutineScheduler Routines { get; }
    public Scene ActiveScene { get; internal set; } = new(0, "Untitled");
    public static readonly Scene KeptScene = new(-1, "KeptAcrossLoads");
    internal Scene SceneForNewObjects => ActiveScene;
    internal bool InBatch => batchDepth > 0;

    public IReadOnlyList<Transform> Roots => roots;
    public int ObjectCount => objects.Count;
    public IReadOnlyList<GameObject> AllObjects => objects;

    internal int RootIndexOf(Transform t) => roots.IndexOf(t);

    // ---- registration ---------------------------------------------------------------------

    internal void Register(GameObject go)
    {
        go.InstanceId = nextInstanceId++;
        objects.Add(go);
        if (InBatch) DeferAwake(go);
        roots.Add(go.Transform);
    }

    /// <summary>The object's components awaken when the current batch ends (objects made in it, or given components in it).</summary>
    internal void DeferAwake(GameObject go)
    {
        if (go.awakeDeferred) return;
        go.awakeDeferred = true;
        batchCreated.Add(go);
    }

    internal void Register(Component c)
    {
        components.Add(c);
        roles.Add(c);
        if (c.hooks.Has(LifecycleHooks.Update)) updaters.Add(c);
        if (c.hooks.Has(LifecycleHooks.FixedUpdate)) fixedUpdaters.Add(c);
        if (c.hooks.Has(LifecycleHooks.LateUpdate)) lateUpdaters.Add(c);
        foreach (var s in systems) s.OnComponentAdded(c);
    }

    internal void QueueStart(Component c) => startQueue.Add(c);

    /// <summary>Engine systems (physics, navigation, animation, UI ...) that hear about components and step with the frame.</summary>
    public void AddSystem(IEngineSystem system)
    {
        systems.Add(system);
        foreach (var c in components) if (!c.IsDestroyed) system.OnComponentAdded(c);
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    public IReadOnlyList<IEngineSystem> Systems => systems;

    // ---- batches: scene building and template copies ---------------------------------------

    /// <summary>Objects created until the matching <see cref="EndBatch"/> are awakened together, in creation order.</summary>
    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (batchDepth == 0) throw new InvalidOperationException("EndBatch without BeginBatch.");
        if (--batchDepth > 0) return;
        var created = batchCreated.ToList();
        batchCreated.Clear();
        Activation.AwakenDeferred(created);
    }

    // ---- finding ----------------------------------------------------------------------------

    /// <summary>
    /// Indexes these roles now, in one walk over every component (while a scene starts), so that the first
    /// <see cref="FindObjectOfType{T}"/> of each later in play finds a list instead of walking every component.
    /// What the searches find does not change.
    /// </summary>
    public void IndexRoles(IReadOnlyList<Type> roles) => this.roles.Prepare(roles, components);

    /// <summary>
    /// The first live component (in creation order) playing the role <typeparamref name="T"/>, a class or an
    /// interface, on an object active in the hierarchy unless <paramref name="includeInactive"/>. One being
    /// destroyed this frame counts as none. A lookup in the role index, not a walk over every component.
    /// </summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var list = roles.ForRole(typeof(T), components);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (IsFindable(c, includeInactive)) return (T)(object)c;
        }
        FindMissed?.Invoke(typeof(T));
        return null;
    }

    /// <summary>Told the role of every <see cref="FindObjectOfType{T}"/> that found nothing: how a scene check sees a manager a scene lacks.</summary>
    public event Action<Type>? FindMissed;

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = roles.ForRole(typeof(T), components);
        var found = new List<T>();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (IsFindable(c, includeInactive)) found.Add((T)(object)c);
        }
        return found.ToArray();
    }

    /// <summary>How many times a search walked every component: once per role, the first time it was searched for.</summary>
    public int FullComponentScans => roles.FullScans;

    private static bool IsFindable(Component c, bool includeInactive)
        => !c.IsDestroyed && !IsBeingDestroyed(c) && (includeInactive || c.GameObject.activeInHierarchy);

    public GameObject? FindObjectByName(string name, bool includeInactive = false)
    {
        foreach (var go in objects)
            if (!go.IsDestroyed && go.Name == name && !IsBeingDestroyed(go) && (includeInactive || go.activeInHierarchy)) return go;
        return null;
    }

    /// <summary>Destroy was called on the component, its object or an ancestor: the searches skip it already.</summary>
    private static bool IsBeingDestroyed(Component c) => c.pendingDestroy || IsBeingDestroyed(c.GameObject);

    private static bool IsBeingDestroyed(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.pendingDestroy) return true;
        return false;
    }

    // ---- frame phases (called by the host) --------------------------------------------------

    internal void RunFixedUpdate()
    {
        var list = fixedUpdaters;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.started && c.IsActiveAndEnabled) c.Invoke(LifecycleCall.FixedUpdate);
        }
    }

    internal void RunStarts()
    {
        if (startQueue.Count == 0) return;
        startScratch.Clear();
        startScratch.AddRange(startQueue);
        startQueue.Clear();
        foreach (var c in startScratch)
        {
            c.startQueued = false;
            if (c.started || c.IsDestroyed) continue;
            if (!c.IsActiveAndEnabled) continue; // queued again when it is next enabled
            c.started = true;
            c.Invoke(LifecycleCall.Start);
        }
    }

    internal void RunUpdate()
    {
        var list = updaters;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.started && c.IsActiveAndEnabled) c.Invoke(LifecycleCall.Update);
        }
    }

    internal void RunLateUpdate()
    {
        var list = lateUpdaters;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.started && c.IsActiveAndEnabled) c.Invoke(LifecycleCall.LateUpdate);
        }
    }

    internal void RunSystems(float deltaTime)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].Step(deltaTime);
    }

    internal void RunPreUpdateSystems()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].PreUpdate();
    }

    internal void RunFixedSystems()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].FixedStep();
    }

    /// <summary>Sends the application focus change to every live component.</summary>
    public void SendApplicationFocus(bool hasFocus)
    {
        focusScratch.Clear();
        foreach (var c in components)
            if (c.hooks.Has(LifecycleHooks.Focus) && !c.IsDestroyed && c.IsActiveAndEnabled) focusScratch.Add(c);
        foreach (var c in focusScratch) c.Invoke(() => c.OnApplicationFocus(hasFocus), "OnApplicationFocus");
    }

    // ---- destruction ---------------------------------------------------------------------------

    internal void QueueDestroy(GameObject go)
    {
        if (go.pendingDestroy) return;
        go.pendingDestroy = true;
        destroyQueue.Add(go);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.pendingDestroy) return;
        c.pendingDestroy = true;
        destroyQueue.Add(c);
    }

    /// <summary>Removes everything destroyed during the frame.</summary>
    internal void FlushDestroyed()
    {
        if (destroyQueue.Count == 0) return;
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyNow(c); break;
            }
        }
        destroyQueue.Clear();
        Compact();
    }

    /// <summary>Removes an object and its tree immediately (scene unloads and tests).</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.activeInHierarchy) Activation.Propagate(go, false);
        DestroyTree(go);
        var parent = go.Transform.Parent;
        if (parent is null) roots.Remove(go.Transform);
        else parent.children.Remove(go.Transform);
        listsDirty = true;
    }

    private void DestroyTree(GameObject go)
    {
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        Routines.StopAllOn(go);
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            if (c.awoken) c.Invoke(LifecycleCall.OnDestroy);
            c.MarkDestroyed();
            foreach (var s in systems) s.OnComponentRemoved(c);
        }
        go.MarkDestroyed();
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsActiveAndEnabled) Activation.Disable(c);
        Routines.StopAll(c);
        if (c.awoken) c.Invoke(LifecycleCall.OnDestroy);
        c.MarkDestroyed();
        c.GameObject.components.Remove(c);
        foreach (var s in systems) s.OnComponentRemoved(c);
        listsDirty = true;
    }

    private void Compact()
    {
        if (!listsDirty) return;
        listsDirty = false;
        objects.RemoveAll(o => o.IsDestroyed);
        components.RemoveAll(c => c.IsDestroyed);
        updaters.RemoveAll(c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(c => c.IsDestroyed);
        lateUpdaters.RemoveAll(c => c.IsDestroyed);
        roles.RemoveDestroyed();
    }

    // ---- scenes --------------------------------------------------------------------------------

    internal void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root;
        SetSceneRecursive(root.GameObject, KeptScene);
    }

    internal static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.children) SetSceneRecursive(c.GameObject, scene);
    }

    /// <summary>Destroys every root that is not kept across loads, at once.</summary>
    internal void UnloadSceneObjects()
    {
        foreach (var root in roots.ToArray())
            if (root.GameObject.Scene != KeptScene) DestroyNow(root.GameObject);
        destroyQueue.RemoveAll(o => o.IsDestroyed);
        Compact();
    }
}
