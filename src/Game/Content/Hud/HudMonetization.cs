/*
 * Builds the rewarded-offer widgets under the HUD canvas and stores references to them in the
 * fields of one UIMonetizationManager. Build opens a world batch around BuildTree, which adds the
 * components to the canvas object, makes a layer for the timer and the centre cards, and passes
 * the manager to one builder per widget group. Side buttons, cards and the timer are all left
 * inactive, so none shows until other code activates it. The canvas should already hold its other
 * children, because two steps look up a sibling by name to choose the drawing order.
 */
using System.Globalization;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Pictures;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Monetization;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// The HUD's rewarded offers and ad components: the side offers in fixed slots on the right with their video badges,
/// the centre cards (welcome back, extra gold, extra animals, speed boost) with spinning loaders on their
/// buttons, and the speed-bonus countdown under the gold. Texts are bound by object name to the string table.
/// </summary>
public static class HudMonetization
{
    /// <summary>
    /// The height also sets the slot spacing: 104 plus the 12 gap puts each side button 116 units
    /// below the one before.
    /// </summary>
    public static readonly Vector2 SideButtonSize = new(210f, 104f);
    /// <summary>
    /// Measured downwards from the top of the canvas; BuildSideOffers negates it because the stack
    /// is anchored at the top right.
    /// </summary>
    public const float SideStackTop = 520f;
    public const float SideSlotGap = 12f;
    /// <summary>
    /// OfferCard gives this size to both the card and its close button, so the button keeps to the
    /// corner when the size changes. The welcome-back card has a size of its own.
    /// </summary>
    public static readonly Vector2 OfferCardSize = new(920f, 640f);

    /// <summary>Adds the offers to <paramref name="hud"/>; <paramref name="zooOffers"/> false leaves out the zoo's food offer.</summary>
    public static UIMonetizationManager Build(HudView hud, bool zooOffers)
    {
        // Checked before anything is created, so a call without a running world fails with the HUD
        // untouched.
        var world = World.Current ?? throw new InvalidOperationException("The HUD is built inside a running world.");
        // The batch is opened outside the try, so the finally closes only a batch that was really
        // begun, and closes it even when BuildTree throws.
        world.BeginBatch();
        try { return BuildTree(hud, zooOffers); }
        finally { world.EndBatch(); }
    }

    private static UIMonetizationManager BuildTree(HudView hud, bool zooOffers)
    {
        var host = hud.Canvas.GameObject;
        var root = hud.Canvas.Transform;
        // The manager has to exist before the builders run: they write their widgets into its
        // fields, and the close buttons of the offer cards are bound to its methods.
        var offers = host.AddComponent<UIMonetizationManager>();
        host.AddComponent<RewardedButtonsManager>().uIMonetizationManager = offers;
        host.AddComponent<RewardedVideo>();
        host.AddComponent<InterstitialVideo>();
        host.AddComponent<Banner>();
        // Takes the keeper the UIManager holds at this moment. HudView.Connect assigns the
        // UIManager's field later, and that assignment does not pass through this line.
        offers.playerManager = hud.UIManager.playerManager;

        // Under the coin flight and the black screen, above every other panel.
        int below = IndexOf(root, "CoinsFlight");
        var layer = Rect("Monetization", root, Vector2.Zero, Vector2.Zero);
        layer.Stretch();
        // Taking the index of "CoinsFlight" pushes that object and those after it one place on, so
        // they are drawn later and on top. If it stood at 7, the layer becomes 7 and the coin
        // flight 8. When there is no such child the index is -1 and the layer stays where it was
        // added.
        if (below >= 0) layer.Transform.SiblingIndex = below;
        var l = layer.Transform;

        BuildSpeedTimer(l, offers);
        // This builder gets the canvas root instead of the new layer, because the side offers must
        // sit lower in the drawing order than the panels, while the layer lies above them.
        BuildSideOffers(root, offers, zooOffers);
        BuildExtraCashPanel(l, offers);
        BuildExtraAnimalPanel(l, offers);
        BuildMoveSpeedPanel(l, offers);
        BuildWelcomeBack(l, offers);
        return offers;
    }

    // ---- the countdown and the side offers ----------------------------------------------------------

