using System.Collections;
using System.Globalization;
using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Collectibles;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// The scene's screen overlay: the gold and animal counters, the settings panel, the panels that hold the keeper
/// while they are open (travel, shop, notification consent), the HUD buttons, the black screen's fade and the
/// coin flights. Escape closes the panel in front, or with none open pauses the game. It also owns the game-wide gold text ("12.3K", "1.2M").
/// </summary>
public sealed class UIManager : Component, IHud, IAnimalInventoryIcons
{
    public const string HAPTICS_PPREF = SavedKeys.Haptics;
    public const string SOUND_PPREF = SavedKeys.Sound;
    public const string CART_UNLOCKED_PPREF = SavedKeys.CartUnlocked;
    public const string SHOP_SCENE_NAME = "ShopScene";
    /// <summary>The studio's privacy policy, opened from the settings panel.</summary>
    public const string PRIVACY_POLICY_URL = "https://rerodazuvev.example/privacy-policy";
    public const float SETTINGS_BUTTON_SPEED = 8f;
    public const float SETTINGS_BUTTON_OPEN_Y = 642f;
    public const float SETTINGS_BUTTON_CLOSED_Y = 532f;
    public const string LINK_FAILED_MESSAGE = "The page could not be opened: no web browser answered.";
    /// <summary>How long a short message (a toast) stays on screen.</summary>
    public const float TOAST_SECONDS = 3f;

    private static readonly ResourceType[] allTypes = Enum.GetValues<ResourceType>();
    private static readonly Func<int, string> goldFormatter = FormatGoldString;
    [ResetPerRun]
    private static UIManager? current;

    public static UIManager? instance => SceneServices.Current(current);

    // ---- set in the scene ------------------------------------------------------------------
    public GameManager? gameManager;
    public IKeeper? playerManager;
    [Required] public Text textMessage = null!;
    [Required] public Text textCoin = null!;
    [Required] public GameObject panelShop = null!;
    [Required] public GameObject panelSettings = null!;
    [Required] public GameObject panelPlayerSkin = null!;
    [Required] public GameObject buttonSetting = null!;
    [Required] public GameObject notificationPopupConsent = null!;
    [Required] public AnimationPlayer blackScreenFadeoutAnimation = null!;
    public Button? buttonPrivacyPolicySettings;
    [Required] public Button buttonPrivacyPolicyOpen = null!;
    [Required] public GameObject ShopButton = null!;
    [Required] public GameObject panelAnimals = null!;
    [Required] public GameObject panelTravel = null!;
    [Required] public GameObject buttonCart = null!;
    /// <summary>The pause menu Escape opens when no panel is open.</summary>
    [Required] public PauseMenu pauseMenu = null!;
    /// <summary>The coin flight; found in the scene when not set.</summary>
    public CoinsManager? coinsManager;
    public string privacyPolicyUrl = PRIVACY_POLICY_URL;

    // ---- state --------------------------------------------------------------------------------
    public CustomAnimation? animator;

    // What the counters show, so a refresh rewrites only the texts that changed.
    [NotCopied] private readonly int[] shownCounts = NewShownCounts();
    [NotCopied] private int shownGold = int.MinValue;
    [NotCopied] private Text? shownGoldText;
    // A page being opened, until the opener says whether it worked; the toast hiding the message.
    [NotCopied] private Task<bool>? pageOpening;
    [NotCopied] private Routine? toastTimer;

    protected override void Awake()
    {
        current = this;
        GoldTextFormat.Formatter = goldFormatter;
    }

    protected override void Start()
    {
        animator = new CustomAnimation();
        if (PlayerPrefs.GetInt(SOUND_PPREF, 1) != 0) SetSoundOn();
        else SetSoundOff();
        if (PlayerPrefs.GetInt(HAPTICS_PPREF, 1) != 0) SetHapticOn();
        else SetHapticOff();
        if (PlayerPrefs.HasKey(CART_UNLOCKED_PPREF)) ShowCartButton();
    }

    protected override void Update()
    {
        if (GameInput.GetKeyDown(Key.Escape) && !CloseFrontPanel()) SceneServices.Alive(pauseMenu)?.TryOpen();
        if (pageOpening is { IsCompleted: true } opening)
        {
            pageOpening = null;
            if (!opening.IsCompletedSuccessfully || !opening.Result) ShowToast(LINK_FAILED_MESSAGE);
        }
    }

    /// <summary>
    /// Escape: presses the close button of the panel in front, the one a tap could reach now (a panel behind
    /// another, or under the black screen, is left alone). False when no panel is open.
    /// </summary>
    public bool CloseFrontPanel()
    {
        var ui = UISystem.Current;
        if (ui is null) return false;
        foreach (var close in FindObjectsByType<PanelCloseButton>())
        {
            var button = close.GetComponent<Button>();
            var rect = close.GetComponent<RectTransform>();
            if (button is null || rect is null || !button.IsInteractable()) continue;
            var top = ui.RaycastTop(rect.GetWorldRect().Center);
            if (top is null || !top.Transform.IsChildOf(close.Transform)) continue;
            button.OnClick.Invoke();
            return true;
        }
        return false;
    }

