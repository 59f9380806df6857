using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;
using ServiceRoles = Rerodazuvev.Engine.Services.Services;

namespace Rerodazuvev.Game.Scripts.DeviceServices;

/// <summary>
/// The food warning: when the player leaves, one local notification is scheduled for the moment the zoo's
/// food runs low, for players who agreed to it. The agreement is asked after the tutorial: 2 s after a scene
/// start while it was never answered, or once per run, 90 s into the zoo, after a refusal. One manager is kept
/// for the whole run; a copy placed in a later scene hands every call to it and removes its own object.
/// </summary>
public sealed class NotificationManager : Component, IFoodNotifications
{
    public const string NOTIFICATION_CONSENT_PPREF = SavedKeys.NotificationConsent;
    public const string channel_id = "rerodazuvev_notification_channel";
    public const string CHANNEL_NAME = "Rerodazuvev notification";
    public const string CHANNEL_DESCRIPTION = "Rerodazuvev notifications";
    public const string TITLE = "Rerodazuvev";
    public const string TEXT_KEY = "TextNotificationFood";
    public const string SMALL_ICON = "small_0";
    public const string LARGE_ICON = "large_0";
    public const float NEVER_ASKED_DELAY_SECONDS = 2f;
    public const float DECLINED_ASK_AFTER_SECONDS = 90f;

    [ResetPerRun]
    private static NotificationManager? current;

    public static NotificationManager? instance => Current(current);

    // ---- set in the scene ------------------------------------------------------------------
    /// <summary>Shows and closes the question; the scene's HUD when empty.</summary>
    public UIManager? uIManager;

    // ---- state --------------------------------------------------------------------------------
    public int notificationId;
    public bool notificationsConsent;
    public string notificationTitle = TITLE;
    public string notificationText = "";
    public bool hasAlreadyAsked;

    /// <summary>The kept manager every call goes to (this one until another is kept).</summary>
    private NotificationManager Kept => instance is { } kept && kept != this ? kept : this;

    public static NotificationChannel Channel { get; } = new(channel_id, CHANNEL_NAME, CHANNEL_DESCRIPTION, NotificationImportance.Default);

    public void Init()
    {
        var kept = instance;
        if (kept is null)
        {
            current = this;
            GameObject.KeepAcrossLoads();
            FollowSceneChanges();
        }
        else if (kept != this)
        {
            Destroy(GameObject);
        }
        Kept.ReadSettings();
    }

    private void ReadSettings()
    {
        notificationTitle = TITLE;
        notificationText = I18N.Get(TEXT_KEY);
        if (PlayerPrefs.HasKey(NOTIFICATION_CONSENT_PPREF)) notificationsConsent = StoredConsentIsYes();
        ServiceRoles.Notifications.RegisterChannel(Channel);
    }

    /// <summary>Only a stored 1 is a yes; any other value counts as declined.</summary>
    private static bool StoredConsentIsYes() => PlayerPrefs.GetInt(NOTIFICATION_CONSENT_PPREF, 0) == 1;

    public void SendFoodNotification()
    {
        var kept = Kept;
        if (!kept.notificationsConsent) return;
        var notification = new LocalNotification(kept.notificationTitle, kept.notificationText, SMALL_ICON, LARGE_ICON,
            DeviceClock.Now + GetFoodNotificationTime());
        var service = ServiceRoles.Notifications;
        service.CancelAll();
        kept.notificationId = service.Send(channel_id, notification);
    }

    /// <summary>
    /// Withdraws the pending food warning. The game only ever has that one, so every notification of the game
    /// goes: also the one a previous run scheduled, whose id this run does not know.
    /// </summary>
    public void CancelNotification() => ServiceRoles.Notifications.CancelAll();

    public static TimeSpan GetFoodNotificationTime()
        => EnclosureTimeTools.GetTimeBeforeNextNotification(EnclosuresNotificationLogic.TOTAL_UNDER_25);

    public void RequestNotificationsConsent()
    {
        var kept = Kept;
        if (!PlayerPrefs.HasKey(NOTIFICATION_CONSENT_PPREF))
        {
            kept.StartRoutine(kept.RequestNotificationConsentWithDelay(NEVER_ASKED_DELAY_SECONDS));
            return;
        }
        kept.notificationsConsent = StoredConsentIsYes();
        if (!kept.notificationsConsent) kept.StartRoutine(kept.RequestNotificationConsentAtStart());
    }

    public IEnumerator RequestNotificationConsentWithDelay(float delay)
    {
        FindUIManager();
        yield return Wait.Seconds(delay);
        if (hasAlreadyAsked) yield break;
        ShowQuestion();
    }

    public IEnumerator RequestNotificationConsentAtStart()
    {
        if (hasAlreadyAsked || SceneManager.GetActiveSceneIndex() != (int)SceneType.ZOO) yield break;
        yield return Wait.Until(() => Time.TimeSinceStartPrecise > DECLINED_ASK_AFTER_SECONDS);
        if (hasAlreadyAsked) yield break;
        ShowQuestion();
    }

    private void ShowQuestion()
    {
        FindUIManager();
        hasAlreadyAsked = true;
        uIManager?.ShowNotificationConsentPopup();
    }

    /// <summary>The question's answer: stored at once, and in force at once (a yes counts for the very next departure).</summary>
    public void RegisterNotificationConsent(bool consent)
    {
        var kept = Kept;
        kept.FindUIManager();
        kept.uIManager?.CloseNotificationConsentPopup();
        PlayerPrefs.SetInt(NOTIFICATION_CONSENT_PPREF, consent ? 1 : 0);
        PlayerPrefs.Save();
        kept.notificationsConsent = consent;
    }

    void IFoodNotifications.StopAllRoutines() => Kept.StopAllRoutines();

    // The question's routines belong to the scene that started them, whichever way the scene changes.
    [NotCopied] private SceneManager? scenes;

    private void FollowSceneChanges()
    {
        scenes = SceneManager.Current;
        if (scenes is not null) scenes.SceneLoaded += StopOnSceneChange;
    }

    private void StopOnSceneChange(Scene _) => StopAllRoutines();

    protected override void OnDestroy()
    {
        if (scenes is not null) scenes.SceneLoaded -= StopOnSceneChange;
        scenes = null;
    }

    // The kept manager outlives the HUD it found: a new scene's HUD replaces a removed one.
    private void FindUIManager()
    {
        if (!uIManager.IsAliveInRunningWorld()) uIManager = UIManager.instance ?? FindFirstObjectByType<UIManager>();
    }
}
