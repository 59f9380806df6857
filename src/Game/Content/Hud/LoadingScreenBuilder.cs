/*
 * Builds the loading screen's UI on the object that holds the given LoadingScreenManager, then
 * hands that manager the two views for its progress. Backdrop pieces come first so that the title,
 * coin and bar draw over them. The manager's inset constants size the track and set the bar's
 * empty and full ends.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;
using Color = Rerodazuvev.Engine.Rendering.Color;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// The loading screen of the first start, over everything else: the game's name, a bar that fills and the
/// percentage. It lives on the loading screen's own object, so it goes when that object is switched off.
/// </summary>
public static class LoadingScreenBuilder
{
    public const int SortOrder = 1000;
    private static readonly Vector2 BarSize = new(LoadingScreenManager.BAR_INSET_AT_ZERO + 40f, 64f);

    public static void Build(LoadingScreenManager screen)
    {
        var root = screen.GameObject;
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;

        var sky = Pill("Sky", root.Transform, Vector2.Zero, Vector2.Zero, Color.FromHex("#5AB6EE"), 0f);
        sky.RectTransform.Stretch();
        // Half of the 220 height puts the centre at 110, so the strip's lower edge rests on the
        // screen's bottom.
        var sand = Pill("Sand", root.Transform, new Vector2(0f, 110f), new Vector2(0f, 220f), Color.FromHex("#F0D9A0"), 0f,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));
        // With the anchors spread across the parent's width, a SizeDelta width of 0 means exactly
        // as wide as the parent.
        sand.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        sand.RectTransform.SizeDelta = new Vector2(0f, 220f);

        Label("Title", root.Transform, new Vector2(0f, 170f), new Vector2(1400f, 200f), "Rerodazuvev", 150f, HudPalette.White);
        Picture("Coin", root.Transform, new Vector2(0f, 20f), new Vector2(120f, 120f), "UI/Coin");

        var track = Pill("BarTrack", root.Transform, new Vector2(0f, -130f), BarSize, new Color(1f, 1f, 1f, 0.55f), 32f);
        track.RaycastTarget = false;
        // Being 12 units smaller leaves a 6-unit rim all round, and radius 26 is the track's 32
        // less that rim.
        var fill = Pill("BarFill", track.Transform, Vector2.Zero, BarSize - new Vector2(12f, 12f), HudPalette.Green, 26f);
        fill.RaycastTarget = false;
        fill.FillAmount = 0f;
        var percent = Label("Percent", root.Transform, new Vector2(0f, -230f), new Vector2(800f, 90f), "", 60f, HudPalette.White);

        var bar = root.AddComponent<InsetBarView>();
        bar.fill = fill;
        bar.emptyInset = LoadingScreenManager.BAR_INSET_AT_ZERO;
        // An inset of BAR_INSET_AT_ZERO less 25 percent steps then fills 25 / 100 = 0.25 of the
        // bar.
        bar.fullInset = LoadingScreenManager.BAR_INSET_AT_ZERO - LoadingScreenManager.BAR_INSET_PER_PERCENT * 100f;
        var text = root.AddComponent<TextView>();
        text.target = percent;
        screen.loadingBar = bar;
        screen.loadingText = text;
    }
}
