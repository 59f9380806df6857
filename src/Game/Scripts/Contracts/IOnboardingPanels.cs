namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The tutorial's steps that the enclosure and boat panels complete as they close. Present only while the tutorial runs.</summary>
public interface IOnboardingPanels
{
    void CompleteClosePanelEnclosure();
    void ActivateReachBoat();
    void CompleteCloseBoatPanel();
    void HideAllHands();
    /// <summary>Whether the tutorial lets the visitor-limit upgrade be bought yet.</summary>
    bool IsVisitorsUpgradeAvailable();
}
