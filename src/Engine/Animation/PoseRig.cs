using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// The parts of one model that clips move, found by child name below a root. Each part keeps its rest pose;
/// every frame the playing clips add offsets (a translation, a rotation about the part's own axes, a scale
/// factor) and the rig writes rest + offset back. Clearing the offsets puts the model back at rest.
/// A part moved by other code between two frames takes its new local pose as its rest pose.
/// </summary>
public sealed class PoseRig
{
    private readonly Transform root;
    private readonly Dictionary<string, int> slotByName = new(StringComparer.Ordinal);
    private Slot[] slots = new Slot[8];
    private int slotCount;
    private float weight = 1f;

    // The clips name the same parts in the same order every frame: the n-th lookup of a pose usually asks for the
    // same string object as last frame's n-th, which a reference check answers without hashing the name.
    private string?[] recentNames = new string?[16];
    private int[] recentSlots = new int[16];
    private int lookupCursor;

    private int readersCheckedAt = -1;
    private bool readByGame;

    private struct Slot
    {
        public Transform Transform;
        public Vector3 RestPosition, OffsetPosition, WrittenPosition;
        public Quaternion RestRotation, OffsetRotation, WrittenRotation;
        public Vector3 RestScale, OffsetScale, WrittenScale;
        public bool Written;
    }

    public PoseRig(Transform root) => this.root = root;

    public Transform Root => root;

    /// <summary>Receives the float channels clips drive (an opacity, for example); name and value.</summary>
    public Action<string, float>? FloatOutput { get; set; }

    /// <summary>The blend weight applied to the offsets written now (set by the player while sampling).</summary>
    internal float Weight { get => weight; set => weight = Math.Clamp(value, 0f, 1f); }

    /// <summary>Moves a part by <paramref name="offset"/> in its parent's space. An empty name is the rig's root.</summary>
    public void Translate(string part, Vector3 offset)
    {
        int i = SlotOf(part);
        if (i < 0) return;
        slots[i].OffsetPosition += offset * weight;
    }

    /// <summary>Turns a part about its own centre and axes.</summary>
    public void Rotate(string part, Quaternion rotation)
    {
        int i = SlotOf(part);
        if (i < 0) return;
        ref var s = ref slots[i];
        s.OffsetRotation = Quaternion.Normalize(s.OffsetRotation * Weighted(rotation));
    }

    /// <summary>Turns a part about its own axes, by Euler angles in degrees.</summary>
    public void Rotate(string part, Vector3 eulerDegrees) => Rotate(part, MathUtil.Euler(eulerDegrees));

    /// <summary>
    /// Turns a part about a pivot given in the part's own space, such as the top of a limb ((0, 0.5, 0) for a
    /// centred primitive), so a leg swings from the hip instead of its middle.
    /// </summary>
    public void RotateAround(string part, Quaternion rotation, Vector3 pivot)
    {
        int i = SlotOf(part);
        if (i < 0) return;
        ref var s = ref slots[i];
        var q = Weighted(rotation);
        var arm = s.RestScale * pivot;
        var before = Vector3.Transform(arm, s.RestRotation * s.OffsetRotation);
        s.OffsetRotation = Quaternion.Normalize(s.OffsetRotation * q);
        var after = Vector3.Transform(arm, s.RestRotation * s.OffsetRotation);
        s.OffsetPosition += before - after;
    }

    /// <summary>Multiplies a part's scale by <paramref name="factor"/>, per axis.</summary>
    public void Scale(string part, Vector3 factor)
    {
        int i = SlotOf(part);
        if (i < 0) return;
        slots[i].OffsetScale *= Vector3.Lerp(Vector3.One, factor, weight);
    }

    public void Scale(string part, float factor) => Scale(part, new Vector3(factor));

    /// <summary>Sends a float channel (an opacity, a colour amount) to <see cref="FloatOutput"/>.</summary>
    public void SetFloat(string channel, float value) => FloatOutput?.Invoke(channel, value);

    /// <summary>Whether the model has a part of this name (an empty name is the root).</summary>
    public bool HasPart(string part) => SlotOf(part) >= 0;

    // ---- used by the players ------------------------------------------------------------------------

    /// <summary>The last frame's pose was not written (nothing draws it); the next pose written brings it up to date.</summary>
    internal bool Stale { get; set; }

    /// <summary>
    /// Whether game logic depends on this model's pose even where nothing draws it: a collider on the model
    /// (its shape follows the parts), a part-box collider on the model's object or above it (built from the
    /// posed parts), or a receiver of the float channels. Checked again whenever colliders come or go.
    /// </summary>
    internal bool IsReadByGame()
    {
        if (FloatOutput is not null) return true;
        int stamp = Physics.PhysicsSystem.MembershipStamp;
        if (stamp != readersCheckedAt)
        {
            readersCheckedAt = stamp;
            readByGame = HasPoseReaders();
        }
        return readByGame;
    }

