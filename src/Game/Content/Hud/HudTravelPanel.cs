using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts.Catalogue;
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
        var content = panelRoot.AddComponent<TravelPanelContentManager>();
        foreach (var destination in GameCatalogue.Destinations)
            content.SetButton(destination.Scene, Tile(grid.Transform, destination));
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
    private static Button Tile(Transform grid, TravelDestination d)
    {
        var look = ContentCatalogue.TileOf(d);
        var (button, style, _) = ToyButton("Button" + d.SceneName, grid, Vector2.Zero, TileSize, look.Face, look.Base, null, 0f, radius: 36f);
        var face = style.face!.Transform;
        var icon = Picture("Icon", face, new Vector2(0f, 50f), new Vector2(130f, 130f), UIPictures.AnimalPath(look.Icon));
        var label = Label("Text", face, new Vector2(0f, -96f), new Vector2(TileSize.X - 30f, 64f), d.Label, 48f, HudPalette.White);
        style.decorations.AddRange([icon, label]);
        // A direct child of the button, drawn over the face.
        var padlock = Picture(TravelPanelContentManager.IMAGE_LOCK_NAME, button.Transform, new Vector2(0f, 56f), new Vector2(96f, 96f), "UI/Lock");
        padlock.RaycastTarget = false;
        OpensWithLine(button.Transform);
        return button;
    }
}
