/*
 * Checks what Destroy does at once and what waits until the end of the frame. A destroyed object
 * still counts as alive, updates and is drawn in that frame; removal and the last hooks come after
 * drawing. The tests therefore call Destroy, step the host, and then look at IsAlive, the world's
 * lists and the hook calls that Probe wrote to CallLog. The EngineTest base class empties that
 * shared log before each test.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;

namespace Rerodazuvev.Engine.Tests.Core;

public class DestroyTests : EngineTest
{
    [Fact]
    public void ADestroyedTreeCountsAsNoneOnlyAfterTheEndOfTheFrame()
    {
        var host = HeadlessHost.Empty();
        var parent = Probe.Create("parent");
        var child = Probe.Create("child", parent.Transform);
        var grandchild = Probe.Create("grandchild", child.Transform);
        // This frame lets all three probes start, and clearing the log afterwards leaves only
        // calls made after the destruction.
        host.Step();
        CallLog.Clear();
        bool aliveWhileDrawing = false;
        // OnDraw runs inside Step, after the updates and before removal, so it is the place to see
        // whether the tree is still alive late in the frame.
        host.OnDraw = () => aliveWhileDrawing = parent.IsAlive() && grandchild.GameObject.IsAlive() && child.Transform.IsAlive();

        EngineObject.Destroy(parent.GameObject);
        Assert.True(parent.IsAlive());
        host.Step();

        Assert.True(aliveWhileDrawing);
        // Only the parent object was destroyed, but its transform, its components and its
        // descendants must all go with it.
        EngineObject[] gone = [parent, parent.GameObject, parent.Transform, child, child.GameObject, grandchild];
        Assert.All(gone, o => Assert.False(o.IsAlive()));
        var calls = CallLog.Take().Where(l => l.EndsWith("OnDisable") || l.EndsWith("OnDestroy")).ToArray();
        // Three probes with two hooks each give six calls. The whole tree is disabled before the
        // first OnDestroy runs, so that hook never sees a relative that is still enabled.
        Assert.Equal(6, calls.Length);
        Assert.All(calls.Take(3), l => Assert.EndsWith("OnDisable", l));
        Assert.All(calls.Skip(3), l => Assert.EndsWith("OnDestroy", l));
        Assert.DoesNotContain(host.World.AllObjects, o => o == child.GameObject);
        Assert.DoesNotContain(host.World.Roots, t => t == parent.Transform);
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        var host = HeadlessHost.Empty();
        var p = Probe.Create("p");
        var other = p.GameObject.AddComponent<RoutinesOnly>();
        host.Step();
        CallLog.Clear();
        EngineObject.Destroy(p);
        // The component can still be fetched until the frame ends.
        Assert.Same(p, p.GameObject.GetComponent<Probe>());
        host.Step();
        // It gets its normal updates in the frame it was destroyed in. FixedUpdate is filtered out
        // because whether it runs depends on a physics step falling in this frame.
        Assert.Equal(["p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], CallLog.Take().Where(l => !l.EndsWith("FixedUpdate")));
        Assert.False(p.IsAlive());
        Assert.True(other.IsAlive());
        Assert.Null(other.GetComponent<Probe>());
        host.Step();
        Assert.Empty(CallLog.Take());
    }

    /// <summary>
    /// Has no hooks and so writes nothing to the log, which makes it a quiet neighbour for a Probe
    /// and a type of its own to search for.
    /// </summary>
    private sealed class RoutinesOnly : Component;

    [Fact]
    public void DestroyingNothingOrTwiceIsHarmless()
    {
        var host = HeadlessHost.Empty();
        var p = Probe.Create("p");
        EngineObject.Destroy(null);
        EngineObject.Destroy(p.GameObject);
        EngineObject.Destroy(p.GameObject);
        // The component is already doomed through its object, and the call after the step hits one
        // that is gone; neither may add a second OnDestroy.
        EngineObject.Destroy(p);
        host.Step();
        EngineObject.Destroy(p);
        host.Step();
        Assert.Equal(1, CallLog.CountOf("p.OnDestroy"));
    }

    [Fact]
    public void AnObjectThatNeverAwokeGetsNoOnDestroy()
    {
        var host = HeadlessHost.Empty();
        var go = new GameObject("sleeper");
        // Switching the object off before adding the probe keeps Awake from running, so there is
        // nothing for OnDestroy to undo.
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        EngineObject.Destroy(go);
        host.Step();
        Assert.False(p.IsAlive());
        Assert.Empty(CallLog.Take());
    }

    /// <summary>
    /// Each row holds a state, the includeInactive argument and whether the target should be found.
    /// A disabled component is found either way, since only the object's activity counts. One
    /// destroyed this frame is not found, although IsAlive is still true for it. The names must
    /// match the switch labels in the test, because an unmatched name leaves the target active.
    /// </summary>
    public static TheoryData<string, bool, bool> FindCases => new()
    {
        { "active", false, true },
        { "inactive object", false, false },
        { "inactive object", true, true },
        { "inactive parent", false, false },
        { "inactive parent", true, true },
        { "disabled component", false, true },
        { "component destroyed this frame", true, false },
        { "object destroyed this frame", true, false },
        { "parent destroyed this frame", true, false },
        { "destroyed", true, false },
    };

    [Theory]
    [MemberData(nameof(FindCases))]
    public void FindObjectOfTypeSkipsDestroyedAndUnlessAskedInactive(string state, bool includeInactive, bool found)
    {
        var host = HeadlessHost.Empty();
        var parent = new GameObject("parent");
        var target = new GameObject("target", parent.Transform).AddComponent<RoutinesOnly>();
        switch (state)
        {
            case "inactive object": target.GameObject.SetActive(false); break;
            case "inactive parent": parent.SetActive(false); break;
            case "disabled component": target.Enabled = false; break;
            case "component destroyed this frame": EngineObject.Destroy(target); break;
            case "object destroyed this frame": EngineObject.Destroy(target.GameObject); break;
            case "parent destroyed this frame": EngineObject.Destroy(parent); break;
            // Only this case steps the host, so the search runs after the real removal and not
            // just after the request.
            case "destroyed": EngineObject.Destroy(target); host.Step(); break;
        }
        var result = host.World.FindObjectOfType<RoutinesOnly>(includeInactive);
        Assert.Equal(found, result is not null);
        // The static searches on Component must agree with the host's own world.
        Assert.Equal(found ? 1 : 0, Component.FindObjectsByType<RoutinesOnly>(includeInactive).Length);
        if (found) Assert.Same(target, Component.FindFirstObjectByType<RoutinesOnly>(includeInactive));
    }
}
