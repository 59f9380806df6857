/*
 * Loads the five biome scenes headlessly and checks that their ground, props and keeper agree with
 * the layouts they are built from. Load starts the real game's build list at a scene index and
 * returns the host with the layout of the same biome; At and OnMesh then turn flat layout points
 * into world points and ask the navigation mesh about them. The mesh is reached through the static
 * NavMesh.Current, so each test must load its scene before it queries. The last test builds its
 * own scene list instead, to put the zoo's keeper into a biome.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Biomes;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Content.Biomes;

public class BiomeSceneTests
{
    private static readonly int Walkable = NavAreas.MaskOf(NavAreas.Walkable);

    /// <summary>
    /// Build index 0 is the zoo, so biome scenes count from 1 while the layouts count from 0: scene
    /// 3 pairs with layout 2. The two steps let the scene run before a test looks at it.
    /// </summary>
    private static (HeadlessHost Host, BiomeLayout Layout) Load(int scene)
    {
        // Set before the host exists, so that an exception in a component fails the test already
        // while the scene is starting.
        World.RethrowComponentErrors = true;
        var host = new HeadlessHost(GameScenes.CreateBuildList(), TestPreferences.WithDataConsentAnswered());
        host.Start(scene);
        host.Step(2);
        return (host, BiomeLayouts.All[scene - 1]);
    }

    /// <summary>
    /// A layout point's Y is world Z. The fixed height 1 is the floor height that the ground test
    /// confirms by raycast.
    /// </summary>
    private static Vector3 At(Vector2 p) => new(p.X, 1f, p.Y);

    /// <summary>
    /// The sample may snap up to 0.05 to the nearest mesh, so a hit alone is not enough: a point
    /// 0.03 outside an edge is found, but its X or Z has moved by more than 0.001 and it is
    /// refused.
    /// </summary>
    private static bool OnMesh(Vector2 p) =>
        NavMesh.SamplePosition(At(p), out var hit, 0.05f, Walkable) && MathF.Abs(hit.Position.X - p.X) < 1e-3f && MathF.Abs(hit.Position.Z - p.Y) < 1e-3f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheGroundIsOneWalkableIslandReachedFromTheStart(int scene)
    {
        var (host, layout) = Load(scene);
        var mesh = NavMesh.Current!;
        Assert.InRange(mesh.WalkableArea(Walkable), 2000f, 5000f);
        var start = At(layout.KeeperStart);
        Assert.True(OnMesh(layout.KeeperStart), "the keeper's start is on open ground");
        var e = layout.Extents;
        int checkedPoints = 0;
        // Samples a grid of 3 units, starting half a unit inside the extents so that no sample
        // falls exactly on the lower borders.
        for (float z = e.MinZ + 0.5f; z < e.MaxZ; z += 3f)
            for (float x = e.MinX + 0.5f; x < e.MaxX; x += 3f)
            {
                var p = new Vector2(x, z);
                // Closed points are skipped, so the check runs one way: what the mesh leaves open
                // must be layout ground, while layout ground may be closed, for instance under a
                // prop.
                if (!OnMesh(p)) continue;
                Assert.True(layout.IsWalkable(p), $"the mesh at {p} lies on the layout's ground");
                Assert.True(mesh.AreConnected(start, At(p), Walkable), $"{p} cannot be reached from the start");
                checkedPoints++;
            }
        // Without this floor on the count, a mesh with hardly any open points would pass the loop
        // above.
        Assert.True(checkedPoints > 150, $"only {checkedPoints} open points");
        // The floor reskin swaps the floor's material below "Floor": there it finds the floor and nothing else.
        var floor = host.World.FindObjectByName(BiomeGround.FloorName)!;
        // Distinct names are compared, so the floor may consist of many pieces as long as they
        // share one material.
        var materials = floor.GetComponentsInChildren<Rerodazuvev.Engine.Rendering.MeshRenderer>().Select(r => r.Material.Name).Distinct().ToArray();
        Assert.Equal(new[] { layout.Look.Title + "Floor" }, materials);
        Assert.True(Rerodazuvev.Engine.Rendering.Materials.TryGet(layout.Look.Title + "FloorPattern", out var pattern));
        Assert.NotEqual(layout.Look.Ground, pattern.Color);
        // Every floor piece is real ground under the keeper's feet, at the floor height.
        foreach (var r in layout.Walkable)
        {
            // The ray starts at height 4 and reaches down to -6, and its mask holds the Walkable
            // layer alone, so props above the floor cannot answer for it.
            Assert.True(Physics.Raycast(At(r.Centre) + Vector3.UnitY * 3f, -Vector3.UnitY, out var hit, 10f, 1 << GameLayers.Walkable));
            Assert.Equal(1f, hit.Point.Y, 3);
        }
        GC.KeepAlive(host);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ThePadTheStartAndFourZonesStandOnTheGroundAtTheirNamesWithNothingOnTheSpawnPoints(int scene)
    {
        var (host, layout) = Load(scene);
        var world = host.World;
        var pad = world.FindObjectByName(BiomeSceneBuilder.PadName)!;
        Assert.NotNull(pad.Transform.Find(BiomeSceneBuilder.HelicopterName));
        Assert.True(layout.IsWalkable(layout.Pad));
        Assert.Equal(At(layout.KeeperStart), world.FindObjectByName(BiomeSceneBuilder.KeeperStartName)!.Transform.Position);

        // Solid colliders other than the ground and the player. Triggers are left out because they
        // do not block a body.
        var blockers = world.FindObjectsOfType<Collider>().Where(c => !c.IsTrigger && c.GameObject.Layer != GameLayers.Walkable && c.GameObject.Layer != GameLayers.Player).ToArray();
        Assert.NotEmpty(blockers);
        var start = At(layout.KeeperStart);
        Assert.Equal(4, layout.Zones.Count);
        for (int i = 0; i < 4; i++)
        {
            var zone = world.FindObjectByName("Zone" + (i + 1))!.Transform;
            Assert.True(zone.ChildCount >= 3, $"Zone{i + 1} holds {zone.ChildCount} points");
            for (int k = 0; k < zone.ChildCount; k++)
            {
                var point = zone.GetChild(k).Position;
                var p = new Vector2(point.X, point.Z);
                Assert.True(OnMesh(p), $"Zone{i + 1} point {k} at {p} is off the open ground");
                Assert.True(NavMesh.Current!.AreConnected(start, point, Walkable), $"Zone{i + 1} point {k} cannot be reached");
                Assert.True(Vector2.Distance(p, layout.Pad) >= BiomeLayout.SpawnClearance, $"Zone{i + 1} point {k} is near the pad");
                Assert.True(Vector2.Distance(p, layout.KeeperStart) >= BiomeLayout.SpawnClearance, $"Zone{i + 1} point {k} is near the start");
                foreach (var b in blockers)
                {
                    var bounds = b.Bounds;
                    // Compares in plan view: p.Y is world Z, and the box is grown by 0.5 on each
                    // side. A box from X 2 to 4 therefore refuses points between 1.5 and 4.5,
                    // whatever its height.
                    bool under = p.X > bounds.Min.X - 0.5f && p.X < bounds.Max.X + 0.5f && p.Y > bounds.Min.Z - 0.5f && p.Y < bounds.Max.Z + 0.5f;
                    Assert.False(under, $"{b.Name} stands on Zone{i + 1} point {k}");
                }
            }
        }
    }

    [Theory]
    [InlineData(1, Key.Left, Key.Left)]
    [InlineData(2, Key.Up, Key.Up)]
    [InlineData(3, Key.Right, Key.Up)]
    [InlineData(4, Key.Up, Key.Right)]
    [InlineData(5, Key.Down, Key.Down)]
    public void TheKeeperWalksFarButNeverOffTheGround(int scene, Key key, Key alongWith)
    {
        var (host, layout) = Load(scene);
        var keeper = host.World.FindObjectByName("Keeper")!.Transform;
        var start = keeper.Position;
        // Rows with two different keys walk diagonally; rows that repeat a key walk straight along
        // one axis.
        host.HoldKey(key);
        host.HoldKey(alongWith);
        host.AdvanceSeconds(10);
        host.ReleaseKey(key);
        host.ReleaseKey(alongWith);
        host.Step();
        var p = keeper.Position;
        Assert.True(Vector3.Distance(p, start) > 6f, $"the keeper only got from {start} to {p}");
        Assert.True(OnMesh(new Vector2(p.X, p.Z)), $"the keeper ended off the ground at {p}");
        Assert.True(layout.IsWalkable(new Vector2(p.X, p.Z)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheZoosOwnKeeperWalksTheBiomeToItsEdgesWithoutFalling(int scene)
    {
        World.RethrowComponentErrors = true;
        var layout = BiomeLayouts.All[scene - 1];
        KeeperRig keeper = null!;
        var list = new SceneBuildList();
        // Empty scenes fill the indices below, so the biome lands on the same build index as in
        // the real game: for scene 3 they take 0, 1 and 2.
        for (int i = 0; i < scene; i++) list.Add("Other" + i, _ => { });
        list.Add(layout.SceneName, _ =>
        {
            var site = BiomeSceneBuilder.BuildPlace(layout);
            var managers = new GameObject("Managers");
            var game = managers.AddComponent<GameManager>();
            game.inventoryManager = managers.AddComponent<InventoryManager>();
            keeper = KeeperFactory.Build(site.KeeperStart.Position, game);
        });
        var host = new HeadlessHost(list);
        FakeServices.RegisterAll(host.Services);
        host.Start(scene);
        // The start position is read only after the keeper has set itself up, because distances
        // are measured from it.
        host.RunUntil(() => keeper.Manager.initialized, 2, "the keeper's set-up");
        float lowest = float.MaxValue, farthest = 0f;
        var start = keeper.Root.Transform.Position;
        // Five legs of 300 steps each, every one going on from where the last ended, push the
        // keeper against edges on different sides.
        foreach (var (a, b) in new[] { (Key.Up, Key.Left), (Key.Left, Key.Left), (Key.Up, Key.Right), (Key.Right, Key.Right), (Key.Down, Key.Down) })
        {
            host.HoldKey(a);
            host.HoldKey(b);
            for (int f = 0; f < 300; f++)
            {
                host.Step();
                var p = keeper.Root.Transform.Position;
                // Tracked on each step rather than read at the end, so a fall that is undone
                // before the walk is over still shows.
                lowest = MathF.Min(lowest, p.Y);
                farthest = MathF.Max(farthest, Vector3.Distance(p, start));
            }
            host.ReleaseKey(a);
            host.ReleaseKey(b);
        }
        var end = keeper.Root.Transform.Position;
        Assert.True(lowest > PlayerMover.RESPAWN_HEIGHT, $"the keeper fell to {lowest}");
        Assert.True(farthest > 20f, $"the keeper got no farther than {farthest} from the start");
        // Its body may lean over an edge by up to its radius, never more.
        Assert.True(NavMesh.SamplePosition(end, out _, keeper.Controller.Radius + 0.05f, Walkable), $"the keeper ended off the ground at {end}");
    }
}
