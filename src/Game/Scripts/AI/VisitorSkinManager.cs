using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts.AI;

/// <summary>
/// A person's random look: a gender, a body material (whose name tells the hair colour), and sometimes a hat,
/// a face item or, for women, a hair style. Passenger models on the boat hand their look to the visitor that
/// steps ashore in their place (<see cref="MockSkin"/>).
/// What a person model provides: every accessory is a part object of its own, hidden in the model, listed in
/// <see cref="headAccessories"/> (hats, caps), <see cref="headAccessoriesWithNoHair"/> (only ever hidden),
/// <see cref="faceAccessories"/> (glasses, beards, moustaches) with the men-only ones (beards, moustaches) also in
/// <see cref="faceAccessoriesForMenOnly"/>, and <see cref="femaleHairTransforms"/> (women's hair styles, each with a
/// renderer of its own, found on the style or below it). Body materials name their hair colour ("blondhair",
/// "redhair", "brownhair", "darkhair"); the four hair materials and the white base are separate materials.
/// Passenger models and the visitor template must list their parts in the same order: looks are copied by index.
/// </summary>
public sealed class VisitorSkinManager : Component
{
    public const int MALE = 0;
    public const int FEMALE = 1;
    public const int GENDER_NOT_CHOSEN = 2;
    public const int ACCESSORY_DRAW_COUNT = 12;

    public const string BLOND_HAIR_NAME = "blondhair";
    public const string RED_HAIR_NAME = "redhair";
    public const string BROWN_HAIR_NAME = "brownhair";
    public const string DARK_HAIR_NAME = "darkhair";

    // ---- set in the scene ------------------------------------------------------------------
    public List<object> maleMaterials = new();
    public List<object> femaleMaterials = new();
    public List<GameObject> headAccessories = new();
    public List<GameObject> headAccessoriesWithNoHair = new();
    public List<GameObject> faceAccessories = new();
    public List<GameObject> faceAccessoriesForMenOnly = new();
    public List<GameObject> femaleHairTransforms = new();
    public IRendererMaterials? skinnedMeshRenderer;
    public object? blondHairMaterial;
    public object? redHairMaterial;
    public object? brownHairMaterial;
    public object? darkHairMaterial;
    public object? whiteHairBaseMaterial;

    // ---- state --------------------------------------------------------------------------------
    public int gender = GENDER_NOT_CHOSEN;
    public bool skinHasBeenSetup;

    public void Reset()
    {
        HideAll(headAccessories);
        HideAll(headAccessoriesWithNoHair);
        HideAll(faceAccessories);
        HideAll(femaleHairTransforms);
    }

    /// <summary>A random look of a random gender; a model already set up only loses its accessories.</summary>
    public void SetupSkin()
    {
        Reset();
        if (skinHasBeenSetup) return;
        gender = GameRandom.Shared.Next(2) == 1 ? FEMALE : MALE;
        SetupSkin(gender);
    }

    public void SetupSkin(int gender)
    {
        if (skinHasBeenSetup) return;
        this.gender = gender;
        bool woman = gender == FEMALE;
        var body = PickAny(woman ? femaleMaterials : maleMaterials);
        if (body is not null && skinnedMeshRenderer is not null) skinnedMeshRenderer.Materials = new[] { body };

        switch (GameRandom.Shared.Next(ACCESSORY_DRAW_COUNT))
        {
            case 3:
                ShowRandomHeadItem();
                ShowRandomFaceItem(woman);
                break;
            case 2:
                ShowRandomFaceItem(woman);
                if (woman) ShowRandomHairStyle(body);
                break;
            case 1:
                ShowRandomHeadItem();
                break;
            default:
                if (woman) ShowRandomHairStyle(body);
                break;
        }
        skinHasBeenSetup = true;
    }

