using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Onboarding;

namespace Rerodazuvev.Game.Content.Onboarding;

/// <summary>
/// Lays a ring on the ground where the tutorial's arrow points (the enclosure's gate, its cash table, the plot
/// to buy), unless the place is a ring already.
/// </summary>
public sealed class OnboardingTargetMarker : Component
{
    [Required] public OnboardingArrowRotator rotator = null!;
    [Required] public GameObject ring = null!;

    protected override void LateUpdate()
    {
        var target = rotator.destination;
        bool show = target.IsAlive() && target.Name != OnboardingManager.PIPE_CIRCLE_NAME;
        if (ring.ActiveSelf != show) ring.SetActive(show);
        if (show) Transform.Position = target!.Position;
    }
}
