using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Scripts.Shop;

/// <summary>The kiosk's shop area: the keeper walking in opens the shop.</summary>
public sealed class ShopTrigger : Component
{
    public UIManager? uiManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Player) return;
        if (uiManager.IsAlive()) uiManager.ShowPanelShop();
    }
}
