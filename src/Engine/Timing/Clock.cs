using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Timing;

/// <summary>The device clock the game reads (local time).</summary>
public static class DeviceClock
{
    [ProcessWide("the running host's; GameHost.MakeCurrent points it at the host")]
    internal static IClock Current = new SystemClock();

    public static DateTime Now => Current.Now;
}
