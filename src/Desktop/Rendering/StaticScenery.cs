using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Sorts the scene's parts into those that move and those that stand still. A part whose pose, shape and material
/// have not changed for <see cref="SettleFrames"/> frames settles into a square cell of a grid on the ground; the
/// renderer then visits only the cells in view and draws each from buffers built once, while moving parts are
/// walked every frame. Shadow casters, the other parts of their models and see-through parts never settle (their
/// shadows, blending and drawing order are those of the moving parts). A settled part that moves goes back to the
/// moving parts before the next frame is drawn.
/// </summary>
public sealed class StaticScenery
{
    /// <summary>Side of a cell in world units: four zoo plots.</summary>
    public const float CellSize = 32f;
    /// <summary>Frames in a row without any change before a part counts as still.</summary>
    public const int SettleFrames = 60;

    private readonly Dictionary<MeshRenderer, SceneryPart> parts = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneryPart> moving = new();
    private readonly Dictionary<(int Level, int X, int Z), SceneryCell> cellAt = new();
    private readonly List<SceneryCell> cells = new();
    private readonly List<SceneryPart> woken = new();
    private readonly List<SceneryCell> visible = new();

    /// <summary>The parts walked every frame, as before there was a grid.</summary>
    public List<SceneryPart> Moving => moving;
    /// <summary>The cells the last <see cref="Look"/> found in view.</summary>
    public List<SceneryCell> VisibleCells => visible;
    public IReadOnlyList<SceneryCell> Cells => cells;
    public int SettledCount => parts.Count - moving.Count;

    public SceneryPart? PartOf(MeshRenderer renderer) => parts.GetValueOrDefault(renderer);

    /// <summary>A renderer joins at <paramref name="order"/>, its place in the scene's list of renderers (the order parts are drawn in).</summary>
    public void Add(MeshRenderer renderer, int order)
    {
        if (parts.ContainsKey(renderer)) return;
        var part = new SceneryPart(this, renderer, order);
        parts[renderer] = part;
        StartMoving(part);
    }

    public void Remove(MeshRenderer renderer)
    {
        if (!parts.Remove(renderer, out var part)) return;
        part.Removed = true;
        if (part.Cell is { } cell)
        {
            renderer.Transform.RemovePoseWatcher(part);
            cell.Remove(part);
            part.Cell = null;
        }
        else RemoveMoving(part);
    }

    /// <summary>The renderer's place in the scene's list changed (another one left and it took that place).</summary>
    public void Reorder(MeshRenderer renderer, int order)
    {
        if (!parts.TryGetValue(renderer, out var part) || part.Order == order) return;
        if (part.Cell is { } cell)
        {
            part.Order = order;
            if (part.DrawnLevel >= 0) cell.Dirty = true;
            return;
        }
        RemoveMoving(part);
        part.Order = order;
        StartMoving(part);
    }

    internal void Wake(SceneryPart part) => woken.Add(part);

    /// <summary>
    /// Once a frame before drawing: parts that moved leave their cells, and moving parts that kept still long
    /// enough settle.
    /// </summary>
    public void Update()
    {
        for (int i = 0; i < woken.Count; i++)
        {
            var part = woken[i];
            part.Woken = false;
            if (part.Removed || part.Cell is null) continue;
            Unsettle(part);
        }
        woken.Clear();

        // Parts that settle leave the list in one pass that keeps the others in order.
        int kept = 0;
        for (int i = 0; i < moving.Count; i++)
        {
            var part = moving[i];
            if (!StaysMoving(part))
            {
                Settle(part);
                continue;
            }
            moving[kept++] = part;
        }
        if (kept < moving.Count) moving.RemoveRange(kept, moving.Count - kept);
    }

    /// <summary>Counts the frames a moving part has kept still; false once it may settle.</summary>
    private static bool StaysMoving(SceneryPart part)
    {
        var r = part.Renderer;
        // A character's parts and what cannot settle are not watched, which spares reading their poses twice a frame.
        if (part.KeepsMoving || !CanSettle(r)) return true;
        int pose = r.Transform.Version;
        var material = r.Material;
        if (pose != part.SeenPose || r.Version != part.SeenRenderer || !ReferenceEquals(material, part.SeenMaterial)
            || material.Version != part.SeenMaterialVersion)
        {
            part.SeenPose = pose;
            part.SeenRenderer = r.Version;
            part.SeenMaterial = material;
            part.SeenMaterialVersion = material.Version;
            part.StillFrames = 0;
            return true;
        }
        if (++part.StillFrames < SettleFrames) return true;
        if (BelongsToCharacter(r.Transform))
        {
            part.KeepsMoving = true;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Finds the cells in view and looks at each of their parts as the renderer would draw it: whether it is shown
    /// (active, in view, at least half a pixel across) and at which level of detail, refreshing its lit vertices.
    /// A cell whose buffers no longer match is marked <see cref="SceneryCell.Dirty"/>. Parts out of view keep
    /// whatever their cell holds for them, which draws no pixel.
    /// </summary>
    public void Look(ViewSetup view, Lighting lighting)
    {
        visible.Clear();
        for (int c = 0; c < cells.Count; c++)
        {
            var cell = cells[c];
            if (cell.Parts.Count == 0) continue;
            if (!view.BoxVisible(cell.Min, cell.Max)) continue;
            LookInto(cell, view, lighting);
            visible.Add(cell);
        }
    }

    private void LookInto(SceneryCell cell, ViewSetup view, Lighting lighting)
    {
        int inView = 0;
        var list = cell.Parts;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var part = list[i];
            var r = part.Renderer;
            int want;
            part.ShownThisFrame = false;
            if (!r.IsActiveAndEnabled) want = -1;
            else if (!view.SphereVisible(part.Centre, part.Radius, out float pixelsPerUnit)) want = part.DrawnLevel;
            else if (part.Radius * pixelsPerUnit < DetailLevels.CullRadiusPixels) want = -1;
            else
            {
                // A part whose shape or material changed since it settled may go on changing (a flashing
                // highlight): it is drawn with the moving parts until it keeps still again.
                if (ShapeOrMaterialChanged(part) || !CanSettle(r))
                {
                    Unsettle(part);
                    continue;
                }
                var cache = part.Cache;
                want = part.IsRound ? DetailLevels.Choose(part.RoundRadius * pixelsPerUnit, cache.Level) : 0;
                if (cache.Refresh(r, lighting, want)) cell.Dirty = true;
                part.ShownThisFrame = true;
                inView++;
            }
            part.WantedLevel = want;
            if (want != part.DrawnLevel) cell.Dirty = true;
        }
        cell.PartsInView = inView;
    }

    /// <summary>
    /// Whether the part belongs to a model with a shadow caster (an animal, a person): such a model's parts stay with
    /// its body, which never settles, so they keep their drawing order against it (a stripe over the fur) even
    /// while it stands still.
    /// </summary>
    private static bool BelongsToCharacter(Engine.Core.Transform t)
    {
        var centre = t.Position;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (Vector3.DistanceSquared(p.Position, centre) > ModelReach * ModelReach) break;
            for (int i = 0; i < p.ChildCount; i++)
                if (p.GetChild(i).GameObject.GetComponent<MeshRenderer>() is { CastShadow: true }) return true;
        }
        return false;
    }

