using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>The look of every animal kind of the zoo, by kind name.</summary>
public static class AnimalLooks
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static readonly Dictionary<string, AnimalLook> looks = Build().ToDictionary(l => l.Kind, StringComparer.Ordinal);

    public static AnimalLook? Get(string kind) => looks.GetValueOrDefault(kind);

    public static IEnumerable<AnimalLook> All => looks.Values;

    /// <summary>Colours of the animal materials; registered once, before the first model is built.</summary>
    public static readonly (string Name, string Hex)[] Palette =
    {
        ("AnimalGrey", "#9AA0A6"), ("AnimalGreyDark", "#7D838A"), ("AnimalTan", "#E0B36A"), ("AnimalMane", "#A8652F"),
        ("AnimalGiraffe", "#F2C14E"), ("AnimalSpots", "#9C5B22"), ("AnimalBlack", "#34343A"), ("AnimalCroc", "#5E8C3A"),
        ("AnimalOrange", "#F08A2B"), ("AnimalStripe", "#2B2622"), ("AnimalBrown", "#8B5A34"), ("AnimalBrownDark", "#5E3B22"),
        ("AnimalCowWhite", "#F6F3EE"), ("AnimalPink", "#F2A7B0"), ("AnimalDeer", "#C48A4E"), ("AnimalHorse", "#9A6236"),
        ("AnimalWolf", "#8E939A"), ("AnimalCamel", "#D9A866"), ("AnimalBoar", "#6E4B33"), ("AnimalPenguin", "#2E3440"),
        ("AnimalBelly", "#F7F4EE"), ("AnimalBeak", "#F2A33A"), ("AnimalPolar", "#F4F6F8"), ("AnimalArcticWolf", "#E6EBEF"),
        ("AnimalChimp", "#5A3D2B"), ("AnimalFace", "#D9B08C"), ("AnimalPanther", "#25242B"), ("AnimalSnake", "#6DBE45"),
        ("AnimalSnakeBand", "#F2D13A"), ("AnimalRhino", "#A39E98"), ("AnimalHorn", "#EDE3CF"), ("AnimalDinoGreen", "#6FA84B"),
        ("AnimalDinoRed", "#C4573A"), ("AnimalDinoBlue", "#4F7FA8"), ("AnimalDinoPlate", "#E07A3A"), ("AnimalHippo", "#8C7F9E"),
        ("AnimalPanda", "#F7F7F5"), ("AnimalFox", "#E8742A"), ("AnimalEye", "#1E1E22"),
    };

    private static IEnumerable<AnimalLook> Build()
    {
        var none = Array.Empty<AnimalPart>();
        yield return new("ELEPHANT", "AnimalGrey", V(1.5f, 1.3f, 2.2f), 0.9f, 0.45f, 0.95f, V(0, 0.25f, 1.2f), 0.1f, 0.5f, new[]
        {
            new AnimalPart("Trunk", PrimitiveShape.Cylinder, "AnimalGrey", V(0, -0.45f, 0.55f), V(0.22f, 0.8f, 0.22f), V(25, 0, 0), true),
            new AnimalPart("EarL", PrimitiveShape.Disc, "AnimalGreyDark", V(-0.55f, 0.05f, -0.05f), V(0.9f, 1, 0.9f), V(0, 0, 80), true),
            new AnimalPart("EarR", PrimitiveShape.Disc, "AnimalGreyDark", V(0.55f, 0.05f, -0.05f), V(0.9f, 1, 0.9f), V(0, 0, -80), true),
            new AnimalPart("TuskL", PrimitiveShape.Cone, "AnimalHorn", V(-0.2f, -0.35f, 0.45f), V(0.09f, 0.35f, 0.09f), V(70, 0, 0), true),
            new AnimalPart("TuskR", PrimitiveShape.Cone, "AnimalHorn", V(0.2f, -0.35f, 0.45f), V(0.09f, 0.35f, 0.09f), V(70, 0, 0), true),
        });
        yield return new("GIRAFE", "AnimalGiraffe", V(0.9f, 0.9f, 1.5f), 1.5f, 0.2f, 0.45f, V(0, 1.9f, 0.85f), 1.8f, 0.6f, new[]
        {
            new AnimalPart("Spot1", PrimitiveShape.Sphere, "AnimalSpots", V(0.42f, 0.15f, 0.2f), V(0.08f, 0.28f, 0.28f)),
            new AnimalPart("Spot2", PrimitiveShape.Sphere, "AnimalSpots", V(-0.42f, 0.1f, -0.3f), V(0.08f, 0.3f, 0.3f)),
            new AnimalPart("Spot3", PrimitiveShape.Sphere, "AnimalSpots", V(0.4f, -0.1f, -0.45f), V(0.08f, 0.25f, 0.25f)),
            new AnimalPart("HornL", PrimitiveShape.Cylinder, "AnimalSpots", V(-0.12f, 0.32f, -0.05f), V(0.06f, 0.22f, 0.06f), default, true),
            new AnimalPart("HornR", PrimitiveShape.Cylinder, "AnimalSpots", V(0.12f, 0.32f, -0.05f), V(0.06f, 0.22f, 0.06f), default, true),
        });
        yield return new("GORILLA", "AnimalBlack", V(1.1f, 1.2f, 0.9f), 0.7f, 0.35f, 0.6f, V(0, 0.75f, 0.25f), 0.05f, 0f, new[]
        {
            new AnimalPart("Face", PrimitiveShape.Sphere, "AnimalFace", V(0, -0.05f, 0.25f), V(0.45f, 0.4f, 0.2f), default, true),
            new AnimalPart("ArmL", PrimitiveShape.Capsule, "AnimalBlack", V(-0.7f, -0.1f, 0.2f), V(0.3f, 1.1f, 0.3f), V(10, 0, 0)),
            new AnimalPart("ArmR", PrimitiveShape.Capsule, "AnimalBlack", V(0.7f, -0.1f, 0.2f), V(0.3f, 1.1f, 0.3f), V(10, 0, 0)),
        }, Biped: true);
        yield return new("CROCODILE", "AnimalCroc", V(0.8f, 0.35f, 2.2f), 0.25f, 0.18f, 0.4f, V(0, -0.02f, 1.3f), 0f, 1.3f, new[]
        {
            new AnimalPart("Snout", PrimitiveShape.Box, "AnimalCroc", V(0, -0.08f, 0.55f), V(0.45f, 0.2f, 0.9f), default, true),
            new AnimalPart("Ridge", PrimitiveShape.Box, "AnimalGreyDark", V(0, 0.2f, 0), V(0.15f, 0.1f, 1.8f)),
        });
        yield return new("TIGER", "AnimalOrange", V(0.8f, 0.75f, 1.6f), 0.6f, 0.2f, 0.55f, V(0, 0.35f, 0.95f), 0.1f, 0.9f, new[]
        {
            new AnimalPart("Stripe1", PrimitiveShape.Box, "AnimalStripe", V(0, 0.1f, 0.4f), V(0.84f, 0.1f, 0.08f)),
            new AnimalPart("Stripe2", PrimitiveShape.Box, "AnimalStripe", V(0, 0.1f, 0f), V(0.84f, 0.1f, 0.08f)),
            new AnimalPart("Stripe3", PrimitiveShape.Box, "AnimalStripe", V(0, 0.1f, -0.4f), V(0.84f, 0.1f, 0.08f)),
            new AnimalPart("EarL", PrimitiveShape.Sphere, "AnimalOrange", V(-0.2f, 0.28f, -0.05f), V(0.15f, 0.15f, 0.08f), default, true),
            new AnimalPart("EarR", PrimitiveShape.Sphere, "AnimalOrange", V(0.2f, 0.28f, -0.05f), V(0.15f, 0.15f, 0.08f), default, true),
        });
        yield return new("BEAR", "AnimalBrown", V(1.1f, 1.0f, 1.6f), 0.55f, 0.35f, 0.6f, V(0, 0.4f, 0.9f), 0.05f, 0.15f, new[]
        {
            new AnimalPart("Snout", PrimitiveShape.Sphere, "AnimalFace", V(0, -0.08f, 0.3f), V(0.28f, 0.22f, 0.25f), default, true),
            new AnimalPart("EarL", PrimitiveShape.Sphere, "AnimalBrownDark", V(-0.24f, 0.28f, -0.05f), V(0.17f, 0.17f, 0.1f), default, true),
            new AnimalPart("EarR", PrimitiveShape.Sphere, "AnimalBrownDark", V(0.24f, 0.28f, -0.05f), V(0.17f, 0.17f, 0.1f), default, true),
        });
        yield return new("COW", "AnimalCowWhite", V(0.95f, 0.85f, 1.6f), 0.7f, 0.22f, 0.5f, V(0, 0.35f, 0.95f), 0.1f, 0.6f, new[]
        {
            new AnimalPart("Patch1", PrimitiveShape.Sphere, "AnimalBlack", V(0.45f, 0.1f, 0.2f), V(0.1f, 0.45f, 0.5f)),
            new AnimalPart("Patch2", PrimitiveShape.Sphere, "AnimalBlack", V(-0.45f, 0f, -0.35f), V(0.1f, 0.4f, 0.45f)),
            new AnimalPart("Muzzle", PrimitiveShape.Box, "AnimalPink", V(0, -0.12f, 0.28f), V(0.36f, 0.22f, 0.16f), default, true),
            new AnimalPart("HornL", PrimitiveShape.Cone, "AnimalHorn", V(-0.22f, 0.28f, 0), V(0.08f, 0.2f, 0.08f), V(0, 0, 30), true),
            new AnimalPart("HornR", PrimitiveShape.Cone, "AnimalHorn", V(0.22f, 0.28f, 0), V(0.08f, 0.2f, 0.08f), V(0, 0, -30), true),
        });
        yield return new("DEER", "AnimalDeer", V(0.6f, 0.6f, 1.2f), 0.85f, 0.13f, 0.38f, V(0, 0.75f, 0.7f), 0.5f, 0.2f, new[]
        {
            new AnimalPart("AntlerL", PrimitiveShape.Cylinder, "AnimalBrownDark", V(-0.14f, 0.35f, -0.05f), V(0.05f, 0.4f, 0.05f), V(0, 0, 25), true),
            new AnimalPart("AntlerR", PrimitiveShape.Cylinder, "AnimalBrownDark", V(0.14f, 0.35f, -0.05f), V(0.05f, 0.4f, 0.05f), V(0, 0, -25), true),
            new AnimalPart("TineL", PrimitiveShape.Cylinder, "AnimalBrownDark", V(-0.2f, 0.45f, 0.08f), V(0.04f, 0.2f, 0.04f), V(40, 0, 10), true),
            new AnimalPart("TineR", PrimitiveShape.Cylinder, "AnimalBrownDark", V(0.2f, 0.45f, 0.08f), V(0.04f, 0.2f, 0.04f), V(40, 0, -10), true),
        });
        yield return new("HORSE", "AnimalHorse", V(0.7f, 0.75f, 1.6f), 1.0f, 0.16f, 0.42f, V(0, 0.8f, 0.95f), 0.6f, 0.7f, new[]
        {
            new AnimalPart("Mane", PrimitiveShape.Box, "AnimalBrownDark", V(0, 0.15f, -0.2f), V(0.08f, 0.3f, 0.5f), default, true),
            new AnimalPart("Muzzle", PrimitiveShape.Box, "AnimalHorse", V(0, -0.1f, 0.3f), V(0.3f, 0.3f, 0.4f), default, true),
        });
        yield return new("WOLF", "AnimalWolf", V(0.55f, 0.55f, 1.2f), 0.6f, 0.14f, 0.4f, V(0, 0.35f, 0.75f), 0.1f, 0.8f, new[]
        {
            new AnimalPart("Snout", PrimitiveShape.Cone, "AnimalWolf", V(0, -0.05f, 0.35f), V(0.22f, 0.4f, 0.22f), V(90, 0, 0), true),
            new AnimalPart("EarL", PrimitiveShape.Cone, "AnimalWolf", V(-0.13f, 0.3f, -0.05f), V(0.12f, 0.25f, 0.08f), default, true),
            new AnimalPart("EarR", PrimitiveShape.Cone, "AnimalWolf", V(0.13f, 0.3f, -0.05f), V(0.12f, 0.25f, 0.08f), default, true),
        });
        yield return new("LION", "AnimalTan", V(0.85f, 0.8f, 1.6f), 0.6f, 0.22f, 0.5f, V(0, 0.4f, 0.95f), 0.1f, 0.9f, new[]
        {
            new AnimalPart("Mane", PrimitiveShape.Sphere, "AnimalMane", V(0, 0, -0.1f), V(1.05f, 1.05f, 0.75f), default, true),
            new AnimalPart("TailTuft", PrimitiveShape.Sphere, "AnimalMane", V(0, 0.05f, -1.35f), V(0.2f, 0.2f, 0.2f)),
        });
        yield return new("CAMEL", "AnimalCamel", V(0.75f, 0.75f, 1.6f), 1.1f, 0.16f, 0.4f, V(0, 0.85f, 1.0f), 0.8f, 0.4f, new[]
        {
            new AnimalPart("Hump1", PrimitiveShape.Sphere, "AnimalCamel", V(0, 0.45f, 0.3f), V(0.55f, 0.55f, 0.5f)),
            new AnimalPart("Hump2", PrimitiveShape.Sphere, "AnimalCamel", V(0, 0.45f, -0.3f), V(0.55f, 0.55f, 0.5f)),
        });
        yield return new("BOAR", "AnimalBoar", V(0.7f, 0.65f, 1.2f), 0.35f, 0.16f, 0.5f, V(0, 0.05f, 0.75f), 0f, 0.3f, new[]
        {
            new AnimalPart("Snout", PrimitiveShape.Cylinder, "AnimalPink", V(0, -0.05f, 0.3f), V(0.2f, 0.12f, 0.2f), V(90, 0, 0), true),
            new AnimalPart("TuskL", PrimitiveShape.Cone, "AnimalHorn", V(-0.15f, -0.1f, 0.3f), V(0.05f, 0.2f, 0.05f), default, true),
            new AnimalPart("TuskR", PrimitiveShape.Cone, "AnimalHorn", V(0.15f, -0.1f, 0.3f), V(0.05f, 0.2f, 0.05f), default, true),
            new AnimalPart("Bristles", PrimitiveShape.Box, "AnimalBrownDark", V(0, 0.34f, 0.1f), V(0.1f, 0.1f, 0.9f)),
        });
        yield return new("PENGUIN", "AnimalPenguin", V(0.6f, 0.9f, 0.55f), 0.12f, 0.12f, 0.4f, V(0, 0.6f, 0.05f), 0f, 0f, new[]
        {
            new AnimalPart("Belly", PrimitiveShape.Sphere, "AnimalBelly", V(0, -0.05f, 0.12f), V(0.5f, 0.75f, 0.4f)),
            new AnimalPart("Beak", PrimitiveShape.Cone, "AnimalBeak", V(0, -0.02f, 0.25f), V(0.1f, 0.2f, 0.1f), V(90, 0, 0), true),
            new AnimalPart("WingL", PrimitiveShape.Box, "AnimalPenguin", V(-0.33f, 0f, 0), V(0.06f, 0.5f, 0.25f), V(0, 0, 12)),
            new AnimalPart("WingR", PrimitiveShape.Box, "AnimalPenguin", V(0.33f, 0f, 0), V(0.06f, 0.5f, 0.25f), V(0, 0, -12)),
        }, Biped: true);
        yield return new("POLARBEAR", "AnimalPolar", V(1.1f, 1.0f, 1.8f), 0.6f, 0.35f, 0.55f, V(0, 0.3f, 1.05f), 0.1f, 0.15f, new[]
        {
            new AnimalPart("Snout", PrimitiveShape.Sphere, "AnimalPolar", V(0, -0.08f, 0.3f), V(0.28f, 0.22f, 0.3f), default, true),
            new AnimalPart("Nose", PrimitiveShape.Sphere, "AnimalBlack", V(0, -0.02f, 0.45f), V(0.09f, 0.08f, 0.06f), default, true),
        });
        yield return new("ARCTICWOLF", "AnimalArcticWolf", V(0.55f, 0.55f, 1.2f), 0.6f, 0.14f, 0.4f, V(0, 0.35f, 0.75f), 0.1f, 0.8f, new[]
        {
            new AnimalPart("Snout", PrimitiveShape.Cone, "AnimalArcticWolf", V(0, -0.05f, 0.35f), V(0.22f, 0.4f, 0.22f), V(90, 0, 0), true),
            new AnimalPart("EarL", PrimitiveShape.Cone, "AnimalArcticWolf", V(-0.13f, 0.3f, -0.05f), V(0.12f, 0.25f, 0.08f), default, true),
            new AnimalPart("EarR", PrimitiveShape.Cone, "AnimalArcticWolf", V(0.13f, 0.3f, -0.05f), V(0.12f, 0.25f, 0.08f), default, true),
            new AnimalPart("Ruff", PrimitiveShape.Sphere, "AnimalPolar", V(0, 0.05f, 0.5f), V(0.5f, 0.5f, 0.35f)),
        });
        yield return new("CHIMPANZEE", "AnimalChimp", V(0.6f, 0.75f, 0.5f), 0.45f, 0.14f, 0.42f, V(0, 0.55f, 0.1f), 0.05f, 0f, new[]
        {
            new AnimalPart("Face", PrimitiveShape.Sphere, "AnimalFace", V(0, -0.05f, 0.17f), V(0.3f, 0.3f, 0.15f), default, true),
            new AnimalPart("EarL", PrimitiveShape.Sphere, "AnimalFace", V(-0.23f, 0f, 0), V(0.12f, 0.15f, 0.06f), default, true),
            new AnimalPart("EarR", PrimitiveShape.Sphere, "AnimalFace", V(0.23f, 0f, 0), V(0.12f, 0.15f, 0.06f), default, true),
            new AnimalPart("ArmL", PrimitiveShape.Capsule, "AnimalChimp", V(-0.4f, -0.1f, 0.05f), V(0.15f, 0.8f, 0.15f), V(0, 0, 10)),
            new AnimalPart("ArmR", PrimitiveShape.Capsule, "AnimalChimp", V(0.4f, -0.1f, 0.05f), V(0.15f, 0.8f, 0.15f), V(0, 0, -10)),
        }, Biped: true);
        yield return new("PANTHER", "AnimalPanther", V(0.7f, 0.65f, 1.5f), 0.55f, 0.18f, 0.45f, V(0, 0.35f, 0.9f), 0.1f, 1.0f, new[]
        {
            new AnimalPart("EyeL", PrimitiveShape.Sphere, "AnimalBeak", V(-0.12f, 0.06f, 0.2f), V(0.08f, 0.06f, 0.04f), default, true),
            new AnimalPart("EyeR", PrimitiveShape.Sphere, "AnimalBeak", V(0.12f, 0.06f, 0.2f), V(0.08f, 0.06f, 0.04f), default, true),
            new AnimalPart("EarL", PrimitiveShape.Sphere, "AnimalPanther", V(-0.18f, 0.24f, -0.05f), V(0.12f, 0.14f, 0.06f), default, true),
            new AnimalPart("EarR", PrimitiveShape.Sphere, "AnimalPanther", V(0.18f, 0.24f, -0.05f), V(0.12f, 0.14f, 0.06f), default, true),
        });
        yield return new("SNAKE", "AnimalSnake", V(0.35f, 0.3f, 2.4f), 0f, 0f, 0.35f, V(0, 0.1f, 1.3f), 0f, 0.6f, new[]
        {
            new AnimalPart("Band1", PrimitiveShape.Box, "AnimalSnakeBand", V(0, 0, 0.6f), V(0.37f, 0.32f, 0.12f)),
            new AnimalPart("Band2", PrimitiveShape.Box, "AnimalSnakeBand", V(0, 0, 0f), V(0.37f, 0.32f, 0.12f)),
            new AnimalPart("Band3", PrimitiveShape.Box, "AnimalSnakeBand", V(0, 0, -0.6f), V(0.37f, 0.32f, 0.12f)),
            new AnimalPart("Tongue", PrimitiveShape.Box, "Red", V(0, -0.05f, 0.22f), V(0.04f, 0.02f, 0.2f), default, true),
        }, Legless: true);
        yield return new("RHINOCEROS", "AnimalRhino", V(1.1f, 1.0f, 1.9f), 0.6f, 0.33f, 0.6f, V(0, 0.15f, 1.15f), 0.05f, 0.3f, new[]
        {
            new AnimalPart("Horn", PrimitiveShape.Cone, "AnimalHorn", V(0, 0.2f, 0.35f), V(0.16f, 0.45f, 0.16f), V(-20, 0, 0), true),
            new AnimalPart("HornSmall", PrimitiveShape.Cone, "AnimalHorn", V(0, 0.25f, 0.12f), V(0.1f, 0.22f, 0.1f), default, true),
        });
        yield return new("STEGOSAURUS", "AnimalDinoGreen", V(1.0f, 1.0f, 2.2f), 0.65f, 0.3f, 0.35f, V(0, -0.05f, 1.35f), 0.1f, 1.3f, new[]
        {
            new AnimalPart("Plate1", PrimitiveShape.Cone, "AnimalDinoPlate", V(0, 0.65f, 0.6f), V(0.08f, 0.5f, 0.4f)),
            new AnimalPart("Plate2", PrimitiveShape.Cone, "AnimalDinoPlate", V(0, 0.75f, 0.15f), V(0.08f, 0.6f, 0.45f)),
            new AnimalPart("Plate3", PrimitiveShape.Cone, "AnimalDinoPlate", V(0, 0.7f, -0.3f), V(0.08f, 0.55f, 0.42f)),
            new AnimalPart("Plate4", PrimitiveShape.Cone, "AnimalDinoPlate", V(0, 0.55f, -0.75f), V(0.08f, 0.4f, 0.35f)),
        });
        yield return new("TREX", "AnimalDinoRed", V(0.9f, 1.1f, 1.6f), 1.0f, 0.3f, 0.75f, V(0, 0.9f, 0.9f), 0.35f, 1.5f, new[]
        {
            new AnimalPart("Jaw", PrimitiveShape.Box, "AnimalDinoRed", V(0, -0.25f, 0.25f), V(0.55f, 0.18f, 0.6f), default, true),
            new AnimalPart("Teeth", PrimitiveShape.Box, "AnimalHorn", V(0, -0.14f, 0.45f), V(0.5f, 0.06f, 0.25f), default, true),
            new AnimalPart("ArmL", PrimitiveShape.Capsule, "AnimalDinoRed", V(-0.4f, 0.1f, 0.75f), V(0.1f, 0.35f, 0.1f), V(60, 0, 0)),
            new AnimalPart("ArmR", PrimitiveShape.Capsule, "AnimalDinoRed", V(0.4f, 0.1f, 0.75f), V(0.1f, 0.35f, 0.1f), V(60, 0, 0)),
        }, Biped: true);
        yield return new("TRICERATOPS", "AnimalDinoBlue", V(1.1f, 1.0f, 2.0f), 0.6f, 0.32f, 0.7f, V(0, 0.1f, 1.25f), 0.05f, 0.9f, new[]
        {
            new AnimalPart("Frill", PrimitiveShape.Disc, "AnimalDinoPlate", V(0, 0.25f, -0.25f), V(1.3f, 1, 1.1f), V(-70, 0, 0), true),
            new AnimalPart("HornL", PrimitiveShape.Cone, "AnimalHorn", V(-0.2f, 0.3f, 0.25f), V(0.1f, 0.5f, 0.1f), V(60, 0, 0), true),
            new AnimalPart("HornR", PrimitiveShape.Cone, "AnimalHorn", V(0.2f, 0.3f, 0.25f), V(0.1f, 0.5f, 0.1f), V(60, 0, 0), true),
            new AnimalPart("HornNose", PrimitiveShape.Cone, "AnimalHorn", V(0, 0f, 0.45f), V(0.1f, 0.3f, 0.1f), V(40, 0, 0), true),
        });
        yield return new("VELOCIRAPTOR", "AnimalDinoGreen", V(0.45f, 0.55f, 1.0f), 0.75f, 0.14f, 0.4f, V(0, 0.5f, 0.65f), 0.3f, 1.1f, new[]
        {
            new AnimalPart("Snout", PrimitiveShape.Box, "AnimalDinoGreen", V(0, -0.05f, 0.3f), V(0.22f, 0.18f, 0.45f), default, true),
            new AnimalPart("Stripe", PrimitiveShape.Box, "AnimalBrownDark", V(0, 0.28f, 0), V(0.1f, 0.05f, 0.9f)),
        }, Biped: true);
        yield return new("HIPPO", "AnimalHippo", V(1.2f, 1.0f, 1.8f), 0.4f, 0.35f, 0.8f, V(0, 0.15f, 1.05f), 0f, 0.2f, new[]
        {
            new AnimalPart("Muzzle", PrimitiveShape.Sphere, "AnimalHippo", V(0, -0.15f, 0.35f), V(0.85f, 0.55f, 0.5f), default, true),
            new AnimalPart("NostrilL", PrimitiveShape.Sphere, "AnimalGreyDark", V(-0.15f, 0.05f, 0.55f), V(0.08f, 0.06f, 0.05f), default, true),
            new AnimalPart("NostrilR", PrimitiveShape.Sphere, "AnimalGreyDark", V(0.15f, 0.05f, 0.55f), V(0.08f, 0.06f, 0.05f), default, true),
        });
        yield return new("PANDA", "AnimalPanda", V(0.95f, 0.95f, 1.2f), 0.45f, 0.3f, 0.65f, V(0, 0.45f, 0.7f), 0.05f, 0.1f, new[]
        {
            new AnimalPart("Saddle", PrimitiveShape.Box, "AnimalBlack", V(0, 0.05f, 0.15f), V(1.0f, 0.5f, 0.35f)),
            new AnimalPart("EarL", PrimitiveShape.Sphere, "AnimalBlack", V(-0.26f, 0.3f, -0.05f), V(0.18f, 0.18f, 0.1f), default, true),
            new AnimalPart("EarR", PrimitiveShape.Sphere, "AnimalBlack", V(0.26f, 0.3f, -0.05f), V(0.18f, 0.18f, 0.1f), default, true),
            new AnimalPart("PatchL", PrimitiveShape.Sphere, "AnimalBlack", V(-0.14f, 0.05f, 0.28f), V(0.15f, 0.18f, 0.06f), default, true),
            new AnimalPart("PatchR", PrimitiveShape.Sphere, "AnimalBlack", V(0.14f, 0.05f, 0.28f), V(0.15f, 0.18f, 0.06f), default, true),
        });
        yield return new("FOX", "AnimalFox", V(0.45f, 0.45f, 1.0f), 0.4f, 0.1f, 0.35f, V(0, 0.28f, 0.62f), 0.05f, 0.85f, new[]
        {
            new AnimalPart("Snout", PrimitiveShape.Cone, "AnimalFox", V(0, -0.05f, 0.3f), V(0.2f, 0.35f, 0.2f), V(90, 0, 0), true),
            new AnimalPart("EarL", PrimitiveShape.Cone, "AnimalFox", V(-0.12f, 0.28f, -0.05f), V(0.12f, 0.25f, 0.07f), default, true),
            new AnimalPart("EarR", PrimitiveShape.Cone, "AnimalFox", V(0.12f, 0.28f, -0.05f), V(0.12f, 0.25f, 0.07f), default, true),
            new AnimalPart("TailTip", PrimitiveShape.Sphere, "AnimalBelly", V(0, 0.15f, -1.05f), V(0.2f, 0.2f, 0.25f)),
        });
    }
}
