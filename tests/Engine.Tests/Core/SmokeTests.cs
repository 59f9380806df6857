/*
 * Covers the engine's basics in one short pass: hook order, rotation directions and timed waits.
 * The lifecycle and wait tests build an empty headless host, add a small private component and
 * advance time with Step, then read what the component recorded. The rotation test needs no world.
 */
using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Routines;

namespace Rerodazuvev.Engine.Tests.Core;

public class SmokeTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Created by the field initialiser, so the list exists before AddComponent calls Awake.
        /// </summary>
        public List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void LifecycleRunsInOrder()
    {
        World.RethrowComponentErrors = true;
        var host = HeadlessHost.Empty();
        var r = new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        host.Step();
        // The whole list is compared, so this also states that the first step runs no FixedUpdate.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, r.Calls);
        EngineObject.Destroy(r.GameObject);
        host.Step();
        Assert.True(r.IsDestroyed);
        Assert.Equal("OnDestroy", r.Calls[^1]);
    }

    [Fact]
    public void DirectionsFollowTheConvention()
    {
        var q = MathUtil.Euler(0, 90, 0);
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Assert.Equal(1f, f.X, 4);
        var look = MathUtil.LookRotation(new Vector3(1, 0, 1), Vector3.UnitY);
        var f2 = Vector3.Transform(Vector3.UnitZ, look);
        // The direction (1, 0, 1) has length √2, so each part becomes 1/√2, about 0.7071.
        Assert.Equal(0.7071f, f2.X, 3);
        Assert.Equal(0.7071f, f2.Z, 3);
        var e = MathUtil.ToEuler(MathUtil.Euler(30, 45, 10));
        Assert.Equal(30f, e.X, 2); Assert.Equal(45f, e.Y, 2); Assert.Equal(10f, e.Z, 2);
    }

    private sealed class Waiter : Component
    {
        public int Steps;
        public IEnumerator Run() { Steps++; yield return Wait.Seconds(1f); Steps++; }
    }

    [Fact]
    public void SecondsWaitResumesAfterTheTime()
    {
        var host = HeadlessHost.Empty();
        var w = new GameObject("w").AddComponent<Waiter>();
        // The routine runs up to its first yield within this call, so Steps is 1 before any step.
        w.StartRoutine(w.Run());
        Assert.Equal(1, w.Steps);
        // The one-second wait must end between 59 and 61 steps, which suits a step of about 1/60
        // s. Exactly 60 is not tested, so rounding cannot decide the result.
        host.Step(59);
        Assert.Equal(1, w.Steps);
        host.Step(2);
        Assert.Equal(2, w.Steps);
    }
}
