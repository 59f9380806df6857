using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.DeviceServices;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// The device services of a scene where the keeper walks: the "Services" object (the analytics start, the
/// services core and the frame rate; kept from the first scene on, later copies remove themselves), the food
/// notifications, the review prompt on the game manager, and the data-use question with the HUD's answers.
/// </summary>
public static class SceneDeviceServices
{
    public const string ServicesName = "Services";
    public const string NotificationsName = "NotificationManager";

    public static void Build(GameManager game, HudView hud, IKeeper keeper)
    {
        // The analytics side comes first: the data-use answer reaches the ad service before it starts.
        var services = new GameObject(ServicesName);
        services.AddComponent<ServicesInitializer>();
        services.AddComponent<InitializeServices>();
        services.AddComponent<ApplicationConfig>();

        var notifications = new GameObject(NotificationsName).AddComponent<NotificationManager>();
        notifications.uIManager = hud.UIManager;
        var question = hud.NotificationQuestion;
        question.Yes.OnClick.AddListener(() => (NotificationManager.instance ?? notifications).RegisterNotificationConsent(true));
        question.No.OnClick.AddListener(() => (NotificationManager.instance ?? notifications).RegisterNotificationConsent(false));

        game.applicationReviewManager = game.GameObject.AddComponent<ApplicationReviewManager>();

        var consent = game.GameObject.AddComponent<GDPRManager>();
        consent.playerManager = keeper;
        consent.GDPRPopup = hud.DataQuestion.Root;
        hud.DataQuestion.Agree.OnClick.AddListener(consent.OptIn);
        hud.DataQuestion.NoThanks.OnClick.AddListener(consent.OptOut);
    }
}
