/*
 * Builds the helicopter model and its landing pad as two separate props. Build splits the machine
 * in two: skids and struts hang on the root, while the hull and both rotors hang on the cabin
 * pivot. Moving or tilting that pivot therefore carries the rotors along and leaves the skids
 * where they are. Nothing here animates; the named pivots are only set up so that they can be
 * turned.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>
/// The travel helicopter, nose towards +Z, standing on its skids on y = 0, and its landing pad. The blades
/// turn on the pivots "Rotor" (about Y) and "TailRotor" (about X); "Cabin" holds the body, for the take-off clip.
/// </summary>
public static class Helicopter
{
    /// <summary>
    /// These names go to pivots, not to meshes, so turning or moving the transform found under one
    /// of them takes the parts below it along.
    /// </summary>
    public const string RotorName = "Rotor", TailRotorName = "TailRotor", CabinName = "Cabin";

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static GameObject Build(Transform? parent, string name = "Helicopter")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        // Mirrors one side's numbers by the sign of x. The struts stand at 0.85 of it, about 0.64
        // from the middle, and so a little inside the skids.
        foreach (var (side, x) in new[] { ("L", -0.75f), ("R", 0.75f) })
        {
            ModelBuilder.Part(root, "Skid" + side, PrimitiveShape.Capsule, "HeliDark", V(x, 0.08f, 0.1f), V(0.12f, 3.0f, 0.12f), V(90, 0, 0));
            ModelBuilder.Part(root, "StrutF" + side, PrimitiveShape.Cylinder, "HeliDark", V(x * 0.85f, 0.35f, 0.8f), V(0.08f, 0.6f, 0.08f));
            ModelBuilder.Part(root, "StrutB" + side, PrimitiveShape.Cylinder, "HeliDark", V(x * 0.85f, 0.35f, -0.6f), V(0.08f, 0.6f, 0.08f));
        }
        // Heights below are measured from this pivot, not from the ground: the rotor's 1.98 is
        // 2.63 above the pad.
        var cabin = ModelBuilder.Pivot(root, CabinName, V(0, 0.65f, 0)).Transform;
        ModelBuilder.Part(cabin, "Body", PrimitiveShape.Sphere, "HeliBody", V(0, 0.75f, 0), V(2.0f, 1.7f, 2.9f), castShadow: true);
        ModelBuilder.Part(cabin, "Windscreen", PrimitiveShape.Sphere, "HeliGlass", V(0, 0.95f, 0.75f), V(1.6f, 1.1f, 1.5f));
        // Turned 90 degrees about X to lie along Z. It spans z = -1.0 to -3.8, so its front end is
        // sunk into the body.
        ModelBuilder.Part(cabin, "Boom", PrimitiveShape.Cylinder, "HeliBody", V(0, 1.0f, -2.4f), V(0.38f, 2.8f, 0.38f), V(90, 0, 0));
        ModelBuilder.Part(cabin, "Fin", PrimitiveShape.Box, "HeliBody", V(0, 1.45f, -3.7f), V(0.08f, 0.9f, 0.6f), V(-15, 0, 0));
        ModelBuilder.Part(cabin, "Mast", PrimitiveShape.Cylinder, "HeliDark", V(0, 1.75f, 0), V(0.18f, 0.4f, 0.18f));
        ModelBuilder.Part(cabin, "Stripe", PrimitiveShape.Box, "SignRed", V(0, 0.6f, -0.2f), V(2.02f, 0.18f, 1.2f));
        var rotor = ModelBuilder.Pivot(cabin, RotorName, V(0, 1.98f, 0)).Transform;
        // Both blades are centred on the pivot and cross at right angles, so they spin in place.
        // Their underside, at 1.955, just clears the mast's top at 1.95.
        ModelBuilder.Part(rotor, "BladeA", PrimitiveShape.Box, "HeliDark", Vector3.Zero, V(5.2f, 0.05f, 0.3f));
        ModelBuilder.Part(rotor, "BladeB", PrimitiveShape.Box, "HeliDark", Vector3.Zero, V(0.3f, 0.05f, 5.2f));
        // Set off to +X so the blade, which spans x = 0.14 to 0.18, turns beside the fin, whose
        // side is at 0.04.
        var tail = ModelBuilder.Pivot(cabin, TailRotorName, V(0.16f, 1.45f, -3.8f)).Transform;
        ModelBuilder.Part(tail, "TailBlade", PrimitiveShape.Box, "HeliDark", Vector3.Zero, V(0.04f, 1.0f, 0.14f));
        return root.GameObject;
    }

    /// <summary>A round landing pad, 6 across and 0.1 high, with the yellow ring and "H".</summary>
    public static GameObject Helipad(Transform? parent, string name = "Helipad", float diameter = 6f)
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        ModelBuilder.Part(root, "Pad", PrimitiveShape.Cylinder, "HelipadConcrete", V(0, 0.05f, 0), V(diameter, 0.1f, diameter));
        // The ring is a full yellow disc partly covered by a smaller concrete one, leaving a band
        // 0.3 wide at diameter 6. Tops rise in steps of 0.005 (pad 0.1, ring 0.105, inner disc
        // 0.11, "H" 0.115); level tops would flicker through each other.
        ModelBuilder.Part(root, "Ring", PrimitiveShape.Cylinder, "HelipadMark", V(0, 0.1f, 0), V(diameter * 0.82f, 0.01f, diameter * 0.82f));
        ModelBuilder.Part(root, "RingInner", PrimitiveShape.Cylinder, "HelipadConcrete", V(0, 0.105f, 0), V(diameter * 0.72f, 0.01f, diameter * 0.72f));
        // The "H" is drawn for a pad 6 across, and this factor fits it to other diameters. Only
        // its width and length scale; thickness and height stay fixed to keep the layer order.
        float s = diameter / 6f;
        ModelBuilder.Part(root, "HLeft", PrimitiveShape.Box, "HelipadMark", V(-0.6f * s, 0.11f, 0), V(0.35f * s, 0.01f, 2f * s));
        ModelBuilder.Part(root, "HRight", PrimitiveShape.Box, "HelipadMark", V(0.6f * s, 0.11f, 0), V(0.35f * s, 0.01f, 2f * s));
        ModelBuilder.Part(root, "HBar", PrimitiveShape.Box, "HelipadMark", V(0, 0.11f, 0), V(1.2f * s, 0.01f, 0.35f * s));
        return root.GameObject;
    }
}
