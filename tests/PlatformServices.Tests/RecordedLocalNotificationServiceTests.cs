/*
 * Tests the notification service that keeps its list in a file, hands pending items to a session
 * timer at close and shows due ones through a notifier program. The tests share a temporary
 * directory, a clock that moves only on request and a starter that records launches instead of
 * running them. Opening a second service on the same directory stands for the next start of the
 * game, so what it finds must have come from the file. Assertions read the recorded launches, the
 * pending list, the log and the files themselves.
 */
using System.Text.Json;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.PlatformServices;

namespace Rerodazuvev.PlatformServices.Tests;

public class RecordedLocalNotificationServiceTests : IDisposable
{
    private static readonly NotificationChannel Channel = new("rerodazuvev_notification_channel", "Rerodazuvev notification", "Rerodazuvev notifications", NotificationImportance.Default);

    private readonly TempDirectory dir = new();
    private readonly FakeClock clock = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
    private readonly RecordingProcessStarter starter = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Each call builds a new service over the same directory, clock and starter, so a later call
    /// reads what an earlier service saved. Tests that pass no sessionTimer get no hand-over.
    /// </summary>
    private RecordedLocalNotificationService Open(string notifier = "notify-send", (string, string)? sessionTimer = null)
        => new(dir.Path, clock, starter, notifier, sessionTimer ?? ("", ""));

    /// <summary>
    /// The fire time counts from the clock at the moment of the call. Two calls with the same delay
    /// give equal notifications only while the clock stands still, which the comparison after
    /// reopening relies on.
    /// </summary>
    private LocalNotification Food(TimeSpan delay) => new("Rerodazuvev", "Your animals will soon run out of food", "small_0", "large_0", clock.Now + delay);

    [Fact]
    public void APendingNotificationGoesToTheSessionTimerAtCloseAndIsWithdrawnAtTheNextStart()
    {
        var timer = ("/usr/bin/systemd-run", "/usr/bin/systemctl");
        var service = Open(sessionTimer: timer);
        service.RegisterChannel(Channel);
        service.Send(Channel.Id, Food(TimeSpan.FromMinutes(-1))); // already due: the game shows it itself
        int id = service.Send(Channel.Id, Food(TimeSpan.FromMinutes(90)));
        string title = "Rerodazuvev; rm -rf ~", text = "$(echo food)";
        // The title and text hold shell syntax, and the wait of 30.2 seconds is not whole, so this
        // one entry checks both quoting and rounding.
        service.Send(Channel.Id, new LocalNotification(title, text, "small_0", "large_0", clock.Now + TimeSpan.FromSeconds(30.2)));

        service.HandOverToSessionTimer();

        // Three notifications were sent but only two are launched, because the one already due is
        // left out of the hand-over.
        Assert.Equal(2, starter.Launches.Count);
        var food = starter.Launches[0];
        Assert.Equal("/usr/bin/systemd-run", food.FileName);
        Assert.False(food.UseShellExecute);
        // The unit name joins the id with the ticks of the fire time. The clock has not moved
        // since the send, so adding 90 minutes again gives the same ticks, and 90 minutes is the
        // 5400s expected below.
        string unit = $"rerodazuvev-notification-{id}-{(clock.Now + TimeSpan.FromMinutes(90)).Ticks}";
        Assert.Equal(new[] { "--user", "--quiet", "--collect", $"--unit={unit}", "--on-active=5400s", "--timer-property=AccuracySec=1s",
            "--", "notify-send", "--app-name=Rerodazuvev", "--", "Rerodazuvev", "Your animals will soon run out of food" }, food.Arguments);
        // Texts stay single arguments, whatever they hold; the wait is rounded up.
        Assert.Equal(new[] { "--on-active=31s", title, text }, starter.Launches[1].Arguments.Where(a => a.StartsWith("--on-active") || a == title || a == text));

        starter.Launches.Clear();
        // Opening the service is enough to withdraw the timers: the constructor launches one stop
        // command for each of the two recorded at close, in the order they were handed over.
        var next = Open(sessionTimer: timer);
        Assert.Equal(2, starter.Launches.Count);
        Assert.Equal("/usr/bin/systemctl", starter.Launches[0].FileName);
        Assert.Equal(new[] { "--user", "stop", unit + ".timer" }, starter.Launches[0].Arguments);
        Assert.Empty(next.SessionTimers);
        starter.Launches.Clear();
        // The withdrawal is saved as well. A third start finds no recorded timers and launches
        // nothing.
        Open(sessionTimer: timer);
        Assert.Empty(starter.Launches);
    }

    [Fact]
    public void WithoutASessionTimerOrWhenItFailsTheNotificationStaysRecordedOnly()
    {
        var none = Open();
        none.Send(Channel.Id, Food(TimeSpan.FromHours(1)));
        none.HandOverToSessionTimer();
        Assert.Empty(starter.Launches);

        // The notification sent through the first service is still in the file, so the next
        // service loads it and tries to hand it over, this time with a starter that refuses.
        starter.Succeeds = false;
        using var log = new LogRecorder();
        var failing = Open(sessionTimer: ("/usr/bin/systemd-run", "/usr/bin/systemctl"));
        failing.HandOverToSessionTimer();
        // The starter records a launch before it answers, so the refused attempt is counted. No
        // timer is kept for it, and the notification stays pending.
        Assert.Single(starter.Launches);
        Assert.Empty(failing.SessionTimers);
        Assert.Single(failing.Pending);
        Assert.Single(log.Entries, e => e.Message.Contains("session timer"));
    }

