using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// Draws its object as one primitive shape (see <see cref="PrimitiveShape"/>) with a material, lit by the
/// scene's light. Parts outside the camera's view are skipped by the renderer.
/// </summary>
public sealed class MeshRenderer : Component
{
    private PrimitiveShape shape = PrimitiveShape.Box;
    private Material[] materials = { Rendering.Materials.Get("White") };

    public PrimitiveShape Shape
    {
        get => shape;
        set { if (shape != value) { shape = value; Version++; } }
    }

    /// <summary>The (shared) material the shape is drawn with: the first of <see cref="Materials"/>.</summary>
    public Material Material
    {
        get => materials.Length > 0 ? materials[0] : Rendering.Materials.Missing;
        set => Materials = new[] { value ?? Rendering.Materials.Missing };
    }

    /// <summary>
    /// The material list. A primitive is drawn with the first entry; the others are kept for game code that
    /// gives a part more than one material (a hair style with its base colour).
    /// </summary>
    public Material[] Materials
    {
        get => materials;
        set { materials = value is { Length: > 0 } ? value : new[] { Rendering.Materials.Missing }; Version++; }
    }

    private float opacity = 1f;

    /// <summary>
    /// How much of the part shows, from 0 to 1, over its material's own alpha: lowered while the part covers what
    /// the camera must keep in sight (<see cref="FadeWhenCovering"/>).
    /// </summary>
    public float Opacity
    {
        get => opacity;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v != opacity) { opacity = v; Version++; }
        }
    }

    /// <summary>Draws a soft round shadow on the ground under this part (characters and animals).</summary>
    public bool CastShadow { get; set; }

    /// <summary>Bumped when the shape, the material list or the opacity changes.</summary>
    public int Version { get; private set; }

    /// <summary>Whatever the drawing backend keeps for this renderer between frames; not copied with templates.</summary>
    [field: NotCopied]
    public object? RendererState { get; set; }

    /// <summary>The shape's box before the object's transform.</summary>
    public Bounds LocalBounds => shape is PrimitiveShape.Plane or PrimitiveShape.Disc
        ? new Bounds(Vector3.Zero, new Vector3(1f, 0f, 1f))
        : new Bounds(Vector3.Zero, Vector3.One);

    /// <summary>The axis-aligned world box around the transformed shape.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var t = Transform;
            var e = LocalBounds.Extents * t.LossyScale;
            var m = Matrix4x4.CreateFromQuaternion(t.Rotation);
            var ext = new Vector3(
                MathF.Abs(m.M11) * MathF.Abs(e.X) + MathF.Abs(m.M21) * MathF.Abs(e.Y) + MathF.Abs(m.M31) * MathF.Abs(e.Z),
                MathF.Abs(m.M12) * MathF.Abs(e.X) + MathF.Abs(m.M22) * MathF.Abs(e.Y) + MathF.Abs(m.M32) * MathF.Abs(e.Z),
                MathF.Abs(m.M13) * MathF.Abs(e.X) + MathF.Abs(m.M23) * MathF.Abs(e.Y) + MathF.Abs(m.M33) * MathF.Abs(e.Z));
            return new Bounds(t.Position, ext * 2f);
        }
    }
}
