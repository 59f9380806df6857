using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Services.NoOp;

namespace Rerodazuvev.Engine.Services;

/// <summary>
/// The outside services of the running host, by role. Each accessor returns the service registered in the
/// current <see cref="ServiceRegistry"/>, or a stand-in that does nothing, so game code never tests for null.
/// </summary>
public static class Services
{
    public static IAdMediationService Ads => ServiceRegistry.Find<IAdMediationService>() ?? NoOpAdMediationService.Instance;
    public static IAnalyticsService Analytics => ServiceRegistry.Find<IAnalyticsService>() ?? NoOpAnalyticsService.Instance;
    public static IServicesCore Core => ServiceRegistry.Find<IServicesCore>() ?? NoOpServicesCore.Instance;
    public static ILocalNotificationService Notifications => ServiceRegistry.Find<ILocalNotificationService>() ?? NoOpLocalNotificationService.Instance;
    public static IReviewService Review => ServiceRegistry.Find<IReviewService>() ?? NoOpReviewService.Instance;
    public static IHaptics Haptics => ServiceRegistry.Find<IHaptics>() ?? NoOpHaptics.Instance;
    public static IWebOpener Web => ServiceRegistry.Find<IWebOpener>() ?? NoOpWebOpener.Instance;
}
