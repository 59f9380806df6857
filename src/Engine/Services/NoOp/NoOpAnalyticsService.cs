/*
 * Discards analytics calls when no service is registered; IsInitialized stays false even after
 * Initialize, so don't wait for it.
 */
namespace Rerodazuvev.Engine.Services.NoOp;

internal sealed class NoOpAnalyticsService : IAnalyticsService
{
    public static readonly NoOpAnalyticsService Instance = new();

    public bool IsInitialized => false;
    public void Initialize() { }
    public void DesignEvent(string eventName) { }
    public void DesignEvent(string eventName, float value) { }
    public void SetConsent(bool granted) { }
}
