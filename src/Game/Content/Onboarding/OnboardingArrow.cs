using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Onboarding;

namespace Rerodazuvev.Game.Content.Onboarding;

/// <summary>
/// The tutorial's ground arrow, a child of the keeper at its feet:
/// <code>
/// OnboardingArrow     OnboardingArrowRotator: turns level towards the destination
///   Arrow             the flat yellow arrow a little ahead of the keeper, bobbing forward; hidden with no destination
/// </code>
/// and, on its own in the scene, the ring that marks the destination on the ground (the helicopter and the
/// boat have rings of their own). Once the tutorial is over the same arrow, a little smaller and without the
/// ring, points the way to the next goal (<see cref="BuildGoalArrow"/>).
/// </summary>
public static class OnboardingArrow
{
    public const string Name = "OnboardingArrow";
    public const string ArrowName = "Arrow";
    public const string TargetMarkerName = "OnboardingTarget";
    public const string GoalArrowName = "GoalArrow";
    /// <summary>The goal arrow's size beside the tutorial's: it only suggests.</summary>
    public const float GoalArrowScale = 0.8f;
    /// <summary>How far ahead of the keeper's feet the arrow's middle lies.</summary>
    public const float Reach = 2.1f;

    private static readonly Material paint = new("OnboardingArrow", Color.FromHex("#FFC233"));
    private static readonly Material rim = new("OnboardingArrowRim", Color.FromHex("#E0731A"));

    public static OnboardingArrowRotator Build(KeeperRig keeper)
    {
        var rotator = Arrow(keeper, Name, 1f);
        var marker = new GameObject(TargetMarkerName).AddComponent<OnboardingTargetMarker>();
        marker.rotator = rotator;
        marker.ring = GroundRing.Build(marker.Transform, "Ring", Vector3.Zero, 1.2f);
        marker.ring.SetActive(false);
        return rotator;
    }

    /// <summary>The arrow toward the next goal, at the keeper's feet beside the tutorial's (which it never shows with).</summary>
    public static OnboardingArrowRotator BuildGoalArrow(KeeperRig keeper) => Arrow(keeper, GoalArrowName, GoalArrowScale);

    private static OnboardingArrowRotator Arrow(KeeperRig keeper, string name, float scale)
    {
        var pivot = ModelBuilder.Pivot(keeper.Root.Transform, name, new Vector3(0f, 0.1f, 0f));
        var rotator = pivot.AddComponent<OnboardingArrowRotator>();
        var arrow = ModelBuilder.Pivot(pivot.Transform, ArrowName, new Vector3(0f, 0f, Reach));
        arrow.Transform.LocalScale = new Vector3(scale, scale, scale);
        var a = arrow.Transform;
        ModelBuilder.Part(a, "ShaftRim", PrimitiveShape.Box, rim, new Vector3(0f, 0f, -0.35f), new Vector3(0.56f, 0.05f, 1.1f));
        ModelBuilder.Part(a, "Shaft", PrimitiveShape.Box, paint, new Vector3(0f, 0.02f, -0.35f), new Vector3(0.4f, 0.05f, 1.02f));
        ModelBuilder.Part(a, "HeadRim", PrimitiveShape.Cone, rim, new Vector3(0f, 0f, 0.55f), new Vector3(1.3f, 0.9f, 0.1f), new Vector3(90f, 0f, 0f));
        ModelBuilder.Part(a, "Head", PrimitiveShape.Cone, paint, new Vector3(0f, 0.03f, 0.55f), new Vector3(1.1f, 0.76f, 0.1f), new Vector3(90f, 0f, 0f));
        var bob = arrow.AddComponent<AnimationPlayer>();
        bob.AddClip(new AnimationClip("Nudge", 0.9f, true, (t, pose) =>
            pose.Translate("", new Vector3(0f, 0f, 0.25f * MathF.Sin(MathF.Tau * t / 0.9f)))), asDefault: true);
        arrow.SetActive(false);
        rotator.arrow = arrow;
        return rotator;
    }
}
