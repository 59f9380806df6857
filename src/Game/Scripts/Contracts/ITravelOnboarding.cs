namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>
/// The tutorial's steps that the helicopter flights complete or activate. Present only while the tutorial
/// runs; each call acts only in its own step, so all are safe at any time.
/// </summary>
public interface ITravelOnboarding
{
    void CompleteReachHelicopter();
    void ActivateTravelToSavana();
    void CompleteReachHelicopterSavana();
    void ActivateTravelToZoo();
    void CompleteTravelToSavana();
    void CompleteTravelToSavanahAgain();
    void CompleteTravelToZoo();
}
