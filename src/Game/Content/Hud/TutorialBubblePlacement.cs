using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// Keeps the tutorial's bubble off the buttons it talks about: at the foot of the screen while the keeper walks,
/// at the top edge while a panel (enclosure, boat, travel) is open, whose buttons sit low on its card, or while a
/// hint of its own shows at the foot (the scope's, the feeder's).
/// </summary>
public sealed class TutorialBubblePlacement : Component
{
    private static readonly Vector2 Bottom = new(0.5f, 0f), Top = new(0.5f, 1f);

    public RectTransform? bubble;
    public GameObject?[] panels = Array.Empty<GameObject?>();
    public float bottomOffset;

    private bool? atTop;

    /// <summary>The bubble also moves up while <paramref name="panel"/> shows (one built after the tutorial's overlay).</summary>
    public void Avoid(GameObject panel)
    {
        if (Array.IndexOf(panels, panel) >= 0) return;
        panels = [.. panels, panel];
    }

    protected override void LateUpdate()
    {
        if (bubble is null) return;
        bool panelOpen = false;
        foreach (var panel in panels)
            if (panel is not null && panel.ActiveInHierarchy) { panelOpen = true; break; }
        if (atTop == panelOpen) return;
        atTop = panelOpen;
        var anchor = panelOpen ? Top : Bottom;
        bubble.AnchorMin = bubble.AnchorMax = bubble.Pivot = anchor;
        bubble.AnchoredPosition = panelOpen ? new Vector2(0f, -4f) : new Vector2(0f, bottomOffset);
    }
}