    // ---- resources -------------------------------------------------------------------------------

    public void UpdateFullResources(IInventory inventory)
    {
        UpdateAnimalsPanel(inventory);
        UpdateGoldsPanel(inventory);
    }

    public void UpdateAnimalsPanel() => UpdateAnimalsPanel(InventoryManager.instance);

    /// <summary>Shows the counter of every kind held (with its plain count) and hides the others.</summary>
    public void UpdateAnimalsPanel(IInventory? inventoryManager)
    {
        if (!panelAnimals.IsAlive()) return;
        var inventory = SceneServices.Alive(inventoryManager);
        foreach (var kind in allTypes)
        {
            if (kind == ResourceType.GOLD) continue;
            var counter = FindCounter(kind);
            if (counter is null) continue;
            int count = inventory?.GetResourceAmmount(kind) ?? 0;
            if (count > 0)
            {
                var text = counter.GetComponentInChildren<Text>(includeInactive: true);
                int slot = (int)kind;
                if (text is not null && (shownCounts[slot] != count || text.Value.Length == 0))
                {
                    text.Value = count.ToString(CultureInfo.InvariantCulture);
                    shownCounts[slot] = count;
                }
                if (!counter.ActiveSelf) counter.SetActive(true);
            }
            else if (counter.ActiveSelf) counter.SetActive(false);
        }
    }

    public void UpdateGoldsPanel() => UpdateGoldsPanel(InventoryManager.instance);

    public void UpdateGoldsPanel(IInventory? inventoryManager)
    {
        if (!textCoin.IsAlive()) return;
        int gold = SceneServices.Alive(inventoryManager)?.GetResourceAmmount(ResourceType.GOLD) ?? 0;
        if (gold == shownGold && shownGoldText == textCoin) return;
        textCoin.Value = FormatGoldString(gold);
        shownGold = gold;
        shownGoldText = textCoin;
    }

    /// <summary>
    /// Where the kind's counter sits on the overlay (window pixels), or the origin when the kind has no counter.
    /// The layout is brought up to date first: a counter shown by this frame's catch has not been placed yet.
    /// </summary>
    public Vector3 GetAnimalPositionInInventory(ResourceType resourceType)
    {
        var counter = resourceType == ResourceType.GOLD ? null : FindCounter(resourceType);
        if (counter is null) return Vector3.Zero;
        UISystem.For(GameObject.World).RefreshLayout();
        var rect = counter.GetComponent<RectTransform>();
        return rect is not null ? rect.Position : counter.Transform.Position;
    }

    public void InstantiateGolds(Vector3 position, int quantity)
    {
        var coins = coinsManager.IsAlive() ? coinsManager : FindFirstObjectByType<CoinsManager>();
        coins?.InstantiateGolds(position, quantity);
    }

