/*
 * Builds person models for the skin tests and the test zoo, and reads back what a model currently
 * wears. Build hangs a body renderer and named accessory objects under a given root and lists them
 * on a VisitorSkinManager. Shown and HairMaterials then look through those same lists, so tests
 * can compare looks by plain strings.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.AI;

namespace Rerodazuvev.Game.Tests.AI;

/// <summary>Tiny person models with the named parts the look code reads. Materials are their names.</summary>
public static class People
{
    public static readonly string[] HeadItems = { "Cap", "Hat" };
    public static readonly string[] FaceItems = { "Glasses", "Sunglasses", "Beard", "Moustache" };
    public static readonly string[] MenOnlyFaceItems = { "Beard", "Moustache" };
    public static readonly string[] HairStyles = { "Ponytail", "Bun" };

    public static VisitorSkinManager Build(GameObject root)
    {
        var skin = root.AddComponent<VisitorSkinManager>();
        skin.skinnedMeshRenderer = new GameObject("Body", root.Transform).AddComponent<FakeRenderer>();
        skin.maleMaterials = new List<object> { "Man_blondhair", "Man_darkhair" };
        skin.femaleMaterials = new List<object> { "Woman_redhair", "Woman_brownhair" };
        skin.blondHairMaterial = "HairBlond";
        skin.redHairMaterial = "HairRed";
        skin.brownHairMaterial = "HairBrown";
        skin.darkHairMaterial = "HairDark";
        skin.whiteHairBaseMaterial = "HairWhiteBase";
        foreach (var name in HeadItems) skin.headAccessories.Add(Part(root, name));
        skin.headAccessoriesWithNoHair.Add(Part(root, "Helmet"));
        foreach (var name in FaceItems) skin.faceAccessories.Add(Part(root, name));
        // The men-only list holds the same objects as the face list, not copies, so Beard and
        // Moustache are one object reachable through both lists.
        foreach (var item in skin.faceAccessories)
            if (MenOnlyFaceItems.Contains(item.Name)) skin.faceAccessoriesForMenOnly.Add(item);
        foreach (var name in HairStyles)
        {
            var style = Part(root, name);
            // The style starts with its own material, such as "PonytailOwn", so a test can tell an
            // untouched style from a recoloured one.
            style.AddComponent<FakeRenderer>().Materials = new object[] { name + "Own" };
            skin.femaleHairTransforms.Add(style);
        }
        return skin;
    }

    private static GameObject Part(GameObject root, string name)
    {
        var part = new GameObject(name, root.Transform);
        // Parts start hidden, so a name appears in Shown only after something has activated it.
        part.SetActive(false);
        return part;
    }

    /// <summary>
    /// The query is lazy and reads ActiveSelf while it is enumerated. Call ToList to keep a
    /// snapshot before the skin changes again.
    /// </summary>
    public static IEnumerable<string> Shown(VisitorSkinManager skin)
        => skin.headAccessories.Concat(skin.faceAccessories).Concat(skin.femaleHairTransforms).Concat(skin.headAccessoriesWithNoHair)
            .Where(o => o.ActiveSelf).Select(o => o.Name);

    public static object[] HairMaterials(VisitorSkinManager skin, string style)
        => skin.femaleHairTransforms.Single(o => o.Name == style).GetComponent<FakeRenderer>()!.Materials;
}
