namespace Rerodazuvev.Engine.Services;

/// <summary>A notification that was sent and has neither fired nor been cancelled.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
