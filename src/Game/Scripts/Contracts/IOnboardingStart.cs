namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>
/// The tutorial's first step, started by the keeper's wardrobe once the player has a first skin: at the keeper's
/// start when one was chosen before, else right after the choice on the first-skin panel.
/// </summary>
public interface IOnboardingStart
{
    void StartOnboarding();
}
