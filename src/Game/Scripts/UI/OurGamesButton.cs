using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>The HUD button that opens the studio's other games.</summary>
public sealed class OurGamesButton : UIInstance<OurGamesButton>
{
    public Button? button;

    protected override void Awake()
    {
        base.Awake();
        button = GetComponent<Button>();
    }
}
