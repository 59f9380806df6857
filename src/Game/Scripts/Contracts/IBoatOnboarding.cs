namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The tutorial's steps at the boat. Present only while the tutorial runs.</summary>
public interface IBoatOnboarding
{
    void CompleteReachBoat();
    void ActivateAddVisitor();
    void CompleteAddVisitor();
    void ActivateCloseBoatPanel();
}
