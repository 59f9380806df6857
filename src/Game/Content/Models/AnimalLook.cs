using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// The proportions and telling parts of one animal kind. Every kind is the same rig (body, head, four leg
/// pivots, a tail), so one set of walk and sleep clips moves them all; the extras make each recognisable.
/// Sizes are in world units; <see cref="HeadOffset"/> is from the body's centre.
/// </summary>
public sealed record AnimalLook(
    string Kind,
    string BodyMaterial,
    Vector3 BodySize,
    float LegLength,
    float LegThickness,
    float HeadSize,
    Vector3 HeadOffset,
    float TailLength,
    AnimalPart[] Extras)
{
    public AnimalStance Stance { get; init; } = AnimalStance.Quadruped;
    /// <summary>Stretch of the head sphere per axis (a long crocodile head, a flat hippo head).</summary>
    public Vector3 HeadStretch { get; init; } = Vector3.One;
    /// <summary>Draws a neck from the body to the head (long necks: giraffe, horse, camel, deer).</summary>
    public bool Neck { get; init; }
    public float NeckThickness { get; init; }
    public string? LegMaterial { get; init; }
    /// <summary>Hooves or feet at the bottom of each leg; none when null.</summary>
    public string? FootMaterial { get; init; }
    public string EyeMaterial { get; init; } = "AnimalEye";
    /// <summary>Where the eyes sit on the head, as a direction from its centre (mirrored for the left eye).</summary>
    public Vector3 EyeDirection { get; init; } = new(0.42f, 0.3f, 0.86f);
    public string? TailMaterial { get; init; }
    /// <summary>Thick tails (lizards, crocodiles) taper as a cone; thin ones are a rod.</summary>
    public float TailThickness { get; init; } = 0.09f;
    /// <summary>Where the tail starts, from the body's centre; the back of the body when null.</summary>
    public Vector3? TailRoot { get; init; }
    /// <summary>How far the tail hangs down from level, in degrees.</summary>
    public float TailDroop { get; init; } = 35f;
    /// <summary>Upright and biped kinds: length and thickness of the arms (the "LegFL"/"LegFR" pivots).</summary>
    public float ArmLength { get; init; }
    public float ArmThickness { get; init; }
    /// <summary>Rings of another colour around the body (a tiger's stripes), evenly spread along its length.</summary>
    public string? StripeMaterial { get; init; }
    public int StripeCount { get; init; }
}
