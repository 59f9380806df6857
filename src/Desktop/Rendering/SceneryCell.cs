using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// One square of the <see cref="StaticScenery"/> grid: the settled parts whose centre lies in it, the box around
/// them, and the persistent vertex buffers they are drawn from, rebuilt only when <see cref="Dirty"/>.
/// </summary>
public sealed class SceneryCell
{
    public SceneryCell(int x, int z)
    {
        X = x;
        Z = z;
    }

    public int X { get; }
    public int Z { get; }
    public readonly List<SceneryPart> Parts = new();
    /// <summary>The box around every part settled here since the cell was last emptied (it never shrinks before then).</summary>
    public Vector3 Min = new(float.MaxValue), Max = new(float.MinValue);
    /// <summary>The buffers no longer hold what the cell should show.</summary>
    public bool Dirty;
    /// <summary>Settled parts that the last look found in view and drawn.</summary>
    public int PartsInView;
    /// <summary>The graphics card's copy of the cell (none until it is first drawn).</summary>
    public CellMeshes? Meshes;

    internal void Grow(Bounds box)
    {
        // A margin for the coarse levels of detail, which are widened a little past the shape's box.
        var half = box.Extents * 1.25f + new Vector3(0.01f);
        Min = Vector3.Min(Min, box.Center - half);
        Max = Vector3.Max(Max, box.Center + half);
    }

    internal void Add(SceneryPart part)
    {
        part.Slot = Parts.Count;
        Parts.Add(part);
    }

    internal void Remove(SceneryPart part)
    {
        int last = Parts.Count - 1;
        var moved = Parts[last];
        Parts[part.Slot] = moved;
        moved.Slot = part.Slot;
        Parts.RemoveAt(last);
        if (part.DrawnLevel >= 0) Dirty = true;
        if (Parts.Count == 0)
        {
            Min = new Vector3(float.MaxValue);
            Max = new Vector3(float.MinValue);
        }
    }

    /// <summary>
    /// Takes what the last look wanted of each part as what the buffers now hold (a part whose lit vertices are not
    /// at the wanted level is left out), in drawing order; the buffers are then filled from
    /// <see cref="SceneryPart.DrawnLevel"/>.
    /// </summary>
    public void AcceptWanted()
    {
        SortForDrawing();
        foreach (var part in Parts)
        {
            var cache = part.Cache;
            int level = part.WantedLevel;
            if (level >= 0 && (cache.Level != level || cache.VertexCount == 0)) level = -1;
            part.DrawnLevel = level;
        }
        Dirty = false;
    }

    /// <summary>
    /// Puts the parts in the order they appeared in, which is the order they were drawn in before they settled,
    /// so surfaces that touch cover each other as they always did. Nearly sorted already: an insertion sort.
    /// </summary>
    private void SortForDrawing()
    {
        var p = Parts;
        for (int i = 1; i < p.Count; i++)
        {
            var item = p[i];
            int j = i - 1;
            while (j >= 0 && p[j].Order > item.Order)
            {
                p[j + 1] = p[j];
                j--;
            }
            p[j + 1] = item;
        }
        for (int i = 0; i < p.Count; i++) p[i].Slot = i;
    }
}
