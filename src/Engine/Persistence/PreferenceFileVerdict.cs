namespace Rerodazuvev.Engine.Persistence;

/// <summary>What the bytes of a preference file turned out to be.</summary>
public enum PreferenceFileVerdict
{
    /// <summary>The game's own file: an object whose "Ints" and "Strings" are both objects, with at least one usable value.</summary>
    GameData,
    /// <summary>Not JSON, not UTF-8, or JSON that is not an object (cut short, garbage, an array, null, a lone surrogate).</summary>
    NotJson,
    /// <summary>A JSON object without the game's whole data: a section missing, null or of another kind, no usable value, a bad version.</summary>
    NoGameData,
    /// <summary>Written by a later version of the game, which may mean its values otherwise: never read over or written over.</summary>
    NewerVersion,
}
