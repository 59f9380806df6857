using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// The pause menu: a card with Resume, Settings and Quit over a backdrop that dims the whole view. Resume is the
/// card's close button, so Escape presses it.
/// </summary>
public static class HudPauseMenu
{
    public static readonly Vector2 CardSize = new(640f, 640f);
    public static readonly Vector2 ButtonSize = new(460f, 110f);

    public readonly record struct Parts(PauseMenu Menu, Engine.UI.Button Resume, Engine.UI.Button Settings, Engine.UI.Button Quit);

    public static Parts Build(Transform root, UIManager ui)
    {
        var (panel, card, _) = ModalCard("PanelPause", root, CardSize, HudPalette.SettingsHeader, "PAUSED");
        var menu = root.GameObject.AddComponent<PauseMenu>();
        menu.panel = panel;
        menu.uiManager = ui;
        ui.pauseMenu = menu;

        var (resume, _, _) = ToyButton("ButtonResume", card.Transform, new Vector2(0f, 70f), ButtonSize, HudPalette.Green, HudPalette.GreenBase, "Resume", 52f);
        resume.GameObject.AddComponent<PanelCloseButton>();
        resume.OnClick.AddListener(menu.Resume);
        var (settings, _, settingsLabel) = ToyButton("ButtonPauseSettings", card.Transform, new Vector2(0f, -65f), ButtonSize, HudPalette.Purple, HudPalette.PurpleBase, "Settings", 52f);
        settingsLabel!.GameObject.Name = "TextSettings"; // the string table's word for the settings
        settings.OnClick.AddListener(menu.OpenSettings);
        var (quit, _, _) = ToyButton("ButtonQuit", card.Transform, new Vector2(0f, -200f), ButtonSize, HudPalette.Red, HudPalette.RedBase, "Quit", 52f);
        quit.OnClick.AddListener(menu.Quit);

        panel.SetActive(false);
        return new Parts(menu, resume, settings, quit);
    }
}
