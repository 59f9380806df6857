/*
 * Builds the scene that the shop tests share and offers short ways to open, close and tap the shop
 * and to read its gold. Start prepares the stored values, starts the HUD, adds offers, wardrobe
 * and shop panel, and then brings up the ads and the inventory. Opening and closing go through the
 * UIManager and step the host once, so callers can check the result at once.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Content.Shop;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Shop;
using Rerodazuvev.Game.Scripts.Skins;
using Rerodazuvev.Game.Tests.Hud;

namespace Rerodazuvev.Game.Tests.Shop;

/// <summary>The real HUD with its ad components (a video loaded), the shop panel built on it, the wardrobe and, on request, enclosures.</summary>
public sealed class ShopScene
{
    public required HudScene Scene;
    public required ShopManager Shop;

    public MainShop Main => Shop.panelShopMain!;
    public TestSupport.Fakes.FakeAdMediationService Ads => Scene.Services.Ads;
    public InventoryManager Inventory => Scene.Inventory;
    public int Gold => Inventory.GetResourceAmmount(ResourceType.GOLD);

    public static ShopScene Start(int gold = 0, ResourceType[]? enclosures = null, Dictionary<string, string>? storedTexts = null,
        Dictionary<string, int>? stored = null, FakeClock? clock = null, bool videoLoaded = true)
    {
        // A dictionary passed by the caller is written to: onboarding is marked done, and the gold
        // entry is replaced by the gold argument.
        stored ??= new();
        stored["ONBOARDING_DONE"] = 1;
        stored[InventoryManager.GetPPrefKey(ResourceType.GOLD)] = gold;
        var scene = HudScene.Start(stored, enclosures, storedTexts: storedTexts, clock: clock);
        SceneHud.ConnectOffers(scene.Hud, scene.Game, zooOffers: true);
        ShopCatalogue.BuildManager();
        var shop = ShopPanelBuilder.Build(scene.Hud.ShopPanel, scene.Hud.UIManager, scene.Inventory);
        scene.Host.Step();
        // Initialization is reported before a video is reported as loaded; with videoLoaded false
        // the ads stay initialized but empty.
        scene.Services.Ads.FireInitializationFinished();
        if (videoLoaded) scene.Services.Ads.FireRewardedVideoLoaded();
        scene.Inventory.InitializeInventory();
        scene.Host.Step();
        return new ShopScene { Scene = scene, Shop = shop };
    }

    public void Open()
    {
        Scene.Hud.UIManager.ShowPanelShop();
        Scene.Host.Step();
    }

    public void Close()
    {
        Scene.Hud.UIManager.HidePanelShop();
        Scene.Host.Step();
    }

    public void Tap(Component element) => Scene.Tap(element);

    /// <summary>
    /// Asks for activity in the whole hierarchy, so an element under a hidden parent counts as not
    /// shown, as does a missing one.
    /// </summary>
    public static bool Shown(Component? c) => c is not null && c.GameObject.ActiveInHierarchy;
}
