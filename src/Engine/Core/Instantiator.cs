/*
 * Copying runs in two passes inside one world batch. CopyTree builds the whole object tree and
 * records each source object, transform and live component with its counterpart in a map.
 * CopyFields then fills each new component from its source, looking references up in the finished
 * map. Which fields are taken, and how, comes from a plan made per type by reflection and cached.
 * The batch closes only after both passes, so the copies awaken with their fields filled.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Rerodazuvev.Engine.Core;

/// <summary>
/// Copies a template: the object tree with names, tags, layers, active flags and local poses, and for each
/// component a fresh instance whose fields take the template's values. References to objects, transforms
/// or components inside the template point to their copies; references outside stay as they are. Lists and
/// arrays of such references are copied too. Other collections, delegates and fields marked
/// <see cref="NotCopiedAttribute"/> keep the fresh instance's own value. The copies awaken together.
/// </summary>
public static class Instantiator
{
    [ProcessWide("a cache of how each type is copied")]
    private static readonly ConcurrentDictionary<Type, FieldPlan[]> plans = new();

    public static T Instantiate<T>(T template, Transform? parent, Vector3? position = null, Quaternion? rotation = null) where T : EngineObject
    {
        var sourceGo = template switch
        {
            GameObject go => go,
            Transform t => t.GameObject,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot copy {template.GetType().Name}"),
        };
        var world = World.Current ?? sourceGo.World;
        // Keyed by identity, so a type that overrides Equals cannot make two sources share one
        // copy.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        world.BeginBatch();
        GameObject copy;
        try
        {
            copy = CopyTree(world, sourceGo, parent, map);
            // Applies to the copy's root only, replacing the pose CopyTree took from the template;
            // null leaves that pose alone.
            if (position is Vector3 p) copy.Transform.Position = p;
            if (rotation is Quaternion r) copy.Transform.Rotation = r;
            // Waits for the complete map: a root component may refer to one deep in a child, which
            // has no copy until CopyTree has returned.
            foreach (var (from, to) in map)
                if (from is Component src && to is Component dst) CopyFields(src, dst, map);
        }
        finally { world.EndBatch(); }

        // Returns the counterpart of whatever kind was passed in. A component is looked up in the
        // map, so it must not be destroyed: CopyTree leaves those out and the lookup would throw.
        return (T)(object)(template switch
        {
            GameObject => copy,
            Transform => copy.Transform,
            _ => map[template],
        });
    }

    private static GameObject CopyTree(World world, GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(world, source.Name, null)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // Comes before any component is attached, so components join an object whose own flag is
        // already off.
        if (!source.ActiveSelf) copy.SetActive(false);
        var st = source.Transform;
        copy.Transform.LocalPosition = st.LocalPosition;
        copy.Transform.LocalRotation = st.LocalRotation;
        copy.Transform.LocalScale = st.LocalScale;
        if (parent is not null) copy.Transform.SetParent(parent, false);
        map[source] = copy;
        map[st] = copy.Transform;

        foreach (var c in source.components)
        {
            if (c.IsDestroyed) continue;
            var instance = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // Set by hand because the field plans stop short of Component, and before attaching,
            // so activation meets the right value.
            instance.Enabled = c.Enabled;
            copy.AttachComponent(instance);
            map[c] = instance;
        }
        foreach (var child in st.children)
            CopyTree(world, child.GameObject, copy.Transform, map);
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var plan in PlanFor(source.GetType()))
        {
            var value = plan.Field.GetValue(source);
            switch (plan.Kind)
            {
                case FieldKind.Plain:
                    // A field typed by an interface or object may still hold a component of the template.
                    plan.Field.SetValue(target, value is EngineObject e ? Remap(e, map) : value);
                    break;
                case FieldKind.Reference:
                    plan.Field.SetValue(target, Remap(value as EngineObject, map));
                    break;
                case FieldKind.List:
                    plan.Field.SetValue(target, value is null ? null : CopyList((IList)value, plan.Field.FieldType, map));
                    break;
                case FieldKind.Array:
                    plan.Field.SetValue(target, value is null ? null : CopyArray((Array)value, map));
                    break;
            }
        }
    }

    /// <summary>
    /// Null stays null, and a reference with no entry in the map comes back unchanged, which is how
    /// links to objects outside the template survive.
    /// </summary>
    private static object? Remap(EngineObject? value, Dictionary<EngineObject, EngineObject> map)
        => value is not null && map.TryGetValue(value, out var copy) ? copy : value;

    private static IList CopyList(IList source, Type listType, Dictionary<EngineObject, EngineObject> map)
    {
        // Passes the count as the list's initial capacity; the new list still starts empty.
        var list = (IList)Activator.CreateInstance(listType, source.Count)!;
        foreach (var item in source) list.Add(item is EngineObject e ? Remap(e, map) : item);
        return list;
    }

    private static Array CopyArray(Array source, Dictionary<EngineObject, EngineObject> map)
    {
        // Takes the element type from the array itself, not the field: a Component[] field holding
        // an array of a derived type gets that derived array type again.
        var array = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        for (int i = 0; i < source.Length; i++)
        {
            var item = source.GetValue(i);
            array.SetValue(item is EngineObject e ? Remap(e, map) : item, i);
        }
        return array;
    }

    private enum FieldKind { Plain, Reference, List, Array, Skip }

    private readonly record struct FieldPlan(FieldInfo Field, FieldKind Kind);

    private static FieldPlan[] PlanFor(Type type) => plans.GetOrAdd(type, t =>
    {
        var result = new List<FieldPlan>();
        // Goes up class by class because reflection on a derived type does not return the private
        // fields of its bases. Component's own state, such as its owner, is never reached.
        for (var cur = t; cur is not null && cur != typeof(Component); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A readonly field of a class type keeps the object the new instance's constructor
                // made, so the two do not share it. Readonly value types and strings are still
                // copied.
                if (f.IsInitOnly && f.FieldType.IsClass && f.FieldType != typeof(string)) continue;
                if (f.IsDefined(typeof(NotCopiedAttribute))) continue;
                var kind = Classify(f.FieldType);
                if (kind != FieldKind.Skip) result.Add(new FieldPlan(f, kind));
            }
        }
        return result.ToArray();
    });

    /// <summary>
    /// The order of tests matters: string is itself enumerable and must be accepted before the
    /// collection test rejects it. A struct is copied whole, so references held inside it are not
    /// remapped.
    /// </summary>
    private static FieldKind Classify(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return FieldKind.Plain;
        if (typeof(EngineObject).IsAssignableFrom(type)) return FieldKind.Reference;
        if (typeof(Delegate).IsAssignableFrom(type)) return FieldKind.Skip;
        if (type.IsArray)
        {
            var e = type.GetElementType()!;
            return IsCopyableElement(e) ? FieldKind.Array : FieldKind.Skip;
        }
        // Matches List<T> exactly; a field typed as a subclass or as IList<T> falls through to the
        // enumerable test and is skipped.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return IsCopyableElement(type.GetGenericArguments()[0]) ? FieldKind.List : FieldKind.Skip;
        if (typeof(IEnumerable).IsAssignableFrom(type)) return FieldKind.Skip;
        // Shared assets and settings objects (materials, clips, pictures): the copy points at the same one.
        return FieldKind.Plain;
    }

    /// <summary>
    /// Rejects nested collections, whose inner lists would otherwise be shared with the template:
    /// List&lt;string&gt; is copied, List&lt;List&lt;int&gt;&gt; is not.
    /// </summary>
    private static bool IsCopyableElement(Type e)
        => e.IsValueType || e == typeof(string) || typeof(EngineObject).IsAssignableFrom(e) || (!typeof(IEnumerable).IsAssignableFrom(e) && !typeof(Delegate).IsAssignableFrom(e));
}
