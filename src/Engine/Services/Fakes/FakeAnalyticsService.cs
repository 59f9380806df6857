/*
 * Keeps analytics calls in memory: both DesignEvent overloads append to one list, which Names and
 * Count read back.
 */
namespace Rerodazuvev.Engine.Services.Fakes;

/// <summary>Records every design event in the order it was sent.</summary>
public sealed class FakeAnalyticsService : IAnalyticsService
{
    public List<AnalyticsEvent> Events { get; } = new();
    /// <summary>
    /// Counts calls instead of setting a flag, so a repeated Initialize shows as 2.
    /// </summary>
    public int InitializeCount { get; private set; }
    public bool IsInitialized => InitializeCount > 0;

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public void Initialize() => InitializeCount++;
    /// <summary>
    /// Null marks an event sent without a number, distinct from one sent with 0.
    /// </summary>
    public void DesignEvent(string eventName) => Events.Add(new AnalyticsEvent(eventName, null));
    public void DesignEvent(string eventName, float value) => Events.Add(new AnalyticsEvent(eventName, value));

    /// <summary>
    /// Matches the whole name, case-sensitively; an unsent name gives 0.
    /// </summary>
    public int Count(string eventName) => Events.Count(e => e.Name == eventName);
}
