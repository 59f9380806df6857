/*
 * Tests the flying banknote and the keeper's component that throws it, each in an otherwise empty
 * headless world. A bill moves towards its destination, slows as it gets near and removes itself
 * on arrival. The thrower copies a hidden template, limits how often it throws, and registers
 * itself as the single shared instance.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Tests.AI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Cash;

public class MoneyInstanceTests : GameTest
{
    [Fact]
    public void ABillSlowsDownNearItsPointButNeverBelowSixTenthsAndRemovesItselfWithinFourTenths()
    {
        var host = HeadlessHost.Empty();
        var bill = new GameObject("Bill").AddComponent<MoneyInstance>();
        bill.destination = new Vector3(10f, 1f, 0f);
        bill.Transform.Position = new Vector3(0f, 1f, 0f);

        var steps = new List<float>();
        float last = 0f;
        // The limit of 600 steps ends the loop if the bill never arrives, and the check after it
        // then fails.
        while (bill.IsAlive() && steps.Count < 600)
        {
            host.Step();
            // A removed bill has no position to read, so last keeps the final place it was seen.
            if (!bill.IsAlive()) break;
            float x = bill.Transform.Position.X;
            // The bill moves along X only, so the difference in X times 60 frames is its speed per
            // second.
            steps.Add((x - last) * 60f);
            last = x;
        }
        Assert.False(bill.IsAlive());
        // The first step starts 10 units away, and three times that distance is 30.
        Assert.Equal(30f, steps[0], 2);
        Assert.All(steps, s => Assert.True(s >= 0.6f - 1e-3f, $"speed {s}"));
        // The last frame seen still had it beyond 0.4; one more step of at most 3 × 0.43 / 60 brought it within.
        Assert.InRange(10f - last, 0.4f, 0.4f + 3f * 0.43f / 60f);
    }

    [Fact]
    public void TheKeeperThrowsAtMostOneBillPerFifteenHundredthsAndANewThrowerReplacesTheOld()
    {
        var host = HeadlessHost.Empty();
        var pulses = new GameObject("Haptics").AddComponent<FakePulses>();
        var template = new GameObject("Bill");
        template.AddComponent<MoneyInstance>();
        template.SetActive(false);
        var keeper = new GameObject("Keeper");
        keeper.Transform.Position = new Vector3(1f, 1f, 1f);
        var thrower = keeper.AddComponent<PlayerMoneyInstantiator>();
        thrower.moneyTemplate = template;
        host.Step();
        Assert.Same(thrower, PlayerMoneyInstantiator.instance);

        var platform = new Vector3(5f, 1f, 5f);
        thrower.InstantiateMoney(platform);
        // Only 0.1 s after the first throw, so the next call is ignored. After another 0.1 s the
        // gap is 0.2 s and a bill is thrown again.
        host.AdvanceSeconds(0.1);
        thrower.InstantiateMoney(platform);
        var thrown = Component.FindObjectsByType<MoneyInstance>();
        Assert.Single(thrown);
        Assert.Equal(platform, thrown[0].destination);
        Assert.Single(pulses.Light);
        host.AdvanceSeconds(0.1);
        thrower.InstantiateMoney(platform);
        Assert.Equal(2, Component.FindObjectsByType<MoneyInstance>().Length);

        // A newer thrower takes over the shared instance. Only the old component is removed; the
        // keeper object that carried it must live on.
        var second = new GameObject("Keeper2").AddComponent<PlayerMoneyInstantiator>();
        host.Step();
        Assert.Same(second, PlayerMoneyInstantiator.instance);
        Assert.False(thrower.IsAlive());
        Assert.True(keeper.IsAlive());
    }
}
