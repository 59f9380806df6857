using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

/// <summary>Records every design event in the order it was sent; until consent is given events are dropped, as the service does, and only counted.</summary>
public sealed class FakeAnalyticsService : IAnalyticsService
{
    public List<AnalyticsEvent> Events { get; } = new();
    public int InitializeCount { get; private set; }
    public bool IsInitialized => InitializeCount > 0;

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    /// <summary>The last answer given, or null while none was.</summary>
    public bool? Consent { get; private set; }
    public List<bool> ConsentCalls { get; } = new();
    /// <summary>Events dropped because consent was not given.</summary>
    public int Dropped { get; private set; }

    public void Initialize() => InitializeCount++;
    public void DesignEvent(string eventName) => Record(new AnalyticsEvent(eventName, null));
    public void DesignEvent(string eventName, float value) => Record(new AnalyticsEvent(eventName, value));

    public void SetConsent(bool granted)
    {
        Consent = granted;
        ConsentCalls.Add(granted);
    }

    private void Record(AnalyticsEvent e)
    {
        if (Consent != true) Dropped++;
        else Events.Add(e);
    }

    public int Count(string eventName) => Events.Count(e => e.Name == eventName);
}
