/*
 * Checks when changes to the floors reach the navigation mesh. Showing or hiding a floor changes
 * nothing by itself; a rebuild has to be asked for, and it completes during the next host step,
 * until which queries see the old mesh. The tests follow the returned operation through IsDone,
 * Completed and Result, and compare it with what queries find before and after the step. The last
 * one does the same across a scene change.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Scenes;

namespace Rerodazuvev.Engine.Tests.Navigation;

public class RebuildTests
{
    /// <summary>
    /// A successful sample is not enough, since the reach of 100 also finds ground farther off.
    /// Only a point over the mesh keeps its exact x and z: with the plot hidden, (15, 5) moves to x
    /// = 10 and counts as off.
    /// </summary>
    private static bool OnMesh(Vector3 p) =>
        NavMesh.SamplePosition(p, out var hit, 100f, NavMesh.AllAreas) && hit.Position.X == p.X && hit.Position.Z == p.Z;

    [Fact]
    public void AFloorShownLaterCountsOnlyOnceTheRebuildIsDone()
    {
        var host = NavScene.Host();
        NavScene.Floor(0, 0, 10, 10);
        var plot = NavScene.Floor(10, 0, 20, 10, active: false);
        var surface = new GameObject("surface").AddComponent<NavMeshSurface>();
        var target = new Vector3(15, 1, 5);
        // The mesh in use must lack the plot first, or the later checks would prove nothing.
        Assert.False(OnMesh(target));

        plot.GameObject.SetActive(true);
        host.Step();
        Assert.False(OnMesh(target));                       // no rebuild asked for: the old mesh stays

        var op = surface.UpdateNavMesh();
        int completions = 0;
        op.Completed += _ => completions++;
        // Asking does not rebuild on the spot; both the operation and the mesh change only with
        // the step below.
        Assert.False(op.IsDone);
        Assert.False(OnMesh(target));
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1, completions);
        Assert.True(OnMesh(target));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(1, 1, 1), target, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);

        op.Completed += _ => completions++;                 // a late listener hears at once
        Assert.Equal(2, completions);

        plot.GameObject.SetActive(false);
        // Hiding a floor follows the same rule as showing one.
        var hide = NavMesh.RebuildAsync();
        host.Step();
        Assert.True(hide.IsDone);
        Assert.False(OnMesh(target));
    }

    [Fact]
    public void RebuildsAskedTogetherFinishTogetherAndTheLastStateWins()
    {
        var host = NavScene.Host();
        NavScene.Floor(0, 0, 10, 10);
        var a = NavScene.Floor(10, 0, 20, 10, active: false);
        Assert.False(OnMesh(new Vector3(15, 1, 5)));
        // Asked for while the floor is still hidden, yet it finishes in the same step as the two
        // later requests, and the mesh then has the floor.
        var first = NavMesh.RebuildAsync();
        a.GameObject.SetActive(true);
        var second = NavMesh.RebuildAsync();
        var third = NavMesh.RebuildAsync();
        host.Step();
        Assert.True(first.IsDone && second.IsDone && third.IsDone);
        // Requests made with no change between them share one result object.
        Assert.Same(second.Result, third.Result);
        Assert.True(OnMesh(new Vector3(15, 1, 5)));
    }

    [Fact]
    public void ANewSceneGetsAMeshOfItsOwnFloors()
    {
        // Set here because this test builds its host from a scene list instead of calling
        // NavScene.Host.
        World.RethrowComponentErrors = true;
        var list = new SceneBuildList()
            .Add("zoo", _ => NavScene.Floor(0, 0, 10, 10))
            .Add("savanna", _ => NavScene.Floor(100, 100, 110, 110));
        var host = new HeadlessHost(list);
        host.Start(0);
        Assert.True(OnMesh(new Vector3(5, 1, 5)));
        var pending = NavMesh.RebuildAsync();               // asked for by the zoo just before leaving
        SceneManager.LoadScene(1);
        // This step both changes the scene and completes the waiting operation, so a caller is not
        // left hanging when its scene goes away.
        host.Step();
        Assert.True(pending.IsDone);
        // The old scene's floor must be gone from the mesh, not merely joined by the new one.
        Assert.False(OnMesh(new Vector3(5, 1, 5)));
        Assert.True(OnMesh(new Vector3(105, 1, 105)));
    }
}
