/*
 * Keeps notifications in memory only: Send adds to both the full history and the pending list, and
 * the cancel methods shorten only the latter. Nothing falls due by itself, since no clock is
 * involved.
 */
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

/// <summary>Records channels, sends and cancellations, and keeps the list of notifications still pending.</summary>
public sealed class FakeLocalNotificationService : ILocalNotificationService
{
    private readonly List<ScheduledNotification> pending = new();
    /// <summary>
    /// Starts at 1, so 0 is never the id of a sent notification.
    /// </summary>
    private int nextId = 1;

    public Dictionary<string, NotificationChannel> Channels { get; } = new(StringComparer.Ordinal);
    public int RegisterChannelCount { get; private set; }
    /// <summary>Every notification ever sent, cancelled or not.</summary>
    public List<ScheduledNotification> Sent { get; } = new();
    public List<int> CancelledIds { get; } = new();
    public int CancelAllCount { get; private set; }

    /// <summary>
    /// A sorted copy made on each read; equal fire times keep their sending order.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> Pending => pending.OrderBy(p => p.Notification.FireTime).ToArray();

    public void RegisterChannel(NotificationChannel channel)
    {
        RegisterChannelCount++;
        // Registering an id again replaces its channel, while the count still rises.
        Channels[channel.Id] = channel;
    }

    public int Send(string channelId, LocalNotification notification)
    {
        var scheduled = new ScheduledNotification(nextId++, channelId, notification);
        Sent.Add(scheduled);
        pending.Add(scheduled);
        return scheduled.Id;
    }

    public void Cancel(int id)
    {
        // Noted even when no pending notification has this id.
        CancelledIds.Add(id);
        pending.RemoveAll(p => p.Id == id);
    }

    public void CancelAll()
    {
        CancelAllCount++;
        pending.Clear();
    }
}
