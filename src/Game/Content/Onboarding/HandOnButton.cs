using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Content.Onboarding;

/// <summary>
/// Puts a tutorial hand just below and right of its button each time the hand is shown, so that its bob
/// (<c>UIAnimation</c>, towards the button's middle) starts beside the button wherever the panel laid it out.
/// </summary>
public sealed class HandOnButton : Component
{
    /// <summary>Where the hand rests, in parts of the button's width and height from its middle.</summary>
    public static readonly Vector2 RestOffset = new(0.32f, -0.5f);

    public RectTransform? button;

    protected override void OnEnable() => Place();

    public void Place()
    {
        var self = GetComponent<RectTransform>();
        if (!button.IsAlive() || self is null) return;
        UISystem.For(GameObject.World).RefreshLayout();
        var r = button.GetWorldRect();
        var at = r.Center + new Vector2(r.Width * RestOffset.X, r.Height * RestOffset.Y);
        self.Position = new Vector3(at, 0f);
    }
}
