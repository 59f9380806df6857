/*
 * Runs the shop panel, whose three tabs share one inventory and one set of button pictures. Each
 * enabling fills the static pictures that the tiles read, hands the inventory to the tabs, shows
 * the main tab and initialises all three. Tab switches go through one helper that hides everything
 * before activating its target.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Scripts.Shop;

/// <summary>
/// The shop panel: three tabs (the main shop, the skins, the accessories), set up afresh every time the panel
/// opens. The first opening also puts the shop button on the HUD for good.
/// </summary>
public sealed class ShopManager : Component
{
    public const string CART_UNLOCKED_PPREF = SavedKeys.CartUnlocked;
    public const string SHOP_UNLOCKED = SavedKeys.ShopUnlocked;

    /// <summary>The button looks every tile shares; taken from the first shop that opens.</summary>
    [ResetPerRun]
    public static string? BASE_SPRITE, UNLOCKED_SPRITE, SELECTED_SPRITE, DISABLE_SPRITE;

    public UIManager? uiManager;
    public InventoryManager? inventoryManager;
    public GameManager? gameManager;
    public WorldManager? worldManager;
    [Required] public MainShop panelShopMain = null!;
    [Required] public SkinGridShop panelShopSkins = null!;
    [Required] public AccessoryGridShop panelShopAccessories = null!;
    public string? ButtonBaseSprite, ButtonUnlockedSprite, ButtonSelectedSprite, ButtonDisableSprite;

    protected override void Start()
    {
        if (!gameManager.IsAlive()) gameManager = FindFirstObjectByType<GameManager>();
        if (!worldManager.IsAlive()) worldManager = FindFirstObjectByType<WorldManager>();
    }

    protected override void OnEnable()
    {
        // Each picture keeps its first non-null value, so a later shop with different ones changes
        // nothing. They are set before the grids because UIShopItem reads them whenever it
        // refreshes a button.
        BASE_SPRITE ??= ButtonBaseSprite;
        UNLOCKED_SPRITE ??= ButtonUnlockedSprite;
        SELECTED_SPRITE ??= ButtonSelectedSprite;
        DISABLE_SPRITE ??= ButtonDisableSprite;
        // A missing or destroyed reference falls back to the shared instance. Both grids receive
        // the result here because InitGrid takes no arguments.
        var inventory = inventoryManager.IsAlive() ? inventoryManager : InventoryManager.instance;
        panelShopSkins.inventoryManager = inventory;
        panelShopAccessories.inventoryManager = inventory;
        if (worldManager.IsAlive()) panelShopMain.worldManager = worldManager;

        // Every opening returns to the main tab, even if another was showing at closing.
        ShowPanelMain();
        panelShopMain?.Init(inventory, uiManager);
        panelShopSkins?.InitGrid();
        panelShopAccessories?.InitGrid();
        // Only the key's presence is tested, not its value.
        if (!PlayerPrefs.HasKey(SHOP_UNLOCKED))
        {
            uiManager?.ShowShopButton();
            PlayerPrefs.SetInt(SHOP_UNLOCKED, 1);
            PlayerPrefs.Save();
        }
    }

    public void ShowPanelMain() => Show(panelShopMain);

    public void ShowPanelSkins() => Show(panelShopSkins);

    public void ShowPanelAccessories() => Show(panelShopAccessories);

    public void ClosePanelShop() => uiManager?.HidePanelShop();

    public void HideAllPanels()
    {
        foreach (var tab in Tabs)
            if (tab.IsAlive()) tab.GameObject.SetActive(false);
    }

    /// <summary>
    /// Built from the fields on each read; entries can be null, so callers check IsAlive.
    /// </summary>
    private Component?[] Tabs => new Component?[] { panelShopMain, panelShopSkins, panelShopAccessories };

    private void Show(Component? tab)
    {
        HideAllPanels();
        if (tab.IsAlive()) tab.GameObject.SetActive(true);
    }
}
