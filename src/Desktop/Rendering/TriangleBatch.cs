using System.Numerics;
using Raylib_cs;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// A large dynamic, indexed vertex buffer on the graphics card. Parts are copied into its memory during
/// the frame and sent with one upload and one draw call per buffer-full, which is what keeps thousands of
/// parts cheap; the indices let the card transform each shared vertex once. Coordinates are already in the
/// drawing (mirrored) world.
/// </summary>
public sealed unsafe class TriangleBatch : IDisposable
{
    /// <summary>16-bit indices address at most this many vertices per draw.</summary>
    public const int VertexCapacity = 65_535;
    public const int IndexCapacity = 3 * 65_536;

    private Mesh mesh;
    private Raylib_cs.Material material;
    private readonly float* positions;
    private readonly float* uvs;
    private readonly byte* colors;
    private readonly ushort* indices;
    private bool disposed;
    private int[] remap = Array.Empty<int>();
    private int[] stampOf = Array.Empty<int>();
    private int partStamp;
    private readonly bool usesUvs = true;

    /// <summary>A batch drawn with <paramref name="texture"/> (or plain white), or with <paramref name="shader"/> when it is given.</summary>
    public TriangleBatch(Texture2D? texture = null, Shader? shader = null)
    {
        mesh = new Mesh(VertexCapacity, IndexCapacity / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        positions = mesh.Vertices;
        uvs = mesh.TexCoords;
        colors = mesh.Colors;
        indices = mesh.Indices;
        material = Raylib.LoadMaterialDefault();
        if (texture is Texture2D t) Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, t);
        if (shader is Shader s)
        {
            material.Shader = s;
            usesUvs = false;
        }
    }

    /// <summary>The material the batch draws with, for buffers drawn alongside it.</summary>
    public Raylib_cs.Material Material => material;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    /// <summary>Draw calls and triangles since the counters were last cleared (for the frame statistics).</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    public void ResetCounters() => DrawCalls = Triangles = 0;

    /// <summary>
    /// Copies a part (positions xyz, packed RGBA, optional uv, and its triangles), keeping only the triangles
    /// that face <paramref name="eye"/> (in the drawing world) and the vertices they use: the back faces the
    /// graphics card would cull are left out before they cost it any work.
    /// </summary>
    public void AppendFacing(ReadOnlySpan<float> xyz, ReadOnlySpan<uint> rgba, ReadOnlySpan<float> uv, int vertexCount,
        ReadOnlySpan<ushort> triangles, ReadOnlySpan<float> planes, Vector3 eye)
    {
        Reserve(vertexCount, triangles.Length);
        if (vertexCount > VertexCapacity || triangles.Length > IndexCapacity) return;
        if (remap.Length < vertexCount) remap = new int[vertexCount];
        // Only the corners of the kept triangles are copied; remap holds each one's new index, stamped per part.
        if (stampOf.Length < vertexCount) stampOf = new int[vertexCount];
        if (++partStamp == int.MaxValue)
        {
            Array.Clear(stampOf);
            partStamp = 1;
        }
        int stamp = partStamp;
        int next = VertexCount;
        ushort* dst = indices + IndexCount;
        int written = 0;
        bool withUv = !uv.IsEmpty;
        uint* col = (uint*)colors;
        for (int i = 0, p = 0; i + 2 < triangles.Length; i += 3, p += 4)
        {
            if (planes[p] * eye.X + planes[p + 1] * eye.Y + planes[p + 2] * eye.Z <= planes[p + 3]) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[i + k];
                if (stampOf[v] != stamp)
                {
                    stampOf[v] = stamp;
                    remap[v] = next;
                    positions[next * 3] = xyz[v * 3];
                    positions[next * 3 + 1] = xyz[v * 3 + 1];
                    positions[next * 3 + 2] = xyz[v * 3 + 2];
                    col[next] = rgba[v];
                    if (withUv)
                    {
                        uvs[next * 2] = uv[v * 2];
                        uvs[next * 2 + 1] = uv[v * 2 + 1];
                    }
                    next++;
                }
                dst[written + k] = (ushort)remap[v];
            }
            written += 3;
        }
        VertexCount = next;
        IndexCount += written;
    }

    /// <summary>Makes room for the given numbers of vertices and indices, drawing what is there if needed.</summary>
    public void Reserve(int vertexCount, int indexCount)
    {
        if (VertexCount + vertexCount > VertexCapacity || IndexCount + indexCount > IndexCapacity) Flush();
    }

    /// <summary>Adds one vertex (already mirrored) and returns its index; call <see cref="Reserve"/> first.</summary>
    public int Vertex(Vector3 p, uint rgba, float u = 0f, float v = 0f)
    {
        int i = VertexCount;
        positions[i * 3] = p.X;
        positions[i * 3 + 1] = p.Y;
        positions[i * 3 + 2] = p.Z;
        uvs[i * 2] = u;
        uvs[i * 2 + 1] = v;
        ((uint*)colors)[i] = rgba;
        VertexCount = i + 1;
        return i;
    }

    public void Triangle(int a, int b, int c)
    {
        ushort* dst = indices + IndexCount;
        dst[0] = (ushort)a;
        dst[1] = (ushort)b;
        dst[2] = (ushort)c;
        IndexCount += 3;
    }

    /// <summary>Uploads what was written and draws it.</summary>
    public void Flush()
    {
        if (IndexCount == 0) { VertexCount = 0; return; }
        Raylib.UpdateMeshBuffer(mesh, 0, positions, VertexCount * 3 * sizeof(float), 0);
        if (usesUvs) Raylib.UpdateMeshBuffer(mesh, 1, uvs, VertexCount * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, colors, VertexCount * 4, 0);
        Raylib.UpdateMeshBuffer(mesh, 6, indices, IndexCount * sizeof(ushort), 0);
        var part = mesh;
        part.VertexCount = VertexCount;
        part.TriangleCount = IndexCount / 3;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        DrawCalls++;
        Triangles += IndexCount / 3;
        VertexCount = 0;
        IndexCount = 0;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadMesh(mesh);
    }
}
