using System.Globalization;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Scripts.Monetization;

/// <summary>
/// A cooldown that survives restarts: the device-clock moment it started, kept as a tick count under a key.
/// A stored value that is not a tick count, or out of the calendar's range, counts as no cooldown; a start in the
/// future (the clock set back, a hand-edited file) waits one cooldown at most. Both are logged once.
/// </summary>
public static class CooldownDate
{
    [ResetPerRun]
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The delay minus the minutes since the stored start: negative once passed, never above the delay.</summary>
    public static TimeSpan Remaining(string key, TimeSpan delay)
    {
        string stored = PlayerPrefs.GetString(key, string.Empty);
        if (stored.Length == 0) return TimeSpan.Zero;
        if (!long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            if (reported.Add(key + "=" + stored)) Log.Warning($"The cooldown date under '{key}' ('{LogText.Value(stored)}') is not a tick count; no cooldown.");
            return TimeSpan.Zero;
        }
        var start = new DateTime(ticks, DateTimeKind.Local);
        var now = DeviceClock.Now;
        if (start > now && reported.Add(key + "=" + stored))
            Log.Warning($"The cooldown date under '{key}' lies in the future ({start:yyyy-MM-dd HH:mm}); the wait is one cooldown at most.");
        float elapsedMinutes = (float)(now - start).TotalMinutes;
        return TimeSpan.FromMinutes(Math.Min(delay.TotalMinutes, delay.TotalMinutes - elapsedMinutes));
    }

    /// <summary>Starts the cooldown now and puts it on disk at once.</summary>
    public static void StampNow(string key)
    {
        PlayerPrefs.SetString(key, DeviceClock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }
}
