/*
 * Checks the headless host's own promises: frames of 1/60 s, a device clock that moves with them,
 * a wait that ends on a condition or a time limit, and the focus and save steps of going to the
 * background and shutting down.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Tests.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Tests.Hosting;

public class HeadlessHostTests : EngineTest
{
    [Fact]
    public void RunUntilStopsAsSoonAsTheConditionHolds()
    {
        var host = HeadlessHost.Empty();
        host.RunUntil(() => Time.FrameCount == 12, 1, "frame 12");
        Assert.Equal(12, Time.FrameCount);
    }

    [Fact]
    public void RunUntilGivesUpWithAReadableMessage()
    {
        var host = HeadlessHost.Empty();
        // The limit is in game time: 0.5 s at 60 frames a second is the 30 frames checked below.
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 0.5, "the gate to open"));
        Assert.Contains("0.5 s", e.Message);
        Assert.Contains("the gate to open", e.Message);
        Assert.Equal(30, Time.FrameCount);
    }

    [Fact]
    public void TheDeviceClockMovesWithTheFramesAndWhileInTheBackground()
    {
        var host = HeadlessHost.Empty();
        var start = DeviceClock.Now;
        host.AdvanceSeconds(1);
        Assert.Equal(60, Time.FrameCount);
        Assert.Equal(1, (DeviceClock.Now - start).TotalSeconds, 3);
        var focus = new List<bool>();
        new GameObject("f").AddComponent<FocusProbe>().Seen = focus;
        host.GoToBackground(TimeSpan.FromHours(2));
        // One call both takes the focus away and gives it back.
        Assert.Equal([false, true], focus);
        // 7200 s in the background plus the 1 s advanced before.
        Assert.Equal(2 * 3600 + 1, (DeviceClock.Now - start).TotalSeconds, 3);
    }

    private sealed class FocusProbe : Component
    {
        public List<bool>? Seen;
        protected internal override void OnApplicationFocus(bool hasFocus) => Seen?.Add(hasFocus);
    }

    [Fact]
    public void ShutdownLosesFocusThenSavesThePreferences()
    {
        var host = HeadlessHost.Empty();
        Engine.Persistence.PlayerPrefs.SetInt("Gold", 3);
        host.Host.Shutdown();
        // Losing focus and shutting down must together write the preferences exactly once.
        Assert.Equal(1, host.Backend.SaveCount);
        Assert.False(host.Host.HasFocus);
    }
}
