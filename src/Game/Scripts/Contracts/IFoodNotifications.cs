namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The local notification that warns before the zoo's food runs out.</summary>
public interface IFoodNotifications
{
    void Init();
    void CancelNotification();
    void RequestNotificationsConsent();
    void SendFoodNotification();
    void StopAllRoutines();
}
