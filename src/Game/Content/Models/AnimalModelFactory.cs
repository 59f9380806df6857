using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// Builds an animal model from its <see cref="AnimalLook"/>. Every model has the same named pivots, so
/// the shared clips can move any kind: "Body", "Head", "LegFL", "LegFR", "LegBL", "LegBR", "Tail".
/// The model stands on y = 0 and faces +Z.
/// </summary>
public static class AnimalModelFactory
{
    private static bool paletteRegistered;

    public static GameObject Build(AnimalLook look, Transform? parent, string name = "Model")
    {
        RegisterPalette();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero);
        float legLength = look.Legless ? 0f : look.LegLength;
        float bodyY = legLength + look.BodySize.Y * 0.45f;
        var body = ModelBuilder.Pivot(root.Transform, "Body", new Vector3(0, bodyY, 0));
        ModelBuilder.Part(body.Transform, "BodyMesh", PrimitiveShape.Sphere, look.BodyMaterial, Vector3.Zero, look.BodySize, castShadow: true);

        if (!look.Legless) AddLegs(look, root.Transform, legLength);

        var head = ModelBuilder.Pivot(body.Transform, "Head", look.HeadOffset);
        if (look.NeckLength > 0.05f)
        {
            var neckMid = look.HeadOffset * 0.5f;
            var neckDir = Vector3.Normalize(look.HeadOffset + new Vector3(0, 0.001f, 0));
            float tilt = MathF.Acos(Math.Clamp(neckDir.Y, -1f, 1f)) * MathUtil.Rad2Deg;
            ModelBuilder.Part(body.Transform, "Neck", PrimitiveShape.Cylinder, look.BodyMaterial, neckMid,
                new Vector3(look.HeadSize * 0.55f, look.HeadOffset.Length(), look.HeadSize * 0.55f), new Vector3(tilt, 0, 0));
        }
        ModelBuilder.Part(head.Transform, "HeadMesh", PrimitiveShape.Sphere, look.BodyMaterial, Vector3.Zero,
            new Vector3(look.HeadSize * 0.9f, look.HeadSize * 0.85f, look.HeadSize));
        float eyeX = look.HeadSize * 0.24f, eyeY = look.HeadSize * 0.12f, eyeZ = look.HeadSize * 0.42f;
        ModelBuilder.Part(head.Transform, "EyeL", PrimitiveShape.Sphere, "AnimalEye", new Vector3(-eyeX, eyeY, eyeZ), new Vector3(0.08f));
        ModelBuilder.Part(head.Transform, "EyeR", PrimitiveShape.Sphere, "AnimalEye", new Vector3(eyeX, eyeY, eyeZ), new Vector3(0.08f));

        if (look.TailLength > 0.01f)
        {
            var tail = ModelBuilder.Pivot(body.Transform, "Tail", new Vector3(0, look.BodySize.Y * 0.1f, -look.BodySize.Z * 0.48f), new Vector3(-35, 0, 0));
            ModelBuilder.Part(tail.Transform, "TailMesh", PrimitiveShape.Cylinder, look.BodyMaterial,
                new Vector3(0, 0, -look.TailLength * 0.5f), new Vector3(0.09f, look.TailLength, 0.09f), new Vector3(90, 0, 0));
        }

        foreach (var extra in look.Extras)
            ModelBuilder.Part(extra.OnHead ? head.Transform : body.Transform, extra.Name, extra.Shape, extra.Material, extra.Position, extra.Scale, extra.Euler);
        return root;
    }

    private static void AddLegs(AnimalLook look, Transform root, float legLength)
    {
        float x = look.BodySize.X * 0.3f;
        float zFront = look.BodySize.Z * 0.3f, zBack = -look.BodySize.Z * 0.3f;
        var legs = look.Biped
            ? new[] { ("LegBL", -x, 0f), ("LegBR", x, 0f) }
            : new[] { ("LegFL", -x, zFront), ("LegFR", x, zFront), ("LegBL", -x, zBack), ("LegBR", x, zBack) };
        foreach (var (name, lx, lz) in legs)
        {
            var hip = ModelBuilder.Pivot(root, name, new Vector3(lx, legLength, lz));
            ModelBuilder.Part(hip.Transform, name + "Mesh", PrimitiveShape.Cylinder, look.BodyMaterial,
                new Vector3(0, -legLength * 0.5f, 0), new Vector3(look.LegThickness, legLength, look.LegThickness));
        }
    }

    private static void RegisterPalette()
    {
        if (paletteRegistered) return;
        paletteRegistered = true;
        foreach (var (name, hex) in AnimalLooks.Palette) Materials.GetOrCreate(name, Color.FromHex(hex));
    }
}
