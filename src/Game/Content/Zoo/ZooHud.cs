using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>The zoo's HUD: counters, panels and settings, connected to the managers, the keeper and every enclosure.</summary>
public static class ZooHud
{
    public static HudView Build(GameManager game, KeeperRig keeper, WorldManager world)
    {
        var hud = HudBuilder.Build();
        hud.Connect(game, game.inventoryManager, keeper.Manager);
        hud.ConnectEnclosures(world.GetComponentsInChildren<Enclos>(includeInactive: true));
        keeper.Manager.uiManager = hud.UIManager;

        var ui = hud.UIManager;
        Switch(hud.SoundSwitch, AudioManager.SOUND_PPREF, 1, ui.SetSoundOn, ui.SetSoundOff);
        Switch(hud.HapticsSwitch, UIManager.HAPTICS_PPREF, 1, ui.SetHapticOn, ui.SetHapticOff);
        Switch(hud.JoystickSwitch, UIJoystickManager.JOYSTICK_VISIBILITY_PPREF, 0,
            () => UIJoystickManager.instance?.EnableJoystick(), () => UIJoystickManager.instance?.DisableJoystick());

        var joystick = KeeperFactory.BuildJoystickDisplay(hud.Canvas.Transform);
        joystick.Transform.SetAsFirstSibling(); // under the buttons and panels
        return hud;
    }

    private static void Switch(GameObject face, string key, int defaultValue, Action on, Action off)
    {
        var toggle = face.AddComponent<OnOffButtonManager>();
        toggle.playerPrefKey = key;
        toggle.defaultValue = defaultValue;
        toggle.eventActionOn.AddListener(on);
        toggle.eventActionOff.AddListener(off);
    }
}
