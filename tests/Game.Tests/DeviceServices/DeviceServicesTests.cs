/*
 * Runs the game's device services against fakes: their single start, the data-use question, the
 * food notification and the review prompt. Most tests create a ServicesZoo, which seeds
 * preferences and returns once the scene is ready, then move time forward through its host and
 * read what the fakes recorded. Creating a second ServicesZoo on the first one's backend plays the
 * part of a later run. One consent test uses the game's real scene list instead, because it starts
 * in a biome and flies home through the interface.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.DeviceServices;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.PlatformServices;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.DeviceServices;

public class ServiceStartTests : GameTest
{
    [Fact]
    public void OneServicesObjectStartsEachServiceOnceForTheRunAndStoresTheVariantsOnce()
    {
        // The data-use answer is stored beforehand, so that question does not stop the game during
        // the test.
        var z = new ServicesZoo(TestPreferences.WithDataConsentAnswered());
        var kept = ServicesInitializer.instance;
        // Going to the biome and back would reveal a second services object or a repeated start,
        // which the counts below rule out.
        z.Load(1);
        z.Load(0);

        Assert.Same(kept, Assert.Single(z.Host.World.FindObjectsOfType<ServicesInitializer>()));
        Assert.Equal(1, z.Services.Analytics.InitializeCount);
        Assert.Equal(new[] { "production" }, z.Services.Core.InitializeCalls);
        Assert.Equal(60, z.Host.Time.TargetFrameRate);
        Assert.True(ABTesting.initialized);
        Assert.Equal("DEFAULT", z.Backend.Saved.Strings["PLAYER_LOOK_TYPE"]);
        Assert.Equal("DEFAULT", z.Backend.Saved.Strings["FLOOR_PATTERN_TYPE"]);
        Assert.Equal(1, z.Backend.Saved.Ints["ABTESTING_INITIALIZED"]);

        // Recording begins only here, so the single match must come from the failed completion and
        // not from the start.
        using var log = new LogRecorder();
        z.Services.Core.Complete(successful: false);
        Assert.Single(log.Entries, e => e.Message.Contains("services core"));

        // A later run reads what is stored (here as a tester would edit it) and writes nothing new.
        z.Backend.Saved.Strings["FLOOR_PATTERN_TYPE"] = "CUSTOM";
        z.Backend.Saved.Strings["PLAYER_LOOK_TYPE"] = "SKINNED";
        // A new zoo on the same backend acts as the next run. The stored variants must win over
        // the DEFAULT values that the first run wrote.
        var next = new ServicesZoo(z.Backend);
        Assert.Equal(("CUSTOM", "SKINNED"), (ABTesting.FLOOR_PATTERN_TYPE, ABTesting.PLAYER_LOOK_TYPE));
        Assert.True(ABTesting.isReady());
        Assert.Equal("CUSTOM", next.Backend.Saved.Strings["FLOOR_PATTERN_TYPE"]);
    }

    /// <summary>
    /// The comparison is case-sensitive: the lower-case answer counts as none, so neither service
    /// is told anything and both stay at null.
    /// </summary>
    [Theory]
    [InlineData("CONSENT", true)]
    [InlineData("NO_CONSENT", false)]
    [InlineData("consent", null)]
    public void TheStoredDataUseAnswerReachesTheAnalyticsAndAdServicesAtStart(string stored, bool? passed)
    {
        var z = new ServicesZoo(stored: (GDPRManager.GDPR_PPREF, stored));
        Assert.Equal(passed, z.Services.Analytics.Consent);
        Assert.Equal(passed, z.Services.Ads.Consent);
    }
}

public class DataConsentTests : GameTest
{
    /// <summary>
    /// The question has to stop time and lock the keeper once, and either answer has to undo both.
    /// Only the stored word and the value passed to the services differ between the rows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFreshPlayerIsAskedAtTheZoosStartWithTheGameStoppedAndTheAnswerTakesEffectAtOnce(bool agree)
    {
        var z = new ServicesZoo();
        z.Host.RunUntil(() => z.DataPopup.ActiveSelf, 5, "the data-use question");
        Assert.Equal(0f, z.Host.Time.TimeScale);
        Assert.Equal(1, z.Keeper.Locks);

        if (agree) z.Consent.OptIn();
        else z.Consent.OptOut();

        Assert.Equal(agree ? "CONSENT" : "NO_CONSENT", z.Backend.Saved.Strings["GDPR_CONSENT"]);
        Assert.False(z.DataPopup.ActiveSelf);
        Assert.Equal(1f, z.Host.Time.TimeScale);
        Assert.Equal(1, z.Keeper.Resets);
        Assert.Equal(agree, z.Services.Ads.Consent);

        GameSetup.Install(); // design events to the analytics service, as in the game
        // A gain from nothing to 1000000 gold raises one PLAYER_GOLD event. With consent the
        // service records it; without, the event still arrives but is counted as dropped, hence 0
        // recorded and 1 dropped.
        z.Inventory.GainResource(1000000, ResourceType.GOLD);
        if (agree) Assert.Contains(new TestSupport.Fakes.AnalyticsEvent("PLAYER_GOLD", 1000000f), z.Services.Analytics.Events);
        else Assert.Equal((0, 1), (z.Services.Analytics.Events.Count, z.Services.Analytics.Dropped));

        // The stored answer must survive a scene change, so a second back in the zoo brings no new
        // question.
        z.Load(1);
        z.Load(0);
        z.Host.AdvanceSeconds(1);
        Assert.False(z.DataPopup.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFreshPlayerStartingInABiomeIsAskedThereAndNothingIsRecordedBeforeTheAnswer(bool agree)
    {
        var host = new HeadlessHost(GameScenes.CreateBuildList(), new MemoryPreferenceBackend());
        GameSetup.Install(host.Host);
        // The fakes have to be in place before Start, since the services may be used as soon as
        // the scene comes up.
        var services = FakeServices.RegisterAll(host.Services);
        host.Start(1);
        var consent = host.World.FindObjectOfType<GDPRManager>()!;
        host.RunUntil(() => consent.IsAsking, 10, "the data-use question in the savanna");
        Assert.Equal(0f, host.Time.TimeScale);
        // Both null and false pass here; what matters is that consent has not been given before
        // the answer.
        Assert.NotEqual(true, services.Analytics.Consent);
        Assert.Empty(services.Analytics.Events);

        var button = consent.GDPRPopup!.Transform.FindDeep(agree ? "ButtonAgree" : "ButtonNoThanks")!.GameObject.GetComponent<RectTransform>()!;
        // The click goes to a pixel position, so the layout is brought up to date before the
        // button's rectangle is read.
        UISystem.For(host.World).RefreshLayout();
        host.Click(button.GetWorldRect().Center);
        Assert.False(consent.IsAsking);
        Assert.Equal(agree ? "CONSENT" : "NO_CONSENT", host.Backend.Saved.Strings[GDPRManager.GDPR_PPREF]);
        FirstSkin.ChooseIfAsked(host);

        // The flight home: recorded only after an agreement, and the question is not asked again in the zoo.
        var ui = host.World.FindObjectOfType<UIManager>()!;
        // Inactive objects are included because the panel is looked up before it is opened.
        var panel = host.World.FindObjectOfType<Scripts.Travel.TravelPanelContentManager>(includeInactive: true)!;
        ui.OpenTravelPanel();
        host.RunUntil(() => panel.initialized, 3, "the travel panel to fill");
        UISystem.For(host.World).RefreshLayout();
        host.Click(panel.zooButton!.GameObject.GetComponent<RectTransform>()!.GetWorldRect().Center);
        // Readiness is checked together with the scene index, so that a ready biome manager is not
        // taken for the zoo's.
        host.RunUntil(() => SceneManager.GetActiveSceneIndex() == 0 && host.World.FindObjectOfType<GameManager>() is { isReady: true }, 10, "the zoo");
        // Leaves time for a repeated question to show itself before its absence is checked.
        host.AdvanceSeconds(3);
        Assert.False(host.World.FindObjectOfType<GDPRManager>()!.IsAsking);
        if (agree) Assert.Contains("Travel_ZOO", services.Analytics.Names);
        else Assert.Empty(services.Analytics.Events);
    }
}

public class FoodNotificationTests : GameTest
{
    private static (string, object) TutorialDone => (GameManager.ONBOARDING_DONE_PPREF, 1);

    /// <summary>
    /// Every zoo here starts with the data-use answer stored, because an open data-use question
    /// would set the time scale to zero and hold up the timed notification question.
    /// </summary>
    private static ServicesZoo Zoo(params (string, object)[] stored)
        => new(TestPreferences.WithDataConsentAnswered(), stored: stored);

    [Fact]
    public void NeverAskedThePlayerIsAskedTwoSecondsAfterTheStartAndAYesCountsForTheVeryNextDeparture()
    {
        var z = Zoo(TutorialDone);
        // The two waits bracket the two-second mark: at 1.9 s the panel is still hidden, at 2.1 s
        // it is shown.
        z.Host.AdvanceSeconds(1.9);
        Assert.False(z.NotificationPopup.ActiveSelf);
        z.Host.AdvanceSeconds(0.2);
        Assert.True(z.NotificationPopup.ActiveSelf);

        z.Notifications.RegisterNotificationConsent(true);
        Assert.False(z.NotificationPopup.ActiveSelf);
        Assert.Equal(1, z.Backend.Saved.Ints["NOTIFICATION_CONSENT"]);
        Assert.Equal(1, z.Keeper.Resets);

        var notifications = z.Services.Notifications;
        // Leaving twice sends two notifications, but only one may remain pending, so the player is
        // not warned twice about the same food.
        z.Game.LeaveApplication();
        z.Game.LeaveApplication();
        var pending = Assert.Single(notifications.Pending);
        Assert.Equal(2, notifications.Sent.Count);
        Assert.Equal("rerodazuvev_notification_channel", pending.ChannelId);
        Assert.Equal(new LocalNotification("Rerodazuvev", "Your animals will soon run out of food", "small_0", "large_0",
            z.Host.Clock.Now + NotificationManager.GetFoodNotificationTime()), pending.Notification);
        Assert.Equal(new NotificationChannel("rerodazuvev_notification_channel", "Rerodazuvev notification", "Rerodazuvev notifications", NotificationImportance.Default),
            notifications.Channels["rerodazuvev_notification_channel"]);

        // Coming back withdraws the warning, as the player is in the game again.
        z.Game.ResumeApplication();
        Assert.Empty(notifications.Pending);
    }

    /// <summary>
    /// Five seconds is well past the two-second mark, so only the missing tutorial flag can keep
    /// the question away.
    /// </summary>
    [Fact]
    public void BeforeTheTutorialEndsNobodyIsAsked()
    {
        var z = Zoo();
        z.Host.AdvanceSeconds(5);
        Assert.False(z.NotificationPopup.ActiveSelf);
    }

    /// <summary>
    /// The value 7 shows that a stored answer other than 1 is handled as a refusal, just like 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void DeclinedThePlayerIsAskedOncePerRunNinetySecondsIntoTheZooAndNothingIsScheduled(int stored)
    {
        var z = Zoo(TutorialDone, ("NOTIFICATION_CONSENT", stored));
        // Stops just after 89 s of game time; the further 1.1 s then carries the clock past 90.
        z.Host.RunUntil(() => z.Host.Time.GameTime > 89, 100, "89 s of game time");
        Assert.False(z.NotificationPopup.ActiveSelf);
        z.Host.AdvanceSeconds(1.1);
        Assert.True(z.NotificationPopup.ActiveSelf);
        z.Game.LeaveApplication();
        Assert.Empty(z.Services.Notifications.Sent);

        // After the second refusal the run is already past ninety seconds, so a question that was
        // still allowed would appear soon after the zoo is loaded again.
        z.Notifications.RegisterNotificationConsent(false);
        z.Load(1);
        z.Load(0);
        z.Host.AdvanceSeconds(5);
        Assert.False(z.NotificationPopup.ActiveSelf);
    }

    [Fact]
    public void DeclinedThePlayerIsNeverAskedInABiomeAndALeftZooStopsItsQuestion()
    {
        // The zoo is left long before ninety seconds, and the clock then passes that mark in the
        // biome. A wait begun in the zoo must not open the panel there.
        var z = Zoo(TutorialDone, ("NOTIFICATION_CONSENT", 0));
        z.Load(1);
        z.Host.RunUntil(() => z.Host.Time.GameTime > 100, 110, "100 s of game time");
        Assert.False(z.NotificationPopup.ActiveSelf);
    }

    [Fact]
    public void ARestartWithdrawsTheWarningTheLastRunLeftPending()
    {
        // The directory carries pending notifications from one service instance to the next, as
        // the backend does for preferences.
        var dir = Directory.CreateTempSubdirectory("rerodazuvev-notifications-");
        try
        {
            // ServicesZoo calls this after registering its fakes, so this service takes the place
            // of the fake one.
            void Recorded(Engine.Hosting.HeadlessHost host) => host.Services.Register<ILocalNotificationService>(
                new RecordedLocalNotificationService(dir.FullName, host.Clock, notifier: "", sessionTimer: ("", "")));

            var first = new ServicesZoo(TestPreferences.WithDataConsentAnswered(), register: Recorded, stored: ("NOTIFICATION_CONSENT", 1));
            first.Game.LeaveApplication();
            Assert.Single(Engine.Services.Services.Notifications.Pending);

            // Creating the second run is enough: the old warning must go without a call to
            // ResumeApplication.
            new ServicesZoo(first.Backend, register: Recorded);
            Assert.Empty(Engine.Services.Services.Notifications.Pending);
            // Another instance reads the same directory, which shows that the withdrawal was
            // stored and not just made in the running service's memory.
            Assert.Empty(new RecordedLocalNotificationService(dir.FullName, notifier: "", sessionTimer: ("", "")).Pending);
        }
        finally { dir.Delete(recursive: true); }
    }
}

public class ReviewPromptTests : GameTest
{
    /// <summary>
    /// Follows the prompt through its two stages: the end notice makes the request, and the flow is
    /// launched only once that request has completed.
    /// </summary>
    [Fact]
    public void TheTutorialsEndAsksOnceAndThePreparedFlowIsLaunchedOnce()
    {
        var z = new ServicesZoo(TestPreferences.WithDataConsentAnswered());
        var review = z.Services.Review;
        ServicesZoo.EndTutorial();
        var request = Assert.Single(review.Requests);
        // Reads the saved value if the backend already has it and otherwise the live preference,
        // so the check does not depend on when preferences are saved.
        Assert.Equal(1, z.Backend.Saved.Ints.GetValueOrDefault("RATED_GAME", PlayerPrefs.GetInt("RATED_GAME")));
        Assert.True(ApplicationReviewManager.instance!.rated);
        Assert.Empty(review.Launched);

        review.CompletePending();
        // The launch follows the completed request within two frames.
        z.Host.Step(2);
        Assert.Same(request, Assert.Single(review.Launched));

        // With the rated flag set, a second end notice must add no request.
        ServicesZoo.EndTutorial();
        z.Host.Step(2);
        Assert.Single(review.Requests);
    }

    [Fact]
    public void AFailedRequestStillCountsAsAsked()
    {
        var z = new ServicesZoo(TestPreferences.WithDataConsentAnswered());
        // With AutoComplete off and no call to CompletePending, no flow is launched. The key is
        // stored all the same, so having asked depends on making the request and not on its
        // outcome.
        z.Services.Review.AutoComplete = false;
        ServicesZoo.EndTutorial();
        z.Host.Step(2);
        Assert.Single(z.Services.Review.Requests);
        Assert.Empty(z.Services.Review.Launched);
        Assert.True(PlayerPrefs.HasKey("RATED_GAME"));
    }

    [Fact]
    public void WhenTheTutorialWasDoneBeforeNoReviewIsEverAskedFor()
    {
        // With the tutorial already marked done, nothing subscribes to the end notice. EndTutorial
        // then invokes a null delegate, which its null check turns into no action.
        var z = new ServicesZoo(TestPreferences.WithDataConsentAnswered(), stored: (GameManager.ONBOARDING_DONE_PPREF, 1));
        Assert.Null(Scripts.Onboarding.OnboardingManager.onTriggerApplicationReviewManager);
        ServicesZoo.EndTutorial();
        Assert.Empty(z.Services.Review.Requests);
    }
}
