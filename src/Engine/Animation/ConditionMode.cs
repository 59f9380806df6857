namespace Rerodazuvev.Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>A float or int above the threshold.</summary>
    Greater,
    /// <summary>A float or int below the threshold.</summary>
    Less,
    /// <summary>An int equal to the threshold.</summary>
    Equals,
    NotEqual,
    /// <summary>A bool that is true, or a trigger that is set (the transition consumes the trigger).</summary>
    If,
    /// <summary>A bool that is false.</summary>
    IfNot,
}
