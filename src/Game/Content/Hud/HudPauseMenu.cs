/*
 * Builds the pause card, hidden, and connects its buttons to the methods of a PauseMenu component.
 * The menu and the UIManager are given references to each other before the buttons are wired, and
 * the returned Parts lets the scene reach the menu and its four buttons. The bottom row holds two
 * alternatives, the record button and the recording note, both handed to the menu.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// The pause menu: a card with Resume, Settings, Quit and Record a bug report (or where this run is being recorded) over a backdrop that dims the whole view. Resume is the
/// card's close button, so Escape presses it.
/// </summary>
public static class HudPauseMenu
{
    /// <summary>
    /// Rows are 135 units apart, from 140 down to -265, which leaves 25 between buttons 110 high.
    /// </summary>
    public static readonly Vector2 CardSize = new(760f, 780f);
    public static readonly Vector2 ButtonSize = new(460f, 110f);
    public static readonly Vector2 RecordSize = new(560f, 100f);

    public readonly record struct Parts(PauseMenu Menu, Engine.UI.Button Resume, Engine.UI.Button Settings, Engine.UI.Button Quit, Engine.UI.Button Record);

    public static Parts Build(Transform root, UIManager ui)
    {
        var (panel, card, _) = ModalCard("PanelPause", root, CardSize, HudPalette.SettingsHeader, "PAUSED");
        // The component sits on the root, not on the panel, so hiding the panel does not
        // deactivate the object that carries the menu.
        var menu = root.GameObject.AddComponent<PauseMenu>();
        menu.panel = panel;
        menu.uiManager = ui;
        ui.pauseMenu = menu;

        var (resume, _, _) = ToyButton("ButtonResume", card.Transform, new Vector2(0f, 140f), ButtonSize, HudPalette.Green, HudPalette.GreenBase, "Resume", 52f);
        // Marks Resume as the button that closes this panel; the card gets no round close button.
        resume.GameObject.AddComponent<PanelCloseButton>();
        resume.OnClick.AddListener(menu.Resume);
        var (settings, _, settingsLabel) = ToyButton("ButtonPauseSettings", card.Transform, new Vector2(0f, 5f), ButtonSize, HudPalette.Purple, HudPalette.PurpleBase, "Settings", 52f);
        settingsLabel!.GameObject.Name = "TextSettings"; // the string table's word for the settings
        settings.OnClick.AddListener(menu.OpenSettings);
        var (quit, _, _) = ToyButton("ButtonQuit", card.Transform, new Vector2(0f, -130f), ButtonSize, HudPalette.Red, HudPalette.RedBase, "Quit", 52f);
        quit.OnClick.AddListener(menu.Quit);
        var (record, _, _) = ToyButton("ButtonRecordBugReport", card.Transform, new Vector2(0f, -265f), RecordSize, HudPalette.Blue, HudPalette.BlueBase, "Record a bug report", 40f);
        record.OnClick.AddListener(menu.RecordBugReport);
        menu.recordButton = record.GameObject;
        // Has the same place and size as the record button, so only one of the two should be
        // active at a time. The note starts hidden and the button visible.
        var note = Rect("RecordingNote", card.Transform, new Vector2(0f, -265f), RecordSize);
        Label("RecordingTitle", note.Transform, new Vector2(0f, 28f), new Vector2(RecordSize.X, 44f), "This run is being recorded to:", 34f, HudPalette.Ink);
        // The path line is 160 wider than the note, 720 units in all, which still fits the card's
        // 760.
        menu.recordingPath = Label("RecordingPath", note.Transform, new Vector2(0f, -24f), new Vector2(RecordSize.X + 160f, 40f), "", 24f, HudPalette.SoftInk);
        menu.recordingNote = note.GameObject;
        note.GameObject.SetActive(false);

        panel.SetActive(false);
        return new Parts(menu, resume, settings, quit, record);
    }
}
