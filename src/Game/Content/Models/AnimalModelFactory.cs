using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// Builds an animal model from its <see cref="AnimalLook"/>. Every model has the same named pivots, so the
/// shared clips can move any kind: "Body", "Head", "LegFL", "LegFR", "LegBL", "LegBR", "Tail" (the pivots
/// carry no rotation of their own, so a clip may set their rotation outright). Two-legged kinds use
/// "LegFL"/"LegFR" as arms or wings; a snake's leg pivots are empty. The model stands on y = 0 and faces +Z.
/// </summary>
public static class AnimalModelFactory
{
    public static readonly string[] PivotNames = { "Body", "Head", "LegFL", "LegFR", "LegBL", "LegBR", "Tail" };

    [ProcessWide("the palette's materials are registered once")]
    private static bool paletteRegistered;
    private static readonly object gate = new();

    /// <summary>The model of the kind called <paramref name="kind"/> ("LION"), or null for a kind without a look.</summary>
    public static GameObject? Build(string kind, Transform? parent, string name = "Model")
        => AnimalLooks.Get(kind) is { } look ? Build(look, parent, name) : null;

    public static GameObject Build(AnimalLook look, Transform? parent, string name = "Model")
    {
        RegisterPalette();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero);
        var size = look.BodySize;
        float legs = look.Stance == AnimalStance.Legless ? 0f : look.LegLength;
        float bodyY = look.Stance switch
        {
            AnimalStance.Legless => size.Y * 0.5f,
            AnimalStance.Biped => legs + size.Y * 0.38f,
            _ => legs + size.Y * 0.42f,
        };
        var body = ModelBuilder.Pivot(root.Transform, "Body", new Vector3(0, bodyY, 0));
        ModelBuilder.Part(body.Transform, "BodyMesh", PrimitiveShape.Sphere, look.BodyMaterial, Vector3.Zero, size, castShadow: true);
        AddStripes(look, body.Transform);

        switch (look.Stance)
        {
            case AnimalStance.Quadruped:
                AddLegs(look, root.Transform, bodyY, front: true);
                AddLegs(look, root.Transform, bodyY, front: false);
                break;
            case AnimalStance.Biped:
            case AnimalStance.Upright:
                AddLegs(look, root.Transform, bodyY, front: false);
                AddArms(look, body.Transform);
                break;
            default:
                foreach (var (n, x, z) in new[] { ("LegFL", -1, 1), ("LegFR", 1, 1), ("LegBL", -1, -1), ("LegBR", 1, -1) })
                    ModelBuilder.Pivot(root.Transform, n, new Vector3(x * size.X * 0.3f, 0, z * size.Z * 0.3f));
                break;
        }

