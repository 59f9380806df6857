namespace Rerodazuvev.Game.Scripts.AI;

/// <summary>What a visitor's bubble says about an enclosure.</summary>
public enum EmojiType
{
    /// <summary>About to pay.</summary>
    GOOD = 0,
    /// <summary>Cannot pay: no food or no animals.</summary>
    BAD = 1,
    /// <summary>Has just reached an enclosure.</summary>
    LOOKINGAT = 2,
}
