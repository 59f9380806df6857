using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Shop;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Content.Shop;

/// <summary>Opens the wardrobe's shop on its skins tab and dresses the keeper on the stage.</summary>
public sealed class WardrobeStart : Component
{
    public ShopManager? shop;

    protected override void Start()
    {
        GetComponent<IPlayerSkins>()?.StartWearing();
        if (!shop.IsAlive()) return;
        UIManager.instance?.ShowPanelShop();
        shop.ShowPanelSkins();
    }
}
