/*
 * Builds a small figure for animation tests out of seven transforms. The constructor makes the
 * root object and then calls Part once for each of the six limbs, which hang directly under the
 * root and not under each other. A test takes Snapshot before and after an action; both follow the
 * order of AllParts, so the two arrays can be compared index by index.
 */
using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Tests.Animation;

/// <summary>A small figure of primitives: a root with a body, a head, two legs and two arms.</summary>
internal sealed class ModelFixture
{
    /// <summary>
    /// These six names repeat the ones the constructor gives the children, so a rename has to be
    /// made in both places.
    /// </summary>
    public static readonly BodyParts Parts = BodyParts.Biped("Body", "Head", "LegL", "LegR", "ArmL", "ArmR");

    public ModelFixture(string name = "Figure")
    {
        Root = new GameObject(name);
        Root.Transform.LocalPosition = new Vector3(3f, 1f, -2f);
        Body = Part("Body", new Vector3(0f, 1.2f, 0f), new Vector3(0.8f, 1f, 0.5f));
        Head = Part("Head", new Vector3(0f, 2f, 0f), new Vector3(0.5f));
        LegL = Part("LegL", new Vector3(-0.2f, 0.4f, 0f), new Vector3(0.25f, 0.8f, 0.25f));
        LegR = Part("LegR", new Vector3(0.2f, 0.4f, 0f), new Vector3(0.25f, 0.8f, 0.25f));
        ArmL = Part("ArmL", new Vector3(-0.55f, 1.3f, 0f), new Vector3(0.2f, 0.7f, 0.2f));
        ArmR = Part("ArmR", new Vector3(0.55f, 1.3f, 0f), new Vector3(0.2f, 0.7f, 0.2f));
    }

    public GameObject Root { get; }
    public Transform Body { get; }
    public Transform Head { get; }
    public Transform LegL { get; }
    public Transform LegR { get; }
    public Transform ArmL { get; }
    public Transform ArmR { get; }

    /// <summary>
    /// The root is at index 0 and Body at 1; Snapshot keeps this order.
    /// </summary>
    public IEnumerable<Transform> AllParts => [Root.Transform, Body, Head, LegL, LegR, ArmL, ArmR];

    /// <summary>Every part's local pose, to compare before and after.</summary>
    public (Vector3, Quaternion, Vector3)[] Snapshot()
        => AllParts.Select(t => (t.LocalPosition, t.LocalRotation, t.LocalScale)).ToArray();

    private Transform Part(string name, Vector3 position, Vector3 scale)
    {
        var t = new GameObject(name, Root.Transform).Transform;
        t.LocalPosition = position;
        t.LocalScale = scale;
        return t;
    }
}