    private static void BuildSpeedTimer(Transform root, UIMonetizationManager offers)
    {
        // Anchored at the top left, 200 units in and 150 down. The pill ignores raycasts, so it
        // takes no taps from what lies beneath it.
        var pill = Pill("SpeedBonusTimer", root, new Vector2(200f, -150f), new Vector2(212f, 76f), HudPalette.Blue, 38f, TopLeft, TopLeft);
        pill.RaycastTarget = false;
        Picture("Boost", pill.Transform, new Vector2(38f, 0f), new Vector2(52f, 52f), GamePictures.Video, new Vector2(0f, 0.5f), Centre);
        var text = Label("SpeedBonusTimerText", pill.Transform, new Vector2(70f, 0f), new Vector2(130f, 64f), "05:00", 44f, HudPalette.White,
            TextAlignH.Left, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        pill.GameObject.SetActive(false);
        offers.speedBonusTimerPanel = pill.GameObject;
        offers.speedBonusTimerText = text;
    }

    /// <summary>
    /// The side offers stand among the HUD's buttons, under every panel and popup (whose backdrops then cover them),
    /// each in a slot of its own that stays put while the others come and go, so none moves under a finger.
    /// </summary>
    private static void BuildSideOffers(Transform root, UIMonetizationManager offers, bool zooOffers)
    {
        // The height has room for all four slots, 4 * 104 + 3 * 12 = 452 units, even when the food
        // offer is left out.
        var stack = Rect("SideOffers", root, new Vector2(-32f, -SideStackTop), new Vector2(SideButtonSize.X, 4 * SideButtonSize.Y + 3 * SideSlotGap), TopRight, TopRight);
        int above = IndexOf(root, "ButtonCart");
        // One place after the cart button draws the stack just above it and still below whatever
        // followed it. The name is looked up only now, so the layer inserted by BuildTree is
        // already counted in the index.
        if (above >= 0) stack.Transform.SiblingIndex = above + 1;
        var s = stack.Transform;

        // The order of the SideButton calls is the order of the slots from top to bottom, so
        // moving a block moves its offer on the screen.
        var (speed, speedFace) = SideButton(s, "MoveSpeedButton", HudPalette.Blue, HudPalette.BlueBase);
        Label("TextSpeedBoost", speedFace, new Vector2(10f, 0f), new Vector2(170f, 80f), "Speed Boost", 36f, HudPalette.White);
        offers.moveSpeedButton = speed;

        var (animal, animalFace) = SideButton(s, "FreeAnimalButton", HudPalette.Green, HudPalette.GreenBase);
        // Starts without a picture; the manager receives the image itself, so the animal can be
        // set later.
        offers.freeAnimalButtonImage = Picture("FreeAnimalImage", animalFace, new Vector2(-24f, 0f), new Vector2(78f, 78f), null);
        Label("Plus", animalFace, new Vector2(52f, 0f), new Vector2(80f, 70f), "+1", 44f, HudPalette.White);
        offers.freeAnimalButton = animal;

        var (cash, cashFace) = SideButton(s, "ExtraCashButton", HudPalette.Yellow, HudPalette.YellowBase);
        Picture("Coin", cashFace, new Vector2(-56f, 0f), new Vector2(58f, 58f), UIPictures.COIN);
        offers.extraCashButtonText = Label("ExtraCashText", cashFace, new Vector2(30f, 0f), new Vector2(120f, 66f), "500", 44f, HudPalette.White);
        offers.extraCashButton = cash;

        // The food offer comes last, so leaving it out shifts no other slot. In that case
        // fillAllFoodButton is not assigned here, and code that uses it has to allow for that.
        if (zooOffers)
        {
            var (food, foodFace) = SideButton(s, "FillAllFoodButton", HudPalette.Orange, HudPalette.OrangeBase);
            Picture("Food", foodFace, new Vector2(-52f, 0f), new Vector2(66f, 66f), GamePictures.FeedAll);
            Label("TextFood", foodFace, new Vector2(30f, 0f), new Vector2(120f, 66f), "Food", 40f, HudPalette.White);
            offers.fillAllFoodButton = food;
        }
    }

    /// <summary>
    /// Makes one side button, inactive, and returns its face so that the caller can put its own
    /// content there; the toy button gets no text of its own.
    /// </summary>
    private static (Button Button, Transform Face) SideButton(Transform stack, string name, Color face, Color faceBase)
    {
        // The slot comes from the number of children before this button is added: the first gets
        // 0, the second -116, the third -232 and the fourth -348. The stack must therefore hold
        // nothing but side buttons, since any other child would use up a slot.
        var slot = new Vector2(0f, -stack.ChildCount * (SideButtonSize.Y + SideSlotGap));
        var (button, style, _) = ToyButton(name, stack, slot, SideButtonSize, face, faceBase, null, 0f, TopRight, TopRight);
        // The video badge in the top-left corner: this offer plays a rewarded video.
        var badge = Picture("VideoBadge", button.Transform, new Vector2(-SideButtonSize.X / 2f + 10f, SideButtonSize.Y / 2f - 8f), new Vector2(54f, 54f), GamePictures.Video);
        // The badge hangs on the button, not on the face, so it has to be listed with the style
        // separately.
        style.decorations.Add(badge);
        button.GameObject.SetActive(false);
        return (button, style.face!.Transform);
    }

    // ---- the centre cards -----------------------------------------------------------------------------

    private static void BuildExtraCashPanel(Transform root, UIMonetizationManager offers)
    {
        var (panel, card) = OfferCard(root, "PanelExtraCash", "TextFreeMoney", "Free Money!", HudPalette.Yellow, offers.HideExtraCashPanel);
        Picture("Coin", card, new Vector2(-150f, 40f), new Vector2(150f, 150f), UIPictures.COIN);
        offers.extraCashPanelText = Label("ExtraCashPanelText", card, new Vector2(90f, 40f), new Vector2(380f, 150f), "0", 110f, HudPalette.Ink);
        (offers.extraCashPanelButton, offers.extraCashPanelButtonLoader) = VideoButton(card, "ExtraCashPanelButton", new Vector2(0f, -200f));
        offers.extraCashPanel = panel;
    }

    /// <summary>
    /// The amount is written out twice, in the sentence and in the "x2" label, so a change to one
    /// needs the same change to the other. The picture starts empty and is handed to the manager.
    /// </summary>
    private static void BuildExtraAnimalPanel(Transform root, UIMonetizationManager offers)
    {
        var (panel, card) = OfferCard(root, "PanelExtraAnimal", "TextFreeAnimals", "Free Animals", HudPalette.Green, offers.HideExtraAnimalPanel);
        Label("TextBonusAnimals", card, new Vector2(0f, 140f), new Vector2(800f, 70f), "Get 2 more free animals ?", 44f, HudPalette.SoftInk);
        offers.extraAnimalPanelImage = Picture("ExtraAnimalImage", card, new Vector2(-90f, 0f), new Vector2(190f, 190f), null);
        offers.extraAnimalPanelAmmount = Label("ExtraAnimalAmount", card, new Vector2(130f, 0f), new Vector2(220f, 140f), "x2", 100f, HudPalette.Ink);
        (offers.extraAnimalPanelButton, offers.extraAnimalPanelButtonLoader) = VideoButton(card, "ExtraAnimalPanelButton", new Vector2(0f, -200f));
        offers.extraAnimalPanel = panel;
    }

    private static void BuildMoveSpeedPanel(Transform root, UIMonetizationManager offers)
    {
        var (panel, card) = OfferCard(root, "PanelMoveSpeed", "TextSpeedBoost", "Speed Boost", HudPalette.Blue, offers.HideMoveSpeedPanel);
        // The object's name doubles as the key of its text in the string table. It starts empty
        // because the sentence needs a number, which is filled in below.
        var duration = Label("TextFor3Minutes", card, new Vector2(0f, 140f), new Vector2(800f, 70f), string.Empty, 46f, HudPalette.SoftInk);
        var minutes = duration.GameObject.AddComponent<TextArguments>();
        // Turns seconds into minutes, so a duration of 180 would give 3. The argument has to be
        // set before Fill puts it into the sentence.
        minutes.Set(PlayerMover.SPEED_BONUS_DURATION / 60f);
        duration.Value = minutes.Fill(I18N.langs["en"].lang[duration.GameObject.Name]); // English until the scene's texts are translated
        // The invariant culture keeps the decimal sign a point on every system: a factor of 1.5
        // reads "x1.5", not "x1,5". The number comes from the mover's own constant, so the card
        // follows a change to it.
        Label("SpeedFactor", card, new Vector2(0f, 10f), new Vector2(500f, 170f),
            "x" + PlayerMover.SPEED_BONUS_FACTOR.ToString(CultureInfo.InvariantCulture), 130f, HudPalette.BlueBase);
        (offers.moveSpeedPanelButton, offers.moveSpeedPanelButtonLoader) = VideoButton(card, "MoveSpeedPanelButton", new Vector2(0f, -200f));
        offers.moveSpeedPanel = panel;
    }

    /// <summary>
    /// Built straight on ModalCard instead of OfferCard, because this card has no round close
    /// button; the ways out are its two buttons. Neither gets a listener here: both are only handed
    /// to the manager.
    /// </summary>
    private static void BuildWelcomeBack(Transform root, UIMonetizationManager offers)
    {
        var size = new Vector2(980f, 760f);
        var (panel, card, _) = ModalCard("PanelWelcomeBack", root, size, HudPalette.Orange, "Welcome Back!");
        NameTitle(card, "TextWelcomeBack");
        var c = card.Transform;
        Label("TextWhileYouWereAway", c, new Vector2(0f, 180f), new Vector2(820f, 70f), "While you were away you earned:", 44f, HudPalette.SoftInk);
        Picture("Coin", c, new Vector2(-170f, 60f), new Vector2(130f, 130f), UIPictures.COIN);
        offers.welcomeBackCashText = Label("WelcomeBackCashText", c, new Vector2(70f, 60f), new Vector2(380f, 140f), "0", 110f, HudPalette.Ink);

        var (button, style, _) = ToyButton("RewardedWelcomeBackButton", c, new Vector2(0f, -130f), new Vector2(560f, 160f), HudPalette.Green, HudPalette.GreenBase, null, 0f);
        var face = style.face!.Transform;
        var video = Picture("Video", face, new Vector2(-190f, 0f), new Vector2(96f, 96f), GamePictures.Video);
        var coin = Picture("Coin", face, new Vector2(-80f, 0f), new Vector2(80f, 80f), UIPictures.COIN);
        var bonus = Label("WelcomeBackBonusText", face, new Vector2(90f, 0f), new Vector2(260f, 110f), "0", 80f, HudPalette.White);
        var loader = Loader(face, new Vector2(220f, 0f));
        // The loader is kept out of the list, so the style knows only the video sign, the coin and
        // the amount; the loader reaches the manager on its own.
        style.decorations.AddRange([video, coin, bonus]);
        offers.rewardedWelcomeBackButton = button;
        offers.welcomeBackBonusText = bonus;
        offers.rewardedWelcomeBackButtonLoader = loader;

        var (noThanks, _, label) = ToyButton("NoThanksWelcomeBackButton", c, new Vector2(0f, -300f), new Vector2(380f, 96f), HudPalette.Chip, HudPalette.BarTrack, "No Thanks", 44f);
        // Renaming the label binds it to its entry in the string table. The label exists because
        // this toy button, unlike the green one above, is created with a text.
        label!.GameObject.Name = "TextNoThanks";
        label.Color = HudPalette.SoftInk;
        offers.noThanksWelcomeBackButton = noThanks;
        panel.SetActive(false);
        offers.panelWelcomeBack = panel;
    }

    /// <summary>
    /// Makes the frame shared by the three offer cards. The close action becomes a listener of the
    /// corner button, and the card is returned as a Transform for the caller to fill; content added
    /// after the panel is hidden appears with it later.
    /// </summary>
    private static (GameObject Panel, Transform Card) OfferCard(Transform root, string name, string titleKey, string title, Color header, Action close)
    {
        var (panel, card, _) = ModalCard(name, root, OfferCardSize, header, title);
        NameTitle(card, titleKey);
        CloseButton(card.Transform, OfferCardSize).OnClick.AddListener(close);
        panel.SetActive(false);
        return (panel, card.Transform);
    }

    /// <summary>The green "Get it" button with the video sign and a loader that turns until a video is ready.</summary>
    private static (Button Button, GameObject Loader) VideoButton(Transform card, string name, Vector2 position)
    {
        var (button, style, _) = ToyButton(name, card, position, new Vector2(480f, 150f), HudPalette.Green, HudPalette.GreenBase, null, 0f);
        var face = style.face!.Transform;
        var video = Picture("Video", face, new Vector2(-160f, 0f), new Vector2(96f, 96f), GamePictures.Video);
        var label = Label("TextGetIt", face, new Vector2(40f, 0f), new Vector2(260f, 100f), "Get it", 64f, HudPalette.White);
        style.decorations.AddRange([video, label]);
        // Centred 190 units to the right and 70 wide, the loader spans 155 to 225 and so stays
        // inside the button's half width of 240.
        return (button, Loader(face, new Vector2(190f, 0f)));
    }

    /// <summary>
    /// Returns the spinner's own object, so it can be switched on and off apart from the button it
    /// sits on. It is left active.
    /// </summary>
    private static GameObject Loader(Transform parent, Vector2 position)
    {
        var loader = Picture("Loader", parent, position, new Vector2(70f, 70f), GamePictures.Loader);
        loader.GameObject.AddComponent<UILoaderSpin>();
        return loader.GameObject;
    }

    // The card's title is bound to the string table by its object name.
    private static void NameTitle(RectTransform card, string key)
    {
        // Tries the whole path first, then goes down one level at a time. If neither finds a title
        // nothing is renamed, and the card keeps the text it was created with.
        var title = card.Transform.Find("Header/Title") ?? card.Transform.Find("Header")?.Find("Title");
        if (title is not null) title.GameObject.Name = key;
    }

    /// <summary>
    /// Looks through direct children only and returns the first match, or -1 if there is none.
    /// Callers must test for -1 before using the result as a sibling index.
    /// </summary>
    private static int IndexOf(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).GameObject.Name == name) return i;
        return -1;
    }
}
