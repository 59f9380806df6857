using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Collectibles;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>The HUD made by <see cref="HudBuilder.Build"/>: its canvas, its components, and the widgets a scene connects further.</summary>
public sealed class HudView
{
    public required Canvas Canvas { get; init; }
    public required UIManager UIManager { get; init; }
    public required CoinsManager Coins { get; init; }
    public required UIAnimalCollect AnimalCollect { get; init; }
    /// <summary>The zoo's enclosure and boat panels; none in a wild biome.</summary>
    public required UIEnclosManager? EnclosurePanel { get; init; }
    public required UIBoatManager? BoatPanel { get; init; }
    public required Button SettingsButton { get; init; }
    public required Button CloseSettingsButton { get; init; }
    public required Button PrivacyPolicyButton { get; init; }
    public required Button ShopButton { get; init; }
    public required Button CartButton { get; init; }
    /// <summary>The two switches of the settings panel: knob, "ON" and "OFF" as their first three children.</summary>
    public required GameObject SoundSwitch { get; init; }
    public required GameObject HapticsSwitch { get; init; }
    public required GameObject JoystickSwitch { get; init; }
    /// <summary>The settings' language row and the list it opens.</summary>
    public required Button LanguageButton { get; init; }
    public required LanguageSettings Languages { get; init; }
    /// <summary>The pause menu Escape opens.</summary>
    public required HudPauseMenu.Parts Pause { get; init; }
    /// <summary>The travel panel ("Card" with the destination tiles and a "CloseButton") and its content manager.</summary>
    public required GameObject TravelPanel { get; init; }
    public required TravelPanelContentManager TravelContent { get; init; }
    /// <summary>The edge arrow towards the helicopter; the scene gives it the keeper and the helicopter.</summary>
    public required HelicopterFinder HelicopterFinder { get; init; }
    /// <summary>The panels whose content later work fills; each has a "Card" with a "CloseButton".</summary>
    public required GameObject ShopPanel { get; init; }
    public required GameObject ConsentPopup { get; init; }
    /// <summary>The food-warning question (its root is <see cref="ConsentPopup"/>) and the data-use question, with their answers.</summary>
    public required HudConsentPopups.NotificationQuestion NotificationQuestion { get; init; }
    public required HudConsentPopups.DataQuestion DataQuestion { get; init; }
    public required GameObject PlayerSkinPanel { get; init; }
    public required GameObject OurGamesPanel { get; init; }
    public required OurGamesButton OurGamesButton { get; init; }
    /// <summary>The scope shown while the keeper aims; only where the keeper hunts (see <c>HuntRig</c>).</summary>
    public GameObject? SniperCanvas { get; set; }

    /// <summary>
    /// Puts the pause menu and the list of languages over everything built into the canvas after the HUD (offers,
    /// the tutorial's hands and bubble), still under the black screen.
    /// </summary>
    public void RaiseMenus()
    {
        var black = UIManager.blackScreenFadeoutAnimation;
        if (!black.IsAlive()) return;
        foreach (var menu in new[] { Pause.Menu.panel, Languages.picker })
        {
            if (!menu.IsAlive()) continue;
            var t = menu.Transform;
            t.SetAsLastSibling();
            t.SiblingIndex = black.Transform.SiblingIndex;
        }
    }

    /// <summary>
    /// Connects the scene's managers to the HUD: the inventory and the game manager refresh and fade it, and
    /// the panels hold and free <paramref name="keeper"/>.
    /// </summary>
    public void Connect(GameManager? gameManager, InventoryManager? inventory, IKeeper? keeper)
    {
        UIManager.gameManager = gameManager;
        UIManager.playerManager = keeper;
        if (inventory is not null) inventory.uiManager = UIManager;
        if (gameManager is not null)
        {
            gameManager.uIManager = UIManager;
            gameManager.inventoryManager ??= inventory;
        }
        TravelContent.gameManager = gameManager;
        if (EnclosurePanel is not null)
        {
            EnclosurePanel.inventoryManager = inventory;
            EnclosurePanel.playerManager = keeper;
        }
        if (BoatPanel is not null)
        {
            BoatPanel.inventoryManager = inventory;
            BoatPanel.playerManager = keeper;
        }
    }

    /// <summary>Gives every enclosure the HUD's enclosure panel.</summary>
    public void ConnectEnclosures(IEnumerable<Enclos> enclosures)
    {
        foreach (var enclos in enclosures) enclos.uiEnclosManager = EnclosurePanel;
    }
}
