using System.Numerics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts.Goals;
using Rerodazuvev.Game.Scripts.Onboarding;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// The small line at the foot of the screen, above the banner strip (where the tutorial's bubble spoke), with the next step toward the next enclosure or biome: a pale pill
/// as wide as its words, under every panel, taking no taps; and its guide, which fills it and points the goal
/// arrow at the keeper's feet.
/// </summary>
public static class HudGoalHint
{
    public const string Name = "GoalHint";
    public const float FontSize = 34f;
    public const float Height = 60f;
    public const float MaxWidth = 1160f;

    public static NextGoalHint Build(HudView hud, OnboardingArrowRotator arrow)
    {
        var root = hud.Canvas.Transform;
        var bottom = new Vector2(0.5f, 0f);
        var pill = Pill(Name, root, new Vector2(0f, HudBuilder.BANNER_CLEARANCE + 14f), new Vector2(MaxWidth, Height), new Color(1f, 1f, 1f, 0.78f),
            Height / 2f, bottom, bottom);
        pill.RaycastTarget = false;
        var text = Label("Line", pill.Transform, Vector2.Zero, new Vector2(MaxWidth, Height), string.Empty, FontSize, HudPalette.Ink);
        text.RaycastTarget = false;
        text.MinFontSize = 22f;
        text.GameObject.GetComponent<RectTransform>()!.Stretch(28f, 28f, 4f, 4f);
        // Under the counters, buttons and panels: anything else on the screen comes first.
        pill.Transform.SetAsFirstSibling();
        pill.GameObject.SetActive(false);

        var hint = hud.Canvas.GameObject.AddComponent<NextGoalHint>();
        hint.line = pill.GameObject;
        hint.text = text;
        hint.background = pill.RectTransform;
        hint.maxWidth = MaxWidth;
        hint.arrow = arrow;
        return hint;
    }
}
