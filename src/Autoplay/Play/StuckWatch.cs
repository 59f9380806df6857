namespace Rerodazuvev.Autoplay.Play;

/// <summary>
/// Notices a run that goes nowhere: whatever the player can see change (gold, the scene, animals, plots) is
/// folded into a fingerprint; when it stays the same for <see cref="Limit"/> of game time the run is stuck.
/// </summary>
public sealed class StuckWatch
{
    public StuckWatch(double limitSeconds) => Limit = limitSeconds;

    public double Limit { get; }
    public double LastChange { get; private set; }
    private long fingerprint = long.MinValue;

    /// <summary>True once nothing changed for the limit.</summary>
    public bool Observe(long seen, double now)
    {
        if (seen != fingerprint)
        {
            fingerprint = seen;
            LastChange = now;
            return false;
        }
        return now - LastChange >= Limit;
    }
}
