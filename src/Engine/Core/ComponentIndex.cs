namespace Rerodazuvev.Engine.Core;

/// <summary>
/// The world's live components by the roles they play: a class they derive from or an interface they
/// implement. A role gets its list the first time something searches for it (one walk over every
/// component); from then on a component joins the lists of its roles when it is attached to its object and
/// leaves them when it is removed, so finding the scene's audio manager or onboarding is a lookup.
/// Each list is in creation order, the order a walk over every component would meet them.
/// </summary>
internal sealed class ComponentIndex
{
    private static readonly Predicate<Component> isRemoved = c => c.IsDestroyed;

    private readonly Dictionary<Type, List<Component>> byRole = new();
    // For each concrete component type met, the role lists it belongs to; forgotten when a role is added.
    private readonly Dictionary<Type, List<Component>[]> listsOfType = new();

    /// <summary>How many times a role's list was built by walking every component.</summary>
    public int FullScans { get; private set; }

    /// <summary>The components playing <paramref name="role"/>, removed ones possibly still among them until the end of the frame.</summary>
    public List<Component> ForRole(Type role, List<Component> allComponents)
    {
        if (byRole.TryGetValue(role, out var list)) return list;
        list = new List<Component>();
        for (int i = 0; i < allComponents.Count; i++)
        {
            var c = allComponents[i];
            if (!c.IsDestroyed && role.IsInstanceOfType(c)) list.Add(c);
        }
        FullScans++;
        byRole.Add(role, list);
        listsOfType.Clear();
        return list;
    }

    /// <summary>
    /// Builds the lists of those of <paramref name="roles"/> not indexed yet, all in one walk over every component,
    /// so that the first search for each in the middle of play is a lookup, not a walk.
    /// </summary>
    public void Prepare(IReadOnlyList<Type> roles, List<Component> allComponents)
    {
        var wanted = new List<Type>();
        foreach (var role in roles)
            if (!byRole.ContainsKey(role) && !wanted.Contains(role)) wanted.Add(role);
        if (wanted.Count == 0) return;
        var lists = new List<Component>[wanted.Count];
        for (int r = 0; r < lists.Length; r++) lists[r] = new List<Component>();
        var joined = new Dictionary<Type, List<Component>[]>();
        for (int i = 0; i < allComponents.Count; i++)
        {
            var c = allComponents[i];
            if (c.IsDestroyed) continue;
            var type = c.GetType();
            if (!joined.TryGetValue(type, out var into))
            {
                var found = new List<List<Component>>();
                for (int r = 0; r < wanted.Count; r++)
                    if (wanted[r].IsAssignableFrom(type)) found.Add(lists[r]);
                into = found.ToArray();
                joined.Add(type, into);
            }
            for (int k = 0; k < into.Length; k++) into[k].Add(c);
        }
        for (int r = 0; r < wanted.Count; r++) byRole.Add(wanted[r], lists[r]);
        FullScans++;
        listsOfType.Clear();
    }

    public void Add(Component c)
    {
        if (byRole.Count == 0) return;
        var type = c.GetType();
        if (!listsOfType.TryGetValue(type, out var lists))
        {
            lists = ListsPlayedBy(type);
            listsOfType.Add(type, lists);
        }
        for (int i = 0; i < lists.Length; i++) lists[i].Add(c);
    }

    /// <summary>Drops removed components from every list (at the end of a frame that removed some).</summary>
    public void RemoveDestroyed()
    {
        foreach (var list in byRole.Values) list.RemoveAll(isRemoved);
    }

    private List<Component>[] ListsPlayedBy(Type type)
    {
        var lists = new List<List<Component>>();
        foreach (var (role, list) in byRole)
            if (role.IsAssignableFrom(type)) lists.Add(list);
        return lists.ToArray();
    }
}
