/*
 * Builds the enclosure card and the UIEnclosManager that drives it. The component is added to the
 * panel root first, then each text, picture and button it needs is created and assigned to one of
 * its fields, so a widget added here without that assignment stays out of its reach. Captions and
 * numbers are starting values only. The close button is the one control wired here; the others are
 * handed over without a listener. HudBuilder calls Build only when the zoo panels are wanted, and
 * the card starts hidden.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// The enclosure card: the kind's picture and name with its head count in the header; food per minute, income
/// per visitor and the waiting gold as chips; the food store as a bar; and the four action buttons.
/// </summary>
public static class HudEnclosurePanel
{
    /// <summary>
    /// The widget positions below are fixed numbers fitted to this size; only the card and its
    /// close button follow a change to it.
    /// </summary>
    public static readonly Vector2 CardSize = new(1200f, 820f);

    private static readonly Color FoodInk = new(0.78f, 0.25f, 0.2f);
    private static readonly Color IncomeInk = new(0.18f, 0.55f, 0.16f);

    public static UIEnclosManager Build(Transform root)
    {
        var (panelRoot, card, _) = ModalCard("PanelEnclos", root, CardSize, HudPalette.EnclosureHeader, "Elephant");
        var c = card.Transform;
        var panel = panelRoot.AddComponent<UIEnclosManager>();
        panel.panel = panelRoot;

        // The title is made by ModalCard and looked up by its path. Renaming Header or Title there
        // would make this line throw while the HUD is built.
        var title = c.Find("Header/Title")!.GameObject.GetComponent<Text>()!;
        title.RectTransform.AnchoredPosition = new Vector2(-20f, 4f);
        panel.animalNameText = title;

        var badge = Pill("AnimalBadge", c, new Vector2(-455f, 318f), new Vector2(200f, 200f), HudPalette.White, 100f);
        badge.RaycastTarget = false;
        // The elephant, like the "Elephant" title, is only the first content; the field lets the
        // component swap the picture for the kind being shown.
        panel.animalImage = Picture("AnimalImage", badge.Transform, Vector2.Zero, new Vector2(168f, 168f), UIPictures.AnimalPath(Scripts.Shared.ResourceType.ELEPHANT));

        // White at 0.3 alpha lets the colour behind it show through, while the count itself stays
        // opaque.
        var countChip = Pill("AnimalCount", c, new Vector2(350f, 330f), new Vector2(170f, 92f), new Color(1f, 1f, 1f, 0.3f), 46f);
        countChip.RaycastTarget = false;
        panel.numberOfAnimalsText = Label("NumberOfAnimalsText", countChip.Transform, Vector2.Zero, new Vector2(150f, 84f), "x0", 60f, HudPalette.White);

        // Chips: food eaten, income per visitor, waiting gold.
        panel.foodConsumptionText = StatChip(c, "FoodConsumption", new Vector2(-390f, 150f), "Food / min", "0", FoodInk);
        // The three chips are 350 wide with centres 390 apart, leaving 40 between neighbours. The
        // gold chip is built by hand because it holds a coin in place of a caption.
        panel.incomePerPersonText = StatChip(c, "IncomePerPerson", new Vector2(0f, 150f), "Per visitor", "+0", IncomeInk);
        var goldChip = Pill("GoldChip", c, new Vector2(390f, 150f), new Vector2(350f, 140f), HudPalette.Chip, 32f);
        goldChip.RaycastTarget = false;
        var goldCoin = Picture("GoldImage", goldChip.Transform, new Vector2(-112f, 0f), new Vector2(92f, 92f), UIPictures.COIN);
        // The component gets the coin's transform, not the picture: it is given a place on the
        // screen, which follows the card's layout.
        panel.positionGoldImage = goldCoin.Transform;
        panel.currentGoldText = Label("CurrentGoldText", goldChip.Transform, new Vector2(50f, 0f), new Vector2(220f, 100f), "0", 64f, HudPalette.Ink);

        // The food store.
        var foodBadge = Pill("FoodBadge", c, new Vector2(-500f, -30f), new Vector2(130f, 130f), HudPalette.Chip, 65f);
        foodBadge.RaycastTarget = false;
        panel.foodImage = Picture("FoodImage", foodBadge.Transform, Vector2.Zero, new Vector2(100f, 100f), "UI/Food");
        Label("TextFood", c, new Vector2(-270f, 48f), new Vector2(260f, 48f), "Food", 36f, HudPalette.SoftInk, TextAlignH.Left);
        // Bar and buttons share one tight row: the fill button ends 10 units before the hand
        // button, so widening either makes them overlap.
        var track = Pill("FoodBar", c, new Vector2(-110f, -10f), new Vector2(580f, 70f), HudPalette.BarTrack, 35f);
        track.RaycastTarget = false;
        var fill = Pill("Fill", track.Transform, Vector2.Zero, new Vector2(580f, 70f), HudPalette.BarFill, 35f);
        fill.RaycastTarget = false;
        // The fill is as large as its track and its visible part is set by FillAmount, so 0 shows
        // an empty store and 1 would cover the 580 units.
        fill.FillAmount = 0f;
        panel.currentFoodFillBar = fill;
        // Added to the track after the fill, so the amount is drawn over the bar and stays
        // readable as it fills.
        panel.currentFoodText = Label("CurrentFoodText", track.Transform, Vector2.Zero, new Vector2(540f, 64f), "0/0", 44f, HudPalette.Ink);
        panel.maxFoodLevelText = Label("MaxFoodLevelText", c, new Vector2(-330f, -82f), new Vector2(200f, 56f), "lvl 0", 38f, HudPalette.SoftInk, TextAlignH.Left);
        panel.maxFoodCapacityText = Label("MaxFoodCapacityText", c, new Vector2(50f, -82f), new Vector2(260f, 56f), "0 max", 38f, HudPalette.SoftInk, TextAlignH.Right);
        var (fillButton, _, fillLabel) = ToyButton("FillFoodButton", c, new Vector2(340f, -30f), new Vector2(230f, 120f), HudPalette.Green, HudPalette.GreenBase, "Fill", 52f);
        fillLabel!.GameObject.Name = "TextFill";
        panel.fillFoodButton = fillButton;
        // The null caption leaves the face free for a picture, which hangs on the face and is also
        // listed in the style's decorations, as the upgrade button's contents are.
        var (handButton, handStyle, _) = ToyButton("FeedByHandButton", c, new Vector2(525f, -30f), new Vector2(120f, 120f), HudPalette.Orange, HudPalette.OrangeBase, null, 0f);
        var hand = Picture("HandImage", handStyle.face!.Transform, new Vector2(0f, 2f), new Vector2(96f, 96f), Pictures.GamePictures.HandFood);
        handStyle.decorations.Add(hand);
        panel.feedByHandButton = handButton;

        // The actions.
        var (addButton, _, _) = ToyButton("AddAnimalButton", c, new Vector2(-380f, -270f), new Vector2(360f, 150f), HudPalette.Orange, HudPalette.OrangeBase, "ADD ANIMAL", 48f);
        panel.addAnimalButton = addButton;

        // This button needs two lines, so it takes no caption from ToyButton: the label sits at 30
        // above the middle, the coin and price at 30 below it.
        var (upgrade, upgradeStyle, _) = ToyButton("IncreaseMaxFoodButton", c, new Vector2(0f, -270f), new Vector2(340f, 150f), HudPalette.Blue, HudPalette.BlueBase, null, 0f);
        var face = upgradeStyle.face!.Transform;
        var upgradeLabel = Label("Label", face, new Vector2(0f, 30f), new Vector2(300f, 56f), "BIGGER STORE", 36f, HudPalette.White);
        var priceCoin = Picture("Coin", face, new Vector2(-90f, -30f), new Vector2(52f, 52f), UIPictures.COIN);
        var price = Label("IncreaseMaxFoodUpgradePriceText", face, new Vector2(28f, -30f), new Vector2(200f, 60f), "0", 48f, HudPalette.White);
        // All three parts are registered together; anything else put on this face belongs in the
        // list too.
        upgradeStyle.decorations.AddRange([upgradeLabel, priceCoin, price]);
        panel.increaseMaxFoodButton = upgrade;
        panel.increaseMaxFoodUpgradePriceText = price;

        var (claim, _, claimLabel) = ToyButton("ClaimGoldButton", c, new Vector2(380f, -270f), new Vector2(360f, 150f), HudPalette.Yellow, HudPalette.YellowBase, "Collect", 52f);
        claimLabel!.GameObject.Name = "TextCollect";
        panel.claimGoldButton = claim;

        var close = CloseButton(c, CardSize);
        // The listener is a method of the component itself, which is why the component must exist
        // before the button is wired.
        close.OnClick.AddListener(panel.ClosePanelEnclos);
        panel.closeButton = close;

        panelRoot.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns only the value text, named after the chip (FoodConsumption gives
    /// FoodConsumptionText), for the caller to store. The caption above it is fixed and no
    /// reference to it is kept.
    /// </summary>
    private static Text StatChip(Transform card, string name, Vector2 position, string caption, string value, Color ink)
    {
        var chip = Pill(name, card, position, new Vector2(350f, 140f), HudPalette.Chip, 32f);
        chip.RaycastTarget = false;
        Label("Caption", chip.Transform, new Vector2(0f, 38f), new Vector2(320f, 44f), caption, 32f, HudPalette.SoftInk);
        return Label(name + "Text", chip.Transform, new Vector2(0f, -18f), new Vector2(320f, 80f), value, 64f, ink);
    }
}
