using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// Design events of the desktop game, appended to "analytics.jsonl" in the data directory, one JSON object
/// a line: {"time":"2026-06-01T12:00:00.0000000+02:00","event":"PLAYER_GOLD","value":120}. The value is
/// null for an event without one (and for a value that is not a finite number). Nothing is written until the
/// player agrees to the use of their data (<see cref="SetConsent"/> true); events sent before that, or after a
/// refusal, are dropped.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly JsonLinesFile file;
    private readonly IClock? clock;

    /// <param name="clock">The clock that stamps the events; by default the running game's device clock.</param>
    public JsonLinesAnalyticsService(string dataDirectory, IClock? clock = null)
    {
        file = new JsonLinesFile(System.IO.Path.Combine(dataDirectory, FileName));
        this.clock = clock;
    }

    public string Path => file.Path;
    public bool IsInitialized { get; private set; }
    public bool ConsentGranted { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info($"Analytics: design events go to '{file.Path}'.");
    }

    public void DesignEvent(string eventName) => Write(eventName, null);

    public void DesignEvent(string eventName, float value) => Write(eventName, value);

    public void SetConsent(bool granted)
    {
        if (ConsentGranted == granted) return;
        ConsentGranted = granted;
        Log.Info(granted ? "Analytics: the player agreed; design events are recorded." : "Analytics: the player declined; no design event is recorded.");
    }

    /// <summary>Forces the events written so far onto the disk.</summary>
    public void Flush() => file.FlushToDisk();

    public void Dispose() => file.Dispose();

    private void Write(string eventName, float? value)
    {
        if (!ConsentGranted || string.IsNullOrEmpty(eventName)) return;
        var now = clock?.Now ?? DeviceClock.Now;
        file.Append((now, eventName, value), static (w, e) =>
        {
            w.WriteString("time", e.now);
            w.WriteString("event", e.eventName);
            if (e.value is float v && float.IsFinite(v)) w.WriteNumber("value", v);
            else w.WriteNull("value");
        });
    }
}
