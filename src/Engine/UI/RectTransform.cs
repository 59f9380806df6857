using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle.
///
/// Size: the parent's size × (<see cref="AnchorMax"/> − <see cref="AnchorMin"/>) + <see cref="SizeDelta"/>.
/// Position: <see cref="AnchoredPosition"/> is the offset of the element's <see cref="Pivot"/> from its anchor
/// reference point (the point between the two anchors picked by the pivot), in the parent's units.
///
/// The object's <see cref="Transform.LocalPosition"/> is kept equal to the pivot's position relative to the
/// parent's pivot, so routines that slide an element by its local position, and code that places it by its
/// world position (window pixels on a screen-space canvas), work as they do for any scene object: a change of the
/// local or world position made from outside is taken over as a new anchored position at the next sync, and the
/// anchored position then holds when the parent is resized.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private bool synced;
    private Vector3 writtenLocal;
    private Vector2 lastAnchorRef;

    public Vector2 AnchorMin { get { Sync(); return anchorMin; } set { Sync(); anchorMin = value; Sync(); } }
    public Vector2 AnchorMax { get { Sync(); return anchorMax; } set { Sync(); anchorMax = value; Sync(); } }
    public Vector2 Pivot { get { Sync(); return pivot; } set { Sync(); pivot = value; Sync(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { Sync(); sizeDelta = value; Sync(); } }

    public Vector2 AnchoredPosition
    {
        get { Sync(); return anchoredPosition; }
        set { Sync(); anchoredPosition = value; Sync(); }
    }

    /// <summary>The pivot's position relative to the parent's pivot (the transform's local position).</summary>
    public Vector3 LocalPosition
    {
        get { Sync(); return Transform.LocalPosition; }
        set { Transform.LocalPosition = value; Sync(); }
    }

    /// <summary>The pivot's world position: window pixels (bottom-left origin) on a screen-space canvas.</summary>
    public Vector3 Position
    {
        get { SyncUp(); return Transform.Position; }
        set { SyncUp(); Transform.Position = value; Sync(); }
    }

    /// <summary>The rectangle's width and height in its own units.</summary>
    public Vector2 Size => TryGetParentFrame(out var parentSize, out _) ? SizeIn(parentSize) : RootSize();

    /// <summary>The rectangle in its own units, relative to its pivot.</summary>
    public UIRect Rect
    {
        get
        {
            var size = Size;
            return new UIRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public RectTransform? ParentRect
    {
        get
        {
            var p = Transform.Parent?.GameObject.GetComponent<RectTransform>();
            return p.IsAlive() ? p : null;
        }
    }

    /// <summary>The root canvas this element belongs to, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            RectTransform r = this;
            while (r.ParentRect is { } p) r = p;
            var c = r.GameObject.GetComponent<Canvas>();
            return c.IsAlive() ? c : null;
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Sync();
        anchorMin = min;
        anchorMax = max;
        Sync();
    }

    /// <summary>Fills the parent, inset by the given margins (in the parent's units).</summary>
    public void Stretch(float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        Sync();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2(left * (1 - pivot.X) - right * pivot.X, bottom * (1 - pivot.Y) - top * pivot.Y);
        Sync();
    }

    /// <summary>Sets the size whatever the anchors (adjusts <see cref="SizeDelta"/>).</summary>
    public void SetSize(Vector2 size)
    {
        Sync();
        var parentSize = TryGetParentFrame(out var ps, out _) ? ps : Vector2.Zero;
        sizeDelta = size - parentSize * (anchorMax - anchorMin);
        Sync();
    }

    /// <summary>The rectangle in world space (window pixels on a screen-space canvas), ignoring rotation.</summary>
    public UIRect GetWorldRect()
    {
        SyncUp();
        return WorldRectOf(Transform, Size, pivot);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => GetWorldRect().Contains(screenPoint);

    /// <summary>
    /// Converts a window pixel (bottom-left origin) to a point in this rect's own units relative to its pivot.
    /// False when the element is not on a screen-space canvas.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var canvas = Canvas;
        if (canvas is null || canvas.RenderMode != CanvasRenderMode.ScreenSpace) return false;
        SyncUp();
        var p = Transform.InverseTransformPoint(new Vector3(screenPoint, Transform.Position.Z));
        local = new Vector2(p.X, p.Y);
        return true;
    }

    // ---- syncing with the transform -------------------------------------------------------------------

    /// <summary>Brings the transform's local position in line with the anchored position (taking over outside moves).</summary>
    public void Sync()
    {
        if (TryGetParentFrame(out var parentSize, out var parentPivot)) SyncWith(parentSize, parentPivot);
        else SyncAsRoot();
    }

    /// <summary>Syncs the whole chain from the canvas down to this element, so its world position is current.</summary>
    private void SyncUp()
    {
        ParentRect?.SyncUp();
        Sync();
    }

    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    internal Vector2 PivotRaw => pivot;

    private Vector2 RootSize()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas.IsAlive() && canvas.Enabled) canvas.Refresh();
        return sizeDelta;
    }

    private bool TryGetParentFrame(out Vector2 size, out Vector2 parentPivot)
    {
        var parent = ParentRect;
        if (parent is null) { size = default; parentPivot = default; return false; }
        size = parent.Size;
        parentPivot = parent.pivot;
        return true;
    }

    private void SyncAsRoot()
    {
        synced = true;
        writtenLocal = Transform.LocalPosition;
    }

    internal Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot)
        => -parentPivot * parentSize + parentSize * Vector2.Lerp(anchorMin, anchorMax, pivot);

    internal void SyncWith(Vector2 parentSize, Vector2 parentPivot)
    {
        var reference = AnchorReference(parentSize, parentPivot);
        var local = Transform.LocalPosition;
        if (!synced)
        {
            synced = true;
            if (local.X != 0f || local.Y != 0f) anchoredPosition = new Vector2(local.X, local.Y) - reference;
        }
        else if (local != writtenLocal)
        {
            anchoredPosition = new Vector2(local.X, local.Y) - lastAnchorRef;
        }
        lastAnchorRef = reference;
        var target = new Vector3(reference + anchoredPosition, local.Z);
        if (target != local) Transform.LocalPosition = target;
        writtenLocal = target;
    }

    /// <summary>A root canvas sets its own size: no anchors, centred pivot.</summary>
    internal void DriveAsCanvas(Vector2 size)
    {
        anchorMin = anchorMax = pivot = new Vector2(0.5f);
        sizeDelta = size;
        anchoredPosition = Vector2.Zero;
        synced = true;
        writtenLocal = Transform.LocalPosition;
    }

    /// <summary>A layout group places this element: its pivot at <paramref name="localPivot"/> in the parent's pivot space, with the given size.</summary>
    internal void DriveByLayout(Vector2 localPivot, Vector2 size, Vector2 parentSize, Vector2 parentPivot)
    {
        sizeDelta = size - parentSize * (anchorMax - anchorMin);
        anchoredPosition = localPivot - AnchorReference(parentSize, parentPivot);
        synced = true;
        writtenLocal = Transform.LocalPosition; // the layout wins over any outside move
        SyncWith(parentSize, parentPivot);
    }

    /// <summary>A layout group that fits its content changes its own size along one or both axes.</summary>
    internal void DriveOwnSize(Vector2 size, Vector2 parentSize, bool width, bool height)
    {
        var delta = size - parentSize * (anchorMax - anchorMin);
        if (width) sizeDelta.X = delta.X;
        if (height) sizeDelta.Y = delta.Y;
    }

    internal static UIRect WorldRectOf(Transform t, Vector2 size, Vector2 pivot)
    {
        var pos = t.Position;
        var scale = t.LossyScale;
        float w = size.X * scale.X, h = size.Y * scale.Y;
        return new UIRect(pos.X - pivot.X * w, pos.Y - pivot.Y * h, w, h);
    }
}