    private bool HasPoseReaders()
    {
        if (root.IsDestroyed) return false;
        if (root.GameObject.GetComponentInChildren<Physics.Collider>(includeInactive: true) is not null) return true;
        for (var t = root.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Physics.MeshCollider>() is not null) return true;
        return false;
    }

    /// <summary>Starts a new frame's pose: every offset back to none.</summary>
    internal void BeginPose()
    {
        weight = 1f;
        lookupCursor = 0;
        for (int i = 0; i < slotCount; i++)
        {
            ref var s = ref slots[i];
            s.OffsetPosition = Vector3.Zero;
            s.OffsetRotation = Quaternion.Identity;
            s.OffsetScale = Vector3.One;
        }
    }

    /// <summary>Writes rest + offset to every part that changed since the last write.</summary>
    internal void ApplyPose()
    {
        Stale = false;
        bool partsGone = false;
        for (int i = 0; i < slotCount; i++)
        {
            ref var s = ref slots[i];
            var t = s.Transform;
            if (t.IsDestroyed) { partsGone = true; continue; }
            AdoptOutsideChanges(ref s);
            var p = s.RestPosition + s.OffsetPosition;
            var r = Quaternion.Normalize(s.RestRotation * s.OffsetRotation);
            var k = s.RestScale * s.OffsetScale;
            if (p != t.LocalPosition) t.LocalPosition = p;
            if (r != t.LocalRotation) t.LocalRotation = r;
            if (k != t.LocalScale) t.LocalScale = k;
            s.WrittenPosition = t.LocalPosition;
            s.WrittenRotation = t.LocalRotation;
            s.WrittenScale = t.LocalScale;
            s.Written = true;
        }
        if (partsGone) ForgetAfterModelChange();
    }

    // A part was replaced (a new skin, say): put the others at rest and find every part again next frame,
    // so the new ones are found by name and take their own pose as rest.
    private void ForgetAfterModelChange()
    {
        for (int i = 0; i < slotCount; i++)
        {
            ref var s = ref slots[i];
            if (s.Transform.IsDestroyed) continue;
            AdoptOutsideChanges(ref s);
            s.Transform.LocalPosition = s.RestPosition;
            s.Transform.LocalRotation = s.RestRotation;
            s.Transform.LocalScale = s.RestScale;
        }
        Rebind();
    }

    /// <summary>Puts every part back at its rest pose.</summary>
    public void RestorePose()
    {
        BeginPose();
        ApplyPose();
    }

    /// <summary>Forgets the parts: the next use finds them again and takes their current pose as rest.</summary>
    public void Rebind()
    {
        slotByName.Clear();
        Array.Clear(recentNames);
        Array.Clear(slots, 0, slotCount);
        slotCount = 0;
    }

    private static void AdoptOutsideChanges(ref Slot s)
    {
        if (!s.Written) return;
        var t = s.Transform;
        if (t.LocalPosition != s.WrittenPosition) s.RestPosition = t.LocalPosition;
        if (t.LocalRotation != s.WrittenRotation) s.RestRotation = t.LocalRotation;
        if (t.LocalScale != s.WrittenScale) s.RestScale = t.LocalScale;
    }

    private Quaternion Weighted(Quaternion q) => weight >= 1f ? q : Quaternion.Slerp(Quaternion.Identity, q, weight);

    private int SlotOf(string part)
    {
        int n = lookupCursor++;
        if (n < recentNames.Length && ReferenceEquals(recentNames[n], part)) return recentSlots[n];
        int slot = FindSlot(part);
        if (n < recentNames.Length)
        {
            recentNames[n] = part;
            recentSlots[n] = slot;
        }
        return slot;
    }

    private int FindSlot(string part)
    {
        if (slotByName.TryGetValue(part, out int index)) return index;
        var t = part.Length == 0 || part == root.GameObject.Name ? root : root.FindDeep(part);
        if (t is null)
        {
            slotByName[part] = -1;
            Log.Info($"Animation on '{root.GameObject.Name}': no part named \"{part}\"; its movement is skipped.");
            return -1;
        }
        for (int i = 0; i < slotCount; i++)
            if (slots[i].Transform == t) { slotByName[part] = i; return i; }
        if (slotCount == slots.Length) Array.Resize(ref slots, slots.Length * 2);
        slots[slotCount] = new Slot
        {
            Transform = t,
            RestPosition = t.LocalPosition,
            RestRotation = t.LocalRotation,
            RestScale = t.LocalScale,
            OffsetRotation = Quaternion.Identity,
            OffsetScale = Vector3.One,
        };
        slotByName[part] = slotCount;
        return slotCount++;
    }
}
