/*
 * Pins down the order and number of hook calls as objects are created, toggled, reparented and
 * destroyed. Probe components, a system probe and small routines write lines to the shared
 * CallLog, and the tests step a headless host and compare the lines taken since the last look.
 * Take also empties the log, so each expected list covers only the actions since the previous one.
 * Small components at the point of use provide hooks that throw, that change the activity of
 * objects, or that copy a template.
 */
using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// Waits once and then writes its name, so the place of that line in the log shows in which
    /// phase the routine was resumed.
    /// </summary>
    private static IEnumerator Logged(string name, object? wait)
    {
        yield return wait;
        CallLog.Add(name);
    }

    [Fact]
    public void OneFrameRunsEveryPhaseInTheFrameOrder()
    {
        var host = HeadlessHost.Empty();
        host.World.AddSystem(new SystemProbe());
        bool ready = false;
        Probe? b = null;
        var a = Probe.Create("a");
        var c = new GameObject("c");
        // With the object off, the probe added next does not awaken, so only a's calls are in the
        // first list.
        c.SetActive(false);
        c.AddComponent<Probe>();
        Assert.Equal(["a.Awake", "a.OnEnable"], CallLog.Take());

        // The routines begin in a's Start, in frame 1, so each wait is measured from there.
        a.OnStartDo = p =>
        {
            p.StartRoutine(Logged("r.physics", Wait.PhysicsStep));
            p.StartRoutine(Logged("r.next", Wait.NextFrame));
            p.StartRoutine(Logged("r.end", Wait.EndOfFrame));
            p.StartRoutine(Logged("r.seconds", Wait.Seconds(HeadlessHost.FrameTime)));
            p.StartRoutine(Logged("r.until", Wait.Until(() => ready)));
            p.StartRoutine(Logged("r.real", Wait.RealSeconds(HeadlessHost.FrameTime)));
        };
        a.OnUpdateDo = p =>
        {
            // Frame 2 makes one new object and activates an older one from inside Update, to
            // compare creation order with awakening order in frame 3.
            if (Time.FrameCount == 2)
            {
                ready = true;
                b = Probe.Create("b");
                c.SetActive(true);
            }
            // Runs before b's own Update in the same frame, yet b is still updated and drawn.
            if (Time.FrameCount == 3) EngineObject.Destroy(b!.GameObject);
        };
        bool bAliveWhileDrawing = false;
        // The flag is overwritten at each draw, so after frame 3 it tells whether b was alive in
        // the frame that destroyed it.
        host.OnDraw = () => { CallLog.Add("draw"); bAliveWhileDrawing = b.IsAlive(); };

        // Frame 1: 1/60 s is less than a physics step, so no FixedUpdate yet.
        host.Step();
        // Of the six routines, only the end-of-frame wait resumes in the frame that started it.
        Assert.Equal(["a.Start", "a.Update", "system.Step", "a.LateUpdate", "draw", "r.end"], CallLog.Take());

        // Frame 2: one physics step; objects made or activated in Update awaken at once but do not update.
        host.Step();
        // The physics wait resumes between FixedUpdate and the system's fixed step. The other
        // waits resume after all Updates, so r.until already sees the ready flag set in this
        // frame's Update.
        Assert.Equal([
            "a.FixedUpdate", "r.physics", "system.FixedStep",
            "a.Update", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable",
            "r.next", "r.seconds", "r.until", "r.real",
            "system.Step", "a.LateUpdate", "draw"], CallLog.Take());

        // Frame 3: they start before any Update; updates follow creation order; b is removed at the end.
        host.Step();
        // Start follows the order of awakening, b before c, while Update follows the order of
        // creation, c before b. Neither gets this frame's FixedUpdate, because the physics step
        // comes before their Start.
        Assert.Equal([
            "a.FixedUpdate", "system.FixedStep",
            "b.Start", "c.Start",
            "a.Update", "c.Update", "b.Update",
            "system.Step", "a.LateUpdate", "c.LateUpdate", "b.LateUpdate", "draw",
            "b.OnDisable", "b.OnDestroy"], CallLog.Take());
        Assert.True(bAliveWhileDrawing);
        Assert.False(b.IsAlive());
    }

    [Fact]
    public void ADisabledComponentAwakesButGetsNoOtherCallsUntilEnabled()
    {
        var host = HeadlessHost.Empty();
        var go = new GameObject("d");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        // Disabling it while the object is inactive means that no hook has run yet; activation
        // then brings Awake but no OnEnable.
        p.Enabled = false;
        go.SetActive(true);
        host.Step(2);
        Assert.Equal(["d.Awake"], CallLog.Take());

        p.Enabled = true;
        Assert.Equal(["d.OnEnable"], CallLog.Take());
        host.Step();
        // No FixedUpdate is expected, although a physics step falls in this third frame: it runs
        // before Start, and a component that has not started is passed over.
        Assert.Equal(["d.Start", "d.Update", "d.LateUpdate"], CallLog.Take());
        p.Enabled = false;
        host.Step();
        Assert.Equal(["d.OnDisable"], CallLog.Take());
    }

    [Fact]
    public void ChildrenOfAnInactiveParentWaitForTheParent()
    {
        var host = HeadlessHost.Empty();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = Probe.Create("child", parent.Transform);
        host.Step();
        Assert.Empty(CallLog.Take());
        // ActiveSelf is the object's own switch and stays on; ActiveInHierarchy also needs every
        // ancestor to be on.
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["child.Awake", "child.OnEnable"], CallLog.Take());
        host.Step();
        Assert.Equal(["child.Start", "child.Update", "child.LateUpdate"], CallLog.Take());

        parent.SetActive(false);
        host.Step();
        // OnDisable comes from SetActive itself, and the step after it adds nothing.
        Assert.Equal(["child.OnDisable"], CallLog.Take());
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDeactivatesAndStopsRoutines()
    {
        var host = HeadlessHost.Empty();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var p = Probe.Create("p");
        host.Step();
        var routine = p.StartRoutine(Logged("never", Wait.NextFrame));
        CallLog.Clear();

        p.Transform.SetParent(hidden.Transform);
        // Moving under an inactive parent takes effect inside SetParent, without waiting for a
        // step, and also ends the running routine.
        Assert.Equal(["p.OnDisable"], CallLog.Take());
        Assert.False(routine.IsRunning);
        host.Step();
        Assert.Empty(CallLog.Take());

        p.Transform.SetParent(null);
        // Back at the top level the object is active again. It gets OnEnable but no second Awake,
        // the next frame shows no second Start, and the stopped routine does not resume.
        Assert.Equal(["p.OnEnable"], CallLog.Take());
        host.Step();
        Assert.Equal(["p.Update", "p.LateUpdate"], CallLog.Take().Where(l => !l.EndsWith("FixedUpdate")));
    }

    /// <summary>
    /// Four ways of switching a component off and on. The names must match the labels in Set,
    /// because an unmatched one would toggle nothing.
    /// </summary>
    public static TheoryData<string> Toggles => new() { "component", "object", "parent", "reparent" };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void AwakeAndStartRunOnceHoweverOftenItIsToggled(string toggle)
    {
        var host = HeadlessHost.Empty();
        var parent = new GameObject("parent");
        var elsewhere = new GameObject("elsewhere");
        elsewhere.SetActive(false);
        var p = Probe.Create("p", parent.Transform);
        void Set(bool on)
        {
            switch (toggle)
            {
                case "component": p.Enabled = on; break;
                case "object": p.GameObject.SetActive(on); break;
                case "parent": parent.SetActive(on); break;
                // The elsewhere object is inactive, so moving the probe there switches it off, and
                // moving it back switches it on.
                case "reparent": p.Transform.SetParent(on ? parent.Transform : elsewhere.Transform); break;
            }
        }

        // Each pass runs one frame switched on and one switched off, and ends switched on.
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            Set(false);
            host.Step();
            Set(true);
        }
        host.Step();

        Assert.Equal(1, CallLog.CountOf("p.Awake"));
        Assert.Equal(1, CallLog.CountOf("p.Start"));
        // One OnEnable at creation and one for each of the three passes make four. Updates is also
        // four: one frame in each pass and the last step after the loop.
        Assert.Equal(4, CallLog.CountOf("p.OnEnable"));
        Assert.Equal(3, CallLog.CountOf("p.OnDisable"));
        Assert.Equal(4, p.Updates);
    }

    [Fact]
    public void AComponentDisabledBeforeItsStartStartsWhenEnabledAgain()
    {
        var host = HeadlessHost.Empty();
        var p = Probe.Create("p");
        // Switched off before the first frame, so Start is still owed; it must be delayed, not
        // lost.
        p.Enabled = false;
        host.Step(2);
        Assert.Equal(0, CallLog.CountOf("p.Start"));
        p.Enabled = true;
        host.Step();
        // The log has not been emptied since creation, so this list is the probe's whole history.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], CallLog.Take());
    }

    /// <summary>
    /// Two methods share the name of the hook, so a lookup by name alone would be ambiguous. The
    /// engine must still call the override without parameters.
    /// </summary>
    private sealed class Overloads : Component
    {
        public int Calls;
        protected internal override void Update() => Calls++;
        public void Update(float _) { }
    }

    [Fact]
    public void AComponentWithAnUnrelatedOverloadOfAHookStillUpdates()
    {
        var host = HeadlessHost.Empty();
        var c = new GameObject("o").AddComponent<Overloads>();
        host.Step(2);
        Assert.Equal(2, c.Calls);
    }

    private sealed class Failing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOnWhenNotRethrowing()
    {
        var host = HeadlessHost.Empty();
        new GameObject("bad").AddComponent<Failing>();
        // Created after the failing component and so updated after it; its count of 1 shows that
        // the frame went on past the exception.
        var good = Probe.Create("good");
        // Turns off the setting made by EngineTest. It is static, so the finally block restores it
        // even when an assertion fails.
        World.RethrowComponentErrors = false;
        try
        {
            using var log = new Logging.LogRecorder();
            host.Step();
            Assert.Equal(1, good.Updates);
            // The logged message must name the component type, the object and the hook, so that a
            // failure can be traced.
            Assert.Contains(log.Entries, e => e.Level == Logging.LogLevel.Error && e.Message.Contains("Failing on 'bad' failed in Update"));
        }
        finally { World.RethrowComponentErrors = true; }
        // With rethrowing back on, the same component's exception comes out of Step.
        Assert.Throws<InvalidOperationException>(() => host.Step());
    }
    /// <summary>
    /// Changes activity from within OnEnable, while the engine is still activating the object's own
    /// tree.
    /// </summary>
    private sealed class Opener : Component
    {
        public GameObject? Panel;
        public bool CloseSelf;
        protected internal override void OnEnable()
        {
            Panel?.SetActive(true);
            if (CloseSelf) GameObject.SetActive(false);
        }
    }

    [Fact]
    public void HooksMayActivateOtherObjectsWhileTheirOwnObjectActivates()
    {
        HeadlessHost.Empty();
        var menu = new GameObject("menu");
        menu.SetActive(false);
        var panel = new GameObject("panel");
        panel.SetActive(false);
        panel.AddComponent<Probe>();
        // Opener is added before the menu's Probe, so its hook runs while that probe and the child
        // item still wait to awaken.
        menu.AddComponent<Opener>().Panel = panel;
        menu.AddComponent<Probe>();
        Probe.Create("item", menu.Transform);

        menu.SetActive(true);

        // The nested activation of the panel finishes first; then the menu's own activation goes
        // on with the components and children it had left.
        Assert.Equal(["panel.Awake", "panel.OnEnable", "menu.Awake", "menu.OnEnable", "item.Awake", "item.OnEnable"], CallLog.Take());
    }

    [Fact]
    public void AHookThatSwitchesItsObjectBackOffLeavesTheTreeInactive()
    {
        var host = HeadlessHost.Empty();
        var go = new GameObject("go");
        go.SetActive(false);
        go.AddComponent<Opener>().CloseSelf = true;
        // This probe is reached only after Opener has switched the parent off, so it must not even
        // get Awake, and the log stays empty.
        var child = Probe.Create("child", go.Transform);
        go.SetActive(true);
        host.Step();
        Assert.False(go.ActiveSelf);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.Empty(CallLog.Take());
    }

    /// <summary>
    /// Template is static so that it can be set before a Spawner exists; Awake fails if it is still
    /// null.
    /// </summary>
    private sealed class Spawner : Component
    {
        public static GameObject? Template;
        protected internal override void Awake() => Instantiate(Template!).Name = "spawned";
    }

    [Fact]
    public void AwakeMayCopyATemplateWhileTheSceneIsBeingBuilt()
    {
        var template = (GameObject?)null;
        var host = HeadlessHost.ForScene(_ =>
        {
            template = new GameObject("template");
            template.AddComponent<Probe>();
            Spawner.Template = template;
            new GameObject("a").AddComponent<Spawner>();
            new GameObject("b").AddComponent<Spawner>();
            Probe.Create("after");
        });
        host.Step();
        // One copy for each of the two Spawners.
        Assert.Equal(2, host.World.AllObjects.Count(o => o.Name == "spawned"));
        // A copy gets its new name only after Instantiate returns, so its Awake may be logged
        // under either name. The template and two copies make three in all.
        Assert.Equal(3, CallLog.CountOf("template.Awake") + CallLog.CountOf("spawned.Awake"));
        // An object added after the copying must still be started, and only once.
        Assert.Equal(1, CallLog.CountOf("after.Start"));
    }
}
