using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// The pause menu: Resume, Settings and Quit over a dimmed view. While it is open (and while the settings opened
/// from it are) game time stands still. Quit ends the game as closing the window does, which saves.
/// </summary>
public sealed class PauseMenu : Component
{
    /// <summary>The menu's backdrop and card, shown while the menu is open.</summary>
    [Required] public GameObject panel = null!;
    public UIManager? uiManager;
    /// <summary>"Record a bug report", shown where the platform can restart the game recording.</summary>
    [Required] public GameObject recordButton = null!;
    /// <summary>Where this run is being recorded, shown in place of the button while it is.</summary>
    [Required] public GameObject recordingNote = null!;
    [Required] public Text recordingPath = null!;

    [NotCopied] private bool paused;
    [NotCopied] private bool inSettings;

    /// <summary>The game is paused by this menu (its card shown, or its settings open).</summary>
    public bool IsPaused => paused;

    /// <summary>
    /// Opens the menu when the window shows the game itself: nothing of the interface takes taps at its middle
    /// (every panel and question lies over it), so the menu never hides one.
    /// </summary>
    public bool TryOpen()
    {
        if (paused) return false;
        var ui = UISystem.For(GameObject.World);
        if (ui.RaycastTop(new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f)) is not null) return false;
        paused = true;
        Time.Paused = true;
        ShowRecording();
        panel.SetActive(true);
        return true;
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        inSettings = false;
        Time.Paused = false;
        panel.SetActive(false);
    }

    /// <summary>The settings panel in place of the menu; time stays stopped, and closing the settings brings the menu back.</summary>
    public void OpenSettings()
    {
        if (!paused) return;
        inSettings = true;
        panel.SetActive(false);
        SceneServices.Alive(uiManager)?.OnButtonSettingsClick();
    }

    /// <summary>The settings panel closed: back to the menu when it was opened from there.</summary>
    public void SettingsClosed()
    {
        if (!paused || !inSettings) return;
        inSettings = false;
        panel.SetActive(true);
    }

    /// <summary>Ends the game the way closing the window does: the leave path, then the last save.</summary>
    public void Quit() => Application.Quit();

    /// <summary>Saves and starts the game again on the saved game, recording the new run until the window closes.</summary>
    public void RecordBugReport() => Application.RecordBugReport();

    private void ShowRecording()
    {
        string? path = Application.RecordingPath;
        recordButton.SetActive(Application.CanRecordBugReport);
        recordingNote.SetActive(path is not null);
        if (path is not null) recordingPath.Value = path;
    }

    // A scene that goes away while paused must not leave the next one frozen.
    protected override void OnDestroy()
    {
        if (paused) Time.Paused = false;
    }
}
