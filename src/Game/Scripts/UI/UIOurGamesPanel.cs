using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>The panel of the studio's other games; the keeper stands still while it is open.</summary>
public sealed class UIOurGamesPanel : UIShowable<UIOurGamesPanel>
{
    public override void Show()
    {
        SceneServices.Find<IKeeper>()?.LockMovement();
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        SceneServices.Find<IKeeper>()?.ResetGamePhase();
    }
}
