using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.D4E.Global;

/// <summary>Operations on scene objects: removing children and finding components by an interface they implement.</summary>
public static class GameObjectExtensions
{
    public const string NotAnInterfaceMessage = "Specified type is not an interface!";

    /// <summary>Destroys every direct child (with its own children) at the end of the frame. The children are collected first, so the list does not shift under the loop.</summary>
    public static void ClearChildren(this GameObject? gameObject)
    {
        if (!gameObject.IsAlive()) return;
        var children = new List<GameObject>(gameObject.Transform.ChildCount);
        for (int i = 0; i < gameObject.Transform.ChildCount; i++) children.Add(gameObject.Transform.GetChild(i).GameObject);
        foreach (var child in children) EngineObject.Destroy(child);
    }

    /// <summary>Every component of the object that implements <typeparamref name="T"/>, in component order.</summary>
    /// <exception cref="ArgumentException"><typeparamref name="T"/> is not an interface type ("Specified type is not an interface!").</exception>
    public static T[] GetInterfaces<T>(this GameObject? gameObject) where T : class
    {
        RequireInterface<T>();
        return gameObject.IsAlive() ? gameObject.GetComponents<T>() : Array.Empty<T>();
    }

    /// <summary>The first component of the object that implements <typeparamref name="T"/>, or null.</summary>
    /// <exception cref="ArgumentException"><typeparamref name="T"/> is not an interface type.</exception>
    public static T? GetInterface<T>(this GameObject? gameObject) where T : class
    {
        RequireInterface<T>();
        return gameObject.IsAlive() ? gameObject.GetComponent<T>() : null;
    }

    /// <summary>The same as <see cref="GetInterfaces{T}"/> over the object and every descendant, active or not, depth first.</summary>
    /// <exception cref="ArgumentException"><typeparamref name="T"/> is not an interface type.</exception>
    public static T[] GetInterfacesInChildren<T>(this GameObject? gameObject) where T : class
    {
        RequireInterface<T>();
        return gameObject.IsAlive() ? gameObject.GetComponentsInChildren<T>(includeInactive: true) : Array.Empty<T>();
    }

    /// <summary>The first result of <see cref="GetInterfacesInChildren{T}"/>, or null.</summary>
    /// <exception cref="ArgumentException"><typeparamref name="T"/> is not an interface type.</exception>
    public static T? GetInterfaceInChildren<T>(this GameObject? gameObject) where T : class
    {
        RequireInterface<T>();
        return gameObject.IsAlive() ? gameObject.GetComponentInChildren<T>(includeInactive: true) : null;
    }

    // Asking with a class type is a mistake in the calling code, the same on every call, so it is reported
    // to the caller rather than skipped: nothing in the running game can make it succeed.
    private static void RequireInterface<T>()
    {
        if (!typeof(T).IsInterface) throw new ArgumentException(NotAnInterfaceMessage);
    }
}
