/*
 * Pairs a parameter name with a comparison and a threshold, which an animator tests against its
 * own stored float value when it considers a transition. The factories without a threshold leave
 * it at 0, and their modes ignore it.
 */
namespace Rerodazuvev.Engine.Animation;

/// <summary>One test a transition needs to pass.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);
    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);
    /// <summary>
    /// The animator rounds both sides before comparing, so a stored 2.4 equals 2.
    /// </summary>
    public static AnimatorCondition EqualTo(string parameter, int value) => new(parameter, ConditionMode.Equals, value);
    public static AnimatorCondition NotEqualTo(string parameter, int value) => new(parameter, ConditionMode.NotEqual, value);
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, ConditionMode.If);
    public static AnimatorCondition IsFalse(string parameter) => new(parameter, ConditionMode.IfNot);
    /// <summary>A trigger that is set; taking the transition resets it.</summary>
    public static AnimatorCondition Trigger(string parameter) => new(parameter, ConditionMode.If);
}
