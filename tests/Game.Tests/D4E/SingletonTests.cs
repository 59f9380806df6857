/*
 * Checks two singleton bases on a headless host: a persistent one, whose later copies remove their
 * own game objects, and a plain one, whose instance is looked up among the objects of the current
 * world. Small private components derive from these bases, and Spawn builds the object that the
 * persistence test puts into its scenes. Each test creates its host before it creates game
 * objects, then steps the host so that removals and scene changes take effect before it checks
 * them.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.D4E.Global;

namespace Rerodazuvev.Game.Tests.D4E;

public class SingletonTests
{
    private sealed class KeptManager : SingletonPersist<KeptManager>
    {
        public int Awakened;
        protected override void OnAwake()
        {
            base.OnAwake();
            Awakened++;
        }
    }

    /// <summary>
    /// Sits beside the manager so that a test can see the whole object survive, not just the
    /// singleton component.
    /// </summary>
    private sealed class Companion : Component { }

    private sealed class SceneManagerProbe : Singleton<SceneManagerProbe> { }

    /// <summary>
    /// The setting is static and outlives the instance; xUnit builds the class anew for each test,
    /// so it is set again before each one.
    /// </summary>
    public SingletonTests() => World.RethrowComponentErrors = true;

    private static GameObject Spawn(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<KeptManager>();
        go.AddComponent<Companion>();
        return go;
    }

    [Fact]
    public void TheSecondPersistentCopyRemovesItsObjectAndTheFirstSurvivesTheNextScene()
    {
        GameObject? first = null, second = null, third = null;
        // The scene callbacks assign the captured variables on each build, so loading the zoo
        // again overwrites first and second.
        var scenes = new SceneBuildList()
            .Add("Zoo", _ => { first = Spawn("First"); second = Spawn("Second"); })
            .Add("Savanna", _ => { third = Spawn("Third"); new GameObject("Ground"); });
        var host = new HeadlessHost(scenes);
        host.Start(0);
        host.Step();

        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        Assert.Same(first!.GetComponent<KeptManager>(), KeptManager.Instance);

        SceneManager.LoadScene(1);
        host.Step(2);
        Assert.Equal(1, host.Scenes.ActiveSceneIndex);
        Assert.True(first.IsAlive());
        Assert.True(first.GetComponent<Companion>().IsAlive());
        Assert.Same(first.GetComponent<KeptManager>(), KeptManager.Instance);
        Assert.False(third.IsAlive());
        Assert.NotNull(host.World.FindObjectByName("Ground"));

        // Back in the zoo, whose content builds two fresh copies: both remove themselves.
        var kept = first;
        SceneManager.LoadScene(0);
        host.Step(2);
        Assert.True(kept.IsAlive());
        // By now first points to the copy built by the reload, while kept still holds the original
        // object.
        Assert.False(first.IsAlive());
        Assert.Single(host.World.FindObjectsOfType<KeptManager>());
    }

    [Fact]
    public void InstanceIsFoundInTheSceneAndForgottenWhenRemoved()
    {
        var host = HeadlessHost.Empty();
        Assert.Null(SceneManagerProbe.Instance);

        var a = new GameObject("a").AddComponent<SceneManagerProbe>();
        var b = new GameObject("b").AddComponent<SceneManagerProbe>();
        Assert.Same(a, SceneManagerProbe.Instance);

        // With a gone, the lookup must move on to b rather than return the removed component or
        // null.
        EngineObject.Destroy(a.GameObject);
        host.Step();
        Assert.Same(b, SceneManagerProbe.Instance);
    }

    [Fact]
    public void AnInstanceLeftFromAnEarlierGameDoesNotCount()
    {
        HeadlessHost.Empty();
        var old = new GameObject("old").AddComponent<SceneManagerProbe>();
        Assert.Same(old, SceneManagerProbe.Instance);

        // A second host starts a new world without destroying old, so a remembered instance must
        // be checked against the current world.
        HeadlessHost.Empty();
        Assert.Null(SceneManagerProbe.Instance);
    }
}
