using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Scripts.Travel;

/// <summary>On the helicopter's trigger volume: the keeper walking in opens the travel panel.</summary>
public sealed class TravelPanelOpener : Component
{
    public UIManager? uIManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Player) return;
        var ui = uIManager.IsAlive() ? uIManager : UIManager.instance;
        ui?.OpenTravelPanel();
    }
}
