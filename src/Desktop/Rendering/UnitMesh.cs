namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// One primitive shape in its unit box: shared vertices as flat arrays and triangles as indices into them
/// (the graphics card then transforms each vertex once). For the capsule, <see cref="Side"/> tells which
/// round end a vertex belongs to (+1 top, −1 bottom). <see cref="FlippedIndices"/> wind the other way, for
/// parts mirrored by a negative scale.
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
        FlippedIndices = new ushort[indices.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            FlippedIndices[i] = indices[i];
            FlippedIndices[i + 1] = indices[i + 2];
            FlippedIndices[i + 2] = indices[i + 1];
        }
    }

    public float[] Positions { get; }
    public float[] Normals { get; }
    public float[] Uvs { get; }
    public sbyte[]? Side { get; }
    public ushort[] Indices { get; }
    public ushort[] FlippedIndices { get; }
    public int TriangleCount => Indices.Length / 3;
    public int VertexCount { get; }
}
