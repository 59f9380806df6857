using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> (its own rect when none is set) by
/// dragging and by the mouse wheel, keeps gliding after a drag with <see cref="Inertia"/>, and is held so that it
/// never leaves the viewport with empty space while it is larger (content smaller than the viewport sits at the
/// top-left). The viewport clips what it shows and where it can be tapped. Content is usually a child of the
/// viewport with a layout group that fits its content.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    [NotCopied] private bool dragging;

    public RectTransform? Content;
    public bool Horizontal;
    public bool Vertical = true;
    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity = 60f;
    public bool Inertia = true;
    /// <summary>Fraction of the gliding speed kept after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Gliding speed of the content in canvas units per second.</summary>
    public Vector2 Velocity { get; private set; }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public RectTransform? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            if (value.IsAlive() && value.GameObject.GetComponent<RectMask>() is null) value.GameObject.AddComponent<RectMask>();
        }
    }

    private RectTransform View => viewport.IsAlive() ? viewport : RectTransform;

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryBounds(out var content, out var view)) return 1f;
            float range = content.Height - view.Height;
            if (range <= 0f) return 1f;
            float scrolledDown = content.Max.Y - view.Max.Y;
            return Math.Clamp(1f - scrolledDown / range, 0f, 1f);
        }
        set
        {
            if (!TryBounds(out var content, out var view)) return;
            float range = MathF.Max(0f, content.Height - view.Height);
            float wantedTop = view.Max.Y + (1f - Math.Clamp(value, 0f, 1f)) * range;
            MovePixels(new Vector2(0f, wantedTop - content.Max.Y), vertical: true, horizontal: false);
        }
    }

    /// <summary>0 shows the left of the content, 1 its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryBounds(out var content, out var view)) return 0f;
            float range = content.Width - view.Width;
            if (range <= 0f) return 0f;
            return Math.Clamp((view.X - content.X) / range, 0f, 1f);
        }
        set
        {
            if (!TryBounds(out var content, out var view)) return;
            float range = MathF.Max(0f, content.Width - view.Width);
            float wantedLeft = view.X - Math.Clamp(value, 0f, 1f) * range;
            MovePixels(new Vector2(wantedLeft - content.X, 0f), vertical: false, horizontal: true);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var moved = MovePixels(eventData.Delta, Vertical, Horizontal);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f) Velocity = moved / dt;
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        float amount = eventData.ScrollDelta * ScrollSensitivity * PixelsPerUnit();
        var delta = Vertical ? new Vector2(0f, -amount) : new Vector2(amount, 0f);
        MovePixels(delta, Vertical, Horizontal);
        Velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        if (!Content.IsAlive()) return;
        float dt = Time.UnscaledDeltaTime;
        if (!dragging && Inertia && Velocity != Vector2.Zero && dt > 0f)
        {
            MovePixels(Velocity * dt, Vertical, Horizontal);
            Velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            if (Velocity.LengthSquared() < 1f) Velocity = Vector2.Zero;
        }
        else Clamp();
    }

    /// <summary>Moves the content by a pixel offset on the allowed axes, then holds it inside; returns the move in canvas units.</summary>
    private Vector2 MovePixels(Vector2 pixels, bool vertical, bool horizontal)
    {
        if (!Content.IsAlive()) return Vector2.Zero;
        float ppu = PixelsPerUnit();
        var units = new Vector2(horizontal ? pixels.X / ppu : 0f, vertical ? pixels.Y / ppu : 0f);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = before + units;
        Clamp();
        return Content.AnchoredPosition - before;
    }

    private void Clamp()
    {
        if (!TryBounds(out var content, out var view)) return;
        var fix = Vector2.Zero;
        if (Vertical)
        {
            if (content.Height <= view.Height || content.Max.Y < view.Max.Y) fix.Y = view.Max.Y - content.Max.Y;
            else if (content.Y > view.Y) fix.Y = view.Y - content.Y;
        }
        if (Horizontal)
        {
            if (content.Width <= view.Width || content.X > view.X) fix.X = view.X - content.X;
            else if (content.Max.X < view.Max.X) fix.X = view.Max.X - content.Max.X;
        }
        if (MathF.Abs(fix.X) < 1e-3f && MathF.Abs(fix.Y) < 1e-3f) return;
        float ppu = PixelsPerUnit();
        Content!.AnchoredPosition += fix / ppu;
        Velocity = new Vector2(fix.X != 0 ? 0f : Velocity.X, fix.Y != 0 ? 0f : Velocity.Y);
    }

    private bool TryBounds(out UIRect content, out UIRect view)
    {
        content = view = default;
        if (!Content.IsAlive()) return false;
        content = Content.GetWorldRect();
        view = View.GetWorldRect();
        return true;
    }

    private float PixelsPerUnit()
    {
        float s = Content.IsAlive() ? Content.Transform.Parent?.LossyScale.Y ?? 1f : 1f;
        return s > 1e-6f ? s : 1f;
    }
}
