using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Content.Scenes;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// A wild biome's scene (scenes 1 to 5) from its <see cref="BiomeLayout"/>: light and sky, the ground with its
/// beach, water and cliffs, the scenery, the helicopter on its pad, the keeper's start and the spawn zones, all
/// under fixed names at fixed places; and, until the hunt's keeper arrives, the stand-in keeper with its camera
/// and the banner.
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
    /// <summary>How far the stand-in keeper's camera stands back from it.</summary>
    public const float CameraDistance = 17f;

    public static SceneBuilder For(BiomeLayout layout) => world => Build(world, layout);

    public static BiomeSite Build(World world, BiomeLayout layout)
    {
        Lighting(layout.Look);
        var site = BuildPlace(layout);
        StandInKeeper(world, site);
        return site;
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
        var heli = Helicopter.Build(pad, HelicopterName).Transform;
        heli.LocalPosition = new Vector3(0f, 0.1f, 0f);
        heli.LocalRotation = MathUtil.Euler(0f, 20f, 0f);
        var box = heli.GameObject.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1.3f, -0.5f);
        box.Size = new Vector3(2.1f, 2.4f, 4.2f);
        var obstacle = heli.GameObject.AddComponent<NavigationObstacle>();
        obstacle.Center = box.Center;
        obstacle.Size = box.Size;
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

    /// <summary>The stand-in keeper on its start, kept on the ground, with the camera 45 degrees above and behind it and the banner.</summary>
    private static void StandInKeeper(World world, BiomeSite site)
    {
        var keeper = PlaceholderKeeper.Build(null, site.KeeperStart.Position);
        var e = site.Layout.Extents;
        keeper.AddComponent<PlaceholderWalker>().Limit = MathF.Max(MathF.Max(-e.MinX, e.MaxX), MathF.Max(-e.MinZ, e.MaxZ));
        keeper.AddComponent<StayOnGround>();
        SceneKit.MainCamera(keeper.Transform, CameraDistance);
        PlaceholderBanner.Show(world, new GameObject("PlaceholderHud"), site.Layout.Look.Title);
    }
}
