/*
 * Checks the ways a game ends: an exception out of the frame loop, a normal return and a
 * termination signal. GameSession.Run takes the host and the loop as a delegate, saves in both
 * outcomes and turns them into an exit code. The tests read the headless backend's saved data to
 * see that the pending PlayerPrefs reached it.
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
    public void AskingTheProcessToEndBecomesAQuitRequestInsteadOfKillingIt()
    {
        if (OperatingSystem.IsWindows()) return;
        // The handler has to be in place before the signal is sent, or the default action would
        // end the test process.
        using var signals = new QuitSignals();
        Assert.False(signals.Requested);

        using (var kill = Process.Start("kill", ["-TERM", Environment.ProcessId.ToString()])) kill.WaitForExit();

        // The request may show up a little after kill has exited, so the flag is polled for at
        // most five seconds.
        var wait = Stopwatch.StartNew();
        while (!signals.Requested && wait.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(10);
        Assert.True(signals.Requested); // and this process is still alive to say so
    }
}
