namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// One primitive shape in its unit box: shared vertices as flat arrays and triangles as indices into them
/// (the graphics card then transforms each vertex once). For the capsule, <see cref="Side"/> tells which
/// round end a vertex belongs to (+1 top, −1 bottom).
/// </summary>
public sealed class UnitMesh
{
    public UnitMesh(float[] positions, float[] normals, float[] uvs, ushort[] indices, sbyte[]? side = null)
    {
        Indices = indices;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Side = side;
        VertexCount = positions.Length / 3;
    }

    public float[] Positions { get; }
    public float[] Normals { get; }
    public float[] Uvs { get; }
    public sbyte[]? Side { get; }
    public ushort[] Indices { get; }
    public int VertexCount { get; }
}
