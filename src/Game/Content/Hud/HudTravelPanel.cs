using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// The travel card: six destination tiles in a grid of three columns, each a toy button in its place's colour
/// with an animal of the place and its name below, and a padlock ("ImageLock") until the place opens; the
/// round close button in the corner. The panel's content manager fills and orders the tiles when it opens.
/// </summary>
public static class HudTravelPanel
{
    public const string PanelName = "PanelTravel";
    public static readonly Vector2 CardSize = new(1100f, 840f);
    public static readonly Vector2 TileSize = new(300f, 270f);

    private sealed record Destination(string Name, string Caption, ResourceType Icon, Color Face, Color Base);

    private static readonly Destination[] destinations =
    {
        new("Zoo", "Zoo", ResourceType.PANDA, HudPalette.Green, HudPalette.GreenBase),
        new("Savana", "Savane", ResourceType.ELEPHANT, HudPalette.Orange, HudPalette.OrangeBase),
        new("Forest", "Forest", ResourceType.BEAR, new Color(0.3f, 0.62f, 0.35f), new Color(0.17f, 0.4f, 0.2f)),
        new("Arctic", "Arctic", ResourceType.PENGUIN, HudPalette.Blue, HudPalette.BlueBase),
        new("Jungle", "Jungle", ResourceType.GORILLA, new Color(0.2f, 0.72f, 0.55f), new Color(0.1f, 0.47f, 0.35f)),
        new("Jurassic", "Jurassic", ResourceType.TREX, HudPalette.Red, HudPalette.RedBase),
    };

    public static TravelPanelContentManager Build(Transform root, UIManager ui)
    {
        var (panelRoot, card, _) = ModalCard(PanelName, root, CardSize, HudPalette.BoatHeader, "TRAVEL");
        var group = panelRoot.AddComponent<CanvasGroup>();

        var grid = Rect("Destinations", card.Transform, new Vector2(0f, -55f), new Vector2(3f * TileSize.X + 2f * 40f, 2f * TileSize.Y + 36f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.CellSize = TileSize;
        layout.Spacing = new Vector2(40f, 36f);
        layout.ChildAlignment = LayoutAlignment.UpperCenter;
        var buttons = destinations.Select(d => Tile(grid.Transform, d)).ToArray();

        var content = panelRoot.AddComponent<TravelPanelContentManager>();
        content.zooButton = buttons[0];
        content.savanaButton = buttons[1];
        content.forestButton = buttons[2];
        content.arcticButton = buttons[3];
        content.jungleButton = buttons[4];
        content.jurassicButton = buttons[5];
        content.parentCanvasGroup = group;

        CloseButton(card.Transform, CardSize).OnClick.AddListener(ui.CloseTravelPanel);
        panelRoot.SetActive(false);
        ui.panelTravel = panelRoot;
        return content;
    }

    /// <summary>Between the padlocked animal and "Locked", while the place is locked: which enclosure opens it.</summary>
    private static void OpensWithLine(Transform button)
    {
        var band = Pill(TravelPanelContentManager.OPENS_WITH_NAME, button, new Vector2(0f, -38f), new Vector2(TileSize.X - 24f, 58f),
            new Color(0f, 0f, 0f, 0.45f), 18f);
        band.RaycastTarget = false;
        var line = Label("Line", band.Transform, Vector2.Zero, new Vector2(TileSize.X - 40f, 54f), string.Empty, 28f, HudPalette.White);
        line.Wrap = true;
        line.MinFontSize = 18f;
        band.GameObject.SetActive(false);
    }

    /// <summary>A destination: its animal on the face, the name under it, and the padlock over the animal while closed.</summary>
    private static Button Tile(Transform grid, Destination d)
    {
        var (button, style, _) = ToyButton("Button" + d.Name, grid, Vector2.Zero, TileSize, d.Face, d.Base, null, 0f, radius: 36f);
        var face = style.face!.Transform;
        var icon = Picture("Icon", face, new Vector2(0f, 50f), new Vector2(130f, 130f), UIPictures.AnimalPath(d.Icon));
        var label = Label("Text", face, new Vector2(0f, -96f), new Vector2(TileSize.X - 30f, 64f), d.Caption, 48f, HudPalette.White);
        style.decorations.AddRange([icon, label]);
        // A direct child of the button, drawn over the face.
        var padlock = Picture(TravelPanelContentManager.IMAGE_LOCK_NAME, button.Transform, new Vector2(0f, 56f), new Vector2(96f, 96f), "UI/Lock");
        padlock.RaycastTarget = false;
        OpensWithLine(button.Transform);
        return button;
    }
}
