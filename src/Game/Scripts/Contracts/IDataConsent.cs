namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The data-use question of the first zoo start. Panels that open at a zoo start wait until it is not showing.</summary>
public interface IDataConsent
{
    /// <summary>The question is on screen, waiting for the player's answer.</summary>
    bool IsAsking { get; }

    /// <summary>The question is on screen or still to come at this start (it waits for the zoo to show).</summary>
    bool IsPending { get; }
}
