using System.Diagnostics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// When a measuring run (<c>--bench-frames</c>) starts counting: once the loading screen is gone (or the scene
/// has none) and a second of warm-up has passed, so the measured frames are the scene as a player sees it.
/// </summary>
public sealed class BenchWindow
{
    public const double WarmUpSeconds = 1.0;

    private readonly Stopwatch clock = new();
    private bool loaded;
    private long measuredFrom;

    public bool Counting { get; private set; }
    public int Measured { get; private set; }
    public double Seconds => Stopwatch.GetElapsedTime(measuredFrom).TotalSeconds;

    /// <summary>Called after each frame; true on the frame after which counting starts.</summary>
    public bool Step(World world)
    {
        if (Counting)
        {
            Measured++;
            return false;
        }
        if (!loaded)
        {
            loaded = LoadingScreenManager.loaded || world.FindObjectOfType<LoadingScreenManager>(includeInactive: true) is null;
            if (loaded) clock.Start();
            return false;
        }
        if (clock.Elapsed.TotalSeconds < WarmUpSeconds) return false;
        Counting = true;
        measuredFrom = Stopwatch.GetTimestamp();
        return true;
    }
}
