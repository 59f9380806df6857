using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// Visitor and keeper models. Both stand on y = 0 and face +Z, with swinging pivots "LegL", "LegR", "ArmL",
/// "ArmR" and a "Head" pivot, all without a rotation of their own.
/// <para>
/// A visitor (about 1.65 tall) is one model for men and women: its body renderer "BodyMesh" takes one of
/// <see cref="PeopleMaterials.MaleBodies"/> or <see cref="PeopleMaterials.FemaleBodies"/>, and a
/// <see cref="BodyMaterialFollower"/> on the root dresses the rest after it (sleeves, hair colour, skin tone,
/// a skirt for women). Hidden accessory groups under "Head": "HeadAccessories" (hats), "HeadAccessoriesNoHair",
/// "FaceAccessories" (glasses, sunglasses, and the men-only "Beard" and "Moustache"), and "FemaleHair" (women's
/// hair styles, each a renderer at its root). <see cref="VisitorParts.Of"/> gathers them.
/// </para>
/// <para>
/// The keeper (about 1.8 tall) is built as "Holder" (the pivot that turns to face the walking direction) →
/// "Body" (the visible body, which the cart mode moves and scales) → parts. Its skin renderer is "BodyMesh".
/// Accessories hang under "HeadAccessories", "FaceAccessories" and "BodyAccessories", each child named after the
/// accessory's item ("SafariCap" is worn by default). "CarryPoint" in front of the hands is where carried things go.
/// </para>
/// </summary>
public static class PeopleModels
{
    public const string BodyMeshName = "BodyMesh", HeadAccessoriesName = "HeadAccessories", HeadAccessoriesNoHairName = "HeadAccessoriesNoHair",
        FaceAccessoriesName = "FaceAccessories", BodyAccessoriesName = "BodyAccessories", FemaleHairName = "FemaleHair",
        HolderName = "Holder", BodyName = "Body", CarryPointName = "CarryPoint", DefaultKeeperHat = "SafariCap";

    public static readonly string[] VisitorHats = { "HatCap", "HatStraw", "HatBeanie", "HatCowboy", "HatBucket" };
    public static readonly string[] VisitorFaceItems = { "Glasses", "Sunglasses", "Beard", "Moustache" };
    public static readonly string[] MenOnlyFaceItems = { "Beard", "Moustache" };
    public static readonly string[] FemaleHairStyles = { "HairLong", "HairPonytail", "HairBun", "HairBob" };
    public static readonly string[] KeeperHeadItems = { "SafariCap", "CowboyHat", "Crown", "PartyHat", "Beanie", "PirateHat", "StrawHat", "ChefHat", "VikingHelmet", "BunnyEars" };
    public static readonly string[] KeeperFaceItems = { "Sunglasses", "Glasses", "Moustache", "Beard", "ClownNose" };
    public static readonly string[] KeeperBodyItems = { "Backpack", "Cape", "Scarf", "BowTie", "Binoculars", "Parrot" };

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// A visitor under <paramref name="parent"/>, wearing <paramref name="look"/> if given (otherwise the first
    /// man's body material and no accessories, for the look logic to dress).
    /// </summary>
    public static GameObject BuildVisitor(Transform? parent, string name = "Visitor", VisitorLook? look = null)
    {
        PeopleMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero);
        var body = ModelBuilder.Pivot(root.Transform, BodyName, Vector3.Zero).Transform;
        var bodyMaterial = PeopleMaterials.MaleBodies[0];
        var skin = PeopleMaterials.Skin("Light");
        var hair = PeopleMaterials.Hair("brown");

        var legs = Legs(body, 0.78f, 0.14f, "PeopleJeans", "PeopleShoes");
        var torso = ModelBuilder.Part(body, BodyMeshName, PrimitiveShape.Capsule, bodyMaterial, V(0, 1.07f, 0), V(0.44f, 0.62f, 0.28f), castShadow: true);
        var skirt = ModelBuilder.Part(body, "Skirt", PrimitiveShape.Cone, bodyMaterial, V(0, 0.8f, 0), V(0.52f, 0.5f, 0.42f));
        var (sleeves, hands) = Arms(body, 1.32f, 0.27f, bodyMaterial, skin);

