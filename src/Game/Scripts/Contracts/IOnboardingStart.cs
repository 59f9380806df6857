namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>Starts the tutorial once the keeper is dressed. Present only while the tutorial runs; a second call does nothing.</summary>
public interface IOnboardingStart
{
    void StartOnboarding();
}