    /// <summary>
    /// Takes on the other model's look. The hair style gets the same two materials a fresh look gives it, so
    /// the visitor who steps ashore looks exactly like the passenger seen on the deck.
    /// </summary>
    public void MockSkin(VisitorSkinManager visitorSkinManager)
    {
        var other = visitorSkinManager;
        if (!other.IsAlive()) return;
        gender = other.gender;
        var otherMaterials = other.skinnedMeshRenderer?.Materials;
        if (otherMaterials is not null && skinnedMeshRenderer is not null)
            skinnedMeshRenderer.Materials = (object[])otherMaterials.Clone();

        CopyShown(headAccessories, other.headAccessories);
        CopyShown(faceAccessories, other.faceAccessories);
        // Men never wear these styles; copying their (hidden) state keeps a man copy from showing a template's hair.
        CopyShown(femaleHairTransforms, other.femaleHairTransforms);
        if (gender == FEMALE)
        {
            var hair = HairMaterialFor(otherMaterials is { Length: > 0 } ? otherMaterials[0] : null);
            if (hair is not null)
                foreach (var style in femaleHairTransforms)
                    if (style.IsAlive() && style.ActiveSelf) SetHairMaterials(style, hair);
        }

        skinHasBeenSetup = false;
        other.skinHasBeenSetup = false;
    }

    /// <summary>The hair colour material named by the body material, or none.</summary>
    public object? HairMaterialFor(object? bodyMaterial)
    {
        string name = MaterialNames.Of(bodyMaterial);
        if (name.Contains(BLOND_HAIR_NAME, StringComparison.Ordinal)) return blondHairMaterial;
        if (name.Contains(RED_HAIR_NAME, StringComparison.Ordinal)) return redHairMaterial;
        if (name.Contains(BROWN_HAIR_NAME, StringComparison.Ordinal)) return brownHairMaterial;
        if (name.Contains(DARK_HAIR_NAME, StringComparison.Ordinal)) return darkHairMaterial;
        return null;
    }

    private void ShowRandomHeadItem() => PickAny(headAccessories)?.SetActive(true);

    private void ShowRandomFaceItem(bool woman)
    {
        if (!woman)
        {
            PickAny(faceAccessories)?.SetActive(true);
            return;
        }
        int allowed = 0;
        foreach (var item in faceAccessories) if (AllowedForWomen(item)) allowed++;
        if (allowed == 0) return;
        int pick = GameRandom.Shared.Next(allowed);
        foreach (var item in faceAccessories)
        {
            if (!AllowedForWomen(item)) continue;
            if (pick-- == 0)
            {
                item.SetActive(true);
                return;
            }
        }
    }

    private bool AllowedForWomen(GameObject? item) => item.IsAlive() && !faceAccessoriesForMenOnly.Contains(item);

    private void ShowRandomHairStyle(object? bodyMaterial)
    {
        var style = PickAny(femaleHairTransforms);
        if (style is null) return;
        var hair = HairMaterialFor(bodyMaterial);
        if (hair is not null) SetHairMaterials(style, hair, whiteHairBaseMaterial);
        style.SetActive(true);
    }

    private void SetHairMaterials(GameObject style, object hair) => SetHairMaterials(style, hair, whiteHairBaseMaterial);

    private static void SetHairMaterials(GameObject style, object hair, object? whiteBase)
    {
        var renderer = style.GetComponentInChildren<IRendererMaterials>(includeInactive: true);
        if (renderer is null) return;
        renderer.Materials = whiteBase is null ? new[] { hair } : new[] { hair, whiteBase };
    }

    private static void CopyShown(List<GameObject> mine, List<GameObject> theirs)
    {
        int count = Math.Min(mine.Count, theirs.Count);
        for (int i = 0; i < count; i++)
        {
            var target = mine[i];
            var source = theirs[i];
            if (target.IsAlive() && source.IsAlive()) target.SetActive(source.ActiveSelf);
        }
    }

    private static void HideAll(List<GameObject> items)
    {
        foreach (var item in items)
            if (item.IsAlive()) item.SetActive(false);
    }

    private static T? PickAny<T>(List<T> items) where T : class
    {
        if (items.Count == 0) return null;
        var item = items[GameRandom.Shared.Next(items.Count)];
        return item is EngineObject e && !e.IsAlive() ? null : item;
    }
}
