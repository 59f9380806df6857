namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>How the delay before the food notification is predicted.</summary>
public enum EnclosuresNotificationLogic
{
    FIRST_ENCLOSURE_EMPTY = 0,
    TOTAL_UNDER_25 = 1,
}
