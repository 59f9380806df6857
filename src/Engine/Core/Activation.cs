namespace Rerodazuvev.Engine.Core;

/// <summary>
/// Runs Awake, OnEnable and OnDisable as objects and components change state, and queues Start.
/// While the world is building a scene or copying a template, awakening waits until the batch ends;
/// components that are already awake still hear OnEnable and OnDisable at once.
/// Hooks may activate, deactivate or create other objects (even inside a new batch), so the loops
/// below index the live lists instead of sharing a scratch copy.
/// </summary>
internal sealed class Activation(World world)
{
    public void OnComponentAdded(Component c)
    {
        if (world.InBatch) { world.DeferAwake(c.GameObject); return; }
        if (c.GameObject.activeInHierarchy) Activate(c);
    }

    public void OnEnabledChanged(Component c)
    {
        if (!c.GameObject.activeInHierarchy || !c.awoken) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    /// <summary>Sets activeInHierarchy down the tree and sends the hooks for every change.</summary>
    public void Propagate(GameObject go, bool active)
    {
        if (go.activeInHierarchy == active) return;
        go.activeInHierarchy = active;
        go.NoteSubtreeChanged();
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            if (!active) Disable(c);
            else if (c.awoken || !world.InBatch) Activate(c);
            else world.DeferAwake(go);
            // A hook switched this object back: that inner call has already settled it and its tree.
            if (go.activeInHierarchy != active) return;
        }
        if (!active) world.Routines.StopAllOn(go);
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            Propagate(child, go.activeInHierarchy && child.ActiveSelf);
        }
    }

    /// <summary>Awakens (once) and enables a component of an object that is active in the hierarchy.</summary>
    public void Activate(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            c.Invoke(LifecycleCall.Awake);
            if (c.IsDestroyed || !c.GameObject.activeInHierarchy) return;
        }
        if (c.Enabled) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.enabledCalled) return;
        c.enabledCalled = true;
        c.Invoke(LifecycleCall.OnEnable);
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            world.QueueStart(c);
        }
    }

    public void Disable(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        c.Invoke(LifecycleCall.OnDisable);
    }

    /// <summary>Awakens every object whose awakening waited for the batch, in the order they were deferred.</summary>
    public void AwakenDeferred(List<GameObject> deferred)
    {
        foreach (var go in deferred)
        {
            if (!go.awakeDeferred || go.IsDestroyed) continue;
            go.awakeDeferred = false;
            var list = go.components;
            for (int i = 0; i < list.Count && go.activeInHierarchy; i++)
                if (!list[i].IsDestroyed) Activate(list[i]);
        }
    }
}
