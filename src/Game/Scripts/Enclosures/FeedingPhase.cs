namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>Where the touch feeder's mini-game stands.</summary>
public enum FeedingPhase
{
    /// <summary>The camera flies to the feeder.</summary>
    INIT_CAMERA = 0,
    /// <summary>The player holds on the trough until the store is full.</summary>
    FEEDING = 1,
    /// <summary>The camera flies home.</summary>
    ENDING = 2,
    DISABLED = 3,
}
