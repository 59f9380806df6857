using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Onboarding;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>The zoo's HUD: the scene HUD with the enclosure and boat panels, the enclosure panel given to every enclosure, and the tutorial that begins here.</summary>
public static class ZooHud
{
    public static HudView Build(GameManager game, KeeperRig keeper, WorldManager world)
    {
        var hud = SceneHud.Build(game, keeper, zooPanels: true);
        hud.ConnectEnclosures(world.GetComponentsInChildren<Enclos>(includeInactive: true));
        OnboardingHud.CreateManager(hud);
        return hud;
    }
}
