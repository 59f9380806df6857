namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The boat's two upgrades as the boat panel's buttons reach them: the visitor limit and the visitors' speed.</summary>
public interface IBoatUpgrades
{
    void UpgradeNumberOfVisitor();
    void UpgradeVisitorSpeedFactor();
    /// <summary>Price of the next visitor-limit upgrade (0 for the first, free one).</summary>
    int EstimateMaxNumberOfVisitorUpgradePrice();
    int EstimateVisitorSpeedUpgradePrice();
}
