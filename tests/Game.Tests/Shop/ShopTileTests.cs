/*
 * Plays the shop inside the whole zoo: the keeper walks into the kiosk's shop area, and skins and
 * accessories are bought, worn, taken off or earned by a video. OpenedShop does the walking and
 * returns the zoo with the shop open; Tile finds an entry by name and Label condenses its state
 * into one text. The tests then compare the tiles, the gold, the stored unlock keys and the
 * keeper's look, which must agree after each purchase.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Shop;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Scripts.Shop;
using Rerodazuvev.Game.Scripts.Skins;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Shop;

/// <summary>The shop in the real zoo, opened by walking into the kiosk's shop area, its tiles tapped.</summary>
public sealed class ShopTileTests : GameTest
{
    /// <summary>
    /// A closed shop is an inactive object, so the search has to include those.
    /// </summary>
    private static ShopManager Shop(ZooPlay zoo) => zoo.Host.World.FindObjectOfType<ShopManager>(includeInactive: true)!;

    /// <summary>
    /// Single makes a missing or repeated tile fail at once instead of testing the wrong one.
    /// </summary>
    private static UIShopItem<T, U> Tile<T, U>(GridShop<T, U> grid, string name) where T : ScriptableShopItem<U>
        => grid.Tiles.Single(t => t.item!.name == name);

    /// <summary>
    /// The unlocked text wins when it is active and gives Selected or Unlocked. Otherwise the
    /// result is the price, as in "price 1500", or "price video" when the price text is hidden.
    /// </summary>
    private static string Label<T, U>(UIShopItem<T, U> tile) where T : ScriptableShopItem<U>
        => tile.unlockedPriceText!.GameObject.ActiveSelf ? tile.unlockedPriceText.Value : "price " + (tile.priceText!.GameObject.ActiveSelf ? tile.priceText.Value : "video");

    private static ZooPlay OpenedShop(int gold, bool tutorialDone = false)
    {
        var prefs = tutorialDone ? TestPreferences.WithTutorialDone() : new MemoryPreferenceBackend();
        var zoo = new ZooPlay(prefs);
        // The gold is granted before the walk, so the tiles already see it when the shop opens.
        zoo.Inventory.GainResource(gold, ResourceType.GOLD);
        var spot = zoo.World.Transform.FindDeep(StartAreaBuilder.ShopSpotName)!;
        // The walk ends held by the shop, before the spot itself is reached.
        zoo.WalkTo(spot.Position, within: 0.3f, timeout: 8);
        Assert.True(Shop(zoo).GameObject.ActiveSelf, "walking into the kiosk's shop area opens the shop");
        zoo.Host.Step();
        return zoo;
    }

    [Fact]
    public void WalkingIntoTheKioskOpensTheShopHoldsTheKeeperAndPutsTheShopButtonOnTheHudForGood()
    {
        var zoo = OpenedShop(0);
        // The open shop holds the keeper in the LOCKED phase; hiding the panel below must give the
        // NORMAL phase back, or the player could no longer walk.
        Assert.Equal(GamePhase.LOCKED, zoo.Keeper.gamePhase);
        // The stored key is what lets the shop button outlast this visit.
        Assert.True(PlayerPrefs.HasKey(ShopManager.SHOP_UNLOCKED));
        var ui = zoo.Host.World.FindObjectOfType<UIManager>()!;
        Assert.True(ui.ShopButton!.ActiveSelf);
        Assert.True(Shop(zoo).panelShopMain!.GameObject.ActiveSelf);
        Assert.False(Shop(zoo).panelShopSkins!.GameObject.ActiveSelf);

        ui.HidePanelShop();
        zoo.Host.Step();
        Assert.Equal(GamePhase.NORMAL, zoo.Keeper.gamePhase);
    }

    [Fact]
    public void SkinTilesShowFreeVideoAndGoldEntriesAndAGoldBuyPaysStoresWearsAndMovesTheSelectedMark()
    {
        var zoo = OpenedShop(2000);
        var shop = Shop(zoo);
        shop.ShowPanelSkins();
        zoo.Host.Step();
        var skins = shop.panelShopSkins!;
        Assert.Equal(ShopCatalogue.Skins().Count, skins.Tiles.Count);
        Assert.Equal("Selected", Label(Tile(skins, "SkinRanger")));
        Assert.Equal("Unlocked", Label(Tile(skins, "SkinLifeguard")));
        Assert.Equal("price video", Label(Tile(skins, "SkinCandy")));
        Assert.True(Tile(skins, "SkinCandy").rewardedVideoImage!.GameObject.ActiveSelf);
        Assert.Equal("price 1500", Label(Tile(skins, "SkinGardener")));
        Assert.False(Tile(skins, "SkinViking").buyButton!.Interactable, "12000 is more than is held");

        zoo.Tap(Tile(skins, "SkinGardener").buyButton!);
        // 2000 - 1500 = 500. The checks after it follow the same purchase through the stored key,
        // the body material and the mark that moves from the ranger to the gardener.
        Assert.Equal(500, zoo.Gold);
        // The prefix is a member of a generic class, so it has to be reached through a closed
        // type; the entry's name completes the key.
        Assert.True(PlayerPrefs.HasKey(UIShopItem<ScriptableShopSkin, Material>.UNLOCKED_PPREF_PREFIX + "SkinGardener"));
        Assert.Equal("KeeperGreen", zoo.Keeper.Transform.FindDeep("BodyMesh")!.GameObject.GetComponent<MeshRenderer>()!.Material.Name);
        Assert.Equal("Selected", Label(Tile(skins, "SkinGardener")));
        Assert.Equal("Unlocked", Label(Tile(skins, "SkinRanger")));

        // Too little gold: a buy that slips through takes nothing and stores nothing.
        Tile(skins, "SkinViking").Buy(false);
        Assert.Equal(500, zoo.Gold);
        Assert.False(PlayerPrefs.HasKey(UIShopItem<ScriptableShopSkin, Material>.UNLOCKED_PPREF_PREFIX + "SkinViking"));
    }

    [Fact]
    public void AnAccessoryBoughtForTheSameSlotReplacesTheWornOneAndATapOnTheWornOneTakesItOff()
    {
        var zoo = OpenedShop(1100);
        var shop = Shop(zoo);
        shop.ShowPanelAccessories();
        zoo.Host.Step();
        var hats = shop.panelShopAccessories!;
        zoo.Tap(Tile(hats, "HatBeanie").buyButton!);
        zoo.Tap(Tile(hats, "HatCowboy").buyButton!);
        // The 1100 gold covers exactly the two hats, so any extra charge or discount would show.
        Assert.Equal(0, zoo.Gold);
        Assert.Equal("HatCowboy", SkinManager.instance!.GetSelectedHeadAccesory()!.name);
        Assert.Equal("Selected", Label(Tile(hats, "HatCowboy")));
        // The replaced hat stays owned; only its mark goes.
        Assert.Equal("Unlocked", Label(Tile(hats, "HatBeanie")));

        // Tapping the worn hat works with no gold left, since it takes the hat off instead of
        // buying it again.
        zoo.Tap(Tile(hats, "HatCowboy").buyButton!);
        Assert.Null(SkinManager.instance!.GetSelectedHeadAccesory());
        Assert.Equal("Unlocked", Label(Tile(hats, "HatCowboy")));
        // An empty text is stored rather than the key removed; the fallback "absent" tells these
        // two cases apart.
        Assert.Equal("", PlayerPrefs.GetString(SkinManager.SELECTED_PLAYER_HEAD_ACCESORY_PPREF, "absent"));
    }

    [Fact]
    public void AVideoSkinIsTappableOnlyWithAVideoLoadedAsksForOneVideoHoweverOftenTappedAndIsWornOnceWatched()
    {
        var zoo = OpenedShop(0, tutorialDone: true);
        var ads = (FakeAdMediationService)Engine.Services.Services.Ads;
        var shop = Shop(zoo);
        shop.ShowPanelSkins();
        var candy = Tile(shop.panelShopSkins!, "SkinCandy");
        // No ad has been initialized or loaded yet, so the tile must be disabled although the skin
        // costs no gold.
        Assert.False(AdsManager.IsRewardedReady());
        Assert.False(candy.buyButton!.Interactable);
        ads.FireInitializationFinished();
        ads.FireRewardedVideoLoaded();
        zoo.Host.Step();
        // The tile is refreshed by hand, so the check does not depend on when it would next update
        // itself.
        candy.UpdateButton();
        Assert.True(candy.buyButton!.Interactable);
        // The click event is invoked twice before the video ends; the second must not ask for
        // another one.
        candy.buyButton.OnClick.Invoke();
        candy.buyButton.OnClick.Invoke();
        Assert.Equal(1, ads.CountCalls("ShowRewardedVideo " + AdsPlacement.SKIN_RV));
        // Asking for the video unlocks nothing; the key appears only after the watched callback
        // and a step.
        Assert.False(PlayerPrefs.HasKey(UIShopItem<ScriptableShopSkin, Material>.UNLOCKED_PPREF_PREFIX + "SkinCandy"));

        ads.FireRewardedVideoWatched();
        zoo.Host.Step();
        Assert.True(PlayerPrefs.HasKey(UIShopItem<ScriptableShopSkin, Material>.UNLOCKED_PPREF_PREFIX + "SkinCandy"));
        Assert.Equal("SkinCandy", SkinManager.instance!.GetSelectedSkin()!.name);
        Assert.Equal("Selected", Label(candy));
    }
}
