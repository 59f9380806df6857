using System.Globalization;

namespace Rerodazuvev.Game.Scripts.Config;

/// <summary>
/// The names of the game's design events. Every sender builds its name here, so the table of events stays in
/// one place; numbers are plain invariant decimal digits, kinds and scenes their enum names.
/// </summary>
public static class GAEvents
{
    public const string UNLOCKING_ENCLOSURE_PREFIX = "enclosure_";
    public const string TRAVEL_TO_ZONE_PREFIX = "Travel_";
    public const string MAX_GOLD_REACHED = "MAX_GOLD_REACHED";
    /// <summary>Sent with the gold held as its value.</summary>
    public const string PLAYER_GOLD = "PLAYER_GOLD";
    public const string TUTORIAL_PREFIX = "tutorial_";
    public const string NUMBER_OF_VISITORS_PREFIX = "numberOfVisitors_";
    public const string NUMBER_OF_ANIMALS_PREFIX = "numberOfAnimals";
    /// <summary>An enclosure reports its animal count each time it reaches a multiple of this.</summary>
    public const int NUMBER_OF_ANIMALS_BETWEEN_EVENTS = 10;
    public const string FILL_ALL_FEEDERS_FEATURE_USAGE = "FILL_ALL_FEEDERS_USAGE";
    public const string COLLECT_ALL_MONEY_FEATURE_USAGE = "COLLECT_ALL_MONEY_USAGE";
    public const string CART_UNLOCKED = "CART_UNLOCKED";

    /// <summary>"enclosure_LION".</summary>
    public static string UNLOCK_ENCLOSURE(string enclosureName) => UNLOCKING_ENCLOSURE_PREFIX + enclosureName;

    /// <summary>"Travel_SAVANA".</summary>
    public static string TRAVEL_TO_ZONE(string zoneName) => TRAVEL_TO_ZONE_PREFIX + zoneName;

    /// <summary>"tutorial_7".</summary>
    public static string TUTORIAL(int tutorialStepNumber) => TUTORIAL_PREFIX + Digits(tutorialStepNumber);

    /// <summary>"numberOfVisitors_12".</summary>
    public static string NUMBER_OF_VISITORS(int numberOfVisitors) => NUMBER_OF_VISITORS_PREFIX + Digits(numberOfVisitors);

    /// <summary>"numberOfAnimals10_LION".</summary>
    public static string NUMBER_OF_ANIMALS(int number, ResourceType animalType)
        => NUMBER_OF_ANIMALS_PREFIX + Digits(number) + "_" + animalType;

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
