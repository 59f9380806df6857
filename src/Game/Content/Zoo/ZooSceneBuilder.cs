using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Content.Sounds;
using Rerodazuvev.Game.Content.Travel;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The zoo scene (scene 0): the managers, the island with its start area, every plot of <see cref="ZooLayout"/>
/// as a buyable platform with its enclosure or garden, the themed areas, the light and the camera, the HUD, the
/// cash tables, the boat that brings the visitors and the helicopter on its pad.
/// </summary>
public static class ZooSceneBuilder
{
    public const string WorldName = "World";
    public const string PlatformsName = "Platforms";
    public const string FarmAreaName = "FarmArea";
    public const string JurassicAreaName = "JurassicArea";

    /// <summary>Where the keeper starts: on the path just north of the plaza and its fountain.</summary>
    public static readonly Vector3 KeeperStart = new(0f, ZooLayout.FloorTop, -17f);
    public const float KeeperFieldOfView = 50f;

    public static void Build(World world)
    {
        Lighting();
        var game = SceneManagers.Build(withLoadingScreen: true);
        SceneAudio.Build();
        var island = IslandBuilder.Build(null);

        var worldManager = ZooWorld(out var holders);
        var platforms = new GameObject(PlatformsName, worldManager.Transform).Transform;
        foreach (var cell in ZooLayout.Cells)
        {
            var platform = Plot(platforms, cell);
            if ((cell.I, cell.J) == ZooLayout.FirstPlatformToBuy) worldManager.firstPlatformToBuy = platform.Transform;
        }
        AreaDecorator.DecorateRim(area => holders[area]);

        var keeper = Keeper(game);
        var hud = ZooHud.Build(game, keeper, worldManager);
        Helicopter(worldManager.Transform, hud);
        Shop.ShopInstaller.PlaceShopArea(worldManager.Transform.FindDeep(StartAreaBuilder.ShopSpotName)!, hud);
        ZooCash.Build(worldManager.Transform, keeper.Root.Transform);
        var visitors = ZooVisitors.Build(null, out var template);
        var dock = island.Transform.Find(IslandBuilder.BoatDockName)!;
        ZooBoat.Build(dock, game, game.inventoryManager!, hud.BoatPanel!, visitors, template);
    }

    private static Platform Plot(Transform platforms, ZooCell cell)
    {
        var platform = PlotBuilder.Build(platforms, cell);
        var objects = platform.objectsHolder!.Transform;
        AreaDecorator.DecoratePlot(objects, cell);
        StartAreaBuilder.Decorate(objects, cell);
        if (cell.Kind == PlotKind.Enclosure) EnclosureBuilder.Build(platform, cell);
        return platform;
    }

    private static void Lighting()
    {
        RenderSettings.Reset();
        RenderSettings.AmbientColor = Color.FromHex("#8FA8CC");
        RenderSettings.SkyTopColor = Color.FromHex("#4FA3E3");
        RenderSettings.SkyBottomColor = Color.FromHex("#CFEFFC");
        RenderSettings.SeaColor = ZooPalette.Sea.Color;
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = MathUtil.Euler(52f, 35f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFEBCF");
        light.Intensity = 1.05f;
    }

    /// <summary>The world manager with its walkable surface and the holders of the themed areas.</summary>
    private static WorldManager ZooWorld(out Dictionary<ZooArea, Transform> holders)
    {
        var root = new GameObject(WorldName);
        var world = root.AddComponent<WorldManager>();
        world.navMeshSurfaces.Add(root.AddComponent<ZooNavigationSurface>());
        world.SavanaHolder = new GameObject("SavanaHolder", root.Transform);
        world.ForestHolder = new GameObject("ForestHolder", root.Transform);
        world.JungleHolder = new GameObject("JungleHolder", root.Transform);
        world.ArcticHolder = new GameObject("ArcticHolder", root.Transform);
        holders = new Dictionary<ZooArea, Transform>
        {
            [ZooArea.Savana] = world.SavanaHolder.Transform,
            [ZooArea.Forest] = world.ForestHolder.Transform,
            [ZooArea.Jungle] = world.JungleHolder.Transform,
            [ZooArea.Arctic] = world.ArcticHolder.Transform,
            [ZooArea.Farm] = new GameObject(FarmAreaName, root.Transform).Transform,
            [ZooArea.Jurassic] = new GameObject(JurassicAreaName, root.Transform).Transform,
        };
        return world;
    }

    public const string KeeperModelName = SceneKeeper.ModelName;

    /// <summary>The zoo's nose-east yaw on its pad: the helicopter faces the plaza the keeper comes from.</summary>
    public const float HelicopterYaw = 90f;

    /// <summary>The helicopter on the start area's pad, the zoo's way out to the biomes.</summary>
    private static void Helicopter(Transform world, HudView hud)
    {
        var spot = world.FindDeep(StartAreaBuilder.HelicopterSpotName)!;
        TravelHelicopter.Equip(TravelHelicopter.PlaceOn(spot, HelicopterYaw), hud);
    }

    /// <summary>The keeper on the plaza, with the camera as its child looking north over the zoo.</summary>
    private static KeeperRig Keeper(GameManager game)
    {
        var rig = SceneKeeper.Build(game, KeeperStart, KeeperFieldOfView);
        rig.Camera.AddComponent<CameraZoom>(); // the wheel zooms the zoo's view
        return rig;
    }
}
