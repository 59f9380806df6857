using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Hosting.Replays;

/// <summary>
/// The device clock read once a frame: every read within a frame gives the same time, so a recording that keeps
/// one reading a frame holds every time the game saw.
/// </summary>
public sealed class SteppedClock(IClock source) : IClock
{
    public DateTime Now { get; private set; } = source.Now;

    /// <summary>Reads the device clock again; called at the start of every frame and before the run's start and close.</summary>
    public DateTime Step() => Now = source.Now;
}
