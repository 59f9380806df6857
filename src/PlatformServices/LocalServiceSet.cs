using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>The desktop services registered by <see cref="LocalServices.RegisterAll"/>. Dispose it when the game closes.</summary>
public sealed record LocalServiceSet(
    LocalAdNetwork Ads,
    JsonLinesAnalyticsService Analytics,
    LocalServicesCore Core,
    RecordedLocalNotificationService Notifications,
    RecordedReviewService Review,
    DesktopHaptics Haptics,
    DesktopWebOpener Web,
    ServiceCallRecord Record)
    : ServiceSet<LocalAdNetwork, JsonLinesAnalyticsService, LocalServicesCore, RecordedLocalNotificationService,
        RecordedReviewService, DesktopHaptics, DesktopWebOpener>(Ads, Analytics, Core, Notifications, Review, Haptics, Web), IDisposable
{
    /// <summary>Puts the recorded events on the disk itself (call it when the game loses focus).</summary>
    public void Flush() => Analytics.Flush();

    /// <summary>The game closes: a notification still to come goes to the session's timer, then the files close.</summary>
    public void Dispose()
    {
        Notifications.HandOverToSessionTimer();
        Analytics.Dispose();
        Record.Dispose();
    }
}
