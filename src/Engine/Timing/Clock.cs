namespace Rerodazuvev.Engine.Timing;

/// <summary>The device clock the game reads (local time).</summary>
public static class DeviceClock
{
    internal static IClock Current = new SystemClock();

    public static DateTime Now => Current.Now;
}
