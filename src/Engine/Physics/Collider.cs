using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// Base of every collision shape. A trigger reports bodies that enter, stay in and leave it; a solid one
/// also blocks character controllers. Both are hit by ray casts (triggers unless the query skips them).
/// The world shape follows the object's position, rotation and scale. A collider takes part only while
/// it is enabled and its object is active.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;

    internal readonly ColliderRuntime runtime;

    protected Collider() => runtime = new ColliderRuntime(this);

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            runtime.System?.NoteMoved(this);
            runtime.System?.MarkShapesDirty();
        }
    }

    /// <summary>The world-space box around the shape (empty at the object's position while the shape is invalid).</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            return runtime.ShapeValid ? Bounds.FromMinMax(runtime.AabbMin, runtime.AabbMax) : new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    /// <summary>True while the physics system counts this collider (enabled, object active).</summary>
    public bool IsSimulated => runtime.Active;

    protected internal sealed override void OnEnable() => PhysicsSystem.For(GameObject.World).Add(this);

    protected internal sealed override void OnDisable() => runtime.System?.Remove(this);

    /// <summary>Call from a shape property setter: the cached world shape is rebuilt before its next use.</summary>
    private protected void ShapeChanged()
    {
        runtime.ShapeVersion++;
        runtime.System?.MarkShapesDirty();
    }

    /// <summary>Fills <see cref="ColliderRuntime.Primitives"/> from the transform's current world pose.</summary>
    private protected abstract void BuildWorldShape(Vector3 position, Quaternion rotation, Vector3 scale);

    /// <summary>Rebuilds the world shape (and its place in the grid) when the transform or a shape setting changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        var r = runtime;
        var t = r.Transform ?? Transform;
        int version = t.Version;
        if (r.HasShape && version == r.CachedTransformVersion && r.ShapeVersion == r.CachedShapeVersion) return false;
        r.HasShape = true;
        r.CachedTransformVersion = version;
        r.CachedShapeVersion = r.ShapeVersion;
        r.System?.NoteMoved(this);
        var position = t.Position;
        var rotation = t.Rotation;
        var scale = t.LossyScale;
        if (!MathUtil.IsFinite(position) || !MathUtil.IsFinite(scale) || !float.IsFinite(rotation.W + rotation.X + rotation.Y + rotation.Z))
        {
            r.PrimitiveCount = 0;
            r.ShapeValid = false;
            if (r.Active) r.System?.Grid.Remove(this);
            return true;
        }
        BuildWorldShape(position, rotation, scale);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < r.PrimitiveCount; i++)
        {
            r.Primitives[i].GetAabb(out var pMin, out var pMax);
            min = Vector3.Min(min, pMin);
            max = Vector3.Max(max, pMax);
        }
        r.AabbMin = min;
        r.AabbMax = max;
        r.ShapeValid = r.PrimitiveCount > 0 && MathUtil.IsFinite(min) && MathUtil.IsFinite(max);
        if (r.Active) r.System?.Grid.Place(this);
        return true;
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    internal static Vector3 LocalToWorld(Vector3 local, Vector3 position, Quaternion rotation, Vector3 scale)
        => position + Vector3.Transform(local * scale, rotation);
}
