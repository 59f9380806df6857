namespace Rerodazuvev.Engine.Persistence;

/// <summary>What the bytes of a preference file turned out to be.</summary>
public enum PreferenceFileVerdict
{
    /// <summary>The game's own file: an object with an "Ints" or "Strings" object.</summary>
    GameData,
    /// <summary>Not JSON, or JSON that is not an object (cut short, garbage, an array, null).</summary>
    NotJson,
    /// <summary>A JSON object without the game's sections (<c>{}</c>, <c>{"Ints": null}</c>, other spellings).</summary>
    NoGameData,
}
