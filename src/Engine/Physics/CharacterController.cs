using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// An upright capsule that walks: <see cref="Move"/> carries its object by a displacement and slides along
/// solid colliders (triggers never block it). It climbs ledges up to <see cref="StepOffset"/> high and counts
/// as standing on surfaces no steeper than <see cref="SlopeLimit"/>. By default the capsule stands on the
/// object's origin: <see cref="Center"/> is half the <see cref="Height"/> above it.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSubsteps = 32;
    private const int ResolveIterations = 8;
    private const float ContactTolerance = 1e-3f;

    private Vector3 center = new(0f, 1f, 0f);
    private float radius = 0.5f;
    private float height = 2f;
    [NotCopied] private bool warnedInactive;
    [NotCopied] private CollisionFlags lastFlags;
    [NotCopied] private Vector3 velocity;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    public float Height { get => height; set { height = value; ShapeChanged(); } }
    /// <summary>The gap the capsule keeps from what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;
    /// <summary>Ledges up to this height above the capsule's bottom are climbed instead of blocking.</summary>
    public float StepOffset { get; set; } = 0.3f;
    /// <summary>Steepest surface, in degrees, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 45f;
    /// <summary>Layers of the solid colliders that block the capsule.</summary>
    public int CollisionMask { get; set; } = Layers.AllLayers;

    /// <summary>Touched ground during the last <see cref="Move"/>.</summary>
    public bool IsGrounded => (lastFlags & CollisionFlags.Below) != 0;
    public CollisionFlags CollisionFlags => lastFlags;
    /// <summary>The last move's actual displacement per second of frame time.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>Moves by <paramref name="motion"/> (world units), sliding along what blocks the way.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var system = runtime.System;
        if (!runtime.Active || system is null)
        {
            if (!warnedInactive) Log.Warning($"CharacterController on '{Name}' cannot move while it is disabled or its object inactive.");
            warnedInactive = true;
            return CollisionFlags.None;
        }
        if (!MathUtil.IsFinite(motion))
        {
            system.ReportInvalid($"controller move by {motion}");
            return lastFlags = CollisionFlags.None;
        }
        system.Sync();
        if (!GetCapsule(out var bottom, out var top, out float r)) return lastFlags = CollisionFlags.None;
        var flags = CollisionFlags.None;
        var offset = Vector3.Zero;
        float length = motion.Length();
        int substeps = Math.Clamp((int)MathF.Ceiling(length / MathF.Max(r * 0.5f, 0.01f)), 1, MaxSubsteps);
        var step = motion / substeps;
        bool horizontal = step.X * step.X + step.Z * step.Z > 1e-12f;
        for (int s = 0; s < substeps; s++)
        {
            offset += step;
            Resolve(system, bottom, top, r, ref offset, ref flags, horizontal);
        }
        var t = Transform;
        var before = t.Position;
        if (offset != Vector3.Zero) t.Position = before + offset;
        float dt = Engine.Timing.Time.DeltaTime;
        velocity = dt > 0f ? offset / dt : Vector3.Zero;
        lastFlags = flags;
        return flags;
    }

    /// <summary>Pushes the capsule, displaced by <paramref name="offset"/>, out of every solid it reaches into.</summary>
    private void Resolve(PhysicsSystem system, Vector3 bottom, Vector3 top, float r, ref Vector3 offset, ref CollisionFlags flags, bool horizontal)
    {
        float reach = r + MathF.Max(SkinWidth, 0f);
        float groundCos = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathUtil.Deg2Rad);
        var candidates = system.ControllerScratch;
        candidates.Clear();
        var pad = new Vector3(reach + ContactTolerance + MathF.Max(StepOffset, 0f));
        system.Grid.Gather(Vector3.Min(bottom, top) + offset - pad, Vector3.Max(bottom, top) + offset + pad, candidates, system.NextMark());
        KeepBlockers(candidates);
        // Deepest contact first: resolving the floor under the keeper before the edge of the plot beside it
        // keeps seams between plots flat.
        for (int iteration = 0; iteration < ResolveIterations; iteration++)
        {
            float deepest = 0f;
            Vector3 deepestNormal = default;
            ShapePrimitive deepestPrim = default;
            bool last = iteration == ResolveIterations - 1;
            var touching = CollisionFlags.None;
            for (int i = 0; i < candidates.Count; i++)
            {
                var or = candidates[i].runtime;
                for (int k = 0; k < or.PrimitiveCount; k++)
                {
                    float depth = ShapeMath.CapsulePenetration(bottom + offset, top + offset, reach, or.Primitives[k], out var normal);
                    if (depth < -ContactTolerance) continue;
                    touching |= Classify(normal, groundCos);
                    if (depth > deepest)
                    {
                        deepest = depth;
                        deepestNormal = normal;
                        deepestPrim = or.Primitives[k];
                    }
                }
            }
            if (deepest <= 0f || last)
            {
                flags |= touching;
                break;
            }
            var contact = Classify(deepestNormal, groundCos);
            if (contact == CollisionFlags.Sides && horizontal && TryStepUp(bottom, top, r, reach, deepestPrim, ref offset, candidates))
            {
                flags |= CollisionFlags.Below;
                continue;
            }
            flags |= contact;
            offset += deepestNormal * deepest;
        }
        candidates.Clear();
    }

    /// <summary>Keeps the solid colliders on blocking layers; the keeper's own colliders and those of its children move with it.</summary>
    private void KeepBlockers(List<Collider> candidates)
    {
        var own = Transform;
        int kept = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            var other = candidates[i];
            if (other.IsTrigger || !Layers.Contains(CollisionMask, other.GameObject.Layer) || other.Transform.IsChildOf(own)) continue;
            candidates[kept++] = other;
        }
        candidates.RemoveRange(kept, candidates.Count - kept);
    }

    private static CollisionFlags Classify(Vector3 normal, float groundCos)
    {
        if (normal.Y >= groundCos - 1e-4f) return CollisionFlags.Below;
        if (normal.Y <= -0.7f) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    /// <summary>Lifts the capsule onto a ledge no higher than the step offset, when the lifted capsule is free.</summary>
    private bool TryStepUp(Vector3 bottom, Vector3 top, float r, float reach, in ShapePrimitive ledge, ref Vector3 offset, List<Collider> candidates)
    {
        ledge.GetAabb(out _, out var ledgeMax);
        float feet = bottom.Y + offset.Y - r;
        float rise = ledgeMax.Y - feet;
        if (rise <= 1e-3f || rise > StepOffset) return false;
        var lifted = offset + new Vector3(0f, rise + (reach - r), 0f);
        for (int i = 0; i < candidates.Count; i++)
        {
            var or = candidates[i].runtime;
            for (int k = 0; k < or.PrimitiveCount; k++)
                if (ShapeMath.CapsulePenetration(bottom + lifted, top + lifted, r, or.Primitives[k], out _) > ContactTolerance) return false;
        }
        offset = lifted;
        return true;
    }

    /// <summary>The capsule's segment ends and radius in world space, as it stands now; false while its pose is not finite.</summary>
    private bool GetCapsule(out Vector3 bottom, out Vector3 top, out float r)
    {
        RefreshShape();
        ref var p = ref runtime.Primitives[0];
        bottom = p.A;
        top = p.B;
        r = p.Radius;
        return runtime.ShapeValid;
    }

    private protected override void BuildWorldShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Always upright, whatever the object's rotation.
        float r = MathF.Abs(radius) * MaxAbs(scale.X, scale.Z);
        float half = MathF.Max(0f, MathF.Abs(height) * MathF.Abs(scale.Y) * 0.5f - r);
        var c = LocalToWorld(center, position, rotation, scale);
        runtime.SetPrimitiveCount(1);
        runtime.Primitives[0] = ShapePrimitive.Capsule(c - new Vector3(0f, half, 0f), c + new Vector3(0f, half, 0f), r);
    }
}
