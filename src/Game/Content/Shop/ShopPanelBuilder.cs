/*
 * Builds the widgets of the shop panel in code and hands them to the components that run it. Build
 * adds a ShopManager to the panel, creates the three tab bodies on the panel's card, then wires
 * one button per tab to the manager's show methods. The main tab is a column of rows, while both
 * grid tabs share GridTab and differ only in component type and tile. Skin and accessory tiles
 * come from the same Tile layout, and one hidden tile per grid is kept as its template. Only
 * construction happens here; prices, states and purchases are left to the components.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Pictures;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Shop;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Shop;

/// <summary>
/// Fills the HUD's shop panel: three icon tabs under the "TextShop" header — the main shop (a scroll view with
/// collect-all, feed-all and the cart), the skins and the accessories (scrolling grids four tiles wide) — and the
/// <see cref="ShopManager"/> that sets them up at every opening.
/// </summary>
public static class ShopPanelBuilder
{
    public const string MainTabName = "PanelShopMain", SkinsTabName = "PanelShopSkins", AccessoriesTabName = "PanelShopAccessories";
    public const int COLUMNS = 4;
    public static readonly Vector2 CardSize = new(1100f, 700f);
    /// <summary>
    /// Used both for the grid's cells and for the tile's own root, so a tile fills its cell. Four
    /// columns need 4 × 236 + 3 × 16 spacing + 2 × 16 padding = 1024 units, which fits the
    /// 1040-wide view; widening a cell by more than 4 would overflow it.
    /// </summary>
    public static readonly Vector2 CellSize = new(236f, 262f);
    /// <summary>
    /// The width is exactly a 1000-wide main-tab row plus 20 of padding on each side. Three rows
    /// take 3 × 130 + 2 × 12 + 28 = 442 units in height, just inside 446.
    /// </summary>
    private static readonly Vector2 ViewSize = new(1040f, 446f);
    private static readonly Vector2 ViewCentre = new(0f, -110f);

    /// <summary>
    /// The panel must already have a "Card" child, while its title is optional. A null inventory is
    /// accepted and passed on to the manager as it is. Call this once per panel, since each call
    /// adds another ShopManager and another set of tabs.
    /// </summary>
    public static ShopManager Build(GameObject panel, UIManager ui, InventoryManager? inventory)
    {
        var card = panel.Transform.Find("Card")!;
        var title = card.FindDeep("Title");
        if (title is not null) title.GameObject.Name = "TextShop";

        var shop = panel.AddComponent<ShopManager>();
        shop.uiManager = ui;
        shop.inventoryManager = inventory;
        shop.ButtonBaseSprite = GamePictures.Button;
        shop.ButtonUnlockedSprite = GamePictures.ButtonBlue;
        shop.ButtonSelectedSprite = ShopPictures.ButtonSelected;
        shop.ButtonDisableSprite = GamePictures.ButtonDisabled;

        // All three bodies sit at the same place on the card. The main one is left active and
        // GridTab switches its own off, so a freshly built panel shows just the main shop.
        shop.panelShopMain = MainTab(card, ui);
        shop.panelShopSkins = GridTab<SkinGridShop>(card, SkinsTabName, SkinTile);
        shop.panelShopAccessories = GridTab<AccessoryGridShop>(card, AccessoriesTabName, AccessoryTile);

        // The tab buttons are 150 wide and 170 apart, which leaves gaps of 20.
        Tab(card, "TabMain", -170f, UIPictures.COIN, shop.ShowPanelMain);
        Tab(card, "TabSkins", 0f, ShopPictures.PathOf(ShopCatalogue.DEFAULT_SKIN), shop.ShowPanelSkins);
        Tab(card, "TabAccessories", 170f, ShopPictures.PathOf("HatCowboy"), shop.ShowPanelAccessories);
        return shop;
    }

    private static void Tab(Transform card, string name, float x, string picture, Action show)
    {
        var (button, _, _) = ToyButton(name, card, new Vector2(x, 158f), new Vector2(150f, 92f), HudPalette.Yellow, HudPalette.YellowBase, null, 0f);
        Picture("Icon", button.Transform.Find("Face")!, new Vector2(0f, 2f), new Vector2(72f, 72f), picture);
        button.OnClick.AddListener(show);
    }

    /// <summary>
    /// The viewport is the visible window and the content is the taller strip that moves behind it.
    /// Callers add their layout group to the returned content, not to the viewport.
    /// </summary>
    private static (ScrollRect Scroll, RectTransform Content) ScrollView(Transform parent)
    {
        var view = Pill("Viewport", parent, ViewCentre, ViewSize, HudPalette.Chip, 24f);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // The content starts with no height and is fixed at the top centre. Both callers set
        // FitContent on their layout group, so the height comes from the children; without it the
        // content would stay at zero.
        var content = Rect("Content", view.Transform, Vector2.Zero, new Vector2(ViewSize.X, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        scroll.Content = content;
        scroll.Viewport = view.RectTransform;
        return (scroll, content);
    }

    // ---- main tab -------------------------------------------------------------------------------------

    private static MainShop MainTab(Transform card, UIManager ui)
    {
        var tab = Rect(MainTabName, card, Vector2.Zero, CardSize);
        var (scroll, content) = ScrollView(tab.Transform);
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.FitContent = true;
        rows.Spacing = 12f;
        rows.Padding = new Padding(20, 20, 14, 14);
        rows.ChildAlignment = LayoutAlignment.UpperCenter;

        var main = tab.GameObject.AddComponent<MainShop>();
        main.uiManager = ui;
        main.scrollView = scroll;

        var collect = Row(content.Transform, "CollectAll", UIPictures.COIN, "TextCollectAll", "Collect All");
        main.allEnclosuresMoneyText = Label("AllEnclosuresMoney", collect.Transform, new Vector2(-150f, -28f), new Vector2(320f, 56f), "0", 44f, HudPalette.SoftInk, TextAlignH.Left);
        (main.collectAllEnclosuresMoneyButton, main.collectAllEnclosuresMoneyButtonImage, main.collectAllEnclosuresMoneyButtonText) = VideoButton(collect.Transform, "ButtonCollectAll");

        var feed = Row(content.Transform, "FeedAll", GamePictures.FeedAll, "TextFeedAll", "Feed All");
        (main.fillAllEnclosuresFoodButton, main.fillAllEnclosuresFoodButtonImage, main.fillAllEnclosuresFoodButtonText) = VideoButton(feed.Transform, "ButtonFeedAll");

        var cart = Row(content.Transform, "Cart", ShopPictures.Cart, "TextCart", "Cart");
        // The whole row is handed over, so hiding cartPanel takes the icon, label, price and
        // button with it.
        main.cartPanel = cart.GameObject;
        var (buy, _, _) = ToyButton("ButtonCart", cart.Transform, new Vector2(320f, 0f), new Vector2(280f, 100f), HudPalette.Green, HudPalette.GreenBase, null, 0f);
        var face = buy.Transform.Find("Face")!;
        Picture("Coin", face, new Vector2(-80f, 0f), new Vector2(60f, 60f), UIPictures.COIN);
        main.cartButton = buy;
        main.cartButtonText = Label("CartPrice", face, new Vector2(30f, 0f), new Vector2(170f, 80f), "500", 52f, HudPalette.White);
        return main;
    }

    /// <summary>
    /// The label sits 22 above the row's middle, which leaves the lower half free for a second line
    /// such as the collect-all amount at -28. The right side, from x = 180 on, belongs to the row's
    /// button.
    /// </summary>
    private static Image Row(Transform content, string name, string icon, string key, string english)
    {
        var row = Pill(name, content, Vector2.Zero, new Vector2(1000f, 130f), HudPalette.Card, 26f);
        Picture("Icon", row.Transform, new Vector2(-420f, 0f), new Vector2(96f, 96f), icon);
        var label = Label(key, row.Transform, new Vector2(-150f, 22f), new Vector2(380f, 64f), english, 50f, HudPalette.Ink, TextAlignH.Left);
        // Set explicitly, so the object carries the text key whatever name Label gives it.
        label.GameObject.Name = key;
        return row;
    }

    /// <summary>
    /// The video icon and the countdown share the middle of the button, so only one should be
    /// active at a time; the icon is the one shown at first. The order of the returned tuple must
    /// match the fields MainTab assigns it to.
    /// </summary>
    private static (Button, Image, Text) VideoButton(Transform row, string name)
    {
        var (button, _, _) = ToyButton(name, row, new Vector2(320f, 0f), new Vector2(280f, 100f), HudPalette.Green, HudPalette.GreenBase, null, 0f);
        var face = button.Transform.Find("Face")!;
        var video = Picture("Video", face, Vector2.Zero, new Vector2(86f, 72f), GamePictures.Video);
        var countdown = Label("Countdown", face, Vector2.Zero, new Vector2(250f, 80f), "00:00:00", 46f, HudPalette.White);
        countdown.GameObject.SetActive(false);
        return (button, video, countdown);
    }

    // ---- grids ------------------------------------------------------------------------------------------

    private static TGrid GridTab<TGrid>(Transform card, string name, Func<Transform, GameObject> tile) where TGrid : Component, new()
    {
        // The grid component is added before its layout and template are assigned, so it can't
        // count on them while it is being created.
        var tab = Rect(name, card, Vector2.Zero, CardSize);
        var (_, content) = ScrollView(tab.Transform);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = COLUMNS;
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(16f, 16f);
        grid.Padding = new Padding(16, 16, 16, 16);
        grid.FitContent = true;
        grid.ChildAlignment = LayoutAlignment.UpperCenter;
        var shop = tab.GameObject.AddComponent<TGrid>();
        // The template is a child of the tab and not of the scrolling content, so the grid layout
        // doesn't give it a cell. It is inactive, so a copy may need activating before it shows.
        var template = tile(tab.Transform);
        template.SetActive(false);
        // TGrid is only known to be a Component, so the fields are set through the concrete type.
        // A new kind of grid needs its own case here, or it compiles but gets neither layout nor
        // template.
        switch (shop)
        {
            case SkinGridShop skins: skins.gridLayout = grid; skins.UiItemTemplate = template; break;
            case AccessoryGridShop accessories: accessories.gridLayout = grid; accessories.UiItemTemplate = template; break;
        }
        tab.GameObject.SetActive(false);
        return shop;
    }

    private sealed record TileParts(GameObject Root, Image Sprite, Text Price, Image Cash, Image Video, Text Owned, Button Buy);

    /// <summary>
    /// Coin with price, video icon and "Unlocked" text all lie on the same button. The last two
    /// start hidden, so an untouched tile shows a coin price. The picture spans y from -44 to 116
    /// and the button from -123 to -49, so 5 units separate them.
    /// </summary>
    private static TileParts Tile(Transform parent)
    {
        var root = Pill("ShopTile", parent, Vector2.Zero, CellSize, HudPalette.Card, 26f);
        var sprite = Picture("Sprite", root.Transform, new Vector2(0f, 36f), new Vector2(160f, 160f), null);
        var buttonImage = Picture("BuyButton", root.Transform, new Vector2(0f, -86f), new Vector2(206f, 74f), GamePictures.Button);
        // The picture itself is the pressable surface here, unlike the ToyButton widgets, so it
        // has to receive pointer hits.
        buttonImage.RaycastTarget = true;
        var buy = buttonImage.GameObject.AddComponent<Button>();
        buy.TargetGraphic = buttonImage;
        var cash = Picture("Cash", buttonImage.Transform, new Vector2(-68f, 3f), new Vector2(44f, 44f), UIPictures.COIN);
        var price = Label("Price", buttonImage.Transform, new Vector2(22f, 3f), new Vector2(138f, 56f), "0", 40f, HudPalette.White);
        var video = Picture("Video", buttonImage.Transform, new Vector2(0f, 3f), new Vector2(62f, 52f), GamePictures.Video);
        var owned = Label("Owned", buttonImage.Transform, new Vector2(0f, 3f), new Vector2(190f, 56f), "Unlocked", 34f, HudPalette.White);
        video.GameObject.SetActive(false);
        owned.GameObject.SetActive(false);
        return new TileParts(root.GameObject, sprite, price, cash, video, owned, buy);
    }

    /// <summary>
    /// Copies the shared parts into ShopSkin by position, so both sides of the assignment must keep
    /// the same order. AccessoryTile repeats the mapping for its own type; a part added to
    /// TileParts has to be wired in both.
    /// </summary>
    private static GameObject SkinTile(Transform parent)
    {
        var t = Tile(parent);
        var tile = t.Root.AddComponent<ShopSkin>();
        (tile.spriteImage, tile.priceText, tile.cashImage, tile.rewardedVideoImage, tile.unlockedPriceText, tile.buyButton) = (t.Sprite, t.Price, t.Cash, t.Video, t.Owned, t.Buy);
        return t.Root;
    }

    private static GameObject AccessoryTile(Transform parent)
    {
        var t = Tile(parent);
        var tile = t.Root.AddComponent<ShopAccessory>();
        (tile.spriteImage, tile.priceText, tile.cashImage, tile.rewardedVideoImage, tile.unlockedPriceText, tile.buyButton) = (t.Sprite, t.Price, t.Cash, t.Video, t.Owned, t.Buy);
        return t.Root;
    }
}
