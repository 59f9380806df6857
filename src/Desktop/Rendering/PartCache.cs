using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// One renderer's transformed and lit vertices, kept between frames. They are rebuilt only when the
/// transform, the shape, the material, the opacity or the light changed, so still scenery costs a copy per frame.
/// Positions are stored mirrored (x → −x), ready for the drawing world.
/// </summary>
public sealed class PartCache
{
    private int transformVersion = int.MinValue;
    private int rendererVersion = int.MinValue;
    private int materialVersion = int.MinValue;
    private int lightVersion = int.MinValue;
    private int builtLevel = -1;
    private Engine.Rendering.Material? material;

    public float[] Positions = Array.Empty<float>();
    public uint[] Colors = Array.Empty<uint>();
    public float[] Uvs = Array.Empty<float>();
    public int VertexCount;
    /// <summary>The shape's triangles (shared with every part of that shape).</summary>
    public ushort[] Indices = Array.Empty<ushort>();
    /// <summary>Each triangle's plane in the drawing world (normal xyz unscaled, then normal·corner), to skip back faces.</summary>
    public float[] Planes = Array.Empty<float>();
    public bool Transparent;
    public string? Picture;
    /// <summary>World (game-space) box of the part.</summary>
    public Vector3 Min, Max;

    /// <summary>The level of detail the vertices were built at (−1 before the first build).</summary>
    public int Level => builtLevel;

    public static PartCache Of(MeshRenderer r)
    {
        if (r.RendererState is PartCache c) return c;
        c = new PartCache();
        r.RendererState = c;
        return c;
    }

    /// <summary>
    /// Rebuilds the vertices at <paramref name="level"/> of detail if anything they depend on changed.
    /// Returns true when it rebuilt.
    /// </summary>
    public bool Refresh(MeshRenderer r, Lighting lighting, int level = 0)
    {
        var t = r.Transform;
        var mat = r.Material;
        if (t.Version == transformVersion && r.Version == rendererVersion && ReferenceEquals(mat, material)
            && mat.Version == materialVersion && lighting.Version == lightVersion && level == builtLevel)
            return false;

        var position = t.Position;
        var rotation = t.Rotation;
        var scale = t.LossyScale;
        transformVersion = t.Version;
        rendererVersion = r.Version;
        material = mat;
        materialVersion = mat.Version;
        lightVersion = lighting.Version;
        builtLevel = level;
        // A part faded because it covers the keeper is drawn see-through, over its material's own alpha.
        var albedo = mat.Color with { A = mat.Color.A * r.Opacity };
        Transparent = albedo.A < 0.995f;
        Picture = mat.Picture;
        Build(UnitMeshes.For(r.Shape, level), position, rotation, scale, albedo, lighting);
        return true;
    }

    private void Build(UnitMesh unit, Vector3 position, Quaternion rotation, Vector3 scale, Color albedo, Lighting lighting)
    {
        int n = unit.VertexCount;
        if (Positions.Length < n * 3)
        {
            Positions = new float[n * 3];
            Colors = new uint[n];
            Uvs = new float[n * 2];
        }
        VertexCount = n;
        // A negative scale on one (or three) axes mirrors the part, which turns its triangles inside out.
        Indices = scale.X * scale.Y * scale.Z < 0f ? unit.FlippedIndices : unit.Indices;
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var inv = new Vector3(scale.X != 0 ? 1f / scale.X : 1f, scale.Y != 0 ? 1f / scale.Y : 1f, scale.Z != 0 ? 1f / scale.Z : 1f);
        var p = unit.Positions;
        var nn = unit.Normals;
        var side = unit.Side;

        // Capsule: round ends of radius r in world units, the middle stretched to fill the height.
        float capR = 0f, half = 0f;
        if (side is not null)
        {
            capR = MathF.Min(0.5f * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Z)), 0.5f * MathF.Abs(scale.Y));
            half = MathF.Max(0f, 0.5f * MathF.Abs(scale.Y) - capR);
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < n; i++)
        {
            Vector3 local, normal = new(nn[i * 3], nn[i * 3 + 1], nn[i * 3 + 2]);
            if (side is null)
            {
                local = new Vector3(p[i * 3] * scale.X, p[i * 3 + 1] * scale.Y, p[i * 3 + 2] * scale.Z);
                normal *= inv;
            }
            else
            {
                local = new Vector3(p[i * 3] * scale.X, p[i * 3 + 1] * 2f * capR + side[i] * half, p[i * 3 + 2] * scale.Z);
                normal = new Vector3(normal.X * inv.X, capR > 0 ? normal.Y / (2f * capR) : normal.Y, normal.Z * inv.Z);
            }
            var world = position + Vector3.Transform(local, m);
            var wn = Vector3.TransformNormal(normal, m);
            float len = wn.Length();
            wn = len > 1e-8f ? wn / len : Vector3.UnitY;

            Positions[i * 3] = -world.X;
            Positions[i * 3 + 1] = world.Y;
            Positions[i * 3 + 2] = world.Z;
            Colors[i] = lighting.Shade(wn, albedo);
            Uvs[i * 2] = unit.Uvs[i * 2];
            Uvs[i * 2 + 1] = unit.Uvs[i * 2 + 1];
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        Min = min;
        Max = max;
        BuildPlanes();
    }

    private void BuildPlanes()
    {
        var tri = Indices;
        if (Planes.Length < tri.Length / 3 * 4) Planes = new float[tri.Length / 3 * 4];
        var pos = Positions;
        for (int i = 0, o = 0; i + 2 < tri.Length; i += 3, o += 4)
        {
            int a = tri[i] * 3, b = tri[i + 1] * 3, c = tri[i + 2] * 3;
            var p0 = new Vector3(pos[a], pos[a + 1], pos[a + 2]);
            var n = Vector3.Cross(new Vector3(pos[b], pos[b + 1], pos[b + 2]) - p0, new Vector3(pos[c], pos[c + 1], pos[c + 2]) - p0);
            Planes[o] = n.X;
            Planes[o + 1] = n.Y;
            Planes[o + 2] = n.Z;
            Planes[o + 3] = Vector3.Dot(n, p0);
        }
    }
}
