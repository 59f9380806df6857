namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The tutorial's steps that the keeper completes or activates. Present only while the tutorial runs.</summary>
public interface IKeeperOnboarding
{
    void CompleteJoystickOnboarding();
    void CompleteTakeElephant();
    void ActivateReachHelicopterSavana();
}
