using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Scripts.Monetization;

/// <summary>
/// One of the studio's other games in the games panel, with a gold reward for installing it. Whether it is
/// installed cannot be told here, so the claim button stays unclickable.
/// </summary>
public sealed class UICrossPromotionGamePanel : Component
{
    /// <summary>The store's page of a package, the package id appended (a build setting).</summary>
    [ProcessWide("a fixed name the game never changes")]
    public static string STORE_PAGE_ADDRESS = "https://store.rerodazuvev.example/apps/details?id=";
    public const int MAX_PACKAGE_NAME_LENGTH = 150;

    public InventoryManager? inventoryManager;
    public string GameName = string.Empty;
    public string PackageName = string.Empty;
    public int rewardAmmount;
    [Required] public Text GameNameText = null!;
    [Required] public Text RewardAmmountText = null!;
    [Required] public Button GetItButton = null!;
    [Required] public Button ClaimButton = null!;

    protected override void OnEnable()
    {
        inventoryManager = InventoryManager.instance.IsAlive() ? InventoryManager.instance : FindFirstObjectByType<InventoryManager>();
        GameNameText.Value = GameName;
        RewardAmmountText.Value = UIManager.FormatGoldString(rewardAmmount);
        ClaimButton.Interactable = false;
        ClaimButton.OnClick.RemoveAllListeners();
        ClaimButton.OnClick.AddListener(() =>
        {
            if (inventoryManager.IsAlive()) inventoryManager!.GainResource(rewardAmmount, ResourceType.GOLD);
        });
        GetItButton.OnClick.RemoveAllListeners();
        GetItButton.OnClick.AddListener(OpenStorePage);
    }

    public void OpenStorePage()
    {
        var address = StorePageAddress(PackageName);
        if (address is null)
        {
            Log.Warning($"'{PackageName}' is not a package id; no store page is opened.");
            return;
        }
        Services.Web.OpenUrl(address);
    }

    /// <summary>
    /// The store page of <paramref name="packageName"/>, or null when it is not a package id: two or more parts
    /// of letters, digits and underscores joined by dots ("com.studio.game"). Nothing else enters the address.
    /// </summary>
    public static string? StorePageAddress(string? packageName)
    {
        if (string.IsNullOrEmpty(packageName) || packageName.Length > MAX_PACKAGE_NAME_LENGTH) return null;
        int parts = 1, partLength = 0;
        foreach (char c in packageName)
        {
            if (c == '.')
            {
                if (partLength == 0) return null;
                parts++;
                partLength = 0;
            }
            else if (char.IsAsciiLetterOrDigit(c) || c == '_') partLength++;
            else return null;
        }
        if (partLength == 0 || parts < 2) return null;
        return STORE_PAGE_ADDRESS + packageName;
    }
}
