using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.DeviceServices;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// The device services of a scene where the keeper walks: the "Services" object (the analytics start, the
/// services core and the frame rate; kept from the first scene on, see <see cref="StartServices"/>), the food
/// notifications, the review prompt on the game manager, and the data-use question with the HUD's answers.
/// </summary>
public static class SceneDeviceServices
{
    public const string ServicesName = "Services";
    public const string NotificationsName = "NotificationManager";

    public static void Build(GameManager game, HudView hud, IKeeper keeper)
    {
        StartServices();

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

    /// <summary>
    /// The outside services' start-up, whatever scene the game starts in (every scene of the build list asks for
    /// it first): the "Services" object, kept from then on. Once it runs, later scenes find it and add none.
    /// </summary>
    public static void StartServices()
    {
        if (ServicesInitializer.instance is not null) return;
        // The analytics side comes first: the data-use answer reaches the ad service before it starts.
        var services = new GameObject(ServicesName);
        services.AddComponent<ServicesInitializer>();
        services.AddComponent<InitializeServices>();
        services.AddComponent<ApplicationConfig>();
    }
}