    private static bool ShapeOrMaterialChanged(SceneryPart part)
    {
        var r = part.Renderer;
        var material = r.Material;
        return r.Version != part.SeenRenderer || !ReferenceEquals(material, part.SeenMaterial) || material.Version != part.SeenMaterialVersion;
    }

    // A part faded to show the keeper behind it is drawn see-through with the moving parts until it is whole again.
    private static bool CanSettle(MeshRenderer r) => !r.CastShadow && r.Material.Color.A >= 0.995f && r.Opacity >= 0.995f;

    /// <summary>Files a part in its cell; the caller takes it out of the moving list.</summary>
    private void Settle(SceneryPart part)
    {
        var r = part.Renderer;
        var t = r.Transform;
        var scale = t.LossyScale;
        part.Centre = t.Position;
        part.Radius = 0.5f * scale.Length();
        part.IsRound = r.Shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule or PrimitiveShape.Cylinder
            or PrimitiveShape.Cone or PrimitiveShape.Disc;
        part.RoundRadius = r.Shape == PrimitiveShape.Sphere
            ? 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)))
            : 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        part.DrawnLevel = -1;
        part.WantedLevel = -1;
        var box = r.WorldBounds;
        var cell = CellFor(AnchorOf(t, part.Centre), MathF.Max(box.Size.X, box.Size.Z));
        cell.Add(part);
        cell.Grow(box);
        part.Cell = cell;
        // The pose was just read, so the next change of it is heard.
        t.AddPoseWatcher(part);
    }

    private void Unsettle(SceneryPart part)
    {
        var cell = part.Cell!;
        part.Renderer.Transform.RemovePoseWatcher(part);
        cell.Remove(part);
        part.Cell = null;
        part.DrawnLevel = -1;
        StartMoving(part);
    }

    /// <summary>Puts a part among the moving ones at its place in the drawing order.</summary>
    private void StartMoving(SceneryPart part)
    {
        part.StillFrames = 0;
        part.SeenMaterial = null;
        int at = IndexInMoving(part.Order);
        moving.Insert(at < 0 ? ~at : at, part);
    }

    private void RemoveMoving(SceneryPart part)
    {
        int at = IndexInMoving(part.Order);
        if (at >= 0) moving.RemoveAt(at);
    }

    /// <summary>Binary search of the moving list, which is sorted by drawing order.</summary>
    private int IndexInMoving(int order)
    {
        int lo = 0, hi = moving.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int o = moving[mid].Order;
            if (o == order) return mid;
            if (o < order) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    /// <summary>How far above a part its model may reach and still choose the part's cell.</summary>
    public const float ModelReach = 4f;

    /// <summary>
    /// Where a part is filed: at the highest of its ancestors that is still within <see cref="ModelReach"/> of it,
    /// so the parts of one model (a tiger and its stripes) share a cell and are drawn in their own order, even where
    /// a cell's edge runs through the model.
    /// </summary>
    private static Vector3 AnchorOf(Engine.Core.Transform t, Vector3 centre)
    {
        var anchor = centre;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            var at = p.Position;
            if (Vector3.DistanceSquared(at, centre) > ModelReach * ModelReach) break;
            anchor = at;
        }
        return anchor;
    }

    /// <summary>
    /// The cell for a part centred at <paramref name="centre"/> and <paramref name="width"/> across: parts wider
    /// than a cell go to a coarser grid whose cells are at least as wide as they are (each level doubles the side),
    /// so a long path row does not stretch the box of a small cell over half the zoo.
    /// </summary>
    private SceneryCell CellFor(Vector3 centre, float width)
    {
        int level = 0;
        float size = CellSize;
        while (width > size && level < 16)
        {
            level++;
            size *= 2f;
        }
        var key = (level, (int)MathF.Floor(centre.X / size), (int)MathF.Floor(centre.Z / size));
        if (!cellAt.TryGetValue(key, out var cell))
        {
            cell = new SceneryCell(key.Item2, key.Item3);
            cellAt[key] = cell;
            cells.Add(cell);
        }
        return cell;
    }
}
