using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Game.Scripts.Saves;

/// <summary>
/// Every key the game stores, with its type and what it may hold: the one table the preference file is checked
/// against when it is read (<see cref="SaveSchema"/>). The components' key constants are these. The key texts
/// are the save's own and never change; the limits are what play can reach, so no stored number can make a
/// start build more than a full zoo holds.
/// </summary>
public static class SavedKeys
{
    // ---- limits ------------------------------------------------------------------------------------------------
    /// <summary>Animals of one kind in the inventory or in one enclosure (each is caught or given one at a time).</summary>
    public const int MaxAnimalsPerKind = 1_000_000;
    public const int FoodMinimalCapacity = 2000;
    public const int FoodIncreasePerUpgrade = 500;
    public const int FoodUpgrades = 20;
    public const int MaxFoodCapacity = FoodMinimalCapacity + FoodIncreasePerUpgrade * FoodUpgrades;
    /// <summary>The boat's capacity upgrades (one price each) and the passengers a trip brings (its seats).</summary>
    public const int BoatCapacityUpgrades = 27;
    public const int BoatSeats = 4;
    public const int MaxVisitors = BoatCapacityUpgrades * BoatSeats;
    public const int MinVisitorSpeed = 100;
    public const int MaxVisitorSpeed = 150;
    public const int VisitorSpeedGainPerUpgrade = 5;
    public const int VisitorSpeedUpgrades = (MaxVisitorSpeed - MinVisitorSpeed) / VisitorSpeedGainPerUpgrade;
    /// <summary>The stored payment of a plot that is bought.</summary>
    public const int PlotBought = -1;
    /// <summary>Longest name kept (a skin, an accessory, a setting).</summary>
    public const int NameLength = 100;

    // ---- settings and first start -------------------------------------------------------------------------------
    public const string Sound = "SOUND";
    public const string Haptics = "HAPTICS";
    public const string JoystickVisible = "JOYSTICK_VISIBLE";
    public const string DataUseAnswer = "GDPR_CONSENT";
    public const string NotificationConsent = "NOTIFICATION_CONSENT";
    public const string RatedTheGame = "RATED_GAME";
    public const string AbTestingInitialized = "ABTESTING_INITIALIZED";
    public const string PlayerLookType = "PLAYER_LOOK_TYPE";
    public const string FloorPatternType = "FLOOR_PATTERN_TYPE";
    public const string AdCooldownConfig = "COOLDOWN_CONFIG";
    public const string FirstSkin = "FIRST_SKIN";
    /// <summary>The language chosen in the settings (a code such as "de" or "pt-BR").</summary>
    public const string Language = "LANGUAGE";

    // ---- the economy -----------------------------------------------------------------------------------------------
    public const string InventoryPrefix = "Inventory_";
    public const string LeaveDate = "LAST_DATE";
    public const string ShopUnlocked = "SHOP_UNLOCKED";
    public const string CartUnlocked = "CART_UNLOCKED";
    public const string LastMoneyCollect = "LAST_MONEY_COLLECT";
    public const string LastFeedersFilling = "LAST_FEEDERS_FILLING";
    public const string LastExtraCash = "LAST_EXTRA_CASH";
    public const string LastExtraAnimal = "LAST_EXTRA_ANIMAL";
    public const string LastMoveSpeed = "LAST_MOVE_SPEED";
    public const string ShopItemPrefix = "SHOPITEM_";
    public const string SelectedSkin = "SELECTED_PLAYER_SKIN";
    public const string SelectedHeadAccessory = "SELECTED_PLAYER_HEAD_ACCESORY";
    public const string SelectedFaceAccessory = "SELECTED_PLAYER_FACE_ACCESORY";
    public const string SelectedBodyAccessory = "SELECTED_PLAYER_BODY_ACCESORY";

