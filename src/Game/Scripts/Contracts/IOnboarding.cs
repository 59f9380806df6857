namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The tutorial's steps that the economy completes or activates. Present only while the tutorial runs.</summary>
public interface IOnboarding
{
    void NextStep();
    void CompleteReachEnclosure();
    void ActivateAddElephant();
    void CompleteAddElephant();
    void ActivateClickFillFood();
    void CompleteClickFillFood();
    void ActivateFillFood();
    void CompleteFillFood();
    void ActivateClosePanelEnclosure();
    void ActivateReachEnclosureMoneyTable();
    void CompleteReachEnclosureMoneyTable();
    void CompleteClaimGold();
    void ActivateReachPlatformToBuy();
    void CompleteReachPlatformToBuy();
}
