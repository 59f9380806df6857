/*
 * Starts the game's scenes in a headless host and checks what each must offer from its first
 * frames: a build index, a camera, light, enough drawn parts and running outside services. Most
 * tests take the real build list, look a scene up by name, start it by index and step a few frames
 * before looking at the world. Further tests walk the zoo's keeper by key input, drive the
 * placeholder banner in a small scene of its own and count the parts of the stress scene.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Content;

public class GameScenesTests : GameTest
{
    [Theory]
    [InlineData(0, "Zoo")]
    [InlineData(1, "Savana")]
    [InlineData(2, "Forest")]
    [InlineData(3, "Arctic")]
    [InlineData(4, "Jungle")]
    [InlineData(5, "Jurassic")]
    public void EverySceneIsAddressableAndBuildsWithACameraLookingDownAtFortyFiveDegrees(int index, string name)
    {
        var list = GameScenes.CreateBuildList();
        Assert.True(list.TryGetIndex(name, out int found));
        Assert.Equal(index, found);

        var host = new HeadlessHost(list, TestPreferences.WithDataConsentAnswered());
        host.Start(index);
        host.Step(3);
        var cam = Camera.Main;
        // On failure the message lists all cameras, inactive ones too, with their tags, which
        // shows whether the camera is missing, switched off or wrongly tagged.
        Assert.True(cam is not null, string.Join(", ", host.World.FindObjectsOfType<Camera>(includeInactive: true).Select(c => $"{c.Name} active={c.GameObject.ActiveInHierarchy} tag={c.Tag}")));
        Assert.NotNull(cam);
        var f = cam!.Transform.Forward;
        // Forward must be (0, -0.707, 0.707): no sideways part, and equal parts down and along +Z,
        // which is 45 degrees.
        Assert.Equal(0f, f.X, 3);
        Assert.Equal(-MathF.Sqrt(0.5f), f.Y, 3);
        Assert.Equal(MathF.Sqrt(0.5f), f.Z, 3);
        Assert.NotNull(host.World.FindObjectOfType<DirectionalLight>());
        Assert.True(host.World.FindObjectsOfType<MeshRenderer>().Length > 50);
        // Every place has its HUD now: no stand-in banner is left.
        Assert.Null(host.World.GetSystem<PlaceholderBanner>());
    }

    [Theory]
    [InlineData("Zoo")]
    [InlineData("Jungle")]
    [InlineData(GameScenes.Shop)]
    [InlineData(GameScenes.Gallery)]
    [InlineData(GameScenes.RenderStress)]
    [InlineData("demo")]
    [InlineData("touch")]
    public void WhicheverSceneTheGameStartsInTheOutsideServicesStartOnceAndStayAcrossScenes(string scene)
    {
        var list = GameScenes.CreateBuildList();
        Assert.True(list.TryGetIndex(scene, out int index));
        var host = new HeadlessHost(list, TestPreferences.WithDataConsentAnswered());
        // The fakes are registered before the scene starts, so they are in place to count the
        // start-up calls.
        var services = TestSupport.Fakes.FakeServices.RegisterAll(host.Services);
        host.Start(index);
        host.Step(3);

        // Counts rather than flags are checked, so a second initialisation would show as 2.
        Assert.Equal(1, services.Analytics.InitializeCount);
        Assert.Equal(["production"], services.Core.InitializeCalls);
        var kept = Assert.Single(host.World.FindObjectsOfType<Scripts.DeviceServices.ServicesInitializer>());

        // Moves to a scene other than the current one: from the zoo to scene 1, from anywhere else
        // to the zoo.
        Engine.Scenes.SceneManager.LoadScene(index == 0 ? 1 : 0);
        host.Step(3);
        // Both scenes could bring an initializer of their own. Exactly one may remain, and it must
        // be the object from the first scene.
        Assert.Same(kept, Assert.Single(host.World.FindObjectsOfType<Scripts.DeviceServices.ServicesInitializer>()));
        Assert.Equal(1, services.Analytics.InitializeCount);
        Assert.Single(services.Core.InitializeCalls);
    }

    [Fact]
    public void TheZoosKeeperWalksWhereTheArrowsPointWithTheCameraFollowing()
    {
        var host = new HeadlessHost(GameScenes.CreateBuildList(), TestPreferences.WithDataConsentAnswered());
        GameSetup.Install(host.Host);
        host.Start(0);
        var game = host.World.FindObjectOfType<Rerodazuvev.Game.Scripts.GameManager>()!;
        // Keys are held only once the game reports ready, and the start position is read after
        // that, so set-up movement is not counted.
        host.RunUntil(() => game.isReady, 10, "the zoo to be ready");
        var keeper = host.World.FindObjectByName("Keeper")!;
        var start = keeper.Transform.Position;
        host.HoldKey(Key.Right);
        host.AdvanceSeconds(0.5);
        host.ReleaseKey(Key.Right);
        Assert.True(keeper.Transform.Position.X > start.X + 1f);
        // An unchanged Z shows that the right arrow moves the keeper along world X alone, with no
        // drift.
        Assert.Equal(start.Z, keeper.Transform.Position.Z, 3);
        // The camera is the keeper's child: the keeper stays at the centre of the picture.
        var onScreen = Camera.Main!.WorldToScreenPoint(keeper.Transform.Position);
        Assert.Equal(640f, onScreen.X, 1);
    }

    [Fact]
    public void TheBannerDrawsOnlyWhileItsSceneIsLoaded()
    {
        var host = new HeadlessHost(new Engine.Scenes.SceneBuildList().Add("Stand-in", w => PlaceholderBanner.Show(w, new Engine.Core.GameObject("Marker"), "Stand-in")));
        host.Start(0);
        var banner = host.World.GetSystem<PlaceholderBanner>()!;
        var list = new DrawList2D();
        banner.Collect(list);
        Assert.Contains(list.Commands.ToArray(), c => c.Kind == Draw2DKind.Image && c.Picture == "UI/Coin");
        Assert.Contains(list.Commands.ToArray(), c => c.Text == PlaceholderBanner.HelpLine);
        banner.Marker = null;
        // Cleared first, so that the count below covers the second Collect alone. With no marker
        // the banner must add nothing.
        list.Clear();
        banner.Collect(list);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void TheStressSceneHoldsAboutFiveThousandParts()
    {
        var list = GameScenes.CreateBuildList();
        Assert.True(list.TryGetIndex(GameScenes.RenderStress, out int index));
        var host = new HeadlessHost(list, TestPreferences.WithDataConsentAnswered());
        host.Start(index);
        // Counted straight after Start, as the parts are built with the scene. The range leaves
        // room for changes of about a tenth either way.
        Assert.InRange(host.World.FindObjectsOfType<MeshRenderer>().Length, 4500, 5500);
    }
}
