using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Content.Sounds;
using Rerodazuvev.Game.Content.Travel;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Keeper;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// A wild biome's scene (scenes 1 to 5) from its <see cref="BiomeLayout"/>: light and sky, the ground with its
/// beach, water and cliffs, the scenery, the helicopter on its pad, the keeper's start and the spawn zones, all
/// under fixed names at fixed places; then the place's managers, sounds, keeper and HUD, with the helicopter
/// made the way back.
/// <code>
/// Biome                 (named after the scene)
///   Floor               the walkable floor pieces; the floor reskin works below it
///   Bridge0 …           walkable planks over the streams
///   Beach, Water, Cliff0 …, Props, Rim, Details
///   HelicopterPad       the pad, with the "Helicopter" on it
///   KeeperStart         where the keeper appears
///   Zone1 … Zone4       spawn zones; their children "Spawn1" … are the spawn points
/// </code>
/// </summary>
public static class BiomeSceneBuilder
{
    public const string PadName = "HelicopterPad";
    public const string HelicopterName = "Helicopter";
    public const string KeeperStartName = "KeeperStart";
    public const string SpawnPointPrefix = "Spawn";
    /// <summary>The keeper's camera in the wild sees wider than the zoo's, to spot the animals around.</summary>
    public const float KeeperFieldOfView = 60f;
    /// <summary>The helicopter's nose turns this far from north, a little towards the ground's middle.</summary>
    public const float HelicopterYaw = 20f;

    public static SceneBuilder For(BiomeLayout layout) => world => Build(world, layout);

    public static BiomeSite Build(World world, BiomeLayout layout)
    {
        Lighting(layout.Look);
        var site = BuildPlace(layout);
        var game = SceneManagers.Build(withLoadingScreen: false);
        SceneAudio.Build();
        var keeper = SceneKeeper.Build(game, site.KeeperStart.Position, KeeperFieldOfView);
        var hud = SceneHud.Build(game, keeper, zooPanels: false);
        TravelHelicopter.Equip(site.Helicopter.GameObject, hud);
        Wildlife(site, layout.Biome, keeper, hud);
        return site;
    }

    /// <summary>
    /// The biome's wild animals and the keeper's hunt join the place here, once the keeper and the HUD stand:
    /// <c>WildAnimals.Populate(site, biome)</c>, then <c>HuntRig.Install(keeper, hud)</c>.
    /// </summary>
    private static void Wildlife(BiomeSite site, BiomeType biome, KeeperRig keeper, HudView hud)
    {
        var entry = GameCatalogue.Find(biome);
        if (entry is not null) Wild.WildAnimals.Populate(site, entry);
        Hunting.HuntRig.Install(keeper, hud);
    }

    /// <summary>The place alone, without a keeper, a camera or any HUD.</summary>
    public static BiomeSite BuildPlace(BiomeLayout layout)
    {
        var m = new BiomeMaterials(layout.Look);
        var root = new GameObject(layout.SceneName).Transform;
        var floor = BiomeGround.Build(root, layout, m);
        BiomeWater.Build(root, layout, m);
        BiomeCliffs.Build(root, layout, m);
        BiomeProps.Build(root, layout, m);
        BiomeRim.Build(root, layout, m);
        var (pad, helicopter) = HelicopterPad(root, layout.Pad);
        var start = Spot(root, KeeperStartName, layout.KeeperStart);
        var zones = layout.Zones.Select(z => Zone(root, z)).ToArray();
        return new BiomeSite(layout, root, floor, m.Floor, m.FloorPattern, pad, helicopter, start, zones);
    }

    private static void Lighting(BiomeLook look)
    {
        RenderSettings.Reset();
        RenderSettings.AmbientColor = Color.FromHex("#8FA8CC");
        RenderSettings.SkyTopColor = look.SkyTop;
        RenderSettings.SkyBottomColor = look.SkyBottom;
        RenderSettings.SeaColor = look.Sea;
        SceneKit.Sun();
    }

    /// <summary>The pad on the floor with the helicopter on it, its nose turned a little towards the ground's middle; the helicopter is solid.</summary>
    private static (Transform Pad, Transform Helicopter) HelicopterPad(Transform root, Vector2 at)
    {
        var pad = Helicopter.Helipad(root, PadName).Transform;
        pad.LocalPosition = new Vector3(at.X, BiomeGround.FloorTop, at.Y);
        var heli = TravelHelicopter.PlaceOn(pad, HelicopterYaw).Transform;
        heli.GameObject.Name = HelicopterName;
        return (pad, heli);
    }

    private static Transform Spot(Transform parent, string name, Vector2 at) =>
        ModelBuilder.Pivot(parent, name, new Vector3(at.X, BiomeGround.FloorTop, at.Y)).Transform;

    private static Transform Zone(Transform root, SpawnZone zone)
    {
        var z = new GameObject(zone.Name, root).Transform;
        for (int i = 0; i < zone.Points.Count; i++)
        {
            var p = zone.Points[i];
            var yaw = BiomeScatter.Hash(i, zone.Name.Length) % 360;
            ModelBuilder.Pivot(z, SpawnPointPrefix + (i + 1), new Vector3(p.X, BiomeGround.FloorTop, p.Y), new Vector3(0f, yaw, 0f));
        }
        return z;
    }
}
