using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// The content of "notifications.json": the channels, the id to give next, what is still pending, and the user-session
/// timers that were asked to show a pending one after the game closed (withdrawn at the next start).
/// </summary>
public sealed class NotificationFileData
{
    public int NextId { get; set; } = 1;
    public List<NotificationChannel> Channels { get; set; } = new();
    public List<ScheduledNotification> Pending { get; set; } = new();
    public List<string> SessionTimers { get; set; } = new();
}
