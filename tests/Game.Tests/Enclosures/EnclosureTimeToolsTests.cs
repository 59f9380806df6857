/*
 * Checks how long the game waits before its food notification, which is worked out from enclosure
 * snapshots and their date, both held in static fields. WithSnapshots creates an empty host and
 * then sets these fields, measuring the age against that host's clock, and Stats works out a
 * snapshot's remaining minutes and fill. Each test then asks GetTimeBeforeNextNotification for the
 * wait under one of the notification rules.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Enclosures;

public class EnclosureTimeToolsTests : GameTest
{
    private static HeadlessHost WithSnapshots(TimeSpan age, params EnclosureStats[] snapshots)
    {
        var host = HeadlessHost.Empty();
        // A new dictionary, so that snapshots left by an earlier test do not enter the average.
        EnclosureTimeTools.enclosures = new Dictionary<string, EnclosureStats>();
        for (int i = 0; i < snapshots.Length; i++) EnclosureTimeTools.enclosures["e" + i] = snapshots[i];
        EnclosureTimeTools.dateOfPersistance = host.Clock.Now - age;
        return host;
    }

    /// <summary>
    /// The fourth value is the remaining time in whole minutes, where a consumption of 0 is divided
    /// as 1. The fifth is the fill from 0 to 1, cast to float to avoid integer division; max must
    /// not be 0.
    /// </summary>
    private static EnclosureStats Stats(int food, int max, int consumption)
        => new(food, max, consumption, food / Math.Max(1, consumption), food / (float)max);

    /// <summary>
    /// Age shortens the wait: 150 minutes less 30 leaves 120. With an age of 100000 minutes nothing
    /// would be left, and the floor of 15 applies.
    /// </summary>
    [Theory]
    [InlineData(2000, 2000, 10, 0, 150)]   // 2000 − 150 × 10 = 500, a quarter: not above it
    [InlineData(600, 2000, 100, 0, 15)]    // one minute gets below a quarter: the floor of 15 minutes
    [InlineData(400, 2000, 10, 0, 15)]     // already at or below a quarter
    [InlineData(2000, 2000, 10, 30, 120)]  // taken 30 minutes ago: those minutes were eaten already
    [InlineData(2000, 2000, 10, 100000, 15)]
    public void TheNotificationComesWhenTheAverageFillFallsToAQuarter(int food, int max, int consumption, int ageMinutes, int minutes)
    {
        WithSnapshots(TimeSpan.FromMinutes(ageMinutes), Stats(food, max, consumption));
        Assert.Equal(TimeSpan.FromMinutes(minutes), EnclosureTimeTools.GetTimeBeforeNextNotification(EnclosuresNotificationLogic.TOTAL_UNDER_25));
    }

    [Fact]
    public void TheAverageIsTakenOverEveryEnclosure()
    {
        // 1.0 and 0.0: the full one must fall to 0.5 before the average reaches a quarter.
        WithSnapshots(TimeSpan.Zero, Stats(2000, 2000, 10), Stats(0, 2000, 10));
        // Falling from 2000 to 1000 at 10 a minute takes 100 minutes.
        Assert.Equal(TimeSpan.FromMinutes(100), EnclosureTimeTools.GetTimeBeforeNextNotification(EnclosuresNotificationLogic.TOTAL_UNDER_25));
    }

    [Fact]
    public void TheFirstEmptyEnclosureLogicAnswersTheSmallestRemainingTime()
    {
        // The smallest time stands in the middle, so taking the first or the last snapshot would
        // fail. It is also below 15, which shows that this rule does not use the other one's
        // floor.
        WithSnapshots(TimeSpan.Zero, new EnclosureStats(40, 2000, 1, 40, 0.02f), new EnclosureStats(7, 2000, 1, 7, 0f), new EnclosureStats(90, 2000, 1, 90, 0.04f));
        Assert.Equal(TimeSpan.FromMinutes(7), EnclosureTimeTools.GetTimeBeforeNextNotification(EnclosuresNotificationLogic.FIRST_ENCLOSURE_EMPTY));
    }

    [Fact]
    public void WithNothingRegisteredTheAnswerIsFifteenMinutes()
    {
        HeadlessHost.Empty();
        Assert.Equal(TimeSpan.FromMinutes(15), EnclosureTimeTools.GetTimeBeforeNextNotification(EnclosuresNotificationLogic.TOTAL_UNDER_25));
        WithSnapshots(TimeSpan.Zero, Stats(2000, 2000, 10));
        // An enum value outside the rules tested here gives the default of 15, although this
        // snapshot would give 150 under TOTAL_UNDER_25.
        Assert.Equal(TimeSpan.FromMinutes(15), EnclosureTimeTools.GetTimeBeforeNextNotification((EnclosuresNotificationLogic)7));
    }

    [Fact]
    public void AnEnclosureWithoutAnimalsStillCountsOneUnitAMinute()
    {
        // A consumption of 0 is counted as 1, so the 1500 units down to a quarter take 1500
        // minutes; dividing by the real value would fail.
        WithSnapshots(TimeSpan.Zero, new EnclosureStats(2000, 2000, 0, 2000, 1f));
        Assert.Equal(TimeSpan.FromMinutes(1500), EnclosureTimeTools.GetTimeBeforeNextNotification(EnclosuresNotificationLogic.TOTAL_UNDER_25));
        Assert.Equal(0.5f, EnclosureTimeTools.ComputeFloatsAverage(new List<float> { 0.25f, 0.75f }));
    }
}