        var head = ModelBuilder.Pivot(body, "Head", V(0, 1.52f, 0)).Transform;
        var headMesh = ModelBuilder.Part(head, "HeadMesh", PrimitiveShape.Sphere, skin, Vector3.Zero, V(0.32f, 0.34f, 0.32f));
        Face(head, 0.15f);
        var shortHair = ModelBuilder.Part(head, "HairShort", PrimitiveShape.Sphere, hair, V(0, 0.06f, -0.03f), V(0.345f, 0.3f, 0.34f));

        var hats = Group(head, HeadAccessoriesName);
        Cap(hats, "HatCap", "HatRed", 0.15f);
        Brimmed(hats, "HatStraw", "HatStraw", 0.56f, 0.56f, 0.3f, 0.14f, 0.13f);
        Beanie(hats, "HatBeanie", "HatBlue", 0.13f);
        Brimmed(hats, "HatCowboy", "HatBrown", 0.62f, 0.5f, 0.3f, 0.18f, 0.14f);
        Brimmed(hats, "HatBucket", "Green", 0.48f, 0.48f, 0.36f, 0.14f, 0.12f);
        var noHair = Group(head, HeadAccessoriesNoHairName);
        ModelBuilder.Part(noHair, "HoodNoHair", PrimitiveShape.Sphere, "Orange", V(0, 0.03f, -0.03f), V(0.38f, 0.4f, 0.38f));

        var faceItems = Group(head, FaceAccessoriesName);
        Glasses(faceItems, "Glasses", 0.16f, dark: false);
        Glasses(faceItems, "Sunglasses", 0.16f, dark: true);
        var beard = ModelBuilder.Part(faceItems, "Beard", PrimitiveShape.Sphere, hair, V(0, -0.1f, 0.07f), V(0.3f, 0.2f, 0.22f));
        var moustache = ModelBuilder.Part(faceItems, "Moustache", PrimitiveShape.Box, hair, V(0, -0.055f, 0.158f), V(0.14f, 0.035f, 0.04f));

        var styles = Group(head, FemaleHairName);
        var hairParts = new List<MeshRenderer> { shortHair.GetComponent<MeshRenderer>()!, beard.GetComponent<MeshRenderer>()!, moustache.GetComponent<MeshRenderer>()! };
        hairParts.AddRange(FemaleStyles(styles, hair));

        foreach (var group in new[] { hats, noHair, faceItems, styles })
            foreach (var item in group.Children) item.GameObject.SetActive(false);

