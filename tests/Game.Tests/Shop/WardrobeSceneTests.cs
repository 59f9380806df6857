/*
 * Starts the game directly in the wardrobe scene, with a stored skin, and follows it until the
 * close button has led to the zoo. The preferences are saved and the fake services registered
 * before the host starts, because the scene is built from them.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Shop;
using Rerodazuvev.Game.Scripts.Shop;
using Rerodazuvev.Game.Scripts.Skins;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Shop;

public sealed class WardrobeSceneTests : GameTest
{
    [Fact]
    public void TheWardrobeShowsTheDressedKeeperTurningOnItsStageBesideTheOpenSkinsAndItsCloseButtonLeadsToTheZoo()
    {
        var prefs = new MemoryPreferenceBackend();
        var data = new PreferenceData();
        data.Ints[PlayerSkinManager.FIRST_SKIN_PPREF] = 1;
        // A skin other than the default is stored, so the KeeperBlue body below proves that the
        // saved choice was read.
        data.Strings[SkinManager.SELECTED_PLAYER_SKIN_PPREF] = "SkinSailor";
        prefs.Save(data);
        var list = GameScenes.CreateBuildList();
        // The host starts by index, so the scene's place in the build list is looked up instead of
        // assumed.
        Assert.True(list.TryGetIndex(GameScenes.Shop, out int index));
        var host = new HeadlessHost(list, prefs);
        FakeServices.RegisterAll(host.Services);
        GameSetup.Install(host.Host);
        host.Start(index);
        host.Step(5);

        Assert.NotNull(Camera.Main);
        var shop = host.World.FindObjectOfType<ShopManager>()!;
        Assert.True(shop.panelShopSkins!.GameObject.ActiveInHierarchy);
        Assert.Equal(10, shop.panelShopSkins.Tiles.Count);
        var body = host.World.FindObjectOfType<PlayerSkinManager>()!.meshRenderer!;
        Assert.Equal("KeeperBlue", body.Material.Name);

        // The turntable may sit under any root object, so each root is searched in turn.
        var turntable = host.World.Roots.Select(r => r.FindDeep("Turntable")).First(t => t is not null)!;
        var before = turntable.Rotation;
        host.Step(30);
        Assert.NotEqual(before, turntable.Rotation);

        var close = shop.Transform.FindDeep("CloseButton")!.GameObject.GetComponent<Engine.UI.Button>()!;
        close.OnClick.Invoke();
        host.Step(3);
        // The zoo is expected at index 0 of the build list; the steps before this give the scene
        // change time to finish.
        Assert.Equal(0, Engine.Scenes.SceneManager.GetActiveSceneIndex());
    }
}
