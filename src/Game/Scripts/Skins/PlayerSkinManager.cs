using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Scripts.Skins;

/// <summary>
/// Dresses the keeper's model in what the wardrobe says is worn: the skin on the body renderer, and in each slot
/// (head, face, body) the worn accessory, or the skin's own hat while no head accessory is chosen. New players
/// first pick a skin on the first-skin panel; the tutorial starts once they have one.
/// </summary>
public sealed class PlayerSkinManager : Component, IPlayerSkins
{
    public const string FIRST_SKIN_PPREF = SavedKeys.FirstSkin;
    public const string BODY_MESH_NAME = "BodyMesh";
    public const string HEAD_HOLDER_NAME = "HeadAccessories", FACE_HOLDER_NAME = "FaceAccessories", BODY_HOLDER_NAME = "BodyAccessories";

    public MeshRenderer? meshRenderer;
    public Transform? headAccesoriesHolder;
    public Transform? faceAccesoriesHolder;
    public Transform? bodyAccesoriesHolder;
    public UIManager? uIManager;
    public GameManager? gameManager;

    // Each accessory model's own materials, so one worn without a material list looks as built even after a
    // skin lent it other colours.
    [NotCopied] private readonly Dictionary<MeshRenderer, Material> ownMaterials = new();
    [NotCopied] private readonly List<MeshRenderer> renderers = new();
    [NotCopied] private bool wearing;

    protected override void Awake()
    {
        meshRenderer ??= Transform.FindDeep(BODY_MESH_NAME)?.GameObject.GetComponent<MeshRenderer>();
        headAccesoriesHolder ??= Transform.FindDeep(HEAD_HOLDER_NAME);
        faceAccesoriesHolder ??= Transform.FindDeep(FACE_HOLDER_NAME);
        bodyAccesoriesHolder ??= Transform.FindDeep(BODY_HOLDER_NAME);
        foreach (var holder in new[] { headAccesoriesHolder, faceAccesoriesHolder, bodyAccesoriesHolder })
        {
            if (holder is null) continue;
            renderers.Clear();
            holder.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
            foreach (var r in renderers) ownMaterials[r] = r.Material;
        }
    }

    public void StartWearing()
    {
        if (wearing) return;
        wearing = true;
        StartRoutine(SetUp());
    }

    private IEnumerator SetUp()
    {
        yield return Wait.Until(() =>
        {
            if (!gameManager.IsAlive()) gameManager = FindFirstObjectByType<GameManager>();
            return gameManager.IsAlive() && gameManager.isReady;
        });
        yield return Wait.Until(() => SkinManager.instance is not null);
        ReportMissingModels();
        SetupPlayerSkin();
        SetupPlayerAccesories();
        if (PlayerPrefs.HasKey(FIRST_SKIN_PPREF))
        {
            StartTutorial();
            yield break;
        }
        // One question at a time: the data-use question of a first start comes first, so this panel never
        // shows for a moment only to be covered by it.
        yield return Wait.Until(() => SceneServices.Find<IDataConsent>() is not { IsPending: true });
        if (UI is { } ui) ui.OpenPlayerSkinPanel();
    }

    /// <summary>A button of the first-skin panel: wear the skin, remember the choice, close the panel, start the tutorial.</summary>
    public void UiChooseFirstSkin(ScriptableShopSkin shopSkin)
    {
        SkinManager.instance?.SelectSkin(shopSkin);
        PlayerPrefs.SetInt(FIRST_SKIN_PPREF, 1);
        PlayerPrefs.Save();
        UI?.ClosePlayerSkinPanel();
        StartTutorial();
    }

    private static void StartTutorial() => SceneServices.Find<IOnboardingStart>()?.StartOnboarding();

    private UIManager? UI => uIManager.IsAlive() ? uIManager : UIManager.instance;

    // ---- dressing ------------------------------------------------------------------------------------

    public void SetupPlayerSkin()
    {
        var skins = SkinManager.instance;
        if (skins is null) return;
        var skin = skins.GetSelectedSkin();
        if (skin?.item is { } material && meshRenderer.IsAlive()) meshRenderer.Materials = [material];
        if (skin is not null && skin.defaultAccesories.Count > 0 && skins.GetSelectedHeadAccesory() is null)
        {
            HideAllAccesories(AccesoryType.HEAD);
            foreach (var accesory in skin.defaultAccesories) ShowAccesory(accesory, skin.accesoryMaterials);
        }
    }

    public void SetupPlayerAccesories()
    {
        var skins = SkinManager.instance;
        if (skins is null) return;
        foreach (var type in Slots)
        {
            HideAllAccesories(type);
            ShowAccesory(skins.GetSelectedAccesory(type), null);
        }
        var skin = skins.GetSelectedSkin();
        if (skin is not null && skin.defaultAccesories.Count > 0 && skins.GetSelectedHeadAccesory() is null)
        {
            HideAllAccesories(AccesoryType.HEAD);
            foreach (var accesory in skin.defaultAccesories) ShowAccesory(accesory, skin.accesoryMaterials);
        }
    }

    private static readonly AccesoryType[] Slots = { AccesoryType.HEAD, AccesoryType.FACE, AccesoryType.BODY };

    /// <summary>Shows the accessory's model; <paramref name="materials"/> go renderer by renderer in child order, none restores its own.</summary>
    public void ShowAccesory(ScriptableShopAccesory? accesoryToShow, IReadOnlyList<Material>? materials)
    {
        if (accesoryToShow?.item is null) return;
        var model = FindAccesory(accesoryToShow);
        if (model is null) return;
        model.SetActive(true);
        renderers.Clear();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (materials is { Count: > 0 })
            {
                if (i < materials.Count) r.Material = materials[i];
            }
            else if (ownMaterials.TryGetValue(r, out var own)) r.Material = own;
        }
    }

    public GameObject? FindAccesory(ScriptableShopAccesory accesory)
    {
        var holder = HolderOf(accesory.accesoryType);
        if (holder is null) return null;
        var children = holder.Children;
        for (int i = 0; i < children.Count; i++)
            if (string.Equals(children[i].GameObject.Name, accesory.item, StringComparison.Ordinal)) return children[i].GameObject;
        return null;
    }

    public void HideAllAccesories(AccesoryType accesoryType)
    {
        var holder = HolderOf(accesoryType);
        if (holder is null) return;
        var children = holder.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetActive(false);
    }

    /// <summary>Hides every accessory of the three slots (the keeper is hidden for the helicopter flight).</summary>
    public void HideAllAccesories()
    {
        foreach (var type in Slots) HideAllAccesories(type);
    }

    private Transform? HolderOf(AccesoryType type) => type switch
    {
        AccesoryType.HEAD => headAccesoriesHolder,
        AccesoryType.FACE => faceAccesoriesHolder,
        AccesoryType.BODY => bodyAccesoriesHolder,
        _ => null,
    };

    private void ReportMissingModels()
    {
        var skins = SkinManager.instance;
        if (skins is null) return;
        foreach (var accesory in skins.playerAccessories)
            if (FindAccesory(accesory) is null) skins.ReportMissingModel(accesory);
    }
}
