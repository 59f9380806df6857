namespace Rerodazuvev.Engine.Services;

/// <summary>A notification to show at <see cref="FireTime"/> (device local time). Icons are resource names ("small_0").</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
