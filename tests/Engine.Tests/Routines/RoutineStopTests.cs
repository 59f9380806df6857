/*
 * Checks which actions end a running routine and which routines on the same object survive them. A
 * Ticker counts one tick per frame, so its count shows exactly when its routine last ran. The
 * tests start routines, step the host, apply one means of stopping, and step again to show that
 * the count stays put.
 */
using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Tests.Core;

namespace Rerodazuvev.Engine.Tests.Routines;

public class RoutineStopTests : EngineTest
{
    private sealed class Ticker : Component
    {
        public int Ticks;
        public Routine? Handle;
        /// <summary>
        /// Ticks counts up from 0, so the default of -1 leaves the self-stop off.
        /// </summary>
        public int StopSelfAfter = -1;

        public IEnumerator Tick()
        {
            while (true)
            {
                // Waiting before counting means that starting adds no tick, and that Handle is
                // already assigned when the body first needs it.
                yield return null;
                Ticks++;
                if (Ticks == StopSelfAfter) StopRoutine(Handle);
            }
        }
    }

    /// <summary>
    /// Each case names one means of stopping. A second Ticker on the same object shows its reach:
    /// actions on the object or its parent end both routines, while those on one component or
    /// routine leave the other running.
    /// </summary>
    [Theory]
    [InlineData("StopRoutine")]
    [InlineData("StopAllRoutines")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    [InlineData("destroy parent")]
    [InlineData("destroy component")]
    [InlineData("stops itself")]
    public void ARoutineStopsByEachMeans(string means)
    {
        var host = HeadlessHost.Empty();
        var parent = new GameObject("parent");
        var ticker = new GameObject("ticker", parent.Transform).AddComponent<Ticker>();
        var other = ticker.GameObject.AddComponent<Ticker>();
        ticker.Handle = ticker.StartRoutine(ticker.Tick());
        var otherRoutine = other.StartRoutine(other.Tick());
        // Set to 3 so that it fires during the three steps below; this case therefore needs no
        // branch in the switch.
        if (means == "stops itself") ticker.StopSelfAfter = 3;
        host.Step(3);
        Assert.Equal(3, ticker.Ticks);

        switch (means)
        {
            case "StopRoutine": ticker.StopRoutine(ticker.Handle); break;
            case "StopAllRoutines": ticker.StopAllRoutines(); break;
            case "deactivate object": ticker.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(ticker.GameObject); break;
            case "destroy parent": EngineObject.Destroy(parent); break;
            case "destroy component": EngineObject.Destroy(ticker); break;
        }
        // A destroy takes effect at the end of the frame, so the routine ticks once more.
        host.Step();
        Assert.False(ticker.Handle.IsRunning);
        host.Step(5);
        // The destroy cases end at 3 + 1 = 4 ticks, the others at 3, and the five extra frames
        // must add none.
        Assert.Equal(means.StartsWith("destroy") ? 4 : 3, ticker.Ticks);

        bool otherStops = means is "deactivate object" or "deactivate parent" or "destroy object" or "destroy parent";
        Assert.Equal(!otherStops, otherRoutine.IsRunning);
    }

    /// <summary>
    /// Deactivating ends routines for good and does not merely pause them: the count stays at 2 and
    /// the scheduler holds no routine any more.
    /// </summary>
    [Fact]
    public void ReactivatingAnObjectDoesNotRestartItsRoutines()
    {
        var host = HeadlessHost.Empty();
        var ticker = new GameObject("ticker").AddComponent<Ticker>();
        var routine = ticker.StartRoutine(ticker.Tick());
        host.Step(2);
        ticker.GameObject.SetActive(false);
        ticker.GameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(2, ticker.Ticks);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, host.World.Routines.Count);
    }
}
