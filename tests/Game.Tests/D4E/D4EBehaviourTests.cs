/*
 * Checks when D4EBehaviour calls its three hooks, using a probe that records each call in order.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.D4E.Global;

namespace Rerodazuvev.Game.Tests.D4E;

public class D4EBehaviourTests
{
    private sealed class HookProbe : D4EBehaviour
    {
        public readonly List<string> Calls = new();
        protected override void OnAwake() => Calls.Add("OnAwake");
        protected override void OnStart() => Calls.Add("OnStart");
        protected override void OnUpdate() => Calls.Add("OnUpdate");
    }

    [Fact]
    public void TheThreeHooksFollowTheComponentLifecycle()
    {
        World.RethrowComponentErrors = true;
        var host = HeadlessHost.Empty();
        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        // Adding a component to an inactive object runs no hook; OnAwake waits for activation and
        // then runs at once, before any frame.
        var probe = inactive.AddComponent<HookProbe>();
        Assert.Empty(probe.Calls);

        inactive.SetActive(true);
        Assert.Equal(new[] { "OnAwake" }, probe.Calls);
        // The first step runs OnStart and OnUpdate, the second OnUpdate alone.
        host.Step(2);
        Assert.Equal(new[] { "OnAwake", "OnStart", "OnUpdate", "OnUpdate" }, probe.Calls);
    }
}
