/*
 * Drives the pause menu with key presses and taps in a headless host and checks what stops, what
 * is shown and what the host is asked to do. Two tests run in ZooPlay, one for a keeper who can
 * walk and one for the device language; the others use HudScene. Each test builds its own scene,
 * but the steps within a test depend on their order. Escape acts on the state the previous step
 * left: it pauses, resumes, closes the settings, or does nothing over a question.
 */
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Tests.Hud;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;

namespace Rerodazuvev.Game.Tests.UI;

public class PauseMenuTests : GameTest
{
    [Fact]
    public void EscapeInTheZooStopsGameTimeAndTheKeeperUntilEscapeAgain()
    {
        var zoo = new ZooPlay(ZooPlay.TutorialDone());
        var host = zoo.Host;
        var menu = host.World.FindObjectOfType<Scripts.UI.PauseMenu>()!;
        var panel = menu.panel!;

        host.TapKey(Key.Escape);
        Assert.True(menu.IsPaused);
        Assert.True(panel.ActiveInHierarchy);
        // The clock, step count and position are read after the pause begins, so the exact
        // comparisons below cover only paused frames, with Up held throughout.
        double time = host.Time.GameTime;
        int steps = host.Time.PhysicsStepCount;
        var keeper = zoo.KeeperPosition;
        host.HoldKey(Key.Up);
        host.Step(120);
        host.ReleaseKey(Key.Up);
        Assert.Equal(time, host.Time.GameTime);
        Assert.Equal(steps, host.Time.PhysicsStepCount);
        Assert.Equal(keeper, zoo.KeeperPosition);

        host.TapKey(Key.Escape);
        Assert.False(menu.IsPaused);
        Assert.False(panel.ActiveSelf);
        host.HoldKey(Key.Up);
        host.Step(30);
        host.ReleaseKey(Key.Up);
        // Thirty frames of 1/60 s add 0.5 s of game time, so the limit of 0.4 s leaves about six
        // frames of slack.
        Assert.True(host.Time.GameTime > time + 0.4);
        Assert.NotEqual(keeper, zoo.KeeperPosition);
    }

    [Fact]
    public void SettingsFromThePauseKeepTimeStoppedAndReturnToTheMenuAndResumeAndQuitDoWhatTheySay()
    {
        var s = HudScene.Start();
        var ui = s.Hud.UIManager;
        var pause = s.Hud.Pause;
        s.Host.TapKey(Key.Escape);
        Assert.True(pause.Menu.IsPaused);

        s.Tap(pause.Settings);
        Assert.True(ui.panelSettings!.ActiveSelf);
        Assert.False(pause.Menu.panel!.ActiveSelf);
        // The settings replace the menu panel without ending the pause, so the clock is compared
        // again while they are up.
        double time = s.Host.Time.GameTime;
        s.Host.Step(30);
        Assert.Equal(time, s.Host.Time.GameTime);

        // Escape closes the settings as it always has, and the menu is back.
        s.Host.TapKey(Key.Escape);
        Assert.False(ui.panelSettings.ActiveSelf);
        Assert.True(pause.Menu.panel.ActiveSelf);
        Assert.True(pause.Menu.IsPaused);

        s.Tap(pause.Resume);
        Assert.False(pause.Menu.IsPaused);
        s.Host.Step(30);
        Assert.True(s.Host.Time.GameTime > time);

        // Ruling out an earlier request ties the one below to the tap on Quit.
        Assert.False(s.Host.Host.QuitRequested);
        s.Host.TapKey(Key.Escape);
        s.Tap(pause.Quit);
        Assert.True(s.Host.Host.QuitRequested);
    }

    [Fact]
    public void RecordingABugReportIsOfferedWhereThePlatformCanAndTheRecordedRunSaysWhereItGoes()
    {
        var s = HudScene.Start();
        var pause = s.Hud.Pause;
        s.Host.TapKey(Key.Escape);
        Assert.False(pause.Record.GameObject.ActiveSelf); // headless: nothing could restart the game
        // Resuming closes the menu, so the next Escape opens it afresh with CanRecord already set.
        s.Tap(pause.Resume);

        s.Host.Host.CanRecord = true;
        s.Host.TapKey(Key.Escape);
        Assert.True(pause.Record.GameObject.ActiveSelf);
        Assert.False(pause.Menu.recordingNote!.ActiveSelf);
        s.Tap(pause.Record);
        Assert.True(s.Host.Host.RecordingRequested);
        Assert.True(s.Host.Host.QuitRequested);
    }

    [Fact]
    public void WhileARunIsRecordedThePauseMenuSaysWhereInsteadOfOfferingAnother()
    {
        var s = HudScene.Start();
        // CanRecord is on here, so it is the recording path that hides the button, not a missing
        // ability.
        s.Host.Host.CanRecord = true;
        s.Host.Host.RecordingPath = "/home/keeper/.local/share/rerodazuvev/bug-reports/bug-1.rzreplay";
        var pause = s.Hud.Pause;
        s.Host.TapKey(Key.Escape);
        Assert.False(pause.Record.GameObject.ActiveSelf);
        Assert.True(pause.Menu.recordingNote!.ActiveSelf);
        Assert.Equal(s.Host.Host.RecordingPath, pause.Menu.recordingPath!.Value);
        // Calling the host directly bypasses the hidden button: the host itself ignores the
        // request while a recording path is set.
        s.Host.Host.RequestRecording();
        Assert.False(s.Host.Host.RecordingRequested);
    }

    [Fact]
    public void EscapeWithAPanelOpenClosesItAndDoesNotPause()
    {
        var s = HudScene.Start();
        s.Tap(s.Hud.SettingsButton);
        s.Host.TapKey(Key.Escape);
        Assert.False(s.Hud.UIManager.panelSettings!.ActiveSelf);
        Assert.False(s.Hud.Pause.Menu.IsPaused);

        // A question without a close button stays as it is: Escape does not pause over it.
        s.Hud.DataQuestion.Root.SetActive(true);
        s.Host.Step();
        s.Host.TapKey(Key.Escape);
        Assert.True(s.Hud.DataQuestion.Root.ActiveSelf);
        Assert.False(s.Hud.Pause.Menu.IsPaused);
    }

    [Fact]
    public void ThePauseMenuSpeaksThePlayersLanguage()
    {
        var zoo = new ZooPlay(ZooPlay.TutorialDone(), deviceLanguage: "ru_RU.UTF-8");
        zoo.Host.TapKey(Key.Escape);
        var texts = zoo.Host.World.FindObjectOfType<Scripts.UI.PauseMenu>()!.panel!.GetComponentsInChildren<Engine.UI.Text>().Select(t => t.Value).ToList();
        // Inactive children are not asked for, so the hidden record entry adds no text. The
        // comparison also fixes the order of the labels.
        Assert.Equal(["ПАУЗА", "Продолжить", I18N.langs["ru"].lang["TextSettings"], "Выйти"], texts);
    }
}
