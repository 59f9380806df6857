using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.Skins;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Scripts.Shop;

/// <summary>
/// One tile of a shop grid: the entry's picture and its one button — a gold price or a video sign while the
/// entry is locked, "Unlocked" or "Selected" once it is owned. Buying unlocks the entry for good and wears it.
/// </summary>
public abstract class UIShopItem<T, U> : Component where T : ScriptableShopItem<U>
{
    public const string UNLOCKED_PPREF_PREFIX = SavedKeys.ShopItemPrefix;
    public const string UNLOCKED_TEXT_KEY = "TextUnlocked", SELECTED_TEXT_KEY = "TextSelected";

    public T? item;
    [Required] public Image spriteImage = null!;
    [Required] public Text priceText = null!;
    [Required] public Image cashImage = null!;
    public Image? billImage;
    [Required] public Image rewardedVideoImage = null!;
    [Required] public Text unlockedPriceText = null!;
    [Required] public Button buyButton = null!;
    /// <summary>The gold price; -1 for an entry unlocked by a video.</summary>
    public int skinPrice;
    public InventoryManager? inventoryManager;
    public Action? onSelectedItemChange;
    public string UNLOCKED_BUTTON_TEXT = "Unlocked";
    public string SELECTED_BUTTON_TEXT = "Selected";

    // A video was asked for this tile and has not paid or ended yet: further taps ask for nothing.
    [NotCopied] private bool awaitingVideo;

    protected abstract string RewardedPlacement { get; }

    public abstract bool IsSelected();
    public abstract void Select();
    protected abstract void InstallVideoReward(Action reward);
    /// <summary>False when buying cannot happen at all (no wardrobe for an accessory).</summary>
    protected virtual bool CanBuy() => true;

    public void Init(InventoryManager? inventoryManager, T item, Action onSelectedItemChange)
    {
        this.onSelectedItemChange = onSelectedItemChange;
        UNLOCKED_BUTTON_TEXT = I18N.Get(UNLOCKED_TEXT_KEY);
        SELECTED_BUTTON_TEXT = I18N.Get(SELECTED_TEXT_KEY);
        SetItem(item);
        SetSprite(item.sprite);
        SetPrice(item.price);
        InitButton(inventoryManager);
    }

    public void SetItem(T entry)
    {
        item = entry;
        spriteImage.Picture = entry.sprite;
    }

    public T? GetItem() => item;

    public void SetSprite(string? sprite)
    {
        spriteImage.Picture = sprite;
    }

    public void SetPrice(int price)
    {
        if (item is { sellForRewardedVideo: true })
        {
            rewardedVideoImage.GameObject.SetActive(true);
            priceText.GameObject.SetActive(false);
            if (billImage.IsAlive()) billImage.GameObject.SetActive(false);
            cashImage.GameObject.SetActive(false);
            skinPrice = -1;
            return;
        }
        rewardedVideoImage.GameObject.SetActive(false);
        skinPrice = price;
        priceText.Value = UIManager.FormatGoldString(price);
    }

    public void InitButton(InventoryManager? inventory)
    {
        inventoryManager = inventory;
        buyButton.Interactable = Covers(skinPrice);
        UpdateButton();
    }

    /// <summary>Locked: the price or video sign, tappable when affordable or a video is ready. Owned: "Unlocked" or "Selected".</summary>
    public void UpdateButton()
    {
        if (item is null) return;
        if (Faulty)
        {
            buyButton.OnClick.RemoveAllListeners();
            buyButton.Interactable = false;
            return;
        }
        bool locked = !PlayerPrefs.HasKey(UNLOCKED_PPREF_PREFIX + item.name) && skinPrice != 0;
        if (!locked)
        {
            SetupUnlockedButton();
            return;
        }
        buyButton.OnClick.RemoveAllListeners();
        buyButton.Interactable = item.sellForRewardedVideo ? AdsManager.IsRewardedReady() && !awaitingVideo : Covers(skinPrice);
        bool video = item.sellForRewardedVideo;
        buyButton.OnClick.AddListener(() => Buy(video));
        unlockedPriceText.GameObject.SetActive(false);
        if (ButtonImage is { } image) image.Picture = buyButton.Interactable ? ShopManager.BASE_SPRITE : ShopManager.DISABLE_SPRITE;
    }

