/*
 * Builds one table of animal proportions and extra parts when the class is first used, and answers
 * lookups from it. Build yields one AnimalLook per kind, the looks dictionary stores them by name,
 * and Get and All read that dictionary. Get looks up a single name, while All follows the order of
 * the game's catalogue, so the names here must match the catalogue's names exactly. Materials are
 * plain strings that ColourOf resolves against Palette, and nothing in the table checks them, so a
 * misspelt one only shows up as a null colour. After initialisation the code only reads this data.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Catalogue;
using static Rerodazuvev.Game.Content.Models.AnimalParts;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// The look of every animal kind of the zoo, keyed by the kind's name ("LION"). Head parts are placed in the
/// head's space (its centre; the face looks along +Z), body parts around the body's centre, tail parts from
/// the tail's root along −Z.
/// </summary>
public static class AnimalLooks
{
    /// <summary>
    /// Short names keep the rows below readable. As constants they have no initialisation order, so
    /// Build can use them while the static fields are still being set up.
    /// </summary>
    private const PrimitiveShape Sphere = PrimitiveShape.Sphere, Box = PrimitiveShape.Box, Cone = PrimitiveShape.Cone,
        Cylinder = PrimitiveShape.Cylinder, Capsule = PrimitiveShape.Capsule;
    /// <summary>
    /// There is no alias for the body, because rows for body parts leave the anchor argument out. A
    /// part meant for the head or tail must name its anchor, or its numbers are read in the wrong
    /// space.
    /// </summary>
    private const AnimalAnchor Head = AnimalAnchor.Head, Tail = AnimalAnchor.Tail;

    /// <summary>
    /// Takes floats, so whole numbers such as V(0, -25, 0) convert without a suffix. It serves for
    /// positions, sizes, stretches and angles in degrees alike; only the argument's place tells
    /// which is meant.
    /// </summary>
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Static initialisers run in textual order, so Build runs before Kinds and Palette are
    /// assigned and must not read either of them. ToDictionary throws on a repeated kind, which
    /// would make the first use of this class fail. Ordinal comparison makes the keys
    /// case-sensitive: "LION" is found, "Lion" is not.
    /// </summary>
    [ProcessWide("a table built once from the game's data")]
    private static readonly Dictionary<string, AnimalLook> looks = Build().ToDictionary(l => l.Kind, StringComparer.Ordinal);

    /// <summary>The kinds in the game's order (the order of the animal kinds after gold).</summary>
    public static readonly string[] Kinds = GameCatalogue.Kinds.Select(k => k.Name).ToArray();

    /// <summary>
    /// Returns null for a name without a look, so callers have to handle that. A null name throws
    /// instead, because the dictionary rejects null keys.
    /// </summary>
    public static AnimalLook? Get(string kind) => looks.GetValueOrDefault(kind);

    /// <summary>
    /// Evaluated lazily, again on each enumeration, but it hands out the same stored looks. A
    /// catalogue kind with no entry in Build throws KeyNotFoundException when the enumeration
    /// reaches it; a look whose kind is not in the catalogue is left out here, though Get still
    /// finds it.
    /// </summary>
    public static IEnumerable<AnimalLook> All => Kinds.Select(k => looks[k]);

    /// <summary>Colours of the animal materials; registered once, before the first model is built.</summary>
    public static readonly (string Name, string Hex)[] Palette =
    {
        ("AnimalGrey", "#9EA3AA"), ("AnimalGreyDark", "#767C84"), ("AnimalGreyLight", "#C9CDD2"), ("AnimalEar", "#B8A3A8"),
        ("AnimalTan", "#E6B96E"), ("AnimalMane", "#A4592A"), ("AnimalGiraffe", "#F4C24F"), ("AnimalSpots", "#A3602A"),
        ("AnimalBlack", "#303036"), ("AnimalCharcoal", "#4A4A52"), ("AnimalSilver", "#A7A9AE"), ("AnimalCroc", "#5E9440"),
        ("AnimalCrocDark", "#3F6E2C"), ("AnimalCrocBelly", "#C9D98A"), ("AnimalOrange", "#F28A2C"), ("AnimalStripe", "#2B2622"),
        ("AnimalBrown", "#8E5B35"), ("AnimalBrownDark", "#5E3B22"), ("AnimalCowWhite", "#F7F4EF"), ("AnimalPink", "#F4A7B3"),
        ("AnimalDeer", "#C68B4E"), ("AnimalHorse", "#A0632F"), ("AnimalWolf", "#8D939B"), ("AnimalCamel", "#DDAA66"),
        ("AnimalBoar", "#6E4B33"), ("AnimalPenguin", "#2E3440"), ("AnimalBelly", "#F8F5EF"), ("AnimalBeak", "#F5A030"),
        ("AnimalPolar", "#F3F5F7"), ("AnimalArcticWolf", "#E4EAF0"), ("AnimalIceBlue", "#A9D4EA"), ("AnimalChimp", "#4E3526"),
        ("AnimalFace", "#DDB48F"), ("AnimalPanther", "#26252C"), ("AnimalPantherEye", "#D8E03A"), ("AnimalSnake", "#62BC3F"),
        ("AnimalSnakeBand", "#F4D23A"), ("AnimalTongue", "#E0344B"), ("AnimalRhino", "#A29B94"), ("AnimalRhinoDark", "#857E78"),
        ("AnimalHorn", "#F0E6D2"), ("AnimalDinoGreen", "#72AE4A"), ("AnimalDinoRed", "#C4573A"), ("AnimalDinoBelly", "#EBC58E"),
        ("AnimalDinoBlue", "#5684AE"), ("AnimalDinoPlate", "#E8753A"), ("AnimalRaptor", "#4FA39A"), ("AnimalHippo", "#8E7FA0"),
        ("AnimalHippoMouth", "#E8A2AE"), ("AnimalPanda", "#F7F7F4"), ("AnimalFox", "#EB7428"), ("AnimalEye", "#1E1E22"),
        ("AnimalHoof", "#3C3532"), ("AnimalNose", "#2A2426"),
    };

    /// <summary>The hex colour of one of the animal materials; none for a name not in <see cref="Palette"/>.</summary>
    public static string? ColourOf(string material)
    {
        // A linear scan with a case-sensitive match, where the first entry with the name wins:
        // "AnimalFox" gives "#EB7428". The palette is short, so no dictionary is kept for it.
        foreach (var (name, hex) in Palette) if (name == material) return hex;
        return null;
    }

    /// <summary>
    /// An iterator that ToDictionary drains once. The unnamed numbers after the body size are leg
    /// length, leg thickness, head size, head offset and tail length, in that order. Pair and
    /// RodPair give several parts from the numbers of one side, which is why they are spread into
    /// the list with two dots.
    /// </summary>
    private static IEnumerable<AnimalLook> Build()
    {
        // Savanna
        yield return new("ELEPHANT", "AnimalGrey", V(1.5f, 1.35f, 2.2f), 0.95f, 0.48f, 1.0f, V(0, 0.35f, 1.15f), 0.6f,
        [
            .. Pair("Ear", Sphere, "AnimalEar", V(0.52f, 0.02f, -0.12f), V(0.14f, 0.95f, 0.85f), V(0, -25, 0), Head),
            Rod("Trunk", "AnimalGrey", V(0, -0.12f, 0.42f), V(0, -0.98f, 0.66f), 0.24f, Head),
            Rod("TrunkTip", "AnimalGrey", V(0, -0.95f, 0.66f), V(0, -1.08f, 0.86f), 0.19f, Head),
            .. RodPair("Tusk", "AnimalHorn", V(0.2f, -0.34f, 0.36f), V(0.24f, -0.3f, 0.82f), 0.11f, Head, Cone),
            new("TailTuft", Sphere, "AnimalGreyDark", V(0, 0, -0.62f), V(0.14f, 0.14f, 0.2f), default, Tail),
        ])
        { HeadStretch = V(1, 1, 0.9f), EyeDirection = V(0.55f, 0.35f, 0.76f) };

        // The key is spelt "GIRAFE" and has to stay equal to the catalogue's name. The knobs sit
        // at (0.1, 0.37, -0.12), on the horns' upper ends at (0.1, 0.36, -0.12), so move them
        // together. Spot5 lies at height 1.05, far above the body and a little over halfway to the
        // head at 1.95, so it marks the neck. Neck needs NeckThickness beside it, as that defaults
        // to zero.
        yield return new("GIRAFE", "AnimalGiraffe", V(0.85f, 0.85f, 1.45f), 1.55f, 0.18f, 0.42f, V(0, 1.95f, 0.95f), 0.65f,
        [
            new("Spot1", Sphere, "AnimalSpots", V(0.36f, 0.14f, 0.25f), V(0.16f, 0.26f, 0.3f)),
            new("Spot2", Sphere, "AnimalSpots", V(-0.36f, 0.1f, -0.25f), V(0.16f, 0.3f, 0.32f)),
            new("Spot3", Sphere, "AnimalSpots", V(0.3f, 0.05f, -0.45f), V(0.16f, 0.24f, 0.24f)),
            new("Spot4", Sphere, "AnimalSpots", V(-0.3f, 0.22f, 0.42f), V(0.16f, 0.22f, 0.24f)),
            new("Spot5", Sphere, "AnimalSpots", V(0, 1.05f, 0.68f), V(0.26f, 0.26f, 0.14f)),
            .. RodPair("Horn", "AnimalSpots", V(0.08f, 0.12f, -0.08f), V(0.1f, 0.36f, -0.12f), 0.05f, Head),
            .. Pair("Knob", Sphere, "AnimalBrownDark", V(0.1f, 0.37f, -0.12f), V(0.08f, 0.08f, 0.08f), default, Head),
            .. Pair("Ear", Sphere, "AnimalGiraffe", V(0.2f, 0.12f, -0.12f), V(0.16f, 0.06f, 0.08f), V(0, 0, -20), Head),
            new("Muzzle", Sphere, "AnimalFace", V(0, -0.06f, 0.24f), V(0.28f, 0.22f, 0.3f), default, Head),
            new("TailTuft", Sphere, "AnimalBrownDark", V(0, 0, -0.66f), V(0.1f, 0.1f, 0.18f), default, Tail),
        ])
        { Neck = true, NeckThickness = 0.24f, HeadStretch = V(0.9f, 0.9f, 1.3f), FootMaterial = "AnimalHoof", TailDroop = 70 };

        // Read in order, the legs are 0.6 long and 0.22 thick, the head is 0.5, and the tail is
        // 0.95 long. The tuft is placed along the tail at -0.98, just past that length, so a
        // change of tail length must move the tuft too.
        yield return new("LION", "AnimalTan", V(0.8f, 0.75f, 1.55f), 0.6f, 0.22f, 0.5f, V(0, 0.42f, 0.92f), 0.95f,
        [
            new("Mane", Sphere, "AnimalMane", V(0, 0.02f, -0.08f), V(1.02f, 1.02f, 0.7f), default, Head),
            new("Muzzle", Sphere, "AnimalFace", V(0, -0.08f, 0.22f), V(0.28f, 0.2f, 0.16f), default, Head),
            new("Nose", Sphere, "AnimalNose", V(0, -0.02f, 0.3f), V(0.09f, 0.06f, 0.05f), default, Head),
            .. Pair("Ear", Sphere, "AnimalTan", V(0.19f, 0.24f, 0.02f), V(0.13f, 0.13f, 0.07f), default, Head),
            new("TailTuft", Sphere, "AnimalMane", V(0, 0, -0.98f), V(0.2f, 0.2f, 0.24f), default, Tail),
        ])
        { TailDroop = 25 };

        // The humps are 0.5 deep and centred at 0.28 and -0.3, so they span 0.03 to 0.53 and -0.55
        // to -0.05. The gap of 0.08 between them is what makes them read as two; deeper or closer
        // humps would merge.
        yield return new("CAMEL", "AnimalCamel", V(0.75f, 0.7f, 1.55f), 1.15f, 0.16f, 0.4f, V(0, 0.62f, 1.15f), 0.45f,
        [
            new("Hump1", Sphere, "AnimalCamel", V(0, 0.42f, 0.28f), V(0.55f, 0.6f, 0.5f)),
            new("Hump2", Sphere, "AnimalCamel", V(0, 0.42f, -0.3f), V(0.55f, 0.6f, 0.5f)),
            new("Muzzle", Sphere, "AnimalFace", V(0, -0.05f, 0.24f), V(0.26f, 0.24f, 0.3f), default, Head),
            .. Pair("Ear", Sphere, "AnimalCamel", V(0.14f, 0.16f, -0.12f), V(0.07f, 0.12f, 0.06f), default, Head),
            new("TailTuft", Sphere, "AnimalBrownDark", V(0, 0, -0.47f), V(0.08f, 0.08f, 0.14f), default, Tail),
        ])
        { Neck = true, NeckThickness = 0.22f, HeadStretch = V(0.9f, 0.85f, 1.35f), FootMaterial = "AnimalBrownDark", TailDroop = 70 };

        // Fold and Plate have the same size and sit at equal distances before and behind the
        // body's centre. The large horn rises 0.46 while leaning 0.14 forward; the small one rises
        // 0.22 and leans 0.02 back.
        yield return new("RHINOCEROS", "AnimalRhino", V(1.1f, 1.0f, 1.9f), 0.6f, 0.34f, 0.62f, V(0, 0.05f, 1.12f), 0.35f,
        [
            Rod("Horn", "AnimalHorn", V(0, 0.1f, 0.36f), V(0, 0.56f, 0.5f), 0.2f, Head, Cone),
            Rod("HornSmall", "AnimalHorn", V(0, 0.2f, 0.14f), V(0, 0.42f, 0.12f), 0.13f, Head, Cone),
            .. Pair("Ear", Cone, "AnimalRhino", V(0.2f, 0.3f, -0.18f), V(0.1f, 0.2f, 0.07f), V(0, 0, -15), Head),
            new("Fold", Sphere, "AnimalRhinoDark", V(0, 0.05f, 0.42f), V(1.06f, 0.92f, 0.22f)),
            new("Plate", Sphere, "AnimalRhinoDark", V(0, 0.05f, -0.42f), V(1.06f, 0.92f, 0.22f)),
            new("TailTuft", Sphere, "AnimalRhinoDark", V(0, 0, -0.36f), V(0.09f, 0.09f, 0.14f), default, Tail),
        ])
        { HeadStretch = V(0.95f, 0.9f, 1.4f), FootMaterial = "AnimalRhinoDark", TailDroop = 60 };

        // Thin boxes show only where they stick out of the part they overlap. The teeth are 0.38
        // wide against the snout's 0.36, leaving 0.01 visible on each side. The nostrils reach
        // 0.94 where the snout ends at 0.92. The belly's underside is at -0.18, just below the
        // body's -0.17. Resizing one of these parts means checking its partner.
        yield return new("CROCODILE", "AnimalCroc", V(0.8f, 0.34f, 1.9f), 0.24f, 0.17f, 0.42f, V(0, 0.02f, 1.05f), 1.5f,
        [
            new("Snout", Box, "AnimalCroc", V(0, -0.05f, 0.52f), V(0.36f, 0.16f, 0.8f), default, Head),
            new("Teeth", Box, "AnimalHorn", V(0, -0.12f, 0.52f), V(0.38f, 0.03f, 0.74f), default, Head),
            new("Nostrils", Box, "AnimalCrocDark", V(0, 0.04f, 0.9f), V(0.14f, 0.04f, 0.08f), default, Head),
            new("Belly", Sphere, "AnimalCrocBelly", V(0, -0.06f, 0), V(0.74f, 0.24f, 1.82f)),
            new("Scute1", Box, "AnimalCrocDark", V(0, 0.17f, 0.45f), V(0.3f, 0.05f, 0.3f)),
            new("Scute2", Box, "AnimalCrocDark", V(0, 0.18f, 0), V(0.34f, 0.05f, 0.34f)),
            new("Scute3", Box, "AnimalCrocDark", V(0, 0.16f, -0.45f), V(0.3f, 0.05f, 0.3f)),
            new("TailRidge", Box, "AnimalCrocDark", V(0, 0.12f, -0.5f), V(0.06f, 0.1f, 0.9f), default, Tail),
        ])
        {
            // The tail has to lie almost level because the legs are only 0.24 long. At 3 degrees a
            // tail of 1.5 drops about 0.08; at the default 35 degrees it would drop about 0.86 and
            // go through the ground. The large Y in EyeDirection puts the eyes on top of the
            // flattened head.
            HeadStretch = V(1.1f, 0.6f, 1.2f),
            EyeDirection = V(0.45f, 0.85f, 0.3f),
            TailThickness = 0.4f,
            TailDroop = 3,
            LegMaterial = "AnimalCrocDark"
        };

        // The mouth box runs forward to 0.65, a little past the muzzle's 0.615, so a strip of it
        // shows in front. The teeth span heights -0.29 to -0.19 and so stand up out of the mouth,
        // which is centred at -0.28.
        yield return new("HIPPO", "AnimalHippo", V(1.25f, 1.05f, 1.85f), 0.42f, 0.36f, 0.82f, V(0, 0.12f, 1.05f), 0.22f,
        [
            new("Muzzle", Sphere, "AnimalHippo", V(0, -0.14f, 0.34f), V(0.92f, 0.55f, 0.55f), default, Head),
            new("Mouth", Box, "AnimalHippoMouth", V(0, -0.28f, 0.5f), V(0.7f, 0.05f, 0.3f), default, Head),
            .. Pair("Tooth", Box, "AnimalHorn", V(0.22f, -0.24f, 0.58f), V(0.07f, 0.1f, 0.06f), default, Head),
            .. Pair("Nostril", Sphere, "AnimalNose", V(0.16f, 0.1f, 0.55f), V(0.1f, 0.07f, 0.07f), default, Head),
            .. Pair("Ear", Sphere, "AnimalHippo", V(0.26f, 0.34f, -0.2f), V(0.12f, 0.12f, 0.08f), default, Head),
            new("BellySpot", Sphere, "AnimalHippoMouth", V(0, -0.3f, 0.1f), V(0.9f, 0.45f, 1.3f)),
        ])
        { HeadStretch = V(1f, 0.8f, 1f), EyeDirection = V(0.45f, 0.75f, 0.48f) };

        // Forest
        yield return new("BEAR", "AnimalBrown", V(1.05f, 1.0f, 1.6f), 0.55f, 0.36f, 0.62f, V(0, 0.38f, 0.92f), 0.15f,
        [
            new("Hump", Sphere, "AnimalBrown", V(0, 0.35f, 0.38f), V(0.8f, 0.55f, 0.6f)),
            new("Snout", Sphere, "AnimalFace", V(0, -0.08f, 0.3f), V(0.3f, 0.24f, 0.26f), default, Head),
            new("Nose", Sphere, "AnimalNose", V(0, -0.02f, 0.43f), V(0.1f, 0.08f, 0.06f), default, Head),
            .. Pair("Ear", Sphere, "AnimalBrownDark", V(0.22f, 0.26f, -0.04f), V(0.17f, 0.17f, 0.09f), default, Head),
        ])
        { TailThickness = 0.16f, FootMaterial = "AnimalBrownDark" };

        // The two tines start on the main antler. At height 0.35 the antler is 44% of the way up,
        // at about (0.15, 0.35, -0.07), which is where Tine begins; TineBack begins at 82% in the
        // same way. Moving an antler end without recomputing these starts leaves the tines
        // floating. The negative TailDroop lifts the tail above level.
        yield return new("DEER", "AnimalDeer", V(0.6f, 0.6f, 1.2f), 0.85f, 0.12f, 0.36f, V(0, 0.75f, 0.72f), 0.18f,
        [
            .. RodPair("Antler", "AnimalBrownDark", V(0.08f, 0.15f, -0.05f), V(0.24f, 0.6f, -0.1f), 0.05f, Head),
            .. RodPair("Tine", "AnimalBrownDark", V(0.15f, 0.35f, -0.07f), V(0.15f, 0.52f, 0.12f), 0.04f, Head),
            .. RodPair("TineBack", "AnimalBrownDark", V(0.21f, 0.52f, -0.09f), V(0.34f, 0.62f, -0.24f), 0.04f, Head),
            .. Pair("Ear", Sphere, "AnimalDeer", V(0.19f, 0.1f, -0.08f), V(0.2f, 0.08f, 0.1f), V(0, 0, -20), Head),
            new("Muzzle", Sphere, "AnimalBelly", V(0, -0.06f, 0.22f), V(0.2f, 0.16f, 0.2f), default, Head),
            new("Chest", Sphere, "AnimalBelly", V(0, -0.08f, 0.42f), V(0.4f, 0.38f, 0.3f)),
            new("Scut", Sphere, "AnimalBelly", V(0, 0, -0.18f), V(0.14f, 0.16f, 0.1f), default, Tail),
        ])
        { Neck = true, NeckThickness = 0.18f, HeadStretch = V(0.9f, 0.9f, 1.25f), FootMaterial = "AnimalHoof", TailThickness = 0.1f, TailDroop = -20 };

        // The mane has no anchor, so its points are in body space: it climbs from the back to
        // 1.05, above the head's centre at 0.78, and does not turn with the head. Muzzle and Nose
        // share a 12 degree tilt and must keep the same angle to stay in line.
        yield return new("HORSE", "AnimalHorse", V(0.7f, 0.75f, 1.6f), 1.0f, 0.17f, 0.42f, V(0, 0.78f, 0.98f), 0.75f,
        [
            Rod("Mane", "AnimalBrownDark", V(0, 0.32f, 0.5f), V(0, 1.05f, 0.88f), 0.09f),
            new("Forelock", Sphere, "AnimalBrownDark", V(0, 0.2f, 0.05f), V(0.12f, 0.12f, 0.2f), default, Head),
            new("Muzzle", Box, "AnimalHorse", V(0, -0.08f, 0.32f), V(0.26f, 0.26f, 0.42f), V(12, 0, 0), Head),
            new("Nose", Box, "AnimalBrownDark", V(0, -0.12f, 0.5f), V(0.24f, 0.16f, 0.12f), V(12, 0, 0), Head),
            .. Pair("Ear", Cone, "AnimalHorse", V(0.1f, 0.24f, -0.08f), V(0.07f, 0.16f, 0.06f), default, Head),
        ])
        {
            // TailMaterial repeats the mane's material so that the two match. At 62 degrees the
            // 0.75 tail hangs about 0.66 down, which stays clear of the ground under legs of 1.0.
            Neck = true,
            NeckThickness = 0.28f,
            HeadStretch = V(0.8f, 0.9f, 1.2f),
            FootMaterial = "AnimalHoof",
            TailMaterial = "AnimalBrownDark",
            TailThickness = 0.14f,
            TailDroop = 62
        };

        // The nose sits at 0.4, just short of the snout's end at 0.42, so it covers the end of the
        // cone. The tail tip is centred at -0.8, exactly the tail length, and has to follow it.
        yield return new("WOLF", "AnimalWolf", V(0.55f, 0.55f, 1.2f), 0.62f, 0.14f, 0.4f, V(0, 0.36f, 0.74f), 0.8f,
        [
            Rod("Snout", "AnimalWolf", V(0, -0.05f, 0.12f), V(0, -0.07f, 0.42f), 0.2f, Head, Cone),
            new("Nose", Sphere, "AnimalNose", V(0, -0.06f, 0.4f), V(0.07f, 0.06f, 0.06f), default, Head),
            .. Pair("Ear", Cone, "AnimalWolf", V(0.12f, 0.24f, -0.04f), V(0.12f, 0.22f, 0.08f), V(0, 0, -10), Head),
            new("Chest", Sphere, "AnimalGreyLight", V(0, -0.06f, 0.4f), V(0.42f, 0.42f, 0.3f)),
            new("TailTip", Sphere, "AnimalCharcoal", V(0, 0, -0.8f), V(0.16f, 0.16f, 0.2f), default, Tail),
        ])
        { TailThickness = 0.17f, TailDroop = 40 };

        // The tusks climb from -0.16 to 0.04 while spreading outwards by 0.06, so they curl up
        // beside the snout. The bristles reach height 0.37 where half the body's height is 0.33,
        // so only a ridge of about 0.04 shows at the top.
        yield return new("BOAR", "AnimalBoar", V(0.72f, 0.66f, 1.2f), 0.36f, 0.15f, 0.52f, V(0, 0.02f, 0.72f), 0.28f,
        [
            Rod("Snout", "AnimalPink", V(0, -0.06f, 0.2f), V(0, -0.06f, 0.4f), 0.2f, Head),
            .. RodPair("Tusk", "AnimalHorn", V(0.1f, -0.16f, 0.28f), V(0.16f, 0.04f, 0.38f), 0.06f, Head, Cone),
            .. Pair("Ear", Cone, "AnimalBrownDark", V(0.15f, 0.24f, -0.05f), V(0.12f, 0.2f, 0.06f), V(-15, 0, -20), Head),
            new("Bristles", Box, "AnimalBrownDark", V(0, 0.31f, 0.12f), V(0.1f, 0.12f, 0.95f)),
        ])
        { HeadStretch = V(0.9f, 0.9f, 1.1f), FootMaterial = "AnimalHoof", TailThickness = 0.05f, TailDroop = 70 };

        // Arctic
        yield return new("PENGUIN", "AnimalPenguin", V(0.55f, 0.82f, 0.5f), 0.12f, 0.1f, 0.38f, V(0, 0.52f, 0.02f), 0f,
        [
            new("Belly", Sphere, "AnimalBelly", V(0, -0.05f, 0.1f), V(0.46f, 0.7f, 0.36f)),
            new("Face", Sphere, "AnimalBelly", V(0, 0, 0.1f), V(0.28f, 0.24f, 0.22f), default, Head),
            Rod("Beak", "AnimalBeak", V(0, -0.04f, 0.15f), V(0, -0.06f, 0.34f), 0.1f, Head, Cone),
            new("Cheek", Sphere, "AnimalBeak", V(0, 0.14f, -0.06f), V(0.38f, 0.06f, 0.2f), default, Head),
        ])
        { Stance = AnimalStance.Upright, FootMaterial = "AnimalBeak", ArmLength = 0.48f, ArmThickness = 0.08f };

        // The extra called "Neck" is an ordinary sphere on the body; the Neck property stays
        // false, so no separate neck is drawn. It sits at 0.72 along the body, between the centre
        // and the head at 1.08, and fills the join between them.
        yield return new("POLARBEAR", "AnimalPolar", V(1.05f, 0.95f, 1.8f), 0.62f, 0.36f, 0.52f, V(0, 0.28f, 1.08f), 0.15f,
        [
            new("Snout", Sphere, "AnimalPolar", V(0, -0.06f, 0.3f), V(0.28f, 0.22f, 0.32f), default, Head),
            new("Nose", Sphere, "AnimalNose", V(0, -0.02f, 0.46f), V(0.1f, 0.08f, 0.06f), default, Head),
            .. Pair("Ear", Sphere, "AnimalPolar", V(0.18f, 0.22f, -0.08f), V(0.12f, 0.12f, 0.07f), default, Head),
            new("Neck", Sphere, "AnimalPolar", V(0, 0.12f, 0.72f), V(0.6f, 0.58f, 0.6f)),
        ])
        { HeadStretch = V(0.9f, 0.85f, 1.1f), TailThickness = 0.14f, FootMaterial = "AnimalGreyLight" };

        // Snout and nose use the same points as the wolf's, so a change to one face usually
        // belongs in both. The ruff, 0.6 wide, is slightly wider than the body's 0.58 and so shows
        // around it. The eyes borrow "AnimalDinoBlue", which is also the triceratops's body, so
        // recolouring that entry changes both.
        yield return new("ARCTICWOLF", "AnimalArcticWolf", V(0.58f, 0.56f, 1.2f), 0.6f, 0.15f, 0.42f, V(0, 0.36f, 0.74f), 0.8f,
        [
            Rod("Snout", "AnimalArcticWolf", V(0, -0.05f, 0.12f), V(0, -0.07f, 0.42f), 0.2f, Head, Cone),
            new("Nose", Sphere, "AnimalNose", V(0, -0.06f, 0.4f), V(0.07f, 0.06f, 0.06f), default, Head),
            .. Pair("Ear", Cone, "AnimalArcticWolf", V(0.12f, 0.24f, -0.04f), V(0.12f, 0.2f, 0.08f), V(0, 0, -10), Head),
            new("Ruff", Sphere, "AnimalPolar", V(0, -0.04f, 0.4f), V(0.6f, 0.58f, 0.42f)),
            new("TailTip", Sphere, "AnimalIceBlue", V(0, 0, -0.8f), V(0.18f, 0.18f, 0.2f), default, Tail),
        ])
        { TailThickness = 0.2f, TailDroop = 35, FootMaterial = "AnimalIceBlue", EyeMaterial = "AnimalDinoBlue" };

        // Jungle
        yield return new("GORILLA", "AnimalBlack", V(1.05f, 1.1f, 0.85f), 0.45f, 0.32f, 0.55f, V(0, 0.66f, 0.14f), 0f,
        [
            new("Face", Sphere, "AnimalCharcoal", V(0, -0.06f, 0.2f), V(0.42f, 0.36f, 0.2f), default, Head),
            new("Brow", Box, "AnimalBlack", V(0, 0.1f, 0.24f), V(0.42f, 0.08f, 0.1f), default, Head),
            .. Pair("Nostril", Sphere, "AnimalNose", V(0.05f, -0.04f, 0.3f), V(0.06f, 0.05f, 0.04f), default, Head),
            new("Chest", Sphere, "AnimalCharcoal", V(0, 0.08f, 0.3f), V(0.7f, 0.6f, 0.3f)),
            new("SilverBack", Sphere, "AnimalSilver", V(0, 0.12f, -0.3f), V(0.8f, 0.55f, 0.3f)),
        ])
        { Stance = AnimalStance.Upright, ArmLength = 1.05f, ArmThickness = 0.3f, EyeDirection = V(0.4f, 0.15f, 0.9f) };

        // An upright kind needs ArmLength and ArmThickness, as both default to zero. The arms at
        // 0.72 are longer than the legs at 0.42. A tail length of zero stands for no tail, and
        // FootMaterial is left null, so the legs have no separate feet.
        yield return new("CHIMPANZEE", "AnimalChimp", V(0.56f, 0.72f, 0.46f), 0.42f, 0.14f, 0.42f, V(0, 0.5f, 0.08f), 0f,
        [
            new("Face", Sphere, "AnimalFace", V(0, -0.04f, 0.15f), V(0.3f, 0.3f, 0.16f), default, Head),
            new("Mouth", Sphere, "AnimalFace", V(0, -0.11f, 0.2f), V(0.22f, 0.14f, 0.14f), default, Head),
            .. Pair("Ear", Sphere, "AnimalFace", V(0.23f, 0.02f, 0), V(0.07f, 0.16f, 0.13f), default, Head),
            new("Belly", Sphere, "AnimalFace", V(0, -0.08f, 0.16f), V(0.34f, 0.4f, 0.2f)),
        ])
        { Stance = AnimalStance.Upright, ArmLength = 0.72f, ArmThickness = 0.13f, EyeDirection = V(0.35f, 0.25f, 0.9f) };

        // StripeMaterial and StripeCount go together: the count defaults to zero, so a material
        // alone would give no rings. TailBand is a cylinder turned 90 degrees to lie along the
        // tail. At 0.11 across it is just wider than the tail's 0.1, so it shows as a ring; a
        // thicker tail would swallow it.
        yield return new("TIGER", "AnimalOrange", V(0.78f, 0.72f, 1.6f), 0.6f, 0.21f, 0.54f, V(0, 0.36f, 0.95f), 0.95f,
        [
            new("Muzzle", Sphere, "AnimalBelly", V(0, -0.1f, 0.22f), V(0.32f, 0.2f, 0.16f), default, Head),
            new("Nose", Sphere, "AnimalPink", V(0, -0.03f, 0.29f), V(0.08f, 0.06f, 0.05f), default, Head),
            new("BrowStripe", Box, "AnimalStripe", V(0, 0.2f, 0.16f), V(0.06f, 0.04f, 0.16f), V(-40, 0, 0), Head),
            .. Pair("Ear", Sphere, "AnimalOrange", V(0.2f, 0.24f, -0.02f), V(0.14f, 0.14f, 0.07f), default, Head),
            new("Belly", Sphere, "AnimalBelly", V(0, -0.15f, 0.1f), V(0.6f, 0.44f, 1.2f)),
            new("TailBand", Cylinder, "AnimalStripe", V(0, 0, -0.9f), V(0.11f, 0.12f, 0.11f), V(90, 0, 0), Tail),
        ])
        { StripeMaterial = "AnimalStripe", StripeCount = 4, TailThickness = 0.1f, TailDroop = 20 };

        // The body is only the middle of the snake. The coils continue it at both ends, and NeckUp
        // climbs to (0, 0.22, 1.2), just short of the head at (0, 0.28, 1.25). Band1 and Band3
        // repeat the position and the 35 and 45 degree turns of their coils, so that they ring
        // them squarely; turn a coil and its band together.
        yield return new("SNAKE", "AnimalSnake", V(0.34f, 0.3f, 0.7f), 0f, 0f, 0.34f, V(0, 0.28f, 1.25f), 0.9f,
        [
            new("Coil1", Capsule, "AnimalSnake", V(0.22f, -0.02f, 0.55f), V(0.3f, 0.7f, 0.28f), V(90, 35, 0)),
            new("Coil2", Capsule, "AnimalSnake", V(-0.2f, -0.02f, -0.4f), V(0.3f, 0.75f, 0.28f), V(90, 45, 0)),
            Rod("NeckUp", "AnimalSnake", V(0.35f, -0.02f, 0.85f), V(0, 0.22f, 1.2f), 0.24f),
            new("Band1", Sphere, "AnimalSnakeBand", V(0.22f, 0, 0.55f), V(0.34f, 0.32f, 0.1f), V(0, 35, 0)),
            new("Band2", Sphere, "AnimalSnakeBand", V(0, 0, 0), V(0.38f, 0.34f, 0.1f)),
            new("Band3", Sphere, "AnimalSnakeBand", V(-0.2f, 0, -0.4f), V(0.34f, 0.32f, 0.1f), V(0, 45, 0)),
            new("Jaw", Sphere, "AnimalSnakeBand", V(0, -0.06f, 0.08f), V(0.3f, 0.14f, 0.36f), default, Head),
            Rod("Tongue", "AnimalTongue", V(0, -0.06f, 0.2f), V(0, -0.08f, 0.42f), 0.035f, Head),
        ])
        {
            // The usual tail start, at the back of the body, would miss the end of the curve.
            // Coil2 is centred at (-0.2, -0.4) in X and Z and turned 45 degrees, so half its 0.75
            // length ends near (-0.47, -0.67). The root at (-0.42, -0.62) lies just inside that
            // end, which hides the join. Zero droop keeps the tail flat on the ground.
            Stance = AnimalStance.Legless,
            HeadStretch = V(1.05f, 0.7f, 1.35f),
            EyeDirection = V(0.55f, 0.6f, 0.55f),
            TailThickness = 0.26f,
            TailDroop = 0,
            TailRoot = V(-0.42f, 0, -0.62f)
        };

        // TailCurl sits at the tail's full length of 1.1 but 0.1 above its line, which makes the
        // end seem to turn up. The "AnimalPantherEye" material is also used by the velociraptor.
        yield return new("PANTHER", "AnimalPanther", V(0.68f, 0.62f, 1.55f), 0.56f, 0.18f, 0.46f, V(0, 0.34f, 0.92f), 1.1f,
        [
            new("Muzzle", Sphere, "AnimalPanther", V(0, -0.08f, 0.2f), V(0.26f, 0.18f, 0.16f), default, Head),
            new("Nose", Sphere, "AnimalCharcoal", V(0, -0.02f, 0.26f), V(0.08f, 0.05f, 0.05f), default, Head),
            .. Pair("Ear", Cone, "AnimalPanther", V(0.16f, 0.22f, -0.04f), V(0.12f, 0.14f, 0.06f), default, Head),
            new("TailCurl", Sphere, "AnimalPanther", V(0, 0.1f, -1.1f), V(0.14f, 0.2f, 0.16f), default, Tail),
        ])
        { HeadStretch = V(1, 0.9f, 1.05f), EyeMaterial = "AnimalPantherEye", TailThickness = 0.1f, TailDroop = 10 };

        // Prehistoric
        yield return new("STEGOSAURUS", "AnimalDinoGreen", V(1.0f, 1.0f, 2.1f), 0.62f, 0.3f, 0.34f, V(0, -0.12f, 1.3f), 1.4f,
        [
            new("Plate1", Cone, "AnimalDinoPlate", V(0.08f, 0.58f, 0.62f), V(0.07f, 0.42f, 0.42f)),
            new("Plate2", Cone, "AnimalDinoPlate", V(-0.08f, 0.66f, 0.22f), V(0.07f, 0.55f, 0.5f)),
            new("Plate3", Cone, "AnimalDinoPlate", V(0.08f, 0.66f, -0.2f), V(0.07f, 0.58f, 0.5f)),
            new("Plate4", Cone, "AnimalDinoPlate", V(-0.08f, 0.56f, -0.6f), V(0.07f, 0.45f, 0.42f)),
            new("Plate5", Cone, "AnimalDinoPlate", V(0, 0.22f, -0.3f), V(0.06f, 0.3f, 0.3f), default, Tail),
            new("Belly", Sphere, "AnimalDinoBelly", V(0, -0.22f, 0.1f), V(0.8f, 0.55f, 1.6f)),
            .. RodPair("Spike", "AnimalHorn", V(0.06f, 0.04f, -1.2f), V(0.3f, 0.3f, -1.35f), 0.07f, Tail, Cone),
        ])
        { HeadStretch = V(0.9f, 0.8f, 1.3f), TailThickness = 0.4f, TailDroop = 8, FootMaterial = "AnimalDinoBelly" };

        // The snout's underside is at -0.11 and the jaw's top at -0.16; the teeth span -0.17 to
        // -0.11 and close that gap. They are also 0.02 wider than both boxes, so they show at the
        // sides. The neck is a body rod ending at (0, 0.62, 0.88), close to the head's offset, and
        // must be moved along with it.
        yield return new("TREX", "AnimalDinoRed", V(0.85f, 1.0f, 1.55f), 1.05f, 0.3f, 0.72f, V(0, 0.72f, 0.95f), 1.6f,
        [
            new("Jaw", Box, "AnimalDinoBelly", V(0, -0.24f, 0.22f), V(0.5f, 0.16f, 0.66f), default, Head),
            new("Teeth", Box, "AnimalHorn", V(0, -0.14f, 0.3f), V(0.52f, 0.06f, 0.6f), default, Head),
            new("Snout", Box, "AnimalDinoRed", V(0, 0.02f, 0.3f), V(0.5f, 0.26f, 0.56f), default, Head),
            new("Brow", Box, "AnimalDinoRed", V(0, 0.2f, 0.06f), V(0.54f, 0.08f, 0.2f), default, Head),
            new("Belly", Sphere, "AnimalDinoBelly", V(0, -0.18f, 0.22f), V(0.64f, 0.7f, 1.05f)),
            Rod("Neck", "AnimalDinoRed", V(0, 0.1f, 0.55f), V(0, 0.62f, 0.88f), 0.5f),
        ])
        {
            // In a biped the arms take the place of the front legs, on the same pivots, so the leg
            // length of 1.05 applies to the hind legs and the arms need their own 0.36.
            Stance = AnimalStance.Biped,
            HeadStretch = V(0.85f, 0.75f, 1.25f),
            EyeDirection = V(0.6f, 0.6f, 0.5f),
            ArmLength = 0.36f,
            ArmThickness = 0.1f,
            TailThickness = 0.55f,
            TailDroop = 12,
            FootMaterial = "AnimalDinoBelly"
        };

        // The frill is 1.3 wide against a head of about 0.59 (0.66 times the 0.9 stretch) and is
        // set behind the head's centre, so it stands out around the face. The brow horns run
        // mostly forward, 0.53 against a rise of 0.3, while the nose horn runs mostly up.
        yield return new("TRICERATOPS", "AnimalDinoBlue", V(1.1f, 1.0f, 2.0f), 0.6f, 0.33f, 0.66f, V(0, 0.05f, 1.25f), 0.9f,
        [
            new("Frill", Sphere, "AnimalDinoPlate", V(0, 0.3f, -0.22f), V(1.3f, 1.1f, 0.3f), V(-25, 0, 0), Head),
            .. RodPair("Horn", "AnimalHorn", V(0.17f, 0.2f, 0.15f), V(0.24f, 0.5f, 0.68f), 0.12f, Head, Cone),
            Rod("HornNose", "AnimalHorn", V(0, 0.02f, 0.46f), V(0, 0.26f, 0.62f), 0.11f, Head, Cone),
            Rod("Beak", "AnimalDinoBelly", V(0, -0.1f, 0.3f), V(0, -0.14f, 0.62f), 0.26f, Head, Cone),
            new("Belly", Sphere, "AnimalDinoBelly", V(0, -0.22f, 0.1f), V(0.9f, 0.56f, 1.55f)),
        ])
        {
            // EyeDirection is close to unit length, as in the other kinds: 0.55, 0.5 and 0.67 give
            // almost exactly 1. Keep new values near that, because it is meant as a direction and
            // not as a position.
            HeadStretch = V(0.9f, 0.8f, 1.25f),
            EyeDirection = V(0.55f, 0.5f, 0.67f),
            TailThickness = 0.36f,
            TailDroop = 8,
            FootMaterial = "AnimalDinoBelly"
        };

        // The teeth are narrower than the snout here, so they show only below it: they reach
        // -0.135 where the snout ends at -0.12. The tail feathers are a cone turned to lie along
        // the tail, centred at -1.1, just past the tail's 1.05.
        yield return new("VELOCIRAPTOR", "AnimalRaptor", V(0.42f, 0.5f, 0.95f), 0.72f, 0.13f, 0.36f, V(0, 0.5f, 0.6f), 1.05f,
        [
            new("Snout", Box, "AnimalRaptor", V(0, -0.04f, 0.28f), V(0.2f, 0.16f, 0.42f), default, Head),
            new("Teeth", Box, "AnimalHorn", V(0, -0.12f, 0.3f), V(0.18f, 0.03f, 0.34f), default, Head),
            Rod("Neck", "AnimalRaptor", V(0, 0.1f, 0.32f), V(0, 0.45f, 0.56f), 0.18f),
            new("Stripe1", Box, "AnimalBrownDark", V(0, 0.22f, 0.15f), V(0.34f, 0.06f, 0.08f)),
            new("Stripe2", Box, "AnimalBrownDark", V(0, 0.22f, -0.12f), V(0.34f, 0.06f, 0.08f)),
            Rod("Crest", "AnimalDinoPlate", V(0, 0.16f, -0.1f), V(0, 0.3f, -0.3f), 0.06f, Head, Cone),
            new("TailFeathers", Cone, "AnimalDinoPlate", V(0, 0, -1.1f), V(0.2f, 0.3f, 0.05f), V(-90, 0, 0), Tail),
        ])
        {
            // A negative droop raises the tail: 5 degrees over 1.05 lifts its end by about 0.09.
            Stance = AnimalStance.Biped,
            HeadStretch = V(0.8f, 0.8f, 1.15f),
            ArmLength = 0.32f,
            ArmThickness = 0.07f,
            TailThickness = 0.2f,
            TailDroop = -5,
            FootMaterial = "AnimalHoof",
            EyeMaterial = "AnimalPantherEye"
        };

        // Farm and bamboo corner
        yield return new("COW", "AnimalCowWhite", V(0.92f, 0.85f, 1.6f), 0.72f, 0.2f, 0.48f, V(0, 0.32f, 0.95f), 0.65f,
        [
            new("Patch1", Sphere, "AnimalBlack", V(0.33f, 0.12f, 0.25f), V(0.3f, 0.42f, 0.5f)),
            new("Patch2", Sphere, "AnimalBlack", V(-0.32f, 0.05f, -0.35f), V(0.32f, 0.4f, 0.5f)),
            new("Patch3", Sphere, "AnimalBlack", V(0.05f, 0.38f, -0.25f), V(0.4f, 0.14f, 0.38f)),
            new("Muzzle", Box, "AnimalPink", V(0, -0.1f, 0.27f), V(0.34f, 0.22f, 0.16f), default, Head),
            .. RodPair("Horn", "AnimalHorn", V(0.16f, 0.2f, -0.02f), V(0.3f, 0.34f, 0), 0.07f, Head, Cone),
            .. Pair("Ear", Sphere, "AnimalCowWhite", V(0.26f, 0.08f, -0.05f), V(0.2f, 0.07f, 0.12f), V(0, 0, -15), Head),
            new("Udder", Sphere, "AnimalPink", V(0, -0.4f, -0.35f), V(0.3f, 0.2f, 0.3f)),
            new("TailTuft", Sphere, "AnimalBlack", V(0, 0, -0.66f), V(0.1f, 0.1f, 0.16f), default, Tail),
        ])
        { FootMaterial = "AnimalHoof", TailDroop = 70 };

        // The eye patches must stay under the eyes. With a head of 0.66 the radius is 0.33, so
        // EyeDirection puts an eye near (0.13, 0.07, 0.3), just in front of the patch at (0.12,
        // 0.06, 0.27). The saddle is wider than the body, 1.0 against 0.95, and joins the black
        // legs by colour.
        yield return new("PANDA", "AnimalPanda", V(0.95f, 0.92f, 1.25f), 0.44f, 0.3f, 0.66f, V(0, 0.44f, 0.72f), 0.1f,
        [
            new("Saddle", Sphere, "AnimalBlack", V(0, 0.06f, 0.22f), V(1.0f, 0.82f, 0.38f)),
            .. Pair("Ear", Sphere, "AnimalBlack", V(0.24f, 0.28f, -0.04f), V(0.18f, 0.18f, 0.1f), default, Head),
            .. Pair("Patch", Sphere, "AnimalBlack", V(0.12f, 0.06f, 0.27f), V(0.15f, 0.19f, 0.07f), V(0, 0, 25), Head),
            new("Muzzle", Sphere, "AnimalPanda", V(0, -0.1f, 0.28f), V(0.26f, 0.18f, 0.14f), default, Head),
            new("Nose", Sphere, "AnimalNose", V(0, -0.05f, 0.34f), V(0.08f, 0.06f, 0.05f), default, Head),
        ])
        { LegMaterial = "AnimalBlack", TailThickness = 0.12f, EyeDirection = V(0.4f, 0.2f, 0.9f) };

        // EarTip repeats the ear's 8 degree lean and spans heights 0.3 to 0.38, capping an ear
        // that ends at about 0.36; move both together. "AnimalNose" serves as the dark colour for
        // legs and ear tips too, so recolouring it changes more than noses.
        yield return new("FOX", "AnimalFox", V(0.45f, 0.44f, 1.0f), 0.4f, 0.1f, 0.36f, V(0, 0.28f, 0.62f), 0.8f,
        [
            Rod("Snout", "AnimalFox", V(0, -0.04f, 0.1f), V(0, -0.07f, 0.4f), 0.2f, Head, Cone),
            new("Cheeks", Sphere, "AnimalBelly", V(0, -0.08f, 0.1f), V(0.32f, 0.14f, 0.22f), default, Head),
            new("Nose", Sphere, "AnimalNose", V(0, -0.07f, 0.38f), V(0.06f, 0.05f, 0.05f), default, Head),
            .. Pair("Ear", Cone, "AnimalFox", V(0.11f, 0.24f, -0.04f), V(0.13f, 0.24f, 0.07f), V(0, 0, -8), Head),
            .. Pair("EarTip", Cone, "AnimalNose", V(0.115f, 0.34f, -0.04f), V(0.06f, 0.08f, 0.05f), V(0, 0, -8), Head),
            new("Chest", Sphere, "AnimalBelly", V(0, -0.05f, 0.34f), V(0.32f, 0.32f, 0.26f)),
            new("TailTip", Sphere, "AnimalBelly", V(0, 0, -0.82f), V(0.24f, 0.24f, 0.28f), default, Tail),
        ])
        { LegMaterial = "AnimalNose", TailThickness = 0.26f, TailDroop = 25 };
    }
}
