using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

/// <summary>A fresh recording fake for every outside service, registered by <see cref="FakeServices.RegisterAll"/>.</summary>
public sealed record FakeServiceSet() : ServiceSet<FakeAdMediationService, FakeAnalyticsService, FakeServicesCore,
    FakeLocalNotificationService, FakeReviewService, FakeHaptics, FakeWebOpener>(new(), new(), new(), new(), new(), new(), new());
