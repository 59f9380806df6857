/*
 * Exercises scene loading on a headless host, where a load is requested through the static
 * SceneManager and carried out by the host's next Step. TwoScenes gives a test a host already
 * started in ZooScene at index 0, with ShopScene waiting at index 1. A test then requests a load,
 * steps, and reads the result from three places: whether objects are alive, the calls that the
 * probes left in the static CallLog, and the active scene index.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Tests.Core;

namespace Rerodazuvev.Engine.Tests.Scenes;

public class SceneLoadTests : EngineTest
{
    /// <summary>
    /// The optional buildShop runs inside ShopScene's builder, after the shop probe exists, so a
    /// test can act in the middle of a load.
    /// </summary>
    private static HeadlessHost TwoScenes(Action<World>? buildShop = null)
    {
        var list = new SceneBuildList()
            .Add("ZooScene", _ => Probe.Create("zoo"))
            .Add("ShopScene", w => { Probe.Create("shop"); buildShop?.Invoke(w); });
        var host = new HeadlessHost(list);
        host.Start(0);
        return host;
    }

    [Theory]
    [InlineData("index")]
    [InlineData("name")]
    public void ALoadHappensAtTheNextFrameStartKeepingOnlyKeptObjects(string by)
    {
        var host = TwoScenes();
        var zoo = host.World.FindObjectByName("zoo")!;
        var kept = Probe.Create("kept");
        kept.GameObject.KeepAcrossLoads();
        // The child is never marked itself; it must survive because its parent is kept.
        var keptChild = Probe.Create("keptChild", kept.Transform);
        var loaded = new List<Scene>();
        host.Scenes.SceneLoaded += loaded.Add;
        host.Step();
        Assert.Equal(0, SceneManager.GetActiveSceneIndex());
        // Drops the calls made while ZooScene started, so the first four entries checked below
        // belong to the load.
        CallLog.Clear();

        if (by == "index") SceneManager.LoadScene(1);
        else SceneManager.LoadScene("ShopScene");
        // Between the request and the next Step nothing may change: the old scene lives, the new
        // one is not built and no event is raised.
        Assert.True(zoo.IsAlive());
        Assert.Null(host.World.FindObjectByName("shop"));
        Assert.Empty(loaded);

        host.Step();
        var calls = CallLog.Take();
        // The order matters: the old scene is torn down completely before the first object of the
        // new one awakens.
        Assert.Equal(["zoo.OnDisable", "zoo.OnDestroy", "shop.Awake", "shop.OnEnable"], calls.Take(4));
        Assert.Contains("shop.Start", calls);
        Assert.False(zoo.IsAlive());
        Assert.True(kept.IsAlive() && keptChild.IsAlive());
        // The prefix "kept" also matches keptChild, so this covers both objects.
        Assert.DoesNotContain(calls, l => l.StartsWith("kept") && (l.EndsWith("OnDisable") || l.EndsWith("Awake")));
        Assert.Equal([new Scene(1, "ShopScene")], loaded);
        Assert.Equal(1, SceneManager.GetActiveSceneIndex());
        Assert.Equal("ShopScene", host.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    [InlineData(0, "NoSuchScene")]
    public void AnUnknownSceneIsLoggedAndNothingHappens(int index, string? name)
    {
        var host = TwoScenes();
        // Recording begins after the host has started, so the single error counted below comes
        // from the refused request.
        using var log = new LogRecorder();
        if (name is null) SceneManager.LoadScene(index);
        else SceneManager.LoadScene(name);
        host.Step();
        Assert.False(host.Scenes.IsLoadPending);
        Assert.True(host.World.FindObjectByName("zoo").IsAlive());
        Assert.Equal(0, SceneManager.GetActiveSceneIndex());
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void AKeptChildMovedToTheRootStaysKept()
    {
        var host = TwoScenes();
        var kept = new GameObject("kept");
        kept.KeepAcrossLoads();
        var child = Probe.Create("child", kept.Transform);
        // The child was kept through its parent alone. Leaving that parent before the load must
        // not cost it the protection.
        child.Transform.SetParent(null);
        SceneManager.LoadScene(1);
        host.Step();
        Assert.True(child.IsAlive());
    }

    [Fact]
    public void ComponentsAddedToKeptObjectsWhileASceneBuildsAwakenWithTheScene()
    {
        GameObject? kept = null;
        // The lambda captures the variable, not its value. It runs only when ShopScene is built,
        // by which time kept has been assigned.
        var host = TwoScenes(_ => kept!.AddComponent<Probe>());
        kept = new GameObject("kept");
        kept.KeepAcrossLoads();
        SceneManager.LoadScene(1);
        host.Step();
        // Exactly one call each: the component must be neither missed by the load nor awakened
        // twice.
        Assert.Equal(1, CallLog.CountOf("kept.Awake"));
        Assert.Equal(1, CallLog.CountOf("kept.Start"));
    }

    [Fact]
    public void AnObjectKeptAcrossLoadsKeepsItsRoutinesRunning()
    {
        var host = TwoScenes();
        var owner = new GameObject("kept").AddComponent<Routines.RoutineOwner>();
        owner.GameObject.KeepAcrossLoads();
        int ticks = 0;
        IEnumerator<object?> Tick() { while (true) { ticks++; yield return null; } }
        var routine = owner.StartRoutine(Tick());
        SceneManager.LoadScene(1);
        host.Step(3);
        Assert.True(routine.IsRunning);
        // Four is one more than the three frames stepped, which fits a routine that runs to its
        // first yield inside StartRoutine.
        Assert.Equal(4, ticks);
    }
}
