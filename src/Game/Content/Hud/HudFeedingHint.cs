using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Onboarding;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Internationalization;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// The line at the foot of the screen while the touch feeder runs: hold on the trough to fill it. It takes no
/// pointer, so the hold goes through it to the trough; the tutorial's bubble moves up while it shows.
/// </summary>
public sealed class HudFeedingHint : Component, IFeedingHint
{
    public const string HintName = "FeedingHint";
    public const string HintText = "Hold on the trough to fill it";

    public GameObject? hint;

    public static HudFeedingHint Build(HudView hud)
    {
        var canvas = hud.Canvas.Transform;
        var bottom = new Vector2(0.5f, 0f);
        var pill = Pill(HintName, canvas, new Vector2(0f, HudBuilder.BANNER_CLEARANCE + 12f), new Vector2(760f, 110f),
            new Color(0.08f, 0.1f, 0.14f, 0.6f), 55f, bottom, bottom);
        pill.RaycastTarget = false;
        var text = Label("TextFeedingHint", pill.Transform, Vector2.Zero, new Vector2(700f, 90f), HintText, 44f, HudPalette.White);
        text.RaycastTarget = false;
        pill.GameObject.SetActive(false);
        pill.Transform.SetAsFirstSibling(); // under the counters, buttons and panels
        var component = canvas.GameObject.AddComponent<HudFeedingHint>();
        component.hint = pill.GameObject;
        canvas.GameObject.GetComponent<TutorialBubblePlacement>()?.Avoid(pill.GameObject);
        return component;
    }

    public void ShowFeedingHint(bool shown)
    {
        if (!hint.IsAlive()) return;
        hint.SetActive(shown);
    }
}
