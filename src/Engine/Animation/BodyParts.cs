using System.Numerics;

namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// Which child objects of a model of primitives the procedural clips move, by name. Missing names are skipped,
/// so one description fits models without arms or a tail. An empty name is the animated object itself.
/// </summary>
public sealed class BodyParts
{
    /// <summary>The part that jumps, lies down or bobs the whole model: the animated object itself by default.</summary>
    public string Root { get; init; } = "";
    public string? Body { get; init; }
    public string? Head { get; init; }
    public string? Tail { get; init; }
    /// <summary>Left legs, front to back (a quadruped's front-left, then back-left).</summary>
    public string[] LeftLegs { get; init; } = [];
    public string[] RightLegs { get; init; } = [];
    public string[] LeftArms { get; init; } = [];
    public string[] RightArms { get; init; } = [];

    /// <summary>Where a limb turns, in the limb's own space: (0, 0.5, 0) is the top of a centred primitive.</summary>
    public Vector3 LimbPivot { get; init; } = new(0f, 0.5f, 0f);

    public static BodyParts Biped(string body, string head, string leftLeg, string rightLeg, string? leftArm = null, string? rightArm = null) => new()
    {
        Body = body,
        Head = head,
        LeftLegs = [leftLeg],
        RightLegs = [rightLeg],
        LeftArms = leftArm is null ? [] : [leftArm],
        RightArms = rightArm is null ? [] : [rightArm],
    };

    public static BodyParts Quadruped(string body, string head, string frontLeft, string frontRight, string backLeft, string backRight, string? tail = null) => new()
    {
        Body = body,
        Head = head,
        Tail = tail,
        LeftLegs = [frontLeft, backLeft],
        RightLegs = [frontRight, backRight],
    };
}
