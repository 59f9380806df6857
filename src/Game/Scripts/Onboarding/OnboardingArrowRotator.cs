using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Onboarding;

/// <summary>
/// The tutorial's arrow on the ground round the keeper: it turns about the upright axis to point level at its
/// destination, and hides while there is none.
/// </summary>
public sealed class OnboardingArrowRotator : Component
{
    /// <summary>Closer than this (on the ground) the direction is left as it was, rather than spun about.</summary>
    private const float MIN_TURN_DISTANCE = 0.01f;

    [Required] public GameObject arrow = null!;
    public Transform? destination;

    public void SetDestination(Transform? destination)
    {
        this.destination = destination;
        SetArrowShown(destination.IsAlive());
    }

    protected override void LateUpdate()
    {
        if (!destination.IsAlive())
        {
            SetArrowShown(false);
            return;
        }
        var at = Transform.Position;
        var target = destination.Position;
        var level = new Vector3(target.X, at.Y, target.Z);
        if (Vector3.DistanceSquared(level, at) < MIN_TURN_DISTANCE * MIN_TURN_DISTANCE) return;
        Transform.LookAt(level);
    }

    private void SetArrowShown(bool shown)
    {
        if (arrow.ActiveSelf != shown) arrow.SetActive(shown);
    }
}
