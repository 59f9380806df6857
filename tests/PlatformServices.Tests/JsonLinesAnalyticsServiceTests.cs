/*
 * Checks the analytics service that appends each design event to a file as one line of JSON.
 * Events reach the file only while consent is given, and they are there as soon as the call
 * returns, so the tests simply read the file back. Each test has its own temporary directory, and
 * a write failure is expected in the log, not as an exception.
 */
using System.Text.Json;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.PlatformServices;

namespace Rerodazuvev.PlatformServices.Tests;

public class JsonLinesAnalyticsServiceTests
{
    /// <summary>
    /// Time stands still until a test advances it, so a stored time can be compared exactly.
    /// </summary>
    private readonly FakeClock clock = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));

    /// <summary>
    /// Each line is parsed on its own, so an event spread over two lines would make this throw.
    /// </summary>
    private static JsonElement[] ReadLines(string path)
        => File.ReadAllLines(path).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement).ToArray();

    [Fact]
    public void EveryEventIsOneJsonObjectPerLineAndSurvivesAReopen()
    {
        using var dir = new TempDirectory();
        // None of these nested directories exists yet, so the service has to create them.
        var dataDir = Path.Combine(dir.Path, "not", "yet", "there");
        using (var analytics = new JsonLinesAnalyticsService(dataDir, clock))
        {
            analytics.Initialize();
            analytics.SetConsent(true);
            analytics.DesignEvent("tutorial_1");
            analytics.DesignEvent("PLAYER_GOLD", 125.5f);
            // The quotes and the break must be escaped to keep the event on one line, and NaN has
            // no JSON number, so null is stored.
            analytics.DesignEvent("odd \"name\"\nwith a break", float.NaN);
            // Written through to the file at once, before any close.
            Assert.Equal(3, File.ReadAllLines(analytics.Path).Length);
        }
        clock.Advance(TimeSpan.FromMinutes(5));
        using (var reopened = new JsonLinesAnalyticsService(dataDir, clock))
        {
            reopened.SetConsent(true);
            // The reopened file must be appended to; overwriting it would lose the first three
            // events.
            reopened.DesignEvent("Travel_SAVANA");
        }

        var lines = ReadLines(Path.Combine(dataDir, JsonLinesAnalyticsService.FileName));
        Assert.Equal(new[] { "tutorial_1", "PLAYER_GOLD", "odd \"name\"\nwith a break", "Travel_SAVANA" }, lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal(JsonValueKind.Null, lines[0].GetProperty("value").ValueKind);
        Assert.Equal(125.5, lines[1].GetProperty("value").GetDouble());
        Assert.Equal(JsonValueKind.Null, lines[2].GetProperty("value").ValueKind);
        Assert.Equal(clock.Now, lines[3].GetProperty("time").GetDateTime());
    }

    [Fact]
    public void NothingIsWrittenBeforeThePlayerAgreesNorAfterARefusal()
    {
        using var dir = new TempDirectory();
        using var analytics = new JsonLinesAnalyticsService(dir.Path, clock);
        analytics.Initialize();
        analytics.DesignEvent("Travel_ZOO");
        // Without consent not even an empty file may appear, although Initialize has run.
        Assert.False(File.Exists(analytics.Path));

        analytics.SetConsent(true);
        analytics.DesignEvent("tutorial_1");
        analytics.SetConsent(false);
        analytics.DesignEvent("PLAYER_GOLD", 1000000f);
        analytics.DesignEvent("tutorial_2");
        // Events sent during the refusal are dropped for good, so agreeing again does not bring
        // them back.
        analytics.SetConsent(true);
        analytics.DesignEvent("tutorial_3");

        var lines = ReadLines(analytics.Path);
        Assert.Equal(new[] { "tutorial_1", "tutorial_3" }, lines.Select(l => l.GetProperty("event").GetString()));
    }

    [Fact]
    public void ALineTornByACrashDoesNotSpoilTheNextOne()
    {
        using var dir = new TempDirectory();
        Directory.CreateDirectory(dir.Path);
        File.WriteAllText(dir.File(JsonLinesAnalyticsService.FileName), "{\"time\":\"2026-06-01T11:00:00\",\"event\":\"PLAYER_GOLD\",\"value\":1}\n{\"time\":\"2026-06-01T11:00:01\",\"ev");
        using (var analytics = new JsonLinesAnalyticsService(dir.Path, clock))
        {
            analytics.SetConsent(true);
            analytics.DesignEvent("CART_UNLOCKED");
        }

        var lines = File.ReadAllLines(dir.File(JsonLinesAnalyticsService.FileName));
        // The whole line, the torn one and the new one. Were the new event written straight after
        // the torn text, there would be two lines and the event would be unreadable.
        Assert.Equal(3, lines.Length);
        Assert.Equal("CART_UNLOCKED", JsonDocument.Parse(lines[2]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void AnUnwritableDirectoryIsLoggedOnceAndNeverThrows()
    {
        using var dir = new TempDirectory();
        Directory.CreateDirectory(dir.Path);
        // A plain file occupies the directory's path, so the service cannot create its file below
        // it.
        var blocker = dir.File("blocked");
        File.WriteAllText(blocker, "a file where the data directory should be");
        using var log = new LogRecorder();
        using var analytics = new JsonLinesAnalyticsService(blocker, clock);
        analytics.SetConsent(true);
        analytics.DesignEvent("tutorial_1");
        analytics.DesignEvent("tutorial_2");
        analytics.Flush();
        // Two events and a flush run into the same obstacle, yet only one warning is logged.
        Assert.Equal(1, log.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("Could not write")));
    }
}
