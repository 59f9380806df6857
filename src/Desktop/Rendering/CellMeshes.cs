using System.Numerics;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// A scenery cell's parts on the graphics card: one run of <see cref="StaticBuffer"/>s for the plain coloured parts
/// and one per picture for the textured ones, each in the cell's drawing order. Rebuilt only when the cell is dirty;
/// each frame draws the parts the last look found in view.
/// </summary>
public sealed class CellMeshes : IDisposable
{
    private readonly Run flat = new(null);
    private readonly List<Run> pictured = new();

    public int DrawCalls { get; private set; }

    /// <summary>
    /// Refills the buffers with what the last look wanted of each part (its level of detail, or nothing) and sends
    /// them to the card. <paramref name="isTextured"/> tells whether a picture can be drawn (its texture loaded).
    /// </summary>
    public void Rebuild(SceneryCell cell, Func<string, bool> isTextured)
    {
        cell.AcceptWanted();
        flat.Clear();
        foreach (var run in pictured) run.Clear();
        foreach (var part in cell.Parts)
        {
            if (part.DrawnLevel < 0) continue;
            var cache = part.Cache;
            var run = cache.Picture is { } picture && isTextured(picture) ? RunFor(picture) : flat;
            run.Append(part);
        }
        flat.Upload();
        foreach (var run in pictured) run.Upload();
    }

    /// <summary>Draws the plain coloured parts in view that face <paramref name="eye"/> (drawing world); returns the triangles sent.</summary>
    public int DrawFlat(Raylib_cs.Material material, Vector3 eye)
    {
        DrawCalls = 0;
        return Draw(flat, material, eye);
    }

    /// <summary>Draws the textured parts, each picture with the material <paramref name="materialFor"/> gives.</summary>
    public int DrawTextured(Func<string, Raylib_cs.Material> materialFor, Vector3 eye)
    {
        int triangles = 0;
        foreach (var run in pictured)
            if (run.Used > 0) triangles += Draw(run, materialFor(run.Picture!), eye);
        return triangles;
    }

    private int Draw(Run run, Raylib_cs.Material material, Vector3 eye)
    {
        int triangles = 0;
        var parts = run.Parts;
        var firsts = run.Firsts;
        int next = 0;
        for (int b = 0; b < run.Used; b++)
        {
            var buffer = run.Buffers[b];
            buffer.BeginFrame();
            int end = run.Ends[b];
            for (; next < end; next++)
                if (parts[next].ShownThisFrame) buffer.AddFacing(parts[next].Cache, firsts[next], eye);
            if (buffer.FrameIndexCount == 0) continue;
            triangles += buffer.Draw(material);
            DrawCalls++;
        }
        return triangles;
    }

    private Run RunFor(string picture)
    {
        foreach (var run in pictured)
            if (string.Equals(run.Picture, picture, StringComparison.Ordinal)) return run;
        var added = new Run(picture);
        pictured.Add(added);
        return added;
    }

    public void Dispose()
    {
        flat.Dispose();
        foreach (var run in pictured) run.Dispose();
        pictured.Clear();
    }

    /// <summary>The buffers of one material and the parts in them, in order, with where each part's vertices start.</summary>
    private sealed class Run(string? picture) : IDisposable
    {
        public readonly string? Picture = picture;
        public readonly List<StaticBuffer> Buffers = new();
        /// <summary>Buffers in use; the parts of buffer b are those before <see cref="Ends"/>[b].</summary>
        public int Used;
        public readonly List<SceneryPart> Parts = new();
        public readonly List<int> Firsts = new();
        public readonly List<int> Ends = new();

        public void Clear()
        {
            foreach (var b in Buffers) b.Clear();
            Used = 0;
            Parts.Clear();
            Firsts.Clear();
            Ends.Clear();
        }

        public void Append(SceneryPart part)
        {
            var cache = part.Cache;
            if (Used == 0 || !Buffers[Used - 1].HasRoomFor(cache.VertexCount))
            {
                if (Used == Buffers.Count) Buffers.Add(new StaticBuffer());
                Used++;
                Ends.Add(Parts.Count);
            }
            Firsts.Add(Buffers[Used - 1].Append(cache));
            Parts.Add(part);
            Ends[Used - 1] = Parts.Count;
        }

        public void Upload()
        {
            for (int b = 0; b < Used; b++) Buffers[b].Upload();
        }

        public void Dispose()
        {
            foreach (var b in Buffers) b.Dispose();
        }
    }
}
