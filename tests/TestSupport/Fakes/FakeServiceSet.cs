using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

/// <summary>The recording fakes registered by <see cref="FakeServices.RegisterAll"/>.</summary>
public sealed record FakeServiceSet(
    FakeAdMediationService Ads,
    FakeAnalyticsService Analytics,
    FakeServicesCore Core,
    FakeLocalNotificationService Notifications,
    FakeReviewService Review,
    FakeHaptics Haptics,
    FakeWebOpener Web);
