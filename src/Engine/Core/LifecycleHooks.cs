/*
 * Works out by reflection which of Component's virtual hooks a type really overrides, and caches
 * the answer as a set of flags. For is the way in; Compute tests each hook through Overrides the
 * first time a type is met. Has then reads the flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Rerodazuvev.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so the world calls only those.</summary>
[Flags]
internal enum LifecycleHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    TriggerEnter = 8,
    Focus = 16,
    TriggerStay = 32,
    TriggerExit = 64,
    /// <summary>
    /// The union of the three trigger bits, 8 + 32 + 64 = 104, for asking about them together.
    /// </summary>
    Triggers = TriggerEnter | TriggerStay | TriggerExit,
}

internal static class LifecycleHookTable
{
    [ProcessWide("a cache of the hooks each type has")]
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> cache = new();

    public static LifecycleHooks For(Type type) => cache.GetOrAdd(type, Compute);

    private static LifecycleHooks Compute(Type type)
    {
        var hooks = LifecycleHooks.None;
        Type[] none = Type.EmptyTypes, collider = [typeof(Physics.Collider)], focus = [typeof(bool)];
        // Hooks are found by name, so renaming one on Component without changing its string here
        // would silently stop it being detected.
        if (Overrides(type, "Update", none)) hooks |= LifecycleHooks.Update;
        if (Overrides(type, "FixedUpdate", none)) hooks |= LifecycleHooks.FixedUpdate;
        if (Overrides(type, "LateUpdate", none)) hooks |= LifecycleHooks.LateUpdate;
        if (Overrides(type, "OnTriggerEnter", collider)) hooks |= LifecycleHooks.TriggerEnter;
        if (Overrides(type, "OnTriggerStay", collider)) hooks |= LifecycleHooks.TriggerStay;
        if (Overrides(type, "OnTriggerExit", collider)) hooks |= LifecycleHooks.TriggerExit;
        if (Overrides(type, "OnApplicationFocus", focus)) hooks |= LifecycleHooks.Focus;
        return hooks;
    }

    // The parameter types matter: a component may also declare an unrelated overload such as Update(float).
    private static bool Overrides(Type type, string name, Type[] parameters)
    {
        // Stops before Component, so its own default bodies do not count, while an override
        // inherited from a class in between does.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly, null, parameters, null);
            // A method that merely hides the hook with new is its own base definition, so it is
            // not taken for an override.
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}

internal static class LifecycleHooksExtensions
{
    /// <summary>
    /// True when any bit of flag is set, not all: TriggerStay alone satisfies Triggers. Asking for
    /// None gives false.
    /// </summary>
    public static bool Has(this LifecycleHooks hooks, LifecycleHooks flag) => (hooks & flag) != 0;
}