    [Fact]
    public void SendCancelAndCancelAllAreKeptInTheFile()
    {
        var service = Open();
        service.RegisterChannel(Channel);
        int a = service.Send(Channel.Id, Food(TimeSpan.FromHours(2)));
        int b = service.Send(Channel.Id, Food(TimeSpan.FromHours(1)));
        int c = service.Send(Channel.Id, Food(TimeSpan.FromHours(3)));
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        // Pending is ordered by fire time, not by sending: b is due after one hour, a after two
        // and c after three.
        Assert.Equal(new[] { b, a, c }, service.Pending.Select(p => p.Id));

        service.Cancel(a);
        // An id that was never given out is ignored; only a is missing after reopening.
        service.Cancel(12345);
        var reopened = Open();
        Assert.Equal(new[] { b, c }, reopened.Pending.Select(p => p.Id));
        Assert.Equal(Channel, Assert.Single(reopened.Channels));
        Assert.Equal(Food(TimeSpan.FromHours(1)), reopened.Pending[0].Notification);
        // The reopened service must not give out an earlier id again, not even that of the
        // cancelled a.
        Assert.DoesNotContain(reopened.Send(Channel.Id, Food(TimeSpan.FromHours(4))), new[] { a, b, c });

        reopened.CancelAll();
        Assert.Empty(Open().Pending);
    }

    [Fact]
    public void TheFileIsReplacedWholeAndADamagedOneIsSetAside()
    {
        var service = Open();
        service.Send(Channel.Id, Food(TimeSpan.FromHours(1)));
        // A crash in the middle of a save leaves only a temporary file behind.
        File.WriteAllText(service.FilePath + ".tmp", "{\"nextId\":");
        // Opening reads the complete main file, so the notification is still there, and removes
        // the leftover temporary file.
        Assert.Single(Open().Pending);
        Assert.False(File.Exists(service.FilePath + ".tmp"));
        // Parse throws on incomplete JSON, so reaching the end of this line is the check.
        using (JsonDocument.Parse(File.ReadAllBytes(service.FilePath))) { }

        File.WriteAllText(service.FilePath, "{ this is not json");
        using var log = new LogRecorder();
        var fresh = Open();
        Assert.Empty(fresh.Pending);
        // The unreadable file is kept under a new name that starts with the old one, while the
        // service goes on with an empty list.
        Assert.Single(Directory.GetFiles(dir.Path, "notifications.json.damaged-*"));
        Assert.Contains(log.Entries, e => e.Message.Contains("set aside"));
    }

    [Fact]
    public void DamageTwiceInOneSecondKeepsBothDamagedFiles()
    {
        // TempDirectory only chooses a path, and here a file is written before any service has
        // been opened, so the directory must be made first.
        Directory.CreateDirectory(dir.Path);
        for (int i = 0; i < 2; i++)
        {
            // Each round plants another unreadable file under the normal name. If the second were
            // set aside under the name of the first, only one text would be left to find below.
            File.WriteAllText(dir.File(RecordedLocalNotificationService.FileName), $"bad {i}");
            Assert.Empty(Open().Pending);
        }
        var kept = Directory.GetFiles(dir.Path, "notifications.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "bad 0", "bad 1" }, kept);
    }

    [Fact]
    public void ADueNotificationIsShownOnTheDesktopWhileTheGameRuns()
    {
        var host = HeadlessHost.Empty();
        // This service takes the host's clock, so that its due times advance together with the
        // world that steps it.
        var service = new RecordedLocalNotificationService(dir.Path, host.Clock, starter, "notify-send");
        // As a system of the world the service delivers during the host's steps; the test never
        // calls DeliverDue itself.
        host.World.AddSystem(service);
        service.Send(Channel.Id, new LocalNotification("-Rerodazuvev", "Your animals will soon run out of food", "small_0", "large_0", host.Clock.Now.AddSeconds(3)));
        host.AdvanceSeconds(2);
        Assert.Empty(starter.Launches);

        // The notification is due at three seconds: nothing is launched after two, and one launch
        // is there after four.
        host.AdvanceSeconds(2);
        var launch = Assert.Single(starter.Launches);
        Assert.Equal("notify-send", launch.FileName);
        // The title begins with a dash. It comes after the "--" argument, so the notifier takes it
        // as text and not as an option.
        Assert.Equal(new[] { "--app-name=Rerodazuvev", "--", "-Rerodazuvev", "Your animals will soon run out of food" }, launch.Arguments);
        Assert.False(launch.UseShellExecute);
        Assert.Empty(service.Pending);
        Assert.Empty(Open().Pending);
    }

    [Fact]
    public void NotificationsThatFellDueWhileTheGameWasClosedAreDroppedNotShown()
    {
        Open().Send(Channel.Id, Food(TimeSpan.FromMinutes(10)));
        // The clock passes the ten-minute due time while no new service has been opened. The
        // starter would accept a launch, so an empty list proves that none was tried.
        clock.Advance(TimeSpan.FromHours(1));
        var service = Open();
        service.DeliverDue();
        Assert.Empty(starter.Launches);
        Assert.Empty(service.Pending);
    }

    [Fact]
    public void AMissingNotifierIsReportedOnceAndTheNotificationsStillLeaveTheList()
    {
        starter.Succeeds = false;
        using var log = new LogRecorder();
        var service = Open();
        service.Send(Channel.Id, Food(TimeSpan.FromSeconds(1)));
        service.Send(Channel.Id, Food(TimeSpan.FromSeconds(2)));
        clock.Advance(TimeSpan.FromSeconds(5));
        service.DeliverDue();
        // Both notifications count as shown although no launch succeeded, so they are not tried
        // again; the two failures give one log entry.
        Assert.Equal(2, service.Shown.Count);
        Assert.Equal(1, log.Count(e => e.Message.Contains("could not be started")));
    }
}
