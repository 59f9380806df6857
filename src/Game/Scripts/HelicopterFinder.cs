using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts;

/// <summary>
/// The HUD's pointer to the helicopter: while the keeper walks and the helicopter is off screen, an arrow sits on
/// the screen edge the helicopter lies beyond, sliding along it with the direction, with the helicopter icon
/// upright inside it. A helicopter up to <see cref="HELICOPTER_HALF_SIZE"/> beyond an edge still counts as seen.
/// </summary>
public sealed class HelicopterFinder : Component
{
    /// <summary>Squared length above which the direction is shortened to √2 (so one of its axes stays within 1).</summary>
    private const float MAX_SQUARED_DIRECTION = 1.9999999f;
    private const float MAX_DIRECTION = 1.4142135f;

    public IKeeper? player;
    public GameObject? helicopterBody;
    [Required] public Image helicopterUISprite = null!;
    [Required] public Image arrowUISprite = null!;

    /// <summary>0.17 of the screen width when the pointer was made; it does not follow later resizes.</summary>
    public readonly float HELICOPTER_HALF_SIZE = 0.17f * Screen.Width;

    protected override void LateUpdate()
    {
        var arrow = arrowUISprite.GameObject;
        var keeper = SceneServices.Alive(player);
        bool show = keeper is not null && keeper.GetGamePhase() == GamePhase.NORMAL && !IsHelicopterVisible();
        if (!show)
        {
            if (arrow.ActiveSelf) arrow.SetActive(false);
            return;
        }
        if (!arrow.ActiveSelf) arrow.SetActive(true);
        PositionHelicopterOnUI();
    }

    /// <summary>Whether the helicopter projects inside the screen widened by the margin on every side (depth is not tested).</summary>
    public bool IsHelicopterVisible()
    {
        var camera = Camera.Main;
        // Without a helicopter or a camera there is nothing to point at.
        if (!helicopterBody.IsAlive() || camera is null) return true;
        var p = camera.WorldToScreenPoint(helicopterBody.Transform.Position);
        float h = HELICOPTER_HALF_SIZE;
        return p.X >= -h && p.X <= Screen.Width + h && p.Y >= -h && p.Y <= Screen.Height + h;
    }

    /// <summary>Puts the arrow on the edge towards the helicopter (world x is screen right, world z screen up) and turns it to face out.</summary>
    public void PositionHelicopterOnUI()
    {
        var keeper = SceneServices.Alive(player);
        if (!arrowUISprite.IsAlive() || keeper is null || !helicopterBody.IsAlive()) return;
        var d = helicopterBody.Transform.Position - keeper.Transform.Position;
        if (d.LengthSquared() > MAX_SQUARED_DIRECTION) d = Vector3.Normalize(d) * MAX_DIRECTION;

        float w = Screen.Width * 0.5f, h = Screen.Height * 0.5f;
        var rect = arrowUISprite.RectTransform;
        float e = rect.GetWorldRect().Height;
        Vector3 at;
        float angle;
        if (MathF.Abs(d.X) >= MathF.Abs(d.Z))
        {
            float s = d.X >= 0f ? 1f : -1f;
            at = new Vector3(w + s * (w - e), h + d.Z * (h - e), 0f);
            angle = s > 0f ? 90f : -90f;
        }
        else
        {
            float s = d.Z >= 0f ? 1f : -1f;
            at = new Vector3(w + d.X * (w - e), h + s * (h - e), 0f);
            angle = s > 0f ? 180f : 0f;
        }
        rect.Position = at;
        rect.Transform.LocalRotation = MathUtil.Euler(0f, 0f, angle);
        helicopterUISprite.Transform.Rotation = Quaternion.Identity;
    }
}
