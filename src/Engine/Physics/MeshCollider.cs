using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// The shape of a posed model: the union of its part boxes, each given in this collider's local space.
/// <see cref="Recompute"/> asks the part-box source (this collider's own, or the game-wide default that the
/// model renderers provide) for the current pose, so taps and darts hit what is shown.
/// </summary>
public sealed class MeshCollider : Collider
{
    private List<Bounds> partBoxes = new();

    /// <summary>Where <see cref="Recompute"/> takes the boxes of the current pose when this collider has no source of its own.</summary>
    [ProcessWide("the game's model shapes, given once at set-up")]
    public static Func<MeshCollider, IEnumerable<Bounds>?>? DefaultPartBoxSource { get; set; }

    /// <summary>This collider's own source of part boxes, used by <see cref="Recompute"/> before the default one.</summary>
    private Func<MeshCollider, IEnumerable<Bounds>?>? partBoxSource;

    public Func<MeshCollider, IEnumerable<Bounds>?>? PartBoxSource { get => partBoxSource; set => partBoxSource = value; }

    public IReadOnlyList<Bounds> PartBoxes => partBoxes;

    /// <summary>Replaces the shape with these boxes (local space of this collider's object).</summary>
    public void SetPartBoxes(IEnumerable<Bounds>? boxes)
    {
        partBoxes.Clear();
        if (boxes is not null)
            foreach (var b in boxes)
                if (MathUtil.IsFinite(b.Center) && MathUtil.IsFinite(b.Size)) partBoxes.Add(b);
        ShapeChanged();
    }

    /// <summary>Empties the shape: nothing hits it until boxes are given again.</summary>
    public void ClearPartBoxes() => SetPartBoxes(null);

    /// <summary>Takes the current pose from the part-box source; keeps the old shape when there is no source.</summary>
    public void Recompute()
    {
        var source = partBoxSource ?? DefaultPartBoxSource;
        if (source is null) return;
        SetPartBoxes(source(this));
    }

    /// <summary>A box given in <paramref name="from"/>'s local space, as the box around it in <paramref name="to"/>'s local space.</summary>
    public static Bounds ToLocalSpace(Bounds box, Transform from, Transform to)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var e = box.Extents;
        for (int i = 0; i < 8; i++)
        {
            var corner = box.Center + new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z);
            var p = to.InverseTransformPoint(from.TransformPoint(corner));
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }

    private protected override void BuildWorldShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        runtime.SetPrimitiveCount(partBoxes.Count);
        for (int i = 0; i < partBoxes.Count; i++)
        {
            var b = partBoxes[i];
            runtime.Primitives[i] = ShapePrimitive.Box(LocalToWorld(b.Center, position, rotation, scale), rotation, Vector3.Abs(b.Size * scale) * 0.5f);
        }
    }
}
