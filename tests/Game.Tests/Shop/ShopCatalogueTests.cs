/*
 * Checks the shop's catalogue as data and the wardrobe's handling of damaged entries. The first
 * test compares the entries with the pictures, the keeper's model and the pricing rules, so that a
 * new entry lacking one of these is caught here. The second swaps in a SkinManager with a negative
 * price and a repeated name, then looks at the accessory tiles built from it and tries to buy.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Pictures;
using Rerodazuvev.Game.Content.Shop;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Skins;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Shop;

public sealed class ShopCatalogueTests : GameTest
{
    [Fact]
    public void EveryEntryHasItsOwnNameAPictureAndAModelUnderItsHolderOnTheKeeper()
    {
        var accessories = ShopCatalogue.Accessories();
        var skins = ShopCatalogue.Skins(accessories);
        // Skins and accessories go into one list, since a name must be unique across both kinds
        // and not just within its own.
        var names = skins.Select(s => s.name).Concat(accessories.Select(a => a.name)).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(names, n => Assert.Contains(ShopPictures.PathOf(n), GamePictures.Paths));

        var host = new Engine.Hosting.HeadlessHost(new Engine.Scenes.SceneBuildList().Add("Empty", _ => { }));
        host.Start(0);
        var keeper = PeopleModels.BuildKeeper(null).Transform;
        var holders = new Dictionary<AccesoryType, string>
        {
            [AccesoryType.HEAD] = PeopleModels.HeadAccessoriesName,
            [AccesoryType.FACE] = PeopleModels.FaceAccessoriesName,
            [AccesoryType.BODY] = PeopleModels.BodyAccessoriesName,
        };
        // The holder is searched for at any depth, but the model is looked up from that holder by
        // its item name, so a model placed under another slot's holder fails.
        foreach (var a in accessories)
            Assert.True(keeper.FindDeep(holders[a.accesoryType])!.Find(a.item) is not null, $"{a.name}: '{a.item}' under {holders[a.accesoryType]}");

        Assert.All(skins, s => Assert.NotEqual(Materials.Missing, s.item));
        Assert.All(skins.SelectMany(s => s.defaultAccesories), a => Assert.Equal(AccesoryType.HEAD, a.accesoryType));
        // Single also fails when a first choice is missing from the skins or occurs twice.
        Assert.All(ShopCatalogue.FIRST_SKIN_CHOICES, n => Assert.Equal(0, skins.Single(s => s.name == n).price));
        // An entry sold for a video must have price zero, whether skin or accessory.
        Assert.All(skins.Where(e => e.sellForRewardedVideo).Select(e => e.price).Concat(accessories.Where(e => e.sellForRewardedVideo).Select(e => e.price)),
            price => Assert.Equal(0, price));
    }

    [Fact]
    public void ANegativePriceOrANameUsedTwiceKeepsItsTileLocked()
    {
        var s = ShopScene.Start(gold: 100000);
        var skins = SkinManager.instance!;
        var go = new GameObject("BrokenWardrobe");
        // The object stays inactive while its lists are filled, so the wardrobe does not come to
        // life with an empty or half-changed catalogue.
        go.SetActive(false);
        var broken = go.AddComponent<SkinManager>();
        broken.playerAccessories = ShopCatalogue.Accessories();
        // Subtracting a price of -5 would add gold, so such an entry must not be sold.
        broken.playerAccessories[1].price = -5;                   // HatBeanie
        broken.playerAccessories[3].name = broken.playerAccessories[2].name; // a second "HatStraw"
        broken.playerSkins = ShopCatalogue.Skins(broken.playerAccessories);
        broken.defaultSkin = broken.playerSkins[0];
        go.SetActive(true);
        s.Scene.Host.Step();
        Assert.Same(broken, SkinManager.instance);
        Assert.False(skins.IsAlive(), "the newest wardrobe replaces the older one");

        s.Open();
        s.Shop.ShowPanelAccessories();
        // The indices match playerAccessories: tile 1 has the negative price, tiles 2 and 3 share
        // a name. Only the later of the two namesakes is locked.
        var tiles = s.Shop.panelShopAccessories!.Tiles;
        Assert.False(tiles[1].buyButton!.Interactable);
        Assert.True(tiles[2].buyButton!.Interactable);
        Assert.False(tiles[3].buyButton!.Interactable);
        // Buy is called past the disabled buttons; the full 100000 left shows that it refuses by
        // itself.
        tiles[1].Buy(false);
        tiles[3].Buy(false);
        Assert.Equal(100000, s.Gold);
    }
}
