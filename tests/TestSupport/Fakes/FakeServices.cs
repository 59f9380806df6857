using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

public static class FakeServices
{
    /// <summary>Registers a fresh recording fake for every outside service and returns them.</summary>
    public static FakeServiceSet RegisterAll(ServiceRegistry registry)
    {
        var set = new FakeServiceSet(new(), new(), new(), new(), new(), new(), new());
        registry.Register<IAdMediationService>(set.Ads);
        registry.Register<IAnalyticsService>(set.Analytics);
        registry.Register<IServicesCore>(set.Core);
        registry.Register<ILocalNotificationService>(set.Notifications);
        registry.Register<IReviewService>(set.Review);
        registry.Register<IHaptics>(set.Haptics);
        registry.Register<IWebOpener>(set.Web);
        return set;
    }
}
