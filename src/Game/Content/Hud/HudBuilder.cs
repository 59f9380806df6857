using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Tweens;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Collectibles;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// Builds the whole HUD canvas of a scene: the gold and animal counters in the top-left corner, the settings
/// button and the shop and cart buttons on the right, the settings panel, the enclosure and boat panels (the zoo's), the
/// travel panel and the pointer to the helicopter, the panels that later work fills, the coin and animal-icon flights and
/// the black screen on top. Everything is
/// anchored to a corner, an edge or the centre, so it stays inside the window when it is resized.
/// </summary>
public static class HudBuilder
{
    public const int SORT_ORDER = 10;
    public const float BLACK_SCREEN_FADE_SECONDS = 0.6f;
    public const int MAX_FLYING_COINS = 20;
    /// <summary>
    /// How many animal counters stand in one column before a new column starts, at first; the column then grows
    /// to the window's height (<see cref="CounterColumnFit"/>).
    /// </summary>
    public const int ANIMAL_COUNTER_ROWS = 7;
    /// <summary>One animal counter, in canvas units: small enough that two columns stay under a fifth of the window's width.</summary>
    public static readonly Vector2 AnimalCounterCell = new(150f, 46f);
    public const float AnimalCountersTop = 156f;
    /// <summary>Bottom-anchored buttons stand this far up, clear of the ad banner along the bottom edge.</summary>
    public const float BANNER_CLEARANCE = 96f;

    private static readonly ResourceType[] allTypes = Enum.GetValues<ResourceType>();

    /// <summary>The HUD; <paramref name="zooPanels"/> false leaves out the enclosure and boat panels (a wild biome has neither).</summary>
    public static HudView Build(Transform? parent = null, bool zooPanels = true)
    {
        var world = World.Current ?? throw new InvalidOperationException("The HUD is built inside a running world.");
        world.BeginBatch();
        try { return BuildTree(parent, zooPanels); }
        finally { world.EndBatch(); }
    }

    private static HudView BuildTree(Transform? parent, bool zooPanels)
    {
        var canvas = UIBuilder.CreateCanvas("HudCanvas", SORT_ORDER, parent);
        var root = canvas.Transform;
        var ui = canvas.GameObject.AddComponent<UIManager>();

        var coinIcon = BuildGoldCounter(root, ui);
        BuildAnimalCounters(root, ui);
        var (shopButton, cartButton) = BuildSideButtons(root, ui);
        var (ourGamesButton, ourGamesPanelRoot) = BuildOurGames(root);
        BuildMessage(root, ui);

        var settings = HudSettingsPanel.Build(root, ui);
        var settingsButton = BuildSettingsDock(root, ui);

        var enclosurePanel = zooPanels ? HudEnclosurePanel.Build(root) : null;
        var boatPanel = zooPanels ? HudBoatPanel.Build(root) : null;

        var helicopterFinder = HudHelicopterPointer.Build(root);
        helicopterFinder.Transform.SetAsFirstSibling(); // under the counters and panels
        var travelContent = HudTravelPanel.Build(root, ui);
        var travel = travelContent.GameObject;
        var shop = BuildLaterPanel(root, "PanelShop", "SHOP", HudPalette.EnclosureHeader, ui.HidePanelShop);
        var skin = BuildLaterPanel(root, "PanelPlayerSkin", "KEEPER", HudPalette.SettingsHeader, ui.ClosePlayerSkinPanel);
        var consent = HudConsentPopups.BuildNotificationQuestion(root, ui);
        ui.panelShop = shop;
        ui.panelPlayerSkin = skin;
        ui.notificationPopupConsent = consent.Root;
        ourGamesPanelRoot.Transform.SetAsLastSibling();

        var dataConsent = HudConsentPopups.BuildDataQuestion(root, ui);
        var coins = BuildCoinFlight(root, coinIcon);
        ui.coinsManager = coins;
        var animalCollect = BuildAnimalCollect(root);
        var pause = HudPauseMenu.Build(root, ui);
        BuildBlackScreen(root, ui);

        return new HudView
        {
            Canvas = canvas,
            UIManager = ui,
            Coins = coins,
            AnimalCollect = animalCollect,
            EnclosurePanel = enclosurePanel,
            BoatPanel = boatPanel,
            SettingsButton = settingsButton,
            CloseSettingsButton = settings.Close,
            PrivacyPolicyButton = settings.PrivacyPolicy,
            ShopButton = shopButton,
            CartButton = cartButton,
            SoundSwitch = settings.Sound,
            HapticsSwitch = settings.Haptics,
            JoystickSwitch = settings.Joystick,
            LanguageButton = settings.Language,
            Languages = settings.Languages,
            Pause = pause,
            TravelPanel = travel,
            TravelContent = travelContent,
            HelicopterFinder = helicopterFinder,
            ShopPanel = shop,
            ConsentPopup = consent.Root,
            NotificationQuestion = consent,
            DataQuestion = dataConsent,
            PlayerSkinPanel = skin,
            OurGamesPanel = ourGamesPanelRoot,
            OurGamesButton = ourGamesButton,
        };
    }

