using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Shop;
using Rerodazuvev.Game.Scripts.Skins;

namespace Rerodazuvev.Game.Content.Shop;

/// <summary>
/// Gives a scene where the keeper walks its wardrobe and shop: the scene's <see cref="SkinManager"/>, the keeper's
/// <see cref="PlayerSkinManager"/>, and the HUD's shop and first-skin panels filled.
/// </summary>
public static class ShopInstaller
{
    public static readonly Vector3 ShopAreaSize = new(2.6f, 2f, 1.6f);

    public static PlayerSkinManager Install(HudView hud, GameManager game, KeeperRig keeper)
    {
        ShopCatalogue.BuildManager();
        var skins = keeper.Root.AddComponent<PlayerSkinManager>();
        skins.uIManager = hud.UIManager;
        skins.gameManager = game;
        ShopPanelBuilder.Build(hud.ShopPanel, hud.UIManager, game.inventoryManager);
        FirstSkinPanelBuilder.Build(hud.PlayerSkinPanel, skins);
        return skins;
    }

    /// <summary>The kiosk's shop area at <paramref name="spot"/>: a trigger that opens the shop for the keeper.</summary>
    public static ShopTrigger PlaceShopArea(Transform spot, HudView hud)
    {
        var area = new GameObject("ShopArea", spot);
        area.Transform.LocalPosition = new Vector3(0f, ShopAreaSize.Y / 2f, 0f);
        var box = area.AddComponent<BoxCollider>();
        box.Size = ShopAreaSize;
        box.IsTrigger = true;
        var trigger = area.AddComponent<ShopTrigger>();
        trigger.uiManager = hud.UIManager;
        return trigger;
    }
}
