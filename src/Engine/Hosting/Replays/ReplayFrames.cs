using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Hosting.Replays;

/// <summary>How a frame goes into a recording and comes out of one, the same for the window and the headless host.</summary>
public static class ReplayFrames
{
    /// <summary>The frame about to run: call it once the window's size, focus and input are set, just before <see cref="GameHost.RunFrame"/>.</summary>
    public static ReplayFrame Capture(GameHost host, float delta) =>
        new(delta, Screen.Width, Screen.Height, host.HasFocus, host.Clock.Now.Ticks, host.Input.Raw);

    /// <summary>Runs a recorded frame: the window's size, the clock, the focus and the input as they were, then the frame.</summary>
    public static void Run(GameHost host, FakeClock clock, in ReplayFrame frame, Action? draw = null)
    {
        Screen.Width = frame.Width;
        Screen.Height = frame.Height;
        clock.Now = new DateTime(frame.ClockTicks, DateTimeKind.Local);
        host.SetFocus(frame.HasFocus);
        host.MakeCurrent();
        host.Input.BeginFrame(frame.Input);
        host.RunFrame(frame.Delta, draw);
    }
}
