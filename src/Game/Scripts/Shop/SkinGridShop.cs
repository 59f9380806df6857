/*
 * Gives the inherited grid SkinManager's skins as entries; without a manager no tile is built.
 */
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Skins;

namespace Rerodazuvev.Game.Scripts.Shop;

/// <summary>The skins tab.</summary>
public sealed class SkinGridShop : GridShop<ScriptableShopSkin, Material>
{
    public override void InitItems() => items = SkinManager.instance?.playerSkins;
}
