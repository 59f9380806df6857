using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts.Hunting;

namespace Rerodazuvev.Game.Content.Hunting;

/// <summary>What <see cref="HuntRig.Install"/> added to a keeper and its HUD.</summary>
public sealed class HuntRigView
{
    public required PlayerHuntingManager Hunting { get; init; }
    public required PlayerAimingManager Aiming { get; init; }
    /// <summary>"HuntingZone": the keeper's hunting-zone trigger with its ring.</summary>
    public required GameObject Zone { get; init; }
    public required SphereCollider ZoneTrigger { get; init; }
    public required GameObject Rifle { get; init; }
    public required VerletRope Sling { get; init; }
    public required GameObject CatchView { get; init; }
    public required GameObject SniperCanvas { get; init; }
    public required GameObject DartTemplate { get; init; }
}
