using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts.Skins;

/// <summary>
/// The keeper's wardrobe: the catalogue of skins and accessories, and what is worn, kept by name in the
/// preferences (the single source of truth). Each scene where the keeper walks brings one; the newest replaces
/// the one kept from the scene before and reloads the choice.
/// </summary>
public sealed class SkinManager : Component
{
    public const string SELECTED_PLAYER_SKIN_PPREF = SavedKeys.SelectedSkin;
    public const string SELECTED_PLAYER_HEAD_ACCESORY_PPREF = SavedKeys.SelectedHeadAccessory;
    public const string SELECTED_PLAYER_FACE_ACCESORY_PPREF = SavedKeys.SelectedFaceAccessory;
    public const string SELECTED_PLAYER_BODY_ACCESORY_PPREF = SavedKeys.SelectedBodyAccessory;

    [ResetPerRun]
    private static SkinManager? current;
    public static SkinManager? instance => SceneServices.Current(current);

    // ---- content --------------------------------------------------------------------------------
    public List<ScriptableShopSkin> playerSkins = new();
    public List<ScriptableShopAccesory> playerAccessories = new();
    public ScriptableShopSkin? defaultSkin;

    // ---- state ------------------------------------------------------------------------------------
    public ScriptableShopSkin? selectedSkin;
    public ScriptableShopAccesory? selectedHeadAccesory;
    public ScriptableShopAccesory? selectedFaceAccesory;
    public ScriptableShopAccesory? selectedBodyAccesory;
    public PlayerSkinManager? playerSkinManager;

    // Entries the shop must keep locked: a negative price, a name used twice, a model the keeper lacks.
    [NotCopied] private readonly HashSet<object> faulty = new(ReferenceEqualityComparer.Instance);

    protected override void Awake()
    {
        var previous = instance;
        if (previous is not null && previous != this) Destroy(previous.GameObject);
        current = this;
        GameObject.KeepAcrossLoads();
        CheckCatalogue();
        LoadSkinNameFromPPref();
        LoadAccesoriesFromPPref();
    }

    // ---- choosing ---------------------------------------------------------------------------------

    public void SelectSkin(ScriptableShopSkin skin)
    {
        FindPlayerSkinManager();
        selectedSkin = skin;
        PlayerPrefs.SetString(SELECTED_PLAYER_SKIN_PPREF, skin.name);
        PlayerPrefs.Save();
        // The accessories are put on again too: the last skin's default hat must not stay on a skin without one.
        playerSkinManager?.SetupPlayerSkin();
        playerSkinManager?.SetupPlayerAccesories();
    }

    public void SelectAccesory(ScriptableShopAccesory accesory) => SetSlot(accesory, accesory);

    public void RemoveAccesory(ScriptableShopAccesory accesory) => SetSlot(accesory, null);

    private void SetSlot(ScriptableShopAccesory slotOf, ScriptableShopAccesory? worn)
    {
        FindPlayerSkinManager();
        string? key = KeyOf(slotOf.accesoryType);
        if (key is not null)
        {
            switch (slotOf.accesoryType)
            {
                case AccesoryType.HEAD: selectedHeadAccesory = worn; break;
                case AccesoryType.FACE: selectedFaceAccesory = worn; break;
                case AccesoryType.BODY: selectedBodyAccesory = worn; break;
            }
            PlayerPrefs.SetString(key, worn?.item ?? string.Empty);
        }
        PlayerPrefs.Save();
        playerSkinManager?.SetupPlayerAccesories();
    }

    // ---- what is worn -------------------------------------------------------------------------------

    public ScriptableShopSkin? GetSelectedSkin()
    {
        if (selectedSkin is null) LoadSkinNameFromPPref();
        return selectedSkin;
    }

    public ScriptableShopAccesory? GetSelectedHeadAccesory()
    {
        if (selectedHeadAccesory is null) LoadAccesoriesFromPPref();
        return selectedHeadAccesory;
    }

    public ScriptableShopAccesory? GetSelectedFaceAccesory()
    {
        if (selectedFaceAccesory is null) LoadAccesoriesFromPPref();
        return selectedFaceAccesory;
    }

    public ScriptableShopAccesory? GetSelectedBodyAccesory()
    {
        if (selectedBodyAccesory is null) LoadAccesoriesFromPPref();
        return selectedBodyAccesory;
    }

