/*
 * Hands SkinManager's accessories to the inherited grid, which stays empty while there is no
 * manager.
 */
using Rerodazuvev.Game.Scripts.Skins;

namespace Rerodazuvev.Game.Scripts.Shop;

/// <summary>The accessories tab.</summary>
public sealed class AccessoryGridShop : GridShop<ScriptableShopAccesory, string>
{
    public override void InitItems() => items = SkinManager.instance?.playerAccessories;
}
