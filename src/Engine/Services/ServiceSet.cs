using Rerodazuvev.Engine.Hosting;

namespace Rerodazuvev.Engine.Services;

/// <summary>
/// The game's seven outside services, one of each role, each typed as the implementation a set holds (the
/// desktop's, the tests' recording fakes). The one list of the roles: <see cref="RegisterIn"/> registers them by
/// role, and <see cref="Services"/> reads them back.
/// </summary>
public abstract record ServiceSet<TAds, TAnalytics, TCore, TNotifications, TReview, THaptics, TWeb>(
    TAds Ads,
    TAnalytics Analytics,
    TCore Core,
    TNotifications Notifications,
    TReview Review,
    THaptics Haptics,
    TWeb Web)
    where TAds : class, IAdMediationService
    where TAnalytics : class, IAnalyticsService
    where TCore : class, IServicesCore
    where TNotifications : class, ILocalNotificationService
    where TReview : class, IReviewService
    where THaptics : class, IHaptics
    where TWeb : class, IWebOpener
{
    /// <summary>Registers every service of the set under its role.</summary>
    public void RegisterIn(ServiceRegistry registry)
    {
        registry.Register<IAdMediationService>(Ads);
        registry.Register<IAnalyticsService>(Analytics);
        registry.Register<IServicesCore>(Core);
        registry.Register<ILocalNotificationService>(Notifications);
        registry.Register<IReviewService>(Review);
        registry.Register<IHaptics>(Haptics);
        registry.Register<IWebOpener>(Web);
    }
}