    // ---- keys built from an object's identifier (its name and place) ------------------------------------------
    public const string EnclosurePrefix = "Enclos";
    public const string EnclosureAnimals = "_NUMBER_OF_ANIMALS";
    public const string EnclosureAnimalsAdded = "_ADD_ANIMAL_UPGRADE_COUNT";
    public const string EnclosureMaxFood = "_MAX_FOOD";
    public const string EnclosureFoodUpgrades = "_INCREASE_FOOD_UPGRADE_COUNT";
    public const string EnclosureCurrentFood = "_CURRENT_FOOD";
    public const string EnclosureGold = "_GOLD";
    public const string BoatPrefix = "Boat";
    public const string BoatMaxVisitors = "_MAX_VISITOR";
    public const string BoatCapacityUpgradeCount = "_MAX_VISITOR_UPGRADES_COUNT";
    public const string BoatVisitorSpeed = "_VISITOR_SPEED";
    public const string BoatSpeedUpgradeCount = "_VISITOR_SPEED_UPGRADES_COUNT";
    public const string PlotPrefix = "Platform_";

    // ---- the tutorial's steps, in order, and its end -----------------------------------------------------------------
    public const string JoystickStep = "JOYSTICK_ONBOARDING";
    public const string ReachHelicopterStep = "REACH_HELICOPTER_ONBOARDING";
    public const string TravelToSavanaStep = "TRAVEL_TO_SAVANA_ONBOARDING";
    public const string CatchAnElephantStep = "CATCH_AN_ELEPHANT_ONBOARDING";
    public const string TakeElephantStep = "TAKE_ELEPHANT_ONBOARDING";
    public const string ReachHelicopterSavanaStep = "REACH_HELICOPTER_SAVANA_ONBOARDING";
    public const string TravelToZooStep = "TRAVEL_TO_ZOO_ONBOARDING";
    public const string ReachEnclosureStep = "REACH_ENCLOSURE_ONBOARDING";
    public const string AddElephantStep = "ADD_ELEPHANT_ONBOARDING";
    public const string ClickFillFoodStep = "CLICK_FILL_FOOD_ONBOARDING";
    public const string FillFoodStep = "FILL_FOOD_ONBOARDING";
    public const string ClosePanelEnclosureStep = "CLOSE_PANEL_ENCLOSURE_ONBOARDING";
    public const string ReachBoatStep = "REACH_BOAT_ONBOARDING";
    public const string AddVisitorStep = "ADD_VISITOR_ONBOARDING";
    public const string CloseBoatPanelStep = "CLOSE_BOAT_PANEL_ONBOARDING";
    public const string VisitorDroppedMoneyStep = "VISITOR_DROPPED_MONEY_ONBOARDING";
    public const string ReachEnclosureMoneyTableStep = "REACH_ENCLOSURE_MONEY_TABLE_ONBOARDING";
    public const string ClaimGoldStep = "CLAIM_GOLD_ONBOARDING";
    public const string ReachPlatformToBuyStep = "REACH_PLATFORM_TO_BUY_ONBOARDING";
    public const string TravelToSavanahAgainStep = "TRAVEL_TO_SAVANAH_AGAIN_ONBOARDING";
    public const string OnboardingDone = "ONBOARDING_DONE";

    private static readonly string[] tutorialSteps =
    {
        JoystickStep, ReachHelicopterStep, TravelToSavanaStep, CatchAnElephantStep, TakeElephantStep,
        ReachHelicopterSavanaStep, TravelToZooStep, ReachEnclosureStep, AddElephantStep, ClickFillFoodStep,
        FillFoodStep, ClosePanelEnclosureStep, ReachBoatStep, AddVisitorStep, CloseBoatPanelStep,
        VisitorDroppedMoneyStep, ReachEnclosureMoneyTableStep, ClaimGoldStep, ReachPlatformToBuyStep,
        TravelToSavanahAgainStep, OnboardingDone,
    };

    /// <summary>The key of an animal kind's unlock flag: the kind's bare name ("LION").</summary>
    public static string KindUnlocked(ResourceType kind) => kind.ToString();

    public static readonly IReadOnlyList<SavedKey> Table = BuildTable();

