using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Scripts.Skins;

namespace Rerodazuvev.Game.Scripts.Shop;

/// <summary>A skin's tile: selected while the keeper wears it; a tap on an owned skin puts it on.</summary>
public sealed class ShopSkin : UIShopItem<ScriptableShopSkin, Material>
{
    protected override string RewardedPlacement => AdsPlacement.SKIN_RV;

    public override bool IsSelected() => item is not null && ReferenceEquals(SkinManager.instance?.GetSelectedSkin(), item);

    public override void Select()
    {
        var skins = SkinManager.instance;
        if (skins is null || item is null) return;
        skins.SelectSkin(item);
        onSelectedItemChange?.Invoke();
    }

    protected override void InstallVideoReward(Action reward) => RewardedVideo.SetupSkinBuyHandlers(reward);
}
