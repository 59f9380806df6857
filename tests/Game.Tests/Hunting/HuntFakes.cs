/*
 * Lets hunt tests observe haptics and onboarding without real effects: pulses are counted by
 * strength, and both onboarding contracts write their method names into one list, so a test can
 * compare the order of calls across the two.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Tests.Hunting;

public sealed class FakeHaptics : Component, IHaptics
{
    public int Light, Medium;
    public void LightPulse() => Light++;
    public void MediumPulse() => Medium++;
}

public sealed class FakeHuntOnboarding : Component, IHuntOnboarding, IAnimalOnboarding
{
    public List<string> Calls = new();
    public void TriggerElephantCatchHunting() => Calls.Add(nameof(TriggerElephantCatchHunting));
    public void HuntMissed() => Calls.Add(nameof(HuntMissed));
    public void CompleteCatchAnElephant() => Calls.Add(nameof(CompleteCatchAnElephant));
    public void ActivateTakeElephant(Transform animal) => Calls.Add(nameof(ActivateTakeElephant));
}
