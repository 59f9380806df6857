namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken when every condition holds and, if an exit time is
/// set, once the source state has played that fraction of its pass. The two states cross-fade over
/// <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state, or none for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    internal List<AnimatorCondition> ConditionList => conditions;

    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; set; } = 0.15f;

    /// <summary>Fraction of the source's pass after which the transition may be taken, or none.</summary>
    public float? ExitTime { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }

    public AnimatorTransition WhenGreater(string parameter, float threshold) => When(AnimatorCondition.Greater(parameter, threshold));
    public AnimatorTransition WhenLess(string parameter, float threshold) => When(AnimatorCondition.Less(parameter, threshold));
    public AnimatorTransition WhenTrue(string parameter) => When(AnimatorCondition.IsTrue(parameter));
    public AnimatorTransition WhenFalse(string parameter) => When(AnimatorCondition.IsFalse(parameter));
    public AnimatorTransition WhenTriggered(string parameter) => When(AnimatorCondition.Trigger(parameter));

    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }
}
