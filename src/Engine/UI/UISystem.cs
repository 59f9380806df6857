using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// The UI of a world: lays out every canvas, finds what the pointer is over, sends pointer events and draws.
///
/// When: pointer events are sent in <see cref="PreUpdate"/>, after the frame's Starts and before its Updates, so a
/// tap on a button is handled before any component's Update reads the pointer. Layout runs there and again just
/// before drawing, so moves made by Updates, routines and tweens are drawn in the same frame.
///
/// Hits: the topmost raycast target under the pointer wins: later siblings are above earlier ones, a canvas with a
/// higher sort order above one with a lower. Inactive objects, disabled graphics, rects outside a scroll view's
/// viewport and subtrees whose canvas group does not block raycasts are skipped. A hit inside a canvas group that
/// is not interactable counts as UI under the pointer but sends no event.
///
/// Events go to the hit element or its nearest ancestor with a handler of the kind: down; up to the element that
/// took the down; click when the pointer goes up over the element that took the press; begin drag, drag and end
/// drag once the pointer moved <see cref="DragThreshold"/> pixels (a drag taken by another element, such as the scroll
/// view around a button, cancels the click); scroll for the mouse wheel. A press belongs to what was under it when it
/// began: a panel that opens over it meanwhile gets neither its click nor its drag, and a press whose pointer is taken
/// from the game (a full-screen ad, a lost focus) ends without a click.
/// </summary>
public sealed class UISystem : IEngineSystem, IDraw2DSource
{
    private enum EventKind { Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll }

    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly List<List<RectTransform>> childLists = new();
    private readonly PointerEventData data = new();
    private UIEntry[] entries = new UIEntry[128];
    private int entryCount;
    // The entries of each world-space canvas (first, end), in draw order; and where each entry's commands begin.
    private readonly List<(int First, int End)> worldCanvases = new();
    private int[] commandStarts = new int[128];
    // What the screen-space UI drew in the last Collect (window pixels, top-left origin).
    private ScreenRect[] covers = new ScreenRect[128];
    private int coverCount;

    private GameObject? hovered;
    private bool pressActive;
    private bool dragging;
    private bool eligibleForClick;
    private GameObject? pressObject;
    private Component? downHandler;
    private Component? clickHandler;
    private Component? dragHandler;
    private Vector2 lastPosition;
    private bool hasLastPosition;

