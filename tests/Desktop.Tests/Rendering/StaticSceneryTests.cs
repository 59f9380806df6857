using System.Numerics;
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Tests.Rendering;

/// <summary>
/// The scenery grid driven as the renderer drives it: each frame the host runs, then the grid updates and looks from
/// the camera, and dirty cells in view are taken as rebuilt (what the card's buffers would then hold).
/// </summary>
public class StaticSceneryTests
{
    private readonly HeadlessHost host = HeadlessHost.Empty();
    private readonly SceneIndex index = new();
    private readonly ViewSetup view = new();
    private readonly Lighting lighting = new();
    private readonly Camera camera;

    public StaticSceneryTests()
    {
        host.World.AddSystem(index);
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.LocalPosition = new Vector3(0f, 16f, -16f);
        go.Transform.LocalRotation = MathUtil.Euler(45f, 0f, 0f);
        camera = go.AddComponent<Camera>();
    }

    private StaticScenery Scenery => index.Scenery;

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            host.Step(1);
            view.From(camera, 1280, 720, Vector2.Zero);
            Scenery.Update();
            Scenery.Look(view, lighting);
            foreach (var cell in Scenery.VisibleCells)
                if (cell.Dirty) cell.AcceptWanted();
        }
    }

    private static MeshRenderer Part(Vector3 at, PrimitiveShape shape = PrimitiveShape.Box, Transform? parent = null,
        bool castShadow = false, string material = "White")
        => ModelBuilder.Part(parent, "Part", shape, material, at, Vector3.One, castShadow: castShadow).GetComponent<MeshRenderer>()!;

    private bool Settled(MeshRenderer r) => Scenery.PartOf(r)!.Cell is not null;

    private int PartsVisited()
    {
        int n = 0;
        foreach (var cell in Scenery.VisibleCells) n += cell.Parts.Count;
        return n;
    }

    [Fact]
    public void StillPartsSettleAndOnlyTheCellsInViewAreVisitedHoweverMuchLiesElsewhere()
    {
        var near = Part(new Vector3(2f, 1f, 6f));
        Frames(StaticScenery.SettleFrames + 2);
        Assert.True(Settled(near));
        Assert.DoesNotContain(Scenery.PartOf(near)!, Scenery.Moving);
        Assert.True(Scenery.PartOf(near)!.ShownThisFrame);
        Assert.Equal(0, Scenery.PartOf(near)!.DrawnLevel);
        int visited = PartsVisited();

        // Twice as much again, all of it behind the camera and far to the side.
        var far = new List<MeshRenderer>();
        for (int i = 0; i < 200; i++) far.Add(Part(new Vector3(-400f + (i % 20) * 3f, 1f, -300f - (i / 20) * 3f)));
        Frames(StaticScenery.SettleFrames + 2);

        Assert.All(far, r => Assert.True(Settled(r)));
        Assert.Empty(Scenery.Moving);
        Assert.Equal(visited, PartsVisited());
        Assert.All(far, r => Assert.False(Scenery.PartOf(r)!.ShownThisFrame));
    }

    [Fact]
    public void APartThatMovesLeavesItsCellBeforeTheNextDrawAndSettlesAgainOnceStill()
    {
        var root = new GameObject("Sign").Transform;
        var board = Part(new Vector3(0f, 1f, 4f), parent: root);
        Frames(StaticScenery.SettleFrames + 2);
        var cell = Scenery.PartOf(board)!.Cell!;
        Assert.Equal(0, Scenery.PartOf(board)!.DrawnLevel);

        // Moving the parent moves the part: the next look finds it among the moving parts and its old cell must be redrawn.
        root.LocalPosition = new Vector3(0.5f, 0f, 0f);
        Scenery.Update();
        Assert.Null(Scenery.PartOf(board)!.Cell);
        Assert.Contains(Scenery.PartOf(board)!, Scenery.Moving);
        Assert.True(cell.Dirty);
        Assert.DoesNotContain(Scenery.PartOf(board)!, cell.Parts);

        Frames(StaticScenery.SettleFrames / 2);
        root.LocalPosition = new Vector3(1f, 0f, 0f);
        Frames(StaticScenery.SettleFrames / 2 + 2);
        Assert.False(Settled(board)); // the count starts again after every move

        Frames(StaticScenery.SettleFrames);
        Assert.True(Settled(board));
        // Settled again where it now stands, and heard again when it moves once more.
        Assert.Equal(new Vector3(1f, 1f, 4f), board.Transform.Position);
        board.Transform.LocalPosition += Vector3.UnitY;
        Scenery.Update();
        Assert.False(Settled(board));
    }

    [Fact]
    public void AHiddenPartIsLeftOutOfItsCellAndADestroyedOneLeavesIt()
    {
        var hidden = Part(new Vector3(2f, 1f, 5f));
        var destroyed = Part(new Vector3(6f, 1f, 5f));
        var kept = Part(new Vector3(4f, 1f, 5f));
        Frames(StaticScenery.SettleFrames + 2);
        var cell = Scenery.PartOf(kept)!.Cell!;
        Assert.Same(cell, Scenery.PartOf(hidden)!.Cell);

        hidden.GameObject.SetActive(false);
        Frames(1);
        Assert.True(Settled(hidden));
        Assert.Equal(-1, Scenery.PartOf(hidden)!.DrawnLevel);
        Assert.False(Scenery.PartOf(hidden)!.ShownThisFrame);
        hidden.GameObject.SetActive(true);
        Frames(1);
        Assert.Equal(0, Scenery.PartOf(hidden)!.DrawnLevel);

        var destroyedPart = Scenery.PartOf(destroyed)!;
        EngineObject.Destroy(destroyed.GameObject);
        Frames(1);
        Assert.Null(Scenery.PartOf(destroyed));
        Assert.DoesNotContain(destroyedPart, cell.Parts);
        Assert.DoesNotContain(destroyedPart, Scenery.Moving);
        Assert.Equal(2, cell.Parts.Count);
        Assert.Equal(0, Scenery.PartOf(kept)!.DrawnLevel);
    }

    [Fact]
    public void ShadowCastersTheirModelsAndSeeThroughPartsNeverSettle()
    {
        var animal = new GameObject("Animal").Transform;
        animal.LocalPosition = new Vector3(0f, 1f, 5f);
        var body = Part(new Vector3(0f, 0.5f, 0f), PrimitiveShape.Sphere, animal, castShadow: true);
        var stripe = Part(new Vector3(0f, 0.9f, 0f), parent: animal);
        var glass = Part(new Vector3(3f, 1f, 5f), material: "Glass");
        glass.Material = new Material("Glass", new Color(0.6f, 0.8f, 1f, 0.4f));
        var rock = Part(new Vector3(-3f, 1f, 5f));

        Frames(StaticScenery.SettleFrames * 2);

        Assert.False(Settled(body));
        Assert.False(Settled(stripe));
        Assert.False(Settled(glass));
        Assert.True(Settled(rock));

        // A settled part that turns see-through goes back to the moving parts, which draw it blended.
        rock.Material = new Material("Haze", new Color(1f, 1f, 1f, 0.5f));
        Frames(1);
        Assert.False(Settled(rock));
        Assert.Contains(Scenery.PartOf(rock)!, Scenery.Moving);

        // So does one whose colour starts changing; it settles again once the colour holds.
        var flag = Part(new Vector3(5f, 1f, 5f), material: "Red");
        flag.Material = new Material("Flag", new Color(1f, 0f, 0f));
        Frames(StaticScenery.SettleFrames + 2);
        Assert.True(Settled(flag));
        flag.Material.Color = new Color(1f, 1f, 0f);
        Frames(1);
        Assert.False(Settled(flag));
        Frames(StaticScenery.SettleFrames + 2);
        Assert.True(Settled(flag));

        // A tree faded to show the keeper behind it stays with the moving parts however long it holds its fade.
        var tree = Part(new Vector3(-5f, 1f, 5f));
        Frames(StaticScenery.SettleFrames + 2);
        Assert.True(Settled(tree));
        tree.Opacity = 0.35f;
        Frames(StaticScenery.SettleFrames * 2);
        Assert.False(Settled(tree));
        tree.Opacity = 1f;
        Frames(StaticScenery.SettleFrames + 2);
        Assert.True(Settled(tree));
    }

    [Fact]
    public void ARoundPartsLevelOfDetailFollowsTheCameraAndItsCellIsRebuiltOnlyWhenTheLevelChanges()
    {
        var ball = ModelBuilder.Part(null, "Ball", PrimitiveShape.Sphere, "White", new Vector3(4f, 2f, 4f), new Vector3(3f))
            .GetComponent<MeshRenderer>()!;
        Frames(StaticScenery.SettleFrames + 2);
        var part = Scenery.PartOf(ball)!;
        Assert.Equal(LevelSeen(ball, -1), part.DrawnLevel);
        int close = part.DrawnLevel;

        Frames(3);
        Assert.False(part.Cell!.Dirty);

        // Far away the same ball needs fewer facets; the level is the one the moving parts would get.
        camera.Transform.LocalPosition = new Vector3(0f, 150f, -146f);
        int far = LevelSeen(ball, close);
        Assert.True(far > close);
        Frames(1);
        Assert.Equal(far, part.DrawnLevel);
        Assert.Equal(far, part.Cache.Level);
        Assert.True(Settled(ball));
    }

    private int LevelSeen(MeshRenderer ball, int current)
    {
        view.From(camera, 1280, 720, Vector2.Zero);
        Assert.True(view.SphereVisible(ball.Transform.Position, 0.5f * ball.Transform.LossyScale.Length(), out float ppu));
        return DetailLevels.Choose(0.5f * ball.Transform.LossyScale.X * ppu, current);
    }

    [Fact]
    public void AWidePartIsFiledInACoarserCellSoSmallCellsStayTight()
    {
        var path = ModelBuilder.Part(null, "Path", PrimitiveShape.Box, "White", new Vector3(0f, 0.5f, 4f), new Vector3(120f, 0.1f, 2f))
            .GetComponent<MeshRenderer>()!;
        var post = Part(new Vector3(2f, 1f, 6f));
        Frames(StaticScenery.SettleFrames + 2);

        var small = Scenery.PartOf(post)!.Cell!;
        Assert.NotSame(small, Scenery.PartOf(path)!.Cell);
        Assert.True(small.Max.X - small.Min.X < StaticScenery.CellSize);
        Assert.True(Scenery.PartOf(path)!.Cell!.Max.X >= 60f);
    }

    [Fact]
    public void MovingPartsAreWalkedInTheScenesOrderThroughSettlingWakingAndRemovals()
    {
        // Overlapping shadows and see-through parts blend in the order they are drawn, so that order must not drift.
        var parts = new List<MeshRenderer>();
        for (int i = 0; i < 6; i++) parts.Add(Part(new Vector3(i, 1f, 5f), castShadow: i % 2 == 0));
        Frames(StaticScenery.SettleFrames + 2);
        Assert.True(Settled(parts[1]) && Settled(parts[3]) && Settled(parts[5]));

        EngineObject.Destroy(parts[0].GameObject); // the scene's last renderer takes its place in the list
        parts[3].Transform.LocalPosition += Vector3.UnitX; // wakes in the middle of the list
        Frames(1);

        var expected = index.Meshes.Where(r => !Settled(r)).ToList();
        Assert.Equal(expected, Scenery.Moving.Select(p => p.Renderer).ToList());
        Assert.Equal(index.Meshes.Select(r => Scenery.PartOf(r)!.Order), Enumerable.Range(0, index.Meshes.Count));
    }
}
