using System.Numerics;

namespace Rerodazuvev.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent, plus the ordered children.
/// Directions follow the game's convention: +X right, +Y up, +Z forward, and right = up × forward.
/// World values are cached and recomputed only after a change above or at this node.
/// </summary>
public sealed class Transform : EngineObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    internal readonly List<Transform> children = new(0);

    private bool worldDirty = true;
    private List<IPoseWatcher>? poseWatchers;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public override bool IsDestroyed => GameObject.IsDestroyed;

    /// <summary>Changes after every change of this node or an ancestor; renderers use it to skip unchanged parts.</summary>
    /// <remarks>
    /// A stamp taken each time the world pose is worked out again, so reading it costs nothing while nothing
    /// above or at this node moved, and a change costs the same however many descendants the node has (a moved
    /// visitor does not touch each part of its model). Compare stamps for equality only.
    /// </remarks>
    public int Version
    {
        get
        {
            Refresh();
            return worldStamp;
        }
    }

    private int worldStamp;
    [ProcessWide("a stamp that only grows, so a copy made for an older state never matches")]
    private static int nextWorldStamp;

    /// <summary>Bumped on every change of any transform, so caches of world poses can tell "nothing moved" at once.</summary>
    [ProcessWide("a stamp that only grows, so a copy made for an older state never matches")]
    internal static int ChangeStamp;

    public Transform? Parent => parent;
    public Transform Root { get { var t = this; while (t.parent is not null) t = t.parent; return t; } }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return worldScale; }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathUtil.Euler(eulerDegrees);

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return worldPosition + Vector3.Transform(local * worldScale, worldRotation);
    }

    /// <summary>World point to local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        var unrotated = Vector3.Transform(world - worldPosition, Quaternion.Inverse(worldRotation));
        return new Vector3(
            worldScale.X != 0 ? unrotated.X / worldScale.X : 0,
            worldScale.Y != 0 ? unrotated.Y / worldScale.Y : 0,
            worldScale.Z != 0 ? unrotated.Z / worldScale.Z : 0);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public int SiblingIndex
    {
        get => parent is null ? GameObject.World.RootIndexOf(this) : parent.children.IndexOf(this);
        set
        {
            var list = parent is null ? GameObject.World.roots : parent.children;
            int current = list.IndexOf(this);
            if (current < 0) return;
            list.RemoveAt(current);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The first descendant with the given name, depth first.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == childName) return c;
            var found = c.FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {newParent.Name}.");
        Vector3 pos = default; Quaternion rot = default; Vector3 scale = default;
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }

        var world = GameObject.World;
        GameObject.NoteSubtreeChanged();
        if (parent is null) world.roots.Remove(this);
        else parent.children.Remove(this);
        parent = newParent;
        // Moved to the root, an object stays in the scene it was in (a kept object stays kept).
        if (parent is null) world.roots.Add(this);
        else
        {
            parent.children.Add(this);
            GameObject.NoteSubtreeChanged();
            World.SetSceneRecursive(GameObject, parent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
            localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            localScale = new Vector3(
                parentScale.X != 0 ? scale.X / parentScale.X : scale.X,
                parentScale.Y != 0 ? scale.Y / parentScale.Y : scale.Y,
                parentScale.Z != 0 ? scale.Z / parentScale.Z : scale.Z);
        }
        MarkDirty();

        bool parentActive = parent is null || parent.GameObject.activeInHierarchy;
        world.Activation.Propagate(GameObject, parentActive && GameObject.ActiveSelf);
    }

    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null);
    }

    /// <summary>
    /// <paramref name="watcher"/> hears every time this node's world pose goes stale. A stale node is not reported
    /// again until its pose has been read, so a watcher keeps what it heard until it reads the pose.
    /// </summary>
    public void AddPoseWatcher(IPoseWatcher watcher) => (poseWatchers ??= new List<IPoseWatcher>(1)).Add(watcher);

    public void RemovePoseWatcher(IPoseWatcher watcher) => poseWatchers?.Remove(watcher);

    // A node whose world pose is stale has only stale descendants (a node refreshes its parent before itself, and a
    // node joining a parent is marked), so the walk stops at the first one already marked.
    private void MarkDirty()
    {
        ChangeStamp++;
        if (worldDirty) return;
        MarkSubtreeDirty();
    }

    private void MarkSubtreeDirty()
    {
        worldDirty = true;
        if (poseWatchers is not null)
            for (int i = 0; i < poseWatchers.Count; i++) poseWatchers[i].PoseChanged();
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.worldDirty) c.MarkSubtreeDirty();
        }
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        if (parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            parent.Refresh();
            worldPosition = parent.worldPosition + Vector3.Transform(localPosition * parent.worldScale, parent.worldRotation);
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldScale = parent.worldScale * localScale;
        }
        worldDirty = false;
        worldStamp = ++nextWorldStamp;
    }
}
