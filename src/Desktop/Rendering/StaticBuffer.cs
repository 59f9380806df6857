using System.Numerics;
using Raylib_cs;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Vertices that stay on the graphics card between frames: the lit vertices of a cell's parts, sent once when the
/// cell is rebuilt. Each frame only the list of triangles to draw goes to the card: those of the parts in view that
/// face the eye, tested on their stored planes as the frame's batches test theirs, so the card is spared the back
/// faces. Holds at most <see cref="TriangleBatch.VertexCapacity"/> vertices (16-bit indices).
/// </summary>
public sealed unsafe class StaticBuffer : IDisposable
{
    private Mesh mesh;
    private bool onCard;
    private int vertexCapacity, indexCapacity;
    private float[] positions = new float[3 * 256];
    private float[] uvs = new float[2 * 256];
    private uint[] colors = new uint[256];
    private ushort[] frameIndices = new ushort[3 * 256];
    private int allIndices;

    public int VertexCount { get; private set; }
    /// <summary>Indices chosen for this frame by <see cref="AddFacing"/>.</summary>
    public int FrameIndexCount { get; private set; }

    public void Clear() => VertexCount = allIndices = 0;

    public bool HasRoomFor(int vertexCount) => VertexCount + vertexCount <= TriangleBatch.VertexCapacity;

    /// <summary>Adds a part's vertices (already lit and mirrored); returns the index of its first vertex here.</summary>
    public int Append(PartCache part)
    {
        int n = part.VertexCount;
        Grow(ref positions, (VertexCount + n) * 3);
        Grow(ref uvs, (VertexCount + n) * 2);
        Grow(ref colors, VertexCount + n);
        Array.Copy(part.Positions, 0, positions, VertexCount * 3, n * 3);
        Array.Copy(part.Uvs, 0, uvs, VertexCount * 2, n * 2);
        Array.Copy(part.Colors, 0, colors, VertexCount, n);
        int first = VertexCount;
        VertexCount += n;
        allIndices += part.Indices.Length;
        return first;
    }

    /// <summary>Sends the vertices to the card, in place when they fit the buffers already there.</summary>
    public void Upload()
    {
        Grow(ref frameIndices, allIndices);
        if (VertexCount == 0) return;
        if (!onCard || VertexCount > vertexCapacity || allIndices > indexCapacity)
        {
            if (onCard) Raylib.UnloadMesh(mesh);
            vertexCapacity = Math.Min(TriangleBatch.VertexCapacity, Math.Max(VertexCount, vertexCapacity * 2));
            indexCapacity = Math.Max(allIndices, indexCapacity * 2);
            indexCapacity += (3 - indexCapacity % 3) % 3;
            mesh = new Mesh(vertexCapacity, indexCapacity / 3);
            mesh.AllocVertices();
            mesh.AllocTexCoords();
            mesh.AllocColors();
            mesh.AllocIndices();
            new ReadOnlySpan<float>(positions, 0, VertexCount * 3).CopyTo(new Span<float>(mesh.Vertices, vertexCapacity * 3));
            new ReadOnlySpan<float>(uvs, 0, VertexCount * 2).CopyTo(new Span<float>(mesh.TexCoords, vertexCapacity * 2));
            new ReadOnlySpan<uint>(colors, 0, VertexCount).CopyTo(new Span<uint>(mesh.Colors, vertexCapacity));
            Raylib.UploadMesh(ref mesh, false);
            onCard = true;
            return;
        }
        fixed (float* p = positions) Raylib.UpdateMeshBuffer(mesh, 0, p, VertexCount * 3 * sizeof(float), 0);
        fixed (float* t = uvs) Raylib.UpdateMeshBuffer(mesh, 1, t, VertexCount * 2 * sizeof(float), 0);
        fixed (uint* c = colors) Raylib.UpdateMeshBuffer(mesh, 3, c, VertexCount * 4, 0);
    }

    public void BeginFrame() => FrameIndexCount = 0;

    /// <summary>
    /// Chooses the triangles of a part (whose vertices start at <paramref name="first"/>) that face
    /// <paramref name="eye"/>, in the drawing world.
    /// </summary>
    public void AddFacing(PartCache part, int first, Vector3 eye)
    {
        var triangles = part.Indices;
        var planes = part.Planes;
        var dst = frameIndices;
        int written = FrameIndexCount;
        for (int i = 0, p = 0; i + 2 < triangles.Length; i += 3, p += 4)
        {
            if (planes[p] * eye.X + planes[p + 1] * eye.Y + planes[p + 2] * eye.Z <= planes[p + 3]) continue;
            dst[written] = (ushort)(first + triangles[i]);
            dst[written + 1] = (ushort)(first + triangles[i + 1]);
            dst[written + 2] = (ushort)(first + triangles[i + 2]);
            written += 3;
        }
        FrameIndexCount = written;
    }

    /// <summary>Sends this frame's triangle list and draws it; returns the triangles drawn.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        if (FrameIndexCount == 0 || !onCard) return 0;
        fixed (ushort* i = frameIndices) Raylib.UpdateMeshBuffer(mesh, 6, i, FrameIndexCount * sizeof(ushort), 0);
        var part = mesh;
        part.VertexCount = VertexCount;
        part.TriangleCount = FrameIndexCount / 3;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        return FrameIndexCount / 3;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length >= needed) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }

    public void Dispose()
    {
        if (!onCard) return;
        onCard = false;
        Raylib.UnloadMesh(mesh);
    }
}
