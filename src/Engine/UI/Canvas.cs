using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// The root of a tree of UI rects. A screen-space canvas covers the window: its size in canvas units follows
/// from <see cref="ReferenceResolution"/> and the window size, blended between matching the width and the height,
/// and its transform is driven so that world positions below it are window pixels (origin bottom-left, y up),
/// the same space as the pointer. Canvases with a higher <see cref="SortOrder"/> draw on top and are hit first;
/// with equal orders the one created later is on top.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layout size the HUD is designed for: a 16:9 landscape window (1280×720 shows it at 2/3 scale).</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpace;

    /// <summary>Turning a canvas into a world-space sign gives it back its unit scale; place it like any object.</summary>
    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if (renderMode == value) return;
            renderMode = value;
            if (value == CanvasRenderMode.WorldSpace) Transform.LocalScale = Vector3.One;
            else Refresh();
        }
    }

    public int SortOrder;
    public Vector2 ReferenceResolution = DefaultReferenceResolution;
    /// <summary>0 scales with the window width, 1 with its height, between blends the two (logarithmically).</summary>
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>Window pixels per canvas unit (screen space); 1 for world-space canvases.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>A canvas under another UI rect is part of that rect's canvas, not a root of its own.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponent<RectTransform>() is null;

    protected internal override void Awake()
    {
        _ = RectTransform;
        UISystem.For(GameObject.World);
        Refresh();
    }

    /// <summary>The scale for a window of the given size.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>Fits a root screen-space canvas to the current window. Cheap when nothing changed.</summary>
    public void Refresh()
    {
        if (RenderMode != CanvasRenderMode.ScreenSpace || !IsRoot)
        {
            ScaleFactor = 1f;
            return;
        }
        var screen = new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        float s = ComputeScaleFactor(screen, ReferenceResolution, MatchWidthOrHeight);
        ScaleFactor = s;
        RectTransform.DriveAsCanvas(screen / s);

        var t = Transform;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(
            parentScale.X != 0 ? s / parentScale.X : s,
            parentScale.Y != 0 ? s / parentScale.Y : s,
            1f);
        if (t.LocalScale != localScale) t.LocalScale = localScale;
        if (t.Parent is not null && t.Rotation != Quaternion.Identity) t.Rotation = Quaternion.Identity;
        else if (t.Parent is null && t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
        var centre = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        if (Vector3.DistanceSquared(t.Position, centre) > 1e-8f) t.Position = centre;
    }
}