    private GameObject? FindCounter(ResourceType kind)
    {
        string name = UIKindNames.CounterName(kind);
        var children = panelAnimals.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.Name == name) return children[i].GameObject;
        return null;
    }

    private static int[] NewShownCounts()
    {
        var counts = new int[allTypes.Max(t => (int)t) + 1];
        Array.Fill(counts, -1);
        return counts;
    }

    // ---- gold text ----------------------------------------------------------------------------------

    /// <summary>1000000 and more in millions ("1.2M"), 10000 and more in thousands ("12.3K"), else the plain number.</summary>
    public static string FormatGoldString(int gold)
    {
        if (gold >= 1000000) return FormatGoldString(gold, 1000000, "M");
        if (gold >= 10000) return FormatGoldString(gold, 1000, "K");
        return gold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The whole number of dividers, then "." and the truncated tenth unless it is 0, then the letter. The point
    /// is always "." whatever the player's language. Negative amounts keep their sign in front.
    /// </summary>
    public static string FormatGoldString(int realGold, int divider, string letter)
    {
        if (divider <= 0) return realGold.ToString(CultureInfo.InvariantCulture) + letter;
        long magnitude = Math.Abs((long)realGold);
        long whole = magnitude / divider;
        long rest = magnitude - whole * divider;
        long tenthSize = divider / 10;
        long tenth = tenthSize > 0 ? rest / tenthSize : 0;
        string sign = realGold < 0 ? "-" : string.Empty;
        string number = whole.ToString(CultureInfo.InvariantCulture);
        return tenth != 0
            ? sign + number + "." + tenth.ToString(CultureInfo.InvariantCulture) + letter
            : sign + number + letter;
    }

    // ---- panels and the keeper -------------------------------------------------------------------

    private IKeeper? Keeper => SceneServices.Alive(playerManager) ?? SceneServices.Find<IKeeper>();

    private void LockKeeper() => Keeper?.LockMovement();

    private void FreeKeeper() => Keeper?.ResetGamePhase();

    public void OpenTravelPanel()
    {
        if (panelTravel.ActiveInHierarchy) return;
        LockKeeper();
        panelTravel.SetActive(true);
    }

    public void CloseTravelPanel()
    {
        if (!panelTravel.ActiveSelf) return;
        panelTravel.SetActive(false);
        FreeKeeper();
        SceneServices.Find<IOnboardingPanels>()?.HideAllHands();
    }

    public void ShowPanelShop()
    {
        LockKeeper();
        panelShop.SetActive(true);
    }

    public void HidePanelShop()
    {
        FreeKeeper();
        panelShop.SetActive(false);
    }

    public void ShowNotificationConsentPopup()
    {
        LockKeeper();
        notificationPopupConsent.SetActive(true);
    }

    public void CloseNotificationConsentPopup()
    {
        notificationPopupConsent.SetActive(false);
        FreeKeeper();
    }

    public void OpenPlayerSkinPanel()
    {
        panelPlayerSkin.SetActive(true);
    }

    public void ClosePlayerSkinPanel()
    {
        panelPlayerSkin.SetActive(false);
    }

    public void ShowShopButton()
    {
        ShopButton.SetActive(true);
    }

    public void HideShopButton()
    {
        ShopButton.SetActive(false);
    }

    public void ShowCartButton()
    {
        buttonCart.SetActive(true);
    }

    public void HideCartButton()
    {
        buttonCart.SetActive(false);
    }

    public void FadeOutBlackScreen()
    {
        var fade = blackScreenFadeoutAnimation;
        if (!fade.IsAlive()) return;
        if (!fade.GameObject.ActiveSelf) fade.GameObject.SetActive(true);
        fade.Play();
    }

    public void DisplayMessage(string message)
    {
        StopRoutine(toastTimer);
        toastTimer = null;
        textMessage.Value = I18N.Translate(message);
        textMessage.GameObject.SetActive(true);
    }

    /// <summary>Shows <paramref name="message"/> in the message line for <see cref="TOAST_SECONDS"/>, then hides it.</summary>
    public void ShowToast(string message)
    {
        DisplayMessage(message);
        if (GameObject.ActiveInHierarchy) toastTimer = StartRoutine(HideMessageAfter(TOAST_SECONDS));
    }

    private IEnumerator HideMessageAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        toastTimer = null;
        textMessage.GameObject.SetActive(false);
    }

    public void OnButtonShopClick() => SceneManager.LoadScene(SHOP_SCENE_NAME);

    /// <summary>The cart button: the keeper gets on or off the cart.</summary>
    public void OnButtonCartClick() => SceneServices.Find<ICartRider>()?.ToggleCartMode();

    // ---- settings -------------------------------------------------------------------------------------

    public void OnButtonSettingsClick()
    {
        buttonPrivacyPolicyOpen.OnClick.RemoveAllListeners();
        buttonPrivacyPolicyOpen.OnClick.AddListener(OpenPrivacyPolicy);
        if (buttonPrivacyPolicySettings.IsAlive()) buttonPrivacyPolicySettings.OnClick.RemoveAllListeners();
        panelSettings.SetActive(true);
        SlideSettingsButton(SETTINGS_BUTTON_OPEN_Y);
    }

    public void OnButtonCloseSettings()
    {
        panelSettings.SetActive(false);
        SlideSettingsButton(SETTINGS_BUTTON_CLOSED_Y);
        SceneServices.Alive(pauseMenu)?.SettingsClosed();
    }

    /// <summary>The settings button itself: opens the panel, or closes it when it is already open.</summary>
    public void OnButtonSettingsToggle()
    {
        if (panelSettings.ActiveSelf) OnButtonCloseSettings();
        else OnButtonSettingsClick();
    }

    /// <summary>
    /// Opens the privacy policy in the player's browser (only an http or https address is ever opened); a short
    /// message says so when no browser could open it.
    /// </summary>
    public void OpenPrivacyPolicy() => pageOpening = Services.Web.OpenUrlAndReport(privacyPolicyUrl);

    private void SlideSettingsButton(float y)
    {
        if (!GameObject.ActiveInHierarchy) return;
        animator ??= new CustomAnimation();
        var at = buttonSetting.Transform.LocalPosition;
        StartRoutine(animator.MoveObjectLerpAnimation(buttonSetting, new Vector3(at.X, y, 0f), SETTINGS_BUTTON_SPEED));
    }

    public void SetSoundOn() => SceneServices.Find<ISoundSettings>()?.ActivateSound();

    public void SetSoundOff() => SceneServices.Find<ISoundSettings>()?.DesactivateSound();

    public void SetHapticOn()
    {
        Services.Haptics.Enabled = true;
        PlayerPrefs.SetInt(HAPTICS_PPREF, 1);
    }

    public void SetHapticOff()
    {
        Services.Haptics.Enabled = false;
        PlayerPrefs.SetInt(HAPTICS_PPREF, 0);
    }
}