    /// <summary>The worn accessory of a slot; none for a type that is not a slot.</summary>
    public ScriptableShopAccesory? GetSelectedAccesory(AccesoryType type) => type switch
    {
        AccesoryType.HEAD => GetSelectedHeadAccesory(),
        AccesoryType.FACE => GetSelectedFaceAccesory(),
        AccesoryType.BODY => GetSelectedBodyAccesory(),
        _ => null,
    };

    public void LoadSkinNameFromPPref()
    {
        FindPlayerSkinManager();
        string stored = PlayerPrefs.GetString(SELECTED_PLAYER_SKIN_PPREF, string.Empty);
        selectedSkin = stored.Length > 0 ? playerSkins.FirstOrDefault(s => string.Equals(s.name, stored, StringComparison.Ordinal)) : null;
        if (selectedSkin is null && stored.Length > 0)
            Log.Warning($"The worn skin '{LogText.Value(stored)}' is not in the wardrobe; the keeper wears '{defaultSkin?.name}'.");
        selectedSkin ??= defaultSkin;
    }

    public void LoadAccesoriesFromPPref()
    {
        selectedHeadAccesory = LoadSlot(AccesoryType.HEAD);
        selectedFaceAccesory = LoadSlot(AccesoryType.FACE);
        selectedBodyAccesory = LoadSlot(AccesoryType.BODY);
    }

    private ScriptableShopAccesory? LoadSlot(AccesoryType type)
    {
        string key = KeyOf(type)!;
        if (!PlayerPrefs.HasKey(key)) return null;
        string stored = PlayerPrefs.GetString(key, string.Empty);
        if (stored.Length == 0) return null;
        var entry = playerAccessories.FirstOrDefault(a => string.Equals(a.item, stored, StringComparison.Ordinal));
        if (entry is not null && entry.accesoryType == type) return entry;
        // Only one line per wrong value: the getters reload while a slot is empty.
        if (reportedSlots.Add(key + "=" + stored))
            Log.Warning(entry is null
                ? $"The worn accessory '{stored}' ({key}) is not in the wardrobe; the slot stays empty."
                : $"The accessory '{stored}' is worn on the {entry.accesoryType}, not under {key}; the slot stays empty.");
        return null;
    }

    [NotCopied] private readonly HashSet<string> reportedSlots = new(StringComparer.Ordinal);

    public static string? KeyOf(AccesoryType type) => type switch
    {
        AccesoryType.HEAD => SELECTED_PLAYER_HEAD_ACCESORY_PPREF,
        AccesoryType.FACE => SELECTED_PLAYER_FACE_ACCESORY_PPREF,
        AccesoryType.BODY => SELECTED_PLAYER_BODY_ACCESORY_PPREF,
        _ => null,
    };

    private void FindPlayerSkinManager()
    {
        if (!playerSkinManager.IsAlive()) playerSkinManager = FindFirstObjectByType<PlayerSkinManager>();
    }

    // ---- catalogue faults ------------------------------------------------------------------------------

    /// <summary>True for an entry the shop keeps locked because the catalogue or the keeper's model is wrong about it.</summary>
    public bool IsFaulty(object entry) => faulty.Contains(entry);

    /// <summary>The keeper has no model for this accessory under its holder: logged once, its tile stays locked.</summary>
    public void ReportMissingModel(ScriptableShopAccesory accesory)
    {
        if (faulty.Add(accesory)) Log.Warning($"The accessory '{accesory.name}' has no model '{accesory.item}' under the keeper's {accesory.accesoryType} holder; its tile stays locked.");
    }

    private void CheckCatalogue()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in playerSkins.Cast<object>().Concat(playerAccessories))
        {
            var (name, price) = entry switch
            {
                ScriptableShopSkin s => (s.name, s.price),
                ScriptableShopAccesory a => (a.name, a.price),
                _ => (string.Empty, 0),
            };
            if (price < 0)
            {
                faulty.Add(entry);
                Log.Warning($"The wardrobe entry '{name}' has a negative price ({price}); its tile stays locked.");
            }
            if (!names.Add(name))
            {
                faulty.Add(entry);
                Log.Warning($"The wardrobe entry name '{name}' is used twice; the later one stays locked.");
            }
        }
    }
}
