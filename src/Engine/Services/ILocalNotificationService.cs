namespace Rerodazuvev.Engine.Services;

/// <summary>
/// Local notifications scheduled for a moment on the device clock. No call throws: a notification that
/// cannot be scheduled is logged and its id is still returned (cancelling it does nothing).
/// </summary>
public interface ILocalNotificationService
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules <paramref name="notification"/> on the channel <paramref name="channelId"/>; returns its id (positive).</summary>
    int Send(string channelId, LocalNotification notification);

    /// <summary>Withdraws the notification with this id; an unknown id does nothing.</summary>
    void Cancel(int id);

    /// <summary>Withdraws every notification of the game.</summary>
    void CancelAll();

    /// <summary>The notifications that are still waiting, soonest first.</summary>
    IReadOnlyList<ScheduledNotification> Pending { get; }
}