    public void SetupUnlockedButton()
    {
        priceText.GameObject.SetActive(false);
        cashImage.GameObject.SetActive(false);
        if (billImage.IsAlive()) billImage.GameObject.SetActive(false);
        rewardedVideoImage.GameObject.SetActive(false);
        buyButton.Interactable = true;
        buyButton.OnClick.RemoveAllListeners();
        buyButton.OnClick.AddListener(Select);
        bool selected = IsSelected();
        if (ButtonImage is { } image) image.Picture = selected ? ShopManager.SELECTED_SPRITE : ShopManager.UNLOCKED_SPRITE;
        unlockedPriceText.Value = selected ? SELECTED_BUTTON_TEXT : UNLOCKED_BUTTON_TEXT;
        unlockedPriceText.GameObject.SetActive(true);
    }

    public void PersistUnlockedItem()
    {
        if (item is null) return;
        PlayerPrefs.SetInt(UNLOCKED_PPREF_PREFIX + item.name, 1);
        PlayerPrefs.Save();
    }

    /// <summary>A video entry: asks for the video, paid by unlocking and wearing. A gold entry: pays and wears, or does nothing.</summary>
    public virtual void Buy(bool sellForRewardedVideo)
    {
        if (!inventoryManager.IsAlive() || item is null || !CanBuy() || Faulty) return;
        if (IsOwned) return;
        if (sellForRewardedVideo)
        {
            if (awaitingVideo) return;
            if (!AdsManager.IsRewardedReady() || AdsManager.instance is not { } ads)
            {
                Log.Info($"{item.name}: no rewarded video is ready.");
                return;
            }
            awaitingVideo = true;
            var entry = item;
            InstallVideoReward(() =>
            {
                awaitingVideo = false;
                if (!this.IsAlive() || !ReferenceEquals(item, entry)) return;
                if (IsOwned) return;
                PersistUnlockedItem();
                Select();
            });
            RewardedVideo.onVideoEnd += VideoEnded;
            ads.ShowRewarded(RewardedPlacement);
            UpdateButton();
            return;
        }
        int held = inventoryManager.GetResourceAmmount(ResourceType.GOLD);
        if (!inventoryManager.CanAfford(skinPrice, ResourceType.GOLD))
        {
            Log.Info($"{item.name} costs {skinPrice}, {held} held");
            return;
        }
        inventoryManager.ConsumeResource(skinPrice, ResourceType.GOLD);
        PersistUnlockedItem();
        Select();
    }

    /// <summary>The video ended (paid or not) or was never shown: the tile may ask again.</summary>
    private void VideoEnded()
    {
        RewardedVideo.onVideoEnd -= VideoEnded;
        awaitingVideo = false;
        if (this.IsAlive()) UpdateButton();
    }

    protected override void OnDestroy() => RewardedVideo.onVideoEnd -= VideoEnded;

    protected override void OnDisable()
    {
        // A closed shop must not keep a tile waiting: the video, if it pays later, still runs its reward.
        RewardedVideo.onVideoEnd -= VideoEnded;
        awaitingVideo = false;
    }

    private bool IsOwned => item is not null && (PlayerPrefs.HasKey(UNLOCKED_PPREF_PREFIX + item.name) || skinPrice == 0);

    private bool Faulty => item is not null && SkinManager.instance?.IsFaulty(item) == true;

    private bool Covers(int price) => inventoryManager.IsAlive() && price >= 0 && inventoryManager.CanAfford(price, ResourceType.GOLD);

    private Image? ButtonImage => buyButton.GetComponent<Image>();
}
