namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>What the boat tells its panel: the values to show, the two upgrade actions, and the updates after a purchase.</summary>
public interface IBoatPanel
{
    void InitRender(int maxNumberOfVisitor, int visitorSpeedFactor, int maxVisitorSpeedFactor, int maxNumberOfVisitorUpgradePrice, int visitorSpeedUpgradePrice);
    void InitButtons(Action upgradeMaxNumberOfVisitor, Action upgradeVisitorSpeed);
    void ShowPanelBoat();
    void SetMaxNumberOfVisitors(int maxNumberOfVisitor);
    void SetMaxNumberOfVisitorsUgpradePrice(int price);
    void SetVisitorSpeedFactor(int visitorSpeedFactor, int maxVisitorSpeedFactor);
    void SetVisitorSpeedFactorUpgradePrice(int price);
    /// <summary>Shows a word in place of the price ("Max" once the speed is at its highest).</summary>
    void SetVisitorSpeedFactorUpgradePrice(string text);
}
