namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The line that tells the player what to do while the touch feeder runs.</summary>
public interface IFeedingHint
{
    void ShowFeedingHint(bool shown);
}
