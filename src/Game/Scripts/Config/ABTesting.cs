using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts.Config;

/// <summary>
/// The variants of the game's A/B tests. No value is ever fetched: the variant in force is the built-in default
/// or the one stored on the device (a tester may edit the preference file). <see cref="Initialize"/> runs once
/// per run at start-up; whoever waits for <see cref="initialized"/> (the floor reskin) waits until then.
/// </summary>
public static class ABTesting
{
    public const string PLAYER_LOOK_TYPE_KEY = "PLAYER_LOOK";
    public const string PLAYER_LOOK_DEFAULT_TYPE = "DEFAULT";
    public const string PLAYER_LOOK_SKINNED_TYPE = "SKINNED";
    public const string PLAYER_LOOK_TYPE_PPREF = SavedKeys.PlayerLookType;

    public const string FLOOR_PATTERN_TYPE_KEY = "FLOORPATTERN";
    public const string FLOOR_PATTERN_DEFAULT_TYPE = "DEFAULT";
    public const string FLOOR_PATTERN_CUSTOM_TYPE = "CUSTOM";
    public const string FLOOR_PATTERN_TYPE_PPREF = SavedKeys.FloorPatternType;

    public const string INITIALIZED_PPREF = SavedKeys.AbTestingInitialized;

    // The other tests' names; their values in force belong to their owners ("COOLDOWN_CONFIG" is the ads').
    public const string INTERSTITIALS_SETUP_KEY = "InterstitialsSetup";
    public const string INTERSTITIALS_SETUP_DEFAULT_TYPE = "New timers";
    public const string FOOD_ECONOMY_KEY = "FoodEconomy";
    public const string FOOD_ECONOMY_DEFAULT_TYPE = "New Food Amount";

    /// <summary>True once <see cref="Initialize"/> has run in this run.</summary>
    [ResetPerRun]
    public static bool initialized;

    /// <summary>The keeper-look variant in force.</summary>
    [ResetPerRun(PLAYER_LOOK_DEFAULT_TYPE)]
    public static string PLAYER_LOOK_TYPE = PLAYER_LOOK_DEFAULT_TYPE;

    /// <summary>"CUSTOM" gives the biomes' floors their second pattern; any other value keeps the scene's.</summary>
    [ResetPerRun(FLOOR_PATTERN_DEFAULT_TYPE)]
    public static string FLOOR_PATTERN_TYPE = FLOOR_PATTERN_DEFAULT_TYPE;

    /// <summary>Whether the variants were stored on this device.</summary>
    public static bool isReady() => PlayerPrefs.HasKey(INITIALIZED_PPREF);

    /// <summary>
    /// The first run stores the variants in force, so the device keeps them for good; later runs read them back.
    /// A value a tester stored before the first run counts as the one in force.
    /// </summary>
    public static void Initialize()
    {
        PLAYER_LOOK_TYPE = PlayerPrefs.GetString(PLAYER_LOOK_TYPE_PPREF, PLAYER_LOOK_TYPE);
        FLOOR_PATTERN_TYPE = PlayerPrefs.GetString(FLOOR_PATTERN_TYPE_PPREF, FLOOR_PATTERN_TYPE);
        if (!isReady())
        {
            PlayerPrefs.SetString(PLAYER_LOOK_TYPE_PPREF, PLAYER_LOOK_TYPE);
            PlayerPrefs.SetString(FLOOR_PATTERN_TYPE_PPREF, FLOOR_PATTERN_TYPE);
            PlayerPrefs.SetInt(INITIALIZED_PPREF, 1);
            PlayerPrefs.Save();
        }
        initialized = true;
    }
}
