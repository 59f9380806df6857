namespace Rerodazuvev.Engine.Services.Local;

/// <summary>The content of "notifications.json": the channels, the id to give next and what is still pending.</summary>
public sealed class NotificationFileData
{
    public int NextId { get; set; } = 1;
    public List<NotificationChannel> Channels { get; set; } = new();
    public List<ScheduledNotification> Pending { get; set; } = new();
}