        var follower = root.AddComponent<BodyMaterialFollower>();
        follower.Body = torso.GetComponent<MeshRenderer>();
        follower.SameAsBody = sleeves.Append(skirt.GetComponent<MeshRenderer>()!).ToArray();
        follower.Hair = hairParts.ToArray();
        follower.Skin = hands.Append(headMesh.GetComponent<MeshRenderer>()!).ToArray();
        follower.FemaleOnly = new[] { skirt };
        follower.Apply();
        _ = legs;
        if (look is not null) ApplyLook(root, look);
        return root;
    }

    /// <summary>Dresses a visitor model in <paramref name="look"/> (hides every accessory first).</summary>
    public static void ApplyLook(GameObject visitor, VisitorLook look)
    {
        var parts = VisitorParts.Of(visitor);
        if (parts is null) return;
        foreach (var list in new[] { parts.HeadAccessories, parts.HeadAccessoriesWithNoHair, parts.FaceAccessories, parts.FemaleHairStyles })
            foreach (var item in list) item.SetActive(false);
        if (Materials.TryGet(look.BodyMaterial, out var material)) parts.Body.Material = material;
        Show(parts.HeadAccessories, look.HeadItem);
        Show(parts.FaceAccessories, look.FaceItem);
        if (PeopleMaterials.IsFemale(parts.Body.Material)) Show(parts.FemaleHairStyles, look.HairStyle);
        visitor.GetComponent<BodyMaterialFollower>()?.Apply();
    }

    private static void Show(IReadOnlyList<GameObject> items, int index)
    {
        if (index >= 0 && index < items.Count) items[index].SetActive(true);
    }

    /// <summary>The zoo keeper in khaki with a safari cap, under <paramref name="parent"/>; returns the "Holder" pivot.</summary>
    /// <summary>
    /// The parts a person's clips move. The limbs are pivots at the hip and the shoulder, so they turn about their
    /// own origin; <paramref name="body"/> is the object that bobs, leans and breathes, and it must carry the legs,
    /// arms and head with it or they part from the torso.
    /// </summary>
    public static BodyParts AnimatedParts(string body) => new()
    {
        Body = body,
        Head = "Head",
        LeftLegs = ["LegL"],
        RightLegs = ["LegR"],
        LeftArms = ["ArmL"],
        RightArms = ["ArmR"],
        LimbPivot = Vector3.Zero,
    };

    public static GameObject BuildKeeper(Transform? parent)
    {
        PeopleMaterials.Register();
        var holder = ModelBuilder.Pivot(parent, HolderName, Vector3.Zero);
        var body = ModelBuilder.Pivot(holder.Transform, BodyName, Vector3.Zero).Transform;
        var khaki = PeopleMaterials.KeeperSkins[0];
        var skin = PeopleMaterials.Skin("Tan");

        Legs(body, 0.84f, 0.16f, "KeeperTrousers", "KeeperBoots");
        var torso = ModelBuilder.Part(body, BodyMeshName, PrimitiveShape.Capsule, khaki, V(0, 1.15f, 0), V(0.5f, 0.68f, 0.32f), castShadow: true);
        ModelBuilder.Part(body, "Belt", PrimitiveShape.Cylinder, "KeeperBoots", V(0, 0.9f, 0), V(0.46f, 0.07f, 0.3f));
        ModelBuilder.Part(body, "Badge", PrimitiveShape.Box, "Gold", V(0.1f, 1.28f, 0.155f), V(0.07f, 0.07f, 0.02f));
        var (sleeves, _) = Arms(body, 1.42f, 0.3f, khaki, skin);
        // The carry point floats in front of the hands at belly height, so a carried box does not hide the face.
        ModelBuilder.Pivot(body, CarryPointName, V(0, 1.0f, 0.42f));

        var head = ModelBuilder.Pivot(body, "Head", V(0, 1.63f, 0)).Transform;
        ModelBuilder.Part(head, "HeadMesh", PrimitiveShape.Sphere, skin, Vector3.Zero, V(0.34f, 0.36f, 0.34f));
        Face(head, 0.16f);
        ModelBuilder.Part(head, "HairShort", PrimitiveShape.Sphere, "HairBrown", V(0, 0.06f, -0.035f), V(0.36f, 0.3f, 0.35f));

        var hats = Group(head, HeadAccessoriesName);
        Cap(hats, DefaultKeeperHat, "KeeperCap", 0.16f);
        Brimmed(hats, "CowboyHat", "HatBrown", 0.66f, 0.54f, 0.32f, 0.2f, 0.15f);
        Crown(hats, "Crown", 0.17f);
        Party(hats, "PartyHat", 0.16f);
        Beanie(hats, "Beanie", "HatRed", 0.14f);
        Pirate(hats, "PirateHat", 0.16f);
        KeeperShopModels.AddHats(hats);

        var face = Group(head, FaceAccessoriesName);
        Glasses(face, "Sunglasses", 0.17f, dark: true);
        Glasses(face, "Glasses", 0.17f, dark: false);
        ModelBuilder.Part(face, "Moustache", PrimitiveShape.Box, "HairBrown", V(0, -0.06f, 0.168f), V(0.15f, 0.04f, 0.04f));
        ModelBuilder.Part(face, "Beard", PrimitiveShape.Sphere, "HairBrown", V(0, -0.11f, 0.07f), V(0.32f, 0.21f, 0.23f));
        ModelBuilder.Part(face, "ClownNose", PrimitiveShape.Sphere, "Red", V(0, -0.01f, 0.18f), V(0.08f, 0.08f, 0.08f));

        var extras = Group(body, BodyAccessoriesName);
        var backpack = ModelBuilder.Pivot(extras, "Backpack", V(0, 1.2f, -0.2f)).Transform;
        ModelBuilder.Part(backpack, "Pack", PrimitiveShape.Box, "Orange", Vector3.Zero, V(0.38f, 0.44f, 0.16f));
        ModelBuilder.Part(backpack, "Pocket", PrimitiveShape.Box, "Yellow", V(0, -0.1f, -0.09f), V(0.26f, 0.16f, 0.05f));
        ModelBuilder.Part(extras, "Cape", PrimitiveShape.Box, "Red", V(0, 1.0f, -0.2f), V(0.5f, 0.78f, 0.04f), V(-8, 0, 0));
        ModelBuilder.Part(extras, "Scarf", PrimitiveShape.Cylinder, "Blue", V(0, 1.46f, 0), V(0.32f, 0.08f, 0.26f));
        var bow = ModelBuilder.Pivot(extras, "BowTie", V(0, 1.42f, 0.16f)).Transform;
        ModelBuilder.Part(bow, "Left", PrimitiveShape.Cone, "Red", V(-0.05f, 0, 0), V(0.08f, 0.1f, 0.04f), V(0, 0, 90));
        ModelBuilder.Part(bow, "Right", PrimitiveShape.Cone, "Red", V(0.05f, 0, 0), V(0.08f, 0.1f, 0.04f), V(0, 0, -90));
        KeeperShopModels.AddBodyItems(extras);

        foreach (var group in new[] { hats, face, extras })
            foreach (var item in group.Children) item.GameObject.SetActive(item.GameObject.Name == DefaultKeeperHat);

        // A skin changes the body renderer alone; the sleeves follow it.
        var follower = holder.AddComponent<BodyMaterialFollower>();
        follower.Body = torso.GetComponent<MeshRenderer>();
        follower.SameAsBody = sleeves;
        follower.Apply();
        return holder;
    }

    private static GameObject[] Legs(Transform body, float hip, float thickness, string trousers, string shoes)
    {
        var legs = new GameObject[2];
        foreach (var (side, sx, i) in new[] { ("L", -1f, 0), ("R", 1f, 1) })
        {
            var leg = ModelBuilder.Pivot(body, "Leg" + side, V(sx * 0.11f, hip, 0));
            ModelBuilder.Part(leg.Transform, "Leg" + side + "Mesh", PrimitiveShape.Cylinder, trousers, V(0, -hip * 0.5f + 0.02f, 0), V(thickness, hip - 0.04f, thickness));
            ModelBuilder.Part(leg.Transform, "Shoe" + side, PrimitiveShape.Box, shoes, V(0, -hip + 0.04f, 0.04f), V(thickness + 0.03f, 0.08f, 0.26f));
            legs[i] = leg;
        }
        return legs;
    }

    private static (MeshRenderer[] Sleeves, MeshRenderer[] Hands) Arms(Transform body, float shoulder, float x, Material sleeve, Material skin)
    {
        var sleeves = new MeshRenderer[2];
        var hands = new MeshRenderer[2];
        foreach (var (side, sx, i) in new[] { ("L", -1f, 0), ("R", 1f, 1) })
        {
            var arm = ModelBuilder.Pivot(body, "Arm" + side, V(sx * x, shoulder, 0)).Transform;
            sleeves[i] = ModelBuilder.Part(arm, "Arm" + side + "Mesh", PrimitiveShape.Capsule, sleeve, V(sx * 0.02f, -0.27f, 0), V(0.12f, 0.56f, 0.12f), V(0, 0, sx * 4)).GetComponent<MeshRenderer>()!;
            hands[i] = ModelBuilder.Part(arm, "Hand" + side, PrimitiveShape.Sphere, skin, V(sx * 0.04f, -0.57f, 0), V(0.11f, 0.12f, 0.11f)).GetComponent<MeshRenderer>()!;
        }
        return (sleeves, hands);
    }

    private static void Face(Transform head, float front)
    {
        ModelBuilder.Part(head, "EyeL", PrimitiveShape.Sphere, "PeopleEye", V(-0.065f, 0.02f, front - 0.005f), V(0.05f, 0.06f, 0.04f));
        ModelBuilder.Part(head, "EyeR", PrimitiveShape.Sphere, "PeopleEye", V(0.065f, 0.02f, front - 0.005f), V(0.05f, 0.06f, 0.04f));
    }

    private static Transform Group(Transform parent, string name) => ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;

    private static void Cap(Transform hats, string name, string material, float top)
    {
        var cap = ModelBuilder.Pivot(hats, name, V(0, top, 0)).Transform;
        ModelBuilder.Part(cap, "Crown", PrimitiveShape.Sphere, material, V(0, -0.01f, -0.01f), V(0.36f, 0.2f, 0.36f));
        ModelBuilder.Part(cap, "Visor", PrimitiveShape.Box, material, V(0, -0.04f, 0.18f), V(0.26f, 0.025f, 0.16f), V(-8, 0, 0));
    }

    private static void Brimmed(Transform hats, string name, string material, float brimX, float brimZ, float crown, float crownHeight, float y)
    {
        var hat = ModelBuilder.Pivot(hats, name, V(0, y, 0)).Transform;
        ModelBuilder.Part(hat, "Brim", PrimitiveShape.Cylinder, material, Vector3.Zero, V(brimX, 0.03f, brimZ));
        ModelBuilder.Part(hat, "Top", PrimitiveShape.Cylinder, material, V(0, crownHeight * 0.5f, 0), V(crown, crownHeight, crown * 0.9f));
    }

    private static void Beanie(Transform hats, string name, string material, float y)
    {
        var hat = ModelBuilder.Pivot(hats, name, V(0, y, 0)).Transform;
        ModelBuilder.Part(hat, "Knit", PrimitiveShape.Sphere, material, V(0, -0.02f, -0.01f), V(0.37f, 0.26f, 0.37f));
        ModelBuilder.Part(hat, "Pompom", PrimitiveShape.Sphere, "White", V(0, 0.13f, 0), V(0.1f, 0.1f, 0.1f));
    }

    private static void Crown(Transform hats, string name, float y)
    {
        var crown = ModelBuilder.Pivot(hats, name, V(0, y, 0)).Transform;
        ModelBuilder.Part(crown, "Band", PrimitiveShape.Cylinder, "Gold", V(0, 0.03f, 0), V(0.28f, 0.08f, 0.28f));
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f;
            ModelBuilder.Part(crown, "Point" + i, PrimitiveShape.Cone, "Gold", V(MathF.Sin(a) * 0.11f, 0.12f, MathF.Cos(a) * 0.11f), V(0.07f, 0.12f, 0.07f));
        }
        ModelBuilder.Part(crown, "Jewel", PrimitiveShape.Sphere, "Red", V(0, 0.04f, 0.14f), V(0.05f, 0.05f, 0.03f));
    }

    private static void Party(Transform hats, string name, float y)
    {
        var hat = ModelBuilder.Pivot(hats, name, V(0, y, 0)).Transform;
        ModelBuilder.Part(hat, "Cone", PrimitiveShape.Cone, "Pink", V(0, 0.12f, 0), V(0.22f, 0.3f, 0.22f));
        ModelBuilder.Part(hat, "Pompom", PrimitiveShape.Sphere, "Yellow", V(0, 0.28f, 0), V(0.08f, 0.08f, 0.08f));
    }

    private static void Pirate(Transform hats, string name, float y)
    {
        var hat = ModelBuilder.Pivot(hats, name, V(0, y, 0)).Transform;
        ModelBuilder.Part(hat, "Crown", PrimitiveShape.Sphere, "Black", V(0, 0, 0), V(0.36f, 0.2f, 0.36f));
        ModelBuilder.Part(hat, "Brim", PrimitiveShape.Box, "Black", V(0, 0.05f, 0), V(0.56f, 0.16f, 0.06f));
        ModelBuilder.Part(hat, "Skull", PrimitiveShape.Sphere, "White", V(0, 0.06f, 0.035f), V(0.07f, 0.07f, 0.02f));
    }

    private static void Glasses(Transform face, string name, float front, bool dark)
    {
        var glasses = ModelBuilder.Pivot(face, name, V(0, 0.02f, front)).Transform;
        var lens = dark ? "Sunglasses" : "GlassesLens";
        ModelBuilder.Part(glasses, "Bridge", PrimitiveShape.Box, "GlassesFrame", V(0, 0.01f, 0.005f), V(0.06f, 0.015f, 0.015f));
        ModelBuilder.Part(glasses, "LensL", PrimitiveShape.Box, lens, V(-0.065f, 0, 0), V(0.09f, dark ? 0.06f : 0.07f, 0.02f));
        ModelBuilder.Part(glasses, "LensR", PrimitiveShape.Box, lens, V(0.065f, 0, 0), V(0.09f, dark ? 0.06f : 0.07f, 0.02f));
    }

    /// <summary>Women's hair styles; each style's root carries its main renderer, which the look logic recolours.</summary>
    private static IEnumerable<MeshRenderer> FemaleStyles(Transform styles, Material hair)
    {
        var found = new List<MeshRenderer>();
        GameObject Style(string name, Vector3 pos, Vector3 scale)
        {
            var go = ModelBuilder.Part(styles, name, PrimitiveShape.Sphere, hair, pos, scale);
            found.Add(go.GetComponent<MeshRenderer>()!);
            return go;
        }
        // Children of a scaled style sit in its scaled space, so their numbers are divided by the style's scale.
        void Piece(GameObject style, string name, PrimitiveShape shape, Vector3 pos, Vector3 scale)
        {
            var s = style.Transform.LocalScale;
            var part = ModelBuilder.Part(style.Transform, name, shape, hair, (pos - style.Transform.LocalPosition) / s, scale / s);
            found.Add(part.GetComponent<MeshRenderer>()!);
        }
        var hairLong = Style("HairLong", V(0, 0.04f, -0.035f), V(0.37f, 0.34f, 0.36f));
        Piece(hairLong, "Back", PrimitiveShape.Capsule, V(0, -0.16f, -0.09f), V(0.34f, 0.4f, 0.14f));
        var ponytail = Style("HairPonytail", V(0, 0.06f, -0.035f), V(0.355f, 0.3f, 0.35f));
        Piece(ponytail, "Tail", PrimitiveShape.Capsule, V(0, -0.06f, -0.2f), V(0.1f, 0.3f, 0.1f));
        var bun = Style("HairBun", V(0, 0.06f, -0.035f), V(0.355f, 0.3f, 0.35f));
        Piece(bun, "Bun", PrimitiveShape.Sphere, V(0, 0.2f, -0.1f), V(0.15f, 0.15f, 0.15f));
        Style("HairBob", V(0, 0.0f, -0.03f), V(0.39f, 0.36f, 0.37f));
        return found;
    }
}
