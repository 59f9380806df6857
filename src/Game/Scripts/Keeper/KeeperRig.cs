using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Game.Scripts.Keeper;

/// <summary>The parts of a keeper built by <see cref="KeeperFactory.Build"/>, for the scene that places it.</summary>
public sealed class KeeperRig
{
    public required GameObject Root { get; init; }
    public required PlayerManager Manager { get; init; }
    public required PlayerMover Mover { get; init; }
    public required PlayerAnimator Animator { get; init; }
    public required CharacterController Controller { get; init; }
    /// <summary>"Holder": carries the keeper's facing; the body and the cart turn with it.</summary>
    public required Transform Holder { get; init; }
    /// <summary>The animated body (the mover's <c>body</c>), with <see cref="BodyAnimator"/> on it.</summary>
    public required Transform Body { get; init; }
    public required Animator BodyAnimator { get; init; }
    /// <summary>The visible model below the body, hidden for the helicopter flight.</summary>
    public required GameObject Mesh { get; init; }
    /// <summary>The cart model, active only while riding.</summary>
    public required GameObject Cart { get; init; }
    /// <summary>Shown while the speed bonus lasts; the place for the speed-trail particle effect.</summary>
    public required GameObject SpeedTrail { get; init; }
    /// <summary>The keeper's camera object, tagged "MainCamera", 45 degrees down behind the keeper along +Z.</summary>
    public required GameObject Camera { get; init; }
}