    /// <summary>The UI system of <paramref name="world"/>, added on first use.</summary>
    public static UISystem For(World world)
    {
        var system = world.GetSystem<UISystem>();
        if (system is null)
        {
            system = new UISystem();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>The running world's UI system, if it has one.</summary>
    public static UISystem? Current => World.Current?.GetSystem<UISystem>();

    /// <summary>Pixels the pointer must move from the press point before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// Projects a world point to window pixels (bottom-left origin, y up) with z the depth in front of the camera.
    /// Set by whoever owns the main camera; world-space canvases are not drawn without it.
    /// </summary>
    public Func<Vector3, Vector3>? WorldToScreen { get; set; }

    public int DrawLayer => 0;

    /// <summary>The topmost raycast target under the pointer (as of this frame's event step).</summary>
    public GameObject? Hovered => hovered.IsAlive() ? hovered : null;

    // ---- components ---------------------------------------------------------------------------------

    public void OnComponentAdded(Component component)
    {
        if (component is Canvas canvas && !canvases.Contains(canvas)) canvases.Add(canvas);
    }

    public void OnComponentRemoved(Component component)
    {
        if (component is Canvas canvas) canvases.Remove(canvas);
    }

    // ---- queries ---------------------------------------------------------------------------------------

    /// <summary>Whether a raycast target of a screen-space canvas is under <paramref name="screenPoint"/> (the UI as it is now).</summary>
    public bool IsPointOverUI(Vector2 screenPoint)
    {
        Build(includeWorldSpace: false);
        return HitTest(screenPoint) >= 0;
    }

    /// <summary>The topmost raycast target under <paramref name="screenPoint"/>, or null.</summary>
    public GameObject? RaycastTop(Vector2 screenPoint)
    {
        Build(includeWorldSpace: false);
        int hit = HitTest(screenPoint);
        return hit >= 0 ? entries[hit].Graphic.GameObject : null;
    }

    public bool IsPointerOverUI() => IsPointOverUI(GameInput.PointerPosition);

    /// <summary>The pointer is held on the element that took the press and is still over it.</summary>
    public bool IsPressing(GameObject go)
        => pressActive && pressObject == go && GameInput.PointerHeld && IsHovering(go);

    /// <summary>The topmost target under the pointer is <paramref name="go"/> or one of its descendants.</summary>
    public bool IsHovering(GameObject go)
        => hovered.IsAlive() && hovered.Transform.IsChildOf(go.Transform);

    /// <summary>Lays out every canvas now (after building UI, before reading computed positions in the same frame).</summary>
    public void RefreshLayout() => Build(includeWorldSpace: false);

    // ---- the frame ----------------------------------------------------------------------------------------

    public void PreUpdate()
    {
        Build(includeWorldSpace: false);
        var position = GameInput.PointerPosition;
        int hit = HitTest(position);
        hovered = hit >= 0 ? entries[hit].Graphic.GameObject : null;
        var target = hit >= 0 && entries[hit].Interactable ? hovered : null;

        data.Position = position;
        data.Delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        data.ScrollDelta = GameInput.Scroll;
        data.Hovered = hovered;

        if (GameInput.PointerDown) BeginPress(target, position);
        else if (GameInput.PointerHeld && pressActive) ContinuePress(position);
        else if (pressActive && !GameInput.PointerUp) CancelPress();
        if (GameInput.PointerUp && pressActive) EndPress(target);

        if (GameInput.Scroll != 0f && FindHandler<IScrollHandler>(target) is Component scroll) Dispatch(scroll, EventKind.Scroll);

        lastPosition = position;
        hasLastPosition = true;
    }

    private void BeginPress(GameObject? target, Vector2 position)
    {
        pressActive = true;
        dragging = false;
        eligibleForClick = true;
        data.PressPosition = position;
        data.IsDragging = false;
        data.Delta = Vector2.Zero;

        downHandler = FindHandler<IPointerDownHandler>(target) as Component;
        clickHandler = FindHandler<IPointerClickHandler>(target) as Component;
        dragHandler = FindHandler<IDragHandler>(target) as Component;
        pressObject = downHandler?.GameObject ?? clickHandler?.GameObject;
        data.PointerPress = pressObject;
        data.PointerDrag = dragHandler?.GameObject;
        if (downHandler is not null) Dispatch(downHandler, EventKind.Down);
    }

    private void ContinuePress(Vector2 position)
    {
        if (!dragHandler.IsAlive()) return;
        if (!dragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            dragging = true;
            data.IsDragging = true;
            if (FindOn<IBeginDragHandler>(dragHandler.GameObject) is Component begin) Dispatch(begin, EventKind.BeginDrag);
            if (pressObject is not null && pressObject != dragHandler.GameObject)
            {
                SendUp();
                eligibleForClick = false;
                pressObject = null;
                data.PointerPress = null;
            }
        }
        if (dragging && data.Delta != Vector2.Zero) Dispatch(dragHandler, EventKind.Drag);
    }

    private void EndPress(GameObject? target)
    {
        SendUp();
        if (eligibleForClick && clickHandler.IsAlive() && FindHandler<IPointerClickHandler>(target) == (object)clickHandler)
            Dispatch(clickHandler, EventKind.Click);
        if (dragging && dragHandler.IsAlive() && FindOn<IEndDragHandler>(dragHandler.GameObject) is Component end)
            Dispatch(end, EventKind.EndDrag);

        pressActive = dragging = eligibleForClick = false;
        data.IsDragging = false;
        pressObject = null;
        downHandler = clickHandler = dragHandler = null;
        data.PointerPress = data.PointerDrag = null;
    }

    /// <summary>
    /// The pointer was taken from the game mid-press (a full-screen ad came, the window lost the focus): the press
    /// ends where it is, with its up and end of drag but no click.
    /// </summary>
    private void CancelPress()
    {
        eligibleForClick = false;
        EndPress(null);
    }

    private void SendUp()
    {
        if (pressObject.IsAlive() && FindOn<IPointerUpHandler>(pressObject) is Component up) Dispatch(up, EventKind.Up);
    }

    private void Dispatch(Component handler, EventKind kind)
    {
        if (!handler.IsActiveAndEnabled) return;
        try
        {
            switch (kind)
            {
                case EventKind.Down: ((IPointerDownHandler)handler).OnPointerDown(data); break;
                case EventKind.Up: ((IPointerUpHandler)handler).OnPointerUp(data); break;
                case EventKind.Click: ((IPointerClickHandler)handler).OnPointerClick(data); break;
                case EventKind.BeginDrag: ((IBeginDragHandler)handler).OnBeginDrag(data); break;
                case EventKind.Drag: ((IDragHandler)handler).OnDrag(data); break;
                case EventKind.EndDrag: ((IEndDragHandler)handler).OnEndDrag(data); break;
                case EventKind.Scroll: ((IScrollHandler)handler).OnScroll(data); break;
            }
        }
        catch (Exception e) when (!World.RethrowComponentErrors)
        {
            Log.Error($"{handler.GetType().Name} on '{handler.Name}' failed handling {kind}: {e}");
        }
    }

    /// <summary>The nearest active, enabled <typeparamref name="T"/> on <paramref name="start"/> or its ancestors.</summary>
    private static T? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (FindOn<T>(t.GameObject) is T found) return found;
        return null;
    }

    private static T? FindOn<T>(GameObject go) where T : class
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && list[i].IsActiveAndEnabled) return t;
        return null;
    }

    // ---- layout and the list of graphics ---------------------------------------------------------------------

    private int HitTest(Vector2 p)
    {
        for (int i = entryCount - 1; i >= 0; i--)
        {
            ref var e = ref entries[i];
            if (e.WorldSpace || !e.Blocks || !e.Graphic.RaycastTarget) continue;
            if (e.HasClip && !e.Clip.Contains(p)) continue;
            if (e.Area.Contains(p)) return i;
        }
        return -1;
    }

    private void Build(bool includeWorldSpace)
    {
        entryCount = 0;
        worldCanvases.Clear();
        SortCanvases(includeWorldSpace);
        foreach (var canvas in sorted)
        {
            canvas.Refresh();
            var rt = canvas.RectTransform;
            var size = rt.SizeDelta;
            bool worldSpace = canvas.RenderMode == CanvasRenderMode.WorldSpace;
            int first = entryCount;
            Walk(rt, size, size, 1f, true, true, false, default, 0, worldSpace);
            if (worldSpace) worldCanvases.Add((first, entryCount));
        }
    }

    private void SortCanvases(bool includeWorldSpace)
    {
        sorted.Clear();
        foreach (var c in canvases)
        {
            if (!c.IsAlive() || !c.IsActiveAndEnabled || !c.IsRoot) continue;
            if (c.RenderMode == CanvasRenderMode.WorldSpace && (!includeWorldSpace || WorldToScreen is null)) continue;
            sorted.Add(c);
        }
        // World-space signs first, farthest first; then screen-space canvases by sort order, then creation order.
        for (int i = 1; i < sorted.Count; i++)
        {
            var item = sorted[i];
            int j = i - 1;
            while (j >= 0 && Compare(sorted[j], item) > 0) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = item;
        }
    }

    private int Compare(Canvas a, Canvas b)
    {
        bool aw = a.RenderMode == CanvasRenderMode.WorldSpace, bw = b.RenderMode == CanvasRenderMode.WorldSpace;
        if (aw != bw) return aw ? -1 : 1;
        if (aw) return WorldToScreen!(b.Transform.Position).Z.CompareTo(WorldToScreen(a.Transform.Position).Z);
        if (a.SortOrder != b.SortOrder) return a.SortOrder.CompareTo(b.SortOrder);
        return a.GameObject.InstanceId.CompareTo(b.GameObject.InstanceId);
    }

    private void Walk(RectTransform rt, Vector2 size, Vector2 parentSize, float alpha, bool interactable, bool blocks,
        bool hasClip, UIRect clip, int depth, bool worldSpace)
    {
        var go = rt.GameObject;
        // One pass over the components finds the first live one of each kind the walk asks about.
        CanvasGroup? group = null;
        LayoutGroup? layout = null;
        RectMask? mask = null;
        ScrollRect? scroll = null;
        var all = go.components;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c is Graphic || c is RectTransform || c.IsDestroyed) continue;
            if (c is CanvasGroup g) group ??= g;
            else if (c is LayoutGroup l) layout ??= l;
            else if (c is RectMask m) mask ??= m;
            else if (c is ScrollRect s) scroll ??= s;
        }
        if (group is not null && group.Enabled)
        {
            if (group.IgnoreParentGroups) { alpha = group.Alpha; interactable = group.Interactable; blocks = group.BlocksRaycasts; }
            else { alpha *= group.Alpha; interactable &= group.Interactable; blocks &= group.BlocksRaycasts; }
        }

        if (layout is not null && layout.Enabled)
        {
            var children = ChildList(depth);
            var layoutChildren = go.Transform.children;
            for (int i = 0; i < layoutChildren.Count; i++)
            {
                var child = layoutChildren[i];
                if (!child.GameObject.ActiveInHierarchy) continue;
                var crt = RectOf(child.GameObject);
                if (crt is not null) children.Add(crt);
            }
            size = layout.Arrange(rt, size, parentSize, children);
            children.Clear();
        }

        var area = RectTransform.WorldRectOf(go.Transform, size, rt.PivotRaw);
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
            if (entryCount == entries.Length) Array.Resize(ref entries, entries.Length * 2);
            entries[entryCount++] = new UIEntry
            {
                Graphic = g,
                Rect = rt,
                Area = area,
                Clip = clip,
                HasClip = hasClip,
                Alpha = alpha,
                Interactable = interactable,
                Blocks = blocks,
                WorldSpace = worldSpace,
            };
        }

        if (Clips(mask, scroll))
        {
            clip = hasClip ? clip.Intersect(area) : area;
            hasClip = true;
        }

        var pivot = rt.PivotRaw;
        var kids = go.Transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var cgo = kids[i].GameObject;
            if (!cgo.ActiveInHierarchy) continue;
            var crt = RectOf(cgo);
            if (crt is null) continue;
            crt.SyncWith(size, pivot);
            Walk(crt, crt.SizeIn(size), size, alpha, interactable, blocks, hasClip, clip, depth + 1, worldSpace);
        }
    }

    /// <summary>The object's first live rect (what GetComponent would find), without the generic type test.</summary>
    private static RectTransform? RectOf(GameObject go)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is RectTransform rt && !rt.IsDestroyed) return rt;
        return null;
    }

    private static bool Clips(RectMask? mask, ScrollRect? scroll)
    {
        if (mask is not null && mask.Enabled) return true;
        return scroll is not null && scroll.Enabled && !scroll.Viewport.IsAlive();
    }

    private List<RectTransform> ChildList(int depth)
    {
        while (childLists.Count <= depth) childLists.Add(new List<RectTransform>());
        return childLists[depth];
    }

    // ---- drawing -----------------------------------------------------------------------------------------------

    /// <summary>
    /// Whether anything the screen-space UI drew in the last <see cref="Collect"/> overlaps <paramref name="rect"/>
    /// (window pixels, top-left origin): a label in the world that would show there is left out, so no world label
    /// mixes with the HUD.
    /// </summary>
    public bool ScreenUICovers(ScreenRect rect)
    {
        for (int i = 0; i < coverCount; i++)
            if (Overlap(covers[i], rect)) return true;
        return false;
    }

    private static bool Overlap(ScreenRect a, ScreenRect b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Every visible graphic, back to front, in window pixels with the top-left origin. A world-space sign any part
    /// of which would lie under what the screen-space UI draws is left out whole.
    /// </summary>
    public void Collect(DrawList2D list)
    {
        Build(includeWorldSpace: true);
        if (commandStarts.Length < entryCount + 1) Array.Resize(ref commandStarts, Math.Max(entryCount + 1, commandStarts.Length * 2));
        coverCount = 0;
        float screenH = Screen.Height;
        var screen = new UIRect(0, 0, Screen.Width, Screen.Height);
        for (int i = 0; i < entryCount; i++)
        {
            ref var e = ref entries[i];
            commandStarts[i] = list.Count;
            if (e.Alpha <= 0f) continue;
            UIRect area;
            float scale, rotation = 0f;
            if (e.WorldSpace)
            {
                if (!TryProject(e.Rect, out area, out scale)) continue;
            }
            else
            {
                area = e.Area;
                var t = e.Rect.Transform;
                scale = t.LossyScale.Y;
                var q = t.Rotation;
                if (q.Z != 0f) rotation = -2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
            }
            if (area.Intersect(screen).Width <= 0f && rotation == 0f) continue;
            var clip = default(ScreenRect);
            if (e.HasClip)
            {
                var visible = e.Clip.Intersect(area);
                if (visible.Width <= 0f || visible.Height <= 0f) continue;
                clip = e.Clip.ToScreen(screenH);
                if (clip.Width <= 0f) continue;
            }
            var paint = new UIPaint(area.ToScreen(screenH), clip, e.Alpha, scale, rotation);
            int before = list.Count;
            try { e.Graphic.Emit(list, paint); }
            catch (Exception ex) when (!World.RethrowComponentErrors)
            {
                Log.Error($"{e.Graphic.GetType().Name} on '{e.Graphic.Name}' failed to draw: {ex}");
            }
            if (!e.WorldSpace) AddCovers(list, before);
        }
        commandStarts[entryCount] = list.Count;
        foreach (var (first, end) in worldCanvases)
        {
            int from = commandStarts[first], to = commandStarts[end];
            for (int c = from; c < to; c++)
            {
                if (!ScreenUICovers(list.Commands[c].Rect)) continue;
                list.Hide(from, to);
                break;
            }
        }
    }

    /// <summary>Notes the boxes of what an entry drew (anything not see-through), clipped as drawn.</summary>
    private void AddCovers(DrawList2D list, int from)
    {
        var commands = list.Commands;
        for (int c = from; c < commands.Length; c++)
        {
            ref readonly var command = ref commands[c];
            if (command.Color.A < 0.05f) continue;
            if (command.Kind == Draw2DKind.Text && string.IsNullOrEmpty(command.Text)) continue;
            var r = command.Rect;
            if (command.Clip.Width > 0f) r = Intersect(r, command.Clip);
            if (r.Width <= 0f || r.Height <= 0f) continue;
            if (coverCount == covers.Length) Array.Resize(ref covers, covers.Length * 2);
            covers[coverCount++] = r;
        }
    }

    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new ScreenRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>The screen box of a world-space rect (its four corners projected) and the pixels per rect unit.</summary>
    private bool TryProject(RectTransform rt, out UIRect area, out float scale)
    {
        area = default;
        scale = 0f;
        var project = WorldToScreen;
        if (project is null) return false;
        var local = rt.Rect;
        var t = rt.Transform;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int k = 0; k < 4; k++)
        {
            var corner = new Vector3(k % 2 == 0 ? local.X : local.X + local.Width, k < 2 ? local.Y : local.Y + local.Height, 0f);
            var p = project(t.TransformPoint(corner));
            if (!(p.Z > 0f) || !float.IsFinite(p.X) || !float.IsFinite(p.Y)) return false;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        area = UIRect.FromMinMax(min, max);
        scale = local.Height > 0f ? area.Height / local.Height : 0f;
        return scale > 0f;
    }
}
