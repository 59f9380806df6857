/*
 * Builds the boat card and wires its widgets into a UIBoatManager. Build creates the modal card,
 * calls Row once per upgrade and stores the returned value text, button and price text in the
 * manager's fields. The panel is switched off last, so the caller receives a hidden but fully
 * wired manager.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>The boat card: two rows, the visitor limit and the visitors' speed, each with its upgrade button showing the price.</summary>
public static class HudBoatPanel
{
    /// <summary>
    /// Leaves 50 units on either side of the 940-wide rows.
    /// </summary>
    public static readonly Vector2 CardSize = new(1040f, 700f);

    public static UIBoatManager Build(Transform root)
    {
        var (panelRoot, card, _) = ModalCard("PanelBoat", root, CardSize, HudPalette.BoatHeader, "BOAT");
        var c = card.Transform;
        var panel = panelRoot.AddComponent<UIBoatManager>();
        // The manager sits on the very object it holds as its panel, so switching the panel off
        // switches off the manager's object too.
        panel.panel = panelRoot;

        (panel.maxNumberOfVisitorText, panel.upgradeMaxNumberOfVisitorButton, panel.maxNumberOfVisitorUpgradPriceText) =
            Row(c, "MaxNumberOfVisitor", 110f, "TextNumber", "Number of visitors", "0");
        (panel.visitorSpeedFactorText, panel.upgradeVisitorSpeedButton, panel.visitorSpeedFactorUpgradePriceText) =
            Row(c, "VisitorSpeedFactor", -150f, "TextSpeed", "Visitor speed", "100");

        var close = CloseButton(c, CardSize);
        close.OnClick.AddListener(panel.ClosePanelBoat);
        panel.closeButton = close;

        panelRoot.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The name prefixes the created objects: "VisitorSpeedFactor" gives "VisitorSpeedFactorRow",
    /// "VisitorSpeedFactorText" and "UpgradeVisitorSpeedFactorButton". The button is returned
    /// without a click listener.
    /// </summary>
    private static (Text Value, Button Upgrade, Text Price) Row(Transform card, string name, float y, string captionKey, string caption, string value)
    {
        var chip = Pill(name + "Row", card, new Vector2(0f, y), new Vector2(940f, 210f), HudPalette.Chip, 36f);
        // The chip is only a background, so it must not catch pointer hits itself.
        chip.RaycastTarget = false;
        Label(captionKey, chip.Transform, new Vector2(-300f, 50f), new Vector2(300f, 60f), caption, 40f, HudPalette.SoftInk);
        var valueText = Label(name + "Text", chip.Transform, new Vector2(-300f, -25f), new Vector2(300f, 110f), value, 92f, HudPalette.Ink);

        var (button, style, _) = ToyButton("Upgrade" + name + "Button", chip.Transform, new Vector2(210f, 0f), new Vector2(420f, 160f),
            HudPalette.Green, HudPalette.GreenBase, null, 0f);
        // Parenting to the face rather than the button keeps the label, coin and price attached to
        // it; this relies on ToyButton having set the face.
        var face = style.face!.Transform;
        var label = Label("Label", face, new Vector2(0f, 36f), new Vector2(380f, 56f), "UPGRADE", 40f, HudPalette.White);
        // The coin spans -139 to -81 and the price box starts at -70, leaving 11 units between
        // them.
        var coin = Picture("Coin", face, new Vector2(-110f, -30f), new Vector2(58f, 58f), UIPictures.COIN);
        var price = Label(name + "UpgradePriceText", face, new Vector2(50f, -30f), new Vector2(240f, 66f), "0", 54f, HudPalette.White);
        // These three are created after ToyButton returns, so the style learns of them only
        // through this list.
        style.decorations.AddRange([label, coin, price]);
        return (valueText, button, price);
    }
}
