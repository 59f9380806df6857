using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Scripts.Skins;

namespace Rerodazuvev.Game.Scripts.Shop;

/// <summary>An accessory's tile: selected while worn in its slot; a tap on an owned one puts it on, or takes it off when worn.</summary>
public sealed class ShopAccessory : UIShopItem<ScriptableShopAccesory, string>
{
    protected override string RewardedPlacement => AdsPlacement.HAT_RV;

    public override bool IsSelected() => item is not null && ReferenceEquals(SkinManager.instance?.GetSelectedAccesory(item.accesoryType), item);

    public override void Select()
    {
        var skins = SkinManager.instance;
        if (skins is null || item is null) return;
        if (IsSelected()) skins.RemoveAccesory(item);
        else skins.SelectAccesory(item);
        onSelectedItemChange?.Invoke();
    }

    protected override bool CanBuy() => SkinManager.instance is not null;

    protected override void InstallVideoReward(Action reward) => RewardedVideo.SetupAccessoryBuyHandlers(reward);
}
