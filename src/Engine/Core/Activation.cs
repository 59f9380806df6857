namespace Rerodazuvev.Engine.Core;

/// <summary>
/// Runs Awake, OnEnable and OnDisable as objects and components change state, and queues Start.
/// While the world is building a scene or copying a template, awakening waits until the batch ends.
/// </summary>
internal sealed class Activation(World world)
{
    private readonly List<Component> scratch = new();

    public void OnComponentAdded(Component c)
    {
        if (world.InBatch) { c.GameObject.awakeDeferred = true; return; }
        if (c.GameObject.activeInHierarchy) Activate(c);
    }

    public void OnEnabledChanged(Component c)
    {
        if (!c.GameObject.activeInHierarchy || world.InBatch || !c.awoken) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    /// <summary>Sets activeInHierarchy down the tree and sends the hooks for every change.</summary>
    public void Propagate(GameObject go, bool active)
    {
        if (go.activeInHierarchy == active) return;
        go.activeInHierarchy = active;
        if (!world.InBatch)
        {
            scratch.Clear();
            scratch.AddRange(go.components);
            foreach (var c in scratch)
            {
                if (c.IsDestroyed) continue;
                if (active) Activate(c);
                else
                {
                    Disable(c);
                }
            }
            if (!active) world.Routines.StopAllOn(go);
        }
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            Propagate(child, active && child.ActiveSelf);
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

    /// <summary>Awakens every object created during a batch, in creation order.</summary>
    public void AwakenDeferred(List<GameObject> created)
    {
        foreach (var go in created)
        {
            if (!go.awakeDeferred || go.IsDestroyed) continue;
            go.awakeDeferred = false;
            if (!go.activeInHierarchy) continue;
            scratch.Clear();
            scratch.AddRange(go.components);
            foreach (var c in scratch)
                if (!c.IsDestroyed && go.activeInHierarchy) Activate(c);
        }
    }
}
