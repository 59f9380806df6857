namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The boat panel: the visitor limit and speed factor with their upgrade prices and buttons.</summary>
public interface IBoatPanel
{
    void InitRender(int maxNumberOfVisitor, int visitorSpeedFactor, int maxVisitorSpeedFactor,
        int maxNumberOfVisitorUpgradePrice, int visitorSpeedUpgradePrice);
    void InitButtons(Action upgradeMaxNumberOfVisitor, Action upgradeVisitorSpeed);
    void ShowPanelBoat();
    void SetMaxNumberOfVisitors(int maxNumberOfVisitors);
    void SetMaxNumberOfVisitorsUgpradePrice(int price);
    void SetVisitorSpeedFactor(int visitorSpeedFactor, int maxVisitorSpeedFactor);
    void SetVisitorSpeedFactorUpgradePrice(int price);
    /// <summary>Shows a text instead of a price ("Max").</summary>
    void SetVisitorSpeedFactorUpgradePrice(string text);
}