        var head = AddHead(look, body.Transform);
        var tail = AddTail(look, body.Transform);
        foreach (var extra in look.Extras)
        {
            var anchor = extra.Anchor switch { AnimalAnchor.Head => head, AnimalAnchor.Tail => tail, _ => body.Transform };
            ModelBuilder.Part(anchor, extra.Name, extra.Shape, extra.Material, extra.Position, extra.Scale, extra.Euler);
        }
        return root;
    }

    private static Transform AddHead(AnimalLook look, Transform body)
    {
        var head = ModelBuilder.Pivot(body, "Head", look.HeadOffset).Transform;
        if (look.Neck)
        {
            var from = new Vector3(0, look.BodySize.Y * 0.2f, look.BodySize.Z * 0.32f);
            var neck = AnimalParts.Rod("Neck", look.BodyMaterial, from, look.HeadOffset, look.NeckThickness > 0 ? look.NeckThickness : look.HeadSize * 0.5f);
            ModelBuilder.Part(body, neck.Name, neck.Shape, neck.Material, neck.Position, neck.Scale, neck.Euler);
        }
        var headSize = new Vector3(look.HeadSize * 0.9f, look.HeadSize * 0.85f, look.HeadSize) * look.HeadStretch;
        ModelBuilder.Part(head, "HeadMesh", PrimitiveShape.Sphere, look.BodyMaterial, Vector3.Zero, headSize);

        // The eyes sit on the head's surface in the look's direction, sized with the head.
        var dir = Vector3.Normalize(look.EyeDirection);
        var onSurface = dir * headSize * 0.5f * 0.96f;
        float eye = Math.Clamp(look.HeadSize * 0.15f, 0.05f, 0.13f);
        ModelBuilder.Part(head, "EyeL", PrimitiveShape.Sphere, look.EyeMaterial, onSurface with { X = -onSurface.X }, new Vector3(eye));
        ModelBuilder.Part(head, "EyeR", PrimitiveShape.Sphere, look.EyeMaterial, onSurface, new Vector3(eye));
        return head;
    }

    /// <summary>The "Tail" pivot (always there, for the clips); its meshes hang from a child that gives the droop.</summary>
    private static Transform AddTail(AnimalLook look, Transform body)
    {
        var size = look.BodySize;
        var rootPos = look.TailRoot ?? new Vector3(0, size.Y * 0.12f, -size.Z * 0.46f);
        var tail = ModelBuilder.Pivot(body, "Tail", rootPos);
        var droop = ModelBuilder.Pivot(tail.Transform, "TailDroop", Vector3.Zero, new Vector3(-look.TailDroop, 0, 0)).Transform;
        if (look.TailLength > 0.01f)
        {
            bool thick = look.TailThickness > 0.15f;
            ModelBuilder.Part(droop, "TailMesh", thick ? PrimitiveShape.Cone : PrimitiveShape.Cylinder, look.TailMaterial ?? look.BodyMaterial,
                new Vector3(0, 0, -look.TailLength * 0.5f), new Vector3(look.TailThickness, look.TailLength, look.TailThickness),
                new Vector3(thick ? -90 : 90, 0, 0));
        }
        return droop;
    }

    private static void AddLegs(AnimalLook look, Transform root, float bodyY, bool front)
    {
        var size = look.BodySize;
        float legs = look.LegLength;
        float x = look.Stance == AnimalStance.Upright ? size.X * 0.24f : size.X * 0.3f;
        float z = look.Stance switch
        {
            AnimalStance.Quadruped => (front ? 1 : -1) * size.Z * 0.3f,
            AnimalStance.Biped => -size.Z * 0.08f,
            _ => 0f,
        };
        // The top of the leg reaches into the body so no gap shows when it swings.
        float top = MathF.Min(bodyY, legs + size.Y * 0.15f);
        string material = look.LegMaterial ?? look.BodyMaterial;
        foreach (var (side, sx) in new[] { ("L", -1f), ("R", 1f) })
        {
            string name = (front ? "LegF" : "LegB") + side;
            var hip = ModelBuilder.Pivot(root, name, new Vector3(sx * x, top, z)).Transform;
            ModelBuilder.Part(hip, name + "Mesh", PrimitiveShape.Cylinder, material,
                new Vector3(0, -top * 0.5f, 0), new Vector3(look.LegThickness, top, look.LegThickness));
            if (look.FootMaterial is { } foot)
            {
                float w = look.LegThickness * (look.Stance == AnimalStance.Quadruped ? 1.06f : 1.2f);
                float lengthZ = look.Stance == AnimalStance.Quadruped ? w : w * 1.4f;
                ModelBuilder.Part(hip, name + "Foot", PrimitiveShape.Box, foot,
                    new Vector3(0, -top + 0.04f, lengthZ * 0.15f), new Vector3(w, 0.08f, lengthZ));
            }
        }
    }

    /// <summary>Arms (or wings) on the "LegFL"/"LegFR" pivots at the shoulders, hanging down.</summary>
    private static void AddArms(AnimalLook look, Transform body)
    {
        var size = look.BodySize;
        bool upright = look.Stance == AnimalStance.Upright;
        var shoulder = upright
            ? new Vector3(size.X * 0.5f + look.ArmThickness * 0.1f, size.Y * 0.25f, size.Z * 0.05f)
            : new Vector3(size.X * 0.32f, -size.Y * 0.02f, size.Z * 0.36f);
        // Apes' arms hang a little outward; a lizard's small arms reach forward.
        var reach = upright ? Vector3.Normalize(new Vector3(0.18f, -1f, 0.08f)) : Vector3.Normalize(new Vector3(0.1f, -0.6f, 0.8f));
        foreach (var (side, sx) in new[] { ("L", -1f), ("R", 1f) })
        {
            string name = "LegF" + side;
            var pivot = ModelBuilder.Pivot(body, name, shoulder with { X = sx * shoulder.X }).Transform;
            var dir = reach with { X = sx * reach.X };
            var arm = AnimalParts.Rod(name + "Mesh", look.BodyMaterial, Vector3.Zero, dir * look.ArmLength, look.ArmThickness,
                shape: upright ? PrimitiveShape.Capsule : PrimitiveShape.Cylinder);
            ModelBuilder.Part(pivot, arm.Name, arm.Shape, arm.Material, arm.Position, arm.Scale, arm.Euler);
            if (look.FootMaterial is { } hand && !upright)
                ModelBuilder.Part(pivot, name + "Claw", PrimitiveShape.Cone, hand, dir * look.ArmLength, new Vector3(look.ArmThickness * 0.8f),
                    AnimalParts.EulerFromUp(dir));
        }
    }

    /// <summary>Rings of the stripe colour, each a thin slice of the body's shape a little larger than it.</summary>
    private static void AddStripes(AnimalLook look, Transform body)
    {
        if (look.StripeMaterial is null || look.StripeCount <= 0) return;
        var size = look.BodySize;
        for (int i = 0; i < look.StripeCount; i++)
        {
            float t = (i + 1f) / (look.StripeCount + 1f);
            float z = (t - 0.5f) * size.Z * 0.8f;
            float along = z / (size.Z * 0.5f);
            float shrink = MathF.Sqrt(MathF.Max(0.05f, 1f - along * along)) * 1.04f;
            ModelBuilder.Part(body, "Stripe" + (i + 1), PrimitiveShape.Sphere, look.StripeMaterial,
                new Vector3(0, size.Y * 0.04f, z), new Vector3(size.X * shrink, size.Y * shrink * 0.98f, size.Z * 0.07f));
        }
    }

    /// <summary>Registers the animal colours (once; later calls do nothing).</summary>
    public static void RegisterPalette()
    {
        lock (gate)
        {
            if (paletteRegistered) return;
            paletteRegistered = true;
        }
        foreach (var (name, hex) in AnimalLooks.Palette) Materials.GetOrCreate(name, Color.FromHex(hex));
    }
}
