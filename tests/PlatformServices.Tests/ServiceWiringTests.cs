/*
 * Checks that the static GameServices properties lead to whatever is registered with the host:
 * harmless defaults when nothing is, the recording fakes, or the local desktop services. Each test
 * makes its own empty host first and registers into that host's Services. The last test also runs
 * the desktop set through the world's steps and reads the files it leaves in its directory.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.PlatformServices;
using Rerodazuvev.TestSupport.Fakes;
using GameServices = Rerodazuvev.Engine.Services.Services;

namespace Rerodazuvev.PlatformServices.Tests;

public class ServiceWiringTests
{
    [Fact]
    public void WithoutRegistrationEveryRoleAnswersHarmlessly()
    {
        // Nothing is registered here, so the calls below must get default answers: id 0 for a
        // notification, a review request that is already done, and false for a web address.
        HeadlessHost.Empty();
        Assert.False(GameServices.Ads.IsInitialized);
        GameServices.Ads.ShowRewardedVideo("Extra_Cash");
        GameServices.Analytics.DesignEvent("tutorial_1");
        Assert.Equal(0, GameServices.Notifications.Send("c", new LocalNotification("t", "x", "s", "l", DateTime.Now)));
        Assert.True(GameServices.Review.RequestReviewFlow().IsDone);
        Assert.False(GameServices.Web.OpenUrl("https://example.com"));
        GameServices.Haptics.Medium();
    }

    [Fact]
    public void TheFakesAreWhatTheGameReaches()
    {
        var host = HeadlessHost.Empty();
        var fakes = FakeServices.RegisterAll(host.Services);
        // Consent has to come first, because the fake drops events until it is given and Events
        // would stay empty.
        GameServices.Analytics.SetConsent(true);
        GameServices.Analytics.DesignEvent("PLAYER_GOLD", 10);
        GameServices.Haptics.Light();
        Assert.Equal(new AnalyticsEvent("PLAYER_GOLD", 10), Assert.Single(fakes.Analytics.Events));
        Assert.Equal(HapticPulse.Light, Assert.Single(fakes.Haptics.Pulses));
        Assert.Same(fakes.Ads, GameServices.Ads);
    }

    [Fact]
    public void EveryRoleTheGameReachesIsAServiceOfTheSetThatWasRegistered()
    {
        using var dir = new TempDirectory();
        var host = HeadlessHost.Empty();
        var fakes = FakeServices.RegisterAll(host.Services);
        AssertReachedAreOf(fakes);
        // The second registration goes into the same host and must replace every fake. One role
        // still answered by a fake would fail the next check.
        using var local = LocalServices.RegisterAll(host.Services, dir.Path, host.World, TestHouseAds.Two);
        AssertReachedAreOf(local);
    }

    private static void AssertReachedAreOf(object set)
    {
        // Reflection collects the services the set holds and the roles GameServices offers, so a
        // newly added role is checked without a change here.
        var held = set.GetType().GetProperties().Select(p => p.GetValue(set)).ToList();
        var reached = typeof(GameServices).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(role => role.GetValue(null)!).ToList();
        // No two roles may be answered by the same object.
        Assert.Equal(reached.Count, reached.Distinct().Count());
        // Compared by reference, so an equal but separate instance does not pass.
        Assert.All(reached, service => Assert.Contains(held, h => ReferenceEquals(h, service)));
    }

    [Fact]
    public void TheDesktopSetStepsWithTheWorldAndRecordsToTheDataDirectory()
    {
        using var dir = new TempDirectory();
        var host = HeadlessHost.Empty();
        using var set = LocalServices.RegisterAll(host.Services, dir.Path, host.World, TestHouseAds.Two);
        Assert.Same(set.Ads, host.World.GetSystem<LocalAdNetwork>());
        Assert.Same(set.Notifications, host.World.GetSystem<RecordedLocalNotificationService>());

        bool adsReady = false;
        // Subscribed before Initialize so that the event cannot be missed; the host then steps
        // until it has set the flag.
        GameServices.Ads.InitializationFinished += () => adsReady = true;
        GameServices.Ads.Initialize("house", AdKinds.All);
        host.RunUntil(() => adsReady, 2, "the local ad network");

        var states = new List<ServicesCoreState>();
        GameServices.Core.InitializationCompleted += states.Add;
        GameServices.Core.Initialize("production");
        // The repeated call raises no second completion, so states holds a single entry.
        GameServices.Core.Initialize("staging");
        Assert.Equal(new[] { ServicesCoreState.Initialized }, states);

        var request = GameServices.Review.RequestReviewFlow();
        Assert.True(request.IsDone && request.IsSuccessful);
        GameServices.Review.LaunchReviewFlow(request);
        GameServices.Analytics.SetConsent(true);
        GameServices.Analytics.DesignEvent("tutorial_19");
        // The records must be written out before the files are read below.
        set.Flush();

        var calls = File.ReadAllLines(dir.File(ServiceCallRecord.FileName));
        // Analytics events go to a file of their own and are not among these three lines.
        Assert.Equal(3, calls.Length);
        Assert.Contains("production", calls[0]);
        Assert.Single(File.ReadAllLines(dir.File(JsonLinesAnalyticsService.FileName)));
    }
}
