/*
 * Takes GameSession.Run through its ways to end: frames that finish, frames that throw, and EndNow
 * called in the middle of a frame; a last test covers QuitSignals, which turns a termination
 * signal into a flag. The session tests create a headless host, change PlayerPrefs, and then read
 * Backend.Saved, which shows a change only once a save has handed it over.
 */
using System.Diagnostics;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Desktop.Window;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Desktop.Tests.Platform;

public class GameEndTests
{
    [Fact]
    public void AnErrorThatStopsTheFramesStillSavesAndIsLogged()
    {
        var headless = HeadlessHost.Empty();
        PlayerPrefs.SetInt("Enclos_GOLD", 420); // written, waiting for the next save
        using var log = new LogRecorder();

        // The exception must not leave Run: it becomes exit code 1 and an error entry, and the
        // save still happens.
        int code = GameSession.Run(headless.Host, () => throw new InvalidOperationException("boom"));

        Assert.Equal(1, code);
        Assert.Equal(420, headless.Backend.Saved.Ints["Enclos_GOLD"]);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }

    [Fact]
    public void ANormalEndSavesAndReturnsZero()
    {
        var headless = HeadlessHost.Empty();
        PlayerPrefs.SetInt("Inventory_GOLD", 7);
        Assert.Equal(0, GameSession.Run(headless.Host, () => headless.Step(3)));
        Assert.Equal(7, headless.Backend.Saved.Ints["Inventory_GOLD"]);
    }

    [Fact]
    public void TheWindowSystemGoingAwayMidFrameLeavesAsAClosedWindowDoesOnce()
    {
        // The scene holds a LeaveDateWriter so that losing the focus leaves a trace in the saved
        // preferences.
        var headless = HeadlessHost.ForScene(_ => new Engine.Core.GameObject("Zoo").AddComponent<LeaveDateWriter>());
        headless.Start(0);
        using var log = new LogRecorder();
        // Stays null if the drawing callback never runs, and the assertion on it then fails too.
        bool? savedMidFrame = null;

        int code = GameSession.Run(headless.Host, () =>
        {
            headless.Step(2);
            // As the lost display connection does: inside the frame's drawing, with the frame's change not yet handed over.
            headless.Host.RunFrame(HeadlessHost.FrameTime, () =>
            {
                PlayerPrefs.SetInt("Inventory_GOLD", 261);
                savedMidFrame = GameSession.EndNow();
            });
        });

        Assert.True(savedMidFrame);
        // Run still returns normally after EndNow has ended the game from inside it, and with the
        // code of a normal end.
        Assert.Equal(0, code);
        Assert.Equal(261, headless.Backend.Saved.Ints["Inventory_GOLD"]);
        Assert.Equal(1, headless.Backend.Saved.Ints[LeaveDateWriter.Key]); // the focus-lost path ran
        Assert.True(GameSession.EndNow()); // asked again (the window library going down after the close): how it went
        // The game was asked to end inside the frame, at the end of Run and once more above, yet
        // it may close and save only once.
        Assert.Equal(1, log.Count(e => e.Message == "Game closed; preferences saved."));
    }

    private sealed class LeaveDateWriter : Engine.Core.Component
    {
        public const string Key = "LAST_DATE_WRITTEN";

        protected override void OnApplicationFocus(bool hasFocus)
        {
            // This value is set while the game is closing, so it is found in the backend only if
            // the focus is taken away before the save.
            if (!hasFocus) PlayerPrefs.SetInt(Key, 1);
        }
    }

    [Fact]
    public void AskingTheProcessToEndBecomesAQuitRequestInsteadOfKillingIt()
    {
        if (OperatingSystem.IsWindows()) return;
        // The handler must be in place before the signal is sent, because the default action of
        // TERM would end the test process.
        using var signals = new QuitSignals();
        Assert.False(signals.Requested);

        using (var kill = Process.Start("kill", ["-TERM", Environment.ProcessId.ToString()])) kill.WaitForExit();

        // kill returns once the signal is sent, not once it is handled, so the flag is polled for
        // up to five seconds.
        var wait = Stopwatch.StartNew();
        while (!signals.Requested && wait.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(10);
        Assert.True(signals.Requested); // and this process is still alive to say so
    }
}
