namespace Rerodazuvev.Engine.Services;

/// <summary>
/// The analytics service: design events (named milestones, some with a number). Fire and forget: the game
/// never waits for a result, and no call throws.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service (its credentials are build settings). Events sent earlier are kept, not lost.</summary>
    void Initialize();

    bool IsInitialized { get; }

    void DesignEvent(string eventName);

    void DesignEvent(string eventName, float value);

    /// <summary>The player's answer to the data-use question. Until it is true no event is recorded or sent: events from before the answer are dropped, not kept for later.</summary>
    void SetConsent(bool granted);
}
