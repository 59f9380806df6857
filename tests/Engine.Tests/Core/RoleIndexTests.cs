/*
 * Checks that finding components by class, base class or interface gives the results of a full
 * search without walking the world each time. A role enters the index when it is first searched or
 * when IndexRoles names it, and from then on added, copied and destroyed components must keep it
 * up to date. Several tests therefore search before they create anything. FullComponentScans
 * counts the walks and shows whether the index was really used.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Scenes;

namespace Rerodazuvev.Engine.Tests.Core;

/// <summary>Finding a component by a role it plays (its class, a base class or an interface) through the world's index.</summary>
public class RoleIndexTests : EngineTest
{
    /// <summary>
    /// Announcer plays three roles: its own class, Manager and IAnnouncer. No class plays
    /// IUnplayed, which stands for a role with an empty result, and Filler only adds bulk.
    /// </summary>
    private interface IAnnouncer;
    private interface IUnplayed;
    private abstract class Manager : Component;
    private sealed class Announcer : Manager, IAnnouncer;
    private sealed class Filler : Component;

    [Fact]
    public void ARoleSearchedBeforeItsComponentExistsFindsItOnceAddedAndNoneOnceRemoved()
    {
        var host = HeadlessHost.Empty();
        // These two searches find nothing but index both roles, so the later finds depend on
        // components being entered as they are added.
        Assert.Null(Component.FindFirstObjectByType<IAnnouncer>());
        Assert.Null(Component.FindFirstObjectByType<Manager>());

        var first = new GameObject("first").AddComponent<Announcer>();
        var copy = EngineObject.Instantiate(first.GameObject).GetComponent<Announcer>()!;
        Assert.Same(first, Component.FindFirstObjectByType<IAnnouncer>());
        Assert.Same(first, Component.FindFirstObjectByType<Manager>());
        // Results come in order of creation, the copy after the component it was made from.
        Assert.Equal([first, copy], Component.FindObjectsByType<IAnnouncer>());

        // Destroys the component alone and leaves its object. The removal is completed by the step
        // below, but searches must skip it at once.
        EngineObject.Destroy(first);
        Assert.Same(copy, Component.FindFirstObjectByType<IAnnouncer>()); // one being removed already counts as none
        host.Step();
        Assert.Same(copy, Component.FindFirstObjectByType<Manager>());

        EngineObject.Destroy(copy.GameObject);
        host.Step();
        Assert.Null(Component.FindFirstObjectByType<IAnnouncer>());
        // Inactive ones are asked for too, so an entry left behind in the index could not hide as
        // merely inactive.
        Assert.Empty(Component.FindObjectsByType<Manager>(includeInactive: true));
        Assert.Null(Component.FindFirstObjectByType<IUnplayed>());
    }

    /// <summary>
    /// Each row gives the state, whether inactive ones are included, and whether the component is
    /// found. The object's and its parents' activity decides; a disabled component on an active
    /// object is still found.
    /// </summary>
    public static TheoryData<string, bool, bool> ActivityCases => new()
    {
        { "active", false, true },
        { "inactive object", false, false },
        { "inactive object", true, true },
        { "inactive parent", false, false },
        { "inactive parent", true, true },
        { "disabled component", false, true },
        { "deactivated and active again", false, true },
        { "made under an inactive parent", false, false },
        { "made under an inactive parent", true, true },
    };

    [Theory]
    [MemberData(nameof(ActivityCases))]
    public void TheIndexKeepsTheActivityRulesOfAFullSearch(string state, bool includeInactive, bool found)
    {
        HeadlessHost.Empty();
        Assert.Null(Component.FindFirstObjectByType<IAnnouncer>(includeInactive)); // the role is indexed from here on
        var parent = new GameObject("parent");
        // Must come before the child is made, so that the component is added to an object that has
        // not been active in the hierarchy.
        if (state == "made under an inactive parent") parent.SetActive(false);
        var target = new GameObject("target", parent.Transform).AddComponent<Announcer>();
        switch (state)
        {
            case "inactive object": target.GameObject.SetActive(false); break;
            case "inactive parent": parent.SetActive(false); break;
            case "disabled component": target.Enabled = false; break;
            case "deactivated and active again": target.GameObject.SetActive(false); target.GameObject.SetActive(true); break;
        }

        Assert.Equal(found, Component.FindFirstObjectByType<IAnnouncer>(includeInactive) is not null);
        // Manager has not been searched until now, so the rules are checked both for a role
        // indexed before the change of state and for one indexed after it.
        Assert.Equal(found ? 1 : 0, Component.FindObjectsByType<Manager>(includeInactive).Length);
    }

    [Fact]
    public void AfterASceneLoadTheOldScenesRoleIsGoneTheNewOneAndTheKeptOneAreFound()
    {
        Announcer? foundWhileBuilding = null;
        var list = new SceneBuildList()
            .Add("ZooScene", _ => new GameObject("zoo manager").AddComponent<Announcer>())
            .Add("ShopScene", _ =>
            {
                // Being the newest, it has to be last in the list, after the kept manager and
                // whatever else is still found.
                var shop = new GameObject("shop manager").AddComponent<Announcer>();
                // Not awake yet: the scene is still being built, as a full search would have found it.
                foundWhileBuilding = Component.FindObjectsByType<Announcer>().LastOrDefault();
                Assert.Same(shop, foundWhileBuilding);
            });
        var host = new HeadlessHost(list);
        host.Start(0);
        var zoo = Component.FindFirstObjectByType<IAnnouncer>() as Announcer;
        Assert.Equal("zoo manager", zoo?.Name);
        var kept = new GameObject("kept manager").AddComponent<Announcer>();
        // Marks the object to survive the load; the zoo manager, without this, must go.
        kept.GameObject.KeepAcrossLoads();

        SceneManager.LoadScene("ShopScene");
        // The load is requested above and its result is checked only after a step.
        host.Step();

        // The variable still holds the old reference, so being destroyed has to be asked through
        // IsAlive and not by a null check.
        Assert.False(zoo.IsAlive());
        Assert.Equal(["kept manager", "shop manager"], Component.FindObjectsByType<IAnnouncer>().Select(a => ((Announcer)a).Name));
        Assert.Same(kept, Component.FindFirstObjectByType<Manager>());
    }

    [Fact]
    public void FindingARoleDoesNotWalkEveryComponent()
    {
        var host = HeadlessHost.Empty();
        var manager = new GameObject("manager").AddComponent<Announcer>();
        Assert.Same(manager, Component.FindFirstObjectByType<IAnnouncer>());
        // Taken after the first search, because that one may walk the world to index the role.
        int scansAfterFirstSearch = host.World.FullComponentScans;

        for (int i = 0; i < 5000; i++) new GameObject("filler " + i).AddComponent<Filler>();
        var later = new GameObject("later").AddComponent<Announcer>();
        // With a walk for each search, this loop would visit about five million components.
        for (int i = 0; i < 1000; i++) Assert.Same(manager, Component.FindFirstObjectByType<IAnnouncer>());
        Assert.Equal([manager, later], Component.FindObjectsByType<IAnnouncer>());

        Assert.Equal(scansAfterFirstSearch, host.World.FullComponentScans);
    }
    /// <summary>Roles indexed together while a scene starts: one walk for all, then the same finds as searching each.</summary>
    [Fact]
    public void RolesIndexedTogetherFindWhatSearchingEachFindsAfterOneWalk()
    {
        var host = HeadlessHost.Empty();
        var early = new GameObject("early").AddComponent<Announcer>();
        var filler = new GameObject("filler").AddComponent<Filler>();
        // Destroyed but not yet stepped, so the walk below meets a component on its way out and
        // must leave it out of the results.
        EngineObject.Destroy(new GameObject("going").AddComponent<Announcer>());
        int scans = host.World.FullComponentScans;

        // The list holds a role twice and one that nothing plays; all of it must still cost a
        // single walk.
        host.World.IndexRoles([typeof(IAnnouncer), typeof(Manager), typeof(Filler), typeof(IUnplayed), typeof(IAnnouncer)]);
        host.World.IndexRoles([typeof(Manager)]); // already indexed: no walk
        Assert.Equal(scans + 1, host.World.FullComponentScans);

        // Added after the walk, so it can be found only if the indexed roles keep taking in new
        // components.
        var late = new GameObject("late").AddComponent<Announcer>();
        Assert.Equal([early, late], Component.FindObjectsByType<IAnnouncer>());
        Assert.Equal([early, late], Component.FindObjectsByType<Manager>());
        Assert.Same(filler, Component.FindFirstObjectByType<Filler>());
        // An empty role counts as indexed, so this search must not walk again. The last count
        // below would show it.
        Assert.Null(Component.FindFirstObjectByType<IUnplayed>());
        EngineObject.Destroy(early);
        host.Step();
        Assert.Same(late, Component.FindFirstObjectByType<IAnnouncer>());
        Assert.Equal(scans + 1, host.World.FullComponentScans);
    }
}