    private static List<SavedKey> BuildTable()
    {
        var rows = new List<SavedKey>
        {
            SavedKey.Flag(Sound),
            SavedKey.Flag(Haptics),
            SavedKey.Flag(JoystickVisible),
            SavedKey.Choice(DataUseAnswer, Enum.GetNames<GDPR_CONSENT_STATUS>()),
            SavedKey.Flag(NotificationConsent),
            SavedKey.Flag(RatedTheGame),
            SavedKey.Flag(AbTestingInitialized),
            SavedKey.Choice(PlayerLookType, "DEFAULT", "SKINNED"),
            SavedKey.Choice(FloorPatternType, "DEFAULT", "CUSTOM"),
            SavedKey.Name(AdCooldownConfig, NameLength),
            SavedKey.Flag(FirstSkin),
            SavedKey.Name(Language, 16),

            SavedKey.Number(InventoryPrefix + ResourceType.GOLD, 0, int.MaxValue),
            SavedKey.Ticks(LeaveDate),
            SavedKey.Flag(ShopUnlocked),
            SavedKey.Flag(CartUnlocked),
            SavedKey.Ticks(LastMoneyCollect),
            SavedKey.Ticks(LastFeedersFilling),
            SavedKey.Ticks(LastExtraCash),
            SavedKey.Ticks(LastExtraAnimal),
            SavedKey.Ticks(LastMoveSpeed),
            SavedKey.Family(ShopItemPrefix, "", SavedType.Flag, 0, 1),
            SavedKey.Name(SelectedSkin, NameLength),
            SavedKey.Name(SelectedHeadAccessory, NameLength),
            SavedKey.Name(SelectedFaceAccessory, NameLength),
            SavedKey.Name(SelectedBodyAccessory, NameLength),

            SavedKey.Family(EnclosurePrefix, EnclosureAnimals, SavedType.Number, 0, MaxAnimalsPerKind),
            SavedKey.Family(EnclosurePrefix, EnclosureAnimalsAdded, SavedType.Number, 0, MaxAnimalsPerKind),
            SavedKey.Family(EnclosurePrefix, EnclosureMaxFood, SavedType.Number, FoodMinimalCapacity, MaxFoodCapacity),
            SavedKey.Family(EnclosurePrefix, EnclosureFoodUpgrades, SavedType.Number, 0, FoodUpgrades),
            SavedKey.Family(EnclosurePrefix, EnclosureCurrentFood, SavedType.Number, 0, MaxFoodCapacity),
            SavedKey.Family(EnclosurePrefix, EnclosureGold, SavedType.Number, 0, int.MaxValue),
            SavedKey.Family(BoatPrefix, BoatMaxVisitors, SavedType.Number, 0, MaxVisitors),
            SavedKey.Family(BoatPrefix, BoatCapacityUpgradeCount, SavedType.Number, 0, BoatCapacityUpgrades),
            SavedKey.Family(BoatPrefix, BoatVisitorSpeed, SavedType.Number, MinVisitorSpeed, MaxVisitorSpeed),
            SavedKey.Family(BoatPrefix, BoatSpeedUpgradeCount, SavedType.Number, 0, VisitorSpeedUpgrades),
            // A plot's gold paid so far, or bought; a price is at most the int range.
            SavedKey.Family(PlotPrefix, "", SavedType.Number, 0, int.MaxValue, PlotBought),
        };
        foreach (var step in tutorialSteps) rows.Add(SavedKey.Flag(step));
        foreach (var kind in Enum.GetValues<ResourceType>())
        {
            if (kind == ResourceType.GOLD) continue;
            rows.Add(SavedKey.Number(InventoryPrefix + kind, 0, MaxAnimalsPerKind));
            rows.Add(SavedKey.Flag(KindUnlocked(kind)));
        }
        return rows;
    }

    /// <summary>The row for <paramref name="key"/>: its own, or the most specific family it belongs to; null for a key the game does not know.</summary>
    public static SavedKey? Find(string key)
    {
        if (exact.TryGetValue(key, out var row)) return row;
        foreach (var family in families)
            if (family.Matches(key)) return family;
        return null;
    }

    [ProcessWide("a table built once from the game's data")]
    private static readonly Dictionary<string, SavedKey> exact = Table.Where(r => r.Exact).ToDictionary(r => r.Prefix, StringComparer.Ordinal);
    private static readonly SavedKey[] families = Table.Where(r => !r.Exact).OrderByDescending(r => r.Prefix.Length + r.Suffix.Length).ToArray();

    /// <summary>The check the preference file's reader applies to every value.</summary>
    public static readonly IPreferenceSchema Schema = new SaveSchema();
}
