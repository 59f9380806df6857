using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.Keeper;

/// <summary>
/// The mouse wheel brings the keeper's camera closer or takes it farther, along its own line of sight, between
/// <see cref="MIN_ZOOM"/> and <see cref="MAX_ZOOM"/> times the usual distance (the usual one is the middle of the
/// range). Smooth (fractional) scrolling zooms in proportion. The camera only moves while it is at home behind the
/// keeper: a camera flying elsewhere (to a trough) is left alone, and takes the zoom again once back.
/// </summary>
public sealed class CameraZoom : Component
{
    public const float MIN_ZOOM = 0.5f;
    public const float MAX_ZOOM = 1.5f;
    /// <summary>One notch of the wheel changes the distance by this share of itself.</summary>
    public const float NOTCH = 0.1f;
    /// <summary>How fast the camera eases to a new distance (share of the way per second of real time).</summary>
    public const float EASE_RATE = 14f;

    [ProcessWide("the player's zoom; the platform keeps it from one run to the next")]
    private static float zoom = 1f;

    /// <summary>
    /// The player's zoom, a factor of the usual distance; the platform keeps it between runs (the desktop with its
    /// window settings), so a new run does not reset it.
    /// </summary>
    public static float Zoom
    {
        get => zoom;
        set => zoom = float.IsFinite(value) ? Math.Clamp(value, MIN_ZOOM, MAX_ZOOM) : 1f;
    }

    /// <summary>The point the camera looks at, in the keeper's space.</summary>
    public Vector3 focus = new(0f, 1f, 0f);
    /// <summary>The usual distance from <see cref="focus"/>.</summary>
    public float distance = KeeperFactory.CAMERA_DISTANCE;

    [NotCopied] private Quaternion home;
    [NotCopied] private float shown;

    protected override void Awake()
    {
        home = Transform.LocalRotation;
        shown = Zoom;
        if (AtHome(out _)) Place(shown);
    }

    protected override void LateUpdate()
    {
        float wheel = GameInput.Scroll;
        if (wheel != 0f && float.IsFinite(wheel) && !EventSystem.IsPointerOverUI())
            Zoom *= MathF.Pow(1f - NOTCH, wheel);
        if (!AtHome(out float atZoom)) return;
        shown = atZoom;
        if (MathF.Abs(shown - Zoom) < 1e-4f) return;
        float t = Math.Clamp(EASE_RATE * Time.UnscaledDeltaTime, 0f, 1f);
        shown = MathF.Abs(shown - Zoom) < 0.002f ? Zoom : shown + (Zoom - shown) * t;
        Place(shown);
    }

    private Vector3 Backward => -Vector3.Transform(Vector3.UnitZ, home);

    private void Place(float factor) => Transform.LocalPosition = focus + Backward * (distance * factor);

    /// <summary>Whether the camera looks the usual way from somewhere on its line of sight within the range, and at what zoom.</summary>
    private bool AtHome(out float atZoom)
    {
        atZoom = Zoom;
        if (MathF.Abs(Quaternion.Dot(Transform.LocalRotation, home)) < 0.99999f) return false;
        var offset = Transform.LocalPosition - focus;
        float along = Vector3.Dot(offset, Backward);
        if ((offset - Backward * along).Length() > 0.05f) return false;
        atZoom = along / distance;
        return atZoom >= MIN_ZOOM - 0.05f && atZoom <= MAX_ZOOM + 0.05f;
    }
}
