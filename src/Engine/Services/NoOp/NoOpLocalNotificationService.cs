/*
 * Drops notifications instead of scheduling them, so Pending stays empty and cancelling has
 * nothing to remove.
 */
namespace Rerodazuvev.Engine.Services.NoOp;

internal sealed class NoOpLocalNotificationService : ILocalNotificationService
{
    public static readonly NoOpLocalNotificationService Instance = new();

    public IReadOnlyList<ScheduledNotification> Pending => Array.Empty<ScheduledNotification>();
    public void RegisterChannel(NotificationChannel channel) { }
    /// <summary>
    /// Returns 0 each time, an id the recorded service never gives, as its ids start at 1.
    /// </summary>
    public int Send(string channelId, LocalNotification notification) => 0;
    public void Cancel(int id) { }
    public void CancelAll() { }
}
