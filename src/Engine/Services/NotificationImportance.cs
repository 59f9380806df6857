namespace Rerodazuvev.Engine.Services;

/// <summary>How strongly a notification channel interrupts the player (the service's levels).</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
