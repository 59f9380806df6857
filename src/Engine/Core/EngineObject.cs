using System.Diagnostics.CodeAnalysis;

namespace Rerodazuvev.Engine.Core;

/// <summary>
/// Anything that lives in a scene and can be destroyed: scene objects, their transforms and components.
/// A destroyed object is still a live C# reference, so every "is it there?" test uses <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    private protected bool destroyed;

    public abstract string Name { get; set; }

    /// <summary>True once the object has been removed at the end of a frame.</summary>
    public virtual bool IsDestroyed => destroyed;

    /// <summary>Removes an object (its whole tree) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (!target.IsAlive()) return;
        switch (target)
        {
            case GameObject go: go.World.QueueDestroy(go); break;
            case Transform t: t.GameObject.World.QueueDestroy(t.GameObject); break;
            case Component c: c.GameObject.World.QueueDestroy(c); break;
        }
    }

    /// <summary>Copies a template tree (see <see cref="Instantiator"/>) under <paramref name="parent"/>.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : EngineObject
        => Instantiator.Instantiate(template, parent);

    public static T Instantiate<T>(T template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        var copy = Instantiator.Instantiate(template, parent, position, rotation);
        return copy;
    }

    public override string ToString() => $"{GetType().Name}({Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>True when the component is alive and belongs to the running world, not to a host that ran before.</summary>
    public static bool IsAliveInRunningWorld([NotNullWhen(true)] this Component? component)
        => component.IsAlive() && component.GameObject.World == World.Current;
}
