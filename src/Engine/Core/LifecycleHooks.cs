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
    Triggers = 8,
    Focus = 16,
}

internal static class LifecycleHookTable
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> cache = new();

    public static LifecycleHooks For(Type type) => cache.GetOrAdd(type, Compute);

    private static LifecycleHooks Compute(Type type)
    {
        var hooks = LifecycleHooks.None;
        if (Overrides(type, "Update")) hooks |= LifecycleHooks.Update;
        if (Overrides(type, "FixedUpdate")) hooks |= LifecycleHooks.FixedUpdate;
        if (Overrides(type, "LateUpdate")) hooks |= LifecycleHooks.LateUpdate;
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit"))
            hooks |= LifecycleHooks.Triggers;
        if (Overrides(type, "OnApplicationFocus")) hooks |= LifecycleHooks.Focus;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}

internal static class LifecycleHooksExtensions
{
    public static bool Has(this LifecycleHooks hooks, LifecycleHooks flag) => (hooks & flag) != 0;
}
