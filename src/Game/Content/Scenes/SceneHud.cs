using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Onboarding;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Monetization;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// The HUD of a scene where the keeper walks, connected to the scene's managers and keeper: counters, settings
/// with their three switches, the travel panel, the pointer to the helicopter and the drawn joystick; with the
/// enclosure and boat panels in the zoo only; the rewarded offers and the ad components in every scene; the
/// tutorial's hands, hints and bubble, and its arrow at the keeper's feet; the line with the next goal and its arrow.
/// </summary>
public static class SceneHud
{
    public static HudView Build(GameManager game, KeeperRig keeper, bool zooPanels)
    {
        var hud = HudBuilder.Build(zooPanels: zooPanels);
        hud.Connect(game, game.inventoryManager, keeper.Manager);
        keeper.Manager.uiManager = hud.UIManager;
        hud.HelicopterFinder.player = keeper.Manager;

        var ui = hud.UIManager;
        Switch(hud.SoundSwitch, AudioManager.SOUND_PPREF, 1, ui.SetSoundOn, ui.SetSoundOff);
        Switch(hud.HapticsSwitch, UIManager.HAPTICS_PPREF, 1, ui.SetHapticOn, ui.SetHapticOff);
        Switch(hud.JoystickSwitch, UIJoystickManager.JOYSTICK_VISIBILITY_PPREF, 0,
            () => UIJoystickManager.instance?.EnableJoystick(), () => UIJoystickManager.instance?.DisableJoystick());

        // The device services first: the stored data-use answer reaches the ad service before the ads start.
        Scenes.SceneDeviceServices.Build(game, hud, keeper.Manager);
        ConnectOffers(hud, game, zooPanels);
        Shop.ShopInstaller.Install(hud, game, keeper);

        var joystick = KeeperFactory.BuildJoystickDisplay(hud.Canvas.Transform);
        joystick.Transform.SetAsFirstSibling(); // under the buttons and panels
        OnboardingHud.Build(hud);
        if (zooPanels) HudFeedingHint.Build(hud);
        OnboardingArrow.Build(keeper);
        HudGoalHint.Build(hud, OnboardingArrow.BuildGoalArrow(keeper));
        QuestionsOverTheTutorial(hud);
        hud.RaiseMenus();
        hud.Languages.Chosen += ShowTheTutorialBubbleAgain;
        return hud;
    }

    /// <summary>The tutorial's bubble wrote its text itself: an open bubble says it again in the language just chosen.</summary>
    private static void ShowTheTutorialBubbleAgain()
    {
        var tutorial = SceneServices.Find<Scripts.Onboarding.OnboardingManager>();
        if (tutorial is not null && tutorial.panelMessageOnboarding.IsAlive() && tutorial.panelMessageOnboarding.ActiveInHierarchy)
            tutorial.SetOnboardingMessageText();
    }

    /// <summary>
    /// The data-use and notification questions are answered before anything else, so they lie over the
    /// tutorial's hands and bubble (still under the black screen).
    /// </summary>
    private static void QuestionsOverTheTutorial(HudView hud)
    {
        var hints = hud.Canvas.Transform.Find(Scripts.Onboarding.OnboardingManager.PANEL_ONBOARDING_NAME);
        if (hints is null) return;
        foreach (var question in new[] { hud.NotificationQuestion.Root, hud.DataQuestion.Root })
        {
            // Taken out first, a question from below the hints lands right after them at the hints' old index.
            var q = question.Transform;
            q.SiblingIndex = q.SiblingIndex < hints.SiblingIndex ? hints.SiblingIndex : hints.SiblingIndex + 1;
        }
    }

    /// <summary>The rewarded offers and the ad components, given to the panels and the welcome-back flow that use them.</summary>
    public static UIMonetizationManager ConnectOffers(HudView hud, GameManager game, bool zooOffers)
    {
        SDKInitializer.Ensure();
        var offers = HudMonetization.Build(hud, zooOffers);
        offers.inventoryManager = game.inventoryManager;
        game.uIMonetizationManager = offers;
        if (hud.BoatPanel is not null) hud.BoatPanel.uIMonetizationManager = offers;
        if (hud.EnclosurePanel is not null) hud.EnclosurePanel.uIMonetizationManager = offers;
        return offers;
    }

    private static void Switch(GameObject face, string key, int defaultValue, Action on, Action off)
    {
        var toggle = face.AddComponent<OnOffButtonManager>();
        toggle.playerPrefKey = key;
        toggle.defaultValue = defaultValue;
        toggle.eventActionOn.AddListener(on);
        toggle.eventActionOff.AddListener(off);
    }
}