    // ---- counters ---------------------------------------------------------------------------------

    private static Transform BuildGoldCounter(Transform root, UIManager ui)
    {
        var pill = RaisedPill("GoldCounter", root, new Vector2(32f, -28f), new Vector2(380f, 108f), HudPalette.Pill, 54f, TopLeft, TopLeft);
        pill.RaycastTarget = false;
        var coin = Picture("CoinIcon", pill.Transform, new Vector2(58f, 0f), new Vector2(88f, 88f), UIPictures.COIN, new Vector2(0f, 0.5f), Centre);
        var text = Label("TextCoin", pill.Transform, new Vector2(112f, 0f), new Vector2(250f, 96f), "0", 68f, HudPalette.Ink,
            TextAlignH.Left, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        ui.textCoin = text;
        return coin.Transform;
    }

    private static void BuildAnimalCounters(Transform root, UIManager ui)
    {
        var panel = Rect("PanelAnimals", root, new Vector2(32f, -AnimalCountersTop), new Vector2(AnimalCounterCell.X, ANIMAL_COUNTER_ROWS * 52f), TopLeft, TopLeft);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = ANIMAL_COUNTER_ROWS;
        grid.CellSize = AnimalCounterCell;
        grid.Spacing = new Vector2(8f, 6f);
        // Rows fill column by column so that a few animals stay in one short column under the gold.
        grid.ChildAlignment = LayoutAlignment.UpperLeft;
        var fit = panel.GameObject.AddComponent<CounterColumnFit>();
        fit.grid = grid;
        fit.top = AnimalCountersTop;
        foreach (var kind in allTypes)
        {
            if (kind == ResourceType.GOLD) continue;
            var counter = Pill(UIKindNames.CounterName(kind), panel.Transform, Vector2.Zero, grid.CellSize, HudPalette.Pill, 23f, TopLeft, TopLeft);
            counter.RaycastTarget = false;
            Picture("Icon", counter.Transform, new Vector2(26f, 0f), new Vector2(40f, 40f), UIPictures.AnimalPath(kind), new Vector2(0f, 0.5f), Centre);
            Label("Text", counter.Transform, new Vector2(52f, 0f), new Vector2(92f, 42f), "0", 32f, HudPalette.Ink,
                TextAlignH.Left, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            counter.GameObject.SetActive(false);
        }
        ui.panelAnimals = panel.GameObject;
    }

    // ---- buttons on the right ------------------------------------------------------------------------

    private static (Button Shop, Button Cart) BuildSideButtons(Transform root, UIManager ui)
    {
        var (shop, _, shopLabel) = ToyButton("ShopButton", root, new Vector2(-32f, -262f), new Vector2(210f, 112f),
            HudPalette.Orange, HudPalette.OrangeBase, "Shop", 50f, TopRight, TopRight);
        shopLabel!.GameObject.Name = "TextShop";
        shop.OnClick.AddListener(ui.ShowPanelShop);
        shop.GameObject.SetActive(false);
        ui.ShopButton = shop.GameObject;

        var (cart, _, _) = ToyButton("ButtonCart", root, new Vector2(-32f, -392f), new Vector2(210f, 112f),
            HudPalette.Blue, HudPalette.BlueBase, "CART", 50f, TopRight, TopRight);
        cart.OnClick.AddListener(ui.OnButtonCartClick);
        cart.GameObject.SetActive(false);
        ui.buttonCart = cart.GameObject;
        return (shop, cart);
    }

    /// <summary>
    /// The settings button sits in a dock hung from the top-right corner, whose pivot lies 707 units below the
    /// top: at rest the button's centre is 532 above the pivot (175 below the top), and it rises to 642 (65 below
    /// the top) while the settings panel is open underneath it.
    /// </summary>
    private static Button BuildSettingsDock(Transform root, UIManager ui)
    {
        var dock = Rect("SettingsDock", root, new Vector2(-102f, -707f), new Vector2(200f, 707f), TopRight, new Vector2(0.5f, 0f));
        var (gear, style, _) = ToyButton("ButtonSettings", dock.Transform, new Vector2(0f, UIManager.SETTINGS_BUTTON_CLOSED_Y), new Vector2(116f, 116f),
            HudPalette.Purple, HudPalette.PurpleBase, null, 0f, new Vector2(0.5f, 0f), Centre, radius: 58f);
        // Three bars: the menu sign.
        var face = style.face!.Transform;
        for (int i = -1; i <= 1; i++)
        {
            var bar = Pill("Bar", face, new Vector2(0f, i * 20f), new Vector2(56f, 11f), HudPalette.White, 5.5f);
            bar.RaycastTarget = false;
            style.decorations.Add(bar);
        }
        gear.OnClick.AddListener(ui.OnButtonSettingsToggle);
        ui.buttonSetting = gear.GameObject;
        return gear;
    }

    private static (OurGamesButton Button, GameObject Panel) BuildOurGames(Transform root)
    {
        // Bottom left, above the banner strip: the right edge holds the side offers, the middle the tutorial hints.
        var (button, _, _) = ToyButton("OurGamesButton", root, new Vector2(30f, BANNER_CLEARANCE), new Vector2(230f, 100f),
            HudPalette.Yellow, HudPalette.YellowBase, "GAMES", 46f, new Vector2(0f, 0f), new Vector2(0f, 0f));
        var ourGames = button.GameObject.AddComponent<OurGamesButton>();

        var (panelRoot, card, _) = ModalCard("PanelOurGames", root, new Vector2(900f, 560f), HudPalette.PlainHeader, "MORE GAMES");
        var panel = panelRoot.AddComponent<UIOurGamesPanel>();
        HudCrossPromotion.Build(card.Transform);
        CloseButton(card.Transform, new Vector2(900f, 560f)).OnClick.AddListener(panel.Hide);
        button.OnClick.AddListener(panel.Show);
        panelRoot.SetActive(false);
        return (ourGames, panelRoot);
    }

    private static void BuildMessage(Transform root, UIManager ui)
    {
        var message = Pill("TextMessage", root, new Vector2(0f, -40f), new Vector2(900f, 96f), HudPalette.Pill, 48f, TopCentre, TopCentre);
        message.RaycastTarget = false;
        var text = message.GameObject.AddComponent<Text>();
        text.FontSize = 48f;
        text.Color = HudPalette.Ink;
        text.BestFit = true;
        text.MinFontSize = 24f;
        message.GameObject.SetActive(false);
        ui.textMessage = text;
    }

    // ---- panels filled later ---------------------------------------------------------------------------

    private static GameObject BuildLaterPanel(Transform root, string name, string title, Color header, Action close)
    {
        var size = new Vector2(1100f, 700f);
        var (panelRoot, card, _) = ModalCard(name, root, size, header, title);
        CloseButton(card.Transform, size).OnClick.AddListener(close);
        panelRoot.SetActive(false);
        return panelRoot;
    }

    // ---- flights and the black screen ----------------------------------------------------------------------

    private static CoinsManager BuildCoinFlight(Transform root, Transform coinIcon)
    {
        var layer = Rect("CoinsFlight", root, Vector2.Zero, Vector2.Zero);
        layer.Stretch();
        var template = Picture("CoinTemplate", layer.Transform, Vector2.Zero, new Vector2(72f, 72f), UIPictures.COIN);
        template.GameObject.SetActive(false);
        var coins = layer.GameObject.AddComponent<CoinsManager>();
        coins.animatedCoinTemplate = template.GameObject;
        coins.target = coinIcon;
        coins.maxCoins = MAX_FLYING_COINS;
        coins.minAnimDuration = 0.55f;
        coins.maxAnimDuration = 0.95f;
        coins.easeType = Ease.OutCubic;
        coins.spread = 70f;
        return coins;
    }

    private static UIAnimalCollect BuildAnimalCollect(Transform root)
    {
        var layer = Rect("AnimalCollect", root, Vector2.Zero, Vector2.Zero);
        layer.Stretch();
        var template = Picture("AnimalTemplate", layer.Transform, Vector2.Zero, new Vector2(130f, 130f), null);
        template.GameObject.SetActive(false);
        var collect = layer.GameObject.AddComponent<UIAnimalCollect>();
        collect.animatedAnimalTemplate = template.GameObject;
        collect.minAnimDuration = 0.7f;
        collect.maxAnimDuration = 1f;
        collect.easeType = Ease.OutCubic;
        collect.spread = 30f;
        return collect;
    }

    /// <summary>Opaque until the scene is ready; its fade-out then uncovers the HUD and it steps aside.</summary>
    private static void BuildBlackScreen(Transform root, UIManager ui)
    {
        var black = Pill("BlackScreen", root, Vector2.Zero, Vector2.Zero, Color.Black, 0f);
        black.RectTransform.Stretch();
        var player = black.GameObject.AddComponent<AnimationPlayer>();
        player.PlayOnStart = false;
        player.AddClip(ProceduralClips.Fade(false, BLACK_SCREEN_FADE_SECONDS, a => black.Alpha = a, name: "BlackScreenFadeOut"), asDefault: true);
        player.Finished += _ =>
        {
            if (black.IsAlive()) black.GameObject.SetActive(false);
        };
        ui.blackScreenFadeoutAnimation = player;
    }
}
