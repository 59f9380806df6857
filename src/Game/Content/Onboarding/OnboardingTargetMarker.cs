using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Onboarding;

namespace Rerodazuvev.Game.Content.Onboarding;

/// <summary>
/// Lays a ring on the ground where the tutorial's arrow points (the enclosure's gate, its cash table, the plot
/// to buy), unless the place is a ring already.
/// </summary>
public sealed class OnboardingTargetMarker : Component
{
    public OnboardingArrowRotator? rotator;
    public GameObject? ring;

    protected override void LateUpdate()
    {
        if (!ring.IsAlive()) return;
        var target = rotator.IsAlive() ? rotator.destination : null;
        bool show = target.IsAlive() && target.Name != OnboardingManager.PIPE_CIRCLE_NAME;
        if (ring.ActiveSelf != show) ring.SetActive(show);
        if (show) Transform.Position = target!.Position;
    }
}
