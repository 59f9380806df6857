namespace Rerodazuvev.Engine.Services;

/// <summary>A channel that notifications are sent on. Registering the same id again replaces it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance = NotificationImportance.Default);
