using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Pictures;
using Rerodazuvev.Game.Scripts;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// The pointer to the helicopter: a round white badge with the helicopter icon, and an orange arrow tip on the
/// badge's lower side. At rest (no turn) the tip points down; the finder turns the badge to face the edge it
/// sits on and keeps the icon upright.
/// </summary>
public static class HudHelicopterPointer
{
    public const string PointerName = "HelicopterPointer";
    public const float BadgeSize = 120f;

    public static HelicopterFinder Build(Transform root)
    {
        var layer = Rect(PointerName, root, Vector2.Zero, Vector2.Zero);
        layer.Stretch();
        var finder = layer.GameObject.AddComponent<HelicopterFinder>();

        var badge = Pill("HelicopterArrow", layer.Transform, Vector2.Zero, new Vector2(BadgeSize), HudPalette.Pill, BadgeSize / 2f,
            Vector2.Zero, new Vector2(0.5f, 0.5f));
        badge.RaycastTarget = false;
        var tip = Picture("Tip", badge.Transform, new Vector2(0f, -BadgeSize * 0.62f), new Vector2(70f, 70f), GamePictures.Arrow);
        // The arrow picture points right; a quarter turn clockwise makes it point down, away from the badge.
        tip.Transform.LocalRotation = MathUtil.Euler(0f, 0f, -90f);
        var icon = Picture("HelicopterIcon", badge.Transform, Vector2.Zero, new Vector2(BadgeSize * 0.75f), GamePictures.Helicopter);
        badge.GameObject.SetActive(false);

        finder.arrowUISprite = badge;
        finder.helicopterUISprite = icon;
        return finder;
    }
}
